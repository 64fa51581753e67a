/*
 * Steps one route runner through a pass play and checks whether the pivot clip or his movement
 * code turns him. The constructor settles him into his run; each test then sets his leave to pivot
 * and a target to his right, and calls Step. The flag allowRotation tells who is in charge: false
 * while the turn is left to the clip, true when the code may turn him.
 */
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Figures;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Tests.AI;

namespace Korvel.Tests.Figures;

/// <summary>A route runner on a real figure in a pass play: who turns him when his target swings round.</summary>
public sealed class PivotTurnTests : IDisposable
{
    private static readonly AnimatorController controller = MakeController();
    private readonly OffenseFixture f = new(PlayType.Pass, PlayTypeSpecific.NormalPass);
    private readonly PlayerAI runner;

    private static AnimatorController MakeController()
    {
        // The parameters the players use are added before any player gets the controller, which
        // all tests of the class share.
        var c = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        PlayerAnimatorParameters.AddMissing(c);
        return c;
    }

    public PivotTurnTests()
    {
        runner = MatchSquads.CreatePlayer("Runner", controller, onOffense: true, slot: 8);
        runner.SetPlayAssignment(PlayAssignment.PassRoute);
        OffenseFixture.At(runner, 0f, 5f, 0f);
        runner.anim!.SetFloat("Speed", 1f);
        // Twenty steps at speed 1 bring him into his running state before a test swings the
        // target.
        f.Match.Session.Step(20);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Degrees from the +Z axis about the vertical; a turn to the right is positive.
    /// </summary>
    private float Yaw => MathUtil.SignedAngle(System.Numerics.Vector3.UnitZ, runner.trans.Forward, System.Numerics.Vector3.UnitY);

    // One play step: his movement, then the animator and the bodies.
    private void Step()
    {
        // Movement runs before the session steps, so the animator works with the values written in
        // this same step.
        f.Match.Match.playTimer++;
        runner.MovementManagement();
        f.Match.Session.Step(1, Korvel.Match.MatchManager.StepSeconds);
    }

    [Fact]
    public void A_route_runner_whose_target_swings_right_is_turned_by_the_pivot_and_turns_himself_again_after_it()
    {
        runner.SetAllowPivot(true);
        // Three to the side and 0.2 ahead is about 86 degrees right for a runner facing +Z, which
        // calls for the 90 degree pivot.
        runner.target = runner.trans.Position + new System.Numerics.Vector3(3f, 0f, 0.2f);

        Step();
        Assert.False(runner.allowRotation);
        bool pivoted = false;
        // Stops as soon as the turning is handed back, so the yaw below is read before the code
        // has turned him further.
        for (int i = 0; i < 40 && !runner.allowRotation; i++)
        {
            Step();
            pivoted |= runner.anim!.GetCurrentAnimatorStateInfo(0).FullPathHash == Animator.StringToHash(FigureAnimatorController.Pivots + ".Pivot Right 90");
        }
        Assert.True(pivoted, "the pivot played");
        Assert.True(runner.allowRotation, "the clip gave the turning back");
        // The clip did the turning: he faces close to his target before the code turns him again.
        Assert.InRange(Yaw, 65f, 100f);
    }

    [Fact]
    public void A_turn_left_to_a_pivot_the_body_does_not_take_is_given_back()
    {
        // Standing where he was sent, the animator never hears of the new angle: no pivot starts.
        runner.SetAllowPivot(true);
        runner.reachedGoal = true;
        runner.target = runner.trans.Position + new System.Numerics.Vector3(3f, 0f, 0.2f);

        Step();
        Assert.False(runner.allowRotation);
        // The first step takes the turning from him although no pivot follows; six more must be
        // enough to return it.
        for (int i = 0; i < 6; i++) Step();
        Assert.True(runner.allowRotation, "he may turn again");
        Assert.Equal(Animator.StringToHash(FigureAnimatorController.Locomotion), runner.anim!.GetCurrentAnimatorStateInfo(0).FullPathHash);
    }

    [Fact]
    public void A_receiver_who_blocks_for_the_runner_turns_by_the_code_though_he_may_still_pivot()
    {
        runner.SetAllowPivot(true);
        runner.SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
        runner.target = runner.trans.Position + new System.Numerics.Vector3(3f, 0f, 0.2f);

        // Leave to pivot and target are the same as in the first test, so the assignment alone
        // makes the difference.
        for (int i = 0; i < 15; i++) Step();
        Assert.True(runner.allowRotation);
        Assert.Equal(Animator.StringToHash(FigureAnimatorController.Locomotion), runner.anim!.GetCurrentAnimatorStateInfo(0).FullPathHash);
    }
}
