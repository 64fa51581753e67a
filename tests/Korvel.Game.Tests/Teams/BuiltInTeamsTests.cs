/*
 * Loads the shipped teams through TeamData and checks them one at a time, then against each other.
 * The single-team test covers loading, roster, coaches, line-ups and play calling; the other two
 * look for abbreviations that clash with cities and for enough spread between the teams. Each test
 * resets TeamCatalogues before it builds a team, and fills the depth charts before it checks
 * line-ups or compares ratings.
 */
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Startup;
using static Korvel.Tests.Teams.DepthChartFixtures;

namespace Korvel.Tests.Teams;

/// <summary>The shipped team files: every built-in team reads without a warning and can take the field.</summary>
public class BuiltInTeamsTests
{
    public static TheoryData<string> TeamIds()
    {
        // Each team id becomes a test case of its own, so a failure names the team.
        var data = new TheoryData<string>();
        foreach (var id in TeamAssetManager.DEFAULT_TEAMS) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(TeamIds))]
    public void Every_built_in_team_loads_whole_from_its_files(string teamID)
    {
        TeamCatalogues.Reset();
        // Capturing starts after the reset and before the load, so the two checks below cover both
        // the loading and the starter pass.
        using var log = new LogCapture();
        var team = new TeamData(teamID);
        team.TeamDepthChart!.SetBestStartersForAllPositions();
        Assert.DoesNotContain(log.Lines, line => line.level != Engine.Platform.LogLevel.Info);
        Assert.Empty(log.Messages);

        Assert.Equal(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER, team.MainRoster!.FindNumberOfFilledRosterSpots());
        // OfType drops empty slots, so the counts compare players only: no two on a team may show
        // the same portrait.
        var faces = team.MainRoster.roster.OfType<PlayerData>().Select(PortraitManager.ShownPortraitOf).ToList();
        Assert.Equal(faces.Count, faces.Distinct().Count());
        Assert.Equal(TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM, team.CoachingStaff!.Count(c => c is not null));
        Assert.NotEqual(TeamFile.NotFound, team.GetName());
        Assert.NotEqual(new Engine.Core.Color(1f, 0f, 1f, 1f), team.GetPrimaryColor());
        AssertValid(team.TeamDepthChart, team.MainRoster);
        Assert.Equal(team.teamFile!.GetDefensiveScheme() == DefensiveScheme.FOUR_THREE ? "FOUR THREE" : "THREE FOUR", team.GetDefensivePlaybook());

        var calling = team.PlayCalling!;
        Assert.Equal(273, calling.GetNameValuePairs().Count);
        // Copies the pairs into a fresh object and lets it repair them. Equal pairs afterwards
        // mean the shipped file had no value missing or out of bounds that validation would have
        // changed.
        var repaired = new TeamPlayCalling();
        foreach (var (key, value) in calling.GetNameValuePairs()) repaired.AddNameValuePair(key, value);
        repaired.ValidateDefaultValues();
        Assert.Equal(calling.GetNameValuePairs(), repaired.GetNameValuePairs());
    }

    // "AT LAS" must not read as another team's city: no abbreviation is the first letters of a city it is not.
    [Fact]
    public void No_built_in_abbreviation_spells_the_start_of_another_teams_city()
    {
        TeamCatalogues.Reset();
        var teams = TeamAssetManager.DEFAULT_TEAMS.Select(id => new TeamData(id)).ToList();
        // Spaces are removed and case is ignored, so an abbreviation SAN would clash with another
        // team's city San Diego. Two teams in one city clash as well if either abbreviation begins
        // its name.
        var clashes = from team in teams
                      from other in teams
                      where other != team && other.GetCity().Replace(" ", "").StartsWith(team.GetAbbreviation(), StringComparison.OrdinalIgnoreCase)
                      select team.GetAbbreviation() + " (" + team.GetCity() + ") reads as " + other.GetCity();
        Assert.Empty(clashes);
    }

    [Fact]
    public void Built_in_teams_differ_in_strength_style_and_identity()
    {
        TeamCatalogues.Reset();
        var teams = TeamAssetManager.DEFAULT_TEAMS.Select(id => new TeamData(id)).ToList();
        foreach (var team in teams) team.TeamDepthChart!.SetBestStartersForAllPositions();
        var overall = teams.Select(t => t.GetTeamRating_OVR()).ToList();
        Assert.True(overall.Max() - overall.Min() >= 10, "team overalls span " + overall.Min() + " to " + overall.Max());
        // Offense less defense measures style: a balanced team is near 0, and at least 8 different
        // gaps must occur.
        Assert.True(teams.Select(t => t.GetTeamRating_OFF() - t.GetTeamRating_DEF()).Distinct().Count() >= 8);
        var runShare = teams.Select(t => t.PlayCalling!.GetOverallRunChance()).ToList();
        Assert.True(runShare.Max() - runShare.Min() >= 15, "run shares span " + runShare.Min() + " to " + runShare.Max());
        // A new team with its own name and abbreviation makes both counts 37, so these numbers
        // must move with the team list.
        Assert.Equal(36, teams.Select(t => t.GetName()).Distinct().Count());
        Assert.Equal(36, teams.Select(t => t.GetAbbreviation()).Distinct().Count());
        Assert.Contains(teams, t => t.teamFile!.GetDefensiveScheme() == DefensiveScheme.FOUR_THREE);
        Assert.Contains(teams, t => t.teamFile!.GetDefensiveScheme() == DefensiveScheme.THREE_FOUR);
        Assert.True(teams.Select(t => t.GetOffensivePlaybook()).Distinct().Count() >= 5);
    }
}
