/*
 * Judges a team from two sources: the roster and the depth chart. The average ratings pick the
 * best players per position straight from the main roster, while the searches for weak starters
 * follow the depth chart and throw when there is none. Both rest on GetOverall, where a missing
 * player scores 0, so a hole lowers an average and counts as the weakest spot. The position needs
 * combine the two views. Players are passed around as main-roster slot indexes, which GetPlayer
 * turns into records, and no result is stored.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Teams;

// Judging a team as a whole: unit ratings, weakest starters and groups, needs, the best bench player.
public partial class TeamData
{
    /// <summary>Overall of the main-roster player in the slot at his own position; 0 for a missing player.</summary>
    public int GetOverall(int playerIndex)
    {
        // The bounds are tested before the slot is read, so any index, negative ones included, may
        // be passed in.
        if (MainRoster is { } roster && playerIndex >= 0 && playerIndex < roster.GetNumberOfPlayers() && roster.GetPlayer(playerIndex) is not null)
            return roster.GetOverall(playerIndex);
        Debug.Log("Player index: " + playerIndex + " does not exist on the team. Returning 0");
        return 0;
    }

    /// <summary>
    /// These counts do not depend on the depth chart's front: two tackles and two inside
    /// linebackers count even when the chart uses one. Positions outside the list give 0, which the
    /// average must catch before dividing.
    /// </summary>
    private static int StartersCounted(Position p) => p switch
    {
        Position.WR => 3,
        Position.OT or Position.G or Position.DT or Position.DE or Position.OLB or Position.ILB or Position.CB => 2,
        Position.QB or Position.RB or Position.FB or Position.TE or Position.C or Position.K or Position.P or Position.FS or Position.SS => 1,
        _ => 0,
    };

    /// <summary>Average overall of the best players at a position, skipping the given slots; the caller's list is not changed.</summary>
    public int FindAverageRatingOfStarters(Position p, List<int>? excludedPlayerIndexes)
    {
        int count = StartersCounted(p);
        if (count == 0 || MainRoster is not { } roster) return 0;
        // PERF: the excluded slots on the stack (the team ratings ask for every position group, every week).
        int given = excludedPlayerIndexes?.Count ?? 0;
        // Holds the caller's excluded slots followed by the slots picked here. Up to 64 entries
        // live on the stack; a longer list goes to the heap so that its size cannot exhaust the
        // stack.
        Span<int> work = given + count <= 64 ? stackalloc int[given + count] : new int[given + count];
        excludedPlayerIndexes?.CopyTo(work);
        int sum = 0;
        for (int i = 0; i < count; i++)
        {
            // The excluded part grows by one each round, so nobody is picked twice. With 2 given
            // slots and two cornerbacks to find, the first search skips 2 slots and the second
            // skips 3.
            int slot = roster.FindBestPlayerAtPosition(p, work[..(given + i)]);
            sum += GetOverall(slot);
            work[given + i] = slot;
        }
        // The divisor is the fixed count, even if fewer players were found: cornerbacks of 80 and
        // 0 average 40. The cast avoids integer division, so a sum of 226 over 3 receivers is
        // rounded from 75.33 to 75.
        return MathUtil.RoundToInt((float)sum / count);
    }

    private int Avg(Position p) => FindAverageRatingOfStarters(p, null);

    /// <summary>
    /// Quarterback and running back count double, the six other groups once, which makes the
    /// divisor 10. A quarterback of 90 among groups of 80 gives (180 + 160 + 480) / 10 = 82. A
    /// changed weight needs a changed divisor.
    /// </summary>
    public int GetTeamRating_OFF() =>
        MathUtil.RoundToInt((2 * Avg(Position.QB) + 2 * Avg(Position.RB) + Avg(Position.FB) + Avg(Position.WR) + Avg(Position.TE)
            + Avg(Position.OT) + Avg(Position.G) + Avg(Position.C)) / 10f);

    public int GetTeamRating_DEF() =>
        MathUtil.RoundToInt((Avg(Position.DT) + Avg(Position.DE) + Avg(Position.ILB) + Avg(Position.OLB) + Avg(Position.CB)
            + Avg(Position.FS) + Avg(Position.SS)) / 7f);

    /// <summary>
    /// Kicker and punter count double and six groups borrowed from offence and defence once, again
    /// ten shares.
    /// </summary>
    public int GetTeamRating_SPC() =>
        MathUtil.RoundToInt((2 * Avg(Position.K) + 2 * Avg(Position.P) + Avg(Position.OT) + Avg(Position.G) + Avg(Position.DT)
            + Avg(Position.DE) + Avg(Position.WR) + Avg(Position.CB)) / 10f);

    /// <summary>
    /// Works on unit ratings that are already rounded: 82, 77 and 70 give 32.8 + 30.8 + 14 = 77.6,
    /// so 78.
    /// </summary>
    public int GetTeamRating_OVR() => MathUtil.RoundToInt(0.4f * GetTeamRating_OFF() + 0.4f * GetTeamRating_DEF() + 0.2f * GetTeamRating_SPC());

    /// <summary>0, offence, defence, special teams.</summary>
    public int[] GetTeamRatings() => new[] { 0, GetTeamRating_OFF(), GetTeamRating_DEF(), GetTeamRating_SPC() };

    /// <summary>
    /// Fails with the team's id instead of a bare null reference when a caller needs starters and
    /// no chart exists.
    /// </summary>
    private DepthChart Chart => TeamDepthChart ?? throw new InvalidOperationException("The team " + TeamID + " has no depth chart");

    private int Starter(StartingPosition spot) => Chart.GetPlayerIndexOfStarter(spot);

    /// <summary>
    /// Gives a roster slot, not a rating. Positions with one spot return its holder directly; the
    /// others compare two holders. Which spots exist depends on the numbers of linemen and
    /// linebackers the chart uses.
    /// </summary>
    public int FindWorstStarterAtPosition(Position p)
    {
        var chart = Chart;
        bool threeMan = chart.NumberOfDLUsed == 3;
        bool threeLinebackers = chart.NumberOfLBUsed == 3;
        switch (p)
        {
            case Position.QB: return Starter(StartingPosition.QB);
            case Position.FB: return Starter(StartingPosition.FB);
            case Position.TE: return Starter(StartingPosition.TE);
            case Position.C: return Starter(StartingPosition.C);
            case Position.K: return Starter(StartingPosition.K);
            case Position.P: return Starter(StartingPosition.P);
            case Position.FS: return Starter(StartingPosition.FS);
            case Position.SS: return Starter(StartingPosition.SS);
            // This guarded case and the next must stand before the plain DT and ILB cases, which
            // handle the fronts that use a pair.
            case Position.DT when threeMan: return Starter(StartingPosition.NT);
            case Position.ILB when threeLinebackers: return Starter(StartingPosition.MLB);
            case Position.RB: return Pair(StartingPosition.RB1, StartingPosition.RB2);
            // Compares the first two receivers only, although the average rating counts three.
            case Position.WR: return Pair(StartingPosition.WR1, StartingPosition.WR2);
            case Position.OT: return Pair(StartingPosition.LT, StartingPosition.RT);
            case Position.G: return Pair(StartingPosition.LG, StartingPosition.RG);
            case Position.DT: return Pair(StartingPosition.LDT, StartingPosition.RDT);
            // Ends come in pairs in both fronts, but under different spots, so the front decides
            // which pair is read; the same holds for outside linebackers.
            case Position.DE: return threeMan ? Pair(StartingPosition.LDE_34, StartingPosition.RDE_34) : Pair(StartingPosition.LDE_43, StartingPosition.RDE_43);
            case Position.OLB: return threeLinebackers ? Pair(StartingPosition.WLB, StartingPosition.SLB) : Pair(StartingPosition.LOLB, StartingPosition.ROLB);
            case Position.ILB: return Pair(StartingPosition.LILB, StartingPosition.RILB);
            case Position.CB: return Pair(StartingPosition.LCB, StartingPosition.RCB);
            default:
                Debug.Log("Unknown position specified for FindWorstStarterAtPosition () in TeamAttributes. Position: " + p);
                return 0;
        }
    }

    private int Pair(StartingPosition first, StartingPosition second) => FindWorstPlayerInList(new[] { Starter(first), Starter(second) });

    /// <summary>
    /// Needs at least one entry. On a tie the earlier entry stays, and an index without a player
    /// wins as worst because it scores 0.
    /// </summary>
    public int FindWorstPlayerInList(int[] playerList)
    {
        int worst = playerList[0];
        for (int i = 1; i < playerList.Length; i++)
            if (GetOverall(playerList[i]) < GetOverall(worst)) worst = playerList[i];
        return worst;
    }

    /// <summary>
    /// Callers with nothing to exclude pass -1, which matches no roster slot.
    /// </summary>
    public static bool IsNotInExclusionList(int excludedIndex1, int excludedIndex2, int excludedIndex3, int playerIndex) =>
        playerIndex != excludedIndex1 && playerIndex != excludedIndex2 && playerIndex != excludedIndex3;

    /// <summary>The spots whose holders count as a team's starters when judging it, in the order they are visited.</summary>
    private IEnumerable<StartingPosition> JudgedStarterSpots()
    {
        // As this is an iterator, a missing depth chart throws when the walk starts, not when the
        // method is called.
        var chart = Chart;
        yield return StartingPosition.QB;
        yield return StartingPosition.RB1;
        yield return StartingPosition.FB;
        yield return StartingPosition.WR1;
        yield return StartingPosition.WR2;
        yield return StartingPosition.TE;
        yield return StartingPosition.LT;
        yield return StartingPosition.LG;
        yield return StartingPosition.C;
        yield return StartingPosition.RG;
        yield return StartingPosition.RT;
        // The front and linebacker spots come from the chart, so the walk follows the scheme in
        // use.
        foreach (var spot in chart.FrontSpots()) yield return spot;
        foreach (var spot in chart.LinebackerSpots()) yield return spot;
        yield return StartingPosition.LCB;
        yield return StartingPosition.SS;
        yield return StartingPosition.FS;
        yield return StartingPosition.RCB;
        yield return StartingPosition.K;
        yield return StartingPosition.P;
    }

    public int FindWorstStarter(int excludedIndex1, int excludedIndex2, int excludedIndex3)
    {
        // Stays the answer only if every judged spot is excluded or none rates below 100.
        int answer = Starter(StartingPosition.WR4);
        int lowest = 100;
        foreach (var spot in JudgedStarterSpots())
        {
            int slot = Starter(spot);
            if (!IsNotInExclusionList(excludedIndex1, excludedIndex2, excludedIndex3, slot)) continue;
            int overall = GetOverall(slot);
            // On equal ratings the spot visited first is kept, so the order in JudgedStarterSpots
            // breaks ties.
            if (overall >= lowest) continue;
            lowest = overall;
            answer = slot;
        }
        return answer;
    }

    /// <summary>
    /// Compares averages taken from the roster, so the depth chart plays no part. Ties go to the
    /// position listed first in ALL_GENERIC_POSITIONS.
    /// </summary>
    public Position FindWorstStartingPositionGroup()
    {
        var answer = Position.QB;
        int lowest = 100;
        foreach (var position in ALL_GENERIC_POSITIONS)
        {
            int average = FindAverageRatingOfStarters(position, null);
            if (average >= lowest) continue;
            lowest = average;
            answer = position;
        }
        return answer;
    }

    /// <summary>
    /// A position missing from the roster is reported alone and beats everything else. Otherwise
    /// the weakest starter's position comes first and the weakest group second, as in "CB, TE"; if
    /// they are the same, it is named once.
    /// </summary>
    public string FindTeamPositionNeeds()
    {
        // Evaluated before the missing positions are looked at, so a depth chart is required even
        // when one of those becomes the answer.
        var weakest = GetPlayer(FindWorstStarter(-1, -1, -1));
        var missing = MainRoster?.FindAnyMissingPositionsOnRoster(false) ?? Position.None;
        var group = FindWorstStartingPositionGroup();
        if (missing != Position.None) return missing.ToString();
        if (weakest is not null && weakest.PlayerPosition != Position.None && weakest.PlayerPosition != group) return weakest.PlayerPosition + ", " + group;
        if (weakest is not null && weakest.PlayerPosition == group) return group.ToString();
        return group.ToString();
    }

    /// <summary>The position of the weakest starter; <see cref="Position.None"/> when that spot names an empty slot.</summary>
    public Position FindTeamPositionNeed() => GetPlayer(FindWorstStarter(-1, -1, -1))?.PlayerPosition ?? Position.None;

    /// <summary>
    /// Injured players are passed over. Gives -1 when nobody qualifies, which includes a bench
    /// whose players all rate 0; on a tie the lower slot wins.
    /// </summary>
    public int FindBestNonStarter(int excludedIndex1, int excludedIndex2, int excludedIndex3)
    {
        int best = -1, bestOverall = 0;
        for (int i = 0; i < GetNumberOfPlayersOnRoster(); i++)
        {
            if (!IsNotInExclusionList(excludedIndex1, excludedIndex2, excludedIndex3, i)) continue;
            var player = GetPlayer(i);
            if (player is null || player.CurrentInjury is not null) continue;
            // Only one who would be the new best is looked for among the starters (24 spots to walk).
            int overall = GetOverall(i);
            if (overall <= bestOverall || Chart.IsPlayerAStarter(i)) continue;
            bestOverall = overall;
            best = i;
        }
        return best;
    }

    /// <summary>Whether the player would beat the weaker starter at his position; true as well when that spot is empty.</summary>
    public bool IsPlayerBetterThanAnExistingStarter(PlayerData newPlayer)
    {
        var starter = GetPlayer(FindWorstStarterAtPosition(newPlayer.PlayerPosition));
        if (starter is null) return true;
        // Each player is rated at his own listed position, even if the starter fills a spot of
        // another one. An equal rating is not better.
        return newPlayer.GetOverall(newPlayer.PlayerPosition) > starter.GetOverall(starter.PlayerPosition);
    }

    /// <summary>
    /// Without a roster the answer is 0.
    /// </summary>
    public int FindWorstPlayerOnTeam() => MainRoster?.FindWorstPlayer(25, -1, -1, -1) ?? 0;

    public int FindWorstPlayerAtPosition(Position position) => MainRoster?.FindWorstPlayerAtPosition(position, 0, null) ?? 0;

    /// <summary>Mean age of the 23 starters; spots that name an empty slot are left out of the mean.</summary>
    public float GetAverageAgeOfStarters()
    {
        var chart = Chart;
        // Built separately from JudgedStarterSpots because it counts a third receiver and leaves
        // out kicker and punter: 12 on offence, 7 in front and at linebacker, 4 in the secondary.
        var spots = new List<StartingPosition>
        {
            StartingPosition.LT, StartingPosition.LG, StartingPosition.C, StartingPosition.RG, StartingPosition.RT, StartingPosition.TE,
            StartingPosition.RB1, StartingPosition.FB, StartingPosition.WR1, StartingPosition.WR3, StartingPosition.WR2, StartingPosition.QB,
        };
        spots.AddRange(chart.FrontSpots());
        spots.AddRange(chart.LinebackerSpots());
        spots.AddRange(new[] { StartingPosition.LCB, StartingPosition.SS, StartingPosition.FS, StartingPosition.RCB });
        int sum = 0, count = 0;
        foreach (var spot in spots)
        {
            if (chart.GetStarter(spot) is not { } player) continue;
            sum += player.Age;
            count++;
        }
        // Ages adding up to 583 over 22 filled spots give 26.5; with no filled spot the result is
        // 0 instead of a division by zero.
        return count == 0 ? 0f : (float)sum / count;
    }
}
