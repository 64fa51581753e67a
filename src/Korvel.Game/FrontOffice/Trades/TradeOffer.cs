using System.Globalization;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.FrontOffice.Trades;

/// <summary>The money side of an offer: salary no longer paid, payout still owed, and the newcomers' salary for the rest of the season.</summary>
public readonly record struct TradeMoney(int Refund, int Payout, int Cost)
{
    public int NetAmount => Refund - Cost - Payout;
}

/// <summary>What the computer team made of an offer: a refusal of the offer itself, or its weighing.</summary>
public sealed record TradeVerdict(bool Accepted, string? Refusal, string Reasons, int Received, int Given);

/// <summary>A carried-out trade: the lines each side gave, and the achievements it earned.</summary>
public sealed record TradeOutcome(string GiveList, string ReceiveList, List<AchievementName> Achievements);

/// <summary>
/// Weighing an offer between the user's team and one computer team, and carrying it out. Every player who leaves a
/// roster lands on another or in the free-agent pool; both rosters stay within their slots and get fresh depth charts.
/// </summary>
public static class TradeOffer
{
    public const string NoUserItemsText = "YOU MUST OFFER AT LEAST ONE PLAYER OR DRAFT PICK.";
    public const string NoCompItemsText = "YOU MUST SELECT AT LEAST ONE PLAYER OR DRAFT PICK FROM ANOTHER TEAM.";
    public const string InsufficientFundsText = "YOU HAVE INSUFFICIENT FUNDS TO PERFORM THIS TRADE.";
    public const string BetterOfferLine = "\"WE WOULD LIKE A BETTER OFFER.\"";
    public const string NoOpenSpotLine =
        "No open spots found on comp's roster. This should not happen. The comp should have exactly enough roster spots to handle the players they're getting in the trade.";
    public const float PayoutShare = 0.3f;

    /// <summary>The rest of this season as a share (1 − week / weeks; below 0 in the off-season, so nothing is refunded or paid then).</summary>
    private static float SeasonLeft(SGD_FranchiseData franchise) => 1f - (float)franchise.currentWeek / Math.Max(1, franchise.NumberOfWeeksInSeason);

    /// <summary>A player's payout on his later years: 30 % of the salary of the years after this one, none with one year or less left.</summary>
    public static int PayoutFor(PlayerData player) =>
        MathUtil.RoundToInt(PayoutShare * (float)((long)player.Salary * Math.Max(0, player.YearsRemainingOnContract - 1)));

    public static TradeMoney Money(SGD_FranchiseData franchise, TradeRequest request)
    {
        float p = SeasonLeft(franchise);
        long refund = 0, payout = 0, cost = 0;
        foreach (var player in request.Players(TradeSide.User))
        {
            if (player is null) continue;
            refund += MathUtil.RoundToInt(p * player.Salary);
            payout += PayoutFor(player);
        }
        foreach (var player in request.Players(TradeSide.Comp))
            if (player is not null) cost += MathUtil.RoundToInt(p * player.Salary);
        return new TradeMoney(Clamp(Math.Max(0, refund)), Clamp(payout), Clamp(Math.Max(0, cost)));
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue / 4, int.MaxValue / 4);

    private static List<PlayerData> PlayersOf(TradeRequest request, TradeSide side)
    {
        var players = new List<PlayerData>(TradeRequest.Slots);
        foreach (var player in request.Players(side))
            if (player is not null) players.Add(player);
        return players;
    }

    private static List<(int Round, int Year, int Row)> PicksOf(TradeRequest request, TradeSide side)
    {
        var picks = new List<(int, int, int)>(TradeRequest.Slots);
        for (int slot = 0; slot < TradeRequest.Slots; slot++)
            if (request.IsItemAtSlotADraftPick(side, slot))
                picks.Add((request.GetDraftPickRound(side, slot), request.GetDraftPickYear(side, slot), request.GetDraftPickIndexInRound(side, slot)));
        return picks;
    }

