using Korvel.Engine.Platform;

namespace Korvel.Teams;

/// <summary>
/// The first- and last-name banks that random players and coaches draw from: one name per line in
/// content/names, empty lines dropped, each name trimmed.
/// </summary>
public static class PlayerNameBanks
{
    public const string FirstNamesFile = "playerFirstNames.txt";
    public const string LastNamesFile = "playerLastNames.txt";

    public static string Folder => Path.Combine(Application.ContentPath, "names");

    public static string[] LoadPlayerFirstNamesBank() => Load(FirstNamesFile);

    public static string[] LoadPlayerLastNameBank() => Load(LastNamesFile);

    private static string[] Load(string fileName)
    {
        string path = Path.Combine(Folder, fileName);
        try
        {
            return SplitAndTrim(File.ReadAllText(path));
        }
        catch (IOException e)
        {
            Debug.LogError("[PlayerNameBanks] Load: could not read the name bank " + path + ", it stays empty. " + e.Message);
            return Array.Empty<string>();
        }
    }

    /// <summary>One entry per line feed, empty pieces dropped, each piece trimmed (a line of blanks stays as an empty name).</summary>
    public static string[] SplitAndTrim(string contents)
    {
        var pieces = contents.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < pieces.Length; i++) pieces[i] = pieces[i].Trim();
        return pieces;
    }
}
