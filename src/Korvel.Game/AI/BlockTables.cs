using System.Numerics;
using Korvel.Engine.Platform;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>
/// A paired block: the blocker plays the number, his defender its negation. D1 meets face to face, D2 from the
/// defender's right, D8 from his left; Edge sets are the ends of the pass-blocking line.
/// </summary>
public enum BlockAnimation
{
    None = 0,
    D1_BlockerAdv_V1 = 1000,
    D1_BlockerAdv_V2 = 1001,
    D1_BlockerAdv_V3 = 1002,
    D1_BlockerAdv_V4 = 1003,
    D1_BlockerAdv_V5 = 1004,
    D1_BlockerAdv_V6 = 1005,
    D1_DefenderAdv_V1 = 1100,
    D1_DefenderAdv_V2 = 1101,
    D1_DefenderAdv_V3 = 1102,
    D1_EvenAdv_V1 = 1200,
    D1_EvenAdv_V2 = 1201,
    D1_EvenAdv_V3 = 1202,
    D1_EvenAdv_V4 = 1203,
    D1_EvenAdv_V5 = 1204,
    D2_Edge_BlockerAdv_V1 = 2000,
    D2_Edge_BlockerAdv_V2 = 2001,
    D2_Edge_BlockerAdv_V3 = 2002,
    D2_Edge_BlockerAdv_V4 = 2003,
    D2_Edge_BlockerAdv_V5 = 2004,
    D2_Edge_DefenderAdv_V1 = 2100,
    D2_Edge_DefenderAdv_V2 = 2101,
    D2_Edge_DefenderAdv_V3 = 2102,
    D2_Edge_DefenderAdv_V4 = 2103,
    D2_Edge_DefenderAdv_V5 = 2104,
    D2_Edge_EvenAdv_V1 = 2200,
    D2_Edge_EvenAdv_V2 = 2201,
    D2_Edge_EvenAdv_V3 = 2202,
    D2_Edge_EvenAdv_V4 = 2203,
    D2_Edge_EvenAdv_V5 = 2204,
    D2_BlockerAdv_V1 = 2300,
    D2_BlockerAdv_V2 = 2301,
    D2_BlockerAdv_V3 = 2302,
    D2_DefenderAdv_V1 = 2400,
    D2_DefenderAdv_V2 = 2401,
    D2_DefenderAdv_V3 = 2402,
    D2_DefenderAdv_V4 = 2403,
    D2_EvenAdv_V1 = 2500,
    D2_EvenAdv_V2 = 2501,
    D2_EvenAdv_V3 = 2502,
    D8_Edge_BlockerAdv_V1 = 8000,
    D8_Edge_BlockerAdv_V2 = 8001,
    D8_Edge_BlockerAdv_V3 = 8002,
    D8_Edge_BlockerAdv_V4 = 8003,
    D8_Edge_BlockerAdv_V5 = 8004,
    D8_Edge_DefenderAdv_V1 = 8100,
    D8_Edge_DefenderAdv_V2 = 8101,
    D8_Edge_DefenderAdv_V3 = 8102,
    D8_Edge_DefenderAdv_V4 = 8103,
    D8_Edge_DefenderAdv_V5 = 8104,
    D8_Edge_EvenAdv_V1 = 8200,
    D8_Edge_EvenAdv_V2 = 8201,
    D8_Edge_EvenAdv_V3 = 8202,
    D8_Edge_EvenAdv_V4 = 8203,
    D8_Edge_EvenAdv_V5 = 8204,
    D8_BlockerAdv_V1 = 8300,
    D8_BlockerAdv_V2 = 8301,
    D8_BlockerAdv_V3 = 8302,
    D8_DefenderAdv_V1 = 8400,
    D8_DefenderAdv_V2 = 8401,
    D8_DefenderAdv_V3 = 8402,
    D8_DefenderAdv_V4 = 8403,
    D8_EvenAdv_V1 = 8500,
    D8_EvenAdv_V2 = 8501,
    D8_EvenAdv_V3 = 8502,
}

