using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Labs;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Figures;

/// <summary>The labs run the match's player AI on the figures: every value it writes to their animators is kept.</summary>
public sealed class LabFigureParameterTests
{
    [Theory]
    [InlineData(BlockingLabScene.Name)]
    [InlineData(CatchingLabScene.Name)]
    [InlineData(TacklingLabScene.Name)]
    public void A_lab_running_its_plays_writes_no_value_the_figures_lack(string scene)
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        Assert.True(session.StepUntil(() => TrainingLab.Current is { ResetCount: >= 3 }, 6000), "three plays were run");
        Assert.DoesNotContain(log.Messages, m => m.Contains("has no parameter", StringComparison.Ordinal));
    }
}
