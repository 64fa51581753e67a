using System.Numerics;
using static Korvel.Engine.Animation.Humanoid;
using CatchNumber = Korvel.AI.CatchAnimation;
using CatchTable = Korvel.AI.CatchClips;
using TackleNumber = Korvel.AI.TackleAnimation;
using BlockNumber = Korvel.AI.BlockAnimation;
using ThrowNumber = Korvel.AI.ThrowAnimation;
using QBActionNumber = Korvel.PlayModel.QBAction;

namespace Korvel.Figures;

/// <summary>
/// The clips the players ask for by their own numbers and names: every tackle, block, throw, catch and quarterback
/// action the players' tables name, under that number and name. Each name reads as the clip's parameters (the
/// direction class, high or low, who wins, the movement and facing of a throw, the side and height of a catch), and
/// one builder per family turns them into key poses, a root path and event times. A catch reaches where the catch
/// tables put the ball and closes its hands the steps before the ball they give it, so code and clips agree.
/// </summary>
public static partial class PlayerClipLibrary
{
    public const string Audible = "Audible", States = "States";

    /// <summary>Base-layer states the players probe, as clips of their own (numbered in this order).</summary>
    public static readonly string[] StateClips =
    {
        "Idle", "QBHasBallIdle", "Defender Strafe", "Idle To Run Left", "Idle To Run Right", "Block In Place Idle",
        "Inactive Play Locomotion", "WR Stance After Step Up", "Block Engage",
        "Kickoff Kick", "Field Goal Kick", "Punt Kick", "QB Windup",
    };

    // ---- throws: {Medium|Deep}Pass_{Stationary|MovingRight|MovingLeft|MovingBack|MovingForward|Sprint}_{facing} ----

    private static IEnumerable<ClipSpec> NamedThrows()
    {
        foreach (var t in Enum.GetValues<ThrowNumber>())
            if (t != ThrowNumber.None) yield return ThrowClip((int)t, t.ToString());
    }

    private static ClipSpec ThrowClip(int number, string name)
    {
        var parts = name.Split('_');
        bool deep = parts[0] == "DeepPass";
        Vector3 move = parts[1] switch
        {
            "MovingRight" => new Vector3(1.2f, 0f, 0f),
            "MovingLeft" => new Vector3(-1.2f, 0f, 0f),
            "MovingBack" => new Vector3(0f, 0f, -0.9f),
            "MovingForward" => new Vector3(0f, 0f, 1f),
            "Sprint" => new Vector3(0f, 0f, 2.6f),
            _ => Vector3.Zero,
        };
        // The shoulders open to the target: its angle from the way he faces.
        string facing = parts[2];
        float target = facing switch
        {
            "Front" => 0f,
            "Left" => -90f,
            "Right" => 90f,
            _ => (facing.StartsWith("Left", StringComparison.Ordinal) ? -1f : 1f) * float.Parse(facing.TrimStart('L', 'e', 'f', 't', 'R', 'i', 'g', 'h'), System.Globalization.CultureInfo.InvariantCulture),
        };
        float open = Math.Clamp(target * 0.35f, -45f, 45f), wind = deep ? 165f : 150f, reach = deep ? -165f : -150f;
        var keys = new[]
        {
            K(0f, 0.04f, B(Spine, 6f), B(UpperArmRight, -38f, 0f, 14f), B(LowerArmRight, -95f), B(UpperArmLeft, -38f, 0f, -14f), B(LowerArmLeft, -95f)),
            K(0.33f, 0.06f, B(Hips, 0f, open * 0.5f), B(Spine, deep ? -14f : -8f, 38f + open), B(Head, 0f, -32f + open), B(UpperArmRight, wind, 0f, 22f), B(LowerArmRight, -75f), B(HandRight, 20f), B(UpperArmLeft, -80f, 0f, -10f), B(LowerArmLeft, -25f), B(UpperLegLeft, -30f), B(LowerLegLeft, 20f), B(UpperLegRight, 10f), B(LowerLegRight, 30f)),
            K(ReleaseFraction, 0.05f, B(Hips, 0f, open), B(Spine, 14f, -18f + open), B(Head, -4f, 14f + open), B(UpperArmRight, reach, 0f, 12f), B(LowerArmRight, -12f), B(UpperArmLeft, -10f, 0f, -24f), B(LowerArmLeft, -60f), B(UpperLegLeft, -20f), B(LowerLegLeft, 15f), B(UpperLegRight, 25f), B(LowerLegRight, 30f)),
            K(0.72f, 0.04f, B(Hips, 0f, open), B(Spine, 24f, -30f + open), B(Head, -8f, 22f + open), B(UpperArmRight, -62f, 0f, -22f), B(LowerArmRight, -30f), B(UpperArmLeft, 20f, 0f, -20f), B(LowerArmLeft, -40f)),
            K(1f, 0f, Upright),
        };
        float duration = (deep ? 1.2f : 1f) * (parts[1] == "Sprint" ? 0.85f : 1f);
        return new ClipSpec(number, name, duration, keys, move, false, (ReleaseFraction, "ExecuteThrow"));
    }

