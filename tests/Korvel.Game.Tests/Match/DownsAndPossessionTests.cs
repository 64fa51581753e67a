/*
 * Drives a whole match through scripted plays or direct calls and checks what the rules make of
 * it: downs, spots, possession, scores, quarter ends, overtime, penalties and scenario starts.
 * Drive builds a fixture, steps it once so the match is started, then overwrites the situation;
 * Play queues scripted plays and steps until the last is cleaned up, after which the match state
 * is asserted. The penalty and scenario tests reuse Drive and Play, but scenario tests build their
 * own fixture because the data must be in place before the first step. Game, FieldManager and
 * TimeManager are read statically, so an assertion must run while its own match is the latest one
 * set up.
 */
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.Match;

/// <summary>
/// Positions are world units along the field: a yard is 0.48, the south goal line is 0 and the
/// north one 48. Ten yards is therefore 4.8, and a spot for the side going south is 48 minus the
/// matching spot for the side going north.
/// </summary>
public sealed class DownsAndPossessionTests
{
    /// <summary>A started match with player one's team on offense going north at <paramref name="ballOn"/>, first and 10.</summary>
    internal static MatchFixture Drive(float ballOn = 12f, bool north = true, int down = 1, float? firstDown = null)
    {
        // The first step has to come before the assignments, since it starts the match and would
        // otherwise run on top of the values set here. Direction and match state are set before
        // the line to gain, whose default is worked out from the offense's direction: going north
        // from 12 it is 12 + 4.8 = 16.8. The spot is written to both ballOn and savedLineOfScrim
        // so the two agree when the play begins.
        var f = new MatchFixture();
        f.Session.Step();
        var m = f.Match;
        f.Field.offenseGoingNorth = north;
        m.currentMatchState = MatchState.UserOnOffense;
        m.ballOn = m.savedLineOfScrim = ballOn;
        m.firstDown = firstDown ?? ballOn + 10f * FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        m.Down = down;
        m.play.playOver = true;
        return f;
    }

    /// <summary>Runs the plays in turn until the last is cleaned up.</summary>
    internal static void Play(MatchFixture f, params ScriptedPlay[] plays)
    {
        // The count is taken before SelectNextPlaysForAI, so the play selected by that call is
        // included in the total waited for. Waiting for the count alone would stop while the last
        // play is still running; the cleaned-up and over flags hold the wait until its result has
        // been applied. The count must match exactly, so a queue that is not used up fails at the
        // limit of 2000.
        int before = f.Calling.PlaysCalled;
        foreach (var p in plays) f.Calling.Script.Enqueue(p);
        f.Calling.SelectNextPlaysForAI();
        f.StepUntil(() => f.Calling.PlaysCalled == before + plays.Length && Game.IsPlayCleanedUp && Game.IsPlayOver, 2000, "the scripted plays");
    }

    [Fact]
    public void Three_short_runs_then_one_past_the_line_to_gain_start_a_new_series()
    {
        // Two runs of three yards leave third down at 12 + 2.88 = 14.88, short of the line at
        // 16.8. The five-yard run then reaches 17.28, which resets the down, counts one first down
        // for the drive and moves the line to 17.28 + 4.8 = 22.08.
        using var f = Drive();
        Play(f, ScriptedPlay.Run(3f), ScriptedPlay.Run(3f));
        Assert.Equal(3, f.Match.Down);
        Assert.Equal(12f + 6f * 0.48f, f.Match.savedLineOfScrim, 3);
        Assert.Equal(0, f.Match.Stats.driveFirstDowns);
        Play(f, ScriptedPlay.Run(5f));
        Assert.Equal(1, f.Match.Down);
        Assert.Equal(1, f.Match.Stats.driveFirstDowns);
        Assert.Equal(f.Match.ballOn + 4.8f, f.Match.firstDown, 3);
        Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
    }

    [Fact]
    public void Fourth_down_ending_exactly_on_the_line_to_gain_keeps_the_ball()
    {
        // Ten yards from 12 ends at 16.8, the very value Drive gave the line to gain, so this pins
        // the comparison as reaching the line and not passing it.
        using var f = Drive(down: 4);
        Play(f, ScriptedPlay.Run(10f));
        Assert.Equal((1, MatchState.UserOnOffense), (f.Match.Down, f.Match.currentMatchState));
    }

