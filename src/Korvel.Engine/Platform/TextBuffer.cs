namespace Korvel.Engine.Platform;

/// <summary>
/// A growable line of characters that is written again and again: numbers and enum names go in without boxing or
/// strings of their own, so a warm buffer makes a line without allocating.
/// </summary>
public sealed class TextBuffer
{
    private char[] chars;
    private int length;

    public TextBuffer(int capacity = 256) => chars = new char[Math.Max(16, capacity)];

    public int Length => length;

    public ReadOnlySpan<char> Span => chars.AsSpan(0, length);

    public void Clear() => length = 0;

    public void Append(char c)
    {
        Room(1);
        chars[length++] = c;
    }

    public void Append(string? text) => Append(text.AsSpan());

    public void Append(ReadOnlySpan<char> text)
    {
        Room(text.Length);
        text.CopyTo(chars.AsSpan(length));
        length += text.Length;
    }

    /// <summary>The value as its ToString(<paramref name="format"/>, <paramref name="provider"/>) writes it.</summary>
    /// <remarks>
    /// Optimised from the first call: unoptimised code boxes a value type for the interface checks, and a line
    /// that is logged a few times a match never runs often enough to be optimised otherwise.
    /// </remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Append<T>(T value, string? format, IFormatProvider? provider)
    {
        if (typeof(T).IsEnum && format is null)
        {
            // An enum value is never null.
#pragma warning disable CS8714
            Append(EnumNames<T>.Of(value));
#pragma warning restore CS8714
            return;
        }
        if (value is ISpanFormattable)
        {
            int written;
            // A constrained call: a value type is not boxed.
            while (!((ISpanFormattable)value).TryFormat(chars.AsSpan(length), out written, format, provider)) Room(chars.Length);
            length += written;
            return;
        }
        if (value is IFormattable) Append(((IFormattable)value).ToString(format, provider));
        else Append(value?.ToString());
    }

    /// <summary>The line so far as a string.</summary>
    public override string ToString() => Span.ToString();

    private void Room(int more)
    {
        if (length + more > chars.Length) Array.Resize(ref chars, Math.Max(chars.Length * 2, length + more));
    }

    /// <summary>
    /// Makes every name of <typeparamref name="T"/> a line can show now (set-up time), so a value first written in
    /// the middle of play allocates nothing.
    /// </summary>
    public static void PrepareNames<T>() where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>()) EnumNames<T>.Of(value);
    }

    /// <summary>Each enum value's name is made once (lines are built on more than one thread in tests).</summary>
    private static class EnumNames<T> where T : notnull
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<T, string> names = new();

        public static string Of(T value)
        {
            if (names.TryGetValue(value, out var name)) return name;
            name = value.ToString() ?? "";
            names.TryAdd(value, name);
            return name;
        }
    }
}
