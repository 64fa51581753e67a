/*
 * Drives the controller assignment window as a player would, from pads and keys through the pause
 * window. The constructor brings a match past its toss and opening windows, ConnectPads adds the
 * users, and OpenFromPause walks the menus to the window. Input goes through one ScriptedInput,
 * and nothing happens until the session is stepped, so each helper sets a state, steps, releases
 * and steps again.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Presentation;
using Korvel.Match;
using Korvel.Startup;
using static Korvel.Input.ControllerAssignmentManager;

namespace Korvel.Tests.Presentation;

/// <summary>The pads-to-teams window reached from the match's pause window with two pads.</summary>
public sealed class ControllerAssignmentInMatchTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written and before the constructor body, so the fixture
    /// exists first and the scripted input is in place when InputRig.Build runs.
    /// </summary>
    private readonly PresentationFixture f = new(GameMode.PlayerVsAI);
    private readonly ScriptedInput script = InputSystem.UseScript();

    public ControllerAssignmentInMatchTests()
    {
        InputRig.Build();
        // The toss is marked done and the opening windows are closed so that neither stands
        // between the tests and the pause window.
        f.Match.IsInitialCoinTossComplete = true;
        f.Session.Step(2);
        f.Hub.CloseOpeningWindowsForShow();
        f.Session.Step(20);
    }

    /// <summary>
    /// Pads join one at a time because the order of their first presses decides the users: slot 0
    /// presses first and becomes player one. A count of zero leaves the keyboard alone.
    /// </summary>
    private void ConnectPads(int count)
    {
        for (int slot = 0; slot < count; slot++)
        {
            script.ConnectPad(slot, "Xbox One Controller");
            f.Session.Step();
            Press(slot, GamepadButton.Action4);
        }
        f.Session.Step(20);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The button is down for exactly one frame, so it reads as a single press; the frames after
    /// the release give windows time to react.
    /// </summary>
    private void Press(int slot, GamepadButton button, int after = 1)
    {
        script.ButtonDown(slot, button);
        f.Session.Step();
        script.ButtonUp(slot, button);
        f.Session.Step(after);
    }

    /// <summary>
    /// One push moves a pad one place, from the middle to a side: positive x goes right and
    /// negative left. The stick is centred after a frame so that it does not repeat.
    /// </summary>
    private void Push(int slot, float x)
    {
        script.SetLeftStick(slot, new Vector2(x, 0f));
        f.Session.Step();
        script.SetLeftStick(slot, Vector2.Zero);
        f.Session.Step(20);
    }

    /// <summary>
    /// Null when there is no event system or nothing is selected, so a comparison with a button's
    /// name simply fails.
    /// </summary>
    private static string? Selected => EventSystem.Current?.CurrentSelectedGameObject?.Name;

    /// <summary>Start pauses, the right bumper goes to the settings, the pad walks down to CONTROLLERS and presses it.</summary>
    private ControllerAssignmentManager OpenFromPause()
    {
        Press(0, GamepadButton.Start, 20);
        Assert.True(f.Hub.pauseWindow!.IsVisible(), "start paused");
        Press(0, GamepadButton.RightBumper, 20);
        Press(0, GamepadButton.RightBumper, 20);
        // Stops as soon as the button is reached and gives up after six steps; the assertion below
        // then names what was selected instead.
        for (int i = 0; i < 6 && Selected != "Controllers"; i++) Press(0, GamepadButton.DPadDown, 6);
        Assert.Equal("Controllers", Selected);
        Press(0, GamepadButton.Action1, 6);
        var window = f.Hub.controllerAssignment!;
        Assert.True(window.IsVisible(), "the pause window's button opened the window");
        return window;
    }

    // With the keyboard alone there is no second player to put on a team, and the window would never close.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void The_pause_window_offers_the_pads_window_only_with_a_second_player(int pads, bool offered)
    {
        ConnectPads(pads);
        // Without a pad there is no Start button to press, so Escape opens the pause window.
        if (pads == 0) { script.KeyDown(KeyCode.Escape); f.Session.Step(); script.KeyUp(KeyCode.Escape); f.Session.Step(20); }
        else Press(0, GamepadButton.Start, 20);
        Assert.True(f.Hub.pauseWindow!.IsVisible(), "paused");
        Assert.Equal(offered, f.Hub.pauseWindow.controllers_Btn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_does_not_leave_it_and_pad_one_put_on_the_right_exchanges_the_slots()
    {
        ConnectPads(2);
        // Kept before the exchange, because the last assertion has to find this same user object
        // under player two.
        var padOne = UserManager.GetUser(Player.One);
        var window = OpenFromPause();
        Assert.Equal((Place.Middle, Place.Middle), (window.Controller1, window.Controller2));

        Press(0, GamepadButton.Action2, 30);
        Assert.True(window.IsVisible() && f.Hub.pauseWindow!.IsVisible(), "back leaves the pads' window and the pause under it open");

        // Confirming while both pads are still in the middle must only show the message and keep
        // the window open.
        Press(1, GamepadButton.Action1, 6);
        Assert.True(window.IsVisible());
        Assert.Equal(UnassignedMessage, window.status_Txt!.Value);

        Push(0, 1f);
        Push(1, -1f);
        Assert.Equal((Place.Right, Place.Left), (window.Controller1, window.Controller2));
        Press(1, GamepadButton.Action1, 6);

        Assert.False(window.IsVisible(), "a confirmation with both pads on a team closes it");
        Assert.True(f.Hub.pauseWindow!.IsVisible(), "the pause window is back");
        // The right side belongs to player two, so the user who was player one now answers for
        // that slot.
        Assert.Same(padOne, UserManager.GetUser(Player.Two));
    }
}
