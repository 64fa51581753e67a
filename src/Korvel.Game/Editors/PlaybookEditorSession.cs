using Korvel.Mods;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Editors;

/// <summary>
/// The playbook editor's list and actions over every playbook the game knows: built-in, custom (the save store) and,
/// with mods in use, the mod playbooks. Custom playbook names are unique per side, ignoring case.
/// </summary>
public sealed class PlaybookEditorSession
{
    public const int PlaybooksPerPage = 7;
    public const string DefaultNewName = "NEW PLAYBOOK";
    public const string CannotEditText = "Default playbooks cannot be edited. First copy the playbook, then edit the copy.";
    public const string CannotRenameText = "Default playbooks cannot be renamed.";
    public const string CannotDeleteText = "Default playbooks cannot be deleted.";
    public const string ModsOffText = "You must enable mods before you can export playbooks. Mods can be enabled under Settings > Data.";
    public const string AlreadyModText = "This playbook already exists in an external file. Only non-mod playbooks may be exported.";
    public const string NameTakenText = "A playbook with that name already exists. Choose another name.";

    private readonly Plays library;
    private readonly SGD_Playbooks store;
    private readonly Func<bool> modsInUse;

    public PlaybookEditorSession(Plays library, SGD_Playbooks store, Func<bool> modsInUse)
    {
        this.library = library;
        this.store = store;
        this.modsInUse = modsInUse;
    }

    public bool SaveOnExitNeeded { get; private set; }
    public int Page { get; private set; } = 1;
    public string? LastSaveProblem { get; private set; }

    public List<PlaybookEntry> MasterList()
    {
        var all = new List<PlaybookEntry>();
        Add(all, library.playbookList_Offense, true, PlaybookSource.Default);
        Add(all, library.playbookList_Defense, false, PlaybookSource.Default);
        Add(all, store.GetPlaybooks_Offense(), true, PlaybookSource.Custom);
        Add(all, store.GetPlaybooks_Defense(), false, PlaybookSource.Custom);
        if (modsInUse())
        {
            Add(all, PlayLibrarySources.ModOffensivePlaybooks(), true, PlaybookSource.Mod);
            Add(all, PlayLibrarySources.ModDefensivePlaybooks(), false, PlaybookSource.Mod);
        }
        return all;
    }

    public int PageCount => (MasterList().Count + PlaybooksPerPage - 1) / PlaybooksPerPage;

    /// <summary>The entries of the current page (a page past the end is brought back to the last one).</summary>
    public List<PlaybookEntry> PageEntries()
    {
        var all = MasterList();
        int pages = (all.Count + PlaybooksPerPage - 1) / PlaybooksPerPage;
        if (Page > pages) Page = Math.Max(1, pages);
        int first = (Page - 1) * PlaybooksPerPage;
        return all.GetRange(first, Math.Clamp(all.Count - first, 0, PlaybooksPerPage));
    }

    public string PageText => "PAGE " + FormationGroups.Number(Page) + " / " + FormationGroups.Number(PageCount);

    public bool NextPage()
    {
        if (Page >= PageCount) return false;
        Page++;
        return true;
    }

    public bool PreviousPage()
    {
        if (Page <= 1) return false;
        Page--;
        return true;
    }

    /// <summary>A new, empty custom playbook of the side, stored at once; a name the side already uses is refused.</summary>
    public PlaybookData? CreateNewPlaybook(string name, bool isOffensive, out string? refusal)
    {
        refusal = NameRefusal(name, isOffensive, except: null);
        if (refusal is not null) return null;
        if (isOffensive)
        {
            var playbook = new PlaybookDataOffense(name, PlaybookSource.Custom, string.Empty);
            store.AddOrUpdatePlaybook(playbook);
            SaveOnExitNeeded = true;
            return playbook;
        }
        var defense = new PlaybookDataDefense(name, PlaybookSource.Custom, string.Empty);
        store.AddOrUpdatePlaybook(defense);
        SaveOnExitNeeded = true;
        return defense;
    }

    /// <summary>Why the entry's action is refused, or null when it may go ahead.</summary>
    public static string? EditRefusal(PlaybookEntry entry) => entry.Source == PlaybookSource.Default ? CannotEditText : null;
    public static string? RenameRefusal(PlaybookEntry entry) => entry.Source == PlaybookSource.Default ? CannotRenameText : null;
    public static string? DeleteRefusal(PlaybookEntry entry) => entry.Source == PlaybookSource.Default ? CannotDeleteText : null;

    public string? ExportRefusal(PlaybookEntry entry) =>
        !PlayLibrarySources.UseModsAssets() ? ModsOffText : entry.Source == PlaybookSource.Mod ? AlreadyModText : null;

    public const string ExportedText = "PLAYBOOK SUCCESSFULLY EXPORTED TO:\n", ExportFailedText = "The playbook could not be exported.";

    private static PlaybookModManager? ModPlaybooks => ModManager.self is { } mods && mods && mods.IsInitialized ? mods.playbookManager : null;

