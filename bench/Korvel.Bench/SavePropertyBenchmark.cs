using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Saving;
using Korvel.Tests.Saving;

namespace Korvel.Bench;

/// <summary>
/// The save-file property of the suite's SaveFilePropertyTests for minutes instead of seconds: random records of every
/// save kind load back byte for byte, and random damage to them never leaves an empty or default record in the file's
/// place. The first failure stops it, shrunk, with the seed that repeats it.
/// </summary>
internal static class SavePropertyBenchmark
{
    private const int RoundTripSeconds = 5;
    private const int DamageSeconds = 30;

    public static void Run()
    {
        using var session = new HeadlessSession();
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        // A damaged file is an error line each: the counts below say what happened.
        var level = Debug.ConsoleLevel;
        Debug.ConsoleLevel = LogLevel.Error + 1;
        try
        {
            SaveFileProperty.RoundTrip(store, session.DataPath, iterations: long.MaxValue, seconds: RoundTripSeconds, writeLine: Console.WriteLine);
            SaveFileProperty.Damaged(store, session.DataPath, iterations: long.MaxValue, seconds: DamageSeconds, writeLine: Console.WriteLine);
        }
        finally
        {
            Debug.ConsoleLevel = level;
        }
        Console.WriteLine($"every kind held: {SaveFileProperty.Kinds.Length} kinds, {RoundTripSeconds} s of records as written and {DamageSeconds} s of damage each");
    }
}
