using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The personnel tab: cards for the roster and depth chart, the injury report, a trade candidate, the best free
/// agents, the unsigned contracts and the practice squad. The depth chart, injury report, trades, free agency, contracts
/// and practice squad cards open their windows; the rest show their figures.
/// </summary>
public sealed class PersonnelTabManager : Behaviour, IHubTabWindow
{
    public const int RosterSpots = 53;

    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public Button? defaultSelection;
    public Text? activeRosterSpots_Txt, teamNeeds_Txt;
    public GameObject? tradeCardPlayer_GO;
    public Text? tradeCardPlayerName_Txt, tradeCardPlayerOvr_Txt, tradeNotification_Txt;
    public Image? tradeCardPlayerPortrait_Img;
    public PlayerData? _prevPlayer;
    public Text? numberOfInjuries_Txt;
    public PlayerDisplay_Rating?[] freeAgencyPlayerDisplay = new PlayerDisplay_Rating?[2];
    public Text? expiredContractsd_Txt;
    public Text? practiceSquadSpots_Txt;
    public Button? depthChart_Btn, injuryReport_Btn, trades_Btn, freeAgency_Btn, contracts_Btn, practiceSquad_Btn;

    Behaviour IHubTabWindow.Behaviour => this;

    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        depthChart_Btn?.OnClick.AddListener(OpenDepthChartFromCard);
        injuryReport_Btn?.OnClick.AddListener(OpenInjuryReportFromCard);
        trades_Btn?.OnClick.AddListener(OpenTradesFromCard);
        practiceSquad_Btn?.OnClick.AddListener(OpenPracticeSquadFromCard);
        contracts_Btn?.OnClick.AddListener(() => franchise?.OpenPlayerContracts());
        freeAgency_Btn?.OnClick.AddListener(OpenFreeAgencyFromCard);
    }

    public void ShowTab()
    {
        SetAllCards();
        if (FranchiseManager.IsUsingController() && defaultSelection is not null) ControllerManagerTitle.self?.SelectUIElement(defaultSelection);
    }

    public void SetAllCards()
    {
        if (franchiseData is not { } f || franchise?.GetTeamData(f.UserTeamID ?? "") is not { } team) return;
        CardParts.SetText(activeRosterSpots_Txt, Count(team.MainRoster) + "/" + RosterSpots.ToString(CultureInfo.InvariantCulture));
        CardParts.SetText(teamNeeds_Txt, "Team needs: " + team.FindTeamPositionNeeds());
        SetTradeCard(team);
        CardParts.SetText(numberOfInjuries_Txt, team.GetNumberOfInjuredPlayers().ToString(CultureInfo.InvariantCulture));
        SetFreeAgencyCard(f);
        CardParts.SetText(expiredContractsd_Txt, ExpiredContracts(f, team).ToString(CultureInfo.InvariantCulture));
        CardParts.SetText(practiceSquadSpots_Txt, Count(team.PracticeSquad) + "/" + TeamAssetManagerSpots);
        CheckForNotifications();
    }

    private static string TeamAssetManagerSpots => Startup.TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD.ToString(CultureInfo.InvariantCulture);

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
        int slot = team.FindBestNonStarter(-1, -1, -1);
        var player = slot >= 0 ? team.GetPlayer(slot) : null;
        PortraitImages.UnloadPlayerPortrait(_prevPlayer);
        _prevPlayer = null;
        if (player is null)
        {
            tradeCardPlayer_GO?.SetActive(false);
            CardParts.SetText(tradeCardPlayerName_Txt, "");
            CardParts.SetText(tradeCardPlayerOvr_Txt, "");
            CardParts.SetSprite(tradeCardPlayerPortrait_Img, null);
            return;
        }
        tradeCardPlayer_GO?.SetActive(true);
        CardParts.SetText(tradeCardPlayerName_Txt, player.FirstInitalAndLastName + " | " + player.PlayerPosition);
        CardParts.SetSprite(tradeCardPlayerPortrait_Img, PortraitImages.LoadPlayerPortrait(player));
        _prevPlayer = player;
        CardParts.SetText(tradeCardPlayerOvr_Txt, TeamData.GetAttributeGradeFromNumber(team.GetOverall(slot)));
    }

    /// <summary>The pool's two best; a display without a player is hidden.</summary>
    public void SetFreeAgencyCard(SGD_FranchiseData f)
    {
        var pool = f.freeAgencyClass?.MainRoster;
        int first = pool?.FindBestPlayer(-1, -1, -1) ?? -1;
        int second = pool is not null && first >= 0 ? pool.FindBestPlayer(first, -1, -1) : -1;
        SetFreeAgent(freeAgencyPlayerDisplay[0], first >= 0 ? pool!.GetPlayer(first) : null);
        SetFreeAgent(freeAgencyPlayerDisplay[1], second >= 0 ? pool!.GetPlayer(second) : null);
    }

    private static void SetFreeAgent(PlayerDisplay_Rating? display, PlayerData? player)
    {
        if (display is null) return;
        if (player is null) display.HideWindow();
        else display.SetData("TOP TALENT", player);
    }

    /// <summary>Unsigned players of both rosters, and after the season the user's unsigned draft picks.</summary>
    public static int ExpiredContracts(SGD_FranchiseData f, TeamData team)
    {
        int count = (team.MainRoster?.FindNumberOfUnsignedPlayers() ?? 0) + (team.PracticeSquad?.FindNumberOfUnsignedPlayers() ?? 0);
        if (f.IsSeasonOver() && f.userDraftPicks is { } picks && f.draftClass is { } draftClass)
            foreach (int pick in picks)
                if (pick != -1 && draftClass.GetPlayer(pick) is { YearsRemainingOnContract: 0 }) count++;
        return count;
    }

    public void CheckForNotifications() => CardParts.SetText(tradeNotification_Txt, franchiseData?.tradeRequests is { Count: > 0 } ? "TRADE REQUEST!" : "");

    public void ManageControllerInput() { }

    public void OpenDepthChartFromCard()
    {
        Teams.DepthChartWindow.GUI_DepthChartWindow.franchise ??= franchise;
        GUIPrefabManager.instance?.GetInstance_DepthChart()?.ShowWindow();
    }

    public void OpenFreeAgencyFromCard()
    {
        if (franchise is not null) FrontOffice.FreeAgency.FreeAgencyWindowManager.Open(franchise.Season);
    }

    public void OpenInjuryReportFromCard() => GUIPrefabManager.instance?.GetInstance_InjuryReport()?.ShowWindow();

    public void OpenTradesFromCard() => GUIPrefabManager.instance?.GetInstance_TradesManager()?.ShowWindow();

    public void OpenPracticeSquadFromCard() => GUIPrefabManager.instance?.GetInstance_PracticeSquad()?.ShowWindow();

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(_prevPlayer);
}