    [Fact]
    public void Fourth_down_short_gives_the_ball_away_where_the_run_ended()
    {
        // Eight yards end at 23.84, short of the line at 24.8. The other side takes over right
        // there going south, so its own line to gain is subtracted: 23.84 - 4.8 = 19.04.
        using var f = Drive(ballOn: 20f, down: 4);
        Play(f, ScriptedPlay.Run(8f));
        var m = f.Match;
        float spot = 20f + 8f * 0.48f;
        Assert.Equal(MatchState.UserOnDefense, m.currentMatchState);
        Assert.False(Game.OffenseGoingNorth);
        Assert.Equal((1, spot, spot - 4.8f), (m.Down, m.ballOn, m.firstDown));
        // Losing the ball on downs leaves the turnover flag down. That flag reverses which way the
        // ball carrier is taken to be heading, so leaving it up would turn the new offense's
        // direction around.
        Assert.False(m.turnover);
    }

    [Fact]
    public void An_incomplete_pass_keeps_the_spot_and_uses_a_down()
    {
        // Starting on second down keeps this clear of the fourth-down rule: the only changes to
        // expect are down 2 becoming 3 and the ball returning to 20.
        using var f = Drive(ballOn: 20f, down: 2);
        Play(f, ScriptedPlay.Incomplete());
        Assert.Equal((3, 20f), (f.Match.Down, f.Match.ballOn));
        Assert.Equal(PlayEndType.Incomplete, f.Match.play.playEndType);
    }

