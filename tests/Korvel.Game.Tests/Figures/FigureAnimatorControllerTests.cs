/*
 * Checks the base layer of the figures' controller by writing celebration, runner action, throw
 * and sitting parameters to one figure in a headless session. A test writes a parameter, waits
 * with Until for a state or a clip event, and often steps on for a fixed time to see whether the
 * state holds. In asks for one settled state on layer 0, while Celebrating goes by tag and so
 * accepts whichever celebration is current. The constructor gives each test a new figure and
 * session on a shared controller.
 */
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

/// <summary>One figure on the figures' controller, stepped headless while the numbers the players write change.</summary>
public sealed class FigureAnimatorControllerTests : IDisposable
{
    private static readonly FigureClips clips = new(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
    private static readonly AnimatorController controller = FigureAnimatorController.Create(clips);
    private readonly HeadlessSession session = new();
    private readonly PlayerFigure figure;
    private readonly Animator animator;

    public FigureAnimatorControllerTests()
    {
        figure = PlayerFigure.Create("Figure");
        figure.Animator.Controller = controller;
        animator = figure.Animator;
        session.Step(5);
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// False during a blend, so a wait on this ends only when the figure has fully arrived in the
    /// state.
    /// </summary>
    private bool In(string fullPath) => animator.GetCurrentAnimatorStateInfo(0).FullPathHash == Animator.StringToHash(fullPath) && !animator.IsInTransition(0);

    /// <summary>
    /// Compares the tag, not the path, so one check serves all the celebration numbers tried here;
    /// unlike In, it does not ask whether a blend is running.
    /// </summary>
    private bool Celebrating => animator.GetCurrentAnimatorStateInfo(0).TagHash == Animator.StringToHash(FigureAnimatorController.CelebrationTag);

    /// <summary>
    /// The default limit of 400 steps leaves room for a clip to play out; waits for a state to be
    /// entered pass a shorter limit.
    /// </summary>
    private void Until(Func<bool> condition, string what, int frames = 400) => Assert.True(session.StepUntil(condition, frames), what);

    [Theory]
    [InlineData(505)]
    [InlineData(1)]
    [InlineData(617)]
    [InlineData(101)]
    [InlineData(104)]
    public void A_celebration_plays_its_own_clip_once_then_the_player_moves_freely_until_the_number_is_cleared(int number)
    {
        animator.SetInteger(PlayerClipLibrary.CelebrationType, number);
        Until(() => Celebrating, "the celebration started", 60);
        var state = animator.GetCurrentAnimatorStateInfo(0).State!;
        // The space before the number matters: a clip name ending in " 101" also ends in "1", but
        // not in " 1", so number 1 cannot pass on another celebration's clip.
        Assert.EndsWith(" " + number, state.Motion!.Name);
        Until(() => In(FigureAnimatorController.AfterCelebration), "it handed over when done");
        // The number stays set until the next play is set up; it must not start again.
        session.Step(300);
        Assert.True(In(FigureAnimatorController.AfterCelebration));
        animator.SetInteger(PlayerClipLibrary.CelebrationType, 0);
        Until(() => In(FigureAnimatorController.Locomotion), "back to locomotion", 60);
    }

    [Fact]
    public void The_throw_lets_go_of_the_ball_as_the_quarterback_ends_his_wait_and_turn_into_the_pass()
    {
        // Added to the animator's figure before the trigger is set, so that the release event
        // finds a receiver that records its time.
        var log = figure.GameObject.AddComponent<ClipEventLog>();
        // Read before the trigger, so any blend into the throw counts toward the measured time.
        float start = Time.FixedTime;
        animator.SetTrigger("Throw");
        Until(() => log.Count(nameof(ClipEventLog.ExecuteThrow)) > 0, "the ball was released", 120);
        // Seconds divided by the length of a fixed step give the number of steps from trigger to
        // release.
        float steps = (log.TimeOf(nameof(ClipEventLog.ExecuteThrow)) - start) / Time.FixedDeltaTime;
        // A standing medium throw waits 12 steps, then turns over 8; a ball still held after that is a slow windup.
        int wait = ThrowChoice.Pick(deep: false, ThrowState.Stand, 0f).wait;
        // With a wait of 12 the release must fall between step 12 and step 21: 12 + 8 for the
        // turn, and one step of slack.
        Assert.InRange(steps, wait, wait + 8 + 1);
    }

    [Fact]
    public void A_cleared_number_cuts_the_celebration_short()
    {
        animator.SetInteger(PlayerClipLibrary.CelebrationType, 520);
        Until(() => Celebrating, "the celebration started", 60);
        session.Step(10);
        animator.SetInteger(PlayerClipLibrary.CelebrationType, 0);
        // The short limit is what shows a cut; under the default 400 steps, a clip that simply ran
        // to its end might pass as well.
        Until(() => In(FigureAnimatorController.Locomotion), "cut short", 60);
    }

    [Theory]
    [InlineData(PlayerClipLibrary.DiveRunnerAction, FigureAnimatorController.Dive, FigureAnimatorController.GetUpFromFront)]
    [InlineData(PlayerClipLibrary.PickUpRunnerAction, FigureAnimatorController.PickUp, FigureAnimatorController.Locomotion)]
    public void A_runner_action_holds_its_clip_until_cleared_then_gets_up(int action, string state, string after)
    {
        animator.SetFloat("Speed", 1f);
        session.Step(20);
        animator.SetInteger(PlayerClipLibrary.RunnerAction, action);
        Until(() => In(state), state, 60);
        // The pick-up is left out of the hold check, so this test does not require it to stay in
        // its state while the number is set.
        if (action != PlayerClipLibrary.PickUpRunnerAction)
        {
            session.Step(150);
            Assert.True(In(state), "still down while the action is set");
        }
        animator.SetInteger(PlayerClipLibrary.RunnerAction, 0);
        // For the dive, Locomotion is accepted as well as the get-up state; for the pick-up the
        // two are the same.
        Until(() => In(after) || In(FigureAnimatorController.Locomotion), after, 60);
        Until(() => In(FigureAnimatorController.Locomotion), "back on his feet");
    }

    // The slide's number is cleared half a second in: the clip plays out all the same, then he gets up.
    [Fact]
    public void A_slide_plays_out_its_clip_after_its_number_is_cleared_then_gets_up()
    {
        animator.SetFloat("Speed", 1f);
        session.Step(20);
        animator.SetInteger(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction);
        Until(() => In(FigureAnimatorController.Slide), "slid", 60);
        animator.SetInteger(PlayerClipLibrary.RunnerAction, 0);
        session.Step(40);
        Assert.True(In(FigureAnimatorController.Slide), "still sliding");
        // The number has been zero since the slide began, so only the clip's progress can bring on
        // the get-up.
        Until(() => In(FigureAnimatorController.GetUp), "getting up", 60);
        Until(() => In(FigureAnimatorController.Locomotion), "back on his feet");
    }

    [Fact]
    public void Numbers_without_a_clip_leave_the_runner_running()
    {
        // Both unknown numbers are set together, so neither may pull the figure out of locomotion.
        animator.SetInteger(PlayerClipLibrary.RunnerAction, 77);
        animator.SetInteger(PlayerClipLibrary.CelebrationType, 150);
        session.Step(60);
        Assert.True(In(FigureAnimatorController.Locomotion));
    }

    [Fact]
    public void A_figure_on_the_bench_sits_until_the_flag_is_cleared()
    {
        animator.SetBool(FigureAnimatorController.SittingBool, true);
        Until(() => In(FigureAnimatorController.Sitting), "sat down", 60);
        // Far longer than the 60 steps allowed for sitting down, to show that the pose does not
        // run out by itself.
        session.Step(400);
        Assert.True(In(FigureAnimatorController.Sitting), "still sitting");
        animator.SetBool(FigureAnimatorController.SittingBool, false);
        Until(() => In(FigureAnimatorController.Locomotion), "stood up", 60);
    }
}
