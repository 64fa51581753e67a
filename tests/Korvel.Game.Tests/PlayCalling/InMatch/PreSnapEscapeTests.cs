using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>Escape in the match scene with a pre-snap step open: the step closes, the pause window stays shut.</summary>
public sealed class PreSnapEscapeTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private GUIManager Open(string scene)
    {
        GameScenes.RegisterAll();
        static void Attach(GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        GameScene.Building += Attach;
        try
        {
            SceneManager.LoadScene(scene);
        }
        finally
        {
            GameScene.Building -= Attach;
        }
        return GUIManager.instance!;
    }

    private void Tap(KeyCode key)
    {
        keys.KeyDown(key);
        session.Step();
        keys.KeyUp(key);
        session.Step(20);
    }

    [Theory]
    [InlineData(MatchPlaybookScene.HotRouteName)]
    [InlineData(MatchPlaybookScene.MotionName)]
    [InlineData(MatchPlaybookScene.DefenseAdjustName)]
    [InlineData(MatchPlaybookScene.ShiftName)]
    public void Escape_cancels_the_open_step_without_pausing_and_the_next_escape_pauses(string scene)
    {
        var hub = Open(scene);
        Assert.True(session.StepUntil(() => GUI_PrePlayWindow.prePlayWindow is { } w && w.IsVisible() && w.IsStepOpen() && !Game.HasScreenOverlay, 3000), "the step opened");
        session.Step(30);
        var window = GUI_PrePlayWindow.prePlayWindow!;
        Assert.True(window.IsStepOpen(), "the step is still open");

        Tap(KeyCode.Escape);
        Assert.False(window.IsStepOpen(), "escape closed the step");
        Assert.False(hub.IsParentPauseWindowVisible(), "escape also opened the pause window");

        Tap(KeyCode.Escape);
        Assert.True(hub.IsParentPauseWindowVisible(), "at the line escape pauses");
    }
}
