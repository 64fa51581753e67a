namespace Korvel;

/// <summary>A record that can describe itself as one line of a statistics table.</summary>
public interface ICsvRow
{
    List<CsvCell> GetCsvRow();
}
