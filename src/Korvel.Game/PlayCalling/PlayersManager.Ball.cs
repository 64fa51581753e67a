using System.Collections;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.PlayCalling;

public sealed partial class PlayersManager
{
    public void SetBallHolder(PlayerAI player) => SetBallHolder(player.indexInFormation, player.onUserTeam);

    /// <summary>The ball changes hands: <paramref name="index"/> is a slot of the list <paramref name="onUserTeam"/> names; -1 for nobody.</summary>
    public void SetBallHolder(int index, bool onUserTeam)
    {
        var match = session.Match;
        var ball = session.Ball;
        var plays = session.Plays;
        bool defenseList = onUserTeam != PlayerOneOnOffense;
        // A defender cannot take a pitch in flight; only the handoff target can.
        if (ball is { toss: true } && defenseList && (plays is null || index != plays.handOffTargetIndex)) return;
        if (match is not null && session.View.IsKickoff) TimeManager.SetRunGameClock(true);
        if (ball is not null) ball.toss = false;
        if (index < 0 || match is null || session.View.IsPlayInactive)
        {
            SetHolder(null);
            return;
        }
        var previous = ballHolderScript;
        if (defenseList) CreateTurnover();
        // A caught pass ends every catch and swat clip: a defender who went for the ball can tackle the catcher at once;
        // the other receivers' routes are over, so none of them pivots on his cut any more.
        if (session.View.IsPassOrRPO && session.View.BallWasThrown)
        {
            ResetCatchAnimations();
            DisableAllReceiverPivoting();
        }
        // The quarterback stepped out of the traffic to hand off: a second later he is a body again.
        if (session.View.IsRun && previous is not null && ReferenceEquals(previous, session.View.OffensiveQB)) StartRoutine(EnableBodyAfterDelay(previous));

        var holder = (onUserTeam ? curUserScriptRef : curCompScriptRef)[index];
        bool inAirPass = ball is { ballState: BallState.InAirPass or BallState.InAirDeflected };
        bool holderOnOffense = !defenseList;
        var play = session.InLab ? null : match.record;
        if (inAirPass && holderOnOffense && play is not null)
        {
            play.Emit(new PlayEvent(PlayEventKind.Catch, holder.indexOnTeam, onUserTeam, session.View.OffensiveQB.indexOnTeam, ball!.trans.Position.Z));
            match.caughtPassOrKickAtPos = ball!.trans.Position.Z;
            holder.RunPlayerCaughtPass();
        }
        else if (inAirPass && play is not null)
        {
            // A pass the defense catches is the interception the play's statistics record.
            play.Emit(new PlayEvent(PlayEventKind.Interception, holder.indexOnTeam, onUserTeam, Z: ball!.trans.Position.Z));
        }
        else if (session.View.IsDesignedQBRun && ReferenceEquals(holder, session.View.OffensiveQB) && play is not null) play.Emit(new PlayEvent(PlayEventKind.Handoff, holder.indexOnTeam, onUserTeam, Z: holder.trans.Position.Z));

        // The carrier runs with a narrower body; each set-up gives every player the full one again.
        holder.SetBallHolderColliderRadius();
        if (defenseList) DefensivePlayerReference = holder;
        else OffensivePlayerReference = holder;
        SetHolder(holder);

        bool isQB = ReferenceEquals(holder, session.View.OffensiveQB);
        if (!isQB) FatigueManager.CatchBall(holder);
        // A quarterback holding the snap on a run keeps his assignment; every other holder carries the ball.
        if (session.View.IsPass || !(index == 5 && session.View.IsNotDesignedQBRun)) holder.SetPlayAssignment(PlayAssignment.PassRoute);
        ballHolderAnim = holder.anim;
        holder.trans.Position = holder.trans.Position with { Y = 0f };
        holder.reachedGoal = false;
        holder.ResetSpeedModifier();
        holder.hasBall = true;
        if (inAirPass && session.View.IsPassOrRPO && !session.InLab)
        {
            holder.DisableRotationUntilCatchIsFinished();
            foreach (var d in DefensivePlayers)
                if (d && d != holder && Vector3.Distance(d.trans.Position, holder.trans.Position) < 5f * FieldManager.ONE_YARD) d.DisableRotationUntilLocomotionOrIdle();
        }
        // A quarterback holding the snap on a run turns by his handoff clip; every other holder turns freely.
        else holder.allowRotation = !(isQB && (session.View.IsRun || session.View.IsPlayAction));
        PoseHolder(holder, isQB);

        if (ball is not null)
        {
            bool snapToQB = isQB && ball.ballState == BallState.InAirSnap;
            Transform? hand;
            if ((session.View.IsPunt && holderOnOffense) || session.View.IsFG)
            {
                hand = holder.leftHandFinger;
                ballPosition = BallPos.hand;
            }
            else if (!snapToQB)
            {
                hand = holder.rightHandFinger;
                ballPosition = BallPos.arm;
            }
            else
            {
                int handoff = (int)(plays?.savedOffPlay?.GetHandoffType() ?? 0);
                bool leftHand = (session.View.IsRun && session.View.IsNotDesignedQBRun || session.View.IsPlayAction) && handoff == (session.View.IsPlayFlipped ? 4 : -4);
                hand = leftHand ? holder.leftHandFinger : holder.rightHandFinger;
                ballPosition = BallPos.hand;
            }
            ball.SetParent(hand);
            ball.rigidbd.UseGravity = false;
            ball.rigidbd.DetectCollisions = false;
            ball.rigidbd.Velocity = Vector3.Zero;
            ball.rigidbd.AngularVelocity = Vector3.Zero;
            if (session.View.IsFG) ball.ballCollider.Enabled = false;
            ball.SetBallState(BallState.PlayersHands);
        }

        // The punter taking the snap is no runner: told of a handoff, the return team would chase him and leave the kick.
        bool kickerOnPunt = holder.playerPosition is Teams.Position.K or Teams.Position.P && session.View.IsPunt;
        // A designed quarterback run is a handoff to himself: without the notice the defense stays in coverage.
        bool designedRunner = isQB && session.View.IsDesignedQBRun;
        if (session.View.IsNotTurnover && (designedRunner || (!holder.IsQB() && !kickerOnPunt && !isQB)))
        {
            openFieldRunnerExists = true;
            NotifyDefendersOfHandoff();
        }

        if (!session.InLab && MatchSettings.UserControlsPlayers)
        {
            bool qbCondition = !holder.IsQB() || session.View.IsDesignedQBRun || (session.View.IsPass && !session.View.IsPlayAction) || session.View.BS_IsOnGround;
            bool kickOrPunt = session.View.IsKickoff || session.View.IsPunt;
            if ((PlayerOneOnOffense && onUserTeam && qbCondition) || (!PlayerOneOnOffense && kickOrPunt && session.View.IsTurnover && onUserTeam)) SetUserPlayer(index);
            // In a one-user match the computer's holder stays the computer's: its quarterback reads and throws himself.
            else if (MatchSettings.Is2PMatch && ((!PlayerOneOnOffense && !onUserTeam && qbCondition) || (PlayerOneOnOffense && kickOrPunt && session.View.IsTurnover && !onUserTeam))) SetUserPlayerP2(index);
        }

        if (!session.InLab && session.Plays is { } log)
        {
            var team = onUserTeam ? (PersistentData.instance is null ? null : PersistentData.userTeamData) : (PersistentData.instance is null ? null : PersistentData.compTeamData);
            // Written into the play log's buffer: no string is made during the play.
            PlayLogLine line = $"{holder.firstName} {holder.lastName} ({holder.playerPosition}, {team?.GetAbbreviation() ?? ""}) gained control of the ball at the {YardLineText.Named(holder.trans.Position.Z)} yard line";
            log.AddToCurrentPlayLog(line.Text);
            line.Done();
        }
    }

