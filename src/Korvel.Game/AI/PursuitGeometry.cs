using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>
/// Where players aim in the open field: the pursuer's meeting point with the ball carrier, a blocker's cut-off
/// point, a lead blocker's lane, and the carrier's step away from the nearest tackler. Plain geometry; the attacking
/// direction is +1 (north) or -1 for the side carrying the ball.
/// </summary>
public static class PursuitGeometry
{
    /// <summary>How far off the line to the tackler the carrier turns away, in degrees.</summary>
    public const float AvoidanceTurn = 60f;

    /// <summary>
    /// The meeting point of a pursuer with the carrier: ahead of the carrier by half the distance along his facing,
    /// and downfield by more the further behind the carrier the pursuer trails and the faster the carrier runs; one yard
    /// short of the goal line at most, inside the sidelines.
    /// </summary>
    public static Vector3 PursuitPoint(Vector3 holder, Vector3 holderFacing, float holderPlaybackSpeed, Vector3 pursuer, float pursuerPlaybackSpeed, int attack)
    {
        float f = Vector3.Distance(pursuer, holder);
        var u = MathUtil.NormalizedOrZero(pursuer - holder);
        float k = f * (1f - u.Z * attack);
        float s = holderPlaybackSpeed - pursuerPlaybackSpeed + 2f;
        const float edge = FieldManager.OUT_OF_BOUNDS - 0.1f;
        float x = Math.Clamp(holder.X + 0.5f * f * holderFacing.X, -edge, edge);
        float z = holder.Z + 0.5f * f * holderFacing.Z + s * k * attack;
        float goal = attack > 0 ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
        if (ZoneBox.Further(z, goal, attack > 0)) z = goal - attack * FieldManager.ONE_YARD;
        return new Vector3(x, 0f, z);
    }

    /// <summary>Between the defender and the point he threatens, half the blocker's distance from the defender.</summary>
    public static Vector3 CutOffPoint(Vector3 blocker, Vector3 defender, Vector3 protectedPoint) =>
        defender + MathUtil.NormalizedOrZero(protectedPoint - defender) * (Vector3.Distance(blocker, defender) * 0.5f);

    /// <summary>
    /// A lead blocker without a man runs parallel to the runner, as far ahead as the runner is from him (8 yards at
    /// most), and stays 4 yards inside a sideline.
    /// </summary>
    public static Vector3 OpenFieldBlockPoint(Vector3 blocker, Vector3 runner, Vector3 runnerFacing, int attack)
    {
        float a = MathF.Min(Vector3.Distance(blocker, runner), 8f * FieldManager.ONE_YARD);
        var point = blocker + runnerFacing * a;
        bool north = attack > 0;
        float forward = attack * FieldManager.ONE_YARD;
        float left = north ? -FieldManager.OUT_OF_BOUNDS : FieldManager.OUT_OF_BOUNDS;
        float right = -left;
        if (north ? point.X < left : point.X > left) point = new Vector3(left + 4f * forward, 0f, point.Z);
        else if (north ? point.X > right : point.X < right) point = new Vector3(right - 4f * forward, 0f, point.Z);
        return point;
    }

    /// <summary>
    /// The carrier's next point away from the tackler at <paramref name="tackler"/>: one unit along the line to him turned
    /// 60 degrees to the side away from him, unless that side's sideline is within 1.5 units and he is not meant to go out;
    /// then (and when the tackler stands on him) straight at the goal line.
    /// </summary>
    public static Vector3 AvoidTacklerPoint(Vector3 carrier, Vector3 tackler, bool goOutOfBounds, int attack, float goalLine)
    {
        var d = MathUtil.NormalizedOrZero(tackler - carrier);
        var straight = new Vector3(carrier.X, 0f, goalLine);
        if (d == Vector3.Zero) return straight;
        bool north = attack > 0;
        bool tacklerOnLeft = north ? tackler.X < carrier.X : tackler.X > carrier.X;
        float sideline = tacklerOnLeft ? (north ? FieldManager.OUT_OF_BOUNDS : -FieldManager.OUT_OF_BOUNDS)
            : (north ? -FieldManager.OUT_OF_BOUNDS : FieldManager.OUT_OF_BOUNDS);
        if (!goOutOfBounds && MathF.Abs(sideline - carrier.X) <= 1.5f) return straight;
        float turn = tacklerOnLeft ? AvoidanceTurn : -AvoidanceTurn;
        return carrier + Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathUtil.Deg2Rad));
    }

    /// <summary>
    /// With nobody to avoid: off the middle (3 yards out to 2 yards inside a sideline) the carrier angles 1.5 yards further
    /// out and 4 yards downfield; otherwise straight for the back of the end zone.
    /// </summary>
    public static Vector3 OpenRunPoint(Vector3 carrier, int attack, float backOfEndzone)
    {
        float x = MathF.Abs(carrier.X);
        if (x >= 3f * FieldManager.ONE_YARD && x <= FieldManager.OUT_OF_BOUNDS - 2f * FieldManager.ONE_YARD)
            return new Vector3(carrier.X + MathF.Sign(carrier.X) * 1.5f * FieldManager.ONE_YARD, 0f, carrier.Z + attack * 4f * FieldManager.ONE_YARD);
        return new Vector3(carrier.X, 0f, backOfEndzone);
    }
}
