/*
 * Checks the order in which GameLoop runs its phases and how often each one runs in a frame.
 * Recorders hooks a system into each listed phase and Callbacks writes into the same log, so one
 * list shows how phases and component callbacks interleave. Two further tests check the order by
 * its effect: input read in the same frame, and a tween that layout picks up at once.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.Loop;

public sealed class LoopPhaseTests
{
    private sealed class Callbacks : Behaviour
    {
        public List<string> Log = null!;
        protected override void FixedUpdate() => Log.Add("component FixedUpdate");
        protected override void Update() => Log.Add("component Update");
        protected override void LateUpdate() => Log.Add("component LateUpdate");
    }

    /// <summary>Adds one recording system to every phase and takes them out again.</summary>
    private sealed class Recorders : IDisposable
    {
        private readonly List<(LoopPhase phase, Action system)> added = new();
        public List<string> Log { get; } = new();

        public Recorders()
        {
            foreach (var phase in GameLoop.Phases)
            {
                // Each pass captures its own phase, and that very delegate is stored, since
                // RemoveSystem needs the one that was added; an equal-looking lambda made later
                // would not match it.
                Action system = () => Log.Add(phase.ToString());
                GameLoop.AddSystem(phase, system);
                added.Add((phase, system));
            }
        }

        /// <summary>
        /// GameLoop is static, so systems left in place would go on recording in later tests.
        /// </summary>
        public void Dispose()
        {
            foreach (var (phase, system) in added) GameLoop.RemoveSystem(phase, system);
        }
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_listed_order_with_each_phase_after_the_loops_own_work()
    {
        using var session = new HeadlessSession();
        using var recorders = new Recorders();
        new GameObject("Callbacks").AddComponent<Callbacks>().Log = recorders.Log;
        // One fixed step's worth of time makes the fixed phases run exactly once. The render calls
        // are made by hand so that the log covers the whole phase list.
        session.Step(1, Time.FixedDeltaTime);
        GameLoop.BeginRender();
        GameLoop.EndRender();

        var phases = recorders.Log.Where(l => !l.StartsWith("component", StringComparison.Ordinal));
        Assert.Equal(GameLoop.Phases.Select(p => p.ToString()), phases);
        // The component's entry must come directly before the system's. If both were missing, the
        // comparison would be -2 against -1, so an absent callback fails too.
        foreach (var callback in new[] { "FixedUpdate", "Update", "LateUpdate" })
            Assert.Equal(recorders.Log.IndexOf(callback) - 1, recorders.Log.IndexOf("component " + callback));
    }

    /// <summary>
    /// With a step of 0.02 s, a frame of 0.005 s is too short for one, 0.02 s gives one, and 0.05 s
    /// gives two with 0.01 s left over.
    /// </summary>
    [Theory]
    [InlineData(0.005, 0)]
    [InlineData(0.02, 1)]
    [InlineData(0.05, 2)]
    public void The_fixed_step_phases_run_once_per_step_and_the_rest_once_per_frame(double seconds, int steps)
    {
        using var session = new HeadlessSession();
        using var recorders = new Recorders();
        session.Step(1, seconds);
        foreach (var phase in new[] { LoopPhase.FixedUpdate, LoopPhase.Animation, LoopPhase.Physics, LoopPhase.FixedRoutines })
            Assert.Equal(steps, recorders.Log.Count(l => l == phase.ToString()));
        foreach (var phase in new[] { LoopPhase.Input, LoopPhase.Update, LoopPhase.Tweens, LoopPhase.UiLayout, LoopPhase.EndOfFrame })
            Assert.Equal(1, recorders.Log.Count(l => l == phase.ToString()));
    }

    [Fact]
    public void An_action_layer_joined_before_the_devices_were_ever_used_reads_this_frames_keys()
    {
        using var session = new HeadlessSession();
        var seen = new List<bool>();
        Action readActions = () => seen.Add(Keyboard.GetKey(KeyCode.Space));
        // The system is added before the test first touches InputSystem, so this covers the case
        // where the devices start up after the reader has joined; the key must still show on frame
        // 2 and not a frame late.
        GameLoop.AddSystem(LoopPhase.InputActions, readActions);
        try
        {
            InputSystem.UseScript().TapKey(KeyCode.Space, frame: 2);
            session.Step(3);
        }
        finally
        {
            GameLoop.RemoveSystem(LoopPhase.InputActions, readActions);
        }
        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void A_tween_that_resizes_a_laid_out_element_is_laid_out_in_the_same_frame()
    {
        using var ui = new Tests.UI.UiFixture();
        var column = ui.Box("Column", 0f, 0f, 300f, 600f);
        // Without forced expansion the rows keep their preferred heights, so growth in the first
        // moves the second by the same amount.
        column.Add<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var first = column.Child("First").LayoutSize(preferredHeight: 100f).GameObject.GetComponent<LayoutElement>()!;
        var second = column.Child("Second").LayoutSize(preferredHeight: 50f);
        // Layout has to settle before the starting position is read, or the difference below would
        // include the first layout.
        ui.Session.Step(2);
        float before = second.Transform.LocalPosition.Y;

        // The duration is far shorter than a frame, so the tween goes from 100 to its end value of
        // 300 within the single step that follows.
        Tweens.To(() => first.PreferredHeight, h => first.PreferredHeight = h, 300f, 0.001f);
        ui.Session.Step(1);
        // The tween ran before this frame's layout pass: the second row is already 200 lower.
        Assert.Equal(before - 200f, second.Transform.LocalPosition.Y, 2);
    }
}
