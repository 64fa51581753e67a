using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Finances;

/// <summary>
/// The franchise's money at a glance: the funds, this year's revenue, expenses and profit, and three years of every
/// income and expense line, all read from the ledger the money movements fill. It reads no input of its own.
/// </summary>
public sealed class FinancialReportsManager : HubWindow
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 3;

    public Image? gradientBackground_Img, teamLogo_Img;
    public Text? teamName_Txt, funds_Txt, revenue_Txt, expenses_Txt, profit_Txt;
    public Text?[] revenueYears_Txt = [], expensesYears_Txt = [];
    /// <summary>One array per income row, then per expense row, one text per year.</summary>
    public Text?[][] rows_Txt = [];

    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;

    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData ??= franchise?.franchiseData;
        var team = franchiseData?.FindTeamData(franchiseData.UserTeamID);
        if (team is not null && gradientBackground_Img is not null) gradientBackground_Img.Color = team.GetPrimaryColor();
        if (team is not null && teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
        if (team is not null && teamName_Txt is not null) teamName_Txt.Value = team.GetCity();
    }

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        Korvel.Input.ControllerManagerTitle.self?.DeselectCurrentUIElement();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        SetDataInWindow();
    }

    public static int Entry(SGD_FranchiseData f, FinancialCategory category, int year) =>
        f.LedgerOf(category) is { } years && year < years.Length ? years[year] : 0;

    /// <summary>A table cell: "-" for nothing booked; costs (stored negative) without their sign.</summary>
    public static string Cell(int amount, bool expense) =>
        amount == 0 ? "-" : ContractCalculator.GetCurrencyDisplay_Short(expense ? Math.Abs(amount) : amount, 2);

    public void SetDataInWindow()
    {
        if (franchiseData is not { } f) return;
        SetText(funds_Txt, ContractCalculator.GetCurrencyDisplay_Long(f.GetAvailableFunds()));
        var (revenue, expenses, profit) = FranchiseFinances.SeasonTotals(f);
        SetText(revenue_Txt, ContractCalculator.GetCurrencyDisplay_Short(revenue, 2));
        SetText(expenses_Txt, ContractCalculator.GetCurrencyDisplay_Short(expenses, 2));
        SetText(profit_Txt, ContractCalculator.GetCurrencyDisplay_Short(profit, 2));
        int year = (franchise?.baseYear ?? FranchiseManager.FirstSeasonYear) + f.seasonNumber;
        for (int i = 0; i < 3; i++)
        {
            string header = (year - i).ToString(CultureInfo.InvariantCulture);
            if (i < revenueYears_Txt.Length) SetText(revenueYears_Txt[i], header);
            if (i < expensesYears_Txt.Length) SetText(expensesYears_Txt[i], header);
        }
        for (int row = 0; row < rows_Txt.Length; row++)
        {
            var income = FranchiseFinances.IncomeCategories;
            bool expense = row >= income.Length;
            var category = expense ? FranchiseFinances.ExpenseCategories[row - income.Length] : income[row];
            for (int i = 0; i < rows_Txt[row].Length; i++) SetText(rows_Txt[row][i], Cell(Entry(f, category, i), expense));
        }
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_FinancialReportsManager();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowFrontOfficeTab();
    }
}
