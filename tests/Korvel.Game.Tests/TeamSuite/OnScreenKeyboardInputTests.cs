/*
 * Types on the hardware keyboard while the on-screen keyboard is up and checks where the text, the
 * selection and the confirming Enter end up. The constructor goes from the title to a team's
 * details; most tests open the keyboard over the city from there, and one leaves for the uniform
 * editor to type a hex code into its colour picker. Keys go through the rig's Tap, whose second
 * argument sets how many frames pass before the next check.
 */
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.TeamSuite;
using Korvel.Tests.Menus;

namespace Korvel.Tests.TeamSuite;

/// <summary>A team named with the hardware keyboard alone, in the real title scene.</summary>
public sealed class OnScreenKeyboardInputTests : IDisposable
{
    private readonly TitleRig rig = new();
    private readonly TeamSuiteManager suite;

    public OnScreenKeyboardInputTests()
    {
        suite = TeamSuiteRig.OpenFromTitleOnTeam(rig, "DEFAULT_CHICAGO");
        suite.Select_EditDetails();
        rig.Session.Step(20);
    }

    public void Dispose() => rig.Dispose();

    private OnScreenKeyboard OpenCityKeyboard()
    {
        // The details open on CITY; Enter opens the keyboard over it.
        rig.Tap(KeyCode.Return, 10);
        Assert.True(rig.Factory.DoesInstanceExist_OnScreenKeyboard());
        var keyboard = rig.Factory.GetInstance_OnScreenKeyboard()!;
        Assert.True(keyboard.IsVisible());
        return keyboard;
    }

    private void Type(string text)
    {
        // Handles only capitals, digits and spaces, and relies on the key codes running in order:
        // C is A + 2 and 7 is Alpha0 + 7. A lower-case letter would map to some other key.
        foreach (char c in text)
            rig.Tap(c == ' ' ? KeyCode.Space : c is >= '0' and <= '9' ? KeyCode.Alpha0 + (c - '0') : KeyCode.A + (c - 'A'), 2);
    }

    /// <summary>
    /// Null when nothing is selected, which fails the name checks below without throwing.
    /// </summary>
    private static string? Selected() => EventSystem.Current!.CurrentSelectedGameObject?.Name;

    [Fact]
    public void A_city_typed_on_the_hardware_keyboard_is_accepted_with_Enter_and_saved()
    {
        var keyboard = OpenCityKeyboard();
        Type("NEW RENO");
        Assert.Equal("NEW RENO", keyboard.Text);

        rig.Tap(KeyCode.Return, 20);

        Assert.False(rig.Factory.DoesInstanceExist_OnScreenKeyboard());
        // This reads the team being edited in memory; the saved copy is checked only after two
        // Escapes have backed out.
        Assert.Equal("NEW RENO", suite.selectedTeamData!.GetCity());
        // The Enter that accepted opened nothing new behind the keyboard.
        Assert.True(suite.teamDetailsEditor!.IsVisible());
        rig.Tap(KeyCode.Escape, 30);
        rig.Tap(KeyCode.Escape, 30);
        Assert.Equal("NEW RENO", rig.Saves.savedTeamData.GetTeamData("DEFAULT_CHICAGO")?.GetCity());
    }

    [Fact]
    public void The_keyboard_hides_the_bars_guides_while_it_is_up()
    {
        // Makes sure a guide is showing first, so that the -1 below, meaning none, is a real
        // change.
        Assert.NotEqual(-1, rig.Bar.ShownGuide());
        OpenCityKeyboard();
        rig.Session.Step(30);
        Assert.Equal(-1, rig.Bar.ShownGuide());
    }

    [Fact]
    public void A_hex_code_typed_over_the_uniform_editors_colour_picker_goes_to_the_picker_not_to_a_new_uniform()
    {
        // The constructor left the details open, so they are closed before the uniform editor is
        // entered.
        rig.Tap(KeyCode.Escape, 30);
        suite.Select_EditUniforms();
        rig.Session.Step(40);
        var uniforms = suite.uniformEditor!;
        Assert.True(uniforms.IsVisible());
        var team = suite.selectedTeamData!;
        // Counted before typing, because a letter or the Enter that reached the editor behind the
        // picker could add a uniform.
        int saved = team.GetNumberOfCustomUniforms();
        uniforms.EditColor(UniformColorSlot.Sleeves);
        rig.Session.Step(10);
        var picker = rig.Factory.GetInstance_OnScreenColorSelector()!;
        picker.OpenHexEditor();
        rig.Session.Step(10);
        Type("1A2B3C");
        rig.Tap(KeyCode.Return, 20);

        Assert.False(rig.Factory.DoesInstanceExist_OnScreenKeyboard());
        Assert.Equal(saved, team.GetNumberOfCustomUniforms());
        Assert.True(picker.IsVisible());
        // Two hex digits per channel: 1A is 16 + 10 = 26, 2B is 32 + 11 = 43 and 3C is 48 + 12 =
        // 60.
        Assert.Equal((26, 43, 60), (picker.red, picker.green, picker.blue));
    }

    [Fact]
    public void The_arrows_stay_on_the_keys_and_reach_the_bottom_row_from_the_last_letters()
    {
        OpenCityKeyboard();
        for (int i = 0; i < 2; i++) rig.Tap(KeyCode.DownArrow, 4);
        Assert.Equal("Key Z", Selected());
        rig.Tap(KeyCode.DownArrow, 4);
        Assert.Equal("Space", Selected());
        // Space is on the bottom row, so another press down must leave the selection there and not
        // move it to something behind the keyboard.
        rig.Tap(KeyCode.DownArrow, 4);
        Assert.Equal("Space", Selected());
        for (int i = 0; i < 5; i++) rig.Tap(KeyCode.RightArrow, 4);
        Assert.Equal("Accept", Selected());
        // However far up the presses go, the selection must still end on a letter or digit key,
        // with the keyboard open.
        for (int i = 0; i < 6; i++) rig.Tap(KeyCode.UpArrow, 4);
        Assert.StartsWith("Key ", Selected());
        Assert.True(rig.Factory.GetInstance_OnScreenKeyboard()!.IsVisible());
    }

    [Fact]
    public void One_click_on_ACCEPT_accepts()
    {
        var keyboard = OpenCityKeyboard();
        Type("BOISE");
        // Single makes the test fail unless exactly one button has this name, counting inactive
        // ones as well.
        var accept = keyboard.GameObject.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name == "Accept");
        // The mouse is placed in screen coordinates, so the button's centre is converted from its
        // local rectangle first.
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(accept.RectTransform, accept.RectTransform.Rect.Center, out var at));
        // The pointer arrives and presses in one frame, as a click from a resting mouse does.
        rig.Script.MoveMouse(at);
        rig.Script.MouseDown(MouseButton.Left);
        rig.Session.Step();
        rig.Script.MouseUp(MouseButton.Left);
        rig.Session.Step(10);
        Assert.False(rig.Factory.DoesInstanceExist_OnScreenKeyboard());
        Assert.Equal("BOISE", suite.selectedTeamData!.GetCity());
    }
}
