using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Stats;

/// <summary>
/// The league leaders of the running franchise season: top-five tables of 43 statistics in six categories and the
/// full ranking of one statistic. The passing, rushing and receiving tables are class-wide so the hub can read them
/// without a window; the other three belong to the window object. A category is worked out at most once between two
/// resets. Per-game values divide every player's yards by the same count of weeks gone, whether or not his team
/// played each of them.
/// </summary>
public sealed partial class LeagueLeaders : Behaviour
{
    /// <summary>The first ranking rows the window shows and sorts.</summary>
    public const int RankingRows = 50;

    public static IStatsFranchise? franchiseData;

    public static bool calculatedPass, calculatedRush, calculatedRec, calculatedDef, calculatedKicking, calculatedReturns;

    public static LeaderTable[] passTables = CreateTables(LeaderStat.Passing);
    public static LeaderTable[] rushTables = CreateTables(LeaderStat.Rushing);
    public static LeaderTable[] recTables = CreateTables(LeaderStat.Receiving);
    public LeaderTable[] defenseTables = CreateTables(LeaderStat.Defense);
    public LeaderTable[] kickingTables = CreateTables(LeaderStat.Kicking);
    public LeaderTable[] returnsTables = CreateTables(LeaderStat.Returns);

    /// <summary>The full ranking of the statistic last sorted, and its title.</summary>
    public List<LeagueLeaderItem> playersInCategory = new();
    public string rankingTitle = "";

    /// <summary>Back to the program-start state: no franchise bound, nothing calculated, empty tables.</summary>
    public static void ResetStatics()
    {
        franchiseData = null;
        ResetCalculatedStatus();
        passTables = CreateTables(LeaderStat.Passing);
        rushTables = CreateTables(LeaderStat.Rushing);
        recTables = CreateTables(LeaderStat.Receiving);
    }

    // The three tables the hub's statistics card reads.
    public static LeaderTable passYards => passTables[1];
    public static LeaderTable rushYards => rushTables[0];
    public static LeaderTable recYards => recTables[0];
    public static int[] passYards_playerIndex => passYards.playerIndex;
    public static string?[] passYards_teamID => passYards.teamID;
    public static int[] rushYards_playerIndex => rushYards.playerIndex;
    public static string?[] rushYards_teamID => rushYards.teamID;
    public static int[] recYards_playerIndex => recYards.playerIndex;
    public static string?[] recYards_teamID => recYards.teamID;

    /// <summary>Binds the calculation to the open franchise; the franchise manager calls it each time the hub is entered.</summary>
    public static void StaticInit() => franchiseData = StatsFranchise.Open;

    public static void ResetCalculatedStatus() =>
        calculatedPass = calculatedRush = calculatedRec = calculatedDef = calculatedKicking = calculatedReturns = false;

    public static void CreateArrayCategories_Pass() => passTables = CreateTables(LeaderStat.Passing);
    public static void CreateArrayCategories_Rush() => rushTables = CreateTables(LeaderStat.Rushing);
    public static void CreateArrayCategories_Receiving() => recTables = CreateTables(LeaderStat.Receiving);
    public void CreateArrayCategories_Defense() => defenseTables = CreateTables(LeaderStat.Defense);
    public void CreateArrayCategories_Kicking() => kickingTables = CreateTables(LeaderStat.Kicking);
    public void CreateArrayCategories_Returns() => returnsTables = CreateTables(LeaderStat.Returns);

    public static void CalculateLeaders_Pass()
    {
        if (calculatedPass) return;
        calculatedPass = true;
        CreateArrayCategories_Pass();
        Calculate(LeaderStat.Passing, passTables);
    }

    public static void CalculateLeaders_Rush()
    {
        if (calculatedRush) return;
        calculatedRush = true;
        CreateArrayCategories_Rush();
        Calculate(LeaderStat.Rushing, rushTables);
    }

    public static void CalculateLeaders_Rec()
    {
        if (calculatedRec) return;
        calculatedRec = true;
        CreateArrayCategories_Receiving();
        Calculate(LeaderStat.Receiving, recTables);
    }

    public void CalculateLeaders_Defense()
    {
        if (calculatedDef) return;
        calculatedDef = true;
        CreateArrayCategories_Defense();
        Calculate(LeaderStat.Defense, defenseTables);
    }

    public void CalculateLeaders_Kicking()
    {
        if (calculatedKicking) return;
        calculatedKicking = true;
        CreateArrayCategories_Kicking();
        Calculate(LeaderStat.Kicking, kickingTables);
    }

    public void CalculateLeaders_Returns()
    {
        if (calculatedReturns) return;
        calculatedReturns = true;
        CreateArrayCategories_Returns();
        Calculate(LeaderStat.Returns, returnsTables);
    }

    /// <summary>The tables of a category index 0..5.</summary>
    public LeaderTable[] TablesOf(int category) => category switch
    {
        LeaderStat.Passing => passTables,
        LeaderStat.Rushing => rushTables,
        LeaderStat.Receiving => recTables,
        LeaderStat.Defense => defenseTables,
        LeaderStat.Kicking => kickingTables,
        _ => returnsTables,
    };

