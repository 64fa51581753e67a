using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.Franchise.Season;

/// <summary>Small helpers over the seeded fixture leagues for the season tests.</summary>
internal static class SeasonTestTeams
{
    /// <summary>A fixture league made the way a new franchise is, its first season created, with a season over it that logs achievements into <paramref name="earned"/>.</summary>
    public static FranchiseSeason League(bool tiers, int teams, int seed = 7, List<Korvel.Saving.AchievementName>? earned = null, IFrontOfficeHooks? frontOffice = null)
    {
        var league = LeagueFixtures.Build(tiers, teams, seed);
        var season = new FranchiseSeason(league, frontOffice, a => earned?.Add(a));
        season.CreateNewSeason();
        return season;
    }

    /// <summary>Every rating of the player set to one value, so his overall is about that value at any position.</summary>
    public static void Flatten(PlayerData player, int value)
    {
        player.Speed = player.Catching = player.RouteRunning = player.Fumbling = player.RunBlocking = player.PassBlocking = value;
        player.TackleBreaking = player.ThrowAccuracy = player.ThrowPower = player.KickAccuracy = player.KickPower = value;
        player.BlockShedding = player.PassRushing = player.Tackling = player.Fitness = player.Awareness = value;
        player.ZoneCoverage = player.ManCoverage = player.HitPower = value;
    }

    public static void FlattenTeam(TeamData team, int value)
    {
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
            if (team.GetPlayer(i) is { } player) Flatten(player, value);
    }

    public static TeamData Team(SGD_FranchiseData league, int masterIndex) => league.GetTeamData(league.TeamIDMasterList![masterIndex]!);

    public static IEnumerable<PlayerStats> Lines(GameSummary summary) => summary.PlayerStats!.Where(line => line is not null)!;

    /// <summary>Plays the season to its end (at most a season's weeks).</summary>
    public static void PlayToSeasonEnd(FranchiseSeason season)
    {
        for (int guard = 0; guard < 40 && !season.Franchise.ArePlayoffsOver(); guard++) season.SimulateWeek(true);
    }

    /// <summary>Plays the regular season; the week is then the first playoff week.</summary>
    public static void PlayRegularSeason(FranchiseSeason season)
    {
        for (int guard = 0; guard < 40 && season.Franchise.InRegularSeason(); guard++) season.SimulateWeek(true);
    }
}
