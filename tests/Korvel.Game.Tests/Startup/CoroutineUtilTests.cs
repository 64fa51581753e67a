/*
 * Checks that CoroutineUtil.WaitForRealSeconds runs on real time, not scaled game time, and has no
 * step at all for a zero or negative wait.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;

namespace Korvel.Tests.Startup;

public class CoroutineUtilTests
{
    private sealed class Waiter : Behaviour
    {
        public bool Done;

        public void Wait(float seconds) => StartRoutine(Run(seconds));

        private System.Collections.IEnumerator Run(float seconds)
        {
            yield return CoroutineUtil.WaitForRealSeconds(seconds);
            Done = true;
        }
    }

    [Fact]
    public void Real_seconds_pass_while_the_game_stands_still()
    {
        using var session = new HeadlessSession();
        var waiter = new GameObject("pause").AddComponent<Waiter>();
        // With the scale at 0 a wait on game time would never end.
        Time.TimeScale = 0f;
        waiter.Wait(1f);
        // The wait of one second must end after frame 55 and by frame 65.
        session.Step(55);
        Assert.False(waiter.Done);
        session.Step(10);
        Assert.True(waiter.Done);
    }

    [Fact]
    public void No_time_ends_at_once()
    {
        var routine = CoroutineUtil.WaitForRealSeconds(0f);
        Assert.False(routine.MoveNext());
        Assert.False(CoroutineUtil.WaitForRealSeconds(-2f).MoveNext());
    }
}
