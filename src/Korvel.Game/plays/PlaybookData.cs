using System.Globalization;
using System.Text;
using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.Plays;

/// <summary>
/// What every playbook has (name, origin, mod file) and the operations on one formation's in-use flags:
/// flag i is play i of that formation's built-in list.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class PlaybookData
{
    private const string PlaybooksFolderName = "Playbooks";

    [MemoryPackOrder(1)] public string? PlaybookName { get; set; }
    [MemoryPackOrder(2)] public PlaybookSource Source { get; set; }

    /// <summary>The mod text file a mod playbook was read from; accepted only inside the mods folder's "Playbooks" folders.</summary>
    [MemoryPackOrder(3)]
    public string? ModFilePathAndName
    {
        get => modFilePathAndName;
        set => modFilePathAndName = AcceptedModFilePath(value);
    }

    [MemoryPackIgnore] private string? modFilePathAndName;

    [MemoryPackConstructor]
    public PlaybookData()
    {
    }

    public PlaybookData(string? name, PlaybookSource source, string? modFilePathAndName)
    {
        PlaybookName = name;
        Source = source;
        ModFilePathAndName = modFilePathAndName;
    }

    /// <summary>Copies a selection into a formation array of the same length.</summary>
    public void SetSelectedPlays(bool[]? formation, bool[] playSelections)
    {
        if (formation is null) return;
        if (formation.Length != playSelections.Length)
        {
            Debug.Log("The length of the formation is different from the length of the plays. This should not be.");
            return;
        }
        Array.Copy(playSelections, formation, formation.Length);
    }

    public void AddAllPlaysInFormation(bool[]? formation)
    {
        if (formation is not null) Array.Fill(formation, true);
    }

    public void RemoveAllPlaysInFormation(bool[]? formation)
    {
        if (formation is not null) Array.Fill(formation, false);
    }

    public int GetNumberOfPlaysUsed(bool[]? formation)
    {
        if (formation is null) return 0;
        int count = 0;
        foreach (var inUse in formation)
            if (inUse) count++;
        return count;
    }

    /// <summary>The formation's line of the text file: "1" or "0" per play, then a line feed.</summary>
    public static string ConvertFormationToTextFormat(bool[]? formation)
    {
        if (formation is null) return "\n";
        var line = new StringBuilder(formation.Length + 1);
        foreach (var inUse in formation) line.Append(inUse ? '1' : '0');
        return line.Append('\n').ToString();
    }

    /// <summary>
    /// Sets the flags from a formation line: any character but "0" marks a play as in use. A line written before the
    /// formation gained plays is shorter: its missing flags are off. Characters past the array are ignored.
    /// </summary>
    public void PopulateFormationFromTextFile(bool[]? formation, string line)
    {
        if (formation is null) return;
        for (int i = 0; i < formation.Length; i++)
            formation[i] = i < line.Length && line[i] != '0';
    }

    /// <summary>Copies another playbook's flags for the same formation; flags the other array lacks are off, extras ignored.</summary>
    public void CopyPlaysInUseFromFormation(bool[]? thisFormation, bool[]? otherFormation)
    {
        if (thisFormation is null) return;
        for (int i = 0; i < thisFormation.Length; i++)
            thisFormation[i] = otherFormation is not null && i < otherFormation.Length && otherFormation[i];
    }

    /// <summary>True when the path resolves to a file inside the mods folder's "Playbooks" folder tree.</summary>
    public static bool IsInsideModPlaybookFolders(string path)
    {
        try
        {
            var root = Path.GetFullPath(Path.Combine(Application.ModsPath, PlaybooksFolderName)) + Path.DirectorySeparatorChar;
            var full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Application.ModsPath, path));
            return full.StartsWith(root, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    // A saved playbook (or its cloud copy) could name any file; later rewrites and deletes follow this path.
    private static string? AcceptedModFilePath(string? path)
    {
        if (string.IsNullOrEmpty(path) || IsInsideModPlaybookFolders(path)) return path;
        Debug.LogWarning($"[PlaybookData] ModFilePathAndName: \"{path}\" is not inside the mods \"{PlaybooksFolderName}\" folders, the path is dropped.");
        return string.Empty;
    }

    // Shared by the two playbook records: walking their formation arrays in declaration order.

    protected static int TotalPlaysUsed(PlaybookData playbook, bool[]?[] formations, List<long>? customPlays)
    {
        int total = customPlays?.Count ?? 0;
        foreach (var formation in formations) total += playbook.GetNumberOfPlaysUsed(formation);
        return total;
    }

    protected static string ToText(bool[]?[] formations, List<long>? customPlays)
    {
        var text = new StringBuilder();
        foreach (var formation in formations) text.Append(ConvertFormationToTextFormat(formation));
        if (customPlays is not null)
            foreach (var id in customPlays) text.Append(id.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Parses the custom-play id lines after the formation lines. A file with too few lines or an id that is not a
    /// number is rejected whole, before anything is changed.
    /// </summary>
    protected static List<long> ParseCustomPlayIdLines(string[] lines, int formationCount)
    {
        if (lines.Length < formationCount + 1)
            throw new FormatException($"A playbook text needs a name line and {formationCount} formation lines; it has {lines.Length} lines.");
        var ids = new List<long>();
        for (int i = formationCount + 1; i < lines.Length; i++)
        {
            if (!long.TryParse(lines[i].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id))
                throw new FormatException($"Line {i} of the playbook text is not a custom play id: \"{lines[i]}\".");
            ids.Add(id);
        }
        return ids;
    }

    protected static bool CustomPlayExists(FormationPlayList? savedPlays, long id)
    {
        if (savedPlays is null) return false;
        foreach (var play in savedPlays.GetPlays())
            if (play.GetCustomPlayID() == id) return true;
        return false;
    }

    protected static void FillCustomPlayIds(List<long> into, FormationPlayList? savedPlays)
    {
        into.Clear();
        if (savedPlays is null) return;
        for (int i = 0; i < savedPlays.GetNumberOfPlaysInFormation(); i++)
            into.Add(savedPlays.GetPlay(i)!.GetCustomPlayID());
    }

    protected static bool[] CustomPlaysInUse(List<long>? customPlays, FormationPlayList? savedPlays)
    {
        int count = savedPlays?.GetNumberOfPlaysInFormation() ?? 0;
        var inUse = new bool[count];
        for (int i = 0; i < count; i++)
            inUse[i] = customPlays is not null && customPlays.Contains(savedPlays!.GetPlay(i)!.GetCustomPlayID());
        return inUse;
    }

    protected static void StoreCustomPlays(List<long> into, bool[] playsInUse, FormationPlayList? savedPlays)
    {
        into.Clear();
        for (int i = 0; i < playsInUse.Length; i++)
        {
            if (!playsInUse[i]) continue;
            var play = savedPlays?.GetPlay(i) ?? throw new ArgumentOutOfRangeException(nameof(playsInUse), $"Flag {i} names no saved custom play.");
            into.Add(play.GetCustomPlayID());
        }
    }
}
