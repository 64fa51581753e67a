namespace Korvel.Menus;

/// <summary>The front end's statics that a run changes, put back in one call from the game's reset.</summary>
public static class MenuStatics
{
    public static void Reset()
    {
        BottomBarManager.instance = null;
        // The settings' full-screen row asks the window through this engine switch.
        Korvel.Engine.Rendering.Screen.FullScreen = false;
        BottomBarManager.ResetStatics();
        AchievementsWindow.ResetStatics();
        OptionsMenuManager.ResetStatics();
        ConfirmStartMatchWindow.ResetStatics();
        StartScreenManager.ResetStatics();
        MainMenuManager.ResetStatics();
        TeamSelectManager.ResetStatics();
        GameSetupManager.ResetStatics();
        ExpertPickSlot.ResetStatics();
        TitleScreenManager.ResetStatics();
    }
}
