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

    private static Sprite? frame, backdrop, fadeRight;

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
