using System.Globalization;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Teams;

namespace Korvel.Tests.Stats;

/// <summary>Small teams and leagues for the statistics tests, and a fixed number format for display texts.</summary>
internal static class StatsFixtures
{
    /// <summary>A team of the 32 default spots (starters everywhere) plus the given bench players; city and abbreviation from the id.</summary>
    public static TeamData Team(string id, params PlayerData[] bench)
    {
        var roster = DepthChartFixtures.Roster(80, bench);
        for (int i = 0; i < roster.roster.Length; i++) roster.roster[i]!.LastName += " " + i;
        var file = new TeamFile();
        file.AddNameValuePair("TeamCity", "City " + id[^1]);
        file.AddNameValuePair("TeamAbbrev", "T" + id[^1]);
        return new TeamData
        {
            TeamID = id,
            teamFile = file,
            MainRoster = roster,
            PracticeSquad = new RosterData(15),
            TeamDepthChart = new DepthChart(roster, DefensiveScheme.FOUR_THREE),
            CurrentSeasonStats = new TeamSeasonStats(),
        };
    }

    /// <summary>A league of the teams in that order, week 1; the first team is the user's. Season lines start empty.</summary>
    public static FixtureLeague League(params TeamData[] teams) => new(teams, seed: 1, weeksInSeason: 10);

    /// <summary>Gives the player in a slot his season line.</summary>
    public static PlayerStats Season(TeamData team, int slot, PlayerStats line)
    {
        team.GetPlayer(slot)!.CurrentSeasonStats = line;
        return line;
    }

    /// <summary>A roster whose slots hold players with the given game lines (null: an empty slot).</summary>
    public static RosterData Roster(params PlayerStats?[] gameLines)
    {
        var roster = new RosterData(gameLines.Length);
        for (int i = 0; i < gameLines.Length; i++)
        {
            if (gameLines[i] is not { } line) continue;
            roster.SetPlayer(i, new PlayerData { FirstName = "P", LastName = i.ToString(CultureInfo.InvariantCulture), YearsPro = 3, CurrentGameStats = line, CurrentSeasonStats = new PlayerStats() });
        }
        return roster;
    }
}

/// <summary>Display texts in the United States number format while alive.</summary>
internal sealed class UsNumbers : IDisposable
{
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public UsNumbers() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
