using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// Tool scenes of the franchise front end, each over a fresh temporary data folder: "franchise-files" (an empty,
/// a saved, a damaged and a missing-team slot), "franchise-new" (team choice through set-up and assignment to the
/// hub), and "franchise-hub" with "franchise-hub-playoffs" and "franchise-hub-offseason" (a fixture franchise in
/// each phase); "franchise-new-setup" and "franchise-new-assignment" open the new-franchise road at its later
/// steps. Arrows or a pad move, Enter or A picks, Escape or B goes back; the mouse clicks everything.
/// </summary>
public static class FranchiseHubScenes
{
    public const string FilesName = "franchise-files";
    public const string NewName = "franchise-new";
    public const string NewSetupName = "franchise-new-setup";
    public const string NewAssignmentName = "franchise-new-assignment";
    public const string HubName = "franchise-hub";
    public const string HubPlayoffsName = "franchise-hub-playoffs";
    public const string HubOffseasonName = "franchise-hub-offseason";
    public const string HubLeaguePlayoffsName = "franchise-hub-league-playoffs";
    public const int Seed = 34;
    public const int HubWeek = 5;
    public const string MissingModTeam = "MOD_GONE_TEAM";

    [StaticCache("a counter of throwaway folders: counting on keeps their names apart")]
    private static int folders;
    [StaticCache("the throwaway root folder, made once")]
    private static string? rigRoot;

    public static void BuildFiles(Scene scene)
    {
        var (factory, store) = Rig();
        WriteSlot(store, 1, League(HubWeek));
        File.WriteAllBytes(store.GetFranchiseDataPath(2), new byte[] { 7, 1, 2, 3, 4, 5, 6, 7, 8 });
        var missing = League(2);
        FixturePhases.RenameTeam(missing, missing.TeamIDMasterList![1]!, MissingModTeam);
        WriteSlot(store, 3, missing);
        PersistentData.saveSlot = null;
        StartAction.Schedule(() =>
        {
            UsePadMode();
            FranchiseFileSelectManager.ShowFromMainMenu();
        });
        _ = scene;
        _ = factory;
    }

    public static void BuildNew(Scene scene)
    {
        var (factory, _) = Rig();
        PersistentData.saveSlot = "0";
        StartAction.Schedule(() =>
        {
            UsePadMode();
            factory.GetInstance_FranchiseTeamSelect()?.ShowWindow();
        });
        _ = scene;
    }

    /// <summary>The new-franchise road opened at its set-up step (after a team was chosen).</summary>
    public static void BuildNewSetup(Scene scene)
    {
        var (factory, _) = Rig();
        PersistentData.saveSlot = "0";
        StartAction.Schedule(() =>
        {
            UsePadMode();
            NewFranchiseChoice.homeID = LeagueFixtures.DefaultUserTeam;
            factory.GetInstance_FranchiseSetup()?.ShowWindow();
        });
        _ = scene;
    }

    /// <summary>The new-franchise road opened at its team assignment, a tier league of 36 just created.</summary>
    public static void BuildNewAssignment(Scene scene)
    {
        var (factory, _) = Rig();
        PersistentData.saveSlot = "0";
        StartAction.Schedule(() =>
        {
            UsePadMode();
            NewFranchiseChoice.homeID = LeagueFixtures.DefaultUserTeam;
            var setup = factory.GetInstance_FranchiseSetup()!;
            setup.usesTierSystem = true;
            setup.CreateFranchise();
        });
        _ = scene;
    }

    public static void BuildHub(Scene scene) => BuildHubAt(scene, DashboardCards.Phase.RegularSeason);

    public static void BuildHubPlayoffs(Scene scene) => BuildHubAt(scene, DashboardCards.Phase.Playoffs);

    public static void BuildHubOffseason(Scene scene) => BuildHubAt(scene, DashboardCards.Phase.SeasonOver);

    /// <summary>A 32-team conference league in its second playoff week, with its real bracket and the first round played.</summary>
    public static void BuildHubLeaguePlayoffs(Scene scene)
    {
        var (_, store) = Rig();
        var league = LeagueFixtures.ThirtyTwoTeamConference(Seed);
        FixturePhases.ToPlayoffRound(league, 2);
        WriteSlot(store, 0, league);
        StartAction.Schedule(() =>
        {
            UsePadMode();
            FranchiseManager.self?.ShowFranchise();
        });
        _ = scene;
    }

    private static void BuildHubAt(Scene scene, DashboardCards.Phase phase)
    {
        var (_, store) = Rig();
        var league = League(HubWeek);
        if (phase == DashboardCards.Phase.Playoffs) FixturePhases.ToPlayoffs(league);
        if (phase == DashboardCards.Phase.SeasonOver) FixturePhases.ToSeasonEnd(league);
        WriteSlot(store, 0, league);
        StartAction.Schedule(() =>
        {
            UsePadMode();
            FranchiseManager.self?.ShowFranchise();
        });
        _ = scene;
    }

