namespace Korvel.AI;

/// <summary>
/// The runner's choice of a hole along the line: 75 lanes 0.3 units apart, lane 37 on the ball. A clear lane scores
/// the sum of its four neighbours (3 clear, 1 an unengaged teammate, 0 a defender or a block), lead blockers add to
/// the lane they head into, and the runner prefers lanes near his own.
/// </summary>
public static class HoleSearch
{
    public const int LaneCount = 75;
    public const int BallLane = 37;
    public const float LaneWidth = 0.3f;
    public const int Clear = 3, Teammate = 1, Blocked = 0;
    public const int LeadBlockerBonus = 6;

    /// <summary>Scores the interior lanes 2-71 from the scan; the two lanes at each end keep what they held.</summary>
    public static void ScoreLanes(int[] holeLocations, int[] holeLocationValues)
    {
        for (int k = 2; k <= 71; k++)
        {
            holeLocationValues[k] = 0;
            if (holeLocations[k] == Clear)
                holeLocationValues[k] = holeLocations[k - 2] + holeLocations[k - 1] + holeLocations[k + 1] + holeLocations[k + 2];
        }
    }

    public static void AddLeadBlocker(int[] holeLocationValues, int lane)
    {
        if ((uint)lane < LaneCount) holeLocationValues[lane] += LeadBlockerBonus;
    }

    /// <summary>The lane a position across the field lies in, lane 0 at <paramref name="laneZeroX"/>.</summary>
    public static int LaneOf(float x, float laneZeroX) => (int)MathF.Floor(MathF.Abs(x - laneZeroX) / LaneWidth) + 1;

    /// <summary>
    /// The chosen lane for a runner in lane <paramref name="f"/>: the best of the seven round him (each losing the
    /// window's penalty), pushed four lanes outwards along a wide opening, or the fifth good lane outside the window
    /// when the window holds nothing worth more than 7.
    /// </summary>
    public static int ChooseLane(int[] values, int f)
    {
        f = Math.Clamp(f, 0, LaneCount - 1);
        int lo = Math.Max(f - 3, 0), hi = Math.Min(f + 3, LaneCount - 1);
        int penalty = (int)MathF.Round(Math.Abs(lo - f) / 2f, MidpointRounding.ToEven);
        for (int k = lo; k <= hi; k++) values[k] -= penalty;

        int l = lo, v = values[lo];
        for (int k = lo + 1; k <= hi; k++)
            if (values[k] > v)
            {
                v = values[k];
                l = k;
            }

        if (v > 7)
        {
            if (f < BallLane && l - 4 >= 1 && AllAtLeast(values, l - 4, l - 1, v)) l -= 4;
            else if (f >= BallLane && l + 4 <= LaneCount - 1 && AllAtLeast(values, l + 1, l + 4, v)) l += 4;
            return l;
        }

        int found = 0;
        if (f >= BallLane)
        {
            for (int k = hi; k <= LaneCount - 1; k++)
                if (values[k] > 8 && ++found == 5) return k;
        }
        else if (f - 3 >= 1)
        {
            for (int k = lo; k >= 1; k--)
                if (values[k] > 8 && ++found == 5) return k;
        }
        return l;
    }

    private static bool AllAtLeast(int[] values, int from, int to, int v)
    {
        for (int k = from; k <= to; k++)
            if (values[k] < v) return false;
        return true;
    }

    /// <summary>How far (world units, towards his own goal) a hole <paramref name="f"/> to <paramref name="l"/> sits back.</summary>
    public static float DepthSetback(int f, int l)
    {
        int m = Math.Abs(f - l);
        return m < 3 ? 0f : m * 0.2f;
    }
}
