/*
 * Sends scripted pad presses through the input system into a running match scene and checks how
 * the pause window reacts. OpenBetweenPlays loads the scene with its windows and brings it to a
 * moment when a snap is allowed, and PressStart and Press then play single button presses. The
 * tests read the outcome from the windows, from the hub's menuPlayer and from the captured log.
 * That player decides whose pad may operate the open menu.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>A pad's Start pauses the match between plays, through the real pad and the match's navigation.</summary>
public sealed class PadPauseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the session exists before the scripted input
    /// is installed. The test framework builds a new instance for each test, which gives each one
    /// its own session, released in Dispose.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private (MatchManager match, GUIManager hub) OpenBetweenPlays()
    {
        GameScenes.RegisterAll();
        static void WithWindows(Engine.Core.GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        // Building is a static event. The handler is needed while the scene loads, to attach the
        // windows, and is removed in the finally block so that scenes built by later tests do not
        // get it too.
        GameScene.Building += WithWindows;
        try
        {
            SceneManager.LoadScene(UserControlScene.Name);
        }
        finally
        {
            GameScene.Building -= WithWindows;
        }
        var match = MatchManager.instance!;
        // Waits up to 3000 frames until a snap is allowed and no overlay covers the screen.
        // Pressing Start earlier would test some other state than the pause between plays.
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        input.ConnectPad(0, "Xbox One Controller");
        session.Step();
        // The first touch of a pad makes its user.
        input.ButtonDown(0, GamepadButton.LeftStickButton);
        session.Step();
        input.ButtonUp(0, GamepadButton.LeftStickButton);
        session.Step(2);
        return (match, GUIManager.instance!);
    }

    private void PressStart()
    {
        // Press and release fall in different frames so that the game sees the button go down
        // once. The ten frames after it let the window react.
        input.ButtonDown(0, GamepadButton.Start);
        session.Step();
        input.ButtonUp(0, GamepadButton.Start);
        session.Step(10);
    }

    [Fact]
    public void Start_between_plays_opens_the_pause_window_for_the_user_who_pressed_it()
    {
        var (match, hub) = OpenBetweenPlays();
        match.IsInitialCoinTossComplete = true;   // the scene starts on a down, with no toss
        // Capturing starts after the setup, so the expected message must come from the press that
        // follows.
        using var log = new LogCapture();
        PressStart();
        Assert.True(hub.pauseWindow!.IsVisible(), "the pause window opened");
        Assert.Contains("Pause button pressed by One", log.Messages);
        Assert.Equal(Korvel.PlayLibrary.Player.One, hub.menuPlayer);
    }

    [Fact]
    public void Start_does_nothing_but_say_why_before_the_opening_toss_or_over_the_replay()
    {
        var (match, hub) = OpenBetweenPlays();
        using var log = new LogCapture();
        match.IsInitialCoinTossComplete = false;
        PressStart();
        Assert.False(hub.pauseWindow!.IsVisible());
        Assert.Contains("Coin toss is not complete, ignoring pause input", log.Messages);

        // The toss is marked as done first, otherwise that check would stop the press again and
        // the replay check would not be reached.
        match.IsInitialCoinTossComplete = true;
        hub.replayWindow!.ShowWindow();
        Assert.True(session.StepUntil(() => hub.replayWindow.IsVisible(), 30), "the replay opened");
        PressStart();
        Assert.Contains("Replay window is visible, ignoring pause input", log.Messages);
        Assert.False(hub.pauseWindow.IsVisible(), "the pause window stays shut over the replay");
    }

    private void Press(GamepadButton button)
    {
        input.ButtonDown(0, button);
        session.Step();
        input.ButtonUp(0, button);
        session.Step(10);
    }

    [Fact]
    public void Only_the_user_who_opened_the_menu_steps_its_sections_and_resumes_it()
    {
        var (match, hub) = OpenBetweenPlays();
        match.IsInitialCoinTossComplete = true;
        PressStart();
        var pause = hub.pauseWindow!;
        Assert.True(pause.IsVisible());
        // One press of the right bumper moves from section 0 to 1. The same press must leave it at
        // 1 once the menu belongs to user two.
        Press(GamepadButton.RightBumper);
        Assert.Equal(1, pause.sectionIndex);

        // As if user two had opened it: user one's pad leaves it alone.
        hub.menuPlayer = Korvel.PlayLibrary.Player.Two;
        Press(GamepadButton.RightBumper);
        PressStart();
        Assert.Equal(1, pause.sectionIndex);
        Assert.True(pause.IsVisible(), "another user's Start does not resume");

        hub.menuPlayer = Korvel.PlayLibrary.Player.One;
        PressStart();
        // The state changes to NormalPause at once, but the window may take some frames to
        // disappear, so its visibility is awaited for up to 60 frames.
        Assert.Equal(PauseWindowState.NormalPause, pause.pauseWindowState);
        Assert.True(session.StepUntil(() => !pause.IsVisible(), 60), "the menu's own user resumes it");
        Assert.False(hub.IsGamePaused());
    }
}
