/*
 * Drives one play at a time through the match rules and checks when it ends and how. A
 * ScriptedPlay callback moves the ball or its holder at a chosen step, and EndOf queues that play,
 * waits for the snap, steps the session and reports the PlayEndType. The theories give ball
 * positions just inside or outside a rule's limit, with their text used as the failure message.
 * Other tests follow what the ending leaves behind: the spot, the yards, the hash, the clock, the
 * turnover and the popups. Match state is reached through statics such as Game, TimeManager and
 * FieldManager as well as through the fixture, so each test sets its starting values after Drive
 * and before the play.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

public sealed class ActivePlayTests
{
    /// <summary>A play whose ball is put at <paramref name="ball"/> in <paramref name="state"/> at its second step.</summary>
    private static ScriptedPlay Ball(PlayType type, BallState state, Vector3 ball, bool kicked = true) =>
        new(type, type == PlayType.Pass ? PlayTypeSpecific.NormalPass : type == PlayType.Run ? PlayTypeSpecific.NormalRun : PlayTypeSpecific.NormalKick, (m, s, b, t) =>
        {
            // The ball is placed on this one step only; from then on the match moves and judges it
            // by its own rules.
            if (t != 2) return;
            m.play.ballWasThrownKickedOrHandedOff = kicked;
            b.State = state;
            b.Position = ball;
        });

    /// <summary>
    /// Returns None when the play outlives the given number of steps, so a caller can assert that a
    /// ball is still live as easily as how it died. At 0.02 seconds a step, the default of 20
    /// covers 0.4 seconds after the snap is seen.
    /// </summary>
    private static PlayEndType EndOf(MatchFixture f, ScriptedPlay play, int steps = 20)
    {
        // The script must be queued before plays are selected, because the selection is what takes
        // it up; the loop below starts only once the snap has made the play active.
        f.Calling.Script.Enqueue(play);
        f.Calling.SelectNextPlaysForAI();
        f.StepUntil(() => Game.IsPlayActive, 200, "the snap");
        for (int i = 0; i < steps && Game.IsPlayActive; i++) f.Session.Step(1, seconds: 0.02);
        return Game.IsPlayActive ? PlayEndType.None : f.Match.play.playEndType;
    }

    /// <summary>
    /// The same place can end differently by play type and ball state: at height 0.1 and x 19.5
    /// both a fumble and a punt are OOB, while a pass at x 20 is Incomplete and a field goal at x
    /// 20 is MissedFG. Past the goal line or end line the ending becomes OOB_In_Endzone.
    /// </summary>
    public static TheoryData<string, PlayType, BallState, Vector3, PlayEndType> DeadBalls() => new()
    {
        { "a pass that comes down", PlayType.Pass, BallState.InAirPass, new Vector3(2f, 0.22f, 30f), PlayEndType.Incomplete },
        { "a pass thrown out of play", PlayType.Pass, BallState.InAirPass, new Vector3(20f, 2f, 30f), PlayEndType.Incomplete },
        { "a loose ball past the end line", PlayType.Run, BallState.OnGround, new Vector3(0f, 0.1f, 53.5f), PlayEndType.OOB_In_Endzone },
        { "a loose ball past a sideline", PlayType.Run, BallState.OnGround, new Vector3(13f, 0.1f, 30f), PlayEndType.OOB },
        // Once past |x| 19 a ball that was not passed must still end the play by the ground rules.
        { "a fumble rolling far out of play", PlayType.Run, BallState.Fumble, new Vector3(19.5f, 0.1f, 30f), PlayEndType.OOB },
        { "a fumble rolling past the far end", PlayType.Run, BallState.Fumble, new Vector3(0f, 0.1f, 60f), PlayEndType.OOB_In_Endzone },
        { "a field goal kicked far wide", PlayType.FG, BallState.Kick, new Vector3(20f, 4f, 40f), PlayEndType.MissedFG },
        { "a punt rolling far out of play", PlayType.Punt, BallState.Kick, new Vector3(19.5f, 0.1f, 40f), PlayEndType.OOB },
        { "a punt across the goal line in the air", PlayType.Punt, BallState.Kick, new Vector3(0f, 6f, 48.5f), PlayEndType.OOB_In_Endzone },
        { "a kickoff out of bounds short of the goal line", PlayType.Kickoff, BallState.Kick, new Vector3(13f, 1f, 40f), PlayEndType.OOB },
        { "a kickoff at rest in the end zone", PlayType.Kickoff, BallState.OnGround, new Vector3(0f, 0.1f, 49f), PlayEndType.OOB_In_Endzone },
    };

    [Theory]
    [MemberData(nameof(DeadBalls))]
    public void Every_dead_ball_ends_the_play(string what, PlayType type, BallState state, Vector3 ball, PlayEndType ending)
    {
        using var f = Drive(ballOn: 24f);
        Assert.True(ending == EndOf(f, Ball(type, state, ball)), what);
    }

    /// <summary>
    /// These rows sit close to dead ones and mark the limits. A punt at x 13.02 plays on although a
    /// kickoff at x 13 is out, and a kickoff 8 high at z 49 plays on although a punt 6 high at z
    /// 48.5 is dead.
    /// </summary>
    public static TheoryData<string, PlayType, BallState, Vector3> LiveBalls() => new()
    {
        { "a run whose ball drops near the line", PlayType.Run, BallState.InAirPass, new Vector3(0f, 0.2f, 25f) },
        { "a punt just over the sideline", PlayType.Punt, BallState.Kick, new Vector3(13.02f, 2f, 40f) },
        { "a kickoff in the air over the goal line", PlayType.Kickoff, BallState.Kick, new Vector3(0f, 8f, 49f) },
    };

    [Theory]
    [MemberData(nameof(LiveBalls))]
    public void Some_balls_stay_alive(string what, PlayType type, BallState state, Vector3 ball)
    {
        using var f = Drive(ballOn: 24f);
        // Five steps are enough for the placement on the second step and a few rule checks after
        // it; a longer run could let the ball land or drift into another ending.
        Assert.True(EndOf(f, Ball(type, state, ball), steps: 5) == PlayEndType.None, what);
    }

    [Theory]
    [InlineData("a fumble nobody falls on", PlayType.Run, BallState.OnGround, 0.05f, PlayEndType.Tackle)]
    [InlineData("a pass batted down onto the bodies at the line", PlayType.Pass, BallState.InAirDeflected, 1.2f, PlayEndType.Incomplete)]
    // Come down this close to the line a kick stays a kick, for whoever touches it first; nobody may.
    [InlineData("a short punt nobody touches", PlayType.Punt, BallState.Kick, 0.05f, PlayEndType.OOB)]
    [InlineData("a short kickoff nobody touches", PlayType.Kickoff, BallState.Kick, 0.05f, PlayEndType.OOB)]
    public void A_ball_nobody_recovers_is_dead_where_it_lies_long_before_the_last_resort(string what, PlayType type, BallState state, float height, PlayEndType ending)
    {
        using var f = Drive(ballOn: 24f);
        var lying = new Vector3(3f, height, 26f);
        bool kick = type is PlayType.Punt or PlayType.Kickoff;
        var specific = type == PlayType.Pass ? PlayTypeSpecific.NormalPass : kick ? PlayTypeSpecific.NormalKick : PlayTypeSpecific.NormalRun;
        var play = new ScriptedPlay(type, specific, (m, s, b, t) =>
        {
            // Unlike Ball, this script puts the ball back on every step from the second on, so it
            // cannot roll, fall or be carried off and only the loose-ball limit is left to end the
            // play.
            if (t < 2) return;
            m.play.ballWasThrownKickedOrHandedOff = true;
            m.play.ballWasThrown = type == PlayType.Pass;
            b.State = state;
            b.IsHeld = false;
            b.Position = lying;
        });
        Assert.True(EndOf(f, play, steps: 5) == PlayEndType.None, what + " is live at first");
        // Waits until five steps before the limit. The IsPlayOver alternative makes an early
        // whistle stop the wait at once, so the next assertion fails with its own message instead
        // of the wait running on.
        f.StepUntil(() => f.Match.playTimer >= MatchManager.LooseBallDeadSteps - 5 || Game.IsPlayOver, 1000, "the ball lies loose");
        Assert.True(Game.IsPlayActive, what + " is live a while");
        // With the timer five short of LooseBallDeadSteps, a window of 20 steps demands that the
        // ending come at the limit or shortly after it.
        f.StepUntil(() => Game.IsPlayOver, 20, what + " ended the play");
        Assert.Equal(ending, f.Match.play.playEndType);
        // A fumble or kick is spotted where it lay, at z 26. The incomplete pass is left out
        // because its ending does not use the ball's resting place.
        if (ending == PlayEndType.Tackle || kick) Assert.Equal(lying.Z, FieldManager.tempBallPos);
        // The kicked ball nobody took is the receivers'.
        if (kick) Assert.True(f.Match.turnover, what + " goes to the receivers");
    }

    /// <summary>
    /// The pairs close in on both limits: x 1.55 is good and 1.56 is wide, height 1.6 is good and
    /// 1.59 is too low. The other coordinate is kept well inside each time, so only one limit
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f, PlayEndType.MadeFG)]
    [InlineData(1.55f, 3f, PlayEndType.MadeFG)]
    [InlineData(0f, 1.59f, PlayEndType.MissedFG)]
    [InlineData(1.56f, 3f, PlayEndType.MissedFG)]
    public void A_field_goal_is_judged_at_the_end_line_between_the_uprights_and_over_the_bar(float x, float height, PlayEndType ending)
    {
        using var f = Drive(ballOn: 36f, down: 4);
        Assert.Equal(ending, EndOf(f, Ball(PlayType.FG, BallState.Kick, new Vector3(x, height, 53f))));
        // Assert.Single also proves that the result was announced exactly once.
        Assert.Equal(ending == PlayEndType.MadeFG ? "42 YARD FG IS GOOD!" : "42 YARD FG IS NO GOOD!", Assert.Single(f.Shown.Popups));
    }

    [Fact]
    public void A_low_kick_missed_at_the_end_line_is_judged_only_once()
    {
        // At z 53.2 and height 0.05 the ball is both past the end line and down on the ground, so
        // two rules could each call the miss. One popup and one log line show that only the first
        // of them counts.
        using var f = Drive(ballOn: 36f, down: 4);
        Assert.Equal(PlayEndType.MissedFG, EndOf(f, Ball(PlayType.FG, BallState.Kick, new Vector3(0f, 0.05f, 53.2f))));
        Assert.Single(f.Shown.Popups);
        Assert.Single(f.Calling.Log, l => l.Contains("missed a 42 yard FG"));
    }

    [Fact]
    public void A_kick_that_comes_down_short_is_missed_when_it_lands()
    {
        using var f = Drive(ballOn: 36f, down: 4);
        Assert.Equal(PlayEndType.MissedFG, EndOf(f, Ball(PlayType.FG, BallState.Kick, new Vector3(0f, 0.08f, 46f))));
    }

    /// <summary>
    /// A deflectedPassTimer above zero is what marks the kick as touched. Both rows end OOB and
    /// turn the ball over; only the flag differs.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_an_untouched_kickoff_out_of_bounds_is_flagged(bool touched, int flags)
    {
        using var f = Drive(ballOn: FieldManager.THIRTY_FIVE_YARD_LINE);
        var penalties = new CountingPenalties();
        f.Match.Penalties = penalties;
        var play = new ScriptedPlay(PlayType.Kickoff, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
        {
            if (t != 2) return;
            m.play.ballWasThrownKickedOrHandedOff = true;
            m.play.deflectedPassTimer = touched ? 3 : 0;
            b.State = BallState.Kick;
            b.Position = new Vector3(-13.5f, 1f, 40f);
        });
        Assert.Equal(PlayEndType.OOB, EndOf(f, play));
        Assert.Equal(flags, penalties.KickoffOutOfBounds);
        Assert.True(f.Match.turnover);
    }

    /// <summary>
    /// The clock counts up, so with 600-second quarters the time left is 600 minus elapsed. In the
    /// fourth quarter 301 leaves 299 and stops, while 299.5 leaves 300.5 and runs on; in the
    /// second, 481 leaves 119 and stops, while 470 leaves 130 and runs on. Quarter 5 and fourth
    /// down stop it with only 10 seconds gone.
    /// </summary>
    [Theory]
    [InlineData(4, 301f, 1, true)]
    [InlineData(4, 299.5f, 1, false)]
    [InlineData(2, 470f, 1, false)]
    [InlineData(2, 481f, 1, true)]
    [InlineData(5, 10f, 1, true)]
    [InlineData(1, 10f, 4, true)]
    [InlineData(1, 10f, 1, false)]
    public void Running_out_of_bounds_stops_the_clock_late_in_a_half_in_overtime_and_on_fourth_down(int quarter, float elapsed, int down, bool stops)
    {
        using var f = Drive(ballOn: 20f, down: down);
        f.Match.quarterLengthInSeconds = 600;
        TimeManager.SetQuarter(quarter);
        TimeManager.SetGameClockValue(elapsed);
        var play = new ScriptedPlay(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
        {
            if (t == 3) s.Hold(new Vector3(13.5f, 1f, 22f), b);
        });
        Assert.Equal(PlayEndType.OOB, EndOf(f, play));
        Assert.Equal(stops, !TimeManager.IsGameClockRunning());
    }

    /// <summary>
    /// The 2.5 rows tell the rounding apart: half to even gives 2 where rounding away from zero
    /// would give 3. The 3.5 rows give 4 and so rule out plain truncation.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    public void Yards_gained_round_half_to_even_and_keep_their_sign(float yards, int counted)
    {
        // With north false the offense heads the other way down the field, so a gain must still be
        // counted as positive.
        using var f = Drive(ballOn: 20f, north: false);
        EndOf(f, ScriptedPlay.Run(yards));
        Assert.Equal(counted, f.Match.lastPlayYardsGained);
    }

    [Fact]
    public void After_a_play_near_the_sideline_the_next_snap_is_on_the_hash()
    {
        using var f = Drive(ballOn: 20f);
        Play(f, ScriptedPlay.Run(2f, x: 9f));
        Assert.Equal(FieldManager.HASH_OFFSET, f.Match.ballHashPosition);
        // The incomplete pass gains no new spot, so the hash chosen after the run has to survive
        // it.
        Play(f, ScriptedPlay.Incomplete());
        Assert.Equal(FieldManager.HASH_OFFSET, f.Match.ballHashPosition);
    }

    [Fact]
    public void A_second_end_of_the_same_play_changes_nothing()
    {
        using var f = Drive(ballOn: 20f);
        EndOf(f, ScriptedPlay.Run(4f));
        float spot = FieldManager.tempBallPos;
        // The late event names another ending and a spot 3 further on; if it were accepted, both
        // halves of the tuple below would change.
        f.Match.record.Emit(new PlayEvent(PlayEventKind.OutOfBounds, Z: spot + 3f));
        Assert.Equal((PlayEndType.Tackle, spot), (f.Match.play.playEndType, FieldManager.tempBallPos));
    }

    [Fact]
    public void A_quarterback_who_runs_past_the_line_becomes_a_runner()
    {
        using var f = Drive(ballOn: 20f);
        var play = new ScriptedPlay(PlayType.Pass, PlayTypeSpecific.NormalPass, (m, s, b, t) =>
        {
            // The ball is held at z 21, one past the line at 20. The quarterback flag is set again
            // on every step, outside the condition, so it holds whenever the match looks at it.
            if (t == 2) s.Hold(new Vector3(0f, 1f, 21f), b);
            s.BallHolderIsOffensiveQB = true;
        });
        EndOf(f, play, steps: 3);
        Assert.True(f.Squads.OpenFieldRunnerExists);
    }

    [Fact]
    public void An_overtime_field_goal_that_ends_the_game_during_the_wait_leaves_no_resolution_holding_the_end()
    {
        using var f = Drive(ballOn: 36f, down: 4);
        TimeManager.SetQuarter(5);
        f.Match.homeTeamGotBallFirstInOT = false;
        f.Match.Down = 4;
        // EndOf would stop at the whistle, but this game ends later, during the wait that follows
        // the play, so the test queues the play itself and steps until gameIsOver.
        f.Calling.Script.Enqueue(Ball(PlayType.FG, BallState.Kick, new Vector3(0f, 3f, 53f)));
        f.Calling.SelectNextPlaysForAI();
        f.StepUntil(() => f.Match.gameIsOver, 600, "the end of the game");
        // A resolution routine still recorded here would keep the end of the period waiting for
        // it.
        Assert.Null(f.Match.resolvePlayCoroutine);
        Assert.Equal(3, f.Stats.userTeamStats.score);
        f.Session.Step(30);
        // The resolution that starts after the final whistle settles nothing.
        Assert.False(f.Match.play.playIsCleanedUp);
    }
}
