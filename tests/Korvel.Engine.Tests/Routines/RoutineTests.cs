/*
 * Checks when a routine resumes for each kind of wait, when it stops, and how awaited waits follow
 * the engine clock. Most tests start Record, which notes the frame number after each wait, then
 * run a known number of frames with session.Step and compare. A headless frame advances the clock
 * by 1/60 s whatever the real time, so 0.5 s is 30 frames. Time-based checks allow one frame more,
 * because summed frame times may land just short of the target.
 */
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour { }

    private static Host NewHost() => new GameObject("Routine Host").AddComponent<Host>();

    /// <summary>
    /// Waits first and records after, so the list holds the frames of resumption and never the
    /// starting frame. A wait that has not ended leaves the list empty, which is what the tests of
    /// stalled waits look for.
    /// </summary>
    private static IEnumerator Record(List<int> frames, object? wait, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Null_resumes_next_frame_and_frames_wait_counts_frames()
    {
        using var session = new HeadlessSession();
        var host = NewHost();
        var everyFrame = new List<int>();
        var third = new List<int>();
        session.Step(1);
        host.StartRoutine(Record(everyFrame, null, times: 3));
        host.StartRoutine(Record(third, new WaitFrames(3)));
        session.Step(5);
        // Both routines start on frame 1. The null waits end on 2, 3 and 4, and a wait of three
        // frames ends on 1 + 3 = 4.
        Assert.Equal(new[] { 2, 3, 4 }, everyFrame);
        Assert.Equal(new[] { 4 }, third);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_real_time_waits_do_not()
    {
        using var session = new HeadlessSession();
        var host = NewHost();
        var scaled = new List<int>();
        var real = new List<int>();
        Time.TimeScale = 0f;
        host.StartRoutine(Record(scaled, new WaitForSeconds(0.5f)));
        host.StartRoutine(Record(real, new WaitForSecondsRealtime(0.5f)));
        session.Step(60);
        Assert.Empty(scaled);
        Assert.Single(real);
        // Real-time waits follow the session's simulated clock, which goes on at time scale zero:
        // 0.5 s * 60 = frame 30.
        Assert.InRange(real[0], 30, 31);

        Time.TimeScale = 1f;
        // None of the 60 frozen frames counted towards the scaled wait, so it still needs its full
        // 30 frames, plus one for rounding.
        session.Step(31);
        Assert.Single(scaled);
    }

    [Fact]
    public void A_wait_restarted_with_a_new_length_waits_that_long_and_a_wait_already_begun_keeps_its_own()
    {
        using var session = new HeadlessSession();
        var host = NewHost();
        var wait = new WaitForSeconds(0.5f);
        var begunFirst = new List<int>();
        var restarted = new List<int>();
        host.StartRoutine(Record(begunFirst, wait));
        // The same wait object serves both routines. The first has already begun waiting on it, as
        // StartRoutine runs up to the first yield, so Restart must not move its end: it resumes
        // near frame 30 and the second near frame 15.
        host.StartRoutine(Record(restarted, wait.Restart(0.25f)));
        session.Step(40);
        Assert.InRange(Assert.Single(restarted), 15, 16);
        Assert.InRange(Assert.Single(begunFirst), 30, 31);
    }

    [Fact]
    public void Fixed_step_waits_resume_only_when_a_fixed_step_runs()
    {
        using var session = new HeadlessSession();
        var host = NewHost();
        var steps = new List<int>();
        Time.TimeScale = 0f;
        host.StartRoutine(Record(steps, WaitForFixedUpdate.Instance));
        session.Step(10);
        // At time scale zero no fixed step runs, so ten frames pass without resuming the routine.
        Assert.Empty(steps);
        Time.TimeScale = 1f;
        session.Step(2);
        Assert.Single(steps);
    }

    [Fact]
    public void Until_while_end_of_frame_nested_and_routine_handles_all_resume()
    {
        using var session = new HeadlessSession();
        var host = NewHost();
        bool flag = false;
        var order = new List<string>();

        IEnumerator Inner()
        {
            order.Add("inner start");
            yield return null;
            order.Add("inner end");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            order.Add("after nested");
            yield return new WaitUntil(() => flag);
            order.Add("after until");
            yield return new WaitWhile(() => flag);
            order.Add("after while");
            yield return WaitForEndOfFrame.Instance;
            order.Add("after end of frame");
        }

        var outer = host.StartRoutine(Outer());
        var waiter = new List<int>();
        host.StartRoutine(Record(waiter, outer));
        // Starting Outer runs straight into Inner up to its first yield, before any frame is
        // stepped.
        Assert.Equal(new[] { "inner start" }, order);
        session.Step(3);
        // Inner ends on the first of the three frames and Outer goes on to WaitUntil, where the
        // false flag holds it for the others.
        Assert.Equal(new[] { "inner start", "inner end", "after nested" }, order);
        flag = true;
        session.Step(1);
        // The flag is still true when Outer reaches WaitWhile in this same frame, so it gets no
        // further.
        Assert.Equal("after until", order[^1]);
        flag = false;
        session.Step(1);
        // One frame covers two waits: WaitWhile lets go during the frame and the end-of-frame wait
        // ends as it closes.
        Assert.Equal("after end of frame", order[^1]);
        Assert.False(outer.IsRunning);
        // The second routine waits on Outer's handle, and it is given one more frame to notice
        // that Outer has ended.
        session.Step(1);
        Assert.Single(waiter);
    }

    [Fact]
    public void Routines_stop_when_asked_and_die_with_their_owner()
    {
        using var session = new HeadlessSession();
        var host = NewHost();
        var ticks = new List<int>();
        var stopped = host.StartRoutine(Record(ticks, null, times: 100));
        var owned = host.StartRoutine(Record(new List<int>(), null, times: 100));
        session.Step(2);
        stopped.Stop();
        session.Step(2);
        // The two entries come from the frames before Stop; the two frames after it add none.
        Assert.Equal(2, ticks.Count);

        host.GameObject.SetActive(false);
        // Deactivating the owner stops its routines at once, without a step, whereas destruction
        // below is checked after one.
        Assert.False(owned.IsRunning);
        host.GameObject.SetActive(true);
        var afterDestroy = host.StartRoutine(Record(new List<int>(), null, times: 100));
        EngineObject.Destroy(host.GameObject);
        session.Step(1);
        Assert.False(afterDestroy.IsRunning);
    }

    [Fact]
    public async Task Awaited_waits_resume_on_the_loop_thread_following_the_engine_clock()
    {
        using var session = new HeadlessSession();
        int loopThread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        int resumedFrame = -1;

        async Task Waiter()
        {
            // The call to Waiter runs synchronously up to here. The rest has to run inside
            // session.Step on the calling thread, which the thread comparison below proves.
            await Awaiters.Seconds(0.25f);
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = Time.FrameCount;
        }

        var task = Waiter();
        // 0.25 s is 15 frames, so the task is unfinished after 10 and complete after 20.
        session.Step(10);
        Assert.False(task.IsCompleted);
        session.Step(10);
        Assert.True(task.IsCompleted);
        Assert.Equal(loopThread, resumedOn);
        Assert.InRange(resumedFrame, 15, 16);
        // The task is already complete, so this only brings out an exception it may hold. Awaiting
        // it before the steps would hang, as this method is the one that moves the clock.
        await task;
    }
}
