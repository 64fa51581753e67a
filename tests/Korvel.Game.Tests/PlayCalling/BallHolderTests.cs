/*
 * Checks what changes when a man takes the ball: who counts as holder, whether possession turns
 * over, which assignments, bodies and statistics follow, and when a play ends by itself. Most
 * tests get a snapped play from Snapped, set the ball's state and then call SetBallHolder. That
 * order matters, because the state tells whether the same call means a snap, a catch, a kick or a
 * handoff. The static Game class shows the result for the current fixture. In the offensive list
 * slot 5 is the quarterback and slot 2 the center, while handOffTarget names the runner.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

public sealed class BallHolderTests
{
    /// <summary>A pass play set up and snapped, player one on offense.</summary>
    private static SquadsFixture Snapped(bool run = false)
    {
        // The caller owns the returned fixture and must dispose it, hence the using at each call.
        var f = new SquadsFixture();
        f.Spot(24f);
        var library = f.Library;
        var off = run ? library.GetPlayCategory_InsideRun(true)[0] : library.GetPlayCategory_ShortPass(true)[0];
        f.Plays.SetupPlay(off, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // Starts the play without giving anyone the ball; each test decides how it is taken.
        f.Plays.PlayActive = true;
        return f;
    }

    [Fact]
    public void The_quarterback_takes_the_snap_and_keeps_his_assignment_on_a_run()
    {
        using var f = Snapped(run: true);
        var qb = Game.OffensiveQB;
        // Read before he takes the ball, since the call under test could replace it.
        var assignment = qb.playAssignment;
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(qb);
        Assert.Same(qb, Game.BallHolder);
        Assert.Equal(assignment, qb.playAssignment);
        Assert.False(Game.IsTurnover);
        Assert.Same(qb, f.Squads.OffensivePlayerReference);
        Assert.Equal(BallState.PlayersHands, f.Ball.ballState);
        Assert.Equal(PlayerAI.ballHolderColliderRadius, qb.capCollider!.Radius);
    }

    [Fact]
    public void A_caught_pass_stops_the_other_receivers_pivoting_and_lets_the_catcher_pivot_and_turn()
    {
        using var f = Snapped();
        // Slots 6 to 10, the five men after the quarterback.
        var receivers = Game.OffensivePlayers.GetRange(6, 5);
        // Everyone starts able to pivot, so a man found unable to must have been stopped by the
        // catch.
        foreach (var r in receivers) r.SetAllowPivot(true);
        var catcher = receivers[1];
        catcher.allowRotation = false;
        f.Plays.ballWasThrown = true;
        f.Ball.SetBallState(BallState.InAirPass);

        f.Squads.SetBallHolder(catcher);

        foreach (var r in receivers) Assert.Equal(r == catcher, r.allowPivot);
    }

    [Theory]
    // On a run the back who takes the handoff turns freely; the quarterback holding the snap turns by his clip.
    [InlineData(true, 6, true)]
    [InlineData(true, 5, false)]
    // On a pass the quarterback with the snap turns freely too.
    [InlineData(false, 5, true)]
    public void Who_may_turn_once_he_has_the_ball(bool run, int slot, bool turns)
    {
        using var f = Snapped(run);
        // On a run the slot only tells quarterback from back: the real carrier is the play's
        // handoff target, whichever slot he stands in.
        var holder = run && slot != 5 ? f.Plays.handOffTarget! : Game.OffensivePlayers[slot];
        // Starts at the opposite of what is expected, so the check cannot pass on a value nobody
        // touched.
        holder.allowRotation = !turns;
        // The quarterback receives the ball out of the snap, the back out of another man's hands.
        f.Ball.SetBallState(slot == 5 ? BallState.InAirSnap : BallState.PlayersHands);

        f.Squads.SetBallHolder(holder);

        Assert.Equal(turns, holder.allowRotation);
        // The quarterback stands still with the ball; a back may pivot on his cuts.
        Assert.Equal(slot != 5, holder.allowPivot);
    }

    [Theory]
    // Yards from the runner going down, the way the defender faces (degrees off the runner).
    [InlineData(1.5f, 10f, true, false)]
    [InlineData(1.5f, 80f, false, true)]
    [InlineData(3f, 10f, false, false)]
    public void A_man_beside_a_runner_going_down_side_steps_him_or_stops(float yards, float offAngle, bool sideSteps, bool stops)
    {
        using var f = Snapped(run: true);
        var runner = f.Plays.handOffTarget!;
        f.Ball.SetBallState(BallState.PlayersHands);
        f.Squads.SetBallHolder(runner);
        // Marks the runner as going down while he is still the holder, the situation the avoidance
        // looks for.
        runner.isTackled = true;
        var defender = Game.DefensivePlayers[3];
        // Puts the defender straight up the field from the runner, so facing south is facing him
        // and the angle is measured from there.
        var at = runner.trans.Position + new Vector3(0f, 0f, yards * FieldManager.ONE_YARD);
        defender.trans.Position = at;
        // Facing the runner (south), turned off him by the angle.
        defender.trans.Rotation = Engine.Core.MathUtil.Euler(0f, 180f + offAngle, 0f);
        defender.allowRotation = true;

        defender.RunTackledPlayerAvoidance();

        Assert.Equal(sideSteps, defender.isPlayingAvoidance);
        // Either reaction ends the play for this defender; at three yards he is too far away and
        // carries on.
        Assert.Equal(sideSteps || stops, defender.playOver);
        // Stopping means that his target is the place he already stands on, while a side step
        // sends him somewhere else.
        if (stops) Assert.Equal(at, defender.target);
        else if (sideSteps) Assert.NotEqual(at, defender.target);
    }

    [Fact]
    public void An_interception_turns_the_ball_over_before_the_defender_becomes_the_holder()
    {
        using var f = Snapped();
        var defender = Game.DefensivePlayers[7];
        f.Ball.SetBallState(BallState.InAirPass);
        f.Squads.SetBallHolder(defender);
        Assert.True(Game.IsTurnover);
        Assert.Same(defender, Game.BallHolder);
        // The intercepting man becomes the defense's reference player, as the quarterback is the
        // offense's after a snap.
        Assert.Same(defender, f.Squads.DefensivePlayerReference);
        // The carrier's body narrows, whoever he is; the others keep the full one.
        Assert.Equal(PlayerAI.ballHolderColliderRadius, defender.capCollider!.Radius);
        Assert.Equal(PlayerAI.defaultColliderRadius, Game.DefensivePlayers[6].capCollider!.Radius);
        Assert.True(Game.OpenFieldRunnerExists);
        // The new carrier is given the route assignment and not one of the chasing or blocking
        // ones the others get.
        Assert.Equal(PlayAssignment.PassRoute, defender.playAssignment);
        // The statistics credit him with the pick and charge it to the passer.
        Assert.Equal(defender.indexOnTeam, f.Stats.PlayerIndex_Interception);
        Assert.Equal(defender.onUserTeam, f.Stats.WasUserInterception);
    }

    [Fact]
    public void On_a_turnover_the_old_offense_chases_the_new_carrier_and_the_old_defense_blocks_for_him()
    {
        using var f = Snapped();
        // Switched off first, so that finding them on again proves the turnover restores them for
        // the chase.
        foreach (var p in Game.OffensivePlayers) p.capCollider!.Enabled = false;
        var defender = Game.DefensivePlayers[7];
        f.Ball.SetBallState(BallState.InAirPass);
        f.Squads.SetBallHolder(defender);
        foreach (var p in Game.OffensivePlayers)
        {
            Assert.Equal(PlayAssignment.TackleBallCarrier, p.playAssignment);
            Assert.True(p.capCollider!.Enabled);
        }
        foreach (var p in Game.DefensivePlayers)
            if (p != defender) Assert.Equal(PlayAssignment.BlockByBallCarrier, p.playAssignment);
    }

    [Fact]
    public void The_kick_returners_blockers_block_once_the_returner_has_the_ball()
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        f.Spot(FieldManager.KICKOFF_LOCATION, north: true);
        f.Plays.SetupPlay(library.spc_kickoffMid, library.dspc_kickRetMid, false, false, 0);
        f.Plays.PlayActive = true;
        // The returner is found by his assignment, so the test holds wherever the formation puts
        // him.
        var returner = Game.DefensivePlayers.Find(p => p.playAssignment == PlayAssignment.PuntKickReceive)!;
        // Makes sure the return has such blockers before the kick, since they are the men whose
        // change is being tested.
        Assert.Contains(Game.DefensivePlayers, p => p.playAssignment == PlayAssignment.KickReturnBlocker);
        f.Ball.SetBallState(BallState.Kick);
        f.Squads.SetBallHolder(returner);
        // Taking a kick counts as a change of possession, just as an interception does.
        Assert.True(Game.IsTurnover);
        // Asks for any blocking assignment, because the blockers need not all share the same one.
        foreach (var p in Game.DefensivePlayers)
            if (p != returner) Assert.True(p.HasBlockingAssignment(), $"#{p.indexInFormation} has {p.playAssignment}");
        Assert.All(Game.OffensivePlayers, p => Assert.Equal(PlayAssignment.TackleBallCarrier, p.playAssignment));
    }

    // The center put on his spot takes the ball a second later, not before, and holds it in his right hand for the snap.
    [Fact]
    public void The_center_takes_the_ball_a_second_after_he_is_set_and_draws_it_into_his_right_hand()
    {
        // The last check measures the ball against the hand of a figure, so this fixture is asked
        // to build them.
        using var f = new SquadsFixture(figures: true);
        f.Spot(24f);
        f.Plays.SetupPlay(f.Library.GetPlayCategory_ShortPass(true)[0], (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Session.Step();
        var center = Game.OffensivePlayers[2];
        // The ball lies on its spot before the center is set, so he has something to pick up.
        f.Ball.trans.Position = new Vector3(0f, BallManager.BALL_ON_GROUND_HEIGHT, 24f);
        center.trans.Position = center.GetPlayStartPosition();
        center.PutPlayerInPlayStartPosition();
        // Taken right after he is set, so the wait is measured from that moment and not from the
        // set-up.
        float setAt = Korvel.Engine.Loop.Time.FrameTime;

        Assert.True(f.Session.StepUntil(() => f.Ball.ballState == BallState.InCentersHandsBeforeSnap, 300));
        // The ball changes state on a whole step, so the second is allowed a small margin; the
        // lower bound rules out taking it early.
        Assert.InRange(Korvel.Engine.Loop.Time.FrameTime - setAt, 0.98f, 1.05f);
        // Taking the ball and having it in the hand are separate: these steps give it time to be
        // drawn there.
        f.Session.Step(40);
        Assert.True(Vector3.Distance(f.Ball.trans.Position, center.rightHandFinger!.Position) < 0.02f, $"the ball at {f.Ball.trans.Position}, his hand at {center.rightHandFinger!.Position}");
    }

    // A punt in its flight that touches a man of the kicking side past the line is dead there, the receivers' ball;
    // one behind the line, or one touching a receiver, is that man's.
    [Theory]
    [InlineData(true, 20f, false)]
    [InlineData(true, -3f, true)]
    [InlineData(false, 20f, true)]
    public void A_punt_touching_a_man_of_the_kicking_side_past_the_line_is_downed_where_it_touched_him(bool kickingSide, float yardsPastTheLine, bool his)
    {
        using var f = new SquadsFixture();
        f.Spot(24f, north: true);
        f.Plays.SetupPlay(f.Library.spc_puntLeft, f.Library.dspc_puntReturnRight, false, false, 0);
        f.Plays.PlayActive = true;
        f.Ball.SetBallState(BallState.Kick);
        // The field runs north along z, so positive yards are past the line: 20 is downfield and
        // -3 is in the backfield.
        float z = 24f + yardsPastTheLine * FieldManager.ONE_YARD;
        f.Ball.trans.Position = new Vector3(1f, 1f, z);
        var man = kickingSide ? Game.OffensivePlayers[9] : Game.DefensivePlayers[9];
        // Man and ball share x and z, so the touch itself is certain and only his side and the
        // spot decide the outcome.
        man.trans.Position = new Vector3(1f, 0f, z);

        var touch = f.Ball.HandleBallCollidingWithPlayer(man, 80);

        // A downed punt reports Nothing because no one gains the ball, although the touch does end
        // the play.
        Assert.Equal(his ? BallTouch.Recovered : BallTouch.Nothing, touch);
        Assert.Same(his ? man : null, f.Squads.ballHolderScript);
        // A recovery leaves the ball in play, so the dead-ball checks below apply only to the
        // downed punt.
        if (his) return;
        Assert.True(f.Match.play.playOver);
        Assert.True(Game.IsTurnover);
        // The ball is dead where it was touched, not at the line or where it would have come down.
        Assert.Equal(z, f.Match.record.DeadBallSpot, 3);
    }

    [Fact]
    public void The_punter_taking_the_snap_leaves_the_returner_waiting_for_the_kick()
    {
        using var f = new SquadsFixture();
        f.Spot(FieldManager.SOUTH_GOAL_LINE + 30f * FieldManager.ONE_YARD, down: 4);
        var library = f.Library;
        f.Plays.SetupPlay(library.spc_puntProtect, library.dspc_puntReturnLeft, false, false, 0);
        f.Plays.PlayActive = true;
        var punter = Game.OffensivePlayers[6];
        // Confirms that slot 6 is the punter in this formation, since the test rests on it.
        Assert.Equal(Korvel.Teams.Position.P, punter.playerPosition);
        var returner = Game.DefensivePlayers.Find(p => p.playAssignment == PlayAssignment.PuntKickReceive)!;
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(punter);
        // The punter holds the ball but is no runner. Were he counted as one, the defense would
        // turn to chase him and the returner would leave his post.
        Assert.False(Game.OpenFieldRunnerExists);
        Assert.Equal(PlayAssignment.PuntKickReceive, returner.playAssignment);
    }

    [Fact]
    public void A_quarterback_past_the_line_on_a_pass_is_chased_by_every_defender_and_blocked_for_by_his_team()
    {
        using var f = Snapped();
        var qb = Game.OffensiveQB;
        f.Ball.SetBallState(BallState.InAirSnap);
        // He must hold the ball before he can become its runner.
        f.Squads.SetBallHolder(qb);
        ((IMatchSquads)f.Squads).QuarterbackBecomesRunner();
        Assert.True(Game.OpenFieldRunnerExists);
        // From here the play counts as a rushing attempt by the quarterback, even though a pass
        // was called.
        Assert.Equal(qb.indexOnTeam, f.Stats.PlayerIndex_RushAttempt);
        // On a play without a turnover the defense chases and the offense blocks, the reverse of
        // what follows an interception.
        Assert.All(Game.DefensivePlayers, p => Assert.Equal(PlayAssignment.TackleBallCarrier, p.playAssignment));
        Assert.All(Game.OffensivePlayers, p => Assert.Equal(PlayAssignment.BlockByBallCarrier, p.playAssignment));
    }

    [Fact]
    public void The_defense_is_told_of_a_designed_quarterback_run_when_he_takes_the_snap()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var library = f.Library;
        // Chosen by its specific type, because the first play of the category need not be a
        // designed run.
        var qbRun = library.GetPlayCategory_QBRun(true).First(p => p.GetPlayTypeSpecific() == PlayTypeSpecific.QB_Run);
        f.Plays.SetupPlay(qbRun, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Plays.PlayActive = true;
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(Game.OffensiveQB);
        // He need not cross the line first, as he must on a pass: taking the snap is enough.
        Assert.True(Game.OpenFieldRunnerExists);
    }

    [Fact]
    public void A_runner_who_took_the_handoff_turns_for_his_hole_once_he_has_the_ball()
    {
        using var f = Snapped(run: true);
        var runner = f.Plays.handOffTarget!;
        // The set-up locks his turning for the handoff's clip, which these bodies do not have to hand it back.
        Assert.False(runner.allowRotation);
        // The ball goes through the quarterback first, so the second call is a real handoff and
        // not a direct snap.
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(Game.OffensiveQB);
        f.Squads.SetBallHolder(runner);

        // Turning is handed back by the carrier's own step, so the test has to run one.
        runner.RunOffenseBH();

        Assert.True(runner.allowRotation);
    }

    [Fact]
    public void On_a_handoff_a_route_runner_stops_pressing_his_route_and_turns_blocker_a_moment_later()
    {
        using var f = Snapped(run: true);
        var runner = f.Plays.handOffTarget!;
        // Any man beyond slot 5 other than the runner will do, as the play may have given the ball
        // to one of them.
        var receiver = Game.OffensivePlayers.First(p => p != runner && p.indexInFormation > 5);
        // A run may give this man another assignment, so the route and its speed change are set by
        // hand.
        receiver.SetPlayAssignment(PlayAssignment.PassRoute);
        receiver.routeSpeedModifier = 0.3f;
        f.Ball.SetBallState(BallState.InAirSnap);
        f.Squads.SetBallHolder(Game.OffensiveQB);

        f.Squads.SetBallHolder(runner);

        // Only the speed change ends at once. The assignment is still the old one, and the pending
        // routine checked below is what turns him blocker later.
        Assert.Equal(PlayAssignment.PassRoute, receiver.playAssignment);
        Assert.Equal(0f, receiver.routeSpeedModifier);
        Assert.NotNull(receiver.receiverBlockingRoutine);
    }

    /// <summary>
    /// Whether somebody holds the ball decides the ending: a held ball is a tackle, a loose one an
    /// incomplete pass.
    /// </summary>
    [Theory]
    [InlineData(true, PlayEndType.Tackle)]
    [InlineData(false, PlayEndType.Incomplete)]
    public void A_play_that_nothing_ends_is_ended_where_the_ball_is_after_its_longest_time(bool held, PlayEndType expected)
    {
        using var f = Snapped();
        var qb = Game.OffensiveQB;
        if (held)
        {
            f.Ball.SetBallState(BallState.InAirSnap);
            f.Squads.SetBallHolder(qb);
        }
        // One step short of the limit the play must still go on, which pins down the exact step at
        // which it is cut off.
        f.Match.playTimer = PlayersManager.LongestPlaySteps - 1;
        ((IMatchSquads)f.Squads).RunActivePlay(true);
        Assert.True(Game.IsPlayActive);
        // The timer is set directly, so the test need not play thousands of steps to reach the
        // limit.
        f.Match.playTimer = PlayersManager.LongestPlaySteps;
        ((IMatchSquads)f.Squads).RunActivePlay(true);
        Assert.True(Game.IsPlayOver);
        Assert.Equal(expected, f.Match.play.playEndType);
    }

    [Fact]
    public void A_completed_pass_counts_the_completion_and_the_reception_and_the_receiver_pays_for_the_catch()
    {
        using var f = Snapped();
        var receiver = Game.OffensivePlayers[8];
        var data = f.Squads.userTeamData!.GetPlayer(receiver.indexOnTeam)!;
        // With no fitness the cost of a catch is the plain catchBallAmt, and starting from 100
        // makes the loss easy to read.
        data.Fitness = 0;
        data.Fatigue = 100;
        f.Ball.SetBallState(BallState.InAirPass);
        f.Squads.SetBallHolder(receiver);
        // One catch yields two entries, the completion for the passer and the reception for the
        // receiver.
        Assert.Equal(Game.OffensiveQB.indexOnTeam, f.Stats.PlayerIndex_QBCompletion);
        Assert.Equal(receiver.indexOnTeam, f.Stats.PlayerIndex_Reception);
        Assert.Equal(100 - FatigueManager.catchBallAmt, data.Fatigue);
        Assert.False(Game.IsTurnover);
    }

    [Fact]
    public void A_defender_touching_a_pitch_in_flight_does_not_take_it_but_the_handoff_target_does()
    {
        using var f = Snapped(run: true);
        // While this flag is set the ball is on its way to one man, and a defender's touch leaves
        // both holder and possession unchanged.
        f.Ball.toss = true;
        f.Squads.SetBallHolder(Game.DefensivePlayers[2]);
        Assert.Null(Game.BallHolder);
        Assert.False(Game.IsTurnover);
        var target = Game.HandoffTarget!;
        f.Squads.SetBallHolder(target);
        Assert.Same(target, Game.BallHolder);
        // The target taking the ball ends the pitch; a flag left on would keep other men from
        // taking the ball later.
        Assert.False(f.Ball.toss);
    }

    [Fact]
    public void Nobody_holds_the_ball_outside_a_play_or_for_slot_minus_one()
    {
        using var f = Snapped();
        f.Squads.SetBallHolder(Game.OffensiveQB);
        // Slot -1 is the way to clear the holder.
        f.Squads.SetBallHolder(-1, true);
        Assert.Null(Game.BallHolder);
        f.Plays.PlayActive = false;
        // The same call that worked during the play now has no effect, because the play is no
        // longer active.
        f.Squads.SetBallHolder(Game.OffensiveQB);
        Assert.Null(Game.BallHolder);
    }

    /// <summary>
    /// A flipped run looks up the negated action, so -10 takes the pose of 10 and 12 that of -12.
    /// Action 27 has the same pose either way round, and 3 shares the pose of 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(-10, 10, true)]
    [InlineData(12, -12, true)]
    [InlineData(27, 27, true)]
    [InlineData(3, 0, false)]
    public void A_flipped_run_takes_its_mirrors_handoff_pose_and_a_pass_keeps_its_own(int action, int poseOf, bool flippedRun)
    {
        var expected = PlayersManager.HandoffPose(poseOf);
        var pose = PlayersManager.HandoffPose(flippedRun ? -action : action);
        Assert.Equal(expected.offset, pose.offset);
        Assert.Equal(expected.rotation, pose.rotation);
    }

    [Fact]
    public void Drop_backs_kneels_spikes_and_the_keeper_hold_the_ball_in_the_neutral_pose()
    {
        // Both signs are listed for the actions that can be flipped, so mirroring must not bring
        // in an offset either.
        foreach (int action in new[] { 0, 1, 5, 6, 7, 28, -6, -7, -28 })
            Assert.Equal((Vector3.Zero, Quaternion.Identity), PlayersManager.HandoffPose(action));
    }
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 114)]
    public void A_caught_pass_ends_the_catch_clip_of_the_defender_who_went_for_it(bool thrown, int clipAfter)
    {
        using var f = Snapped();
        var receiver = Game.OffensivePlayers[8];
        var defender = Game.DefensivePlayers[8];
        // He went for the ball beside the receiver; his clip would keep him from tackling the man who caught it.
        defender.trans.Position = receiver.trans.Position + new Vector3(0.5f, 0f, 0f);
        // Puts him in a catch clip whose number is not 0, so the two rows can be told apart: 0
        // when the clip was ended, 114 when it was left running.
        defender.SetCatchAnimation((CatchAnimation)114);
        // Both marks go together with the ball's state on the next line. In the second row the
        // receiver picks up a ball from the ground, which is no catch, and the defender's clip
        // goes on.
        f.Match.play.ballWasThrown = f.Match.play.ballWasThrownKickedOrHandedOff = thrown;
        f.Ball.SetBallState(thrown ? BallState.InAirPass : BallState.OnGround);
        f.Squads.SetBallHolder(receiver);
        Assert.Equal(clipAfter, defender.CatchAnimationInt);
    }
}
