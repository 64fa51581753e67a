/*
 * Checks when animation events fire and which methods they reach. Rigged puts a one-clip animator
 * and a Receiver on the same object, and Run advances the session while numbering the steps. The
 * Receiver records each call with the current step number, so a test can compare both timing and
 * arguments. Event times are fractions of the clip length, and a step lasts 0.02 seconds.
 */
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

public class EventTests
{
    /// <summary>
    /// Its handlers are private and are reached by the method name given in an event, so renaming
    /// one breaks the tests that name it.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<(int step, string what)> Calls { get; } = new();
        public int Step { get; set; }

        private void Release() => Calls.Add((Step, "Release"));
        private void SetSpeed(float value) => Calls.Add((Step, $"SetSpeed {value}"));
        private void SetCount(int value) => Calls.Add((Step, $"SetCount {value}"));
        private void SetAllowRotation(bool value) => Calls.Add((Step, $"SetAllowRotation {value}"));
        private void Say(string text) => Calls.Add((Step, $"Say {text}"));
    }

    private static (Animator animator, Receiver receiver) Rigged(AnimationClip clip)
    {
        var controller = new AnimatorController("Test", clip.Skeleton);
        controller.AddLayer("Base Layer").StateMachine.AddState("Clip", clip);
        var animator = Rig(controller);
        return (animator, animator.GameObject.AddComponent<Receiver>());
    }

    private static void Run(HeadlessSession session, Receiver receiver, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            // Set before the session steps, so that calls made during the step carry its number.
            // Numbering starts at 1 again in each Run.
            receiver.Step = i;
            session.Step(1, Step);
        }
    }

    [Theory]
    [InlineData(1f, 0.5f, 150, new[] { 25, 75, 125 })]
    [InlineData(0.5f, 0.25f, 60, new[] { 7, 32, 57 })]
    [InlineData(1f, 0f, 120, new[] { 1, 50, 100 })]
    [InlineData(1f, 1f, 120, new[] { 50, 100 })]
    public void LoopingEventsFireOncePerCycleOnTheRightStep(float length, float time, int steps, int[] expectedSteps)
    {
        using var session = new HeadlessSession();
        // The expected step is the first one to reach the event. With length 0.5 and time 0.25
        // that is 0.125 s, or 6.25 steps, so step 7, then again every 25 steps. An event at 0
        // fires on step 1 and then at each wrap, while one at 1 waits for the first wrap at step
        // 50.
        var clip = new AnimationClip("Loop", Skeleton(), length, loop: true).AddEvent(time, "Release");
        var (_, receiver) = Rigged(clip);
        Run(session, receiver, steps);
        Assert.Equal(expectedSteps, receiver.Calls.Select(c => c.step));
    }

    [Fact]
    public void OneShotEventsFireOnceAndNotAgainWhileTheClipHolds()
    {
        using var session = new HeadlessSession();
        var clip = new AnimationClip("Once", Skeleton(), 0.4f, loop: false).AddEvent(0.5f, "Release");
        var (_, receiver) = Rigged(clip);
        // The event lies at 0.5 * 0.4 = 0.2 s, which is step 10. The 100 steps last 2 s, five
        // times the clip's length, so a repeat while the end is held would show up.
        Run(session, receiver, 100);
        Assert.Equal(new[] { 10 }, receiver.Calls.Select(c => c.step));
    }

    [Fact]
    public void EventsPassTheParameterTheMethodTakes()
    {
        using var session = new HeadlessSession();
        // The receiving method's parameter type picks the field that is passed. SetAllowRotation
        // takes a bool, so its IntParameter of 1 arrives as true.
        var clip = new AnimationClip("Params", Skeleton(), 1f, loop: false)
            .AddEvent(new AnimationEvent(0.1f, "SetSpeed") { FloatParameter = 0.75f })
            .AddEvent(new AnimationEvent(0.2f, "SetCount") { IntParameter = 12 })
            .AddEvent(new AnimationEvent(0.3f, "SetAllowRotation") { IntParameter = 1 })
            .AddEvent(new AnimationEvent(0.4f, "Say") { StringParameter = "hut" });
        var (_, receiver) = Rigged(clip);
        Run(session, receiver, 30);
        Assert.Equal(new[] { "SetSpeed 0.75", "SetCount 12", "SetAllowRotation True", "Say hut" }, receiver.Calls.Select(c => c.what));
    }

    /// <summary>Prepared ahead or not, the event is warned of once, as it first fires, and never called.</summary>
    // A behaviour added once the receivers are bound (a logger, a late helper) hears the events from then on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABehaviourAddedAfterTheReceiversWereBoundReceivesTheLaterEvents(bool prepared)
    {
        using var session = new HeadlessSession();
        var clip = new AnimationClip("Loop", Skeleton(), 0.2f, loop: true).AddEvent(0.5f, "Release");
        var (animator, receiver) = Rigged(clip);
        if (prepared) animator.Prepare();
        // A cycle is 10 steps with the event at its middle, so 20 steps fire it twice. The second
        // run adds two more for the first receiver and gives the late one its only two.
        Run(session, receiver, 20);
        var late = animator.GameObject.AddComponent<Receiver>();
        Run(session, receiver, 20);
        Assert.Equal(4, receiver.Calls.Count);
        Assert.Equal(2, late.Calls.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventWithoutReceiverIsSkippedWithOneWarning(bool prepared)
    {
        using var session = new HeadlessSession();
        var clip = new AnimationClip("Loop", Skeleton(), 0.2f, loop: true).AddEvent(0.5f, "Nobody").AddEvent(0.7f, "Release");
        var (animator, receiver) = Rigged(clip);
        var warnings = new List<string>();
        void Capture(Platform.LogLevel level, string message) { if (level == Platform.LogLevel.Warning) warnings.Add(message); }
        // The log event is static and outlives the test, so the handler must come off in the
        // finally block even when an assertion fails.
        Platform.Debug.MessageLogged += Capture;
        try
        {
            if (prepared) animator.Prepare();
            // Preparing alone must not warn; the warning belongs to the first firing.
            Assert.Empty(warnings);
            Run(session, receiver, 50);
        }
        finally { Platform.Debug.MessageLogged -= Capture; }
        // The 50 steps cover five cycles, so "Nobody" comes due five times but is reported once,
        // and "Release" after it still gets its five calls.
        Assert.Single(warnings);
        Assert.Contains("Nobody", warnings[0]);
        Assert.Equal(5, receiver.Calls.Count(c => c.what == "Release"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABlendTreeFiresTheEventsOfItsHeaviestChildOnly(bool prepared)
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var walk = new AnimationClip("Walk", skeleton, 1f, loop: true).AddEvent(0.5f, "Release");
        var run = new AnimationClip("Run", skeleton, 1f, loop: true).AddEvent(0.5f, "Say");
        var tree = BlendTree.OneD("Move", "Speed").Add(walk, 0f).Add(run, 1f);
        var controller = new AnimatorController("Test", skeleton);
        controller.AddFloat("Speed");
        controller.AddLayer("Base Layer").StateMachine.AddState("Move", tree);
        var animator = Rig(controller);
        var receiver = animator.GameObject.AddComponent<Receiver>();
        if (prepared) animator.Prepare();
        // Weights become 0.2 for Walk and 0.8 for Run. Both events sit at the same time, so only
        // the weights decide that "Say" is heard and "Release" is not.
        animator.SetFloat("Speed", 0.8f);
        Run(session, receiver, 30);
        Assert.Equal(new[] { "Say " }, receiver.Calls.Select(c => c.what));
    }
}
