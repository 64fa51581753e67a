namespace Korvel.Engine.Input;

/// <summary>Keyboard keys by position on a US layout.</summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Return, Escape, Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
    CapsLock, NumLock, ScrollLock, PrintScreen, Pause, Menu,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Comma, Period, Slash, BackQuote,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// The standard pad controls. The four action buttons are the face buttons: bottom, right, left, top. Start is the
/// right middle button (Menu, Options, +), Back the left one (View, Share, Create, -).
/// </summary>
public enum GamepadButton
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
    Back,
    Home,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

internal static class InputCounts
{
    public static readonly int Keys = Enum.GetValues<KeyCode>().Length;
    public static readonly int MouseButtons = Enum.GetValues<MouseButton>().Length;
    public static readonly int PadButtons = Enum.GetValues<GamepadButton>().Length;
}
