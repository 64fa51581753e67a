/*
 * Drives ControllerManagerGame in a headless session with scripted input and reads the result from
 * the static usingController and from the EventSystem's selected object. A test builds the
 * EventSystem, the manager and its buttons, requests a selection with SelectUIElement, then steps
 * frames so the manager can react. The request alone selects nothing; the selection appears after
 * a key has switched the manager to controller mode.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Match;

namespace Korvel.Tests.Match;

/// <summary>The match's input mode at its start and where the first selection lands.</summary>
public sealed class MatchFocusTests
{
    [Fact]
    public void The_first_key_focuses_the_control_the_window_asked_for_not_the_first_one_found()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var modes = new GameObject("ControllerManagerGame").AddComponent<ControllerManagerGame>();
        // Created before Heads and never requested, so a manager that picked the first button it
        // found would land here and fail the last assertion.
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

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("mouse")]
    [InlineData("none")]
    public void Every_match_starts_in_touch_mode_whatever_drove_the_menus(string last)
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The menu input is played out before the manager exists, so its starting mode is tested
        // against a device already in use. "none" matches no case and leaves the script empty.
        switch (last)
        {
            case "key": script.TapKey(KeyCode.Return, 1); break;
            case "pad":
                script.ConnectPad(0, "Pad");
                script.TapButton(0, GamepadButton.Action1, 1);
                break;
            case "mouse": script.At(0, s => s.MoveMouse(new System.Numerics.Vector2(40f, 40f))).At(1, s => s.MoveMouse(new System.Numerics.Vector2(90f, 60f))); break;
        }
        session.Step(4);

        var modes = new GameObject("ControllerManagerGame").AddComponent<ControllerManagerGame>();
        var heads = new GameObject("Heads").AddComponent<Button>();
        session.Step();
        modes.SelectUIElement(heads);
        session.Step(2);
        // The active device's kind is the failure message, showing which device misled the
        // manager.
        Assert.False(ControllerManagerGame.usingController, InputSystem.ActiveDevice.Kind.ToString());
        Assert.False(modes.wasUsingController);
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
    }
}
