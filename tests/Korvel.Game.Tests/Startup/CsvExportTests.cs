/*
 * Checks CsvExport, which gathers rows of typed cells, takes the header from the first row and
 * writes the lines to a folder under Application.ModsPath. The first tests look at the text it
 * makes, the others at the file. The target folder must exist beforehand. A missing folder, a path
 * or link leading outside, or a failing write ends in a log line, not an exception.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;

namespace Korvel.Tests.Startup;

public class CsvExportTests
{
    private static List<CsvCell> Row(string position, int attempts) => new()
    {
        new CsvCell(CsvCellType.String, "Position", position),
        new CsvCell(CsvCellType.Number, "QBAttempts", attempts),
    };

    [Fact]
    public void Header_from_the_first_row_then_one_line_per_row()
    {
        var export = new CsvExport(",");
        export.AddRow(Row("WR", 0));
        // This row is shorter than the header. It is written as it is, with no filler for the
        // missing cell, and the header stays that of the first row.
        export.AddRow(new List<CsvCell> { new(CsvCellType.String, "Position", "K") });
        Assert.Equal(new[] { "Position,QBAttempts", "\"WR\",0", "\"K\"" }, export.ToLines());
    }

    /// <summary>
    /// String cells are quoted even when nothing in them requires it, as with O'Neil. The quotes
    /// keep the comma in "Smith, Jr." from splitting the cell.
    /// </summary>
    [Theory]
    [InlineData("O'Neil", "\"O'Neil\"")]
    [InlineData("Smith, Jr.", "\"Smith, Jr.\"")]
    [InlineData("The \"Bus\"", "\"The \"\"Bus\"\"\"")]
    public void Text_cells_are_quoted_with_embedded_quotes_doubled(string value, string written) =>
        Assert.Equal(written, new CsvCell(CsvCellType.String, "LastName", value).ToString());

    [Fact]
    public void Writes_into_an_existing_folder_under_the_mods_folder()
    {
        using var session = new HeadlessSession();
        string logs = Path.Combine(Application.ModsPath, "Logs");
        Directory.CreateDirectory(logs);
        var export = new CsvExport(",");
        export.AddRow(Row("QB", 31));
        export.WriteToFile("Logs", "game.csv");
        string file = Path.Combine(logs, "game.csv");
        Assert.Equal("Position,QBAttempts" + Environment.NewLine + "\"QB\",31" + Environment.NewLine, File.ReadAllText(file));
        // The mods folder outlasts the session, and another test creates a folder named game.csv
        // in the same place and expects no files beside it, so the file must go.
        File.Delete(file);

        // An export without rows creates no file, not even an empty one.
        new CsvExport(",").WriteToFile("Logs", "empty.csv");
        Assert.False(File.Exists(Path.Combine(logs, "empty.csv")));
    }

    [Fact]
    public void A_missing_folder_or_a_name_leading_elsewhere_writes_nothing()
    {
        using var session = new HeadlessSession();
        Directory.CreateDirectory(Path.Combine(Application.ModsPath, "Logs"));
        var export = new CsvExport(",");
        export.AddRow(Row("QB", 1));
        using var log = new LogCapture();
        export.WriteToFile("Stats", "game.csv");
        // The file name climbs out of Logs here, and the folder name does so in the next call.
        // Each of the three refusals logs one line.
        export.WriteToFile("Logs", "../../escape.csv");
        export.WriteToFile("..", "escape.csv");
        Assert.Equal("Could not find the folder 'Stats' under the Mods folder!", log.Messages[0]);
        Assert.Equal(3, log.Messages.Count);
        // Both escaping paths would end in the parent of the mods folder, so the search starts
        // there and covers everything below it.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Application.ModsPath)!, "escape.csv", SearchOption.AllDirectories));
    }

    /// <summary>The export is a report: a write that fails (here a folder in the file's place) is told, and the caller goes on.</summary>
    [Fact]
    public void A_write_that_fails_is_logged_and_raises_nothing()
    {
        using var session = new HeadlessSession();
        string logs = Path.Combine(Application.ModsPath, "Logs");
        Directory.CreateDirectory(Path.Combine(logs, "game.csv"));
        var export = new CsvExport(",");
        export.AddRow(Row("QB", 1));
        using var log = new LogCapture();
        export.WriteToFile("Logs", "game.csv");
        Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.message.StartsWith("[CsvExport] WriteToFile: game.csv cannot be written", StringComparison.Ordinal));
        // GetFiles does not list folders, so the game.csv folder is not counted and any partly
        // written file would show up.
        Assert.Empty(Directory.GetFiles(logs));
    }

    // How the write would leave the mods folder: the folder is a link, or a file of that name is.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_symbolic_link_never_leads_a_write_outside_the_mods_folder(bool linkedFolder)
    {
        using var session = new HeadlessSession();
        // The mods folder is shared by every session: this test's names are its own.
        string name = Guid.NewGuid().ToString("N");
        string outside = Path.Combine(session.DataPath, "Outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "game.csv"), "kept");
        string folder = Path.Combine(Application.ModsPath, name);
        Directory.CreateDirectory(Application.ModsPath);
        if (linkedFolder) Directory.CreateSymbolicLink(folder, outside);
        else
        {
            Directory.CreateDirectory(folder);
            File.CreateSymbolicLink(Path.Combine(folder, "game.csv"), Path.Combine(outside, "game.csv"));
        }
        try
        {
            var export = new CsvExport(",");
            export.AddRow(Row("QB", 1));
            using var log = new LogCapture();
            export.WriteToFile(name, "game.csv");
            // The text outside must be unchanged, since a write through the link would have
            // replaced it.
            Assert.Equal("kept", File.ReadAllText(Path.Combine(outside, "game.csv")));
            Assert.Contains(log.Messages, m => m.Contains("leads outside the mods folder through a symbolic link, nothing is written", StringComparison.Ordinal));
        }
        finally
        {
            // Deleting without recursion removes the link alone and leaves the folder it points
            // to.
            if (linkedFolder) Directory.Delete(folder);
            else Directory.Delete(folder, recursive: true);
        }
    }
}
