using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// The highlight of one settings row: a blue plate with a green edge while highlighted, and the lighter hover look of
/// the other rows (the plate a step towards the blue, no edge) under the pointer. A window that follows the pointer
/// is told instead (it then highlights the row as the pad would).
/// </summary>
public sealed class OptionRowHighlight : ButtonAnimator_Base
{
    public Image? plate;
    public Image? edge;
    public Action? PointerEntered { get; set; }

    private static readonly Color PlateNormal = new(1f, 1f, 1f, 0.045f);
    private static readonly Color PlateHighlighted = brightBlue.WithAlpha(0.45f);
    private static readonly Color PlateHovered = Color.Lerp(PlateNormal, PlateHighlighted, HighlightAnimator<ButtonAnimator_Style1>.HoverLevel);

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (PointerEntered is { } entered) entered();
        else base.OnPointerEnter(eventData);
    }

    // The window owns the highlight: leaving the highlighted row keeps it, as the pad would; a hovered one goes back.
    public override void OnPointerExit(PointerEventData eventData)
    {
        if (isHovered && !isHighlighted) SetToNormalState();
    }

    public override void SetToHoveredState()
    {
        if (isHighlighted || isInForcedHighlightedState) return;
        base.SetToHoveredState();
        if (plate is not null) plate.Color = PlateHovered;
        if (edge is not null) edge.Enabled = false;
    }

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        if (plate is not null) plate.Color = PlateNormal;
        if (edge is not null) edge.Enabled = false;
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        if (isHighlighted) return;
        base.SetToHighlightedState(forceHighlighted);
        if (plate is not null) plate.Color = PlateHighlighted;
        if (edge is not null) edge.Enabled = true;
    }
}

/// <summary>What a settings or set-up row is made of: its label, value text, arrows and optional slider.</summary>
public sealed class OptionRow
{
    public RectTransform Rect = null!;
    public OptionRowHighlight Highlight = null!;
    public Text Label = null!;
    public Text Value = null!;
    public Button? Left, Right, Press;
    public Slider? Slider;

    public bool Shown => Rect.GameObject.ActiveSelf;
}

/// <summary>The themed rows of the settings and set-up windows.</summary>
public static class OptionRows
{
    public const float Height = 78f;

    private static OptionRow Base(RectTransform parent, string label)
    {
        var rt = parent.Child(label).LayoutSize(preferredHeight: Height);
        var plate = rt.AddImage(new Color(1f, 1f, 1f, 0.045f), 6f);
        plate.RaycastTarget = true;
        var edge = rt.Panel("Edge", green, 2f);
        edge.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 6f, -6f, 6f);
        edge.RaycastTarget = false;
        var highlight = rt.Add<OptionRowHighlight>();
        highlight.plate = plate;
        highlight.edge = edge;
        var text = KorvelWidgets.Title(rt, "Label", label, 34f);
        text.RectTransform.Fill(32f, 0f, 0f, 0f);
        var value = KorvelWidgets.Title(rt, "Value", "", 34f, green, TextAnchor.MiddleCenter);
        value.RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -300f, 0f, 76f, 0f);
        highlight.SetToNormalState();
        return new OptionRow { Rect = rt, Highlight = highlight, Label = text, Value = value };
    }

    /// <summary>A row whose value steps with two arrows (a switch or a list of choices).</summary>
    public static OptionRow Stepper(RectTransform parent, string label, Action<int> step)
    {
        var row = Base(parent, label);
        row.Left = KorvelWidgets.RoundButton(row.Rect, "Previous", "<", TextAnchor.MiddleRight, new Vector2(-300f, 0f), 56f);
        row.Right = KorvelWidgets.RoundButton(row.Rect, "Next", ">", TextAnchor.MiddleRight, new Vector2(-20f, 0f), 56f);
        row.Left.OnClick.AddListener(() => step(-1));
        row.Right.OnClick.AddListener(() => step(1));
        return row;
    }

    /// <summary>A row with a slider and its value beside it.</summary>
    public static OptionRow Slider(RectTransform parent, string label, float min, float max, bool whole, Action changed)
    {
        var row = Base(parent, label);
        row.Value.RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -140f, 0f, 20f, 0f);
        var area = row.Rect.Child("Slider").Anchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), -600f, -8f, 170f, -8f);
        var track = area.Panel("Track", new Color(1f, 1f, 1f, 0.16f), 6f);
        var fillArea = track.RectTransform.Child("Fill Area");
        var fill = fillArea.Panel("Fill", green, 6f);
        fill.RaycastTarget = false;
        var handleArea = track.RectTransform.Child("Handle Area").Fill(0f);
        var handle = handleArea.Panel("Handle", Color.White, 16f);
        handle.RectTransform.Size(32f, 32f);
        var slider = area.Add<Slider>();
        slider.TargetGraphic = handle;
        slider.Navigation = Navigation.None;
        slider.Colors = new ColorBlock(Color.White, new Color(0.8f, 1f, 0.7f), green, Color.White, new Color(1f, 1f, 1f, 0.4f), 1f, 0.08f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        handle.RectTransform.SizeDelta = new Vector2(32f, 32f);
        slider.OnValueChanged.AddListener(_ => changed());
        row.Slider = slider;
        return row;
    }

    /// <summary>A row that does one thing when pressed (a reset, a delete).</summary>
    public static OptionRow Action(RectTransform parent, string label, Action press)
    {
        var row = Base(parent, label);
        row.Label.Color = yellow;
        var button = row.Rect.Add<Button>();
        button.Transition = SelectionTransition.None;
        button.Navigation = Navigation.None;
        button.OnClick.AddListener(() => press());
        row.Press = button;
        return row;
    }
}
