using System.Numerics;
using Korvel.AI;
using static Korvel.Engine.Animation.Humanoid;
using TackleNumber = Korvel.AI.TackleAnimation;
using BlockNumber = Korvel.AI.BlockAnimation;

namespace Korvel.Figures;

/// <summary>
/// The paired clips of blocks and tackles: the actor plays the number, his partner its negation. A block's two clips
/// hold as long as the block's roll lets it last and end it with the blocker's and the defender's end events; a
/// tackler's clip reaches the runner when the approach makes contact and takes him to the ground, and the runner's
/// clip (played, like the tackler's, from the start of the tackle) is checked by the closing tackler, falls with him and
/// says he is down, or staggers through a broken tackle and says so. The end events come a few steps before the match's own clocks for the same ends, so the clip owns them.
/// </summary>
public static partial class PlayerClipLibrary
{
    /// <summary>Seconds from the start of a tackle to contact: the approach's 15 frames of 1/60 s.</summary>
    public const float TackleContactSeconds = 0.25f;

    /// <summary>Steps an end event comes before the match's fallback clock for the same end.</summary>
    public const int EventLeadSteps = 1;

    private const float Step = Korvel.Match.MatchManager.StepSeconds;

    /// <summary>Seconds from the start of a tackle from the side or from behind to contact: the approach's 10 frames of 1/60 s, to the whole step below.</summary>
    public const float QuickTackleContactSeconds = 8 * Step;

    /// <summary>
    /// Seconds into the held runner's clip that he is down: the clip starts the step after the tackle does, and the
    /// match's clock for it starts at contact, at the soonest after the quicker approach.
    /// </summary>
    public const float RunnerDownSeconds = QuickTackleContactSeconds + PlayerAI.TackledRunnerDownSeconds - (EventLeadSteps + 1) * Step;

    /// <summary>Seconds into the broken-tackle runner's clip (which starts with the tackle) that he is through it.</summary>
    public const float TackleBrokenSeconds = TackleContactSeconds + PlayerAI.BrokenTackleRecoverySeconds - EventLeadSteps * Step;

    public const string OnTackledRunnerDown = "OnTackledRunnerDown", OnTackleBroken = "OnTackleBroken",
        OnBlockFinishBlocker = "OnBlockFinish_Blocker", OnBlockFinishDefender = "OnBlockFinish_Defender";

    /// <summary>Seconds a block's clips hold before their end events: the steps the block's roll gives it, a few early.</summary>
    public static float BlockEndSeconds(BlockNumber block) => (BlockTables.HoldSteps(BlockTables.AdvantageOf(block)) - EventLeadSteps) * Step;

    /// <summary>Whether the runner's side of a tackle number holds him (he goes down) or is broken (he runs on).</summary>
    public static bool IsBrokenTackle(TackleNumber tackle) => tackle.ToString().Contains("Broken", StringComparison.Ordinal);

    // ---- tackles: D{1..8}_{High|Low}_{DefenderAdv|RunnerAdv|EvenAdv}_{Tackle|BrokenTackle}, sacks, the still runner ----

    private static IEnumerable<ClipSpec> NamedTackles()
    {
        foreach (var t in Enum.GetValues<TackleNumber>())
        {
            if (t == TackleNumber.None) continue;
            yield return TackleClip((int)t, t.ToString());
            yield return IsBrokenTackle(t) ? BrokenRunnerClip(-(int)t, t.ToString()) : TackledRunnerClip(-(int)t, t.ToString());
        }
    }

    private static (int direction, bool low, bool still, bool sack, bool broken) TackleParts(string name) =>
        (name[1] - '0', name.Contains("_Low_"), name.Contains("RunnerStill"), name.Contains("Sack"), name.Contains("Broken"));

    // From the side or behind the tackler comes in across the runner's path: +1 from the ball side, -1 the empty side.
    private static float TackleSide(int direction) => MathF.Sin((direction - 1) * MathF.PI / 4f);

    private static float At(float seconds, float duration) => seconds / duration;

