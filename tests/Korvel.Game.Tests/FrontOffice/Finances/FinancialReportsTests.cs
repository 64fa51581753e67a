/*
 * Covers the season ledger and the window that reports it. The first tests check how
 * `FranchiseFinances.SeasonTotals` adds up a hand-made ledger and how a cell is worded. The last
 * opens the real scene and compares its texts with totals computed from the same franchise data,
 * then leaves through the franchise menu. Income is stored as positive amounts and costs as
 * negative ones, and the sign is dropped for display.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Finances;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Finances;

public sealed class FinancialReportsTests
{
    /// <summary>
    /// Only the first entry of each array is filled, so the totals can be followed by hand.
    /// Scouting is positive on purpose: it stands for a net refund within the costs.
    /// </summary>
    private static SGD_FranchiseData Ledger() => new()
    {
        financialData_TicketSales = [20_000_000, 0, 0], financialData_Merchansie = [5_000_000, 0, 0], financialData_FoodAndBeverage = [0, 0, 0],
        financialData_PlayoffBonus = [0, 0, 0], financialData_LeagueShare = [10_000_000, 0, 0], financialData_PlayerSalaries = [-38_000_000, 0, 0],
        financialData_CoachSalaries = [-2_500_000, 0, 0], financialData_Facilities = [0, 0, 0], financialData_Scouting = [500_000, 0, 0],
    };

    [Fact]
    public void Expenses_are_the_size_of_the_summed_costs_and_profit_may_be_negative()
    {
        // Revenue is 20 + 5 + 10 = 35 million. Costs sum to -38 - 2.5 + 0.5 = -40 million, shown
        // as 40 million, so the refund lowers expenses and does not count as revenue. Profit is 35
        // - 40 = -5 million.
        var (revenue, expenses, profit) = FranchiseFinances.SeasonTotals(Ledger());
        Assert.Equal((35_000_000, 40_000_000, -5_000_000), (revenue, expenses, profit));
        Assert.Equal("$-5M", ContractCalculator.GetCurrencyDisplay_Short(profit, 2));
    }

    /// <summary>
    /// The expense flag removes the sign, whichever it is, and zero becomes a dash in either mode.
    /// Amounts keep up to two decimals, as in 48,890,000 to "$48.89M".
    /// </summary>
    [Theory]
    [InlineData(0, false, "-")]
    [InlineData(0, true, "-")]
    [InlineData(-2_500_000, true, "$2.5M")]
    [InlineData(450_000, true, "$450K")]   // refunds above the year's payments still read as an amount
    [InlineData(48_890_000, false, "$48.89M")]
    public void Cells_show_a_dash_for_nothing_and_costs_without_sign(int amount, bool expense, string text) =>
        Assert.Equal(text, FinancialReportsManager.Cell(amount, expense));

    [Fact]
    public void The_window_from_the_finances_card_reads_the_ledger()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.FinancialReportsName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_FinancialReportsManager()!;
        var f = window.franchiseData!;
        Assert.True(window.IsVisible());
        // The headline figures are compared with the rule tested above, not with fixed amounts, so
        // they follow the loaded franchise.
        var (revenue, expenses, _) = FranchiseFinances.SeasonTotals(f);
        Assert.Equal(ContractCalculator.GetCurrencyDisplay_Short(revenue, 2), window.revenue_Txt!.Value);
        Assert.Equal(ContractCalculator.GetCurrencyDisplay_Short(expenses, 2), window.expenses_Txt!.Value);
        // Seasons run newest first, so column 0 is the current year.
        Assert.Equal(["2025", "2024", "2023"], window.revenueYears_Txt.Select(t => t!.Value));
        // Cells are addressed by row, then by season column.
        Assert.Equal("$181.25M", window.rows_Txt[5][1]!.Value);
        Assert.Equal("-", window.rows_Txt[3][2]!.Value);
        Assert.Equal(ContractCalculator.GetCurrencyDisplay_Short(f.financialData_Merchansie![0], 2), window.rows_Txt[1][0]!.Value);

        // Closing goes through the franchise manager, and the steps let the window go away before
        // the tabs are checked.
        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(2);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_FinancialReportsManager());
        Assert.True(FranchiseManager.self.franchiseTabsManager!.IsVisible());
    }
}
