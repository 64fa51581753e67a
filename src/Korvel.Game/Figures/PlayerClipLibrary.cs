using System.Numerics;
using Korvel.Engine.Animation;
using static Korvel.Engine.Animation.Humanoid;

namespace Korvel.Figures;

/// <summary>
/// The player's football clips, built from tables: each family is named after the animator integer that picks its
/// clips ("CatchAnimation", "TackleAnimation", ...), each member a duration, key poses at times, a root-motion path
/// and event times. Members of a family differ by their parameters (height of a catch, side of a block).
/// Pitch: positive swings a limb back (the hips: the body leans back), negative forward; the shin bends positive.
/// </summary>
public static partial class PlayerClipLibrary
{
    /// <summary>One key pose: a bone's (pitch, yaw, roll) by bone index, and how far the body sits down or shifts.</summary>
    public readonly record struct Key(float Time, (int bone, float pitch, float yaw, float roll)[] Bones, Vector3 Root);

    /// <summary>One clip of a family: its number, name, length, keys, root motion (forward, sideways, yaw over the clip) and events.</summary>
    public sealed record ClipSpec(int Number, string Name, float Duration, Key[] Keys, Vector3 Travel, bool Loop = false, params (float time, string name)[] Events)
    {
        /// <summary>The root's path at times inside the clip (cumulative forward, sideways, yaw), ending at <see cref="Travel"/>; none for an even rate.</summary>
        public (float time, float forward, float lateral, float yaw)[]? Path { get; init; }
    }

    /// <summary>The runner actions the players ask for by number: a dive, a loose-ball pick-up, a feet-first slide.</summary>
    public const int DiveRunnerAction = 4, PickUpRunnerAction = 10, SlideRunnerAction = 12;

    public const string FinishQBSlide = "FinishQBSlide", PickUpBallFromGround = "PickUpBallFromGround", SetIsOnGroundFromAnimator = "SetIsOnGroundFromAnimator";

    // The slide ends the play at its end and the scoop takes the ball early in the pick-up, each a few steps before
    // the match's own clock for a body without these clips.
    private const float SlideEndFraction = (Korvel.AI.PlayerAI.SlideSeconds - (EventLeadSteps + 1) * Step) / 1.2f,
        ScoopFraction = (Korvel.AI.PlayerAI.PickUpSeconds - (EventLeadSteps + 1) * Step) / 0.9f;

    /// <summary>The receiver's planted cut back towards the passer, to his left and to his right.</summary>
    public const int PlantLeftRunnerAction = 101, PlantRightRunnerAction = 102;

    public const string Stance = "Stance", ThrowAnimation = "ThrowAnimation", CatchAnimation = "CatchAnimation",
        TackleAnimation = "TackleAnimation", BlockAnimation = "BlockAnimation", RunnerAction = "RunnerAction",
        MotionAnimation = "MotionAnimation", Shift = "Shift", QBAction = "QBAction", CelebrationType = "CelebrationType", Pivot = "Pivot";

    public static readonly string[] FamilyNames =
        { Stance, QBAction, ThrowAnimation, CatchAnimation, BlockAnimation, TackleAnimation, RunnerAction, MotionAnimation, Shift, CelebrationType, Pivot, Audible, States };

    // Time (fraction of the clip) the ball leaves the hand in the throws; the catch's hands close at CatchTime.
    public const float ReleaseFraction = 0.5f;
    public const float CatchFraction = 0.55f;

    private static (int, float, float, float) B(int bone, float pitch, float yaw = 0f, float roll = 0f) => (bone, pitch, yaw, roll);

    private static Key K(float time, float drop, params (int, float, float, float)[] bones) => new(time, bones, new Vector3(0f, -drop, 0f));

    private static Key K(float time, Vector3 root, params (int, float, float, float)[] bones) => new(time, bones, root);

    private static readonly (int, float, float, float)[] Upright =
    {
        B(Spine, 3f), B(Head, -2f), B(UpperArmLeft, 4f, 0f, -9f), B(LowerArmLeft, -14f), B(UpperArmRight, 4f, 0f, 9f),
        B(LowerArmRight, -14f), B(UpperLegLeft, -3f, 0f, -3f), B(UpperLegRight, -3f, 0f, 3f), B(LowerLegLeft, 5f), B(LowerLegRight, 5f),
    };

