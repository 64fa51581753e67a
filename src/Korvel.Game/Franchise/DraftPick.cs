using MemoryPack;

namespace Korvel.Franchise;

/// <summary>
/// One selection right in one round of one year's draft. A value: the grids hold the picks themselves and change
/// them in place. A pick in a fresh grid, before it is issued, has no owners, index 0 and no history.
/// </summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial struct DraftPick
{
    public const string HistorySeparator = " > ";

    [MemoryPackOrder(0)] public string? TeamID_CurrentOwner { get; set; }
    /// <summary>The team the pick was issued to; the draft order places the pick by this team's standing.</summary>
    [MemoryPackOrder(1)] public string? TeamID_OriginalOwner { get; set; }
    /// <summary>The chosen player's index in the draft class; -1 until the pick is used.</summary>
    [MemoryPackOrder(2)] public int DraftedPlayerIndex { get; set; }
    /// <summary>The owners' abbreviations in order, joined by " > ".</summary>
    [MemoryPackOrder(3)] public string? DraftPickHistoryDisplay { get; set; }

    [MemoryPackConstructor]
    public DraftPick(string? TeamID_CurrentOwner, string? TeamID_OriginalOwner, int DraftedPlayerIndex, string? DraftPickHistoryDisplay)
    {
        this.TeamID_CurrentOwner = TeamID_CurrentOwner;
        this.TeamID_OriginalOwner = TeamID_OriginalOwner;
        this.DraftedPlayerIndex = DraftedPlayerIndex;
        this.DraftPickHistoryDisplay = DraftPickHistoryDisplay;
    }

    /// <summary>Issues a pick to a team.</summary>
    public DraftPick(string teamID, string teamAbbrev) : this(teamID, teamID, -1, teamAbbrev)
    {
    }

    public void DraftPlayerWithPick(int drafteeIndex) => DraftedPlayerIndex = drafteeIndex;

    public void TradeDraftPick(string receivingTeamID, string receivingTeamAbbrev)
    {
        TeamID_CurrentOwner = receivingTeamID;
        DraftPickHistoryDisplay = DraftPickHistoryDisplay + HistorySeparator + receivingTeamAbbrev;
    }
}
