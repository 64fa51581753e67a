using Korvel.Engine.Platform;

namespace Korvel.Engine.UI;

/// <summary>A family of faces for one look: regular plus the bold and italic faces rich text switches to.</summary>
public sealed class Font
{
    private static readonly Dictionary<string, FontFace> facesByFile = new(StringComparer.OrdinalIgnoreCase);
    private static Font? display, body;

    public Font(string name, FontFace regular, FontFace? bold = null, FontFace? italic = null, FontFace? boldItalic = null)
    {
        Name = name;
        Regular = regular;
        Bold = bold;
        Italic = italic;
        BoldItalic = boldItalic;
    }

    public string Name { get; }

    public FontFace Regular { get; }

    public FontFace? Bold { get; }

    public FontFace? Italic { get; }

    public FontFace? BoldItalic { get; }

    /// <summary>The face for a style; <paramref name="slant"/> is set when italic must be drawn by shearing.</summary>
    public FontFace FaceFor(bool bold, bool italic, out bool slant)
    {
        slant = false;
        if (bold && italic)
        {
            if (BoldItalic is not null) return BoldItalic;
            slant = Italic is null || Bold is not null;
            return Bold ?? Italic ?? Regular;
        }
        if (bold) return Bold ?? Regular;
        if (italic)
        {
            slant = Italic is null;
            return Italic ?? Regular;
        }
        return Regular;
    }

    /// <summary>The bold display face for headings, scores and big buttons.</summary>
    public static Font Display => display ??= new Font("Bebas Neue", Face("BebasNeue-Regular.otf"), Face("BebasNeue-Bold.otf"));

    /// <summary>The condensed sans for body text.</summary>
    public static Font Body => body ??= new Font("Roboto Condensed", Face("RobotoCondensed-Regular.ttf"), Face("RobotoCondensed-Bold.ttf"),
        Face("RobotoCondensed-Italic.ttf"), Face("RobotoCondensed-BoldItalic.ttf"));

    /// <summary>The medium weight of the body family, for labels that sit between body and bold.</summary>
    public static Font BodyMedium => medium ??= new Font("Roboto Condensed Medium", Face("RobotoCondensed-Medium.ttf"), Face("RobotoCondensed-Bold.ttf"),
        Face("RobotoCondensed-Italic.ttf"), Face("RobotoCondensed-BoldItalic.ttf"));

    private static Font? medium;

    /// <summary>A face from content/fonts, read once.</summary>
    public static FontFace Face(string fileName)
    {
        if (facesByFile.TryGetValue(fileName, out var face)) return face;
        var path = System.IO.Path.Combine(Application.ContentPath, "fonts", fileName);
        face = FontFace.Load(path);
        facesByFile[fileName] = face;
        return face;
    }

    public override string ToString() => Name;
}
