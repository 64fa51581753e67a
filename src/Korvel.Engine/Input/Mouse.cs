/*
 * Turns the polled mouse state into per-frame values: Update keeps last frame's buttons beside the
 * new ones, so a press or release is a difference between the two and reads true for one frame.
 * InputSystem calls Update once a frame after polling its source, then reads GaveInput to choose
 * the active device.
 */
using System.Numerics;

namespace Korvel.Engine.Input;

/// <summary>The mouse in screen pixels, origin bottom-left, y up.</summary>
public static class Mouse
{
    private static readonly bool[] held = new bool[InputCounts.MouseButtons];
    private static readonly bool[] previous = new bool[InputCounts.MouseButtons];
    private static bool hadPosition;

    public static bool Present { get; private set; }

    public static Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Wheel movement this frame; y is the usual wheel, positive away from the user.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    /// <summary>Whether the pointer is drawn; the window applies it.</summary>
    public static bool CursorVisible { get; set; } = true;

    public static bool GetButton(MouseButton button) => held[(int)button];

    public static bool GetButtonDown(MouseButton button) => held[(int)button] && !previous[(int)button];

    public static bool GetButtonUp(MouseButton button) => !held[(int)button] && previous[(int)button];

    internal static bool GaveInput { get; private set; }

    internal static void Update(RawInputState raw)
    {
        // Must run before the new buttons are copied in; otherwise both arrays would match and no
        // press or release would show.
        Array.Copy(held, previous, held.Length);
        Array.Copy(raw.MouseButtons, held, held.Length);
        Present = raw.MousePresent;
        // Needs the old Position, so it comes before the assignment below. The first frame with a
        // mouse gives zero, not a jump.
        Delta = hadPosition && Present ? raw.MousePosition - Position : Vector2.Zero;
        hadPosition = Present;
        Position = raw.MousePosition;
        ScrollDelta = raw.Scroll;
        bool pressed = false;
        for (int i = 0; i < held.Length; i++) pressed |= held[i] && !previous[i];
        // Movement counts from one pixel a frame: (0.6, 0.6) has squared length 0.72 and is
        // ignored.
        GaveInput = Present && (pressed || ScrollDelta != Vector2.Zero || Delta.LengthSquared() >= 1f);
    }

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(previous);
        hadPosition = false;
        Present = false;
        Position = Delta = ScrollDelta = Vector2.Zero;
        CursorVisible = true;
        GaveInput = false;
    }
}