public static class PersonnelTabTemplate
{
    public static PersonnelTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Personnel Tab");
        var tab = root.Add<PersonnelTabManager>();

        var roster = HubLayout.Card(root, "Depth Chart Card", 48f, 24f, 600f, 362f, "DEPTH CHART", out _, out var rosterButton);
        tab.depthChart_Btn = rosterButton;
        tab.defaultSelection = rosterButton;
        HubLayout.Text(roster, "Spots Label", "ACTIVE ROSTER", 24f, 90f, 552f, 40f, 26f, KorvelTheme.TextDim);
        tab.activeRosterSpots_Txt = HubLayout.Text(roster, "Spots", "", 24f, 130f, 552f, 100f, 88f, Color.White);
        var needs = HubLayout.Text(roster, "Needs", "", 24f, 240f, 552f, 100f, 28f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        needs.Wrap = true;
        tab.teamNeeds_Txt = needs;

        var injuries = HubLayout.Card(root, "Injury Report Card", 48f, 404f, 600f, 362f, "INJURY REPORT", out _, out var injuryButton);
        tab.injuryReport_Btn = injuryButton;
        HubLayout.Text(injuries, "Label", "INJURED PLAYERS", 24f, 90f, 552f, 40f, 26f, KorvelTheme.TextDim);
        tab.numberOfInjuries_Txt = HubLayout.Text(injuries, "Count", "", 24f, 140f, 552f, 160f, 140f, Color.White);

        var trade = HubLayout.Card(root, "Trades Card", 668f, 24f, 580f, 362f, "TRADES", out _, out var tradeButton);
        tab.trades_Btn = tradeButton;
        tab.tradeNotification_Txt = HubLayout.Text(trade, "Notice", "", 300f, 22f, 260f, 40f, 26f, KorvelFootballColors.orange, TextAnchor.MiddleRight);
        var candidate = HubLayout.Box(trade, "Candidate", 24f, 84f, 532f, 254f);
        tab.tradeCardPlayer_GO = candidate.GameObject;
        var portrait = HubLayout.Box(candidate, "Portrait", 0f, 10f, 200f, 200f).AddImage(Color.White, 100f);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        tab.tradeCardPlayerPortrait_Img = portrait;
        var name = HubLayout.Text(candidate, "Name", "", 220f, 20f, 312f, 60f, 34f, Color.White);
        name.RichTextEnabled = false;
        tab.tradeCardPlayerName_Txt = name;
        HubLayout.Text(candidate, "Overall Label", "OVERALL", 220f, 96f, 312f, 36f, 24f, KorvelTheme.TextDim);
        tab.tradeCardPlayerOvr_Txt = HubLayout.Text(candidate, "Overall", "", 220f, 130f, 312f, 90f, 80f, KorvelFootballColors.green);

        var agents = HubLayout.Card(root, "Free Agency Card", 668f, 404f, 580f, 362f, "FREE AGENCY", out _, out var agencyButton);
        tab.freeAgency_Btn = agencyButton;
        for (int i = 0; i < 2; i++) tab.freeAgencyPlayerDisplay[i] = RatingCard(agents, i);

        var contracts = HubLayout.Card(root, "Contracts Card", 1268f, 24f, 604f, 362f, "PLAYER CONTRACTS", out _, out var contractsButton);
        tab.contracts_Btn = contractsButton;
        HubLayout.Text(contracts, "Label", "UNSIGNED PLAYERS", 24f, 90f, 556f, 40f, 26f, KorvelTheme.TextDim);
        tab.expiredContractsd_Txt = HubLayout.Text(contracts, "Count", "", 24f, 140f, 556f, 160f, 140f, Color.White);

        var squad = HubLayout.Card(root, "Practice Squad Card", 1268f, 404f, 604f, 362f, "PRACTICE SQUAD", out _, out var squadButton);
        tab.practiceSquad_Btn = squadButton;
        HubLayout.Text(squad, "Label", "SQUAD SPOTS", 24f, 90f, 556f, 40f, 26f, KorvelTheme.TextDim);
        tab.practiceSquadSpots_Txt = HubLayout.Text(squad, "Spots", "", 24f, 140f, 556f, 160f, 120f, Color.White);
        return tab;
    }

