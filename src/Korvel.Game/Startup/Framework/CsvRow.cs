/*
 * Keeps the caller's list itself, so later changes to it reach the export.
 */
namespace Korvel;

public sealed class CsvRow
{
    public CsvRow(List<CsvCell> cells) => Cells = cells;

    public List<CsvCell> Cells { get; set; }
}
