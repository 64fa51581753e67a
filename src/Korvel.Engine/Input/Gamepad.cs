using System.Numerics;

namespace Korvel.Engine.Input;

/// <summary>
/// A device with the standard pad controls: one of the four pad slots (the object lives for the whole run and is
/// attached while a pad is plugged in), or the touch device that the on-screen controls drive.
/// </summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>Stick values inside this radius read as zero, so a resting stick does not count as input.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Trigger travel past which the trigger counts as a pressed button.</summary>
    public const float TriggerPressPoint = 0.5f;

    private readonly bool[] held = new bool[InputCounts.PadButtons];
    private readonly bool[] previous = new bool[InputCounts.PadButtons];
    private readonly bool[] suppressed = new bool[InputCounts.PadButtons];
    private bool attached;
    private bool heldUntilReleased;

    internal Gamepad(int slot) : base("", InputDeviceKind.Gamepad)
    {
        Slot = slot;
    }

    private Gamepad(string name) : base(name, InputDeviceKind.Touch)
    {
        Slot = -1;
        attached = true;
    }

    internal static Gamepad CreateTouchDevice() => new("Touch");

    /// <summary>0..3 for pads; -1 for the touch device.</summary>
    public int Slot { get; }

    public GamepadStyle Style { get; private set; }

    public override bool IsAttached => attached;

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    /// <summary>The left stick as it was in the previous frame (to see it cross a threshold).</summary>
    public Vector2 LeftStickLastFrame { get; private set; }

    public float LeftTrigger { get; private set; }

    public float RightTrigger { get; private set; }

    /// <summary>The d-pad as a direction: x right, y up, each -1, 0 or 1.</summary>
    public Vector2 DPad { get; private set; }

    public bool AnyButtonWasPressed { get; private set; }

    public bool AnyButtonIsPressed { get; private set; }

    public bool LeftStickChanged { get; private set; }

    public bool RightStickChanged { get; private set; }

    public bool DPadChanged { get; private set; }

    public bool GetButton(GamepadButton button) => held[(int)button];

    public bool GetButtonDown(GamepadButton button) => held[(int)button] && !previous[(int)button];

    public bool GetButtonUp(GamepadButton button) => !held[(int)button] && previous[(int)button];

    /// <summary>Something on the pad moved or was pressed this frame (what makes it the active device).</summary>
    internal bool GaveInput { get; private set; }

    /// <returns>+1 attached this frame, -1 detached this frame, 0 otherwise.</returns>
    internal int Update(RawGamepadState raw)
    {
        // The touch device is always there and keeps its name.
        int change = Kind == InputDeviceKind.Gamepad ? UpdateAttachment(raw) : 0;

        Array.Copy(held, previous, held.Length);
        var oldLeft = LeftStick;
        LeftStickLastFrame = oldLeft;
        var oldRight = RightStick;
        var oldDPad = DPad;
        if (!attached)
        {
            Array.Clear(held);
            LeftStick = RightStick = DPad = Vector2.Zero;
            LeftTrigger = RightTrigger = 0f;
        }
        else
        {
            Array.Copy(raw.Buttons, held, held.Length);
            LeftTrigger = System.Math.Clamp(raw.LeftTrigger, 0f, 1f);
            RightTrigger = System.Math.Clamp(raw.RightTrigger, 0f, 1f);
            held[(int)GamepadButton.LeftTrigger] |= LeftTrigger > TriggerPressPoint;
            held[(int)GamepadButton.RightTrigger] |= RightTrigger > TriggerPressPoint;
            LeftStick = DeadZone(raw.LeftStick);
            RightStick = DeadZone(raw.RightStick);
            DPad = new Vector2(
                (held[(int)GamepadButton.DPadRight] ? 1 : 0) - (held[(int)GamepadButton.DPadLeft] ? 1 : 0),
                (held[(int)GamepadButton.DPadUp] ? 1 : 0) - (held[(int)GamepadButton.DPadDown] ? 1 : 0));
        }

        if (heldUntilReleased)
        {
            // What was held when the state was cleared stays released until it is let go.
            for (int i = 0; i < held.Length; i++)
            {
                if (!held[i]) suppressed[i] = false;
                if (suppressed[i]) held[i] = false;
            }
            heldUntilReleased = Array.IndexOf(suppressed, true) >= 0;
        }

        AnyButtonIsPressed = held.AsSpan().Contains(true);
        AnyButtonWasPressed = false;
        // PERF: most frames (and every frame of a pad not there) change no button.
        if (AnyButtonIsPressed && !held.AsSpan().SequenceEqual(previous))
            for (int i = 0; i < held.Length && !AnyButtonWasPressed; i++) AnyButtonWasPressed = held[i] && !previous[i];
        LeftStickChanged = LeftStick != oldLeft;
        RightStickChanged = RightStick != oldRight;
        DPadChanged = DPad != oldDPad;
        GaveInput = attached && (AnyButtonWasPressed || (LeftStickChanged && LeftStick != Vector2.Zero) || (RightStickChanged && RightStick != Vector2.Zero));
        return change;
    }

    public override void ClearInputState()
    {
        for (int i = 0; i < held.Length; i++)
        {
            suppressed[i] = held[i];
            held[i] = false;
            previous[i] = false;
        }
        heldUntilReleased = Array.IndexOf(suppressed, true) >= 0;
        LeftStick = RightStick = DPad = LeftStickLastFrame = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }

    private int UpdateAttachment(RawGamepadState raw)
    {
        if (raw.Connected && (!attached || raw.Name != Name))
        {
            attached = true;
            Name = raw.Name.Length > 0 ? raw.Name : $"Gamepad {Slot + 1}";
            Style = GamepadStyles.FromName(Name);
            Array.Clear(held);
            return 1;
        }
        if (!raw.Connected && attached)
        {
            attached = false;
            return -1;
        }
        return 0;
    }

    internal void Reset()
    {
        attached = Kind == InputDeviceKind.Touch;
        heldUntilReleased = false;
        Array.Clear(suppressed);
        if (Kind != InputDeviceKind.Touch) Name = "";
        Style = GamepadStyle.Unknown;
        Array.Clear(held);
        Array.Clear(previous);
        LeftStick = RightStick = DPad = LeftStickLastFrame = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        AnyButtonWasPressed = AnyButtonIsPressed = LeftStickChanged = RightStickChanged = DPadChanged = GaveInput = false;
    }

    private static Vector2 DeadZone(Vector2 v)
    {
        float length = v.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        // Rescale so the usable range still runs from 0 at the dead zone's edge to 1 at full tilt.
        float scaled = System.Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return v / length * scaled;
    }
}
