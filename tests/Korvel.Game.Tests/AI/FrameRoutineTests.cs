/*
 * Compares a reused FrameRoutine with an engine routine started anew for each run. Stepper starts
 * both in the same physics step, each logs its run number and frame, and the two logs must match
 * entry for entry. A second test checks that Stop ends a run that still had steps to go.
 */
using System.Collections;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;

namespace Korvel.Tests.AI;

/// <summary>A kept frame routine steps on exactly the frames a fresh engine routine started in its place would.</summary>
public sealed class FrameRoutineTests
{
    /// <summary>Starts both kinds on a physics step of the scheduled frames, as the player AI does.</summary>
    private sealed class Stepper : Behaviour
    {
        /// <summary>
        /// The run number is logged with the frame so that a step from a replaced run shows up as a
        /// difference.
        /// </summary>
        public readonly List<(int run, int frame)> Fresh = new(), Kept = new();
        public (int frame, int steps)[] Schedule = Array.Empty<(int, int)>();
        private FrameRoutine? kept;
        private Routine? fresh;
        private int run, keptSteps, keptCount, lastStartFrame = -1;

        protected override void FixedUpdate()
        {
            // A frame can hold several physics steps; without this guard each would restart both
            // kinds.
            if (lastStartFrame == Time.FrameCount) return;
            foreach (var (frame, steps) in Schedule)
            {
                if (frame != Time.FrameCount) continue;
                lastStartFrame = frame;
                run++;
                // The engine routine must be stopped by hand or the old run would go on logging;
                // the kept one is expected to replace its own run on Start.
                if (fresh is { IsRunning: true }) StopRoutine(fresh);
                fresh = StartRoutine(Count(run, steps));
                // The counters are reset before Start so that the new run's first step already
                // sees them.
                keptSteps = steps;
                keptCount = 0;
                (kept ??= new FrameRoutine(this, KeptStep)).Start();
            }
        }

        private IEnumerator Count(int id, int steps)
        {
            int count = 0;
            while (true)
            {
                // Logging comes before the count, so a run of one step logs once and ends without
                // yielding.
                Fresh.Add((id, Time.FrameCount));
                if (++count >= steps) yield break;
                yield return null;
            }
        }

        private bool KeptStep()
        {
            Kept.Add((run, Time.FrameCount));
            // True asks for another step: a run of 3 returns true, true, false.
            return ++keptCount < keptSteps;
        }
    }

    /// <summary>
    /// Each array holds pairs of start offset in frames and number of steps.
    /// </summary>
    public static TheoryData<int[]> Schedules() => new()
    {
        new[] { 3, 4 },
        new[] { 3, 1 },
        // Started again while still going: the new run replaces the old.
        new[] { 3, 6, 6, 3 },
        // Started again after it ended, and again much later.
        new[] { 3, 2, 10, 3, 30, 2 },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Runs_step_on_the_frames_of_fresh_routines(int[] schedule)
    {
        using var session = new HeadlessSession();
        var stepper = new GameObject("stepper").AddComponent<Stepper>();
        var starts = new (int, int)[schedule.Length / 2];
        // Offsets are added to the current frame count, which need not be zero here.
        for (int i = 0; i < starts.Length; i++) starts[i] = (Time.FrameCount + schedule[2 * i], schedule[2 * i + 1]);
        stepper.Schedule = starts;

        session.Step(60);

        // Two empty logs would be equal too, so this proves that something ran.
        Assert.NotEmpty(stepper.Fresh);
        Assert.Equal(stepper.Fresh, stepper.Kept);
    }

    [Fact]
    public void A_stopped_run_steps_no_more()
    {
        using var session = new HeadlessSession();
        var owner = new GameObject("owner").AddComponent<Stepper>();
        // The routine would go on to 100 steps, so after three frames Stop alone can end it. The
        // owner's schedule is empty and starts nothing.
        int steps = 0;
        var routine = new FrameRoutine(owner, () => ++steps < 100);
        routine.Start();
        session.Step(3);
        routine.Stop();
        int stopped = steps;
        session.Step(5);

        Assert.Equal(stopped, steps);
        Assert.False(routine.IsRunning);
    }
}
