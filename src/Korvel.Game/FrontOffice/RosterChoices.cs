using Korvel.Franchise;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.FrontOffice;

/// <summary>
/// Roster searches as the front office uses them. The plain searches answer slot 0 when nobody qualifies, which
/// would release whoever holds slot 0 (often a starter); these answer the lowest-rated player instead.
/// </summary>
public static class RosterChoices
{
    /// <summary>Lowest-rated player at the position aged at least <paramref name="minimumAge"/>; else the roster's lowest-rated; −1 for an empty roster.</summary>
    public static int WorstAtPositionOrWorst(RosterData roster, Position position, int minimumAge)
    {
        int slot = roster.FindWorstPlayerAtPosition(position, minimumAge, null);
        return roster.GetPlayer(slot) is { } player && player.PlayerPosition == position && player.Age >= minimumAge ? slot : Worst(roster);
    }

    /// <summary>The weakest player old enough at the least needed backup position; else the roster's lowest-rated.</summary>
    public static int LeastNeededOrWorst(RosterData roster, int minimumAge)
    {
        var position = roster.FindLeastNeededBackupPosition();
        // With no position above its target the search answers QB, whose only passer may not go.
        return HasSpare(roster, position) ? WorstAtPositionOrWorst(roster, position, minimumAge) : Worst(roster);
    }

    /// <summary>
    /// The roster's lowest-rated player (the earliest on ties) whose position keeps its starters without him, so no
    /// release leaves the team unable to field a unit (its only kicker, its only passer); with no such player the
    /// lowest-rated of all. −1 for an empty roster.
    /// </summary>
    public static int Worst(RosterData roster)
    {
        int worst = -1, lowest = int.MaxValue;
        for (int i = 0; i < roster.numberOfPlayersOnRoster; i++)
        {
            if (roster.GetPlayer(i) is not { } player || !HasSpare(roster, player.PlayerPosition)) continue;
            int overall = player.GetOverall();
            if (overall < lowest)
            {
                lowest = overall;
                worst = i;
            }
        }
        if (worst >= 0) return worst;
        int slot = roster.FindWorstPlayer(0, -1, -1, -1);
        return roster.GetPlayer(slot) is null ? -1 : slot;
    }

    /// <summary>The position has more players than it starts.</summary>
    private static bool HasSpare(RosterData roster, Position position) =>
        roster.FindNumberOfPlayersAtPosition(position) > RosterData.GetNumberOfStartersForPosition(position);

    /// <summary>A player joining a team carries his season line under its abbreviation, or gets one.</summary>
    public static void FollowSeasonLine(SGD_FranchiseData franchise, TeamData team, PlayerData player)
    {
        if (player.CurrentSeasonStats is not null) player.UpdateSeasonStatsWithNewTeamName(team.GetAbbreviation());
        else player.CreateNewPlayerStatsForSeason(FranchiseStatsView.BaseYear + franchise.seasonNumber, team.GetAbbreviation());
    }
}
