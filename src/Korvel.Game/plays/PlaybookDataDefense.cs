using MemoryPack;

namespace Korvel.Plays;

/// <summary>
/// A defensive playbook: one in-use flag array per formation (sized from the holder's built-in lists when made,
/// kept as stored when loaded) and the ids of the saved custom defensive plays it uses.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class PlaybookDataDefense : PlaybookData
{
    /// <summary>Nothing set: no flag arrays, no id list; used by the save reader.</summary>
    [MemoryPackConstructor]
    public PlaybookDataDefense()
    {
    }

    /// <summary>All-false flag arrays as long as the holder's built-in lists, and an empty custom-play list.</summary>
    public PlaybookDataDefense(string? name, PlaybookSource source, string? modFileName)
        : base(name, source, modFileName)
    {
        var lists = Plays.self is { } holder ? FormationListsOf(holder) : new FormationPlayList?[FormationCount];
        var arrays = new bool[]?[FormationCount];
        for (int k = 0; k < FormationCount; k++) arrays[k] = new bool[lists[k]?.GetNumberOfPlaysInFormation() ?? 0];
        SetFormationArrays(arrays);
        CustomPlays = new List<long>();
    }

    private static FormationPlayList? SavedCustomPlays => Plays.self?.customDefensivePlays;

    /// <summary>Names every saved custom defensive play.</summary>
    public void AddAllCustomPlays() => FillCustomPlayIds(CustomPlays ??= new List<long>(), SavedCustomPlays);

    /// <summary>One flag per saved custom defensive play: true when this playbook names its id.</summary>
    public bool[] BuildBoolArrayForCustomPlaysInUse() => CustomPlaysInUse(CustomPlays, SavedCustomPlays);

    /// <summary>Names the saved custom plays whose flags are true, in save order.</summary>
    public void StoreCustomPlayIDsInUse(bool[] playsInUse) => StoreCustomPlays(CustomPlays ??= new List<long>(), playsInUse, SavedCustomPlays);

    public int GetTotalNumberOfPlaysUsed() => TotalPlaysUsed(this, FormationArrays(), CustomPlays);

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
    public string ConvertPlaybookToTextFormat() => ToText(FormationArrays(), CustomPlays);

    /// <summary>
    /// Reads the lines of a playbook text file (line 0, the name, is skipped). A text with too few lines or an id
    /// line that is no number is rejected with a <see cref="FormatException"/> and changes nothing. Ids that no
    /// saved custom defensive play carries are dropped.
    /// </summary>
    public void BuildPlaybookFromTextFile(string[] lines)
    {
        var ids = ParseCustomPlayIdLines(lines, FormationCount);
        var formations = FormationArrays();
        for (int k = 0; k < formations.Length; k++) PopulateFormationFromTextFile(formations[k], lines[k + 1]);
        var customPlays = CustomPlays ??= new List<long>();
        var saved = SavedCustomPlays;
        foreach (var id in ids)
            if (CustomPlayExists(saved, id)) customPlays.Add(id);
    }

    /// <summary>Takes the other playbook's flags over this record's array lengths; the custom plays are not copied.</summary>
    public void CopyPlayUsageFromExistingPlaybook(PlaybookDataDefense playbook)
    {
        var mine = FormationArrays();
        var theirs = playbook.FormationArrays();
        for (int k = 0; k < mine.Length; k++) CopyPlaysInUseFromFormation(mine[k], theirs[k]);
    }
}
