using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests.Input;

public class GamepadTests
{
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
        var script = Engine.Input.Input.UseScript();
        var events = new List<string>();
        Engine.Input.Input.GamepadAttached += p => events.Add($"+{p.Slot}:{p.Style}");
        Engine.Input.Input.GamepadDetached += p => events.Add($"-{p.Slot}");

        script.ConnectPad(1, "PS4 Controller");
        session.Step();
        Assert.Equal(new[] { "+1:PlayStation4" }, events);
        Assert.True(log.Has(LogLevel.Info, "\"PS4 Controller\", style PlayStation4"));
        Assert.Same(Engine.Input.Input.GamepadSlots[1], Assert.Single(Engine.Input.Input.Gamepads));

        script.DisconnectPad(1);
        session.Step();
        Assert.Equal(new[] { "+1:PlayStation4", "-1" }, events);
        Assert.Empty(Engine.Input.Input.Gamepads);
    }

    [Fact]
    public void Buttons_sticks_triggers_and_the_dpad_report_their_changes()
    {
        using var session = new HeadlessSession();
        var script = Engine.Input.Input.UseScript();
        script.ConnectPad(0, "Xbox Controller");
        session.Step();
        var pad = Engine.Input.Input.GamepadSlots[0];

        script.SetLeftStick(0, new Vector2(0.1f, -0.1f));
        session.Step();
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        Assert.False(pad.LeftStickChanged);

        script.SetLeftStick(0, new Vector2(0f, 1f));
        script.ButtonDown(0, GamepadButton.Action1);
        script.SetTriggers(0, 0.8f, 0.2f);
        session.Step();
        Assert.True(pad.LeftStickChanged);
        Assert.Equal(new Vector2(0f, 1f), pad.LeftStick);
        Assert.True(pad.AnyButtonWasPressed);
        Assert.True(pad.GetButtonDown(GamepadButton.Action1));
        Assert.True(pad.GetButtonDown(GamepadButton.LeftTrigger));
        Assert.False(pad.GetButton(GamepadButton.RightTrigger));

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
        var script = Engine.Input.Input.UseScript();
        var changes = new List<InputDevice>();
        Engine.Input.Input.ActiveDeviceChanged += changes.Add;
        var pad = Engine.Input.Input.GamepadSlots[2];

        script.ConnectPad(2, "Nintendo Switch Pro Controller");
        session.Step();
        Assert.True(Engine.Input.Input.ActiveDevice.IsNull);

        script.TapKey(KeyCode.W, frame: 2).TapButton(2, GamepadButton.Start, frame: 4).TapKey(KeyCode.O, frame: 6);
        session.Step();
        Assert.Same(InputDevice.Keyboard, Engine.Input.Input.ActiveDevice);
        session.Step(2);
        Assert.Same(pad, Engine.Input.Input.ActiveDevice);
        Assert.Same(pad, Engine.Input.Input.ActiveGamepad);

        // Holding or letting go is no new input; only the next press is.
        session.Step();
        Assert.Same(pad, Engine.Input.Input.ActiveDevice);
        session.Step();
        Assert.Same(InputDevice.Keyboard, Engine.Input.Input.ActiveDevice);

        script.ButtonDown(2, GamepadButton.Action4);
        session.Step();
        script.DisconnectPad(2);
        session.Step();
        Assert.True(Engine.Input.Input.ActiveDevice.IsNull);

        Assert.Equal(new InputDevice[] { InputDevice.Keyboard, pad, InputDevice.Keyboard, pad, InputDevice.Null }, changes);
    }
}
