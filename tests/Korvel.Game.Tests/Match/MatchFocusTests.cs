using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Match;

namespace Korvel.Tests.Match;

/// <summary>The match starts in mouse mode; the first key must land on the control the open window asked for.</summary>
public sealed class MatchFocusTests
{
    [Fact]
    public void The_first_key_focuses_the_control_the_window_asked_for_not_the_first_one_found()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var modes = new GameObject("ControllerManagerGame").AddComponent<ControllerManagerGame>();
        var first = new GameObject("Elsewhere").AddComponent<Button>();
        var heads = new GameObject("Heads").AddComponent<Button>();
        session.Step();

        modes.SelectUIElement(heads);
        session.Step(2);
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);

        script.KeyDown(KeyCode.Return);
        session.Step();
        script.KeyUp(KeyCode.Return);
        session.Step(3);
        Assert.True(ControllerManagerGame.usingController);
        Assert.Same(heads.GameObject, EventSystem.Current.CurrentSelectedGameObject);
        Assert.NotSame(first.GameObject, EventSystem.Current.CurrentSelectedGameObject);
    }
}
