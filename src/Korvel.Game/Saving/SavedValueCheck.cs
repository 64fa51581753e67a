using System.Globalization;

namespace Korvel.Saving;

/// <summary>
/// Checks the values of a record just read from a file. A value that no screen can store (not a number, infinite,
/// outside its range) would break whatever reads it, so it goes back to its default and is named in <see cref="Replaced"/>.
/// </summary>
public sealed class SavedValueCheck
{
    private readonly List<string> replaced = [];

    /// <summary>One line per replaced value, naming the member.</summary>
    public IReadOnlyList<string> Replaced => replaced;

    public float Within(string member, float value, float min, float max, float fallback)
    {
        if (float.IsFinite(value) && value >= min && value <= max) return value;
        replaced.Add($"{member} holds {Show(value)}, outside {Show(min)} to {Show(max)}; the default {Show(fallback)} is used");
        return fallback;
    }

    public int Within(string member, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        replaced.Add($"{member} holds {Show(value)}, outside {Show(min)} to {Show(max)}; the default {Show(fallback)} is used");
        return fallback;
    }

    /// <summary>The value brought inside the range (the nearer end), for numbers whose nearest valid value keeps their sense.</summary>
    public int Limited(string member, int value, Teams.ValueRange range)
    {
        if (range.Contains(value)) return value;
        int limited = range.Clamp(value);
        replaced.Add($"{member} holds {Show(value)}, outside {Show(range.Min)} to {Show(range.Max)}; {Show(limited)} is used");
        return limited;
    }

    /// <summary>As <see cref="Limited(string, int, Teams.ValueRange)"/> for <paramref name="member"/> of <paramref name="owner"/>, joined only when the value is replaced.</summary>
    public int Limited(string owner, string member, int value, Teams.ValueRange range) =>
        range.Contains(value) ? value : Limited(owner + "." + member, value, range);

    /// <summary>As <see cref="Named{T}(string, T, T)"/> for <paramref name="member"/> of <paramref name="owner"/>, joined only when the value is replaced.</summary>
    public T Named<T>(string owner, string member, T value, T fallback) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : Named(owner + "." + member, value, fallback);

    /// <summary>An enum value that names no member goes back to <paramref name="fallback"/>.</summary>
    public T Named<T>(string member, T value, T fallback) where T : struct, Enum
    {
        if (Enum.IsDefined(value)) return value;
        replaced.Add($"{member} holds {value}, which names no {typeof(T).Name}; {fallback} is used");
        return fallback;
    }

    /// <summary>Records a replacement the caller made itself.</summary>
    public void Note(string line) => replaced.Add(line);

    /// <summary>The list without its null entries (no editor stores one, and every reader expects a record).</summary>
    public List<T> WithoutNulls<T>(string member, List<T> list) where T : class
    {
        int nulls = 0;
        foreach (var item in list)
            if (item is null) nulls++;
        if (nulls == 0) return list;
        replaced.Add($"{member} holds {nulls} empty {(nulls == 1 ? "entry" : "entries")}; {(nulls == 1 ? "it is" : "they are")} left out");
        list.RemoveAll(item => item is null);
        return list;
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
