using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>
/// Tool scenes of the league windows over a fixture franchise (a 36-team tier league half-way through its season,
/// with a few injuries on the user's team): "league-leaders", "franchise-awards" and "injury-report" open their window from the hub's
/// card, as the user would ("league-leaders-list" with a block's full list open), and so does "franchise-schedule" from the
/// dashboard's schedule card ("franchise-schedule-playoffs" over a 32-team conference league after its first playoff round);
/// "hall-of-records" (and "franchise-records" on its franchise window) opens from the statistics tab's records card over a
/// tenth season; "franchise-game-summary" the schedule's box score of the user's last game; "franchise-player-stats" the
/// season's players' statistics from the team leaders card; "career-stats" shows the user's quarterback's seasons as the players' statistics open them, Back going to the statistics tab; "league-statistics-tab" and
/// "league-personnel-tab" and "league-front-office-tab" show those hub tabs. Back returns to the tab that opened a window; its card opens it again.
/// </summary>
public static class LeagueScenes
{
    public const string LeadersName = "league-leaders";
    public const string InjuryReportName = "injury-report";
    public const string LeadersListName = "league-leaders-list";
    public const string AwardsName = "franchise-awards";
    public const string StatisticsTabName = "league-statistics-tab";
    public const string PersonnelTabName = "league-personnel-tab";
    public const string FrontOfficeTabName = "league-front-office-tab";
    public const string ScheduleName = "franchise-schedule";
    public const string SchedulePlayoffsName = "franchise-schedule-playoffs";
    public const string CareerName = "career-stats";
    public const string GameSummaryName = "franchise-game-summary";
    public const string PlayerStatsName = "franchise-player-stats";
    public const string HallName = "hall-of-records";
    public const string FranchiseRecordsName = "franchise-records";
    public const int VeteranSeasons = 3;
    public const int Seed = 35;

    public static void BuildLeaders(Scene scene) => Build(scene, hub =>
    {
        hub.ShowStatisticsTab();
        (hub.tabs[1].Instance as StatisticsTabManager)?.OpenLeagueLeadersFromCard();
    });

    /// <summary>The leaders window with the pass yards block's full list open.</summary>
    public static void BuildLeadersList(Scene scene) => Build(scene, hub =>
    {
        hub.ShowStatisticsTab();
        (hub.tabs[1].Instance as StatisticsTabManager)?.OpenLeagueLeadersFromCard();
        GUIPrefabManager.instance?.GetInstance_LeagueLeaders()?.ShowPopupList(1);
    });

    public static void BuildAwards(Scene scene) => Build(scene, hub => hub.Dashboard?.OpenFranchiseAwardsFromCard());

    /// <summary>The players' statistics of the season, as the statistics tab's team leaders card opens them.</summary>
    public static void BuildPlayerStats(Scene scene) => Build(scene, hub =>
    {
        hub.ShowStatisticsTab();
        (hub.tabs[1].Instance as StatisticsTabManager)?.OpenPlayerStatsWindowFromCard();
    }, WithVeteran(HalfSeason()));

    public static void BuildStatisticsTab(Scene scene) => Build(scene, hub => hub.ShowStatisticsTab());

    public static void BuildPersonnelTab(Scene scene) => Build(scene, hub => hub.ShowPersonnelTab());

    /// <summary>The front-office tab over a league with the draft class a new season makes, so the draft guide has a prospect.</summary>
    public static void BuildFrontOfficeTab(Scene scene) => Build(scene, hub => hub.ShowFrontOfficeTab(), WithDraftClass(HalfSeason()));

    public static SGD_FranchiseData WithDraftClass(SGD_FranchiseData league)
    {
        var draftClass = TeamResourcesManager.GenerateDraftClass(league.NumberOfTeamsInFranchise, league.DraftPoolStrength);
        draftClass.CreateScoutingData(league.GetTeamData(league.UserTeamID!)?.CoachingStaff ?? []);
        league.SetDraftClassData(draftClass);
        return league;
    }

