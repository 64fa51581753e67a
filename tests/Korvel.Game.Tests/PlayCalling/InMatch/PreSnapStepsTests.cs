/*
 * Takes the hot route, motion, defensive hot route and shift steps from opening to closing and
 * checks what they leave on the players, the clocks and the snap. A test typically opens a step by
 * calling the window and then picks with number keys, whose meaning depends on the step that is
 * open: the same key may pick a player first and his route next. The order of the taps therefore
 * matters, as do the frames between them, which let one step give way to the next. Many tests end
 * by checking that the home controls are back, since a step that stays open would keep taking
 * keys.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.PlayCalling;
using Rig = Korvel.Tests.PlayCalling.InMatch.PreSnapRig;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>The pre-snap steps on real squads, driven by keys through the action layer as a user would.</summary>
public class PreSnapStepsTests
{
    [Fact]
    public void Receiver_buttons_run_from_the_offenses_left_and_leave_out_the_runs_ball_carrier()
    {
        // Both directions are tried because the offense's left lies at opposite ends of X.
        // Multiplying by dir puts the positions in the offense's own order: with a direction of
        // -1, spots at X 5 and 2 compare as -5 and -2, so the same test holds both ways.
        foreach (bool north in new[] { true, false })
        {
            using var rig = new Rig(offense: true, Rig.Run);
            rig.F.Spot(24f, north);
            // The rig has already called a play at its own spot, so the play is set up again after
            // the ball is moved, and the buttons are assigned after that to follow the new
            // positions.
            rig.F.Plays.SetupPlay(Rig.Run(rig.F.Library), rig.F.Plays.savedDefPlay!, false, false, 0);
            PreSnapReceivers.Assign(Game.View);
            int dir = Game.OffensiveFieldDirection, shown = 0;
            for (int i = 0; i < PreSnapReceivers.Count; i++)
            {
                if (!PreSnapReceivers.IsShown(i)) continue;
                shown++;
                var p = PreSnapReceivers.At(i)!;
                Assert.NotSame(Game.HandoffTarget, p);
                if (i > 0) Assert.True(PreSnapReceivers.At(i - 1)!.GetPlayStartPosition().X * dir <= p.GetPlayStartPosition().X * dir);
            }
            // The handoff target gets no button, which leaves four shown and the fifth, index 4,
            // empty.
            Assert.Equal(4, shown);
            Assert.False(PreSnapReceivers.IsShown(4));
        }
    }

    [Fact]
    public void A_hot_route_by_keys_takes_the_named_route_for_the_picked_receiver_and_the_snap_comes_back_fifty_frames_later()
    {
        using var rig = new Rig(offense: true);
        var lib = rig.F.Library;
        rig.Window.ShowHotRouteReceiverSelectControls();
        // The snap is held by the opening call itself, before a frame has run, so no snap can slip
        // in between.
        Assert.False(rig.F.Match.allowSnap);
        rig.F.Session.Step(2);
        Assert.True(rig.HotRoutes.IsSelectingReceiver() && PreSnapReceivers.IsShown(0));

        // Keys count from one and buttons from zero: Alpha1 picks the receiver at index 0. The
        // next Alpha1 falls in the route step and means the first route instead.
        rig.Tap(KeyCode.Alpha1);
        var receiver = PreSnapReceivers.At(0)!;
        Assert.Same(receiver, rig.HotRoutes.selectedReceiver);
        Assert.True(rig.Window.IsHotRouteControlVisible() && rig.HotRoutes.IsSelectingHotRoute());
        Assert.False(PreSnapReceivers.IsShown(0));
        // The first route depends on the receiver's side: at a positive X it is the in route,
        // otherwise the out route. The label and the route data are both checked against this one
        // value, so they cannot disagree unnoticed.
        bool right = receiver.GetPlayStartPosition().X > 0f;
        Assert.Equal(right ? "IN" : "OUT", rig.Window.hotRouteNames_Txt[0].Value);

        rig.Tap(KeyCode.Alpha1);
        Assert.Same(right ? lib.Rec_In5 : lib.Rec_Out5, receiver.GetPlayRouteData());
        Assert.Equal(PlayAssignment.PassRoute, receiver.playAssignment);
        int frames = rig.FramesUntilSnapAllowed();
        // Tap has already spent three frames when the counting starts, so the count may fall short
        // of the delay; the range allows five under and two over.
        Assert.InRange(frames, GUI_PrePlayWindow.SnapDelayAfterAdjustment - 5, GUI_PrePlayWindow.SnapDelayAfterAdjustment + 2);
        Assert.True(rig.Window.IsOffensiveControlVisible());
        Assert.False(rig.HotRoutes.IsSelectingReceiver() || rig.HotRoutes.IsSelectingHotRoute());
    }

    [Fact]
    public void On_a_run_a_hot_route_keeps_the_route_block_still_changes_it_and_a_hidden_button_does_nothing()
    {
        using var rig = new Rig(offense: true, Rig.Run);
        var lib = rig.F.Library;
        rig.Window.ShowHotRouteReceiverSelectControls();
        rig.F.Session.Step(2);
        // The fifth button is hidden on a run, so its key must neither pick a receiver nor end the
        // selection.
        rig.Tap(KeyCode.Alpha5);
        Assert.True(rig.HotRoutes.IsSelectingReceiver());
        Assert.Null(rig.HotRoutes.selectedReceiver);

        rig.Tap(KeyCode.Alpha1);
        var receiver = rig.HotRoutes.selectedReceiver!;
        // Held as a reference, so the Same check below shows that the very same route object
        // stayed in place.
        var called = receiver.GetPlayRouteData();
        // The fifth choice is the fly route, which a receiver on a pass play takes; on a run the
        // called route has to survive it.
        rig.Tap(KeyCode.Alpha5);
        Assert.Same(called, receiver.GetPlayRouteData());

        // Lets the first adjustment run out before the step is opened again for the second one.
        rig.F.Session.Step(60);
        rig.Window.ShowHotRouteReceiverSelectControls();
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Alpha1);
        // The seventh choice is the pass block. It is accepted on a run, which shows that the
        // refusal above concerns the route and not hot routes as a whole.
        rig.Tap(KeyCode.Alpha7);
        Assert.Same(lib.C_PassBlock, receiver.GetPlayRouteData());
    }

    [Fact]
    public void User_twos_hot_route_goes_through_his_own_window_to_its_end()
    {
        using var rig = new Rig(offense: false);
        // The mode is changed after the rig is built because the constructor sets PlayerVsAI. With
        // user one on defense, the offense and its hot routes fall to user two.
        PersistentData.SetGameMode(GameMode.PlayerVsPlayer);
        var second = PrePlayWindowTemplate.Create("Pre-Play P2", secondUser: true);
        second.Init(Player.Two);
        // Registered before it is shown, as the rig does for user one's window.
        GUI_PrePlayWindow.prePlayWindowP2 = second;
        second.ShowHomeWindow();
        rig.F.Session.Step(2);
        Assert.True(second.IsOffensiveControlVisible());

        second.ShowHotRouteReceiverSelectControls();
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Alpha1);
        Assert.True(second.IsHotRouteControlVisible());
        // Both windows work with the same HotRouteManager, so it is worth checking that the step
        // moved on in user two's window alone.
        Assert.False(rig.Window.IsHotRouteControlVisible());
        var receiver = rig.HotRoutes.selectedReceiver!;
        rig.Tap(KeyCode.Alpha5);
        Assert.Same(rig.F.Library.Rec_Fly, receiver.GetPlayRouteData());
        // Only the upper bound is close here; the lower bound of 1 rules out the -1 of a snap that
        // never came back.
        Assert.InRange(rig.FramesUntilSnapAllowed(), 1, GUI_PrePlayWindow.SnapDelayAfterAdjustment + 2);
        Assert.True(second.IsOffensiveControlVisible());
    }

    [Fact]
    public void Cancelling_a_hot_route_gives_back_a_stopped_game_clock_stopped_and_the_play_clock_running()
    {
        using var rig = new Rig(offense: true);
        // The clocks start in opposite states, so code that started both or stopped both on
        // cancelling would fail one of the checks at the end.
        TimeManager.SetRunGameClock(false);
        TimeManager.SetRunPlayClock(true);
        rig.Window.ShowHotRouteReceiverSelectControls();
        // Opening the step stops the play clock, which gives the cancel something to restore.
        Assert.False(TimeManager.IsPlayClockRunning());
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Escape);
        rig.F.Session.Step(2);
        Assert.False(TimeManager.IsGameClockRunning());
        Assert.True(TimeManager.IsPlayClockRunning());
        Assert.False(PreSnapReceivers.IsShown(0) || rig.HotRoutes.IsSelectingReceiver());
        Assert.True(rig.Window.IsOffensiveControlVisible());
    }

    [Fact]
    public void With_a_panel_over_the_home_controls_the_snap_keys_are_held_and_a_collapsed_window_lets_them_through()
    {
        using var rig = new Rig(offense: true);
        // The snap has to be open already, or the keys held back below would prove nothing about
        // the window.
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        // The strategy picker leaves the snap allowed: only the window holds it back.
        rig.Window.ShowTeamStrategyWindow();
        Assert.True(rig.F.Match.IsSnapAllowed());
        rig.Tap(KeyCode.Space);
        // O is pressed now and again after the collapse, so the same key is seen held back once
        // and let through once.
        rig.Tap(KeyCode.O);
        Assert.False(Game.IsPlayActive);

        rig.Window.CollapseWindow();
        rig.Tap(KeyCode.O);
        Assert.True(Game.IsPlayActive);
    }

    [Fact]
    public void In_pad_mode_the_bar_holds_no_selection_so_enter_snaps_rather_than_clicking_its_first_control()
    {
        using var rig = new Rig(offense: true);
        Engine.UI.EventSystem.Current!.InputSource = Korvel.Input.DeviceUiInputSource.Instance;
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");

        // What the match does on turning to pad mode.
        Korvel.Input.UiSelection.SelectFirstAvailable();
        // A selected control would take Enter as a click, so the selection must be empty for the
        // key to reach the snap.
        Assert.Null(Engine.UI.EventSystem.Current.CurrentSelectedGameObject);

        rig.Tap(KeyCode.Return);
        Assert.True(Game.IsPlayActive, "Enter snapped");
        // The play being active shows the snap; this shows that the same key press did not open
        // the hot route step as well.
        Assert.False(rig.Window.IsHotRouteReceiverSelectControlVisible());
    }

    [Fact]
    public void Motion_by_keys_sends_the_picked_player_to_the_highlighted_spot_when_the_spot_step_closes()
    {
        using var rig = new Rig(offense: true);
        rig.Window.ShowMotionReceiverSelectControls();
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Alpha1);
        var mover = rig.Motion.selectedPlayer!;
        Assert.True(rig.Window.IsMotionControlVisible() && rig.Motion.IsSelectingMotionPosition());
        var start = mover.GetPlayStartPosition();
        // The highlight starts on the spot where the player already stands, so one move to the
        // right must land on own + 1.
        int own = rig.Motion.playerMotionPositionIndex;
        Assert.Equal(start, rig.Motion.validMotionPositions[own]);
        // The leftmost player's spots run to his right.
        rig.Input.KeyDown(KeyCode.RightArrow);
        rig.F.Session.Step();
        rig.Input.KeyUp(KeyCode.RightArrow);
        rig.F.Session.Step(20);
        int picked = rig.Motion.playerMotionPositionIndex;
        Assert.Equal(own + 1, picked);
        // Copied out before the step closes, because closing it empties validMotionPositions.
        var spot = rig.Motion.validMotionPositions[picked];

        // Escape confirms here, unlike in the hot route step where it cancels: closing the spot
        // step is what sends the player off.
        rig.Tap(KeyCode.Escape);
        Assert.True(mover.isInMotion);
        // The start position takes the new spot at once, while the player himself is still on his
        // way and marked as in motion.
        Assert.Equal(spot.X, mover.GetPlayStartPosition().X, 3);
        Assert.Equal(spot.Z, mover.GetPlayStartPosition().Z, 3);
        rig.F.Session.Step(2);
        Assert.True(rig.Window.IsOffensiveControlVisible());
        Assert.Empty(rig.Motion.validMotionPositions);
        // He walks or is set on the spot in time, and then the snap is no longer held for him.
        Assert.True(rig.F.Session.StepUntil(() => !mover.isInMotion, PlayersManager.PlaceSteps + 60));
    }

    [Fact]
    public void After_a_motion_the_set_defenders_walk_to_their_new_spots_or_stay_set_within_two_yards()
    {
        using var rig = new Rig(offense: true);
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        // The defense has to be set before the motion, or a defender still on his way from earlier
        // would be counted among those it sent walking.
        Assert.All(Game.DefensivePlayers, d => Assert.True(d.reachedGoal));
        rig.Window.ShowMotionReceiverSelectControls();
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Alpha1);
        // The leftmost receiver goes across the formation.
        for (int i = 0; i < 6; i++)
        {
            rig.Input.KeyDown(KeyCode.RightArrow);
            rig.F.Session.Step();
            rig.Input.KeyUp(KeyCode.RightArrow);
            rig.F.Session.Step(20);
        }
        rig.Tap(KeyCode.Escape);
        Assert.True(rig.Motion.selectedPlayer!.isInMotion);

        const float twoYards = 2f * FieldManager.ONE_YARD;
        // The distance runs from where a defender stands to his new start position: above two
        // yards he has to walk, at two or less he stays set. ToList fixes the group now, since the
        // distances shrink during the walk and a query run later would lose its members.
        var walking = Game.DefensivePlayers.Where(d => Vector3Distance(d) > twoYards).ToList();
        // The checks on this group pass on an empty list, so an empty one must fail here.
        Assert.NotEmpty(walking);
        Assert.All(walking, d => Assert.False(d.reachedGoal));
        Assert.All(Game.DefensivePlayers.Except(walking), d => Assert.True(d.reachedGoal && d.HasPlayerReachedPlayStartPosition()));
        Assert.True(rig.F.Session.StepUntil(() => walking.All(d => d.reachedGoal), PlayersManager.PlaceSteps + 60), "the defenders reached their new spots");
        Assert.All(walking, d => Assert.True(Vector3Distance(d) < twoYards));

        static float Vector3Distance(PlayerAI d) => System.Numerics.Vector3.Distance(d.trans.Position, d.GetPlayStartPosition());
    }

    // The stick drives the pre-snap panels (the shift directions, the defensive hot routes), not the user's defender.
    [Theory]
    [InlineData("none", true)]
    [InlineData("shift", false)]
    [InlineData("hot route", false)]
    public void While_the_shift_panel_or_a_defensive_hot_route_choice_is_up_the_stick_leaves_the_defender_standing(string panel, bool moves)
    {
        using var rig = new Rig(offense: false);
        // The rig has no UserControlDriver of its own. The row without a panel shows that the
        // arrow does move the defender, which keeps the two standing cases from passing merely
        // because nothing drives him.
        new GameObject("User control").AddComponent<UserControlDriver>();
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        var mine = rig.F.Squads.userPlayerScript!;
        if (panel == "shift") rig.Window.ShowShiftPlayersControls();
        if (panel == "hot route")
        {
            rig.Window.ShowDefensivePlayerPositionSelect();
            // Alpha2 picks the group and Alpha1 the first defender in it, which leaves the choice
            // of assignment open while the arrow is held.
            rig.Tap(KeyCode.Alpha2);
            rig.Tap(KeyCode.Alpha1);
            Assert.True(rig.Defense.IsSelectingHotRoute());
        }
        rig.F.Session.Step(2);
        float x = mine.trans.Position.X;
        rig.Input.KeyDown(KeyCode.RightArrow);
        rig.F.Session.Step(30);
        rig.Input.KeyUp(KeyCode.RightArrow);
        // Only a change of more than 0.05 along X over the thirty frames counts as moving, so a
        // slight drift is not taken for control.
        Assert.Equal(moves, MathF.Abs(mine.trans.Position.X - x) > 0.05f);
    }

    [Theory]
    [InlineData(KeyCode.Alpha4, PlayAssignment.Blitz)]
    [InlineData(KeyCode.Alpha1, PlayAssignment.ZoneCoverage)]
    public void A_defensive_hot_route_by_keys_assigns_the_picked_linebacker_and_the_snap_waits_a_hundred_frames(KeyCode choice, PlayAssignment assignment)
    {
        using var rig = new Rig(offense: false);
        rig.Window.ShowDefensivePlayerPositionSelect();
        Assert.True(rig.Window.IsDefensivePositionSelectControlVisible());
        // The second key stands for group index 1, the value InGroup is asked about below.
        rig.Tap(KeyCode.Alpha2);
        Assert.True(rig.Window.IsDefensiveHotRouteReceiverSelectVisible() && rig.Defense.IsSelectingPlayer());
        Assert.All(rig.Defense.validPlayers, p => Assert.True(DefensiveHotRoutes.InGroup(1, p.formationPosition)));
        // The defenders are listed by rising X, so the number keys run along the line and Alpha1
        // means the one with the smallest X.
        for (int i = 1; i < rig.Defense.validPlayers.Count; i++)
            Assert.True(rig.Defense.validPlayers[i - 1].trans.Position.X <= rig.Defense.validPlayers[i].trans.Position.X);
        // Taken before the pick, because a later step may refill the list, as man coverage does
        // with receivers.
        var defender = rig.Defense.validPlayers[0];

        rig.Tap(KeyCode.Alpha1);
        Assert.True(rig.Window.IsDefensiveHotRouteControlVisible() && rig.Defense.IsSelectingHotRoute());
        rig.Tap(choice);
        Assert.Equal(assignment, defender.playAssignment);
        int frames = rig.FramesUntilSnapAllowed();
        // This adjustment has a delay constant of its own, checked with the same allowance as the
        // offense's hot route.
        Assert.InRange(frames, GUI_PrePlayWindow.SnapDelayAfterDefensiveHotRoute - 5, GUI_PrePlayWindow.SnapDelayAfterDefensiveHotRoute + 2);
        Assert.True(rig.Window.IsDefensiveControlVisible());
        Assert.False(rig.Defense.IsActive());
    }

    [Fact]
    public void Man_coverage_waits_for_the_receiver_and_keep_changes_nothing()
    {
        using var rig = new Rig(offense: false);
        rig.Window.ShowDefensivePlayerPositionSelect();
        rig.Tap(KeyCode.Alpha3);
        var back = rig.Defense.validPlayers[0];
        rig.Tap(KeyCode.Alpha1);
        // The fifth choice is man coverage, which needs a second pick: validPlayers now holds
        // offensive players, so the next Alpha1 names the receiver to cover.
        rig.Tap(KeyCode.Alpha5);
        Assert.True(rig.Defense.IsSelectingManCoverage() && rig.Window.IsDefensiveHotRouteReceiverSelectVisible());
        Assert.All(rig.Defense.validPlayers, p => Assert.Contains(p, Game.OffensivePlayers));
        var receiver = rig.Defense.validPlayers[0];
        rig.Tap(KeyCode.Alpha1);
        Assert.Equal(PlayAssignment.ManCoverage, back.playAssignment);
        // The pairing is stored on the receiver, while the defender carries only the assignment,
        // so both ends are checked.
        Assert.Same(back, receiver.coveringPlayer);
        rig.F.Session.Step(2);
        Assert.True(rig.Window.IsDefensiveControlVisible());

        rig.Window.ShowDefensivePlayerPositionSelect();
        rig.Tap(KeyCode.Alpha3);
        rig.Tap(KeyCode.Alpha1);
        // The seventh choice keeps what the defender has. He holds man coverage from the first
        // round, so a reset to the called assignment would show.
        rig.Tap(KeyCode.Alpha7);
        Assert.Equal(PlayAssignment.ManCoverage, back.playAssignment);
        rig.F.Session.Step(2);
        Assert.True(rig.Window.IsDefensiveControlVisible());
    }

    [Fact]
    public void A_line_shift_moves_the_line_closes_the_panel_and_rests_for_the_cooldown()
    {
        using var rig = new Rig(offense: false);
        // Puts the defenders in place by hand so that shifts can be allowed without waiting for
        // them to walk there.
        foreach (var p in Game.DefensivePlayers) p.atPlayPosition = true;
        rig.Shifts.SetAllowShifts();
        rig.F.Session.Step(10);
        Assert.True(rig.Shifts.allowShifts);
        rig.Window.ShowShiftPlayersControls();
        Assert.False(rig.F.Match.allowSnap);
        // A snapshot of the start positions in squad order; before[i] is compared later with the
        // defender at the same index.
        var before = Game.DefensivePlayers.Select(p => p.GetPlayStartPosition()).ToArray();

        // The group key and the direction go down in the same frame: Alpha1 names the line and the
        // arrow the way it moves.
        rig.Input.KeyDown(KeyCode.Alpha1);
        rig.Input.KeyDown(KeyCode.LeftArrow);
        rig.F.Session.Step();
        rig.Input.KeyUp(KeyCode.LeftArrow);
        rig.Input.KeyUp(KeyCode.Alpha1);
        Assert.Equal(4, rig.Shifts.matchedPlayers.Count);
        // The cooldown begins with the shift itself, so a second one is refused even before the
        // panel has closed.
        Assert.False(rig.Shifts.allowShifts);
        rig.F.Session.Step(2);
        Assert.True(rig.Window.IsDefensiveControlVisible());

        // In the cooldown the panel's buttons still drop the backs, but the linebackers' scatter waits.
        rig.Window.ShowShiftPlayersControls();
        rig.Window.SelectShiftGroup(1);
        rig.Window.SelectShift(0);
        Assert.DoesNotContain(Game.DefensivePlayers, p => TeamData.IsPosition_Linebacker(p.playerPosition) && rig.Shifts.ShiftIsRunning(p));
        rig.Window.ShowShiftPlayersControls();
        rig.Window.SelectShiftGroup(2);
        rig.Window.SelectShift(0);
        Assert.Contains(Game.DefensivePlayers, p => TeamData.IsPosition_DefensiveBack(p.playerPosition) && rig.Shifts.ShiftIsRunning(p));
        var backs = Game.DefensivePlayers.Where(p => TeamData.IsPosition_DefensiveBack(p.playerPosition)).ToHashSet();
        rig.F.Session.Step(30);
        // The backs are dropping at this point, but their drop runs in depth along Z, so a changed
        // X still tells the linemen from everyone else.
        for (int i = 0; i < before.Length; i++)
        {
            var p = Game.DefensivePlayers[i];
            bool lineman = p.formationPosition is Position.DE or Position.DT;
            Assert.Equal(lineman, Math.Abs(p.GetPlayStartPosition().X - before[i].X) > 0.01f);
        }
        Assert.False(rig.Shifts.allowShifts);
        // The cooldown still holds 33 frames after the shift, counting the frame that took the
        // keys, and must be over at 63.
        rig.F.Session.Step(30);
        Assert.True(rig.Shifts.allowShifts);
        // Depth is measured only once the drop has ended. The change in Z is multiplied by the
        // field direction, so deeper comes out positive whichever way the offense faces, and one
        // back more than 0.2 deeper is enough.
        Assert.True(rig.F.Session.StepUntil(() => !backs.Any(rig.Shifts.ShiftIsRunning), 120), "the drop ran its time");
        // Backs who shadow a receiver line up on him again; the others keep the deeper spot.
        Assert.Contains(Enumerable.Range(0, before.Length), i => backs.Contains(Game.DefensivePlayers[i])
            && (Game.DefensivePlayers[i].GetPlayStartPosition().Z - before[i].Z) * Game.OffensiveFieldDirection > 0.2f);
    }
}
