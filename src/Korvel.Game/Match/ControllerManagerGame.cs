using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.UI;

namespace Korvel.Match;

/// <summary>
/// The match scene's input mode. A match starts in pad mode when the keyboard or a pad gave the last input (the menus
/// were driven by keys), so its first window has a control selected; otherwise in touch mode. Other code tells the
/// match scene from the menu scene by whether this component exists.
/// </summary>
public sealed class ControllerManagerGame : Behaviour, IMatchPad
{
    /// <summary>The match scene's pad manager, kept below the match in <see cref="MatchPad"/>.</summary>
    public static ControllerManagerGame? self => MatchPad.Current as ControllerManagerGame;

    public static bool usingController
    {
        get => MatchPad.UsingController;
        set => MatchPad.UsingController = value;
    }

    internal static void ResetStatics() => playSelectedWithCont = false;

    public static bool playSelectedWithCont;

    public bool wasUsingController;

    /// <summary>The match's extra steps on a switch and every frame (touch controls, back, pause, timeout); the match installs them.</summary>
    public Action<bool>? ModeSwitched { get; set; }
    public Action? EveryFrame { get; set; }

    private UiSelection? selection;

    // The control a window asked to focus, kept while the mouse is in use so the first key or button lands on it.
    private Selectable? wanted;
    private UiSelection Selection => selection ??= new UiSelection(this);

    protected override void Awake()
    {
        MatchPad.Claim(this);
        usingController = wasUsingController = StartsInPadMode(InputSystem.ActiveDevice);
    }

    protected override void Start()
    {
        playSelectedWithCont = false;
        if (usingController) ContollerButtonManager.EnableAll();
    }

    /// <summary>Keys and pads keep pad mode from the menus; the mouse, a finger or no input yet start in touch mode.</summary>
    public static bool StartsInPadMode(InputDevice device) => device.Kind is InputDeviceKind.Keyboard or InputDeviceKind.Gamepad;

    protected override void OnDestroy()
    {
        MatchPad.Release(this);
    }

    protected override void Update()
    {
        CheckForConnectedController();
        CheckForTimeout();
    }

    /// <summary>Player one's pad timeout, in pad mode: the left bumper held and the right bumper pressed while his pre-play window is up.</summary>
    public static void CheckForTimeout()
    {
        if (!usingController || !MatchSettings.UserCallsPlays || Korvel.PlayCalling.InMatch.GUI_PrePlayWindow.prePlayWindow is not { } window || !window || !window.IsVisible()) return;
        if (UserManager.LeftBumperIsPressed(Player.One) && UserManager.RightBumperWasPressed(Player.One)) TimeoutManager.CallTimeOut(Team.Player1);
    }

    public void CheckForConnectedController()
    {
        if (InputModeDetector.PadOrKeyboardInputPresent() && !wasUsingController) SwitchTo(true);
        else if (InputModeDetector.TouchInputPresent() && wasUsingController) SwitchTo(false);
        EveryFrame?.Invoke();
    }

    private void SwitchTo(bool pad)
    {
        wasUsingController = usingController = pad;
        if (pad)
        {
            ContollerButtonManager.EnableAll();
            if (wanted is not null && wanted && wanted.GameObject.ActiveInHierarchy && wanted.IsInteractable()) Selection.Select(wanted, padMode: true);
            else SelectFirstAvailableUIElement();
        }
        else
        {
            ContollerButtonManager.DisableAll();
            DeselectCurrentUIElement();
        }
        ModeSwitched?.Invoke(pad);
    }

    public static bool Exists() => self is { } s && s;

    /// <summary>The on-screen stick and sprint button, for a user who steers players by touch; keys and pads never see them.</summary>
    public static void ShowTouchMovementControls(bool show)
    {
        if (MatchSettings.UserControlsPlayers && !usingController && MobileControllerManager.instance is { } touch && touch) touch.ShowPlayerMovementControls(show);
    }

    /// <summary>The on-screen snap button; shown only to a user who steers players by touch.</summary>
    public static void ShowTouchSnapButton(bool show)
    {
        if (MobileControllerManager.instance is { } touch && touch) touch.ShowOnScreenSnapButton(show && MatchSettings.UserControlsPlayers && !usingController);
    }

    public bool IsUsingController() => usingController;

    public void SetIsUsingController(bool value) => usingController = value;

    public void SelectUIElement(Selectable? selectable)
    {
        wanted = selectable;
        Selection.Select(selectable, usingController);
    }

    public void DeselectCurrentUIElement() => UiSelection.Deselect();

    public GameObject? GetCurrentSelectedUIElement() => UiSelection.Current();

    public void SelectFirstAvailableUIElement() => UiSelection.SelectFirstAvailable();

    public bool ShouldWindowBlockRaycasts() => true;
}
