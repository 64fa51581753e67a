using System.Numerics;

namespace Korvel.Engine.UI;

/// <summary>
/// What the event system reads each frame. The input layer of the game fills its own (pads, named actions,
/// touches); without one the event system reads <see cref="UiRawInput"/>, which the window backend feeds.
/// Positions are window pixels with the origin bottom-left.
/// </summary>
public interface IUiInputSource
{
    /// <summary>A pointer (mouse, or a finger while it touches) exists this frame.</summary>
    bool PointerAvailable { get; }

    Vector2 PointerPosition { get; }

    /// <summary>The primary button or finger is down.</summary>
    bool PointerHeld { get; }

    bool PointerPressedThisFrame { get; }

    bool PointerReleasedThisFrame { get; }

    /// <summary>Wheel notches this frame; +y scrolls content up (wheel away from the user).</summary>
    Vector2 ScrollDelta { get; }

    /// <summary>Navigation, each axis -1..1 (arrow keys, d-pad, stick); +y is up.</summary>
    Vector2 NavigationAxis { get; }

    bool SubmitPressed { get; }

    bool CancelPressed { get; }
}

[Flags]
public enum UiKeys
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    Submit = 16,
    Cancel = 32,
}

/// <summary>The smallest raw input the UI needs: mouse and a few keys, written once per frame by the backend (or a test).</summary>
public static class UiRawInput
{
    private static bool mouseHeld, mouseWasHeld;
    private static UiKeys keysHeld, keysWereHeld;

    public static bool MousePresent { get; private set; }

    public static Vector2 MousePosition { get; private set; }

    public static Vector2 Wheel { get; private set; }

    public static bool MouseHeld => mouseHeld;

    public static bool MousePressed => mouseHeld && !mouseWasHeld;

    public static bool MouseReleased => !mouseHeld && mouseWasHeld;

    public static UiKeys KeysHeld => keysHeld;

    public static UiKeys KeysPressed => keysHeld & ~keysWereHeld;

    /// <summary>The mouse this frame: window pixels, origin bottom-left.</summary>
    public static void SetMouse(bool present, Vector2 position, bool primaryHeld, Vector2 wheel)
    {
        MousePresent = present;
        MousePosition = position;
        mouseWasHeld = mouseHeld;
        mouseHeld = primaryHeld;
        Wheel = wheel;
    }

    public static void SetKeys(UiKeys held)
    {
        keysWereHeld = keysHeld;
        keysHeld = held;
    }

    public static void Reset()
    {
        MousePresent = false;
        MousePosition = default;
        Wheel = default;
        mouseHeld = mouseWasHeld = false;
        keysHeld = keysWereHeld = UiKeys.None;
    }
}

/// <summary>Reads <see cref="UiRawInput"/>: the left mouse button, the wheel, arrows, Enter/Space and Escape/Backspace.</summary>
public sealed class DefaultUiInputSource : IUiInputSource
{
    public static readonly DefaultUiInputSource Instance = new();

    public bool PointerAvailable => UiRawInput.MousePresent;
    public Vector2 PointerPosition => UiRawInput.MousePosition;
    public bool PointerHeld => UiRawInput.MouseHeld;
    public bool PointerPressedThisFrame => UiRawInput.MousePressed;
    public bool PointerReleasedThisFrame => UiRawInput.MouseReleased;
    public Vector2 ScrollDelta => UiRawInput.Wheel;

    public Vector2 NavigationAxis
    {
        get
        {
            var k = UiRawInput.KeysHeld;
            float x = ((k & UiKeys.Right) != 0 ? 1f : 0f) - ((k & UiKeys.Left) != 0 ? 1f : 0f);
            float y = ((k & UiKeys.Up) != 0 ? 1f : 0f) - ((k & UiKeys.Down) != 0 ? 1f : 0f);
            return new Vector2(x, y);
        }
    }

    public bool SubmitPressed => (UiRawInput.KeysPressed & UiKeys.Submit) != 0;
    public bool CancelPressed => (UiRawInput.KeysPressed & UiKeys.Cancel) != 0;
}
