using Korvel.ContentGen;
using Korvel.Engine.Platform;
using Korvel.Rendering.Crowds;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

/// <summary>
/// The content tool still writes the shipped files byte for byte, so a change made by hand under content/ fails here
/// until the tool makes it too. Covered: every built-in team's four texts and the crowd's atlas and proxy settings,
/// together about a second; the pictures, articles and audio are not.
/// </summary>
public class ContentToolTests
{
    private static readonly string[] teamFiles = { "TEAM.TXT", "PLAYCALLING.TXT", "ROSTER.CSV", "COACHINGSTAFF.CSV" };

    [Fact]
    public void The_generator_writes_every_shipped_team_file_as_it_is() =>
        AssertWritesShippedFiles(
            root => BuiltInTeamsWriter.Write(Path.Combine(root, "content", "teams")),
            TeamAssetManager.DEFAULT_TEAMS.SelectMany(team => teamFiles.Select(file => Path.Combine("teams", team, file))));

    [Fact]
    public void The_generator_writes_the_shipped_crowd_atlas_and_settings_as_they_are() =>
        AssertWritesShippedFiles(CrowdAtlasWriter.Write, new[] { Path.Combine("streaming", PackedCharacterData.FileName), Path.Combine("Config", "GlobalProxySettings.txt") });

    [Theory]
    [InlineData("MCDERMOTT", "McDermott")]
    [InlineData("HIRTHE", "Hirthe")]
    [InlineData("SMITH-JONES", "Smith-Jones")]
    [InlineData("O'HARA", "O'Hara")]
    [InlineData("", "")]
    public void Names_are_written_in_their_written_case(string bankName, string written) =>
        Assert.Equal(written, TeamFilesWriter.WrittenName(bankName));

    /// <summary>Runs a writer on a scratch repository root and compares what it wrote with the shipped content.</summary>
    private static void AssertWritesShippedFiles(Action<string> writeUnderRoot, IEnumerable<string> contentFiles)
    {
        string root = Path.Combine(Path.GetTempPath(), "korvel-content-tool-tests", Guid.NewGuid().ToString("N"));
        try
        {
            writeUnderRoot(root);
            var differences = new List<string>();
            foreach (var file in contentFiles)
                if (FirstDifference(Path.Combine(Application.ContentPath, file), Path.Combine(root, "content", file)) is { } difference)
                    differences.Add(file + ": " + difference);
            Assert.True(differences.Count == 0, "The content tool no longer writes these shipped files:\n" + string.Join("\n", differences.Take(20)));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The first line that differs, shipped against written; null when the files are the same bytes.</summary>
    private static string? FirstDifference(string shippedPath, string writtenPath)
    {
        if (!File.Exists(writtenPath)) return "not written";
        if (File.ReadAllBytes(shippedPath).AsSpan().SequenceEqual(File.ReadAllBytes(writtenPath))) return null;
        var shippedLines = File.ReadAllLines(shippedPath);
        var writtenLines = File.ReadAllLines(writtenPath);
        for (int i = 0; i < Math.Max(shippedLines.Length, writtenLines.Length); i++)
        {
            string shipped = i < shippedLines.Length ? shippedLines[i] : "(end)", written = i < writtenLines.Length ? writtenLines[i] : "(end)";
            if (shipped != written) return "line " + (i + 1) + " shipped \"" + Cut(shipped) + "\", written \"" + Cut(written) + "\"";
        }
        return "line ends or encoding differ";
    }

    private static string Cut(string line) => line.Length <= 160 ? line : line[..160] + "...";
}
