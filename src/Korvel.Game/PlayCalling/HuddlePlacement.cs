using Korvel.Match;

namespace Korvel.PlayCalling;

/// <summary>Where each side huddles between plays: a fixed distance off the ball, the whole huddle in front of the end lines.</summary>
public static class HuddlePlacement
{
    public const float OffenseYardsBehind = 7f, DefenseYardsBeyond = 5f;

    /// <summary>The farthest a huddle spot stands from its centre along the field (the huddle tables' deepest row).</summary>
    public const float HuddleDepth = 1.2f;

    /// <summary>
    /// The huddle centre along the field: behind the ball for the offense, beyond it for the defense (direction is the
    /// offense's), moved up so its deepest row keeps a yard in front of the end line.
    /// </summary>
    public static float CentreZ(float ballOn, int direction, bool onOffense)
    {
        float z = onOffense
            ? ballOn - direction * OffenseYardsBehind * FieldManager.ONE_YARD
            : ballOn + direction * DefenseYardsBeyond * FieldManager.ONE_YARD;
        const float reach = HuddleDepth + FieldManager.ONE_YARD;
        return Math.Clamp(z, FieldManager.SOUTH_BACK_OF_ENDZONE + reach, FieldManager.NORTH_BACK_OF_ENDZONE - reach);
    }

    /// <summary>A man this near his huddle spot is taken as standing in the huddle.</summary>
    public static bool StandsInHuddle(System.Numerics.Vector3 position, System.Numerics.Vector3 huddleSpot) =>
        System.Numerics.Vector3.DistanceSquared(position with { Y = 0f }, huddleSpot with { Y = 0f }) < FieldManager.ONE_YARD * FieldManager.ONE_YARD;
}
