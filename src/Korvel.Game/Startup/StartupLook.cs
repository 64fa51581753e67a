using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI;
using Sprite = Korvel.Engine.Textures.Sprite;

namespace Korvel.Startup;

/// <summary>
/// The pieces the start-up screens share, in the game's palette. They are scene content of the first scene, made
/// before any window of the factory can exist, so they are built here rather than as factory windows.
/// </summary>
internal static class StartupLook
{
    public static Color DarkBlue => KorvelFootballColors.darkBlue;
    public static Color MediumBlue => KorvelFootballColors.mediumBlue;
    public static Color BrightBlue => KorvelFootballColors.brightBlue;
    public static Color Green => KorvelFootballColors.green;
    public static Color BrightGreen => KorvelFootballColors.brightGreen;
    public static readonly Color TextDim = Color.FromBytes(150, 168, 186);

    /// <summary>The full-screen navy backdrop with faint diagonal stripes and the watermark.</summary>
    public static void Backdrop(RectTransform root)
    {
        var backdrop = root.Panel("Backdrop", Color.White);
        backdrop.Sprite = GalleryTextures.Gradient(DarkBlue, MediumBlue);
        backdrop.RaycastTarget = false;
        var stripes = root.Child("Stripes");
        for (int i = 0; i < 3; i++)
        {
            var s = stripes.Panel($"Stripe {i}", new Color(0.04f, 0.49f, 0.73f, 0.05f + i * 0.015f));
            s.RaycastTarget = false;
            s.RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(180f - i * 50f, 2400f), new Vector2(420f + i * 220f, 0f)).Rotate(-28f);
        }
        var watermark = root.Label("Watermark", "KORVEL", 560f, new Color(1f, 1f, 1f, 0.025f), TextAnchor.LowerRight, Font.Display);
        watermark.RaycastTarget = false;
        watermark.RectTransform.Fill(0f, -110f, -20f, 0f);
    }

    /// <summary>The game's wordmark: a green bar and KORVEL FOOTBALL in the display face.</summary>
    public static RectTransform Wordmark(RectTransform parent, float size)
    {
        var mark = parent.Child("Wordmark");
        mark.Panel("Bar", Green, size * 0.06f).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(size * 0.2f, size * 0.85f));
        var title = mark.Label("Title", "KORVEL <color=#7ED321>FOOTBALL</color>", size, Color.White, TextAnchor.MiddleLeft, Font.Display);
        title.RectTransform.Fill(size * 0.42f, 0f, 0f, size * 0.05f);
        title.ShadowOffset = new Vector2(0f, -3f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        return mark;
    }

    /// <summary>A left-to-right gradient (the progress bar's fill runs from blue into green).</summary>
    public static Sprite HorizontalGradient(Color left, Color right, int width = 256)
    {
        var texture = new Engine.Textures.Texture2D(width, 4) { Name = "HorizontalGradient" };
        for (int x = 0; x < width; x++)
        {
            var c = (Color32)Color.Lerp(left, right, x / (float)(width - 1));
            for (int y = 0; y < 4; y++) texture.SetPixel(x, y, c);
        }
        texture.Apply();
        return Sprite.Create(texture);
    }
}
