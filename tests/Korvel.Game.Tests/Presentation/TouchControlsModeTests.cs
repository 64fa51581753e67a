/*
 * Plays the touch controls through scripted mouse, key and pad input in full match scenes.
 * OpenBetweenPlays loads a scene and waits until the user may snap, CallUsersPlay then calls his
 * play, which brings the controls up, and Click and Drag work them through screen points. A
 * control counts as hidden when its width is zero, which Sizes reads for all of them at once.
 * Input reaches the game when the session steps, so the steps between pointer actions are part of
 * each gesture.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Shell;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

/// <summary>
/// The match's own on-screen touch controls, played with the mouse standing in for a finger: they come up when the
/// user's play is called and snapped in touch mode, steer and snap the game, go at the end of the play, and never
/// show to a user on keys or a pad; a pad's first press hides them mid-match and a touch brings back what is needed.
/// </summary>
public sealed class TouchControlsModeTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in this order, so the session exists before the input script is
    /// installed in it.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Leaves the match before the snap with no overlay in the way, and fails the test if that is
    /// not reached within 3000 steps or if the scene has no touch manager.
    /// </summary>
    private MobileControllerManager OpenBetweenPlays(string scene)
    {
        GameScenes.RegisterAll();
        MatchWithWindows.Load(scene);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        var touch = MobileControllerManager.instance;
        Assert.NotNull(touch);
        return touch;
    }

    /// <summary>
    /// Gathers the widths of the single controls and the receivers' buttons; every control must
    /// exist, as a missing one fails here.
    /// </summary>
    private static float[] Sizes(MobileControllerManager touch) =>
        new[] { touch.snapButton, touch.sprintButton, touch.tackleButton, touch.userActionButton, touch.selectPlayerButton, touch.touchStickRing, touch.touchStickKnob }
            .Concat(touch.receiverButtons).Select(c => c!.SizeDelta.X).ToArray();

    /// <summary>
    /// Turns the control's own centre into screen coordinates, the space in which the mouse moves.
    /// </summary>
    private static Vector2 Middle(RectTransform control)
    {
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(control, control.Rect.Center, out var at));
        return at;
    }

    private void Click(RectTransform control) => Click(Middle(control));

    /// <summary>
    /// The pointer arrives a step before the press, so the press lands on the control under it. It
    /// is held for two steps and given two more after release for the game to respond.
    /// </summary>
    private void Click(Vector2 at)
    {
        input.MoveMouse(at);
        session.Step();
        input.MouseDown(MouseButton.Left);
        session.Step(2);
        input.MouseUp(MouseButton.Left);
        session.Step(2);
    }

    /// <summary>The user calls his play again, as his playbook does once he picks it.</summary>
    private void CallUsersPlay()
    {
        // Uses the play saved for whichever side of the ball the user is on, then waits until it
        // can be snapped.
        var plays = PlayManager.instance!;
        if (Game.IsPlayerOneOnOffense) plays.SetPlay(plays.savedOffPlay!, false, false, offensivePlay: true);
        else plays.SetPlay(plays.savedDefPlay!, false, false, offensivePlay: false);
        Assert.True(session.StepUntil(() => MatchManager.instance!.IsSnapAllowed(), 600), "the called play may be snapped");
    }

    [Fact]
    public void In_touch_mode_the_snap_button_snaps_the_stick_steers_the_user_and_both_go_at_the_end_of_the_play()
    {
        var touch = OpenBetweenPlays(UserControlScene.Name);
        Assert.False(ControllerManagerGame.usingController, "a match nobody drove with keys or a pad is in touch mode");
        // Before the user calls a play, touch mode alone shows nothing.
        Assert.All(Sizes(touch), size => Assert.Equal(0f, size));

        CallUsersPlay();
        Assert.Equal(MobileControllerManager.ButtonSize, touch.snapButton!.SizeDelta.X);
        // On offense the stick waits for the snap; only the snap button is up before it.
        Assert.Equal(0f, touch.touchStickRing!.SizeDelta.X);

        Click(touch.snapButton);
        Assert.True(Game.IsPlayActive, "the snap button snapped the ball");
        Assert.Equal(0f, touch.snapButton.SizeDelta.X);
        Assert.Equal(MobileControllerManager.StickRingSize, touch.touchStickRing.SizeDelta.X);
        Assert.Equal(MobileControllerManager.StickKnobSize, touch.touchStickKnob!.SizeDelta.X);
        Assert.Equal(MobileControllerManager.ButtonSize, touch.sprintButton!.SizeDelta.X);
        Assert.True(touch.enableTouch);

        // The pointer drags the stick's knob to the ring's right edge and beyond; the user's player is steered across the field.
        var squads = PlayersManager.instance!;
        var ring = Middle(touch.touchStickRing);
        input.MoveMouse(ring);
        session.Step();
        input.MouseDown(MouseButton.Left);
        session.Step();
        // Six moves of 60 pixels end 360 to the right of the ring's middle. The knob is dragged
        // far past its ring, and the reading must still be of length 1: (1, 0).
        for (int i = 1; i <= 6; i++)
        {
            input.MoveMouse(ring + new Vector2(60f * i, 0f));
            session.Step();
        }
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), touch.GetAnologInput()) < 1e-3f, $"the stick reads {touch.GetAnologInput()}");
        var user = squads.userPlayerScript!;
        // The gap between the player's target and his position is the direction he is being sent
        // in, here nearly all X.
        var steer = user.target - user.trans.Position;
        // Aimed a yard across the field from where he stood when the step began.
        Assert.True(MathF.Abs(steer.X) > 0.9f && MathF.Abs(steer.Z) < 0.1f, $"steered toward {steer}");
        // Lets go of the stick, so the rest of the play runs without steering.
        input.MouseUp(MouseButton.Left);

        Assert.True(session.StepUntil(() => Game.IsPlayOver, 3000), "the play ended");
        // The stick and sprint button go within a step of the whistle, while the receivers'
        // buttons are allowed longer below.
        session.Step();
        Assert.Equal(0f, touch.touchStickRing.SizeDelta.X);
        Assert.Equal(0f, touch.sprintButton.SizeDelta.X);
        Assert.False(touch.enableTouch);
        // The receivers' buttons go with their on-field buttons once the play is cleaned up.
        Assert.True(session.StepUntil(() => Sizes(touch).All(size => size == 0f), 600), "every touch control went");
    }

    /// <summary>
    /// Unlike Click, this moves while the button is down, in a single jump, and so makes a quick
    /// swipe.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        input.MoveMouse(from);
        session.Step();
        input.MouseDown(MouseButton.Left);
        session.Step();
        input.MoveMouse(to);
        session.Step(2);
        input.MouseUp(MouseButton.Left);
        session.Step();
    }

    [Fact]
    public void A_swipe_up_on_the_field_makes_the_users_carrier_dive_and_one_down_at_the_bottom_of_the_screen_does_nothing()
    {
        var touch = OpenBetweenPlays(UserControlScene.RunName);
        CallUsersPlay();
        Click(touch.snapButton!);
        Assert.True(Game.IsPlayActive);
        var squads = PlayersManager.instance!;
        // A dive needs a runner whom the user controls: he must hold the ball, no longer be the
        // quarterback, and be in his running state and not still in the handoff.
        Assert.True(session.StepUntil(() => squads.ballHolderScript is { } carrier && ReferenceEquals(carrier, squads.userPlayerScript)
            && !carrier.IsQB() && carrier.IsInLocomotion(), 600), "the user took the handoff and runs");
        var runner = squads.ballHolderScript!;

        // Below the controls' band the finger is not followed, whichever way it moves.
        float low = Screen.Height * (MatchTouchControls.ControlBand / 2f);
        // This swipe also goes up, so its low starting point is what must rule it out. It comes
        // before the real one, while the runner has not dived yet.
        Drag(new Vector2(Screen.Width / 2f, low), new Vector2(Screen.Width / 2f, low + 40f));
        Assert.False(runner.isDiving);
        Assert.Equal(0, runner.anim!.GetInteger(Korvel.AI.HashIDs.runnerActionInt));

        // Starts at mid-screen, above the band, and is only roughly vertical: 10 pixels across and
        // 80 up.
        Drag(new Vector2(Screen.Width / 2f, Screen.Height * 0.5f), new Vector2(Screen.Width / 2f + 10f, Screen.Height * 0.5f + 80f));
        Assert.True(runner.isDiving, "the swipe up dived");
    }

    [Fact]
    public void On_defence_the_select_player_button_shows_during_the_play_and_switches_to_the_defender_nearest_the_ball()
    {
        var touch = OpenBetweenPlays(UserControlScene.DefenseName);
        CallUsersPlay();
        // On defense the stick is up as soon as the play is called, but choosing a player waits
        // for the snap.
        Assert.Equal(0f, touch.selectPlayerButton!.SizeDelta.X);
        Assert.Equal(MobileControllerManager.StickRingSize, touch.touchStickRing!.SizeDelta.X);
        Assert.True(session.StepUntil(() => Game.IsPlayActive, 1200), "the computer snapped");
        session.Step(2);
        Assert.Equal(MobileControllerManager.ButtonSize, touch.selectPlayerButton.SizeDelta.X);

        var squads = PlayersManager.instance!;
        // The search can return a negative index for nobody, which the pattern excludes. It also
        // waits until the nearest man is not number 0, because the user is put on 0 next and the
        // switch must then change the index.
        Assert.True(session.StepUntil(() => squads.FindClosestUserPlayer(1) is >= 0 and var nearest && nearest != 0, 300), "someone but the end is nearest the ball");
        squads.SetUserPlayer(0);
        Click(touch.selectPlayerButton);
        Assert.NotEqual(0, squads.userPlayerIndex);
    }

    /// <summary>
    /// The pointer serves both the stick and the throw here, so the test checks that the two are
    /// kept apart.
    /// </summary>
    [Fact]
    public void With_aimed_passing_dragging_the_stick_never_throws_and_a_tap_on_the_field_does()
    {
        var touch = OpenBetweenPlays(UserControlScene.Name);
        // With button passing off, player one aims his throws, which P1IsAimedPassing confirms
        // after the snap.
        Korvel.Saving.SavedGameManager.self!.gameSettings.ButtonPassingP1 = false;
        CallUsersPlay();
        Click(touch.snapButton!);
        Assert.True(Game.IsPlayActive);
        Assert.True(Game.P1IsAimedPassing);
        var squads = PlayersManager.instance!;
        // The pointer asks for a throw only some steps into the play.
        Assert.True(session.StepUntil(() => MatchManager.instance!.playTimer > PlayersManager.PointerThrowSteps + 5, 600));

        var ring = Middle(touch.touchStickRing!);
        input.MoveMouse(ring);
        session.Step();
        input.MouseDown(MouseButton.Left);
        // Drags the knob upfield in ten small steps, as a steering thumb would, and lets go before
        // checking.
        for (int i = 1; i <= 10; i++)
        {
            input.MoveMouse(ring + new Vector2(0f, 8f * i));
            session.Step();
        }
        input.MouseUp(MouseButton.Left);
        session.Step(2);
        Assert.False(squads.throwButtonWasPressed, "the stick asked for no throw");

        // Taps at mid-width and 60 percent of the height, out on the field and away from the
        // stick.
        Click(new Vector2(Screen.Width / 2f, Screen.Height * 0.6f));
        // By the end of the click the request may already have been carried out, so a ball that
        // has left the quarterback's hands counts as well.
        Assert.True(squads.throwButtonWasPressed || !Game.BallIsNotThrownKickedOrHandedOff, "the tap asked for the throw");
    }

    [Fact]
    public void A_timeout_takes_the_touch_defenders_stick_away()
    {
        var touch = OpenBetweenPlays(UserControlScene.DefenseName);
        CallUsersPlay();
        Assert.Equal(MobileControllerManager.StickRingSize, touch.touchStickRing!.SizeDelta.X);
        // As the pause window's timeout button calls it.
        TimeoutManager.CallTimeOut(Team.Player1);
        // The controls must be gone a single step after the timeout.
        session.Step();
        Assert.Equal(0f, touch.touchStickRing.SizeDelta.X);
        Assert.Equal(0f, touch.sprintButton!.SizeDelta.X);
        Assert.False(touch.enableTouch);
    }

    [Fact]
    public void A_user_on_keys_never_sees_the_touch_controls()
    {
        var touch = OpenBetweenPlays(UserControlScene.Name);
        // A key press is what moves the user out of touch mode; it is made before his play is
        // called, so that the call itself brings up no controls.
        input.KeyDown(KeyCode.RightArrow);
        session.Step();
        input.KeyUp(KeyCode.RightArrow);
        session.Step();
        Assert.True(ControllerManagerGame.usingController);

        CallUsersPlay();
        session.Step();
        input.KeyDown(KeyCode.Space);
        session.Step();
        input.KeyUp(KeyCode.Space);
        Assert.True(session.StepUntil(() => Game.IsPlayActive, 60), "the space bar snapped the ball");
        // Looks at every step, since a control that showed for one frame would be missed by a
        // check at the end.
        for (int i = 0; i < 60; i++)
        {
            session.Step();
            Assert.All(Sizes(touch), size => Assert.Equal(0f, size));
        }
    }

    /// <summary>
    /// The same switch is made in both scenes. On offense the snap is useful before the play and
    /// returns at full size; on defense it stays at zero although it was showing before.
    /// </summary>
    [Theory]
    [InlineData(UserControlScene.Name, MobileControllerManager.ButtonSize)]
    [InlineData(UserControlScene.DefenseName, 0f)]
    public void Switching_between_pad_and_touch_hides_the_touch_controls_and_brings_back_the_snap_on_offense(string scene, float snapAfterTouch)
    {
        var touch = OpenBetweenPlays(scene);
        Assert.False(ControllerManagerGame.usingController, "the match starts in touch mode");
        // What touch mode showed before the pad came: the snap, a receiver and the tackle button.
        touch.ShowOnScreenSnapButton(true);
        touch.ShowOnScreenTackleButton(true);
        touch.ShowOnScreenReceiverButtons(1);

        // Connecting a pad is not enough by itself to test the switch; the stick button pressed
        // after it is the pad's first use.
        input.ConnectPad(0, "Xbox One Controller");
        session.Step();
        input.ButtonDown(0, GamepadButton.LeftStickButton);
        session.Step();
        input.ButtonUp(0, GamepadButton.LeftStickButton);
        session.Step(2);
        Assert.True(ControllerManagerGame.usingController);
        Assert.All(Sizes(touch), size => Assert.Equal(0f, size));

        // A press anywhere counts as a touch, and this one hands control back to touch mode.
        input.MoveMouse(new Vector2(640f, 500f));
        input.MouseDown(MouseButton.Left);
        session.Step();
        input.MouseUp(MouseButton.Left);
        session.Step(2);
        Assert.False(ControllerManagerGame.usingController);
        Assert.Equal(snapAfterTouch, touch.snapButton!.SizeDelta.X);
        // No play is running yet, so sprint has no reason to come back.
        Assert.Equal(0f, touch.sprintButton!.SizeDelta.X);
    }
    /// <summary>
    /// Visibility has two levels here: each control's size and the canvas that holds them. The
    /// pause works on the canvas, so the mode may resize controls underneath without any being
    /// drawn.
    /// </summary>
    [Fact]
    public void The_pause_window_puts_the_touch_controls_away_until_the_match_resumes_even_when_a_pad_came_and_a_touch_went_meanwhile()
    {
        var touch = OpenBetweenPlays(UserControlScene.Name);
        CallUsersPlay();
        Assert.Equal(MobileControllerManager.ButtonSize, touch.snapButton!.SizeDelta.X);
        Assert.True(touch.controlsCanvas!.ActiveInHierarchy);

        var pause = GUIManager.instance!.pauseWindow!;
        pause.ShowWindow();
        session.Step(2);
        Assert.False(touch.controlsCanvas.ActiveInHierarchy, "no control is drawn over the pause window");

        // A pad's press and then a touch on the pause window switch the mode twice; the controls stay away.
        input.ConnectPad(0, "Xbox One Controller");
        session.Step();
        input.ButtonDown(0, GamepadButton.LeftStickButton);
        session.Step();
        input.ButtonUp(0, GamepadButton.LeftStickButton);
        session.Step(2);
        // The press lands in a corner of the screen, which switches the mode without being aimed
        // at a button of the pause window.
        input.MoveMouse(new Vector2(5f, 5f));
        input.MouseDown(MouseButton.Left);
        session.Step();
        input.MouseUp(MouseButton.Left);
        session.Step(2);
        Assert.False(ControllerManagerGame.usingController);
        Assert.False(touch.controlsCanvas.ActiveInHierarchy, "a touch over the pause window brings no control over it");

        pause.ResumeGame();
        session.Step(2);
        Assert.True(touch.controlsCanvas.ActiveInHierarchy, "the resumed match shows its controls again");
        // The snap button regained its size although the pad had hidden it, so the resumed match
        // needs no new play call.
        Assert.Equal(MobileControllerManager.ButtonSize, touch.snapButton.SizeDelta.X);
    }
}