    public static void BuildInjuryReport(Scene scene) => Build(scene, hub =>
    {
        hub.ShowPersonnelTab();
        (hub.tabs[2].Instance as PersonnelTabManager)?.OpenInjuryReportFromCard();
    });

    public static void BuildSchedule(Scene scene) => Build(scene, hub => hub.Dashboard?.OpenFranchiseScheduleFromCard());

    /// <summary>The schedule of a 32-team conference league in its playoffs, opened from the dashboard's bracket card.</summary>
    public static void BuildSchedulePlayoffs(Scene scene) => Build(scene, hub => hub.Dashboard?.OpenFranchiseScheduleFromCard(), ConferencePlayoffs());

    /// <summary>The schedule opened from the dashboard, then the box score of the user's last played week, as its row opens it.</summary>
    public static void BuildGameSummary(Scene scene) => Build(scene, hub =>
    {
        hub.Dashboard?.OpenFranchiseScheduleFromCard();
        OpenWhen.Schedule(() => GUIPrefabManager.instance?.GetInstance_FranchiseSchedule() is { } s && s.IsVisible(), () =>
        {
            var schedule = GUIPrefabManager.instance!.GetInstance_FranchiseSchedule()!;
            int week = (schedule.franchiseData?.currentWeek ?? 2) - 1;
            if (week >= 1 && week <= schedule.teamScheduleList.Length) schedule.SelectUserGame(schedule.teamScheduleList[week - 1]);
        });
    });

    public static void BuildHall(Scene scene) => Build(scene, OpenHall, TenSeasons());

    /// <summary>The hall's franchise records window, as its dashboard card opens it.</summary>
    public static void BuildFranchiseRecords(Scene scene) => Build(scene, hub =>
    {
        OpenHall(hub);
        GUIPrefabManager.instance?.GetInstance_HallOfRecords()?.OpenFranchiseRecords();
    }, TenSeasons());

    private static void OpenHall(FranchiseTabsManager hub)
    {
        hub.ShowStatisticsTab();
        (hub.tabs[1].Instance as StatisticsTabManager)?.OpenHallOfRecordsFromCard();
    }

    /// <summary>A 36-team tier league in its tenth season, half-way through it, its record books filled by the season's own weekly step.</summary>
    public static SGD_FranchiseData TenSeasons()
    {
        var league = LeagueFixtures.ThirtySixTeamTier(Seed);
        for (int season = 1; season < 10; season++) LeagueFixtures.SimulateSeason(league);
        foreach (var team in league.teamsInFranchise!.Values) team!.CreateNewSeasonStatsForAllPlayers(FranchiseManager.FirstSeasonYear + league.seasonNumber);
        var step = new Season.FranchiseSeason(league, earnAchievement: _ => { });
        while (league.currentWeek <= league.NumberOfWeeksInSeason / 2) step.SimulateWeek(true);
        return league;
    }

    /// <summary>The user's quarterback with three finished seasons before the running one, as the players' statistics would open him.</summary>
    public static void BuildCareer(Scene scene) => Build(scene, hub =>
    {
        hub.ShowStatisticsTab();
        var manager = FranchiseManager.self!;
        if (Veteran(manager.userTeamData) is { } player)
            GUIPrefabManager.instance?.GetInstance_CareerStats()?.ShowWindow(player, manager.userTeamData!, FranchiseWindow.PlayerStatsWindow);
    }, WithVeteran(HalfSeason()));

