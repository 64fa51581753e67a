/*
 * Holds the interface's palette as static colours, with button styles and bar colours drawn from
 * it. Init builds the nine button styles through Set, and they hold default values until it runs,
 * so it must come before their first read. The two bar methods turn a number into an index into
 * barFillColor by integer division, then clamp it so that scores off the scale get an end colour.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI;

/// <summary>
/// The interface's fixed colours: sixteen named colours, the rating-bar scale, facility conditions, two rich-text
/// codes and nine colour sets for selectable controls (filled by <see cref="Init"/> at start-up).
/// </summary>
public static class KorvelFootballColors
{
    /// <summary>
    /// Static fields initialise from top to bottom, so facilityConditions must stay below the
    /// colours it lists or it would copy unset values.
    /// </summary>
    public static readonly Color brightBlue = Color.FromBytes(10, 124, 186);
    public static readonly Color mediumBlue = Color.FromBytes(8, 42, 63);
    public static readonly Color darkBlue = Color.FromBytes(11, 16, 22);
    public static readonly Color green = Color.FromBytes(126, 211, 33);
    public static readonly Color red = Color.FromBytes(237, 67, 91);
    public static readonly Color yellow = Color.FromBytes(241, 196, 15);
    public static readonly Color orange = Color.FromBytes(255, 128, 0);
    public static readonly Color brightGreen = Color.FromBytes(0, 200, 0);
    /// <summary>
    /// Shares brightGreen's channels at alpha 0, so a blend between the two changes only opacity.
    /// </summary>
    public static readonly Color brightGreenTransparent = Color.FromBytes(0, 200, 0, 0);
    public static readonly Color mediumGreen = Color.FromBytes(0, 100, 0);
    public static readonly Color darkGreen = Color.FromBytes(40, 178, 15);
    public static readonly Color rowSelectedOverlay = Color.FromBytes(0, 150, 0, 64);
    public static readonly Color lightGray = Color.FromBytes(142, 142, 142);
    public static readonly Color mediumGray = Color.FromBytes(100, 100, 100);
    public static readonly Color darkGray = Color.FromBytes(51, 51, 51);
    public static readonly Color transparentGray = Color.FromBytes(100, 100, 100, 125);

    public static readonly Color[] barFillColor =
    {
        Color.FromBytes(245, 41, 31),
        Color.FromBytes(247, 171, 30),
        Color.FromBytes(248, 231, 28),
        Color.FromBytes(189, 216, 23),
        Color.FromBytes(81, 216, 22),
    };

    /// <summary>By facility condition: not installed, bad, poor, okay, good, excellent.</summary>
    public static readonly Color[] facilityConditions = { lightGray, red, orange, yellow, green, darkGreen };

    /// <summary>
    /// Repeats red above (237, 67, 91 is ED 43 5B), as GreenHex repeats green; change each pair
    /// together.
    /// </summary>
    public const string RedHex = "#ED435B";
    public const string GreenHex = "#7ED321";

    [StaticCache("fixed colour sets; every fill writes the same values")]
    public static ColorBlock buttonStyle1, buttonStyle2, buttonStyle3, buttonStyle4, buttonStyle5, buttonStyle6, buttonStyle7, buttonStyle8, buttonStyle9;

    /// <summary>Fills the nine colour sets; a second call writes the same values.</summary>
    public static void Init()
    {
        var white = Color.White;
        var black = Color.Black;
        var clear = Color.Clear;
        buttonStyle1 = Set(white, brightGreen, white, white, clear);
        buttonStyle2 = Set(white, brightGreen, black, black, clear);
        buttonStyle3 = Set(black, brightGreen, black, black, clear);
        buttonStyle4 = Set(darkGray, brightGreen, darkGray, brightGreen, clear);
        buttonStyle5 = Set(white, brightGreen, white, white, clear);
        // This set and the ninth keep brightGreen when disabled, where the others turn clear.
        buttonStyle6 = Set(white, brightGreen, brightGreen, brightGreen, brightGreen);
        buttonStyle7 = Set(clear, brightGreen, white, white, clear);
        buttonStyle8 = Set(lightGray, brightGreen, lightGray, lightGray, clear);
        buttonStyle9 = Set(clear, brightGreen, brightGreen, brightGreen, brightGreen);
    }

    /// <summary>True when red, green and blue add up to less than 1.5; alpha plays no part.</summary>
    public static bool IsColorDark(Color color) => color.R + color.G + color.B < 1.5f;

    public static Color GetMainUIColor() => brightBlue;

    /// <summary>
    /// Steps of ten from 50: 73 gives 23 / 10 = 2, the middle colour. Below 60 is the first, 90 and
    /// up the last.
    /// </summary>
    public static Color GetBarColor(int value) => barFillColor[Math.Clamp((value - 50) / 10, 0, barFillColor.Length - 1)];

    /// <summary>
    /// Steps of twenty from 0: 59 gives index 2, and 100 gives 5, clamped to 4.
    /// </summary>
    public static Color GetBarColor_0to100(int value) => barFillColor[Math.Clamp(value / 20, 0, barFillColor.Length - 1)];

    /// <summary>
    /// All five parameters are colours, so a swapped pair still compiles; keep the order.
    /// </summary>
    private static ColorBlock Set(Color normal, Color highlighted, Color pressed, Color selected, Color disabled) =>
        new(normal, highlighted, pressed, selected, disabled, 1f, 0f);
}
