using System.Numerics;
using Korvel.Engine.Physics;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    private static readonly RaycastHit[] holeHit = new RaycastHit[1];

    /// <summary>One physics step of the offensive ball holder: the quarterback's pocket, the hole, or the open field.</summary>
    public void RunOffenseBH()
    {
        PairBlockersOnce();
        bool qb = indexInFormation == 5;
        bool behindLine = FieldManager.FurtherDownfield(BallOn - FieldManager.ONE_YARD_FORWARD, trans.Position.Z);
        if (qb && (Session.View.IsQBKneel || Session.View.IsQBSpike))
        {
            DoQBKneel();
            return;
        }
        if (qb && Session.View.IsRun && Session.View.IsNotDesignedQBRun && Session.View.BallIsNotThrownKickedOrHandedOff)
        {
            if (Session.View.IsRPO && MatchSettings.UserDoesNotControlPlayers) FindOpenReceiver(false, false);
            return;
        }
        if (qb && Session.View.IsPlayAction && !record.PlayActionFakeOver) return;
        // The handoff locked his turning and no clip of his hands it back: he is in stride at once, or he would run on
        // straight, whatever hole he picks. A pivot of his own keeps it until its end.
        if (!allowRotation && !isTackled && pivotLockedStep < 0 && !IsTurningByClip && Matched && (Session.View.IsRun || Session.View.IsPlayAction || Session.View.IsRPO) && !Session.View.BallWasThrown)
            allowRotation = true;
        if (qb && Session.View.IsPassOrRPO && !SquadLinks.forceQBScramble && behindLine)
        {
            RunPocket();
            return;
        }
        if (qb && SquadLinks.forceQBScramble && behindLine)
        {
            target = FindHoleInLineOfScrimmage();
            reachedGoal = false;
            PlayRunningSound();
            return;
        }
        bool thrownOption = Session.View.IsRPO && Session.View.BallWasThrown;
        if (Session.View.IsRun && behindLine && !thrownOption)
        {
            if (!foundHole)
            {
                target = FindHoleInLineOfScrimmage();
                foundHole = true;
            }
            reachedGoal = false;
            PlayRunningSound();
            return;
        }
        RunOpenFieldBallHolderAvoidance();
        PlayRunningSound();
    }

    /// <summary>The point in the line the ball holder should aim at: the best-scoring lane near his own.</summary>
    public static Vector3 FindHoleInLineOfScrimmage()
    {
        var holder = SquadLinks.BallHolder;
        if (holder is null) return Vector3.Zero;
        var (holeLocations, holeLocationValues) = (holder.fieldPlayers.holeLocations, holder.fieldPlayers.holeLocationValues);
        int d = holder.FieldDirection;
        float hash = BallHash, spot = BallOn;
        bool scramble = SquadLinks.forceQBScramble;
        float rayStart = scramble ? 2.5f : 1.5f, rayLength = scramble ? 4f : 3f;
        for (int k = 0; k < HoleSearch.LaneCount; k++)
        {
            float x = LaneX(k, hash, d);
            holeLocations[k] = ScanLane(new Vector3(x, 0.8f, spot + d * rayStart), new Vector3(0f, 0f, -d), rayLength, holder);
        }
        HoleSearch.ScoreLanes(holeLocations, holeLocationValues);

        float laneZero = LaneX(0, hash, d);
        int f = SquadLinks.runnerHoleOffset != 0
            ? SquadLinks.runnerHoleOffset * d * holder.record.Flip + HoleSearch.BallLane
            : HoleSearch.LaneOf(holder.trans.Position.X, laneZero);
        f = Math.Clamp(f, 0, HoleSearch.LaneCount - 1);

        foreach (var p in SquadLinks.OffensivePlayers)
        {
            if (p is null || p.isEngagedInBlock || !FieldManager.IsInTightEndBox(p.trans.Position.X)) continue;
            HoleSearch.AddLeadBlocker(holeLocationValues, HoleSearch.LaneOf(p.trans.Position.X + p.trans.Forward.X, laneZero));
        }

        int l = HoleSearch.ChooseLane(holeLocationValues, f);
        float z = spot + 1.2f * d - HoleSearch.DepthSetback(f, l) * d;
        float deepest = spot - 0.9f * FieldManager.ONE_YARD * d;
        if ((z - deepest) * d < 0f) z = deepest;
        var hole = new Vector3(LaneX(l, hash, d), 0f, z);

        // A body between him and the hole: one yard further out and one back.
        var from = holder.trans.Position + new Vector3(0f, 0.5f, 0f);
        var to = hole - from;
        if (to.Length() > 1e-5f && PhysicsWorld.Raycast(from, Vector3.Normalize(to), out _, to.Length(), playerBodyLayerMask))
        {
            float outwards = hole.X > holder.trans.Position.X ? FieldManager.ONE_YARD : -FieldManager.ONE_YARD;
            hole = new Vector3(hole.X + outwards, 0f, hole.Z - FieldManager.ONE_YARD * d);
        }
        return hole;
    }

    private static float LaneX(int k, float hash, int d) => hash + (k - HoleSearch.BallLane) * HoleSearch.LaneWidth * d;

    private static int ScanLane(Vector3 from, Vector3 direction, float length, PlayerAI holder)
    {
        if (!PhysicsWorld.Raycast(from, direction, out var hit, length, playerBodyLayerMask)) return HoleSearch.Clear;
        var p = AssetCache.GetPlayerAI(hit.Transform) as PlayerAI;
        if (p is null || p == holder) return HoleSearch.Clear;
        if (p.onOffense != holder.onOffense || p.isEngagedInBlock) return HoleSearch.Blocked;
        return HoleSearch.Teammate;
    }

    /// <summary>Possession changed during the play: the old offense tackles, the old defense blocks.</summary>
    public void ReactToTurnover()
    {
        handoffReaction?.Stop();
        SetCatchAnimationInt(0);
        allowRotation = true;
        reachedGoal = false;
        routeSpeedModifier = 0f;
        SetPlayAssignment(onOffense ? PlayAssignment.TackleBallCarrier : PlayAssignment.BlockByBallCarrier);
        if (!onOffense || indexInFormation != 5 || anim is null) return;
        anim.SetBool(OffenseAnimatorIds.isBallThrownBool, false);
        anim.SetInteger(HashIDs.stanceInt, 0);
    }

    /// <summary>
    /// A thrown ball is caught: whatever catch or swat clip he was in is over, so a defender who went for the ball is
    /// free to tackle the man who caught it.
    /// </summary>
    public void ResetCatchAnimation()
    {
        SetCatchAnimationInt(0);
        allowRotation = true;
    }

    public void SetBallHolderColliderRadius() => SetColliderRadius(ballHolderColliderRadius);

    public void SetColliderRadius(float radius)
    {
        if (capCollider is not null) capCollider.Radius = radius;
    }
}
