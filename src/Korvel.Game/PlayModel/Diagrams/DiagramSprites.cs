using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup.Art;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// The small white pictures the diagrams are drawn with, painted once in code and tinted by their images:
/// player icons (circle, square, cross), the arrow head and block bar end caps, the zone area disc and the field.
/// Painted large with mipmaps so they stay smooth at the few units a diagram gives them.
/// </summary>
public static class DiagramSprites
{
    private const int IconSize = 64;
    private const float IconRim = 11f;

    [StaticCache("pictures drawn once")]
    private static Sprite? circle, disc, square, cross, ring, arrowHead, blockBar, zoneDisc, fieldPicture;

    /// <summary>A white ring around a black middle, so the field does not show through the player.</summary>
    public static Sprite Circle => Alive(ref circle, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var centre = new Vector2(IconSize * 0.5f);
        c.FillCircle(centre, IconSize * 0.5f - 1f, Solid(Color.White));
        c.FillCircle(centre, IconSize * 0.5f - 1f - IconRim, Solid(Color.Black));
        return c;
    }, "Diagram Circle");

    /// <summary>A white ring with an open middle: the editor's marks round a chosen player's icon.</summary>
    public static Sprite Ring => Alive(ref ring, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var centre = new Vector2(IconSize * 0.5f);
        float outer = IconSize * 0.5f - 1f, inner = outer - 8f;
        c.FillShape(0f, 0f, IconSize, IconSize, p =>
        {
            float d = Vector2.Distance(p, centre);
            return d <= outer && d >= inner;
        }, Solid(Color.White));
        return c;
    }, "Diagram Ring");

    /// <summary>A plain disc: the formation preview's icon, coloured by fatigue under its number.</summary>
    public static Sprite Disc => Alive(ref disc, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        c.FillCircle(new Vector2(IconSize * 0.5f), IconSize * 0.5f - 1f, Solid(Color.White));
        return c;
    }, "Diagram Disc");

    /// <summary>The lineman's icon: a white frame around a black middle.</summary>
    public static Sprite Square => Alive(ref square, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        c.FillRect(1f, 1f, IconSize - 2f, IconSize - 2f, Solid(Color.White));
        c.FillRect(1f + IconRim, 1f + IconRim, IconSize - 2f - 2f * IconRim, IconSize - 2f - 2f * IconRim, Solid(Color.Black));
        return c;
    }, "Diagram Square");

    /// <summary>The defensive back's icon.</summary>
    public static Sprite Cross => Alive(ref cross, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        float inset = 7f;
        c.StrokeLine(new Vector2(inset), new Vector2(IconSize - inset), 12f, Solid(Color.White));
        c.StrokeLine(new Vector2(inset, IconSize - inset), new Vector2(IconSize - inset, inset), 12f, Solid(Color.White));
        return c;
    }, "Diagram Cross");

    /// <summary>A triangle pointing to the top of the picture.</summary>
    public static Sprite ArrowHead => Alive(ref arrowHead, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        c.FillPolygon(new[] { new Vector2(IconSize * 0.5f, 1f), new Vector2(IconSize - 2f, IconSize - 2f), new Vector2(2f, IconSize - 2f) }, Solid(Color.White));
        return c;
    }, "Diagram Arrow Head");

    /// <summary>A bar with softly rounded ends, stretched to the block cap's width.</summary>
    public static Sprite BlockBar => Alive(ref blockBar, () =>
    {
        var c = new PixelCanvas(64, 16);
        c.FillRect(4f, 0f, 56f, 16f, Solid(Color.White));
        c.FillCircle(new Vector2(4f, 8f), 4f, Solid(Color.White));
        c.FillCircle(new Vector2(60f, 8f), 4f, Solid(Color.White));
        return c;
    }, "Diagram Block Bar");

    /// <summary>The area of a zone: a disc whose edge is a little stronger than its middle.</summary>
    public static Sprite ZoneDisc => Alive(ref zoneDisc, () =>
    {
        var c = new PixelCanvas(IconSize, IconSize);
        var centre = new Vector2(IconSize * 0.5f);
        c.FillCircle(centre, IconSize * 0.5f - 1f, RadialGradient(centre, IconSize * 0.5f, new Color(1f, 1f, 1f, 0.75f), Color.White));
        return c;
    }, "Diagram Zone Disc");

    /// <summary>The field behind the players: mown stripes, five-yard lines.</summary>
    public static Sprite Field => Alive(ref fieldPicture, () =>
    {
        var c = new PixelCanvas(300, 220);
        c.Clear(Color.FromBytes(34, 86, 44));
        for (int stripe = 0; stripe < 11; stripe += 2) c.FillRect(0f, stripe * 20f, 300f, 20f, Solid(Color.FromBytes(40, 96, 50)));
        return c;
    }, "Diagram Field", mipmaps: false);

    // Textures die with the engine session that made them; a later session paints them again.
    private static Sprite Alive(ref Sprite? cached, Func<PixelCanvas> paint, string name, bool mipmaps = true)
    {
        if (cached is { } sprite && sprite && sprite.Texture) return sprite;
        var texture = paint().ToTexture(name, mipmaps);
        if (mipmaps) texture.FilterMode = FilterMode.Trilinear;
        cached = Sprite.Create(texture);
        return cached;
    }
}