    /// <summary>The weeks gone before the franchise's current one, at least 1: the per-game divisor of every player.</summary>
    public static int GamesDivisor(int currentWeek) => Math.Max(currentWeek - 1, 1);

    private static LeaderTable[] CreateTables(int category)
    {
        var stats = LeaderStat.ByCategory[category];
        var tables = new LeaderTable[stats.Length];
        for (int i = 0; i < stats.Length; i++) tables[i] = new LeaderTable(stats[i]);
        return tables;
    }

    private static void Calculate(int category, LeaderTable[] tables)
    {
        if (franchiseData is not { } franchise)
        {
            Debug.LogWarning("[LeagueLeaders] Calculate: no franchise is bound (StaticInit); the tables stay empty");
            return;
        }
        int games = GamesDivisor(franchise.currentWeek);
        var ids = franchise.TeamIDMasterList;
        int teams = Math.Min(franchise.NumberOfTeamsInFranchise, ids.Count);
        for (int t = 0; t < teams; t++)
        {
            string id = ids[t];
            if (franchise.GetTeamData(id) is not { } team) continue;
            for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
            {
                if (team.GetPlayer(slot)?.CurrentSeasonStats is not { } season || !LeaderStat.EntersCategory(season, category)) continue;
                foreach (var table in tables)
                    if (table.Stat.QualifiesFor(season)) table.Offer(table.Stat.Value(season, games), slot, id);
            }
        }
    }

    /// <summary>Refills <see cref="playersInCategory"/> with every player of the league who takes part in the category.</summary>
    public void FilterPlayersByCategory(int statCategoryIndex)
    {
        playersInCategory.Clear();
        if (franchiseData is not { } franchise) return;
        var ids = franchise.TeamIDMasterList;
        int teams = Math.Min(franchise.NumberOfTeamsInFranchise, ids.Count);
        for (int t = 0; t < teams; t++)
        {
            string id = ids[t];
            if (franchise.GetTeamData(id) is not { } team)
            {
                Debug.LogWarning("[LeagueLeaders] FilterPlayersByCategory: GetTeamData returned null for team '" + id + "' — skipping team");
                continue;
            }
            for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
                if (team.GetPlayer(slot)?.CurrentSeasonStats is { } season && LeaderStat.EntersCategory(season, statCategoryIndex))
                    playersInCategory.Add(new LeagueLeaderItem(id, slot));
        }
    }

    /// <summary>
    /// Values the ranking for one statistic from the last item to the first, drops the players its removal rule
    /// names, and sorts the first <paramref name="numberOfPlayers"/> positions.
    /// </summary>
    public void SortByStat(LeaderStat stat, List<LeagueLeaderItem> list, int numberOfPlayers)
    {
        rankingTitle = stat.RankingTitle;
        int games = GamesDivisor(franchiseData?.currentWeek ?? 1);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            var team = franchiseData?.GetTeamData(item.teamID);
            if (team?.GetPlayer(item.playerIndex)?.CurrentSeasonStats is not { } season)
            {
                list.RemoveAt(i);
                continue;
            }
            float value = stat.RankingValue(season, games);
            if (stat.RankingRemoves(season, value))
            {
                list.RemoveAt(i);
                continue;
            }
            item.value = value;
            item.displayValue = Display(value, stat.ShownAs);
        }
        if (stat.Fewest) SortASC(list, numberOfPlayers);
        else SortDESC(list, numberOfPlayers);
    }

    private static string Display(float value, LeaderDisplay shownAs) => shownAs switch
    {
        LeaderDisplay.Integer => ((int)value).ToString(CultureInfo.CurrentCulture),
        LeaderDisplay.OneDecimal => value.ToString("0.#", CultureInfo.CurrentCulture),
        _ => value.ToString("0.#", CultureInfo.CurrentCulture) + "%",
    };

    /// <summary>
    /// Selection of the largest positive value into each of the first positions (the first of equal maxima);
    /// values not above 0 are never picked and end behind. Later positions stay in no particular order.
    /// </summary>
    public static void SortDESC(List<LeagueLeaderItem> list, int numberOfPlayers)
    {
        int end = Math.Min(list.Count, numberOfPlayers);
        for (int p = 0; p < end; p++)
        {
            float best = 0f;
            int pick = p;
            for (int q = p; q < list.Count; q++)
            {
                if (list[q].value <= best) continue;
                best = list[q].value;
                pick = q;
            }
            (list[p], list[pick]) = (list[pick], list[p]);
        }
    }

    /// <summary>The same for fewest: the smallest value below 10000 into each of the first positions.</summary>
    public static void SortASC(List<LeagueLeaderItem> list, int numberOfPlayers)
    {
        int end = Math.Min(list.Count, numberOfPlayers);
        for (int p = 0; p < end; p++)
        {
            float best = 10000f;
            int pick = p;
            for (int q = p; q < list.Count; q++)
            {
                if (list[q].value >= best) continue;
                best = list[q].value;
                pick = q;
            }
            (list[p], list[pick]) = (list[pick], list[p]);
        }
    }
}
