using Korvel.Engine.Platform;
using Korvel.Mods;

namespace Korvel;

/// <summary>Collects table rows and saves them as a delimited text file in a folder under the mods folder.</summary>
public sealed class CsvExport
{
    private readonly string delimeter;
    private readonly List<CsvRow> rows = new();

    public CsvExport(string delimeter) => this.delimeter = delimeter;

    /// <summary>Appends a row holding the given list itself, not a copy.</summary>
    public void AddRow(List<CsvCell> cells) => rows.Add(new CsvRow(cells));

    /// <summary>The header from the first row's cell names, then one line per row with the cells it holds.</summary>
    public List<string> ToLines()
    {
        var lines = new List<string>(rows.Count + 1);
        if (rows.Count == 0) return lines;
        var header = rows[0].Cells;
        var names = new string[header.Count];
        for (int i = 0; i < header.Count; i++) names[i] = header[i].Name;
        lines.Add(string.Join(delimeter, names));
        foreach (var row in rows) lines.Add(string.Join(delimeter, row.Cells));
        return lines;
    }

    /// <summary>Writes the table; an export without rows writes no file. A failed write is logged: the end of a match goes on.</summary>
    public void WriteToFile(string folderUnderMods, string filenameWithExtension)
    {
        if (rows.Count == 0) return;
        try
        {
            ModManager.SaveLinesToTextFile(folderUnderMods, filenameWithExtension, ToLines());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[CsvExport] WriteToFile: " + LogText.Printable(filenameWithExtension) + " cannot be written (" + LogText.Printable(e.Message) + "); no statistics file this time");
        }
    }
}
