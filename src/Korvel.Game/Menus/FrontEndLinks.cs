using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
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
            FranchiseBottomBar.Show();
            FranchiseFileSelectManager.ShowFromMainMenu();
        };
        // A scene that installed its own way into the franchise keeps it.
        TitleScreenManager.ShowFranchise ??= () => FranchiseManager.self?.ShowFranchise();
        TitleScreenManager.FranchiseHubReturnToPreviousMenu = () => ReturnToPreviousMenuOfHub(factory);
        ConfirmStartMatchWindow.FranchiseContinue = mode => FranchiseManager.self?.ContinueAfterConfirmation(mode);
        ConfirmStartMatchWindow.FranchiseBack = BackFromStartMatchQuestion;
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
        // The suite and the editors, left from their first view, show the main menu on its Create panel.
        TeamSuiteManager.ReturnToMainMenu = Editors.EditorWindow.ReturnToMainMenu = () =>
        {
            if (title.mainMenu is not { } menu) return;
            menu.ShowWindow();
            menu.ShowBottomSection();
            menu.ShowCreateSection();
        };
        TeamSuiteManager.ReturnToFranchise = () =>
        {
            FranchiseBottomBar.Show();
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

    /// <summary>
    /// Back from the saved-match question hands the focus back without reloading the slot: a reload would throw away
    /// a week or a change the hub still marks as unsaved. The dashboard takes its default button; a question asked
    /// from the schedule's watch mark opens the schedule again, on the week's games or, after the season, the bracket.
    /// </summary>
    public static void BackFromStartMatchQuestion()
    {
        if (FranchiseManager.self is not { } manager || !manager) return;
        // The watch mark set up a computer game that is not going to be played.
        manager.CancelWeekMatch();
        if (manager.franchiseTabsManager?.Dashboard is { } dashboard && dashboard.IsVisible())
        {
            dashboard.HighlightDefaultButton();
            return;
        }
        int tab = manager.franchiseData.InRegularSeason() ? FranchiseScheduleManager.LeagueSchedule : FranchiseScheduleManager.Playoffs;
        GUIPrefabManager.instance?.GetInstance_FranchiseSchedule()?.ShowWindow(tab);
    }

    private static void BackToFranchise()
    {
        FranchiseManager.self?.CancelWeekMatch();
        FranchiseBottomBar.Show();
        FranchiseManager.self?.ShowFranchise();
    }

    /// <summary>The hub, or its settings window opened over a hidden hub, routes every Back of the open franchise.</summary>
    private static bool ReturnToPreviousMenuOfHub(GUIPrefabManager factory)
    {
        if (FranchiseManager.self is not { } manager || !manager) return false;
        bool settingsOpen = factory && factory.DoesInstanceExist_FranchiseSettingsManager() && factory.GetInstance_FranchiseSettingsManager()!.IsVisible();
        if (!manager.IsVisible() && !settingsOpen) return false;
        manager.ReturnToPreviousMenu();
        return true;
    }
}
