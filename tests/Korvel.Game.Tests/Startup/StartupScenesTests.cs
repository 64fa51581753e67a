/*
 * Loads start-up scenes by name in a headless session and steps a few frames to see that they run,
 * then checks that the shipped catalogues reach the team registry. Scenes must be registered
 * before one is loaded, and frames must be stepped before the state is inspected.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Startup.Catalogues;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class StartupScenesTests
{
    [Theory]
    [InlineData(StartupScreensScene.PromptName)]
    [InlineData(StartupScreensScene.LoadingName)]
    [InlineData(PortraitGalleryScene.Name)]
    [InlineData(TeamAssetsScene.Name)]
    [InlineData(SplashScreenScene.Name)]
    public void A_start_up_tool_scene_runs_headless_without_errors(string scene)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // The capture opens before the scene loads, so errors logged during loading count as well
        // as those from the five frames.
        using var log = new LogCapture();
        SceneManager.LoadScene(scene);
        session.Step(5);
        // Exceptions are looked up in the loop's own record, since a completed step does not show
        // that none occurred.
        Assert.Empty(GameLoop.UnhandledExceptions);
        Assert.DoesNotContain(log.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void The_prompt_scene_shows_the_prompt_over_the_backdrop_with_no_progress_behind_it()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(StartupScreensScene.PromptName);
        session.Step(3);
        var loading = LoadingScreenManager.self!;
        Assert.True(loading.IsVisible);
        Assert.False(loading.IsProgressVisible);
        Assert.True(GameObject.Find("Download Prompt")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_shipped_catalogues_give_the_registry_a_team_catalogue_for_every_built_in_team_folder()
    {
        using var session = new HeadlessSession();
        var data = PersistentDataTests.Make(d => d.UseCatalogues(CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot)));
        // Folder names double as team ids, so a new team folder without a catalogue entry makes
        // this test fail.
        var folders = Directory.GetDirectories(Path.Combine(Application.ContentPath, "teams")).Select(Path.GetFileName).ToList();
        Assert.All(folders, id => Assert.NotNull(data.TeamFor(id)));
        Assert.True(data.textureAddressableCollection.ContainsKey("coach_portraits/skin_tone_1"));
        Assert.IsType<TeamAddressable>(TeamCatalogues.TeamFor("DEFAULT_ARIZONA"));
    }
}