/// <summary>Which block animation fits an approach and an advantage, and where each one puts the blocker.</summary>
public static class BlockTables
{
    /// <summary>Lateral and depth offset from the defender in yards, and the blocker's turn from the defender's facing.</summary>
    private static readonly Dictionary<BlockAnimation, (float x, float y, float degrees)> offsets = new()
    {
        [BlockAnimation.D1_BlockerAdv_V1] = (0.15f, 0.85f, 190f),
        [BlockAnimation.D1_BlockerAdv_V2] = (0.2f, 1.15f, 187f),
        [BlockAnimation.D1_BlockerAdv_V3] = (-0.2f, 0.95f, 190f),
        [BlockAnimation.D1_BlockerAdv_V4] = (0.1f, 0.9f, 192f),
        [BlockAnimation.D1_BlockerAdv_V5] = (0.2f, 0.7f, 200f),
        [BlockAnimation.D1_BlockerAdv_V6] = (0.3f, 0.5f, 185f),
        [BlockAnimation.D1_DefenderAdv_V1] = (0.4f, 0.8f, 190f),
        [BlockAnimation.D1_DefenderAdv_V2] = (0f, 1f, 180f),
        [BlockAnimation.D1_DefenderAdv_V3] = (0.3f, 0.8f, 185f),
        [BlockAnimation.D1_EvenAdv_V1] = (0.45f, 0.75f, 210f),
        [BlockAnimation.D1_EvenAdv_V2] = (0.3f, 0.7f, 205f),
        [BlockAnimation.D1_EvenAdv_V3] = (-0.1f, 1.05f, 167f),
        [BlockAnimation.D1_EvenAdv_V4] = (0f, 1f, 178f),
        [BlockAnimation.D1_EvenAdv_V5] = (0.3f, 1f, 195f),
        [BlockAnimation.D2_Edge_BlockerAdv_V1] = (0.55f, 0.95f, 243f),
        [BlockAnimation.D2_Edge_BlockerAdv_V2] = (0.4f, 0.7f, 180f),
        [BlockAnimation.D2_Edge_BlockerAdv_V3] = (0.4f, 1f, 215f),
        [BlockAnimation.D2_Edge_BlockerAdv_V4] = (0.7f, 0.8f, 196f),
        [BlockAnimation.D2_Edge_BlockerAdv_V5] = (0.55f, 0.1f, 290f),
        [BlockAnimation.D2_Edge_DefenderAdv_V1] = (0.4f, 1.1f, 220f),
        [BlockAnimation.D2_Edge_DefenderAdv_V2] = (-0.1f, 0.9f, 165f),
        [BlockAnimation.D2_Edge_DefenderAdv_V3] = (0.65f, 0.95f, 222f),
        [BlockAnimation.D2_Edge_DefenderAdv_V4] = (0.5f, 0.8f, 224f),
        [BlockAnimation.D2_Edge_DefenderAdv_V5] = (0.6f, 0.6f, 203f),
        [BlockAnimation.D2_Edge_EvenAdv_V1] = (0.6f, 0.35f, 218f),
        [BlockAnimation.D2_Edge_EvenAdv_V2] = (0.2f, 1.35f, 178f),
        [BlockAnimation.D2_Edge_EvenAdv_V3] = (0.6f, 0.7f, 230f),
        [BlockAnimation.D2_Edge_EvenAdv_V4] = (0.1f, 1.3f, 200f),
        [BlockAnimation.D2_Edge_EvenAdv_V5] = (0.25f, 0.95f, 205f),
        [BlockAnimation.D2_BlockerAdv_V1] = (0.1f, 1.15f, 190f),
        [BlockAnimation.D2_BlockerAdv_V2] = (0.35f, 1.1f, 196f),
        [BlockAnimation.D2_BlockerAdv_V3] = (0.45f, 0.55f, 215f),
        [BlockAnimation.D2_DefenderAdv_V1] = (0.1f, 1f, 220f),
        [BlockAnimation.D2_DefenderAdv_V2] = (0.15f, 1f, 172f),
        [BlockAnimation.D2_DefenderAdv_V3] = (0.8f, 0.15f, 180f),
        [BlockAnimation.D2_DefenderAdv_V4] = (0.25f, 0.7f, 183f),
        [BlockAnimation.D2_EvenAdv_V1] = (0.2f, 0.8f, 195f),
        [BlockAnimation.D2_EvenAdv_V2] = (-0.2f, 0.95f, 178f),
        [BlockAnimation.D2_EvenAdv_V3] = (0.4f, 0.5f, 210f),
        [BlockAnimation.D8_Edge_BlockerAdv_V1] = (-0.55f, 0.95f, 117f),
        [BlockAnimation.D8_Edge_BlockerAdv_V2] = (-0.4f, 0.7f, 180f),
        [BlockAnimation.D8_Edge_BlockerAdv_V3] = (-0.4f, 1f, 145f),
        [BlockAnimation.D8_Edge_BlockerAdv_V4] = (-0.7f, 0.8f, 164f),
        [BlockAnimation.D8_Edge_BlockerAdv_V5] = (-0.55f, 0.1f, 70f),
        [BlockAnimation.D8_Edge_DefenderAdv_V1] = (-0.4f, 1.1f, 138f),
        [BlockAnimation.D8_Edge_DefenderAdv_V2] = (0.1f, 0.9f, 195f),
        [BlockAnimation.D8_Edge_DefenderAdv_V3] = (-0.65f, 0.95f, 130f),
        [BlockAnimation.D8_Edge_DefenderAdv_V4] = (-0.5f, 0.8f, 136f),
        [BlockAnimation.D8_Edge_DefenderAdv_V5] = (-0.6f, 0.6f, 157f),
        [BlockAnimation.D8_Edge_EvenAdv_V1] = (-0.6f, 0.35f, 142f),
        [BlockAnimation.D8_Edge_EvenAdv_V2] = (-0.2f, 1.35f, 182f),
        [BlockAnimation.D8_Edge_EvenAdv_V3] = (-0.6f, 0.7f, 130f),
        [BlockAnimation.D8_Edge_EvenAdv_V4] = (0f, 1.3f, 150f),
        [BlockAnimation.D8_Edge_EvenAdv_V5] = (-0.25f, 0.95f, 155f),
        [BlockAnimation.D8_BlockerAdv_V1] = (-0.1f, 1.15f, 170f),
        [BlockAnimation.D8_BlockerAdv_V2] = (-0.35f, 1.1f, 164f),
        [BlockAnimation.D8_BlockerAdv_V3] = (-0.45f, 0.55f, 145f),
        [BlockAnimation.D8_DefenderAdv_V1] = (-0.1f, 1f, 140f),
        [BlockAnimation.D8_DefenderAdv_V2] = (-0.15f, 1f, 188f),
        [BlockAnimation.D8_DefenderAdv_V3] = (-0.8f, 0.15f, 180f),
        [BlockAnimation.D8_DefenderAdv_V4] = (-0.25f, 0.7f, 177f),
        [BlockAnimation.D8_EvenAdv_V1] = (-0.2f, 0.8f, 165f),
        [BlockAnimation.D8_EvenAdv_V2] = (0.2f, 0.95f, 182f),
        [BlockAnimation.D8_EvenAdv_V3] = (-0.4f, 0.5f, 150f),
    };

