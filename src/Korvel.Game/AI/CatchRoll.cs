using Korvel.Engine.Core;

namespace Korvel.AI;

/// <summary>Everything the catch roll weighs about one touch of a pass.</summary>
public struct CatchSituation
{
    public bool EngagedInBlock, ConversionAttempt, OnOffense, ShortOfFourYards, InInterceptionAnimation;
    public int Catching, Awareness;

    /// <summary>Rating points the catch button gave his catching (0 when not pressed in time).</summary>
    public int Boost;

    /// <summary>Play steps since the last drop (large when there was none).</summary>
    public int StepsSinceDrop;

    /// <summary>Opponents not in a block within 1.5 yards, and within 3 yards.</summary>
    public int Tight, Near;

    /// <summary>Whole yards along the field from the ball spot.</summary>
    public int YardsDownfield;
}

/// <summary>The dice roll of a catch: his hands and head, nobody near him made easy, every opponent close made hard.</summary>
public static class CatchRoll
{
    public const int RollRange = 999;

    /// <summary>Points a defender's try loses against a receiver's with the same hands: he is not the man the ball is meant for.</summary>
    public const int DefenderHandicap = 50;

    /// <summary>The roll threshold (a roll 0..998 below it catches); 0 when he cannot catch at all, int.MaxValue when certain.</summary>
    public static int Threshold(in CatchSituation s)
    {
        if (s.EngagedInBlock) return 0;
        if (s.ConversionAttempt && !s.OnOffense) return 0;
        if (s.OnOffense && s.ShortOfFourYards) return int.MaxValue;
        if (s.StepsSinceDrop < 4) return 0;
        if (!s.OnOffense && !s.InInterceptionAnimation) return 0;

        // A timed press adds its points to his hands, so they count at the hands' own weight.
        int skill = (int)((s.Catching + s.Boost) * 0.95f + s.Awareness * 0.4f);
        int outer = s.Near - s.Tight;
        float depth = s.YardsDownfield < 20 ? 1f : 2.5f;
        int score = s.OnOffense && s.Near == 0 ? 1000 : skill;
        score += (s.Tight >= 2 ? 50 - 50 * s.Tight : 0) + (outer >= 2 ? 20 - 20 * outer : 0);
        score -= (int)MathF.Round(depth * 20f * s.Tight, MidpointRounding.ToEven);
        score -= (int)MathF.Round(depth * 15f * outer, MidpointRounding.ToEven);
        if (!s.OnOffense) score -= DefenderHandicap;
        return 10 * score;
    }

    /// <summary>
    /// A failed catch is a drop only when nobody was on him and the ball was not deep into traffic, and never by a man
    /// in a block: a pass that hits a blocking lineman was batted, not dropped.
    /// </summary>
    public static bool FailureIsDrop(in CatchSituation s) => !s.EngagedInBlock && s.Tight == 0 && (s.YardsDownfield <= 20 || s.Near - s.Tight < 2);

    public static bool Roll(in CatchSituation s, SeededRandom random) => random.Range(0, RollRange) < Threshold(s);
}
