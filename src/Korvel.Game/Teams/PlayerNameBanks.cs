using Korvel.Engine.Platform;
using Korvel.Startup;

namespace Korvel.Teams;

/// <summary>
/// The first- and last-name banks that random players and coaches draw from: the texts "playerFirstNames" and
/// "playerLastNames" of the text catalogue "players", one name per line, empty lines dropped, each name trimmed.
/// </summary>
public static class PlayerNameBanks
{
    public const string CatalogueKey = "players";
    public const string FirstNamesKey = "playerFirstNames";
    public const string LastNamesKey = "playerLastNames";

    /// <summary>Where the bank texts lie in the content, read directly when no asset registry is running (tools, tests).</summary>
    public static string Folder => Path.Combine(Application.ContentPath, "names");

    public static string[] LoadPlayerFirstNamesBank() => Load(FirstNamesKey);

    public static string[] LoadPlayerLastNameBank() => Load(LastNamesKey);

    private static string[] Load(string key)
    {
        var text = FromRegistry(key) ?? FromContentFolder(key);
        return text is null ? Array.Empty<string>() : AssetManager.SplitAndTrimTextFile(text);
    }

    private static string? FromRegistry(string key) =>
        PersistentData.instance is { } data && data.textAddressableCollection.ContainsKey(CatalogueKey) ? data.LoadText(CatalogueKey, key) : null;

    private static string? FromContentFolder(string key)
    {
        string path = Path.Combine(Folder, key + ".txt");
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException e)
        {
            Debug.LogError("[PlayerNameBanks] Load: could not read the name bank " + path + ", it stays empty. " + e.Message);
            return null;
        }
    }
}
