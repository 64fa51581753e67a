/*
 * Checks how the menus follow the device in use: pad mode and selection in ControllerManagerTitle,
 * the hints and windows that change with it, scrolling to a selected button, and the glyphs of
 * ControllerButtonSwapper. Most tests start from an InputFixture and step it after each scripted
 * input, since changes show up only once a frame has run. Tests that read
 * ControllerManagerTitle.self call WindowRig.Build first. The glyph tests need only a swapper on
 * an object of its own.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Warning;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Tests.Input;

public class NavigationTests
{
    private static (Button a, Button b) TwoButtons()
    {
        var canvas = UiBuild.NewCanvas("Canvas", new Vector2(1920f, 1080f));
        var a = canvas.RectTransform.Child("A").Place(TextAnchor.MiddleCenter, new Vector2(100f, 50f), new Vector2(0f, 100f)).Add<Button>();
        a.RectTransform.AddImage(Color.White);
        var b = canvas.RectTransform.Child("B").Place(TextAnchor.MiddleCenter, new Vector2(100f, 50f)).Add<Button>();
        b.RectTransform.AddImage(Color.White);
        return (a, b);
    }

    [Fact]
    public void In_pad_mode_only_the_last_of_two_requests_is_selected_one_frame_later()
    {
        using var f = new InputFixture();
        WindowRig.Build();
        var (a, b) = TwoButtons();
        f.Step();
        var title = ControllerManagerTitle.self!;
        // Both flags get the same value, so the manager does not see a change of mode when the
        // next frame runs.
        title.usingController = title.wasUsingController = true;
        title.SelectUIElement(a);
        title.SelectUIElement(b);
        // A request is only stored at first, so nothing is selected yet and the request for B can
        // still replace the one for A.
        Assert.Null(title.GetCurrentSelectedUIElement());
        f.Step();
        Assert.Same(b.GameObject, title.GetCurrentSelectedUIElement());

        title.usingController = title.wasUsingController = false;
        title.SelectUIElement(a);
        f.Step(2);
        // Outside pad mode the request for A has no effect. The null also shows that B, selected
        // until now, has been let go.
        Assert.Null(title.GetCurrentSelectedUIElement());
    }

    [Fact]
    public void A_pad_press_switches_to_pad_mode_once_and_a_touch_switches_back()
    {
        using var f = new InputFixture();
        var factory = WindowRig.Build();
        var (a, _) = TwoButtons();
        var hint = new GameObject("Hint").AddComponent<ContollerButtonManager>();
        f.Step(2);
        Assert.False(hint.GameObject.ActiveSelf);
        WarningWindowManager.ShowWindow("HELLO");
        f.Step(12);
        // The tests tell the pointer and pad versions of the window apart by reference: a change
        // of mode makes the factory give another instance.
        var before = factory.GetInstance_WarningWindowManager();

        // A touch while already in pointer mode is no change of mode, so the window must stay the
        // same instance.
        f.Script.TouchAt(1, new Vector2(50f, 50f));
        f.Step();
        f.Script.TouchUp(1);
        f.Step();
        Assert.Same(before, factory.GetInstance_WarningWindowManager());

        // The button press inside UsePad switches to pad mode, which shows the hint and replaces
        // the window.
        f.UsePad(0);
        var title = ControllerManagerTitle.self!;
        Assert.True(title.usingController);
        Assert.True(hint.GameObject.ActiveSelf);
        var controllerVariant = factory.GetInstance_WarningWindowManager();
        Assert.NotSame(before, controllerVariant);
        // A second press finds pad mode already on, so the window must not be replaced again.
        f.Press(0, GamepadButton.Action3);
        Assert.Same(controllerVariant, factory.GetInstance_WarningWindowManager());

        // The touch alone, before the finger is lifted, ends pad mode: the hint goes, the
        // selection is cleared and the pad version of the window is replaced.
        f.Script.TouchAt(1, new Vector2(50f, 50f));
        f.Step();
        Assert.False(title.usingController);
        Assert.False(hint.GameObject.ActiveSelf);
        Assert.Null(title.GetCurrentSelectedUIElement());
        Assert.NotSame(controllerVariant, factory.GetInstance_WarningWindowManager());
        _ = a;
    }

    [Theory]
    [InlineData("Highlighted", true)]
    [InlineData("Normal", false)]
    public void An_animated_item_counts_as_selected_while_its_first_layer_plays_highlighted(string state, bool selected)
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var controller = new Korvel.Engine.Animation.AnimatorController("Item", Korvel.Engine.Animation.Humanoid.CreateSkeleton(1.85f));
        // The layer has this one state, so the animator is playing it after a single frame.
        controller.AddLayer("Base Layer").StateMachine.AddState(state, null);
        var animator = new GameObject("Item").AddComponent<Korvel.Engine.Animation.Animator>();
        animator.Controller = controller;
        session.Step();
        Assert.Equal(selected, ControllerManagerTitle.IsUIElementSelected(animator));
        // The title and match managers each have their own version of this check, and the two must
        // agree.
        Assert.Equal(selected, Korvel.Match.ControllerManagerGame.IsUIElementSelected(animator));

        // Capture starts only here, so earlier messages do not count. Both managers answer false
        // for null, but the exact list allows one message, from the title manager; the match
        // manager stays silent.
        using var log = new Korvel.Tests.Startup.LogCapture();
        Assert.False(ControllerManagerTitle.IsUIElementSelected((Korvel.Engine.Animation.Animator?)null));
        Assert.False(Korvel.Match.ControllerManagerGame.IsUIElementSelected(null));
        Assert.Equal(["[ControllerManagerTitle] IsUIElementSelected called with null Animator"], log.Messages);
    }

    [Fact]
    public void A_pad_hint_leaves_the_hint_list_with_its_scene()
    {
        using var f = new InputFixture();
        var kept = new GameObject("Kept hint").AddComponent<ContollerButtonManager>();
        var gone = new GameObject("Hint of a closed screen").AddComponent<ContollerButtonManager>();
        f.Step(2);
        // The step after Destroy gives the hint a frame to leave the list. The list is static, so
        // the exact comparison also requires that no hint from another test is still in it.
        EngineObject.Destroy(gone.GameObject);
        f.Step();
        // Listed, a destroyed hint kept its whole scene in memory, one more for every match.
        Assert.Equal([kept], ContollerButtonManager.controllerButtons!);
    }

    [Fact]
    public void On_screen_touch_controls_never_count_as_pad_input()
    {
        using var f = new InputFixture();
        WindowRig.Build();
        f.Step();
        // Sets the on-screen button state directly, with no pad attached, so a switch to pad mode
        // could come only from counting touch controls as a pad.
        InputSystem.TouchControls.Buttons[(int)GamepadButton.Action1] = true;
        f.Step();
        Assert.False(ControllerManagerTitle.self!.usingController);
    }

    [Fact]
    public void A_scrolling_button_at_height_minus_550_puts_the_bar_half_way()
    {
        using var f = new InputFixture();
        WindowRig.Build();
        var canvas = UiBuild.NewCanvas("Canvas", new Vector2(1920f, 1080f));
        var parent = canvas.RectTransform.Child("Item");
        parent.LocalPosition = new System.Numerics.Vector3(0f, -550f, 0f);
        var bar = canvas.RectTransform.Child("Bar").Add<Scrollbar>();
        var button = parent.Add<ScrollingButton>();
        button.parentTrans = parent;
        button.scrollArea = bar;
        f.Step();
        // Pad mode is switched on by hand before the button is told it was selected, as no pad is
        // attached here.
        ControllerManagerTitle.self!.usingController = true;
        // OnSelect is called directly with no event data, so the bar has to be placed from
        // parentTrans and scrollArea alone: a local Y of -550 gives 0.5, compared to three
        // decimals.
        button.OnSelect(null!);
        Assert.Equal(0.5f, bar.Value, 3);
    }

    /// <summary>
    /// The name of the pad decides the style. "PS Vita" gets the Xbox set although it begins like
    /// "PS4 Controller", so the first two letters are not enough for PlayStation.
    /// </summary>
    [Theory]
    [InlineData("PS4 Controller", GlyphStyle.PlayStation)]
    [InlineData("DualSense Wireless Controller", GlyphStyle.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", GlyphStyle.Switch)]
    [InlineData("PS Vita", GlyphStyle.Xbox)]
    [InlineData("Xbox One Controller", GlyphStyle.Xbox)]
    public void The_active_pad_picks_its_glyph_set_and_every_shared_glyph_changes_at_once(string pad, GlyphStyle style)
    {
        using var f = new InputFixture();
        var swapper = new GameObject("Swapper").AddComponent<ControllerButtonSwapper>();
        f.Step();
        Assert.Equal(GlyphStyle.Keyboard, swapper.CurrentStyle);
        var action1 = swapper.Get("action1");
        // Version must rise when the texture is redrawn in place. The object itself stays the
        // same, so its holders see the new glyph.
        int version = action1.Version;
        f.UsePad(0, pad);
        Assert.Equal(style, swapper.CurrentStyle);
        Assert.True(action1.Version > version);
        Assert.Same(action1, swapper.Get("action1"));
        // Asking for a style by number does not override the active pad: whichever of the five
        // pads is in use, its style stays.
        swapper.ChangeToStyle(2);
        Assert.Equal(style, swapper.CurrentStyle);
    }

    [Fact]
    public void The_pointer_playing_the_touch_controls_keeps_the_key_caps_of_the_keyboard_beside_it()
    {
        using var f = new InputFixture();
        var swapper = new GameObject("Swapper").AddComponent<ControllerButtonSwapper>();
        // Starting from a PlayStation pad makes the later keyboard style a real change and not the
        // state the swapper began in.
        f.UsePad(0, "PS4 Controller");
        Assert.Equal(GlyphStyle.PlayStation, swapper.CurrentStyle);
        // With this on, the left mouse button acts as a finger, so the press below makes
        // TouchDevice the active device. The glyphs must still turn to key caps.
        Touchscreen.MouseStandsInForFinger = true;
        f.Script.MoveMouse(new Vector2(300f, 300f));
        f.Script.MouseDown(MouseButton.Left);
        f.Step();
        Assert.Same(InputSystem.TouchDevice, InputSystem.ActiveDevice);
        Assert.Equal(GlyphStyle.Keyboard, swapper.CurrentStyle);
    }
}
