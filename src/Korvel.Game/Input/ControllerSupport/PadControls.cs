/*
 * Turns any bindable control into one number, so PlayerAction can take the largest over its
 * bindings without knowing whether a button, trigger or stick produced it. Buttons give 0 or 1,
 * triggers the larger of their analogue and button readings, and each stick axis is split into two
 * one-sided controls. The middle buttons are matched by name against the pad's style before they
 * are read.
 */
using Korvel.Engine.Input;

namespace ControllerSupport;

/// <summary>Reads one <see cref="PadControl"/> of a pad as a value from 0 to 1.</summary>
public static class PadControls
{
    /// <summary>
    /// A middle button answers only to the name its pad prints: Menu reads 0 on a PlayStation 4
    /// pad, where Options reads the button, so an action for several pads needs a binding per name.
    /// A stick at X -0.7 gives 0.7 for left and 0 for right. Undefined controls read 0, and the pad
    /// must not be null.
    /// </summary>
    public static float Read(Gamepad pad, PadControl control) => control switch
    {
        PadControl.Action1 => Button(pad, GamepadButton.Action1),
        PadControl.Action2 => Button(pad, GamepadButton.Action2),
        PadControl.Action3 => Button(pad, GamepadButton.Action3),
        PadControl.Action4 => Button(pad, GamepadButton.Action4),
        PadControl.LeftBumper => Button(pad, GamepadButton.LeftBumper),
        PadControl.RightBumper => Button(pad, GamepadButton.RightBumper),
        PadControl.LeftTrigger => MathF.Max(pad.LeftTrigger, Button(pad, GamepadButton.LeftTrigger)),
        PadControl.RightTrigger => MathF.Max(pad.RightTrigger, Button(pad, GamepadButton.RightTrigger)),
        PadControl.LeftStickButton => Button(pad, GamepadButton.LeftStickButton),
        PadControl.RightStickButton => Button(pad, GamepadButton.RightStickButton),
        PadControl.Start or PadControl.Options or PadControl.Menu =>
            RightMiddleName(pad.Style) == control ? Button(pad, GamepadButton.Start) : 0f,
        PadControl.Back or PadControl.View =>
            LeftMiddleName(pad.Style) == control ? Button(pad, GamepadButton.Back) : 0f,
        PadControl.DPadUp => Button(pad, GamepadButton.DPadUp),
        PadControl.DPadDown => Button(pad, GamepadButton.DPadDown),
        PadControl.DPadLeft => Button(pad, GamepadButton.DPadLeft),
        PadControl.DPadRight => Button(pad, GamepadButton.DPadRight),
        PadControl.LeftStickUp => MathF.Max(0f, pad.LeftStick.Y),
        PadControl.LeftStickDown => MathF.Max(0f, -pad.LeftStick.Y),
        PadControl.LeftStickLeft => MathF.Max(0f, -pad.LeftStick.X),
        PadControl.LeftStickRight => MathF.Max(0f, pad.LeftStick.X),
        PadControl.RightStickUp => MathF.Max(0f, pad.RightStick.Y),
        PadControl.RightStickDown => MathF.Max(0f, -pad.RightStick.Y),
        PadControl.RightStickLeft => MathF.Max(0f, -pad.RightStick.X),
        PadControl.RightStickRight => MathF.Max(0f, pad.RightStick.X),
        _ => 0f,
    };

    /// <summary>What the right middle button is called on a pad of this style.</summary>
    public static PadControl RightMiddleName(GamepadStyle style) => style switch
    {
        GamepadStyle.Xbox => PadControl.Menu,
        GamepadStyle.PlayStation4 or GamepadStyle.PlayStation5 => PadControl.Options,
        _ => PadControl.Start,
    };

    /// <summary>What the left middle button is called on a pad of this style.</summary>
    public static PadControl LeftMiddleName(GamepadStyle style) => style == GamepadStyle.Xbox ? PadControl.View : PadControl.Back;

    /// <summary>
    /// A full 1 lies above PlayerAction.PressThreshold, so a pressed button counts as held.
    /// </summary>
    private static float Button(Gamepad pad, GamepadButton button) => pad.GetButton(button) ? 1f : 0f;
}
