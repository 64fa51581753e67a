/*
 * Registers the front end's windows with the window factory. Each static WindowKind holds a
 * window's name, its Init call and its template builder, and the four public methods beside it
 * forward to that kind. The kinds are shared by the class, so each call passes this to say which
 * manager it acts for.
 */
using Korvel.Menus;

namespace Korvel.UI.Windows;

/// <summary>The front end's window kinds: made from their templates in the menus folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    /// <summary>
    /// The Back entry gives the window its place when Back is pressed. Options and game setup take
    /// the same turn, so their numbers, 15 and 14, are what sets them apart; a new window in this
    /// turn needs a number chosen with both in mind.
    /// </summary>
    private static readonly WindowKind<OptionsMenuManager> optionsMenu = new("OptionsMenu", w => w.Init(), OptionsMenuTemplate.Build)
    {
        Back = new(BackTurn.TitleAfterTeamSelect, 15),
    };

    public void CreateInstance_OptionsMenu() => optionsMenu.Create(this);

    public bool DoesInstanceExist_OptionsMenu() => optionsMenu.Exists(this);

    public OptionsMenuManager? GetInstance_OptionsMenu() => optionsMenu.Get(this);

    public void DestroyInstance_OptionsMenu() => optionsMenu.Destroy(this);

    private static readonly WindowKind<GameSetupManager> gameSetup = new("GameSetup", w => w.Init(), GameSetupTemplate.Build)
    {
        Back = new(BackTurn.TitleAfterTeamSelect, 14),
    };

    public void CreateInstance_GameSetup() => gameSetup.Create(this);

    public bool DoesInstanceExist_GameSetup() => gameSetup.Exists(this);

    public GameSetupManager? GetInstance_GameSetup() => gameSetup.Get(this);

    public void DestroyInstance_GameSetup() => gameSetup.Destroy(this);

    /// <summary>
    /// No Back entry is set for this kind, nor for the loading popup and the start-match question
    /// below.
    /// </summary>
    private static readonly WindowKind<StartScreenManager> startScreen = new("StartScreen", w => w.Init(), StartScreenManager.Build);

    public void CreateInstance_StartScreen() => startScreen.Create(this);

    public bool DoesInstanceExist_StartScreen() => startScreen.Exists(this);

    public StartScreenManager? GetInstance_StartScreen() => startScreen.Get(this);

    public void DestroyInstance_StartScreen() => startScreen.Destroy(this);

    private static readonly WindowKind<PopupLoadingScreen> popupLoadingScreen = new("PopupLoadingScreen", w => w.Init(), PopupLoadingScreen.Build);

    public void CreateInstance_PopupLoadingScreen() => popupLoadingScreen.Create(this);

    public bool DoesInstanceExist_PopupLoadingScreen() => popupLoadingScreen.Exists(this);

    public PopupLoadingScreen? GetInstance_PopupLoadingScreen() => popupLoadingScreen.Get(this);

    public void DestroyInstance_PopupLoadingScreen() => popupLoadingScreen.Destroy(this);

    /// <summary>
    /// The window class supplies its own Build here, where options and game setup use separate
    /// template classes.
    /// </summary>
    private static readonly WindowKind<ConfirmStartMatchWindow> confirmStartMatchWindow = new("ConfirmStartMatchWindow", w => w.Init(), ConfirmStartMatchWindow.Build);

    public void CreateInstance_ConfirmStartMatchWindow() => confirmStartMatchWindow.Create(this);

    public bool DoesInstanceExist_ConfirmStartMatchWindow() => confirmStartMatchWindow.Exists(this);

    public ConfirmStartMatchWindow? GetInstance_ConfirmStartMatchWindow() => confirmStartMatchWindow.Get(this);

    public void DestroyInstance_ConfirmStartMatchWindow() => confirmStartMatchWindow.Destroy(this);
}
