namespace ControllerSupport;

/// <summary>The button glyph sets: 1 Xbox, 2 PlayStation, 3 undocked Switch, and the keyboard's key caps.</summary>
public enum GlyphStyle
{
    Xbox = 1,
    PlayStation = 2,
    Switch = 3,
    /// <summary>Key caps of the keyboard bindings, shown while the keyboard or the mouse is the active device.</summary>
    Keyboard = 4,
}