    [Fact]
    public void A_touchdown_scores_six_then_the_kicked_try_one_then_the_scorer_kicks_off_the_same_way()
    {
        // The same scripted field goal is worth three in ordinary play and one here, because the
        // touchdown left runningPat set. The score goes 0, 6, 7, and the quarter's entry at index
        // 0 must hold both parts.
        using var f = Drive(ballOn: 40f);
        Play(f, ScriptedPlay.Touchdown());
        Assert.True(f.Match.runningPat);
        Assert.Equal(6, f.Stats.userTeamStats.score);
        Assert.Equal(FieldManager.DEFAULT_PAT_LOCATION, f.Match.ballOn);
        Play(f, ScriptedPlay.FieldGoal(good: true));
        Assert.Equal(7, f.Stats.userTeamStats.score);
        Assert.Equal(7, f.Stats.userTeamStats.scoreByQuarter[0]);
        Assert.False(f.Match.runningPat);
        // The scorer stays on offense and keeps its direction, as the kickoff is itself a play run
        // by the kicking side; possession passes only when the kick is resolved.
        Assert.True(Game.OffenseGoingNorth);
        Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
        Assert.Equal(FieldManager.KICKOFF_LOCATION, f.Match.ballOn);
        Assert.True(f.Calling.KickoffDue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_safety_gives_the_defense_two_and_the_side_that_gave_it_up_kicks_from_its_25_toward_the_same_goal(bool punterDownedBeforeTheKick)
    {
        // Losing three yards from 1 ends at 1 - 1.44 = -0.44, behind the south goal line. The
        // second case keeps the run's script but labels the play a punt, so the punter is downed
        // with the ball and no kick ever happens; it must still count as a safety and not as a
        // punt result.
        using var f = Drive(ballOn: 1f, down: punterDownedBeforeTheKick ? 4 : 1);
        var run = ScriptedPlay.Run(-3f);
        Play(f, punterDownedBeforeTheKick ? run with { Type = PlayType.Punt, Specific = PlayTypeSpecific.NormalKick } : run);
        Assert.Equal((0, 2), (f.Stats.userTeamStats.score, f.Stats.compTeamStats.score));
        Assert.Equal(PlayEndType.Safety, f.Match.play.playEndType);
        Assert.Equal("SAFETY", Assert.Single(f.Shown.Popups));
        // The side that gave up the two points is still the offense, now to kick, from 25 x 0.48 =
        // 12 and still going north.
        Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
        Assert.True(Game.OffenseGoingNorth);
        Assert.Equal(FieldManager.TWENTY_FIVE_YARD_LINE, f.Match.ballOn);
    }

    [Fact]
    public void A_missed_field_goal_gives_the_ball_to_the_other_side_at_the_line_of_scrimmage()
    {
        // The new offense starts at 36, the line of scrimmage, whatever the depth of the kick
        // itself.
        using var f = Drive(ballOn: 36f, down: 4);
        Play(f, ScriptedPlay.FieldGoal(good: false));
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
        Assert.Equal((36f, 1), (f.Match.ballOn, f.Match.Down));
        Assert.Equal(0, f.Stats.userTeamStats.score);
    }

    [Fact]
    public void A_made_field_goal_scores_three_and_the_kicker_s_side_kicks_off()
    {
        // From 36 there are 12 units, or 25 yards, to the goal line. The popup reads 42, so the
        // announced distance is 17 yards longer than the distance to the goal line.
        using var f = Drive(ballOn: 36f, down: 4);
        Play(f, ScriptedPlay.FieldGoal(good: true));
        Assert.Equal(3, f.Stats.userTeamStats.score);
        Assert.Contains("42 YARD FG IS GOOD!", f.Shown.Popups);
        Assert.Equal((MatchState.UserOnOffense, FieldManager.KICKOFF_LOCATION), (f.Match.currentMatchState, f.Match.ballOn));
    }

    [Theory]
    [InlineData(25, 25)]
    [InlineData(-3, 25)]
    public void A_returned_kickoff_gives_the_receivers_a_first_down_at_the_spot_or_their_25(int returnedTo, int startsAtOwn)
    {
        // Both rows end at 48 - 12 = 36. The first is a return to the receivers' own 25; in the
        // second a return to -3 stays in their end zone, so the ball is brought out to the 25.
        using var f = Drive(ballOn: FieldManager.THIRTY_FIVE_YARD_LINE);
        Play(f, ScriptedPlay.Kickoff(returnedTo));
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
        Assert.False(Game.OffenseGoingNorth);
        Assert.Equal(FieldManager.NORTH_GOAL_LINE - startsAtOwn * 0.48f, f.Match.ballOn, 3);
        Assert.Equal(1, f.Match.Down);
    }

    [Fact]
    public void A_punt_into_the_end_zone_is_a_touchback_at_the_receivers_20()
    {
        // The receivers defend the north goal, so their 20 is 48 - 9.6 = 38.4. A punt touchback
        // uses the 20, where the kickoff test above expects the 25.
        using var f = Drive(ballOn: 30f, down: 4);
        Play(f, ScriptedPlay.PuntTouchback());
        Assert.Equal(PlayEndType.OOB_In_Endzone, f.Match.play.playEndType);
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
        Assert.Equal(FieldManager.NORTH_GOAL_LINE - FieldManager.TWENTY_YARD_LINE, f.Match.ballOn, 3);
    }

    [Fact]
    public void An_interception_downed_in_the_intercepting_side_s_end_zone_comes_out_to_its_20()
    {
        using var f = Drive(ballOn: 30f);
        Play(f, new ScriptedPlay(Korvel.PlayModel.PlayType.Pass, Korvel.PlayModel.PlayTypeSpecific.NormalPass, (m, s, b, t) =>
        {
            // The pass is marked as thrown two ticks before it is caught, so the play already
            // counts as a pass in flight when the defense takes the ball.
            if (t == 2) m.play.ballWasThrown = m.play.ballWasThrownKickedOrHandedOff = true;
            if (t != 4) return;
            // The turnover is raised before the ball is handed to the defense and the down is
            // emitted, so the down is judged with the intercepting side as carrier. At 50 that
            // side is behind its own goal line at 48, which makes it a touchback at 38.4; without
            // the flag the same spot is the end zone the offense was attacking.
            m.turnover = true;
            s.Hold(new System.Numerics.Vector3(0f, 1f, 50f), b, onOffense: false);
            m.record.Emit(new PlayEvent(PlayEventKind.Down, Z: 50f));
        }));
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
        Assert.Equal(FieldManager.NORTH_GOAL_LINE - FieldManager.TWENTY_YARD_LINE, f.Match.ballOn, 3);
    }

    [Fact]
    public void A_kickoff_out_of_bounds_puts_the_receivers_at_the_spot_kept_off_the_goal_lines()
    {
        // KICKOFF_OOB_LOCATION depends on the offense's direction and is evaluated before the call
        // flips possession. The kicking side is going north, so it gives 48 - 16.8 = 31.2.
        using var f = Drive();
        f.Match.ChangePossession(ChangePosType.Location, true, FieldManager.KICKOFF_OOB_LOCATION);
        Assert.Equal((MatchState.UserOnDefense, false), (f.Match.currentMatchState, Game.OffenseGoingNorth));
        // The receivers' own 35 going south.
        Assert.Equal(FieldManager.NORTH_GOAL_LINE - FieldManager.THIRTY_FIVE_YARD_LINE, f.Match.ballOn, 3);
        // A spot of 60 lies beyond the north goal line and is pulled back to 47.9, a tenth short
        // of it, so a series cannot start on or behind the line.
        f.Match.ChangePossession(ChangePosType.Location, false, 60f);
        Assert.Equal(47.9f, f.Match.ballOn, 3);
    }

    [Fact]
    public void A_change_of_possession_keeps_the_longest_drive_and_the_time_of_possession_of_the_side_that_had_the_ball()
    {
        // Each call flips possession, so player one's team owns the first and third drives and the
        // other side the second. The longest drive keeps the maximum, 7 over 3, while possession
        // time adds up, 200 + 40 = 240. The running counters must return to zero each time, or one
        // side's plays would be credited to the other.
        using var f = Drive();
        foreach (var (plays, seconds) in new[] { (7, 200), (9, 150), (3, 40) })
        {
            (f.Stats.currentDrivePlays, f.Stats.driveTimeInSeconds) = (plays, seconds);
            f.Match.ChangePossession(ChangePosType.AtPos, true, 24f);
        }
        Assert.Equal((7, 9), (f.Stats.userTeamStats.longestDrive, f.Stats.compTeamStats.longestDrive));
        Assert.Equal((240, 150), (f.Stats.userTeamStats.possessionTime, f.Stats.compTeamStats.possessionTime));
        Assert.Equal((0, 0), (f.Stats.currentDrivePlays, f.Stats.driveTimeInSeconds));
    }

    [Fact]
    public void The_end_of_the_first_quarter_changes_ends_with_spot_hash_and_line_to_gain_mirrored()
    {
        // Turning the field round maps z to 48 - z and x to -x: 30 becomes 18, 34.8 becomes 13.2
        // and the hash -1.7 becomes 1.7. The distance still to gain stays 4.8, now measured
        // southward.
        using var f = Drive(ballOn: 30f, firstDown: 34.8f);
        f.Match.ballHashPosition = -1.7f;
        f.Match.HandleEndOfQuarter(1);
        Assert.Equal(18f, f.Match.ballOn, 3);
        Assert.Equal(1.7f, f.Match.ballHashPosition, 3);
        Assert.Equal(13.2f, f.Match.firstDown, 3);
        Assert.False(Game.OffenseGoingNorth);
    }

    [Fact]
    public void At_half_time_the_side_the_toss_named_receives_the_second_half_kickoff()
    {
        // Drive leaves player one's team on offense, so ending on defense shows that the toss
        // result decides the kickoff and not who had the ball last. Timeouts start from 0 to show
        // that the half restores them to 3.
        using var f = Drive();
        f.Match.homeTeamGetsBallAtHalf = true;
        f.Match.userTimeouts = 0;
        f.Match.HandleEndOfQuarter(2);
        // Player one's team is at home and receives: the other side kicks.
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
        Assert.Equal((FieldManager.KICKOFF_LOCATION, 3), (f.Match.ballOn, f.Match.userTimeouts));
    }

    // Home (player one) had the ball first in overtime unless said otherwise.
    [Theory]
    [InlineData("home touchdown on the first possession", true, 6, 0, false, true)]
    [InlineData("home field goal on the first possession", true, 3, 0, false, false)]
    [InlineData("away touchdown after a home field goal", false, 6, 3, false, true)]
    [InlineData("away field goal that takes the lead", false, 3, 0, false, true)]
    [InlineData("any lead once both have had the ball", true, 3, 0, true, true)]
    [InlineData("a safety", false, -2, 0, false, true)]
    public void An_overtime_score_ends_the_game_by_the_overtime_rule(string what, bool homeScores, int points, int homeBefore, bool bothHadBall, bool ends)
    {
        using var f = Drive();
        TimeManager.SetQuarter(5);
        f.Match.homeTeamGotBallFirstInOT = true;
        f.Match.haveBothTeamsHadTheBallInOT = bothHadBall;
        // The points are credited according to who is on offense, so the side has to be chosen to
        // suit the score. An ordinary score belongs to the offense, but -2 goes to the defense: in
        // the safety row the away side scores, homeScores is false, and player one's team is put
        // on offense to give the points up.
        f.Match.currentMatchState = homeScores == (points != -2) ? MatchState.UserOnOffense : MatchState.UserOnDefense;
        f.Stats.userTeamStats.score = homeBefore;
        f.Match.AddScore(points);
        // The game is ended by running the clock out and asking for the quarter-end check, so both
        // must agree with the expected outcome. A score that plays on must touch neither.
        Assert.True(ends == TimeManager.HasGameClockExpired(), what);
        Assert.Equal(ends, f.Match.checkForEndOfQuarter);
        // Index 4 is the fifth quarter, the first overtime. The points given to the home side
        // beforehand went only into its total, so the two entries add up to the new points alone,
        // and a safety's -2 is recorded as 2.
        Assert.Equal(Math.Abs(points), f.Stats.userTeamStats.scoreByQuarter[4] + f.Stats.compTeamStats.scoreByQuarter[4]);
        Assert.Equal(homeScores, f.Stats.userTeamStats.scoreByQuarter[4] > 0);
    }

    [Fact]
    public void An_away_field_goal_that_ties_plays_on_and_a_scoreless_second_possession_behind_ends_it()
    {
        // The away side answers a field goal with one of its own: 3 to 3 leaves no leader, so the
        // clock must keep going.
        using var f = Drive();
        TimeManager.SetQuarter(5);
        f.Match.homeTeamGotBallFirstInOT = true;
        f.Stats.userTeamStats.score = 3;
        f.Match.currentMatchState = MatchState.UserOnDefense;
        f.Match.AddScore(3);
        Assert.False(TimeManager.HasGameClockExpired());

        // The second match is built only after the first has been checked, because the quarter and
        // clock belong to the static TimeManager. Here the away side trails 3 to 0 and loses the
        // ball without scoring, which completes both possessions and ends the game on the change
        // of possession alone.
        using var g = Drive();
        TimeManager.SetQuarter(5);
        g.Match.homeTeamGotBallFirstInOT = true;
        g.Stats.userTeamStats.score = 3;
        g.Match.currentMatchState = MatchState.UserOnDefense;
        FieldManager.tempBallPos = 20f;
        g.Match.ChangePossession(ChangePosType.AtPos, true, 24f);
        Assert.True(g.Match.haveBothTeamsHadTheBallInOT);
        Assert.True(TimeManager.HasGameClockExpired());
    }

    [Fact]
    public void A_tied_fourth_quarter_goes_to_overtime_and_a_won_one_ends_the_game()
    {
        // The clock value counts up to the quarter length, so setting it to that length leaves no
        // time. The check itself runs inside Step, and only once checkForEndOfQuarter asks for it.
        // At 0 to 0 it opens quarter 5.
        using var f = Drive();
        TimeManager.SetQuarter(4);
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds);
        f.Match.checkForEndOfQuarter = true;
        f.Session.Step();
        Assert.Contains("OVERTIME 4", f.Shown.QuarterCards);
        Assert.Equal((5, 1), (TimeManager.GetQuarter(), f.Match.overtime_count));
        Assert.False(f.Match.gameIsOver);

        // The same expiry with a three-point lead must end the game. The play is marked over again
        // first, so the quarter end is not held up by one in progress.
        f.Stats.compTeamStats.score = 3;
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds);
        f.Match.checkForEndOfQuarter = true;
        f.Match.play.playOver = true;
        f.Session.Step();
        Assert.True(f.Match.gameIsOver);
    }
}

