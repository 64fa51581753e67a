using Korvel.Engine.Loop;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Input;

/// <summary>
/// Reads the input source once a frame, before any component runs, and updates the keyboard, mouse, touches and
/// the four pad slots; tracks the active device (the last one that gave input).
/// </summary>
public static class InputSystem
{
    private static readonly RawInputState raw = new();
    private static readonly Gamepad[] slots = { new(0), new(1), new(2), new(3) };
    private static readonly List<Gamepad> attached = new();
    private static IInputSource? source;
    private static readonly RawGamepadState touchControls = new() { Connected = true, Name = "Touch" };

    // The loop runs Update first in every frame (LoopPhase.Input).
    static InputSystem() => GameLoop.Resetting += Reset;

    /// <summary>Where input comes from; the window sets its devices, tests a <see cref="ScriptedInput"/>. Null reads nothing.</summary>
    public static IInputSource? Source
    {
        get => source;
        set => source = value;
    }

    /// <summary>Installs a fresh script as the source and returns it.</summary>
    public static ScriptedInput UseScript()
    {
        var script = new ScriptedInput();
        source = script;
        return script;
    }

    public static InputDevice ActiveDevice { get; private set; } = InputDevice.Null;

    /// <summary>The on-screen controls' device: read like a pad; active once a finger touches the screen.</summary>
    public static Gamepad TouchDevice { get; } = Gamepad.CreateTouchDevice();

    /// <summary>What the on-screen buttons and stick set; the touch device reads it each frame.</summary>
    public static RawGamepadState TouchControls => touchControls;

    /// <summary>Raised when another device gives input, or the active pad is unplugged.</summary>
    public static event Action<InputDevice>? ActiveDeviceChanged;

    public static event Action<Gamepad>? GamepadAttached;

    public static event Action<Gamepad>? GamepadDetached;

    /// <summary>The four pad slots, attached or not.</summary>
    public static IReadOnlyList<Gamepad> GamepadSlots => slots;

    /// <summary>The attached pads in slot order.</summary>
    public static IReadOnlyList<Gamepad> Gamepads => attached;

    /// <summary>The pad that gave input last, or null when the active device is no pad.</summary>
    public static Gamepad? ActiveGamepad => ActiveDevice as Gamepad;

    internal static void Update()
    {
        raw.BeginFrame();
        source?.Poll(raw);

        Keyboard.Update(raw);
        Mouse.Update(raw);
        Touchscreen.Update(raw);

        InputDevice active = ActiveDevice;
        if (Keyboard.GaveInput) active = InputDevice.Keyboard;
        // A mouse that stands in for a held finger drags on the touch device, not as the mouse.
        if (Mouse.GaveInput) active = Touchscreen.MouseIsFinger ? TouchDevice : InputDevice.Mouse;
        TouchDevice.Update(touchControls);
        if (Touchscreen.GaveInput || TouchDevice.GaveInput) active = TouchDevice;

        bool attachedChanged = false;
        for (int i = 0; i < slots.Length; i++)
        {
            var pad = slots[i];
            int change = pad.Update(raw.Gamepads[i]);
            if (change > 0)
            {
                attachedChanged = true;
                Debug.Log($"[Input] Update: gamepad attached in slot {pad.Slot + 1}: \"{pad.Name}\", style {pad.Style}");
                GamepadAttached?.Invoke(pad);
            }
            else if (change < 0)
            {
                attachedChanged = true;
                Debug.Log($"[Input] Update: gamepad detached from slot {pad.Slot + 1}: \"{pad.Name}\"");
                if (active == pad) active = InputDevice.Null;
                GamepadDetached?.Invoke(pad);
            }
            if (pad.GaveInput) active = pad;
        }
        if (attachedChanged)
        {
            attached.Clear();
            foreach (var pad in slots)
                if (pad.IsAttached) attached.Add(pad);
        }

        if (active != ActiveDevice)
        {
            ActiveDevice = active;
            ActiveDeviceChanged?.Invoke(active);
        }
    }

    private static void Reset()
    {
        if (source is ScriptedInput) source = null;
        raw.Clear();
        Keyboard.Reset();
        Mouse.Reset();
        Touchscreen.Reset();
        foreach (var pad in slots) pad.Reset();
        touchControls.Clear();
        touchControls.Connected = true;
        touchControls.Name = "Touch";
        TouchDevice.Reset();
        attached.Clear();
        ActiveDevice = InputDevice.Null;
        ActiveDeviceChanged = null;
        GamepadAttached = null;
        GamepadDetached = null;
    }
}
