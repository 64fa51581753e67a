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

    private static readonly string[] suffixes = { "JR.", "SR.", "JR", "SR", "III", "II", "IV", "V" };

    /// <summary>
    /// Drops a trailing initial ("Kowal J.") or one generational suffix that stands as its own word (Jr., Sr., II,
    /// III, IV, V), then the blanks around what is left. A name that merely ends in I or V keeps its letter.
    /// </summary>
    public static string? CleanName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return name;
        string text = name.TrimEnd();
        if (text.Length == 0) return "";
        int space = text.LastIndexOfAny(new[] { ' ', '\t' });
        if (space > 0)
        {
            string last = text[(space + 1)..];
            foreach (var suffix in suffixes)
            {
                if (!last.Equals(suffix, StringComparison.OrdinalIgnoreCase)) continue;
                text = text[..space].TrimEnd();
                return text.TrimStart();
            }
            // A trailing initial: one letter and a full stop.
            if (last.Length == 2 && last[1] == '.' && char.IsLetter(last[0])) text = text[..space].TrimEnd();
        }
        return text.TrimStart();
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