/// <summary>
/// Calls MoveBall directly for penalties, with no play run, and starts matches from scenario data
/// to check how a given spot and line to gain are turned into field positions.
/// </summary>
public sealed class PenaltyYardageAndScenarioTests
{
    /// <summary>
    /// Fifteen yards is 7.2. From 4.8 going north that would land behind the goal at -2.4, so the
    /// ball moves half the distance, to 2.4; the second row is the mirror image. From 44 the goal
    /// is 4 away, so the ball goes half way to 46, but pass interference puts it on the one-yard
    /// line, 48 - 0.48 = 47.52. With room to spare, five yards is simply 20 + 2.4.
    /// </summary>
    [Theory]
    [InlineData(true, FieldManager.TEN_YARD_LINE, -15, false, FieldManager.FIVE_YARD_LINE)]
    [InlineData(false, 48f - FieldManager.TEN_YARD_LINE, -15, false, 48f - FieldManager.FIVE_YARD_LINE)]
    [InlineData(true, 44f, 15, true, 47.52f)]
    [InlineData(true, 44f, 15, false, 46f)]
    [InlineData(true, 20f, 5, false, 22.4f)]
    public void Penalty_yardage_never_crosses_a_goal_line(bool north, float from, int yards, bool passInterference, float spot)
    {
        using var f = DownsAndPossessionTests.Drive(ballOn: from, north: north, down: 2);
        f.Match.MoveBall(from, yards, passInterference, givesFirstDown: false);
        Assert.Equal(spot, f.Match.ballOn, 3);
        Assert.Equal(spot, f.Match.savedLineOfScrim, 3);
    }

