using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// The franchise's stored trade requests (those computer teams sent the user) and the rules over them: dropping
/// requests that can no longer be carried out, the weekly thinning, and the computer teams' weekly proposals. Draws
/// come from <see cref="Percent"/>: the league's stream unless a caller scripts them.
/// </summary>
public static class TradeRequestManager
{
    public const int MaxNumberOfItemsForAITrades = 3;
    public const int ratingUpgradeThreshold = 5;
    public const int RebuildingAgeThreshold = 27;
    public const float ChampionshipShare = 0.7f;
    public const float RebuildingShare = 0.3f;
    public const string NoPickError = "No draft picks found for team: ";

    /// <summary>A uniform draw from 0 to 99.</summary>
    public static int Percent() => LeagueRandom.Current.Range(0, 100);

    private static List<TradeRequest?> List(SGD_FranchiseData franchise) => franchise.tradeRequests ??= [];

    public static bool DoesUserHaveTradeRequests(SGD_FranchiseData franchise) => franchise.tradeRequests is { Count: > 0 };

    public static int GetNumberOfTradeRequests(SGD_FranchiseData franchise) => franchise.tradeRequests?.Count ?? 0;

    public static TradeRequest? GetTradeRequestAtIndex(SGD_FranchiseData franchise, int index) =>
        franchise.tradeRequests is { } list && index >= 0 && index < list.Count ? list[index] : null;

    public static void AddTradeRequest(SGD_FranchiseData franchise, TradeRequest request) => List(franchise).Add(request);

    public static void RemoveTradeRequestAtIndex(SGD_FranchiseData franchise, int index)
    {
        if (franchise.tradeRequests is { } list && index >= 0 && index < list.Count) list.RemoveAt(index);
    }

    public static void RemoveAllTradeRequests(SGD_FranchiseData franchise) => franchise.tradeRequests?.Clear();

    /// <summary>Copies the stored request at that index into <paramref name="tradeRequest"/>; nothing for an unknown index.</summary>
    public static void CopyTradeRequest(SGD_FranchiseData franchise, TradeRequest tradeRequest, int indexInMasterList)
    {
        if (GetTradeRequestAtIndex(franchise, indexInMasterList) is { } stored) tradeRequest.CopyTradeRequest(stored);
    }

    // ---- validation

