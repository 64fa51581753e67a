using System.Globalization;

namespace Korvel;

/// <summary>One typed, named cell of a statistics table line.</summary>
public sealed class CsvCell
{
    public CsvCell(CsvCellType type, string name, object value)
    {
        Type = type;
        Name = name;
        Value = value;
    }

    public CsvCellType Type { get; set; }

    /// <summary>The column header.</summary>
    public string Name { get; set; }

    public object Value { get; set; }

    /// <summary>A text cell in double quotes (embedded quotes doubled, so a quote in a name cannot break the row); a number as it is.</summary>
    public override string ToString()
    {
        string text = Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
        return Type == CsvCellType.String ? "\"" + text.Replace("\"", "\"\"") + "\"" : text;
    }
}
