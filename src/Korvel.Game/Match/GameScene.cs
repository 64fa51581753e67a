using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Art;
using Korvel.Startup.Catalogues;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// The match scene: the dressed field, the camera and the match's managers in a new <see cref="MatchSession"/>. Started directly (a developer or headless
/// run) it makes the cross-scene record itself and sets up a computer-against-computer match from <see cref="MatchFlags"/>.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Raised with the match object before it wakes, so squads, player AI, windows and audio can add themselves.</summary>
    public static event Action<GameObject, MatchManager>? Building;

    internal static void ResetStatics() => Building = null;

    public static void Build(Scene scene)
    {
        // The managers made below belong to this match alone, and it ends with the scene.
        MatchSession.BeginFor(scene);
        // A match opened straight (a tool scene, a benchmark) compiles its code behind the matchup card and the toss.
        CodeWarmUp.StartForWindow();
        var flags = MatchFlags.Current;
        bool direct = PersistentData.instance is null;
        if (direct)
        {
            new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
            var data = new GameObject("PersistentData").AddComponent<PersistentData>();
            data.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        }

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.BackgroundColor = new Color(0.38f, 0.55f, 0.78f);
        // The broadcast angle: high on the home sideline, looking across toward the south goal posts.
        cameraObject.Transform.Position = new Vector3(-17f, 6.5f, FieldManager.THIRTY_FIVE_YARD_LINE);
        cameraObject.Transform.LookAt(new Vector3(3f, 1f, FieldManager.TEN_YARD_LINE));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(55f, 35f, 0f);
        sun.GameObject.AddComponent<Saving.PlatformServices.SyncLightWithQuality>();

        var go = new GameObject("Match");
        go.SetActive(false);
        // Wakes first, once the cross-scene record is awake: the teams, then the field's look.
        go.AddComponent<MatchSceneSetUp>().ComputerMatch = direct || flags is not null ? flags ?? MatchFlags.Default : null;
        go.AddComponent<FieldManager>();
        go.AddComponent<TimeManager>();
        go.AddComponent<MatchStatsManager>();
        go.AddComponent<TimeoutManager>();
        go.AddComponent<PenaltyManager>();
        go.AddComponent<KickMeterManager>();
        go.AddComponent<KickMeter.KickMeterWindow>();
        go.AddComponent<MatchSetUpManager>();
        go.AddComponent<PauseGameManager>();
        var match = go.AddComponent<MatchManager>();
        // A match from the menus gets a fresh seed; one started directly or from the command line its flag's.
        match.SetSeed(direct || flags is not null ? (flags ?? MatchFlags.Default).Seed : GameRandom.Shared.Range(1, int.MaxValue));
        PlayCalling.MatchSquads.Attach(go, match);
        PlayCalling.MatchRulesSquads.Attach(match);
        match.InjuryMaker = (team, index) => Franchise.Season.InjuryManager.MakeInjury(team, index, allowMildGameInjures: true, match.Random);
        PlayCalling.AnnouncerPlayFacts.Install();
        Presentation.CameraMovementDirector.Attach(cameraObject, go);
        Building?.Invoke(go, match);
        go.AddComponent<MatchRunner>();
        go.SetActive(true);
        _ = scene;
    }

    /// <summary>Sets up the match the scene was started for and dresses the field, before the match's managers wake.</summary>
    private sealed class MatchSceneSetUp : Behaviour
    {
        public MatchFlags? ComputerMatch;

        protected override void Awake()
        {
            if (ComputerMatch is { } flags)
            {
                SetUpComputerMatch(flags);
                GetComponent<MatchManager>()!.keepsUserRecords = false;
            }
            MatchManager.GiveEachSideItsOwnTeam();
            var field = GetComponent<FieldManager>()!;
            var home = PersistentData.userIsHome ? PersistentData.userTeamData : PersistentData.compTeamData;
            FieldDressing.Build(field, home, PersistentData.stadiumSet);
        }
    }

    /// <summary>Two built-in teams, nobody calling plays or controlling players, the home side as player one.</summary>
    private static void SetUpComputerMatch(MatchFlags flags)
    {
        PersistentData.startedFromGameScene = false;
        PersistentData.instance!.SetIsUsingSavedMatchConfiguration(false);
        PersistentData.SetGameMode(GameMode.Spectate);
        PersistentData.gameType = GameType.QuickMatch;
        PersistentData.userIsHome = true;
        PersistentData.quarterLength = flags.QuarterLengthIndex;
        PersistentData.injuriesOn = true;
        PersistentData.userTeamData = TeamDataCache.GetTeam(flags.HomeTeamID);
        PersistentData.compTeamData = TeamDataCache.GetTeam(flags.AwayTeamID);
        // the home side's own ground, so a direct match is played in a stadium like one started from the menus
        if (PersistentData.userTeamData is { } home)
        {
            StadiumSetDatabase.SetStadiumForHomeCity(home);
            PersistentData.stadiumSet = StadiumSetDatabase.GetStadiumData();
        }
        PersistentData.instance.savedMatchConfiguration = new SavedMatchConfiguration();
    }
}
