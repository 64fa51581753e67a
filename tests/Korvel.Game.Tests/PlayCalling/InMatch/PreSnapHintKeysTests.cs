/*
 * Checks that the key or pad button drawn on a pre-snap control is the one that works it. The
 * tests build a PreSnapRig, read the glyph name from a GlyphImage in the live window, turn it into
 * a key through KeyOf and ActionOf, and tap that key through the scripted input. The outcome is
 * read from the window's own visibility queries, so a binding and a glyph that drift apart fail
 * here. The pad cases must connect the pad and wake it before its action buttons are pressed.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.PlayCalling.InMatch;
using Korvel.UI.Theme;
using Rig = Korvel.Tests.PlayCalling.InMatch.PreSnapRig;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>Each control of the pre-snap bar: the key its glyph shows is the key that works it.</summary>
public class PreSnapHintKeysTests
{
    // The key a glyph of the keyboard set shows.
    private static KeyCode KeyOf(string glyph) => glyph == "action2Letter" ? UserActions.KeyboardLetterKeyOf("Action2") : UserActions.KeyboardKeyOf(ActionOf(glyph));

    // What each glyph of the pad set stands for among the bound actions.
    private static string ActionOf(string glyph) => glyph switch
    {
        "action1" => "Action1",
        "action2" => "Action2",
        "action3" => "Action3",
        "action4" => "Action4",
        "bumpLeft" => "LeftBumper",
        "bumpRight" => "RightBumper",
        "triggerLeft" => "LeftTrigger",
        "triggerRight" => "RightTrigger",
        _ => throw new ArgumentException("no key shows as " + glyph),
    };

    /// <summary>
    /// A row holds the side, the name of the control's object and the query that is true once the
    /// control has worked. The name is used to find the object, so renaming it in the window breaks
    /// the row. STRATEGY and HIDE stand here twice because offense and defense have separate rows
    /// of controls.
    /// </summary>
    public static TheoryData<bool, string, Func<GUI_PrePlayWindow, bool>> Controls => new()
    {
        { true, "HOT ROUTE", w => w.IsHotRouteReceiverSelectControlVisible() },
        { true, "MOTION", w => w.IsMotionReceiverSelectControlVisible() },
        { true, "STRATEGY", w => w.IsTeamStrategyVisible() },
        { true, "HIDE", w => w.isCollapsed },
        { false, "DEF HOT ROUTE", w => w.IsDefensivePositionSelectControlVisible() },
        { false, "SHIFT", w => w.IsShiftControlVisible() },
        { false, "STRATEGY", w => w.IsTeamStrategyVisible() },
        { false, "HIDE", w => w.isCollapsed },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void The_key_on_a_controls_glyph_opens_that_control(bool offense, string control, Func<GUI_PrePlayWindow, bool> opened)
    {
        using var rig = new Rig(offense);
        var row = offense ? rig.Window.offensiveControls_CG : rig.Window.defensiveControls_CG;
        // The row must be fully faded in first; otherwise a bar that never came up would be
        // reported as a key that does not work.
        Assert.True(row.Alpha >= 1f);
        var button = row.GameObject.Transform.Find(control);
        Assert.NotNull(button);
        var glyph = button!.GameObject.GetComponentInChildren<GlyphImage>(true);
        Assert.NotNull(glyph);

        rig.Tap(KeyOf(glyph!.glyph));

        Assert.True(opened(rig.Window), control + " did not open from its key");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switch_takes_the_next_defender_from_the_key_or_the_pad_button_its_glyph_shows(bool pad)
    {
        using var rig = new Rig(offense: false);
        var glyph = rig.Window.defensiveControls_CG.GameObject.Transform.Find("SWITCH")!.GameObject.GetComponentInChildren<GlyphImage>(true);
        // Pins the glyph to action1, which is what entitles the pad branch to press Action1
        // directly: KeyOf gives keyboard keys, so it cannot translate the glyph for a pad.
        Assert.Equal("action1", glyph?.glyph);
        var squads = Korvel.PlayCalling.PlayersManager.instance!;
        // Read before any input, because the expected slot is worked out as the successor of this
        // one.
        int before = squads.userPlayerIndex;

        if (pad)
        {
            // The connection, the presses and the releases get frames of their own, so the game
            // meets them one after another and the waking click is over before Action1 goes down.
            rig.Input.ConnectPad(0, "Xbox One Controller");
            rig.F.Session.Step();
            // The stick's click wakes the pad as user one's; at the line it asks for nothing else.
            rig.Input.ButtonDown(0, GamepadButton.LeftStickButton);
            rig.F.Session.Step();
            rig.Input.ButtonUp(0, GamepadButton.LeftStickButton);
            rig.F.Session.Step();
            rig.Input.ButtonDown(0, GamepadButton.Action1);
            rig.F.Session.Step();
            rig.Input.ButtonUp(0, GamepadButton.Action1);
            rig.F.Session.Step(2);
        }
        else rig.Tap(KeyOf(glyph!.glyph));

        Assert.Equal(Korvel.Input.MobileControllerManager.NextDefensiveSlot(before), squads.userPlayerIndex);
        Assert.True(rig.Window.IsDefensiveControlVisible(), "no other step opened");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_at_the_line_is_left_to_the_pause_window_and_opens_no_step(bool offense)
    {
        using var rig = new Rig(offense);

        rig.Tap(KeyCode.Escape);

        var w = rig.Window;
        // Full alpha alone would not rule out a panel opened on top of the bar, so the steps are
        // asked one by one as well.
        Assert.True((offense ? w.offensiveControls_CG : w.defensiveControls_CG).Alpha >= 1f);
        Assert.False(w.IsMotionReceiverSelectControlVisible() || w.IsHotRouteReceiverSelectControlVisible() || w.IsShiftControlVisible()
            || w.IsDefensivePositionSelectControlVisible() || w.IsTeamStrategyVisible() || w.isCollapsed);
    }

    [Fact]
    public void The_collapsed_tabs_key_brings_the_bar_back()
    {
        using var rig = new Rig(offense: true);
        // Collapsing by a direct call leaves only the way back to the key, and the glyph is taken
        // from the collapsed tab rather than from the bar's HIDE control.
        rig.Window.CollapseWindow();
        var glyph = rig.Window.collapsedTab_GO.GetComponentInChildren<GlyphImage>(true)!;

        rig.Tap(KeyOf(glyph.glyph));

        Assert.False(rig.Window.isCollapsed);
        Assert.True(rig.Window.offensiveControls_CG.Alpha >= 1f);
    }

    [Theory]
    [InlineData(false, "HOT ROUTE: PRESS A RECEIVER'S BUTTON (1-5)", GlyphStyle.Keyboard)]
    [InlineData(true, "HOT ROUTE: PRESS A RECEIVER'S BUTTON", GlyphStyle.Xbox)]
    public void The_hot_route_steps_words_and_glyphs_speak_of_the_device_that_opened_it(bool pad, string caption, GlyphStyle glyphs)
    {
        using var rig = new Rig(offense: true);
        // No pad attached and no input yet: the keyboard's caps.
        Assert.Equal(GlyphStyle.Keyboard, ControllerButtonSwapper.instance!.CurrentStyle);
        // Both branches raise Action4, one from the pad and one from the keyboard key that KeyOf
        // finds for it, so the device is the only difference between the two cases.
        if (pad)
        {
            rig.Input.ConnectPad(0, "Xbox One Controller");
            rig.F.Session.Step();
            // The stick's click wakes the pad as user one's.
            rig.Input.ButtonDown(0, GamepadButton.LeftStickButton);
            rig.F.Session.Step();
            rig.Input.ButtonUp(0, GamepadButton.LeftStickButton);
            rig.F.Session.Step();
            rig.Input.ButtonDown(0, GamepadButton.Action4);
            rig.F.Session.Step();
            rig.Input.ButtonUp(0, GamepadButton.Action4);
            rig.F.Session.Step(2);
        }
        else rig.Tap(KeyOf("action4"));

        Assert.True(rig.Window.IsHotRouteReceiverSelectControlVisible(), "the hot route step opened");
        Assert.Equal(glyphs, ControllerButtonSwapper.instance.CurrentStyle);
        // The caption is read only after the step is known to be open. The keyboard wording names
        // the keys 1-5, while the pad wording leaves the range out.
        var instruction = rig.Window.hotRouteReceiverSelectControls_CG.GameObject.GetComponentInChildren<Korvel.Engine.UI.Text>(true)!;
        Assert.Equal(caption, instruction.Value);
    }
}