    [Fact]
    public void Penalty_yardage_reaching_the_line_to_gain_or_giving_one_starts_a_new_series()
    {
        // The first penalty reaches 27.2, past the line at 24.8, and earns the series by distance.
        // The second goes backward but carries a first down of its own. The third goes backward
        // without one, so the drive's count has to stay at 2.
        using var f = DownsAndPossessionTests.Drive(ballOn: 20f, down: 3);
        f.Match.MoveBall(20f, 15, false, givesFirstDown: false);
        Assert.Equal((1, 27.2f + 4.8f), (f.Match.Down, f.Match.firstDown));
        Assert.Equal(1, f.Match.Stats.driveFirstDowns);
        f.Match.Down = 2;
        f.Match.MoveBall(f.Match.ballOn, -5, false, givesFirstDown: true);
        Assert.Equal(1, f.Match.Down);
        Assert.Equal(2, f.Match.Stats.driveFirstDowns);
        f.Match.MoveBall(f.Match.ballOn, -5, false, givesFirstDown: false);
        Assert.Equal(2, f.Match.Stats.driveFirstDowns);
    }

    // The line to gain and the enforced spot are both sums of floats: five yards from five short lands a hair off it.
    [Theory]
    [InlineData(true, 0.0001f, 1)]
    [InlineData(false, 0.0001f, 1)]
    [InlineData(true, 0.01f, 3)]
    [InlineData(false, 0.01f, 3)]
    public void Penalty_yardage_a_hair_short_of_the_line_to_gain_reaches_it(bool north, float shortBy, int down)
    {
        // The south rows mirror the north ones, 48 - 37.275023 = 10.724977. The line is placed
        // beyond the enforced spot in the direction of play: a gap of 0.0001 counts as reached and
        // gives first down, while 0.01 is a real shortfall and leaves third down.
        float dir = north ? 1f : -1f, from = north ? 37.275023f : 10.724977f, spot = from + 5 * FieldManager.ONE_YARD * dir;
        using var f = DownsAndPossessionTests.Drive(ballOn: from, north: north, down: 3, firstDown: spot + shortBy * dir);
        f.Match.MoveBall(from, 5, false, givesFirstDown: false);
        Assert.Equal(down, f.Match.Down);
    }

