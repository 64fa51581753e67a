/*
 * Plays key presses into a loaded match scene to see which window answers Escape before the snap.
 * A test opens a scene, waits until the bar or step it needs is up and no overlay covers it, taps
 * keys and then reads the state of the windows. The session and the scripted keys belong to one
 * test, while the windows and managers are reached through their static instances, which exist
 * only after the scene has loaded.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>Escape in the match scene with a pre-snap step open: the step closes, the pause window stays shut.</summary>
public sealed class PreSnapEscapeTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private GUIManager Open(string scene)
    {
        // The scenes have to be registered before one can be loaded by name.
        GameScenes.RegisterAll();
        MatchWithWindows.Load(scene);
        return GUIManager.instance!;
    }

    private void Tap(KeyCode key)
    {
        keys.KeyDown(key);
        // Keeps the key down for one frame; the steps after the release give windows time to open
        // or close.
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
        // Checked again after the 30 steps, so that a step which closed by itself is not credited
        // to Escape below.
        Assert.True(window.IsStepOpen(), "the step is still open");

        Tap(KeyCode.Escape);
        Assert.False(window.IsStepOpen(), "escape closed the step");
        Assert.False(hub.IsParentPauseWindowVisible(), "escape also opened the pause window");

        // The second press finds no step open, so it falls through to the pause window.
        Tap(KeyCode.Escape);
        Assert.True(hub.IsParentPauseWindowVisible(), "at the line escape pauses");
    }

    private void OpenAtTheLine(out GUIManager hub, out GUI_PrePlayWindow window)
    {
        hub = Open(MatchPlaybookScene.PreSnapName);
        // Waits for the playbook to be gone as well, since the bar alone does not prove that the
        // match is ready at the line.
        Assert.True(session.StepUntil(() => GUI_PrePlayWindow.prePlayWindow is { } w && w.IsVisible() && !Game.HasScreenOverlay && !Game.IsPlaybookVisible, 3000), "the pre-snap bar came up");
        session.Step(30);
        window = GUI_PrePlayWindow.prePlayWindow!;
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.L)]
    public void Backing_out_of_an_audible_gives_the_bar_back_opens_nothing_else_and_the_snap_works(KeyCode back)
    {
        OpenAtTheLine(out var hub, out var window);
        Tap(KeyCode.Q);
        Assert.True(AudibleManager.instance!.IsAudibleOpen && PlaybookManager.IsPlayerOneVisible, "Q opened the audible");

        Tap(back);
        // The long wait gives a pause window opened late by the same key press time to appear
        // before the checks.
        session.Step(60);
        Assert.False(AudibleManager.instance.IsAudibleOpen, "backed out of the audible");
        Assert.False(PlaybookManager.IsPlayerOneVisible, "the playbook closed");
        Assert.False(hub.IsParentPauseWindowVisible(), "the same key opened the pause window");
        Assert.False(hub.IsGamePaused(), "the match runs again");
        Assert.True(window.IsVisible(), "the pre-snap bar is back");

        // The snap may be held back for a while after the audible closes, so Space is tapped only
        // once it is allowed.
        Assert.True(session.StepUntil(() => MatchManager.instance!.IsSnapAllowed(), 600), "the snap is allowed again");
        Tap(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "space snapped the ball");
    }

    [Fact]
    public void After_an_audible_escape_pauses_and_the_play_clock_stands_still_under_the_pause_window()
    {
        OpenAtTheLine(out var hub, out _);
        Tap(KeyCode.Q);
        // This first Escape only backs out of the audible; the second one pauses.
        Tap(KeyCode.Escape);
        Tap(KeyCode.Escape);
        Assert.True(hub.IsParentPauseWindowVisible(), "escape at the line pauses");
        // Read once the pause window is up, so the 300 steps that follow run entirely under it.
        int clock = TimeManager.GetPlayClockTime();
        session.Step(300);
        Assert.Equal(clock, TimeManager.GetPlayClockTime());
    }
}
