using Korvel.Engine.Input;

namespace ControllerSupport;

/// <summary>What a key cap glyph prints for a key: the word on the key for the named keys, the letter or digit otherwise.</summary>
public static class KeyCaps
{
    public static string Label(KeyCode key) => key switch
    {
        KeyCode.None => "",
        KeyCode.Return or KeyCode.KeypadEnter => "ENTER",
        KeyCode.Escape => "ESC",
        KeyCode.PageUp => "PG UP",
        KeyCode.PageDown => "PG DN",
        KeyCode.Space => "SPACE",
        KeyCode.Backspace => "BKSP",
        KeyCode.Tab => "TAB",
        KeyCode.Delete => "DEL",
        KeyCode.Insert => "INS",
        KeyCode.UpArrow => "UP",
        KeyCode.DownArrow => "DOWN",
        KeyCode.LeftArrow => "LEFT",
        KeyCode.RightArrow => "RIGHT",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString().ToUpperInvariant(),
    };
}
