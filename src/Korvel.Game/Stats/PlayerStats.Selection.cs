/*
 * Builds the text of a player's award card and decides which players a category table holds.
 * GetStatHighlights turns one stat line into label and value texts, formatted with the helpers in
 * the display part of the class. GetPlayersActiveInStatCategory ranks an array of lines by the
 * activity figure of GetStatActivityByCategory, while HasStatsInCategoryOrIsStarter answers for
 * one roster slot from its line and the team's depth chart. The methods share no state and change
 * neither the lines nor the chart.
 */
using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Stats;

// What an award card shows of a line, and which players a category table lists.
public partial class PlayerStats
{
    /// <summary>
    /// Counted in pairs, while the list counts single texts, hence the doubling wherever it is
    /// used. Only AddUpToThree enforces it; the branches that call Add directly stay within it
    /// because they have at most three calls.
    /// </summary>
    private const int MaxHighlightPairs = 3;

    /// <summary>Label and value texts, alternating, chosen by position; empty (and a log line) for a position without highlights.</summary>
    public static List<string> GetStatHighlights(PlayerStats playerStats, Position position)
    {
        var s = playerStats;
        var list = new List<string>(2 * MaxHighlightPairs);
        switch (position)
        {
            // The call order is the priority, since later figures find the list full. With 1
            // interception, 2 sacks, 1 tackle for loss and 5 tackles the card shows INT, SACK and
            // TFL, and the tackles drop out.
            case Position.OT or Position.G or Position.C or Position.DT or Position.DE or Position.OLB or Position.ILB
                or Position.CB or Position.FS or Position.SS:
                AddUpToThree(list, s.TotalTDs >= 1, "TDS", s.TotalTDs);
                AddUpToThree(list, s.Interceptions >= 1, "INT", s.Interceptions);
                AddUpToThree(list, s.Sacks > 0, "SACK", s.Sacks);
                AddUpToThree(list, s.TacklesForLoss > 0, "TFL", s.TacklesForLoss);
                AddUpToThree(list, s.ForcedFumbles > 0, "FF", s.ForcedFumbles);
                // Applies even at 0, so a line without any figures still yields "TKL", "0" instead
                // of an empty card. As it takes a place itself, PDEF below fits only when at most
                // one earlier figure applied.
                AddUpToThree(list, true, "TKL", s.Tackles);
                AddUpToThree(list, s.KnockDowns > 0, "PDEF", s.KnockDowns);
                break;
            case Position.WR or Position.TE:
                Add(list, "REC", Count(s.Receptions));
                Add(list, "YDS", Grouped(s.ReceivingYards));
                if (s.TotalTDs >= 1) Add(list, "TDS", Count(s.TotalTDs));
                break;
            case Position.RB or Position.FB:
                Add(list, "RUSH", Count(s.RushAttempts));
                Add(list, "YDS", Grouped(s.RushYards));
                if (s.TotalTDs >= 1) Add(list, "TDS", Count(s.TotalTDs));
                break;
            case Position.QB:
                // Below 100 attempts the raw pair is shown, such as "18/25"; from 100 on it
                // becomes a whole percentage, so 130 of 200 reads "65%".
                Add(list, "COMP", s.QBAttempts < 100
                    ? Count(s.QBCompletions) + "/" + Count(s.QBAttempts)
                    : CompletionPercentage(s.QBCompletions, s.QBAttempts));
                Add(list, "YDS", Grouped(s.QBPassYards));
                if (s.QBPassTDs > 0) Add(list, "TDS", Count(s.QBPassTDs));
                break;
            // Only made kicks bring up a pair, so 0 of 2 field goals is not shown, and a kicker
            // who made nothing gets an empty list without a log line.
            case Position.K:
                if (s.FGMade > 0) Add(list, "FGS", Count(s.FGMade) + "/" + Count(s.FGAttempted));
                if (s.XPMade > 0) Add(list, "PATS", Count(s.XPMade) + "/" + Count(s.XPAttempted));
                break;
            default:
                Debug.Log("Unspecified position earned an award by Position: " + position);
                break;
        }
        return list;
    }

    private static void Add(List<string> list, string label, string value)
    {
        list.Add(label);
        list.Add(value);
    }

    private static void AddUpToThree(List<string> list, bool applies, string label, int value)
    {
        // Six texts are three full pairs; because texts are only added two at a time, the count
        // stays even and a label never loses its value.
        if (applies && list.Count < 2 * MaxHighlightPairs) Add(list, label, Count(value));
    }

    /// <summary>How busy a line is in a category; 0 for an unknown category.</summary>
    public static float GetStatActivityByCategory(PlayerStats s, StatCategory category) => category switch
    {
        StatCategory.Passing => s.QBAttempts,
        StatCategory.Rushing => s.RushAttempts,
        StatCategory.Receiving => s.Receptions + s.Targets,
        StatCategory.Defense => s.Sacks * 3f + s.Tackles + s.KnockDowns + s.Interceptions * 10f + s.FumbleRecoveries * 10f + s.ForcedFumbles * 5f,
        StatCategory.Kicking => s.Punts + s.FGAttempted + s.XPAttempted,
        StatCategory.Returns => s.PuntReturns + s.KickReturns,
        _ => 0f,
    };