    public const float QBBodyBackSeconds = 1f;
    private static readonly WaitForSeconds qbBodyBack = new(QBBodyBackSeconds);

    private static IEnumerator EnableBodyAfterDelay(PlayerAI player)
    {
        yield return qbBodyBack;
        if (player && player.capCollider is { } body) body.Enabled = true;
    }

    /// <summary>
    /// How the new holder carries the ball: a runner tucks it and may pivot on his cuts; the quarterback, the holder
    /// and the punter hold it in their hands for the throw, the hold or the kick (the figure's hands follow the ball
    /// by themselves, so no upper-body layer is weighted here).
    /// </summary>
    private void PoseHolder(PlayerAI holder, bool isQB)
    {
        bool handsOnly = isQB || holder.IsQB() || holder.savedStance is Stance.Holder or Stance.Punter;
        holder.SetHasBallInAnimator(!handsOnly);
        if (isQB || holder.IsQB())
        {
            holder.forwardMovement = holder.rightMovement = 0f;
            holder.anim?.SetFloat(OffenseAnimatorIds.forwardMovementFloat, 0f);
            holder.anim?.SetFloat(OffenseAnimatorIds.rightMovementFloat, 0f);
        }
        else if (session.View.IsNotDesignedQBRun) holder.SetAllowPivot(true);
    }