    /// <summary>
    /// The offer's checks, then the computer team's weighing: what it receives (R) against what it gives (G), with
    /// its needs at the positions involved. A computer request it made itself is accepted without weighing.
    /// </summary>
    public static TradeVerdict Evaluate(SGD_FranchiseData franchise, TradeRequest request, int netAmount)
    {
        var userPlayers = PlayersOf(request, TradeSide.User);
        var compPlayers = PlayersOf(request, TradeSide.Comp);
        var userPicks = PicksOf(request, TradeSide.User);
        var compPicks = PicksOf(request, TradeSide.Comp);
        if (userPlayers.Count == 0 && userPicks.Count == 0) return new TradeVerdict(false, NoUserItemsText, "", 0, 0);
        if (compPlayers.Count == 0 && compPicks.Count == 0) return new TradeVerdict(false, NoCompItemsText, "", 0, 0);
        if ((long)franchise.GetAvailableFunds() + netAmount < 0) return new TradeVerdict(false, InsufficientFundsText, "", 0, 0);

        var comp = franchise.FindTeamData(request.TeamID_Comp);
        int received = 0, given = 0;
        foreach (var player in userPlayers) received += TradesManager.GetTradeValueForPlayer(player);
        foreach (var player in compPlayers) given += TradesManager.GetTradeValueForPlayer(player);
        var reasons = new StringBuilder(BetterOfferLine);
        if (comp is { MainRoster: { } roster, TeamDepthChart: { } chart })
        {
            var outgoing = new List<int>(compPlayers.Count);
            foreach (var player in compPlayers) outgoing.Add(player.IndexOnTeam);
            foreach (var player in userPlayers)
            {
                int average = comp.FindAverageRatingOfStarters(player.PlayerPosition, outgoing);
                int overall = player.GetOverall();
                received += 10 * (overall - average);
                if (overall < average) reasons.Append("\n\"WE HAVE LITTLE NEED FOR ").Append(player.FirstInitalAndLastName).Append("\".");
            }
            foreach (var player in compPlayers)
            {
                var spot = chart.GetStartingPosition_Generic(player.IndexOnTeam);
                if (spot == Position.None) continue;
                int bench = chart.GetBestBenchPlayerAtPosition(spot);
                int d = player.GetOverall() - (roster.GetPlayer(bench) is { } b ? b.GetOverall() : 0);
                received -= 10 * d;
                if (d > 10) reasons.Append("\n\"").Append(player.FirstInitalAndLastName).Append(" IS TOO VALUABLE TO US.\".");
            }
            foreach (var player in compPlayers)
            {
                var position = player.PlayerPosition;
                int incoming = 0;
                foreach (var p in userPlayers) if (p.PlayerPosition == position) incoming++;
                int n = roster.FindNumberOfPlayersAtPosition(position) - RosterData.GetTargetNumberOfPlayersForPosition(position) + incoming;
                received += 10 * n;
                if (n < 0) reasons.Append("\n\"OUR ").Append(position).Append("s ARE AN IMPORTANT PART OF OUR TEAM.\"");
            }
        }
        // Picks alone buy nothing on the roster: the need terms count only when players come in.
        if (userPlayers.Count == 0) received = 0;
        foreach (var (round, year, row) in userPicks) received += TradesManager.GetTradeValueForDraftPick(franchise, round, year, row);
        foreach (var (round, year, row) in compPicks) given += TradesManager.GetTradeValueForDraftPick(franchise, round, year, row);
        bool accepted = request.WillCompAutoAccept || received > given;
        return new TradeVerdict(accepted, null, reasons.ToString(), received, given);
    }

    public static string PlayerLine(PlayerData player) =>
        player.FullName + "  |  AGE: " + player.Age.ToString(CultureInfo.InvariantCulture) + "  |  OVR: " + TeamData.GetAttributeGradeFromNumber(player.GetOverall());

    public static string PickLine(SGD_FranchiseData franchise, int round, int year) =>
        TradesManager.GetYearText(franchise, year) + "  |  ROUND " + (round + 1).ToString(CultureInfo.InvariantCulture) + " DRAFT PICK";

