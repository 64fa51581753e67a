/*
 * Shows the user's team at a glance on seven cards and opens the matching window when a card is
 * clicked. The template's Build lays out the cards and stores their texts, images and buttons in
 * the manager's fields; Init then looks up the franchise and connects the buttons, so it has to
 * run after Build. ShowTab redraws the cards through SetAllCards, which finds the user's team and
 * hands it to the card methods. The trade card also holds a loaded portrait, tracked in
 * _prevPlayer, which must be released when the player changes or the tab is destroyed.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.FrontOffice.Staff;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The personnel tab: cards for the roster and depth chart, the injury report, a trade candidate, the best free
/// agents, the unsigned contracts, the practice squad and the team's morale. Each card opens its window.
/// </summary>
public sealed class PersonnelTabManager : Behaviour, IHubTabWindow
{
    /// <summary>
    /// Used only as the figure after the slash on the roster card; nothing here limits the roster
    /// to it.
    /// </summary>
    public const int RosterSpots = 53;

    /// <summary>
    /// Both stay null until Init has run, and SetAllCards leaves the cards untouched while they
    /// are.
    /// </summary>
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public Button? defaultSelection;
    public Text? activeRosterSpots_Txt, teamNeeds_Txt;
    public GameObject? tradeCardPlayer_GO;
    public Text? tradeCardPlayerName_Txt, tradeCardPlayerOvr_Txt, tradeNotification_Txt;
    public Image? tradeCardPlayerPortrait_Img;
    /// <summary>
    /// The player whose portrait the trade card has loaded, or null when it shows none. Whoever
    /// changes the picture must unload this one first and then record the new player, or the
    /// release no longer matches the load.
    /// </summary>
    public PlayerData? _prevPlayer;
    public Text? numberOfInjuries_Txt;
    /// <summary>
    /// Filled by the template: index 0 takes the best free agent, index 1 the runner-up.
    /// </summary>
    public PlayerDisplay_Rating?[] freeAgencyPlayerDisplay = new PlayerDisplay_Rating?[2];
    public Text? expiredContractsd_Txt;
    public Text? practiceSquadSpots_Txt;
    public Text? moraleCategory_Txt, moraleValue_Txt, moraleChange_Txt;
    public Image? upArrow_Img, downArrow_Img, noChange_Img;
    public Button? depthChart_Btn, injuryReport_Btn, trades_Btn, freeAgency_Btn, contracts_Btn, practiceSquad_Btn, teamMorale_Btn;

    Behaviour IHubTabWindow.Behaviour => this;

    /// <summary>
    /// Buttons missing at this moment get no listener, and earlier listeners are not removed, so
    /// call it once, after the template has assigned the fields.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        depthChart_Btn?.OnClick.AddListener(OpenDepthChartFromCard);
        injuryReport_Btn?.OnClick.AddListener(OpenInjuryReportFromCard);
        trades_Btn?.OnClick.AddListener(OpenTradesWindowFromCard);
        practiceSquad_Btn?.OnClick.AddListener(OpenPracticeSquadFromCard);
        contracts_Btn?.OnClick.AddListener(OpenPlayerContractsFromCard);
        freeAgency_Btn?.OnClick.AddListener(OpenFreeAgencyFromCard);
        teamMorale_Btn?.OnClick.AddListener(OpenTeamMoraleFromCard);
    }

    /// <summary>
    /// Redraws on each showing, since rosters, contracts and morale may have changed in the windows
    /// opened from here. The default button is selected only for a controller, which needs a
    /// starting point to move from.
    /// </summary>
    public void ShowTab()
    {
        SetAllCards();
        if (FranchiseManager.IsUsingController() && defaultSelection is not null) ControllerManagerTitle.self?.SelectUIElement(defaultSelection);
    }

    public void SetAllCards()
    {
        // Without franchise data or the user's team the method stops before the first card, so the
        // cards keep their earlier content instead of being half updated.
        if (franchiseData is not { } f || franchise?.GetTeamData(f.UserTeamID ?? "") is not { } team) return;
        // The first figure counts filled slots, so 51 players read as "51/53".
        CardParts.SetText(activeRosterSpots_Txt, Count(team.MainRoster) + "/" + RosterSpots.ToString(CultureInfo.InvariantCulture));
        CardParts.SetText(teamNeeds_Txt, "Team needs: " + team.FindTeamPositionNeeds());
        SetTradeCard(team);
        CardParts.SetText(numberOfInjuries_Txt, team.GetNumberOfInjuredPlayers().ToString(CultureInfo.InvariantCulture));
        SetFreeAgencyCard(f);
        CardParts.SetText(expiredContractsd_Txt, ExpiredContracts(f, team).ToString(CultureInfo.InvariantCulture));
        CardParts.SetText(practiceSquadSpots_Txt, Count(team.PracticeSquad) + "/" + PracticeSquadSpots);
        SetMoraleCard(f);
        CheckForNotifications();
    }

    /// <summary>
    /// Compares this week's morale with last week's: 72 now against 75 before gives -3, so the text
    /// is "-3" and the down arrow shows. The direction is 1, -1 or 0, so the three tests below
    /// leave exactly one icon active.
    /// </summary>
    public void SetMoraleCard(SGD_FranchiseData f)
    {
        int now = TeamMoraleManager.GetTeamMorale_Int(f);
        CardParts.SetText(moraleCategory_Txt, TeamMoraleManager.GetTeamMorale_Word(f));
        CardParts.SetText(moraleValue_Txt, now.ToString(CultureInfo.InvariantCulture));
        var (text, direction) = MoraleChange(now - TeamMoraleManager.GetTeamMoraleLastWeek_Int(f));
        CardParts.SetText(moraleChange_Txt, text);
        upArrow_Img?.GameObject.SetActive(direction > 0);
        downArrow_Img?.GameObject.SetActive(direction < 0);
        noChange_Img?.GameObject.SetActive(direction == 0);
    }

    /// <summary>The week's morale change as shown ("+3", "-3", "+0") and which icon goes with it.</summary>
    public static (string Text, int Direction) MoraleChange(int change) => change switch
    {
        >= 1 => ("+" + change.ToString(CultureInfo.InvariantCulture), 1),
        < 0 => (change.ToString(CultureInfo.InvariantCulture), -1),
        _ => ("+0", 0),
    };

    /// <summary>
    /// The practice squad's size comes from the shared constant, unlike the active roster's, which
    /// is declared in this class.
    /// </summary>
    private static string PracticeSquadSpots => Startup.TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Counts the slots that really hold a player. GetNumberOfPlayers serves only as the upper
    /// bound of the loop, because a slot below it can still be null. A missing roster counts as 0.
    /// </summary>
    private static string Count(RosterData? roster)
    {
        int n = 0;
        if (roster is not null)
            for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
                if (roster.GetPlayer(i) is not null) n++;
        return n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The best healthy non-starter; with none the card is left empty.</summary>
    public void SetTradeCard(TeamData team)
    {
        // The search returns a roster slot, not a player, and a negative slot means nobody
        // qualified. The slot is kept because the grade below is looked up by it.
        int slot = team.FindBestNonStarter(-1, -1, -1);
        var player = slot >= 0 ? team.GetPlayer(slot) : null;
        // Released before the outcome is known, so the old portrait is given back both when
        // another player follows and when the card goes empty.
        PortraitImages.UnloadPlayerPortrait(_prevPlayer);
        // Cleared at once, so the empty-card path below leaves no player behind for the next call
        // or OnDestroy to unload again.
        _prevPlayer = null;
        if (player is null)
        {
            // Hides the whole candidate box, then clears its contents too, so the image no longer
            // refers to the portrait just unloaded.
            tradeCardPlayer_GO?.SetActive(false);
            CardParts.SetText(tradeCardPlayerName_Txt, "");
            CardParts.SetText(tradeCardPlayerOvr_Txt, "");
            CardParts.SetSprite(tradeCardPlayerPortrait_Img, null);
            return;
        }
        tradeCardPlayer_GO?.SetActive(true);
        CardParts.SetText(tradeCardPlayerName_Txt, player.FirstInitalAndLastName + " | " + player.PlayerPosition);
        CardParts.SetSprite(tradeCardPlayerPortrait_Img, PortraitImages.LoadPlayerPortrait(player));
        // Recorded once the portrait has been loaded, so that the next call or OnDestroy can
        // release it.
        _prevPlayer = player;
        // Converts the overall rating of that slot to a grade, so the card shows the grade in
        // place of the number.
        CardParts.SetText(tradeCardPlayerOvr_Txt, TeamData.GetAttributeGradeFromNumber(team.GetOverall(slot)));
    }

    /// <summary>The pool's two best; a display without a player is hidden.</summary>
    public void SetFreeAgencyCard(SGD_FranchiseData f)
    {
        // Free agents are kept as the main roster of a team-like class. If the class or its roster
        // is missing, both slots below become -1 and both displays are hidden.
        var pool = f.freeAgencyClass?.MainRoster;
        int first = pool?.FindBestPlayer(-1, -1, -1) ?? -1;
        // Passing the first slot makes the search leave that player out. With a single free agent
        // in slot 7, first is 7 and second is -1, so only the first display is filled.
        int second = pool is not null && first >= 0 ? pool.FindBestPlayer(first, -1, -1) : -1;
        // A slot of 0 or more can only have come from an existing pool, which is why the null
        // check is waived here and in the next line.
        SetFreeAgent(freeAgencyPlayerDisplay[0], first >= 0 ? pool!.GetPlayer(first) : null);
        SetFreeAgent(freeAgencyPlayerDisplay[1], second >= 0 ? pool!.GetPlayer(second) : null);
    }

    /// <summary>
    /// A missing display is skipped; a missing player hides the display, so a free agent who has
    /// since signed does not stay on the card.
    /// </summary>
    private static void SetFreeAgent(PlayerDisplay_Rating? display, PlayerData? player)
    {
        if (display is null) return;
        if (player is null) display.HideWindow();
        else display.SetData("TOP TALENT", player);
    }

    /// <summary>Unsigned players of both rosters, and after the season the user's unsigned draft picks.</summary>
    public static int ExpiredContracts(SGD_FranchiseData f, TeamData team)
    {
        // A missing roster adds 0 instead of stopping the count.
        int count = (team.MainRoster?.FindNumberOfUnsignedPlayers() ?? 0) + (team.PracticeSquad?.FindNumberOfUnsignedPlayers() ?? 0);
        // Picks are slots in the draft class, with -1 for an unused one. With picks 12, -1 and 40,
        // where 12 has 0 years on his contract and 40 has 3, the count grows by one. Before the
        // season is over, or without picks or a class, only the two rosters count.
        if (f.IsSeasonOver() && f.userDraftPicks is { } picks && f.draftClass is { } draftClass)
            foreach (int pick in picks)
                if (pick != -1 && draftClass.GetPlayer(pick) is { YearsRemainingOnContract: 0 }) count++;
        return count;
    }

    /// <summary>
    /// Writes the label in both cases, so the notice disappears on the next refresh once the
    /// requests are gone.
    /// </summary>
    public void CheckForNotifications() =>
        CardParts.SetText(tradeNotification_Txt, franchiseData is not null && FrontOffice.Trades.TradeRequestManager.DoesUserHaveTradeRequests(franchiseData) ? "TRADE REQUEST!" : "");

    /// <summary>
    /// Required by the tab interface; this tab adds no controller input beyond the selection made
    /// in ShowTab.
    /// </summary>
    public void ManageControllerInput() { }

    public void OpenDepthChartFromCard()
    {
        // The depth chart reads its franchise from a static field, so it is filled before the
        // window is shown. A franchise already set there is kept.
        Teams.DepthChartWindow.GUI_DepthChartWindow.franchise ??= franchise;
        GUIPrefabManager.instance?.GetInstance_DepthChart()?.ShowWindow();
    }

    /// <summary>
    /// Goes through the franchise manager instead of fetching the window here, so the manager
    /// decides how contracts are handled.
    /// </summary>
    public void OpenPlayerContractsFromCard() => franchise?.OpenPlayerContracts();

    /// <summary>
    /// This window is opened with the season, so without a franchise the click does nothing.
    /// </summary>
    public void OpenFreeAgencyFromCard()
    {
        if (franchise is not null) FrontOffice.FreeAgency.FreeAgencyWindowManager.Open(franchise.Season);
    }

    /// <summary>
    /// Like the other openers that use the prefab manager, it does nothing when the manager or its
    /// window is absent.
    /// </summary>
    public void OpenInjuryReportFromCard() => GUIPrefabManager.instance?.GetInstance_InjuryReport()?.ShowWindow();

    public void OpenTradesWindowFromCard() => GUIPrefabManager.instance?.GetInstance_TradesManager()?.ShowWindow();

    public void OpenTeamMoraleFromCard() => GUIPrefabManager.instance?.GetInstance_TeamMorale()?.ShowWindow();

    public void OpenPracticeSquadFromCard() => GUIPrefabManager.instance?.GetInstance_PracticeSquad()?.ShowWindow();

    /// <summary>
    /// Last release of the trade card's portrait, needed because SetTradeCard will not run again to
    /// do it.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(_prevPlayer);
}

/// <summary>
/// Builds the card tree in code and assigns its parts to the manager. Value texts start empty and
/// are filled by SetAllCards; fixed labels are written here and never touched again.
/// </summary>
public static class PersonnelTabTemplate
{
    private const float Width = 447f;
    /// <summary>
    /// Left edges of the four columns, 459 apart: the card width of 447 plus a gap of 12. The last
    /// card ends at 1425 + 447 = 1872. Changing the width means recalculating these.
    /// </summary>
    private static readonly float[] Columns = { 48f, 507f, 966f, 1425f };

    public static PersonnelTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Personnel Tab");
        var tab = root.Add<PersonnelTabManager>();
        // Content width with a margin of 24 on each side: 447 - 48 = 399.
        const float inner = Width - 48f;

        var roster = HubLayout.Card(root, "Depth Chart Card", Columns[0], HubLayout.CardRowTop, Width, HubLayout.CardHeight, "DEPTH CHART", out _, out var rosterButton);
        tab.depthChart_Btn = rosterButton;
        tab.defaultSelection = rosterButton;
        HubLayout.Text(roster, "Spots Label", "ACTIVE ROSTER", 24f, 90f, inner, 40f, 26f, KorvelTheme.TextDim);
        tab.activeRosterSpots_Txt = HubLayout.Text(roster, "Spots", "", 24f, 130f, inner, 100f, 88f, Color.White);
        var needs = HubLayout.Text(roster, "Needs", "", 24f, 240f, inner, 100f, 28f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        // The list of needs varies in length, so it may run over several lines inside its box.
        needs.Wrap = true;
        tab.teamNeeds_Txt = needs;

        var injuries = HubLayout.Card(root, "Injury Report Card", Columns[0], HubLayout.LowerCardRowTop, Width, HubLayout.CardHeight, "INJURY REPORT", out _, out var injuryButton);
        tab.injuryReport_Btn = injuryButton;
        HubLayout.Text(injuries, "Label", "INJURED PLAYERS", 24f, 90f, inner, 40f, 26f, KorvelTheme.TextDim);
        tab.numberOfInjuries_Txt = HubLayout.Text(injuries, "Count", "", 24f, 140f, inner, 160f, 140f, Color.White);

        var trade = HubLayout.Card(root, "Trades Card", Columns[1], HubLayout.CardRowTop, Width, HubLayout.CardHeight, "TRADES", out _, out var tradeButton);
        tab.trades_Btn = tradeButton;
        // Sits in the heading's row and is right-aligned: it starts at 203 and ends at 423, which
        // keeps the 24 margin.
        tab.tradeNotification_Txt = HubLayout.Text(trade, "Notice", "", Width - 244f, 22f, 220f, 40f, 24f, KorvelFootballColors.orange, TextAnchor.MiddleRight);
        // Everything about the candidate, the fixed "OVERALL" label included, hangs under this
        // box, so SetTradeCard can hide it with one call.
        var candidate = HubLayout.Box(trade, "Candidate", 24f, 84f, inner, 254f);
        tab.tradeCardPlayer_GO = candidate.GameObject;
        var portrait = HubLayout.Box(candidate, "Portrait", 0f, 30f, 160f, 160f).AddImage(Color.White, 80f);
        portrait.PreserveAspect = true;
        // The picture must not catch the pointer, or clicks on it would not reach the card's
        // button.
        portrait.RaycastTarget = false;
        tab.tradeCardPlayerPortrait_Img = portrait;
        var name = HubLayout.Text(candidate, "Name", "", 176f, 20f, inner - 176f, 60f, 30f, Color.White);
        // A player's name is data, so markup characters in it are shown as they are and not read
        // as formatting.
        name.RichTextEnabled = false;
        tab.tradeCardPlayerName_Txt = name;
        HubLayout.Text(candidate, "Overall Label", "OVERALL", 176f, 96f, inner - 176f, 36f, 24f, KorvelTheme.TextDim);
        tab.tradeCardPlayerOvr_Txt = HubLayout.Text(candidate, "Overall", "", 176f, 130f, inner - 176f, 90f, 80f, KorvelFootballColors.green);

        var agents = HubLayout.Card(root, "Free Agency Card", Columns[1], HubLayout.LowerCardRowTop, Width, HubLayout.CardHeight, "FREE AGENCY", out _, out var agencyButton);
        tab.freeAgency_Btn = agencyButton;
        // The cards are 122 high and 134 apart, leaving a gap of 12: they start at 84 and 218.
        for (int i = 0; i < 2; i++) tab.freeAgencyPlayerDisplay[i] = RatingCard(agents, "Agent " + i, 24f, 84f + i * 134f, inner);

        var contracts = HubLayout.Card(root, "Contracts Card", Columns[2], HubLayout.CardRowTop, Width, HubLayout.CardHeight, "PLAYER CONTRACTS", out _, out var contractsButton);
        tab.contracts_Btn = contractsButton;
        HubLayout.Text(contracts, "Label", "UNSIGNED PLAYERS", 24f, 90f, inner, 40f, 26f, KorvelTheme.TextDim);
        tab.expiredContractsd_Txt = HubLayout.Text(contracts, "Count", "", 24f, 140f, inner, 160f, 140f, Color.White);

        var squad = HubLayout.Card(root, "Practice Squad Card", Columns[2], HubLayout.LowerCardRowTop, Width, HubLayout.CardHeight, "PRACTICE SQUAD", out _, out var squadButton);
        tab.practiceSquad_Btn = squadButton;
        HubLayout.Text(squad, "Label", "SQUAD SPOTS", 24f, 90f, inner, 40f, 26f, KorvelTheme.TextDim);
        tab.practiceSquadSpots_Txt = HubLayout.Text(squad, "Spots", "", 24f, 140f, inner, 160f, 120f, Color.White);

        var morale = HubLayout.Card(root, "Team Morale Card", Columns[3], HubLayout.CardRowTop, Width, HubLayout.TallCardHeight, "TEAM MORALE", out _, out var moraleButton);
        tab.teamMorale_Btn = moraleButton;
        HubLayout.Text(morale, "Label", "MORALE", 24f, 100f, inner, 40f, 28f, KorvelTheme.TextDim);
        tab.moraleValue_Txt = HubLayout.Text(morale, "Value", "", 24f, 150f, inner, 200f, 180f, Color.White, TextAnchor.MiddleCenter);
        tab.moraleCategory_Txt = HubLayout.Text(morale, "Category", "", 24f, 370f, inner, 70f, 52f, KorvelFootballColors.green, TextAnchor.MiddleCenter);
        HubLayout.Text(morale, "Change Label", "SINCE LAST WEEK", 24f, 500f, inner, 40f, 28f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        float middle = Width / 2f;
        // The arrows and the level bar share one place, and SetMoraleCard shows one of them. The
        // bar's lower top edge of 584 puts its centre at 588, level with the arrows' centre at 572
        // + 16.
        tab.upArrow_Img = StatisticsTabTemplate.Arrow(morale, "Up", middle - 76f, 572f, KorvelFootballColors.green, 0f);
        tab.downArrow_Img = StatisticsTabTemplate.Arrow(morale, "Down", middle - 76f, 572f, KorvelFootballColors.red, 180f);
        tab.noChange_Img = HubLayout.Box(morale, "Level", middle - 76f, 584f, 32f, 8f).AddImage(KorvelTheme.TextDim, 3f);
        tab.moraleChange_Txt = HubLayout.Text(morale, "Change", "", middle - 28f, 560f, 160f, 56f, 44f, Color.White);
        return tab;
    }

    /// <summary>A player card (portrait, name, position and number, grade) hidden until it has a player.</summary>
    public static PlayerDisplay_Rating RatingCard(RectTransform card, string name, float x, float y, float width)
    {
        // The component sits on the outer box and the visible parts on an inner body, so hiding
        // the body leaves the component's own object active.
        var box = HubLayout.Box(card, name, x, y, width, 122f);
        var display = box.Add<PlayerDisplay_Rating>();
        var body = HubLayout.Box(box, "Body", 0f, 0f, width, 122f);
        body.AddImage(new Color(1f, 1f, 1f, 0.06f), 10f).RaycastTarget = false;
        display.mainWindow_GO = body.GameObject;
        var portrait = HubLayout.Box(body, "Portrait", 10f, 6f, 110f, 110f).AddImage(Color.White, 55f);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        display.playerPortrait_Img = portrait;
        // Text takes what the portrait and grade leave: 136 on the left (10 + 110 + a gap of 16)
        // and 110 on the right. At a width of 399 that is 153.
        float text = width - 136f - 110f;
        display.cardTitle_Txt = HubLayout.Text(body, "Title", "", 136f, 8f, text, 30f, 22f, KorvelFootballColors.green);
        var playerName = HubLayout.Text(body, "Name", "", 136f, 36f, text, 46f, 30f, Color.White);
        playerName.RichTextEnabled = false;
        display.playerName_Txt = playerName;
        display.playerInfo_Txt = HubLayout.Text(body, "Info", "", 136f, 82f, text, 32f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        display.overall_Txt = HubLayout.Text(body, "Overall", "", width - 106f, 16f, 96f, 90f, 64f, KorvelFootballColors.green, TextAnchor.MiddleCenter);
        // Hidden last, so that an empty card is not seen before the first player is set.
        body.GameObject.SetActive(false);
        return display;
    }
}
