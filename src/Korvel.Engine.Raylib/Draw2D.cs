/*
 * Turns each overlay call into one raylib call, with colours going through Convert and textures
 * through TextureCache. The constructor picks one font, which drawing and measuring share until
 * Dispose. Create it once raylib's window is open, because loading a font uploads its glyph
 * texture, and dispose it before the window closes.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Korvel.Engine.Textures.Texture2D;

namespace Korvel.Engine.Raylib;

/// <summary>The overlay's 2D drawing on raylib, with the game's body font when it is present.</summary>
internal sealed class Draw2D : IDraw2D, IDisposable
{
    private readonly Font font;
    /// <summary>
    /// True only for a font loaded from the file; the default font belongs to raylib and must not
    /// be unloaded here.
    /// </summary>
    private readonly bool ownsFont;

    public Draw2D()
    {
        var path = Path.Combine(Platform.Application.ContentPath, "fonts", "RobotoCondensed-Bold.ttf");
        if (File.Exists(path))
        {
            // Glyphs are rasterised once at 64 pixels and scaled when drawn (size 16 draws them at
            // a quarter), hence the bilinear filter.
            font = LoadFontEx(path, 64, null!, 0);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            ownsFont = true;
        }
        else
        {
            font = GetFontDefault();
        }
    }

    public void FillRect(Rect rect, Core.Color color) =>
        DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Convert.ToRaylib(color));

    public void DrawRectOutline(Rect rect, float thickness, Core.Color color) =>
        DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, Convert.ToRaylib(color));

    public void DrawText(string text, Vector2 topLeft, float size, Core.Color color) =>
        DrawTextEx(font, text, topLeft, size, 0f, Convert.ToRaylib(color));

    /// <summary>
    /// Must keep the font and zero spacing of DrawText, or measured layouts stop matching the drawn
    /// text.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => MeasureTextEx(font, text, size, 0f);

    public void DrawTexture(EngineTexture texture, Rect destination, Core.Color tint)
    {
        var gpu = TextureCache.Get(texture);
        // Engine textures are stored bottom row first: flip the source so the picture stands upright.
        var source = new Rectangle(0, texture.Height, texture.Width, -texture.Height);
        DrawTexturePro(gpu, source, new Rectangle(destination.X, destination.Y, destination.Width, destination.Height), Vector2.Zero, 0f, Convert.ToRaylib(tint));
    }

    public void Dispose()
    {
        if (ownsFont) UnloadFont(font);
    }
}