    private static ClipSpec TackleClip(int number, string name)
    {
        var (direction, low, still, sack, broken) = TackleParts(name);
        bool variant = name.EndsWith("_V2", StringComparison.Ordinal);
        float drive = name.Contains("DefenderAdv") ? 1.6f : name.Contains("RunnerAdv") ? 0.5f : still ? 1.2f : 1f;
        if (sack) drive = 1.3f;
        float side = TackleSide(direction);
        float aim = low ? 60f : 35f, reach = low ? -120f : -95f, hips = low ? 70f : 45f;
        var approach = Ready(0.7f, 0.5f);
        var contact = new[]
        {
            B(Hips, hips, side * 15f), B(Spine, 15f), B(Head, -45f, side * 20f),
            B(UpperArmLeft, reach, 0f, -40f), B(LowerArmLeft, -75f), B(UpperArmRight, reach, 0f, 40f), B(LowerArmRight, -75f),
            B(UpperLegLeft, 25f), B(LowerLegLeft, 40f), B(UpperLegRight, -aim), B(LowerLegRight, 70f),
        };
        var wrap = new[]
        {
            B(Hips, hips + 15f, side * 20f), B(Spine, 10f), B(Head, -40f),
            B(UpperArmLeft, reach - 5f, 0f, -25f), B(LowerArmLeft, -95f), B(UpperArmRight, reach - 5f, 0f, 25f), B(LowerArmRight, -95f),
            B(UpperLegLeft, 15f), B(LowerLegLeft, 30f), B(UpperLegRight, 0f), B(LowerLegRight, 40f),
        };
        // The arms close on the runner at contact; the pair reach the ground together a half second later.
        float duration = (broken ? 1.4f : 1.6f) * (variant ? 0.95f : 1f), hit = At(TackleContactSeconds, duration);
        var keys = broken
            // Slides off the runner, lands on a knee and is back up.
            ? new[] { K(0f, 0.2f, approach), K(hit, 0.3f, contact), K(At(0.45f, duration), new Vector3(0f, -0.45f, 0.2f), wrap), K(At(0.8f, duration), 0.42f, Kneeling), K(1f, 0.1f, Ready(0.5f, 0.6f)) }
            : new[] { K(0f, still ? 0.1f : 0.2f, approach), K(hit, 0.3f, contact), K(At(0.5f, duration), new Vector3(0f, -0.5f, 0.3f), wrap), K(At(0.78f, duration), Down, FaceDown), K(1f, Down, FaceDown) };
        return new ClipSpec(number, name, duration, keys, new Vector3(side * 0.4f, 0f, drive));
    }

    // The carrier's arms stay round the ball all through his fall: the ball is spotted where it is.
    private static readonly (int, float, float, float)[] BallTucked =
    {
        B(UpperArmLeft, -25f, 0f, -8f), B(LowerArmLeft, -120f), B(UpperArmRight, -20f, 0f, 20f), B(LowerArmRight, -120f),
    };

    private static (int, float, float, float)[] WithBall(params (int, float, float, float)[] bones) => [.. bones, .. BallTucked];

    // Flat on his back, the ball held to his chest: the pose the getting up starts from.
    private static readonly (int, float, float, float)[] OnBack = WithBall(
        B(Hips, -86f), B(Spine, 4f), B(Head, 20f),
        B(UpperLegLeft, -12f, 0f, -8f), B(LowerLegLeft, 30f), B(UpperLegRight, -30f, 0f, 6f), B(LowerLegRight, 60f));

    private static readonly Vector3 BackDown = new(0f, -0.4f, -0.28f);

