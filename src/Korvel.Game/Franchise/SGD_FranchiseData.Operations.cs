using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise;

// What the season steps change on the record: the pick years, money, the ledger's years, awards, the activity log
// and the user's history numbers.
public partial class SGD_FranchiseData
{
    /// <summary>The new season's pick years: year 2 becomes current, year 3 year 2, and a new year 3 is issued.</summary>
    public void ResetDraftDataForNewSeason()
    {
        draftStarted = false;
        draftCompleted = false;
        userDraftPicks = [];
        draftPicks_CurrentYear = draftPicks_Year2;
        draftPicks_Year2 = draftPicks_Year3;
        draftPicks_Year3 = IssuePicks(nameof(ResetDraftDataForNewSeason));
    }

    public int GetAvailableFunds() => UnlimitedFunds ? UnlimitedFundsDisplay : availableFunds;

    /// <summary>Adds the signed amount unless funds are unlimited. The sum is taken in 64 bits and held to the int range, so surplus never wraps negative.</summary>
    public void ChangeFunds(int amount)
    {
        if (UnlimitedFunds) return;
        availableFunds = ClampedSum(availableFunds, amount);
    }

    internal static int ClampedSum(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);

    /// <summary>The ledger array of a category; null for <see cref="FinancialCategory.None"/> and unknown ones.</summary>
    public int[]? LedgerOf(FinancialCategory category) => category switch
    {
        FinancialCategory.TicketSales => financialData_TicketSales,
        FinancialCategory.Merchandise => financialData_Merchansie,
        FinancialCategory.FoodAndBeverage => financialData_FoodAndBeverage,
        FinancialCategory.PlayoffBonus => financialData_PlayoffBonus,
        FinancialCategory.LeagueShare => financialData_LeagueShare,
        FinancialCategory.PlayerSalaries => financialData_PlayerSalaries,
        FinancialCategory.CoachSalaries => financialData_CoachSalaries,
        FinancialCategory.Facilities => financialData_Facilities,
        FinancialCategory.Scouting => financialData_Scouting,
        _ => null,
    };

    /// <summary>Turns the ledger's year: two years ago takes last year, last year takes this one, this year starts at 0.</summary>
    public void CycleFinancialReportsYear()
    {
        for (var category = FinancialCategory.TicketSales; category <= FinancialCategory.Scouting; category++)
        {
            if (LedgerOf(category) is not { Length: >= 3 } years) continue;
            years[2] = years[1];
            years[1] = years[0];
            years[0] = 0;
        }
    }

    public void ResetAwards()
    {
        offPlayersOfTheWeek = new Award?[NumberOfWeeksInSeason];
        defPlayersOfTheWeek = new Award?[NumberOfWeeksInSeason];
        offPlayerOfTheYear = defPlayerOfTheYear = rookieOfTheYear = mvp = null;
        quarterbackOfTheYear = runningBackOfTheYear = receiverOfTheYear = null;
        defensiveLinemanOfTheYear = linebackerOfTheYear = defensiveBackOfTheYear = null;
    }

    /// <summary>The user team's history numbers after one of its games; a tie counts as a loss.</summary>
    public void UpdateFranchiseStats(TeamGameStats user, TeamGameStats opponent)
    {
        int margin = user.score - opponent.score;
        if (margin > 0)
        {
            seasonWins++;
            allTimeWins++;
        }
        else
        {
            seasonLosses++;
            allTimeLosses++;
        }
        if (seasonWins >= bestSeason_Wins && (allTimeWins + allTimeLosses > bestSeason_Wins + bestSeason_Losses || seasonLosses <= bestSeason_Losses))
        {
            bestSeason_Wins = seasonWins;
            bestSeason_Losses = seasonLosses;
        }
        largestWin = Math.Max(largestWin, margin);
        mostPassYards = Math.Max(mostPassYards, user.passYards);
        mostRushYards = Math.Max(mostRushYards, user.rushYards);
        mostTotalYards = Math.Max(mostTotalYards, user.passYards + user.rushYards);
        lowestPassYards = Math.Min(lowestPassYards, opponent.passYards);
        lowestRushYards = Math.Min(lowestRushYards, opponent.rushYards);
        lowestTotalYards = Math.Min(lowestTotalYards, opponent.passYards + opponent.rushYards);
    }

    /// <summary>Whether a computer team keeps a player whose contract ran out: stars always, others by a chance falling with age.</summary>
    public static bool ShouldTeamResignPlayer(PlayerData playerData)
    {
        int ovr = playerData.GetOverall();
        int age = playerData.Age;
        if (ovr >= 90 && age <= 33) return true;
        if (ovr is >= 80 and <= 89 && age <= 31) return true;
        return LeagueRandom.Current.Range(0, 100) < ovr - 3 * age + 81;
    }

    /// <summary>"PRESEASON" in week 1, "WEEK n" during the regular season, "OFFSEASON" after it (the playoffs included).</summary>
    public string ActivityDateText()
    {
        if (currentWeek > NumberOfWeeksInSeason) return "OFFSEASON";
        if (currentWeek == 1) return "PRESEASON";
        return "WEEK " + currentWeek.ToString(CultureInfo.InvariantCulture);
    }

    public void AddTeamActivity_Player(TeamData team, TeamActivityType type, PlayerData playerData, string details) =>
        ActivityOf(team.TeamID).Add(new TeamActivity
        {
            ActivityType = type, Date = ActivityDateText(), PlayerName = playerData.FullName, PlayerPosition = playerData.PlayerPosition.ToString(),
            Age = playerData.Age.ToString(CultureInfo.InvariantCulture), Rating = TeamData.GetAttributeGradeFromNumber(playerData.GetOverall()),
            Details = details, TradedAway = "", TeamReceived = "", TeamTradedWith = "",
        });

    public void AddTeamActivity_Trade(TeamData team, string tradedAway, string teamTradedWith, string received) =>
        ActivityOf(team.TeamID).Add(new TeamActivity
        {
            ActivityType = TeamActivityType.Trade, Date = ActivityDateText(), PlayerName = "", PlayerPosition = "", Age = "", Rating = "", Details = "",
            TradedAway = tradedAway, TeamTradedWith = teamTradedWith, TeamReceived = received,
        });

    public void ClearTeamActivity() => teamActivityDatabase?.Clear();

    private List<TeamActivity> ActivityOf(string teamID)
    {
        teamActivityDatabase ??= new Dictionary<string, List<TeamActivity>?>(StringComparer.Ordinal);
        if (!teamActivityDatabase.TryGetValue(teamID, out var list) || list is null) teamActivityDatabase[teamID] = list = [];
        return list;
    }

    /// <summary>Entries after the log changed, so a caller can tell the user; the log itself never fails.</summary>
    internal static void Warn(string line) => Debug.LogWarning("[SGD_FranchiseData] " + line);
}
