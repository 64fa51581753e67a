/*
 * Loads the play diagrams scene in a headless engine and checks that six diagrams are visible, two
 * of them mirrored. Scenes have to be registered before one can be loaded by name, and the session
 * is stepped before the showcase is looked up.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.PlayLibrary;
using Korvel.PlayModel.Diagrams;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.PlayModel;

public class PlayDiagramsSceneTests
{
    [Fact]
    public void The_tool_scene_draws_its_sample_plays()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayDiagramsScene.Name);
        session.Step(3);
        var showcase = GameObject.FindObjectOfType<PlayDiagramsShowcase>();
        Assert.NotNull(showcase);
        Assert.Equal(6, showcase!.Diagrams.Count);
        Assert.All(showcase.Diagrams, d => Assert.True(d.playGraphicSection.ActiveInHierarchy && d.IsVisible()));
        // A negative X scale is what marks a diagram as mirrored.
        Assert.Equal(2, showcase.Diagrams.Count(d => d.playGraphicTrans.LocalScale.X < 0f));
        Assert.Empty(Korvel.Engine.Loop.GameLoop.UnhandledExceptions);
    }
}
