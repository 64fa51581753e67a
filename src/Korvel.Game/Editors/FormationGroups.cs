/*
 * Splits a flat list of formation play lists into runs of neighbours and tracks which run, and
 * which entry in it, is on show. Build fills three parallel lists, indexed by group, with each
 * run's start, length and remembered entry. The navigation methods change only the group index or
 * the current group's entry, and the properties work out the list to show from them. Until Build
 * gets a non-empty list, Current is null and the texts are empty.
 */
using System.Globalization;
using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>
/// A side's formation play lists grouped by base formation, each group remembering the sub formation last shown.
/// A custom plays list always forms a group of its own.
/// </summary>
public sealed class FormationGroups
{
    private readonly List<int> starts = new();
    private readonly List<int> counts = new();
    private readonly List<int> subIndices = new();
    /// <summary>
    /// Held by reference, not copied. The starts and counts describe it as it was during Build, so
    /// call Build again after its contents change.
    /// </summary>
    private IReadOnlyList<FormationPlayList> lists = Array.Empty<FormationPlayList>();

    public int GroupCount => starts.Count;
    public int GroupIndex { get; private set; }
    public int SubIndex => GroupCount == 0 ? 0 : subIndices[GroupIndex];
    public int SubCount => GroupCount == 0 ? 0 : counts[GroupIndex];
    /// <summary>
    /// Position in the flat list: a group starting at 3 whose entry 1 is showing gives 4. It is -1
    /// when there are no groups.
    /// </summary>
    public int DisplayIndex => GroupCount == 0 ? -1 : starts[GroupIndex] + subIndices[GroupIndex];
    public FormationPlayList? Current => GroupCount == 0 ? null : lists[DisplayIndex];

    /// <summary>Groups the lists; every group starts on its first sub formation.</summary>
    public void Build(IReadOnlyList<FormationPlayList> formationLists)
    {
        lists = formationLists;
        starts.Clear();
        counts.Clear();
        subIndices.Clear();
        GroupIndex = 0;
        int i = 0;
        while (i < lists.Count)
        {
            int size = 1;
            if (!IsCustom(lists[i]))
            {
                var baseFormation = lists[i].GetFormationPositions()?.GetBaseFormation();
                // Only neighbours are joined, so base formations A, A, B, A make three groups with
                // starts 0, 2, 3 and sizes 2, 1, 1. Neighbours without formation positions compare
                // equal as null and join too.
                while (i + size < lists.Count && !IsCustom(lists[i + size])
                       && lists[i + size].GetFormationPositions()?.GetBaseFormation() == baseFormation)
                    size++;
            }
            starts.Add(i);
            counts.Add(size);
            subIndices.Add(0);
            i += size;
        }
    }

    public int GroupStart(int group) => starts[group];
    public int GroupSize(int group) => counts[group];

    public void ShowGroup(int group)
    {
        // An index out of range is ignored and the current group stays.
        if (group >= 0 && group < GroupCount) GroupIndex = group;
    }

    public bool NextGroup() => MoveGroup(1);
    public bool PreviousGroup() => MoveGroup(-1);
    public bool NextSub() => MoveSub(1);
    public bool PreviousSub() => MoveSub(-1);

    public bool IsCustomGroup => Current is { } list && IsCustom(list);

    public string BaseText => Current is null ? string.Empty : Current.GetName() + PlayOptions.Counter(GroupIndex, GroupCount);

    public string SubText => Current is null ? string.Empty : Current.GetSubFormationName() + PlayOptions.Counter(SubIndex, SubCount);

    /// <summary>
    /// The first play stands in for the whole list when the list itself is not marked custom;
    /// without a first play the answer is false.
    /// </summary>
    public static bool IsCustom(FormationPlayList list) =>
        list.IsCustomPlayList() || (list.GetPlay(0) is { } first && first.IsCustomPlay());

    private bool MoveGroup(int by)
    {
        // Stops at either end instead of wrapping round; false means nothing moved.
        int next = GroupIndex + by;
        if (next < 0 || next >= GroupCount) return false;
        GroupIndex = next;
        return true;
    }

    private bool MoveSub(int by)
    {
        if (GroupCount == 0) return false;
        int next = subIndices[GroupIndex] + by;
        if (next < 0 || next >= counts[GroupIndex]) return false;
        subIndices[GroupIndex] = next;
        return true;
    }

    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