    /// <summary>The offense's receivers (slots 6 to 10) stop pivoting on their own.</summary>
    public void DisableAllReceiverPivoting()
    {
        var offense = OffensivePlayers;
        for (int i = 6; i < SquadSize && i < offense.Count; i++)
            if (offense[i] is { } receiver && receiver) receiver.SetAllowPivot(false);
    }

    /// <summary>Every player's catch clip ends.</summary>
    public void ResetCatchAnimations()
    {
        for (int i = 0; i < SquadSize; i++)
        {
            At(curUserScriptRef, i)?.ResetCatchAnimation();
            At(curCompScriptRef, i)?.ResetCatchAnimation();
        }
    }

    /// <summary>Every player reacts to the change of possession; the drive statistics start over.</summary>
    public void CreateTurnover()
    {
        // Without this the old offense keeps running its routes and the old defense its kick or coverage jobs, so
        // nobody chases the new carrier and his blockers have no blocking assignment to look for a man with.
        for (int i = 0; i < SquadSize; i++)
        {
            At(curUserScriptRef, i)?.ReactToTurnover();
            At(curCompScriptRef, i)?.ReactToTurnover();
        }
        openFieldRunnerExists = true;
        if (session.Match is not { } match) return;
        match.turnover = true;
        EnableCollidersForAllPlayers();
        if (session.Ball is { } ball) match.caughtPassOrKickAtPos = ball.trans.Position.Z;
        session.Stats?.ResetDriveStats();
    }

    /// <summary>A runner has the ball: the defense goes after him; on pass and option plays the whole offense blocks for him, otherwise the route runners turn blockers a moment later.</summary>
    public void NotifyDefendersOfHandoff()
    {
        if (session.Match is null) return;
        foreach (var d in DefensivePlayers)
            if (d && !IsUserControlled(d)) d.NotifyDefenderOfHandoff();
        if (session.View.IsPassOrRPO) SetAllPlayersToBlock(OffensivePlayers);
        else
            foreach (var p in OffensivePlayers)
                if (p && p.playAssignment == PlayAssignment.PassRoute && !ReferenceEquals(p, ballHolderScript)) p.NotifyReceiverToStartBlocking();
        EnableCollidersForAllPlayers();
    }

    /// <summary>Once a runner is loose every body collides, so blockers and tacklers meet him and each other.</summary>
    public void EnableCollidersForAllPlayers()
    {
        if (session.InLab) return;
        for (int i = 0; i < SquadSize; i++)
        {
            if (At(curUserScriptRef, i)?.capCollider is { } user) user.Enabled = true;
            if (At(curCompScriptRef, i)?.capCollider is { } comp) comp.Enabled = true;
        }
    }

