using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.PlayModel;

namespace Korvel.AI;

/// <summary>Pre-snap motion on the player: his stance, the motion clip he plays, and his run to the new spot.</summary>
public sealed partial class PlayerAI
{
    /// <summary>
    /// The offensive player stands in the stance clip his saved stance names (a receiver also in the one after a step
    /// up): only then does a motion start with a clip of its own.
    /// </summary>
    public bool IsInPlayStance()
    {
        if (!onOffense)
        {
            Debug.Log("WARNING - Function not set up to handle defenders");
            return false;
        }
        int state = CurrentState;
        switch (savedStance)
        {
            case Stance.OL_DL: return state == HashIDs.playStance_3PointState;
            case Stance.WR: return state == HashIDs.playStance_WRState || state == HashIDs.playStance_WRAfterStepUpState;
            case Stance.RB: return state == HashIDs.playStance_RBState;
            case Stance.FB: return state == HashIDs.playStance_FBState;
            default:
                Debug.Log("WARNING - Unknown stance specified: " + savedStance);
                return false;
        }
    }

    /// <summary>Starts (or with 0 ends) a motion clip; a clip is played facing the line, so he is turned to it at once.</summary>
    public void SetMotionAnimation(int motion)
    {
        anim?.SetInteger(HashIDs.motionAnimationInt, motion);
        if (motion > 0 && onOffense) trans.Rotation = MathUtil.Euler(0f, SetFacingYaw(), 0f);
    }

    public bool IsPlayingMotionAnimation() => anim is not null && anim.GetInteger(HashIDs.motionAnimationInt) != 0;

    /// <summary>
    /// Sent in motion to <paramref name="spot"/>: it becomes his start spot and target, he turns quickly, and his route
    /// is laid out from there (kept in its direction when <paramref name="toOppositeSide"/>, instead of mirrored).
    /// </summary>
    public void UpdatePlayStartPositionForMotion(Vector3 spot, bool toOppositeSide)
    {
        speedParameter = 0f;
        anim?.SetFloat(HashIDs.speedFloat, 0f);
        isInMotion = true;
        reachedGoal = false;
        turnSpeed = motionTurnSpeed;
        SetPlayStartingPosition(spot);
        if (playRouteData is { } route) SetPlayerRoutePath(route, spot.X, toOppositeSide);
    }

    /// <summary>Whether <paramref name="x"/> lies across the field's centre line from his formation spot.</summary>
    public bool IsAcrossFromFormationSpot(float x)
    {
        float formationX = originalPlayStartPosition.X;
        return (formationX < 0f && x >= 0f) || (formationX >= 0f && x < 0f);
    }
}
