/*
 * Keeps offensive and defensive playbooks in two separate lists that are saved together as one
 * record. On load, SaveFiles.Decode decodes the file and then calls ReplaceInvalidValues before
 * handing the record on. The getters return the live lists, so whatever a caller adds or removes
 * there changes the record itself. Adding matches by name while deleting matches by object, and
 * both leave the other list alone. Changes stay in memory until the record is written.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>The user's own playbooks, in creation order.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_Playbooks : SavedGameData
{
    /// <summary>
    /// Numbering starts at 5, after the five members every save begins with
    /// (SaveFiles.CommonMembers). Saved files are matched by these numbers, so renumbering would
    /// break existing saves.
    /// </summary>
    [MemoryPackOrder(5)] public List<PlaybookDataOffense> offensivePlaybooks = [];
    [MemoryPackOrder(6)] public List<PlaybookDataDefense> defensivePlaybooks = [];

    [MemoryPackConstructor]
    public SGD_Playbooks()
    {
    }

    public SGD_Playbooks(string fileName) => this.fileName = fileName;

    /// <summary>A file may hold no list at all; the editors expect one.</summary>
    [MemoryPackOnDeserialized]
    private void ReplaceMissingLists()
    {
        offensivePlaybooks ??= [];
        defensivePlaybooks ??= [];
    }

    public override void ReplaceInvalidValues(SavedValueCheck check)
    {
        offensivePlaybooks = check.WithoutNulls(nameof(offensivePlaybooks), offensivePlaybooks);
        defensivePlaybooks = check.WithoutNulls(nameof(defensivePlaybooks), defensivePlaybooks);
    }

    public List<PlaybookDataOffense> GetPlaybooks_Offense() => offensivePlaybooks;

    public List<PlaybookDataDefense> GetPlaybooks_Defense() => defensivePlaybooks;

    public int GetCountOfOffensivePlaybooks() => offensivePlaybooks.Count;

    public int GetCountOfDefensivePlaybooks() => defensivePlaybooks.Count;

    public int GetCountOfAllPlaybooks() => offensivePlaybooks.Count + defensivePlaybooks.Count;

    /// <summary>Replaces the first playbook of the same name (case-sensitive) in place, else appends.</summary>
    public void AddOrUpdatePlaybook(PlaybookDataOffense playbook) => AddOrUpdate(offensivePlaybooks, playbook);

    public void AddOrUpdatePlaybook(PlaybookDataDefense playbook) => AddOrUpdate(defensivePlaybooks, playbook);

    /// <summary>
    /// Pass the object held in the list: a copy with the same name is not found, and nothing is
    /// removed.
    /// </summary>
    public void DeletePlaybook_Offense(PlaybookDataOffense playbook) => RemoveSame(offensivePlaybooks, playbook);

    public void DeletePlaybook_Defense(PlaybookDataDefense playbook) => RemoveSame(defensivePlaybooks, playbook);

    /// <summary>
    /// The index must lie within the list, or this throws. The new name is not compared with the
    /// others; PlaybookNameExists does that.
    /// </summary>
    public void UpdateNameOfOffensivePlaybook(int index, string name) => offensivePlaybooks[index].PlaybookName = name;

    public void UpdateNameOfDefensivePlaybook(int index, string name) => defensivePlaybooks[index].PlaybookName = name;

    /// <summary>Compares without regard to case, unlike <see cref="AddOrUpdatePlaybook(PlaybookDataOffense)"/>.</summary>
    public bool PlaybookNameExists(string playbookName, bool isOffensivePlaybook)
    {
        IEnumerable<PlaybookData?> playbooks = isOffensivePlaybook ? offensivePlaybooks : defensivePlaybooks;
        // With "Pro Set" stored, "pro set" counts as taken here, though AddOrUpdate would append
        // it as a second playbook.
        return playbooks.Any(p => string.Equals(p?.PlaybookName, playbookName, StringComparison.OrdinalIgnoreCase));
    }

    private static void AddOrUpdate<T>(List<T> playbooks, T playbook) where T : PlaybookData
    {
        // The ?. lets the search pass over a null entry instead of throwing.
        int index = playbooks.FindIndex(p => string.Equals(p?.PlaybookName, playbook.PlaybookName, StringComparison.Ordinal));
        if (index >= 0) playbooks[index] = playbook;
        else playbooks.Add(playbook);
    }

    private static void RemoveSame<T>(List<T> playbooks, T playbook) where T : class
    {
        int index = playbooks.FindIndex(p => ReferenceEquals(p, playbook));
        if (index >= 0) playbooks.RemoveAt(index);
    }
}
