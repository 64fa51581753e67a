using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Match;
using Rig = Korvel.Tests.PlayCalling.InMatch.PreSnapRig;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>Player one's pad calls his timeout at the line: the left bumper held, the right one pressed.</summary>
public sealed class PadTimeoutTests
{
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 3)]
    public void The_right_bumper_with_the_left_held_calls_player_one_s_timeout_in_pad_mode(bool holdLeft, bool padMode, int timeoutsLeft)
    {
        using var rig = new Rig(offense: true);
        var navigation = new GameObject("Pad mode").AddComponent<ControllerManagerGame>();
        TimeManager.ResetGameClock();
        TimeManager.SetGameClockValue(60f);
        rig.Input.ConnectPad(0, "Xbox One Controller");
        rig.F.Session.Step();
        // The stick's click wakes the pad as user one's.
        rig.Input.ButtonDown(0, GamepadButton.LeftStickButton);
        rig.F.Session.Step();
        rig.Input.ButtonUp(0, GamepadButton.LeftStickButton);
        rig.F.Session.Step(2);
        Assert.True(rig.Window.IsVisible());
        // The mode set from outside (the options' ignore-controllers choice) stays while the pad is pressed.
        if (!padMode) navigation.SetIsUsingController(false);

        if (holdLeft) rig.Input.ButtonDown(0, GamepadButton.LeftBumper);
        rig.Input.ButtonDown(0, GamepadButton.RightBumper);
        rig.F.Session.Step();
        rig.Input.ButtonUp(0, GamepadButton.RightBumper);
        rig.Input.ButtonUp(0, GamepadButton.LeftBumper);
        rig.F.Session.Step(2);

        Assert.Equal(timeoutsLeft, rig.F.Match.userTimeouts);
    }
}
