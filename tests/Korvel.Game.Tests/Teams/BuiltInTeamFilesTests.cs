using Korvel.ContentGen;
using Korvel.Engine.Platform;
using Korvel.Startup;

namespace Korvel.Tests.Teams;

/// <summary>
/// The content tool still writes the shipped built-in team files byte for byte, so a change made by hand under
/// content/teams fails here until the tool makes it too. Every team's four texts are written: well under a second.
/// </summary>
public class BuiltInTeamFilesTests
{
    [Fact]
    public void The_generator_writes_every_shipped_team_file_as_it_is()
    {
        string scratch = Path.Combine(Path.GetTempPath(), "korvel-builtin-teams", Guid.NewGuid().ToString("N"));
        try
        {
            BuiltInTeamsWriter.Write(scratch);
            string shipped = Path.Combine(Application.ContentPath, "teams");
            var differences = new List<string>();
            foreach (var team in TeamAssetManager.DEFAULT_TEAMS)
                foreach (var file in new[] { "TEAM.TXT", "PLAYCALLING.TXT", "ROSTER.CSV", "COACHINGSTAFF.CSV" })
                    if (FirstDifference(Path.Combine(shipped, team, file), Path.Combine(scratch, team, file)) is { } difference)
                        differences.Add(team + "/" + file + ": " + difference);
            Assert.True(differences.Count == 0, "The generator no longer writes these shipped files:\n" + string.Join("\n", differences.Take(20)));
        }
        finally
        {
            if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
    }

    [Theory]
    [InlineData("MCDERMOTT", "McDermott")]
    [InlineData("HIRTHE", "Hirthe")]
    [InlineData("SMITH-JONES", "Smith-Jones")]
    [InlineData("O'HARA", "O'Hara")]
    [InlineData("", "")]
    public void Names_are_written_in_their_written_case(string bankName, string written) =>
        Assert.Equal(written, TeamFilesWriter.WrittenName(bankName));

    /// <summary>The first line that differs, shipped against written; null when the files are the same bytes.</summary>
    private static string? FirstDifference(string shippedPath, string writtenPath)
    {
        if (!File.Exists(writtenPath)) return "not written";
        var shipped = File.ReadAllBytes(shippedPath);
        var written = File.ReadAllBytes(writtenPath);
        if (shipped.AsSpan().SequenceEqual(written)) return null;
        var shippedLines = File.ReadAllLines(shippedPath);
        var writtenLines = File.ReadAllLines(writtenPath);
        for (int i = 0; i < Math.Max(shippedLines.Length, writtenLines.Length); i++)
        {
            string a = i < shippedLines.Length ? shippedLines[i] : "(end)", b = i < writtenLines.Length ? writtenLines[i] : "(end)";
            if (a != b) return "line " + (i + 1) + " shipped \"" + a + "\", written \"" + b + "\"";
        }
        return "line ends or encoding differ";
    }
}
