using Korvel.Engine.Input;

namespace Korvel.Input;

/// <summary>
/// Tells pad input from touch input for the navigation components. A pad counts when it is attached and a button
/// went down or its left stick or d-pad moved this frame; the on-screen controls and the keyboard never count. On
/// the desktop the keyboard is asked apart: it steers the menus like a pad, except while it types into a text entry.
/// </summary>
public static class InputModeDetector
{
    public static bool PadInputPresent() =>
        InputSystem.ActiveDevice is Gamepad { Kind: InputDeviceKind.Gamepad, IsAttached: true } pad
        && (pad.AnyButtonWasPressed || (pad.LeftStickChanged && pad.LeftStick != System.Numerics.Vector2.Zero) || (pad.DPadChanged && pad.DPad != System.Numerics.Vector2.Zero));

    public static bool KeyboardInputPresent() => Keyboard.AnyKeyDown;

    /// <summary>What the match takes as pad-style input: a pad, or the desktop keyboard that plays like one.</summary>
    public static bool PadOrKeyboardInputPresent() => PadInputPresent() || KeyboardInputPresent();

    public static bool TouchInputPresent() =>
        Touchscreen.TouchCount > 0 || Mouse.GetButtonDown(MouseButton.Left) || Mouse.GetButtonDown(MouseButton.Right);
}
