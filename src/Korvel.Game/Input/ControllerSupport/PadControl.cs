namespace ControllerSupport;

/// <summary>
/// The standard pad controls an action can be bound to. The two middle buttons carry the name the pad prints on
/// them: the right one is Menu on an Xbox pad, Options on a PlayStation 4 or 5 pad and Start elsewhere; the left one
/// is View on an Xbox pad and Back elsewhere.
/// </summary>
public enum PadControl
{
    Action1,
    Action2,
    Action3,
    Action4,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    LeftStickButton,
    RightStickButton,
    Start,
    Options,
    Menu,
    Back,
    View,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
}
