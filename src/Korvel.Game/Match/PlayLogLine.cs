using System.Globalization;
using System.Runtime.CompilerServices;
using Korvel.Engine.Platform;

namespace Korvel.Match;

/// <summary>
/// A play-log line given as an interpolated string, formatted with the invariant culture into a reused buffer: a
/// line written during a play goes into the log's text without a string of its own.
/// </summary>
[InterpolatedStringHandler]
public ref struct PlayLogLine
{
    [StaticCache("a spare buffer kept for reuse; it holds no text between uses")]
    private static TextBuffer? spare;

    private readonly TextBuffer buffer;

    public PlayLogLine(int literalLength, int formattedCount)
    {
        // A hole that writes a line of its own while this one is built gets a buffer of its own.
        buffer = spare ?? new TextBuffer();
        spare = null;
        buffer.Clear();
    }

    public readonly void AppendLiteral(string text) => buffer.Append(text);

    public readonly void AppendFormatted(string? text) => buffer.Append(text);

    public readonly void AppendFormatted(ReadOnlySpan<char> text) => buffer.Append(text);

    public readonly void AppendFormatted<T>(T value) => buffer.Append(value, null, CultureInfo.InvariantCulture);

    public readonly void AppendFormatted<T>(T value, string? format) => buffer.Append(value, format, CultureInfo.InvariantCulture);

    public readonly ReadOnlySpan<char> Text => buffer.Span;

    /// <summary>The line has been taken: its buffer serves the next one.</summary>
    public readonly void Done() => spare = buffer;
}