    /// <summary>
    /// The held runner's fall, from the start of the tackle: checked by the closing tackler, his run dies in the steps
    /// before contact (a still runner or a quarterback in his drop hardly moves); then, met from the front he is driven
    /// back onto his back, from the side twisted over, from behind his legs go and he sinks to his knees and rolls; a
    /// low tackle takes the legs first. A tackler who wins the hit drives him back; a runner who wins it falls forward
    /// through it, and a hit from behind carries him on. He is down at <see cref="RunnerDownSeconds"/>.
    /// </summary>
    private static ClipSpec TackledRunnerClip(int number, string name)
    {
        var (direction, low, still, sack, _) = TackleParts(name);
        float side = TackleSide(direction);
        bool behind = direction is 4 or 5 or 6;
        // The ground he gives or gains after the contact: back when the tackler wins the hit, forward when he does.
        float afterContact = name.Contains("DefenderAdv") ? -0.8f : name.Contains("RunnerAdv") ? 0.45f : still ? -0.6f : sack ? -0.7f : -0.5f;
        // The ground his run still carries him between the start of the tackle and the contact: a stride at full pace.
        float carry = still ? 0f : sack ? 0.15f : 0.7f;
        const float lead = QuickTackleContactSeconds, duration = 1.6f + lead;
        (int, float, float, float)[] hit, falling;
        if (behind)
        {
            // Upright as his knees go, the ball kept in against the chest, then over onto his back.
            hit = WithBall(B(Hips, -4f, 0f, side * 8f), B(Spine, -6f), B(Head, -25f), B(UpperLegLeft, -20f), B(LowerLegLeft, 70f), B(UpperLegRight, 5f), B(LowerLegRight, 60f));
            falling = WithBall(B(Hips, -16f, 0f, side * 20f), B(Spine, -8f), B(Head, -15f), B(UpperLegLeft, -80f), B(LowerLegLeft, 95f), B(UpperLegRight, -5f), B(LowerLegRight, 95f), B(FootRight, 30f));
            // The hit from behind pushes a runner on; a passer in his drop just goes down.
            if (!sack) afterContact += 0.4f;
        }
        else if (low)
        {
            // The legs are taken from under him; he tips back over the tackler's shoulders.
            hit = WithBall(B(Hips, -25f, 0f, -side * 10f), B(Spine, -4f), B(Head, -10f), B(UpperLegLeft, -45f), B(LowerLegLeft, 20f), B(UpperLegRight, -35f), B(LowerLegRight, 25f));
            falling = WithBall(B(Hips, -60f, 0f, -side * 20f), B(Spine, -5f), B(Head, 15f), B(UpperLegLeft, -55f), B(LowerLegLeft, 30f), B(UpperLegRight, -40f), B(LowerLegRight, 35f));
        }
        else
        {
            hit = WithBall(B(Hips, -12f, 0f, -side * 10f), B(Spine, -22f, 0f, -side * 8f), B(Head, -12f), B(UpperLegLeft, -25f), B(LowerLegLeft, 35f), B(UpperLegRight, 10f), B(LowerLegRight, 20f));
            falling = WithBall(B(Hips, -50f, 0f, -side * 25f), B(Spine, -10f), B(Head, 10f), B(UpperLegLeft, -45f), B(LowerLegLeft, 50f), B(UpperLegRight, -25f), B(LowerLegRight, 40f));
        }
        var braced = WithBall(B(Spine, -6f), B(Head, -8f), B(UpperLegLeft, -20f), B(LowerLegLeft, 30f), B(UpperLegRight, 10f), B(LowerLegRight, 40f));
        var keys = new[]
        {
            K(0f, 0f, braced),
            K(At(lead, duration), 0.02f, braced),
            K(At(lead + 0.12f, duration), behind ? 0.12f : 0.04f, hit),
            K(At(lead + 0.3f, duration), behind ? new Vector3(0f, -0.4f, -0.05f) : new Vector3(0f, -0.22f, -0.1f), falling),
            K(At(lead + 0.52f, duration), BackDown, OnBack),
            K(1f, BackDown, OnBack),
        };
        // On to the contact, then pushed away from the side the tackler came from, and on or back; no ground after the fall.
        var travel = new Vector3(-side * 0.3f, 0f, carry + afterContact);
        return new ClipSpec(number, name + " Runner", duration, keys, travel, false, (RunnerDownSeconds / duration, OnTackledRunnerDown))
        {
            Path = new[] { (At(lead, duration), carry, 0f, 0f), (At(lead + 0.45f, duration), carry + afterContact, -side * 0.3f, 0f) },
        };
    }

