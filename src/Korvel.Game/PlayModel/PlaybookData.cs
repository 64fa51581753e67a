using System.Globalization;
using System.Text;
using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.PlayModel;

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


    // ---- a side's whole playbook: its formation arrays in declaration order and its custom plays ----

    /// <summary>The formation arrays in declaration order; the plain record has none.</summary>
    private protected virtual bool[]?[] FormationArrays() => Array.Empty<bool[]?>();

    /// <summary>Replaces formation array <paramref name="k"/>; the plain record has none.</summary>
    private protected virtual void SetFormationArray(int k, bool[] flags)
    {
    }

    /// <summary>
    /// Lengthens each formation array shorter than its formation's play count (a playbook saved before the library
    /// grew) with "not in use", so a flag of every play exists. Returns how many arrays were lengthened.
    /// </summary>
    public int PadFormationArrays(IReadOnlyList<int> playCounts)
    {
        var arrays = FormationArrays();
        int padded = 0;
        for (int k = 0; k < arrays.Length && k < playCounts.Count; k++)
        {
            var flags = arrays[k];
            if ((flags?.Length ?? 0) >= playCounts[k]) continue;
            var longer = new bool[playCounts[k]];
            flags?.CopyTo(longer, 0);
            SetFormationArray(k, longer);
            padded++;
        }
        return padded;
    }

    /// <summary>The ids of the saved custom plays this playbook uses, made when asked to create them.</summary>
    private protected virtual List<long>? CustomPlayIds(bool create) => create ? new List<long>() : null;

    /// <summary>The saved custom plays of this playbook's side.</summary>
    private protected virtual FormationPlayList? SavedCustomPlays() => null;

    /// <summary>Names every saved custom play of the side.</summary>
    public void AddAllCustomPlays() => FillCustomPlayIds(CustomPlayIds(create: true)!, SavedCustomPlays());

    /// <summary>One flag per saved custom play of the side: true when this playbook names its id.</summary>
    public bool[] BuildBoolArrayForCustomPlaysInUse() => CustomPlaysInUse(CustomPlayIds(create: false), SavedCustomPlays());

    /// <summary>Names the saved custom plays whose flags are true, in save order.</summary>
    public void StoreCustomPlayIDsInUse(bool[] playsInUse) => StoreCustomPlays(CustomPlayIds(create: true)!, playsInUse, SavedCustomPlays());

    public int GetTotalNumberOfPlaysUsed() => TotalPlaysUsed(this, FormationArrays(), CustomPlayIds(create: false));

    public void AddAllPlaysInAllFormations()
    {
        foreach (var formation in FormationArrays()) AddAllPlaysInFormation(formation);
    }

    public void RemoveAllPlaysInAllFormations()
    {
        foreach (var formation in FormationArrays()) RemoveAllPlaysInFormation(formation);
    }

    /// <summary>The record's own arrays in formation order: a flag changed through the list changes the playbook.</summary>
    public List<bool[]?> CreateListOfPlaysInUseByFormation() => new(FormationArrays());

    /// <summary>The text file's lines after the name line: the formation lines, then one custom id a line.</summary>
    public string ConvertPlaybookToTextFormat() => ToText(FormationArrays(), CustomPlayIds(create: false));

    /// <summary>
    /// Reads the lines of a playbook text file (line 0, the name, is skipped). A text with too few lines or an id
    /// line that is no number is rejected with a <see cref="FormatException"/> and changes nothing. Ids that no
    /// saved custom play of the side carries are dropped.
    /// </summary>
    public void BuildPlaybookFromTextFile(string[] lines)
    {
        var formations = FormationArrays();
        var ids = ParseCustomPlayIdLines(lines, formations.Length);
        for (int k = 0; k < formations.Length; k++) PopulateFormationFromTextFile(formations[k], lines[k + 1]);
        var customPlays = CustomPlayIds(create: true)!;
        var saved = SavedCustomPlays();
        foreach (var id in ids)
            if (CustomPlayExists(saved, id)) customPlays.Add(id);
    }

    /// <summary>Takes the other playbook's flags over this record's array lengths; the custom plays are not copied.</summary>
    private protected void CopyFormationFlagsFrom(PlaybookData playbook)
    {
        var mine = FormationArrays();
        var theirs = playbook.FormationArrays();
        for (int k = 0; k < mine.Length; k++) CopyPlaysInUseFromFormation(mine[k], k < theirs.Length ? theirs[k] : null);
    }

    // Shared by the two playbook records: walking their formation arrays in declaration order.

    private static int TotalPlaysUsed(PlaybookData playbook, bool[]?[] formations, List<long>? customPlays)
    {
        int total = customPlays?.Count ?? 0;
        foreach (var formation in formations) total += playbook.GetNumberOfPlaysUsed(formation);
        return total;
    }

    private static string ToText(bool[]?[] formations, List<long>? customPlays)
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
    private static List<long> ParseCustomPlayIdLines(string[] lines, int formationCount)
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

    private static bool CustomPlayExists(FormationPlayList? savedPlays, long id)
    {
        if (savedPlays is null) return false;
        foreach (var play in savedPlays.GetPlays())
            if (play.GetCustomPlayID() == id) return true;
        return false;
    }

    private static void FillCustomPlayIds(List<long> into, FormationPlayList? savedPlays)
    {
        into.Clear();
        if (savedPlays is null) return;
        for (int i = 0; i < savedPlays.GetNumberOfPlaysInFormation(); i++)
            into.Add(savedPlays.GetPlay(i)!.GetCustomPlayID());
    }

    private static bool[] CustomPlaysInUse(List<long>? customPlays, FormationPlayList? savedPlays)
    {
        int count = savedPlays?.GetNumberOfPlaysInFormation() ?? 0;
        var inUse = new bool[count];
        for (int i = 0; i < count; i++)
            inUse[i] = customPlays is not null && customPlays.Contains(savedPlays!.GetPlay(i)!.GetCustomPlayID());
        return inUse;
    }

    private static void StoreCustomPlays(List<long> into, bool[] playsInUse, FormationPlayList? savedPlays)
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
