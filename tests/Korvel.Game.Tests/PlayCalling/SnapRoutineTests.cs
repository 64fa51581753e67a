/*
 * Checks the computer's snap on two levels: rules of PlayersManager called directly with numbers,
 * and whole headless matches. The match tests share RunMatch, which loads the scene with a fixed
 * seed and calls an observer until it returns true. Each observer keeps its memory in captured
 * locals, so what it noted in one frame is there in the next. Some observers only watch timings
 * and snaps; others change one thing, such as a timeout flag, and then require the snap to come
 * late or not at all.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling;

/// <summary>The computer's snap: its waits, its retries, what stops it, and the quarterback's scramble timer.</summary>
public sealed class SnapRoutineTests
{
    /// <summary>
    /// The first two rows hold, and each later row breaks one condition. A play clock of 11 still
    /// runs while 10 does not, and minute readings of 1 and 0 pass while 2 fails. The other rows
    /// turn off delay of game, stop the clock, go back to the third quarter or take away the lead.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true, 4, true, 11, true)]
    [InlineData(true, 0, true, 4, true, 25, true)]
    [InlineData(true, 1, true, 4, true, 10, false)]
    [InlineData(true, 1, true, 4, false, 20, false)]
    [InlineData(true, 2, true, 4, true, 20, false)]
    [InlineData(true, 1, false, 4, true, 20, false)]
    [InlineData(true, 1, true, 3, true, 20, false)]
    [InlineData(false, 1, true, 4, true, 20, false)]
    public void A_leading_offense_runs_the_clock_only_in_the_last_minute_of_the_fourth_with_delay_of_game_on(
        bool leads, int minutes, bool clockRunning, int quarter, bool delayOfGame, int playClock, bool runs) =>
        Assert.Equal(runs, PlayersManager.RunsTheClock(leads, minutes, clockRunning, quarter, delayOfGame, playClock));

    /// <summary>
    /// Out of the hurry-up the wait is t plus up to 1.5 seconds, so 4 gives 4 to 5.5. The hurry-up
    /// ignores t and gives 0.7 to 1. A harness value wins even over the hurry-up, and its equal
    /// bounds demand exactly 1.2.
    /// </summary>
    [Theory]
    [InlineData(4f, false, null, 4f, 5.5f)]
    [InlineData(2f, false, null, 2f, 3.5f)]
    [InlineData(4f, true, null, 0.7f, 1f)]
    [InlineData(4f, true, 1.2f, 1.2f, 1.2f)]
    public void The_wait_before_a_snap_check(float t, bool hurry, float? harness, float min, float max)
    {
        // The fixed seed gives the same 200 draws on each run, so a failure here can be repeated.
        var random = new SeededRandom(3);
        for (int i = 0; i < 200; i++) Assert.InRange(PlayersManager.SnapWaitSeconds(t, hurry, harness, random), min, max);
    }

    /// <summary>A headless computer match of the "Game" scene; the observer runs each frame until it says stop.</summary>
    private static void RunMatch(Func<PlayersManager, MatchManager, bool> observe, int maxFrames = 60_000)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "5" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        var squads = PlayersManager.instance!;
        var match = MatchManager.instance!;
        // StepUntil gives false when the frames run out, so an observer that never sees its event
        // fails the test instead of passing unnoticed.
        Assert.True(session.StepUntil(() => observe(squads, match), maxFrames), "the observer saw what it waited for");
    }

    [Fact]
    public void The_first_check_comes_four_to_five_and_a_half_seconds_after_the_set_up_and_a_retry_two_to_three_and_a_half_later()
    {
        // Holds the frame time at which each new routine was first seen, then that of the snap.
        // With routines seen at 100 and 104.6 and a snap at 107.1, the gaps are 4.6, held to the
        // first wait, and 2.5, held to a retry's.
        var checks = new List<float>();
        Routine? last = null;
        bool wasActive = false;
        int snaps = 0, quarter = 1;
        bool interrupted = false;
        RunMatch((squads, match) =>
        {
            // A foul before the snap or the end of a quarter stops the pending snap and sets a play up again: its waits start afresh.
            if (TimeManager.GetQuarter() != quarter || match.Penalties is { PenaltyOnPlay: true })
            {
                quarter = TimeManager.GetQuarter();
                interrupted = true;
            }
            // A retry is recognised by a new routine object in snapBallCoroutine, so identity is
            // compared and the same routine is noted once, however many frames it lasts.
            if (squads.snapBallCoroutine is { } r && !ReferenceEquals(r, last))
            {
                // The old times are dropped only when the next routine appears, so that routine
                // becomes entry 0 and the long first wait is measured from it.
                if (interrupted) checks.Clear();
                interrupted = false;
                last = r;
                checks.Add(Time.FrameTime);
            }
            if (Game.IsPlayActive && !wasActive)
            {
                snaps++;
                checks.Add(Time.FrameTime);
                // The set-up's wait, then each retry's, in order, ending at the snap.
                for (int i = 1; i < checks.Count; i++)
                    Assert.InRange(checks[i] - checks[i - 1], i == 1 ? 4f : 2f, (i == 1 ? 5.5f : 3.5f) + 0.05f);
                // Emptied at the snap so that the next set-up again starts at entry 0; otherwise
                // the time of the whole play would count as a wait.
                checks.Clear();
            }
            wasActive = Game.IsPlayActive;
            return snaps >= 5;
        });
    }

    [Fact]
    public void With_the_game_clock_running_an_offense_out_of_its_hurry_up_snaps_on_its_wait_not_on_the_play_clock()
    {
        // Only the leading offense of the last minute lets the play clock run down; everyone else snaps once the wait is up.
        int earlySnaps = 0, playClockBefore = 40;
        // The "Before" values are written only in frames without an active play, so at the snap
        // they still hold the last reading before it.
        bool runningBefore = false, hurryBefore = false, wasActive = false;
        RunMatch((squads, match) =>
        {
            // An offense that runs the clock down does so while the play clock reads 11 or more,
            // so a snap at such a reading shows that this one went on its own wait.
            if (Game.IsPlayActive && !wasActive && runningBefore && !hurryBefore && Game.IsNotKickoff && playClockBefore >= 11) earlySnaps++;
            wasActive = Game.IsPlayActive;
            if (Game.IsPlayInactive)
            {
                playClockBefore = TimeManager.GetPlayClockTime();
                runningBefore = TimeManager.IsGameClockRunning();
                hurryBefore = Game.IsOffenseInHurryUpMode;
            }
            return earlySnaps >= 3;
        });
    }


    [Fact]
    public void A_man_sent_in_motion_holds_the_snap_until_he_is_set()
    {
        float motionEnds = -1f, snapAt = -1f;
        PlayerAI? mover = null;
        RunMatch((squads, match) =>
        {
            if (mover is null && Game.IsPlayInactive && squads.snapBallCoroutine is not null && Game.IsNotKickoff)
            {
                // Replaced on each frame until the squads call it. The call picks the man in slot
                // 8 and starts eight seconds of motion, longer than the longest single wait of
                // 5.5, so a check has to meet him still moving.
                squads.ShouldAIMotion = () =>
                {
                    mover = squads.OffensivePlayers[8];
                    motionEnds = Time.FrameTime + 8f;
                    return true;
                };
            }
            if (mover is not null && motionEnds > 0f)
            {
                mover.isInMotion = Time.FrameTime < motionEnds;
                if (Game.IsPlayActive)
                {
                    snapAt = Time.FrameTime;
                    return true;
                }
            }
            return false;
        });
        // The snap may not come before the motion ends, and must come within one retry's longest
        // wait, 3.5 seconds, plus a small margin for frame times.
        Assert.InRange(snapAt - motionEnds, 0f, 3.5f + 0.05f);
    }

    [Fact]
    public void A_called_timeout_ends_the_routine_without_a_snap()
    {
        float calledAt = -1f;
        RunMatch((squads, match) =>
        {
            // Waits for a running routine, so the flag meets a snap that is already pending.
            if (calledAt < 0f && squads.snapBallCoroutine is { IsRunning: true } && Game.IsPlayInactive && TimeoutManager.instance is { } timeouts)
            {
                timeouts.timeoutCalled = true;
                calledAt = Time.FrameTime;
            }
            Assert.False(Game.IsPlayActive && calledAt >= 0f, "snapped after the timeout");
            // Ten seconds outlast the longest first wait and one longest retry together, 5.5 + 3.5
            // = 9, so a routine that was still alive would have had its chance to snap.
            return calledAt >= 0f && Time.FrameTime > calledAt + 10f;
        });
    }

    [Fact]
    public void A_user_picking_a_hot_route_receiver_holds_the_computers_snap()
    {
        float pickedAt = -1f;
        RunMatch((squads, match) =>
        {
            if (pickedAt < 0f && squads.snapBallCoroutine is { IsRunning: true } && Game.IsPlayInactive && Game.IsNotKickoff
                && Korvel.PlayCalling.InMatch.HotRouteManager.instance is { } hotRoutes)
            {
                // Set once and never cleared by the test, so the hold has to last through the
                // whole ten seconds watched.
                hotRoutes.isSelectingReceiver = true;
                pickedAt = Time.FrameTime;
            }
            Assert.False(Game.IsPlayActive && pickedAt >= 0f, "snapped while a receiver was being picked");
            return pickedAt >= 0f && Time.FrameTime > pickedAt + 10f;
        });
    }

    [Fact]
    public void A_computer_quarterback_still_holding_the_ball_scrambles_by_step_215()
    {
        int passPlays = 0;
        RunMatch((squads, match) =>
        {
            // A pass play is examined only when its timer reads 216; one that ends sooner is not
            // counted, hence the larger frame limit.
            if (!Game.IsPlayActive || !Game.IsPass || match.playTimer != 1 + 215) return passPlays >= 4;
            // The threshold lies between 130 and 214, so by 216 it has passed whatever value was
            // drawn.
            Assert.InRange(squads.scrambleThesholdForAIQB, 130, 214);
            passPlays++;
            bool qbStillPassing = Game.BallIsNotThrownKickedOrHandedOff && Game.QBHasBall;
            Assert.False(qbStillPassing && !squads.forceQBScramble, "a quarterback in the pocket at step 216 has been told to scramble");
            return passPlays >= 4;
        }, maxFrames: 150_000);
    }
}