    // A lineman's three-point stance: hips high, back flat, right hand down, eyes up.
    private static readonly (int, float, float, float)[] ThreePoint =
    {
        B(Hips, 58f), B(Spine, 18f), B(Head, -60f),
        B(UpperArmRight, -72f, 0f, 6f), B(LowerArmRight, -4f), B(UpperArmLeft, -30f, 0f, -12f), B(LowerArmLeft, -60f),
        B(UpperLegLeft, -112f, 0f, -12f), B(LowerLegLeft, 96f), B(FootLeft, -40f),
        B(UpperLegRight, -84f, 0f, 10f), B(LowerLegRight, 98f), B(FootRight, -50f),
    };

    // Under center: knees bent, bent well forward at the waist, both hands reaching forward and down under the center.
    private static readonly (int, float, float, float)[] UnderCenter =
    {
        B(Hips, 28f), B(Spine, 18f), B(Head, -40f),
        B(UpperArmLeft, -50f, 0f, -6f), B(LowerArmLeft, -18f), B(UpperArmRight, -50f, 0f, 6f), B(LowerArmRight, -18f),
        B(UpperLegLeft, -66f, 0f, -12f), B(LowerLegLeft, 76f), B(FootLeft, -16f),
        B(UpperLegRight, -66f, 0f, 12f), B(LowerLegRight, 76f), B(FootRight, -16f),
    };

    // Crouched and ready: knees bent, hands at the thighs (backs and linebackers).
    private static (int, float, float, float)[] Ready(float crouch, float hands) => new[]
    {
        B(Hips, 30f * crouch), B(Spine, 12f * crouch), B(Head, -38f * crouch),
        B(UpperArmLeft, -30f * hands, 0f, -14f), B(LowerArmLeft, -50f * hands), B(UpperArmRight, -30f * hands, 0f, 14f), B(LowerArmRight, -50f * hands),
        B(UpperLegLeft, -70f * crouch, 0f, -10f), B(LowerLegLeft, 80f * crouch), B(FootLeft, -18f * crouch),
        B(UpperLegRight, -70f * crouch, 0f, 10f), B(LowerLegRight, 80f * crouch), B(FootRight, -18f * crouch),
    };

    // The receiver's two-point stance: staggered feet, one leg back, bent at the waist, eyes to the ball.
    private static readonly (int, float, float, float)[] WideOut =
    {
        B(Hips, 24f), B(Spine, 16f), B(Head, -30f, -30f),
        B(UpperArmLeft, -24f, 0f, -10f), B(LowerArmLeft, -60f), B(UpperArmRight, -10f, 0f, 10f), B(LowerArmRight, -40f),
        B(UpperLegLeft, -62f), B(LowerLegLeft, 60f), B(UpperLegRight, 0f), B(LowerLegRight, 40f), B(FootRight, 10f),
    };

    // Hands up at a height (0 knees .. 1 overhead), arms out to one side (-1 left .. +1 right).
    private static (int, float, float, float)[] HandsUp(float height, float side) => new[]
    {
        B(Spine, 10f - 12f * height, 20f * side), B(Head, -8f - 20f * height, 20f * side),
        B(UpperArmLeft, -60f - 110f * height, 0f, -10f + 15f * side), B(LowerArmLeft, -20f),
        B(UpperArmRight, -60f - 110f * height, 0f, 10f + 15f * side), B(LowerArmRight, -20f),
        B(HandLeft, -10f), B(HandRight, -10f),
        B(UpperLegLeft, -20f + 10f * height), B(LowerLegLeft, 30f - 20f * height),
        B(UpperLegRight, -10f + 5f * height), B(LowerLegRight, 20f - 10f * height),
    };

    private static (int, float, float, float)[] Tucked => new[]
    {
        B(Spine, 18f), B(Head, -8f), B(UpperArmLeft, -50f, 0f, -8f), B(LowerArmLeft, -110f), B(UpperArmRight, -40f, 0f, 20f), B(LowerArmRight, -115f),
        B(UpperLegLeft, -40f), B(LowerLegLeft, 40f), B(UpperLegRight, 20f), B(LowerLegRight, 50f),
    };

