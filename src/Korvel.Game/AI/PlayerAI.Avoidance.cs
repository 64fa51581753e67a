/*
 * Steers a running player round bodies in his way. RunLocalAvoidance drives it: AvoidsAtAll rules
 * out roles that hold their line, AnyBodyAhead does a cheap distance check, and Cast then sends up
 * to three rays whose nearest bodies NeedToAvoid judges. framesAvoiding carries the count of
 * avoiding steps from one call to the next. The hit buffer is shared by all players, so each cast
 * must finish reading it before another begins.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The player holding the ball, set by the squads as the ball changes hands.</summary>

    private static readonly RaycastHit[] avoidanceHits = new RaycastHit[8];
    private static readonly Quaternion leftRay = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -30f * MathUtil.Deg2Rad);
    private static readonly Quaternion rightRay = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathUtil.Deg2Rad);

    private bool AvoidsAtAll()
    {
        if (this == fieldPlayers.BallHolder) return !(indexInFormation == 5 && onOffense && Session.Match is not null && Session.View.IsRun && Session.View.IsNotDesignedQBRun);
        bool role = playAssignment is PlayAssignment.BlockByBallCarrier or PlayAssignment.PathToBlockPosition
            or PlayAssignment.Blitz or PlayAssignment.TackleBallCarrier;
        if (!role) return false;
        // A pulling lineman steers round bodies only on his last leg.
        return !(onOffense && indexInFormation <= 4 && path.Length >= 5 && pathIndex + 5 < path.Length);
    }

    /// <summary>
    /// One avoidance step toward <paramref name="direction"/>: three rays ahead at head height; a player he should not
    /// run into turns him away for this step, and after more than five such steps he also slides sideways.
    /// </summary>
    public void RunLocalAvoidance(Vector3 direction, float stepTime)
    {
        if (InLab || IsControlledByUser()) return;
        if (Session.Match is not null && !Session.View.IsPlayActive || !AvoidsAtAll()) return;
        if (this == fieldPlayers.BallHolder)
        {
            // The carrier's attacking direction, which a turnover reverses; while he faces the
            // other way he is not steered.
            int attack = Session.Match is null ? 1 : Session.View.OffensiveFieldDirection * (Session.View.IsTurnover ? -1 : 1);
            if (trans.Forward.Z * attack < 0f) return;
        }
        float range = FieldManager.ONE_YARD * (onOffense ? 2.25f : 1.75f);
        direction = direction with { Y = 0f };
        // A heading too short to normalize becomes zero rather than NaN, and Cast then finds
        // nothing.
        direction = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        if (!AnyBodyAhead(direction, range))
        {
            framesAvoiding = 0;
            return;
        }
        PlayerAI? obstacle = null;
        // The last ray to find someone wins: right over left, left over centre, whatever their
        // distances.
        obstacle = Cast(direction, range) ?? obstacle;
        obstacle = Cast(Vector3.Transform(direction, leftRay), range) ?? obstacle;
        obstacle = Cast(Vector3.Transform(direction, rightRay), range) ?? obstacle;
        if (obstacle is null)
        {
            framesAvoiding = 0;
            return;
        }
        // Degrees to turn this step: at 0.02 seconds a carrier turns 16, anyone else 12.
        float w = (this == fieldPlayers.BallHolder ? 800f : 600f) * stepTime;
        var toObstacle = obstacle.trans.Position - trans.Position;
        bool onRight = toObstacle.LengthSquared() > 1e-10f && Vector3.Dot(Vector3.Normalize(toObstacle), trans.Right) > 0f;
        SetLocalAvoidanceRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, (onRight ? -w : w) * MathUtil.Deg2Rad));
        // The count rises after this test, so the slide starts on the seventh avoiding step, at
        // one unit a second.
        if (framesAvoiding > 5) trans.Position += trans.Right * ((onRight ? -1f : 1f) * stepTime);
        framesAvoiding++;
    }

    /// <summary>Rays are only cast when a player he should avoid stands within reach ahead: most steps nobody does.</summary>
    private bool AnyBodyAhead(Vector3 direction, float range)
    {
        var at = trans.Position;
        // Covers the ray's 0.1 head start, plus half a unit because this measures to a body's
        // centre.
        float reach = range + 0.1f + 0.5f;
        foreach (var other in fieldPlayers.All)
        {
            if (other == this) continue;
            var to = other.trans.Position - at;
            to.Y = 0f;
            float d2 = to.LengthSquared();
            if (d2 > reach * reach) continue;
            // Anyone within half a unit counts whatever his bearing; farther out he must lie
            // within 120 degrees of the heading, far wider than the rays' 30, so this check drops
            // few real hits.
            if ((d2 < 0.25f || Vector3.Dot(to, direction) > -0.5f * MathF.Sqrt(d2)) && NeedToAvoid(other)) return true;
        }
        return false;
    }

    private PlayerAI? Cast(Vector3 direction, float range)
    {
        if (direction == Vector3.Zero) return null;
        var from = trans.Position + Vector3.UnitY * sightRayHeight + direction * 0.1f;
        int n = PhysicsWorld.RaycastNonAlloc(from, direction, avoidanceHits, range, playerBodyLayerMask);
        // The ray stops at the first body it meets (his own aside): whoever stands behind it is not seen.
        PlayerAI? first = null;
        float nearest = float.MaxValue;
        // Looks for the smallest distance itself instead of relying on the order of the hits.
        for (int i = 0; i < n; i++)
        {
            var p = AssetCache.GetPlayerAI(avoidanceHits[i].Transform) as PlayerAI;
            if (p == this || avoidanceHits[i].Distance >= nearest) continue;
            nearest = avoidanceHits[i].Distance;
            first = p;
        }
        return NeedToAvoid(first) ? first : null;
    }

    /// <summary>Whether <paramref name="p"/> is in this player's way.</summary>
    public bool NeedToAvoid(PlayerAI? p)
    {
        if (p is null || p == this) return false;
        bool turnover = Session.Match is not null && Session.View.IsTurnover;
        if (this == fieldPlayers.BallHolder && !turnover && p.onOffense == onOffense)
        {
            int direction = Session.Match is null ? 1 : Session.View.OffensiveFieldDirection;
            float lineOfScrimmage = Session.Match?.savedLineOfScrim ?? 0f;
            // True at least a yard behind the line: attacking toward +Z, a carrier two yards short
            // gives -2 + 1 = -1.
            bool wellBehindLine = (trans.Position.Z + direction * FieldManager.ONE_YARD - lineOfScrimmage) * direction <= 0f;
            if (wellBehindLine || p.isEngagedInBlock) return true;
            // A teammate is avoided if he faces back toward the carrier, not if he runs the same
            // way ahead of him.
            return Vector3.Dot(Unit(p.trans.Position - trans.Position), p.trans.Forward) <= -0.35f;
        }
        switch (playAssignment)
        {
            case PlayAssignment.BlockByBallCarrier or PlayAssignment.PathToBlockPosition:
                return p.isEngagedInBlock || p == fieldPlayers.BallHolder;
            case PlayAssignment.Blitz or PlayAssignment.TackleBallCarrier:
                if (p.playAssignment == PlayAssignment.Blitz) return true;
                // The man he was last blocked by is exempt, even if engaged again.
                return p.isEngagedInBlock && p != previousPlayerBlocked;
            default:
                // Avoids only someone facing him within about 53 degrees.
                return Vector3.Dot(Unit(trans.Position - p.trans.Position), p.trans.Forward) > 0.6f;
        }
    }

    /// <summary>
    /// Points that coincide give zero, so the facing tests above fail instead of comparing NaN.
    /// </summary>
    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;
}
