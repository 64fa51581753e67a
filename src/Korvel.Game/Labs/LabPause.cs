using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;

namespace Korvel.Labs;

/// <summary>
/// The developer's pause the lab toggles ask for at a collision or at the start of a block or tackle: time stands
/// still (no fixed steps run) until a key, a mouse button or a pad button is pressed.
/// </summary>
public static class LabPause
{
    public static bool IsPaused { get; private set; }

    private static float resumeScale = 1f;

    public static void Request()
    {
        if (IsPaused) return;
        IsPaused = true;
        resumeScale = Time.TimeScale > 0f ? Time.TimeScale : 1f;
        Time.TimeScale = 0f;
        Debug.Log("[LabPause] Request: paused; press any key to go on");
    }

    public static void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Time.TimeScale = resumeScale;
    }

    /// <summary>Once a frame: the first press of anything after the pause lets time run again.</summary>
    public static void ResumeOnAnyInput()
    {
        if (IsPaused && (Keyboard.AnyKeyDown || AnyMouseButtonDown() || AnyPadButtonDown())) Resume();
    }

    private static bool AnyMouseButtonDown() => Mouse.GetButtonDown(MouseButton.Left) || Mouse.GetButtonDown(MouseButton.Right);

    private static bool AnyPadButtonDown()
    {
        var pads = InputSystem.Gamepads;
        for (int i = 0; i < pads.Count; i++)
            if (pads[i].AnyButtonWasPressed) return true;
        return false;
    }

    internal static void ResetStatics()
    {
        IsPaused = false;
        resumeScale = 1f;
    }
}
