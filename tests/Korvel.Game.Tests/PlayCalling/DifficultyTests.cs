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
        f.Score(0, points);
        DifficultyManager.AdjustDifficultyAfterScore(points);
        Assert.Equal(after, DifficultyManager.GetDefensiveDifficulty());
    }

    [Fact]
    public void Repeated_adjustments_stay_within_one_and_ten()
    {
        using var f = OnePlayer(4, 4);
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
}
