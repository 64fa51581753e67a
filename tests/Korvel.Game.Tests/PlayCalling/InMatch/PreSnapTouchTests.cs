/*
 * Works the pre-snap steps with a finger or the mouse and watches the on-screen buttons, the
 * camera and the shift panel's mark. TouchRig wraps a PreSnapRig and adds a camera and the touch
 * buttons; its Tap turns a button's centre into a screen point, so a hit depends on the real
 * layout. Tests of touch buttons first call TouchTheGrass, because those buttons show only while a
 * finger was the last input. Camera tests read Lift after a step opens or closes and compare it
 * with zero or with the pull-back height.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.Presentation;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>
/// The pre-snap steps' touch buttons driven by a scripted finger, the camera pulling back while the user picks on
/// the field, the shift panel's mark of the group picked with the pointer and the panel's defender switch.
/// </summary>
public class PreSnapTouchTests
{
    private sealed class TouchRig : IDisposable
    {
        public readonly PreSnapRig Rig;
        public readonly PreSnapTouchButtons Touch;
        public readonly CameraMovement Camera;

        public TouchRig(bool offense)
        {
            Rig = new PreSnapRig(offense);
            var eye = new GameObject("Match Camera");
            eye.AddComponent<Camera>().Tag = "MainCamera";
            Camera = eye.AddComponent<CameraMovement>();
            PreSnapAdjustments.HookCamera(Camera);
            Touch = new GameObject("Touch").AddComponent<PreSnapTouchButtons>();
            // The broadcast view from behind the offense, settled.
            for (int i = 0; i < 400; i++) Camera.FollowStep(0.02f);
            Rig.F.Session.Step();
        }

        public void Tap(RectTransform target)
        {
            // A centre that cannot be projected fails here, instead of letting the finger land
            // somewhere else and the test fail later for no clear reason.
            Assert.True(RectTransformUtility.LocalPointToScreenPoint(target, target.Rect.Center, out var at));
            Rig.Input.TouchAt(1, at);
            Rig.F.Session.Step();
            Rig.Input.TouchUp(1);
            // Three frames after the lift give the tap time to be taken and the next step time to
            // show its buttons.
            Rig.F.Session.Step(3);
        }

        public void Tap(Button button) => Tap(button.GameObject.GetComponent<RectTransform>()!);

        /// <summary>A finger put down and lifted away from every button: the screen is in touch use.</summary>
        public void TouchTheGrass()
        {
            Rig.Input.TouchAt(1, new Vector2(4f, Screen.Height - 4f));
            Rig.F.Session.Step();
            Rig.Input.TouchUp(1);
            Rig.F.Session.Step(2);
        }

        /// <summary>How far the camera's aim is lifted above its pre-snap view.</summary>
        public float Lift()
        {
            // The camera is stepped once so that its destination reflects the present step. Taking
            // away the target and the zoomed pre-snap view leaves only the extra offset: 0 in the
            // normal view, hotRouteCamAdj.Y when pulled back.
            Camera.FollowStep(0.02f);
            return (Camera.destination - Camera.target - Camera.ApplyCameraZoom(Camera.preSnapView)).Y;
        }

        public void Dispose() => Rig.Dispose();
    }

    public enum Leave { Key, MouseClick, PadButton }

    [Theory]
    [InlineData(Leave.Key)]
    [InlineData(Leave.MouseClick)]
    [InlineData(Leave.PadButton)]
    public void The_snap_button_shows_only_while_the_last_input_was_a_finger(Leave leave)
    {
        using var t = new TouchRig(offense: true);
        Assert.True(t.Rig.F.Session.StepUntil(() => t.Rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        // The snap is allowed but no finger has touched yet, so the button's later appearance can
        // only come from the touch.
        Assert.False(PreSnapTouchButtons.IsShown(t.Touch.snap_Btn));
        t.TouchTheGrass();
        Assert.True(PreSnapTouchButtons.IsShown(t.Touch.snap_Btn));

        // The key, click and pad button used here do not start the play. The closing check of
        // IsPlayActive depends on that: the button must go because the device changed, not because
        // the ball was snapped.
        switch (leave)
        {
            case Leave.Key:
                t.Rig.Tap(KeyCode.RightArrow);
                break;
            case Leave.MouseClick:
                t.Rig.Input.MoveMouse(new Vector2(4f, 4f));
                t.Rig.Input.MouseDown(MouseButton.Left);
                t.Rig.F.Session.Step();
                t.Rig.Input.MouseUp(MouseButton.Left);
                t.Rig.F.Session.Step();
                break;
            default:
                t.Rig.Input.ConnectPad(0, "Pad");
                t.Rig.F.Session.Step();
                t.Rig.Input.ButtonDown(0, GamepadButton.DPadLeft);
                t.Rig.F.Session.Step();
                t.Rig.Input.ButtonUp(0, GamepadButton.DPadLeft);
                t.Rig.F.Session.Step();
                break;
        }
        Assert.False(PreSnapTouchButtons.IsShown(t.Touch.snap_Btn));
        Assert.False(Game.IsPlayActive);
    }

    [Fact]
    public void A_touch_hot_route_picks_the_receiver_by_his_button_and_the_snap_button_comes_back_when_the_snap_may_come()
    {
        using var t = new TouchRig(offense: true);
        var window = t.Rig.Window;
        t.TouchTheGrass();
        window.ShowHotRouteReceiverSelectControls();
        t.Rig.F.Session.Step(2);
        // The screen is still in touch use, so the button is hidden because the open step holds
        // the snap.
        Assert.False(PreSnapTouchButtons.IsShown(t.Touch.snap_Btn));
        for (int i = 0; i < PreSnapReceivers.Count; i++)
            Assert.Equal(PreSnapReceivers.IsShown(i), PreSnapTouchButtons.IsShown(t.Touch.receiver_Btns[i]));

        // Button 1 sits over the offense's leftmost receiver, left of button 2.
        var left = t.Touch.receiver_Btns[0].GameObject.GetComponent<RectTransform>()!;
        var next = t.Touch.receiver_Btns[1].GameObject.GetComponent<RectTransform>()!;
        Assert.True(left.AnchoredPosition.X < next.AnchoredPosition.X);
        // The second receiver is chosen on purpose, since code that always took the first one
        // would pass with button 1.
        var receiver = PreSnapReceivers.At(1)!;
        t.Tap(t.Touch.receiver_Btns[1]);
        Assert.Same(receiver, t.Rig.HotRoutes.selectedReceiver);
        Assert.True(window.IsHotRouteControlVisible());
        Assert.All(t.Touch.receiver_Btns, b => Assert.False(PreSnapTouchButtons.IsShown(b)));

        // The fifth route button stands for the same choice as the key Alpha5, the fly.
        var fly = window.hotRouteControls_CG.Transform.Find("Route 5")!.GameObject.GetComponent<RectTransform>()!;
        t.Tap(fly);
        Assert.Same(t.Rig.F.Library.Rec_Fly, receiver.GetPlayRouteData());
        Assert.True(t.Rig.F.Session.StepUntil(() => t.Rig.F.Match.IsSnapAllowed(), 600), "the snap came back");
        // One more frame lets the touch buttons catch up with the snap that has just been allowed.
        t.Rig.F.Session.Step();
        Assert.True(window.IsOffensiveControlVisible());
        Assert.True(PreSnapTouchButtons.IsShown(t.Touch.snap_Btn));

        t.Tap(t.Touch.snap_Btn);
        Assert.True(Game.IsPlayActive);
    }

    [Fact]
    public void A_touch_on_a_receiver_picks_him_for_motion_and_a_touch_on_a_defender_opens_his_assignments()
    {
        // The two sides use separate blocks, so the first rig is disposed, and its window cleared
        // from the statics, before the second is built.
        using (var t = new TouchRig(offense: true))
        {
            t.TouchTheGrass();
            t.Rig.Window.ShowMotionReceiverSelectControls();
            t.Rig.F.Session.Step(2);
            var mover = PreSnapReceivers.At(0)!;
            t.Tap(t.Touch.receiver_Btns[0]);
            Assert.Same(mover, t.Rig.Motion.selectedPlayer);
            Assert.True(t.Rig.Window.IsMotionControlVisible() && t.Rig.Motion.IsSelectingMotionPosition());
        }
        using (var t = new TouchRig(offense: false))
        {
            t.TouchTheGrass();
            t.Rig.Window.ShowDefensivePlayerPositionSelect();
            t.Rig.Window.SelectDefensiveHotRoutePositionGroup(1);
            t.Rig.F.Session.Step(2);
            int offered = t.Rig.Defense.validPlayers.Count;
            // Two defenders are the least this test can use, since it taps the second; the upper
            // bound is the number of buttons there are.
            Assert.InRange(offered, 2, DefensiveHotRoutes.MaxButtons);
            // The offered defenders fill the buttons from the first on, and the rest stay hidden:
            // with three offered, indexes 0 to 2 show.
            for (int i = 0; i < DefensiveHotRoutes.MaxButtons; i++)
                Assert.Equal(i < offered, PreSnapTouchButtons.IsShown(t.Touch.defender_Btns[i]));
            var picked = t.Rig.Defense.validPlayers[1];
            t.Tap(t.Touch.defender_Btns[1]);
            // activePlayer is an index into validPlayers, not a squad slot, so the defender has to
            // be looked up through the list.
            Assert.Same(picked, t.Rig.Defense.validPlayers[t.Rig.Defense.activePlayer]);
            Assert.True(t.Rig.Window.IsDefensiveHotRouteControlVisible());
            Assert.All(t.Touch.defender_Btns, b => Assert.False(PreSnapTouchButtons.IsShown(b)));
        }
    }

    [Fact]
    public void The_camera_pulls_back_while_a_receiver_or_a_spot_is_picked_on_offense()
    {
        using var t = new TouchRig(offense: true);
        float pulled = t.Camera.hotRouteCamAdj.Y;
        // The base line: with only the home controls up, the aim has no extra height.
        Assert.Equal(0f, t.Lift(), 3);

        t.Rig.Window.ShowHotRouteReceiverSelectControls();
        t.Rig.F.Session.Step(2);
        Assert.Equal(pulled, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Alpha1);
        // With the receiver picked, the choice left is a route from the panel, so the camera comes
        // back down.
        Assert.Equal(0f, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Escape);

        t.Rig.Window.ShowMotionReceiverSelectControls();
        t.Rig.F.Session.Step(2);
        Assert.Equal(pulled, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Alpha1);
        // Unlike a route, the motion spot is picked on the field too, so the camera stays back
        // after the player is chosen.
        Assert.Equal(pulled, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Escape);
        t.Rig.F.Session.Step(2);
        Assert.Equal(0f, t.Lift(), 3);
    }

    [Fact]
    public void The_camera_pulls_back_while_a_defender_or_the_receiver_he_covers_is_picked()
    {
        using var t = new TouchRig(offense: false);
        float pulled = t.Camera.hotRouteCamAdj.Y;
        t.Rig.Window.ShowDefensivePlayerPositionSelect();
        t.Rig.F.Session.Step();
        // The group is chosen on the panel, so the camera waits until a single defender has to be
        // picked.
        Assert.Equal(0f, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Alpha3);
        Assert.Equal(pulled, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Alpha1);
        Assert.Equal(0f, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Alpha5);
        // Man coverage asks for a receiver on the field, which pulls the camera back a second
        // time.
        Assert.Equal(pulled, t.Lift(), 3);
        t.Rig.Tap(KeyCode.Alpha1);
        t.Rig.F.Session.Step(2);
        Assert.Equal(0f, t.Lift(), 3);
    }

    [Fact]
    public void The_shift_panel_marks_the_group_picked_with_the_pointer_and_opens_unmarked()
    {
        using var rig = new PreSnapRig(offense: false);
        rig.Window.ShowShiftPlayersControls();
        // -1 means that no group is marked.
        Assert.Equal(-1, rig.Window.MarkedShiftGroup());
        var linebackers = rig.Window.shiftControls_CG.Transform.Find("LBS")!.GameObject.GetComponent<RectTransform>()!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(linebackers, linebackers.Rect.Center, out var at));
        // The pointer gets a frame over the button before the press, so the click arrives at a
        // place the pointer has already reached.
        rig.Input.MoveMouse(at);
        rig.F.Session.Step();
        rig.Input.MouseDown(MouseButton.Left);
        rig.F.Session.Step();
        rig.Input.MouseUp(MouseButton.Left);
        rig.F.Session.Step();
        Assert.Equal(1, rig.Window.MarkedShiftGroup());
        // The mark on the panel and the manager's group are separate values, and a click has to
        // change both.
        Assert.Equal(1, rig.Shifts.panelGroup);
        rig.Window.SelectShiftGroup(2);
        Assert.Equal(2, rig.Window.MarkedShiftGroup());

        rig.Tap(KeyCode.Escape);
        // The last pick was group 2, so an unmarked panel here shows that closing and opening it
        // clears the mark.
        rig.Window.ShowShiftPlayersControls();
        Assert.Equal(-1, rig.Window.MarkedShiftGroup());
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 7)]
    [InlineData(7, 9)]
    [InlineData(9, 8)]
    [InlineData(8, 10)]
    [InlineData(10, -1)]
    public void The_switch_button_hands_user_one_the_next_defender(int holding, int next)
    {
        using var rig = new PreSnapRig(offense: false);
        // The rows follow the switching order, which is not numeric near its end: 6, 7, 9, 8, 10,
        // then -1, and from -1 back to 0. The click must lead to the slot named as next.
        rig.F.Squads.SetUserPlayer(holding);
        var button = rig.Window.defensiveControls_CG.Transform.Find("SWITCH")!.GameObject.GetComponent<RectTransform>()!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(button, button.Rect.Center, out var at));
        rig.Input.MoveMouse(at);
        rig.F.Session.Step();
        rig.Input.MouseDown(MouseButton.Left);
        rig.F.Session.Step();
        rig.Input.MouseUp(MouseButton.Left);
        rig.F.Session.Step();
        Assert.Equal(next, rig.F.Squads.userPlayerIndex);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_defender_switch_does_nothing_on_offense_or_while_cycling_is_held(bool offense, bool cycling)
    {
        using var rig = new PreSnapRig(offense);
        rig.F.Squads.SetUserPlayer(3);
        // Each row breaks one condition only: offense with cycling allowed, and defense with
        // cycling held. Either alone must leave slot 3 in place.
        rig.F.Squads.allowPlayerCycle = cycling;
        // Called directly, so the refusal has to come from the method itself and not from a button
        // that is hidden or out of reach.
        rig.Window.CycleDefensivePlayers();
        Assert.Equal(3, rig.F.Squads.userPlayerIndex);
    }
}
