/*
 * Checks the static Game properties and the PersistentData queries beside them, which answer from
 * whatever match is current. Tests build a fixture, write raw fields on the match, the play, the
 * statistics or a player, and read the derived answers back through Game. The first class needs
 * only the match's managers, so it uses MatchFixture; the second asks for players by slot and uses
 * SquadsFixture. The state behind Game is static, so each fixture has to be disposed before
 * another test builds its own.
 */
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.Match;

public sealed class GameFacadeTests
{
    [Theory]
    [InlineData(MatchState.Beginning, false)]
    [InlineData(MatchState.HalfTime, false)]
    [InlineData(MatchState.UserOnDefense, false)]
    [InlineData(MatchState.UserOnOffense, true)]
    public void Player_one_is_on_offense_only_in_its_own_state(MatchState state, bool onOffense)
    {
        using var f = new MatchFixture();
        f.Match.currentMatchState = state;
        Assert.Equal(onOffense, Game.IsPlayerOneOnOffense);
        // Only UserOnOffense gives player one the ball. Beginning and HalfTime therefore read like
        // UserOnDefense: player two is on offense and the offensive team is compTeamData.
        Assert.Equal(!onOffense, Game.IsPlayerOneOnDefense);
        Assert.Equal(!onOffense, Game.IsPlayerTwoOnOffense);
        Assert.Same(onOffense ? PersistentData.userTeamData : PersistentData.compTeamData, Game.OffensiveTeamData);
        Assert.Equal(onOffense ? PersistentData.userTeamData!.TeamID : PersistentData.compTeamData!.TeamID, PersistentData.GetOffensiveTeamID());
    }

    [Theory]
    [InlineData(7, 7, false, false)]
    [InlineData(10, 7, true, false)]
    [InlineData(3, 7, false, true)]
    public void Leading_and_tied_are_seen_from_the_offense(int offense, int defense, bool offenseWinning, bool defenseWinning)
    {
        using var f = new MatchFixture();
        // With player one defending, the offense's score is the computer team's. In the 3 to 7
        // case the computer trails with the ball, so the defense is winning.
        f.Match.currentMatchState = MatchState.UserOnDefense;
        f.Stats.compTeamStats.score = offense;
        f.Stats.userTeamStats.score = defense;
        Assert.Equal((offense == defense, offenseWinning, defenseWinning), (Game.GameIsTied, Game.IsOffenseWinning, Game.IsDefenseWinning));
    }

    [Fact]
    public void After_an_interception_the_snapping_side_keeps_its_direction_and_state()
    {
        using var f = new MatchFixture();
        f.Match.currentMatchState = MatchState.UserOnOffense;
        // A turnover leaves currentMatchState alone, so "offense" still means the side that
        // snapped. Its direction stays 1, while ONE_YARD_FORWARD turns negative because the ball
        // is now carried the other way.
        f.Match.turnover = true;
        Assert.True(Game.IsTurnover && Game.IsPlayerOneOnOffense);
        Assert.Equal(1, Game.OffensiveFieldDirection);
        Assert.Equal(-FieldManager.ONE_YARD, FieldManager.ONE_YARD_FORWARD);
    }

    [Fact]
    public void A_play_just_set_up_has_no_ending_yet()
    {
        // Without play calling the step cannot set up a scripted play, so the SetupPlay below is
        // the one being judged.
        using var f = new MatchFixture(playCalling: false);
        f.Session.Step();
        // Leaves the ending of an earlier play behind, which SetupPlay has to clear.
        f.Match.play.playEndType = PlayEndType.Tackle;
        f.Match.SetupPlay(PlayType.FG, PlayTypeSpecific.NormalKick);
        Assert.False(Game.PET_IsOOB || Game.PET_IsTackle || Game.PET_IsTouchdown || Game.PET_IsMadeFG || Game.PET_IsMissedFG || Game.PET_IsSafety || Game.PET_IsQBSlide);
        Assert.True(Game.PET_IsNotTouchdown && Game.PET_IsNotIncomplete && Game.PET_IsNotSafety);
        Assert.True(Game.IsSpecialTeamsPlay && Game.IsFG && Game.PlayIsNotOver && Game.BallIsNotThrownKickedOrHandedOff);
    }

