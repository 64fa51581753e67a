/*
 * Follows the four trophy pictures from loading to display: which one the manager gives for a
 * tier, that they load and unload with it, that their pixels form a cut-out, and which one the
 * dashboard's cards show. Each test starts with Open, which loads the hub, off-season or playoff
 * scene and returns the manager after six frames. Pictures are mostly recognised by name, the
 * badge key prefix followed by an entry of Trophies. The card tests call the dashboard's setters
 * themselves and then read the images.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Franchise.Hub;
using Korvel.Startup;

namespace Korvel.Tests.Franchise.Hub;

/// <summary>The championship trophies: which one each tier gets, their pictures, and where the dashboard shows them.</summary>
public sealed class TrophyTests : IDisposable
{
    /// <summary>
    /// The order counts: entries 0 to 2 match the pages of the champions card, and all four match
    /// the order in which the loading test lists the manager's fields.
    /// </summary>
    private static readonly string[] Trophies = ["tier1Trophy", "tier2Trophy", "tier3Trophy", "korvelBowlTrophy"];

    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private FranchiseManager Open(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(6);
        return FranchiseManager.self!;
    }

    /// <summary>
    /// Tier 5 lies past the last tier and falls back to the third trophy. The league format does
    /// not alter the choice here, unlike with the badges: 1 gives tier1Trophy with tiers and
    /// without.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "tier1Trophy")]
    [InlineData(true, 2, "tier2Trophy")]
    [InlineData(true, 3, "tier3Trophy")]
    [InlineData(true, 5, "tier3Trophy")]
    [InlineData(false, 1, "tier1Trophy")]
    [InlineData(false, 2, "tier2Trophy")]
    public void Each_tier_gives_its_own_trophy_in_either_league_format(bool tierLeague, int tier, string expected)
    {
        var manager = Open(FranchiseHubScenes.HubName);
        manager.franchiseData.UsesTierSystem = tierLeague;
        var trophy = manager.GetTierTrophyImage(tier);
        Assert.NotNull(trophy);
        Assert.Equal(LeagueBadges.KeyPrefix + expected, trophy.Name);
    }

    [Fact]
    public void The_franchise_holds_the_four_trophies_from_the_catalogue_and_lets_them_go_with_it()
    {
        var manager = Open(FranchiseHubScenes.HubName);
        var held = new[] { manager.tier1Trophy, manager.tier2Trophy, manager.tier3Trophy, manager.korvelBowlTrophy };
        // Names are compared in order, so two trophies in each other's fields fail. A missing one
        // becomes a null name, which fails the comparison instead of throwing.
        Assert.Equal(Trophies.Select(name => LeagueBadges.KeyPrefix + name), held.Select(t => t?.Name));
        Assert.All(Trophies, name => Assert.True(ContentStore.IsLoaded(LeagueBadges.KeyPrefix + name), name));

        EngineObject.Destroy(manager.GameObject);
        session.Step();
        // The name is passed as the assertion's message, so a failure tells which trophy stayed
        // loaded.
        Assert.All(Trophies, name => Assert.False(ContentStore.IsLoaded(LeagueBadges.KeyPrefix + name), name));
    }

    [Theory]
    [InlineData("tier1Trophy")]
    [InlineData("tier2Trophy")]
    [InlineData("tier3Trophy")]
    [InlineData("korvelBowlTrophy")]
    public void Each_trophy_is_a_cut_out_on_a_clear_background(string name)
    {
        var manager = Open(FranchiseHubScenes.HubName);
        // Reflection finds the field by the case's text, so the four strings above must match
        // public field names of the manager and change along with them. A value that is no Sprite
        // becomes null and fails the next assertion.
        var texture = (typeof(FranchiseManager).GetField(name)!.GetValue(manager) as Sprite)?.Texture;
        Assert.NotNull(texture);
        int w = texture.Width, h = texture.Height;
        // The four corners and a point near the left edge at half height must have alpha 0. In a
        // texture of 240 by 300 that last point is (10, 150).
        foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1), (w / 24, h / 2) })
            Assert.Equal(0, texture.GetPixel(x, y).A);
        // The cup stands down the middle, solid in its bowl and its plinth (texture rows count from the bottom).
        Assert.Equal(255, texture.GetPixel(w / 2, h / 2).A);
        Assert.Equal(255, texture.GetPixel(w / 2, h / 5).A);
    }

    [Fact]
    public void The_champions_card_shows_each_tiers_trophy_on_its_page()
    {
        var manager = Open(FranchiseHubScenes.HubOffseasonName);
        var dashboard = manager.franchiseTabsManager!.Dashboard!;
        dashboard.SetChampionsCard();
        for (int i = 0; i < 3; i++)
        {
            // Page i belongs to tier i + 1, so index 0 shows tier1Trophy.
            var image = dashboard.championTrophy_Img[i]!;
            Assert.True(image.Enabled);
            Assert.Equal(LeagueBadges.KeyPrefix + Trophies[i], image.Sprite?.Name);
        }
    }

    [Theory]
    [InlineData(true, 1, false, "tier1Trophy")]
    [InlineData(true, 3, false, "tier3Trophy")]
    [InlineData(true, 2, true, "tier3Trophy")] // waiting on the relegation game: the bracket of the tier below
    [InlineData(false, 1, false, "korvelBowlTrophy")]
    public void The_playoff_card_shows_the_trophy_its_bracket_plays_for(bool tierLeague, int usersTier, bool waitingOnDemotionGame, string expected)
    {
        var manager = Open(FranchiseHubScenes.HubPlayoffsName);
        var f = manager.franchiseData;
        // The scene is already running, so the record is changed first and the card is then set
        // again from it. In a tier league UsersConference holds the user's tier: tier 2 waiting on
        // the relegation game shows the trophy of tier 3.
        f.UsesTierSystem = tierLeague;
        f.UsersConference = usersTier;
        f.waitingOnDemotionGame = waitingOnDemotionGame;
        var dashboard = manager.franchiseTabsManager!.Dashboard!;
        dashboard.SetPlayoffBracketCard();
        Assert.True(dashboard.playoffBracketLogo_Img!.Enabled);
        Assert.Equal(LeagueBadges.KeyPrefix + expected, dashboard.playoffBracketLogo_Img.Sprite?.Name);
    }
}
