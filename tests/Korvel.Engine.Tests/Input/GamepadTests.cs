/*
 * Drives gamepads and the on-screen touch controls through scripted input and checks what the
 * input system then reports. Apart from the name-to-style table, the tests share one path: open a
 * HeadlessSession, install a script with UseScript, queue device changes on it, then call Step and
 * read the result. A queued change shows only after a step, so the assertions between steps
 * describe exactly one frame. InputSystem is static and the script feeds it directly, which is why
 * the tests pass no device objects around.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests.Input;

public class GamepadTests
{
    /// <summary>
    /// The pairs pin down near misses between names: "Wireless Controller" appears under both
    /// PlayStation4 and PlayStation5, so the words around it must decide. A name with no known
    /// mark, or an empty one, gives Unknown rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", GamepadStyle.Xbox)]
    [InlineData("Microsoft X-Box One pad", GamepadStyle.Xbox)]
    [InlineData("PS4 Controller", GamepadStyle.PlayStation4)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", GamepadStyle.PlayStation4)]
    [InlineData("DualSense Wireless Controller", GamepadStyle.PlayStation5)]
    [InlineData("PS5 Controller", GamepadStyle.PlayStation5)]
    [InlineData("Sony PLAYSTATION(R)3 Controller", GamepadStyle.PlayStation3)]
    [InlineData("PS2 Controller", GamepadStyle.PlayStation2)]
    [InlineData("PS Vita", GamepadStyle.PlayStationVita)]
    [InlineData("PlayStation Move Motion Controller", GamepadStyle.PlayStationMove)]
    [InlineData("Nintendo Switch Pro Controller", GamepadStyle.NintendoSwitch)]
    [InlineData("Joy-Con (L/R)", GamepadStyle.NintendoSwitch)]
    [InlineData("Logitech Dual Action", GamepadStyle.Unknown)]
    [InlineData("", GamepadStyle.Unknown)]
    public void The_style_is_guessed_from_the_name(string name, GamepadStyle style)
    {
        Assert.Equal(style, GamepadStyles.FromName(name));
    }

    [Fact]
    public void Attaching_and_detaching_raise_events_and_log_name_and_style()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var script = InputSystem.UseScript();
        var events = new List<string>();
        InputSystem.GamepadAttached += p => events.Add($"+{p.Slot}:{p.Style}");
        InputSystem.GamepadDetached += p => events.Add($"-{p.Slot}");

        // The event list is compared whole after each step, so a repeated attach or detach event
        // would fail the test as surely as a missing one.
        script.ConnectPad(1, "PS4 Controller");
        session.Step();
        Assert.Equal(new[] { "+1:PlayStation4" }, events);
        Assert.True(log.Has(LogLevel.Info, "\"PS4 Controller\", style PlayStation4"));
        // The pad sits in the slot it was connected to, index 1, while Gamepads holds just the
        // attached ones; slot 0 stays out of that list.
        Assert.Same(InputSystem.GamepadSlots[1], Assert.Single(InputSystem.Gamepads));

        script.DisconnectPad(1);
        session.Step();
        Assert.Equal(new[] { "+1:PlayStation4", "-1" }, events);
        Assert.Empty(InputSystem.Gamepads);
    }

    [Fact]
    public void Buttons_sticks_triggers_and_the_dpad_report_their_changes()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        script.ConnectPad(0, "Xbox Controller");
        session.Step();
        var pad = InputSystem.GamepadSlots[0];

        // A deflection of about 0.14 in length must read as exactly zero and raise no change, so a
        // stick that rests slightly off centre gives no input.
        script.SetLeftStick(0, new Vector2(0.1f, -0.1f));
        session.Step();
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        Assert.False(pad.LeftStickChanged);

        script.SetLeftStick(0, new Vector2(0f, 1f));
        script.ButtonDown(0, GamepadButton.Action1);
        // Triggers are analogue but also count as buttons: 0.8 is enough for a press and 0.2 is
        // not, so the threshold lies between the two.
        script.SetTriggers(0, 0.8f, 0.2f);
        session.Step();
        Assert.True(pad.LeftStickChanged);
        Assert.Equal(new Vector2(0f, 1f), pad.LeftStick);
        Assert.True(pad.AnyButtonWasPressed);
        Assert.True(pad.GetButtonDown(GamepadButton.Action1));
        Assert.True(pad.GetButtonDown(GamepadButton.LeftTrigger));
        Assert.False(pad.GetButton(GamepadButton.RightTrigger));

        // The stick and Action1 are left as they were, so this step separates state from change:
        // the button is still held, but neither it nor the stick reports anything new.
        script.ButtonDown(0, GamepadButton.DPadLeft);
        session.Step();
        Assert.False(pad.LeftStickChanged);
        Assert.True(pad.DPadChanged);
        Assert.Equal(new Vector2(-1, 0), pad.DPad);
        Assert.True(pad.GetButton(GamepadButton.Action1));
        Assert.False(pad.GetButtonDown(GamepadButton.Action1));

        script.ButtonUp(0, GamepadButton.Action1);
        session.Step();
        Assert.True(pad.GetButtonUp(GamepadButton.Action1));
        Assert.False(pad.AnyButtonWasPressed);
        Assert.False(pad.DPadChanged);
    }

    [Fact]
    public void The_active_device_is_the_last_one_that_gave_input()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var changes = new List<InputDevice>();
        InputSystem.ActiveDeviceChanged += changes.Add;
        // The slot is fetched before a pad is connected to it, and the later Assert.Same calls
        // rely on the slot keeping the same object once the pad arrives.
        var pad = InputSystem.GamepadSlots[2];

        // Connecting is not input, so the active device is still the null device after this step.
        script.ConnectPad(2, "Nintendo Switch Pro Controller");
        session.Step();
        Assert.True(InputSystem.ActiveDevice.IsNull);

        // Frame numbers count from the start of the session, and one step has already run. The
        // next step is frame 2 (W), Step(2) reaches frame 4 (Start), then come frame 5 with no new
        // press and frame 6 (O).
        script.TapKey(KeyCode.W, frame: 2).TapButton(2, GamepadButton.Start, frame: 4).TapKey(KeyCode.O, frame: 6);
        session.Step();
        Assert.Same(InputDevice.Keyboard, InputSystem.ActiveDevice);
        session.Step(2);
        Assert.Same(pad, InputSystem.ActiveDevice);
        Assert.Same(pad, InputSystem.ActiveGamepad);

        // Holding or letting go is no new input; only the next press is.
        session.Step();
        Assert.Same(pad, InputSystem.ActiveDevice);
        session.Step();
        Assert.Same(InputDevice.Keyboard, InputSystem.ActiveDevice);

        // The pad has to become active again first; only then does disconnecting it show that
        // losing the active device falls back to the null device.
        script.ButtonDown(2, GamepadButton.Action4);
        session.Step();
        script.DisconnectPad(2);
        session.Step();
        Assert.True(InputSystem.ActiveDevice.IsNull);

        // Frame 5 adds no entry, and neither does the null device the session starts with: the
        // event reports changes, not frames.
        Assert.Equal(new InputDevice[] { InputDevice.Keyboard, pad, InputDevice.Keyboard, pad, InputDevice.Null }, changes);
    }
}

public class TouchDeviceTests
{
    [Fact]
    public void The_on_screen_controls_drive_the_touch_device_like_a_pad()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var touch = InputSystem.TouchDevice;

        script.TouchAt(3, new Vector2(40, 40));
        // On-screen controls are plain shared state indexed by the button's enum value; the touch
        // device picks them up at the next step, just as a pad picks up scripted buttons.
        InputSystem.TouchControls.Buttons[(int)GamepadButton.Action1] = true;
        InputSystem.TouchControls.LeftStick = new Vector2(-1, 0);
        session.Step();

        Assert.Same(touch, InputSystem.ActiveDevice);
        Assert.Equal(InputDeviceKind.Touch, touch.Kind);
        Assert.True(touch.IsAttached);
        Assert.True(touch.GetButtonDown(GamepadButton.Action1));
        Assert.Equal(new Vector2(-1, 0), touch.LeftStick);
        // Although it answers the same queries as a pad, the touch device is not listed among the
        // gamepads.
        Assert.Empty(InputSystem.Gamepads);
    }

    [Fact]
    public void Cleared_input_reads_released_until_the_button_is_let_go()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        script.ConnectPad(0, "PS5 Controller");
        script.ButtonDown(0, GamepadButton.RightTrigger);
        session.Step();
        var pad = InputSystem.GamepadSlots[0];
        Assert.True(pad.GetButton(GamepadButton.RightTrigger));

        // The script still holds the trigger here. Clearing must hide that hold on later frames
        // too, or the button would come back as a fresh press on the next step.
        pad.ClearInputState();
        session.Step(2);
        Assert.False(pad.GetButton(GamepadButton.RightTrigger));
        Assert.False(pad.GetButtonDown(GamepadButton.RightTrigger));

        // The release needs a step of its own: the pad has to see the button up before the next
        // ButtonDown can count as a new press.
        script.ButtonUp(0, GamepadButton.RightTrigger);
        session.Step();
        script.ButtonDown(0, GamepadButton.RightTrigger);
        session.Step();
        Assert.True(pad.GetButtonDown(GamepadButton.RightTrigger));
    }
}
