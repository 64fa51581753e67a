/*
 * Pairs scene names with the methods that build them. The build methods are handed over as
 * delegates, so registering builds no scene.
 */
using Korvel.Startup;

namespace Korvel.Menus;

/// <summary>The title scene, the options and achievements screens, the title opened on one of its screens, and the franchise's way to the bottom bar.</summary>
public static class MenuScenes
{
    public static void Register(SceneRegistry scenes)
    {
        FranchiseBottomBar.Install();
        // The name comes from the splash screen's constant, so both sides use the same text for
        // the title scene.
        scenes.Add(SplashScreenScene.TitleScreen, TitleScene.Build);
        scenes.Add(OptionsMenuScene.Name, OptionsMenuScene.Build);
        scenes.Add(AchievementsScene.Name, AchievementsScene.Build);
        // From here on, each entry builds the title scene too. Its build method first sets the
        // previous scene to the match, and those other than the main menu then open a screen once
        // start-up is far enough along.
        scenes.Add(MenuToolScenes.MainMenu, MenuToolScenes.BuildMainMenu);
        scenes.Add(MenuToolScenes.TeamSelect, MenuToolScenes.BuildTeamSelect);
        scenes.Add(MenuToolScenes.GameSetup, MenuToolScenes.BuildGameSetup);
        scenes.Add(MenuToolScenes.TeamSelectUniform, MenuToolScenes.BuildTeamSelectUniform);
        scenes.Add(MenuToolScenes.GameSetupSettings, MenuToolScenes.BuildGameSetupSettings);
        scenes.Add(MenuToolScenes.GameSetupPicks, MenuToolScenes.BuildGameSetupPicks);
        scenes.Add(MenuToolScenes.MainMenuCreate, MenuToolScenes.BuildMainMenuCreate);
        scenes.Add(MenuToolScenes.MainMenuPlayEditor, MenuToolScenes.BuildMainMenuPlayEditor);
        scenes.Add(MenuToolScenes.FranchiseTeamSuite, MenuToolScenes.BuildFranchiseTeamSuite);
    }
}
