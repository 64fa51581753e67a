using System.Numerics;

namespace Korvel.Engine.Input;

/// <summary>A direction of menu navigation.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}

/// <summary>
/// What the UI event system reads: one pointer (the mouse, or the first finger), navigation from the arrow keys,
/// the d-pad and the left stick, submit and cancel, and typed text. Positions are screen pixels, origin bottom-left.
/// </summary>
public interface IUiInput
{
    bool PointerPresent { get; }

    Vector2 PointerPosition { get; }

    bool PointerPressedThisFrame { get; }

    bool PointerHeld { get; }

    bool PointerReleasedThisFrame { get; }

    Vector2 Scroll { get; }

    /// <summary>The navigation axes, -1..1 each, y up.</summary>
    Vector2 Navigation { get; }

    /// <summary>The direction whose key or button went down this frame, else None.</summary>
    MoveDirection NavigationPressed { get; }

    bool SubmitPressed { get; }

    bool CancelPressed { get; }

    string TextTyped { get; }
}

/// <summary>
/// The usual desktop and pad mapping: arrows, the d-pad and the left stick navigate; Return, Space and pad action 1
/// submit; Escape and pad action 2 cancel. The first finger is the pointer when no mouse button is held.
/// </summary>
public sealed class StandardUiInput : IUiInput
{
    /// <summary>Stick travel that counts as a navigation press.</summary>
    public const float StickPressPoint = 0.5f;

    public static StandardUiInput Instance { get; } = new();

    private bool FingerIsPointer => Touchscreen.TouchCount > 0 && !Mouse.GetButton(MouseButton.Left) && !Mouse.GetButtonUp(MouseButton.Left);

    public bool PointerPresent => Mouse.Present || Touchscreen.TouchCount > 0;

    public Vector2 PointerPosition => FingerIsPointer ? Touchscreen.GetTouch(0).Position : Mouse.Position;

    public bool PointerPressedThisFrame => FingerIsPointer ? Touchscreen.GetTouch(0).Phase == TouchPhase.Began : Mouse.GetButtonDown(MouseButton.Left);

    public bool PointerHeld => FingerIsPointer ? Touchscreen.GetTouch(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled) : Mouse.GetButton(MouseButton.Left);

    public bool PointerReleasedThisFrame => FingerIsPointer ? Touchscreen.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled : Mouse.GetButtonUp(MouseButton.Left);

    public Vector2 Scroll => Mouse.ScrollDelta;

    public Vector2 Navigation
    {
        get
        {
            float x = Axis(KeyCode.RightArrow, KeyCode.LeftArrow), y = Axis(KeyCode.UpArrow, KeyCode.DownArrow);
            foreach (var pad in InputSystem.Gamepads)
            {
                x += pad.DPad.X + pad.LeftStick.X;
                y += pad.DPad.Y + pad.LeftStick.Y;
            }
            return new Vector2(System.Math.Clamp(x, -1f, 1f), System.Math.Clamp(y, -1f, 1f));
        }
    }

    public MoveDirection NavigationPressed
    {
        get
        {
            if (Keyboard.GetKeyDown(KeyCode.LeftArrow)) return MoveDirection.Left;
            if (Keyboard.GetKeyDown(KeyCode.RightArrow)) return MoveDirection.Right;
            if (Keyboard.GetKeyDown(KeyCode.UpArrow)) return MoveDirection.Up;
            if (Keyboard.GetKeyDown(KeyCode.DownArrow)) return MoveDirection.Down;
            foreach (var pad in InputSystem.Gamepads)
            {
                if (pad.GetButtonDown(GamepadButton.DPadLeft)) return MoveDirection.Left;
                if (pad.GetButtonDown(GamepadButton.DPadRight)) return MoveDirection.Right;
                if (pad.GetButtonDown(GamepadButton.DPadUp)) return MoveDirection.Up;
                if (pad.GetButtonDown(GamepadButton.DPadDown)) return MoveDirection.Down;
                if (pad.LeftStickChanged) { var d = StickPress(pad); if (d != MoveDirection.None) return d; }
            }
            return MoveDirection.None;
        }
    }

    public bool SubmitPressed
    {
        get
        {
            if (Keyboard.GetKeyDown(KeyCode.Return) || Keyboard.GetKeyDown(KeyCode.KeypadEnter) || Keyboard.GetKeyDown(KeyCode.Space)) return true;
            foreach (var pad in InputSystem.Gamepads)
                if (pad.GetButtonDown(GamepadButton.Action1)) return true;
            return false;
        }
    }

    public bool CancelPressed
    {
        get
        {
            if (Keyboard.GetKeyDown(KeyCode.Escape)) return true;
            foreach (var pad in InputSystem.Gamepads)
                if (pad.GetButtonDown(GamepadButton.Action2)) return true;
            return false;
        }
    }

    public string TextTyped => Keyboard.InputString;

    private static float Axis(KeyCode positive, KeyCode negative) => (Keyboard.GetKey(positive) ? 1f : 0f) - (Keyboard.GetKey(negative) ? 1f : 0f);

    /// <summary>The stick crossed the press point this frame: the dominant axis gives the direction.</summary>
    private static MoveDirection StickPress(Gamepad pad)
    {
        var v = pad.LeftStick;
        // Only the frame it crosses counts; repeats while held are the event system's business.
        if (v.Length() < StickPressPoint || pad.LeftStickLastFrame.Length() >= StickPressPoint) return MoveDirection.None;
        return System.Math.Abs(v.X) >= System.Math.Abs(v.Y)
            ? (v.X > 0 ? MoveDirection.Right : MoveDirection.Left)
            : (v.Y > 0 ? MoveDirection.Up : MoveDirection.Down);
    }
}
