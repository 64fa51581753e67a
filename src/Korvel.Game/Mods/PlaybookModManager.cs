using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Mods;

/// <summary>
/// The playbooks kept as text files in the mods folder's "Playbooks/Offense" and "Playbooks/Defense": read at
/// start-up, written, renamed, deleted and exported for the playbook editor. The lists are rebuilt after every write,
/// so they always mirror the files. A file that does not hold a whole playbook is skipped with a log line.
/// </summary>
public sealed class PlaybookModManager
{
    public string pathToPlaybooksRoot = "", pathToOffensivePlaybooks = "", pathToDefensivePlaybooks = "";
    public List<PlaybookDataOffense> offensivePlaybooks = new();
    public List<PlaybookDataDefense> defensivePlaybooks = new();

    /// <summary>Why files were skipped at the last reading (the mods scene shows them).</summary>
    public readonly List<string> skipped = new();

    public void Path(string p)
    {
        pathToPlaybooksRoot = p;
        pathToOffensivePlaybooks = p + "Offense/";
        pathToDefensivePlaybooks = p + "Defense/";
        offensivePlaybooks = new();
        defensivePlaybooks = new();
    }

    public void Init()
    {
        ModFiles.EnsureFolder(pathToPlaybooksRoot);
        ModFiles.EnsureFolder(pathToOffensivePlaybooks);
        ModFiles.EnsureFolder(pathToDefensivePlaybooks);
        LoadPlaybooks();
    }

    public List<PlaybookDataOffense> GetPlaybooks_Offense() => offensivePlaybooks;

    public List<PlaybookDataDefense> GetPlaybooks_Defense() => defensivePlaybooks;

    public void LoadPlaybooks()
    {
        offensivePlaybooks = new();
        defensivePlaybooks = new();
        skipped.Clear();
        foreach (var file in PlaybookFiles(pathToOffensivePlaybooks))
            if (Read(file, isOffense: true) is PlaybookDataOffense playbook) offensivePlaybooks.Add(playbook);
        foreach (var file in PlaybookFiles(pathToDefensivePlaybooks))
            if (Read(file, isOffense: false) is PlaybookDataDefense playbook) defensivePlaybooks.Add(playbook);
    }

