using System.Globalization;

namespace Korvel.PlayLibrary;

/// <summary>
/// One of the play library's record tables (content/plays/*.tsv): one tab-separated row per record, '#' lines
/// are comments, the first column names the build group that makes the record and the second its name. The
/// records keep the file's row order; each build step makes the rows of its own group. Data read by a small
/// loop starts far faster than the same records written out as code, which the JIT compiles before it runs.
/// </summary>
internal sealed class LibraryTable<T> where T : class
{
    private readonly string source;
    private readonly List<Row> rows;
    private readonly Dictionary<string, Row> rowByName;

    // One object a row, so that the lookups stay on the lists and maps of references the runtime has compiled already.
    private sealed class Row(string[] cells, int lineNumber)
    {
        public readonly string[] Cells = cells;
        public readonly int LineNumber = lineNumber;
        public T? Record;
    }

    private LibraryTable(string source, List<Row> rows, Dictionary<string, Row> rowByName)
    {
        this.source = source;
        this.rows = rows;
        this.rowByName = rowByName;
    }

    /// <summary>The record of this name once its group is built; null before, or for a name the table does not hold.</summary>
    public T? Find(string name) => rowByName.TryGetValue(name, out var row) ? row.Record : null;

    /// <summary>The built records with their names, in row order.</summary>
    public IEnumerable<(string name, T record)> Built()
    {
        foreach (var row in rows)
            if (row.Record is { } record) yield return (row.Cells[1], record);
    }

    public static LibraryTable<T> Load(string path, int columnCount, IReadOnlyCollection<string> groups) =>
        Parse(File.ReadLines(path), columnCount, groups, Path.GetFileName(path));

    /// <summary>Reads the rows; a row with the wrong number of columns, an unknown group or a repeated name stops the read at its line.</summary>
    public static LibraryTable<T> Parse(IEnumerable<string> lines, int columnCount, IReadOnlyCollection<string> groups, string source)
    {
        var rows = new List<Row>();
        var rowByName = new Dictionary<string, Row>(StringComparer.Ordinal);
        int lineNumber = 0;
        foreach (var line in lines)
        {
            lineNumber++;
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (cells.Length != columnCount)
                throw new FormatException($"{source}:{lineNumber}: {cells.Length} columns instead of {columnCount}");
            if (!groups.Contains(cells[0]))
                throw new FormatException($"{source}:{lineNumber}: unknown build group \"{cells[0]}\" (known: {string.Join(", ", groups)})");
            var row = new Row(cells, lineNumber);
            if (!rowByName.TryAdd(cells[1], row))
                throw new FormatException($"{source}:{lineNumber}: {cells[1]} is already on line {rowByName[cells[1]].LineNumber}");
            rows.Add(row);
        }
        return new LibraryTable<T>(source, rows, rowByName);
    }

    /// <summary>Makes the records of one group in row order; a row that does not make a record stops the group at its line.</summary>
    public void Build(string group, Func<string[], T> make)
    {
        foreach (var row in rows)
        {
            if (row.Cells[0] != group) continue;
            try
            {
                row.Record = make(row.Cells);
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException or InvalidDataException)
            {
                throw new InvalidDataException($"{source}:{row.LineNumber}: {row.Cells[1]}: {e.Message}", e);
            }
        }
    }
}

/// <summary>The cell readers of the library tables: invariant numbers and enum members by name.</summary>
internal static class LibraryTableCells
{
    public static int IntCell(string cell) => int.Parse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public static float FloatCell(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// An enum member of <paramref name="type"/> by its name, boxed; numbers are refused, since a number would name
    /// any value, defined or not.
    /// </summary>
    // PERF: one method for every enum type, cast by the caller; a generic reader is compiled again for each type at start-up.
    public static object EnumCell(Type type, string cell)
    {
        if (cell.Length == 0 || !char.IsLetter(cell[0]) || !Enum.TryParse(type, cell, out object? value))
            throw new FormatException($"\"{cell}\" is no {type.Name}");
        return value!;
    }
}
