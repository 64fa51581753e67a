using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// Tool scene "trades": the trades window over a fixture tier league of 18 teams in week 5, every player under
/// contract and the computer teams' requests of that week waiting, opened from the personnel tab's card as the user
/// would. <see cref="OpenVariable"/> opens a page straight away: "requests", "players" (the partner's roster),
/// "picks" (the user's picks), "counter" (the first request loaded to be edited) or "rejected" (a weak player offered
/// for the partner's best starter, with the partner's reasons).
/// </summary>
public static class TradesScene
{
    public const string Name = "trades";
    public const string OpenVariable = "KORVEL_TRADES_OPEN";
    public const int Seed = 37;
    public const int Week = 5;

    public static void Build(Scene scene)
    {
        var (_, store) = FranchiseHubScenes.Rig();
        FranchiseHubScenes.WriteSlot(store, 0, League());
        StartAction.Schedule(() =>
        {
            FranchiseHubScenes.UsePadMode();
            FranchiseManager.self?.ShowFranchise();
            new GameObject("Open Trades").AddComponent<OpenWhenHubShows>().Page = Environment.GetEnvironmentVariable(OpenVariable) ?? "";
        });
        _ = scene;
    }

    /// <summary>The fixture league with its week's requests; the draws come from the league's own stream.</summary>
    public static SGD_FranchiseData League()
    {
        var league = FranchiseHubScenes.League(Week);
        foreach (var team in league.teamsInFranchise!.Values) team!.SetInitialContracts();
        league.TradeOfferFrequency = ActivityStrength.Very_High;
        league.availableFunds = 42_500_000;
        TradeRequestManager.GenerateTradeRequests(league);
        TradeLadder.Invalidate();
        return league;
    }

    /// <summary>Waits for the hub's entry to finish on the dashboard, then opens the trades card.</summary>
    private sealed class OpenWhenHubShows : Behaviour
    {
        public string Page = "";

        protected override void Update()
        {
            if (FranchiseManager.self?.franchiseTabsManager is not { } hub || !hub.IsDashboardTabVisible()) return;
            hub.ShowPersonnelTab();
            (hub.tabs[2].Instance as PersonnelTabManager)?.OpenTradesWindowFromCard();
            if (GUIPrefabManager.instance?.GetInstance_TradesManager() is { } window) Open(window, Page);
            Destroy(GameObject);
        }
    }

    private static void OfferWeakForStrong(TradesManager window)
    {
        if (window.userTeamData?.MainRoster is not { } mine || window.compTeamData?.TeamDepthChart is not { } chart) return;
        int weakest = mine.FindWorstPlayer(0, -1, -1, -1);
        if (mine.GetPlayer(weakest) is { } weak) window.tradeRequest.AddPlayerToTrade(TradeSide.User, weak, 0, false);
        if (chart.GetStarter(Teams.StartingPosition.QB) is { } star) window.tradeRequest.AddPlayerToTrade(TradeSide.Comp, star, 0, false);
        window.OfferTrade();
    }

    public static void Open(TradesManager window, string page)
    {
        switch (page)
        {
            case "requests":
                window.ShowTradeRequestsWindow();
                break;
            case "players":
                window.ShowCompItemSelectionWindow(0);
                window.SelectAddPlayer_Comp();
                break;
            case "picks":
                window.ShowUserItemSelectionWindow(0);
                window.SelectAddDraftPick_User();
                break;
            case "counter":
                window.CounterTradeRequest(0);
                break;
            case "rejected":
                OfferWeakForStrong(window);
                break;
        }
    }
}
