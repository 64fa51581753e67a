using Korvel.Engine.Input;

namespace Korvel.Input;

/// <summary>
/// Tells pad input from touch input for the navigation components. A pad counts when it is attached and a button
/// went down or its left stick or d-pad moved this frame; the on-screen controls never count. On the desktop the
/// keyboard drives the menus like a pad and a mouse click like a finger.
/// </summary>
public static class InputModeDetector
{
    public static bool PadInputPresent()
    {
        if (InputSystem.ActiveDevice is Gamepad { Kind: InputDeviceKind.Gamepad, IsAttached: true } pad
            && (pad.AnyButtonWasPressed || (pad.LeftStickChanged && pad.LeftStick != System.Numerics.Vector2.Zero) || (pad.DPadChanged && pad.DPad != System.Numerics.Vector2.Zero)))
            return true;
        return Keyboard.AnyKeyDown;
    }

    public static bool TouchInputPresent() =>
        Touchscreen.TouchCount > 0 || Mouse.GetButtonDown(MouseButton.Left) || Mouse.GetButtonDown(MouseButton.Right);
}