    /// <summary>The runner's broken tackle, on his legs alone: a knee buckles, he catches himself and runs on through it.</summary>
    private static ClipSpec BrokenRunnerClip(int number, string name)
    {
        const float duration = 0.8f;
        bool left = TackleSide(name[1] - '0') >= 0f;
        int buckleThigh = left ? UpperLegLeft : UpperLegRight, buckleShin = left ? LowerLegLeft : LowerLegRight;
        int braceThigh = left ? UpperLegRight : UpperLegLeft, braceShin = left ? LowerLegRight : LowerLegLeft;
        var keys = new[]
        {
            K(0f, 0f, B(UpperLegLeft, -30f), B(LowerLegLeft, 60f), B(UpperLegRight, 10f), B(LowerLegRight, 30f)),
            K(At(TackleContactSeconds + 0.05f, duration), 0f, B(buckleThigh, -55f, 0f, left ? -10f : 10f), B(buckleShin, 100f), B(braceThigh, 30f, 0f, left ? 12f : -12f), B(braceShin, 70f)),
            K(At(0.55f, duration), 0f, B(buckleThigh, 20f), B(buckleShin, 45f), B(braceThigh, -55f), B(braceShin, 55f)),
            K(1f, 0f, B(UpperLegLeft, -30f), B(LowerLegLeft, 60f), B(UpperLegRight, 10f), B(LowerLegRight, 30f)),
        };
        return new ClipSpec(number, name + " Runner", duration, keys, new Vector3(0f, 0f, 2.4f), false, (TackleBrokenSeconds / duration, OnTackleBroken));
    }

    // ---- blocks: D{1,2,8}[_Edge]_{BlockerAdv|DefenderAdv|EvenAdv}_V{n} ----

    private static IEnumerable<ClipSpec> NamedBlocks()
    {
        foreach (var b in Enum.GetValues<BlockNumber>())
        {
            if (b == BlockNumber.None) continue;
            yield return BlockClip((int)b, b.ToString());
            yield return BlockedDefenderClip(-(int)b, b.ToString());
        }
    }

    private static (float side, bool edge, int variant, PlayerAI.BlockAdvantage advantage) BlockParts(int number, string name)
    {
        int direction = name[1] - '0';
        return (direction == 2 ? 1f : direction == 8 ? -1f : 0f, name.Contains("_Edge_"), name[^1] - '0', BlockTables.AdvantageOf((BlockNumber)Math.Abs(number)));
    }

    // Keys (at seconds) held for the block's length: the set, the punch, then hand fighting between two poses.
    private static Key[] HeldKeys(float hold, float duration, float drop, (int, float, float, float)[] set, (int, float, float, float)[] a, (int, float, float, float)[] b)
    {
        var keys = new List<Key> { K(0f, drop, set), K(At(0.2f, duration), drop - 0.04f, a) };
        bool even = false;
        for (float t = 0.65f; t < hold - 0.1f; t += 0.45f, even = !even) keys.Add(K(At(t, duration), drop - 0.04f, even ? a : b));
        keys.Add(K(At(hold, duration), drop - 0.04f, even ? a : b));
        keys.Add(K(1f, drop, set));
        return keys.ToArray();
    }

