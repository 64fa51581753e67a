/*
 * Serves named integers from one static dictionary, which the first access fills from a JSON file
 * through Load. Sets and deletes change memory alone, so a caller must run Save for them to
 * outlast the process. File access errors and malformed JSON end in a logged warning, and the game
 * carries on with the values in memory or with an empty store.
 */
using System.Text.Json;

namespace Korvel.Engine.Platform;

/// <summary>A small integer key-value store kept in "preferences.json" in the data folder.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";
    private static Dictionary<string, int>? values;

    private static string FilePath => Path.Combine(Application.DataPath, FileName);

    private static Dictionary<string, int> Values => values ??= Load();

    public static int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) => Values[key] = value;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Writes the store; a failure is logged and the values stay in memory.</summary>
    public static void Save()
    {
        try
        {
            Directory.CreateDirectory(Application.DataPath);
            // The text goes to a temporary file first and is then moved over the real one, so a
            // write that fails halfway leaves the previous preferences intact.
            var temp = FilePath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(Values));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[Preferences] Save: could not write {FilePath}: {e.Message}; the values are kept in memory");
        }
    }

    /// <summary>
    /// Drops the cached values, unsaved changes included; the next access runs Load again.
    /// </summary>
    internal static void Reload() => values = null;

    private static Dictionary<string, int> Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return new Dictionary<string, int>();
            // A file holding just the JSON word null deserializes to null, which becomes an empty
            // store.
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(FilePath)) ?? new Dictionary<string, int>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning($"[Preferences] Load: could not read {FilePath}: {e.Message}; starting with no preferences");
            return new Dictionary<string, int>();
        }
    }
}
