using System.Numerics;

namespace Korvel.Engine.Input;

/// <summary>One of the four pad slots. A slot object lives for the whole run; it is attached while a pad is plugged in.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>Stick values inside this radius read as zero, so a resting stick does not count as input.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Trigger travel past which the trigger counts as a pressed button.</summary>
    public const float TriggerPressPoint = 0.5f;

    private readonly bool[] held = new bool[InputCounts.PadButtons];
    private readonly bool[] previous = new bool[InputCounts.PadButtons];
    private bool attached;

    internal Gamepad(int slot) : base("", InputDeviceKind.Gamepad)
    {
        Slot = slot;
    }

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
        int change = 0;
        if (raw.Connected && (!attached || raw.Name != Name))
        {
            attached = true;
            Name = raw.Name.Length > 0 ? raw.Name : $"Gamepad {Slot + 1}";
            Style = GamepadStyles.FromName(Name);
            Array.Clear(held);
            change = 1;
        }
        else if (!raw.Connected && attached)
        {
            attached = false;
            change = -1;
        }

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

        AnyButtonWasPressed = false;
        AnyButtonIsPressed = false;
        for (int i = 0; i < held.Length; i++)
        {
            AnyButtonIsPressed |= held[i];
            AnyButtonWasPressed |= held[i] && !previous[i];
        }
        LeftStickChanged = LeftStick != oldLeft;
        RightStickChanged = RightStick != oldRight;
        DPadChanged = DPad != oldDPad;
        GaveInput = attached && (AnyButtonWasPressed || (LeftStickChanged && LeftStick != Vector2.Zero) || (RightStickChanged && RightStick != Vector2.Zero));
        return change;
    }

    internal void Reset()
    {
        attached = false;
        Name = "";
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
