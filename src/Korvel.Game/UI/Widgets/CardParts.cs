using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>What the player and coach cards share: grades, role titles, statistic slots and portraits into images.</summary>
public static class CardParts
{
    public static string Grade(int value) => TeamData.GetAttributeGradeFromNumber(value);

    public static string RoleTitle(CoachPositions role) => Korvel.Common.EnumToString(role.ToString());

    public static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }

    public static void SetTexture(Image? image, Korvel.Engine.Textures.Texture2D? texture)
    {
        if (image is null) return;
        image.Sprite = texture is null ? null : Sprite.Create(texture);
    }

    /// <summary>
    /// Fills the three statistic slots from alternating titles and values: all slots off, then one slot per complete
    /// pair (a trailing single string is ignored, fewer than two strings show nothing).
    /// </summary>
    public static void SetStatHighlights(GameObject?[] slots, Text?[] titles, Text?[] values, IReadOnlyList<string>? highlights)
    {
        foreach (var slot in slots) slot?.SetActive(false);
        if (highlights is null || highlights.Count < 2) return;
        for (int k = 0; 2 * k + 1 < highlights.Count && k < slots.Length; k++)
        {
            slots[k]?.SetActive(true);
            if (k < titles.Length) SetText(titles[k], highlights[2 * k]);
            if (k < values.Length) SetText(values[k], highlights[2 * k + 1]);
        }
    }
}

/// <summary>The statistic highlights of a player's record by position; none without a record.</summary>
public static class StatHighlights
{
    public static IReadOnlyList<string> For(PlayerStats? stats, Position position) =>
        stats is null ? Array.Empty<string>() : PlayerStats.GetStatHighlights(stats, position);
}