    /// <summary>The first quarterback of a team's roster.</summary>
    public static PlayerData? Veteran(TeamData? team)
    {
        for (int slot = 0; team is not null && slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
            if (team.GetPlayer(slot) is { PlayerPosition: Position.QB } player) return player;
        return null;
    }

    /// <summary>Gives the user's quarterback finished seasons with drawn passing and rushing lines, oldest first.</summary>
    public static SGD_FranchiseData WithVeteran(SGD_FranchiseData league)
    {
        var user = league.GetTeamData(league.UserTeamID!);
        if (Veteran(user) is not { } player) return league;
        player.CreateCareerStats();
        var random = LeagueRandom.Current;
        int year = player.CurrentSeasonStats?.StatYear ?? FranchiseManager.FirstSeasonYear;
        for (int s = VeteranSeasons; s >= 1; s--)
        {
            int attempts = random.RangeInclusive(380, 620);
            player.CareerStats!.Add(new Stats.PlayerStats(year - s, user.GetAbbreviation())
            {
                QBAttempts = attempts,
                QBCompletions = attempts * random.RangeInclusive(55, 70) / 100,
                QBPassYards = attempts * random.RangeInclusive(60, 85) / 10,
                QBPassTDs = random.RangeInclusive(12, 38),
                QBInts = random.RangeInclusive(4, 18),
                QBLongestPass = random.RangeInclusive(45, 92),
                RushAttempts = random.RangeInclusive(20, 60),
                RushYards = random.RangeInclusive(40, 320),
            });
        }
        return league;
    }

    private static void Build(Scene scene, Action<FranchiseTabsManager> open, SGD_FranchiseData? record = null)
    {
        FranchiseHubScenes.OpenFromHub(record ?? HalfSeason(), open);
        _ = scene;
    }

    /// <summary>Runs an action once a condition holds (a window that fills a frame after it is asked for).</summary>
    private sealed class OpenWhen : Behaviour
    {
        private Func<bool>? ready;
        private Action? open;

        public static void Schedule(Func<bool> condition, Action action)
        {
            var waiter = new GameObject("Open When Ready").AddComponent<OpenWhen>();
            waiter.ready = condition;
            waiter.open = action;
        }

        protected override void Update()
        {
            if (ready is null || open is null || !ready()) return;
            open();
            open = null;
            Destroy(GameObject);
        }
    }

    /// <summary>A 36-team tier league with the first half of its regular season simulated and only the fixture's chosen players hurt.</summary>
    public static SGD_FranchiseData HalfSeason()
    {
        var league = LeagueFixtures.ThirtySixTeamTier(Seed);
        int half = league.NumberOfWeeksInSeason / 2 + 1;
        // Season lines for everyone, then the season's own weekly step fills them.
        foreach (var team in league.teamsInFranchise!.Values) team!.CreateNewSeasonStatsForAllPlayers(FranchiseManager.FirstSeasonYear + league.seasonNumber);
        var season = new Season.FranchiseSeason(league, earnAchievement: _ => { });
        while (league.currentWeek < half) season.SimulateWeek(true);
        foreach (var team in league.teamsInFranchise!.Values)
            for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
                if (team!.GetPlayer(slot) is { } p) p.CurrentInjury = null;
        var user = league.GetTeamData(league.UserTeamID!);
        Injure(user.GetPlayer(3), InjuryType.Sprained_Ankle, 3, 1);
        Injure(user.GetPlayer(7), InjuryType.Torn_ACL, 40, 38);
        Injure(user.GetPlayer(12), InjuryType.Mild_Concussion, 0, 0);
        Injure(user.GetPlayer(20), InjuryType.Hamstring, 4, 2);
        Injure(user.GetPlayerOnPracticeSquad(0), InjuryType.Broken_Finger, 2, 2);
        return league;
    }

    /// <summary>A 32-team conference league whose regular season is played, its bracket set and its first round simulated.</summary>
    public static SGD_FranchiseData ConferencePlayoffs()
    {
        var league = LeagueFixtures.ThirtyTwoTeamConference(Seed);
        foreach (var team in league.teamsInFranchise!.Values) team!.CreateNewSeasonStatsForAllPlayers(FranchiseManager.FirstSeasonYear + league.seasonNumber);
        while (league.InRegularSeason()) LeagueFixtures.PlayWeek(league);
        var season = new Season.FranchiseSeason(league, earnAchievement: _ => { });
        season.SetPlayoffBracket();
        season.SimulateWeek(true);
        return league;
    }

    public static void Injure(PlayerData? player, InjuryType type, int weeksToRecover, int weeksRemaining)
    {
        if (player is null) return;
        player.CurrentInjury = new Injury(type, "", StartingPosition.None, "", weeksToRecover, 0) { weeksRemaining = weeksRemaining };
    }
}
