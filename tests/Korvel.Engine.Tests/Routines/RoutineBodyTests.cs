/*
 * Checks that a RoutineBody, an object kept and started again, behaves like a fresh iterator
 * started each time, and that RoutinePool hands such bodies out properly. Tagged and Fresh write
 * the same log lines, one as a kept body and the other as an iterator, so Scenario can run either
 * and the two logs can be compared line by line. Each line holds a name, a step number and a
 * frame, which makes both order and timing count. Starting a routine runs its first step at once,
 * and session.Step then carries it on frame by frame.
 */
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Tests.Routines;

public sealed class RoutineBodyTests
{
    /// <summary>
    /// Routines need a Behaviour to own them, and this one adds nothing that could disturb the log.
    /// </summary>
    private sealed class Host : Behaviour { }

    /// <summary>Logs its name and frame on each of <see cref="Steps"/> steps, waiting for <see cref="Wait"/> between them.</summary>
    private sealed class Tagged : RoutineBody
    {
        public required List<string> Log;
        public string Name = "";
        public int Steps;
        public object? Wait;

        /// <summary>
        /// Logs before it counts, so a run writes one line more than Steps: with Steps = 2 it logs
        /// states 0, 1 and 2, and the third call returns false. State has to be back at 0 when the
        /// body is started again, or the restarted run would log the wrong numbers.
        /// </summary>
        public override bool MoveNext()
        {
            Log.Add($"{Name}{State}@{Time.FrameCount}");
            if (++State > Steps) return false;
            Current = Wait;
            return true;
        }
    }

    private static IEnumerator Fresh(List<string> log, string name, int steps, object? wait)
    {
        for (int i = 0; ; i++)
        {
            log.Add($"{name}{i}@{Time.FrameCount}");
            if (i + 1 > steps) yield break;
            yield return wait;
        }
    }

    /// <summary>
    /// A driver and then A run; from the driver's second step A is started again on every step of the driver (runs
    /// overlap and finish in the phase that starts the next), and a third routine B starts among them. Returns the order
    /// of every step. With <paramref name="stopFirst"/> each start stops the run before it, as a single-run routine does.
    /// </summary>
    /// <remarks>With <paramref name="prepared"/> the pool's bodies and their routines are made ahead, at set-up.</remarks>
    private static List<string> Scenario(bool kept, object? wait, bool stopFirst, bool prepared = false)
    {
        using var session = new HeadlessSession();
        var host = new GameObject("Routine Host").AddComponent<Host>();
        var log = new List<string>();
        var pool = new RoutinePool<Tagged>(() => new Tagged { Log = log, Name = "A", Steps = 2, Wait = wait });
        if (prepared) pool.Prepare(host, 2);
        Routine? last = null;
        void StartA()
        {
            // On the first call last is still null, so this depends on StopRoutine accepting null.
            if (stopFirst) host.StopRoutine(last);
            last = kept ? host.StartRoutine(pool.Take()) : host.StartRoutine(Fresh(log, "A", 2, wait));
        }

        IEnumerator Driver()
        {
            for (int i = 0; i < 4; i++)
            {
                log.Add($"D{i}@{Time.FrameCount}");
                if (i == 1) host.StartRoutine(Fresh(log, "B", 3, wait));
                // Step 0 starts nothing, so with the call below the driver there are four runs of
                // A in all. B is started before A on step 1, which puts a foreign routine between
                // two runs of A.
                if (i >= 1) StartA();
                yield return wait;
            }
        }

        // Moves to frame 1 first, so the opening lines are D0@1 and A0@1.
        session.Step(1);
        host.StartRoutine(Driver());
        StartA();
        // With a null wait the driver's last step falls on frame 4 and the A it starts ends on
        // frame 6, so eight more frames let every run finish.
        session.Step(8);
        return log;
    }

    public static TheoryData<string, bool> Waits => new()
    {
        { "next frame", false }, { "fixed step", false }, { "end of frame", false },
        { "next frame", true }, { "fixed step", true }, { "end of frame", true },
    };

