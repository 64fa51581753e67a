using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Menus;

/// <summary>A home and an away rating, each as a row of lit dots (one per five points above 69) beside its number.</summary>
public sealed class TeamSelectRatings : Behaviour
{
    public const int DotCount = 6;

    public Image[] homeRating = Array.Empty<Image>();
    public Image[] awayRating = Array.Empty<Image>();
    public Text? homeValue;
    public Text? awayValue;

    public void SetHomeRating(short rating) => SetDots(homeRating, rating, homeValue);

    public void SetAwayRating(short rating) => SetDots(awayRating, rating, awayValue);

    public static int ConvertToDots(short rating) => (int)MathF.Floor((short)(rating - 69) / 5f);

    public static void SetDots(Image[] dots, short rating, Text? value = null)
    {
        int lit = ConvertToDots(rating);
        for (int i = 0; i < dots.Length; i++) dots[i].Enabled = i < lit;
        if (value is not null) value.Value = rating.ToString(CultureInfo.InvariantCulture);
    }
}
