using ControllerSupport;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Input;

/// <summary>
/// The menu scene's input mode: pad mode (a control is selected and the pad hints show) or touch mode. Switches on
/// the latest input, then has the factory rebuild its paired windows for the new mode.
/// </summary>
public sealed class ControllerManagerTitle : Behaviour
{
    public static ControllerManagerTitle? self;

    internal static void ResetStatics() => self = null;

    public bool usingController;
    public bool wasUsingController;

    /// <summary>Back for the menu scene, by player (1 or 2); the title screen manager installs it.</summary>
    public Action<int>? ReturnToPreviousMenu { get; set; }

    private UiSelection? selection;
    private UiSelection Selection => selection ??= new UiSelection(this);

    protected override void Awake()
    {
        if (!Singleton.ClaimIfFree(this, ref self)) return;
        // A title scene entered from a match keeps the pad mode its keys or pad left it in, so the first screen
        // shows its focus and hints at once; the mouse, a finger or no input yet start in touch mode.
        usingController = wasUsingController = InputSystem.ActiveDevice.Kind is InputDeviceKind.Keyboard or InputDeviceKind.Gamepad;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref self);
    }

    protected override void Update() => CheckForConnectedController();

    /// <summary>A pad gave the latest input (rather than the keyboard, the mouse or a finger).</summary>
    public bool padGaveLatestInput;

    public void CheckForConnectedController()
    {
        bool pad = InputModeDetector.PadInputPresent(), keys = InputModeDetector.KeyboardInputPresent(), touch = InputModeDetector.TouchInputPresent();
        if (pad) padGaveLatestInput = true;
        else if (keys || touch) padGaveLatestInput = false;
        // Keys typed into a text entry are not navigation: they switch nothing and rebuild no window.
        bool keyboardSteers = keys && UserActions.TextEntryOpen?.Invoke() != true;
        if ((pad || keyboardSteers) && !wasUsingController) SwitchTo(true);
        else if (touch && wasUsingController) SwitchTo(false);
        if (usingController) BackStep();
    }

    /// <summary>The player types on a hardware keyboard: in touch mode, or in pad mode steered by the keyboard.</summary>
    public bool KeyboardMayType => !usingController || !padGaveLatestInput;

    private void SwitchTo(bool pad)
    {
        wasUsingController = usingController = pad;
        if (pad)
        {
            ContollerButtonManager.EnableAll();
            SelectFirstAvailableUIElement();
        }
        else
        {
            ContollerButtonManager.DisableAll();
            DeselectCurrentUIElement();
        }
        if (GUIPrefabManager.instance is { } factory && factory) factory.SwapPairedWindows();
    }

    private void BackStep()
    {
        if (ReturnToPreviousMenu is not { } back) return;
        if (UserManager.Action2WasPressed(Korvel.PlayLibrary.Player.One)) back(1);
        else if (UserManager.Action2WasPressed(Korvel.PlayLibrary.Player.Two)) back(2);
    }

    public void SelectUIElement(Selectable? selectable) => Selection.Select(selectable, usingController);

    public void DeselectCurrentUIElement() => UiSelection.Deselect();

    public GameObject? GetCurrentSelectedUIElement() => UiSelection.Current();

    public void SelectFirstAvailableUIElement() => UiSelection.SelectFirstAvailable();

    /// <summary>Windows keep taking pointer input while a pad is used.</summary>
    public bool ShouldWindowBlockRaycasts() => true;

    public static bool IsUIElementSelected(ButtonAnimator_Base? item) => UiSelection.IsUIElementSelected(item);

    public static bool IsUIElementSelected(Animator? animator) => UiSelection.IsUIElementSelected(animator, warnWhenMissing: true);
}
