using Korvel.PlayLibrary;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>
/// An offensive playbook: one in-use flag array per formation (sized from the holder's built-in lists when made,
/// kept as stored when loaded) and the ids of the saved custom offensive plays it uses.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class PlaybookDataOffense : PlaybookData
{
    /// <summary>Nothing set: no flag arrays, no id list; used by the save reader.</summary>
    [MemoryPackConstructor]
    public PlaybookDataOffense()
    {
    }

    /// <summary>All-false flag arrays as long as the holder's built-in lists, and an empty custom-play list.</summary>
    public PlaybookDataOffense(string? name, PlaybookSource source, string? modFileName)
        : base(name, source, modFileName)
    {
        var lists = Plays.self is { } holder ? FormationListsOf(holder) : new FormationPlayList?[FormationCount];
        var arrays = new bool[]?[FormationCount];
        for (int k = 0; k < FormationCount; k++) arrays[k] = new bool[lists[k]?.GetNumberOfPlaysInFormation() ?? 0];
        SetFormationArrays(arrays);
        CustomPlays = new List<long>();
    }

    private protected override FormationPlayList? SavedCustomPlays() => Plays.self?.customOffensivePlays;

    private protected override List<long>? CustomPlayIds(bool create) => create ? CustomPlays ??= new List<long>() : CustomPlays;

    /// <summary>Takes the other playbook's flags over this record's array lengths; the custom plays are not copied.</summary>
    public void CopyPlayUsageFromExistingPlaybook(PlaybookDataOffense playbook) => CopyFormationFlagsFrom(playbook);
}
