using System.Numerics;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>The situation a read is weighed for: it decides how much the down counts against separation.</summary>
public enum ReadSituation
{
    Normal,
    RunPassOption,
    FourthDownOrConversion,
    ThirdDownOrHurryUp,
}

/// <summary>
/// The arithmetic of the computer quarterback's reads: the falling bar, each receiver's openness from his separation,
/// the pass spot's separation and the down, the arm's range and the error of a throw.
/// </summary>
public static class PassReads
{
    /// <summary>Shortest range of any arm: a weak thrower still throws forward.</summary>
    public const float MinRangeYards = 10f;

    public const int NotARead = -1000;

    // Through decimal so a half that float arithmetic lands a hair off still goes to the even neighbour.
    private static int Rnd(float v) => (int)Math.Round((decimal)v, MidpointRounding.ToEven);

    /// <summary>The score a receiver must reach on this play step; it falls as the play goes on, and is lower with a rusher on him.</summary>
    public static int ReadBar(int step, bool runPassOption, bool imminentDanger) =>
        (imminentDanger ? 90 : 95) - Rnd((runPassOption ? 0.45f : 0.3f) * step);

    /// <summary>A rating pushed apart at the ends: 50 gives 31, 80 gives 81, 99 gives 146.</summary>
    public static int ExaggeratedValue(int value)
    {
        float r = value / 100f;
        return Rnd((r * r * r + 0.5f) * value);
    }

    /// <summary>How far an arm of this power throws, in yards.</summary>
    public static float RangeYards(int throwingPower) => MathF.Max((throwingPower - 50) * 1.2f + 20f, MinRangeYards);

    /// <summary>
    /// The radius in whole yards round the spot that a throw of <paramref name="yards"/> may miss by: accuracy 95 and
    /// better never misses a short throw; long throws add a yard for every 30.
    /// </summary>
    public static int ErrorRadiusYards(int accuracy, int yards) =>
        Math.Max(0, Rnd((95 - accuracy) * 0.2f + (yards >= 30 ? yards / 30f : 0f)));

    /// <summary>The radius in world units, wider when he throws on the move.</summary>
    public static float ErrorRadius(int accuracy, int yards, bool onTheMove) =>
        FieldManager.ConvertYardsToDistance(ErrorRadiusYards(accuracy, yards)) * (onTheMove ? 1.15f : 1f);

    /// <summary>Penalty of one defender at <paramref name="yards"/> from the receiver (a trailing one counts 1.2 times as far).</summary>
    public static int ReceiverPenalty(float yards) => yards < 3.5f ? 60 : yards < 7f ? 30 : 0;

    /// <summary>Penalty of one defender at <paramref name="yards"/> from the pass spot.</summary>
    public static int SpotPenalty(float yards) => yards <= 4f ? 70 : yards < 10f ? 40 : 0;

    /// <summary>Extra penalty of a receiver drifting to a sideline he is near.</summary>
    public const int SidelinePenalty = 25;

    /// <summary>Separation of the receiver (s1): the penalties, the nearest defender and the pass's length.</summary>
    public static int ReceiverSeparation(int penalties, float nearestYards, float passYards, bool behindLine)
    {
        float h = passYards * 0.05f + nearestYards;
        int s = Rnd((Rnd(h * 11f) - penalties + 100) * 0.5f);
        if (behindLine && h < 10f) s = Rnd(s * 0.5f);
        return Math.Min(s, 100);
    }

    /// <summary>Separation of the pass spot (s2): a long throw gives the defenders time to close.</summary>
    public static int SpotSeparation(int penalties, float nearestYards, float passYards, bool behindLine)
    {
        float q = MathF.Max(nearestYards - passYards * 0.3f, 0f);
        int s = Rnd((Rnd(q * 6f) - penalties + 100) * 0.5f);
        if (behindLine && q < 10f) s = Rnd(s * 0.5f);
        return Math.Min(s, 100);
    }

    /// <summary>On 4th down only a spot past the line to gain counts.</summary>
    public static int FourthDownValue(bool beyondLineToGain) => beyondLineToGain ? 100 : -100;

    /// <summary>On 3rd down or in a hurry: the share of the distance to gain the pass covers.</summary>
    public static int ThirdDownValue(float ratio) => ratio < 0.5f ? 0 : Math.Min(Rnd(ratio * 100f), 100);

    /// <summary>Otherwise: the receiver's own depth, in yards, from the line.</summary>
    public static int DepthValue(float depthYards) => Math.Min(Rnd(depthYards * 1.75f) + 8, 50);

    /// <summary>The weights of (s1, s3, s2) for the situation.</summary>
    public static (float separation, float situation, float spot) Weights(ReadSituation situation) => situation switch
    {
        ReadSituation.RunPassOption => (0.4f, 0.15f, 0.45f),
        ReadSituation.FourthDownOrConversion => (0.15f, 0.7f, 0.15f),
        ReadSituation.ThirdDownOrHurryUp => (0.25f, 0.5f, 0.25f),
        _ => (0.37f, 0.26f, 0.37f),
    };

    public static int Score(ReadSituation situation, int separation, int situationValue, int spot, bool primary)
    {
        var w = Weights(situation);
        return Rnd(w.separation * separation) + (primary ? 15 : 0) + Rnd(w.situation * situationValue) + Rnd(w.spot * spot);
    }

    /// <summary>
    /// The best of the five scores: the first with the highest score above 0, or -1 when nobody is open at all
    /// (a blocker in the first receiver slot must never be thrown to).
    /// </summary>
    public static int Best(ReadOnlySpan<int> scores)
    {
        int best = -1, bestScore = 0;
        for (int i = 0; i < scores.Length; i++)
            if (scores[i] > bestScore)
            {
                best = i;
                bestScore = scores[i];
            }
        return best;
    }

    /// <summary>Whether a quarterback pressed for more than 40 steps scrambles on this roll of 0-99.</summary>
    public static bool ScrambleRoll(int roll, float speedAttribute, bool mustGain) => mustGain || roll < (speedAttribute >= 80f ? 60 : 30);

    /// <summary>
    /// The lead from the unit direction of the receiver's run, the throw's length, how much the throw runs along
    /// his path, his playback speed and the kind of pass (a bullet leads 5 % less, a lob 5 % more).
    /// </summary>
    public static Vector2 PassLead(Vector2 t, float r, float w, float playbackSpeed, PassType type, bool sharpTurn)
    {
        var baseLead = t * (r * 0.29f);
        var scaled = playbackSpeed < 1f ? baseLead * playbackSpeed : baseLead;
        float p = type switch { PassType.Bullet => 0.95f, PassType.Lob => 1.05f, _ => 1f };
        var lead = baseLead * (w * 0.45f) + t * 2.3f + scaled * p;
        return sharpTurn ? lead * 0.8f : lead;
    }
}
