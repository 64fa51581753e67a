/*
 * Drives the pause window and the replay window with scripted key presses, then checks which
 * window is up, what holds the focus and whether the free camera is on. The constructor builds a
 * replay rig around the fixture's match, records a short play and brings the hub to the point
 * where Escape can pause. Every test then pauses, three of them through OpenReplay, which also
 * opens the replay. A key change only takes effect when the session is stepped, so each press and
 * each release is followed by steps.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>The pause window and the instant replay in the match's hub, worked with the keyboard.</summary>
public sealed class PauseWindowKeysTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order before the constructor body, so the fixture is built
    /// first and the scripted input is installed second.
    /// </summary>
    private readonly PresentationFixture f = new(GameMode.PlayerVsAI);
    private readonly ScriptedInput keys = InputSystem.UseScript();
    private readonly ReplayFlyCamera fly;

    public PauseWindowKeysTests()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = ReplayManager.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraMovement>();
        cameraObject.AddComponent<CameraReplayCollection>();
        fly = cameraObject.AddComponent<ReplayFlyCamera>();
        fly.trans = cameraObject.Transform;
        new GameObject("Runner").AddComponent<SingleTransformReplayCollection>();
        var recorder = f.Match.GameObject.AddComponent<ReplayManager>();
        recorder.replayFlyCam = fly;
        // Called after the camera and the runner have their replay collections, so that both are
        // there to be collected before recording starts.
        recorder.CollectRecordables();
        recorder.RecordPlay();
        // 120 steps of 0.02 add up to 2.4 of recorded time, which gives the replay something to
        // play.
        for (int n = 0; n < 120; n++) recorder.Step(0.02f);
        f.Match.play.playIsCleanedUp = true;   // the recorded play is over and resolved
        f.Match.IsInitialCoinTossComplete = true;
        f.Session.Step(2);
        f.Hub.CloseOpeningWindowsForShow();
        // Shown by hand because the first test needs a visible score clock that the replay can
        // hide and bring back.
        f.Hub.scoreClock!.ShowWindow();
        f.Session.Step(20);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The key is down for exactly one step and then stays released for the given number of steps,
    /// so windows and focus can settle. With the default, one tap takes 21 steps.
    /// </summary>
    private void Tap(KeyCode key, int after = 20)
    {
        keys.KeyDown(key);
        f.Session.Step();
        keys.KeyUp(key);
        f.Session.Step(after);
    }

    /// <summary>
    /// Null when there is no event system or nothing is selected. It is read anew at each use, so
    /// loops see the focus move.
    /// </summary>
    private static string? Selected => EventSystem.Current?.CurrentSelectedGameObject?.Name;

    /// <summary>Escape pauses; Down walks the game section's buttons to INSTANT REPLAY and Enter opens it.</summary>
    private GUI_ReplayWindow OpenReplay()
    {
        Tap(KeyCode.Escape);
        Assert.True(f.Hub.pauseWindow!.IsVisible(), "escape paused");
        // Stops as soon as the button has the focus. The limit of eight taps makes a lost focus
        // fail at the next assert instead of looping for ever.
        for (int i = 0; i < 8 && Selected != "Instant Replay"; i++) Tap(KeyCode.DownArrow, 4);
        Assert.Equal("Instant Replay", Selected);
        Tap(KeyCode.Return);
        var replay = f.Hub.replayWindow!;
        Assert.True(replay.IsVisible(), "enter opened the replay");
        return replay;
    }

    [Fact]
    public void Escape_with_the_replay_playing_closes_it_and_gives_the_pause_window_back()
    {
        var replay = OpenReplay();
        Tap(KeyCode.Return);
        Assert.True(replay.isPlaying, "enter plays the replay");
        Assert.False(f.Hub.scoreClock!.IsVisible(), "the score clock stands under the replay's controls");

        Tap(KeyCode.Escape);
        Assert.False(replay.IsVisible(), "escape closed the replay");
        Assert.False(replay.isPlaying);
        Assert.True(f.Hub.pauseWindow!.IsVisible() && f.Hub.IsParentPauseWindowVisible(), "the pause window is back");
        Assert.True(f.Hub.IsGamePaused());
        Assert.True(f.Hub.scoreClock.IsVisible(), "the score clock is back");

        // The first Escape only took the replay away; it needs a second one to leave the pause.
        Tap(KeyCode.Escape);
        Assert.False(f.Hub.IsParentPauseWindowVisible(), "the next escape resumes");
        Assert.False(f.Hub.IsGamePaused());
    }

    [Fact]
    public void Escape_with_the_free_camera_on_leaves_nothing_of_the_replay_and_the_arrows_drive_only_the_menu()
    {
        var replay = OpenReplay();
        Tap(KeyCode.PageUp);
        Assert.True(fly.active && replay.freeCameraControls_GO!.ActiveSelf, "page up turned the free camera on");

        Tap(KeyCode.Escape);
        Assert.False(replay.IsVisible());
        Assert.False(fly.active || replay.freeCameraControls_GO.ActiveInHierarchy, "the free camera is off");
        Assert.True(f.Hub.pauseWindow!.IsVisible(), "the pause window is back");

        // Noted after the replay has closed, so the comparison at the end shows that the arrow
        // moved the menu's own focus.
        string? selected = Selected;
        keys.KeyDown(KeyCode.DownArrow);
        f.Session.Step(30);
        keys.KeyUp(KeyCode.DownArrow);
        f.Session.Step(2);
        Assert.False(fly.active, "the arrows still fly the camera");
        Assert.NotEqual(selected, Selected);
    }

    [Fact]
    public void With_the_free_camera_on_the_keys_fly_it_as_its_help_says_and_nothing_else()
    {
        var replay = OpenReplay();
        Tap(KeyCode.PageUp);
        Assert.True(fly.active, "page up turned the free camera on");
        var start = fly.trans.Position;

        keys.KeyDown(KeyCode.E);
        f.Session.Step(20);
        keys.KeyUp(KeyCode.E);
        f.Session.Step(2);
        Assert.True(fly.trans.Position.Y > start.Y, "E flies up");
        Assert.False(replay.runSlowMotionForward || replay.isPlaying, "E also ran slow motion");

        // The height reached with E is the new baseline. W must change the position but keep Y to
        // three decimals, so forward flight stays level.
        var level = fly.trans.Position;
        keys.KeyDown(KeyCode.W);
        f.Session.Step(20);
        keys.KeyUp(KeyCode.W);
        f.Session.Step(2);
        Assert.NotEqual(level, fly.trans.Position);
        Assert.Equal(level.Y, fly.trans.Position.Y, 3);
    }

    [Fact]
    public void Buttons_of_a_hidden_section_take_no_focus()
    {
        Tap(KeyCode.Escape);
        var pause = f.Hub.pauseWindow!;
        Tap(KeyCode.E);
        Tap(KeyCode.E);
        Assert.Equal(2, pause.sectionIndex);
        Assert.Equal("Options", Selected);
        // After every arrow the focus may rest on one of this section's two buttons, on a tab or
        // on nothing. The null case comes before the EndsWith call, which would otherwise throw.
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow })
        {
            Tap(key, 4);
            Assert.True(Selected is "Options" or "Controllers" or null || Selected.EndsWith(" Tab"), "focus went to " + Selected);
        }
        // Enter presses whatever the walk ended on, so neither stats window may open wherever that
        // was.
        Tap(KeyCode.Return);
        Assert.False(f.Hub.playerStatsWindow!.IsVisible() || f.Hub.gameStatsWindow!.IsVisible(), "enter opened a hidden section's window");
    }
}
