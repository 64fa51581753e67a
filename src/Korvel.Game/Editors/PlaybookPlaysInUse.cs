using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>
/// The plays in use of the playbook being edited, formation by formation: the playbook's own flag arrays (so a toggle
/// changes the record at once), one more array for the side's saved custom plays, and the running counts.
/// </summary>
public sealed class PlaybookPlaysInUse
{
    public const string OffenseTooFewText = "Offensive playbooks must have at least one base formation";
    public const string DefenseTooFewText = "Defensive playbooks must have at least three base formations";

    private readonly List<bool[]> flags = new();

    public PlaybookPlaysInUse(Plays library, PlaybookData playbook)
    {
        Playbook = playbook;
        IsOffensive = playbook is PlaybookDataOffense;

        var libraryLists = IsOffensive ? PlaybookDataOffense.FormationListsOf(library) : PlaybookDataDefense.FormationListsOf(library);
        var counts = new int[libraryLists.Length];
        for (int k = 0; k < counts.Length; k++) counts[k] = libraryLists[k]?.GetNumberOfPlaysInFormation() ?? 0;
        PaddedArrays = playbook.PadFormationArrays(counts);

        var arrays = playbook.CreateListOfPlaysInUseByFormation();
        for (int k = 0; k < arrays.Count; k++) flags.Add(arrays[k] ?? new bool[counts[k]]);
        CustomFlags = playbook.BuildBoolArrayForCustomPlaysInUse();

        // Every library play plus every saved custom play, in playbook order.
        if (IsOffensive)
        {
            library.allOffensivePlays.AddAllCustomPlays();
            library.BuildPlaybookFromPlaybookData_Offense(library.allOffensivePlays, Player.One, false);
            Lists = library.offPlaybookP1;
        }
        else
        {
            library.allDefensivePlays.AddAllCustomPlays();
            library.BuildPlaybookFromPlaybookData_Defense(library.allDefensivePlays, Player.One, false);
            Lists = library.defPlaybookP1;
        }
        Groups.Build(Lists);
    }

    public PlaybookData Playbook { get; }
    public bool IsOffensive { get; }
    /// <summary>How many of the playbook's arrays were shorter than their formation and were lengthened.</summary>
    public int PaddedArrays { get; }
    public IReadOnlyList<FormationPlayList> Lists { get; }
    public bool[] CustomFlags { get; }
    public FormationGroups Groups { get; } = new();

    /// <summary>The flags of the formation shown: a library formation's own array, or the custom plays' array.</summary>
    public bool[] CurrentFlags => FlagsOf(Groups.DisplayIndex);

    public int PlaysInFormation => Groups.Current?.GetNumberOfPlaysInFormation() ?? 0;

    public string PlaysUsedText => "USING " + FormationGroups.Number(CountTrue(CurrentFlags)) + " / " + FormationGroups.Number(PlaysInFormation) + " PLAYS";

    public void Toggle(int play)
    {
        var current = CurrentFlags;
        if (play >= 0 && play < current.Length) current[play] = !current[play];
    }

    public void SetAll(bool inUse) => Array.Fill(CurrentFlags, inUse);

    /// <summary>Base formations with a play in use; several sub formations of one base count once, custom plays never.</summary>
    public int FormationsInUse()
    {
        int used = 0;
        for (int g = 0; g < Groups.GroupCount; g++)
        {
            int start = Groups.GroupStart(g);
            if (FormationGroups.IsCustom(Lists[start])) continue;
            for (int k = start; k < start + Groups.GroupSize(g); k++)
            {
                if (CountTrue(FlagsOf(k)) == 0) continue;
                used++;
                break;
            }
        }
        return used;
    }

    public string ContentsText()
    {
        int a = 0, b = 0, c = 0;
        for (int k = 0; k < Lists.Count; k++)
        {
            var inUse = FlagsOf(k);
            var plays = Lists[k].GetPlays();
            for (int i = 0; i < plays.Count && i < inUse.Length; i++)
            {
                if (!inUse[i]) continue;
                if (IsOffensive)
                {
                    var type = (plays[i] as PlayDataOff)?.GetPlayType();
                    if (type == PlayType.Run) a++;
                    else if (type == PlayType.Pass) b++;
                }
                else
                {
                    var concept = plays[i].GetPlayConcept();
                    if (concept == PlayConcept.Blitz) a++;
                    else if (concept == PlayConcept.Man_Coverage) b++;
                    else c++;
                }
            }
        }
        var formations = FormationGroups.Number(FormationsInUse()) + " BASE FORMATIONS";
        return IsOffensive
            ? FormationGroups.Number(a) + " RUN  |  " + FormationGroups.Number(b) + " PASS\n" + formations
            : FormationGroups.Number(a) + " BLITZ  |  " + FormationGroups.Number(b) + " MAN  |  " + FormationGroups.Number(c) + " ZONE\n" + formations;
    }

    /// <summary>Why the playbook may not be saved and left yet, or null.</summary>
    public string? SaveRefusal()
    {
        int used = FormationsInUse();
        if (IsOffensive && used < 1) return OffenseTooFewText;
        if (!IsOffensive && used < 3) return DefenseTooFewText;
        return null;
    }

    /// <summary>Writes the custom plays in use into the playbook (the formation flags are already its own).</summary>
    public void StoreCustomPlays() => Playbook.StoreCustomPlayIDsInUse(CustomFlags);

    private bool[] FlagsOf(int listIndex)
    {
        if (listIndex < 0 || listIndex >= Lists.Count) return Array.Empty<bool>();
        if (FormationGroups.IsCustom(Lists[listIndex])) return CustomFlags;
        return listIndex < flags.Count ? flags[listIndex] : Array.Empty<bool>();
    }

    private static int CountTrue(bool[] values)
    {
        int n = 0;
        foreach (var v in values) if (v) n++;
        return n;
    }
}
