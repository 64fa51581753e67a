/*
 * Keeps the gallery's fixed colours in one place and turns a rating into a bar colour.
 * GalleryWidgets imports the class statically, so the names appear there without a prefix. Bar
 * uses whole-number division into bands of ten: 59 and below take the first colour, 60 to 69 the
 * second, 85 gives (85 - 50) / 10 = 3, and 90 and above take the last.
 */
using Korvel.Engine.Core;

namespace Korvel.UI;

/// <summary>The gallery's colours: the game's blues and greens on a near-black navy.</summary>
internal static class GalleryStyle
{
    public static readonly Color Backdrop = Color.FromBytes(7, 11, 17);
    public static readonly Color BackdropTop = Color.FromBytes(9, 38, 58);
    /// <summary>
    /// The fourth byte is alpha: 235 of 255 leaves the panel about 92% opaque.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(13, 20, 29, 235);
    public static readonly Color PanelRim = Color.FromBytes(60, 86, 110, 255);
    public static readonly Color BrightBlue = Color.FromBytes(10, 124, 186);
    public static readonly Color Green = Color.FromBytes(126, 211, 33);
    public static readonly Color BrightGreen = Color.FromBytes(0, 200, 0);
    public static readonly Color Red = Color.FromBytes(237, 67, 91);
    public static readonly Color Yellow = Color.FromBytes(241, 196, 15);
    public static readonly Color LightGray = Color.FromBytes(142, 142, 142);
    public static readonly Color DarkGray = Color.FromBytes(51, 51, 51);
    public static readonly Color TextDim = Color.FromBytes(150, 168, 186);
    public static readonly Color Home = Color.FromBytes(151, 35, 63);
    public static readonly Color Away = Color.FromBytes(0, 94, 184);

    /// <summary>The rating bar scale from red to green, by band.</summary>
    public static Color Bar(int value) => ((value - 50) / 10) switch
    {
        <= 0 => Color.FromBytes(245, 41, 31),
        1 => Color.FromBytes(247, 171, 30),
        2 => Color.FromBytes(248, 231, 28),
        3 => Color.FromBytes(189, 216, 23),
        _ => Color.FromBytes(81, 216, 22),
    };
}
