namespace Korvel.Teams;

// Replacing a player who has to leave the line-ups (injury, fatigue, release), and the rules that say who may come in.
public partial class DepthChart
{
    /// <summary>Upper bound of replacement passes for one leaving player: one per spot is more than enough.</summary>
    private const int MaxReplacementPasses = 41;

    public static bool IsSubBelowPlayerInDepthChart(StartingPosition outPlayerStartingPosition, StartingPosition inPlayerStartingPosition) =>
        inPlayerStartingPosition == StartingPosition.None
        || (outPlayerStartingPosition == StartingPosition.TE2 && inPlayerStartingPosition == StartingPosition.TE3)
        || (outPlayerStartingPosition == StartingPosition.NB && inPlayerStartingPosition == StartingPosition.DB);

    public static bool IsValidFatigueSubstitution(Position outPlayerPosition, Position inPlayerPosition) =>
        outPlayerPosition == inPlayerPosition || (outPlayerPosition == Position.FB && inPlayerPosition == Position.TE);

    /// <summary>Whether the fatigue pass has taken that roster index out.</summary>
    public static bool IsPlayerOnFatigueList(int indexOnTeam, IReadOnlyCollection<int> fatiguedPlayerIndexes) => fatiguedPlayerIndexes.Contains(indexOnTeam);

    /// <summary>A bench player always; a secondary holder for a primary spot; otherwise only DB for NB and TE3 for TE2.</summary>
    private static bool IsEligible(StartingPosition outgoing, StartingPosition candidate)
    {
        if (candidate == StartingPosition.None) return true;
        if (!IsSecondaryStartingPosistion(candidate)) return false;
        if (outgoing != StartingPosition.None && !IsSecondaryStartingPosistion(outgoing)) return true;
        return (outgoing == StartingPosition.NB && candidate == StartingPosition.DB) || (outgoing == StartingPosition.TE2 && candidate == StartingPosition.TE3);
    }

    /// <summary>
    /// The first eligible candidate, in order of overall at the outgoing player's position, that passes the filter;
    /// -1 when none.
    /// </summary>
    private int FindCandidate(int playerIndexToSubOut, Func<PlayerData, PlayerData, bool> fits, IReadOnlyCollection<int>? fatigued)
    {
        var outgoing = MainRoster?.GetPlayer(playerIndexToSubOut);
        if (outgoing is null) return -1;
        var spot = GetStartingPosition_Specific(playerIndexToSubOut);
        OrderPlayersByOverall(outgoing.PlayerPosition);
        foreach (int index in playerList)
        {
            if (index == playerIndexToSubOut || IsInjured(index)) continue;
            if (fatigued is not null && fatigued.Contains(index)) continue;
            if (!IsEligible(spot, GetStartingPosition_Specific(index))) continue;
            if (fits(outgoing, MainRoster!.GetPlayer(index)!)) return index;
        }
        return -1;
    }

    public int FindBenchPlayerWithTheSamePosition(int playerIndexToSubOut) =>
        FindCandidate(playerIndexToSubOut, (outgoing, candidate) => candidate.PlayerPosition == outgoing.PlayerPosition, null);

    /// <summary>Replaces a player leaving the line-ups in every place he holds; the caller empties his roster slot afterwards.</summary>
    public void SubInNextPlayerOnDepthChartForThisStarter(int playerIndexToSubOut)
    {
        if (ReplaceOnce(playerIndexToSubOut)) EnsurePlayerIsNotStillInStartingPosition(playerIndexToSubOut);
        ReplaceInRemainingUnits(playerIndexToSubOut);
    }

    /// <summary>
    /// Once out of every spot, a leaving player can still stand in units outside the starting spots (a front the scheme does not use, the
    /// coverage and return units): each such unit takes the best healthy player of his position it does not already
    /// use, so no unit is left naming a slot about to be emptied.
    /// </summary>
    private void ReplaceInRemainingUnits(int leaving)
    {
        var outgoing = MainRoster?.GetPlayer(leaving);
        // A player nobody could replace at his spot keeps it, and with it his other places.
        if (outgoing is null || GetStartingPosition_Specific(leaving) != StartingPosition.None) return;
        bool ordered = false;
        EnsureFormationsInitialized();
        foreach (var unit in allFormations)
        {
            if (Array.IndexOf(unit, leaving) < 0) continue;
            if (!ordered)
            {
                OrderPlayersByOverall(outgoing.PlayerPosition);
                ordered = true;
            }
            int replacement = -1;
            foreach (int index in playerList)
            {
                if (index == leaving || IsInjured(index) || Array.IndexOf(unit, index) >= 0) continue;
                replacement = index;
                break;
            }
            if (replacement >= 0) SubstitutePlayers(leaving, replacement, false, unit);
        }
    }

    /// <summary>
    /// Runs the replacement again while the leaving player still holds a spot (he may have taken a secondary spot from
    /// the player sent in). It stops when a pass finds nobody, leaving that spot as it is.
    /// </summary>
    public void EnsurePlayerIsNotStillInStartingPosition(int playerIndexToSubOut)
    {
        for (int pass = 0; pass < MaxReplacementPasses; pass++)
        {
            if (GetStartingPosition_Specific(playerIndexToSubOut) == StartingPosition.None) return;
            if (!ReplaceOnce(playerIndexToSubOut)) return;
        }
    }

    /// <summary>One replacement pass: returner re-picks, then a same-position or any-position swap. True when a spot was swapped.</summary>
    private bool ReplaceOnce(int playerIndexToSubOut)
    {
        if (GetStartingKickReturnerIndex() == playerIndexToSubOut) RepickReturner(Position.KR, kickRetPlayers, playerIndexToSubOut);
        if (GetStartingPuntReturnerIndex() == playerIndexToSubOut) RepickReturner(Position.PR, puntRetPlayers, playerIndexToSubOut);
        if (GetStartingPosition_Specific(playerIndexToSubOut) == StartingPosition.None) return false;

        int replacement = FindBenchPlayerWithTheSamePosition(playerIndexToSubOut);
        if (replacement < 0) replacement = FindCandidate(playerIndexToSubOut, (_, _) => true, null);
        if (replacement < 0) return false;
        SubstitutePlayers(playerIndexToSubOut, replacement, false, null);
        return true;
    }

    /// <summary>The best uninjured returner other than the leaving player, swapped in the return unit only.</summary>
    private void RepickReturner(Position returnerPosition, int[] unit, int leaving)
    {
        OrderPlayersByOverall(returnerPosition);
        foreach (int index in playerList)
        {
            if (index == leaving || IsInjured(index)) continue;
            SubstitutePlayers(unit[ReturnerSlot], index, false, unit);
            return;
        }
    }

    /// <summary>Sends in a rested player of the same position (or a tight end for a fullback); -1 with the line-ups unchanged when none fits.</summary>
    public int SubInNextPlayerOnDepthChartForFatiguedPlayer(int playerIndexToSubOut, IReadOnlyCollection<int> fatiguedPlayerIndexes)
    {
        int replacement = FindCandidate(playerIndexToSubOut,
            (outgoing, candidate) => IsValidFatigueSubstitution(outgoing.PlayerPosition, candidate.PlayerPosition), fatiguedPlayerIndexes);
        if (replacement < 0) return -1;
        SubstitutePlayers(playerIndexToSubOut, replacement, false, null);
        return replacement;
    }
}