    /// <summary>
    /// The indexes of at most <paramref name="numberOfPlayersToFind"/> lines active in the category, most active
    /// first. Kept entries are replaced only by a strictly busier line, and the final order is a selection sort that
    /// takes the first of equal values, so equal lines need not keep their index order.
    /// </summary>
    public static List<int> GetPlayersActiveInStatCategory(PlayerStats?[] playerStats, StatCategory statCategory, int numberOfPlayersToFind)
    {
        // A request for 0 or fewer players is treated as a request for one.
        int wanted = Math.Max(1, numberOfPlayersToFind);
        var indexes = new List<int>(wanted);
        // Runs parallel to indexes: entry k is the activity of the line at indexes[k], so every
        // add, replacement and swap must touch both lists.
        var activity = new List<float>(wanted);
        for (int i = 0; i < playerStats.Length; i++)
        {
            if (playerStats[i] is not { } line) continue;
            float a = GetStatActivityByCategory(line, statCategory);
            // Inactive lines never fill a free place, so the result can be shorter than asked for,
            // and is empty for an unknown category, whose activity is 0.
            if (a <= 0f) continue;
            if (indexes.Count < wanted)
            {
                indexes.Add(i);
                activity.Add(a);
                continue;
            }
            // With all places taken, the least active kept entry is the one to beat. For two
            // places and activities 5, 3, 4, the third line replaces the second and indexes 0 and
            // 2 remain.
            int weakest = 0;
            for (int k = 1; k < activity.Count; k++)
                if (activity[k] < activity[weakest]) weakest = k;
            if (a <= activity[weakest]) continue;
            indexes[weakest] = i;
            activity[weakest] = a;
        }
        // Replacement leaves the entries unordered, so they are sorted here. Activities 3, 3, 5
        // with three places give indexes 2, 1, 0: moving the 5 to the front swaps index 0 behind
        // its equal.
        for (int p = 0; p < indexes.Count - 1; p++)
        {
            int largest = p;
            for (int q = p + 1; q < indexes.Count; q++)
                if (activity[q] > activity[largest]) largest = q;
            (indexes[p], indexes[largest]) = (indexes[largest], indexes[p]);
            (activity[p], activity[largest]) = (activity[largest], activity[p]);
        }
        return indexes;
    }

    /// <summary>Whether a category table lists the player: a starter of the category, or a line with a figure in it.</summary>
    public static bool HasStatsInCategoryOrIsStarter(TeamData teamData, int playerIndex, StatCategory category, StatDuration statDuration)
    {
        // An empty slot or a missing line for the span rules out even a starter, before the depth
        // chart is consulted.
        if (teamData.GetPlayer(playerIndex) is not { } player || LineOf(player, statDuration) is not { } s) return false;
        // May be null; the lookups below then yield null, which matches no slot, and only the
        // figures decide.
        var chart = teamData.TeamDepthChart;
        switch (category)
        {
            case StatCategory.Passing:
                return IsOneOf(playerIndex, chart?.GetStartingQBIndex()) || s.QBAttempts > 0;
            case StatCategory.Rushing:
                return IsOneOf(playerIndex, chart?.GetStartingRB1Index()) || s.RushAttempts > 0;
            case StatCategory.Receiving:
                // A drop alone is enough to be listed, although it adds nothing to the receiving
                // activity figure.
                return IsOneOf(playerIndex, chart?.GetStartingWR1Index(), chart?.GetStartingWR2Index(), chart?.GetStartingWR3Index())
                    || s.Receptions > 0 || s.Drops > 0 || s.Targets > 0;
            case StatCategory.Kicking:
                return IsOneOf(playerIndex, chart?.GetStartingKickerIndex(), chart?.GetStartingPunterIndex())
                    || s.FGMade > 0 || s.FGAttempted > 0 || s.XPMade > 0 || s.XPAttempted > 0
                    || s.Punts > 0 || s.PuntsInside20 > 0 || s.PuntTouchbacks > 0 || s.PuntYards > 0;
            case StatCategory.Returns:
                return IsOneOf(playerIndex, chart?.GetStartingKickReturnerIndex(), chart?.GetStartingPuntReturnerIndex())
                    || s.KickReturns > 0 || s.PuntReturns > 0;
            // Takes defense and also any category value not named above.
            default:
                return IsDefensiveStarter(chart, playerIndex)
                    || s.Tackles > 0 || s.Interceptions > 0 || s.KnockDowns > 0 || s.ForcedFumbles > 0 || s.FumbleRecoveries > 0;
        }
    }

    private static bool IsDefensiveStarter(DepthChart? chart, int playerIndex)
    {
        if (chart is null) return false;
        // Line and linebackers are chosen by separate counts, so the two can combine freely. Any
        // count other than 3 checks the four-man group.
        bool front = chart.NumberOfDLUsed == 3
            ? IsOneOf(playerIndex, chart.GetStartingLDEIndex_34(), chart.GetStartingNTIndex(), chart.GetStartingRDEIndex_34())
            : IsOneOf(playerIndex, chart.GetStartingLDEIndex_43(), chart.GetStartingLDTIndex(), chart.GetStartingRDTIndex(), chart.GetStartingRDEIndex_43());
        bool linebacker = chart.NumberOfLBUsed == 3
            ? IsOneOf(playerIndex, chart.GetStartingWLBIndex(), chart.GetStartingMLBIndex(), chart.GetStartingSLBIndex())
            : IsOneOf(playerIndex, chart.GetStartingLOLBIndex(), chart.GetStartingLILBIndex(), chart.GetStartingRILBIndex(), chart.GetStartingROLBIndex());
        return front || linebacker
            || IsOneOf(playerIndex, chart.GetStartingLCBIndex(), chart.GetStartingSSIndex(), chart.GetStartingFSIndex(), chart.GetStartingRCBIndex());
    }

    private static bool IsOneOf(int playerIndex, params int?[] starters)
    {
        // A null starter compares unequal to every index, so an unfilled lookup is simply passed
        // over.
        foreach (var starter in starters)
            if (starter == playerIndex) return true;
        return false;
    }
}
