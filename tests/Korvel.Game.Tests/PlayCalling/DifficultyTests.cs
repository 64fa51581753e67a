/*
 * Checks how the difficulty level, from 1 to 10, turns into speeds, tackle bonuses and catch
 * offsets, and how scoring moves it. A higher level is easier for the user: 10 is rookie, 1 is
 * hall of fame. PersistentData and DifficultyManager are static, so a test first makes its
 * fixture, then writes the settings and calls Init, and only then reads a value. OnePlayer does
 * this for a user against the computer; the spectated match keeps the fixture's own game mode.
 */
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling;

public sealed class DifficultyTests
{
    private static SquadsFixture OnePlayer(int off, int def)
    {
        var f = new SquadsFixture();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        PersistentData.offDifficulty = off;
        PersistentData.defDifficulty = def;
        DifficultyManager.Init();
        return f;
    }

    /// <summary>
    /// The two sides trade multipliers when the level is mirrored: the user's players get 1.09 at
    /// level 10 and 0.937 at level 1, and the computer's the reverse.
    /// </summary>
    [Theory]
    [InlineData(10, true, 1.09f)]
    [InlineData(10, false, 0.937f)]
    [InlineData(1, true, 0.937f)]
    [InlineData(1, false, 1.09f)]
    public void At_rookie_the_users_players_run_faster_and_at_hall_of_fame_the_computers(int level, bool userTeam, float multiplier)
    {
        using var f = OnePlayer(level, level);
        Assert.Equal(multiplier, DifficultyManager.GetGenericSpeedMultiplyer(userTeam), 3);
    }

    [Fact]
    public void A_spectated_match_is_neutral_whatever_the_settings_say()
    {
        // The game mode is left as the fixture sets it. Level 10 would give the user's players
        // 1.09 in a one-player match, so the 1 below shows that the settings are passed over.
        using var f = new SquadsFixture();
        PersistentData.offDifficulty = PersistentData.defDifficulty = 10;
        DifficultyManager.Init();
        Assert.Equal(1f, DifficultyManager.GetGenericSpeedMultiplyer(true));
        Assert.Equal(0, DifficultyManager.GetBlockerSkillAdjustment());
        Assert.Equal(0.65f, DifficultyManager.GetSwatToIntRatio(), 4);
        Assert.Equal(12, DifficultyManager.GetReactionDelayToThrownPass());
        Assert.Equal(1.1f, DifficultyManager.GetPassCoverageSpeedMultiplyer(), 4);
    }

    [Theory]
    [InlineData(1, 7, 7)]
    [InlineData(2, 7, 8)]
    [InlineData(3, 7, 8)]
    [InlineData(6, 10, 10)]
    public void A_trailing_defender_gets_an_easier_game_after_a_score_of_two_or_more_never_past_ten(int points, int level, int after)
    {
        using var f = OnePlayer(level, level);
        f.Match.currentMatchState = Korvel.Match.MatchState.UserOnDefense;
        // The user stays at 0 and the computer has the points, so he trails by exactly the score
        // just made. One point leaves level 7 alone, two raise it to 8, and a touchdown at level
        // 10 stays at 10.
        f.Score(0, points);
        DifficultyManager.AdjustDifficultyAfterScore(points);
        Assert.Equal(after, DifficultyManager.GetDefensiveDifficulty());
    }

    [Fact]
    public void A_safety_by_a_trailing_defender_eases_his_game_as_a_two_point_score_does()
    {
        using var f = OnePlayer(7, 7);
        f.Match.currentMatchState = Korvel.Match.MatchState.UserOnDefense;
        f.Score(0, 7);
        // Negative points go to the defense, here the user. He moves from 0 to 2 and still trails
        // 2 to 7, so his level rises from 7 to 8.
        f.Match.AddScore(-2);
        Assert.Equal(2, f.Stats.userTeamStats.score);
        Assert.Equal(8, DifficultyManager.GetDefensiveDifficulty());
    }

    [Fact]
    public void Repeated_adjustments_stay_within_one_and_ten()
    {
        using var f = OnePlayer(4, 4);
        // Increasing the difficulty lowers the level: from 4 it reaches 1 after three calls, and
        // the other 17 must not push it further. The second loop climbs to 10 in the same way.
        for (int i = 0; i < 20; i++) DifficultyManager.IncreaseUserDifficulty();
        Assert.Equal(1, DifficultyManager.GetOffensiveDifficulty());
        for (int i = 0; i < 20; i++) DifficultyManager.DecreaseUserDifficulty();
        Assert.Equal(10, DifficultyManager.GetDefensiveDifficulty());
        Assert.Equal(1, DifficultyManager.GetInverseValue(10));
    }

    [Fact]
    public void A_fully_aware_receiver_against_a_rookie_defender_gets_no_catch_offset()
    {
        using var f = OnePlayer(10, 10);
        f.Match.currentMatchState = Korvel.Match.MatchState.UserOnDefense;
        Assert.Equal(System.Numerics.Vector3.Zero, DifficultyManager.GetCatchPositionAdjustment(100, 0));
    }

    // User one at level 7 on either side: his runner's bonus is 7 x 2 - 2, the computer's runner's 20 - 7 x 2.
    [Theory]
    [InlineData(false, 0f, 9)]
    [InlineData(false, 2f, 9)]
    [InlineData(false, 3f, 6)]
    [InlineData(false, 5f, 1)]
    [InlineData(true, 0f, 12)]
    [InlineData(true, 5f, 7)]
    public void A_runners_tackle_breaking_bonus_falls_past_the_line_and_the_computers_gets_more_behind_it(bool userRuns, float yardsPastLine, int bonus)
    {
        // At level 7 the base is 12 for the user's runner and 6 for the computer's. At the line
        // the user's stays 12 while the computer's is 9; five yards past it both are 5 below their
        // base, at 7 and 1.
        using var f = OnePlayer(7, 7);
        f.Spot(24f);
        f.Match.currentMatchState = userRuns ? Korvel.Match.MatchState.UserOnOffense : Korvel.Match.MatchState.UserOnDefense;
        var library = f.Library;
        f.Plays.SetupPlay(library.GetPlayCategory_InsideRun(true)[0], (Korvel.PlayModel.PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // The play is switched on and the ball handed over directly. No step runs, so the carrier
        // stays where the test puts him.
        f.Plays.PlayActive = true;
        var carrier = Game.OffensivePlayers[6];
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(carrier);
        var at = carrier.trans.Position;
        // Only Z changes, measured from the line of scrimmage in the offense's direction.
        carrier.trans.Position = new System.Numerics.Vector3(at.X, at.Y, f.Match.ballOn + yardsPastLine * FieldManager.ONE_YARD_FORWARD);
        Assert.Equal(bonus, DifficultyManager.GetChanceToBreakTackle());
    }
}
