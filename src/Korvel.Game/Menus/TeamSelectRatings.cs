using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Menus;

/// <summary>A unit rating as a row of lit dots (one per five points above 69) and its number.</summary>
public static class TeamSelectRatings
{
    public const int DotCount = 6;

    public static int ConvertToDots(short rating) => (int)MathF.Floor((short)(rating - 69) / 5f);

    public static void SetDots(Image[] dots, short rating, Text? value = null)
    {
        int lit = ConvertToDots(rating);
        for (int i = 0; i < dots.Length; i++) dots[i].Enabled = i < lit;
        if (value is not null) value.Value = rating.ToString(CultureInfo.InvariantCulture);
    }
}
