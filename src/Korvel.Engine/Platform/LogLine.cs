using System.Runtime.CompilerServices;

namespace Korvel.Engine.Platform;

/// <summary>
/// A debug line given as an interpolated string: formatted straight into a reused buffer, with the current
/// culture as a concatenation would, and not formatted at all while nothing reads the log.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    public LogLine(int literalLength, int formattedCount, out bool wanted)
    {
        wanted = Debug.Wants(LogLevel.Info);
        Buffer = wanted ? Debug.TakeBuffer() : null;
    }

    /// <summary>Where the line was written; null when nobody wanted it.</summary>
    internal TextBuffer? Buffer { get; }

    public readonly void AppendLiteral(string text) => Buffer!.Append(text);

    public readonly void AppendFormatted(string? text) => Buffer!.Append(text);

    public readonly void AppendFormatted(ReadOnlySpan<char> text) => Buffer!.Append(text);

    public readonly void AppendFormatted(char c) => Buffer!.Append(c);

    public readonly void AppendFormatted<T>(T value) => Buffer!.Append(value, null, null);

    public readonly void AppendFormatted<T>(T value, string? format) => Buffer!.Append(value, format, null);
}
