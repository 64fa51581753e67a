/*
 * Drives a match's pause window and depth chart through scripted keys, pad buttons and mouse,
 * checking both where Back leads and what holds the focus. The constructor brings the match past
 * its opening windows, and Key and Pad then turn each press into a frame held down, a release and
 * some frames to settle. One test walks pause, depth chart, pause and play again, once for each
 * way of going back; the other opens the chart by pointer and then presses a key.
 */
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.UI.Windows;

namespace Korvel.Tests.Presentation;

/// <summary>Back in the match, by Escape, by the keyboard's back letter and by a pad's second action button.</summary>
public sealed class MatchBackTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the fixture exists before the scripted input
    /// is put in place.
    /// </summary>
    private readonly PresentationFixture f = new(GameMode.PlayerVsAI);
    private readonly ScriptedInput script = InputSystem.UseScript();

    public MatchBackTests()
    {
        InputRig.Build();
        // The toss is marked as done before the first frames run, and whatever opening windows
        // remain are closed after them, so that the tests begin with none of these in the way.
        f.Match.IsInitialCoinTossComplete = true;
        f.Session.Step(2);
        f.Hub.CloseOpeningWindowsForShow();
        f.Session.Step(20);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The key stays down for one full frame so that the press is seen, then is released; the
    /// frames after it give windows time to open or close.
    /// </summary>
    private void Key(KeyCode key, int after = 20)
    {
        script.KeyDown(key);
        f.Session.Step();
        script.KeyUp(key);
        f.Session.Step(after);
    }

    private void Pad(GamepadButton button, int after = 20)
    {
        script.ButtonDown(0, button);
        f.Session.Step();
        script.ButtonUp(0, button);
        f.Session.Step(after);
    }

    private static string? Selected => EventSystem.Current?.CurrentSelectedGameObject?.Name;

    [Theory]
    [InlineData("escape")]
    [InlineData("letter")]
    [InlineData("pad")]
    public void Back_leaves_the_depth_chart_for_the_pause_window_and_then_resumes(string how)
    {
        bool pad = how == "pad";
        if (pad)
        {
            script.ConnectPad(0, "Xbox One Controller");
            f.Session.Step();
            // One press is spent before Start, so that Start is not the first input from the newly
            // connected pad.
            Pad(GamepadButton.Action4, 2);
        }
        if (pad) Pad(GamepadButton.Start);
        else Key(KeyCode.Escape);
        var pause = f.Hub.pauseWindow!;
        Assert.True(pause.IsVisible(), "paused");
        // The focus moves down until the named entry is reached, at most six times, so the test
        // does not rely on the entry's position. If it is never reached, the check after the loop
        // fails.
        for (int i = 0; i < 6 && Selected != "Depth Chart"; i++)
            if (pad) Pad(GamepadButton.DPadDown, 6);
            else Key(KeyCode.DownArrow, 6);
        Assert.Equal("Depth Chart", Selected);
        if (pad) Pad(GamepadButton.Action1);
        else Key(KeyCode.Return);
        var chart = GUIPrefabManager.instance!.GetInstance_DepthChart()!;
        Assert.True(chart.IsVisible(), "the depth chart opened");

        void Back()
        {
            if (pad) Pad(GamepadButton.Action2, 30);
            else Key(how == "escape" ? KeyCode.Escape : KeyCode.L, 30);
        }
        Back();
        Assert.False(chart.IsVisible(), "back closed the depth chart");
        Assert.True(pause.IsVisible(), "the pause window is back");

        // The same input now acts on the pause window, so it must resume the match rather than
        // reopen anything.
        Back();
        Assert.False(f.Hub.IsParentPauseWindowVisible(), "the next back resumes the match");
        Assert.False(f.Hub.IsGamePaused());
    }

    // The mouse stands in for a finger: the depth chart opened by a touch puts no row in focus, a key does.
    [Fact]
    public void A_depth_chart_opened_in_touch_mode_has_no_row_in_focus_until_a_key_is_pressed()
    {
        new Korvel.Engine.Core.GameObject("Pad or touch").AddComponent<ControllerManagerGame>();
        f.Session.Step(2);
        Assert.False(ControllerManagerGame.usingController);
        var pause = f.Hub.pauseWindow!;
        // As the score clock's pause button opens it for a finger.
        pause.ShowWindow();
        f.Session.Step(40);
        // The scripted mouse works in screen points, so the centre of the button is converted from
        // the button's own coordinates first.
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(pause.depthChart_Btn!.GameObject.GetComponent<RectTransform>()!, pause.depthChart_Btn.GameObject.GetComponent<RectTransform>()!.Rect.Center, out var at));
        script.MoveMouse(at);
        f.Session.Step();
        script.MouseDown(MouseButton.Left);
        f.Session.Step(2);
        script.MouseUp(MouseButton.Left);
        f.Session.Step(20);
        var chart = GUIPrefabManager.instance!.GetInstance_DepthChart()!;
        Assert.True(chart.IsVisible(), "the touch opened the depth chart");
        Assert.False(ControllerManagerGame.usingController);
        // An empty focus passes, and so does a focus outside the chart; only a focused object
        // beneath the chart's transform fails.
        Assert.False(EventSystem.Current?.CurrentSelectedGameObject is { } focused && focused.Transform.IsChildOf(chart.Transform), $"{Selected} is in focus");

        // A single key press has to do both things: switch the mode away from touch and give the
        // focus to something.
        Key(KeyCode.DownArrow);
        Assert.True(ControllerManagerGame.usingController);
        Assert.NotNull(EventSystem.Current?.CurrentSelectedGameObject);
    }
}