    // ---- catches: every number the catch tables name, reaching where they put the ball ----

    private static IEnumerable<ClipSpec> NamedCatches()
    {
        for (int n = 1; n <= CatchTable.Highest; n++)
            if (CatchTable.Name((CatchNumber)n) is { } name) yield return CatchClip(n, name);
    }

    private static ClipSpec CatchClip(int number, string name)
    {
        var clip = (CatchNumber)number;
        bool swat = CatchTable.IsSwat(clip), jump = name.Contains("Jump") || name.Contains("VeryHigh") || name.Contains("TooHigh");
        bool dive = name.Contains("TooFar") || name.Contains("TooLow"), behind = name.Contains("Behind") || name.Contains("Deep") || name.Contains("OverShoulder");
        float side = name.Contains("Right") ? 1f : name.Contains("Left") ? -1f : 0f;
        // The tables' hand height in world units, as a reach from the knees (0) to overhead (1).
        // (The pitches, the wait and the catches of the other tables have no spot there: a chest-high reach.)
        bool measured = number is >= 100 and <= 923 and not 900;
        float height = measured ? Math.Clamp((CatchTable.BallCatchPositionOverride(clip).Y - 0.15f) / 0.85f, 0f, 1f) : 0.45f;
        if (jump) height = MathF.Max(height, 0.95f);
        var reach = HandsUp(height, behind ? side * 0.8f : side);
        if (name == "WaitingForBall") return new ClipSpec(number, name, 1f, new[] { K(0f, 0.05f, reach) }, Vector3.Zero, Loop: true);
        // The hands close the steps before the ball the tables give the clip.
        float lead = CatchTable.LeadTime(clip) * 0.02f, duration = MathF.Max(0.8f, lead / CatchFraction);
        var lift = jump ? new Vector3(0f, 0.35f, 0f) : dive ? new Vector3(side * 0.3f, -0.4f, 0.3f) : new Vector3(0f, -0.05f, 0f);
        var after = swat ? Ready(0.3f, 0.6f) : dive ? FaceDown : Tucked;
        bool running = name.Contains("RAC") || name.Contains("Sideline") || name.Contains("Moving");
        var keys = new[]
        {
            K(0f, 0.05f, Ready(0.3f, 0.6f)),
            K(0.35f, lift * 0.6f, reach),
            K(CatchFraction, lift, dive ? FaceDown : reach),
            K(0.8f, dive ? Down : Vector3.Zero, after),
            K(1f, dive ? Down : Vector3.Zero, after),
        };
        var travel = new Vector3(dive ? side * 0.5f : 0f, 0f, running ? 1.4f : dive ? 1.2f : 0.3f);
        return swat
            ? new ClipSpec(number, name, duration, keys, travel)
            : new ClipSpec(number, name, duration, keys, travel, false, (CatchFraction, "CatchBall"));
    }

