/*
 * Loads and writes the files of a team folder (team data, tendencies, roster, staff and pictures)
 * and checks what comes back. Each test puts a team folder on disk through ModsFixture, switches
 * the mods on and then calls TeamData or the static TeamModManager. Files a test wants read at
 * load are changed before the switch, while the writer tests change the folder after the team is
 * in memory. The fixture lives for one case and is disposed after it.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Mods;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Mods;

public sealed class TeamFileTests : IDisposable
{
    private readonly ModsFixture mods = new();

    public void Dispose() => mods.Dispose();

    /// <summary>
    /// The folder has to exist before the mods are switched on and the team is built from it. Tests
    /// that need only those two effects ignore the returned team.
    /// </summary>
    private TeamData Team(string id = "ALPHA")
    {
        ModsFixture.WriteTeam(id);
        mods.SwitchOn();
        return new TeamData(id);
    }

    [Fact]
    public void The_team_file_is_read_in_capitals()
    {
        string folder = ModsFixture.WriteTeam("ALPHA");
        // The replacement puts a lower-case name on a line of its own and pushes the old value
        // behind a # mark, so the result also shows that commented lines are not read.
        File.WriteAllText(Path.Combine(folder, "TEAM.TXT"), File.ReadAllText(Path.Combine(folder, "TEAM.TXT")).Replace("TeamName=", "#old\nTeamName=bears\n#TeamName="));
        mods.SwitchOn();
        Assert.Equal("BEARS", new TeamData("ALPHA").GetName());
    }

    [Fact]
    public void Writing_keeps_comments_and_other_keys_in_place_and_rewrites_the_known_ones()
    {
        var team = Team();
        string path = Path.Combine(ModsFixture.TeamFolder("ALPHA"), "TEAM.TXT");
        // The team is already loaded, so Old Town exists only on disk; the save must replace it
        // with the city held in memory.
        File.WriteAllText(path, "# my team\nTeamCity=Old Town\nTeamField=GRASS_02\nLeague=West\n# end\n");
        team.SetCustomColorScheme(new Color(0.5f, 0.5f, 0.5f, 1f), Color.White, Color.Black);
        Assert.True(TeamModManager.SaveTeamData_WriteToFile(team));
        var lines = File.ReadAllText(path).Split(Environment.NewLine);
        Assert.Equal("# my team", lines[0]);
        Assert.Equal("TeamCity=" + team.GetCity(), lines[1]);
        // The range covers indexes 2 to 4, which shows that lines the save does not rewrite keep
        // both their text and their place.
        Assert.Equal(new[] { "TeamField=GRASS_02", "League=West", "# end" }, lines[2..5]);
        // Half of 255 is 127.5, which is written as 128.
        Assert.Contains("PrimaryColor=128, 128, 128", lines);
        // The total catches a key written twice or left out, even where the lines checked above
        // are right.
        Assert.Equal(TeamModManager.TeamFileKeys.Count + 4, lines.Length);
        var reread = ModManager.ConvertLinesToDictionary(lines);
        Assert.Equal("GRASS_02", reread["TeamField"]);
        // The color went through a whole number, so it reads back as 128/255, about 0.502, and not
        // as the 0.5 that was set.
        Assert.Equal(128f / 255f, TeamModManager.LoadTeamFile("ALPHA").GetPrimaryColor().R, 3);
    }

    [Fact]
    public void The_tendencies_file_is_283_lines_that_read_back_to_the_same_values()
    {
        var team = Team();
        Assert.True(TeamModManager.SavePlaycalling_WriteToFile(team));
        string text = File.ReadAllText(Path.Combine(ModsFixture.TeamFolder("ALPHA"), "PLAYCALLING.TXT"));
        // Splitting counts the pieces between line breaks, so a break after the last line would
        // add an empty piece and fail this.
        Assert.Equal(283, text.Split(Environment.NewLine).Length);
        var reread = TeamModManager.LoadTeamPlayCalling("ALPHA");
        foreach (var key in TeamPlayCalling.AllKeys()) Assert.Equal(team.PlayCalling!.LoadValue(key), reread.LoadValue(key));
        // Comparing the values by key would miss a change of order or number format; writing the
        // reread values again must give the same text.
        Assert.Equal(text, TeamModManager.PlayCallingText(reread));
    }

    [Theory]
    [InlineData("ROSTER.CSV")]
    [InlineData("COACHINGSTAFF.CSV")]
    public void Loading_a_roster_or_staff_names_the_whole_team_folder_in_the_mods_log(string file)
    {
        Team();
        if (file == "ROSTER.CSV") TeamModManager.LoadTeamRoster("ALPHA");
        else TeamModManager.LoadCoachingStaff("ALPHA");
        // Joins the logs whose names start with LoadTeam, so the test does not depend on the rest
        // of the file name.
        string log = string.Concat(Directory.GetFiles(Path.Combine(ModsFixture.Root, ModManager.LogsFolder), "LoadTeam*").Select(File.ReadAllText));
        Assert.Contains("Loading file - " + TeamModManager.teamPath + "ALPHA / " + file, log);
    }

    [Fact]
    public void Writers_refuse_a_team_whose_folder_is_gone()
    {
        var team = Team();
        // The team stays usable in memory, so the save has data to write and must fail because of
        // the folder alone, without creating it again.
        Directory.Delete(ModsFixture.TeamFolder("ALPHA"), recursive: true);
        Assert.False(TeamModManager.SaveTeamData_WriteToFile(team));
        Assert.False(Directory.Exists(ModsFixture.TeamFolder("ALPHA")));
    }

    [Theory]
    [InlineData(TeamGraphicType.ENDZONE, true)]
    [InlineData(TeamGraphicType.SMALL_LOGO, false)]
    [InlineData(TeamGraphicType.LARGE_LOGO, false)]
    public void Only_the_end_zone_picture_gets_a_mip_chain_and_every_picture_is_sampled_bilinear(TeamGraphicType type, bool mipmaps)
    {
        Team();
        var texture = TeamModManager.LoadTeamGraphic("ALPHA", type)!;
        Assert.Equal((mipmaps, FilterMode.Bilinear), (texture.HasMipmaps, texture.FilterMode));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(128, 128)]
    [InlineData(512, 128)]
    public void A_small_logo_sprite_is_the_lower_left_square_of_its_side_or_the_whole_smaller_picture(int pictureSide, int spriteSide)
    {
        string folder = ModsFixture.WriteTeam("ALPHA");
        // The picture replaces the small logo before the switch; its pixels do not matter, only
        // its side.
        File.WriteAllBytes(Path.Combine(folder, "small_logo.png"), Korvel.Engine.Textures.ImageCodec.EncodePng(pictureSide, pictureSide, new Color32[pictureSide * pictureSide]));
        mods.SwitchOn();
        var sprite = TeamModManager.LoadLogoSprite("ALPHA", TeamGraphicType.SMALL_LOGO)!;
        // The side is the picture's own up to 128 and 128 beyond that: 4 gives 4, 512 gives 128.
        Assert.Equal(spriteSide, (int)sprite.Rect.Width);
        Assert.Equal(0f, sprite.Rect.X);
    }
}
