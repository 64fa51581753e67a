/*
 * Keeps three dependent selections, player, category and assignment, and writes the chosen
 * assignment into the play. SelectPlayerToEdit rebuilds Categories for the slot and looks for the
 * entry equal to the route the player already has; the next and previous methods step from there
 * and stop at the ends. Stepping to another category selects its first assignment.
 * SelectAssignment is the one place where the play, and the options if given, are updated. An
 * index of −1 means nothing is selected.
 */
using Korvel.Engine.Platform;
using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>
/// The player, category and assignment rows of the edit view. A player offered no category shows both rows empty
/// and keeps his assignment.
/// </summary>
public sealed class AssignmentMenu
{
    private readonly IReadOnlyDictionary<string, AssignmentGroup> groups;
    private readonly CreatePlayType type;
    private readonly PlayData play;
    private readonly FormationPositions formation;
    private readonly PlayOptions? options;

    public AssignmentMenu(IReadOnlyDictionary<string, AssignmentGroup> groups, CreatePlayType type, PlayData play, PlayOptions? options)
    {
        this.groups = groups;
        this.type = type;
        this.play = play;
        this.options = options;
        // SelectPlayerToEdit needs the formation for position names and categories, so a play
        // without one is refused here.
        formation = play.GetFormation() ?? throw new ArgumentException("the play has no formation", nameof(play));
    }

    public int SelectedPlayer { get; private set; } = -1;
    public List<AssignmentGroup> Categories { get; } = new();
    public int CategoryIndex { get; private set; } = -1;
    public int AssignmentIndex { get; private set; } = -1;
    public string PlayerText { get; private set; } = string.Empty;
    public string CategoryText { get; private set; } = string.Empty;
    public string AssignmentText { get; private set; } = string.Empty;

    public void SelectPlayerToEdit(int slot)
    {
        if (slot < 0 || slot >= PlayData.SlotCount) return;
        SelectedPlayer = slot;
        PlayerText = (formation.GetStartingPositionInFormation(slot) ?? string.Empty) + PlayOptions.Counter(slot, PlayData.SlotCount);
        Categories.Clear();
        // A play that isn't a PlayDataOff can't be asked for a handoff target, so −1 is passed on.
        int handoff = play is PlayDataOff off ? off.GetHandoffTarget() : -1;
        // Names missing from groups and groups without assignments are skipped, so each entry in
        // Categories has an assignment at index 0 to select.
        foreach (var name in AssignmentMenus.CategoriesFor(type, formation, slot, handoff))
            if (groups.TryGetValue(name, out var group) && group.AssignmentsInCategory.Count > 0) Categories.Add(group);
        AutoSelectCategoryAndAssignment();
    }

    public void SelectNextPlayer() { if (SelectedPlayer < PlayData.SlotCount - 1) SelectPlayerToEdit(SelectedPlayer + 1); }
    public void SelectPreviousPlayer() { if (SelectedPlayer > 0) SelectPlayerToEdit(SelectedPlayer - 1); }

    public void SelectNextAssignmentCategory()
    {
        // With no categories the index is −1 and the count 0, so 0 >= 0 returns before anything
        // changes.
        if (CategoryIndex + 1 >= Categories.Count) return;
        SelectAssignmentCategory(CategoryIndex + 1);
        SelectAssignment(0);
    }

    public void SelectPreviousAssignmentCategory()
    {
        if (CategoryIndex <= 0) return;
        SelectAssignmentCategory(CategoryIndex - 1);
        SelectAssignment(0);
    }

    public void SelectNextAssignment() { if (CategoryIndex >= 0 && AssignmentIndex + 1 < Current.AssignmentsInCategory.Count) SelectAssignment(AssignmentIndex + 1); }
    public void SelectPreviousAssignment() { if (AssignmentIndex > 0) SelectAssignment(AssignmentIndex - 1); }

    /// <summary>
    /// Changes only the category and its text; AssignmentIndex keeps its value from the former
    /// category until SelectAssignment runs, so the two are called in that order.
    /// </summary>
    public void SelectAssignmentCategory(int index)
    {
        if (index < 0 || index >= Categories.Count) return;
        CategoryIndex = index;
        CategoryText = Categories[index].CategoryName + PlayOptions.Counter(index, Categories.Count);
    }

    /// <summary>Gives the player the assignment and updates what depends on it.</summary>
    public void SelectAssignment(int index)
    {
        // The category is tested first because Current indexes Categories with it.
        if (CategoryIndex < 0 || index < 0 || index >= Current.AssignmentsInCategory.Count) return;
        AssignmentIndex = index;
        var route = Current.AssignmentsInCategory[index];
        AssignmentText = (route.GetRouteName() ?? string.Empty) + PlayOptions.Counter(index, Current.AssignmentsInCategory.Count);
        play.SetAssignment(SelectedPlayer, route);
        options?.CheckForUpdatesToPlayDataOnAssignmentChange(SelectedPlayer);
    }

    private AssignmentGroup Current => Categories[CategoryIndex];

    private void AutoSelectCategoryAndAssignment()
    {
        CategoryIndex = AssignmentIndex = -1;
        CategoryText = AssignmentText = string.Empty;
        if (Categories.Count == 0) return;
        var route = play.GetRouteData(SelectedPlayer);
        for (int c = 0; c < Categories.Count; c++)
        {
            var list = Categories[c].AssignmentsInCategory;
            for (int a = 0; a < list.Count; a++)
            {
                // The first equal route wins, so one listed in two categories is shown under the
                // earlier.
                if (!list[a].Equals(route)) continue;
                SelectAssignmentCategory(c);
                SelectAssignment(a);
                return;
            }
        }
        Debug.Log("Unable to find the player's current assignment in the list of available assignments. Player Index: " + SelectedPlayer
            + "  Assignment: " + route.GetRouteName());
        // With no match the first assignment is selected, and SelectAssignment writes it to the
        // play, so selecting such a player replaces his route.
        SelectAssignmentCategory(0);
        SelectAssignment(0);
    }
}
