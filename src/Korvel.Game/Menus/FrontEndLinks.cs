using Korvel.Franchise.Hub;
using Korvel.Match;
using Korvel.TeamSuite;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// Joins the title scene's screens that are built apart: the franchise (file select, hub, its weekly match through
/// team select and the match), the team suite, and the cloud copy of newer saves. Installed once when the title starts.
/// </summary>
public static class FrontEndLinks
{
    public const string SkippedModsMessage = "SOME MOD FILES COULD NOT BE READ AND WERE LEFT OUT. THE MODS FOLDER'S LOGS SAY WHICH AND WHY.";

    public static void Install(TitleScreenManager title)
    {
        var factory = GUIPrefabManager.instance;
        if (factory is null || !factory) return;
        FranchiseHubTemplate.Build(factory);

        MainMenuManager.OpenFranchise = () =>
        {
            HideTitleBar();
            FranchiseFileSelectManager.ShowFromMainMenu();
        };
        // A scene that installed its own way into the franchise keeps it.
        TitleScreenManager.ShowFranchise ??= () => FranchiseManager.self?.ShowFranchise();
        TitleScreenManager.FranchiseReturnToPreviousMenu = FranchiseBackRouter.ReturnToPreviousMenu;
        ConfirmStartMatchWindow.FranchiseContinue = mode => FranchiseManager.self?.ContinueAfterConfirmation(mode);
        ConfirmStartMatchWindow.FranchiseBack = () => FranchiseManager.self?.ShowFranchise();
        TeamSelectManager.FranchiseTeamData = id => FranchiseManager.self?.GetTeamData(id);
        TeamSelectManager.ReturnToFranchise = GameSetupManager.ReturnToFranchise = BackToFranchise;
        FranchiseFrontEnd.ShowLoading = PopupLoadingScreen.ShowPopupLoadingScreen;
        FranchiseFrontEnd.HideLoading = PopupLoadingScreen.HidePopupLoadingScreen;
        FranchiseFrontEnd.IsLoadingVisible = PopupLoadingScreen.IsVisible;
        FranchiseFrontEnd.ShowMainMenu = () => title.mainMenu?.ShowWindow();
        FranchiseFrontEnd.ShowTeamSelect = title.ProceedToFranchiseTeamSelect;
        FranchiseFrontEnd.StartSpectatedMatch = (home, away) => title.ProceedToFranchiseTeamSelect(GameMode.Spectate, home, away);
        FranchiseFrontEnd.ResumeSavedMatch = config => title.StartRoutine(title.SetupGameToResume(config));
        FranchiseFrontEnd.ConfirmStartMatch = mode => ConfirmStartMatchWindow.ShowWindow(true, mode);
        FranchiseFrontEnd.IsConfirmStartMatchVisible = ConfirmStartMatchWindow.IsVisible;

        MainMenuManager.OpenTeamSuite = () =>
        {
            title.mainMenu?.HideWindow();
            TeamSuiteScene.Open(factory);
        };
        TeamSuiteManager.ReturnToMainMenu = () =>
        {
            if (title.mainMenu is not { } menu) return;
            menu.ShowWindow();
            menu.ShowBottomSection();
            menu.ShowCreateSection();
        };
        TeamSuiteManager.ReturnToFranchise = () =>
        {
            FranchiseManager.self?.ShowWindow();
            FranchiseManager.self?.ShowSettingsTab();
        };

        Saving.Cloud.GooglePlayGamesManager.OpenAchievementsScreen = () => AchievementsWindow.Open();

        // Once a run the title says that mod files were left out; the mods log says which and why.
        if (Mods.ModManager.self is { } mods && mods && mods.SkippedCount > 0 && !mods.skipNoticeShown)
        {
            mods.skipNoticeShown = true;
            UI.Warning.WarningWindowManager.ShowWindow(SkippedModsMessage);
        }

    }

    private static void BackToFranchise()
    {
        FranchiseManager.self?.CancelWeekMatch();
        HideTitleBar();
        FranchiseManager.self?.ShowFranchise();
    }

    /// <summary>The franchise's screens carry their own hint bars; the title's bar (and its QUIT) would lie over them.</summary>
    public static void HideTitleBar() => BottomBarManager.Current?.HideWindow();

    /// <summary>Back in the title goes to the keyboard, the colour picker and the team suite before the screens under them.</summary>
    public static bool ReturnToPreviousMenu(GUIPrefabManager? factory)
    {
        if (factory is null) return false;
        if (factory.DoesInstanceExist_OnScreenKeyboard() && factory.GetInstance_OnScreenKeyboard() is { } keyboard && keyboard.IsVisible()) keyboard.ReturnToPreviousMenu();
        else if (factory.DoesInstanceExist_OnScreenColorSelector() && factory.GetInstance_OnScreenColorSelector() is { } picker && picker.IsVisible()) picker.ReturnToPreviousMenu();
        else if (factory.DoesInstanceExist_TeamSuite() && factory.GetInstance_TeamSuite() is { } suite && suite.IsVisible()) suite.ReturnToPreviousMenu();
        else return false;
        return true;
    }
}
