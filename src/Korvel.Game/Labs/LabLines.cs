using System.Globalization;

namespace Korvel.Labs;

/// <summary>
/// The labs' on-screen lines, written into a buffer and looked up among the lines already made: a string is made
/// only for a line not seen before. A lab repeats one match-up, so after its first plays every line it shows every
/// step has been made once and showing it allocates nothing.
/// </summary>
public sealed class LabLines
{
    /// <summary>Lines kept at most; past it the kept ones are dropped and made again as they come.</summary>
    public const int Capacity = 16384;

    private readonly Dictionary<string, string> made = new();
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup;
    private char[] buffer = new char[128];
    private int length;

    public LabLines() => lookup = made.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Distinct lines made so far.</summary>
    public int Count => made.Count;

    public LabLines Begin()
    {
        length = 0;
        return this;
    }

    public LabLines Add(string text)
    {
        Room(text.Length);
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
        return this;
    }

    public LabLines Add(char c)
    {
        Room(1);
        buffer[length++] = c;
        return this;
    }

    /// <summary>A number as its ToString with <paramref name="format"/> and the invariant culture writes it.</summary>
    public LabLines Add(float value, string? format = null)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture)) Room(buffer.Length);
        length += written;
        return this;
    }

    public LabLines Add(int value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, default, CultureInfo.InvariantCulture)) Room(buffer.Length);
        length += written;
        return this;
    }

    /// <summary>An enum value's name as its ToString gives it (its number when it has none), without boxing it.</summary>
    public LabLines AddName<T>(T value, int number) where T : struct, Enum => Enum.GetName(value) is { } name ? Add(name) : Add(number);

    /// <summary>The line written since <see cref="Begin"/>, the same string each time it comes again.</summary>
    public string End()
    {
        var text = buffer.AsSpan(0, length);
        if (lookup.TryGetValue(text, out var line)) return line;
        if (made.Count >= Capacity) made.Clear();
        line = text.ToString();
        made[line] = line;
        return line;
    }

    /// <summary>
    /// Puts the line written since <see cref="Begin"/> on <paramref name="text"/> from the buffer, for lines whose
    /// numbers change every step: no string is made for them on the step.
    /// </summary>
    public void Show(Engine.UI.Text? text) => text?.SetValue(buffer.AsSpan(0, length));

    private void Room(int more)
    {
        if (length + more > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
    }
}
