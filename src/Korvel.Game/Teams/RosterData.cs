using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>
/// A fixed number of numbered player slots (a main roster, practice squad, draft class or free-agent pool),
/// with the questions trades, the draft, free agency and depth charts ask of it. Walks run over every slot
/// and skip open ones; among equals the lowest slot wins.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class RosterData
{
    /// <summary>The slots; a null entry is an open slot.</summary>
    [MemoryPackOrder(0)] public PlayerData?[] roster = Array.Empty<PlayerData?>();
    /// <summary>The number of slots (the array's length, not the number of players).</summary>
    [MemoryPackOrder(1)] public int numberOfPlayersOnRoster;
    [MemoryPackOrder(2)] public RosterType rosterType;
    [MemoryPackOrder(3)] public int kickReturnerIndex;
    [MemoryPackOrder(4)] public int puntReturnerIndex;

    [MemoryPackConstructor]
    public RosterData()
    {
    }

    public RosterData(int playersOnRoster)
    {
        roster = new PlayerData?[playersOnRoster];
        numberOfPlayersOnRoster = playersOnRoster;
    }

    /// <summary>Wraps the given array itself, not a copy.</summary>
    public RosterData(PlayerData?[] players, RosterType type)
    {
        roster = players;
        numberOfPlayersOnRoster = players.Length;
        rosterType = type;
    }

    /// <summary>A deep copy for a new franchise: new player objects without injuries, awards or statistics; returners reset.</summary>
    public RosterData(RosterData source)
    {
        numberOfPlayersOnRoster = source.numberOfPlayersOnRoster;
        rosterType = source.rosterType;
        roster = new PlayerData?[numberOfPlayersOnRoster];
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = source.GetPlayer(i);
            if (player is not null) roster[i] = new PlayerData(player);
        }
    }

    // ---- Slots

    public int GetNumberOfPlayers() => numberOfPlayersOnRoster;

    /// <summary>The player in the slot; null for an open slot or an index outside the slots.</summary>
    public PlayerData? GetPlayer(int playerIndex) => IsSlot(playerIndex) ? roster[playerIndex] : null;

    /// <summary>Puts the player (or nobody) into the slot and tells him which slot he holds.</summary>
    public void SetPlayer(int playerIndex, PlayerData? player)
    {
        if (!IsSlot(playerIndex)) return;
        roster[playerIndex] = player;
        if (player is not null) player.IndexOnTeam = playerIndex;
    }

    public void RemovePlayerFromRoster(int playerIndex)
    {
        if (IsSlot(playerIndex)) roster[playerIndex] = null;
    }

    // A damaged save may leave the count and the array apart (or no array at all): only real slots count.
    private bool IsSlot(int playerIndex) =>
        playerIndex >= 0 && playerIndex < numberOfPlayersOnRoster && roster is not null && playerIndex < roster.Length;

    public string GetFirstLetterAndLastName(int playerIndex) => Filled(playerIndex).FirstInitalAndLastName;

    public int GetOverall(int playerIndex) => Filled(playerIndex).GetOverall();

    public int GetOverall(int playerIndex, Position p) => Filled(playerIndex).GetOverall(p);

    private PlayerData Filled(int playerIndex) =>
        GetPlayer(playerIndex) ?? throw new ArgumentOutOfRangeException(nameof(playerIndex), playerIndex, "The slot holds no player.");

    public void SetReturners(int kickReturner, int puntReturner)
    {
        kickReturnerIndex = kickReturner;
        puntReturnerIndex = puntReturner;
    }

    public int GetKickReturnerIndex() => kickReturnerIndex;

    public int GetPuntReturnerIndex() => puntReturnerIndex;

    // ---- Counting

    public int FindNumberOfPlayersAtPosition(Position p)
    {
        int count = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
            if (GetPlayer(i) is { } player && player.PlayerPosition == p) count++;
        return count;
    }

    /// <summary>
    /// Teammates who would show the same face (the same tone, size class and shown portrait): the first in slot order
    /// keeps it, the others move on to the next portrait of their set that nobody on the roster shows. A player with
    /// a face of his own never moves; nothing moves when the set has no free portrait left.
    /// </summary>
    public void GiveTeammatesTheirOwnPortraits()
    {
        var shown = new HashSet<(int tone, int size, int number)>();
        var repeated = new List<(PlayerData player, (int tone, int size, int number) face)>();
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            if (GetPlayer(i) is not { } player) continue;
            var face = Startup.PortraitManager.ShownPortraitOf(player);
            if (!shown.Add(face)) repeated.Add((player, face));
        }
        foreach (var (player, face) in repeated)
        {
            // The shown numbers run 1 to count - 1.
            int shownCount = Startup.PortraitManager.GetNumberOfPortaitsAvailable(face.tone, face.size) - 1;
            for (int step = 1; step < shownCount; step++)
            {
                var next = face with { number = (face.number - 1 + step) % shownCount + 1 };
                if (!shown.Add(next)) continue;
                player.PortraitID = next.number;
                break;
            }
        }
    }

    public int FindNumberOfOpenRosterSpots() => numberOfPlayersOnRoster - FindNumberOfFilledRosterSpots();

    public int FindNumberOfFilledRosterSpots()
    {
        int count = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
            if (GetPlayer(i) is not null) count++;
        return count;
    }

    /// <summary>The lowest open slot, or −1 when every slot is filled.</summary>
    public int FindNextOpenRosterIndex()
    {
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
            if (GetPlayer(i) is null) return i;
        return -1;
    }

    public int FindNumberOfUnsignedPlayers()
    {
        int count = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
            if (GetPlayer(i) is { YearsRemainingOnContract: 0 }) count++;
        return count;
    }

    public List<PlayerData> FindUnsignedPlayers()
    {
        var unsigned = new List<PlayerData>();
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
            if (GetPlayer(i) is { YearsRemainingOnContract: 0 } player) unsigned.Add(player);
        return unsigned;
    }

    // ---- Needs

    public static int GetTargetNumberOfPlayersForPosition(Position position)
    {
        switch (position)
        {
            case Position.QB: return 3;
            case Position.RB: return 4;
            case Position.FB: return 1;
            case Position.WR: return 6;
            case Position.TE: return 3;
            case Position.OT: return 4;
            case Position.G: return 3;
            case Position.C: return 2;
            case Position.K: return 2;
            case Position.P: return 2;
            case Position.DT: return 3;
            case Position.DE: return 5;
            case Position.OLB: return 5;
            case Position.ILB: return 4;
            case Position.CB: return 5;
            case Position.FS: return 2;
            case Position.SS: return 2;
            default:
                Debug.Log("Unknown Starting Position Specified: " + position);
                return 0;
        }
    }

    public static int GetNumberOfStartersForPosition(Position position)
    {
        switch (position)
        {
            case Position.QB: return 1;
            case Position.RB: return 2;
            case Position.FB: return 1;
            case Position.WR: return 4;
            case Position.TE: return 3;
            case Position.OT: return 2;
            case Position.G: return 2;
            case Position.C: return 1;
            case Position.K: return 1;
            case Position.P: return 1;
            case Position.DT: return 2;
            case Position.DE: return 2;
            case Position.OLB: return 2;
            case Position.ILB: return 2;
            case Position.CB: return 4;
            case Position.FS: return 1;
            case Position.SS: return 1;
            default:
                Debug.Log("Unknown Starting Position Specified: " + position);
                return 0;
        }
    }

    private static bool IsKicker(Position p) => p == Position.K || p == Position.P;

    /// <summary>The first position short of starters; otherwise the one furthest below its target.</summary>
    public Position FindMostNeededPosition(bool ignoreKickers)
    {
        var positions = TeamData.ALL_GENERIC_POSITIONS;
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            if (ignoreKickers && IsKicker(p)) continue;
            if (FindNumberOfPlayersAtPosition(p) < GetNumberOfStartersForPosition(p)) return p;
        }
        var mostNeeded = Position.QB;
        int lowest = 100;
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            if (ignoreKickers && IsKicker(p)) continue;
            int surplus = FindNumberOfPlayersAtPosition(p) - GetTargetNumberOfPlayersForPosition(p);
            if (surplus < lowest)
            {
                lowest = surplus;
                mostNeeded = p;
            }
        }
        return mostNeeded;
    }

    /// <summary>The most needed position when the roster lacks starters there; otherwise <see cref="Position.None"/>.</summary>
    public Position FindAnyMissingPositionsOnRoster(bool ignoreKickers)
    {
        var p = FindMostNeededPosition(ignoreKickers);
        return FindNumberOfPlayersAtPosition(p) < GetNumberOfStartersForPosition(p) ? p : Position.None;
    }

    /// <summary>The position furthest above its target; <see cref="Position.QB"/> when none is above.</summary>
    public Position FindLeastNeededBackupPosition()
    {
        var leastNeeded = Position.QB;
        int highest = 0;
        var positions = TeamData.ALL_GENERIC_POSITIONS;
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            int surplus = FindNumberOfPlayersAtPosition(p) - GetTargetNumberOfPlayersForPosition(p);
            if (surplus > highest)
            {
                highest = surplus;
                leastNeeded = p;
            }
        }
        return leastNeeded;
    }

    public int FindLeastNeededPlayerOnTeam(int ignorePlayersYoungerThan, int[]? ignoreTheseIndexes) =>
        FindWorstPlayerAtPosition(FindLeastNeededBackupPosition(), ignorePlayersYoungerThan, ignoreTheseIndexes);

    // ---- Searches

    private static bool IsListed(int[]? indexes, int slot) => indexes is not null && Array.IndexOf(indexes, slot) >= 0;

    /// <summary>The lowest overall among players of the position at least that old, outside the list; 0 when none qualifies.</summary>
    public int FindWorstPlayerAtPosition(Position p, int excludePlayersBelowAge, int[]? excludeTheseIndexes)
    {
        int worst = 0;
        int lowest = 100;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (player is null || player.PlayerPosition != p || player.Age < excludePlayersBelowAge || IsListed(excludeTheseIndexes, i)) continue;
            int overall = player.GetOverall();
            if (overall < lowest)
            {
                lowest = overall;
                worst = i;
            }
        }
        return worst;
    }

    /// <summary>The lowest overall among players at least that old; 0 when none qualifies.</summary>
    public int FindWorstPlayer(int excludePlayersBelowAge, int excludedIndex1, int excludedIndex2, int excludedIndex3)
    {
        int worst = 0;
        int lowest = 100;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (player is null || player.Age < excludePlayersBelowAge || i == excludedIndex1 || i == excludedIndex2 || i == excludedIndex3) continue;
            int overall = player.GetOverall();
            if (overall < lowest)
            {
                lowest = overall;
                worst = i;
            }
        }
        return worst;
    }

    /// <summary>The highest overall among players strictly older than the threshold; 0 when none qualifies.</summary>
    public int FindBestPlayerOverAge(int ageThreshold, int excludedIndex1, int excludedIndex2, int excludedIndex3)
    {
        int best = 0;
        int highest = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (player is null || player.Age <= ageThreshold || i == excludedIndex1 || i == excludedIndex2 || i == excludedIndex3) continue;
            int overall = player.GetOverall();
            if (overall > highest)
            {
                highest = overall;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// The best player of the position (by the scouts' estimate on a draft class); when there is none,
    /// the candidate who would play it best. −1 when nobody qualifies.
    /// </summary>
    public int FindBestPlayerAtPosition(Position p, int[]? excludeTheseIndexes) => FindBestPlayerAtPosition(p, (ReadOnlySpan<int>)excludeTheseIndexes);

    /// <summary>The same, outside slots given as a span (a caller building its list on the stack).</summary>
    public int FindBestPlayerAtPosition(Position p, ReadOnlySpan<int> excludeTheseIndexes)
    {
        if (numberOfPlayersOnRoster == 0) return -1;
        bool draft = rosterType == RosterType.Draft;
        int best = -1;
        int highest = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            // The position first: it rules out most of a free-agent pool at once.
            if (player is null || player.PlayerPosition != p || !IsCandidate(player, i, draft, excludeTheseIndexes)) continue;
            int overall = draft ? player.EstimatedOverall : player.GetOverall();
            if (overall > highest)
            {
                highest = overall;
                best = i;
            }
        }
        if (best >= 0) return best;
        highest = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (!IsCandidate(player, i, draft, excludeTheseIndexes)) continue;
            int overall = player!.GetOverall(p);
            if (overall > highest)
            {
                highest = overall;
                best = i;
            }
        }
        return best;
    }

    private static bool IsCandidate(PlayerData? player, int slot, bool draft, ReadOnlySpan<int> excluded) =>
        player is not null && excluded.IndexOf(slot) < 0 && !(draft && player.RoundDrafted > 0);

    /// <summary>The highest overall; on a draft class only undrafted players count, by the scouts' estimate. −1 when none.</summary>
    public int FindBestPlayer(int excludedIndex1, int excludedIndex2, int excludedIndex3)
    {
        bool draft = rosterType == RosterType.Draft;
        int best = -1;
        int highest = 0;
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (player is null || i == excludedIndex1 || i == excludedIndex2 || i == excludedIndex3) continue;
            if (draft && player.RoundDrafted != 0) continue;
            int overall = draft ? player.EstimatedOverall : player.GetOverall();
            if (overall > highest)
            {
                highest = overall;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// The best players in one pass, best first, as <see cref="FindBestPlayer"/> asked again and again with the ones
    /// found excluded would give them (the first of equal overalls first); −1 for the places nobody fills.
    /// </summary>
    public void FindBestPlayers(Span<int> best)
    {
        bool draft = rosterType == RosterType.Draft;
        Span<int> overalls = best.Length <= 16 ? stackalloc int[best.Length] : new int[best.Length];
        best.Fill(-1);
        overalls.Clear();
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (player is null || (draft && player.RoundDrafted != 0)) continue;
            int overall = draft ? player.EstimatedOverall : player.GetOverall();
            // Only a higher overall moves ahead of one found earlier; nobody at 0 or below counts.
            int place = best.Length;
            while (place > 0 && overall > overalls[place - 1]) place--;
            if (place == best.Length) continue;
            for (int k = best.Length - 1; k > place; k--)
            {
                best[k] = best[k - 1];
                overalls[k] = overalls[k - 1];
            }
            best[place] = i;
            overalls[place] = overall;
        }
    }

    /// <summary>Sorts slot indexes in place, best overall first (a selection sort: equals may swap places).</summary>
    public void SortPlayersByOverall(int[]? playersIndexes)
    {
        if (playersIndexes is null || playersIndexes.Length < 2) return;
        for (int i = 0; i < playersIndexes.Length - 1; i++)
        {
            int bestPlace = i;
            int highest = OverallInSlot(playersIndexes[i]);
            for (int j = i + 1; j < playersIndexes.Length; j++)
            {
                int overall = OverallInSlot(playersIndexes[j]);
                if (overall > highest)
                {
                    highest = overall;
                    bestPlace = j;
                }
            }
            (playersIndexes[i], playersIndexes[bestPlace]) = (playersIndexes[bestPlace], playersIndexes[i]);
        }
    }

    // An open slot sorts last rather than failing the whole sort.
    private int OverallInSlot(int slot) => GetPlayer(slot)?.GetOverall() ?? 0;

    // ---- Scouting and diagnostics

    /// <summary>
    /// Rolls the user's scouting knowledge onto this draft class, one prospect at a time: his home region, then how
    /// well the region's scout knows him, then his estimate. <paramref name="coachingStaff"/> is the user team's
    /// staff indexed by <see cref="CoachPositions"/> (vacant posts null).
    /// </summary>
    public void CreateScoutingData(IReadOnlyList<CoachData?> coachingStaff)
    {
        Span<int> regionValues = stackalloc int[4];
        regionValues[0] = ScoutValue(coachingStaff, CoachPositions.West_Scout);
        regionValues[1] = ScoutValue(coachingStaff, CoachPositions.Central_Scout);
        regionValues[2] = ScoutValue(coachingStaff, CoachPositions.SouthEast_Scout);
        regionValues[3] = ScoutValue(coachingStaff, CoachPositions.NorthEast_Scout);
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            if (player is null) continue;
            player.ScoutRegion = (ScoutingRegion)LeagueRandom.Current.RangeInclusive(0, 3);
            int regionValue = regionValues[(int)player.ScoutRegion];
            player.ScoutPercentage = LeagueRandom.Current.RangeInclusive(25, 49) + LeagueRandom.Current.Range(0, regionValue);
            player.CalculateEstimatedOverallRating();
        }
    }

    private static int ScoutValue(IReadOnlyList<CoachData?> staff, CoachPositions post)
    {
        int index = (int)post;
        return index < staff.Count && staff[index] is { } scout ? scout.Evaluation / 4 : 0;
    }

    public void PrintRoster()
    {
        for (int i = 0; i < numberOfPlayersOnRoster; i++)
        {
            var player = GetPlayer(i);
            Debug.Log(player is null
                ? "Index: " + i + " is NULL"
                : "Index: " + i + " " + player.FullName + " " + player.PlayerPosition);
        }
    }
}
