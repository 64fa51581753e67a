/*
 * Checks the keyboard, the mouse and the standard UI mapping built on them, with a script in place
 * of real devices. Each test queues changes on the script, runs Step, and reads the static
 * Keyboard and Mouse classes or StandardUiInput.Instance. The recurring rule is the difference
 * between an edge, true for the one frame in which something changed, and a held state, which
 * lasts until release.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Tests.Input;

public class KeyboardMouseTests
{
    [Fact]
    public void A_key_pressed_on_frame_n_is_down_that_frame_held_then_released()
    {
        using var session = new HeadlessSession();
        // Two frames from frame 3 means down on 3, still held on 4 and up on 5; the release frame
        // already reads as not held.
        var script = InputSystem.UseScript().TapKey(KeyCode.Space, frame: 3, frames: 2);
        var seen = new List<(int frame, bool down, bool held, bool up)>();

        for (int i = 0; i < 6; i++)
        {
            session.Step();
            seen.Add((Time.FrameCount, Keyboard.GetKeyDown(KeyCode.Space), Keyboard.GetKey(KeyCode.Space), Keyboard.GetKeyUp(KeyCode.Space)));
            // The per-key queries and the per-frame key lists must agree on each frame, including
            // those where nothing happens.
            Assert.Equal(seen[^1].down, Keyboard.KeysDownThisFrame.Contains(KeyCode.Space));
            Assert.Equal(seen[^1].up, Keyboard.KeysUpThisFrame.Contains(KeyCode.Space));
        }

        Assert.Equal(new[]
        {
            (1, false, false, false),
            (2, false, false, false),
            (3, true, true, false),
            (4, false, true, false),
            (5, false, false, true),
            (6, false, false, false),
        }, seen);
        Assert.Equal(0, script.PendingSteps);
    }

    [Fact]
    public void Typed_text_lasts_one_frame()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();

        script.Type("Bears 21");
        session.Step();
        Assert.Equal("Bears 21", Keyboard.InputString);
        session.Step();
        Assert.Equal("", Keyboard.InputString);
    }

    [Fact]
    public void The_mouse_reports_position_movement_buttons_and_wheel()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();

        script.MoveMouse(new Vector2(100, 50));
        session.Step();
        // The earlier step fixed the old position at (100, 50), so the movement is (110 - 100, 40
        // - 50) = (10, -10).
        script.MoveMouse(new Vector2(110, 40));
        script.MouseDown(MouseButton.Right);
        script.Scroll(new Vector2(0, 1));
        session.Step();

        Assert.Equal(new Vector2(110, 40), Mouse.Position);
        Assert.Equal(new Vector2(10, -10), Mouse.Delta);
        Assert.True(Mouse.GetButtonDown(MouseButton.Right));
        Assert.Equal(new Vector2(0, 1), Mouse.ScrollDelta);

        // With nothing new queued, position and held buttons persist, while the press edge, wheel
        // and movement fall back to zero.
        session.Step();
        Assert.False(Mouse.GetButtonDown(MouseButton.Right));
        Assert.True(Mouse.GetButton(MouseButton.Right));
        Assert.Equal(Vector2.Zero, Mouse.ScrollDelta);
        Assert.Equal(Vector2.Zero, Mouse.Delta);
    }

    [Fact]
    public void The_ui_pointer_is_the_mouse_or_else_the_first_finger()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var ui = StandardUiInput.Instance;
        // Both pointers are set to different places, so the position read back tells which of them
        // the UI follows.
        script.MoveMouse(new Vector2(5, 5));
        script.TouchAt(4, new Vector2(200, 300));
        session.Step();
        Assert.Equal(new Vector2(200, 300), ui.PointerPosition);
        Assert.True(ui.PointerPressedThisFrame);

        script.TouchUp(4);
        session.Step();
        Assert.True(ui.PointerReleasedThisFrame);
        // The release is reported on the frame the finger lifts; one step more and the finger is
        // gone, so the pointer is back at the mouse.
        session.Step();
        Assert.Equal(new Vector2(5, 5), ui.PointerPosition);

        script.MouseDown(MouseButton.Left);
        session.Step();
        Assert.True(ui.PointerPressedThisFrame);
        Assert.True(ui.PointerHeld);
    }

    [Fact]
    public void The_standard_ui_mapping_submits_cancels_and_navigates()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var ui = StandardUiInput.Instance;
        script.ConnectPad(0, "Xbox Controller");
        session.Step();

        script.KeyDown(KeyCode.Return);
        script.ButtonDown(0, GamepadButton.DPadDown);
        session.Step();
        Assert.True(ui.SubmitPressed);
        Assert.Equal(MoveDirection.Down, ui.NavigationPressed);
        Assert.Equal(new Vector2(0, -1), ui.Navigation);

        // Return and the d-pad stay down, so submit and navigation must not repeat while cancel,
        // newly pressed, comes through.
        script.ButtonDown(0, GamepadButton.Action2);
        session.Step();
        Assert.False(ui.SubmitPressed);
        Assert.True(ui.CancelPressed);
        Assert.Equal(MoveDirection.None, ui.NavigationPressed);

        // Letting go of the d-pad leaves the stick as the sole source of direction. (0.9, 0.1)
        // counts as Right because X dominates, and moving on to 0.95 is the same push, not a
        // second one.
        script.ButtonUp(0, GamepadButton.DPadDown);
        script.SetLeftStick(0, new Vector2(0.9f, 0.1f));
        session.Step();
        Assert.Equal(MoveDirection.Right, ui.NavigationPressed);
        script.SetLeftStick(0, new Vector2(0.95f, 0.1f));
        session.Step();
        Assert.Equal(MoveDirection.None, ui.NavigationPressed);
    }
}