    // ---- the quarterback's actions: drops, handoffs to the holes, tosses, draws, counters, keepers, kneel, spike ----

    /// <summary>The event at the end of the quarterback's drop or handoff: set in the pocket, or done with the exchange.</summary>
    public const string FinishQBAction = "FinishQBAction";

    /// <summary>The event at the end of the ball carrier's first steps to the handoff: he steers himself from there.</summary>
    public const string FinishHandoffApproach = "FinishHandoffApproach";

    private const float DropSetFraction = 0.9f, DropUnitsPerYard = 0.48f;

    /// <summary>How far a drop carries the quarterback back, in yards: a yard a step.</summary>
    public static float DropYards(int qbAction) => ((QBActionNumber)qbAction) switch
    {
        QBActionNumber.UnderCenter_3_Step or QBActionNumber.Shotgun_3_Step => 3f,
        QBActionNumber.UnderCenter_5_Step => 5f,
        QBActionNumber.UnderCenter_7_Step => 7f,
        QBActionNumber.Shotgun_1_Step => 1f,
        _ => 0f,
    };

    /// <summary>Whether a quarterback action is a drop from under center or the shotgun (it carries him back by itself).</summary>
    public static bool IsDrop(int qbAction) => qbAction is >= (int)QBActionNumber.UnderCenter_3_Step and <= (int)QBActionNumber.Shotgun_3_Step;

    /// <summary>Whether a quarterback action hands the ball (or fakes it) to a back; the keepers keep it.</summary>
    public static bool IsHandoff(int qbAction) => Math.Abs(qbAction) >= (int)QBActionNumber.Singleback_Hole1
        && Math.Abs(qbAction) != (int)QBActionNumber.Shotgun_Left_PAKeeper && qbAction != (int)QBActionNumber.Shotgun_QBKeeper;

    /// <summary>
    /// The ball carrier's first steps out of his stance as the quarterback turns to him; at their end he turns and
    /// runs his own path to the mesh and the hole.
    /// </summary>
    public static ClipSpec TakeHandoffSpec(int qbAction) => new(qbAction, "Take Handoff " + (QBActionNumber)qbAction, TakeHandoffSeconds,
        new[] { K(0f, 0.1f, Ready(0.8f, 1.2f)), K(0.5f, 0.03f, Striding), K(1f, 0.02f, Striding) },
        new Vector3(0f, 0f, TakeHandoffYards * DropUnitsPerYard), false, (0.9f, FinishHandoffApproach));

    private const float TakeHandoffSeconds = 0.3f, TakeHandoffYards = 0.6f;

    private static IEnumerable<ClipSpec> NamedQBActions()
    {
        foreach (var a in Enum.GetValues<QBActionNumber>())
            if (a != QBActionNumber.None) yield return QBActionClip((int)a, a.ToString());
    }