    [Fact]
    public void A_deep_drop_from_the_own_3_becomes_a_three_step_drop_while_the_stored_action_stays()
    {
        using var f = new MatchFixture();
        var play = new PlayDataOff();
        play.SetQBAction(QBAction.UnderCenter_7_Step);
        f.Match.play.savedOffPlay = play;
        // ballOn is in field units, not yards, hence the factor here; the 30 below is already a
        // field position.
        f.Match.ballOn = 3f * FieldManager.ONE_YARD;
        Assert.Equal(QBAction.UnderCenter_3_Step, Game.PlayQBAction);
        f.Match.ballOn = 30f;
        // Moving the ball away brings the seven steps back, which shows the shortening is worked
        // out on each read and not written into the play.
        Assert.Equal(QBAction.UnderCenter_7_Step, Game.PlayQBAction);
        play.SetQBAction(QBAction.Singleback_CounterHole4);
        Assert.True(Game.IsMisdirection && Game.IsOneHandedHandoff && !Game.IsQBPAKeeper);
    }

    [Fact]
    public void A_defense_that_is_not_a_stock_punt_return_is_no_punt_defense()
    {
        using var f = new MatchFixture();
        f.Match.play.savedDefPlay = new PlayDataDef();
        Assert.False(Game.IsPuntDefense);
    }

    [Fact]
    public void A_session_reset_leaves_no_match_behind()
    {
        // There is no using here because Dispose is the step under test, and the assertions have
        // to follow it.
        var f = new MatchFixture();
        // These are static values that no destroyed object takes with it. They are moved off 0 and
        // -1 first, so the check below can tell a reset from an untouched value.
        FieldManager.tempBallPos = 30f;
        FieldManager.forwardProgressPosition = 12f;
        Assert.True(MatchFlags.TryTake(new List<string> { "--seed", "4" }, out _));
        f.Dispose();
        Assert.Null(MatchManager.instance);
        Assert.Null(FieldManager.instance);
        Assert.Null(TimeManager.instance);
        Assert.Null(MatchStatsManager.instance);
        Assert.Null(MatchFlags.Current);
        Assert.Equal((0f, -1f), (FieldManager.tempBallPos, FieldManager.forwardProgressPosition));
        // The query has to answer false, not fail, when there is no match to ask.
        Assert.False(PersistentData.IsPlayerOneOnOffense());
    }
}

public sealed class GameSquadFacadeTests
{
    /// <summary>
    /// Slots run from 0 to 10, so -1 and 11 are the nearest indices on either side that name no
    /// player.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(11, false)]
    public void The_handoff_target_and_the_shotgun_toss_are_the_called_play_s_slot_and_a_slot_outside_the_eleven_warns(int target, bool found)
    {
        using var f = new Korvel.Tests.PlayCalling.SquadsFixture();
        f.Match.play.savedOffPlay = new PlayDataOff();
        f.Match.play.handOffTargetIndex = target;
        using var log = new Korvel.Tests.Startup.LogCapture();

        var expected = found ? Game.OffensivePlayers[target] : null;
        Assert.Same(expected, Game.HandoffTarget);
        Assert.Same(expected, Game.ShotgunToss);
        // Both properties have read the bad index by now, and together they leave one warning, not
        // two.
        Assert.Equal(found ? 0 : 1, log.Messages.Count(m => m.StartsWith($"[Game.HandoffTarget] Invalid handoff target index {target} for play ", StringComparison.Ordinal) && m.EndsWith("(list size: 11)", StringComparison.Ordinal)));
        // The players read it every step; a play's bad target is reported once.
        Assert.Same(expected, Game.HandoffTarget);
        Assert.Equal(found ? 0 : 1, log.Messages.Count(m => m.Contains("Invalid handoff target index", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_holder_is_the_quarterback_slot_and_the_kicker_and_punter_the_next()
    {
        using var f = new Korvel.Tests.PlayCalling.SquadsFixture();
        Assert.Same(Game.OffensivePlayers[5], Game.Holder);
        Assert.Same(Game.OffensivePlayers[6], Game.Kicker);
        Assert.Same(Game.Kicker, Game.Punter);
        // Being under center follows the quarterback's savedStance, so changing that field alone
        // flips the answer.
        Game.OffensiveQB.savedStance = Stance.QB_Cen;
        Assert.True(Game.IsQBUnderCenter);
        Game.OffensiveQB.savedStance = Stance.QB_Gun;
        Assert.False(Game.IsQBUnderCenter);
        Assert.False(Game.IsShowingOffensiveRoutes || Game.IsShowingDefensiveScheme);
        Assert.True(Game.IsNotShowingOffensiveRoutes && Game.IsNotShowingDefensiveScheme);
    }
}
