/*
 * Tells which stage of the season currentWeek falls in, and hands out the schedule and score
 * arrays of a tier or of the whole league. The getters that take a tier go through ByTier, which
 * looks at UsesTierSystem first, so callers can pass a tier number in either format. Nothing here
 * changes the calendar or copies an array: a getter returns the stored array or null, and writing
 * into it changes the franchise, as LeagueFixtures does with scores.
 */
using Korvel.Stats;

namespace Korvel.Franchise;

// The calendar is the one number currentWeek: weeks 1 to W are the regular season, W + 1 to W + P the playoffs,
// anything later the off-season. The round tests compare week numbers only, so both formats share them.
public partial class SGD_FranchiseData
{
    private static readonly string[] divisionNames = ["NORTH", "SOUTH", "EAST", "WEST"];

    /// <summary>
    /// There is no lower bound, so week 0 counts as regular season too.
    /// </summary>
    public bool InRegularSeason() => currentWeek <= NumberOfWeeksInSeason;

    public bool IsFirstRoundOfTierPlayoffs() => currentWeek == NumberOfWeeksInSeason + 1;

    public bool IsSecondRoundOfTierPlayoffs() => currentWeek == NumberOfWeeksInSeason + 2;

    /// <summary>
    /// With three playoff weeks this is also the last one, so IsFourthRoundOfNFLPlayoffs is true in
    /// the same week: week 13 after a 10-week season.
    /// </summary>
    public bool IsThirdRoundOfTierPlayoffs() => currentWeek == NumberOfWeeksInSeason + 3;

    /// <summary>The last playoff week, whatever the number of playoff weeks.</summary>
    public bool IsFourthRoundOfNFLPlayoffs() => currentWeek == NumberOfWeeksInSeason + NumberOfWeeksInPlayoffs;

    public bool ArePlayoffsOver() => currentWeek > NumberOfWeeksInSeason + NumberOfWeeksInPlayoffs;

    public bool IsSeasonOver() => ArePlayoffsOver();

    public bool IsChampionshipWeek(int tier)
    {
        if (!UsesTierSystem) return currentWeek == NumberOfWeeksInSeason + NumberOfWeeksInPlayoffs;
        // Tier 1 plays its final a week after the lower tiers: after a 16-week season, tier 1 in
        // week 19, tiers 2 and 3 in week 18.
        return currentWeek == NumberOfWeeksInSeason + (tier < 2 ? 3 : 2);
    }

    /// <summary>
    /// Comes one week after the finals of tiers 2 and 3, in the week of the tier 1 final.
    /// </summary>
    public bool IsRelegationWeek(int tier) => UsesTierSystem && tier != 1 && currentWeek == NumberOfWeeksInSeason + 3;

    public string?[,]? GetScheduleByTier(int tier) => ByTier(tier, schedule_tier1, schedule_tier2, schedule_tier3, leagueSchedule);

    public GameSummary?[,]? GetScoresByWeek(int tier) => ByTier(tier, scoresByWeek_tier1, scoresByWeek_tier2, scoresByWeek_tier3, scoresByWeek_League);

    public string?[]? GetPlayoffScheduleByTier_R1(int tier) => ByTier(tier, playoffR1_tier1, playoffR1_tier2, playoffR1_tier3, playoffsR1_league);

    public string?[]? GetPlayoffScheduleByTier_R2(int tier) => ByTier(tier, playoffR2_tier1, playoffR2_tier2, playoffR2_tier3, playoffsR2_league);

    public string?[]? GetPlayoffScheduleByTier_R3(int tier) => ByTier(tier, playoffR3_tier1, playoffR3_tier2, playoffR3_tier3, playoffsR3_league);

    public GameSummary?[]? GetPlayoffScoresByTier_R1(int tier) =>
        ByTier(tier, scoresPlayoffR1_tier1, scoresPlayoffR1_tier2, scoresPlayoffR1_tier3, scoresPlayoffR1_league);

    public GameSummary?[]? GetPlayoffScoresByTier_R2(int tier) =>
        ByTier(tier, scoresPlayoffR2_tier1, scoresPlayoffR2_tier2, scoresPlayoffR2_tier3, scoresPlayoffR2_league);

    public GameSummary?[]? GetPlayoffScoresByTier_R3(int tier) =>
        ByTier(tier, scoresPlayoffR3_tier1, scoresPlayoffR3_tier2, scoresPlayoffR3_tier3, scoresPlayoffR3_league);

    public string?[]? GetPlayoffSchedule_R4() => playoffsR4_league;

    public GameSummary?[]? GetPlayoffScores_R4() => scoresPlayoffR4_league;

    public string GetConferenceName(int conferenceIndex)
    {
        if (UsesTierSystem) return "TIER " + conferenceIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return conferenceIndex switch { 1 => "AMERICAN", 2 => "NATIONAL", _ => "" };
    }

    /// <summary>
    /// A tier has a single division, so it gets no name; an index outside 1 to 4 also gives an
    /// empty string.
    /// </summary>
    public string GetDivisionName(int divisionIndex) =>
        UsesTierSystem || divisionIndex < 1 || divisionIndex > divisionNames.Length ? "" : divisionNames[divisionIndex - 1];

    // Tiers 1 and 2 by number, anything else tier 3; the conference format has one member for the league.
    private T ByTier<T>(int tier, T tier1, T tier2, T tier3, T league)
    {
        if (!UsesTierSystem) return league;
        return tier switch { 1 => tier1, 2 => tier2, _ => tier3 };
    }
}
