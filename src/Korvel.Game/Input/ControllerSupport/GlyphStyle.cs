namespace ControllerSupport;

/// <summary>The three button glyph sets: 1 Xbox, 2 PlayStation, 3 undocked Switch.</summary>
public enum GlyphStyle
{
    Xbox = 1,
    PlayStation = 2,
    Switch = 3,
}
