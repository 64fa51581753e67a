/*
 * Loads the team ratings scene in a headless session and checks that it shows one card, with its
 * own abbreviation, for each built-in team.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Teams;

public class TeamRatingsSceneTests
{
    [Fact]
    public void The_scene_shows_a_card_for_every_built_in_team()
    {
        using var session = new HeadlessSession();
        // The catalogues and the team cache are reached through static calls and outlive a
        // session, so they are emptied before the scene loads, and the cache again at the end.
        TeamCatalogues.Reset();
        TeamDataCache.ClearAllCache();
        SceneManager.Register(TeamRatingsScene.Name, TeamRatingsScene.Build);
        SceneManager.LoadScene(TeamRatingsScene.Name);
        session.Step(3);
        var cards = GameObject.FindObjectOfType<TeamRatingsShowcase>()!.Cards;
        Assert.Equal(TeamAssetManager.NUMBER_OF_DEFAULT_TEAMS, cards.Count);
        Assert.Equal(cards.Count, cards.Select(c => c.Abbreviation).Distinct().Count());
        Assert.All(cards, c => Assert.InRange(c.Ratings[3], 60, 99));
        TeamDataCache.ClearAllCache();
    }
}