    // Flat out on the ground face down (a dive's end, a tackle's end).
    private static readonly (int, float, float, float)[] FaceDown =
    {
        B(Hips, 86f), B(Spine, 0f), B(Head, -55f),
        B(UpperArmLeft, -165f, 0f, -14f), B(LowerArmLeft, -10f), B(UpperArmRight, -165f, 0f, 14f), B(LowerArmRight, -10f),
        B(UpperLegLeft, 0f, 0f, -6f), B(LowerLegLeft, 10f), B(UpperLegRight, 0f, 0f, 6f), B(LowerLegRight, 20f),
    };

    // Lying flat: the hips a hand above the turf, a little ahead of where the feet stood.
    private static readonly Vector3 Down = new(0f, -0.4f, 0.22f);

    private static ClipSpec[] Stances() => new[]
    {
        new ClipSpec(0, "3 Point Stance", 2f, new[] { K(0f, 0.34f, ThreePoint), K(1f, 0.35f, ThreePoint) }, Vector3.Zero, Loop: true),
        new ClipSpec(1, "QB Under Center Idle", 2f, new[] { K(0f, 0.17f, UnderCenter), K(1f, 0.18f, UnderCenter) }, Vector3.Zero, Loop: true),
        new ClipSpec(2, "WR Stance", 2f, new[] { K(0f, 0.1f, WideOut) }, Vector3.Zero, Loop: true),
        new ClipSpec(3, "LB Stance", 2f, new[] { K(0f, 0.16f, Ready(0.7f, 1f)), K(0.5f, 0.18f, Ready(0.75f, 1f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(5, "DB Stance", 2f, new[] { K(0f, 0.12f, Ready(0.5f, 0.8f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(7, "QB Shotgun Idle", 2f, new[] { K(0f, 0.1f, Ready(0.4f, 1.5f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(8, "RB Stance", 2f, new[] { K(0f, 0.22f, Ready(0.9f, 1.2f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(4, "Kicker Stance", 2f, new[] { K(0f, 0.04f, B(Spine, 8f), B(Head, -10f), B(UpperLegLeft, 10f), B(LowerLegLeft, 10f), B(UpperLegRight, -20f), B(LowerLegRight, 15f), B(UpperArmLeft, 5f, 0f, -30f), B(UpperArmRight, 5f, 0f, 30f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(6, "Holder Stance", 2f, new[] { K(0f, 0.42f, B(Spine, 20f), B(Head, -20f), B(UpperLegLeft, -90f), B(LowerLegLeft, 90f), B(UpperLegRight, 0f), B(LowerLegRight, 90f), B(FootRight, 40f), B(UpperArmLeft, -60f, 0f, -10f), B(LowerArmLeft, -30f), B(UpperArmRight, -60f, 0f, 10f), B(LowerArmRight, -30f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(9, "Kickoff Stance Left", 2f, new[] { K(0f, 0.08f, Ready(0.35f, 0.6f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(10, "Kickoff Stance Right", 2f, new[] { K(0f, 0.08f, Ready(0.35f, 0.6f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(11, "Kick Return Stance Left", 2f, new[] { K(0f, 0.1f, Ready(0.45f, 0.9f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(12, "Kick Return Stance Right", 2f, new[] { K(0f, 0.1f, Ready(0.45f, 0.9f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(13, "Punter Stance", 2f, new[] { K(0f, 0.03f, B(Spine, 6f), B(Head, -10f), B(UpperArmLeft, -70f, 0f, -15f), B(LowerArmLeft, -20f), B(UpperArmRight, -70f, 0f, 15f), B(LowerArmRight, -20f)) }, Vector3.Zero, Loop: true),
        new ClipSpec(14, "FB Stance", 2f, new[] { K(0f, 0.26f, Ready(0.95f, 1.3f)) }, Vector3.Zero, Loop: true),
    };

    private static ClipSpec[] QBActions() => new[]
    {
        new ClipSpec(30, "Point Out Defender", 1.4f, new[] { K(0f, 0.1f, Ready(0.4f, 1.5f)), K(0.35f, 0.02f, B(Spine, 0f, -20f), B(UpperArmRight, -90f, 0f, 40f), B(LowerArmRight, 0f), B(Head, -5f, -25f)), K(0.75f, 0.02f, B(Spine, 0f, -20f), B(UpperArmRight, -90f, 0f, 45f), B(LowerArmRight, 0f), B(Head, -5f, -25f)), K(1f, 0.1f, Ready(0.4f, 1.5f)) }, Vector3.Zero),
    };

    private static ClipSpec[] Throws() => new[]
    {
        Throw(1, "Throw Standing", 1.1f, 0f),
        Throw(2, "Throw On The Run Left", 0.9f, -1f),
        Throw(3, "Throw On The Run Right", 0.9f, 1f),
    };

    private static ClipSpec Throw(int n, string name, float duration, float run) => new(n, name, duration, new[]
    {
        K(0f, 0.04f, B(Spine, 6f), B(UpperArmRight, -38f, 0f, 14f), B(LowerArmRight, -95f), B(UpperArmLeft, -38f, 0f, -14f), B(LowerArmLeft, -95f)),
        K(0.33f, 0.06f, B(Spine, -8f, 38f), B(Head, 0f, -32f), B(UpperArmRight, 150f, 0f, 22f), B(LowerArmRight, -75f), B(HandRight, 20f), B(UpperArmLeft, -80f, 0f, -10f), B(LowerArmLeft, -25f), B(UpperLegLeft, -30f), B(LowerLegLeft, 20f), B(UpperLegRight, 10f), B(LowerLegRight, 30f)),
        K(ReleaseFraction, 0.05f, B(Spine, 14f, -18f), B(Head, -4f, 14f), B(UpperArmRight, -155f, 0f, 12f), B(LowerArmRight, -12f), B(UpperArmLeft, -10f, 0f, -24f), B(LowerArmLeft, -60f), B(UpperLegLeft, -20f), B(LowerLegLeft, 15f), B(UpperLegRight, 25f), B(LowerLegRight, 30f)),
        K(0.72f, 0.04f, B(Spine, 24f, -30f), B(Head, -8f, 22f), B(UpperArmRight, -62f, 0f, -22f), B(LowerArmRight, -30f), B(UpperArmLeft, 20f, 0f, -20f), B(LowerArmLeft, -40f)),
        K(1f, 0f, Upright),
    }, new Vector3(run * 0.2f, 0f, run == 0f ? 0f : 1.5f), false, (ReleaseFraction, "ExecuteThrow"));

    // Catch positions the approach code reads: (height 0..1, side -1..1) per member.
    // Numbered above the players' own catch numbers, which name their clips of their own.
    public static readonly (int number, string name, float height, float side)[] Catches =
    {
        (2001, "Catch Low", 0.1f, 0f), (2002, "Catch Mid", 0.45f, 0f), (2003, "Catch High", 0.85f, 0f), (2004, "Catch Jump", 1f, 0f),
        (2005, "Catch Over Right Shoulder", 0.7f, 1f), (2006, "Catch Over Left Shoulder", 0.7f, -1f), (2007, "Catch Dive", 0.3f, 0f),
    };

    private static ClipSpec[] CatchClips()
    {
        var list = new List<ClipSpec>();
        foreach (var (n, name, height, side) in Catches)
        {
            bool jump = n == 2004, dive = n == 2007;
            var reach = HandsUp(height, side);
            var lift = jump ? new Vector3(0f, 0.35f, 0f) : dive ? new Vector3(0f, -0.4f, 0.3f) : new Vector3(0f, -0.05f, 0f);
            list.Add(new ClipSpec(n, name, 1.2f, new[]
            {
                K(0f, 0.05f, Ready(0.3f, 0.6f)),
                K(0.35f, lift * 0.6f, reach),
                K(CatchFraction, lift, dive ? FaceDown : reach),
                K(0.8f, dive ? Down : Vector3.Zero, dive ? FaceDown : Tucked),
                K(1f, dive ? Down : Vector3.Zero, dive ? FaceDown : Tucked),
            }, new Vector3(0f, 0f, dive ? 1.2f : 0.8f), false, (CatchFraction, "CatchBall")));
        }
        list.Add(new ClipSpec(2900, "Waiting For Ball", 1f, new[] { K(0f, 0.05f, HandsUp(0.5f, 0f)) }, Vector3.Zero, Loop: true));
        return list.ToArray();
    }

    // Blocks: drive the hands into the man's chest; pass sets shuffle back.
    private static ClipSpec[] Blocks() => new[]
    {
        Block(1, "Run Block Drive", 0.2f, 0.6f),
        Block(2, "Run Block Drive Left", -0.6f, 0.5f),
        Block(3, "Run Block Drive Right", 0.6f, 0.5f),
        Block(4, "Pass Block Set", 0f, -0.5f),
    };

    private static ClipSpec Block(int n, string name, float side, float drive) => new(n, name, 1.2f, new[]
    {
        K(0f, 0.25f, Ready(0.8f, 1f)),
        K(0.3f, 0.2f, B(Hips, 30f), B(Spine, 20f, side * 15f), B(Head, -40f), B(UpperArmLeft, -85f, 0f, -8f), B(LowerArmLeft, -30f), B(UpperArmRight, -85f, 0f, 8f), B(LowerArmRight, -30f), B(UpperLegLeft, -60f), B(LowerLegLeft, 60f), B(UpperLegRight, 10f), B(LowerLegRight, 40f)),
        K(0.7f, 0.2f, B(Hips, 34f), B(Spine, 18f, side * 15f), B(Head, -40f), B(UpperArmLeft, -95f, 0f, -6f), B(LowerArmLeft, -8f), B(UpperArmRight, -95f, 0f, 6f), B(LowerArmRight, -8f), B(UpperLegLeft, 10f), B(LowerLegLeft, 40f), B(UpperLegRight, -60f), B(LowerLegRight, 60f)),
        K(1f, 0.25f, Ready(0.8f, 1f)),
    }, new Vector3(side * 0.3f, 0f, drive), true);

    // Tackles: the tackler wraps the runner and both go to the ground; the runner's member falls under him.
    private static ClipSpec[] Tackles() => new[]
    {
        new ClipSpec(1, "Wrap Up Tackle", 1.6f, new[]
        {
            K(0f, 0.2f, Ready(0.7f, 0.5f)),
            K(0.2f, 0.3f, B(Hips, 40f), B(Spine, 20f), B(Head, -40f), B(UpperArmLeft, -90f, 0f, -40f), B(LowerArmLeft, -70f), B(UpperArmRight, -90f, 0f, 40f), B(LowerArmRight, -70f), B(UpperLegLeft, 30f), B(LowerLegLeft, 40f), B(UpperLegRight, -60f), B(LowerLegRight, 70f)),
            K(0.4f, new Vector3(0f, -0.5f, 0.3f), B(Hips, 65f), B(Spine, 10f), B(Head, -40f), B(UpperArmLeft, -100f, 0f, -30f), B(LowerArmLeft, -90f), B(UpperArmRight, -100f, 0f, 30f), B(LowerArmRight, -90f), B(UpperLegLeft, 20f), B(LowerLegLeft, 30f), B(UpperLegRight, 0f), B(LowerLegRight, 40f)),
            K(0.6f, Down, FaceDown),
            K(1f, Down, FaceDown),
        }, new Vector3(0f, 0f, 1.4f), false, (0.4f, "TackleContact")),
        new ClipSpec(2, "Tackled Forward", 1.6f, new[]
        {
            K(0f, 0.02f, Tucked),
            K(0.3f, new Vector3(0f, -0.3f, 0.2f), B(Hips, 40f), B(Spine, 20f), B(Head, -30f), B(UpperArmLeft, -50f, 0f, -8f), B(LowerArmLeft, -110f), B(UpperArmRight, -120f, 0f, 30f), B(LowerArmRight, -10f), B(UpperLegLeft, 20f), B(LowerLegLeft, 60f), B(UpperLegRight, -20f), B(LowerLegRight, 50f)),
            K(0.55f, Down, FaceDown),
            K(1f, Down, FaceDown),
        }, new Vector3(0f, 0f, 1.2f)),
        new ClipSpec(3, "Diving Tackle", 1.4f, new[]
        {
            K(0f, 0.2f, Ready(0.7f, 0.5f)),
            K(0.3f, new Vector3(0f, -0.2f, 0.2f), B(Hips, 70f), B(Spine, 5f), B(Head, -50f), B(UpperArmLeft, -170f, 0f, -20f), B(UpperArmRight, -170f, 0f, 20f), B(UpperLegLeft, 20f), B(LowerLegLeft, 20f), B(UpperLegRight, 30f), B(LowerLegRight, 30f)),
            K(0.55f, Down, FaceDown),
            K(1f, Down, FaceDown),
        }, new Vector3(0f, 0f, 2f), false, (0.35f, "TackleContact")),
    };

    private static ClipSpec[] RunnerActions() => new[]
    {
        new ClipSpec(1, "Stiff Arm", 0.9f, new[]
        {
            K(0f, 0.02f, Tucked),
            K(0.35f, 0.03f, B(Spine, 12f, 20f), B(Head, -8f, 20f), B(UpperArmLeft, -95f, 0f, -25f), B(LowerArmLeft, 0f), B(HandLeft, 60f), B(UpperArmRight, -40f, 0f, 20f), B(LowerArmRight, -115f), B(UpperLegLeft, -45f), B(LowerLegLeft, 40f), B(UpperLegRight, 25f), B(LowerLegRight, 55f)),
            K(0.7f, 0.03f, B(Spine, 12f, 20f), B(Head, -8f, 20f), B(UpperArmLeft, -95f, 0f, -25f), B(LowerArmLeft, 0f), B(HandLeft, 60f), B(UpperArmRight, -40f, 0f, 20f), B(LowerArmRight, -115f), B(UpperLegLeft, 25f), B(LowerLegLeft, 55f), B(UpperLegRight, -45f), B(LowerLegRight, 40f)),
            K(1f, 0.02f, Tucked),
        }, new Vector3(0f, 0f, 3.6f)),
        new ClipSpec(2, "Spin Left", 0.8f, new[] { K(0f, 0.04f, Tucked), K(0.5f, 0.12f, Tucked), K(1f, 0.04f, Tucked) }, new Vector3(0f, 360f, 2f)),
        new ClipSpec(3, "Juke Right", 0.6f, new[] { K(0f, 0.04f, Tucked), K(0.4f, 0.18f, B(Spine, 14f, 0f, -20f), B(UpperLegLeft, -40f, 0f, 30f), B(LowerLegLeft, 50f), B(UpperLegRight, -10f, 0f, 10f), B(LowerLegRight, 60f)), K(1f, 0.04f, Tucked) }, new Vector3(0.8f, 0f, 1.6f)),
        new ClipSpec(DiveRunnerAction, "Dive Forward", 1.2f, new[]
        {
            K(0f, 0.05f, Tucked),
            K(0.25f, new Vector3(0f, 0.1f, 0.2f), B(Hips, 50f), B(Spine, 10f), B(Head, -40f), B(UpperArmLeft, -50f, 0f, -8f), B(LowerArmLeft, -110f), B(UpperArmRight, -170f, 0f, 10f), B(LowerArmRight, 0f), B(UpperLegLeft, 30f), B(LowerLegLeft, 20f), B(UpperLegRight, 40f), B(LowerLegRight, 30f)),
            K(0.5f, Down, FaceDown),
            K(1f, Down, FaceDown),
        }, new Vector3(0f, 0f, 2.2f), false, (0.5f, SetIsOnGroundFromAnimator)),
        new ClipSpec(SlideRunnerAction, "QB Slide", 1.2f, new[] { K(0f, 0.05f, Tucked), K(0.4f, new Vector3(0f, -0.36f, -0.1f), B(Hips, -60f), B(Spine, 30f), B(Head, -15f), B(UpperArmLeft, 35f, 0f, -25f), B(LowerArmLeft, -10f), B(UpperArmRight, -40f, 0f, 20f), B(LowerArmRight, -115f), B(UpperLegLeft, -28f), B(LowerLegLeft, 6f), B(FootLeft, -20f), B(UpperLegRight, 5f, 0f, 8f), B(LowerLegRight, 95f)), K(1f, new Vector3(0f, -0.36f, -0.1f), B(Hips, -60f), B(Spine, 30f), B(Head, -15f), B(UpperArmLeft, 35f, 0f, -25f), B(LowerArmLeft, -10f), B(UpperArmRight, -40f, 0f, 20f), B(LowerArmRight, -115f), B(UpperLegLeft, -28f), B(LowerLegLeft, 6f), B(FootLeft, -20f), B(UpperLegRight, 5f, 0f, 8f), B(LowerLegRight, 95f)) }, Vector3.Zero, false, (SlideEndFraction, FinishQBSlide)),
        // Down for a loose ball: a step back, a deep bend, both hands scooping it in.
        new ClipSpec(PickUpRunnerAction, "Pick Up Ball", 0.9f, new[]
        {
            K(0f, 0.05f, Tucked),
            K(ScoopFraction, 0.1f, B(Spine, 70f), B(Head, -50f), B(UpperArmLeft, -80f, 0f, -8f), B(LowerArmLeft, -10f), B(UpperArmRight, -80f, 0f, 8f), B(LowerArmRight, -10f), B(UpperLegLeft, -70f), B(LowerLegLeft, 90f), B(UpperLegRight, -20f), B(LowerLegRight, 70f)),
            K(0.6f, 0.09f, B(Spine, 55f), B(Head, -40f), B(UpperArmLeft, -60f, 0f, -8f), B(LowerArmLeft, -70f), B(UpperArmRight, -60f, 0f, 8f), B(LowerArmRight, -70f), B(UpperLegLeft, -60f), B(LowerLegLeft, 80f), B(UpperLegRight, -20f), B(LowerLegRight, 60f)),
            K(1f, 0.05f, Tucked),
        }, Vector3.Zero, false, (ScoopFraction, PickUpBallFromGround)),
        Plant(PlantLeftRunnerAction, "Hitch Left", -1f),
        Plant(PlantRightRunnerAction, "Hitch Right", 1f),
    };

    private static ClipSpec[] Motions() => new[]
    {
        Motion(1, "Jog Motion Left", -1f, 2f, 0f),
        Motion(2, "Jog Motion Right", 1f, 2f, 0f),
        new ClipSpec(3, "Step Up To The Line", 0.8f, new[] { K(0f, 0.1f, WideOut), K(0.5f, 0.04f, Striding), K(1f, 0.12f, WideOut) }, new Vector3(0f, 0f, StepUpUnits)),
        new ClipSpec(4, "Lineman Step Up", 0.8f, new[] { K(0f, 0.2f, Ready(0.8f, 1f)), K(0.5f, 0.1f, Striding), K(1f, 0.34f, ThreePoint) }, new Vector3(0f, 0f, StepUpUnits)),
        Motion(5, "Fullback Shuffle Right", 1f, 1.2f, 0.5f),
        Motion(6, "Fullback Shuffle Left", -1f, 1.2f, 0.5f),
        Motion(7, "Fullback Motion Right", 1f, 2.4f, 0.3f),
        Motion(8, "Fullback Motion Left", -1f, 2.4f, 0.3f),
        Crossing(crossingMotions[0], 1f),
        Crossing(crossingMotions[1], 1f),
    };

    /// <summary>From a receiver's spot off the line up onto it: 1.2 yards.</summary>
    private const float StepUpUnits = 1.2f * 0.48f;

    // The motions across the formation are numbered one way only; they run to the right as numbered, to the left mirrored.
    private static readonly (int number, string name, float speed, float crouch)[] crossingMotions =
        { (9, "Crossing Motion", 3f, 0f), (10, "Lineman Crossing Motion", 1.8f, 0.6f) };

    public static bool IsCrossingMotion(int number)
    {
        foreach (var c in crossingMotions)
            if (c.number == number) return true;
        return false;
    }

    /// <summary>The mirror of crossing motion <paramref name="number"/>: the same run to the offense's left.</summary>
    public static ClipSpec LeftwardCrossingSpec(int number)
    {
        foreach (var c in crossingMotions)
            if (c.number == number) return Crossing(c, -1f);
        throw new ArgumentOutOfRangeException(nameof(number), number, "not a crossing motion");
    }

    private static ClipSpec Crossing((int number, string name, float speed, float crouch) c, float side) =>
        Motion(c.number, side < 0f ? c.name + " Left" : c.name, side, c.speed, c.crouch);

    // Across the formation facing the line: `speed` units a second to `side`, crouched by `crouch`, head to the ball.
    private static ClipSpec Motion(int n, string name, float side, float speed, float crouch) => new(n, name, 0.6f, new[]
    {
        K(0f, 0.02f + 0.1f * crouch, B(Spine, 8f + 10f * crouch), B(Head, 0f, -side * 70f), B(UpperLegLeft, -30f - 20f * crouch), B(LowerLegLeft, 40f + 20f * crouch), B(UpperLegRight, 15f), B(LowerLegRight, 30f)),
        K(0.5f, 0.02f + 0.1f * crouch, B(Spine, 8f + 10f * crouch), B(Head, 0f, -side * 70f), B(UpperLegLeft, 15f), B(LowerLegLeft, 30f), B(UpperLegRight, -30f - 20f * crouch), B(LowerLegRight, 40f + 20f * crouch)),
    }, new Vector3(side * speed * 0.6f, 0f, 0f), true);

    // The side steps play in place: the player code slides the body (the drop and the press carry it themselves).
    private static ClipSpec[] Shifts() => new[]
    {
        new ClipSpec(1, "Shuffle Left", 0.5f, new[] { K(0f, 0.16f, Ready(0.7f, 1f)), K(0.5f, 0.12f, Ready(0.55f, 1f)) }, Vector3.Zero, true),
        new ClipSpec(2, "Shuffle Right", 0.5f, new[] { K(0f, 0.16f, Ready(0.7f, 1f)), K(0.5f, 0.12f, Ready(0.55f, 1f)) }, Vector3.Zero, true),
        new ClipSpec(3, "Side Step Left", 0.5f, new[] { K(0f, 0.1f, Ready(0.5f, 0.8f)), K(0.5f, 0.08f, Ready(0.4f, 0.8f)) }, Vector3.Zero, true),
        new ClipSpec(4, "Side Step Right", 0.5f, new[] { K(0f, 0.1f, Ready(0.5f, 0.8f)), K(0.5f, 0.08f, Ready(0.4f, 0.8f)) }, Vector3.Zero, true),
        new ClipSpec(5, "Backs Drop", 0.8f, new[] { K(0f, 0.1f, Ready(0.5f, 0.8f)), K(0.5f, 0.06f, B(Spine, 4f), B(Head, -20f), B(UpperLegLeft, 20f), B(LowerLegLeft, 40f), B(UpperLegRight, -30f), B(LowerLegRight, 30f)), K(1f, 0.1f, Ready(0.5f, 0.8f)) }, new Vector3(0f, 0f, -1.2f)),
        new ClipSpec(6, "Backs Press", 0.8f, new[] { K(0f, 0.1f, Ready(0.5f, 0.8f)), K(0.5f, 0.1f, Striding), K(1f, 0.14f, Ready(0.6f, 0.9f)) }, new Vector3(0f, 0f, 1.2f)),
    };

    /// <summary>Every family's clips, as tables.</summary>
    public static IReadOnlyList<(string family, ClipSpec[] clips)> Families() => new (string, ClipSpec[])[]
    {
        (Stance, Stances()), (QBAction, [.. QBActions(), .. NamedQBActions()]), (ThrowAnimation, [.. Throws(), .. NamedThrows()]),
        (CatchAnimation, [.. CatchClips(), .. NamedCatches()]), (BlockAnimation, [.. Blocks(), .. NamedBlocks()]),
        (TackleAnimation, [.. Tackles(), .. NamedTackles()]), (RunnerAction, RunnerActions()),
        (MotionAnimation, Motions()), (Shift, Shifts()), (CelebrationType, Celebrations()), (Pivot, Pivots()),
        (Audible, Audibles()), (States, StateClipSpecs()),
    };

    /// <summary>Builds and registers every clip of every family for <paramref name="skeleton"/>.</summary>
    public static AnimationClipLibrary Build(Skeleton skeleton)
    {
        var library = new AnimationClipLibrary();
        foreach (var (family, clips) in Families())
            foreach (var spec in clips) library.Register(family, spec.Number, BuildClip(skeleton, spec));
        return library;
    }

    public static AnimationClip BuildClip(Skeleton skeleton, ClipSpec spec)
    {
        var clip = new AnimationClip(spec.Name, skeleton, spec.Duration, spec.Loop);
        foreach (var key in spec.Keys)
        {
            var pose = skeleton.CreatePose();
            foreach (var (bone, pitch, yaw, roll) in key.Bones) pose.Set(bone, pitch, yaw, roll);
            clip.AddKey(key.Time, pose.WithRootOffset(key.Root));
        }
        // Travel: (sideways, yaw degrees, forward) for a turning clip, (sideways, 0, forward) otherwise.
        if (spec.Travel != Vector3.Zero)
        {
            var curve = new RootMotionCurve();
            if (spec.Path is { } path)
                foreach (var (time, forward, lateral, yaw) in path) curve.AddKey(time, forward, lateral, yaw);
            clip.RootMotion = curve.AddKey(1f, spec.Travel.Z, spec.Travel.X, spec.Travel.Y);
        }
        foreach (var (time, name) in spec.Events) clip.AddEvent(time, name);
        return clip;
    }
}
