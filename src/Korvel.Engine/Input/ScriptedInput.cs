using System.Numerics;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Input;

/// <summary>
/// Input from a script, for tests and headless runs. Calls change the held state at once (it lasts until changed);
/// <see cref="At"/> runs a step when frame N begins, so "press Space on frame 10" reads as pressed during frame 10.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly RawInputState state = new();
    private readonly SortedDictionary<int, List<Action<ScriptedInput>>> timeline = new();
    private readonly List<int> canceledFingers = new();

    /// <summary>Runs <paramref name="step"/> at the start of frame <paramref name="frame"/> (or of the next frame when that has passed).</summary>
    public ScriptedInput At(int frame, Action<ScriptedInput> step)
    {
        if (!timeline.TryGetValue(frame, out var steps)) timeline[frame] = steps = new List<Action<ScriptedInput>>();
        steps.Add(step);
        return this;
    }

    /// <summary>Holds a key from frame <paramref name="frame"/> for <paramref name="frames"/> frames.</summary>
    public ScriptedInput TapKey(KeyCode key, int frame, int frames = 1) =>
        At(frame, s => s.KeyDown(key)).At(frame + System.Math.Max(1, frames), s => s.KeyUp(key));

    /// <summary>Holds a pad button from frame <paramref name="frame"/> for <paramref name="frames"/> frames.</summary>
    public ScriptedInput TapButton(int slot, GamepadButton button, int frame, int frames = 1) =>
        At(frame, s => s.ButtonDown(slot, button)).At(frame + System.Math.Max(1, frames), s => s.ButtonUp(slot, button));

    public int PendingSteps
    {
        get
        {
            int n = 0;
            foreach (var steps in timeline.Values) n += steps.Count;
            return n;
        }
    }

    // ---- keyboard ----

    public void KeyDown(KeyCode key) => state.Keys[(int)key] = true;

    public void KeyUp(KeyCode key) => state.Keys[(int)key] = false;

    /// <summary>Text typed in the coming frame.</summary>
    public void Type(string text) => state.Text.Append(text);

    // ---- mouse ----

    public void MoveMouse(Vector2 position)
    {
        state.MousePresent = true;
        state.MousePosition = position;
    }

    public void MouseDown(MouseButton button)
    {
        state.MousePresent = true;
        state.MouseButtons[(int)button] = true;
    }

    public void MouseUp(MouseButton button) => state.MouseButtons[(int)button] = false;

    public void Scroll(Vector2 delta) => state.Scroll += delta;

    // ---- touches ----

    /// <summary>Puts a finger down or moves it.</summary>
    public void TouchAt(int fingerId, Vector2 position)
    {
        int i = FindFinger(fingerId);
        if (i < 0) state.Touches.Add(new RawTouch(fingerId, position));
        else state.Touches[i] = new RawTouch(fingerId, position);
    }

    public void TouchUp(int fingerId)
    {
        int i = FindFinger(fingerId);
        if (i >= 0) state.Touches.RemoveAt(i);
    }

    /// <summary>The system took the finger away (a call came in): it is reported cancelled, not ended.</summary>
    public void TouchCancel(int fingerId)
    {
        int i = FindFinger(fingerId);
        if (i < 0) return;
        state.Touches[i] = state.Touches[i] with { Canceled = true };
        canceledFingers.Add(fingerId);
    }

    // ---- pads ----

    public void ConnectPad(int slot, string name)
    {
        var pad = Pad(slot);
        pad.Clear();
        pad.Connected = true;
        pad.Name = name;
    }

    public void DisconnectPad(int slot) => Pad(slot).Clear();

    public void ButtonDown(int slot, GamepadButton button) => Pad(slot).Buttons[(int)button] = true;

    public void ButtonUp(int slot, GamepadButton button) => Pad(slot).Buttons[(int)button] = false;

    public void SetLeftStick(int slot, Vector2 value) => Pad(slot).LeftStick = value;

    public void SetRightStick(int slot, Vector2 value) => Pad(slot).RightStick = value;

    public void SetTriggers(int slot, float left, float right)
    {
        var pad = Pad(slot);
        pad.LeftTrigger = left;
        pad.RightTrigger = right;
    }

    // ---- source ----

    public void Poll(RawInputState target)
    {
        RunDueSteps(Time.FrameCount);
        Array.Copy(state.Keys, target.Keys, state.Keys.Length);
        target.Text.Append(state.Text);
        state.Text.Clear();
        target.MousePresent = state.MousePresent;
        target.MousePosition = state.MousePosition;
        Array.Copy(state.MouseButtons, target.MouseButtons, state.MouseButtons.Length);
        target.Scroll += state.Scroll;
        state.Scroll = Vector2.Zero;
        target.Touches.Clear();
        target.Touches.AddRange(state.Touches);
        foreach (var id in canceledFingers) TouchUp(id);
        canceledFingers.Clear();
        for (int i = 0; i < RawInputState.MaxGamepads; i++) state.Gamepads[i].CopyTo(target.Gamepads[i]);
    }

    private void RunDueSteps(int frame)
    {
        while (timeline.Count > 0)
        {
            int first = timeline.Keys.First();
            if (first > frame) break;
            var steps = timeline[first];
            timeline.Remove(first);
            foreach (var step in steps) step(this);
        }
    }

    private int FindFinger(int fingerId)
    {
        for (int i = 0; i < state.Touches.Count; i++)
            if (state.Touches[i].FingerId == fingerId) return i;
        return -1;
    }

    private RawGamepadState Pad(int slot)
    {
        if ((uint)slot >= RawInputState.MaxGamepads) throw new ArgumentOutOfRangeException(nameof(slot), $"Pad slots are 0..{RawInputState.MaxGamepads - 1}");
        return state.Gamepads[slot];
    }
}
