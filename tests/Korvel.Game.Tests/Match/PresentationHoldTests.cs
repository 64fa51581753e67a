/*
 * Checks that holding the match for a presentation window freezes match time and loses none of it.
 * The same run is made twice, once without a hold and once held for 45 frames, and the two
 * outcomes are compared. Comparing runs keeps the expected frame counts free of any assumption
 * about how many frames a second takes.
 */
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Match;

namespace Korvel.Tests.Match;

public sealed class PresentationHoldTests
{
    /// <summary>A routine of the match's own that waits match time, as the computer's snap does.</summary>
    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays null until the wait is over, so a wait that never ends is told apart from one that
        /// ended on some frame.
        /// </summary>
        public int? DoneFrame;

        public void Begin(float seconds) => StartRoutine(Wait(seconds));

        private IEnumerator Wait(float seconds)
        {
            yield return new WaitForMatchSeconds(seconds);
            DoneFrame = Time.FrameCount;
        }
    }

    private sealed record Outcome(int WaitFrames, int SnapAllowedFrames, float GameClockMoved, float PlayClockMoved, bool Drew);

    /// <summary>Starts a one-second match wait and the snap delay, holds the match for a window after ten frames, then lets it go.</summary>
    private static Outcome Run(int heldFrames)
    {
        using var f = new MatchFixture(playCalling: false);
        f.Session.Step();
        // The automatic snap is turned off so that no play starts during the run. Both clocks are
        // set running, since a stopped clock would pass the hold check for nothing.
        f.Snapper.Snaps = false;
        TimeManager.SetRunGameClock(true);
        TimeManager.SetRunPlayClock(true);
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        int start = Time.FrameCount;
        waiter.Begin(1f);
        f.Match.AllowSnap(MatchManager.SnapDelayFrames);
        int? allowed = null;
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                f.Session.Step();
                // Keeps only the first frame on which the snap is allowed; later frames leave it
                // alone.
                if (allowed is null && f.Match.allowSnap) allowed = Time.FrameCount;
            }
        }

        Step(10);
        // Taken after ten free frames, just before the hold, so the differences cover the held
        // frames alone. A changed random state means something drew a number meanwhile.
        var random = MatchRandom.Stream.State;
        float game = TimeManager.GetGameClockTimer(), play = TimeManager.GetPlayClockTime();
        f.Match.HoldForPresentation(true);
        Step(heldFrames);
        var moved = (TimeManager.GetGameClockTimer() - game, TimeManager.GetPlayClockTime() - play, !MatchRandom.Stream.State.Equals(random));
        f.Match.HoldForPresentation(false);
        Step(200);
        Assert.NotNull(waiter.DoneFrame);
        Assert.NotNull(allowed);
        return new Outcome(waiter.DoneFrame.Value - start, allowed.Value - start, moved.Item1, moved.Item2, moved.Item3);
    }

    [Fact]
    public void While_the_match_waits_for_a_window_its_clocks_and_waits_stand_still_and_then_go_on_where_they_were()
    {
        var free = Run(heldFrames: 0);
        var held = Run(heldFrames: 45);
        Assert.Equal((0f, 0f, false), (held.GameClockMoved, held.PlayClockMoved, held.Drew));
        // Each wait ends exactly 45 frames later: the ten frames already waited still count, and
        // none of the held ones do.
        Assert.Equal(free.WaitFrames + 45, held.WaitFrames);
        Assert.Equal(free.SnapAllowedFrames + 45, held.SnapAllowedFrames);
    }
}
