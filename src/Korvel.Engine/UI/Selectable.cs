using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;

namespace Korvel.Engine.UI;

public enum SelectionTransition
{
    None,
    /// <summary>The target graphic is tinted by the colour block.</summary>
    ColorTint,
}

/// <summary>
/// Base of every control the user can select and press: interactable flag (combined with the canvas groups
/// above), colour states on a target graphic, and navigation to neighbours, automatic by geometry or explicit.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private static readonly List<Selectable> all = new();

    private bool interactable = true;
    private ColorBlock colors = ColorBlock.Default;
    private bool pointerInside, pointerDown, hasSelection;
    private RectTransform? rectTransform;
    private Color fadeFrom = Color.White, fadeTo = Color.White;
    private float fadeStart, fadeDuration;
    private bool fading, stateApplied;
    private SelectionState appliedState;
    private float pressedUntil = -1f;

    public static IReadOnlyList<Selectable> AllSelectables => all;

    /// <summary>The control's own flag; <see cref="IsInteractable"/> also asks the canvas groups above.</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; RefreshState(true); }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors
    {
        get => colors;
        set { colors = value; RefreshState(true); }
    }

    /// <summary>The graphic tinted by the colour states (the image on the same object when not set).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public bool IsPointerInside => pointerInside;

    /// <summary>Whether a pointer over the control shows its hover look now (always, unless set).</summary>
    public Func<bool>? HoverShown { get; set; }

    public bool IsPointerDown => pointerDown;

    /// <summary>This control is the event system's current selection.</summary>
    public bool IsSelected => hasSelection;

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pointerDown || Time.UnscaledTime < pressedUntil) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (pointerInside && (HoverShown?.Invoke() ?? true)) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Its own flag and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.Evaluate(Transform).Interactable;

    /// <summary>
    /// Takes input in a window on show: active, interactable, under a canvas whose every level is enabled and not
    /// faded out by its canvas groups. A control scrolled out of its list's mask still counts (the list follows it).
    /// </summary>
    public bool IsInShownWindow() => this && IsActiveAndEnabled && IsInteractable() && ShownRoot() is not null;

    /// <summary>The root canvas when every canvas and canvas group above lets this control be seen, else null.</summary>
    private Canvas? ShownRoot()
    {
        if (CanvasGroup.Evaluate(Transform).Alpha <= 0f) return null;
        Canvas? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            if (!canvas.IsActiveAndEnabled) return null;
            root = canvas;
        }
        return root;
    }

    /// <summary>
    /// Takes input and can be seen: in a window on show (<see cref="IsInShownWindow"/>) and not clipped away whole by
    /// a mask above it or by the window.
    /// </summary>
    public bool IsShownAndInteractable()
    {
        if (!this || !IsActiveAndEnabled || !IsInteractable()) return false;
        if (ShownRoot() is not { } root) return false;
        root.RectTransform.EnsureCurrent();
        var rect = RectTransform;
        rect.EnsureCurrent();
        if (!UiSpace.TryGetToScreen(rect, root, out var toScreen)) return false;
        var bounds = UiSpace.ScreenBounds(rect.Rect, toScreen);
        if (root.IsScreenSpace && UiSpace.TryGetToScreen(root.RectTransform, root, out var rootToScreen)
            && !Overlaps(bounds, UiSpace.ScreenBounds(root.RectTransform.Rect, rootToScreen))) return false;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Mask>() is not { IsActiveAndEnabled: true } mask) continue;
            var maskRect = mask.RectTransform;
            maskRect.EnsureCurrent();
            if (!UiSpace.TryGetToScreen(maskRect, root, out var maskToScreen)) return false;
            if (!Overlaps(bounds, UiSpace.ScreenBounds(maskRect.Rect, maskToScreen))) return false;
        }
        return true;
    }

    // Touching edges do not count: a control slid just out of a mask shares its edge.
    private static bool Overlaps(Rect a, Rect b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        all.Add(this);
        UiSystem.EnsureHooked();
        if (EventSystem.Current?.CurrentSelectedGameObject == GameObject) hasSelection = true;
        RefreshState(true);
    }

    protected override void OnDisable()
    {
        all.Remove(this);
        pointerInside = pointerDown = false;
        RefreshState(true);
    }

    protected override void OnDestroy() => all.Remove(this);

    internal static void ResetAll() => all.Clear();

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        rectTransform = null;
        pointerInside = pointerDown = hasSelection = false;
        stateApplied = false;
        CloneEvents();
    }

    /// <summary>Controls with events give the copy its own event objects here.</summary>
    internal virtual void CloneEvents() { }

    protected override void Update()
    {
        RefreshState(false);
        if (!fading || TargetGraphic is null) return;
        float t = fadeDuration <= 0f ? 1f : (Time.UnscaledTime - fadeStart) / fadeDuration;
        TargetGraphic.Tint = Color.Lerp(fadeFrom, fadeTo, t);
        if (t >= 1f) fading = false;
    }

    /// <summary>Puts the colour of the current state on the target graphic, fading when asked.</summary>
    private void RefreshState(bool instant)
    {
        if (OwnerOrNull is null) return;
        var state = CurrentState;
        if (stateApplied && state == appliedState && !instant) return;
        bool changed = !stateApplied || state != appliedState;
        appliedState = state;
        stateApplied = true;
        if (TargetGraphic is null || Transition != SelectionTransition.ColorTint) return;
        var target = StateColor(state) * colors.ColorMultiplier;
        if (!changed && !instant) return;
        if (instant || colors.FadeDuration <= 0f || !IsActiveAndEnabled)
        {
            TargetGraphic.Tint = target;
            fading = false;
            return;
        }
        fadeFrom = TargetGraphic.Tint;
        fadeTo = target;
        fadeStart = Time.UnscaledTime;
        fadeDuration = colors.FadeDuration;
        fading = true;
    }

    private Color StateColor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => colors.HighlightedColor,
        SelectionState.Pressed => colors.PressedColor,
        SelectionState.Selected => colors.SelectedColor,
        SelectionState.Disabled => colors.DisabledColor,
        _ => colors.NormalColor,
    };

    /// <summary>Makes this control the current selection.</summary>
    public void Select()
    {
        var system = EventSystem.Current;
        if (system is null) return;
        system.SetSelectedGameObject(GameObject);
    }

    /// <summary>Shows the pressed colour for one fade (a press that came from the keyboard or pad).</summary>
    protected void FlashPressed()
    {
        pressedUntil = Time.UnscaledTime + MathF.Max(colors.FadeDuration, 0.1f);
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { pointerInside = true; RefreshState(false); }

    public virtual void OnPointerExit(PointerEventData eventData) { pointerInside = false; RefreshState(false); }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable() && Navigation.Mode != NavigationMode.None) Select();
        pointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData) { pointerDown = false; RefreshState(false); }

    public virtual void OnSelect(BaseEventData eventData) { hasSelection = true; RefreshState(false); }

    public virtual void OnDeselect(BaseEventData eventData) { hasSelection = false; RefreshState(false); }

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.MoveDirection switch
        {
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            _ => null,
        };
        if (next is null || !next.IsActiveAndEnabled) return;
        eventData.Use();
        next.Select();
    }

    public Selectable? FindSelectableOnUp() => Find(MoveDirection.Up, Navigation.SelectOnUp, NavigationMode.Vertical);

    public Selectable? FindSelectableOnDown() => Find(MoveDirection.Down, Navigation.SelectOnDown, NavigationMode.Vertical);

    public Selectable? FindSelectableOnLeft() => Find(MoveDirection.Left, Navigation.SelectOnLeft, NavigationMode.Horizontal);

    public Selectable? FindSelectableOnRight() => Find(MoveDirection.Right, Navigation.SelectOnRight, NavigationMode.Horizontal);

    private Selectable? Find(MoveDirection direction, Selectable? explicitTarget, NavigationMode axisMode)
    {
        var mode = Navigation.Mode;
        if (mode == NavigationMode.Explicit) return explicitTarget is { IsActiveAndEnabled: true } ? explicitTarget : null;
        if (mode == NavigationMode.Automatic || mode == axisMode)
        {
            var dir = direction switch
            {
                MoveDirection.Up => Vector2.UnitY,
                MoveDirection.Down => -Vector2.UnitY,
                MoveDirection.Left => -Vector2.UnitX,
                _ => Vector2.UnitX,
            };
            return FindSelectable(dir);
        }
        return null;
    }

    /// <summary>
    /// The best interactable selectable in a window direction: measured from the point where the direction leaves
    /// this control's rectangle to each candidate's centre, scored by how far along the direction it lies over
    /// the squared distance, so near and straight ahead beats far or off to the side.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        direction = Vector2.Normalize(direction);
        var rect = RectTransform;
        var local = Vector2.Normalize(Vector2.Transform(direction, Quaternion.Inverse(Transform.Rotation)));
        var from = WorldPoint(rect, EdgePoint(rect.Rect, local));
        float best = float.NegativeInfinity;
        Selectable? bestSelectable = null;
        foreach (var other in all)
        {
            // Controls of windows hidden behind this one (disabled canvas, faded out) are not on the pad's path.
            if (other == this || other.Navigation.Mode == NavigationMode.None || !other.IsInShownWindow()) continue;
            var center = WorldPoint(other.RectTransform, other.RectTransform.Rect.Center);
            var v = center - from;
            float dot = Vector2.Dot(direction, v);
            if (dot <= 0f) continue;
            float score = dot / v.LengthSquared();
            if (score > best)
            {
                best = score;
                bestSelectable = other;
            }
        }
        return bestSelectable;
    }

    private static Vector2 WorldPoint(RectTransform rect, Vector2 local)
    {
        var w = rect.Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(w.X, w.Y);
    }

    private static Vector2 EdgePoint(Rect rect, Vector2 dir)
    {
        if (dir == Vector2.Zero) return rect.Center;
        // Scale the direction so its larger component reaches the edge.
        dir /= MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return rect.Center + dir * rect.Size * 0.5f;
    }
}
