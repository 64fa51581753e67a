using Korvel.Engine.Routines;
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.AI;

/// <summary>The animator states the defense asks about, and the small turns it makes by hand.</summary>
public sealed partial class PlayerAI
{
    private static readonly int hitchLeftState = Engine.Animation.Animator.StringToHash("Base Layer.Pivots.Hitch Left");
    private static readonly int hitchRightState = Engine.Animation.Animator.StringToHash("Base Layer.Pivots.Hitch Right");

    private int CurrentState => anim is null ? 0 : anim.GetCurrentAnimatorStateInfo(0).FullPathHash;

    /// <summary>The quarterback still on the drop his play's action started (its end spends the number).</summary>
    public bool IsInDrop() => anim is not null && Figures.PlayerClipLibrary.IsDrop(anim.GetInteger(OffenseAnimatorIds.QBActionInt));

    public bool IsInIdle() => anim is not null && CurrentState == HashIDs.idleState;
    public bool IsInQBIdle() => anim is not null && CurrentState == HashIDs.qbHasBallIdleState;
    public bool IsInDefenderStrafe() => anim is not null && CurrentState == HashIDs.defenderStrafeState;

    /// <summary>A player without an animator is always running; one with runs in its locomotion state.</summary>
    private bool IsRunning() => anim is null || IsInLocomotion();

    private bool IsInHitch() => anim is not null && (CurrentState == hitchLeftState || CurrentState == hitchRightState);

    /// <summary>The quarterback with the ball still in the pocket: a pass play, nothing thrown, behind the line.</summary>
    public bool IsQBInPocket()
    {
        if (!onOffense || indexInFormation != 5 || Session.Match is null) return false;
        if (!Session.View.IsPass && !Session.View.IsPlayAction) return false;
        if (Session.View.IsPlayAction && !record.PlayActionFakeOver) return false;
        return Session.View.BallIsNotThrownKickedOrHandedOff && FieldManager.IsBehindLineOfScrimmage(trans.Position.Z);
    }

    /// <summary>Turns toward <paramref name="point"/> by the fraction rate x step of the way.</summary>
    private void TurnToward(Vector3 point, float rate)
    {
        var to = Unit(Flat(point) - Flat(trans.Position));
        if (to == Vector3.Zero) return;
        trans.Rotation = Quaternion.Slerp(trans.Rotation, MathUtil.LookRotation(to), MathF.Min(1f, rate * MatchManager.StepSeconds));
    }

    /// <summary>Faces the ball at once.</summary>
    private void FaceBall()
    {
        if (Ball is not { } ball) return;
        var to = Unit(Flat(ball.trans.Position) - Flat(trans.Position));
        if (to != Vector3.Zero) trans.Rotation = MathUtil.LookRotation(to);
    }

    private Routine? turnBoost;

    /// <summary>Turn speed times <paramref name="multiplier"/> for a number of frames, then his side's default.</summary>
    private void TempIncreaseTurnSpeed(float multiplier, int frames)
    {
        turnSpeed *= multiplier;
        if (turnBoost is { IsRunning: true }) StopRoutine(turnBoost);
        turnBoost = StartRoutine(RestoreTurnSpeedAfter(frames));
    }

    private RoutinePool<TurnBoostRun>? turnBoostRuns;

    private TurnBoostRun RestoreTurnSpeedAfter(int frames)
    {
        var run = (turnBoostRuns ??= new(() => new TurnBoostRun(this))).Take();
        run.Frames = frames;
        return run;
    }

    private sealed class TurnBoostRun(PlayerAI ai) : RoutineBody
    {
        public int Frames;

        public override bool MoveNext()
        {
            if (State < Frames)
            {
                State++;
                return true;
            }
            ai.turnSpeed = ai.onOffense ? defaultTurnSpeed_Offense : defaultTurnSpeed_Defense;
            return false;
        }
    }
}
