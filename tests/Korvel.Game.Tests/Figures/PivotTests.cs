using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Figures;
using Korvel.Match;
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>A figure on the figures' controller turned by its pivot and plant clips, and what it tells the player back.</summary>
public sealed class PivotTests : IDisposable
{
    private static readonly FigureClips clips = new(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
    private static readonly AnimatorController controller = Create(clips);
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>Counts the turn's hand-back event the way the player receives it.</summary>
    private sealed class TurnReceiver : Behaviour
    {
        public int Calls;
        public void EnableRotationAfterPivot() => Calls++;
    }

    private (PlayerFigure figure, TurnReceiver receiver) Runner()
    {
        var figure = PlayerFigure.Create("Runner");
        figure.Animator.Controller = controller;
        var receiver = figure.GameObject.AddComponent<TurnReceiver>();
        figure.Animator.SetFloat("Speed", 1f);
        session.Step(30);
        return (figure, receiver);
    }

    // The figure tells its animator itself whether something sits in its hand.
    private static void Carry(PlayerFigure figure, bool holdsBall)
    {
        if (holdsBall) new GameObject("Ball").Transform.SetParent(figure.RightHandFinger, false);
    }

    private static float Yaw(PlayerFigure figure) => MathUtil.SignedAngle(Vector3.UnitZ, figure.Transform.Forward, Vector3.UnitY);

    private static string StateName(Animator a) =>
        (a.IsInTransition(0) ? a.GetNextAnimatorStateInfo(0) : a.GetCurrentAnimatorStateInfo(0)).State?.Name ?? "";

    // The band a turn falls in picks the pivot; the man with the ball pivots only past 75 degrees.
    [Theory]
    [InlineData(-40f, false, "Pivot Left 45", -45f)]
    [InlineData(60f, false, "Pivot Right 45", 45f)]
    [InlineData(80f, false, "Pivot Right 90", 90f)]
    [InlineData(-100f, true, "Pivot Left 90", -90f)]
    [InlineData(125f, false, "Pivot Right 135", 135f)]
    [InlineData(-170f, true, "Pivot Left 180", 180f)]
    public void A_runner_turns_by_the_pivot_of_his_angle_and_gets_his_turning_back_at_its_end(float angle, bool holdsBall, string pivot, float turn)
    {
        var (figure, receiver) = Runner();
        var animator = figure.Animator;
        float before = Yaw(figure);
        Carry(figure, holdsBall);
        animator.SetBool(AllowPivotBool, true);
        animator.SetFloat(AngleFloat, angle);
        Assert.True(session.StepUntil(() => StateName(animator) == pivot, 10), $"entered {pivot}, is in {StateName(animator)}");
        Assert.Equal(Animator.StringToHash(Pivots + "." + pivot), animator.IsInTransition(0)
            ? animator.GetNextAnimatorStateInfo(0).FullPathHash : animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
        // The player reads the new facing and lets go of the pivot once it faces his target.
        animator.SetFloat(AngleFloat, 0f);
        Assert.True(session.StepUntil(() => receiver.Calls == 1, 60), "the clip handed the turning back");
        float turned = MathUtil.DeltaAngle(before, Yaw(figure));
        Assert.InRange(MathF.Abs(turned), MathF.Abs(turn) - 20f, MathF.Abs(turn) + 5f);
        if (MathF.Abs(turn) < 180f) Assert.Equal(MathF.Sign(turn), MathF.Sign(turned));
        Assert.True(session.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).FullPathHash == Animator.StringToHash(FigureAnimatorController.Locomotion), 30), "running again");
    }

    [Theory]
    [InlineData(20f, false, true)]
    [InlineData(50f, true, true)]
    [InlineData(-60f, false, false)]
    public void Small_turns_a_turn_the_ball_carrier_runs_through_and_a_player_without_leave_stay_in_stride(float angle, bool holdsBall, bool allowPivot)
    {
        var (figure, receiver) = Runner();
        Carry(figure, holdsBall);
        figure.Animator.SetBool(AllowPivotBool, allowPivot);
        figure.Animator.SetFloat(AngleFloat, angle);
        session.Step(60);
        Assert.Equal(Animator.StringToHash(FigureAnimatorController.Locomotion), figure.Animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
        Assert.Equal(0, receiver.Calls);
    }

    [Theory]
    [InlineData(PlayerClipLibrary.PlantLeftRunnerAction, "Hitch Left", -1f)]
    [InlineData(PlayerClipLibrary.PlantRightRunnerAction, "Hitch Right", 1f)]
    public void A_planted_cut_turns_him_back_towards_the_passer_and_hands_the_turning_back(int action, string state, float side)
    {
        var (figure, receiver) = Runner();
        float before = Yaw(figure);
        figure.Animator.SetInteger(PlayerClipLibrary.RunnerAction, action);
        Assert.True(session.StepUntil(() => StateName(figure.Animator) == state, 10), state);
        // The player clears the number a moment later; the cut plays on.
        session.Step(6);
        figure.Animator.SetInteger(PlayerClipLibrary.RunnerAction, 0);
        Assert.True(session.StepUntil(() => receiver.Calls == 1, 60), "the cut handed the turning back");
        Assert.InRange(side * MathUtil.DeltaAngle(before, Yaw(figure)), 120f, 150f);
    }

    // The players add a pivot's steps when they plan a catch (none below 70 degrees); the clip takes that long at full playback.
    [Theory]
    [InlineData(45)]
    [InlineData(90)]
    [InlineData(135)]
    [InlineData(180)]
    public void A_pivot_lasts_the_steps_the_catch_plan_gives_it(int turn)
    {
        var library = PlayerClipLibrary.Build(clips.Skeleton);
        float budget = CatchDecisions.PivotPenalty(turn, 0f) * MatchManager.StepSeconds;
        foreach (int signed in new[] { turn, -turn })
        {
            var clip = library.Get(PlayerClipLibrary.Pivot, signed);
            if (budget == 0f) Assert.True(clip.Length < PlayerAI.stepsToPerformPivot * MatchManager.StepSeconds);
            else Assert.Equal(budget, clip.Length, 3);
            Assert.Equal(signed, clip.RootMotion.Total.Yaw, 3);
        }
    }
}
