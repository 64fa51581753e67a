using Korvel.Match;

namespace Korvel.PlayCalling;

/// <summary>
/// Where each side huddles between plays: the offense behind the ball, the defense beyond it (on a try on the goal line
/// it defends, before a kickoff deep where the kick comes down), the whole huddle in front of the end lines.
/// </summary>
public static class HuddlePlacement
{
    public const float OffenseYardsBehind = 7f, DefenseYardsBeyond = 5f;

    /// <summary>How much deeper than usual the receiving side waits for a kickoff.</summary>
    public const float KickReturnExtraYards = 20f;

    /// <summary>The farthest a huddle spot stands from its centre along the field (the huddle tables' deepest row).</summary>
    public const float HuddleDepth = 1.2f;

    /// <summary>What moves the defense's huddle: a try, or a kickoff still to come (not a kickoff conversion).</summary>
    public enum Occasion { Scrimmage, Try, KickoffToCome }

    /// <summary>
    /// The huddle centre along the field: behind the ball for the offense, beyond it for the defense (direction is the
    /// offense's), moved up so its deepest row keeps a yard in front of the end line.
    /// </summary>
    public static float CentreZ(float ballOn, int direction, bool onOffense, Occasion occasion = Occasion.Scrimmage, float goalLine = 0f)
    {
        float z = onOffense ? ballOn - direction * OffenseYardsBehind * FieldManager.ONE_YARD
            : occasion switch
            {
                Occasion.Try => goalLine,
                Occasion.KickoffToCome => ballOn + direction * (DefenseYardsBeyond + KickReturnExtraYards) * FieldManager.ONE_YARD,
                _ => ballOn + direction * DefenseYardsBeyond * FieldManager.ONE_YARD,
            };
        const float reach = HuddleDepth + FieldManager.ONE_YARD;
        return Math.Clamp(z, FieldManager.SOUTH_BACK_OF_ENDZONE + reach, FieldManager.NORTH_BACK_OF_ENDZONE - reach);
    }

    /// <summary>The occasion of the coming play as the match stands now.</summary>
    public static Occasion CurrentOccasion(MatchManager match)
    {
        if (match.runningPat) return Occasion.Try;
        // Only while the kick is still to come: after it the playbook may still show the kick list on the walk back.
        return match.IsKickoffPending && !match.IsAttemptingKickoffConversion ? Occasion.KickoffToCome : Occasion.Scrimmage;
    }

    /// <summary>A man this near his huddle spot is taken as standing in the huddle.</summary>
    public static bool StandsInHuddle(System.Numerics.Vector3 position, System.Numerics.Vector3 huddleSpot) =>
        System.Numerics.Vector3.DistanceSquared(position with { Y = 0f }, huddleSpot with { Y = 0f }) < FieldManager.ONE_YARD * FieldManager.ONE_YARD;
}