    private static ClipSpec QBActionClip(int number, string name)
    {
        var start = name.StartsWith("Shotgun", StringComparison.Ordinal) || name.StartsWith("Pistol", StringComparison.Ordinal) ? Ready(0.4f, 1.5f) : Ready(0.6f, 1.4f);
        // Positive numbers go to the offense's left, their negations mirror them.
        float side = number < 0 || name.Contains("Right") ? 1f : -1f;
        if (name == "Kneel")
            return new ClipSpec(number, name, 1.2f, new[] { K(0f, 0.2f, start), K(0.5f, 0.42f, Kneeling), K(1f, 0.42f, Kneeling) }, Vector3.Zero);
        if (name == "Spike")
            return new ClipSpec(number, name, 0.9f, new[] { K(0f, 0.2f, start), K(0.4f, 0.04f, B(Spine, 10f), B(UpperArmRight, -150f, 0f, 10f), B(LowerArmRight, -20f)), K(0.55f, 0.06f, B(Spine, 30f), B(UpperArmRight, -40f, 0f, 10f), B(LowerArmRight, -10f)), K(1f, 0f, Upright) }, Vector3.Zero, false, (0.55f, "SpikeBall"));
        if (name.Contains("_Step"))
        {
            int steps = name[^6] - '0';
            float yards = DropYards(number);
            var back1 = new[] { B(Spine, -6f), B(UpperArmRight, -60f, 0f, 20f), B(LowerArmRight, -110f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -110f), B(UpperLegLeft, 25f), B(LowerLegLeft, 40f), B(UpperLegRight, -30f), B(LowerLegRight, 30f) };
            var back2 = new[] { B(Spine, -6f), B(UpperArmRight, -60f, 0f, 20f), B(LowerArmRight, -110f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -110f), B(UpperLegLeft, -30f), B(LowerLegLeft, 30f), B(UpperLegRight, 25f), B(LowerLegRight, 40f) };
            var setPose = new[] { B(Spine, 4f, -20f), B(Head, 0f, 20f), B(UpperArmRight, -70f, 0f, 25f), B(LowerArmRight, -120f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -110f), B(UpperLegLeft, -15f), B(LowerLegLeft, 20f), B(UpperLegRight, -5f), B(LowerLegRight, 20f) };
            return new ClipSpec(number, name, 0.5f + 0.22f * steps, new[] { K(0f, 0.1f, start), K(0.25f, 0.04f, back1), K(0.55f, 0.04f, back2), K(1f, 0.06f, setPose) }, new Vector3(0f, 0f, -yards * DropUnitsPerYard),
                false, (DropSetFraction, FinishQBAction));
        }
        // Hands the ball to the side he turns to; a toss pitches it, a draw and a keeper show a pass first.
        bool toss = name.Contains("Toss"), fake = name.Contains("Draw") || name.Contains("Keeper"), counter = name.Contains("Counter");
        float turn = side * (toss ? 60f : name.Contains("Across") ? 110f : 80f);
        var offer = toss
            ? new[] { B(Spine, 10f, turn * 0.6f), B(UpperArmLeft, -80f, 0f, side * 60f), B(UpperArmRight, -80f, 0f, side * 20f), B(Head, 0f, turn * 0.5f) }
            : new[] { B(Spine, 18f, turn * 0.5f), B(Head, -10f, turn * 0.4f), B(UpperArmLeft, -50f, 0f, -side * 20f), B(LowerArmLeft, -40f), B(UpperArmRight, -50f, 0f, side * 20f), B(LowerArmRight, -40f), B(UpperLegLeft, -30f), B(LowerLegLeft, 40f), B(UpperLegRight, 10f), B(LowerLegRight, 30f) };
        var showPass = new[] { B(Spine, 4f, -20f), B(UpperArmRight, -70f, 0f, 25f), B(LowerArmRight, -120f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -110f) };
        var keyList = new List<Key> { K(0f, 0.1f, start) };
        if (counter) keyList.Add(K(0.2f, 0.08f, B(Spine, 10f, -turn * 0.3f), B(UpperLegLeft, -20f), B(LowerLegLeft, 30f)));
        if (fake) keyList.Add(K(0.25f, 0.05f, showPass));
        keyList.Add(K(0.5f, 0.1f, offer));
        keyList.Add(K(1f, 0.05f, name.Contains("Keeper") ? Tucked : Upright));
        float handoff = 0.5f;
        var travel = new Vector3(side * 0.4f, turn, name.Contains("Keeper") ? 1f : -0.6f);
        if (name.Contains("Keeper")) return new ClipSpec(number, name, 1.2f, keyList.ToArray(), travel, false, (handoff, "FinishPlayAction"));
        // The same clip hands off on a run and fakes it on play action (each event does nothing on the other kind).
        return new ClipSpec(number, name, toss ? 0.8f : 1.2f, keyList.ToArray(), travel, false,
            (handoff, "ExecuteHandoff"), (0.85f, "FinishPlayAction"), (DropSetFraction, FinishQBAction));
    }

    // ---- the quarterback's gestures before the snap ----

