/*
 * Keys Logger's prefix table; a value without an entry there makes Log throw.
 */
namespace Korvel;

public enum LogType
{
    ERROR = 0,
    WARNING = 1,
    INFO = 2,
}
