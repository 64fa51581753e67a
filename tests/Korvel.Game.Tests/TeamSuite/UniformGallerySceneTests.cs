using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Tests.Startup;

namespace Korvel.Tests.TeamSuite;

public sealed class UniformGallerySceneTests
{
    [Fact]
    public void The_gallery_runs_headless_and_composes_every_shown_jersey()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        using var log = new LogCapture();
        SceneManager.LoadScene(UniformGalleryScene.Name);
        session.Step(5);
        Assert.Empty(GameLoop.UnhandledExceptions);
        Assert.DoesNotContain(log.Lines, l => l.level >= LogLevel.Warning && (l.message.Contains("Uniform") || l.message.Contains("left out")));
        Assert.NotNull(UniformWriter.jerseyTexture);
    }
}
