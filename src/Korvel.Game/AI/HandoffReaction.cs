using Korvel.Engine.Core;

namespace Korvel.AI;

/// <summary>What a defender's reaction to a handoff depends on.</summary>
public struct HandoffReactionView
{
    /// <summary>The difficulty's delay, in thirtieths of a second.</summary>
    public int DifficultyDelay;
    public int Awareness;

    /// <summary>Run plays the offense has called in a row.</summary>
    public int ConsecutiveRunPlays;

    /// <summary>He has got into the backfield (behind the line of scrimmage).</summary>
    public bool BehindLine;

    public bool DesignedQBRun, DrawPlay;

    /// <summary>In man coverage on a player who stayed behind the line.</summary>
    public bool ManOnPlayerBehindLine;

    /// <summary>In man coverage on the quarterback himself.</summary>
    public bool ManOnQuarterback;

    /// <summary>In zone coverage with nobody picked up.</summary>
    public bool ZoneCoveringNobody;
}

/// <summary>How long a defender takes to read a handoff, in thirtieths of a second.</summary>
public static class HandoffReaction
{
    public const int Shortest = 1, Longest = 30;

    public static float ReactionTime(in HandoffReactionView v, SeededRandom random)
    {
        float t = v.DifficultyDelay + (100 - v.Awareness) / 4 - v.ConsecutiveRunPlays;
        if (v.BehindLine && !v.DesignedQBRun) t *= 0.25f;
        else if (v.ManOnPlayerBehindLine || v.ZoneCoveringNobody) t *= 0.5f;
        if (v.DesignedQBRun && !v.ManOnQuarterback)
            t += random.Range(0, (int)Math.Round((100 - v.Awareness) * 1.5, MidpointRounding.ToEven));
        t = Math.Clamp(t, Shortest, Longest);
        if (v.DrawPlay) t += random.Range(10, 40);
        return t;
    }
}