    /// <summary>Writes the playbook as a new file of the mods folder's playbooks: the file's full path, or null when it could not be written.</summary>
    public string? Export(PlaybookEntry entry)
    {
        if (ModPlaybooks is not { } files) return null;
        return entry.Playbook is PlaybookDataOffense off ? files.ExportPlaybook_Offense(off) : files.ExportPlaybook_Defense((PlaybookDataDefense)entry.Playbook);
    }

    /// <summary>Renames a custom playbook, or a mod playbook's file; a name another playbook of the side already uses is refused and nothing changes.</summary>
    public string? Rename(PlaybookEntry entry, string name)
    {
        if (RenameRefusal(entry) is { } refused) return refused;
        if (entry.Source == PlaybookSource.Mod)
        {
            if (ModPlaybooks is not { } files) return null;
            if (files.DoesNameExistAlready(name, entry.IsOffensive)) return NameTakenText;
            bool renamed = entry.IsOffensive ? files.ChangePlaybookName_Offense(entry.IndexInSourceList, name) : files.ChangePlaybookName_Defense(entry.IndexInSourceList, name);
            return renamed ? null : NameTakenText;
        }
        var taken = NameRefusal(name, entry.IsOffensive, except: entry.Playbook);
        if (taken is not null) return taken;
        if (entry.IsOffensive) store.UpdateNameOfOffensivePlaybook(entry.IndexInSourceList, name);
        else store.UpdateNameOfDefensivePlaybook(entry.IndexInSourceList, name);
        SaveOnExitNeeded = true;
        return null;
    }

    /// <summary>A custom copy named "name(n)" with the first free n; it takes the plays in use, not the custom plays.</summary>
    public PlaybookData Copy(PlaybookEntry entry)
    {
        var name = CopyName(entry.Name, entry.IsOffensive);
        PlaybookData copy;
        if (entry.Playbook is PlaybookDataOffense off)
        {
            var made = new PlaybookDataOffense(name, PlaybookSource.Custom, string.Empty);
            made.CopyPlayUsageFromExistingPlaybook(off);
            store.AddOrUpdatePlaybook(made);
            copy = made;
        }
        else
        {
            var made = new PlaybookDataDefense(name, PlaybookSource.Custom, string.Empty);
            made.CopyPlayUsageFromExistingPlaybook((PlaybookDataDefense)entry.Playbook);
            store.AddOrUpdatePlaybook(made);
            copy = made;
        }
        SaveOnExitNeeded = true;
        return copy;
    }

    public string CopyName(string name, bool isOffensive)
    {
        for (int n = 1; ; n++)
        {
            var candidate = name + "(" + FormationGroups.Number(n) + ")";
            if (!store.PlaybookNameExists(candidate, isOffensive)) return candidate;
        }
    }

    public string? Delete(PlaybookEntry entry)
    {
        if (DeleteRefusal(entry) is { } refused) return refused;
        if (entry.Source == PlaybookSource.Mod)
        {
            if (ModPlaybooks is { } files)
            {
                if (entry.Playbook is PlaybookDataOffense modOff) files.DeletePlaybook_Offense(modOff);
                else files.DeletePlaybook_Defense((PlaybookDataDefense)entry.Playbook);
            }
            return null;
        }
        if (entry.Source != PlaybookSource.Custom) return null;
        if (entry.Playbook is PlaybookDataOffense off) store.DeletePlaybook_Offense(off);
        else store.DeletePlaybook_Defense((PlaybookDataDefense)entry.Playbook);
        SaveOnExitNeeded = true;
        return null;
    }

    /// <summary>Stores an edited custom playbook in place of the one of its name; a mod playbook's own file is rewritten.</summary>
    public void StoreEdited(PlaybookData playbook)
    {
        if (playbook.Source == PlaybookSource.Mod)
        {
            ModPlaybooks?.SaveEdited(playbook);
            return;
        }
        if (playbook is PlaybookDataOffense off) store.AddOrUpdatePlaybook(off);
        else store.AddOrUpdatePlaybook((PlaybookDataDefense)playbook);
        SaveOnExitNeeded = true;
    }

    /// <summary>Writes the playbooks when they changed; a failed write keeps them marked.</summary>
    public bool Leave(Func<bool> writePlaybooks)
    {
        if (!SaveOnExitNeeded) return true;
        if (!writePlaybooks())
        {
            LastSaveProblem = "The playbooks could not be saved.";
            return false;
        }
        SaveOnExitNeeded = false;
        LastSaveProblem = null;
        return true;
    }

    private string? NameRefusal(string name, bool isOffensive, PlaybookData? except)
    {
        IEnumerable<PlaybookData> side = isOffensive ? store.GetPlaybooks_Offense() : store.GetPlaybooks_Defense();
        foreach (var playbook in side)
            if (!ReferenceEquals(playbook, except) && string.Equals(playbook.PlaybookName, name, StringComparison.OrdinalIgnoreCase))
                return NameTakenText;
        return null;
    }

    private static void Add<T>(List<PlaybookEntry> into, IReadOnlyList<T> playbooks, bool isOffensive, PlaybookSource source) where T : PlaybookData
    {
        for (int i = 0; i < playbooks.Count; i++) into.Add(new PlaybookEntry(playbooks[i], isOffensive, source, i));
    }
}