    private static readonly int[] bands3 = { 33, 66 }, bands4 = { 25, 50, 75 }, bands5 = { 20, 40, 60, 80 }, bands6 = { 17, 34, 51, 67, 84 };

    /// <summary>The variant (0-based) a roll of 0-99 picks among <paramref name="count"/> variants cut into equal bands.</summary>
    public static int Variant(int count, int roll)
    {
        var bands = count switch { 3 => bands3, 4 => bands4, 5 => bands5, 6 => bands6, _ => Array.Empty<int>() };
        int v = 0;
        while (v < bands.Length && roll >= bands[v]) v++;
        return v;
    }

    /// <summary>The animation for an approach side, the advantage and a roll of 0-99.</summary>
    public static BlockAnimation Choose(PlayerAI.BlockApproachAngle approach, PlayerAI.BlockAdvantage advantage, int roll)
    {
        (int first, int count) = (approach, advantage) switch
        {
            (PlayerAI.BlockApproachAngle.FrontCenter, PlayerAI.BlockAdvantage.Blocker) => (1000, 6),
            (PlayerAI.BlockApproachAngle.FrontCenter, PlayerAI.BlockAdvantage.Even) => (1200, 5),
            (PlayerAI.BlockApproachAngle.FrontCenter, PlayerAI.BlockAdvantage.Defender) => (1100, 3),
            (PlayerAI.BlockApproachAngle.FrontRight, PlayerAI.BlockAdvantage.Blocker) => (2300, 3),
            (PlayerAI.BlockApproachAngle.FrontRight, PlayerAI.BlockAdvantage.Even) => (2500, 3),
            (PlayerAI.BlockApproachAngle.FrontRight, PlayerAI.BlockAdvantage.Defender) => (2400, 4),
            (PlayerAI.BlockApproachAngle.FrontRight_Edge, PlayerAI.BlockAdvantage.Blocker) => (2000, 5),
            (PlayerAI.BlockApproachAngle.FrontRight_Edge, PlayerAI.BlockAdvantage.Even) => (2200, 5),
            (PlayerAI.BlockApproachAngle.FrontRight_Edge, PlayerAI.BlockAdvantage.Defender) => (2100, 5),
            (PlayerAI.BlockApproachAngle.FrontLeft, PlayerAI.BlockAdvantage.Blocker) => (8300, 3),
            (PlayerAI.BlockApproachAngle.FrontLeft, PlayerAI.BlockAdvantage.Even) => (8500, 3),
            (PlayerAI.BlockApproachAngle.FrontLeft, PlayerAI.BlockAdvantage.Defender) => (8400, 4),
            (PlayerAI.BlockApproachAngle.FrontLeft_Edge, PlayerAI.BlockAdvantage.Blocker) => (8000, 5),
            (PlayerAI.BlockApproachAngle.FrontLeft_Edge, PlayerAI.BlockAdvantage.Even) => (8200, 5),
            (PlayerAI.BlockApproachAngle.FrontLeft_Edge, PlayerAI.BlockAdvantage.Defender) => (8100, 5),
            _ => (1000, 1),
        };
        return (BlockAnimation)(first + Variant(count, roll));
    }

