using System.Text.Json.Serialization;
using System.Text.Json;
using Korvel.Engine.Platform;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>Encode and decode of the saved-teams record holding every built-in team, beside a JSON round trip of the same objects.</summary>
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
        Console.WriteLine($"save file: {bytes.Length / 1024.0:N0} KB");
        Console.WriteLine($"encode {encode:F2} ms (target 20), decode {decode:F2} ms (target 30)");

        var json = new JsonSerializerOptions { IncludeFields = true, ReferenceHandler = ReferenceHandler.Preserve };
        try
        {
            var text = JsonSerializer.SerializeToUtf8Bytes(record, json);
            var jsonEncode = Measure(() => JsonSerializer.SerializeToUtf8Bytes(record, json));
            var jsonDecode = Measure(() => JsonSerializer.Deserialize<SGD_TeamData>(text, json));
            Console.WriteLine($"reference System.Text.Json: {text.Length / 1024.0:N0} KB, encode {jsonEncode:F2} ms, decode {jsonDecode:F2} ms " +
                $"(save encoding {jsonEncode / encode:F1}x and {jsonDecode / decode:F1}x faster)");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Console.WriteLine($"reference System.Text.Json could not round-trip the teams: {e.Message}");
        }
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
