/*
 * Generates three end-zone pictures and the two JSON files that describe them. Write paints and
 * saves the styles in turn, collecting a name-to-key map for the addressable and a key-to-path
 * list for the catalogue. Both files must carry the same key for a picture, so they are filled in
 * the same loop.
 */
using Korvel.Engine.Core;

namespace Korvel.ContentGen;

/// <summary>Paints the custom end-zone library: mask-coloured diagonal line patterns, written with their texture catalogue.</summary>
internal static class EndzoneWriter
{
    public const int Width = 1488, Height = 272;

    public static void Write(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, "textures", "custom_endzones");
        Directory.CreateDirectory(folder);
        var entries = new List<Dictionary<string, object>>();
        var keys = new Dictionary<string, object>();
        for (int style = 1; style <= 3; style++)
        {
            string name = "Diagonal Lines " + style;
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Paint(style).EncodeToPng());
            string key = "custom_endzones/" + name;
            entries.Add(new Dictionary<string, object> { ["key"] = key, ["kind"] = "texture", ["path"] = "textures/custom_endzones/" + name + ".png" });
            keys[name] = key;
        }
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "addressables", "custom_endzones.json"), new Dictionary<string, object>
        {
            ["class"] = "TextureAddressable", ["name"] = "Custom Endzones", ["key"] = "custom_endzones", ["textures"] = keys,
        });
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "catalogues", "custom_endzones.json"), new Dictionary<string, object> { ["assets"] = entries });
    }

    /// <summary>Red ground, a white frame, green diagonal bands; the second style adds blue bands, the third crosses them.</summary>
    private static Engine.Textures.Texture2D Paint(int style)
    {
        var texture = new Engine.Textures.Texture2D(Width, Height);
        var red = new Color32(255, 0, 0, 255);
        var green = new Color32(0, 255, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        var white = new Color32(255, 255, 255, 255);
        // Style 1 has wider green bands, 30 of every 96 pixels; the others use 22, and their blue
        // bands are half that, 11.
        int period = 96, band = style == 1 ? 30 : 22;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Here u is constant along one diagonal and v along the other. The second
                // remainder keeps v in 0 to 95 when x - y is negative: -271 gives -79, then 17.
                int u = ((x + y) % period + period) % period, v = ((x - y) % period + period) % period;
                Color32 pixel = red;
                if (u < band) pixel = green;
                else if (style >= 2 && u >= period / 2 && u < period / 2 + band / 2) pixel = blue;
                // The crossing bands replace red ground alone, so green stays unbroken where they
                // meet.
                if (style == 3 && v < band / 2) pixel = pixel.Equals(red) ? blue : pixel;
                // Tested last so that the 12-pixel frame covers the bands.
                if (x < 12 || x >= Width - 12 || y < 12 || y >= Height - 12) pixel = white;
                texture.SetPixel(x, y, pixel);
            }
        texture.Apply();
        return texture;
    }
}
