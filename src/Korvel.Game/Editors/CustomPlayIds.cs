using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Editors;

/// <summary>Ids of custom plays: the local date and time as digits, unique within a side of the saved plays.</summary>
public static class CustomPlayIds
{
    /// <summary>Month, day, year, hour, minute, second, then up to four digits of the second's fraction (trailing zeros dropped).</summary>
    public static long Create()
    {
        var digits = string.Concat(
            Format("MM"), Format("dd"), Format("yy"), Format("HH"), Format("mm"), Format("ss"), Format("FFFF"));
        return long.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    // Each part reads the clock afresh, as the id has always been made.
    private static string Format(string part) => WallClock.Now.ToString(part, CultureInfo.InvariantCulture);

    public static void Generate(SGD_Plays store, PlayDataOff play) => play.SetCustomPlayID(FreeId(store, isOffensivePlay: true));

    public static void Generate(SGD_Plays store, PlayDataDef play) => play.SetCustomPlayID(FreeId(store, isOffensivePlay: false));

    private const int MaxDraws = 10_000;

    private static long LargestId(SGD_Plays store, bool isOffensivePlay) => isOffensivePlay
        ? store.GetPlays_Offense().Max(p => p.GetCustomPlayID())
        : store.GetPlays_Defense().Max(p => p.GetCustomPlayID());

    private static long FreeId(SGD_Plays store, bool isOffensivePlay)
    {
        long id = Create();
        for (int tries = 0; store.DoesIDExistInList(isOffensivePlay, id); tries++)
        {
            // A stopped clock (a pinned test clock) would repeat the same id for ever.
            if (tries >= MaxDraws) return LargestId(store, isOffensivePlay) + 1;
            id = Create();
        }
        return id;
    }
}
