using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.UI.Theme;

/// <summary>
/// Keeps an image on the live swapper's shared texture of a glyph, so a change of device repaints it. A screen built
/// in one batch with its scene is made before the swapper wakes and gets a fixed picture at first; enabling rebinds it.
/// </summary>
public sealed class GlyphImage : Behaviour
{
    public Image? image;
    public string glyph = "";

    /// <summary>Shows <paramref name="glyph"/> on <paramref name="image"/> now and keeps it bound.</summary>
    public static GlyphImage Attach(Image image, string glyph)
    {
        image.Sprite = Sprite.Create(ControllerButtonSwapper.Glyph(glyph));
        var bound = image.RectTransform.Add<GlyphImage>();
        bound.image = image;
        bound.glyph = glyph;
        return bound;
    }

    protected override void OnEnable() => Bind();

    public void Bind()
    {
        if (image is null || ControllerButtonSwapper.instance is not { } swapper || !swapper) return;
        var shared = swapper.Get(glyph);
        if (!ReferenceEquals(image.Sprite?.Texture, shared)) image.Sprite = Sprite.Create(shared);
    }
}
