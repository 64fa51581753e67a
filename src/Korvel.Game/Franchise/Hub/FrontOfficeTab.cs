/*
 * Shows the franchise's staff, practice, facilities, draft, scouting and money figures as cards,
 * each opening a fuller window. FrontOfficeTabTemplate.Build makes the cards under a panel and
 * stores their texts and buttons in the FrontOfficeTabManager it returns, with the changing texts
 * still empty. HubTab runs Init once after its build delegate and ShowTab at every show. Init
 * caches the franchise manager and its data and connects the buttons, so drawing before Init
 * leaves the cards blank. SetAllCards redraws everything from that cached data and may be called
 * again at any time.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.FrontOffice.Facilities;
using Korvel.FrontOffice.Practice;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The front-office tab: the coaching staff's filled posts and unsigned contracts, the practice intensity, the
/// facilities' running costs, the draft prospect who best fits the team, the scouting points left, the season's
/// money so far and the league's activity log. Each card opens its window.
/// </summary>
public sealed class FrontOfficeTabManager : Behaviour, IHubTabWindow
{
    /// <summary>
    /// The number of posts counted as the full staff. The vacancies are subtracted from it and it
    /// is also the figure after the slash, so it must match the set of posts the season counts
    /// vacancies over.
    /// </summary>
    public const int CoachPosts = 15;
    public const string DraftGuideWarning = "[FrontOfficeTabManager] _SetAllCards: Team data, roster, or draft class not loaded — skipping Team Draft Guide Card";

    public FranchiseManager? franchise;
    /// <summary>
    /// Taken from the manager once, in Init. If the manager were given another record later, this
    /// tab would go on drawing the one it holds.
    /// </summary>
    public SGD_FranchiseData? franchiseData;
    public Button? defaultSelection;
    public Text? positionsFilled_Txt, unsignedCoaches_Txt, scoutingPoints_Txt, revenue_Txt, expenses_Txt, profit_Txt;
    public Text? intensityValue_Txt, facilitiesCosts_Txt;
    /// <summary>
    /// The needle's pivot rather than the needle itself; turning it swings the needle around the
    /// dial's centre.
    /// </summary>
    public RectTransform? intensityIndicator_Trans;
    public PlayerDisplay_Rating? bestFitPlayer;
    public Button? coachingStaff_Btn, finances_Btn, scouting_Btn, practice_Btn, facilities_Btn, draftGuide_Btn, teamActivity_Btn;

    /// <summary>
    /// Gives HubTab the component it tests for being alive and whose game object it destroys when
    /// the tab is hidden.
    /// </summary>
    Behaviour IHubTabWindow.Behaviour => this;

    /// <summary>
    /// Needs the template to have set the buttons first, because a button that is still null is
    /// skipped without notice.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        // Stays null when there is no franchise manager, which SetAllCards and the scouting card
        // check before they use it.
        franchiseData = franchise?.franchiseData;
        coachingStaff_Btn?.OnClick.AddListener(OpenCoachingStaffWindowFromCard);
        finances_Btn?.OnClick.AddListener(OpenFinancialReportsFromCard);
        scouting_Btn?.OnClick.AddListener(OpenScoutingWindowFromCard);
        practice_Btn?.OnClick.AddListener(OpenPracticeStrategyWindowFromCard);
        facilities_Btn?.OnClick.AddListener(OpenFacilitiesWindowFromCard);
        draftGuide_Btn?.OnClick.AddListener(ShowDraftWindow);
        teamActivity_Btn?.OnClick.AddListener(OpenTeamActivityWindowFromCard);
    }

    /// <summary>
    /// Each step of the chain may give null, in which case the click does nothing.
    /// </summary>
    public void OpenCoachingStaffWindowFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_CoachingStaff()?.ShowWindow();

    public void OpenFinancialReportsFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_FinancialReportsManager()?.ShowWindow();

    public void OpenPracticeStrategyWindowFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_PracticeStrategy()?.ShowWindow();

    public void OpenFacilitiesWindowFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_FacilitiesManager()?.ShowWindow();

    public void OpenTeamActivityWindowFromCard() => UI.Windows.GUIPrefabManager.instance?.GetInstance_TeamActivity()?.ShowWindow();

    /// <summary>
    /// The draft window is opened through the franchise manager, not fetched from the prefab
    /// manager as the other cards' windows are.
    /// </summary>
    public void ShowDraftWindow() => franchise?.ShowDraftWindow();

    /// <summary>
    /// Redraws before selecting, so figures changed while the tab was away are current each time it
    /// appears.
    /// </summary>
    public void ShowTab()
    {
        SetAllCards();
        // Only a controller needs a starting selection; with other input no card is selected here.
        if (FranchiseManager.IsUsingController() && defaultSelection is not null) ControllerManagerTitle.self?.SelectUIElement(defaultSelection);
    }

    /// <summary>
    /// Without a franchise or its data it returns early and the texts keep what they last showed.
    /// </summary>
    public void SetAllCards()
    {
        if (franchiseData is not { } f || franchise is null) return;
        var season = franchise.Season;
        // Only vacancies are counted by the season, so filled posts are the remainder: 4 vacancies
        // give 15 - 4 = 11, shown as "11/15".
        int filled = CoachPosts - season.GetNumberOfVacantCoachPositions();
        CardParts.SetText(positionsFilled_Txt, filled.ToString(CultureInfo.InvariantCulture) + "/" + CoachPosts.ToString(CultureInfo.InvariantCulture));
        CardParts.SetText(unsignedCoaches_Txt, "You have " + season.GetNumberOfExpiredCoachContracts().ToString(CultureInfo.InvariantCulture) + " unsigned coaching contracts.");
        SetPracticeCard(f);
        CardParts.SetText(facilitiesCosts_Txt, ContractCalculator.GetCurrencyDisplay_Short(FacilitiesManager.GetTotalOperatingCosts(f), 2));
        SetDraftGuideCard(f);
        // A missing points list counts as 0, the same as an empty one.
        CardParts.SetText(scoutingPoints_Txt, (f.scoutingPointsAvailable?.Sum() ?? 0).ToString(CultureInfo.InvariantCulture));
        // The three totals come from one call, so the money card's figures belong to the same
        // reading of the franchise.
        var (revenue, expenses, profit) = FranchiseFinances.SeasonTotals(f);
        CardParts.SetText(revenue_Txt, ContractCalculator.GetCurrencyDisplay_Short(revenue, 2));
        CardParts.SetText(expenses_Txt, ContractCalculator.GetCurrencyDisplay_Short(expenses, 2));
        CardParts.SetText(profit_Txt, ContractCalculator.GetCurrencyDisplay_Short(profit, 2));
    }

    /// <summary>The intensity's word and the needle turned as the practice window turns it.</summary>
    public void SetPracticeCard(SGD_FranchiseData f)
    {
        // Keeps an out-of-range index inside the word list: -1 becomes 0, and a value past the end
        // becomes the last word. The list must not be empty, since Math.Clamp throws when its
        // maximum is below its minimum.
        int index = Math.Clamp(f.practiceStrategy_Index, 0, PracticeStrategyManager.practiceIntensityWords.Length - 1);
        CardParts.SetText(intensityValue_Txt, PracticeStrategyManager.practiceIntensityWords[index]);
        // Each step of intensity turns the needle by 30 degrees: index 0 gives 60, index 2 gives 0
        // and index 4 gives -60. It uses the clamped index, so needle and word agree.
        if (intensityIndicator_Trans is not null) intensityIndicator_Trans.LocalRotationZ = 60f - 30f * index;
    }

    public void SetDraftGuideCard(SGD_FranchiseData f)
    {
        var team = f.FindTeamData(f.UserTeamID);
        // BestFit reads MainRoster without a check of its own, so this test must stay ahead of
        // that call.
        if (team?.MainRoster is null || f.draftClass is null)
        {
            // The same message covers a missing team, roster or draft class, and the card is left
            // as it was.
            Debug.LogWarning(DraftGuideWarning);
            return;
        }
        // With every prospect drafted there is nobody to suggest: the card stays empty.
        if (BestFit(team, f.draftClass) is { } player) bestFitPlayer?.SetData("BEST FIT", player);
        else bestFitPlayer?.HideWindow();
    }

    /// <summary>
    /// The prospect for the position the roster lacks, or else for the weakest starter's position; null when the
    /// class has nobody left to draft.
    /// </summary>
    public static PlayerData? BestFit(TeamData team, RosterData draftClass)
    {
        // A gap in the roster comes first; Position.None means no gap was found, and only then are
        // the starters compared.
        var position = team.MainRoster!.FindAnyMissingPositionsOnRoster(false);
        // If no starter is found either, the position stays None and the search below runs with
        // that.
        if (position == Position.None) position = team.GetPlayer(team.FindWorstStarter(-1, -1, -1))?.PlayerPosition ?? Position.None;
        int slot = draftClass.FindBestPlayerAtPosition(position, null);
        // A negative slot means no prospect was found, and the null makes the caller hide the
        // suggestion.
        return slot >= 0 ? draftClass.GetPlayer(slot) : null;
    }

    /// <summary>
    /// Required by the interface, as HubTab forwards pad input to its window; this tab adds no
    /// handling of its own.
    /// </summary>
    public void ManageControllerInput() { }

    /// <summary>
    /// Unlike the other windows, scouting is handed the franchise data when shown, so nothing opens
    /// without it.
    /// </summary>
    public void OpenScoutingWindowFromCard()
    {
        if (franchiseData is { } f) Korvel.UI.Windows.GUIPrefabManager.instance?.GetInstance_ScoutingManager()?.ShowWindow(f);
    }
}

public static class FrontOfficeTabTemplate
{
    private const float Width = 447f;
    /// <summary>
    /// Left edges of the four columns, 459 apart: a card of 447 and a gap of 12. Change them
    /// together with Width or the cards overlap or drift apart.
    /// </summary>
    private static readonly float[] Columns = { 48f, 507f, 966f, 1425f };

    public static FrontOfficeTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Front Office Tab");
        var tab = root.Add<FrontOfficeTabManager>();

        var coaching = HubLayout.Card(root, "Coaching Staff Card", Columns[0], HubLayout.CardRowTop, Width, HubLayout.CardHeight, "COACHING STAFF", out _, out var coachingButton);
        tab.defaultSelection = coachingButton;
        tab.coachingStaff_Btn = coachingButton;
        HubLayout.Text(coaching, "Label", "POSITIONS FILLED", 24f, 90f, Width - 48f, 40f, 26f, KorvelTheme.TextDim);
        tab.positionsFilled_Txt = HubLayout.Text(coaching, "Filled", "", 24f, 130f, Width - 48f, 120f, 100f, Color.White);
        var unsigned = HubLayout.Text(coaching, "Unsigned", "", 24f, 260f, Width - 48f, 80f, 28f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        // The sentence is longer than one line of the card, and HubLayout.Text would otherwise cut
        // it with an ellipsis.
        unsigned.Wrap = true;
        tab.unsignedCoaches_Txt = unsigned;

        var scouting = HubLayout.Card(root, "Scouting Card", Columns[0], HubLayout.LowerCardRowTop, Width, HubLayout.CardHeight, "SCOUTING", out _, out var scoutingButton);
        tab.scouting_Btn = scoutingButton;
        HubLayout.Text(scouting, "Label", "SCOUTING POINTS", 24f, 90f, Width - 48f, 40f, 26f, KorvelTheme.TextDim);
        tab.scoutingPoints_Txt = HubLayout.Text(scouting, "Points", "", 24f, 140f, Width - 48f, 160f, 140f, Color.White);

        BuildPracticeCard(root, tab);

        var facilities = HubLayout.Card(root, "Facilities Card", Columns[1], HubLayout.LowerCardRowTop, Width, HubLayout.CardHeight, "FACILITIES", out _, out var facilitiesButton);
        tab.facilities_Btn = facilitiesButton;
        HubLayout.Text(facilities, "Label", "OPERATING COSTS", 24f, 90f, Width - 48f, 40f, 26f, KorvelTheme.TextDim);
        tab.facilitiesCosts_Txt = HubLayout.Text(facilities, "Costs", "", 24f, 140f, Width - 48f, 140f, 80f, Color.White);

        var guide = HubLayout.Card(root, "Draft Guide Card", Columns[2], HubLayout.CardRowTop, Width, HubLayout.CardHeight, "DRAFT GUIDE", out _, out var guideButton);
        tab.draftGuide_Btn = guideButton;
        var about = HubLayout.Text(guide, "About", "THE PROSPECT WHO FILLS YOUR BIGGEST NEED", 24f, 90f, Width - 48f, 70f, 24f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        about.Wrap = true;
        tab.bestFitPlayer = PersonnelTabTemplate.RatingCard(guide, "Best Fit", 24f, 180f, Width - 48f);

        var activity = HubLayout.Card(root, "Team Activity Card", Columns[2], HubLayout.LowerCardRowTop, Width, HubLayout.CardHeight, "TEAM ACTIVITY", out _, out var activityButton);
        tab.teamActivity_Btn = activityButton;
        var log = HubLayout.Text(activity, "About", "SIGNINGS, TRADES, EXTENSIONS AND RELEASES ACROSS THE LEAGUE", 24f, 90f, Width - 48f, 200f, 34f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        log.Wrap = true;

        var money = HubLayout.Card(root, "Finances Card", Columns[3], HubLayout.CardRowTop, Width, HubLayout.TallCardHeight, "FINANCES", out _, out var moneyButton);
        tab.finances_Btn = moneyButton;
        // The order must match the assignment after the loop, which pairs values with the tab's
        // fields by index.
        string[] labels = { "REVENUE", "EXPENSES", "PROFIT" };
        var values = new Text[3];
        // Blocks are 210 apart, so labels sit at 100, 310 and 520. The last value ends at 560 +
        // 120 = 680, inside the tall card's 722.
        for (int i = 0; i < 3; i++)
        {
            HubLayout.Text(money, labels[i] + " Label", labels[i], 24f, 100f + i * 210f, Width - 48f, 40f, 28f, KorvelTheme.TextDim);
            values[i] = HubLayout.Text(money, labels[i], "", 24f, 140f + i * 210f, Width - 48f, 120f, 80f, Color.White);
        }
        (tab.revenue_Txt, tab.expenses_Txt, tab.profit_Txt) = (values[0], values[1], values[2]);
        return tab;
    }

    /// <summary>A small copy of the practice window's dial: the five marks, the needle and the word.</summary>
    private static void BuildPracticeCard(RectTransform root, FrontOfficeTabManager tab)
    {
        var card = HubLayout.Card(root, "Practice Card", Columns[1], HubLayout.CardRowTop, Width, HubLayout.CardHeight, "PRACTICE", out _, out var button);
        tab.practice_Btn = button;
        // Centred by taking half the dial's 160 from the card's middle: 223.5 - 80 = 143.5.
        var face = HubLayout.Box(card, "Dial", Width / 2f - 80f, 110f, 160f, 160f);
        face.AddImage(Color.White.WithAlpha(0.08f), 80f).RaycastTarget = false;
        var pivot = face.Child("Needle Pivot").Place(TextAnchor.MiddleCenter, new Vector2(8f, 8f), Vector2.Zero);
        // The offset of 4 is half the pivot's height of 8, which puts the needle's foot on the
        // point it turns around.
        var needle = pivot.Child("Needle").Place(TextAnchor.LowerCenter, new Vector2(8f, 70f), new Vector2(0f, 4f));
        needle.AddImage(KorvelFootballColors.green, 4f).RaycastTarget = false;
        tab.intensityIndicator_Trans = pivot;
        tab.intensityValue_Txt = HubLayout.Text(card, "Intensity", "", 24f, 286f, Width - 48f, 56f, 44f, Color.White, TextAnchor.MiddleCenter);
        HubLayout.Text(card, "Label", "INTENSITY", 24f, 72f, Width - 48f, 36f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
    }
}
