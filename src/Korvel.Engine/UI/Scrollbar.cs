/*
 * Turns pointer and navigation input into a value from 0 to 1 and shows it by placing a handle's
 * anchors along its parent. Pointer presses and drags go through MoveTo, which converts a screen
 * point to a value; OnMove steps the value instead. Both end in Set, which clamps, snaps to steps,
 * redraws the handle and then notifies listeners. SetValueWithoutNotify takes the same path
 * silently, so an owner can mirror its own state without being called back.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;

namespace Korvel.Engine.UI;

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A handle of a given size that slides along a track; its value (0..1) is where the handle sits.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
{
    private float value, size = 0.2f;
    private int numberOfSteps;
    /// <summary>
    /// From the handle's centre to the press point, so a dragged handle keeps its place under the
    /// pointer instead of jumping to centre on it.
    /// </summary>
    private Vector2 dragOffset;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.BottomToTop;

    /// <summary>The handle; its parent is the sliding area.</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    /// <summary>0 for continuous values, else the number of positions.</summary>
    public int NumberOfSteps { get => numberOfSteps; set { numberOfSteps = Math.Max(0, value); Set(this.value, false); } }

    private bool Horizontal => Direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;

    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    internal override void CloneEvents() => OnValueChanged = OnValueChanged.Clone();

    /// <summary>
    /// Assigning HandleRect or Direction does not move the handle by itself; enabling places it
    /// from the current value and size.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float v = Math.Clamp(input, 0f, 1f);
        // Snaps to evenly spaced positions: with 5 steps, 0.6 becomes round(2.4) / 4 = 0.5. A
        // count of 1 leaves the value continuous, which also avoids dividing by zero.
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        // An unchanged value raises no event, but the handle is still redrawn.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is null) return;
        float v = Reversed ? 1f - value : value;
        // The handle's start travels only over the part of the track it does not fill: value 0.5
        // with size 0.2 spans 0.4 to 0.6. Across the track the anchors stay at 0 and 1.
        float start = v * (1f - size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Horizontal) { min.X = start; max.X = start + size; }
        else { min.Y = start; max.Y = start + size; }
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }

    private RectTransform Area => HandleRect?.ParentRect ?? RectTransform;

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Cleared first, so a drag begun off the handle does not reuse the offset of an earlier
        // one.
        dragOffset = Vector2.Zero;
        if (HandleRect is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.PressPosition, out var local) && HandleRect.Rect.Contains(local))
            dragOffset = local - HandleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        MoveTo(eventData.Position, dragOffset);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || HandleRect is null) return;
        // A click on the track outside the handle jumps the handle there.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, out var local) && HandleRect.Rect.Contains(local)) return;
        MoveTo(eventData.Position, Vector2.Zero);
    }

    private void MoveTo(Vector2 screen, Vector2 offset)
    {
        var area = Area;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, out var local)) return;
        local -= offset;
        var r = area.Rect;
        float length = Horizontal ? r.Width : r.Height;
        float free = length * (1f - size);
        // The handle fills the track, so there is nowhere to slide and the division below would
        // fail.
        if (free <= 0f) return;
        float pos = Horizontal ? local.X - r.XMin : local.Y - r.YMin;
        // Half the handle is taken off because the point marks its centre. On a track of 200 with
        // size 0.2, position 100 gives (100 - 20) / 160 = 0.5. Results outside 0..1 are clamped by
        // Set.
        float t = (pos - length * size * 0.5f) / free;
        Value = Reversed ? 1f - t : t;
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) { base.OnMove(eventData); return; }
        float step = numberOfSteps > 1 ? 1f / (numberOfSteps - 1) : 0.1f;
        float sign = eventData.MoveDirection switch
        {
            MoveDirection.Left when Horizontal => -1f,
            MoveDirection.Right when Horizontal => 1f,
            MoveDirection.Down when !Horizontal => -1f,
            MoveDirection.Up when !Horizontal => 1f,
            _ => 0f,
        };
        // Moves across the bar's axis go to the base class, which looks for a neighbouring control
        // to select.
        if (sign == 0f) { base.OnMove(eventData); return; }
        // Keeps the handle moving the way that was pressed: on a top-to-bottom bar, Down raises
        // the value.
        if (Reversed) sign = -sign;
        Value = value + sign * step;
        // Used even when the value is already at its end, so a move along the bar does not pass on
        // to a neighbour here.
        eventData.Use();
    }
}
