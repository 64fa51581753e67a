/*
 * Assembles interface pieces under a parent the caller supplies, and returns the part the caller
 * will listen to or animate, where there is one. The methods keep no state between calls; what
 * lives on is the objects they create and the listeners they attach. Creation order is also
 * drawing order, so plates come before the texts that lie on them. Focus is shown either by a
 * GalleryHighlight, as in MenuButton and SliderRow, or by the game's own plate through FocusPlate.
 * Pieces that set a LayoutSize count on a layout group in the parent, while the others are placed
 * by anchors or by the caller.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using static Korvel.UI.GalleryStyle;

namespace Korvel.UI;

/// <summary>The gallery's widgets, each built from the engine's plain parts.</summary>
internal static class GalleryWidgets
{
    /// <summary>
    /// The same bytes as the default LabelHighlighted in GalleryHighlight; changing one does not
    /// change the other.
    /// </summary>
    private static readonly Color Dark = Color.FromBytes(11, 16, 22);

    /// <summary>The focus colours of the game's rows (see <see cref="Theme.KorvelWidgets.FocusColors"/>).</summary>
    public static ColorBlock RowColors => Theme.KorvelWidgets.FocusColors;

    /// <summary>The game's focus plate on a gallery row; made before the row's texts so they stay on top.</summary>
    public static Image FocusPlate(RectTransform row, Selectable selectable, float cornerRadius = 6f) =>
        Theme.KorvelWidgets.FocusPlate(row, selectable, cornerRadius);

    /// <summary>A section heading: a green tick and a dim title.</summary>
    public static void Heading(RectTransform parent, string title, float y)
    {
        var row = parent.Child(title + " Heading").Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        row.SizeDelta = new Vector2(0f, 40f);
        // y is the distance from the parent's top down to the heading's top. The extra 20 is half
        // the row height and reaches its centre: y = 100 gives -120, so the row covers 100 to 140.
        row.AnchoredPosition = new Vector2(0f, -y - 20f);
        row.Panel("Tick", Green).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(6f, 26f));
        var label = row.Label("Title", title, 32f, TextDim, TextAnchor.MiddleLeft, Font.Display);
        // The inset keeps the title clear of the 6 wide tick.
        label.RectTransform.Fill(20f);
    }

    /// <summary>A card: a 9-sliced frame with a title band.</summary>
    public static RectTransform Card(RectTransform parent, string name, Sprite frame, Rect placement)
    {
        var card = parent.Child(name);
        // With anchors and pivot all at the top left, the placement reads as distances from the
        // parent's top-left corner. Y is negated because it grows upwards here: a placement at
        // (40, 100) becomes (40, -100).
        card.AnchorMin = card.AnchorMax = new Vector2(0f, 1f);
        card.Pivot = new Vector2(0f, 1f);
        card.SizeDelta = placement.Size;
        card.AnchoredPosition = new Vector2(placement.X, -placement.Y);
        var image = card.AddImage(Color.White, 0f, frame);
        image.Type = ImageType.Sliced;
        // The frame is decoration and must not catch the pointer.
        image.RaycastTarget = false;
        return card;
    }

    /// <summary>
    /// The resting look built here has to equal the normal values in GalleryHighlight (plate white
    /// at 0.08, label white, underline clear). The highlight first writes colours on a select or
    /// pointer event, so a difference would show as a jump after the first one.
    /// </summary>
    public static Button MenuButton(RectTransform parent, string label, string hint)
    {
        var rt = parent.Child(label);
        rt.LayoutSize(preferredHeight: 78f);
        var plate = rt.AddImage(new Color(1f, 1f, 1f, 0.08f), 6f);
        var button = rt.Add<Button>();
        // The button's own tinting is off so that it does not compete with GalleryHighlight for
        // the plate's colour.
        button.Transition = SelectionTransition.None;
        var underline = rt.Panel("Underline", Green);
        // Both anchors lie on the bottom edge, so the insets alone give the height: a top inset of
        // -5 makes a strip 5 high.
        underline.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -5f);
        underline.Alpha = 0f;
        underline.RaycastTarget = false;
        var text = rt.Label("Label", label, 46f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        // The wide right inset reserves room for the hint.
        text.RectTransform.Fill(28f, 0f, 120f, 0f);
        var hintText = rt.Label("Hint", hint, 20f, LightGray, TextAnchor.MiddleRight, Font.BodyMedium);
        hintText.RectTransform.Fill(0f, 0f, 28f, 0f);
        var highlight = rt.Add<GalleryHighlight>();
        highlight.Plate = plate;
        highlight.Label = text;
        highlight.Underline = underline;
        return button;
    }

    /// <summary>A compact outlined button with a label.</summary>
    public static Button SmallButton(RectTransform parent, string label, Vector2 size)
    {
        var rt = parent.Child(label);
        rt.SizeDelta = size;
        var plate = rt.AddImage(BrightBlue, 6f);
        var button = rt.Add<Button>();
        button.TargetGraphic = plate;
        // White leaves the blue plate as it is, factors above 1 lighten it and those below 1
        // darken it: the green byte 124 times 1.35 is about 167.
        button.Colors = new ColorBlock(Color.White, new Color(1.35f, 1.35f, 1.35f), new Color(0.7f, 0.7f, 0.7f), new Color(1.35f, 1.35f, 1.35f), new Color(1f, 1f, 1f, 0.4f), 1f, 0.08f);
        rt.Label("Label", label, 26f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        return button;
    }

    public static Toggle Tab(RectTransform parent, string label, ToggleGroup group)
    {
        var rt = parent.Child(label);
        rt.LayoutSize(preferredWidth: 210f);
        // Invisible, but it gives the whole tab a surface for the pointer, since the underline
        // ignores raycasts.
        rt.AddImage(Color.Clear);
        var toggle = rt.Add<Toggle>();
        // The underline says which tab is on; the plate says which one has the focus.
        var focus = FocusPlate(rt, toggle, 10f);
        focus.RectTransform.Fill(8f, 22f, 8f, 22f);
        var text = rt.Label("Label", label, 40f, TextDim, TextAnchor.MiddleCenter, Font.Display);
        var underline = rt.Panel("Underline", Green, 2f);
        // Spans 12% to 88% of the tab's width, from 14 to 20 above its bottom edge, so it is 6
        // high.
        underline.RectTransform.Anchors(new Vector2(0.12f, 0f), new Vector2(0.88f, 0f), 0f, 14f, 0f, -20f);
        underline.RaycastTarget = false;
        toggle.Graphic = underline;
        toggle.Group = group;
        // Runs when the tab turns on or off, including when the group switches it. Unscaled time
        // keeps the fade going while game time is stopped.
        toggle.OnValueChanged.AddListener(on =>
        {
            text.TweenColor(on ? Color.White : TextDim, 0.12f).SetUnscaledTime();
            underline.TweenAlpha(on ? 1f : 0f, 0.12f).SetUnscaledTime();
        });
        // Sets the off state without calling the listener above; the label was already made in its
        // dim colour. A caller that wants this tab on must switch it on afterwards.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    public static Toggle CheckRow(RectTransform parent, string label, string detail, bool isOn)
    {
        var rt = parent.Child(label);
        rt.LayoutSize(preferredHeight: 64f);
        rt.AddImage(new Color(1f, 1f, 1f, 0.045f), 6f);
        var toggle = rt.Add<Toggle>();
        FocusPlate(rt, toggle);
        // Both strings go into rich text, so tags inside them act as markup. The hex 8E is 142,
        // the same grey as LightGray, but it does not follow that field.
        var text = rt.Label("Label", $"<b>{label}</b>  <color=#8E8E8E>{detail}</color>", 24f, Color.White, TextAnchor.MiddleLeft);
        // The box takes 36 plus its 20 margin on the right, so an inset of 80 leaves a gap of 24
        // before it.
        text.RectTransform.Fill(20f, 0f, 80f, 0f);
        var box = rt.Panel("Box", new Color(1f, 1f, 1f, 0.14f), 6f);
        box.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(36f, 36f), new Vector2(-20f, 0f));
        box.RaycastTarget = false;
        var mark = box.RectTransform.Panel("Check", Green, 4f);
        // An inset of 7 on each side leaves a 22 square mark in the 36 box.
        mark.RectTransform.Fill(7f, 7f, 7f, 7f);
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        // Quiet, so building the row does not count as a change by the user.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider SliderRow(RectTransform parent, string label, float min, float max, float value, bool whole, Func<float, string> format)
    {
        var rt = parent.Child(label);
        rt.LayoutSize(preferredHeight: 84f);
        rt.AddImage(new Color(1f, 1f, 1f, 0.045f), 6f);
        // The handle's tint is the slider's own; the row's plate shows the focus like every other row.
        var focus = rt.Panel("Focus", Color.Clear, 6f);
        focus.RaycastTarget = false;
        var title = rt.Label("Label", label, 24f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        title.RectTransform.Fill(20f, 0f, 20f, 12f);
        // Formats the value exactly as passed in, before the slider knows its limits. The caller
        // should pass one within min and max, and a whole one when whole is set, so that text and
        // handle agree from the start.
        var valueText = rt.Label("Value", format(value), 30f, Green, TextAnchor.UpperRight, Font.Display);
        valueText.RectTransform.Fill(20f, 0f, 20f, 8f);

        var track = rt.Panel("Track", new Color(1f, 1f, 1f, 0.14f), 5f);
        // A strip 10 high, from 18 to 28 above the row's bottom edge, inset 20 at both sides.
        track.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 20f, 18f, 20f, -28f);
        var fillArea = track.RectTransform.Child("Fill Area");
        var fill = fillArea.Panel("Fill", Green, 5f);
        fill.RaycastTarget = false;
        var handleArea = track.RectTransform.Child("Handle Area").Fill(0f);
        var handle = handleArea.Panel("Handle", Color.White, 14f);
        handle.RectTransform.Size(28f, 28f);

        var slider = rt.Add<Slider>();
        slider.TargetGraphic = handle;
        slider.Colors = new ColorBlock(Color.White, new Color(0.75f, 1f, 0.6f), Green, new Color(0.75f, 1f, 0.6f), new Color(1f, 1f, 1f, 0.4f), 1f, 0.08f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The limits and the whole-number rule go in before the value, so the value is set against
        // the final range rather than the slider's defaults.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.SetValueWithoutNotify(value);
        // Keeps the number in step with the slider; the quiet set above does not need it because
        // the text was already formatted.
        slider.OnValueChanged.AddListener(v => valueText.Value = format(v));
        // Offsets of the anchored fill and handle: the fill spans its anchors exactly, the handle keeps its size.
        fill.RectTransform.SizeDelta = Vector2.Zero;
        handle.RectTransform.SizeDelta = new Vector2(28f, 28f);
        var highlight = rt.Add<GalleryHighlight>();
        // Only the plate is given: Label and Underline stay null and the highlight skips them. The
        // normal colour is clear to match the panel as it was made.
        highlight.Plate = focus;
        highlight.PlateNormal = Color.Clear;
        // Taken from the shared focus colours, so this row lights up like those that use
        // FocusPlate.
        highlight.PlateHighlighted = RowColors.SelectedColor;
        return slider;
    }

    /// <summary>A scrolling list of roster rows with a scrollbar; returns the scroll view and the rows.</summary>
    public static ScrollRect RosterList(RectTransform parent, (int number, string position, string name, int overall)[] players, List<Button> rows)
    {
        var view = parent.Child("Roster View");
        var scroll = view.Add<ScrollRect>();
        scroll.Horizontal = false;

        // The right inset of 22 leaves room for the 12 wide scrollbar and a gap of 10.
        var viewport = view.Child("Viewport").Fill(0f, 0f, 22f, 0f);
        viewport.AddImage(new Color(0f, 0f, 0f, 0.25f), 0f);
        // Clips the rows to the viewport; it works with the image on the same object.
        viewport.Add<Mask>();
        var content = viewport.Child("Content");
        // Anchored and pivoted at the top edge, so the content grows downwards as rows are added
        // and the first row stays at the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 0f);
        var column = content.Add<VerticalLayoutGroup>();
        column.Spacing = 2f;
        column.ChildForceExpandHeight = false;
        var fitter = content.Add<ContentSizeFitter>();
        // Replaces the zero height set above with the height the rows ask for: ten rows need 10 *
        // 52 + 9 * 2 = 538. The scroll view needs this height to know how far it can move.
        fitter.VerticalFit = FitMode.PreferredSize;

        for (int i = 0; i < players.Length; i++)
        {
            var (number, position, name, overall) = players[i];
            var row = content.Child($"Row {i}");
            row.LayoutSize(preferredHeight: 52f);
            // Even rows are slightly lighter than odd ones, to guide the eye across.
            row.AddImage(i % 2 == 0 ? new Color(1f, 1f, 1f, 0.05f) : new Color(1f, 1f, 1f, 0.02f));
            var button = row.Add<Button>();
            FocusPlate(row, button, 0f);
            row.Label("Number", $"#{number}", 24f, LightGray, TextAnchor.MiddleLeft, Font.Display).RectTransform.Fill(16f);
            row.Label("Position", position, 24f, Color.White, TextAnchor.MiddleLeft, Font.Display).RectTransform.Fill(80f);
            row.Label("Name", name, 22f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium).RectTransform.Fill(140f, 0f, 70f, 0f);
            var ovr = row.Label("Overall", overall.ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, GalleryStyle.Bar(overall), TextAnchor.MiddleRight, Font.Display);
            ovr.RectTransform.Fill(0f, 0f, 18f, 0f);
            // Appends to the caller's list without clearing it, so a button's index equals its
            // player's index only if the list came in empty.
            rows.Add(button);
        }

        var bar = view.Child("Scrollbar").Anchors(new Vector2(1f, 0f), Vector2.One, -12f, 0f, 0f, 0f);
        bar.AddImage(new Color(1f, 1f, 1f, 0.08f), 6f);
        var slide = bar.Child("Sliding Area").Fill(0f, 2f, 0f, 2f);
        var handle = slide.Panel("Handle", BrightBlue, 6f);
        // The scrollbar positions the handle through its anchors; a zero size delta makes the
        // handle span exactly those.
        handle.RectTransform.SizeDelta = Vector2.Zero;
        var scrollbar = bar.Add<Scrollbar>();
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.TargetGraphic = handle;
        scrollbar.Direction = ScrollbarDirection.BottomToTop;
        // Keeps key and pad focus from moving onto the scrollbar, so it stays among the rows.
        scrollbar.Navigation = Navigation.None;
        scrollbar.Colors = new ColorBlock(Color.White, new Color(1.3f, 1.3f, 1.3f), new Color(0.8f, 0.8f, 0.8f), Color.White, new Color(1f, 1f, 1f, 0.4f), 1f, 0.08f);

        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.VerticalScrollbar = scrollbar;
        scroll.MovementType = MovementType.Elastic;
        _ = Dark;
        return scroll;
    }

    /// <summary>A ring gauge: a radial fill over a dim ring, a dark core, and the value in the middle.</summary>
    public static Image Gauge(RectTransform parent, int value, string caption, float size)
    {
        var root = parent.Child("Gauge");
        root.Place(TextAnchor.MiddleLeft, new Vector2(size, size), new Vector2(40f, 0f));
        // A corner radius of half the size turns the square panel into a circle.
        var back = root.Panel("Ring", new Color(1f, 1f, 1f, 0.1f), size / 2f);
        back.RaycastTarget = false;
        var fill = root.Panel("Fill", GalleryStyle.Bar(value), size / 2f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.RadialTop;
        // A value of 99 closes the ring, and 66 fills two thirds. The float divisor matters:
        // whole-number division would give 0 for anything below 99.
        fill.FillAmount = value / 99f;
        fill.RaycastTarget = false;
        var core = root.Panel("Core", Color.FromBytes(13, 20, 29), (size - 28f) / 2f);
        // Covers all but the outer 14 units of the fill, which makes the disc read as a ring. The
        // radius above allows for it: size 200 leaves a core of 172 with radius 86.
        core.RectTransform.Fill(14f, 14f, 14f, 14f);
        core.RaycastTarget = false;
        var number = core.RectTransform.Label("Value", value.ToString(System.Globalization.CultureInfo.InvariantCulture), size * 0.42f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        // The bottom inset lifts the number 8 above the centre, to make room for the caption.
        number.RectTransform.Fill(0f, 16f, 0f, 0f);
        core.RectTransform.Label("Caption", caption, 22f, TextDim, TextAnchor.LowerCenter, Font.Display).RectTransform.Fill(0f, 22f, 0f, 0f);
        return fill;
    }

    /// <summary>One rating: name, value, and a bar filled to the value in the rating colours.</summary>
    public static Image StatBar(RectTransform parent, string name, int value)
    {
        // No size is set here, so the caller must place or size the returned bar's row through its
        // parent.
        var rt = parent.Child(name);
        rt.Label("Name", name, 22f, TextDim, TextAnchor.UpperLeft, Font.BodyMedium).RectTransform.Fill(0f, 0f, 0f, 0f);
        rt.Label("Value", value.ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, Color.White, TextAnchor.UpperRight, Font.Display).RectTransform.Fill(0f, 0f, 0f, -4f);
        var track = rt.Panel("Track", new Color(1f, 1f, 1f, 0.1f), 4f);
        // A strip 8 high, from 4 to 12 above the bottom edge.
        track.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 4f, 0f, -12f);
        var fill = track.RectTransform.Panel("Fill", GalleryStyle.Bar(value), 4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Uses the same scale as Gauge, with 99 as full. The fill amount crops the picture while
        // its rectangle stays as wide as the track, so a caller can animate the returned image.
        fill.FillAmount = value / 99f;
        return fill;
    }

    /// <summary>A key cap and what it does, for the footer; as wide as the measured words, so the row's gaps stay even.</summary>
    public static void KeyHint(RectTransform parent, string key, string action)
    {
        var rt = parent.Child(action);
        var cap = rt.Panel("Key", new Color(1f, 1f, 1f, 0.9f), 5f);
        var keyText = cap.RectTransform.Label("Key", key, 22f, Dark, TextAnchor.MiddleCenter, Font.Display);
        // Wrapping goes off before the width is read, so that the text is measured as one line.
        keyText.Wrap = false;
        // Adds 11 of padding on each side of the key's text.
        float keyWidth = keyText.PreferredWidth + 22f;
        cap.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(keyWidth, 32f));
        var actionText = rt.Label("Action", action, 26f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        actionText.Wrap = false;
        actionText.RectTransform.Fill(keyWidth + 12f);
        // Sums cap, gap and words: key text 18 wide gives a cap of 40, and with an action 90 wide
        // the hint asks for 40 + 12 + 90 = 142. The 12 must match the inset above, or the words no
        // longer fit exactly.
        rt.LayoutSize(preferredWidth: keyWidth + 12f + actionText.PreferredWidth);
    }
}
