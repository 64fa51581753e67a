using Korvel.Engine.Platform;

namespace Korvel.Startup.Art;

/// <summary>The faces that generated pictures letter with.</summary>
public static class GameFonts
{
    public const string BoldCondensedFile = "RobotoCondensed-Bold.ttf";

    [StaticCache("glyphs built once from the shipped font")]
    private static GlyphOutlines? boldCondensed;

    /// <summary>The bold condensed face, or nothing (with a warning) when the font file is missing or unreadable.</summary>
    public static GlyphOutlines? TryLoadOutlines()
    {
        if (boldCondensed is not null) return boldCondensed;
        var path = Path.Combine(Application.ContentPath, "fonts", BoldCondensedFile);
        try
        {
            boldCondensed = GlyphOutlines.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            Debug.LogWarning($"[GameFonts] TryLoadOutlines: could not read {path} ({e.Message}); pictures are drawn without lettering");
        }
        return boldCondensed;
    }
}