    /// <summary>
    /// Turns a readable case name into the wait object. "next frame" has no arm of its own and
    /// falls through to null, which resumes on the next frame; a misspelt name would do the same
    /// without an error.
    /// </summary>
    private static object? WaitFor(string name) => name switch
    {
        "fixed step" => WaitForFixedUpdate.Instance,
        "end of frame" => WaitForEndOfFrame.Instance,
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_kept_body_started_again_steps_in_the_order_a_new_routine_would(string wait, bool stopFirst)
    {
        // Each Scenario call opens its own session, so frame numbers start from the same point and
        // the logs can be compared whole.
        var fresh = Scenario(kept: false, WaitFor(wait), stopFirst);
        var kept = Scenario(kept: true, WaitFor(wait), stopFirst);
        Assert.Equal(fresh, kept);
        Assert.Equal(fresh, Scenario(kept: true, WaitFor(wait), stopFirst, prepared: true));
    }

    [Fact]
    public void Prepared_bodies_are_idle_and_are_the_ones_a_pool_gives_out()
    {
        using var session = new HeadlessSession();
        var host = new GameObject("Routine Host").AddComponent<Host>();
        var log = new List<string>();
        int made = 0;
        var pool = new RoutinePool<Tagged>(() => new Tagged { Log = log, Name = "R" + made++, Steps = 3 });
        // The second call asks for no more than the pool already holds, so the factory count stays
        // at 2. The empty log shows that preparing does not run a body's first step.
        pool.Prepare(host, 2).Prepare(host);
        Assert.Equal(2, made);
        Assert.Empty(log);

        var first = pool.Take();
        Assert.False(first.IsRunning);
        host.StartRoutine(first);
        // The first body is running by now, which is why the pool has to give out the other one.
        var second = pool.Take();
        Assert.NotSame(first, second);
        host.StartRoutine(second);
        Assert.Equal(2, made);
        session.Step(5);
        // Steps = 3 makes four lines for each run: one on starting and three on later frames.
        Assert.Equal(new[] { 4, 4 }, new[] { "R0", "R1" }.Select(n => log.Count(l => l.StartsWith(n, StringComparison.Ordinal))));
    }

    [Fact]
    public void A_body_prepared_for_one_owner_still_runs_when_another_starts_it()
    {
        using var session = new HeadlessSession();
        var preparer = new GameObject("Preparer").AddComponent<Host>();
        var starter = new GameObject("Starter").AddComponent<Host>();
        var log = new List<string>();
        var body = new Tagged { Log = log, Name = "A", Steps = 1 };
        body.Prepare(preparer);
        // Switching the preparer off stops routines it owns, so the body can only run if starting
        // it moves it to the new owner.
        preparer.GameObject.SetActive(false);
        var handle = starter.StartRoutine(body);
        Assert.Same(starter, handle.Owner);
        session.Step(2);
        Assert.Equal(2, log.Count);
        Assert.False(body.IsRunning);
    }

    [Fact]
    public void A_pool_gives_overlapping_runs_their_own_bodies_and_reuses_finished_ones()
    {
        using var session = new HeadlessSession();
        var host = new GameObject("Routine Host").AddComponent<Host>();
        var log = new List<string>();
        int made = 0;
        var pool = new RoutinePool<Tagged>(() => new Tagged { Log = log, Name = "R" + made++, Steps = 3 });

        var first = pool.Take();
        host.StartRoutine(first);
        var second = pool.Take();
        Assert.NotSame(first, second);
        host.StartRoutine(second);
        session.Step(5);
        Assert.False(first.IsRunning);
        // Both runs are over after five frames. Getting the first body back, with the factory
        // count still at 2, shows reuse instead of a third body.
        Assert.Same(first, pool.Take());
        Assert.Equal(2, made);
        Assert.Equal(4, log.Count(l => l.StartsWith("R0", StringComparison.Ordinal)));
        Assert.Equal(4, log.Count(l => l.StartsWith("R1", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kept_body_stops_with_its_owner_and_runs_again_once_restarted()
    {
        using var session = new HeadlessSession();
        var host = new GameObject("Routine Host").AddComponent<Host>();
        var log = new List<string>();
        // 100 steps are far more than the frames run here, so the body can only stop because its
        // owner was switched off.
        var body = new Tagged { Log = log, Name = "A", Steps = 100 };
        var handle = host.StartRoutine(body);
        session.Step(2);
        host.GameObject.SetActive(false);
        Assert.False(body.IsRunning);
        Assert.False(handle.IsRunning);
        host.GameObject.SetActive(true);
        log.Clear();
        host.StartRoutine(body);
        session.Step(2);
        // The restart logs state 0 at once on frame 2, then goes on one state per frame; nothing
        // is left over from the interrupted run.
        Assert.Equal(new[] { "A0@2", "A1@3", "A2@4" }, log);
    }
}