    private static PlayerDisplay_Rating RatingCard(RectTransform card, int index)
    {
        var box = HubLayout.Box(card, "Agent " + index, 24f, 84f + index * 134f, 532f, 122f);
        var display = box.Add<PlayerDisplay_Rating>();
        var body = HubLayout.Box(box, "Body", 0f, 0f, 532f, 122f);
        body.AddImage(new Color(1f, 1f, 1f, 0.06f), 10f).RaycastTarget = false;
        display.mainWindow_GO = body.GameObject;
        var portrait = HubLayout.Box(body, "Portrait", 10f, 6f, 110f, 110f).AddImage(Color.White, 55f);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        display.playerPortrait_Img = portrait;
        display.cardTitle_Txt = HubLayout.Text(body, "Title", "", 136f, 8f, 280f, 30f, 22f, KorvelFootballColors.green);
        var name = HubLayout.Text(body, "Name", "", 136f, 36f, 280f, 46f, 34f, Color.White);
        name.RichTextEnabled = false;
        display.playerName_Txt = name;
        display.playerInfo_Txt = HubLayout.Text(body, "Info", "", 136f, 82f, 280f, 32f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        display.overall_Txt = HubLayout.Text(body, "Overall", "", 420f, 16f, 100f, 90f, 70f, KorvelFootballColors.green, TextAnchor.MiddleCenter);
        body.GameObject.SetActive(false);
        return display;
    }
}