    [Fact]
    public void A_penalty_during_a_try_moves_both_try_spots()
    {
        // The ball sits at the two-point spot, yet the kick spot must move by the same 2.4, so the
        // kicking side cannot escape the penalty by choosing the other kind of try.
        using var f = DownsAndPossessionTests.Drive(ballOn: FieldManager.NORTH_TWO_POINT_ATTEMPT_LINE);
        f.Match.runningPat = true;
        f.Match.MoveBall(f.Match.ballOn, -5, false, givesFirstDown: false);
        Assert.Equal(40.8f - 2.4f, f.Match.savedPATKickLocation, 3);
        Assert.Equal(47f - 2.4f, f.Match.savedPAT2PTLocation, 3);
    }

    [Fact]
    public void A_two_point_try_scores_two_and_the_scorer_kicks_toward_the_same_goal()
    {
        using var f = DownsAndPossessionTests.Drive(ballOn: 40f);
        DownsAndPossessionTests.Play(f, ScriptedPlay.Touchdown());
        // The touchdown leaves the ball at the kick spot, so it is moved by hand to the two-point
        // line. The same scripted touchdown then adds two instead of six, because the try is still
        // on: 6 + 2 = 8.
        f.Match.ballOn = f.Match.savedLineOfScrim = FieldManager.TWO_POINT_ATTEMPT_LINE;
        DownsAndPossessionTests.Play(f, ScriptedPlay.Touchdown());
        Assert.Equal(8, f.Stats.userTeamStats.score);
        Assert.True(Game.OffenseGoingNorth);
        Assert.Equal((MatchState.UserOnOffense, FieldManager.KICKOFF_LOCATION), (f.Match.currentMatchState, f.Match.ballOn));
    }

