using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>One playbook of the editor's master list: where it is held and what the list entry shows.</summary>
public readonly record struct PlaybookEntry(PlaybookData Playbook, bool IsOffensive, PlaybookSource Source, int IndexInSourceList)
{
    public string Name => Playbook.PlaybookName ?? string.Empty;

    public string PlayCountText => FormationGroups.Number(Playbook.GetTotalNumberOfPlaysUsed()) + " PLAYS";
}
