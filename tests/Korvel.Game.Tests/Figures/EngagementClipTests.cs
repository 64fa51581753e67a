using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Figures;
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The paired block and tackle clips and the runner actions on figures: who goes down, and the events the clips raise.</summary>
public sealed class EngagementClipTests : IDisposable
{
    private static readonly Skeleton skeleton = Humanoid.CreateSkeleton(PlayerFigure.StandardHeight);
    private static readonly AnimationClipLibrary library = PlayerClipLibrary.Build(skeleton);
    private static readonly AnimatorController controller = Create(new FigureClips(skeleton), library);
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private (PlayerFigure figure, ClipEventLog log) Figure(string name, float speed)
    {
        var figure = PlayerFigure.Create(name);
        figure.Animator.Controller = controller;
        figure.Animator.SetFloat("Speed", speed);
        return (figure, figure.GameObject.AddComponent<ClipEventLog>());
    }

    private const int ContactSteps = 13;

    // Tackler and runner of one number, the runner hit at contact: both lie on the turf by the time he is down.
    [Theory]
    [InlineData(TackleAnimation.D1_High_DefenderAdv_Tackle)]
    [InlineData(TackleAnimation.D3_Low_RunnerAdv_Tackle)]
    [InlineData(TackleAnimation.D5_RunnerStill_Tackle)]
    [InlineData(TackleAnimation.D7_High_RunnerAdv_Tackle_V2)]
    [InlineData(TackleAnimation.D8_Low_Sack)]
    public void A_held_tackle_takes_both_players_to_the_ground(TackleAnimation tackle)
    {
        var (tackler, _) = Figure("Tackler", 0f);
        var (runner, log) = Figure("Runner", 1f);
        session.Step(5);
        float standing = tackler.Animator.CurrentPose.RootOffset.Y;
        tackler.Animator.SetInteger(PlayerClipLibrary.TackleAnimation, (int)tackle);
        runner.Animator.SetInteger(PlayerClipLibrary.TackleAnimation, -(int)tackle);
        session.Step(ContactSteps);
        runner.Animator.SetTrigger("Hit");
        Assert.True(session.StepUntil(() => log.Count(PlayerClipLibrary.OnTackledRunnerDown) > 0, 80), "the runner's clip says he is down");
        foreach (var f in new[] { tackler, runner })
            Assert.True(f.Animator.CurrentPose.RootOffset.Y < standing - 0.3f, $"{f.GameObject.Name} is on the ground ({f.Animator.CurrentPose.RootOffset.Y})");
    }