    /// <summary>A tier league of 18 built-in teams with the weeks before <paramref name="week"/> played.</summary>
    public static SGD_FranchiseData League(int week)
    {
        var league = LeagueFixtures.EighteenTeamTier(Seed);
        while (league.currentWeek < week && league.InRegularSeason())
        {
            int played = league.currentWeek;
            LeagueFixtures.PlayWeek(league);
            GiveWeekAwards(league, played);
        }
        return league;
    }

    /// <summary>The week's best players filed as a played week files them, so the awards card has someone to show.</summary>
    private static void GiveWeekAwards(SGD_FranchiseData league, int week)
    {
        if (league.UserTeamID is not { } id || league.FindTeamData(id) is not { } team) return;
        Give(league.offPlayersOfTheWeek, Position.QB, AwardType.Offensive_Player_Of_The_Week);
        Give(league.defPlayersOfTheWeek, Position.DE, AwardType.Defensive_Player_Of_The_Week);

        void Give(Award?[]? weeks, Position position, AwardType type)
        {
            if (weeks is null || week < 1 || week > weeks.Length) return;
            for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++)
            {
                if (team.GetPlayer(i) is not { } player || player.PlayerPosition != position) continue;
                var award = new Award();
                award.SetAwardData(team, player.CurrentSeasonStats ?? new PlayerStats(), i, 1f, type, league.seasonNumber);
                weeks[week - 1] = award;
                return;
            }
        }
    }

    public static void WriteSlot(SavedGameManager store, int slot, SGD_FranchiseData record)
    {
        var held = store.franchiseData;
        PersistentData.saveSlot = slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        store.franchiseData = record;
        store.SaveFranchiseData();
        store.franchiseData = held;
    }

    /// <summary>The objects a title scene holds for the franchise, over a new temporary data folder.</summary>
    public static (GUIPrefabManager factory, SavedGameManager store) Rig()
    {
        var folder = Path.Combine(RigRoot(), (++folders).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        Application.OverrideDataPath(folder);
        var store = new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        // The store wakes once the scene is built; the fixture slots are written before that.
        store.saveDataPath = Application.DataPath;
        // The catalogues and the asset manager bring the team pictures, as in the title scene: without them the team
        // suite opened from the settings tab listed the teams without their logos.
        if (PersistentData.instance is not { } data || !data)
        {
            var holder = new GameObject("PersistentData");
            holder.SetActive(false);
            holder.AddComponent<PersistentData>().UseCatalogues(Startup.Catalogues.CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot));
            holder.SetActive(true);
        }
        if (AssetManager.instance is not { } assets || !assets) new GameObject("AssetManager").AddComponent<AssetManager>();
        var factory = WindowRig.Build();
        FranchiseHubTemplate.Build(factory);
        FranchiseFrontEnd.ShowMainMenu = FranchiseFileSelectManager.ShowFromMainMenu;
        return (factory, store);
    }

    // Every rig of a run shares one temporary folder, removed when the process ends: a test run makes thousands of rigs.
    // Its name is the copy's own, not the process's: a process may load the game's code several times side by side.
    private static string RigRoot()
    {
        if (rigRoot is not null) return rigRoot;
        string root = Path.Combine(Path.GetTempPath(), "korvel-franchise-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return rigRoot = root;
    }

    public static void UsePadMode()
    {
        var title = ControllerManagerTitle.self!;
        title.usingController = title.wasUsingController = true;
        if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
        // The router hands Back to the open franchise's windows; a window shown alone, with no franchise behind it,
        // reads Back itself (the router would find nobody to hand it to).
        if (FranchiseManager.self is { } manager && manager) title.ReturnToPreviousMenu = _ => FranchiseBackRouter.ReturnToPreviousMenu();
        ContollerButtonManager.EnableAll();
        FranchiseFrontEnd.ShowBottomBar();
    }

    /// <summary>A tool scene of a hub window: the franchise in slot 0, the hub in pad mode, and the window opened once the hub's entry ends on the dashboard.</summary>
    public static void OpenFromHub(SGD_FranchiseData record, Action<FranchiseTabsManager> open)
    {
        var (_, store) = Rig();
        WriteSlot(store, 0, record);
        StartAction.Schedule(() =>
        {
            UsePadMode();
            FranchiseManager.self?.ShowFranchise();
            new GameObject("Open From Hub").AddComponent<OpenWhenHubShows>().Open = open;
        });
    }

    private sealed class OpenWhenHubShows : Behaviour
    {
        public Action<FranchiseTabsManager>? Open;

        protected override void Update()
        {
            if (FranchiseManager.self?.franchiseTabsManager is not { } hub || !hub.IsDashboardTabVisible() || Open is null) return;
            Open(hub);
            Open = null;
            Destroy(GameObject);
        }
    }
}

