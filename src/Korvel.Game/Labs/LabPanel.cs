/*
 * Builds a column of controls from code, one row per call, and hands the widgets back for the lab
 * to read and write. Place puts each row under the one before by moving a shared offset, so the
 * order of calls is the order on screen. Controls that can take the focus are also collected in a
 * list, while headings and text lines are not. Finish turns that list into a navigation ring, so
 * it has to be called after the last control is added.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Labs;

/// <summary>
/// The lab's control column down the left of the screen: titled sliders with their value texts, toggles, buttons
/// and text lines, stacked from the top; mouse, keyboard and pad reach them through the event system.
/// </summary>
internal sealed class LabPanel
{
    public const float Width = 460f;
    private const float RowGap = 4f;

    private static readonly Color Accent = Color.FromBytes(96, 206, 122);

    private readonly RectTransform column;
    private readonly EventSystem events;
    /// <summary>
    /// Controls in the order they were made. Finish reads it once, so a control added later gets no
    /// links.
    /// </summary>
    private readonly List<Selectable> order = new();
    /// <summary>
    /// Distance from the column's top to the next row. The title takes 44 plus the gap of 4, so the
    /// first row after it starts at 16 + 48 = 64.
    /// </summary>
    private float y = 16f;

    public LabPanel(string title)
    {
        var canvas = UiBuild.NewCanvas("Lab Canvas", new Vector2(1920f, 1080f));
        var root = canvas.RectTransform;
        var backing = root.Panel("Panel", new Color(0.04f, 0.06f, 0.09f, 0.82f), 10f);
        // Both horizontal anchors lie on the screen's left edge, so the negative right inset puts
        // the right side at 12 + 460 = 472, which is Width away from the left side at 12.
        backing.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), 12f, 12f, -12f - Width, 12f);
        column = backing.RectTransform;
        var heading = column.Label("Title", title, 40f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        Place(heading.RectTransform, 44f);
        // An event system that is already current is shared; a second one is not made beside it.
        events = EventSystem.Current ?? new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>
    /// Gives a row its place and moves the offset on, so it must run exactly once per row. A slider
    /// row of 52 placed at 64 leaves the next one at 120.
    /// </summary>
    private void Place(RectTransform row, float height)
    {
        row.Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f), 18f, 0f, 18f, 0f);
        row.Pivot = new Vector2(0.5f, 1f);
        // The row stretches with the column, so its width is given as a difference: 460 - 36 =
        // 424, or 18 free on each side. With the pivot at the top, the position below is the row's
        // upper edge.
        row.SizeDelta = new Vector2(-36f, height);
        row.AnchoredPosition = new Vector2(0f, -y);
        y += height + RowGap;
    }

    public void Heading(string text)
    {
        var label = column.Label(text, text, 24f, Accent, TextAnchor.LowerLeft, Font.Display);
        Place(label.RectTransform, 28f);
    }

    /// <summary>A slider row: its name on the left, its value text on the right, the track underneath.</summary>
    public (Slider slider, Text value) Slider(string label, float min, float max, float value, bool whole)
    {
        var row = column.Child(label);
        Place(row, 52f);
        row.AddImage(new Color(1f, 1f, 1f, 0.05f), 6f);
        var slider = row.Add<Slider>();
        KorvelWidgets.FocusPlate(row, slider);
        var title = row.Label("Label", label, 22f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        title.RectTransform.Fill(12f, 0f, 12f, 6f);
        // Starts empty and is not written here; the caller has to fill it whenever the value
        // changes.
        var valueText = row.Label("Value", "", 24f, Accent, TextAnchor.UpperRight, Font.Display);
        valueText.RectTransform.Fill(12f, 0f, 12f, 4f);
        var track = row.Panel("Track", new Color(1f, 1f, 1f, 0.16f), 4f);
        // Anchored to the row's bottom edge: the track runs from 9 to 19 above it, a strip 10 high
        // below the two texts.
        track.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 14f, 9f, 14f, -19f);
        var fill = track.RectTransform.Child("Fill Area").Panel("Fill", Accent, 4f);
        fill.RaycastTarget = false;
        var handle = track.RectTransform.Child("Handle Area").Fill(0f).Panel("Handle", Color.White, 11f);
        handle.RectTransform.Size(22f, 22f);
        handle.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The limits and the whole-number mode go in before the value, so the value meets this
        // slider's own range, and it is set without notifying listeners.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.SetValueWithoutNotify(value);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        handle.RectTransform.SizeDelta = new Vector2(22f, 22f);
        order.Add(slider);
        return (slider, valueText);
    }

    public Toggle Toggle(string label, bool isOn)
    {
        var row = column.Child(label);
        Place(row, 34f);
        row.AddImage(new Color(1f, 1f, 1f, 0.05f), 6f);
        var toggle = row.Add<Toggle>();
        KorvelWidgets.FocusPlate(row, toggle);
        var text = row.Label("Label", label, 22f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        // The right inset of 56 keeps the label off the box, which takes 24 plus its margin of 12
        // and so leaves 20 between them.
        text.RectTransform.Fill(12f, 0f, 56f, 0f);
        var box = row.Panel("Box", new Color(1f, 1f, 1f, 0.18f), 5f);
        box.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(24f, 24f), new Vector2(-12f, 0f));
        box.RaycastTarget = false;
        var mark = box.RectTransform.Panel("Check", Accent, 3f);
        mark.RectTransform.Fill(5f, 5f, 5f, 5f);
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        order.Add(toggle);
        return toggle;
    }

    /// <summary>A row of equal buttons; each calls its action when clicked or submitted.</summary>
    public void Buttons(params (string label, Action action)[] buttons)
    {
        // Needs at least one button, because the row is named after the first.
        var row = column.Child("Buttons " + buttons[0].label);
        Place(row, 36f);
        float share = 1f / buttons.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (label, action) = buttons[i];
            // Each button gets an equal share of the width, with 4 taken off its inner sides only.
            // Two buttons span 0 to 0.5 and 0.5 to 1, with 8 between them and none at the row's
            // ends.
            var rt = row.Child(label).Anchors(new Vector2(share * i, 0f), new Vector2(share * (i + 1), 1f), i == 0 ? 0f : 4f, 0f, i == buttons.Length - 1 ? 0f : 4f, 0f);
            rt.AddImage(new Color(0.12f, 0.36f, 0.72f), 6f);
            var button = rt.Add<Button>();
            KorvelWidgets.FocusPlate(rt, button);
            rt.Label("Label", label, 22f, Color.White, TextAnchor.MiddleCenter, Font.Display);
            button.OnClick.AddListener(action);
            order.Add(button);
        }
    }

    /// <summary>
    /// A row that steps through named choices: "&lt;" and "&gt;" (or left and right while it has the focus) choose
    /// the previous or next one, which is called and shown.
    /// </summary>
    public void Stepper(string title, (string name, Action choose)[] items, int start)
    {
        var row = column.Child(title);
        Place(row, 36f);
        row.AddImage(new Color(1f, 1f, 1f, 0.05f), 6f);
        var text = row.Label("Value", "", 21f, Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
        text.RectTransform.Fill(52f, 0f, 52f, 0f);
        // Captured by the local functions below, so each stepper keeps its own position for as
        // long as its buttons live. The start must be a valid index, as Show reads that item at
        // once.
        int index = start;
        void Show() => text.Value = title + ": " + items[index].name;
        void Choose(int step)
        {
            // Adding the length keeps the sum from going negative, since % in C# keeps the sign.
            // With 9 items, back from 0 gives (0 - 1 + 9) % 9 = 8, and on from 8 gives 18 % 9 = 0.
            index = (index + step + items.Length) % items.Length;
            items[index].choose();
            Show();
        }
        foreach (int step in new[] { -1, 1 })
        {
            // The offset points inwards on both sides: +3 from the left edge for step -1, and -3
            // from the right edge for step 1.
            var rt = row.Child(step < 0 ? "Previous" : "Next").Place(step < 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, new Vector2(44f, 30f), new Vector2(step * -3f, 0f));
            rt.AddImage(new Color(0.12f, 0.36f, 0.72f), 6f);
            var button = rt.Add<Button>();
            KorvelWidgets.FocusPlate(rt, button);
            rt.Label("Label", step < 0 ? "<" : ">", 24f, Color.White, TextAnchor.MiddleCenter, Font.Display);
            button.OnClick.AddListener(() => Choose(step));
            order.Add(button);
        }
        // Shows the starting name without calling its action, so the caller should pass the index
        // that matches the lab's own starting state.
        Show();
    }

    /// <summary>A text line (or block of lines) the lab writes into.</summary>
    public Text Line(string name, float height = 28f, float size = 20f)
    {
        var text = column.Label(name, "", size, new Color(0.85f, 0.9f, 0.95f), TextAnchor.UpperLeft, Font.Body);
        // The height is reserved once, so longer text written later does not push the rows below
        // it down.
        Place(text.RectTransform, height);
        return text;
    }

    /// <summary>Up and down walk the controls in the order they were made; the first has the focus.</summary>
    public void Finish()
    {
        for (int i = 0; i < order.Count; i++)
        {
            // The links wrap at both ends: with 3 controls, the first has (0 + 3 - 1) % 3 = 2
            // before it and 1 after it. A lone control links to itself.
            order[i].Navigation = new Navigation(NavigationMode.Explicit, order[(i + order.Count - 1) % order.Count], order[(i + 1) % order.Count]);
        }
        if (order.Count > 0) events.FirstSelectedGameObject = order[0].GameObject;
    }
}
