using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The front-office tab: the coaching staff's filled posts and unsigned contracts, the scouting points left and the
/// season's money so far. The coaching staff, scouting and finances cards open their windows; the others show figures only.
/// </summary>
public sealed class FrontOfficeTabManager : Behaviour, IHubTabWindow
{
    public const int CoachPosts = 15;

    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public Button? defaultSelection;
    public Text? positionsFilled_Txt, unsignedCoaches_Txt, scoutingPoints_Txt, revenue_Txt, expenses_Txt, profit_Txt;
    public Button?[] cardButtons = Array.Empty<Button?>();
    public Button? coachingStaff_Btn, finances_Btn, scouting_Btn;

    Behaviour IHubTabWindow.Behaviour => this;

    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        foreach (var button in cardButtons)
            if (button is not null) button.Interactable = button == coachingStaff_Btn || button == finances_Btn || button == scouting_Btn;
        coachingStaff_Btn?.OnClick.AddListener(OpenCoachingStaffFromCard);
        finances_Btn?.OnClick.AddListener(OpenFinancialReportsFromCard);
        scouting_Btn?.OnClick.AddListener(OpenScoutingFromCard);
    }

    public void OpenCoachingStaffFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_CoachingStaff()?.ShowWindow();

    public void OpenFinancialReportsFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_FinancialReportsManager()?.ShowWindow();

    public void ShowTab()
    {
        SetAllCards();
        if (FranchiseManager.IsUsingController() && defaultSelection is not null) ControllerManagerTitle.self?.SelectUIElement(defaultSelection);
    }

    public void SetAllCards()
    {
        if (franchiseData is not { } f || franchise is null) return;
        var season = franchise.Season;
        int filled = CoachPosts - season.GetNumberOfVacantCoachPositions();
        CardParts.SetText(positionsFilled_Txt, filled.ToString(CultureInfo.InvariantCulture) + "/" + CoachPosts.ToString(CultureInfo.InvariantCulture));
        CardParts.SetText(unsignedCoaches_Txt, "You have " + season.GetNumberOfExpiredCoachContracts().ToString(CultureInfo.InvariantCulture) + " unsigned coaching contracts.");
        CardParts.SetText(scoutingPoints_Txt, (f.scoutingPointsAvailable?.Sum() ?? 0).ToString(CultureInfo.InvariantCulture));
        var (revenue, expenses, profit) = SeasonMoney(f);
        CardParts.SetText(revenue_Txt, ContractCalculator.GetCurrencyDisplay_Short(revenue, 2));
        CardParts.SetText(expenses_Txt, ContractCalculator.GetCurrencyDisplay_Short(expenses, 2));
        CardParts.SetText(profit_Txt, ContractCalculator.GetCurrencyDisplay_Short(profit, 2));
    }

    /// <summary>This season's income, costs (as a positive figure) and their difference; costs are stored negative.</summary>
    public static (int Revenue, int Expenses, int Profit) SeasonMoney(SGD_FranchiseData f)
    {
        static int Now(int[]? figures) => figures is { Length: > 0 } ? figures[0] : 0;
        int revenue = Now(f.financialData_TicketSales) + Now(f.financialData_Merchansie) + Now(f.financialData_FoodAndBeverage)
            + Now(f.financialData_PlayoffBonus) + Now(f.financialData_LeagueShare);
        int expenses = Math.Abs(Now(f.financialData_PlayerSalaries) + Now(f.financialData_CoachSalaries) + Now(f.financialData_Facilities)
            + Now(f.financialData_Scouting));
        return (revenue, expenses, revenue - expenses);
    }

    public void ManageControllerInput() { }

    public void OpenScoutingFromCard()
    {
        if (franchiseData is { } f) Korvel.UI.Windows.GUIPrefabManager.instance?.GetInstance_ScoutingManager()?.ShowWindow(f);
    }
}

public static class FrontOfficeTabTemplate
{
    public static FrontOfficeTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Front Office Tab");
        var tab = root.Add<FrontOfficeTabManager>();
        var buttons = new List<Button?>();

        var coaching = HubLayout.Card(root, "Coaching Staff Card", 48f, 24f, 600f, 362f, "COACHING STAFF", out _, out var coachingButton);
        buttons.Add(coachingButton);
        tab.defaultSelection = coachingButton;
        tab.coachingStaff_Btn = coachingButton;
        HubLayout.Text(coaching, "Label", "POSITIONS FILLED", 24f, 90f, 552f, 40f, 26f, KorvelTheme.TextDim);
        tab.positionsFilled_Txt = HubLayout.Text(coaching, "Filled", "", 24f, 130f, 552f, 120f, 100f, Color.White);
        var unsigned = HubLayout.Text(coaching, "Unsigned", "", 24f, 260f, 552f, 80f, 28f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        unsigned.Wrap = true;
        tab.unsignedCoaches_Txt = unsigned;

        var scouting = HubLayout.Card(root, "Scouting Card", 48f, 404f, 600f, 362f, "SCOUTING", out _, out var scoutingButton);
        tab.scouting_Btn = scoutingButton;
        HubLayout.Text(scouting, "Label", "SCOUTING POINTS", 24f, 90f, 552f, 40f, 26f, KorvelTheme.TextDim);
        tab.scoutingPoints_Txt = HubLayout.Text(scouting, "Points", "", 24f, 140f, 552f, 160f, 140f, Color.White);

        var money = HubLayout.Card(root, "Finances Card", 668f, 24f, 580f, 742f, "FINANCES", out _, out var moneyButton);
        buttons.Add(moneyButton);
        tab.finances_Btn = moneyButton;
        string[] labels = { "REVENUE", "EXPENSES", "PROFIT" };
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            HubLayout.Text(money, labels[i] + " Label", labels[i], 24f, 100f + i * 210f, 532f, 40f, 28f, KorvelTheme.TextDim);
            values[i] = HubLayout.Text(money, labels[i], "", 24f, 140f + i * 210f, 532f, 120f, 96f, Color.White);
        }
        (tab.revenue_Txt, tab.expenses_Txt, tab.profit_Txt) = (values[0], values[1], values[2]);

        var activity = HubLayout.Card(root, "Team Activity Card", 1268f, 24f, 604f, 742f, "TEAM ACTIVITY", out _, out var activityButton);
        buttons.Add(activityButton);
        var about = HubLayout.Text(activity, "About", "SIGNINGS, TRADES, EXTENSIONS AND RELEASES ACROSS THE LEAGUE", 24f, 90f, 556f, 160f, 34f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        about.Wrap = true;
        tab.cardButtons = buttons.ToArray();
        return tab;
    }
}