    // Only ".txt" files count; anything else a user leaves there (notes, backups) is not a playbook.
    private static IEnumerable<string> PlaybookFiles(string folder) =>
        ModFiles.FilesIn(folder).Where(f => f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase));

    private PlaybookData? Read(string file, bool isOffense)
    {
        try
        {
            var lines = ModFiles.ReadText(file).TrimEnd().Split('\n');
            for (int i = 0; i < lines.Length; i++) lines[i] = lines[i].TrimEnd('\r');
            if (lines[0].Length == 0) throw new FormatException("line 1 holds no name");
            PlaybookData playbook = isOffense
                ? new PlaybookDataOffense(lines[0], PlaybookSource.Mod, file)
                : new PlaybookDataDefense(lines[0], PlaybookSource.Mod, file);
            playbook.BuildPlaybookFromTextFile(lines);
            return playbook;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or OverflowException)
        {
            string line = "Skipped the playbook file " + file + ": " + e.Message;
            skipped.Add(LogText.Printable(line, LogText.PathLength));
            TeamModManager.Log(Korvel.LogType.WARNING, line);
            Debug.LogWarning("[PlaybookModManager] " + LogText.Printable(line, LogText.PathLength));
            return null;
        }
    }

    private static string TextOf(string name, PlaybookData playbook) => name + "\n" + playbook.ConvertPlaybookToTextFormat();

    // ---- export, delete, rename, save ----

    /// <summary>
    /// Writes the playbook as a new mod file: offense under the first free name, name(1), name(2) and so on (the
    /// name line takes the suffix); defense under name, name1, name2 with its own name kept. Returns the file, or null.
    /// </summary>
    public string? ExportPlaybook_Offense(PlaybookDataOffense playbook)
    {
        string name = playbook.PlaybookName ?? "";
        for (int n = 0; ; n++)
        {
            string candidate = n == 0 ? name : name + "(" + n.ToString(CultureInfo.InvariantCulture) + ")";
            if (Contained(pathToOffensivePlaybooks, candidate) is not { } path) return null;
            if (File.Exists(path)) continue;
            return Write(path, TextOf(candidate, playbook)) ? path : null;
        }
    }

    public string? ExportPlaybook_Defense(PlaybookDataDefense playbook)
    {
        string name = playbook.PlaybookName ?? "";
        for (int n = 0; ; n++)
        {
            string candidate = n == 0 ? name : name + n.ToString(CultureInfo.InvariantCulture);
            if (Contained(pathToDefensivePlaybooks, candidate) is not { } path) return null;
            if (File.Exists(path)) continue;
            return Write(path, TextOf(name, playbook)) ? path : null;
        }
    }

    public void DeletePlaybook_Offense(PlaybookDataOffense playbook)
    {
        if (OwnFile(playbook, pathToOffensivePlaybooks) is { } file && ModFiles.TryDelete(file)) offensivePlaybooks.Remove(playbook);
    }

    public void DeletePlaybook_Defense(PlaybookDataDefense playbook)
    {
        if (OwnFile(playbook, pathToDefensivePlaybooks) is { } file && ModFiles.TryDelete(file)) defensivePlaybooks.Remove(playbook);
    }

    public bool DoesNameExistAlready(string name, bool isOffensivePlaybook) =>
        Contained(isOffensivePlaybook ? pathToOffensivePlaybooks : pathToDefensivePlaybooks, name) is not { } path || File.Exists(path);

    /// <summary>Writes the playbook under its new name, then removes the old file; a name that is not plain changes nothing.</summary>
    public bool ChangePlaybookName_Offense(int indexInList, string newName) =>
        Rename(offensivePlaybooks[indexInList], pathToOffensivePlaybooks, newName, () => DeletePlaybook_Offense(offensivePlaybooks[indexInList]));

    public bool ChangePlaybookName_Defense(int indexInList, string newName) =>
        Rename(defensivePlaybooks[indexInList], pathToDefensivePlaybooks, newName, () => DeletePlaybook_Defense(defensivePlaybooks[indexInList]));

    private bool Rename(PlaybookData playbook, string folder, string newName, Action deleteOld)
    {
        if (Contained(folder, newName) is not { } path) return false;
        string text = TextOf(newName, playbook);
        // The new file is written first: a failed write keeps the old one.
        if (!Write(path, text, reload: false)) return false;
        if (!string.Equals(OwnFile(playbook, folder), path, StringComparison.Ordinal)) deleteOld();
        LoadPlaybooks();
        return true;
    }

    /// <summary>
    /// Rewrites the playbook's own file from the editor's lists: every entry but the last is a formation's flags, the
    /// last the side's saved custom plays in use.
    /// </summary>
    public bool SavePlaybook_Offense(List<bool[]?> listOfFormationPlayUse, int indexInList) =>
        Save(offensivePlaybooks[indexInList], pathToOffensivePlaybooks, listOfFormationPlayUse, id => SavedPlays()?.GetPlays_Offense() is { } plays && id < plays.Count ? plays[id].GetCustomPlayID() : null);

    public bool SavePlaybook_Defense(List<bool[]?> listOfFormationPlayUse, int indexInList) =>
        Save(defensivePlaybooks[indexInList], pathToDefensivePlaybooks, listOfFormationPlayUse, id => SavedPlays()?.GetPlays_Defense() is { } plays && id < plays.Count ? plays[id].GetCustomPlayID() : null);

    private static SGD_Plays? SavedPlays() => SavedGameManager.self is { } saves && saves ? saves.plays : null;

    private bool Save(PlaybookData playbook, string folder, List<bool[]?> lists, Func<int, long?> customPlayId)
    {
        if (OwnFile(playbook, folder) is not { } path || lists.Count == 0) return false;
        var text = new System.Text.StringBuilder();
        text.Append(playbook.PlaybookName).Append('\n');
        for (int i = 0; i < lists.Count - 1; i++) text.Append(PlaybookData.ConvertFormationToTextFormat(lists[i]));
        if (lists[^1] is { } inUse)
            for (int i = 0; i < inUse.Length; i++)
                if (inUse[i] && customPlayId(i) is { } id) text.Append(id.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return Write(path, text.ToString());
    }

    /// <summary>Rewrites an edited mod playbook's own file with its name, formations and custom plays.</summary>
    public bool SaveEdited(PlaybookData playbook)
    {
        string folder = playbook is PlaybookDataOffense ? pathToOffensivePlaybooks : pathToDefensivePlaybooks;
        return OwnFile(playbook, folder) is { } path && Write(path, TextOf(playbook.PlaybookName ?? "", playbook));
    }

    // A playbook's file must be inside its side's folder: the path came from a file list, but may have been stored.
    private static string? OwnFile(PlaybookData playbook, string folder)
    {
        if (playbook.ModFilePathAndName is not { Length: > 0 } file) return null;
        string full = System.IO.Path.GetFullPath(file);
        string root = System.IO.Path.GetFullPath(folder);
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    private static string? Contained(string folder, string name) => ModFiles.Contained(folder, name, "PlaybookModManager") is null ? null : ModFiles.Contained(folder, name + ".txt", "PlaybookModManager");

    private bool Write(string path, string text, bool reload = true)
    {
        try
        {
            ModFiles.ReplaceText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TeamModManager.Log(Korvel.LogType.ERROR, "Could not write the playbook file " + path + " (" + e.Message + ")");
            return false;
        }
        if (reload) LoadPlaybooks();
        return true;
    }
}
