using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>What the coverage point of one defender on one receiver is computed from.</summary>
public struct CoverageView
{
    public Vector3 Receiver, ReceiverTarget, ReceiverFacing;
    public Vector3 Defender, DefenderFacing;
    public Vector3 Quarterback;
    public bool ReceiverInHitch, ReceiverIsQuarterback;
    public int PlayTimer;

    /// <summary>The line of scrimmage, the ball's hash and the offense's direction (+1 north).</summary>
    public float BallOn, Hash;
    public int Attack;
}

/// <summary>
/// The spot a man or zone defender runs to while covering a receiver: a lead point ahead of the receiver along his run,
/// more so the more the receiver runs across or at the defender and the further away he is.
/// </summary>
public static class CoverageGeometry
{
    private const float Y = FieldManager.ONE_YARD;

    public static Vector3 CoveragePosition(in CoverageView v)
    {
        var p = v.Receiver;
        if (v.ReceiverInHitch) return p + MathUtil.NormalizedOrZero(v.Quarterback - p);

        var m = MathUtil.NormalizedOrZero(v.ReceiverTarget - p);
        float d = MathF.Min(Vector3.Distance(v.Defender, p), 10f * Y);
        var lead = p + m * (4f * (1f - Vector3.Dot(v.DefenderFacing, m))) + m * (2f * d / (10f * Y));

        bool north = v.Attack > 0;
        float forward = v.Attack * Y;
        bool away = Vector3.Dot(m, MathUtil.NormalizedOrZero(p - v.Defender)) >= 0f;
        bool deeper = ZoneBox.Further(p.Z, v.Defender.Z, north);
        float toLead = Vector3.Distance(v.Defender, lead);

        if (!away && v.PlayTimer > 100 && toLead < 2f * Y && d > 6f * Y) return v.Defender;
        if (!(away && !deeper) && toLead < 2f * Y && d < 4f * Y) lead += v.ReceiverFacing * (3f * Y);
        else if (Vector3.Dot(v.DefenderFacing, v.ReceiverFacing) > 0.8f
                 && Vector3.Dot(MathUtil.NormalizedOrZero(lead - v.Defender), v.DefenderFacing) < 0f)
            lead = v.Defender + v.DefenderFacing;

        float deepest = (north ? FieldManager.NORTH_BACK_OF_ENDZONE : FieldManager.SOUTH_BACK_OF_ENDZONE) - 2f * forward;
        if (ZoneBox.Further(lead.Z, deepest, north)) lead.Z = deepest;

        // A back or tight end still in the backfield is waited for 4 yards off the line.
        if (!v.ReceiverIsQuarterback && MathF.Abs(p.X - v.Hash) < 7f * Y && ZoneBox.Further(v.BallOn, p.Z + 3f * forward, north))
            lead.Z = v.BallOn + 4f * forward;
        return lead;
    }
}
