/*
 * Drives the static stadium catalogue through listing, browsing, picking for a team, copying for a
 * match and clearing, mostly against small JSON records written for the test. The tests share one
 * order: open a headless session, supply the content, create the persistent data that holds the
 * branding, and then query the catalogue. That order matters because the list depends on both the
 * content and the branding. The catalogue keeps its list and current index in statics, so the
 * steps inside a test build on the ones before them. The last test uses the shipped records
 * instead and goes through both brandings in one session.
 */
using System.Text;
using Korvel.Engine.Hosting;
using Korvel.Engine.Tests.Content;
using Korvel.Match;
using Korvel.Startup.Catalogues;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Startup;

public sealed class StadiumSetTests
{
    /// <summary>
    /// Writes one JSON file per record and registers it as an asset under the stadium label, which
    /// is how the catalogue finds it. The order of the arguments becomes the order of the files, so
    /// a test can pass keys unsorted to prove that the catalogue sorts them.
    /// </summary>
    private static TempContent Stadiums(params (string key, string license)[] records)
    {
        var content = new TempContent();
        int n = 0;
        foreach (var (key, license) in records)
        {
            string json = $"{{ \"homeTeamStadium\": \"{key}\", \"stadiumName\": \"{key} Field\", \"capacity\": \"50,000\", \"fieldTexture\": \"Natural Grass\", \"stadiumLicenseType\": \"{license}\", \"allowsPrecipitation\": true, \"sceneName\": \"Open Stadium\" }}";
            // The running number keeps file and asset names apart, so two records with the same
            // key would still be two assets.
            content.File($"stadiums/{n}.json", Encoding.UTF8.GetBytes(json)).Asset($"stadiums/{n}", "data", $"stadiums/{n}.json", null, StadiumSetDatabase.Label);
            n++;
        }
        return content.Use();
    }

    [Fact]
    public void The_branding_s_stadiums_are_sorted_by_key_with_random_last()
    {
        using var session = new HeadlessSession();
        // Keys are given out of order and one record carries the other branding. Five entries are
        // expected: the four Korvel stadiums sorted, plus Random at the end, with Qx left out.
        using var content = Stadiums(("Kd", "Korvel"), ("Kc", "Korvel"), ("Qx", "QRL"), ("Ka", "Korvel"), ("Kb", "Korvel"));
        PersistentDataTests.Make(d => d.gameLicenseType = GameLicenseType.Korvel);

        Assert.Equal(5, StadiumSetDatabase.GetTotalStadiums());
        Assert.Equal(new[] { "Ka", "Kb", "Kc", "Kd", "Random" }, StadiumSetDatabase.stadiumList!.Select(s => s.homeTeamStadium));
        for (int i = 0; i < 5; i++)
        {
            StadiumSetDatabase.SetCurrentStadiumIndex(i);
            Assert.Equal(i == 4, StadiumSetDatabase.IsRandomized);
        }
        // Browsing wraps at both ends: one step back from index 0 lands on Random at index 4, and
        // one step forward returns to 0.
        StadiumSetDatabase.SetCurrentStadiumIndex(0);
        StadiumSetDatabase.SetPrevStadium();
        Assert.Equal("Random", StadiumSetDatabase.GetStadiumData().stadiumName);
        StadiumSetDatabase.SetNextStadium();
        Assert.Equal(0, StadiumSetDatabase.currentIndex);
        // Fifty draws make a wrong pick show up: if Random were one of five equal choices, all
        // fifty would miss it with a chance of about 0.8^50, or 1 in 70,000.
        for (int i = 0; i < 50; i++) Assert.NotEqual("Random", StadiumSetDatabase.GetRandomStadium().homeTeamStadium);
    }

    [Fact]
    public void With_no_branding_only_random_is_listed_and_is_what_a_random_pick_gives()
    {
        using var session = new HeadlessSession();
        using var content = Stadiums(("Ka", "Korvel"), ("Qx", "QRL"));
        // No record matches this branding, so the list holds just Random, and the random pick has
        // to return that entry rather than fail on an empty choice.
        PersistentDataTests.Make(d => d.gameLicenseType = GameLicenseType.None);
        Assert.Equal(1, StadiumSetDatabase.GetTotalStadiums());
        Assert.Equal("Random", StadiumSetDatabase.GetRandomStadium().homeTeamStadium);
    }

