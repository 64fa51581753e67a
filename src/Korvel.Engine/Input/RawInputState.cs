using System.Numerics;

namespace Korvel.Engine.Input;

/// <summary>One finger on the screen as a source reports it; a cancelled finger is reported once more, then dropped.</summary>
public record struct RawTouch(int FingerId, Vector2 Position, bool Canceled = false);

/// <summary>One pad slot as a source reports it.</summary>
public sealed class RawGamepadState
{
    public bool Connected;
    public string Name = "";
    public readonly bool[] Buttons = new bool[InputCounts.PadButtons];

    /// <summary>Sticks -1..1 with y up.</summary>
    public Vector2 LeftStick, RightStick;

    /// <summary>Triggers 0..1.</summary>
    public float LeftTrigger, RightTrigger;

    public void Clear()
    {
        Connected = false;
        Name = "";
        Array.Clear(Buttons);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }

    public void CopyTo(RawGamepadState other)
    {
        other.Connected = Connected;
        other.Name = Name;
        Array.Copy(Buttons, other.Buttons, Buttons.Length);
        other.LeftStick = LeftStick;
        other.RightStick = RightStick;
        other.LeftTrigger = LeftTrigger;
        other.RightTrigger = RightTrigger;
    }
}

/// <summary>
/// Everything the devices say at the start of a frame. Positions are screen pixels with the origin bottom-left and y
/// up. A source fills it whole each frame; typed text and scrolling are what happened since the last frame.
/// </summary>
public sealed class RawInputState
{
    public const int MaxGamepads = 4;

    public readonly bool[] Keys = new bool[InputCounts.Keys];
    public readonly System.Text.StringBuilder Text = new();
    public bool MousePresent;
    public Vector2 MousePosition;
    public readonly bool[] MouseButtons = new bool[InputCounts.MouseButtons];
    public Vector2 Scroll;
    public readonly List<RawTouch> Touches = new();
    public readonly RawGamepadState[] Gamepads = { new(), new(), new(), new() };

    /// <summary>Clears what only lasts one frame; held keys, buttons and positions stay until the source changes them.</summary>
    public void BeginFrame()
    {
        Text.Clear();
        Scroll = Vector2.Zero;
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Text.Clear();
        MousePresent = false;
        MousePosition = Vector2.Zero;
        Array.Clear(MouseButtons);
        Scroll = Vector2.Zero;
        Touches.Clear();
        foreach (var pad in Gamepads) pad.Clear();
    }
}

/// <summary>Where input comes from: the window's devices or a script.</summary>
public interface IInputSource
{
    /// <summary>Writes the devices' current state; called once a frame before any component runs.</summary>
    void Poll(RawInputState state);
}
