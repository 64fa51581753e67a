/*
 * Maps pointer positions and directional input onto a number in a range, and mirrors that number
 * in the anchors of a fill and a handle rectangle. Presses and drags go through UpdateFromPointer
 * to NormalizedValue, directional moves go to Value, and both end in Set, which clamps, rounds,
 * stores, refreshes the anchors and then notifies. Changes to the range or to WholeNumbers take
 * the same path without notifying. Direction alters how input and anchors are converted, not the
 * stored number.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;

namespace Korvel.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A value between a minimum and a maximum, set by dragging the handle, clicking the track or pressing along its axis.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue, maxValue = 1f, value;
    private bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The filled part of the track; its anchors follow the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle; its anchors follow the value. Its parent is the area the pointer maps onto.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, false); } }

    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, false); } }

    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, false); } }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. A range of 10 down to 0 still
        // works: value 4 gives (4 - 10) / (0 - 10) = 0.6.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>How much one key press moves the value.</summary>
    public float KeyStep => wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    internal override void CloneEvents() => OnValueChanged = OnValueChanged.Clone();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigning Direction, FillRect or HandleRect moves no anchors by itself, so they are
        // placed here.
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        // MinValue may exceed MaxValue, and Math.Clamp throws when its bounds are reversed, hence
        // the Min and Max.
        float v = Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        // The anchors depend on the range too: value 5 stays 5 when the maximum goes from 10 to
        // 20, yet its position moves from 0.5 to 0.25.
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        // From here n is a position from the left or bottom edge. RightToLeft at 0.25 gives 0.75:
        // the fill spans 0.75 to 1 and the handle sits at 0.75.
        if (Reversed) n = 1f - n;
        int axis = Horizontal ? 0 : 1;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) Set(ref min, axis, n); else Set(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Equal anchors along the axis pin the handle to a point, while across it the anchors
            // stay at 0 and 1.
            Set(ref min, axis, n);
            Set(ref max, axis, n);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    private void UpdateFromPointer(PointerEventData eventData)
    {
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, out var local)) return;
        var r = area.Rect;
        // The floor on the size avoids dividing by zero in a collapsed area.
        float t = Horizontal ? (local.X - r.XMin) / MathF.Max(1e-4f, r.Width) : (local.Y - r.YMin) / MathF.Max(1e-4f, r.Height);
        t = Math.Clamp(t, 0f, 1f);
        // Undoes the flip in UpdateVisuals, so the handle lands under the pointer.
        NormalizedValue = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) UpdateFromPointer(eventData);
    }

    /// <summary>
    /// Empty because no drag state is kept: each OnDrag maps the pointer's position afresh.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) UpdateFromPointer(eventData);
    }

    /// <summary>Along its axis a direction changes the value; across it, navigation moves on.</summary>
    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) { base.OnMove(eventData); return; }
        float sign = 0f;
        switch (eventData.MoveDirection)
        {
            case MoveDirection.Left when Horizontal: sign = -1f; break;
            case MoveDirection.Right when Horizontal: sign = 1f; break;
            case MoveDirection.Down when !Horizontal: sign = -1f; break;
            case MoveDirection.Up when !Horizontal: sign = 1f; break;
        }
        if (sign == 0f) { base.OnMove(eventData); return; }
        // In RightToLeft, pressing left turns -1 into +1, so the handle follows the key.
        if (Reversed) sign = -sign;
        Value = value + sign * KeyStep;
        // Also reached when the value is already at its limit, so the event counts as handled
        // there too.
        eventData.Use();
    }
}