    private static ClipSpec[] Audibles()
    {
        var list = new List<ClipSpec>();
        (int n, string name, float side, float far, bool helmet)[] gestures =
        {
            (1, "Point Left Near", -1f, 0f, false), (2, "Point Left Far", -1f, 1f, false), (3, "Point Ahead", 0f, 0.5f, false),
            (4, "Point Right Near", 1f, 0f, false), (5, "Point Right Far", 1f, 1f, false), (6, "Wave Across", 0f, 1f, false),
            (7, "Tap Helmet", 0f, 0f, true), (8, "Call Left", -1f, 0.5f, true), (9, "Call Right", 1f, 0.5f, true),
        };
        foreach (var (n, name, side, far, helmet) in gestures)
        {
            int arm = side < 0f ? UpperArmLeft : UpperArmRight, elbow = side < 0f ? LowerArmLeft : LowerArmRight;
            var point = helmet
                ? new[] { B(Head, -5f, side * 30f), B(arm, -160f, 0f, side * 30f), B(elbow, -120f), B(Spine, 0f, side * 15f) }
                : new[] { B(Head, -5f, side * 40f), B(Spine, 0f, side * 25f), B(arm, -90f + 30f * far, 0f, side * (40f + 30f * far)), B(elbow, 0f) };
            list.Add(new ClipSpec(n, "Audible " + name, 1f, new[] { K(0f, 0.1f, Ready(0.4f, 1.5f)), K(0.3f, 0.05f, point), K(0.7f, 0.05f, point), K(1f, 0.1f, Ready(0.4f, 1.5f)) }, Vector3.Zero));
        }
        return list.ToArray();
    }

    // ---- base-layer states as clips ----

    private static ClipSpec[] StateClipSpecs()
    {
        var list = new List<ClipSpec>();
        for (int i = 0; i < StateClips.Length; i++)
        {
            string name = StateClips[i];
            list.Add(name switch
            {
                "Idle" => new ClipSpec(i + 1, name, 2.4f, new[] { K(0f, 0.02f, Upright), K(0.5f, 0.03f, Upright) }, Vector3.Zero, Loop: true),
                "QBHasBallIdle" => new ClipSpec(i + 1, name, 2f, new[] { K(0f, 0.06f, B(Spine, 6f), B(UpperArmRight, -60f, 0f, 20f), B(LowerArmRight, -110f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -110f), B(UpperLegLeft, -15f), B(LowerLegLeft, 20f), B(UpperLegRight, -5f), B(LowerLegRight, 20f)) }, Vector3.Zero, Loop: true),
                "Defender Strafe" => new ClipSpec(i + 1, name, 0.5f, new[] { K(0f, 0.14f, Ready(0.6f, 0.9f)), K(0.5f, 0.1f, Ready(0.45f, 0.9f)) }, new Vector3(0.9f, 0f, 0f), true),
                "Idle To Run Left" => TurnFromStill(i + 1, name, -1f),
                "Idle To Run Right" => TurnFromStill(i + 1, name, 1f),
                "Block In Place Idle" => new ClipSpec(i + 1, name, 1.2f, new[] { K(0f, 0.22f, Ready(0.8f, 1.2f)), K(0.5f, 0.24f, Ready(0.85f, 1.2f)) }, Vector3.Zero, Loop: true),
                "Inactive Play Locomotion" => new ClipSpec(i + 1, name, 1f, new[] { K(0f, 0.02f, Striding), K(0.5f, 0.02f, Upright) }, new Vector3(0f, 0f, 1.4f), true),
                "Kickoff Kick" => Kick(i + 1, name, 1.3f, 2.2f, dropped: false),
                "Field Goal Kick" => Kick(i + 1, name, 1.2f, 0.9f, dropped: false),
                "Punt Kick" => Kick(i + 1, name, 1.3f, 0.6f, dropped: true),
                "QB Windup" => new ClipSpec(i + 1, name, 0.5f, new[] { K(0f, 0.06f, B(Spine, 6f), B(UpperArmRight, -60f, 0f, 20f), B(LowerArmRight, -110f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -110f)), K(1f, 0.06f, B(Spine, -8f, 38f), B(Head, 0f, -32f), B(UpperArmRight, 150f, 0f, 22f), B(LowerArmRight, -75f), B(HandRight, 20f), B(UpperArmLeft, -80f, 0f, -10f), B(LowerArmLeft, -25f)) }, Vector3.Zero, false, (0.95f, "FinishQBWindup")),
                "WR Stance After Step Up" => new ClipSpec(i + 1, name, 2f, new[] { K(0f, 0.12f, WideOut), K(0.5f, 0.13f, WideOut) }, Vector3.Zero, Loop: true),
                _ => new ClipSpec(i + 1, name, 1f, new[] { K(0f, 0.25f, Ready(0.8f, 1f)), K(0.4f, 0.2f, B(Hips, 32f), B(Spine, 18f), B(Head, -40f), B(UpperArmLeft, -85f, 0f, -8f), B(LowerArmLeft, -30f), B(UpperArmRight, -85f, 0f, 8f), B(LowerArmRight, -30f), B(UpperLegLeft, -60f), B(LowerLegLeft, 60f), B(UpperLegRight, 10f), B(LowerLegRight, 40f)) }, Vector3.Zero, Loop: true),
            });
        }
        return list.ToArray();
    }

