using Korvel.Match;

namespace Korvel.AI;

/// <summary>
/// The pace a player walks at between plays (the locomotion's speed value: 0 still, 1 jog, 2 run): out of the huddle
/// to his spot, slowing for the last yards, and after the play back to the huddle.
/// </summary>
public static class PlayerWalk
{
    /// <summary>
    /// The pace of the last yards onto the spot, and of the last units into the huddle: a walk. Our figures cover
    /// their run speed times the value, so a tenth of a jog would crawl the last five yards for ten seconds.
    /// </summary>
    public const float ApproachSpeed = 0.35f;

    /// <summary>The least pace of an offense in hurry-up with the clock running, all the way to its last yards.</summary>
    public const float HurryUpSpeed = 1.5f;

    /// <summary>
    /// The pace toward the spot <paramref name="distance"/> units away, and whether he is slowing down for it (the
    /// offense from 5 yards out, the defense and a hurrying offense from 2.5); far off, or while the squads run to
    /// the line, he runs.
    /// </summary>
    public static (float goal, bool slowingDown) ToSpot(float distance, bool onOffense, bool hurryUp, bool runningToLine)
    {
        float slowDown = (onOffense && !hurryUp ? 5f : 2.5f) * FieldManager.ONE_YARD;
        if (distance < slowDown) return (ApproachSpeed, true);
        float goal = runningToLine || distance > 5f ? 2f : 1f;
        return (hurryUp ? MathF.Max(goal, HurryUpSpeed) : goal, false);
    }

    /// <summary>
    /// The pace back to the huddle spot <paramref name="distance"/> units away: slowing within 2 units unless he
    /// stands idle there, a run from beyond 5, else a jog.
    /// </summary>
    public static (float goal, bool slowingDown) ToHuddle(float distance, bool idle)
    {
        if (distance < 2f && !idle) return (ApproachSpeed, true);
        return (distance > 5f ? 2f : 1f, false);
    }
}
