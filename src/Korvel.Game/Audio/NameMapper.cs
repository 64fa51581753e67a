using System.Text.Json;
using Korvel.Engine.Platform;

namespace Korvel.Audio;

/// <summary>"Names.json": canonical last names with the spellings that should be voiced by the same clip.</summary>
public sealed class NameVariationsData
{
    public Dictionary<string, List<string>?>? Names { get; set; }
}

/// <summary>Maps a player's last name to the name form the announcer has clips for.</summary>
public static class NameMapper
{
    public const string FileName = "Names.json";

    private static Dictionary<string, string>? table;

    /// <summary>Where the file is read from; tests point it at a fixture.</summary>
    public static Func<string, string?> ReadStreamingAsset { get; set; } = DefaultRead;

    public static string? WhoAmI(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return name;
        if (table is null) InitializeNameDictionary();
        string k = CleanName(name)!.ToUpperInvariant();
        return table!.TryGetValue(k, out var canonical) ? canonical : k;
    }

    /// <summary>
    /// Drops a trailing initial ("Kowal J.") or else one generational suffix (III, IV, JR, SR, II, or a last V or I),
    /// with or without a blank before it, then the blanks around what is left. The suffix test is blind to word
    /// boundaries, so a name that merely ends in I or V loses that letter; "Names.json" maps those forms back.
    /// </summary>
    public static string? CleanName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return name;
        int end = TrimmedEnd(name, name.Length);
        if (end == 0) return "";
        if (end >= 2 && name[end - 1] == '.' && char.IsLetter(name[end - 2]))
            end = TrimmedEnd(name, end - 2);
        else
        {
            int drop = SuffixLength(name, end);
            if (drop > 0) end = TrimmedEnd(name, end - drop);
        }
        int start = 0;
        while (start < end && char.IsWhiteSpace(name[start])) start++;
        return start == 0 && end == name.Length ? name : name[start..end];
    }

    private static int SuffixLength(string name, int end)
    {
        if (end >= 3 && IsAscii(name[end - 3], 'I') && IsAscii(name[end - 2], 'I') && IsAscii(name[end - 1], 'I')) return 3;
        if (end >= 2)
        {
            char a = name[end - 2], b = name[end - 1];
            if ((IsAscii(a, 'I') && (IsAscii(b, 'V') || IsAscii(b, 'I'))) || ((IsAscii(a, 'J') || IsAscii(a, 'S')) && IsAscii(b, 'R'))) return 2;
        }
        return IsAscii(name[end - 1], 'V') || IsAscii(name[end - 1], 'I') ? 1 : 0;
    }

    /// <summary>Only the ASCII letter counts: a dotless or accented I is part of the name.</summary>
    private static bool IsAscii(char c, char upper) => c == upper || c == (char)(upper + ('a' - 'A'));

    private static int TrimmedEnd(string text, int end)
    {
        while (end > 0 && char.IsWhiteSpace(text[end - 1])) end--;
        return end;
    }

    public static void InitializeNameDictionary()
    {
        table = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            string? json = ReadStreamingAsset(FileName);
            if (json is null)
            {
                Debug.LogWarning("[NameMapper] " + FileName + " was not found in the streaming assets folder; using the built-in name variations");
                AddHardcodedNameVariations();
                return;
            }
            var data = JsonSerializer.Deserialize<NameVariationsData>(json);
            if (data?.Names is not { Count: > 0 } names)
            {
                AddHardcodedNameVariations();
                return;
            }
            foreach (var (canonical, variations) in names)
            {
                table[canonical] = canonical;
                if (variations is null) continue;
                foreach (var v in variations)
                    if (!string.IsNullOrWhiteSpace(v)) table[v.ToUpperInvariant()] = canonical;
            }
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Loaded {0} name variations from JSON file.", table.Count));
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError("Error loading name variations from JSON: " + e.Message);
            AddHardcodedNameVariations();
        }
    }

    /// <summary>Without the file the mapping only cleans names.</summary>
    private static void AddHardcodedNameVariations() =>
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Using {0} hardcoded name variations.", table!.Count));

    private static string? DefaultRead(string fileName)
    {
        string path = Path.Combine(Application.StreamingAssetsPath, fileName);
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (IOException) { return null; }
    }

    internal static void ResetStatics()
    {
        table = null;
        ReadStreamingAsset = DefaultRead;
    }
}