    /// <summary>Removes every stored request that names a player no longer with his team or a pick the team no longer holds unused.</summary>
    public static void ValidateExistingTradeRequests(SGD_FranchiseData franchise)
    {
        if (franchise.tradeRequests is not { } list) return;
        var user = franchise.FindTeamData(franchise.UserTeamID);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var request = list[i];
            var comp = franchise.FindTeamData(request?.TeamID_Comp);
            if (request is null || user is null || comp is null || !IsSideValid(franchise, request, TradeSide.User, user) || !IsSideValid(franchise, request, TradeSide.Comp, comp))
                list.RemoveAt(i);
        }
    }

    private static bool IsSideValid(SGD_FranchiseData franchise, TradeRequest request, TradeSide side, TeamData team)
    {
        for (int slot = 0; slot < TradeRequest.Slots; slot++)
        {
            if (request.Players(side)[slot] is { } player && !team.DoesPlayerExistOnTeam(player)) return false;
            if (!request.IsItemAtSlotADraftPick(side, slot)) continue;
            int round = request.GetDraftPickRound(side, slot), year = request.GetDraftPickYear(side, slot), row = request.GetDraftPickIndexInRound(side, slot);
            if (!TradesManager.IsPickInGrid(franchise, round, year, row)) return false;
            var pick = TradesManager.FindDraftPickInRound(franchise, round, year, row);
            if (pick.TeamID_CurrentOwner != team.TeamID || pick.DraftedPlayerIndex != -1) return false;
        }
        return true;
    }

    // ---- the weekly step

    /// <summary>Each stored request is dropped on an even chance, from the last to the first.</summary>
    public static void ConsiderRemovingActiveTradeRequests(SGD_FranchiseData franchise, Func<int>? percent = null)
    {
        percent ??= Percent;
        if (franchise.tradeRequests is not { } list) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (percent() <= 49) list.RemoveAt(i);
    }

    public static bool IsTeamInChampionshipMode(TradeLadder ladder, string teamID) =>
        ladder.AllTeamRankings.Count > 0 && (float)ladder.PositionOf(teamID) / ladder.AllTeamRankings.Count >= ChampionshipShare;

    public static bool IsTeamInRebuildingMode(TradeLadder ladder, string teamID) =>
        ladder.AllTeamRankings.Count > 0 && (float)ladder.PositionOf(teamID) / ladder.AllTeamRankings.Count <= RebuildingShare;

    public static bool DoesTeamHaveActiveTradeRequest(SGD_FranchiseData franchise, string teamID)
    {
        foreach (var request in franchise.tradeRequests ?? [])
            if (request?.TeamID_Comp == teamID) return true;
        return false;
    }

    /// <summary>
    /// At least <see cref="ratingUpgradeThreshold"/> points better than the receiving team's worst starter at his
    /// position; never when that team has no starter there.
    /// </summary>
    public static bool IsPlayerAnUpgradeForTeam(TeamData receivingTeam, PlayerData candidate)
    {
        if (receivingTeam.TeamDepthChart is null) return false;
        int worst = receivingTeam.FindWorstStarterAtPosition(candidate.PlayerPosition);
        if (receivingTeam.GetPlayer(worst) is null) return false;
        return candidate.GetOverall() - receivingTeam.GetOverall(worst) >= ratingUpgradeThreshold;
    }

    public static int ImbalanceLimit(ActivityStrength frequency) => 100 + 5 * Strength(frequency);

    public static bool IsTradeImbalanced(int userScore, int compScore, ActivityStrength frequency) => Math.Abs(userScore - compScore) > ImbalanceLimit(frequency);

    private static int Strength(ActivityStrength frequency) => Math.Clamp((int)frequency, 1, 5);

    /// <summary>The draw a balanced proposal must reach to be stored, with <paramref name="pending"/> requests already stored.</summary>
    public static int StoreThreshold(ActivityStrength frequency, int pending)
    {
        int f = Strength(frequency);
        int baseline = f switch { 1 => 50, 2 => 35, 3 => 20, 4 => 10, _ => 0 };
        return 2 * (5 - f) * (5 - f) * pending + baseline;
    }

    /// <summary>The first row of the year's grid whose pick in that round the team holds unused; −1 (logged) when none.</summary>
    public static int FindDraftPickIndexForTeam(SGD_FranchiseData franchise, string teamID, int roundIndex, int yearIndex)
    {
        if (TradesManager.GridOfYear(franchise, yearIndex) is { } grid && roundIndex >= 0 && roundIndex < grid.GetLength(1))
            for (int row = 0; row < grid.GetLength(0); row++)
                if (grid[row, roundIndex].TeamID_CurrentOwner == teamID && grid[row, roundIndex].DraftedPlayerIndex == -1) return row;
        Engine.Platform.Debug.LogError(NoPickError + teamID + " in round index: " + roundIndex + " and year index: " + yearIndex);
        return -1;
    }

    /// <summary>
    /// Adds at most one of the team's unused picks to its side: the first (years, then rows, then rounds) that passes
    /// an 85 % draw and lies within the tolerance of the wanted value, or any pick above 1200 when more than 2000 is wanted.
    /// </summary>
    public static void AttemptToAddDraftPickNearValue(SGD_FranchiseData franchise, TradeRequest request, int desiredPickValue, string teamID, Func<int>? percent = null)
    {
        percent ??= Percent;
        int d = Math.Abs(desiredPickValue);
        int tolerance = 300 + 10 * Strength(franchise.TradeOfferFrequency);
        var side = teamID == request.TeamID_User ? TradeSide.User : TradeSide.Comp;
        for (int year = 0; year <= 2; year++)
        {
            if (TradesManager.GridOfYear(franchise, year) is not { } grid) continue;
            int rows = Math.Min(grid.GetLength(0), franchise.NumberOfTeamsInFranchise);
            int rounds = Math.Min(grid.GetLength(1), franchise.numberOfDraftRounds);
            for (int row = 0; row < rows; row++)
                for (int round = 0; round < rounds; round++)
                {
                    var pick = grid[row, round];
                    if (pick.TeamID_CurrentOwner != teamID || pick.DraftedPlayerIndex != -1 || percent() < 15) continue;
                    int v = TradesManager.GetTradeValueForDraftPick(franchise, round, year, row);
                    if (Math.Abs(d - v) >= tolerance && !(d > 2000 && v > 1200)) continue;
                    if (!request.HasPickAlreadyBeenAddedToTrade(side, round, year, row))
                        request.AddDraftPickToTrade(side, round, year, row, request.GetNumberOfItemsInTrade(side), true);
                    return;
                }
        }
    }

    /// <summary>
    /// One pass over the league: every computer team without a pending request looks for a player swap that would
    /// improve a side, balances it with picks and, on a draw that depends on the trade-frequency setting and the
    /// requests already pending, stores it for the user. A team for which nothing balanced exists makes none.
    /// </summary>
    public static void GenerateTradeRequests(SGD_FranchiseData franchise, Func<int>? percent = null, Action? needsToSave = null)
    {
        percent ??= Percent;
        if (franchise.UserTeamID is not { } userID || franchise.FindTeamData(userID) is not { MainRoster: not null, TeamDepthChart: not null } user) return;
        var ladder = TradeLadder.For(franchise);
        bool userChampionship = IsTeamInChampionshipMode(ladder, userID);
        bool userRebuilding = IsTeamInRebuildingMode(ladder, userID);
        var userOffers = userChampionship ? BestNonStarters(user) : userRebuilding ? BestVeterans(user) : null;

        var request = TradeRequestItems.Create(false);
        foreach (var id in franchise.TeamIDMasterList ?? [])
        {
            request.ClearAllTradeItems();
            request.TeamID_User = userID;
            request.TeamID_Comp = id;
            if (id is null || id == userID || DoesTeamHaveActiveTradeRequest(franchise, id)) continue;
            if (franchise.FindTeamData(id) is not { MainRoster: not null, TeamDepthChart: not null } comp) continue;
            bool compChampionship = IsTeamInChampionshipMode(ladder, id);
            bool compRebuilding = IsTeamInRebuildingMode(ladder, id);

            if (compChampionship || compRebuilding)
            {
                var offers = compChampionship ? BestNonStarters(comp) : BestVeterans(comp);
                if (FirstUpgrade(offers, user) is { } offered) request.AddPlayerToTrade(TradeSide.Comp, offered, 0, true);
            }
            if (userOffers is not null && FirstUpgrade(userOffers, comp) is { } wanted) request.AddPlayerToTrade(TradeSide.User, wanted, 0, true);
            if (request.IsEmpty()) continue;

            int r = request.GetTradeValue(TradeSide.User, franchise);
            int g = request.GetTradeValue(TradeSide.Comp, franchise);
            for (int round = 0; round < 3 && IsTradeImbalanced(r, g, franchise.TradeOfferFrequency); round++)
            {
                if (r >= g)
                {
                    if (compRebuilding) continue;
                    AttemptToAddDraftPickNearValue(franchise, request, r - g, id, percent);
                    g = request.GetTradeValue(TradeSide.Comp, franchise);
                }
                else
                {
                    if (userRebuilding) continue;
                    AttemptToAddDraftPickNearValue(franchise, request, r - g, userID, percent);
                    r = request.GetTradeValue(TradeSide.User, franchise);
                }
            }
            if (IsTradeImbalanced(r, g, franchise.TradeOfferFrequency) || request.IsEmpty()) continue;
            if (percent() < StoreThreshold(franchise.TradeOfferFrequency, GetNumberOfTradeRequests(franchise))) continue;
            AddTradeRequest(franchise, request);
            request = TradeRequestItems.Create(false);
            needsToSave?.Invoke();
        }
    }

    /// <summary>Up to three best healthy non-starters, best first; fewer (or none) when the bench is short of them.</summary>
    public static PlayerData[] BestNonStarters(TeamData team)
    {
        var found = new List<PlayerData>(3);
        int first = team.FindBestNonStarter(-1, -1, -1);
        // −1 means "no exclusion" to the search, so it stops at the first search that finds nobody.
        int second = first < 0 ? -1 : team.FindBestNonStarter(first, -1, -1);
        int third = second < 0 ? -1 : team.FindBestNonStarter(first, second, -1);
        foreach (int slot in (ReadOnlySpan<int>)[first, second, third])
        {
            if (slot < 0 || team.GetPlayer(slot) is not { } player) break;
            found.Add(player);
        }
        return found.ToArray();
    }

    /// <summary>Up to three best players older than 27, starters and injured included; the search's slot-0 answer for nobody is not a veteran.</summary>
    public static PlayerData[] BestVeterans(TeamData team)
    {
        var roster = team.MainRoster!;
        var found = new List<PlayerData>(3);
        int a = -1, b = -1;
        for (int i = 0; i < 3; i++)
        {
            int slot = roster.FindBestPlayerOverAge(RebuildingAgeThreshold, a, b, -1);
            if (roster.GetPlayer(slot) is not { Age: > RebuildingAgeThreshold } player || slot == a || slot == b) break;
            found.Add(player);
            if (i == 0) a = slot;
            else b = slot;
        }
        return found.ToArray();
    }

    /// <summary>The first candidate still under contract who would upgrade the receiving team.</summary>
    private static PlayerData? FirstUpgrade(PlayerData[] candidates, TeamData receivingTeam)
    {
        foreach (var candidate in candidates)
            if (candidate.YearsRemainingOnContract > 0 && IsPlayerAnUpgradeForTeam(receivingTeam, candidate)) return candidate;
        return null;
    }
}
