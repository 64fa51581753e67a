using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Input;

/// <summary>
/// What the UI event system reads in this game: the devices' usual mapping, with either player's first and second
/// action (the keyboard user's O and L included) also submitting and cancelling.
/// </summary>
public sealed class DeviceUiInputSource : IUiInput
{
    public static readonly DeviceUiInputSource Instance = new();

    private static StandardUiInput Devices => StandardUiInput.Instance;

    public bool PointerPresent => Devices.PointerPresent;

    public Vector2 PointerPosition => Devices.PointerPosition;

    public bool PointerPressedThisFrame => Devices.PointerPressedThisFrame;

    public bool PointerHeld => Devices.PointerHeld;

    public bool PointerReleasedThisFrame => Devices.PointerReleasedThisFrame;

    public Vector2 Scroll => Devices.Scroll;

    public Vector2 Navigation => Devices.Navigation;

    public MoveDirection NavigationPressed => Devices.NavigationPressed;

    /// <summary>
    /// A confirm press no window has taken yet: the press that closed a window does not also click the selection of
    /// the next. While a text entry is open the keyboard's Enter and Space type into it and click nothing.
    /// </summary>
    public bool SubmitPressed =>
        !UserActions.ConfirmTakenThisFrame
        && ((UserActions.TextEntryOpen?.Invoke() == true ? PadSubmitPressed() : Devices.SubmitPressed)
            || UserManager.Action1WasPressed(Player.One) || UserManager.Action1WasPressed(Player.Two));

    private static bool PadSubmitPressed()
    {
        foreach (var pad in InputSystem.Gamepads)
            if (pad.GetButtonDown(GamepadButton.Action1)) return true;
        return false;
    }

    public bool CancelPressed => Devices.CancelPressed || UserManager.Action2WasPressed(Player.One) || UserManager.Action2WasPressed(Player.Two);

    public string TextTyped => Devices.TextTyped;
}
