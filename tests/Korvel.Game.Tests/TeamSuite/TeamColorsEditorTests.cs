/*
 * Checks the team colours editor: stock colour schemes, single picked colours, the custom logo's
 * colours and restoring the defaults. The constructor opens the suite on a stock team, and tests
 * reach the editor from its menu. Accepted colours are written to the selected team as a custom
 * scheme and raise the suite's static change flag. Several tests call the accept method directly,
 * in which case editingColor must be set first, because it decides which colour is replaced.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class TeamColorsEditorTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly SavedGameManager store;
    private readonly TeamSuiteManager suite;
    private readonly TeamColorsEditor editor;

    public TeamColorsEditorTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_CHICAGO");
        store = SavedGameManager.self!;
        editor = suite.teamColorsEditor!;
    }

    public void Dispose() => session.Dispose();

    private TeamData Team => suite.selectedTeamData!;

    /// <summary>
    /// Rounds each channel to a whole byte, so colours compare without float noise: 0.2 * 255 = 51
    /// gives 33. Alpha is left out.
    /// </summary>
    private static string Hex(Color c) => "#" + ((int)MathF.Round(c.R * 255)).ToString("X2") + ((int)MathF.Round(c.G * 255)).ToString("X2") + ((int)MathF.Round(c.B * 255)).ToString("X2");

    /// <summary>
    /// Items are reused from page to page, so hidden ones are filtered out before their names are
    /// read.
    /// </summary>
    private string[] Shown() => editor.colorSchemeItems.Where(i => i.IsShown()).Select(i => i.colorSchemeName_Txt!.Value).ToArray();

    [Fact]
    public void The_scheme_table_has_twelve_groups_of_the_listed_sizes_and_every_code_parses()
    {
        int[] sizes = [36, 32, 15, 14, 14, 10, 12, 9, 8, 8, 17, 33];
        Assert.Equal(sizes, TeamColorsEditor.StockSchemes.Select(g => g.Length));
        Assert.Equal(12, TeamColorsEditor.LeagueNames.Length);
        Assert.Equal(("KORVEL", "OLYMPICS"), (TeamColorsEditor.LeagueNames[0], TeamColorsEditor.LeagueNames[11]));
        foreach (var scheme in TeamColorsEditor.StockSchemes.SelectMany(g => g))
        {
            // The fixed layout matters because schemes are cut by position: codes at 0, 8 and 16,
            // seven characters each, with the name after them.
            Assert.Matches("^#[0-9A-Fa-f]{6} #[0-9A-Fa-f]{6} #[0-9A-Fa-f]{6} .+$", scheme);
            Assert.True(Color.TryParseHtml(scheme[..7], out _) && Color.TryParseHtml(scheme[8..15], out _) && Color.TryParseHtml(scheme[16..23], out _), scheme);
        }
        Assert.All(TeamColorsEditor.StockSchemes[0], s => Assert.Equal("#FFFFFF", s[16..23]));
        Assert.Contains("#169B62 #FF883E #FF883E Ireland", TeamColorsEditor.StockSchemes[11]);
        Assert.Contains("#184634 #f1d937 #8e292d Barcelona 2", TeamColorsEditor.StockSchemes[10]);
    }

    /// <summary>
    /// Pages hold eight schemes. The first group's 36 fill four pages and half a fifth, and the
    /// last group's 33 leave a single one on page five.
    /// </summary>
    [Fact]
    public void Scheme_pages_and_groups_wrap_and_a_group_change_goes_to_page_one()
    {
        suite.Select_EditColors();
        editor.OpenSelectColorSchemeWindow();
        Assert.Equal(("KORVEL", "PAGE 1/5"), (editor.leagueDisplay_Txt!.Value, editor.pageDisplay_Txt!.Value));
        Assert.Equal("ARIZONA", Shown()[0]);
        editor.SetPreviousPage();
        Assert.Equal("PAGE 5/5", editor.pageDisplay_Txt.Value);
        editor.SelectPreviousLeague();
        Assert.Equal(("OLYMPICS", "PAGE 1/5"), (editor.leagueDisplay_Txt.Value, editor.pageDisplay_Txt.Value));
        // Pages are numbered from zero in code, so 4 is shown as PAGE 5/5.
        editor.SetPage(4);
        Assert.Equal(["URUGUAY"], Shown());
        editor.SelectNextLeague();
        Assert.Equal("KORVEL", editor.leagueDisplay_Txt.Value);
        Assert.Equal(8, Shown().Length);
    }

    [Fact]
    public void Choosing_a_scheme_stores_its_colours_saves_and_returns_to_the_colours_window()
    {
        suite.Select_EditColors();
        editor.OpenSelectColorSchemeWindow();
        editor.SetLeague(11);
        editor.SetPage(2);
        // The item shows the name in capitals, while the table has it as "Ireland".
        var ireland = editor.colorSchemeItems.Single(i => i.IsShown() && i.colorSchemeName_Txt!.Value == "IRELAND");
        editor.SelectColorScheme(ireland);
        session.Step(20);
        Assert.Equal(("#169B62", "#FF883E", "#FF883E"), (Hex(Team.GetPrimaryColor()), Hex(Team.GetSecondaryColor()), Hex(Team.GetAlternateColor())));
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        Assert.True(editor.IsTeamColorsWindowVisible());
        Assert.False(editor.IsSelectColorSchemeWindowVisible());
        Assert.Equal("#169B62", Hex(editor.largeDisplayPrimary_Img!.Color));
    }

    [Fact]
    public void A_picked_colour_changes_only_its_own_and_turns_the_others_custom_from_the_team_file()
    {
        // Read before the edit, because the switch to custom colours must carry the two untouched
        // ones over unchanged.
        var (primary, alternate) = (Team.GetPrimaryColor(), Team.GetAlternateColor());
        Assert.False(Team.DoesTeamUseCustomColors());
        suite.Select_EditColors();
        editor.SelectSecondaryColor();
        var picker = factory.GetInstance_OnScreenColorSelector()!;
        Assert.True(picker.IsVisible());
        editor.OnScreenColorSelectorAccepted(new Color(0.2f, 0.4f, 0.6f, 1f));
        Assert.True(Team.DoesTeamUseCustomColors());
        // 0.2, 0.4 and 0.6 of 255 are 51, 102 and 153, or 33, 66 and 99 in hex.
        Assert.Equal((Hex(primary), "#336699", Hex(alternate)), (Hex(Team.GetPrimaryColor()), Hex(Team.GetSecondaryColor()), Hex(Team.GetAlternateColor())));
        editor.RestoreToDefault();
        Assert.False(Team.DoesTeamUseCustomColors());
    }

    [Fact]
    public void A_colour_change_recolours_the_custom_logo_with_a_black_white_mask()
    {
        // The logo starts white throughout, so a mask that was not recoloured would show up in the
        // checks.
        Team.CustomLogo = new CustomLogoData("1", "custom_logos/misc_animals", Color.White, Color.White, Color.White, Color.White);
        suite.Select_EditColors();
        editor.editingColor = ColorEditingFields.Primary;
        editor.OnScreenColorSelectorAccepted(new Color(1f, 0f, 0f, 1f));
        // The red mask takes the primary colour, green the alternate and blue the secondary, while
        // white becomes black.
        Assert.Equal([1f, 0f, 0f], Team.CustomLogo.red);
        Assert.Equal([0f, 0f, 0f], Team.CustomLogo.white);
        Assert.Equal(Hex(Team.GetAlternateColor()), Hex(new Color(Team.CustomLogo.green[0], Team.CustomLogo.green[1], Team.CustomLogo.green[2], 1f)));
        Assert.Equal(Hex(Team.GetSecondaryColor()), Hex(new Color(Team.CustomLogo.blue[0], Team.CustomLogo.blue[1], Team.CustomLogo.blue[2], 1f)));
    }

    [Fact]
    public void Restoring_a_mod_teams_colours_is_refused()
    {
        suite.Select_EditColors();
        Team.TeamID = "MOD_TEAM";
        // Gives the team custom colours to lose, so the last check can tell a refusal from a
        // restore.
        Team.SetCustomColorScheme(Color.White, Color.White, Color.White);
        editor.RestoreToDefault();
        Assert.Equal(TeamColorsEditor.ModRestoreRefusal, factory.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        Assert.True(Team.DoesTeamUseCustomColors());
    }

    [Fact]
    public void In_franchise_mode_a_change_is_written_into_the_franchise_record()
    {
        // The record starts without this team, and franchise mode is set before the edit so that
        // the change is stored there.
        store.franchiseData = new SGD_FranchiseData();
        TeamSuiteManager.loadFranchiseModeTeams = true;
        suite.Select_EditColors();
        editor.editingColor = ColorEditingFields.Alternate;
        editor.OnScreenColorSelectorAccepted(new Color(0f, 0f, 1f, 1f));
        // The record holds the very object being edited, not a copy, so later edits to the team
        // show in it too.
        Assert.Same(Team, store.franchiseData.GetTeamData(Team.TeamID));
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
    }
}