    /// <summary>
    /// An own 30 is 14.4 going north and 48 - 14.4 = 33.6 going south. A line at the 20 is behind
    /// that, so it becomes ten yards ahead: 19.2 or 28.8. In the second row the ball is five yards
    /// from the north goal at 45.6, and ten yards more would pass it, so the line stops at 48.
    /// </summary>
    [Theory]
    [InlineData(true, 30, true, 20, 14.4f, 19.2f)]
    [InlineData(true, 5, false, 10, 45.6f, 48f)]
    [InlineData(false, 30, true, 20, 33.6f, 28.8f)]
    [InlineData(false, 30, true, 40, 33.6f, 28.8f)]
    public void A_scenario_line_to_gain_behind_the_ball_moves_ten_yards_ahead_or_to_the_goal_line(bool north, int scrimmage, bool ownSide, int firstDownYard, float ballOn, float firstDown)
    {
        using var f = new MatchFixture(setUp: data =>
        {
            data.scenarioOffenseGoingNorth = north;
            data.scenarioLineOfScrimmageYardline = scrimmage;
            data.scenarioOwnSideOfField = ownSide;
            data.scenarioFirstDownYardline = firstDownYard;
            data.scenarioSecondsRemaining = 0;
            data.scenarioQuarterLength = 300;
            data.scenarioDown = 3;
        });
        // The flag is set after the fixture is built and before the first step, which is when the
        // match reads the scenario. Moving the line to gain must not reset the down, so the
        // scenario's third down is still expected.
        Korvel.Startup.PersistentData.startedFromGameScene = true;
        f.Session.Step();
        Assert.Equal(ballOn, f.Match.ballOn, 3);
        Assert.Equal(firstDown, f.Match.firstDown, 3);
        Assert.Equal(3, f.Match.Down);
        Assert.Equal(0f, TimeManager.GetGameClockTimer(), 3);
    }

    [Fact]
    public void A_scenario_try_starts_at_the_try_spot_whatever_the_kickoff_switch()
    {
        using var f = new MatchFixture(setUp: data =>
        {
            // Both switches are on together, so the test settles which wins: the try does, and the
            // ball is at the try spot instead of the kickoff spot.
            data.scenarioRunningPAT = true;
            data.scenarioDoKickoff = true;
        });
        Korvel.Startup.PersistentData.startedFromGameScene = true;
        f.Session.Step();
        Assert.True(f.Match.runningPat);
        Assert.Equal(FieldManager.DEFAULT_PAT_LOCATION, f.Match.ballOn, 3);
    }
}
