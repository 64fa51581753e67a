using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Figures;

/// <summary>
/// A jersey picture for the figure's torso: the jersey colour with the number in block digits on the front
/// (centred at u = 0.25) and the back (u = 0.75), outlined in a trim colour.
/// </summary>
public static class JerseyTexture
{
    public const int Width = 128;
    public const int Height = 64;

    // Block digits on a 3 × 5 grid, top row first.
    private static readonly string[] Digits =
    {
        "111101101101111", "110010010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    };

    public static Texture2D Create(int number, Color jersey, Color digits, Color trim)
    {
        var texture = new Texture2D(Width, Height) { Name = $"Jersey {number}" };
        texture.Fill((Color32)jersey);
        string text = Math.Clamp(number, 0, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
        DrawNumber(texture, text, Width / 4, (Color32)digits, (Color32)trim);
        DrawNumber(texture, text, Width * 3 / 4, (Color32)digits, (Color32)trim);
        texture.Apply();
        return texture;
    }

    private static void DrawNumber(Texture2D texture, string text, int centreX, Color32 fill, Color32 trim)
    {
        const int cell = 5, gap = 4, outline = 2, bottom = 18;
        int digitWidth = cell * 3;
        int width = text.Length * digitWidth + (text.Length - 1) * gap;
        int left = centreX - width / 2;
        // Trim first, grown by the outline, then the digits on top.
        for (int pass = 0; pass < 2; pass++)
            for (int d = 0; d < text.Length; d++)
            {
                string pattern = Digits[text[d] - '0'];
                int x0 = left + d * (digitWidth + gap);
                for (int row = 0; row < 5; row++)
                    for (int col = 0; col < 3; col++)
                    {
                        if (pattern[row * 3 + col] != '1') continue;
                        int grow = pass == 0 ? outline : 0;
                        int px = x0 + col * cell, py = bottom + (4 - row) * cell;
                        for (int y = py - grow; y < py + cell + grow; y++)
                            for (int x = px - grow; x < px + cell + grow; x++)
                                if ((uint)x < Width && (uint)y < Height) texture.SetPixel(x, y, pass == 0 ? trim : fill);
                    }
            }
    }
}
