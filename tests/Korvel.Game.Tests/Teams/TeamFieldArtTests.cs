/*
 * Checks the end zone and turf that a team with custom field art gives back. xUnit builds the
 * class anew for each test, so the constructor sets up painted content, persistent data from the
 * catalogues, an asset manager and a team, in that order, and Dispose ends the session they live
 * in.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

/// <summary>A team's own turf and end zone, as the match's field dressing asks for them.</summary>
public sealed class TeamFieldArtTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the session exists by the time
    /// the body creates game objects.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly TeamData team;

    public TeamFieldArtTests()
    {
        Korvel.Startup.Art.PaintedContent.Register();
        PersistentDataTests.Make(d => d.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        new GameObject("Assets").AddComponent<AssetManager>();
        team = new TeamData("DEFAULT_DALLAS");
    }

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData("Diagonal Lines 2")]
    [InlineData("No Such Pattern")]
    public void A_custom_end_zone_is_its_pattern_in_the_team_colours(string pattern)
    {
        team.SetCustomEndzone(pattern);
        var zone = team.GetEndzoneGraphic();
        Assert.NotNull(zone);
        Assert.NotSame(AssetManager.instance!.GetEndzoneGraphic(team.TeamID), zone);
        var colours = new[] { team.GetPrimaryColor(), team.GetSecondaryColor(), team.GetAlternateColor(), new Color(1f, 1f, 1f, 1f) }
            .Select(c => (Color32)c).ToHashSet();
        // Clear pixels are skipped and the rest must match one of the four colours exactly, with
        // no blending. The unknown pattern name has to pass as well, so it still yields a coloured
        // zone instead of null.
        Assert.All(zone!.GetPixels32().Where(p => p.A > 0).Distinct(), p => Assert.Contains(p, colours));
    }

    [Fact]
    public void Each_call_replaces_the_last_coloured_end_zone()
    {
        team.SetCustomEndzone("Diagonal Lines 1");
        var first = team.GetEndzoneGraphic();
        var second = team.GetEndzoneGraphic();
        // The first zone is looked at only after a step. Assert.False then goes through the
        // object's conversion to bool, not a comparison of references.
        session.Step();
        Assert.False(first);
        Assert.True(second);
    }

    [Fact]
    public void A_custom_field_names_a_turf_of_the_field_collection()
    {
        Assert.Null(team.GetCustomFieldTexture());
        team.SetCustomField("Stadium Turf");
        Assert.Same(PersistentData.instance!.LoadTexture("fieldtextures", "Stadium Turf"), team.GetCustomFieldTexture());
        team.SetCustomField("Moon Dust");
        Assert.Null(team.GetCustomFieldTexture());
    }
}
