/*
 * Decides how CsvCell writes a value: String is quoted, Number is written bare.
 */
namespace Korvel;

public enum CsvCellType
{
    Number = 0,
    String = 1,
}
