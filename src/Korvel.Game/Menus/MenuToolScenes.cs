using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Match;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// Tool scenes that open the title scene straight on one of its screens: "main-menu" (as on the way back from a
/// match), "team-select" (an exhibition against the computer) and "game-setup" (the first two teams picked).
/// </summary>
public static class MenuToolScenes
{
    public const string MainMenu = "main-menu", TeamSelect = "team-select", GameSetup = "game-setup";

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
