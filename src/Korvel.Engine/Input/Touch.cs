using System.Numerics;

namespace Korvel.Engine.Input;

/// <summary>One finger this frame, in screen pixels with the origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// Fingers on the screen with their phases, derived frame to frame: new fingers begin, fingers that moved or stayed
/// are moved or stationary, fingers that lifted end (reported one frame with their last position).
/// </summary>
public static class Touchscreen
{
    /// <summary>The finger id the mouse uses when it stands in for a finger.</summary>
    public const int MouseFingerId = 0;

    private static readonly List<Touch> touches = new();
    private static readonly Dictionary<int, Vector2> lastPositions = new();
    private static readonly Dictionary<int, Vector2> nextPositions = new();

    /// <summary>When true the left mouse button is a finger (id <see cref="MouseFingerId"/>) while it is held.</summary>
    public static bool MouseStandsInForFinger { get; set; }

    public static int TouchCount => touches.Count;

    public static IReadOnlyList<Touch> Touches => touches;

    public static Touch GetTouch(int index) => touches[index];

    internal static bool GaveInput { get; private set; }

    /// <summary>The mouse is a finger this frame (asked for, and its left button is held).</summary>
    internal static bool MouseIsFinger { get; private set; }

    internal static void Update(RawInputState raw)
    {
        touches.Clear();
        nextPositions.Clear();
        GaveInput = false;
        MouseIsFinger = false;
        foreach (var finger in raw.Touches) Track(finger.FingerId, finger.Position, finger.Canceled);
        if (MouseStandsInForFinger && raw.MousePresent && raw.MouseButtons[(int)MouseButton.Left] && !nextPositions.ContainsKey(MouseFingerId))
        {
            MouseIsFinger = true;
            Track(MouseFingerId, raw.MousePosition, canceled: false);
        }

        foreach (var (id, last) in lastPositions)
            if (!nextPositions.ContainsKey(id) && !Reported(id)) touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));

        lastPositions.Clear();
        foreach (var (id, position) in nextPositions) lastPositions[id] = position;
    }

    private static void Track(int id, Vector2 position, bool canceled)
    {
        if (Reported(id)) return;
        bool known = lastPositions.TryGetValue(id, out var last);
        if (canceled)
        {
            if (known) touches.Add(new Touch(id, position, position - last, TouchPhase.Canceled));
            return;
        }
        TouchPhase phase;
        if (!known)
        {
            phase = TouchPhase.Began;
            GaveInput = true;
        }
        else phase = position != last ? TouchPhase.Moved : TouchPhase.Stationary;
        touches.Add(new Touch(id, position, known ? position - last : Vector2.Zero, phase));
        nextPositions[id] = position;
    }

    private static bool Reported(int id)
    {
        foreach (var t in touches)
            if (t.FingerId == id) return true;
        return false;
    }

    internal static void Reset()
    {
        touches.Clear();
        lastPositions.Clear();
        nextPositions.Clear();
        MouseStandsInForFinger = false;
        GaveInput = false;
        MouseIsFinger = false;
    }
}