    /// <summary>
    /// Carries out an accepted offer: players change rosters (a computer team receiving more players first lets
    /// its least needed ones go to the pool; one receiving fewer signs from it), depth charts are reset, picks change
    /// owner, the money is booked, both logs get the trade, and the offer is emptied and stored requests re-checked.
    /// </summary>
    public static TradeOutcome Execute(SGD_FranchiseData franchise, TradeRequest request, int netAmount, Action? needsToSave = null)
    {
        var user = franchise.GetTeamData(request.TeamID_User ?? franchise.UserTeamID ?? "");
        var comp = franchise.GetTeamData(request.TeamID_Comp ?? "");
        var agency = new FreeAgencyManager(franchise);
        var userPlayers = PlayersOf(request, TradeSide.User);
        var compPlayers = PlayersOf(request, TradeSide.Comp);
        var userPicks = PicksOf(request, TradeSide.User);
        var compPicks = PicksOf(request, TradeSide.Comp);
        var compRoster = comp.MainRoster ??= new RosterData(Startup.TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
        var give = new List<string>();
        var receive = new List<string>();

        var outgoing = new int[compPlayers.Count];
        for (int i = 0; i < compPlayers.Count; i++) outgoing[i] = compPlayers[i].IndexOnTeam;
        for (int i = compPlayers.Count; i < userPlayers.Count; i++)
        {
            int slot = LeastNeededOutside(compRoster, outgoing);
            if (compRoster.GetPlayer(slot) is not { } dropped) break;
            compRoster.RemovePlayerFromRoster(slot);
            ToPool(agency, dropped);
        }

        foreach (var player in userPlayers)
        {
            give.Add(PlayerLine(player));
            TakeOffTeam(user, player);
        }
        foreach (var player in compPlayers)
        {
            receive.Add(PlayerLine(player));
            TakeOffTeam(comp, player);
            AddNewPlayerToUsersRoster(franchise, user, agency, player);
        }
        bool full = false;
        foreach (var player in userPlayers)
        {
            if (!full && compRoster.FindNextOpenRosterIndex() < 0)
            {
                Debug.Log(NoOpenSpotLine);
                full = true;
            }
            // Nobody leaves the game: without a spot he becomes a free agent.
            if (full) ToPool(agency, player);
            else agency.AddNewPlayerToCompRoster(comp, player);
        }
        for (int i = userPlayers.Count; i < compPlayers.Count; i++)
            agency.SignFreeAgentForCompTeam(agency.FindBestPlayerAtPosition(compRoster.FindMostNeededPosition(false)), comp);

        comp.TeamDepthChart?.SetBestStartersForAllPositions();
        user.TeamDepthChart?.SetBestStartersForAllPositions();
        franchise.SaveTeamData(user, user.TeamID);
        franchise.SaveTeamData(comp, comp.TeamID);

        foreach (var (round, year, row) in userPicks)
        {
            give.Add(PickLine(franchise, round, year));
            MovePick(franchise, round, year, row, comp);
        }
        foreach (var (round, year, row) in compPicks)
        {
            receive.Add(PickLine(franchise, round, year));
            MovePick(franchise, round, year, row, user);
        }

        new FranchiseFinances(franchise, needsToSave).ChangeFunds(netAmount, FinancialCategory.PlayerSalaries, true);
        needsToSave?.Invoke();
        var earned = Achievements(userPlayers.Count, userPicks, compPicks);
        request.ClearAllTradeItems();
        TradeRequestManager.ValidateExistingTradeRequests(franchise);
        // The rosters changed within the week: ratings and needs are read afresh.
        TradeLadder.Invalidate();
        string giveList = string.Join("\n", give), receiveList = string.Join("\n", receive);
        franchise.AddTeamActivity_Trade(user, giveList, comp.GetCity(), receiveList);
        franchise.AddTeamActivity_Trade(comp, receiveList, user.GetCity(), giveList);
        return new TradeOutcome(giveList, receiveList, earned);
    }

    /// <summary>The least needed player outside the listed slots; the roster's weakest outside them when that search lands on a listed or empty slot.</summary>
    private static int LeastNeededOutside(RosterData roster, int[] kept)
    {
        int slot = roster.FindLeastNeededPlayerOnTeam(0, kept);
        if (roster.GetPlayer(slot) is not null && Array.IndexOf(kept, slot) < 0) return slot;
        int worst = -1;
        for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
        {
            if (Array.IndexOf(kept, i) >= 0 || roster.GetPlayer(i) is not { } player) continue;
            if (worst < 0 || player.GetOverall() < roster.GetPlayer(worst)!.GetOverall()) worst = i;
        }
        return worst;
    }

    /// <summary>Removes the very player from whichever of the team's rosters holds him.</summary>
    private static void TakeOffTeam(TeamData team, PlayerData player)
    {
        foreach (var roster in (RosterData?[])[team.MainRoster, team.PracticeSquad])
        {
            if (roster is null) continue;
            for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
                if (ReferenceEquals(roster.GetPlayer(i), player))
                {
                    roster.RemovePlayerFromRoster(i);
                    return;
                }
        }
    }

    /// <summary>
    /// A player a trade leaves without a roster joins the free-agent pool; a full pool gets a slot more, so he
    /// pushes nobody out of the game.
    /// </summary>
    private static void ToPool(FreeAgencyManager agency, PlayerData player)
    {
        var pool = agency.Pool;
        if (pool.FindNextOpenRosterIndex() < 0)
        {
            Array.Resize(ref pool.roster, pool.roster.Length + 1);
            pool.numberOfPlayersOnRoster = pool.roster.Length;
        }
        agency.AddPlayerToFreeAgency(null, player);
    }

    /// <summary>The first open main-roster slot, else the practice squad's, else the free-agent pool.</summary>
    private static void AddNewPlayerToUsersRoster(SGD_FranchiseData franchise, TeamData user, FreeAgencyManager agency, PlayerData player)
    {
        int slot = user.MainRoster?.FindNextOpenRosterIndex() ?? -1;
        int squad = slot < 0 ? user.PracticeSquad?.FindNextOpenRosterIndex() ?? -1 : -1;
        if (slot < 0 && squad < 0)
        {
            ToPool(agency, player);
            return;
        }
        RosterChoices.FollowSeasonLine(franchise, user, player);
        player.OnUserTeam = true;
        if (slot >= 0) user.AddPlayerToMainRoster(player, slot);
        else user.AddPlayerToPracticeSquad(player, squad);
    }

    private static void MovePick(SGD_FranchiseData franchise, int round, int year, int row, TeamData receiver)
    {
        if (year is < 0 or > 2 || !TradesManager.IsPickInGrid(franchise, round, year, row)) return;
        ref var pick = ref TradesManager.GridOfYear(franchise, year)![row, round];
        pick.TradeDraftPick(receiver.TeamID, receiver.GetAbbreviation());
    }

    /// <summary>The trade achievements of a completed trade, from what each side gave.</summary>
    public static List<AchievementName> Achievements(int userPlayersGiven, IReadOnlyList<(int Round, int Year, int Row)> userPicks, IReadOnlyList<(int Round, int Year, int Row)> compPicks)
    {
        var earned = new List<AchievementName>();
        int firstRounders = 0;
        foreach (var pick in compPicks) if (pick.Round == 0) firstRounders++;
        if (userPlayersGiven == 1 && userPicks.Count == 0 && firstRounders >= 2) earned.Add(AchievementName.Who_Wouldnt_Trade_For_That);
        bool gaveFirstOverall = false;
        foreach (var pick in userPicks) gaveFirstOverall |= pick is (0, 0, 0);
        if (gaveFirstOverall && firstRounders >= 3) earned.Add(AchievementName.A_Kings_Ransom);
        bool userEarlier = false, compEarlier = false;
        foreach (var mine in userPicks)
            foreach (var theirs in compPicks)
            {
                if (mine.Round != theirs.Round || mine.Year != theirs.Year) continue;
                userEarlier |= mine.Row < theirs.Row;
                compEarlier |= theirs.Row < mine.Row;
            }
        if (userEarlier) earned.Add(AchievementName.I_Dont_Like_What_Im_Seeing_Here);
        if (compEarlier) earned.Add(AchievementName.Cutting_In_Line);
        return earned;
    }
}
