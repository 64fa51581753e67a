using Korvel.Engine.Platform;
using Korvel.Mods;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>The match's language table: <c>key=value</c> lines from a file in the mods folder, a lookup that falls back to the key.</summary>
public static class GUI_Localization
{
    private static readonly Dictionary<string, string> nameValuePairs = new(StringComparer.Ordinal);

    /// <summary>The language file the match scene reads as its windows are built: its name in the mods folder, without ".txt".</summary>
    public static string language = DefaultLanguage;

    public const string DefaultLanguage = "English";

    public static int Count => nameValuePairs.Count;

    /// <summary>Reads "<paramref name="lang"/>.txt" of the mods folder; a missing or unreadable file leaves the table empty.</summary>
    public static void LoadLanguage(string lang)
    {
        nameValuePairs.Clear();
        string modsRoot = Path.GetFullPath(Application.ModsPath);
        string file = Path.Combine(modsRoot, lang + ".txt");
        string text;
        try
        {
            // A name that climbs out of the mods folder, or a link that leads out of it, is not read.
            if (ModManager.ResolveInsideMods(modsRoot, file, out string real) != ModPathCheck.Inside) throw new IOException("outside the mods folder");
            text = File.ReadAllText(real);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.Log("No Language Found, returning.");
            return;
        }
        Read(text);
    }

    /// <summary>Adds the pairs of a language text: comment lines, lines without exactly one "=" and blank keys or values are skipped.</summary>
    public static void Read(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            if (line.StartsWith('#')) continue;
            string[] parts = line.Split('=');
            if (parts.Length != 2) continue;
            string key = AssetManager.TrimString(parts[0]), value = AssetManager.TrimString(parts[1]);
            if (key.Length == 0 || value.Length == 0) continue;
            // A repeated key: the later line wins.
            nameValuePairs[key] = value;
        }
    }

    public static string GetLocalizedText(string text) => nameValuePairs.TryGetValue(text, out string? value) ? value : text;

    internal static void ResetStatics()
    {
        nameValuePairs.Clear();
        language = DefaultLanguage;
    }
}
