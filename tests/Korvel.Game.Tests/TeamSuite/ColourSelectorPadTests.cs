/*
 * Drives the colour picker with a scripted gamepad on a headless session and checks the channel
 * values it ends with. The constructor opens the colours editor on a team, brings the picker up
 * through the primary colour and gives it a known starting colour. Each test then selects one
 * channel's row, feeds buttons or the stick through the script and reads the picker's integers.
 * Scripted input is seen only when the session steps, so every change to it is followed by a step.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.TeamSuite;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

/// <summary>The colour picker over the team colours editor, its channel rows stepped by the first user's pad.</summary>
public sealed class ColourSelectorPadTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    private readonly GUIPrefabManager factory;
    private readonly OnScreenColorSelector picker;

    public ColourSelectorPadTests()
    {
        TeamSuiteManager suite;
        (factory, suite) = TeamSuiteRig.OpenOnTeamWithPad(session, script, "DEFAULT_DALLAS");
        suite.Select_EditColors();
        session.Step(20);
        suite.teamColorsEditor!.SelectPrimaryColor();
        session.Step(5);
        picker = factory.GetInstance_OnScreenColorSelector()!;
        // Written as n/255 so the channels start at exactly 250, 4 and 100; red and green lie
        // within ten of a limit, so one bumper step has to clamp there.
        picker.SetEditingColor(new Color(250f / 255f, 4f / 255f, 100f / 255f, 1f));
    }

    public void Dispose() => session.Dispose();

    private void Tap(GamepadButton button)
    {
        // Press and release fall in separate frames, so the step between them sees the button
        // held.
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(2);
    }

    [Theory]
    [InlineData(0, GamepadButton.RightBumper, 255)]   // 250 + 10 stops at 255
    [InlineData(1, GamepadButton.LeftBumper, 0)]      // 4 - 10 stops at 0
    [InlineData(2, GamepadButton.RightBumper, 110)]
    public void The_bumpers_step_the_selected_channel_by_ten_within_range(int row, GamepadButton bumper, int expected)
    {
        var rows = new[] { picker.red_GO!, picker.green_GO!, picker.blue_GO! };
        ControllerManagerTitle.self!.SelectUIElement(rows[row].GetComponent<Korvel.Engine.UI.Selectable>());
        session.Step(2);
        Tap(bumper);
        Assert.Equal(expected, new[] { picker.red, picker.green, picker.blue }[row]);
    }

    [Fact]
    public void The_stick_held_right_steps_by_one_per_pause_and_a_second_pad_does_nothing()
    {
        ControllerManagerTitle.self!.SelectUIElement(picker.blue_GO!.GetComponent<Korvel.Engine.UI.Selectable>());
        session.Step(2);
        script.ConnectPad(1, "Xbox One Controller");
        session.Step();
        Tap1(GamepadButton.RightBumper);
        // Pad 1's bumper would have moved blue to 110; it still holds its starting 100.
        Assert.Equal(100, picker.blue);
        script.SetLeftStick(0, new Vector2(1f, 0f));
        session.Step(3);
        Assert.Equal(101, picker.blue);
        // Twenty more held frames add a single step, 101 to 102, so the repeat waits out a pause
        // and does not run per frame.
        session.Step(20);
        script.SetLeftStick(0, Vector2.Zero);
        session.Step();
        Assert.Equal(102, picker.blue);
    }

    private void Tap1(GamepadButton button)
    {
        script.ButtonDown(1, button);
        session.Step();
        script.ButtonUp(1, button);
        session.Step(2);
    }
}
