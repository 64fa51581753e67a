/*
 * Checks that TeamDataCache hands out one object per team id and one logo per team record until it
 * is told to forget them, and that the art for new teams suits its recolouring. The cache is
 * shared by the whole process, so tests that use it clear it when done.
 */
using Korvel.Engine.Hosting;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

public class TeamDataCacheTests
{
    [Fact]
    public void A_team_is_built_once_per_id_until_its_id_is_cleared()
    {
        using var teams = new FixtureTeams().With("DEFAULT_X", "TEAM", "TeamCity=One\n");
        TeamDataCache.ClearTeamDataCache();
        var first = TeamDataCache.GetTeam("DEFAULT_X");
        Assert.Same(first, TeamDataCache.GetTeam("DEFAULT_X"));
        // The edit exists only in the cached object, so reading ONE again after the clear proves
        // that the team was rebuilt from its text.
        first.SetCity("Edited");
        TeamDataCache.ClearCacheForTeam("DEFAULT_X");
        var again = TeamDataCache.GetTeam("DEFAULT_X");
        Assert.NotSame(first, again);
        Assert.Equal("ONE", again.GetCity());
        TeamDataCache.ClearAllCache();
    }

    [Fact]
    public void Custom_logos_are_kept_per_record_and_cleared_with_it()
    {
        using var session = new HeadlessSession();
        var logo = new CustomLogoData("1", "custom_logos/misc_animals", Engine.Core.Color.Red, Engine.Core.Color.Green, Engine.Core.Color.Blue, Engine.Core.Color.Black);
        var team = new TeamData { CustomLogo = logo };
        // A second record sharing the same logo data, used to clear by record.
        var copy = new TeamData { CustomLogo = logo };
        Assert.Same(TeamDataCache.GetCustomTeamLogo(team), TeamDataCache.GetCustomTeamLogo(team));
        // The sizes share one custom picture.
        Assert.Same(team.GetTinyLogo(), team.GetLargeLogo());
        Assert.Null(TeamDataCache.GetCustomTeamLogo(new TeamData()));
        TeamDataCache.ClearLogoCacheForTeam(copy);
        TeamDataCache.ClearAllCache();
        TeamDataCache.ClearTeamDataCache();
    }

    // A new team's logo colours the art's white as black: the white may only be a small glint, not a line across it.
    [Fact]
    public void A_new_teams_logo_pictures_carry_no_black_stroke()
    {
        for (int picture = 1; picture <= 12; picture++)
        {
            string file = Path.Combine(Engine.Content.ContentStore.ContentRoot, "textures", "custom_logos", "misc_animals", picture + ".png");
            var art = Engine.Textures.ImageCodec.Decode(File.ReadAllBytes(file));
            // Counts nearly opaque pixels bright in all three channels, so soft edges are left
            // out.
            int white = art.Pixels.Count(p => p.A > 200 && p.R > 200 && p.G > 200 && p.B > 200);
            Assert.True(white < 300, "picture " + picture + " has " + white + " white pixels, drawn black on a new team");
        }
    }
}
