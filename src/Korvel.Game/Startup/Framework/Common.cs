using System.Globalization;
using Korvel.Engine.Core;

namespace Korvel;

/// <summary>Text functions for enumerator names and ordinals, and in-place shuffles.</summary>
public static class Common
{
    /// <summary>Every "_" as a blank, then upper case in the current locale: Hall_Of_Fame gives HALL OF FAME.</summary>
    public static string EnumToString(string e) => e.Replace('_', ' ').ToUpper(CultureInfo.CurrentCulture);

    /// <summary>
    /// The number with its ordinal suffix: 1ST, 2ND, 3RD, 4TH, 11TH, 21ST, 111TH. Every number whose last two
    /// digits are 11 to 19 takes "TH" (111 is 111TH, not 111ST).
    /// </summary>
    public static string GetOrdinalNumberFromInt(int number)
    {
        string digits = number.ToString(CultureInfo.InvariantCulture);
        int lastTwo = number % 100;
        if (lastTwo is >= 11 and <= 19) return digits + "TH";
        return (number % 10) switch
        {
            1 => digits + "ST",
            2 => digits + "ND",
            3 => digits + "RD",
            _ => digits + "TH",
        };
    }

    /// <summary>Shuffles in place: each position i swaps with a position drawn from i to the last (from <see cref="GameRandom.Shared"/>).</summary>
    public static void RandomizeArray(string[] a) => Shuffle(a, GameRandom.Shared);

    /// <inheritdoc cref="RandomizeArray(string[])"/>
    public static void RandomizeArray(int[] a) => Shuffle(a, GameRandom.Shared);

    /// <summary>The same shuffle drawing from <paramref name="random"/> (a match's or a league's stream).</summary>
    public static void RandomizeArray(int[] a, SeededRandom random) => Shuffle(a, random);

    private static void Shuffle<T>(T[] a, SeededRandom random)
    {
        for (int i = 0; i < a.Length; i++)
        {
            int j = random.Range(i, a.Length);
            (a[i], a[j]) = (a[j], a[i]);
        }
    }
}
