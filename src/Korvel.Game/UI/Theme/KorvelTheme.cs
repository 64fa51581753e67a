using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.UI.Theme;

/// <summary>The game's window look, built on the palette: navy backdrops, framed panels, blue accents, green highlights.</summary>
public static class KorvelTheme
{
    public static readonly Color Backdrop = darkBlue;
    public static readonly Color BackdropTop = mediumBlue;
    public static readonly Color PanelFill = Color.FromBytes(13, 20, 29, 240);
    public static readonly Color PanelRim = Color.FromBytes(60, 86, 110);
    public static readonly Color HeaderFill = Color.FromBytes(8, 12, 18, 230);
    public static readonly Color RowFill = new(1f, 1f, 1f, 0.045f);
    public static readonly Color RowStripe = new(0f, 0f, 0f, 0.22f);
    public static readonly Color TextDim = Color.FromBytes(150, 168, 186);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.72f);

    /// <summary>Text and icons on a light fill.</summary>
    public static readonly Color InkDark = Color.FromBytes(13, 20, 29);
    /// <summary>Text and icons on a dark fill.</summary>
    public static readonly Color InkLight = Color.White;

    private static Sprite? frame, backdrop, fadeRight;

    /// <summary>Relative luminance of a colour (sRGB, 0 black .. 1 white); alpha is ignored.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel)
    {
        channel = Math.Clamp(channel, 0f, 1f);
        return channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>Contrast ratio between two colours (1 .. 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The ink for text and icons drawn on <paramref name="fill"/> (a team colour, mostly): dark on light fills, white on
    /// dark ones, whichever stands out more. <paramref name="alpha"/> lets a caption keep its softer look.
    /// </summary>
    public static Color TextOn(Color fill, float alpha = 1f) => (IsLight(fill) ? InkDark : InkLight).WithAlpha(alpha);

    /// <summary>What <paramref name="fill"/> looks like under a black band of <paramref name="shade"/> alpha.</summary>
    public static Color Shaded(Color fill, float shade) => Color.Lerp(fill, Color.Black, shade).WithAlpha(1f);

    /// <summary>A fill is light when dark ink reads better on it than white.</summary>
    public static bool IsLight(Color fill) => Contrast(fill, InkDark) > Contrast(fill, InkLight);

    public static Sprite Frame => frame ??= GalleryTextures.PanelFrame(PanelFill, PanelRim);

    public static Sprite BackdropGradient => backdrop ??= GalleryTextures.Gradient(Backdrop, BackdropTop);

    public static Sprite FadeRight => fadeRight ??= Clamped(GalleryTextures.FadeRight());

    // Filtering would otherwise blend the clear right edge with the opaque left one.
    private static Sprite Clamped(Sprite sprite)
    {
        sprite.Texture.WrapMode = Korvel.Engine.Textures.TextureWrapMode.Clamp;
        return sprite;
    }

    internal static void ResetStatics() => frame = backdrop = fadeRight = null;
}