    // ---- ball poses in the carrier's hand ----

    private void SetBallPoses()
    {
        armPosition = new Vector3(0.116f, 0.11f, 0.0089f);
        armRotation = MathUtil.Euler(-195f, -95.3f, 95f);
        divePosition = new Vector3(0.012f, -0.128f, 0.006f);
        diveRotation = MathUtil.Euler(46f, 78f, -100f);
        handPosition = new Vector3(-0.068f, 0.147f, -0.021f);
        handRotation = MathUtil.Euler(45.45f, 68f, -119.9f);
        passPosition = new Vector3(0.0204f, 0.1164f, -0.022f);
        passRotation = MathUtil.Euler(150.48f, 4.99f, 1.99f);
    }

    /// <summary>Once a step: the ball tucked when the carrier runs, in the hand when he stands, held for the pass or handoff behind the line.</summary>
    public void UpdateBallHolder()
    {
        if (ballHolderScript is not { } holder || session.Ball is not { } ball) return;
        float speed = holder.SpeedFloat;
        if (ballPosition == BallPos.arm)
        {
            SetPose(ball, holder.isDiving ? divePosition : armPosition, holder.isDiving ? diveRotation : armRotation);
            if (speed < 0.1f)
            {
                ball.SetParent(holder.rightHandFinger);
                ballPosition = BallPos.hand;
            }
            return;
        }
        if (holder.IsQB() && session.Match is not null && FieldManager.IsBehindLineOfScrimmage(holder.trans.Position.Z))
        {
            bool pass;
            if (session.View.IsDesignedQBRun) pass = false;
            else pass = session.View.IsNotFG && (session.View.IsNotRun || throwStarted) && (!session.View.IsPlayAction || session.Record.PlayActionFakeOver);
            bool hand = session.View.IsDesignedQBRun && (holder.IsInLocomotion() || speed <= 0.1f);
            if (hand) SetPose(ball, handPosition, handRotation);
            else if (pass) SetPose(ball, passPosition, passRotation);
            else SetPose(ball, handoffPosition, handoffRotation);
            return;
        }
        if (speed <= 0.1f) SetPose(ball, handPosition, handRotation);
        else
        {
            ball.SetParent(holder.rightHandMaster);
            ballPosition = BallPos.arm;
        }
    }

    private static void SetPose(BallManager ball, Vector3 offset, Quaternion rotation)
    {
        ball.trans.LocalPosition = offset;
        ball.trans.LocalRotation = rotation;
    }

    public void ResetBallInArm(PlayerAI p)
    {
        if (!ReferenceEquals(p, ballHolderScript)) return;
        ballPosition = BallPos.hand;
        session.Ball?.SetParent(p.rightHandMaster);
    }

    /// <summary>The handoff pose of the play's quarterback action; a flipped run takes its mirror's pose.</summary>
    public void SetHandoffPositionAndRotation()
    {
        if (session.View.IsFG)
        {
            handoffPosition = new Vector3(-0.041f, -0.011f, -0.072f);
            handoffRotation = MathUtil.Euler(33.24f, 0f, 63.85f);
            return;
        }
        var play = session.Plays?.savedOffPlay;
        int q = play is null ? 0 : (int)play.GetQBActionPure();
        if (session.View.IsPlayFlipped && (session.View.IsRun || session.View.IsPlayAction)) q = -q;
        (handoffPosition, handoffRotation) = HandoffPose(q);
    }

