/*
 * Checks how a team file, which keeps its values as texts under string keys, turns them into
 * cities, playbooks, schemes, colours and numbers. The tests fill a new TeamFile through
 * AddNameValuePair, a setter or the dictionary itself, then read it through the typed getters, so
 * they pin both the parsing and the fallback for absent or bad texts. Where a fallback reports
 * itself, LogCapture collects the line.
 */
using Korvel.Engine.Core;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

public class TeamFileTests
{
    [Fact]
    public void Values_from_texts_are_upper_cased_and_setters_store_as_given()
    {
        var file = new TeamFile();
        file.AddNameValuePair("TeamCity", "Arizona");
        Assert.Equal("ARIZONA", file.GetCity());
        file.SetCity("Arizona");
        Assert.Equal("Arizona", file.GetCity());
        // The copy must own its values: changing its city may not reach the file it was made from.
        var copy = new TeamFile(file);
        copy.SetCity("Elsewhere");
        Assert.Equal("Arizona", file.GetCity());
    }

    [Fact]
    public void Absent_keys_give_their_defaults()
    {
        var file = new TeamFile();
        Assert.Equal((TeamFile.NotFound, TeamFile.NotFound, TeamFile.NotFound), (file.GetCity(), file.GetName(), file.GetAbbreviation()));
        Assert.Equal(("SINGLEBACK", "FOUR THREE", "", ""), (file.GetOffensivePlaybook(), file.GetDefensivePlaybook(), file.GetHomeStadium(), file.GetCustomExternalFieldTextureName()));
        Assert.Equal("KORVEL LEAGUE", file.GetLeague());
        file.SetCity("x");
        // Writing to the dictionary bypasses the upper-casing of AddNameValuePair, so the
        // lower-case text stays as it is. The getter must still take it for a missing league and
        // give the default.
        file.GetNameValuePairs()["League"] = "not found";
        Assert.Equal("KORVEL LEAGUE", file.GetLeague());
        Assert.Equal(new Color(1f, 0f, 1f, 1f), file.GetPrimaryColor());
    }

    [Fact]
    public void Scheme_without_a_value_is_three_four_and_logs_every_read()
    {
        using var log = new LogCapture();
        var file = new TeamFile();
        Assert.Equal(DefensiveScheme.THREE_FOUR, file.GetDefensiveScheme());
        Assert.Equal(DefensiveScheme.THREE_FOUR, file.GetDefensiveScheme());
        // Two reads give two lines, so the fallback is worked out again on each read and is not
        // stored as the team's scheme.
        Assert.Equal(2, log.Messages.Count(m => m == "No DefScheme value set for team"));
        file.AddNameValuePair("DefScheme", "four_three");
        Assert.Equal(DefensiveScheme.FOUR_THREE, file.GetDefensiveScheme());
    }

    [Theory]
    [InlineData("Custom", PlaybookSource.Custom)]
    [InlineData("mod", PlaybookSource.Mod)]
    [InlineData("LOCAL", PlaybookSource.Default)]
    public void Playbook_sources_ignore_case(string text, PlaybookSource source)
    {
        var file = new TeamFile();
        file.AddNameValuePair("OffPlaybookSource", text);
        Assert.Equal(source, file.GetOffensivePlaybookSource());
    }

    [Fact]
    public void Setting_a_playbook_stores_its_source_name()
    {
        var file = new TeamFile();
        // The source is kept as the enum member's name in its own casing, "Mod", and is parsed
        // back to the enum on reading.
        file.SetOffensivePlaybook("Mine", PlaybookSource.Mod);
        Assert.Equal("Mod", file.GetNameValuePairs()["OffPlaybookSource"]);
        Assert.Equal((PlaybookSource.Mod, "Mine"), (file.GetOffensivePlaybookSource(), file.GetOffensivePlaybook()));
    }

    /// <summary>
    /// The first row parses, with 255 scaled to 1. The second has two parts instead of three, and
    /// the first number of the third exceeds the int limit of 2,147,483,647, so both give magenta
    /// (1, 0, 1) and no exception.
    /// </summary>
    [Theory]
    [InlineData("255,0,0", 1f, 0f, 0f)]
    [InlineData("12, 34", 1f, 0f, 1f)]
    [InlineData("99999999999, 0, 0", 1f, 0f, 1f)]
    public void Colours_that_do_not_parse_are_magenta(string text, float r, float g, float b)
    {
        var file = new TeamFile();
        file.AddNameValuePair("PrimaryColor", text);
        Assert.Equal(new Color(r, g, b, 1f), file.GetPrimaryColor());
    }

    [Fact]
    public void SafeLoadInt_falls_back_with_a_log_line()
    {
        using var log = new LogCapture();
        var file = new TeamFile();
        file.AddNameValuePair("Seats", "-12");
        // The sign has to survive parsing; the fallback 5 is used only for the key that is absent.
        Assert.Equal(-12, file.SafeLoadInt("Seats", 5));
        Assert.Equal(5, file.SafeLoadInt("Missing", 5));
        Assert.Contains("Hit safe load int value for key: Missing", log.Messages);
    }
}
