/*
 * Drives on-screen buttons and a stick with scripted fingers, then reads the outcome from the
 * controls themselves and from the touch device they feed. The fields start a headless session and
 * a scripted input source, and the constructor adds a canvas and steps once before a test body
 * runs. xUnit builds a new instance for every test case, so the canvas and session belong to one
 * case and Dispose ends that session. A test queues input, steps the session so that the frame
 * loop picks it up, and then asserts; nothing is expected to change between steps.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

/// <summary>On-screen buttons and the stick played with scripted fingers (and the mouse standing in for one), read back through the touch device.</summary>
public sealed class OnScreenControlsTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();
    private readonly RectTransform root;

    public OnScreenControlsTests()
    {
        // One canvas unit is ten pixels of the 1280×720 headless screen.
        root = UiBuild.NewCanvas("Touch", new Vector2(128f, 72f)).RectTransform;
        session.Step();
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Turns canvas units into screen pixels, the inverse of the layout scale chosen in the
    /// constructor: (105, 15) becomes pixel (1050, 150).
    /// </summary>
    private static Vector2 Pixels(float x, float y) => new(x * 10f, y * 10f);

    /// <summary>
    /// Compares by distance because stick values come out of divisions and scaling; the message
    /// prints both vectors when they differ.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Pins the button's lower-left corner at (100, 10), so the default size covers 100..110 by
    /// 10..20 and (105, 15) is its middle.
    /// </summary>
    private OnScreenButton Button(GamepadButton? control, float size = 10f)
    {
        var rt = root.Child("Button").Place(TextAnchor.LowerLeft, new Vector2(size, size), new Vector2(100f, 10f));
        var button = rt.Add<OnScreenButton>();
        button.control = control;
        return button;
    }

    /// <summary>
    /// The ring covers 10..30 on both axes, which puts its centre at (20, 20) with a radius of 10.
    /// The finger positions in the stick tests are chosen around those numbers.
    /// </summary>
    private (OnScreenStick stick, RectTransform knob) Stick()
    {
        var ring = root.Child("Ring").Place(TextAnchor.LowerLeft, new Vector2(20f, 20f), new Vector2(10f, 10f));
        var knob = ring.Child("Knob").Place(TextAnchor.MiddleCenter, new Vector2(8f, 8f));
        var stick = ring.Add<OnScreenStick>();
        stick.knob = knob;
        return (stick, knob);
    }

    [Theory]
    [InlineData(GamepadButton.Action1)]
    [InlineData(GamepadButton.RightTrigger)]
    [InlineData(GamepadButton.LeftTrigger)]
    public void A_finger_on_a_button_holds_its_pad_control_until_it_lifts(GamepadButton control)
    {
        var button = Button(control);
        int presses = 0;
        button.Pressed += () => presses++;

        input.TouchAt(4, Pixels(105f, 15f));
        session.Step(2);
        Assert.True(InputSystem.TouchDevice.GetButton(control));
        Assert.Same(InputSystem.TouchDevice, InputSystem.ActiveDevice);
        Assert.Equal(1, presses);

        // Moving the held finger within the button must neither release it nor count as a second
        // press.
        input.TouchAt(4, Pixels(106f, 16f));
        session.Step(2);
        Assert.True(InputSystem.TouchDevice.GetButton(control));
        Assert.Equal(1, presses);

        input.TouchUp(4);
        session.Step(2);
        Assert.False(InputSystem.TouchDevice.GetButton(control));
    }

    /// <summary>
    /// Covers a button whose size is zero, as a way of hiding it. The finger at (101, 11) misses
    /// the zero-sized button but lies inside it once it grows to 10 by 10.
    /// </summary>
    [Fact]
    public void A_hidden_button_or_a_finger_sliding_onto_one_presses_nothing_and_hiding_a_held_button_lets_go()
    {
        var button = Button(GamepadButton.Action1, size: 0f);
        input.TouchAt(1, Pixels(101f, 11f));
        session.Step(2);
        Assert.False(InputSystem.TouchDevice.GetButton(GamepadButton.Action1));

        // Shown under a finger already down: only a finger that comes down on it counts.
        button.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(10f, 10f);
        session.Step(2);
        Assert.False(button.IsHeld);

        input.TouchUp(1);
        session.Step();
        // A different finger id makes this a new touch, which is what a press requires.
        input.TouchAt(2, Pixels(105f, 15f));
        session.Step(2);
        Assert.True(button.IsHeld);
        button.GameObject.GetComponent<RectTransform>()!.SizeDelta = Vector2.Zero;
        session.Step(2);
        Assert.False(button.IsHeld);
        Assert.False(InputSystem.TouchDevice.GetButton(GamepadButton.Action1));
    }

    /// <summary>
    /// The finger lands on the ring's centre, so the expected value is its offset divided by the
    /// radius of 10: at (25, 20) that is 5 / 10 = 0.5. At (60, 20) the offset is 40 and the value
    /// is cut to length 1.
    /// </summary>
    [Theory]
    [InlineData(25f, 20f, 0.5f, 0f)]
    [InlineData(20f, 10f, 0f, -1f)]
    [InlineData(60f, 20f, 1f, 0f)]
    public void The_stick_follows_its_finger_within_the_ring_and_centres_when_it_lifts(float toX, float toY, float x, float y)
    {
        var (stick, knob) = Stick();
        input.TouchAt(7, Pixels(20f, 20f));
        // This step lets the ring take the finger before it moves. Without it the first position
        // seen could be (60, 20), which is outside the ring.
        session.Step();
        input.TouchAt(7, Pixels(toX, toY));
        session.Step(2);
        Near(new Vector2(x, y), stick.Value);
        // The knob travels with the value times the radius, so it stops at the ring's edge even
        // when the finger goes on.
        Near(new Vector2(x, y) * 10f, knob.AnchoredPosition);
        // The touch device reads the same direction, through its dead zone.
        Assert.True(Vector2.Dot(Vector2.Normalize(InputSystem.TouchDevice.LeftStick), Vector2.Normalize(new Vector2(x, y))) > 0.999f);

        input.TouchUp(7);
        session.Step(2);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
        Assert.Equal(Vector2.Zero, InputSystem.TouchDevice.LeftStick);
    }

    [Fact]
    public void A_finger_that_comes_down_outside_the_ring_does_not_take_the_stick()
    {
        // The touch at (11, 11) is about 12.7 units from the centre, beyond the radius of 10. The
        // later move to (25, 20) would give 0.5 if the stick had taken the finger.
        var (stick, _) = Stick();
        // Inside the ring's square but outside its circle.
        input.TouchAt(7, Pixels(11f, 11f));
        session.Step();
        input.TouchAt(7, Pixels(25f, 20f));
        session.Step(2);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void The_mouse_standing_in_for_a_finger_drags_the_stick_on_the_touch_device()
    {
        var (stick, _) = Stick();
        Touchscreen.MouseStandsInForFinger = true;
        input.MoveMouse(Pixels(20f, 20f));
        session.Step();
        input.MouseDown(MouseButton.Left);
        session.Step();
        // Dragging along the ring's edge moves the mouse every frame while the stick stays at full tilt.
        for (int i = 0; i < 5; i++)
        {
            input.MoveMouse(Pixels(60f + i * 5f, 20f));
            session.Step();
        }
        // Real mouse movement must not take the active device away from the touch device while the
        // drag lasts.
        Assert.Same(InputSystem.TouchDevice, InputSystem.ActiveDevice);
        Near(new Vector2(1f, 0f), stick.Value);
        Near(new Vector2(1f, 0f), InputSystem.ActiveGamepad!.LeftStick);

        input.MouseUp(MouseButton.Left);
        session.Step(2);
        Assert.Equal(Vector2.Zero, InputSystem.TouchDevice.LeftStick);
    }
}
