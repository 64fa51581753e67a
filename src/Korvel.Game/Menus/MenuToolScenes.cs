using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// Tool scenes that open the title scene straight on one of its screens: "main-menu" (as on the way back from a
/// match), "team-select" (an exhibition against the computer) and "game-setup" (the first two teams picked).
/// </summary>
public static class MenuToolScenes
{
    public const string MainMenu = "main-menu", TeamSelect = "team-select", GameSetup = "game-setup";
    public const string TeamSelectUniform = "team-select-uniform", GameSetupSettings = "game-setup-settings", GameSetupPicks = "game-setup-picks";
    public const string MainMenuCreate = "main-menu-create", MainMenuPlayEditor = "main-menu-play-editor";
    public const string FranchiseTeamSuite = "franchise-team-suite";

    /// <summary>The main menu on its Create panel.</summary>
    public static void BuildMainMenuCreate(Scene scene) => BuildOn(scene, title => title.StartRoutine(After(20, () => title.mainMenu?.SelectCreate())));

    /// <summary>The play editor as the Create panel opens it, over the title's bottom bar.</summary>
    public static void BuildMainMenuPlayEditor(Scene scene) => BuildOn(scene, title => title.StartRoutine(After(20, () =>
    {
        title.mainMenu?.SelectCreate();
        title.mainMenu?.ShowPlayEditor();
    })));

    /// <summary>
    /// The team suite as the franchise settings tab's card opens it over the title: a fixture franchise's teams, with
    /// the title's bar with its Back button as the franchise leaves it.
    /// </summary>
    public static void BuildFranchiseTeamSuite(Scene scene) => BuildOn(scene, title =>
    {
        var league = Franchise.Hub.FranchiseHubScenes.League(Franchise.Hub.FranchiseHubScenes.HubWeek);
        if (Franchise.Hub.FranchiseManager.self is { } manager && manager) manager.franchiseData = league;
        else if (SavedGameManager.self is { } store) store.franchiseData = league;
        title.mainMenu?.HideWindow();
        FranchiseBottomBar.Show();
        if (GUIPrefabManager.instance is { } factory) TeamSuiteScene.Open(factory, franchiseMode: true);
    });

    public static void BuildTeamSelectUniform(Scene scene) => BuildOn(scene, title =>
    {
        title.mainMenu?.SelectLocal2P();
        title.StartRoutine(After(20, () =>
        {
            title.teamSelectManager!.SelectAwayTeam();
            title.teamSelectManager.SelectHomeTeam();
            title.teamSelectManager.ShowAwayUniformWindow();
            title.teamSelectManager.ShowHomePlaybookWindow();
        }));
    });

    public static void BuildGameSetupSettings(Scene scene) => BuildOnSetup(scene, setup => { setup.ShowGameSettings(); setup.ShowStadiumSection(); });

    public static void BuildGameSetupPicks(Scene scene) => BuildOnSetup(scene, setup => setup.ShowExpertPicksWindow());

    private static void BuildOnSetup(Scene scene, Action<GameSetupManager> open)
    {
        BuildGameSetup(scene);
        new GameObject("Open Panel").AddComponent<OpenPanelWhenReady>().Open = open;
    }

    private static System.Collections.IEnumerator After(int frames, Action action)
    {
        for (int i = 0; i < frames; i++) yield return null;
        action();
    }

    /// <summary>Waits for game setup's main panel, then opens another panel.</summary>
    private sealed class OpenPanelWhenReady : Behaviour
    {
        public Action<GameSetupManager>? Open;
        private int settled;

        protected override void Update()
        {
            if (Open is null || GUIPrefabManager.instance?.DoesInstanceExist_GameSetup() != true) return;
            var setup = GUIPrefabManager.instance.GetInstance_GameSetup()!;
            // The main panel's own slide in comes first.
            if (!setup.isMainSectionShowing || ++settled < 30) return;
            var open = Open;
            Open = null;
            open(setup);
        }
    }

    public static void BuildMainMenu(Scene scene)
    {
        PersistentData.previousScene = GameScene.Name;
        TitleScene.Build(scene);
    }

    public static void BuildTeamSelect(Scene scene) => BuildOn(scene, title => title.mainMenu?.SelectExhibition());

    public static void BuildGameSetup(Scene scene) => BuildOn(scene, title =>
    {
        title.mainMenu?.SelectExhibition();
        title.StartRoutine(ReadyBoth(title));
    });

    private static System.Collections.IEnumerator ReadyBoth(TitleScreenManager title)
    {
        for (int i = 0; i < 10; i++) yield return null;
        var select = title.teamSelectManager!;
        select.SelectAwayTeam();
        yield return null;
        select.ShowAwayReadyWindow();
        yield return null;
        select.SelectHomeTeam();
        yield return null;
        select.ShowHomeReadyWindow();
    }

    private static void BuildOn(Scene scene, Action<TitleScreenManager> open)
    {
        PersistentData.previousScene = GameScene.Name;
        TitleScene.Build(scene);
        StartAction.Schedule(() => new GameObject("Open").AddComponent<OpenWhenReady>().Open = open);
    }

    /// <summary>Waits for the title's start-up to reach the main menu, then opens the screen.</summary>
    private sealed class OpenWhenReady : Behaviour
    {
        public Action<TitleScreenManager>? Open;

        protected override void Update()
        {
            if (Open is null || TitleScreenManager.instance is not { StartupStage: >= 5 } title) return;
            var pad = ControllerManagerTitle.self;
            if (pad is not null)
            {
                pad.usingController = pad.wasUsingController = true;
                if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            }
            var open = Open;
            Open = null;
            open(title);
        }
    }
}
