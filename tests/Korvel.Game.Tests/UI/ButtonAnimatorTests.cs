/*
 * Checks the highlight animators for buttons, cards and list items, and the design styles that
 * colour a control. Each test opens a headless session, builds a small canvas, drives the item by
 * pointer and selection events or by direct state calls, and steps the session so that the fades
 * can finish. Colours are compared before a step where a change must be immediate, and after ten
 * steps where it is animated. The Sounds helper counts toggle sounds, which reveal whether a
 * request was accepted.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.UI;
using Korvel.UI.Design;
using Korvel.UI.Highlight;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class ButtonAnimatorTests
{
    /// <summary>
    /// Counts toggle sounds while it lives. The event is static, so without Dispose the handler
    /// would stay subscribed and go on counting after the test.
    /// </summary>
    private sealed class Sounds : IDisposable
    {
        public int Toggles;

        public Sounds() => InterfaceSounds.Requested += OnSound;

        private void OnSound(InterfaceSound sound)
        {
            if (sound == InterfaceSound.Toggle) Toggles++;
        }

        public void Dispose() => InterfaceSounds.Requested -= OnSound;
    }

    /// <summary>
    /// Builds a button in its normal look, a white fill at a quarter alpha with white text. The
    /// later tests expect exactly these colours back when the highlight ends, so changing them here
    /// means changing those expectations.
    /// </summary>
    private static ButtonAnimator_Style1 NewButton(out Image background, out Text text)
    {
        var canvas = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f));
        var rt = canvas.RectTransform.Child("Button");
        background = rt.AddImage(new Color(1f, 1f, 1f, 0.25f));
        text = rt.Label("Label", "PLAY", 30f, Color.White);
        var animator = rt.Add<ButtonAnimator_Style1>();
        animator.background = background;
        animator.buttonText = text;
        return animator;
    }

    [Fact]
    public void Forced_items_ignore_the_pointer_and_further_requests_until_a_deselect()
    {
        using var session = new HeadlessSession();
        using var sounds = new Sounds();
        var item = NewButton(out _, out _);
        // Passing true forces the highlight. From here the exit, the second selection and the
        // unforced request must neither change the state nor play a second sound.
        item.SetToHighlightedState(true);
        Assert.Equal(1, sounds.Toggles);

        item.OnPointerExit(null!);
        item.OnSelect(null!);
        item.SetToHighlightedState(false);
        Assert.True(item.IsHighlighted());
        Assert.True(item.IsInForcedHighlightedState());
        Assert.Equal(1, sounds.Toggles);

        // A deselect is what releases the force, and it clears the highlight together with it.
        item.OnDeselect(null!);
        Assert.False(item.IsHighlighted());
        Assert.False(item.IsInForcedHighlightedState());
    }

    [Fact]
    public void A_non_interactable_item_ignores_events_but_not_direct_calls()
    {
        using var session = new HeadlessSession();
        using var sounds = new Sounds();
        var item = NewButton(out _, out var text);
        item.SetIsInteractable(false);
        Assert.Equal(KorvelFootballColors.lightGray, text.Color);
        item.OnSelect(null!);
        item.OnPointerEnter(null!);
        Assert.False(item.IsHighlighted());
        // The interactable flag guards the event handlers only, so a direct call still highlights.
        // The repeated call plays the sound again, giving 2, because an unforced highlight does
        // not block further requests.
        item.SetToHighlightedState(false);
        Assert.True(item.IsHighlighted());
        item.SetToHighlightedState(false);
        Assert.Equal(2, sounds.Toggles);
    }

    [Fact]
    public void Styles_reach_their_targets_in_a_tenth_of_a_second_of_real_time_even_when_paused()
    {
        using var session = new HeadlessSession();
        var item = NewButton(out var background, out var text);
        // With a scale of 0 scaled time stands still, so the fades can reach their targets only if
        // they run on unscaled time.
        Time.TimeScale = 0f;
        item.SetToHighlightedState(false);
        session.Step(10);
        AssertNear(Color.White, background.Color);
        AssertNear(KorvelFootballColors.darkGray, text.Color);

        // Both requests come with no step between them, so the second must replace the fade the
        // first one started. If both ran on, the item could end up in the highlighted colours.
        item.SetToHighlightedState(false);
        item.SetToNormalState();
        session.Step(10);
        AssertNear(new Color(1f, 1f, 1f, 0.25f), background.Color);
        AssertNear(Color.White, text.Color);
    }

    [Fact]
    public void The_pointer_gives_a_lighter_look_than_the_selection_and_leaving_the_selected_item_keeps_it_selected()
    {
        using var session = new HeadlessSession();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var selected = NewButton(out var selectedBackground, out _);
        var hovered = NewButton(out var hoveredBackground, out var hoveredText);
        // Selecting through the event system highlights the first button, whereas the second only
        // gets a pointer event. This sets up the two looks side by side.
        events.SetSelectedGameObject(selected.GameObject);
        hovered.OnPointerEnter(null!);
        session.Step(10);

        Assert.False(hovered.IsHighlighted());
        Assert.True(hovered.isHovered);
        AssertNear(Color.White, selectedBackground.Color);
        var normal = new Color(1f, 1f, 1f, 0.25f);
        // The hovered alpha must lie clearly between the two looks: above 0.35, which is the
        // normal 0.25 plus 0.1, and below 0.9, short of the selected 1.
        Assert.True(hoveredBackground.Color.A > normal.A + 0.1f && hoveredBackground.Color.A < 0.9f, "the hovered fill lies between the normal and the selected: " + hoveredBackground.Color);
        AssertNear(Color.White, hoveredText.Color);
        Assert.Equal(0f, hovered.bottomLine?.Color.A ?? 0f);

        // The pointer passes over the selected button and leaves. Leaving must not return it to
        // normal, because the selection still holds the highlight, while the other button loses
        // its hover look.
        selected.OnPointerEnter(null!);
        selected.OnPointerExit(null!);
        hovered.OnPointerExit(null!);
        session.Step(10);
        Assert.True(selected.IsHighlighted());
        AssertNear(Color.White, selectedBackground.Color);
        AssertNear(normal, hoveredBackground.Color);
        Assert.False(hovered.isHovered);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        // Measures the distance across all four channels, alpha included. The tolerance of 0.002
        // absorbs rounding in the fades but is smaller than one step of an 8-bit channel, about
        // 0.004.
        Assert.True((expected.ToVector4() - actual.ToVector4()).Length() < 0.002f, $"expected {expected}, got {actual}");
    }

    private static RectTransform NewItem(string name = "Item")
    {
        var canvas = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f));
        return canvas.RectTransform.Child(name).Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(300f, 120f));
    }

    [Fact]
    public void A_card_measured_again_after_a_resize_grows_from_its_new_size()
    {
        using var session = new HeadlessSession();
        var rt = NewItem();
        var card = rt.Add<ButtonAnimator_CardStyle3>();
        card.background = rt.AddImage(Color.White);
        card.background_trans = rt;
        session.Step();
        // By the first step the card has measured its 300 by 120 background and added 20 to each
        // side for the highlighted size.
        Assert.Equal(new System.Numerics.Vector2(320f, 140f), card.highlightedSize);

        rt.SizeDelta = new System.Numerics.Vector2(500f, 120f);
        // The sizes are stored, so a resize has to be followed by this call. The new highlighted
        // size is then 520 by 140, and the normal state returns to 500 by 120; with the old
        // measurements the card would shrink back to 300.
        card.SetBackgroundSizes();
        card.SetToHighlightedState(false);
        session.Step(10);
        Assert.Equal(new System.Numerics.Vector2(520f, 140f), rt.SizeDelta);
        card.SetToNormalState();
        session.Step(10);
        Assert.Equal(new System.Numerics.Vector2(500f, 120f), rt.SizeDelta);
    }

    [Fact]
    public void A_card_with_no_texts_still_changes_its_background_and_a_forced_card_starts_nothing_more()
    {
        using var session = new HeadlessSession();
        using var sounds = new Sounds();
        var rt = NewItem();
        var card = rt.Add<ButtonAnimator_CardStyle1>();
        var background = rt.AddImage(new Color(1f, 1f, 1f, 0.25f));
        card.background = background;
        session.Step();
        card.SetToHighlightedState(true);
        session.Step(10);
        AssertNear(Color.White, background.Color);

        // Black serves as a marker that no state of the card uses here. Had the second request
        // started a fade, ten steps would have pulled the fill towards white, and a second sound
        // would have been counted.
        background.Color = Color.Black;
        card.SetToHighlightedState(false);
        session.Step(10);
        Assert.Equal(Color.Black, background.Color);
        Assert.Equal(1, sounds.Toggles);
    }

    [Fact]
    public void A_formation_tile_lets_its_buttons_be_pressed_only_while_highlighted()
    {
        using var session = new HeadlessSession();
        KorvelFootballColors.Init();
        var rt = NewItem();
        var tile = rt.Add<ButtonAnimator_FormationSelect>();
        var button = rt.Child("Flip").Add<Button>();
        tile.buttons = new Selectable[] { button };
        tile.dataText = new[] { rt.Label("Data", "0.0%", 16f, Color.White) };
        // The state is applied within the call, so the button is checked without a step. The
        // normal state disables it and gives it the first style; the highlight enables it and
        // gives it the third.
        tile.SetToNormalState();
        Assert.False(button.Interactable);
        Assert.Equal(KorvelFootballColors.buttonStyle1, button.Colors);

        tile.SetToHighlightedState(false);
        Assert.True(button.Interactable);
        Assert.Equal(KorvelFootballColors.buttonStyle3, button.Colors);
    }

    [Fact]
    public void While_paused_only_the_trade_requests_action_buttons_wait_for_the_game_to_run()
    {
        using var session = new HeadlessSession();
        var rt = NewItem();
        var request = rt.Add<ButtonAnimator_TradeRequestItem>();
        var background = rt.AddImage(new Color(1f, 1f, 1f, 0.05f));
        var actions = rt.Child("Actions").Add<CanvasGroup>();
        request.background = background;
        request.actionButtons_CG = actions;
        session.Step();
        Assert.Equal(0f, actions.Alpha);

        // The two parts run on different clocks. The background fades from 0.05 to 0.2 alpha on
        // unscaled time despite the pause, while the action buttons stay at 0 until the scale is 1
        // again.
        Time.TimeScale = 0f;
        request.SetToHighlightedState(false);
        session.Step(10);
        AssertNear(new Color(1f, 1f, 1f, 0.2f), background.Color);
        Assert.Equal(0f, actions.Alpha);
        Time.TimeScale = 1f;
        session.Step(10);
        Assert.Equal(1f, actions.Alpha, 3);
    }

    [Fact]
    public void A_menu_button_greyed_while_highlighted_shows_grey_text_at_once_and_dark_text_when_highlighted_again()
    {
        using var session = new HeadlessSession();
        var item = NewButton(out var background, out var text);
        item.SetToHighlightedState(false);
        session.Step(10);
        item.SetIsInteractable(false);
        // Checked before any step, so the grey must be set directly and not faded in. The
        // background keeps its highlighted white, as disabling the button does not end the
        // highlight.
        Assert.Equal(KorvelFootballColors.lightGray, text.Color);
        AssertNear(Color.White, background.Color);

        // The button is still not interactable, but a direct call highlights it anyway and fades
        // the text from grey to the dark highlighted colour.
        item.SetToHighlightedState(false);
        session.Step(10);
        AssertNear(KorvelFootballColors.darkGray, text.Color);
    }

    [Fact]
    public void Design_styles_colour_their_own_object_when_no_reference_is_set()
    {
        using var session = new HeadlessSession();
        KorvelFootballColors.Init();
        var canvas = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f));
        var rt = canvas.RectTransform.Child("Item");
        var image = rt.AddImage(Color.White);
        var button = rt.Add<Button>();
        // Neither style is given a target, so each must find the component on its own object: the
        // overlay the image, the button style the button. The step lets them apply their colours
        // before the checks.
        rt.Add<UIDesign_RowSelectedOverlay>();
        rt.Add<UIDesign_ButtonStyle9>();
        session.Step();
        Assert.Equal(KorvelFootballColors.rowSelectedOverlay, image.Color);
        Assert.Equal(Color.Clear, button.Colors.NormalColor);
        Assert.Equal(KorvelFootballColors.brightGreen, button.Colors.HighlightedColor);
    }
}
