using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Plays;

namespace Korvel.Input;

/// <summary>
/// What the UI event system reads in this game: the mouse or first finger as the pointer, the arrows, d-pads and
/// left sticks to navigate, and either player's first and second action (or Return/Space and Escape) to submit and cancel.
/// </summary>
public sealed class DeviceUiInputSource : IUiInputSource
{
    public static readonly DeviceUiInputSource Instance = new();

    private static StandardUiInput Devices => StandardUiInput.Instance;

    public bool PointerAvailable => Devices.PointerPresent;

    public Vector2 PointerPosition => Devices.PointerPosition;

    public bool PointerHeld => Devices.PointerHeld;

    public bool PointerPressedThisFrame => Devices.PointerPressedThisFrame;

    public bool PointerReleasedThisFrame => Devices.PointerReleasedThisFrame;

    public Vector2 ScrollDelta => Devices.Scroll;

    public Vector2 NavigationAxis => Devices.Navigation;

    public bool SubmitPressed => Devices.SubmitPressed || UserManager.Action1WasPressed(Player.One) || UserManager.Action1WasPressed(Player.Two);

    public bool CancelPressed => Devices.CancelPressed || UserManager.Action2WasPressed(Player.One) || UserManager.Action2WasPressed(Player.Two);
}
