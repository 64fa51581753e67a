/*
 * Scrolls a content rectangle behind a viewport by changing its anchored position. Drag, wheel,
 * scrollbar and code input each work out a wanted position, and all of them write it through
 * SetContentPosition, which holds locked axes still, refreshes the bars and raises OnValueChanged.
 * Bounds and CalculateOffset compare content and view in the view's local space and give the
 * correction that covers the view again. LateUpdate runs the motion between inputs: it springs
 * back or coasts when no drag is on, and measures the speed during a drag so that the content can
 * coast after release.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Engine.UI;

public enum MovementType
{
    /// <summary>
    /// CalculateOffset returns zero in this mode, so a drag, the wheel or coasting can carry the
    /// content right out of the view.
    /// </summary>
    Unrestricted,
    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content never leaves its edges.</summary>
    Clamped,
}

/// <summary>
/// A viewport that shows part of a larger content rectangle, moved by dragging, the wheel, its scrollbars or code.
/// Normalised positions run 0..1: horizontal 0 shows the left edge, vertical 0 shows the bottom, 1 the top.
/// Give the viewport a <see cref="Mask"/> to clip the content.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? horizontalScrollbar, verticalScrollbar;
    /// <summary>
    /// Anchored-position units per second, measured in LateUpdate during a drag and spent there by
    /// coasting or spring-back once it ends.
    /// </summary>
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// Taken once in OnBeginDrag. OnDrag adds the pointer's whole travel to this start instead of
    /// summing small steps, so rounding and elastic resistance do not build up from event to event.
    /// </summary>
    private Vector2 pointerStartLocal, contentStartPosition;
    /// <summary>
    /// Refreshed at the end of each LateUpdate that has content, drag or not, so the first speed
    /// sample of a drag does not include older movement.
    /// </summary>
    private Vector2 previousPosition;
    /// <summary>
    /// Held in fields so that the setters can hand RemoveListener the very delegate they gave
    /// AddListener.
    /// </summary>
    private readonly Action<float> onHorizontalBar, onVerticalBar;
    /// <summary>
    /// True while UpdateScrollbars writes to the bars. SetNormalizedPosition ignores calls during
    /// that time, so a bar's refresh cannot move the content in return.
    /// </summary>
    private bool updatingBars;

    public ScrollRect()
    {
        onHorizontalBar = v => SetNormalizedPosition(v, 0);
        onVerticalBar = v => SetNormalizedPosition(v, 1);
    }

    public RectTransform? Content { get; set; }

    /// <summary>The visible area (this object's rectangle when not set).</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic pull takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, no speed is recorded during a drag and LateUpdate zeroes any that was set; an
    /// elastic pull still springs back.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    private RectTransform ViewRect => Viewport ?? RectTransform;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set
        {
            // The old bar is unhooked first, so it stops driving the content, and assigning the
            // same bar again does not hook it twice.
            horizontalScrollbar?.OnValueChanged.RemoveListener(onHorizontalBar);
            horizontalScrollbar = value;
            horizontalScrollbar?.OnValueChanged.AddListener(onHorizontalBar);
            UpdateScrollbars();
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set
        {
            verticalScrollbar?.OnValueChanged.RemoveListener(onVerticalBar);
            verticalScrollbar = value;
            verticalScrollbar?.OnValueChanged.AddListener(onVerticalBar);
            UpdateScrollbars();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(0), GetNormalizedPosition(1));
        // The axes move one after the other, so listeners can be called twice, the first time with
        // only X changed.
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        OnValueChanged = OnValueChanged.Clone();
        // The fields are cleared directly because the property setters would call RemoveListener
        // on the bars still held here.
        horizontalScrollbar = verticalScrollbar = null;
        dragging = false;
        velocity = Vector2.Zero;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>The content's rectangle in the viewport's local space.</summary>
    private Rect ContentBounds()
    {
        if (Content is null) return default;
        var view = ViewRect;
        // Row-vector order: content local to world first, then world to view local. Swapping the
        // factors would give a wrong matrix.
        var toView = Content.Transform.LocalToWorldMatrix * view.Transform.WorldToLocalMatrix;
        var r = Content.Rect;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), toView);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toView);
        // A negative scale swaps the corners, so they are sorted again before the rectangle is
        // built.
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Content rectangle where content smaller than the view counts as view-sized around its pivot.</summary>
    private (Rect content, Rect view) Bounds()
    {
        var view = ViewRect.Rect;
        var content = ContentBounds();
        if (Content is null) return (content, view);
        var size = content.Size;
        var min = content.Min;
        var pivot = Content.Pivot;
        // Content 60 wide in a view of 100 with pivot 0.5 has its left edge moved 20 to the left
        // and its width set to 100. In the next line, pivot 1 lowers the bottom by the whole gap,
        // so short content keeps its top edge and lines up with the top of the view.
        if (size.X < view.Width) { min.X -= (view.Width - size.X) * pivot.X; size.X = view.Width; }
        if (size.Y < view.Height) { min.Y -= (view.Height - size.Y) * pivot.Y; size.Y = view.Height; }
        return (new Rect(min.X, min.Y, size.X, size.Y), view);
    }

    /// <summary>How far the content must move (in view units) to cover the view after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (content, view) = Bounds();
        // Tests the edges as they would be after the move, without moving anything. With a view of
        // 0..100, content at -50..250 and a delta of 80, the left edge lands at 30 and the offset
        // is -30.
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.XMin) offset.X = view.XMin - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.YMin) offset.Y = view.YMin - min.Y;
        }
        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        var (content, view) = Bounds();
        float contentSize = axis == 0 ? content.Width : content.Height;
        float viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        // Content that fits has no range to divide by, so the result is only 0 or 1, depending on
        // whether its lower edge lies above the view's.
        if (contentSize <= viewSize + 0.001f) return contentMin > viewMin ? 1f : 0f;
        // With the view at 0..100 and content 300 long starting at -50, this gives 50 / 200 =
        // 0.25. It is not clamped, so an elastic pull can give values below 0 or above 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null || updatingBars) return;
        var (content, view) = Bounds();
        float contentSize = axis == 0 ? content.Width : content.Height;
        float viewSize = axis == 0 ? view.Width : view.Height;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        // The inverse of GetNormalizedPosition: 0.25 with content 300 and view 100 puts the
        // content's lower edge 50 below the view's. Content that fits has a range of 0, so any
        // value lines up the lower edges.
        float targetMin = viewMin - Math.Clamp(value, 0f, 1f) * MathF.Max(0f, contentSize - viewSize);
        float delta = targetMin - contentMin;
        // Too small a change returns early and leaves the current speed alone; a real move stops
        // coasting.
        if (MathF.Abs(delta) < 0.001f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        SetContentPosition(p);
        velocity = Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        // A locked axis takes back its present position here, so callers need not filter their
        // input. If nothing else differs, no event is raised.
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        // The bars are brought up to date before the event, so listeners that read them see the
        // new position.
        UpdateScrollbars();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Moves the content the least it takes to show the whole item (or as much as fits), then stops any coasting.</summary>
    public void ScrollIntoView(RectTransform item, float padding = 0f)
    {
        if (Content is null || item is null) return;
        var view = ViewRect;
        var toView = item.Transform.LocalToWorldMatrix * view.Transform.WorldToLocalMatrix;
        var r = item.Rect;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), toView);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toView);
        var itemMin = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)) - new Vector2(padding);
        var itemMax = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)) + new Vector2(padding);
        var viewRect = view.Rect;
        var move = Vector2.Zero;
        if (Vertical)
        {
            // The top is tested first, so an item that sticks out at both ends is lined up by its
            // top; in the same way the left edge wins below. An item top at 130 in a view ending
            // at 100 gives a move of -30.
            if (itemMax.Y > viewRect.YMax) move.Y = viewRect.YMax - itemMax.Y;
            else if (itemMin.Y < viewRect.YMin) move.Y = viewRect.YMin - itemMin.Y;
        }
        if (Horizontal)
        {
            if (itemMin.X < viewRect.XMin) move.X = viewRect.XMin - itemMin.X;
            else if (itemMax.X > viewRect.XMax) move.X = viewRect.XMax - itemMax.X;
        }
        var position = Content.AnchoredPosition + move;
        // Padding, or an item near the end, can ask for more than the content has; this takes the
        // excess back.
        position += CalculateOffset(position - Content.AnchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // On each early return dragging stays false, so OnDrag ignores the rest of the gesture.
        if (Content is null || !IsActiveAndEnabled) return;
        // From where the press began, so the content does not lag behind by the drag threshold.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.PressPosition, out pointerStartLocal)) return;
        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local)) return;
        var position = contentStartPosition + (local - pointerStartLocal);
        // The correction first puts the content exactly on its edge. In elastic mode part of the
        // overshoot is then given back: pulled 30 past the edge of a 100-wide view, the content
        // ends about 14 past it.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var delta = eventData.ScrollDelta;
        // Y grows upwards, so a positive wheel Y lowers the content and shows what lies above.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            // A view with one axis follows the stronger wheel component, so a sideways wheel also
            // scrolls a vertical list: (3, 1) becomes a Y of 3, or 180 units at a sensitivity of
            // 60.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content is held to its edges too, so the wheel does not stretch it.
        if (MovementType != MovementType.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(position);
        eventData.Use();
    }

    /// <summary>
    /// Resistance grows with the pull: about 0.55 of a small overshoot gets through, and the result
    /// approaches viewSize however far the pointer goes. The sign follows the overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    protected override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        // A nonzero offset is enough to enter, so content left off its edge by a resize is also
        // brought back without any speed.
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0f)
                    p = MathUtil.SmoothDamp(p, p + off, ref v, Elasticity, dt);
                else if (Inertia && dt > 0f)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135, a speed of 1000 falls to about 367 after half a second. Speeds below
                    // 1 are cut to zero so that coasting ends.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            // Coasting may have carried the content past an edge in this frame; the excess is
            // removed before the position is applied.
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia && dt > 0f)
        {
            var newVelocity = (Content.AnchoredPosition - previousPosition) / dt;
            // Blending evens out jerky pointer input. At dt 0.02 the weight is 0.2, so a move of
            // 10 units (500 per second) raises a resting speed to 100.
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        previousPosition = Content.AnchoredPosition;
        // Repeated here even without movement, so the bars follow changes in content or view size.
        UpdateScrollbars();
    }

    private void UpdateScrollbars()
    {
        if (Content is null || (horizontalScrollbar is null && verticalScrollbar is null)) return;
        var (content, view) = Bounds();
        updatingBars = true;
        // The flag must be cleared even if a bar throws, or SetNormalizedPosition would ignore
        // every later call.
        try
        {
            if (horizontalScrollbar is not null)
            {
                // A view of 100 over content of 300 gives a handle of one third; content that fits
                // was widened by Bounds and gives 1.
                horizontalScrollbar.Size = content.Width > 0f ? Math.Clamp(view.Width / content.Width, 0f, 1f) : 1f;
                horizontalScrollbar.SetValueWithoutNotify(GetNormalizedPosition(0));
            }
            if (verticalScrollbar is not null)
            {
                verticalScrollbar.Size = content.Height > 0f ? Math.Clamp(view.Height / content.Height, 0f, 1f) : 1f;
                verticalScrollbar.SetValueWithoutNotify(GetNormalizedPosition(1));
            }
        }
        finally
        {
            updatingBars = false;
        }
    }
}
