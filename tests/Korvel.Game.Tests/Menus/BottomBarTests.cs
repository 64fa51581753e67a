/*
 * Checks the bar along the bottom of the menus: which button guide it shows, the glyphs and
 * spacing of its hints, the quit question and the place shared by Back and QUIT. A second class
 * checks how a held stick scrolls a dropdown list. Each test builds a rig, makes a change and in
 * most cases steps some frames before reading the result, since many changes finish only over
 * several frames. MenuRig serves the plain cases, and TitleRig those where the bar is built along
 * with its scene.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Menus;
using Korvel.UI.Theme;

namespace Korvel.Tests.Menus;

public class BottomBarTests
{
    [Fact]
    public void Without_a_pad_a_guide_change_only_hides_the_cover()
    {
        using var rig = new MenuRig(padMode: false);
        // Switched on by hand, so that ShownGuide has something to report: had the call below
        // taken effect, it would give 5 instead of 2.
        rig.Bar.controllerButtonsGuide[2].SetActive(true);
        // The cover is brought up and given 30 frames first; otherwise an alpha of 0 at the end
        // would prove nothing.
        rig.Bar.ShowGradientCover();
        rig.Session.Step(30);
        rig.Bar.SetControllerButtonGuide(5);
        rig.Session.Step(30);
        Assert.Equal(2, rig.Bar.ShownGuide());
        Assert.Equal(0f, rig.Bar.bottomBarCover_CG!.Alpha);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(17)]
    public void The_guides_of_a_scene_built_in_one_go_show_the_glyphs_of_the_device_in_use(int guide)
    {
        // The bar is built with its scene, before the glyph swapper wakes; its hints must still follow the device.
        using var rig = new TitleRig();
        var swapper = ControllerButtonSwapper.instance!;
        swapper.ChangeToKeyboardStyle();
        rig.Bar.SetControllerButtonGuide(guide);
        rig.Session.Step(10);
        // Inactive children are included. The glyphs are compared by index below, so their order
        // in the hierarchy must follow the order of the guide's entries.
        var glyphs = rig.Bar.controllerButtonsGuide[guide].GetComponentsInChildren<Image>(true).Where(i => i.GameObject.Name == "Glyph").ToList();
        Assert.Equal(BottomBarManager.Guides[guide].Length, glyphs.Count);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var shared = swapper.Get(BottomBarManager.Guides[guide][i].glyph);
            Assert.Same(shared, glyphs[i].Sprite!.Texture);
            Assert.Equal(shared.GetRawTextureData(), glyphs[i].Sprite!.Texture.GetRawTextureData());
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(17)]
    public void The_hints_of_a_guide_keep_one_even_gap_from_each_text_to_the_next_glyph(int guide)
    {
        using var rig = new TitleRig();
        ControllerButtonSwapper.instance!.ChangeToKeyboardStyle();
        rig.Bar.SetControllerButtonGuide(guide);
        rig.Session.Step(10);
        var panel = rig.Bar.controllerButtonsGuide[guide];
        var glyphs = panel.GetComponentsInChildren<Image>(true).Where(i => i.GameObject.Name == "Glyph").ToList();
        var texts = panel.GetComponentsInChildren<Text>(true).Where(t => t.GameObject.Name == "Action").ToList();
        Assert.Equal(BottomBarManager.Guides[guide].Length, texts.Count);
        // World positions include the canvas scale, so the measured gap is divided by it: 24 world
        // units at a scale of 2 are a spacing of 12.
        float scale = rig.Bar.GetComponentInParent<Canvas>()!.RootCanvas.ScaleFactor;
        for (int i = 0; i < texts.Count; i++)
        {
            // Every word is drawn whole on one line, inside its hint.
            Assert.Equal(1, texts[i].LineCount);
            Assert.True(texts[i].RenderedSize.X <= texts[i].RectTransform.Rect.Width + 0.5f, texts[i].VisibleText);
            if (i == 0) continue;
            // Measured from the end of the drawn text, not from the right edge of its rectangle,
            // because a rectangle wider than its word would hide an uneven gap.
            float textEnd = WorldX(texts[i - 1].RectTransform, texts[i - 1].RectTransform.Rect.XMin + texts[i - 1].RenderedSize.X);
            float glyphStart = WorldX(glyphs[i].RectTransform, glyphs[i].RectTransform.Rect.XMin);
            Assert.Equal(KorvelWidgets.HintSpacing, (glyphStart - textEnd) / scale, 0.5f);
        }
    }

    /// <summary>
    /// Texts and glyphs have their own local coordinates, so their edges can only be subtracted
    /// once both are in world space.
    /// </summary>
    private static float WorldX(RectTransform rect, float localX) => rect.Transform.TransformPoint(new Vector3(localX, 0f, 0f)).X;

    [Fact]
    public void Two_guide_changes_in_a_row_end_with_only_the_second_shown()
    {
        using var rig = new MenuRig();
        rig.Bar.SetControllerButtonGuide(16);
        // A single frame leaves the first change little time to finish before the second arrives.
        // The closing check for exactly one active guide catches a first guide that was left on.
        rig.Session.Step();
        rig.Bar.SetControllerButtonGuide(3);
        rig.Session.Step(20);
        Assert.Equal(3, rig.Bar.ShownGuide());
        Assert.Single(rig.Bar.controllerButtonsGuide, g => g.ActiveSelf);
    }

    [Fact]
    public void A_second_toggle_of_the_quit_question_hides_it_and_hands_the_focus_to_the_menu()
    {
        using var rig = new MenuRig();
        int highlighted = 0;
        // Replaces the focus callback with a counter. A final value of 1 shows that hiding the
        // question calls it once and that opening it does not.
        BottomBarManager.HighlightMainMenuFranchise = () => highlighted++;
        rig.Bar.ToggleConfirmExit();
        rig.Session.Step();
        Assert.True(rig.Bar.IsConfirmExitVisible());
        rig.Bar.ToggleConfirmExit();
        rig.Session.Step(20);
        Assert.False(rig.Bar.IsConfirmExitVisible());
        Assert.Equal(1, highlighted);
    }

    [Fact]
    public void Back_and_quit_share_one_place()
    {
        using var rig = new MenuRig();
        rig.Bar.ShowQuitButton();
        Assert.True(rig.Bar.IsQuitButtonVisible());
        Assert.False(rig.Bar.IsBackButtonVisible());
        rig.Bar.ShowBackButton();
        Assert.False(rig.Bar.IsQuitButtonVisible());
        Assert.True(rig.Bar.IsBackButtonVisible());
    }
}

public class DropdownScrollTests
{
    /// <summary>
    /// Starting from 0.5, 30 frames move the bar by 0.3 in either direction, or 0.01 per frame. At
    /// that rate 80 frames would reach 1.3, so the third case shows the stop at 1.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.R, 30, 0.8f)]
    [InlineData(KeyCode.F, 30, 0.2f)]
    [InlineData(KeyCode.R, 80, 1f)]
    public void Holding_the_right_stick_scrolls_a_fixed_share_per_frame_within_the_list(KeyCode key, int frames, float expected)
    {
        using var rig = new MenuRig();
        var list = rig.Factory.guiScreenSpaceOverlay_Trans!.Child("Dropdown");
        var bar = list.Child("Scrollbar").Add<Scrollbar>();
        bar.SetValueWithoutNotify(0.5f);
        // Added after the scrollbar, so the bar already exists when this component starts, and the
        // following step gives it a frame to do so.
        list.Add<DropdownControllerManager>();
        rig.Session.Step();
        rig.Script.KeyDown(key);
        rig.Session.Step(frames);
        rig.Script.KeyUp(key);
        // Compared to three decimals, because many small float additions don't land exactly on the
        // expected value.
        Assert.Equal(expected, bar.Value, 3);
    }
}
