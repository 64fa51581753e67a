using System.Globalization;
using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.Stats;

/// <summary>One team's totals of one franchise season: its record and streak, points and yards for and against, takeaways.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamSeasonStats
{
    [MemoryPackOrder(0)] public int regularSeasonWins;
    [MemoryPackOrder(1)] public int regularSeasonLosses;
    [MemoryPackOrder(2)] public int playoffWins;
    [MemoryPackOrder(3)] public int playoffLosses;
    [MemoryPackOrder(4)] public int totalSeasonWins;
    [MemoryPackOrder(5)] public int totalSeasonLosses;
    /// <summary>Points scored minus points allowed.</summary>
    [MemoryPackOrder(6)] public int teamPlusMinus;
    /// <summary>+n after n wins in a row, -n after n losses in a row, 0 before the first game.</summary>
    [MemoryPackOrder(7)] public int streak;
    [MemoryPackOrder(8)] public int turnovers;
    [MemoryPackOrder(9)] public int tacklesForLoss;
    [MemoryPackOrder(10)] public int interceptions;
    [MemoryPackOrder(11)] public int forcedFumbles;
    [MemoryPackOrder(12)] public int fumbleRecoveries;
    [MemoryPackOrder(13)] public int passYards;
    [MemoryPackOrder(14)] public int rushYards;
    [MemoryPackOrder(15)] public int totalYards;
    [MemoryPackOrder(16)] public int passYardsAllowed;
    [MemoryPackOrder(17)] public int rushYardsAllowed;
    [MemoryPackOrder(18)] public int totalYardsAllowed;
    [MemoryPackOrder(19)] public int sacks;
    /// <summary>Opponents' turnovers minus own turnovers.</summary>
    [MemoryPackOrder(20)] public int turnoverMargin;
    [MemoryPackOrder(21)] public int pointsScored;
    [MemoryPackOrder(22)] public int pointsAllowed;

    [MemoryPackConstructor]
    public TeamSeasonStats()
    {
    }

    /// <summary>Adds one game: a win only for the higher score (a tie is a loss for both), then points, yards and takeaways.</summary>
    public void AddStatsFromGame(TeamGameStats? statsFromGame, TeamGameStats? opponentStatsFromGame)
    {
        if (statsFromGame is null || opponentStatsFromGame is null)
        {
            Debug.LogWarning("TeamSeasonStats.AddStatsFromGame: statsFromGame or opponentStatsFromGame is null. Skipping.");
            return;
        }
        var own = statsFromGame;
        var opponent = opponentStatsFromGame;
        if (own.score > opponent.score) IncreaseWins();
        else IncreaseLosses();
        teamPlusMinus += own.score - opponent.score;
        turnovers += own.turnovers;
        tacklesForLoss += own.tacklesForLoss;
        interceptions += own.interceptions;
        forcedFumbles += own.forcedFumbles;
        fumbleRecoveries += own.fumbleRecoveries;
        passYards += own.passYards;
        rushYards += own.rushYards;
        totalYards += own.passYards + own.rushYards;
        sacks += own.sacks;
        passYardsAllowed += opponent.passYards;
        rushYardsAllowed += opponent.rushYards;
        totalYardsAllowed += opponent.passYards + opponent.rushYards;
        turnoverMargin += opponent.turnovers - own.turnovers;
        pointsScored += own.score;
        pointsAllowed += opponent.score;
    }

    public void IncreaseWins()
    {
        totalSeasonWins++;
        streak = streak >= 1 ? streak + 1 : 1;
        if (IsRegularSeasonGame()) regularSeasonWins++;
        else playoffWins++;
    }

    public void IncreaseLosses()
    {
        totalSeasonLosses++;
        streak = streak < 0 ? streak - 1 : -1;
        if (IsRegularSeasonGame()) regularSeasonLosses++;
        else playoffLosses++;
    }

    // Outside a franchise (an exhibition, a test, a tool) every game is a regular-season game.
    private static bool IsRegularSeasonGame() => StatsFranchise.Open?.InRegularSeason() ?? true;

    public int GetRegularSeasonWins() => regularSeasonWins;
    public int GetRegularSeasonLosses() => regularSeasonLosses;
    public int GetPlayoffWins() => playoffWins;
    public int GetPlayoffLosses() => playoffLosses;
    public int GetTotalSeasonWins() => totalSeasonWins;
    public int GetTotalSeasonLosses() => totalSeasonLosses;

    /// <summary>Games played this season, playoffs included.</summary>
    [MemoryPackIgnore] public int GamesPlayed => totalSeasonWins + totalSeasonLosses;

    public string GetRegularSeasonRecordString() => Record(regularSeasonWins, regularSeasonLosses);
    public string GetPlayoffRecordString() => Record(playoffWins, playoffLosses);
    public string GetTotalRecordString() => Record(totalSeasonWins, totalSeasonLosses);

    private static string Record(int wins, int losses) =>
        "(" + wins.ToString(CultureInfo.InvariantCulture) + "-" + losses.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>The team's value in a rank category; 0 (and a log line) for <see cref="TeamStatCategory.None"/> or an unknown one.</summary>
    public int GetCategoryValue(TeamStatCategory c)
    {
        switch (c)
        {
            case TeamStatCategory.Total_Yards: return totalYards;
            case TeamStatCategory.Pass_Yards: return passYards;
            case TeamStatCategory.Rush_Yards: return rushYards;
            case TeamStatCategory.Total_Yards_Allowed: return totalYardsAllowed;
            case TeamStatCategory.Pass_Defense: return passYardsAllowed;
            case TeamStatCategory.Rush_Defense: return rushYardsAllowed;
            case TeamStatCategory.Sacks: return sacks;
            case TeamStatCategory.Turnover_Margin: return turnoverMargin;
            case TeamStatCategory.Points_Scored: return pointsScored;
            case TeamStatCategory.Points_Allowed: return pointsAllowed;
            default:
                Debug.Log("Trying to sort on a field that doesn't exist");
                return 0;
        }
    }
}
