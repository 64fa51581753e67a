using System.Globalization;
using Korvel.PlayModel;
using static Korvel.PlayLibrary.LibraryTableCells;

namespace Korvel.PlayLibrary;

/// <summary>One stock play as the play table writes it: its list and place there, its columns and its eleven route names.</summary>
public sealed record StockPlayRow(
    string List,
    int Position,
    string Formation,
    string Name,
    PlayType? PlayType,
    PlayTypeSpecific PlayTypeSpecific,
    PlayConcept Concept,
    QBAction QBAction,
    PlayTarget PlayTarget,
    DesignRunPosition DesignRunPosition,
    HandoffTarget HandoffTarget,
    string[] Routes)
{
    /// <summary>Defensive rows leave the offensive columns blank.</summary>
    public bool IsOffensive => PlayType is not null;
}

/// <summary>
/// The committed table of stock plays (content/plays/stock-plays.tsv): one tab-separated row per play, lists in
/// build order and plays in list order. Route cells name library route properties; the two field-goal kicking
/// routes, which only the field goal has, are written as <see cref="FieldGoalHolderRoute"/> and <see cref="FieldGoalKickerRoute"/>.
/// </summary>
public sealed class StockPlayTable
{
    public const string RelativePath = "plays/stock-plays.tsv";
    public const string FieldGoalHolderRoute = "@FieldGoalHolder";
    public const string FieldGoalKickerRoute = "@FieldGoalKicker";
    private const string Blank = "-";
    private const int ColumnCount = 11 + PlayData.SlotCount;

    private readonly Dictionary<string, List<StockPlayRow>> rowsByList = new();
    private readonly List<string> listOrder = new();

    public IReadOnlyList<string> Lists => listOrder;

    public int Count { get; private set; }

    /// <summary>The rows of a list in list order; empty for a list the table does not hold.</summary>
    public IReadOnlyList<StockPlayRow> RowsOf(string list) =>
        rowsByList.TryGetValue(list, out var rows) ? rows : Array.Empty<StockPlayRow>();

    public static StockPlayTable Load(string path) => Parse(File.ReadLines(path), path);

    /// <summary>Reads the table; a malformed row stops the read with its line number, since a shifted play would change every playbook.</summary>
    public static StockPlayTable Parse(IEnumerable<string> lines, string source = "stock play table")
    {
        var table = new StockPlayTable();
        int lineNumber = 0;
        foreach (var line in lines)
        {
            lineNumber++;
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (cells.Length != ColumnCount)
                throw new FormatException($"{source}:{lineNumber}: {cells.Length} columns instead of {ColumnCount}");
            var row = ParseRow(cells, source, lineNumber);
            if (!table.rowsByList.TryGetValue(row.List, out var rows))
            {
                rows = new List<StockPlayRow>();
                table.rowsByList.Add(row.List, rows);
                table.listOrder.Add(row.List);
            }
            if (row.Position != rows.Count)
                throw new FormatException($"{source}:{lineNumber}: {row.List} position {row.Position} where {rows.Count} was expected");
            rows.Add(row);
            table.Count++;
        }
        return table;
    }

    private static StockPlayRow ParseRow(string[] c, string source, int lineNumber)
    {
        try
        {
            bool offensive = c[4] != Blank;
            return new StockPlayRow(
                c[0],
                int.Parse(c[1], NumberStyles.None, CultureInfo.InvariantCulture),
                c[2],
                c[3],
                offensive ? (PlayType)EnumCell(typeof(PlayType), c[4]) : null,
                offensive ? (PlayTypeSpecific)EnumCell(typeof(PlayTypeSpecific), c[5]) : default,
                (PlayConcept)EnumCell(typeof(PlayConcept), c[6]),
                offensive ? (QBAction)EnumCell(typeof(QBAction), c[7]) : QBAction.None,
                offensive ? (PlayTarget)EnumCell(typeof(PlayTarget), c[8]) : default,
                offensive ? (DesignRunPosition)EnumCell(typeof(DesignRunPosition), c[9]) : DesignRunPosition.None,
                offensive ? (HandoffTarget)EnumCell(typeof(HandoffTarget), c[10]) : HandoffTarget.None,
                c[11..]);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            throw new FormatException($"{source}:{lineNumber}: {e.Message}", e);
        }
    }
}
