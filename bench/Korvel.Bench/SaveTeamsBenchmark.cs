using System.Text.Json;
using Korvel.Engine.Platform;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Encode and decode of the saved-teams record holding every built-in team, beside a System.Text.Json round trip of
/// the same members (<see cref="SavedMembersJson"/>). The JSON text read back is encoded again in the save format to
/// show that both sides carried the same data.
/// </summary>
internal static class SaveTeamsBenchmark
{
    private const int Rounds = 30;

    public static void Run()
    {
        var record = new SGD_TeamData(SavedGameManager.TeamDataFileName);
        foreach (var folder in Directory.GetDirectories(Path.Combine(Application.ContentPath, "teams")).Order())
            record.SetTeamData(new TeamData(Path.GetFileName(folder)));
        int players = record.teamDataList.Values.Sum(t => t.GetNumberOfPlayersOnRoster());
        Console.WriteLine($"{record.teamDataList.Count} teams, {players} players on the main rosters");

        var bytes = SaveEncoding.Encode(record);
        var encode = Measure(() => SaveEncoding.Encode(record));
        var decode = Measure(() => SaveEncoding.Decode<SGD_TeamData>(bytes));
        Console.WriteLine($"save format: {bytes.Length / 1024.0:N0} KB, encode {encode:F2} ms (target 20), decode {decode:F2} ms (target 30)");

        var json = SavedMembersJson.Options();
        var text = JsonSerializer.SerializeToUtf8Bytes(record, json);
        var jsonEncode = Measure(() => JsonSerializer.SerializeToUtf8Bytes(record, json));
        var jsonDecode = Measure(() => JsonSerializer.Deserialize<SGD_TeamData>(text, json));
        Console.WriteLine($"System.Text.Json, the same members: {text.Length / 1024.0:N0} KB, encode {jsonEncode:F2} ms, decode {jsonDecode:F2} ms " +
            $"(the save format encodes {jsonEncode / encode:F1}x and decodes {jsonDecode / decode:F1}x faster, in {100.0 * bytes.Length / text.Length:F0}% of the size)");

        var readBack = JsonSerializer.Deserialize<SGD_TeamData>(text, json);
        bool same = readBack is not null && SaveEncoding.Encode(readBack).AsSpan().SequenceEqual(bytes);
        Console.WriteLine(same
            ? "the JSON read back encodes to the very save bytes: both sides carry the same data"
            : "the JSON read back does NOT encode to the same save bytes: the two sides carry different data");
    }

    /// <summary>Best of several rounds after a warm-up, in milliseconds.</summary>
    private static double Measure(Action action)
    {
        action();
        double best = double.MaxValue;
        for (int i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }
}
