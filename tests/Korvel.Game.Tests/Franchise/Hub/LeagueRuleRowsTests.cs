/*
 * Exercises the league rule rows without an engine session: stepping a rule, stopping at either
 * end, and carrying the rules from one franchise record to another. Step tells whether the row
 * changed and Display gives the text for its present value, so the stepping tests judge a row by
 * those two answers.
 */
using Korvel.Franchise;
using Korvel.Franchise.Hub;

namespace Korvel.Tests.Franchise.Hub;

/// <summary>The league rules' rows that the new franchise's set-up and the running franchise's settings share.</summary>
public sealed class LeagueRuleRowsTests
{
    /// <summary>
    /// Unlimited funds turns ON for 1 and for -1 alike, so the direction does not matter to that
    /// switch.
    /// </summary>
    [Theory]
    [InlineData(LeagueRule.UnlimitedFunds, 1, "ON")]
    [InlineData(LeagueRule.UnlimitedFunds, -1, "ON")]
    [InlineData(LeagueRule.SalaryCap, 1, "OFF")]
    [InlineData(LeagueRule.FreeAgentPool, 1, "STRONG")]
    [InlineData(LeagueRule.DraftPool, -1, "WEAK")]
    [InlineData(LeagueRule.TradeOffers, 1, "HIGH")]
    public void A_step_from_a_new_leagues_rules_changes_the_row_and_its_text(LeagueRule rule, int direction, string shown)
    {
        var rows = new LeagueRuleRows();
        rows.SetDefaults();
        Assert.True(rows.Step(rule, direction));
        Assert.Equal(shown, rows.Display(rule));
    }

    [Theory]
    [InlineData(LeagueRule.FreeAgentPool, 1)]
    [InlineData(LeagueRule.DraftPool, -1)]
    [InlineData(LeagueRule.TradeOffers, 1)]
    public void A_step_past_either_end_changes_nothing(LeagueRule rule, int direction)
    {
        var rows = new LeagueRuleRows();
        // The results are ignored because a row may reach its end before the fourth step; the
        // fifth must then be refused.
        for (int i = 0; i < 4; i++) rows.Step(rule, direction);
        string end = rows.Display(rule);
        Assert.False(rows.Step(rule, direction));
        Assert.Equal(end, rows.Display(rule));
    }

    [Fact]
    public void The_rules_read_from_a_record_are_written_back_unchanged()
    {
        var record = new SGD_FranchiseData();
        // The two switches differ, and so do the two pool strengths, so a pair swapped on the way
        // in or out shows up in the comparison.
        record.SetLeagueRules(true, false, Korvel.Teams.PlayerPoolStrength.Very_Weak, Korvel.Teams.PlayerPoolStrength.Strong, ActivityStrength.Low);
        var rows = new LeagueRuleRows();
        rows.LoadFrom(record);
        var copy = new SGD_FranchiseData();
        rows.WriteTo(copy);
        Assert.Equal((true, false, Korvel.Teams.PlayerPoolStrength.Very_Weak, Korvel.Teams.PlayerPoolStrength.Strong, ActivityStrength.Low),
            (copy.UnlimitedFunds, copy.UsesSalaryCap, copy.FreeAgentPoolStrength, copy.DraftPoolStrength, copy.TradeOfferFrequency));
    }
}
