/*
 * Plays scripted plays through a full match and checks what the game state says afterwards: down,
 * possession, spot, score, clock and announcer lines. Drive sets the situation up, and Play runs
 * one script whose callback is called with the step number of the play; the private builders here
 * supply scripts for the odd cases. FoulBeforeTheSnap takes the place of Play when the flag has to
 * come first. Team data, the clock and the clean-up flag are static, so the tests read them only
 * after Drive has built the match.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

/// <summary>The edges of a play: the try after a touchdown, fouls before the snap on special downs, kicks kept, the last seconds.</summary>
public sealed class PlayEdgeTests
{
    /// <summary>
    /// Keeps what the announcer is told to say, so a test can assert that a line was not spoken;
    /// the other callbacks are ignored.
    /// </summary>
    private sealed class Lines : IMatchCommentary
    {
        public readonly List<AnnouncerLine> Said = new();
        public void Say(AnnouncerLine line) => Said.Add(line);
        public void ScoreUpdate(bool defenseScored, int score) { }
        public void RanOutOfBounds(int yardLine) { }
        public void AddCrowdExcitement(float amount) { }
        public void CrowdCheer() { }
        public void QuarterbackSnapCall() { }
    }

    /// <summary>
    /// Looked up at each use, because the static team data can be null until a match is set up.
    /// </summary>
    private static string User => PersistentData.userTeamData!.TeamID;
    private static string Comp => PersistentData.compTeamData!.TeamID;

    /// <summary>Sets the play up, flags the foul before its snap and waits until the foul is settled.</summary>
    private static void FoulBeforeTheSnap(MatchFixture f, ScriptedPlay play, Penalty foul)
    {
        // Reuses a PenaltyManager already on the match, so the flag and the wait below concern the
        // same component.
        var penalties = f.Match.GameObject.GetComponent<PenaltyManager>() ?? f.Match.GameObject.AddComponent<PenaltyManager>();
        // Holding the snap back keeps the play from starting before the flag is thrown.
        f.Snapper.Snaps = false;
        // The script is queued before the selection, which is to pick it up.
        f.Calling.Script.Enqueue(play);
        f.Calling.SelectNextPlaysForAI();
        f.Session.Step();
        penalties.SetPenaltyOnPlay(foul);
        // Both conditions are needed: the stopped play has been cleaned up and its flag is gone.
        f.StepUntil(() => Game.IsPlayCleanedUp && penalties.penaltyOnPlay is null, 2000, "the foul settled");
        // Snapping is allowed again so that the caller can run the replayed play or the try.
        f.Snapper.Snaps = true;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_touchdown_on_any_down_is_followed_by_a_try_of_its_own_down_and_a_failed_two_point_try_is_no_failed_fourth_down(int down)
    {
        // The down varies because the try must start as down 1 whichever down scored; down 4 is
        // the risky case, where a failed try could be mistaken for a failed fourth down.
        using var f = Drive(ballOn: 40f, down: down, firstDown: 45f);
        var lines = new Lines();
        f.Match.Commentary = lines;
        Play(f, ScriptedPlay.Touchdown());
        Assert.Equal((true, 1), (f.Match.runningPat, f.Match.Down));
        Assert.Equal(6, f.Match.Stats.userTeamStats.score);

        // An incomplete pass is the failed two-point try. The scoring side stays on offense
        // because it kicks off next.
        Play(f, ScriptedPlay.Incomplete());
        Assert.DoesNotContain(AnnouncerLine.FailedFourthDown, lines.Said);
        Assert.Equal((false, 1, true), (f.Match.runningPat, f.Match.Down, f.Calling.KickoffDue));
        Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
    }

    public static TheoryData<PlayType> FourthDownPlays => new() { PlayType.FG, PlayType.Punt, PlayType.Run };

    [Theory]
    [MemberData(nameof(FourthDownPlays))]
    public void A_false_start_on_fourth_down_is_walked_off_and_the_down_replayed_by_the_same_side(PlayType type)
    {
        // With 16 yards to go, the five-yard walk-off leaves 21, and the line to gain must not
        // move with the ball.
        using var f = Drive(ballOn: 30f, down: 4, firstDown: 30f + 16f * FieldManager.ONE_YARD);
        var play = type switch { PlayType.FG => ScriptedPlay.FieldGoal(true), PlayType.Punt => ScriptedPlay.Punt(40f, 5f), _ => ScriptedPlay.Run(3f) };
        FoulBeforeTheSnap(f, play, Penalty.FalseStart(User, null));

        var m = f.Match;
        Assert.Equal((MatchState.UserOnOffense, 4), (m.currentMatchState, m.Down));
        Assert.Equal(30f - 5f * FieldManager.ONE_YARD, m.savedLineOfScrim, 3);
        Assert.Equal(30f + 16f * FieldManager.ONE_YARD, m.firstDown, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_foul_before_a_try_is_enforced_and_the_try_is_played(bool byTheDefense)
    {
        // The touchdown comes on fourth down, so the foul is enforced against the try's own down 1
        // and not the old one.
        using var f = Drive(ballOn: 40f, down: 4, firstDown: 45f);
        Play(f, ScriptedPlay.Touchdown());
        var foul = byTheDefense ? Penalty.Encroachment(Comp, null) : Penalty.FalseStart(User, null);
        FoulBeforeTheSnap(f, ScriptedPlay.FieldGoal(true), foul);

        var m = f.Match;
        Assert.True(m.runningPat, "the try is still to be played");
        Assert.Equal((MatchState.UserOnOffense, 1, false), (m.currentMatchState, m.Down, f.Calling.KickoffDue));
        // The five yards count from the try's standard spot, not from where the touchdown drive
        // stood: forward for encroachment, back for a false start.
        Assert.Equal(FieldManager.DEFAULT_PAT_LOCATION + (byTheDefense ? 5f : -5f) * FieldManager.ONE_YARD_FORWARD, m.savedLineOfScrim, 3);

        Play(f, ScriptedPlay.FieldGoal(true));
        Assert.Equal((7, true), (m.Stats.userTeamStats.score, f.Calling.KickoffDue));
    }

    /// <summary>A run that is still going when the quarter's last seconds run out and ends in the end zone.</summary>
    private static ScriptedPlay LongTouchdown(int steps) => new(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
    {
        // Until the given step nothing happens and the play stays live; then the ball is held one
        // yard past the goal line, which the match itself must see as a touchdown.
        if (t == steps) s.Hold(new Vector3(0f, 1f, FieldManager.OFFENSIVE_GOAL_LINE + FieldManager.ONE_YARD_FORWARD), b);
    });

    [Fact]
    public void A_touchdown_snapped_with_three_seconds_left_leaves_the_clock_at_zero_and_its_untimed_try_is_played()
    {
        using var f = Drive(ballOn: 30f, down: 2);
        TimeManager.SetQuarter(1);
        // The game clock counts up to the quarter's length, so three seconds left is the length
        // minus 3, and an expired quarter equals the length while the display reads 0:00.
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds - 3f);
        TimeManager.SetRunGameClock(true);
        // The 350 steps must outlast the three seconds, or time would remain at the touchdown.
        Play(f, LongTouchdown(steps: 350));

        var m = f.Match;
        Assert.Equal(m.quarterLengthInSeconds, TimeManager.GetGameClockTimer());
        Assert.Equal((0, 0), (TimeManager.GetDisplayMinutes(), TimeManager.GetDisplaySeconds()));
        Assert.Equal((true, 1), (m.runningPat, m.Down));

        // The try takes no time; the quarter ends once it is played.
        Play(f, ScriptedPlay.FieldGoal(true));
        Assert.Equal(7, m.Stats.userTeamStats.score);
        f.StepUntil(() => TimeManager.GetQuarter() == 2, 200, "the second quarter");
    }

    /// <summary>An onside kick the kicking side falls on <paramref name="yards"/> downfield.</summary>
    private static ScriptedPlay OnsideKickKept(float yards) => new(PlayType.Kickoff, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
    {
        // Step 2 marks the ball as kicked and puts it downfield; step 4 has it held and downed at
        // the same spot. The kicked mark is what sets this apart from PuntNeverKicked.
        if (t == 2)
        {
            m.play.ballWasThrownKickedOrHandedOff = true;
            b.State = BallState.Kick;
            b.Position = new Vector3(0f, 0.5f, m.ballOn + yards * FieldManager.ONE_YARD_FORWARD);
        }
        if (t != 4) return;
        float z = m.ballOn + yards * FieldManager.ONE_YARD_FORWARD;
        s.Hold(new Vector3(0f, 1f, z), b);
        ScriptedPlay.Down(m, z);
    });

    /// <summary>A punt snapped over the punter's head, picked up and downed behind the line: the ball was never kicked.</summary>
    private static ScriptedPlay PuntNeverKicked(float lost) => new(PlayType.Punt, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
    {
        // Neither the kicked mark nor the ball's state is touched, so the match has only a carrier
        // downed behind the line.
        if (t != 3) return;
        float z = m.ballOn - lost * FieldManager.ONE_YARD_FORWARD;
        s.Hold(new Vector3(0f, 1f, z), b);
        ScriptedPlay.Down(m, z);
    });

    [Fact]
    public void A_kickoff_the_kicking_side_keeps_stays_its_ball_with_a_new_series_where_it_fell_on_it()
    {
        using var f = Drive(ballOn: 16.8f, down: 1);
        Play(f, OnsideKickKept(11f));
        var m = f.Match;
        // Eleven yards clears the ten a kickoff must travel. The new line to gain is ten yards
        // from this spot, not from the kickoff's.
        float spot = 16.8f + 11f * FieldManager.ONE_YARD;
        Assert.Equal((MatchState.UserOnOffense, 1), (m.currentMatchState, m.Down));
        Assert.Equal(spot, m.savedLineOfScrim, 3);
        Assert.Equal(spot + 10f * FieldManager.ONE_YARD, m.firstDown, 3);
    }

    [Theory]
    [InlineData(3, MatchState.UserOnOffense)]
    [InlineData(4, MatchState.UserOnDefense)]
    public void A_punt_that_was_never_kicked_is_a_down_like_any_other(int down, MatchState after)
    {
        // Losing 4 yards cannot make a first down: third down becomes fourth, and fourth down
        // hands the ball over at down 1.
        using var f = Drive(ballOn: 20f, down: down);
        Play(f, PuntNeverKicked(4f));
        Assert.Equal(after, f.Match.currentMatchState);
        Assert.Equal(down == 3 ? 4 : 1, f.Match.Down);
    }

    /// <summary>
    /// A yard is 0.48 here. Row one is 9 and 10 yards past 30, so one yard left must not round down
    /// to inches; row two leaves 0.2, under half a yard, and reads IN. Row three hides the line yet
    /// still reads 10, while a line beyond the goal line or a due try reads GL.
    /// </summary>
    [Theory]
    [InlineData(30f + 9f * 0.48f, 30f + 10f * 0.48f, 3, false, false, "3rd & 1")]
    [InlineData(30f, 30.2f, 4, false, false, "4th & IN")]
    [InlineData(14.4f, 19.2f, 2, true, false, "2nd & 10")]
    [InlineData(45.6f, 50f, 1, false, false, "1st & GL")]
    [InlineData(40.8f, 45f, 1, true, true, "1st & GL")]
    public void The_distance_reads_the_spots_a_hidden_line_is_no_goal_to_go_and_a_whole_yard_is_one(float ballOn, float firstDown, int down, bool lineHidden, bool tryDue, string text)
    {
        // The match's opening kickoff first: the distance before it is the kick screen's.
        using var f = Drive(ballOn: 16.8f);
        Play(f, ScriptedPlay.Kickoff());
        var m = f.Match;
        // Set by hand because the kickoff leaves its own possession, direction and spots behind.
        m.currentMatchState = MatchState.UserOnOffense;
        f.Field.offenseGoingNorth = true;
        (m.ballOn, m.firstDown, m.Down) = (ballOn, firstDown, down);
        if (lineHidden) f.Field.HideFirstDownLine();
        f.Match.runningPat = tryDue;
        Assert.Equal(text, f.Match.DownAndDistanceText());
    }

    [Fact]
    public void A_kickoff_is_logged_as_its_kick_screen_reads_it()
    {
        using var f = Drive(ballOn: 16.8f, down: 1);
        Play(f, ScriptedPlay.Kickoff());
        // Only the start and end of the log line are compared, leaving the yard line between them
        // open.
        Assert.Contains(f.Calling.Log, line => line.StartsWith("Ball at the ", StringComparison.Ordinal) && line.EndsWith(".  1st & 10", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Calling.Log, line => line.EndsWith("& GL", StringComparison.Ordinal));
    }
}
