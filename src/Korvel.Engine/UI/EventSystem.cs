using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;

namespace Korvel.Engine.UI;

/// <summary>
/// The interface's current selection and the sender of its events: pointer enter, exit, down, up, click, drag and
/// scroll from raycasts into the canvases, and move, submit and cancel from navigation input, read each frame
/// from <see cref="InputSource"/> (the input layer's mouse, keys, pads and touches unless a test sets its own).
/// A scene with canvases and no event system gets one.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static EventSystem? current;

    private GameObject? selected;
    private GameObject? lastSelected;
    private bool selecting;
    private readonly List<UiRaycastResult> hits = new();
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> newHovered = new();
    private PointerEventData? pointer;
    private AxisEventData? axisData;
    private BaseEventData? baseData;
    private Vector2 lastPointerPosition;
    private bool pointerWasAvailable;
    private MoveDirection heldDirection = MoveDirection.None;
    private float nextRepeat;

    /// <summary>The live event system, or null.</summary>
    public static EventSystem? Current => current is { IsAlive: true } ? current : null;

    /// <summary>Where input comes from; the standard mapping of the input layer when nothing else is set.</summary>
    public IUiInput InputSource { get; set; } = StandardUiInput.Instance;

    public GameObject? CurrentSelectedGameObject => selected is { IsAlive: true } ? selected : null;

    /// <summary>Selected when the event system starts, and when navigation input arrives with nothing selected.</summary>
    public GameObject? FirstSelectedGameObject { get; set; }

    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>Pixels the pointer must travel while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds of real time a held direction waits before it repeats, and between repeats.</summary>
    public float RepeatDelay { get; set; } = 0.45f;

    public float RepeatRate { get; set; } = 0.1f;

    /// <summary>The object under the pointer (front graphic), or null.</summary>
    public GameObject? PointerOverObject => pointer?.PointerEnter;

    public bool IsPointerOverGameObject() => PointerOverObject is not null;

    /// <summary>The pointer data of the last frame (position, press, drag).</summary>
    public PointerEventData Pointer => pointer ??= new PointerEventData(this);

    protected override void Awake()
    {
        if (Current is not null && current != this)
        {
            Platform.Debug.LogWarning("[EventSystem] Awake: another event system is live; this one stays inactive");
            Enabled = false;
            return;
        }
        current = this;
    }

    protected override void OnEnable()
    {
        if (Current is null) current = this;
    }

    protected override void Start()
    {
        if (FirstSelectedGameObject is not null && CurrentSelectedGameObject is null) SetSelectedGameObject(FirstSelectedGameObject);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    internal static void ResetStatics() => current = null;

    /// <summary>The live event system, made in the active scene when there is none.</summary>
    internal static EventSystem Ensure()
    {
        if (Current is { } live) return live;
        var go = new GameObject("EventSystem");
        return go.AddComponent<EventSystem>();
    }

    /// <summary>Moves the selection: the old object gets deselect, the new one select. Null clears it.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (selecting)
        {
            Platform.Debug.LogWarning("[EventSystem] SetSelectedGameObject: called while a selection is being changed; ignored");
            return;
        }
        if (go is not null && !go) go = null;
        if (go == CurrentSelectedGameObject) return;
        selecting = true;
        try
        {
            var data = Base();
            var old = CurrentSelectedGameObject;
            selected = go;
            if (old is not null) ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
            if (go is not null)
            {
                lastSelected = go;
                data.Reset();
                ExecuteEvents.Execute(go, data, ExecuteEvents.Select);
            }
        }
        finally
        {
            selecting = false;
        }
    }

    protected override void Update()
    {
        if (current != this) return;
        var input = InputSource;
        ProcessPointer(input);
        if (SendNavigationEvents) ProcessNavigation(input);
    }

    private BaseEventData Base()
    {
        baseData ??= new BaseEventData(this);
        baseData.Reset();
        return baseData;
    }

    private void ProcessPointer(IUiInput input)
    {
        var p = Pointer;
        if (!input.PointerPresent)
        {
            if (pointerWasAvailable) SetHovered(null, p);
            pointerWasAvailable = false;
            return;
        }
        var position = input.PointerPosition;
        p.Reset();
        p.Delta = pointerWasAvailable ? position - lastPointerPosition : Vector2.Zero;
        p.Position = position;
        p.ScrollDelta = input.Scroll;
        lastPointerPosition = position;
        pointerWasAvailable = true;

        var hit = UiRaycaster.Raycast(position, hits);
        p.CurrentRaycast = hit;
        var over = hit?.GameObject;

        if (input.PointerPressedThisFrame) Press(p, over);
        if (p.PointerDrag is not null && input.PointerHeld) Drag(p);
        if (input.PointerReleasedThisFrame) Release(p, over);

        // Hover follows the pointer, but not while another object is being dragged.
        if (!p.Dragging) SetHovered(over, p);

        if (p.ScrollDelta != Vector2.Zero && over is not null)
        {
            p.Reset();
            ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.Scroll);
        }
    }

    private void Press(PointerEventData p, GameObject? over)
    {
        p.Reset();
        p.PressPosition = p.Position;
        p.EligibleForClick = true;
        p.Dragging = false;

        // Pressing outside the selected control (or on nothing) clears the selection; a selectable re-selects itself.
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != CurrentSelectedGameObject) SetSelectedGameObject(null);

        var press = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.PointerDown);
        press ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        p.PointerPress = press;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDrag);
    }

    private void Drag(PointerEventData p)
    {
        var target = p.PointerDrag!;
        if (!target) { p.PointerDrag = null; p.Dragging = false; return; }
        if (!p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold)
        {
            p.Reset();
            ExecuteEvents.Execute(target, p, ExecuteEvents.BeginDrag);
            p.Dragging = true;
            // A drag that began on a button inside a scroll view is the scroll view's: the button is released, unclicked.
            if (p.PointerPress is not null && p.PointerPress != target)
            {
                ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
                p.PointerPress = null;
            }
            p.EligibleForClick = false;
        }
        if (p.Dragging && p.IsPointerMoving)
        {
            p.Reset();
            ExecuteEvents.Execute(target, p, ExecuteEvents.Drag);
        }
    }

    private void Release(PointerEventData p, GameObject? over)
    {
        p.Reset();
        if (p.PointerPress is not null)
        {
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            if (p.EligibleForClick && clickHandler is not null && clickHandler == p.PointerPress)
            {
                p.ClickCount++;
                ExecuteEvents.Execute(clickHandler, p, ExecuteEvents.PointerClick);
            }
        }
        if (p.Dragging && p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDrag);
        p.PointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
    }

    /// <summary>Exit for objects the pointer left (deepest first), enter for objects it came over (outermost first).</summary>
    private void SetHovered(GameObject? over, PointerEventData p)
    {
        newHovered.Clear();
        for (var t = over?.Transform; t is not null; t = t.Parent) newHovered.Add(t.GameObject);
        if (newHovered.Count == hovered.Count)
        {
            bool same = true;
            for (int i = 0; i < hovered.Count && same; i++) same = hovered[i] == newHovered[i];
            if (same) { p.PointerEnter = over; return; }
        }
        foreach (var go in hovered)
            if (go && !newHovered.Contains(go)) { p.Reset(); ExecuteEvents.Execute(go, p, ExecuteEvents.PointerExit); }
        p.PointerEnter = over;
        for (int i = newHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(newHovered[i])) { p.Reset(); ExecuteEvents.Execute(newHovered[i], p, ExecuteEvents.PointerEnter); }
        hovered.Clear();
        hovered.AddRange(newHovered);
    }

    private void ProcessNavigation(IUiInput input)
    {
        var axis = input.Navigation;
        var held = MoveDirection.None;
        if (axis.LengthSquared() > 0.25f)
            held = MathF.Abs(axis.X) > MathF.Abs(axis.Y) ? (axis.X > 0f ? MoveDirection.Right : MoveDirection.Left) : (axis.Y > 0f ? MoveDirection.Up : MoveDirection.Down);

        // A press moves at once (even a tap shorter than a frame); a held direction repeats after the delay.
        var direction = MoveDirection.None;
        float now = Time.UnscaledTime;
        var pressed = input.NavigationPressed;
        if (pressed != MoveDirection.None)
        {
            direction = pressed;
            heldDirection = pressed;
            nextRepeat = now + RepeatDelay;
        }
        else if (held != heldDirection)
        {
            heldDirection = held;
            direction = held;
            nextRepeat = now + RepeatDelay;
        }
        else if (held != MoveDirection.None && now >= nextRepeat)
        {
            direction = held;
            nextRepeat = now + RepeatRate;
        }

        if (direction != MoveDirection.None)
        {
            var target = CurrentSelectedGameObject;
            if (target is null || !target.ActiveInHierarchy)
            {
                // Navigation with nothing selected picks up where the user was, or the screen's first control.
                var fallback = lastSelected is { IsAlive: true, ActiveInHierarchy: true } ? lastSelected : FirstSelectedGameObject;
                if (fallback is not null && fallback.ActiveInHierarchy) SetSelectedGameObject(fallback);
            }
            else
            {
                axisData ??= new AxisEventData(this);
                axisData.Reset();
                axisData.MoveDirection = direction;
                axisData.MoveVector = axis;
                ExecuteEvents.Execute(target, axisData, ExecuteEvents.Move);
            }
        }

        var selectedNow = CurrentSelectedGameObject;
        if (input.SubmitPressed && selectedNow is not null) ExecuteEvents.ExecuteHierarchy(selectedNow, Base(), ExecuteEvents.Submit);
        if (input.CancelPressed && selectedNow is not null) ExecuteEvents.ExecuteHierarchy(CurrentSelectedGameObject, Base(), ExecuteEvents.Cancel);
    }
}