    // The approach, the plant foot beside the ball and the kicking leg swung through it; a punter drops it to his foot.
    private static ClipSpec Kick(int number, string name, float duration, float approach, bool dropped)
    {
        var plant = new[] { B(Spine, -5f), B(Head, -30f), B(UpperLegLeft, -20f), B(LowerLegLeft, 20f), B(UpperLegRight, 60f), B(LowerLegRight, 90f), B(UpperArmLeft, -40f, 0f, -50f), B(UpperArmRight, 20f, 0f, 40f) };
        var strike = new[] { B(Spine, -15f), B(Head, -35f), B(UpperLegLeft, -10f), B(LowerLegLeft, 10f), B(UpperLegRight, -110f), B(LowerLegRight, 0f), B(FootRight, 30f), B(UpperArmLeft, -70f, 0f, -60f), B(UpperArmRight, 30f, 0f, 50f) };
        var hold = new[] { B(UpperArmLeft, -70f, 0f, -10f), B(LowerArmLeft, -20f), B(UpperArmRight, -70f, 0f, 10f), B(LowerArmRight, -20f), B(Spine, 6f), B(Head, -15f) };
        var keys = new[] { K(0f, 0.03f, dropped ? hold : Upright), K(0.3f, 0.03f, Striding), K(0.5f, 0.08f, plant), K(0.6f, 0.04f, strike), K(1f, 0.02f, Upright) };
        return new ClipSpec(number, name, duration, keys, new Vector3(0f, 0f, approach), false, (0.6f, "ExecuteKick"));
    }

    // Out of the stance and round towards a point to the side: the first steps of a run.
    private static ClipSpec TurnFromStill(int number, string name, float side) =>
        new(number, name, 0.5f, new[] { K(0f, 0.12f, Ready(0.5f, 0.8f)), K(0.4f, 0.1f, B(Hips, 20f, side * 30f), B(Spine, 20f, side * 20f), B(Head, -15f, side * 30f), B(UpperLegLeft, -50f), B(LowerLegLeft, 70f), B(UpperLegRight, 10f), B(LowerLegRight, 30f)), K(1f, 0.02f, Striding) }, new Vector3(0f, side * 90f, 1.2f), false, (0.9f, EnableRotationAfterPivot));

    // Down on one knee, the other foot planted.
    private static (int, float, float, float)[] Kneeling => new[]
    {
        B(Hips, 0f), B(Spine, 10f), B(Head, -5f),
        B(UpperLegLeft, -90f), B(LowerLegLeft, 90f), B(UpperLegRight, 0f), B(LowerLegRight, 90f), B(FootRight, 40f),
        B(UpperArmLeft, -30f, 0f, -10f), B(LowerArmLeft, -60f), B(UpperArmRight, -20f, 0f, 10f), B(LowerArmRight, -40f),
    };
}
