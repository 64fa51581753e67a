/*
 * Copies the window's current input into the engine's RawInputState, so that the rest of the
 * engine need not know raylib's key codes, axes or screen origin. Poll drives it all: keys and
 * typed text first, then the mouse, then each pad slot through PollPad, and last the cursor's
 * visibility, the one thing that flows from the engine back to the window. Two static tables pair
 * engine codes with raylib codes, and the only thing kept from one poll to the next is the pad
 * names. The raylib window must be open before Poll is called.
 */
using System.Numerics;
using Korvel.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineButton = Korvel.Engine.Input.GamepadButton;
using EngineMouseButton = Korvel.Engine.Input.MouseButton;

namespace Korvel.Engine.Raylib;

/// <summary>
/// The window's keyboard, mouse and pads. raylib counts screen rows from the top; the engine from the bottom, so y
/// is turned over here. Touches on a desktop arrive as the mouse, which stands in for a finger when the game asks.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Built once, when the type is initialised. Poll reads it from engine to raylib, EngineKeyOf
    /// the other way; a key without a row here never reaches the engine.
    /// </summary>
    private static readonly (KeyCode engine, KeyboardKey raylib)[] keys = BuildKeyTable();

    private static readonly (EngineButton engine, Raylib_cs.GamepadButton raylib)[] buttons =
    {
        (EngineButton.Action1, Raylib_cs.GamepadButton.RightFaceDown),
        (EngineButton.Action2, Raylib_cs.GamepadButton.RightFaceRight),
        (EngineButton.Action3, Raylib_cs.GamepadButton.RightFaceLeft),
        (EngineButton.Action4, Raylib_cs.GamepadButton.RightFaceUp),
        (EngineButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (EngineButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (EngineButton.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2),
        (EngineButton.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2),
        (EngineButton.LeftStickButton, Raylib_cs.GamepadButton.LeftThumb),
        (EngineButton.RightStickButton, Raylib_cs.GamepadButton.RightThumb),
        (EngineButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (EngineButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (EngineButton.Home, Raylib_cs.GamepadButton.Middle),
        (EngineButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (EngineButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (EngineButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (EngineButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    };

    /// <summary>
    /// One name per pad slot, null while the slot is empty, so the name is asked for once per
    /// connection and not on each poll.
    /// </summary>
    private readonly string?[] padNames = new string?[RawInputState.MaxGamepads];

    /// <summary>
    /// Keys and mouse buttons are overwritten, while text and scroll are added to what the state
    /// already holds, so emptying those two is up to the caller.
    /// </summary>
    public void Poll(RawInputState state)
    {
        // Must run before the queue of presses is read: it writes false for keys that are up,
        // which would wipe out the taps marked below.
        foreach (var (engine, raylib) in keys) state.Keys[(int)engine] = IsKeyDown(raylib);
        // A tap that went down and up between two polls (a quick press in a long frame, such as one after loading)
        // is only in raylib's queue of presses: it counts as down for this poll, so the game still sees the press.
        for (int pressed = GetKeyPressed(); pressed != 0; pressed = GetKeyPressed())
            if (EngineKeyOf((KeyboardKey)pressed) is { } tapped) state.Keys[(int)tapped] = true;
        // Characters come as Unicode code points until 0 says the queue is empty. Control codes
        // below 0x20 are dropped, and so are surrogates and values past 0x10FFFF, for which
        // ConvertFromUtf32 throws. A code point above 0xFFFF is appended as two chars.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) state.Text.Append(char.ConvertFromUtf32(c));

        int height = GetScreenHeight();
        var mouse = GetMousePosition();
        state.MousePresent = IsCursorOnScreen() && IsWindowFocused();
        // In a window 720 high, raylib's y of 0 at the top becomes 720, and 700 becomes 20.
        state.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        state.MouseButtons[(int)EngineMouseButton.Left] = IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        state.MouseButtons[(int)EngineMouseButton.Right] = IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        state.MouseButtons[(int)EngineMouseButton.Middle] = IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        state.Scroll += GetMouseWheelMoveV();

        for (int slot = 0; slot < RawInputState.MaxGamepads; slot++) PollPad(slot, state.Gamepads[slot]);

        ApplyCursor();
    }

    private void PollPad(int slot, RawGamepadState pad)
    {
        // An empty slot is cleared on every poll and its name forgotten, so a pad plugged in later
        // is asked for its own.
        if (!IsGamepadAvailable(slot))
        {
            pad.Clear();
            padNames[slot] = null;
            return;
        }
        pad.Connected = true;
        // A missing name is stored as an empty string, not null, so that ??= does not ask again on
        // the next poll.
        pad.Name = padNames[slot] ??= GetGamepadName_(slot) ?? "";
        foreach (var (engine, raylib) in buttons) pad.Buttons[(int)engine] = IsGamepadButtonDown(slot, raylib);
        // raylib's stick y grows downwards; negating it makes up positive, in line with the mouse.
        pad.LeftStick = new Vector2(GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(GetGamepadAxisMovement(slot, GamepadAxis.RightX), -GetGamepadAxisMovement(slot, GamepadAxis.RightY));
        // Trigger axes rest at -1 and run to 1.
        pad.LeftTrigger = (GetGamepadAxisMovement(slot, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        // An axis at -1 gives 0, at 0 gives 0.5 and at 1 gives 1.
        pad.RightTrigger = (GetGamepadAxisMovement(slot, GamepadAxis.RightTrigger) + 1f) * 0.5f;
    }

    private static void ApplyCursor()
    {
        // Compares the wanted visibility with the real one, so raylib is called only when they
        // differ.
        bool hidden = IsCursorHidden();
        if (Mouse.CursorVisible && hidden) ShowCursor();
        else if (!Mouse.CursorVisible && !hidden) HideCursor();
    }

    /// <summary>
    /// Null for a key the table lacks; Poll then skips that press.
    /// </summary>
    private static KeyCode? EngineKeyOf(KeyboardKey raylib)
    {
        foreach (var (engine, key) in keys)
            if (key == raylib) return engine;
        return null;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        // These four loops rely on both enums numbering their runs without gaps: i = 25 pairs the
        // two Z keys, and i = 9 the two nines.
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        table.AddRange(new[]
        {
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftSuper, KeyboardKey.LeftSuper), (KeyCode.RightSuper, KeyboardKey.RightSuper),
            (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.NumLock, KeyboardKey.NumLock), (KeyCode.ScrollLock, KeyboardKey.ScrollLock),
            (KeyCode.PrintScreen, KeyboardKey.PrintScreen), (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
        });
        return table.ToArray();
    }
}
