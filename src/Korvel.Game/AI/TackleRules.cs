/*
 * Turns the numbers of one tackle into an outcome, an animation and a placement for the tackler.
 * ClassifyApproach gives the approach class that sets the starting distance, the number of steps
 * and the thousands digit of the animation. BreakValue and Holds decide whether the runner goes
 * down; that result, with Advantage and Height, goes into Choose, and the animation Choose returns
 * is the key for the position and facing lookups. The class keeps no state between calls, and the
 * rolls come in as arguments, except in Fumbles, which draws from the random it is handed.
 * Animation values carry meaning in their digits (class times 1000 plus kind), so Choose, ClassOf,
 * IsHeldTackle and the Offsets table must change together.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Match;

namespace Korvel.AI;

using static PlayerAI;

/// <summary>
/// The numbers of a tackle: the approach class, the distance it starts from, the break roll, fumbles, who wins the
/// hit, how high it goes in, which paired animation plays and where the tackler stands for it. No scene needed.
/// </summary>
public static class TackleRules
{
    /// <summary>Each broken tackle makes the next one in the play this much harder to break.</summary>
    public const int BrokenTacklePenalty = 40;

    /// <summary>Energy above which a player is not tired at all.</summary>
    public const float RestedEnergy = 85f;

    /// <summary>
    /// The arms are tried from top to bottom, so each upper bound relies on the ones before it and
    /// they can't be reordered. Angles are expected in degrees from -180 to 180, where 0 is
    /// straight from behind and both ends of the range meet at the front, which is why FrontCenter
    /// tests both. Negative angles are the empty side and positive ones the ball side: -90 gives
    /// EvenEmptySide and 100 gives EvenBallSide. An exact bound goes to the next arm up, so -15 is
    /// BehindCenter, 15 is BehindBallSide and 165 is still FrontBallSide.
    /// </summary>
    public static TackleApproachAngle ClassifyApproach(float signedAngle) => signedAngle switch
    {
        < -165f or > 165f => TackleApproachAngle.FrontCenter,
        < -112f => TackleApproachAngle.FrontEmptySide,
        < -68f => TackleApproachAngle.EvenEmptySide,
        < -15f => TackleApproachAngle.BehindEmptySide,
        < 15f => TackleApproachAngle.BehindCenter,
        < 68f => TackleApproachAngle.BehindBallSide,
        < 112f => TackleApproachAngle.EvenBallSide,
        _ => TackleApproachAngle.FrontBallSide,
    };

    /// <summary>World units at which a tackle starts; a quarterback standing in his idle is tackled from closer.</summary>
    public static float DistanceToBeginTackle(TackleApproachAngle angle, bool runnerInQBIdle)
    {
        // The reach shrinks by a quarter yard per class from front to back, and the quarterback's
        // idle takes half a yard off each named class: 2.5 becomes 2 at the front, 1.5 becomes 1
        // from behind. A value outside the named classes gets 2 yards whether or not the runner is
        // in his idle.
        float yards = angle switch
        {
            TackleApproachAngle.FrontCenter => runnerInQBIdle ? 2f : 2.5f,
            TackleApproachAngle.FrontBallSide or TackleApproachAngle.FrontEmptySide => runnerInQBIdle ? 1.75f : 2.25f,
            TackleApproachAngle.EvenBallSide or TackleApproachAngle.EvenEmptySide => runnerInQBIdle ? 1.5f : 2f,
            TackleApproachAngle.BehindBallSide or TackleApproachAngle.BehindEmptySide => runnerInQBIdle ? 1.25f : 1.75f,
            TackleApproachAngle.BehindCenter => runnerInQBIdle ? 1f : 1.5f,
            _ => 2f,
        };
        // The table is in yards; the product is in world units, so compare it with distances
        // between positions and don't scale it again.
        return yards * FieldManager.ONE_YARD;
    }

    /// <summary>
    /// This is a range test on the enum's numeric values, so it depends on their order: whatever
    /// lies from FrontCenter to FrontEmptySide takes 15 steps and the rest take 10. Renumbering the
    /// classes would silently change the timing here, as it would the animation numbers in Choose.
    /// </summary>
    public static int StepsToTacklePosition(TackleApproachAngle angle) => angle is >= TackleApproachAngle.FrontCenter and <= TackleApproachAngle.FrontEmptySide ? 15 : 10;

    /// <summary>How much tiredness (energy below 85) is worth in the break roll: half of it, whole points.</summary>
    public static int TiredPoints(float energy)
    {
        // The cast drops the fraction after halving: energy 80 gives 2.5 and so 2 points, and
        // energy 84 gives 0.5 and so none. Above 85 the result is zero or negative, and the next
        // line turns it into 0 so that a rested player never earns a bonus for the other side.
        int points = (int)((RestedEnergy - energy) * 0.5f);
        return points < 0 ? 0 : points;
    }

    /// <summary>
    /// The break value B: the runner breaks the tackle on rolls 0 to B of 0 to 99. A tired tackler adds, a tired runner
    /// subtracts, and every tackle already broken this play takes 40 off.
    /// </summary>
    public static int BreakValue(int tackleBreaking, int tackling, int chanceToBreak, float tacklerEnergy, float runnerEnergy, int brokenThisPlay)
    {
        // Held as a double so that the division below keeps its fraction until the single rounding
        // at the end.
        double brk = tackleBreaking + chanceToBreak;
        // The runner's total counts twice, once against a fixed 60 and once against the tackler's
        // rating, so a point of tackle breaking moves the value by about 1.6 while a point of
        // tackling moves it by 1. With tackle breaking 80, chance 5 and tackling 75, this is 25 /
        // 1.7 + 10 = 24.7, rounded to 25.
        int v = (int)Math.Round((brk - 60.0) / 1.7 + (brk - tackling), MidpointRounding.ToEven);
        // Continuing with 25: a tackler at energy 75 adds 5, a runner at 65 loses 10, and the
        // value is 20, so rolls 0 to 20 break the tackle. One tackle already broken makes it -20,
        // which holds on every roll. The result is not clamped: below 0 the tackle always holds,
        // and from 99 up it always breaks.
        return v + TiredPoints(tacklerEnergy) - TiredPoints(runnerEnergy) - BrokenTacklePenalty * brokenThisPlay;
    }

    /// <summary>The tackle holds when the break value is below the roll (0 to 99).</summary>
    public static bool Holds(int breakValue, int roll) => breakValue < roll;

    /// <summary>
    /// The 1-in-n fumble odds of a tackled runner: his fumbling rating, 10 less for a quarterback, less his tiredness
    /// (energy below 85, whole points); none at n of 1 or below.
    /// </summary>
    public static int FumbleOdds(int fumbling, bool quarterbackOnOffense, float energy)
    {
        // Tiredness counts in full here, not halved as in TiredPoints: energy 70 is worth 15
        // points, against 7 in the break roll.
        int tired = (int)(RestedEnergy - energy);
        if (tired < 0) tired = 0;
        // The result is the n of a 1-in-n chance, so a smaller number means more fumbles and a
        // higher rating means a surer grip. A rating of 60 with the quarterback flag set and
        // energy 70 gives 60 - 10 - 15 = 35. It can fall to zero or below; Fumbles tests for that
        // before it rolls.
        return fumbling - (quarterbackOnOffense ? 10 : 0) - tired;
    }

    /// <summary>
    /// The odds are tested first, so at 1 or below no number is drawn and the seeded sequence does
    /// not advance. Drawing regardless would shift each later roll taken from the same random.
    /// </summary>
    public static bool Fumbles(int odds, SeededRandom random) => odds > 1 && random.Range(0, odds) == 1;

    /// <summary>The heavier, faster, harder hitter wins the collision (each side adds a roll of 0 to 499).</summary>
    public static TackleAdvantage Advantage(float tacklerVelocity, int tacklerWeight, int hitPower, float runnerVelocity, int runnerWeight,
        int tackleBreaking, int tacklerRoll, int runnerRoll) =>
        tacklerVelocity * tacklerWeight + tacklerRoll + hitPower * 10 > runnerVelocity * runnerWeight + runnerRoll + tackleBreaking * 10
            ? TackleAdvantage.Defender
            : TackleAdvantage.Runner;

    /// <summary>
    /// The heavier side after the rolls decides: 240 + 30 against 215 + 40 goes in high. A tie is
    /// Low, because the comparison is strict. The size of the rolls is the caller's choice and sets
    /// how often the lighter man can win.
    /// </summary>
    public static TackleHeight Height(int tacklerWeight, int runnerWeight, int tacklerRoll, int runnerRoll) =>
        tacklerWeight + tacklerRoll > runnerWeight + runnerRoll ? TackleHeight.High : TackleHeight.Low;

    /// <summary>
    /// The paired animation of a tackle from its approach class, outcome, advantage and height; <paramref name="coin"/>
    /// (0 to 99) picks between the two versions of D1 and D7. <see cref="TackleAnimation.None"/> for an unknown class.
    /// </summary>
    public static TackleAnimation Choose(TackleApproachAngle angle, bool holds, TackleAdvantage advantage, TackleHeight height, int coin, bool runnerMoving, bool sack)
    {
        // The class number becomes the thousands of the animation value, so the enum's numbering
        // has to match the D1 to D8 prefixes.
        int d = (int)angle;
        // Stops a class outside 1 to 8 from being built into an animation value. None has no entry
        // in Offsets, so looking it up afterwards gives the fallback offset and facing.
        if (d is < 1 or > 8)
        {
            Debug.LogWarning("Unknown tackle approach angle specified: " + angle);
            Debug.LogWarning("Failed to find a tackle animation for.");
            return TackleAnimation.None;
        }
        bool high = height == TackleHeight.High;
        // The kind is the part of the animation value below 1000. The order of the tests matters:
        // a sack comes first and ignores advantage, movement and coin; a held tackle on a still
        // runner comes next and ignores advantage and height. A broken tackle does not look at
        // movement at all.
        int kind;
        if (sack) kind = holds ? (high ? 500 : 600) : (high ? 700 : 800);
        else if (holds && !runnerMoving) kind = 200;
        else if (holds && advantage == TackleAdvantage.Defender) kind = high ? (d == 1 && coin > 49 ? 1 : 0) : 100;
        else if (holds)
        {
            // Offsets has no held runner-advantage entry for D8, high or low, so that class
            // borrows other kinds here. In the same way D7 has no low defender-advantage broken
            // tackle, and the branch below gives it 410 in place of 400. The coin matters only for
            // high held tackles on a moving runner: D1 when the defender has the advantage, D7
            // when the runner has it, with 50 to 99 choosing the second version.
            if (d == 8) kind = high ? 20 : 100;
            else kind = high ? (d == 7 && coin > 49 ? 11 : 10) : 110;
        }
        else if (advantage == TackleAdvantage.Defender) kind = high ? 300 : (d == 7 ? 410 : 400);
        else kind = high ? 310 : 410;
        // A cast to an enum is not checked, so a new class and kind pair needs both an enum member
        // and an Offsets entry. A high, held tackle from class 7 with the runner's advantage and a
        // coin of 60 gives 7011; a low broken one from class 3 with the runner's advantage gives
        // 3410.
        return (TackleAnimation)(d * 1000 + kind);
    }

    /// <summary>Where the tackler stands for the animation, in yards-times-unit (x lateral, y depth), relative to the runner.</summary>
    public static Vector2 GetTacklePositionOffset(TackleAnimation animation)
    {
        // Only X and Y of the entry are distances and get scaled by the yard; Z is the facing,
        // read by GetTackleRotationOffset. An animation without an entry logs a warning and puts
        // the tackler on the runner's own spot.
        if (Offsets.TryGetValue(animation, out var o)) return new Vector2(o.X, o.Y) * FieldManager.ONE_YARD;
        Debug.LogWarning("No tackle position offset found for tackle animation: " + animation + ". Using Vector2.zero.");
        return Vector2.Zero;
    }

    /// <summary>The tackler's facing relative to the runner's, in degrees.</summary>
    public static float GetTackleRotationOffset(TackleAnimation animation)
    {
        // Returned as stored, from -355 to 355, so equal facings can differ as numbers: -355 is
        // the same direction as 5. Apply it as a rotation, and wrap it before comparing or
        // blending.
        if (Offsets.TryGetValue(animation, out var o)) return o.Z;
        Debug.LogWarning("No tackle rotation offset found for tackle animation: " + animation + ". Using 180f.");
        return 180f;
    }

    /// <summary>The approach class an animation belongs to (its thousands).</summary>
    public static TackleApproachAngle ClassOf(TackleAnimation animation) => (TackleApproachAngle)(Math.Abs((int)animation) / 1000);

    /// <summary>The tackle ends with the runner down (not a broken tackle).</summary>
    public static bool IsHeldTackle(TackleAnimation animation)
    {
        // Strips the class digit, so the test below works for all eight approaches; the absolute
        // value lets a negated animation number give the same answer.
        int kind = Math.Abs((int)animation) % 1000;
        // Matches the kinds Choose gives when the tackle holds: those up to 200, and the sacks 500
        // and 600. So 7011 is held, while 3410 and a broken sack such as 2700 are not. A new held
        // kind of 300 or more must be added here too.
        return kind is < 300 or 500 or 600;
    }

    // Lateral and depth offsets in yards and the tackler's facing in degrees, by animation.
    private static readonly Dictionary<TackleAnimation, Vector3> Offsets = new()
    {
        [TackleAnimation.D1_High_DefenderAdv_Tackle] = new(0.15f, 0.4f, 187f),
        [TackleAnimation.D2_High_DefenderAdv_Tackle] = new(0.35f, 0.15f, 227f),
        [TackleAnimation.D3_High_DefenderAdv_Tackle] = new(0.7f, 0.55f, 225f),
        [TackleAnimation.D4_High_DefenderAdv_Tackle] = new(0.25f, -0.3f, 335f),
        [TackleAnimation.D5_High_DefenderAdv_Tackle] = new(-0.3f, -0.2f, -355f),
        [TackleAnimation.D6_High_DefenderAdv_Tackle] = new(-0.3f, -0.3f, -320f),
        [TackleAnimation.D7_High_DefenderAdv_Tackle] = new(-0.6f, 0.1f, -262f),
        [TackleAnimation.D8_High_DefenderAdv_Tackle] = new(-0.35f, 0.1f, -227f),
        [TackleAnimation.D1_High_DefenderAdv_Tackle_V2] = new(0.15f, 0.45f, 187f),
        [TackleAnimation.D1_High_RunnerAdv_Tackle] = new(0.5f, 0.6f, 237f),
        [TackleAnimation.D2_High_RunnerAdv_Tackle] = new(0.7f, 0.1f, 255f),
        [TackleAnimation.D3_High_RunnerAdv_Tackle] = new(0.6f, -0.25f, 320f),
        [TackleAnimation.D4_High_RunnerAdv_Tackle] = new(0.2f, -0.3f, 330f),
        [TackleAnimation.D5_High_RunnerAdv_Tackle] = new(-0.4f, -1.1f, -343f),
        [TackleAnimation.D6_High_RunnerAdv_Tackle] = new(-0.1f, -0.4f, -342f),
        [TackleAnimation.D7_High_RunnerAdv_Tackle] = new(-0.1f, -0.5f, -327f),
        [TackleAnimation.D7_High_RunnerAdv_Tackle_V2] = new(-0.5f, 0.25f, -230f),
        [TackleAnimation.D1_High_EvenAdv_Tackle] = new(0f, 0.55f, 165f),
        [TackleAnimation.D2_High_EvenAdv_Tackle] = new(0.5f, 0.4f, 205f),
        [TackleAnimation.D3_High_EvenAdv_Tackle] = new(0.5f, 0f, 240f),
        [TackleAnimation.D4_High_EvenAdv_Tackle] = new(0.3f, -0.1f, 303f),
        [TackleAnimation.D5_High_EvenAdv_Tackle] = new(0.1f, -0.3f, 353f),
        [TackleAnimation.D6_High_EvenAdv_Tackle] = new(-0.2f, -0.25f, -330f),
        [TackleAnimation.D7_High_EvenAdv_Tackle] = new(-0.5f, 0.2f, -262f),
        [TackleAnimation.D8_High_EvenAdv_Tackle] = new(-0.4f, 0.1f, -237f),
        [TackleAnimation.D1_Low_DefenderAdv_Tackle] = new(-0.4f, 0.1f, 110f),
        [TackleAnimation.D2_Low_DefenderAdv_Tackle] = new(0.3f, -0.1f, 253f),
        [TackleAnimation.D3_Low_DefenderAdv_Tackle] = new(0.4f, 0.2f, 250f),
        [TackleAnimation.D4_Low_DefenderAdv_Tackle] = new(0.5f, -0.35f, 325f),
        [TackleAnimation.D5_Low_DefenderAdv_Tackle] = new(-0.3f, -0.4f, -335f),
        [TackleAnimation.D6_Low_DefenderAdv_Tackle] = new(-0.45f, -0.75f, -331f),
        [TackleAnimation.D7_Low_DefenderAdv_Tackle] = new(-0.4f, 0.15f, -250f),
        [TackleAnimation.D8_Low_DefenderAdv_Tackle] = new(-0.35f, -0.1f, -245f),
        [TackleAnimation.D1_Low_RunnerAdv_Tackle] = new(0.1f, 0.4f, 170f),
        [TackleAnimation.D2_Low_RunnerAdv_Tackle] = new(0.4f, -0.2f, 285f),
        [TackleAnimation.D3_Low_RunnerAdv_Tackle] = new(0.2f, -0.4f, 288f),
        [TackleAnimation.D4_Low_RunnerAdv_Tackle] = new(0f, -0.6f, 341f),
        [TackleAnimation.D5_Low_RunnerAdv_Tackle] = new(-0.4f, -0.9f, -330f),
        [TackleAnimation.D6_Low_RunnerAdv_Tackle] = new(-0.5f, -0.6f, -345f),
        [TackleAnimation.D7_Low_RunnerAdv_Tackle] = new(-0.4f, -0.4f, -284f),
        [TackleAnimation.D1_RunnerStill_Tackle] = new(-0.1f, 0.5f, 163f),
        [TackleAnimation.D2_RunnerStill_Tackle] = new(0.45f, 0.2f, 233f),
        [TackleAnimation.D3_RunnerStill_Tackle] = new(0.8f, -0.1f, 280f),
        [TackleAnimation.D4_RunnerStill_Tackle] = new(0.5f, -0.5f, 318f),
        [TackleAnimation.D5_RunnerStill_Tackle] = new(-0.08f, -0.4f, 350f),
        [TackleAnimation.D6_RunnerStill_Tackle] = new(-0.35f, -0.3f, -304f),
        [TackleAnimation.D7_RunnerStill_Tackle] = new(-0.45f, -0.4f, -300f),
        [TackleAnimation.D8_RunnerStill_Tackle] = new(-0.45f, -0.15f, -282f),
        [TackleAnimation.D1_High_DefenderAdv_BrokenTackle] = new(-0.35f, 0.45f, 135f),
        [TackleAnimation.D2_High_DefenderAdv_BrokenTackle] = new(0.3f, 0.2f, 220f),
        [TackleAnimation.D3_High_DefenderAdv_BrokenTackle] = new(0.3f, 0.6f, 215f),
        [TackleAnimation.D4_High_DefenderAdv_BrokenTackle] = new(0.2f, -0.55f, 352f),
        [TackleAnimation.D5_High_DefenderAdv_BrokenTackle] = new(-0.4f, -0.9f, -320f),
        [TackleAnimation.D6_High_DefenderAdv_BrokenTackle] = new(-0.5f, -0.38f, -342f),
        [TackleAnimation.D7_High_DefenderAdv_BrokenTackle] = new(-0.7f, 0.65f, -210f),
        [TackleAnimation.D8_High_DefenderAdv_BrokenTackle] = new(-0.5f, -0.05f, -250f),
        [TackleAnimation.D1_High_RunnerAdv_BrokenTackle] = new(-0.75f, 0.7f, 140f),
        [TackleAnimation.D2_High_RunnerAdv_BrokenTackle] = new(0.4f, 0.35f, 235f),
        [TackleAnimation.D3_High_RunnerAdv_BrokenTackle] = new(0.4f, 0.1f, 300f),
        [TackleAnimation.D4_High_RunnerAdv_BrokenTackle] = new(0.1f, -0.4f, 345f),
        [TackleAnimation.D5_High_RunnerAdv_BrokenTackle] = new(-0.3f, -0.4f, -343f),
        [TackleAnimation.D6_High_RunnerAdv_BrokenTackle] = new(-0.4f, 0.1f, -245f),
        [TackleAnimation.D7_High_RunnerAdv_BrokenTackle] = new(-0.4f, 0.1f, -290f),
        [TackleAnimation.D8_High_RunnerAdv_BrokenTackle] = new(-0.3f, 0.4f, -220f),
        [TackleAnimation.D1_High_EvenAdv_BrokenTackle] = new(0.1f, 0.35f, 180f),
        [TackleAnimation.D1_Low_DefenderAdv_BrokenTackle] = new(0.25f, 0.55f, 200f),
        [TackleAnimation.D2_Low_DefenderAdv_BrokenTackle] = new(0.85f, -0.1f, 270f),
        [TackleAnimation.D3_Low_DefenderAdv_BrokenTackle] = new(-0.2f, 0.7f, 280f),
        [TackleAnimation.D4_Low_DefenderAdv_BrokenTackle] = new(0.3f, -0.3f, 345f),
        [TackleAnimation.D5_Low_DefenderAdv_BrokenTackle] = new(-0.4f, -1.1f, 350f),
        [TackleAnimation.D6_Low_DefenderAdv_BrokenTackle] = new(-0.3f, -0.5f, -330f),
        [TackleAnimation.D8_Low_DefenderAdv_BrokenTackle] = new(-0.7f, 0.6f, -220f),
        [TackleAnimation.D1_Low_RunnerAdv_BrokenTackle] = new(0.1f, 0.6f, 170f),
        [TackleAnimation.D2_Low_RunnerAdv_BrokenTackle] = new(0.2f, 0.7f, 225f),
        [TackleAnimation.D3_Low_RunnerAdv_BrokenTackle] = new(0.6f, -0.4f, 315f),
        [TackleAnimation.D4_Low_RunnerAdv_BrokenTackle] = new(0.4f, -0.4f, 315f),
        [TackleAnimation.D5_Low_RunnerAdv_BrokenTackle] = new(-0.45f, -0.9f, -325f),
        [TackleAnimation.D6_Low_RunnerAdv_BrokenTackle] = new(-0.3f, -0.4f, -325f),
        [TackleAnimation.D7_Low_RunnerAdv_BrokenTackle] = new(-0.7f, -0.4f, -300f),
        [TackleAnimation.D8_Low_RunnerAdv_BrokenTackle] = new(-0.2f, 0.6f, -240f),
        [TackleAnimation.D1_High_Sack] = new(-0.05f, 0.3f, 175f),
        [TackleAnimation.D2_High_Sack] = new(0.15f, 0.15f, 221f),
        [TackleAnimation.D3_High_Sack] = new(0.45f, 0.5f, 240f),
        [TackleAnimation.D4_High_Sack] = new(0.3f, -0.4f, -310f),
        [TackleAnimation.D5_High_Sack] = new(-0.05f, -0.25f, 347f),
        [TackleAnimation.D6_High_Sack] = new(-0.25f, -0.3f, -315f),
        [TackleAnimation.D7_High_Sack] = new(-0.4f, -0.3f, -290f),
        [TackleAnimation.D8_High_Sack] = new(-0.25f, 0.35f, -225f),
        [TackleAnimation.D1_Low_Sack] = new(-0.1f, 0.5f, 184f),
        [TackleAnimation.D2_Low_Sack] = new(-0.1f, 0.25f, 198f),
        [TackleAnimation.D3_Low_Sack] = new(0.4f, 0.6f, 233f),
        [TackleAnimation.D4_Low_Sack] = new(0.2f, -0.35f, 347f),
        [TackleAnimation.D5_Low_Sack] = new(-0.2f, -0.4f, -324f),
        [TackleAnimation.D6_Low_Sack] = new(-0.5f, -0.4f, -330f),
        [TackleAnimation.D7_Low_Sack] = new(-0.3f, 0.6f, -211f),
        [TackleAnimation.D8_Low_Sack] = new(-0.3f, 0.5f, -230f),
        [TackleAnimation.D1_High_BrokenSack] = new(-0.1f, 0.5f, 137f),
        [TackleAnimation.D2_High_BrokenSack] = new(0.4f, 0.5f, 208f),
        [TackleAnimation.D3_High_BrokenSack] = new(0.8f, -0.8f, 310f),
        [TackleAnimation.D4_High_BrokenSack] = new(0.5f, -0.4f, 350f),
        [TackleAnimation.D5_High_BrokenSack] = new(0.1f, -0.4f, -320f),
        [TackleAnimation.D6_High_BrokenSack] = new(-0.2f, -0.25f, -290f),
        [TackleAnimation.D7_High_BrokenSack] = new(-0.25f, 0.45f, -230f),
        [TackleAnimation.D8_High_BrokenSack] = new(-0.2f, 0.4f, -210f),
        [TackleAnimation.D1_Low_BrokenSack] = new(0.15f, 0.8f, 173f),
        [TackleAnimation.D2_Low_BrokenSack] = new(-0.3f, 0.6f, 170f),
        [TackleAnimation.D3_Low_BrokenSack] = new(1.3f, 0.3f, 280f),
        [TackleAnimation.D4_Low_BrokenSack] = new(0.2f, -0.45f, 340f),
        [TackleAnimation.D5_Low_BrokenSack] = new(0f, -1.1f, -340f),
        [TackleAnimation.D6_Low_BrokenSack] = new(-0.9f, -0.8f, -290f),
        [TackleAnimation.D7_Low_BrokenSack] = new(0f, 0.5f, -200f),
        [TackleAnimation.D8_Low_BrokenSack] = new(0.2f, 0.8f, -180f),
    };
}
