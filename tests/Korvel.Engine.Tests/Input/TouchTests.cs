/*
 * Follows scripted fingers through Touchscreen, one frame at a time, and checks the phase,
 * position and movement reported for each. A finger lives from Began through Stationary and Moved
 * to Ended or Canceled, stays listed for the frame of its last phase, and is gone on the next.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;

namespace Korvel.Engine.Tests.Input;

public class TouchTests
{
    [Fact]
    public void A_scripted_finger_begins_stays_moves_and_ends()
    {
        using var session = new HeadlessSession();
        // Frames without a scripted call leave the finger where it is, which makes frames 2 and 4
        // Stationary.
        var script = InputSystem.UseScript()
            .At(1, s => s.TouchAt(7, new Vector2(100, 200)))
            .At(3, s => s.TouchAt(7, new Vector2(130, 240)))
            .At(5, s => s.TouchUp(7));
        var phases = new List<TouchPhase?>();

        for (int i = 0; i < 6; i++)
        {
            session.Step();
            phases.Add(Touchscreen.TouchCount == 0 ? null : Touchscreen.GetTouch(0).Phase);
            // Index 2 is frame 3, where the finger goes from (100, 200) to (130, 240), a movement
            // of (30, 40).
            if (i == 2) Assert.Equal(new Vector2(30, 40), Touchscreen.GetTouch(0).DeltaPosition);
            if (i == 4) Assert.Equal(new Vector2(130, 240), Touchscreen.GetTouch(0).Position);
        }

        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null }, phases);
    }

    [Fact]
    public void Two_fingers_are_followed_apart_and_a_cancelled_one_is_not_ended()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();

        script.TouchAt(1, new Vector2(10, 10));
        session.Step();
        script.TouchAt(2, new Vector2(50, 50));
        session.Step();
        Assert.Equal(new[] { (1, TouchPhase.Stationary), (2, TouchPhase.Began) }, Touchscreen.Touches.Select(t => (t.FingerId, t.Phase)));

        // Cancelling finger 1 must not disturb finger 2, which moves up to index 0 only after the
        // cancelled one has had its frame.
        script.TouchCancel(1);
        session.Step();
        Assert.Equal(new[] { (1, TouchPhase.Canceled), (2, TouchPhase.Stationary) }, Touchscreen.Touches.Select(t => (t.FingerId, t.Phase)));
        session.Step();
        Assert.Equal(new[] { (2, TouchPhase.Stationary) }, Touchscreen.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void The_mouse_stands_in_for_a_finger_only_when_asked()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        script.MoveMouse(new Vector2(300, 20));
        script.MouseDown(MouseButton.Left);
        session.Step();
        Assert.Equal(0, Touchscreen.TouchCount);

        Touchscreen.MouseStandsInForFinger = true;
        session.Step();
        var touch = Assert.Single(Touchscreen.Touches);
        Assert.Equal((Touchscreen.MouseFingerId, TouchPhase.Began, new Vector2(300, 20)), (touch.FingerId, touch.Phase, touch.Position));

        script.MouseUp(MouseButton.Left);
        session.Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Touchscreen.Touches).Phase);
    }
}
