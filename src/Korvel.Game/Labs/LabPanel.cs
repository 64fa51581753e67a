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
    private const float RowGap = 6f;

    private static readonly Color Accent = Color.FromBytes(96, 206, 122);

    private readonly RectTransform column;
    private readonly List<Selectable> order = new();
    private float y = 16f;

    public LabPanel(string title)
    {
        var canvas = UiBuild.NewCanvas("Lab Canvas", new Vector2(1920f, 1080f));
        var root = canvas.RectTransform;
        var backing = root.Panel("Panel", new Color(0.04f, 0.06f, 0.09f, 0.82f), 10f);
        backing.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), 12f, 12f, -12f - Width, 12f);
        column = backing.RectTransform;
        var heading = column.Label("Title", title, 44f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        Place(heading.RectTransform, 52f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    private void Place(RectTransform row, float height)
    {
        row.Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f), 18f, 0f, 18f, 0f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(-36f, height);
        row.AnchoredPosition = new Vector2(0f, -y);
        y += height + RowGap;
    }

    public void Heading(string text)
    {
        var label = column.Label(text, text, 26f, Accent, TextAnchor.LowerLeft, Font.Display);
        Place(label.RectTransform, 34f);
    }

    /// <summary>A slider row: its name on the left, its value text on the right, the track underneath.</summary>
    public (Slider slider, Text value) Slider(string label, float min, float max, float value, bool whole)
    {
        var row = column.Child(label);
        Place(row, 58f);
        row.AddImage(new Color(1f, 1f, 1f, 0.05f), 6f);
        var title = row.Label("Label", label, 22f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        title.RectTransform.Fill(12f, 0f, 12f, 6f);
        var valueText = row.Label("Value", "", 24f, Accent, TextAnchor.UpperRight, Font.Display);
        valueText.RectTransform.Fill(12f, 0f, 12f, 4f);
        var track = row.Panel("Track", new Color(1f, 1f, 1f, 0.16f), 4f);
        track.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 14f, 10f, 14f, -20f);
        var fill = track.RectTransform.Child("Fill Area").Panel("Fill", Accent, 4f);
        fill.RaycastTarget = false;
        var handle = track.RectTransform.Child("Handle Area").Fill(0f).Panel("Handle", Color.White, 11f);
        handle.RectTransform.Size(22f, 22f);
        var slider = row.Add<Slider>();
        slider.TargetGraphic = handle;
        slider.Colors = KorvelWidgets.FocusColors;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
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
        Place(row, 40f);
        var plate = row.AddImage(new Color(1f, 1f, 1f, 0.05f), 6f);
        var toggle = row.Add<Toggle>();
        toggle.TargetGraphic = plate;
        toggle.Colors = KorvelWidgets.FocusColors;
        var text = row.Label("Label", label, 22f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        text.RectTransform.Fill(12f, 0f, 56f, 0f);
        var box = row.Panel("Box", new Color(1f, 1f, 1f, 0.18f), 5f);
        box.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(28f, 28f), new Vector2(-12f, 0f));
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
        var row = column.Child("Buttons " + buttons[0].label);
        Place(row, 44f);
        float share = 1f / buttons.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (label, action) = buttons[i];
            var rt = row.Child(label).Anchors(new Vector2(share * i, 0f), new Vector2(share * (i + 1), 1f), i == 0 ? 0f : 4f, 0f, i == buttons.Length - 1 ? 0f : 4f, 0f);
            var plate = rt.AddImage(new Color(0.12f, 0.36f, 0.72f), 6f);
            var button = rt.Add<Button>();
            button.TargetGraphic = plate;
            button.Colors = KorvelWidgets.FocusColors;
            rt.Label("Label", label, 22f, Color.White, TextAnchor.MiddleCenter, Font.Display);
            button.OnClick.AddListener(action);
            order.Add(button);
        }
    }

    /// <summary>A text line (or block of lines) the lab writes into.</summary>
    public Text Line(string name, float height = 28f, float size = 20f)
    {
        var text = column.Label(name, "", size, new Color(0.85f, 0.9f, 0.95f), TextAnchor.UpperLeft, Font.Body);
        Place(text.RectTransform, height);
        return text;
    }

    /// <summary>Up and down walk the controls in the order they were made; the first has the focus.</summary>
    public void Finish()
    {
        for (int i = 0; i < order.Count; i++)
        {
            order[i].Navigation = new Navigation(NavigationMode.Explicit, order[(i + order.Count - 1) % order.Count], order[(i + 1) % order.Count]);
        }
        if (EventSystem.Current is { } events && order.Count > 0) events.FirstSelectedGameObject = order[0].GameObject;
    }
}