    /// <summary>The handoff pose for a quarterback action value; neutral for the drop-backs, kneel, spike and keeper.</summary>
    public static (Vector3 offset, Quaternion rotation) HandoffPose(int qbAction)
    {
        // A flipped run mirrors its action's sign; the mirror of a drop-back, kneel, spike or keeper is still no handoff.
        if (Math.Abs(qbAction) is <= 7 or 28) return (Vector3.Zero, Quaternion.Identity);
        (float x, float y, float z, float ex, float ey, float ez)? row = qbAction switch
        {
            10 or 11 => (-0.026f, 0.101f, -0.036f, -7.28f, -75.87f, 0f),
            12 => (0.016f, 0.102f, -0.048f, -40.77f, -82.20f, 129.55f),
            13 => (0.108f, 0.050f, -0.030f, -63.90f, 30.93f, -28.28f),
            14 => (0.066f, 0.062f, 0.022f, -9.94f, -5.13f, 124.81f),
            15 => (0.050f, -0.004f, -0.028f, 80.80f, -32.14f, -31.78f),
            16 or 17 => (0.037f, 0.038f, -0.018f, -78.29f, 58.81f, -58.27f),
            18 => (0.087f, 0.077f, -0.015f, -63.65f, 49.00f, -74.03f),
            19 => (0.040f, 0.000f, -0.012f, -101.50f, -59.29f, 17.75f),
            20 => (0.003f, 0.048f, -0.095f, -19.62f, -77.36f, 81.42f),
            21 => (-0.025f, 0.069f, -0.056f, -8.98f, -69.49f, 80.72f),
            22 => (-0.032f, 0.027f, -0.057f, -11.98f, -56.45f, 0f),
            23 => (0.072f, 0.085f, -0.041f, 104.35f, -41.47f, -48.90f),
            24 => (0.061f, 0.097f, -0.052f, -78.97f, 0f, 0f),
            25 => (-0.023f, 0.078f, -0.042f, 23.97f, 107.55f, -92.92f),
            26 => (0.020f, 0.158f, -0.049f, -18.39f, -69.76f, 68.27f),
            27 or -27 => (0.043f, 0.114f, -0.003f, 57.05f, 55.12f, -130.01f),
            -26 => (0.035f, 0.122f, 0.001f, -141.86f, 92.36f, -88.09f),
            -25 => (-0.005f, -0.101f, 0.067f, -5.96f, -71.17f, -101.29f),
            -24 => (0.005f, -0.070f, 0.067f, 30.17f, 97.59f, 75.12f),
            -23 => (0.009f, -0.039f, 0.050f, 31.32f, 90.96f, 77.68f),
            -22 => (0.008f, -0.086f, 0.028f, -24.55f, -91.29f, -91.65f),
            -21 => (0.038f, -0.044f, 0.026f, -17.73f, -86.88f, -114.66f),
            -20 => (0.007f, -0.109f, 0.026f, 16.25f, 81.38f, 91.38f),
            -19 => (-0.043f, -0.026f, 0.026f, 112.47f, 0f, 37.87f),
            -18 => (-0.095f, -0.056f, 0.010f, -70.41f, 61.11f, 92.25f),
            -17 or -16 => (-0.055f, -0.036f, 0.027f, -71.02f, 92.50f, 55.31f),
            -15 => (-0.063f, -0.031f, 0.008f, 80.54f, -31.19f, -30.84f),
            -14 => (-0.069f, -0.087f, -0.012f, -1.20f, -5.08f, 28.84f),
            -13 => (0.108f, 0.051f, -0.043f, 108.49f, 63.70f, -126.96f),
            -12 or -11 or -10 => (0.032f, -0.068f, 0.015f, 17.01f, 78.77f, 73.66f),
            _ => null,
        };
        if (row is not { } r)
        {
            Engine.Platform.Debug.Log($"Unable to find a proper handoff position and rotation for the given QBAction: {(QBAction)qbAction}");
            return (Vector3.Zero, Quaternion.Identity);
        }
        return (new Vector3(r.x, r.y, r.z), MathUtil.Euler(r.ex, r.ey, r.ez));
    }

    /// <summary>After each step's motion, before the step's routines (whatever the frame rate).</summary>
    private static readonly Action ballHolderAfterStep = static () =>
    {
        if (MatchManager.instance is not null && instance is { IsActiveAndEnabled: true } squads) squads.UpdateBallHolder();
    };
}
