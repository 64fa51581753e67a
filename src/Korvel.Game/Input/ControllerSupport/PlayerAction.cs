using Korvel.Engine.Input;

namespace ControllerSupport;

/// <summary>
/// One named action of a user's set: bound to keys and pad controls, read as held, pressed this frame, released
/// this frame, or as a value from 0 to 1. Its set brings it up to date once per frame, right after the devices.
/// </summary>
public sealed class PlayerAction
{
    /// <summary>Value above which the action counts as held.</summary>
    public const float PressThreshold = 0.5f;

    private readonly List<KeyCode> keys = new(2);
    private readonly List<PadControl> controls = new(2);
    private bool wasHeld, consumed;

    internal PlayerAction(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<KeyCode> Keys => keys;

    public IReadOnlyList<PadControl> Controls => controls;

    public void AddBinding(KeyCode key) => keys.Add(key);

    public void AddBinding(PadControl control) => controls.Add(control);

    public float Value { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Pressed this frame, unless a window already acted on this press.</summary>
    public bool WasPressed => IsPressed && !wasHeld && !consumed;

    /// <summary>The press of this frame has been acted on: it reads as not pressed for the rest of the frame.</summary>
    public void Consume() => consumed = true;

    public bool WasReleased => !IsPressed && wasHeld;

    internal void Update(Gamepad? pad, bool readKeyboard, bool typing = false)
    {
        wasHeld = IsPressed;
        consumed = false;
        float best = 0f;
        if (readKeyboard)
            foreach (var key in keys)
                if (Keyboard.GetKey(key) && !(typing && IsTypingKey(key))) best = 1f;
        if (pad is { IsAttached: true })
            foreach (var control in controls)
                best = MathF.Max(best, PadControls.Read(pad, control));
        Value = best;
        IsPressed = best > PressThreshold;
    }

    /// <summary>A key that writes a character: a letter or a digit of the main row or the numeric pad.</summary>
    public static bool IsTypingKey(KeyCode key) =>
        key is >= KeyCode.A and <= KeyCode.Z or >= KeyCode.Alpha0 and <= KeyCode.Alpha9 or >= KeyCode.Keypad0 and <= KeyCode.Keypad9;

    internal void Clear()
    {
        wasHeld = IsPressed = consumed = false;
        Value = 0f;
    }
}
