using Korvel.Match;
using Korvel.PlayCalling;

namespace Korvel.AI;

/// <summary>Operations only the player's clips call, at their marked frames: the slide's end, the spike and a body hitting the turf.</summary>
public sealed partial class PlayerAI
{
    /// <summary>End of the quarterback's slide: he is down where the ball is, and the play is over.</summary>
    public void FinishQBSlide()
    {
        if (!isSliding || Session.Match is not { } match || Session.View.IsPlayOver || Holder != this) return;
        match.Commentary?.QuarterbackSlid();
        EmitDown(Ball?.trans.Position.Z ?? trans.Position.Z);
    }

    /// <summary>
    /// Spike frame: the ball leaves his hands for the turf a yard ahead of him and the pass is dead, incomplete; the
    /// clock stops as for any incomplete pass.
    /// </summary>
    public void SpikeBall()
    {
        if (Session.Match is not { } match || Session.View.IsPlayOver || !Session.View.IsQBSpike || indexInFormation != 5 || !onOffense) return;
        Session.Squads?.SetBallHolder(-1, onUserTeam);
        hasBall = false;
        anim?.SetBool(HashIDs.hasBallBool, false);
        anim?.SetInteger(OffenseAnimatorIds.QBActionInt, 0);
        float z = trans.Position.Z + FieldManager.ONE_YARD * Session.View.OffensiveFieldDirection;
        Ball?.LayOnGround(trans.Position.X, z);
        // Thrown into the turf, it is heard landing as any dead pass is.
        Ball?.PlayBallSound(BallManager.HitGroundSound);
        match.Commentary?.Say(AnnouncerLine.SpikedBall);
        record.Emit(new PlayEvent(PlayEventKind.Spike, indexOnTeam, onUserTeam, Z: z));
        record.Emit(new PlayEvent(PlayEventKind.Incomplete, Z: z));
    }

    /// <summary>The clip has put him on the ground; he is up again once he is back on his feet.</summary>
    public void SetIsOnGroundFromAnimator()
    {
        isOnGround = true;
        StartRoutine((resetOnGroundRuns ??= new(() => new ResetOnGroundRun(this))).Take());
    }

    private Engine.Routines.RoutinePool<ResetOnGroundRun>? resetOnGroundRuns;

    // Waits a step when he still stands in locomotion (the clip that downed him has yet to show), then clears the
    // flag once he is idle or running again, or the play is over.
    private sealed class ResetOnGroundRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public override bool MoveNext()
        {
            bool standing = ai.IsRunning() || ai.IsInIdle();
            if (State++ == 0 && standing && ai.Session.View.IsPlayActive) return true;
            if (!standing && ai.Session.View.IsPlayActive) return true;
            ai.SetTackleAnimation(TackleAnimation.None, false);
            ai.allowRotation = true;
            ai.isOnGround = false;
            return false;
        }
    }
}
