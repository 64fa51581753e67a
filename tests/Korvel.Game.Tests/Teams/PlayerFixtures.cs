/*
 * Builds PlayerData objects with chosen ratings for the tests. WithRatings hands each value with
 * its index to SetRating, which maps the index to a property; AllRatings and Rated build on it for
 * players whose ratings are all equal.
 */
using Korvel.Teams;

namespace Korvel.Tests.Teams;

/// <summary>Small players for the record and roster tests.</summary>
internal static class PlayerFixtures
{
    /// <summary>A player whose 21 ratings are given in attribute-index order (AWR, SPD, TLB, ... POT).</summary>
    public static PlayerData WithRatings(Position position, params int[] byAttributeIndex)
    {
        var p = new PlayerData { PlayerPosition = position, FirstName = "Test", LastName = position.ToString() };
        // A shorter list leaves the remaining ratings at 0; a 22nd value would reach index 21 and
        // throw.
        for (int i = 0; i < byAttributeIndex.Length; i++) SetRating(p, i, byAttributeIndex[i]);
        return p;
    }

    /// <summary>
    /// The 21 repeats match indexes 0 to 20 in SetRating, so a rating added there needs this count
    /// raised too.
    /// </summary>
    public static PlayerData AllRatings(Position position, int value) =>
        WithRatings(position, Enumerable.Repeat(value, 21).ToArray());

    /// <summary>
    /// This order must match PlayerData.GetAttributeByIndex, which the ratings tests read back
    /// index by index.
    /// </summary>
    public static void SetRating(PlayerData p, int attributeIndex, int value)
    {
        switch (attributeIndex)
        {
            case 0: p.Awareness = value; break;
            case 1: p.Speed = value; break;
            case 2: p.TackleBreaking = value; break;
            case 3: p.Fumbling = value; break;
            case 4: p.Catching = value; break;
            case 5: p.RouteRunning = value; break;
            case 6: p.PassBlocking = value; break;
            case 7: p.RunBlocking = value; break;
            case 8: p.ThrowPower = value; break;
            case 9: p.ThrowAccuracy = value; break;
            case 10: p.KickAccuracy = value; break;
            case 11: p.KickPower = value; break;
            case 12: p.BlockShedding = value; break;
            case 13: p.PassRushing = value; break;
            case 14: p.Tackling = value; break;
            case 15: p.HitPower = value; break;
            case 16: p.ManCoverage = value; break;
            case 17: p.ZoneCoverage = value; break;
            case 18: p.Fitness = value; break;
            case 19: p.Discipline = value; break;
            case 20: p.Potential = value; break;
            // Throws on a bad index, whereas GetAttributeByIndex logs and returns 0, so a mistyped
            // test fails at once.
            default: throw new ArgumentOutOfRangeException(nameof(attributeIndex));
        }
    }

    /// <summary>A player of the position with one overall: every rating the same value.</summary>
    public static PlayerData Rated(Position position, int everyRating, int age = 25) =>
        WithAge(AllRatings(position, everyRating), age);

    /// <summary>
    /// Changes and returns the same object, which lets Rated stay a single expression.
    /// </summary>
    private static PlayerData WithAge(PlayerData p, int age)
    {
        p.Age = age;
        return p;
    }
}
