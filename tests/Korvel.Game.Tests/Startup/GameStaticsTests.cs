/*
 * Verifies that starting a HeadlessSession puts process-wide state back to its start values. Three
 * sessions run in turn: the first records the fresh state of the shared random generator, the
 * second changes many statics, and the third compares them with what a new session should show. At
 * the end the scenes are registered again and the splash is loaded, to show that the game can
 * still start after the reset.
 */
using Korvel.AI;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Teams.DepthChartWindow;

namespace Korvel.Tests.Startup;

public class GameStaticsTests
{
    [Fact]
    public void A_new_session_finds_every_static_the_last_one_changed_back_at_its_start_value()
    {
        TeamData cachedTeam;
        (uint, uint, uint, uint) freshShared;
        // Taking the baseline from a real session avoids writing the four state numbers into the
        // test.
        using (new HeadlessSession()) freshShared = GameRandom.Shared.State;

        using (new HeadlessSession())
        {
            PersistentData.saveSlot = "2";
            PersistentData.previousScene = "Title Screen";
            PersistentData.startedFromGameScene = false;
            Bootstrap.isBootstrapComplete = true;
            StadiumSetDatabase.currentIndex = 3;
            // Kept for a comparison by reference: a cache that survived the session would hand out
            // this same instance again.
            cachedTeam = TeamDataCache.GetTeam("DEFAULT_ARIZONA");
            GUI_DepthChartWindow.franchise = new BuiltInTeamsFranchise("DEFAULT_ARIZONA");
            NotificationCenter.AddListener("GameStaticsTests", () => { });
            AssetCache.CreatePlayerAICache();
            ControllerManagerGame.usingController = true;
            TeamCatalogues.TeamsFolder = Path.GetTempPath();
            MatchRandom.Begin(99);
            LeagueRandom.Open(5);
            // One draw moves the generator off its start state; without it the later comparison
            // would pass even with no reset.
            GameRandom.Shared.NextUInt();
            // A manager that never woke: its OnDestroy does not run at teardown, so nothing else lets go of it.
            var sleeper = new GameObject("Asleep");
            sleeper.SetActive(false);
            AssetManager.instance = sleeper.AddComponent<AssetManager>();
            // A test putting its own builder in place of a game scene.
            GameScenes.RegisterAll();
            // Puts an empty builder in place of the real splash. If it outlived the session, the
            // splash loaded at the end would have no canvas.
            SceneManager.Register(SplashScreenScene.Name, _ => { });
        }

        using var session = new HeadlessSession();
        // Pairs each static with whether it is clean and keeps the names of the dirty ones, so a
        // failure lists all stale entries at once. A static added to the changes above needs an
        // entry here, tested against its own start value: startedFromGameScene, for one, starts as
        // true.
        var stale = new (string name, bool clean)[]
        {
            ("PersistentData.saveSlot", PersistentData.saveSlot is null),
            ("PersistentData.previousScene", PersistentData.previousScene == ""),
            ("PersistentData.startedFromGameScene", PersistentData.startedFromGameScene),
            ("Bootstrap.isBootstrapComplete", !Bootstrap.isBootstrapComplete),
            ("StadiumSetDatabase.currentIndex", StadiumSetDatabase.currentIndex == 0),
            ("GUI_DepthChartWindow.franchise", GUI_DepthChartWindow.franchise is null),
            ("notification table", NotificationInternal.eventTable.Count == 0),
            ("AssetCache.playerAICache", AssetCache.playerAICache is null),
            ("ControllerManagerGame.usingController", !ControllerManagerGame.usingController),
            ("TeamCatalogues.TeamsFolder", TeamCatalogues.TeamsFolder == Path.Combine(Engine.Platform.Application.ContentPath, "teams")),
            ("MatchRandom", MatchRandom.Stream.Seed == MatchRandom.DefaultSeed),
            ("LeagueRandom", !LeagueRandom.IsOpen),
            ("GameRandom.Shared", GameRandom.Shared.State == freshShared),
            ("AssetManager.instance", AssetManager.instance is null),
        }.Where(c => !c.clean).Select(c => c.name);
        Assert.Empty(stale);
        Assert.NotSame(cachedTeam, TeamDataCache.GetTeam("DEFAULT_ARIZONA"));

        // The game's scenes and painted pictures come back with the next registration.
        GameScenes.RegisterAll();
        Assert.True(ContentStore.IsValidKey(PortraitManager.PlayerPortraitKey(1, 0, 1)));
        SceneManager.LoadScene(SplashScreenScene.Name);
        session.Step();
        Assert.NotEmpty(GameObject.FindObjectsOfType<Canvas>());
    }
}
