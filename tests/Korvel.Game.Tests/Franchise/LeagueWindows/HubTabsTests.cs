/*
 * Compares the cards on the hub's four tabs with the franchise data behind them, and follows some
 * cards to their windows and back. OpenHub loads the hub scene and returns its tabs manager, whose
 * tabs array holds dashboard, statistics, personnel and front office in that order. A test usually
 * changes the data of FranchiseManager.self, shows the tab so that its cards are filled, and then
 * reads the labels. The order matters, as a card filled before the change would still show the old
 * figures.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The hub's statistics and personnel tabs: their cards' figures and the windows they open.</summary>
public sealed class HubTabsTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Both 0-0 and 0-4 read ".000", and only the ring separates them: full before the first game,
    /// empty after nothing but losses. The fill is compared to four places because 2/3 has no exact
    /// float.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ".000", 1f)]
    [InlineData(3, 0, "1.00", 1f)]
    [InlineData(5, 3, ".625", 0.625f)]
    [InlineData(0, 4, ".000", 0f)]
    [InlineData(2, 1, ".667", 2f / 3f)]
    public void The_win_percentage_reads_like_a_batting_average(int wins, int losses, string text, float fill)
    {
        var (shown, ring) = StatisticsTabManager.WinPercentage(wins, losses);
        Assert.Equal(text, shown);
        Assert.Equal(fill, ring, 4);
    }

    private FranchiseTabsManager OpenHub()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        return FranchiseManager.self!.franchiseTabsManager!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_awards_card_shows_last_weeks_players_or_the_titles_saying_none_yet(bool awarded)
    {
        var hub = OpenHub();
        var f = FranchiseManager.self!.franchiseData;
        var tab = (DashboardTabManager)hub.tabs[0].Instance!;
        // Weeks count from 1 and the award arrays from 0, so last week, currentWeek - 1, is at
        // index currentWeek - 2: in week 10 the index is 8. The scene must therefore be in week 2
        // or later.
        int last = f.currentWeek - 2;
        if (!awarded) f.offPlayersOfTheWeek![last] = f.defPlayersOfTheWeek![last] = null;
        // The hub has already filled the card, so it is filled again after the awards may have
        // been cleared.
        tab.SetAwardsCard();
        // Each entry joins a slot with its award and its "none yet" label, offence on the left
        // with label 0 and defence on the right with label 1.
        var pages = new[] { (tab.leftAwardSlot!, f.offPlayersOfTheWeek![last], tab.noAward_Txt[0]!), (tab.rightAwardSlot!, f.defPlayersOfTheWeek![last], tab.noAward_Txt[1]!) };
        foreach (var (slot, award, none) in pages)
        {
            Assert.False(string.IsNullOrEmpty(slot.awardTitle_Txt!.Value));
            Assert.Equal(awarded ? award!.playerFullName : "", slot.playerName_Txt!.Value);
            // The object switched on and off is the portrait's parent, not the portrait itself.
            Assert.Equal(awarded, slot.playerPortrait_Img!.Transform.Parent!.GameObject.ActiveSelf);
            Assert.Equal(!awarded, none.GameObject.ActiveSelf);
            // The text is expected in both cases, because only the label's visibility depends on
            // the award.
            Assert.Equal(DashboardTabManager.NoAwardYet, none.Value);
        }
    }

    [Fact]
    public void The_statistics_tab_fills_its_cards_and_its_team_stats_card_opens_the_window_that_comes_back_to_it()
    {
        var hub = OpenHub();
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        // Five wins and three losses make 5 / 8, which gives the text .625 and a fill of the same
        // value.
        f.allTimeWins = 5;
        f.allTimeLosses = 3;
        hub.ShowStatisticsTab();
        var tab = (StatisticsTabManager)hub.tabs[1].Instance!;
        Assert.Equal(".625", tab.winPercentage!.insideValue_Txt!.Value);
        Assert.Equal("5 - 3", tab.winPercentage.topValue_Txt!.Value);
        Assert.Equal(0.625f, tab.winPercentage.fill_Img!.FillAmount, 4);
        Assert.Equal(f.mostPassYards.ToString("#,##0"), tab.passYardsRecord_Txt!.Value);
        string user = f.UserTeamID!;
        for (int k = 0; k < 6; k++)
        {
            // The rank counts from 0, hence the added one for the ordinal. The change is last
            // week's rank minus the present one, so a climb from 7 to 4 is a gain of 3. RankRows
            // and teamRanks must stay in the same order for the index k to fit both.
            int rank = TeamStatsManager.GetTeamRankInCategory(user, StatisticsTabManager.RankRows[k].Category);
            Assert.Equal(Common.GetOrdinalNumberFromInt(rank + 1), tab.teamRanks[k]!.rankValue_Txt!.Value);
            Assert.Equal(DashboardCards.PlusMinusText(f.previousWeekTeamRanks![k] - rank), tab.teamRanks[k]!.rankChange_Txt!.Value);
        }

        // The hub turns the card over by itself after 4 s of game time.
        tab.ShowNextTeamStatsSection();
        Assert.Equal(1, tab.teamStatsIndex);
        session.Step(60);
        Assert.Equal(1, tab.teamStatsIndex);
        session.Step(400);
        Assert.Equal(0, tab.teamStatsIndex);

        tab.teamStats_Btn!.OnClick.Invoke();
        session.Step(20);
        Assert.True(GUIPrefabManager.instance!.GetInstance_TeamStats()!.IsVisible());
        manager.ReturnToPreviousMenu();
        // The statistics tab must be back before the next card is clicked, since the second half
        // of the test starts from it.
        session.Step(3);
        Assert.True(hub.IsStatsTabVisible());
        // The records card leads to the hall of records, whose Back comes to this tab again.
        tab.hallOfRecords_Btn!.OnClick.Invoke();
        session.Step(20);
        Assert.True(GUIPrefabManager.instance.GetInstance_HallOfRecords()!.IsVisible());
        Assert.False(hub.IsVisible());
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.True(hub.IsStatsTabVisible());
    }

    [Fact]
    public void The_statistics_tab_leaders_are_the_season_leaders_and_team_leaders_hide_in_week_one()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.LeadersName);
        session.Step(16);
        var manager = FranchiseManager.self!;
        // Leaving the leaders window brings up the hub with a league that has statistics, which
        // the leader cards need.
        manager.ReturnToPreviousMenu();
        session.Step(3);
        var tab = (StatisticsTabManager)manager.franchiseTabsManager!.tabs[1].Instance!;
        // The leaders are kept as parallel arrays of team and roster slot, with the best at index
        // 0, so the player is found by team first and slot second.
        var leader = manager.GetTeamData(LeagueLeaders.passYards_teamID[0]!)!.GetPlayer(LeagueLeaders.passYards_playerIndex[0])!;
        Assert.Equal(leader.FirstInitalAndLastName, tab.leaguePassingLeader!.playerName_Txt!.Value);
        Assert.Equal(manager.userTeamData!.GetPlayerWithMost_RushYards()!.FirstInitalAndLastName, tab.teamRushingLeader!.playerName_Txt!.Value);
        Assert.True(tab.teamRushingLeader.mainWindow_GO!.ActiveSelf);

        // In week one there is no earlier week to compare with, so the team leaders disappear and
        // each rank change reads a plain "0". SetAllCards is needed because the tab was filled
        // before the week changed.
        manager.franchiseData.currentWeek = 1;
        tab.SetAllCards();
        Assert.False(tab.teamPassingLeader!.mainWindow_GO!.ActiveSelf);
        Assert.All(tab.teamRanks, r => Assert.Equal("0", r!.rankChange_Txt!.Value));
    }

    [Fact]
    public void Personnel_cards_without_a_player_to_show_stay_empty()
    {
        var hub = OpenHub();
        var manager = FranchiseManager.self!;
        var user = manager.userTeamData!;
        // Everyone hurt: no healthy non-starter for the trade card; an empty free-agent pool.
        for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
            LeagueScenes.Injure(user.GetPlayer(slot), InjuryType.Hamstring, 2, 1);
        manager.franchiseData.freeAgencyClass = null;
        hub.ShowPersonnelTab();
        var tab = (PersonnelTabManager)hub.tabs[2].Instance!;
        // The name must be cleared as well as the display hidden, so that no earlier player's name
        // stays in the label.
        Assert.False(tab.tradeCardPlayer_GO!.ActiveSelf);
        Assert.Equal("", tab.tradeCardPlayerName_Txt!.Value);
        Assert.All(tab.freeAgencyPlayerDisplay, d => Assert.False(d!.mainWindow_GO!.ActiveSelf));
        // The expected number comes from the roster itself, so the test does not depend on how
        // many players the scene has.
        Assert.Equal(user.GetNumberOfInjuredPlayers().ToString(), tab.numberOfInjuries_Txt!.Value);

        tab.depthChart_Btn!.OnClick.Invoke();
        session.Step(20);
        Assert.True(GUIPrefabManager.instance!.GetInstance_DepthChart()!.IsVisible());
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.True(hub.IsPersonnelTabVisible());
    }

    [Fact]
    public void The_front_office_tab_counts_posts_and_shows_costs_as_a_positive_figure()
    {
        var hub = OpenHub();
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        var user = manager.userTeamData!;
        // Emptying one of the 15 posts gives the "14/15" expected below.
        user.CoachingStaff![3] = null;
        user.GetCoach(5)!.YearsRemainingOnContract = 0;
        user.GetCoach(6)!.YearsRemainingOnContract = 0;
        // The contracts are counted over all posts because the scene may have expired ones besides
        // the two set here. The pattern does not match an empty post, so the vacancy is not
        // counted as unsigned.
        int unsigned = Enumerable.Range(0, 15).Count(i => user.GetCoach(i) is { YearsRemainingOnContract: 0 });
        f.financialData_TicketSales![0] = 3_000_000;
        f.financialData_Merchansie![0] = 2_000_000;
        // The remaining income and cost items are set to zero so that the totals depend only on
        // the figures written here.
        f.financialData_FoodAndBeverage![0] = f.financialData_PlayoffBonus![0] = f.financialData_LeagueShare![0] = 0;
        // Costs are stored as negative amounts: -2,500,000 and -500,000 become expenses of
        // 3,000,000, and 5,000,000 of income less that leaves a profit of 2,000,000.
        f.financialData_PlayerSalaries![0] = -2_500_000;
        f.financialData_CoachSalaries![0] = -500_000;
        f.financialData_Facilities![0] = f.financialData_Scouting![0] = 0;
        Assert.Equal((5_000_000, 3_000_000, 2_000_000), FranchiseFinances.SeasonTotals(f));

        hub.ShowFrontOfficeTab();
        var tab = (FrontOfficeTabManager)hub.tabs[3].Instance!;
        Assert.Equal("14/15", tab.positionsFilled_Txt!.Value);
        Assert.Equal("You have " + unsigned + " unsigned coaching contracts.", tab.unsignedCoaches_Txt!.Value);
        Assert.Equal(ContractCalculator.GetCurrencyDisplay_Short(3_000_000, 2), tab.expenses_Txt!.Value);
        Assert.Equal(ContractCalculator.GetCurrencyDisplay_Short(2_000_000, 2), tab.profit_Txt!.Value);
    }

    /// <summary>
    /// The season flag decides two things, whether draft picks count as unsigned and whether a
    /// trade request is waiting. The morale figures vary alongside it and do not depend on it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.62f, 0.65f, "-3", -1)]
    [InlineData(true, 0.65f, 0.65f, "+0", 0)]
    [InlineData(true, 0.70f, 0.65f, "+5", 1)]
    public void Personnel_cards_count_unsigned_picks_only_after_the_season_and_show_the_weeks_morale_change(
        bool seasonOver, float morale, float lastWeek, string change, int direction)
    {
        var hub = OpenHub();
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        var user = manager.userTeamData!;
        var draftClass = TeamResourcesManager.GenerateDraftClass(f.NumberOfTeamsInFranchise, f.DraftPoolStrength);
        f.SetDraftClassData(draftClass);
        // Prospects 0 and 1 have no contract and prospect 2 has three years. Of the picks 0, -1, 1
        // and 2 exactly two are therefore unsigned: -1 names no prospect and must add nothing.
        foreach (int pick in new[] { 0, 1 }) draftClass.GetPlayer(pick)!.YearsRemainingOnContract = 0;
        draftClass.GetPlayer(2)!.YearsRemainingOnContract = 3;
        f.userDraftPicks = [0, -1, 1, 2];
        // The scene's rosters may hold unsigned players of their own, so these are counted first
        // and form the base of the expected number.
        int unsignedOnRosters = user.MainRoster!.FindNumberOfUnsignedPlayers() + user.PracticeSquad!.FindNumberOfUnsignedPlayers();
        // One week past the last playoff week is what makes the season count as over.
        if (seasonOver) f.currentWeek = f.NumberOfWeeksInSeason + f.NumberOfWeeksInPlayoffs + 1;
        f.teamMoraleValue = morale;
        f.previousWeekTeamMoraleValue = lastWeek;
        f.tradeRequests = seasonOver ? [new TradeRequest()] : [];

        hub.ShowPersonnelTab();
        var tab = (PersonnelTabManager)hub.tabs[2].Instance!;

        // With 3 unsigned players on the rosters, for example, the card reads 3 during the season
        // and 5 after it.
        Assert.Equal((unsignedOnRosters + (seasonOver ? 2 : 0)).ToString(), tab.expiredContractsd_Txt!.Value);
        Assert.Equal(change, tab.moraleChange_Txt!.Value);
        Assert.Equal((direction > 0, direction < 0, direction == 0),
            (tab.upArrow_Img!.GameObject.ActiveSelf, tab.downArrow_Img!.GameObject.ActiveSelf, tab.noChange_Img!.GameObject.ActiveSelf));
        // Without a request the label must be empty, not merely different.
        Assert.Equal(seasonOver ? "TRADE REQUEST!" : "", tab.tradeNotification_Txt!.Value);
    }
}
