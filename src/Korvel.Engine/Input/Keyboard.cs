namespace Korvel.Engine.Input;

/// <summary>Every key: held, pressed this frame, released this frame; and the text typed this frame.</summary>
public static class Keyboard
{
    private static readonly bool[] held = new bool[InputCounts.Keys];
    private static readonly bool[] previous = new bool[InputCounts.Keys];

    public static bool GetKey(KeyCode key) => held[(int)key];

    public static bool GetKeyDown(KeyCode key) => held[(int)key] && !previous[(int)key];

    public static bool GetKeyUp(KeyCode key) => !held[(int)key] && previous[(int)key];

    public static bool AnyKey { get; private set; }

    public static bool AnyKeyDown { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public static string InputString { get; private set; } = "";

    /// <summary>Keys that went down this frame, in key order (no allocation once warmed up).</summary>
    public static IReadOnlyList<KeyCode> KeysDownThisFrame => keysDown;

    /// <summary>Keys that were let go this frame, in key order.</summary>
    public static IReadOnlyList<KeyCode> KeysUpThisFrame => keysUp;

    private static readonly List<KeyCode> keysDown = new();
    private static readonly List<KeyCode> keysUp = new();

    internal static void Update(RawInputState raw)
    {
        Array.Copy(held, previous, held.Length);
        Array.Copy(raw.Keys, held, held.Length);
        held[(int)KeyCode.None] = false;
        keysDown.Clear();
        keysUp.Clear();
        // PERF: most frames change no key; the whole keyboard is compared at once then.
        AnyKey = held.AsSpan(1).Contains(true);
        if (!held.AsSpan().SequenceEqual(previous))
        {
            for (int i = 1; i < held.Length; i++)
            {
                if (held[i] && !previous[i]) keysDown.Add((KeyCode)i);
                else if (!held[i] && previous[i]) keysUp.Add((KeyCode)i);
            }
        }
        AnyKeyDown = keysDown.Count > 0;
        InputString = raw.Text.Length == 0 ? "" : raw.Text.ToString();
    }

    internal static bool GaveInput => AnyKeyDown || InputString.Length > 0;

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(previous);
        keysDown.Clear();
        keysUp.Clear();
        AnyKey = AnyKeyDown = false;
        InputString = "";
    }
}
