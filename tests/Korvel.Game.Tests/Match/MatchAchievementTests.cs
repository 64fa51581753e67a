/*
 * Checks which achievements the match grants for kicks, late scores, defensive plays and the final
 * result. Most tests set the score, clock or play by hand, call the match's own check or scoring
 * method, and read the outcome from the saved game store through Earned. One test plays a scripted
 * snap from call to clean-up, because there the order of events, statistics and checks is what
 * matters. The store must exist before anything is earned, so the constructor creates it along
 * with the match.
 */
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Tests.Match;

public sealed class MatchAchievementTests : IDisposable
{
    private readonly MatchFixture f = new();
    private readonly SavedGameManager store;

    public MatchAchievementTests()
    {
        f.Snapper.Snaps = false;
        store = new GameObject("Saves").AddComponent<SavedGameManager>();
        // The fixture starts in Spectate; these tests run as a user's match unless they change the
        // mode again.
        Korvel.Startup.PersistentData.SetGameMode(GameMode.PlayerVsAI);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The store knows achievements by number, so the enum value itself is the key.
    /// </summary>
    private bool Earned(AchievementName a) => store.achievements.IsEarned((int)a);

    /// <summary>
    /// A longer kick also earns the shorter legs: 44 earns none, 45 the first, 59 two and 66 all
    /// four.
    /// </summary>
    [Theory]
    [InlineData(44f, 0)]
    [InlineData(45f, 1)]
    [InlineData(59f, 2)]
    [InlineData(66f, 4)]
    public void Long_field_goals_earn_the_legs_in_turn(float yards, int legs)
    {
        f.Match.CheckForAchievementsOnFG(yards);
        AchievementName[] all = [AchievementName.Wooden_Leg, AchievementName.Silver_Leg, AchievementName.Golden_Leg, AchievementName.Platinum_Leg];
        Assert.Equal(legs, all.Count(Earned));
    }

    [Theory]
    [InlineData(MatchState.UserOnOffense, AchievementName.It_Aint_Over_Til_Its_Over)]
    [InlineData(MatchState.UserOnDefense, AchievementName.So_Thats_How_It_Feels)]
    public void A_tie_broken_after_the_fourth_quarters_clock_ran_out_earns_by_who_kicked(MatchState kicking, AchievementName earned)
    {
        TimeManager.SetQuarter(4);
        TimeManager.SetGameClockToZero();
        f.Match.currentMatchState = kicking;
        f.Stats.userTeamStats.score = f.Stats.compTeamStats.score = 17;
        // The points go to the side on offense, so from 17 each the three points put player one
        // ahead or behind depending on the state set above.
        f.Match.AddScore(3);
        Assert.True(Earned(earned));
        Assert.False(Earned(kicking == MatchState.UserOnOffense ? AchievementName.So_Thats_How_It_Feels : AchievementName.It_Aint_Over_Til_Its_Over));
    }

    [Fact]
    public void A_score_with_time_left_earns_no_late_swing()
    {
        TimeManager.SetQuarter(4);
        // Puts time back on the clock; the quarter is still the fourth, so it is the remaining
        // time that rules the achievement out.
        TimeManager.ResetGameClock();
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Match.AddScore(3);
        Assert.False(Earned(AchievementName.It_Aint_Over_Til_Its_Over));
    }

    [Fact]
    public void The_third_interception_of_the_game_earns_no_fly_zone_on_its_play()
    {
        f.Match.currentMatchState = MatchState.UserOnDefense;
        f.Match.turnover = true;
        // The check looks at the play as well as the totals, so the play needs an interception on
        // record and a turnover.
        f.Match.record.Emit(new PlayEvent(PlayEventKind.Interception, 3, true));
        f.Stats.userTeamStats.interceptions = 2;
        // With two interceptions counted the play earns nothing; the same play earns it once the
        // total reads three. The statistics must therefore be updated before this check runs.
        f.Match.CheckForAchievementsOnDefensivePlay();
        Assert.False(Earned(AchievementName.No_Fly_Zone));
        f.Stats.userTeamStats.interceptions = 3;
        f.Match.CheckForAchievementsOnDefensivePlay();
        Assert.True(Earned(AchievementName.No_Fly_Zone));
    }

    /// <summary>
    /// Watching does not block achievements, but keepsUserRecords set to false does, even for a
    /// kick long enough for every leg.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_spectated_match_earns_but_one_run_from_the_command_line_does_not(bool keepsUserRecords, bool earned)
    {
        Korvel.Startup.PersistentData.SetGameMode(GameMode.Spectate);
        f.Match.keepsUserRecords = keepsUserRecords;
        f.Match.CheckForAchievementsOnFG(66f);
        Assert.Equal(earned, Earned(AchievementName.Wooden_Leg));
    }

    [Fact]
    public void A_shutout_win_by_three_scores_is_earned_at_the_final_whistle()
    {
        f.Stats.userTeamStats.score = 21;
        f.Stats.userTeamStats.totalRunPlays = 30;
        f.Stats.userTeamStats.totalPassPlays = 20;
        // The fourth quarter ends 21 to 0, so there is no tie to play off and the match is judged
        // as finished.
        f.Match.HandleEndOfQuarter(4);
        Assert.True(Earned(AchievementName.Shut_Down) && Earned(AchievementName.That_Was_Left_Handed));
        Assert.False(Earned(AchievementName.Comeback_Kids));
    }

    /// <summary>Player one's defense on the field: a sack by the user, or an interception by one of his players.</summary>
    public static TheoryData<string, AchievementName> DefensivePlays() => new()
    {
        { "user sack", AchievementName.Im_Coming_For_You },
        { "interception", AchievementName.Bingo },
    };

    [Theory]
    [MemberData(nameof(DefensivePlays))]
    public void A_defensive_play_earns_its_achievement_once_its_own_statistics_are_in(string what, AchievementName earned)
    {
        var m = f.Match;
        // The constructor switched the snapper off; this play has to be snapped for its scripted
        // steps to run.
        f.Snapper.Snaps = true;
        // Lets the match start up first, so that its own first frame does not overwrite the
        // situation set below.
        f.Session.Step();
        f.Field.offenseGoingNorth = true;
        m.currentMatchState = MatchState.UserOnDefense;
        m.ballOn = m.savedLineOfScrim = 30f;
        m.firstDown = 30f + 10f * FieldManager.ONE_YARD;
        m.play.playOver = true;
        // The statistics are recorded for a called play.
        var called = (PlayDataOff)new GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>().iFormPlays_Pro.GetPlay(0)!;
        var sack = new ScriptedPlay(PlayType.Pass, PlayTypeSpecific.NormalPass, (match, s, b, t) =>
        {
            if (t == 2) match.play.savedOffPlay = called;
            // Sent before Run's step, which reports the carrier down at this same t of 3. The sack
            // is then on record when the down ends the play.
            if (t == 3) match.record.Emit(new PlayEvent(PlayEventKind.Sack, 40, OnPlayerOneTeam: true) { ByUser = true });
            ScriptedPlay.Run(-6f).Step(match, s, b, t);
        });
        var pick = new ScriptedPlay(PlayType.Pass, PlayTypeSpecific.NormalPass, (match, s, b, t) =>
        {
            if (t == 2) match.play.savedOffPlay = called;
            // Likewise placed ahead of the scripted step, which at t of 4 sets the turnover and
            // reports the returner down.
            if (t == 4) match.record.Emit(new PlayEvent(PlayEventKind.Interception, 30, OnPlayerOneTeam: true));
            ScriptedPlay.Interception(12f, 0f).Step(match, s, b, t);
        });
        int playsBefore = f.Calling.PlaysCalled;
        f.Calling.Script.Enqueue(what == "user sack" ? sack : pick);
        // Takes the play just queued, so the Enqueue has to come first. The script is empty
        // afterwards and clean-up calls no further play, which keeps this one's finished state
        // readable below.
        f.Calling.SelectNextPlaysForAI();
        f.StepUntil(() => f.Calling.PlaysCalled == playsBefore + 1 && Game.IsPlayCleanedUp && Game.IsPlayOver, 2000, "the play's resolution");
        Assert.True(Earned(earned));
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(-3f, true)]
    public void A_turnover_returned_for_a_touchdown_earns_that_just_happened_and_from_deep_in_an_end_zone_down_the_sideline(float gainedAt, bool deep)
    {
        var m = f.Match;
        f.Field.offenseGoingNorth = true;
        m.currentMatchState = MatchState.UserOnDefense;
        m.turnover = true;
        m.caughtPassOrKickAtPos = gainedAt;
        m.play.playOver = false;
        m.play.PlayActive = true;
        // The offense was going north, so after the turnover the other side scores at the south
        // goal line; the ball is half a unit past it.
        m.CheckForTouchdown(FieldManager.SOUTH_GOAL_LINE - 0.5f);
        Assert.True(Earned(AchievementName.That_Just_Happened));
        Assert.Equal(deep, Earned(AchievementName.DOWN_THE_SIDELINE));
    }
}
