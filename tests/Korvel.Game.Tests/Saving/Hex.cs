/*
 * Converts between byte arrays and space-separated hex text, so tests can state encodings
 * readably.
 */
namespace Korvel.Tests.Saving;

internal static class Hex
{
    public static byte[] Parse(string hex) =>
        hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => Convert.ToByte(b, 16)).ToArray();

    public static string Format(byte[] bytes) => string.Join(" ", bytes.Select(b => b.ToString("X2")));
}
