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

    internal void Update(Gamepad? pad, bool readKeyboard)
    {
        wasHeld = IsPressed;
        consumed = false;
        float best = 0f;
        if (readKeyboard)
            foreach (var key in keys)
                if (Keyboard.GetKey(key) && !typedKeys[(int)key]) best = 1f;
        if (pad is { IsAttached: true })
            foreach (var control in controls)
                best = MathF.Max(best, PadControls.Read(pad, control));
        Value = best;
        IsPressed = best > PressThreshold;
    }

    /// <summary>
    /// A key that writes into a text entry: a letter, a digit of the main row or the numeric pad, Space, Backspace or
    /// Enter (which accepts the text).
    /// </summary>
    public static bool IsTypingKey(KeyCode key) =>
        key is >= KeyCode.A and <= KeyCode.Z or >= KeyCode.Alpha0 and <= KeyCode.Alpha9 or >= KeyCode.Keypad0 and <= KeyCode.Keypad9
            or KeyCode.Space or KeyCode.Backspace or KeyCode.Return or KeyCode.KeypadEnter;

    // Typing keys held since a text entry had them: they steer no action until released, so the Enter that accepts
    // a name does not also press what the closed keyboard uncovers.
    private static readonly bool[] typedKeys = new bool[Enum.GetValues<KeyCode>().Length + 1];

    /// <summary>Once a frame, before the actions: which typing keys the open text entry holds.</summary>
    internal static void TrackTypedKeys(bool typing)
    {
        // PERF: with no key held (every frame of a match the computer plays) no typing key can be.
        if (!Keyboard.AnyKey)
        {
            Array.Clear(typedKeys);
            return;
        }
        for (int k = 0; k < typedKeys.Length; k++)
        {
            var key = (KeyCode)k;
            if (!IsTypingKey(key)) continue;
            typedKeys[k] = Keyboard.GetKey(key) && (typing || typedKeys[k]);
        }
    }

    internal static void ResetTypedKeys() => Array.Clear(typedKeys);

    internal void Clear()
    {
        wasHeld = IsPressed = consumed = false;
        Value = 0f;
    }
}