/// <summary>Moves a fixture league into the playoffs or past the season's end, for the hub's tool scenes and tests.</summary>
public static class FixturePhases
{
    /// <summary>
    /// The regular season played quickly, then the last regular week and the playoff weeks before <paramref name="round"/>
    /// through the real weekly step: the bracket is the one the standings make, and earlier rounds are played.
    /// </summary>
    public static void ToPlayoffRound(SGD_FranchiseData f, int round)
    {
        while (f.currentWeek < f.NumberOfWeeksInSeason) LeagueFixtures.PlayWeek(f);
        var season = new Season.FranchiseSeason(f);
        while (f.currentWeek < f.NumberOfWeeksInSeason + round) season.SimulateWeek(true);
    }

    public static void ToPlayoffs(SGD_FranchiseData f)
    {
        while (f.InRegularSeason()) LeagueFixtures.PlayWeek(f);
        var standings = new FranchiseStandings(f);
        standings.SortTeams(true);
        for (int tier = 1; tier <= f.NumberOfConferences; tier++)
        {
            var sorted = standings.GetSortedTeamsInConference(tier);
            string?[] round = { sorted[0], sorted[3], sorted[1], sorted[2] };
            if (!f.UsesTierSystem) f.playoffsR1_league = round;
            else if (tier == 1) f.playoffR1_tier1 = round;
            else if (tier == 2) f.playoffR1_tier2 = round;
            else f.playoffR1_tier3 = round;
        }
        f.playoffR2_tier1 = new string?[2];
        f.playoffR2_tier2 = new string?[2];
        f.playoffR2_tier3 = new string?[2];
        f.currentWeek = f.NumberOfWeeksInSeason + 1;
        f.seasonState = SeasonState.InPlayoffs;
    }

    /// <summary>Gives a team of the league another id everywhere the record names it (a mod team that is later uninstalled).</summary>
    public static void RenameTeam(SGD_FranchiseData f, string oldID, string newID)
    {
        void InList(string?[]? ids)
        {
            if (ids is null) return;
            for (int i = 0; i < ids.Length; i++)
                if (ids[i] == oldID) ids[i] = newID;
        }
        void InGrid(string?[,]? grid)
        {
            if (grid is null) return;
            for (int w = 0; w < grid.GetLength(0); w++)
                for (int j = 0; j < grid.GetLength(1); j++)
                    if (grid[w, j] == oldID) grid[w, j] = newID;
        }
        foreach (var conference in f.TeamsInConferences!) InList(conference);
        InList(f.TeamIDMasterList);
        InList(f.TeamIDMasterListAZ);
        InGrid(f.leagueSchedule);
        InGrid(f.schedule_tier1);
        InGrid(f.schedule_tier2);
        InGrid(f.schedule_tier3);
        foreach (var picks in new[] { f.draftPicks_CurrentYear, f.draftPicks_Year2, f.draftPicks_Year3 })
        {
            if (picks is null) continue;
            for (int t = 0; t < picks.GetLength(0); t++)
                for (int r = 0; r < picks.GetLength(1); r++)
                {
                    ref var pick = ref picks[t, r];
                    if (pick.TeamID_CurrentOwner == oldID) pick.TeamID_CurrentOwner = newID;
                    if (pick.TeamID_OriginalOwner == oldID) pick.TeamID_OriginalOwner = newID;
                }
        }
        if (f.teamsInFranchise!.Remove(oldID, out var team)) f.teamsInFranchise[newID] = team;
    }

    public static void ToSeasonEnd(SGD_FranchiseData f)
    {
        ToPlayoffs(f);
        f.currentWeek = f.NumberOfWeeksInSeason + f.NumberOfWeeksInPlayoffs + 1;
        f.champion_tier1 = f.playoffR1_tier1?[0];
        f.champion_tier2 = f.winner_tier12Game = f.playoffR1_tier2?[0];
        f.champion_tier3 = f.playoffR1_tier3?[0];
        f.winner_tier23Game = f.TeamsInConferences![2]![0];
        f.playoffR3_tier2 = new[] { f.TeamsInConferences[1]![5], f.champion_tier2 };
        f.playoffR3_tier3 = new[] { f.TeamsInConferences[2]![5], f.champion_tier3 };
        f.leagueChampion = f.champion_tier1;
        f.seasonOverForUser = true;
        f.seasonState = SeasonState.DidNotMakePlayoffs;
        f.SetEndOfYearText("YOUR TEAM MISSED THE PLAYOFFS.");
        f.seasonNumber++;
        f.draftCompleted = true;
        var user = f.GetTeamData(f.UserTeamID!);
        f.retiringPlayerList = new List<Teams.PlayerData?> { user.GetPlayer(0), user.GetPlayer(1), user.GetPlayer(2) };
    }
}