    /// <summary>
    /// Who wins the block. <paramref name="skill"/> is the blocker's rating already scaled for the play (and with the
    /// difficulty and draw bonuses); the edge is capped at 40, so past 30 the defender can no longer win.
    /// </summary>
    public static PlayerAI.BlockAdvantage Advantage(int skill, int defender, int roll)
    {
        int h = Math.Clamp(skill - defender, 0, 40);
        if (roll < h) return PlayerAI.BlockAdvantage.Blocker;
        return roll < h + 70 ? PlayerAI.BlockAdvantage.Even : PlayerAI.BlockAdvantage.Defender;
    }

    /// <summary>The blocker's scaled skill: rating x play factor (halves to even), plus the difficulty and draw bonuses.</summary>
    public static int BlockerSkill(int rating, float playFactor, int difficultyAdjustment, bool earlyDraw) =>
        (int)Math.Round((decimal)rating * (decimal)playFactor, MidpointRounding.ToEven) + difficultyAdjustment + (earlyDraw ? 15 : 0);

    public static bool HasOffsets(BlockAnimation animation) => offsets.ContainsKey(animation);

    /// <summary>
    /// The advantage an animation was chosen for, read from its number: the hundreds digit is the group, and every set
    /// runs blocker, defender, even (D1 once, D2 and D8 for the edge and then the inside groups). None counts as even.
    /// </summary>
    public static PlayerAI.BlockAdvantage AdvantageOf(BlockAnimation animation)
    {
        if (animation == BlockAnimation.None) return PlayerAI.BlockAdvantage.Even;
        return ((int)animation / 100 % 10 % 3) switch
        {
            0 => PlayerAI.BlockAdvantage.Blocker,
            1 => PlayerAI.BlockAdvantage.Defender,
            _ => PlayerAI.BlockAdvantage.Even,
        };
    }

    /// <summary>Steps a block lasts when no block clip plays it: a beaten defender is held longest, a winning one slips off soonest.</summary>
    public const int BlockerWinsHoldSteps = 150, EvenHoldSteps = 110, DefenderWinsHoldSteps = 80;

    public static int HoldSteps(PlayerAI.BlockAdvantage advantage) => advantage switch
    {
        PlayerAI.BlockAdvantage.Blocker => BlockerWinsHoldSteps,
        PlayerAI.BlockAdvantage.Defender => DefenderWinsHoldSteps,
        _ => EvenHoldSteps,
    };

    /// <summary>Where the blocker stands from his defender (x lateral, y depth) in world units.</summary>
    public static Vector2 PositionOffset(BlockAnimation animation)
    {
        if (offsets.TryGetValue(animation, out var o)) return new Vector2(o.x, o.y) * FieldManager.ONE_YARD;
        Debug.Log("No block position offset found for block animation: " + animation + ". Using Vector2.zero.");
        return Vector2.Zero;
    }

    /// <summary>The blocker's facing as a turn in degrees from his defender's facing.</summary>
    public static float RotationOffset(BlockAnimation animation)
    {
        if (offsets.TryGetValue(animation, out var o)) return o.degrees;
        Debug.Log("No block rotation offset found for block animation: " + animation + ". Using 180f.");
        return 180f;
    }
}
