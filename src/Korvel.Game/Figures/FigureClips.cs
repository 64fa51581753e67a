/*
 * Builds the animation clips of a player figure from key poses written as bone angles in code. The
 * constructor builds every clip once for a single skeleton and the properties then hand out those
 * same instances. Each builder shapes fresh poses through the Pose helper and places them at
 * shares of the clip's length, from 0 to 1, not at seconds. The running clips go through one
 * shared cycle builder, so both styles cover the same ground. The standing and lying poses are
 * reused as end points, which lets one clip lead into another without a jump.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using static Korvel.Engine.Animation.Humanoid;

namespace Korvel.Figures;

/// <summary>
/// The basic procedural clips of a player figure: idle, the lean and the upright run (straight and curving), throw,
/// knocked down and getting up. Angles are degrees: positive pitch swings a hanging limb backward, negative forward; positive roll
/// lifts the right arm out, negative the left.
/// </summary>
public sealed class FigureClips
{
    /// <summary>Ground the run covers per second at speed 1 (world units).</summary>
    public const float RunSpeed = 4.75f;

    /// <summary>Turn rate of the curving runs (degrees per second).</summary>
    public const float RunTurnRate = 90f;

    /// <summary>Shares of the throwing motion: the arm is cocked (from then on the ball comes out whatever hits him), then the release.</summary>
    public const float ThrowWindupTime = 0.36f, ThrowReleaseTime = 0.5f;

    /// <summary>
    /// Length of the throwing motion (seconds at speed 1): the ball leaves the hand (<see cref="ThrowReleaseTime"/> of it)
    /// as the quarterback ends his wait and turn into the pass, 12 + 8 steps after the throw begins; a longer windup lets
    /// the receiver run on and the defenders close before the ball is out.
    /// </summary>
    public const float ThrowDuration = 0.72f;

    /// <summary>
    /// Seconds for a full cycle of two strides, one per leg. Ground and turn per cycle are
    /// multiplied from it, so changing it alters the cadence but not the pace: 4.75 × 0.56 = 2.66
    /// units per cycle, 1.33 per stride.
    /// </summary>
    private const float RunCycle = 0.56f;

    /// <summary>
    /// Builds all clips up front. For the runs, −1 curves left, +1 curves right and 0 goes
    /// straight.
    /// </summary>
    public FigureClips(Skeleton skeleton)
    {
        // Has to be assigned before any builder runs: the poses and the clips both read the
        // Skeleton property.
        Skeleton = skeleton;
        Idle = BuildIdle();
        Run = BuildRun("Run", 0f);
        RunLeft = BuildRun("Run Left", -1f);
        RunRight = BuildRun("Run Right", 1f);
        UprightRun = BuildUprightRun("Upright Run", 0f);
        UprightRunLeft = BuildUprightRun("Upright Run Left", -1f);
        UprightRunRight = BuildUprightRun("Upright Run Right", 1f);
        Throw = BuildThrow();
        KnockedDown = BuildKnockedDown();
        GetUp = BuildGetUp();
        GetUpFromFront = BuildGetUpFromFront();
        Sitting = BuildSitting();
    }

    public Skeleton Skeleton { get; }
    public AnimationClip Idle { get; }
    public AnimationClip Run { get; }
    public AnimationClip RunLeft { get; }
    public AnimationClip RunRight { get; }

    /// <summary>The upright runs: the same ground, turn and cycle as the lean ones, so a man's style never changes his pace.</summary>
    public AnimationClip UprightRun { get; }
    public AnimationClip UprightRunLeft { get; }
    public AnimationClip UprightRunRight { get; }
    public AnimationClip Throw { get; }
    public AnimationClip KnockedDown { get; }
    public AnimationClip GetUp { get; }
    public AnimationClip GetUpFromFront { get; }
    public AnimationClip Sitting { get; }

    /// <summary>
    /// A new pose on every call, so the Set chains of one key cannot disturb another. Bones a chain
    /// leaves out keep what CreatePose gave them.
    /// </summary>
    private Pose Pose() => Skeleton.CreatePose();

    /// <summary>
    /// The neutral stance, and the point where other clips meet: the throw and both get-ups end in
    /// it and the knockdown starts from it, always with breath 0. The breath in degrees tips the
    /// spine forward and the head back by the same amount, so the two pitches still add up to 1 and
    /// the gaze stays level. Thigh, shin and foot add up to zero (−3 + 5 − 2), which keeps the
    /// soles flat.
    /// </summary>
    private Pose Standing(float breath) => Pose()
        .Set(Spine, 3f + breath)
        .Set(Head, -2f - breath)
        .Set(UpperArmLeft, 4f, 0f, -9f - breath).Set(LowerArmLeft, -14f)
        .Set(UpperArmRight, 4f, 0f, 9f + breath).Set(LowerArmRight, -14f)
        .Set(HandLeft, 0f, 0f, 5f).Set(HandRight, 0f, 0f, -5f)
        .Set(UpperLegLeft, -3f, 0f, -3f).Set(UpperLegRight, -3f, 0f, 3f)
        .Set(LowerLegLeft, 5f).Set(LowerLegRight, 5f)
        .Set(FootLeft, -2f).Set(FootRight, -2f)
        .WithRootOffset(new Vector3(0f, -0.004f, 0f));

    private AnimationClip BuildIdle()
    {
        var clip = new AnimationClip("Idle", Skeleton, 2.4f, loop: true);
        // Only the inhale is keyed; the way back from 0.5 to the first pose is left to the loop,
        // so a breath takes the whole 2.4 seconds.
        clip.AddKey(0f, Standing(0f)).AddKey(0.5f, Standing(2.5f));
        return clip;
    }

    /// <summary>A stride with the given leg forward (+1 right, −1 left); passing poses between strides.</summary>
    private Pose Stride(float side, float lean)
    {
        // The bones are picked by side, so one set of angles serves both strides; only yaw and
        // roll need their signs turned, pitch is the same left and right.
        int frontThigh = side > 0 ? UpperLegRight : UpperLegLeft, frontShin = side > 0 ? LowerLegRight : LowerLegLeft;
        int backThigh = side > 0 ? UpperLegLeft : UpperLegRight, backShin = side > 0 ? LowerLegLeft : LowerLegRight;
        int frontFoot = side > 0 ? FootRight : FootLeft, backFoot = side > 0 ? FootLeft : FootRight;
        // The arm opposite the front leg swings forward.
        int forwardArm = side > 0 ? UpperArmLeft : UpperArmRight, forwardForearm = side > 0 ? LowerArmLeft : LowerArmRight;
        int backArm = side > 0 ? UpperArmRight : UpperArmLeft, backForearm = side > 0 ? LowerArmRight : LowerArmLeft;
        // Outward is negative roll for the left arm and positive for the right. The forward arm is
        // the left one when side is +1, hence −12, and the back arm, being on the other side,
        // takes the opposite sign.
        float forwardRoll = side > 0 ? -12f : 12f, backRoll = -forwardRoll;
        return Pose()
            .Set(Hips, 0f, side * 8f, lean * 0.5f)
            .Set(Spine, 14f, -side * 12f, lean)
            .Set(Head, -10f, side * 6f)
            .Set(frontThigh, -48f).Set(frontShin, 22f).Set(frontFoot, -12f)
            .Set(backThigh, 28f).Set(backShin, 62f).Set(backFoot, 25f)
            .Set(forwardArm, -48f, 0f, forwardRoll).Set(forwardForearm, -85f)
            .Set(backArm, 42f, 0f, backRoll).Set(backForearm, -65f)
            .WithRootOffset(new Vector3(0f, -0.02f, 0f));
    }

    /// <summary>
    /// The moment after the stride of the same side: the leg that was in front now carries the body
    /// and the one behind folds and swings through, to be the front leg of the next stride. The
    /// root is at +0.012 here against −0.02 in the stride, which gives the run its bob, twice per
    /// cycle.
    /// </summary>
    private Pose Passing(float side, float lean)
    {
        int liftThigh = side > 0 ? UpperLegLeft : UpperLegRight, liftShin = side > 0 ? LowerLegLeft : LowerLegRight;
        int plantThigh = side > 0 ? UpperLegRight : UpperLegLeft, plantShin = side > 0 ? LowerLegRight : LowerLegLeft;
        return Pose()
            .Set(Spine, 16f, 0f, lean)
            .Set(Head, -12f)
            .Set(liftThigh, -30f).Set(liftShin, 105f)
            .Set(plantThigh, 12f).Set(plantShin, 18f)
            .Set(UpperArmLeft, -5f, 0f, -14f).Set(LowerArmLeft, -88f)
            .Set(UpperArmRight, -5f, 0f, 14f).Set(LowerArmRight, -88f)
            .WithRootOffset(new Vector3(0f, 0.012f, 0f));
    }

    private AnimationClip BuildRun(string name, float turn)
    {
        // Banks into the curve: a left turn (−1) gives +7 degrees of roll, a right turn −7. The
        // strides also put half of it on the hips.
        float lean = -turn * 7f;
        return RunCycleClip(name, turn, Stride(1f, lean), Passing(1f, lean), Stride(-1f, lean), Passing(-1f, lean));
    }

    private AnimationClip BuildUprightRun(string name, float turn)
    {
        // Banks only a little into a curve: the trunk stays over the hips.
        float lean = -turn * 2.5f;
        // The order matters as in the lean run: each passing pose must follow the stride of its
        // own side, or the legs would swap places between keys.
        return RunCycleClip(name, turn, UprightStride(1f, lean), UprightPassing(1f, lean), UprightStride(-1f, lean), UprightPassing(-1f, lean));
    }

    /// <summary>
    /// Takes the four poses in playing order and spaces them a quarter cycle apart. There is no key
    /// at 1, as the loop leads from the last passing pose back to the first stride.
    /// </summary>
    private AnimationClip RunCycleClip(string name, float turn, Pose right, Pose rightPassing, Pose left, Pose leftPassing)
    {
        var clip = new AnimationClip(name, Skeleton, RunCycle, loop: true) { Interpolation = KeyInterpolation.Linear };
        clip.AddKey(0f, right).AddKey(0.25f, rightPassing).AddKey(0.5f, left).AddKey(0.75f, leftPassing);
        // Travel and turn are given per cycle, so both are rates times the cycle length. A curving
        // run turns 90 × 0.56 = 50.4 degrees per cycle and closes a full circle in 4 seconds.
        clip.RootMotion = RootMotionCurve.Steady(RunSpeed * RunCycle, 0f, turn * RunTurnRate * RunCycle);
        return clip;
    }

    /// <summary>
    /// The upright stride: chest up and eyes level, hips square under it, a higher knee in front and a shorter kick
    /// behind, the elbows kept in and working close to the body.
    /// </summary>
    private Pose UprightStride(float side, float lean)
    {
        int frontThigh = side > 0 ? UpperLegRight : UpperLegLeft, frontShin = side > 0 ? LowerLegRight : LowerLegLeft;
        int backThigh = side > 0 ? UpperLegLeft : UpperLegRight, backShin = side > 0 ? LowerLegLeft : LowerLegRight;
        int frontFoot = side > 0 ? FootRight : FootLeft, backFoot = side > 0 ? FootLeft : FootRight;
        int forwardArm = side > 0 ? UpperArmLeft : UpperArmRight, forwardForearm = side > 0 ? LowerArmLeft : LowerArmRight;
        int backArm = side > 0 ? UpperArmRight : UpperArmLeft, backForearm = side > 0 ? LowerArmRight : LowerArmLeft;
        // Same sign rule as in the lean stride, with 8 degrees instead of 12 to hold the elbows
        // closer in.
        float forwardRoll = side > 0 ? -8f : 8f, backRoll = -forwardRoll;
        return Pose()
            .Set(Hips, 0f, side * 5f, lean * 0.5f)
            .Set(Spine, 4f, -side * 8f, lean)
            .Set(Head, -3f, side * 4f)
            .Set(frontThigh, -54f).Set(frontShin, 30f).Set(frontFoot, -8f)
            .Set(backThigh, 20f).Set(backShin, 52f).Set(backFoot, 22f)
            .Set(forwardArm, -40f, 0f, forwardRoll).Set(forwardForearm, -95f)
            .Set(backArm, 32f, 0f, backRoll).Set(backForearm, -75f)
            .WithRootOffset(new Vector3(0f, -0.012f, 0f));
    }

    /// <summary>
    /// Pairs with the upright stride of the same side, just as the lean passing pose does with its
    /// own: the former back leg lifts while the former front leg is planted.
    /// </summary>
    private Pose UprightPassing(float side, float lean)
    {
        int liftThigh = side > 0 ? UpperLegLeft : UpperLegRight, liftShin = side > 0 ? LowerLegLeft : LowerLegRight;
        int plantThigh = side > 0 ? UpperLegRight : UpperLegLeft, plantShin = side > 0 ? LowerLegRight : LowerLegLeft;
        return Pose()
            .Set(Spine, 5f, 0f, lean)
            .Set(Head, -4f)
            .Set(liftThigh, -38f).Set(liftShin, 100f)
            .Set(plantThigh, 8f).Set(plantShin, 14f)
            .Set(UpperArmLeft, -4f, 0f, -10f).Set(LowerArmLeft, -92f)
            .Set(UpperArmRight, -4f, 0f, 10f).Set(LowerArmRight, -92f)
            .WithRootOffset(new Vector3(0f, 0.016f, 0f));
    }

    private AnimationClip BuildThrow()
    {
        var clip = new AnimationClip("Throw", Skeleton, ThrowDuration, loop: false);
        var ready = Pose()
            .Set(Spine, 6f)
            .Set(UpperArmRight, -38f, 0f, 14f).Set(LowerArmRight, -95f)
            .Set(UpperArmLeft, -38f, 0f, -14f).Set(LowerArmLeft, -95f);
        // In the three throwing poses from here on, the head yaws against the spine (38 and −32,
        // −18 and 14, −30 and 22), so the eyes stay within a few degrees of straight ahead while
        // the trunk turns.
        var windUp = Pose()
            .Set(Spine, -8f, 38f, 0f)
            .Set(Head, 0f, -32f)
            .Set(UpperArmRight, 150f, 0f, 22f).Set(LowerArmRight, -75f).Set(HandRight, 20f)
            .Set(UpperArmLeft, -80f, 0f, -10f).Set(LowerArmLeft, -25f);
        // The throwing arm goes from pitch 150 to −155. Across the 180 mark that is 55 degrees
        // over the top of the shoulder; counted through zero it would be 305, so the motion relies
        // on the blend taking the short way.
        var release = Pose()
            .Set(Spine, 14f, -18f, 0f)
            .Set(Head, -4f, 14f)
            .Set(UpperArmRight, -155f, 0f, 12f).Set(LowerArmRight, -12f)
            .Set(UpperArmLeft, -10f, 0f, -24f).Set(LowerArmLeft, -60f);
        var follow = Pose()
            .Set(Spine, 24f, -30f, 0f)
            .Set(Head, -8f, 22f)
            .Set(UpperArmRight, -62f, 0f, -22f).Set(LowerArmRight, -30f)
            .Set(UpperArmLeft, 20f, 0f, -20f).Set(LowerArmLeft, -40f);
        // The 0.72 here is a share of the clip, about 0.52 seconds in, and only happens to equal
        // ThrowDuration; changing one does not call for changing the other.
        clip.AddKey(0f, ready).AddKey(ThrowWindupTime, windUp).AddKey(ThrowReleaseTime, release).AddKey(0.72f, follow).AddKey(1f, Standing(0f));
        // Both events use the same constants as their keys, so they fire as the arm reaches the
        // pose: about 0.26 and 0.36 seconds in at speed 1. Whoever handles them has to match the
        // names exactly.
        clip.AddEvent(ThrowWindupTime, "FinishQBWindup");
        clip.AddEvent(ThrowReleaseTime, "ExecuteThrow");
        return clip;
    }

    /// <summary>
    /// Flat on the back: negative hip pitch tips the body backward. The knockdown ends in this pose
    /// and the get-up starts from it, so an edit here keeps the two joined.
    /// </summary>
    private Pose Lying() => Pose()
        .Set(Hips, -86f)
        .Set(Spine, 4f, 0f, 0f)
        .Set(Head, 20f)
        .Set(UpperArmLeft, 8f, 0f, -55f).Set(LowerArmLeft, -25f)
        .Set(UpperArmRight, 8f, 0f, 55f).Set(LowerArmRight, -25f)
        .Set(UpperLegLeft, -12f, 0f, -8f).Set(LowerLegLeft, 30f)
        .Set(UpperLegRight, -30f, 0f, 6f).Set(LowerLegRight, 60f)
        .WithRootOffset(new Vector3(0f, -0.4f, -0.28f));

    private AnimationClip BuildKnockedDown()
    {
        var clip = new AnimationClip("Knocked Down", Skeleton, 1.6f, loop: false);
        var hit = Pose()
            .Set(Hips, -12f)
            .Set(Spine, -22f)
            .Set(Head, -20f)
            .Set(UpperArmLeft, -100f, 0f, -40f).Set(LowerArmLeft, -40f)
            .Set(UpperArmRight, -100f, 0f, 40f).Set(LowerArmRight, -40f)
            .Set(UpperLegLeft, -25f).Set(LowerLegLeft, 35f)
            .Set(UpperLegRight, 10f).Set(LowerLegRight, 20f)
            .WithRootOffset(new Vector3(0f, -0.03f, 0f));
        var falling = Pose()
            .Set(Hips, -50f)
            .Set(Spine, -10f)
            .Set(Head, 10f)
            .Set(UpperArmLeft, -60f, 0f, -60f).Set(LowerArmLeft, -30f)
            .Set(UpperArmRight, -60f, 0f, 60f).Set(LowerArmRight, -30f)
            .Set(UpperLegLeft, -45f).Set(LowerLegLeft, 50f)
            .Set(UpperLegRight, -25f).Set(LowerLegRight, 40f)
            .WithRootOffset(new Vector3(0f, -0.22f, -0.1f));
        // He is down at half of the 1.6 seconds; the second lying key holds him still for the
        // remaining 0.8.
        clip.AddKey(0f, Standing(0f)).AddKey(0.12f, hit).AddKey(0.32f, falling).AddKey(0.5f, Lying()).AddKey(1f, Lying());
        // The fall carries him 0.8 units backward. The value is repeated at 1 so that he does not
        // slide while lying.
        clip.RootMotion = new RootMotionCurve().AddKey(0.12f, -0.25f).AddKey(0.5f, -0.8f).AddKey(1f, -0.8f);
        return clip;
    }

    private AnimationClip BuildGetUp()
    {
        var clip = new AnimationClip("Get Up", Skeleton, 1.3f, loop: false);
        var sitting = Pose()
            .Set(Hips, -30f)
            .Set(Spine, 40f)
            .Set(UpperArmLeft, 30f, 0f, -20f).Set(LowerArmLeft, -10f)
            .Set(UpperArmRight, 30f, 0f, 20f).Set(LowerArmRight, -10f)
            .Set(UpperLegLeft, -80f).Set(LowerLegLeft, 110f)
            .Set(UpperLegRight, -60f).Set(LowerLegRight, 70f)
            .WithRootOffset(new Vector3(0f, -0.36f, -0.12f));
        var kneeling = Pose()
            .Set(Hips, 10f)
            .Set(Spine, 30f)
            .Set(UpperArmLeft, -30f, 0f, -15f).Set(LowerArmLeft, -40f)
            .Set(UpperArmRight, -30f, 0f, 15f).Set(LowerArmRight, -40f)
            .Set(UpperLegLeft, -95f).Set(LowerLegLeft, 95f).Set(FootLeft, -5f)
            .Set(UpperLegRight, 5f).Set(LowerLegRight, 90f).Set(FootRight, 40f)
            .WithRootOffset(new Vector3(0f, -0.22f, 0f));
        // No root motion is set: he rises where he lies, and the offsets in the poses fade out
        // toward the stance.
        clip.AddKey(0f, Lying()).AddKey(0.3f, sitting).AddKey(0.62f, kneeling).AddKey(1f, Standing(0f));
        return clip;
    }

    // Off the belly after a dive: push up on the hands, a knee under, then standing.
    private AnimationClip BuildGetUpFromFront()
    {
        var clip = new AnimationClip("Get Up From Front", Skeleton, 1.2f, loop: false);
        // Face down, so hip pitch and forward offset have the opposite sign to the lying pose; the
        // head is bent far back to lift the face off the ground.
        var prone = Pose()
            .Set(Hips, 86f).Set(Head, -55f)
            .Set(UpperArmLeft, -165f, 0f, -14f).Set(LowerArmLeft, -10f)
            .Set(UpperArmRight, -165f, 0f, 14f).Set(LowerArmRight, -10f)
            .Set(LowerLegLeft, 10f).Set(LowerLegRight, 20f)
            .WithRootOffset(new Vector3(0f, -0.4f, 0.22f));
        var pushUp = Pose()
            .Set(Hips, 60f).Set(Spine, 5f).Set(Head, -45f)
            .Set(UpperArmLeft, -95f, 0f, -10f).Set(LowerArmLeft, -5f)
            .Set(UpperArmRight, -95f, 0f, 10f).Set(LowerArmRight, -5f)
            .Set(UpperLegLeft, -40f).Set(LowerLegLeft, 90f)
            .Set(UpperLegRight, 10f).Set(LowerLegRight, 30f)
            .WithRootOffset(new Vector3(0f, -0.28f, 0.15f));
        // Holds the same angles as the kneeling pose of the other get-up, but as a separate copy:
        // a change meant for both has to be made twice.
        var kneeling = Pose()
            .Set(Hips, 10f).Set(Spine, 30f)
            .Set(UpperArmLeft, -30f, 0f, -15f).Set(LowerArmLeft, -40f)
            .Set(UpperArmRight, -30f, 0f, 15f).Set(LowerArmRight, -40f)
            .Set(UpperLegLeft, -95f).Set(LowerLegLeft, 95f).Set(FootLeft, -5f)
            .Set(UpperLegRight, 5f).Set(LowerLegRight, 90f).Set(FootRight, 40f)
            .WithRootOffset(new Vector3(0f, -0.22f, 0f));
        clip.AddKey(0f, prone).AddKey(0.3f, pushUp).AddKey(0.62f, kneeling).AddKey(1f, Standing(0f));
        return clip;
    }

    // On the bench: thighs level, shins down, forearms on the knees, a slow breath in the back.
    private AnimationClip BuildSitting()
    {
        var clip = new AnimationClip("Sitting", Skeleton, 3f, loop: true);
        // Spine and head take the breath with opposite signs, as in the stance. Thigh, shin and
        // foot add up to zero (−88 + 86 + 2), so the feet rest flat.
        Pose Seated(float breath) => Pose()
            .Set(Spine, 14f + breath).Set(Head, -10f - breath)
            .Set(UpperArmLeft, -28f, 0f, -12f).Set(LowerArmLeft, -62f)
            .Set(UpperArmRight, -28f, 0f, 12f).Set(LowerArmRight, -62f)
            .Set(UpperLegLeft, -88f, 0f, -6f).Set(LowerLegLeft, 86f).Set(FootLeft, 2f)
            .Set(UpperLegRight, -88f, 0f, 6f).Set(LowerLegRight, 86f).Set(FootRight, 2f)
            .WithRootOffset(new Vector3(0f, -0.2f, -0.04f));
        // The last key repeats the first, so the loop closes without a jump.
        clip.AddKey(0f, Seated(0f)).AddKey(0.5f, Seated(2f)).AddKey(1f, Seated(0f));
        return clip;
    }
}
