using System.Globalization;
using Korvel.Engine.Content;
using Korvel.Engine.Textures;

namespace Korvel.Startup.Art;

/// <summary>
/// Lists the pictures the game paints in code with the content store: player and coach head shots and the field
/// surfaces. They load by key like any content and cost neither disk nor download.
/// </summary>
public static class PaintedContent
{
    public const string PlayerPortraitPainter = "player-portrait";
    public const string CoachPortraitPainter = "coach-portrait";
    public const string FieldPainterName = "field";

    public const int CoachPortraitsPerGroup = 100;

    public static string CoachPortraitKey(int group, int number) => string.Create(CultureInfo.InvariantCulture, $"coach_portraits/skin_tone_{group}/{number}");

    public static string FieldTextureKey(string style) => "fieldtextures/" + style;

    /// <summary>Registers the painters and lists every painted key; run again after the content folder changes.</summary>
    public static void Register()
    {
        ContentStore.RegisterPainter(PlayerPortraitPainter, PaintPlayerPortrait);
        ContentStore.RegisterPainter(CoachPortraitPainter, PaintCoachPortrait);
        ContentStore.RegisterPainter(FieldPainterName, PaintField);
        for (int tone = 1; tone <= 5; tone++)
            for (int size = 0; size <= 1; size++)
                for (int n = 1; n <= PortraitManager.GetNumberOfPortaitsAvailable(tone, size); n++)
                    ContentStore.AddPaintedAsset(PortraitManager.PlayerPortraitKey(tone, size, n), PlayerPortraitPainter, $"{tone}/{size}/{n}");
        for (int group = 1; group <= 2; group++)
            for (int n = 0; n < CoachPortraitsPerGroup; n++)
                ContentStore.AddPaintedAsset(CoachPortraitKey(group, n), CoachPortraitPainter, $"{group}/{n}");
        foreach (var style in FieldPainter.Styles)
            ContentStore.AddPaintedAsset(FieldTextureKey(style.Key), FieldPainterName, style.Key);
    }

    private static Texture2D PaintPlayerPortrait(string argument)
    {
        var parts = Numbers(argument, 3);
        return PortraitPainter.PaintPlayer(parts[0], parts[1], parts[2]).ToTexture("Player Portrait");
    }

    private static Texture2D PaintCoachPortrait(string argument)
    {
        var parts = Numbers(argument, 2);
        return PortraitPainter.PaintCoach(parts[0], parts[1]).ToTexture("Coach Portrait");
    }

    private static Texture2D PaintField(string style)
    {
        var found = Array.Find(FieldPainter.Styles, s => s.Key == style) ?? FieldPainter.Styles[0];
        var canvas = FieldPainter.Paint(found, GameFonts.TryLoadOutlines(), pixelsPerYard: 12f);
        // Seen at a grazing angle across the whole field: it needs its mip chain.
        return canvas.ToTexture("Field " + found.Key, mipmaps: true);
    }

    private static int[] Numbers(string argument, int count)
    {
        var parts = argument.Split('/');
        if (parts.Length != count) throw new FormatException($"'{argument}' needs {count} numbers");
        return parts.Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
    }
}
