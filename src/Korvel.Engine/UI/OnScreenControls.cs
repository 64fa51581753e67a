using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;

namespace Korvel.Engine.UI;

/// <summary>
/// An on-screen button of the touch device: while a finger that came down on it stays down, it holds its pad
/// control on <see cref="InputSystem.TouchControls"/> (a trigger is pulled all the way), so the touch device reads
/// like a pad. A button with no size is hidden and takes no finger; one shrunk while held lets go.
/// </summary>
public sealed class OnScreenButton : Behaviour
{
    /// <summary>The pad control held; none for a button that only raises <see cref="Pressed"/>.</summary>
    public GamepadButton? control;

    /// <summary>Raised on the frame a finger comes down on the button.</summary>
    public event Action? Pressed;

    private int finger = -1;

    public bool IsHeld => finger >= 0;

    protected override void Update()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (finger >= 0 && (rect is null || !OnScreenTouch.IsShown(rect) || !OnScreenTouch.StillDown(finger)))
        {
            Release();
            return;
        }
        if (finger >= 0 || rect is null || !OnScreenTouch.IsShown(rect) || OnScreenTouch.NewFingerIn(rect, circle: false) is not { } touch) return;
        finger = touch.FingerId;
        Feed(true);
        Pressed?.Invoke();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (finger < 0) return;
        finger = -1;
        Feed(false);
    }

    private void Feed(bool held)
    {
        if (control is not { } button) return;
        var pad = InputSystem.TouchControls;
        pad.Buttons[(int)button] = held;
        if (button == GamepadButton.LeftTrigger) pad.LeftTrigger = held ? 1f : 0f;
        else if (button == GamepadButton.RightTrigger) pad.RightTrigger = held ? 1f : 0f;
    }
}

/// <summary>
/// The touch device's on-screen left stick: a finger that comes down in the ring is followed, the knob rides under
/// it within the ring, and the stick reads the knob's offset over the ring's radius (-1..1, y up). Lifting the
/// finger, hiding the ring (no size) or disabling it centres the stick.
/// </summary>
public sealed class OnScreenStick : Behaviour
{
    /// <summary>The knob, a child of the ring anchored at its middle.</summary>
    public RectTransform? knob;

    private int finger = -1;

    public Vector2 Value { get; private set; }

    protected override void Update()
    {
        var ring = GameObject.GetComponent<RectTransform>();
        if (ring is null || !OnScreenTouch.IsShown(ring))
        {
            Release();
            return;
        }
        if (finger < 0)
        {
            if (OnScreenTouch.NewFingerIn(ring, circle: true) is not { } touch) return;
            finger = touch.FingerId;
        }
        if (!OnScreenTouch.TryGet(finger, out var held) || held.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release();
            return;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ring, held.Position, out var local)) return;
        float radius = ring.Rect.Width * 0.5f;
        var offset = (local - ring.Rect.Center) / radius;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        Set(offset, radius);
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        finger = -1;
        if (Value != Vector2.Zero || (knob is not null && knob.AnchoredPosition != Vector2.Zero)) Set(Vector2.Zero, 0f);
    }

    private void Set(Vector2 value, float radius)
    {
        Value = value;
        InputSystem.TouchControls.LeftStick = value;
        if (knob is not null && knob) knob.AnchoredPosition = value * radius;
    }
}

/// <summary>The finger tests the on-screen controls share.</summary>
internal static class OnScreenTouch
{
    public static bool IsShown(RectTransform rect) =>
        rect.GameObject.ActiveInHierarchy && rect.Rect.Width > 0f && rect.Rect.Height > 0f;

    /// <summary>A finger that came down this frame inside the rectangle (or the circle inscribed in it).</summary>
    public static Touch? NewFingerIn(RectTransform rect, bool circle)
    {
        foreach (var touch in Touchscreen.Touches)
        {
            if (touch.Phase != TouchPhase.Began || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, touch.Position, out var local)) continue;
            var r = rect.Rect;
            bool inside = circle
                ? Vector2.Distance(local, r.Center) <= MathF.Min(r.Width, r.Height) * 0.5f
                : r.Contains(local);
            if (inside) return touch;
        }
        return null;
    }

    public static bool TryGet(int fingerId, out Touch touch)
    {
        foreach (var t in Touchscreen.Touches)
            if (t.FingerId == fingerId)
            {
                touch = t;
                return true;
            }
        touch = default;
        return false;
    }

    public static bool StillDown(int fingerId) => TryGet(fingerId, out var t) && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