    /// <summary>The home stadium wins over the city; one that matches no stadium leaves the city to choose.</summary>
    [Theory]
    [InlineData("", "MIAMI", "Miami")]
    [InlineData("chicago", "Miami", "Chicago")]
    [InlineData("Nowhere Dome", "miami", "Miami")]
    public void A_team_gets_its_home_stadium_else_the_stadium_of_its_city_in_any_letter_case(string homeStadium, string city, string expected)
    {
        using var session = new HeadlessSession();
        using var content = Stadiums(("Chicago", "Korvel"), ("Miami", "Korvel"));
        PersistentDataTests.Make();
        var team = new TeamData { TeamID = "DEFAULT_X" };
        team.SetCity(city);
        team.SetHomeStadium(homeStadium);
        StadiumSetDatabase.SetStadiumForHomeCity(team);
        Assert.Equal(expected, StadiumSetDatabase.GetStadiumData().homeTeamStadium);
        // A lookup by plain string also ignores letter case, and it replaces the stadium chosen
        // for the team.
        StadiumSetDatabase.SetStadiumFromString("chicago");
        Assert.Equal("Chicago", StadiumSetDatabase.GetStadiumData().homeTeamStadium);
    }

    [Fact]
    public void The_match_s_copy_keeps_its_stadium_after_the_catalogue_is_cleared()
    {
        using var session = new HeadlessSession();
        using var content = Stadiums(("Ka", "Korvel"));
        PersistentDataTests.Make();
        // Nothing has been selected yet, so the current stadium is the first in the list, Ka.
        var chosen = StadiumSetDatabase.GetStadiumData();
        var copy = new StadiumSet();
        copy.CopyStadiumSetDataForMatch(chosen);
        StadiumSetDatabase.ClearStadiumDatabase();
        Assert.False(StadiumSetDatabase.isDatabaseLoaded);
        // Clearing leaves an empty list, not null, so code that enumerates it afterwards still
        // works.
        Assert.Empty(StadiumSetDatabase.stadiumList!);
        Assert.Equal(("Ka", "Ka Field", "50,000", "Natural Grass", true, "Open Stadium"),
            (copy.homeTeamStadium, copy.stadiumName, copy.capacity, copy.fieldTexture, copy.allowsPrecipitation, copy.sceneName));
        // The next browse loads the label again.
        Assert.Equal(2, StadiumSetDatabase.GetTotalStadiums());
    }

    [Fact]
    public void The_shipped_stadium_records_load_for_both_brandings_with_their_previews_and_fields()
    {
        using var session = new HeadlessSession();
        Korvel.Startup.Art.PaintedContent.Register();
        foreach (var license in new[] { GameLicenseType.Korvel, GameLicenseType.QRL })
        {
            // The branding and the catalogues are set before the reload, because the list is built
            // from them.
            var data = PersistentDataTests.Make(d =>
            {
                d.gameLicenseType = license;
                d.UseCatalogues(CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot));
            });
            StadiumSetDatabase.ReloadDatabase();
            // Random accounts for one entry by itself, so more than one proves that a shipped
            // stadium was loaded for this branding.
            Assert.True(StadiumSetDatabase.GetTotalStadiums() > 1);
            // The last entry is Random, which is skipped because it belongs to no branding under
            // test.
            Assert.All(StadiumSetDatabase.stadiumList!.SkipLast(1), s => Assert.Equal(license, s.stadiumLicenseType));
            var first = StadiumSetDatabase.GetStadiumData();
            Assert.NotNull(first.LoadPreviewImage());
            // Repeated calls must return the same image object, not load a second one.
            Assert.Same(first.LoadPreviewImage(), first.LoadPreviewImage());
            Assert.NotNull(first.GetFieldTexture());
            StadiumSetDatabase.ClearStadiumDatabase();
            // Clearing the catalogue also releases the preview handles its stadiums hold, even
            // while a caller still keeps the stadium.
            Assert.False(first.previewHandle!.IsValid);
            // The persistent data is destroyed and its static reference dropped so that the second
            // pass starts with its own branding.
            Engine.Core.EngineObject.DestroyImmediate(data.GameObject);
            PersistentData.instance = null;
        }
    }
}