    private static ClipSpec BlockClip(int number, string name)
    {
        var (side, edge, variant, advantage) = BlockParts(number, name);
        // The winner drives, the loser gives ground, an even block holds; variants differ in punch height and lean.
        float drive = advantage == PlayerAI.BlockAdvantage.Blocker ? 0.7f : advantage == PlayerAI.BlockAdvantage.Defender ? -0.6f : 0.05f;
        float punch = -80f - 5f * (variant % 3), lean = 18f + 3f * (variant % 2), turn = side * (edge ? 30f : 12f);
        var engage = new[]
        {
            B(Hips, 32f, turn), B(Spine, lean, turn * 0.5f), B(Head, -40f),
            B(UpperArmLeft, punch, 0f, -8f), B(LowerArmLeft, -30f), B(UpperArmRight, punch, 0f, 8f), B(LowerArmRight, -30f),
            B(UpperLegLeft, -60f), B(LowerLegLeft, 60f), B(UpperLegRight, 10f), B(LowerLegRight, 40f),
        };
        var drivePose = new[]
        {
            B(Hips, 34f, turn), B(Spine, lean - 2f, turn * 0.5f), B(Head, -40f),
            B(UpperArmLeft, punch - 12f, 0f, -6f), B(LowerArmLeft, -8f), B(UpperArmRight, punch - 12f, 0f, 6f), B(LowerArmRight, -8f),
            B(UpperLegLeft, 10f), B(LowerLegLeft, 40f), B(UpperLegRight, -60f), B(LowerLegRight, 60f),
        };
        float hold = BlockEndSeconds((BlockNumber)number), duration = hold + 0.35f;
        var keys = HeldKeys(hold, duration, 0.25f, Ready(0.8f, 1f), engage, drivePose);
        return new ClipSpec(number, name, duration, keys, new Vector3(side * (edge ? 0.5f : 0.2f), 0f, drive), false, (hold / duration, OnBlockFinishBlocker));
    }

    /// <summary>
    /// The defender's side of a block: a beaten man is driven back upright, an even one fights the hands, a winner
    /// rips his arm over the blocker's shoulder at the end and is past him.
    /// </summary>
    private static ClipSpec BlockedDefenderClip(int number, string name)
    {
        var (side, edge, variant, advantage) = BlockParts(number, name);
        float turn = -side * (edge ? 30f : 12f), punch = -75f - 4f * (variant % 3);
        var fight = new[]
        {
            B(Hips, 26f, turn), B(Spine, 20f, turn * 0.5f), B(Head, -38f),
            B(UpperArmLeft, punch, 0f, -12f), B(LowerArmLeft, -35f), B(UpperArmRight, punch - 10f, 0f, 12f), B(LowerArmRight, -20f),
            B(UpperLegLeft, -50f), B(LowerLegLeft, 55f), B(UpperLegRight, 15f), B(LowerLegRight, 40f),
        };
        var pushedBack = new[]
        {
            B(Hips, 8f, turn), B(Spine, -6f, turn * 0.5f), B(Head, -20f),
            B(UpperArmLeft, -70f, 0f, -20f), B(LowerArmLeft, -50f), B(UpperArmRight, -70f, 0f, 20f), B(LowerArmRight, -50f),
            B(UpperLegLeft, -20f), B(LowerLegLeft, 30f), B(UpperLegRight, 25f), B(LowerLegRight, 35f),
        };
        // The rip: the far arm comes over the top, the shoulders turn through the gap.
        int overArm = side >= 0f ? UpperArmLeft : UpperArmRight, overForearm = side >= 0f ? LowerArmLeft : LowerArmRight;
        var rip = new[]
        {
            B(Hips, 30f, turn * 2f), B(Spine, 24f, turn * 2f + (side >= 0f ? -20f : 20f)), B(Head, -35f),
            B(overArm, -165f, 0f, side >= 0f ? -10f : 10f), B(overForearm, -30f),
            B(UpperLegLeft, -55f), B(LowerLegLeft, 60f), B(UpperLegRight, 20f), B(LowerLegRight, 45f),
        };
        var second = advantage == PlayerAI.BlockAdvantage.Blocker ? pushedBack : fight;
        float hold = BlockEndSeconds((BlockNumber)(-number)), duration = hold + 0.35f;
        var keys = HeldKeys(hold, duration, 0.2f, Ready(0.7f, 1f), fight, second);
        if (advantage == PlayerAI.BlockAdvantage.Defender) keys[^2] = K(At(hold, duration), 0.16f, rip);
        float give = advantage == PlayerAI.BlockAdvantage.Blocker ? -0.7f : advantage == PlayerAI.BlockAdvantage.Defender ? 0.6f : -0.05f;
        return new ClipSpec(number, name + " Defender", duration, keys, new Vector3(-side * 0.2f, 0f, give), false, (hold / duration, OnBlockFinishDefender));
    }
}