    // The spot is the furthest the ball got: no runner's falling pose may reach it forward of where his body goes (to a
    // centimetre), as the plain knock-down does not; only his own run through the hit gains ground.
    [Fact]
    public void No_held_runner_fall_carries_the_ball_forward_of_the_hit()
    {
        float Reach(int number)
        {
            var (runner, _) = Figure("Runner " + number, 1f);
            var a = runner.Animator;
            a.ApplyRootMotion = false;
            session.Step(7);
            a.SetInteger(PlayerClipLibrary.TackleAnimation, number);
            a.SetFloat("Speed", 0f);
            a.SetTrigger("Hit");
            float start = MathF.Max(runner.RightHand.Position.Z, runner.LeftHand.Position.Z), furthest = float.MinValue;
            for (int i = 0; i < 60; i++)
            {
                session.Step();
                furthest = MathF.Max(furthest, MathF.Max(runner.RightHand.Position.Z, runner.LeftHand.Position.Z) - start);
            }
            Engine.Core.EngineObject.Destroy(runner.GameObject);
            return furthest;
        }
        float knockDown = Reach(0);
        var further = new List<string>();
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.TackleAnimation))
            if (number < 0 && !PlayerClipLibrary.IsBrokenTackle((TackleAnimation)(-number)) && Reach(number) is var reach && reach > MathF.Max(knockDown, 0f) + 0.01f)
                further.Add($"{clip.Name} {reach:0.00} > {knockDown:0.00}");
        Assert.True(further.Count == 0, string.Join("\n", further));
    }

    // Who wins the hit decides the held runner's ground once his run reaches the contact: a tackler who wins it drives
    // him back, a runner who wins it falls forward through it, from the front or from behind.
    [Theory]
    [InlineData(TackleAnimation.D1_High_DefenderAdv_Tackle, -1)]
    [InlineData(TackleAnimation.D1_Low_RunnerAdv_Tackle, 1)]
    [InlineData(TackleAnimation.D5_High_RunnerAdv_Tackle, 1)]
    public void The_hits_winner_decides_whether_the_held_runner_gains_ground_after_the_contact(TackleAnimation tackle, int way)
    {
        var clip = library.Get(PlayerClipLibrary.TackleAnimation, -(int)tackle);
        float atContact = clip.RootMotion.Sample(PlayerClipLibrary.QuickTackleContactSeconds / clip.Length).Forward, fallen = clip.RootMotion.Total.Forward;
        Assert.True(atContact > 0f, $"his run carries him on to the contact ({atContact})");
        Assert.Equal(way, Math.Sign(fallen - atContact));
    }

    // Each end comes once, from the clip that owns it, when the match expects it (a few steps before its own clock).
    [Theory]
    [InlineData(PlayerClipLibrary.BlockAnimation, (int)BlockAnimation.D1_BlockerAdv_V1, false, PlayerClipLibrary.OnBlockFinishBlocker)]
    [InlineData(PlayerClipLibrary.BlockAnimation, -(int)BlockAnimation.D2_Edge_DefenderAdv_V3, false, PlayerClipLibrary.OnBlockFinishDefender)]
    [InlineData(PlayerClipLibrary.BlockAnimation, -(int)BlockAnimation.D8_EvenAdv_V2, false, PlayerClipLibrary.OnBlockFinishDefender)]
    [InlineData(PlayerClipLibrary.TackleAnimation, -(int)TackleAnimation.D4_High_EvenAdv_Tackle, true, PlayerClipLibrary.OnTackledRunnerDown)]
    [InlineData(PlayerClipLibrary.TackleAnimation, -(int)TackleAnimation.D2_Low_RunnerAdv_BrokenTackle, false, PlayerClipLibrary.OnTackleBroken)]
    [InlineData(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction, false, PlayerClipLibrary.FinishQBSlide)]
    [InlineData(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction, false, PlayerClipLibrary.PickUpBallFromGround)]
    [InlineData(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.DiveRunnerAction, false, PlayerClipLibrary.SetIsOnGroundFromAnimator)]
    public void Each_end_event_fires_once_from_its_clip_at_its_time(string parameter, int number, bool hit, string eventName)
    {
        var (figure, log) = Figure("Player", 0.8f);
        session.Step(5);
        figure.Animator.SetInteger(parameter, number);
        if (hit) figure.Animator.SetTrigger("Hit");
        // The match writes a number in its step before the animators run, and hits the runner after they ran: its
        // clock for the end starts with the next step, or with this one.
        float set = Time.FixedTime + (hit ? 0f : 0.02f);
        // The match's own clock for the same end; the clip must beat it.
        float expected = eventName switch
        {
            PlayerClipLibrary.OnBlockFinishBlocker or PlayerClipLibrary.OnBlockFinishDefender => BlockTables.HoldSteps(BlockTables.AdvantageOf((BlockAnimation)Math.Abs(number))) * 0.02f,
            PlayerClipLibrary.OnTackledRunnerDown => PlayerClipLibrary.QuickTackleContactSeconds + PlayerAI.TackledRunnerDownSeconds,
            PlayerClipLibrary.OnTackleBroken => PlayerClipLibrary.TackleContactSeconds + PlayerAI.BrokenTackleRecoverySeconds,
            PlayerClipLibrary.FinishQBSlide => PlayerAI.SlideSeconds,
            PlayerClipLibrary.PickUpBallFromGround => PlayerAI.PickUpSeconds,
            _ => 0.7f,
        };
        session.Step((int)MathF.Round(expected / 0.02f) + 60);
        Assert.Equal(1, log.Count(eventName));
        Assert.Single(log.Raised);
        float after = log.TimeOf(eventName) - set;
        Assert.InRange(after, expected - 8 * 0.02f, expected - 0.019f);
    }
}
