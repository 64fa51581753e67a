using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Teams;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Staff;

/// <summary>
/// The badge icons, painted once each: a round medal in the colour of the badge's family (position experts,
/// leadership, coordinators, scouting, practice) with a ring and a pointed ribbon below.
/// </summary>
public static class BadgeIcons
{
    private const int Size = 96;
    private static readonly Dictionary<int, Sprite> painted = new();

    public static Color FamilyColor(int badgeID) => badgeID switch
    {
        <= 6 => brightBlue,
        7 or 8 or 13 or 18 or 19 => yellow,
        9 or 10 or 11 or 12 or 23 or 24 => red,
        >= 14 and <= 17 => green,
        _ => orange,
    };

    /// <summary>The two letters on a badge: the first letters of its title's words.</summary>
    public static string Mark(int badgeID)
    {
        string name = ((CoachBadgeName)badgeID).ToString();
        var words = name.Split('_', StringSplitOptions.RemoveEmptyEntries);
        return words.Length switch
        {
            0 => "",
            1 => words[0][..Math.Min(2, words[0].Length)].ToUpperInvariant(),
            _ => string.Concat(words[0][0], words[1][0]).ToUpperInvariant(),
        };
    }

    public static Sprite? Get(int badgeID)
    {
        if (badgeID < 0) return null;
        if (painted.TryGetValue(badgeID, out var sprite) && sprite) return sprite;
        return painted[badgeID] = Paint(FamilyColor(badgeID));
    }

    private static Sprite Paint(Color family)
    {
        var tex = new Texture2D(Size, Size) { Name = "Coach Badge" };
        var fill = (Color32)family;
        var dark = (Color32)new Color(family.R * 0.55f, family.G * 0.55f, family.B * 0.55f, 1f);
        float c = Size * 0.5f, medal = Size * 0.36f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - (Size * 0.58f);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color32 pixel = default;
                // Ribbon tails below the medal, cut in a V.
                float ry = y + 0.5f;
                if (ry < Size * 0.42f && MathF.Abs(dx) < Size * 0.22f && ry > MathF.Abs(dx) * 0.6f) pixel = dark;
                if (d < medal) pixel = d > medal - 6f ? dark : fill;
                if (d < medal - 12f && d > medal - 15f) pixel = new Color32(255, 255, 255, 160);
                tex.SetPixel(x, y, pixel);
            }
        }
        tex.Apply();
        return Sprite.Create(tex);
    }
}
