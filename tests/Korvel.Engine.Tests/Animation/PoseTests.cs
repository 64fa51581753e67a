/*
 * Checks the poses and lengths that clips, layers, blend trees and the head look-at produce. Most
 * tests build a controller from constant-pitch clips, rig it, step the session and read a bone's
 * angle, so the expected value follows from the blend weights alone. Clip sampling and the
 * power-of-two check are called directly, without an animator. The length tests read the state
 * info, which answers from the current parameters.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

public class PoseTests
{
    [Fact]
    public void KeysInterpolateAndLoopBackToTheFirst()
    {
        var skeleton = Skeleton();
        var clip = new AnimationClip("Swing", skeleton, 1f, loop: true) { Interpolation = KeyInterpolation.Linear }
            .AddKey(0f, skeleton.CreatePose().Set(Arm, 0f))
            .AddKey(0.5f, skeleton.CreatePose().Set(Arm, 40f));
        var pose = skeleton.CreatePose();
        // Past the last key the clip heads back to the first, as if that were repeated at time 1.
        // At 0.75 it is halfway from 40 to 0, giving 20, and at 0.999 it has 0.002 of the way
        // left, giving 0.08.
        foreach (var (time, expected) in new[] { (0f, 0f), (0.25f, 20f), (0.5f, 40f), (0.75f, 20f), (0.999f, 0.08f) })
        {
            clip.Sample(time, pose);
            float pitch = MathUtil.ToEuler(pose.Rotations[Arm]).X;
            Assert.Equal(expected, pitch > 180f ? pitch - 360f : pitch, 1);
        }
    }

    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 20f)]
    public void UpperLayersOverrideOnlyTheirMaskByWeight(float weight, float basePitch)
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        controller.AddLayer("Base Layer").StateMachine.AddState("Base", Holding(skeleton, "Base", basePitch));
        var upper = controller.AddLayer("Upper", weight, skeleton.MaskFrom("Arm"));
        upper.StateMachine.AddState("Wave", Holding(skeleton, "Wave", 80f));
        var animator = Rig(controller);
        session.Step(1, Step);

        Assert.Equal(basePitch, Pitch(animator.GetBoneTransform("Body")!), 1);
        // The layer moves the arm from the base pitch toward 80 by its weight: a base of 0 at
        // weight 0.5 gives 40, and weight 0 leaves the base's 20. Pitch is local, so the pitch of
        // the parent bones is not added in.
        Assert.Equal(basePitch + (80f - basePitch) * weight, Pitch(animator.GetBoneTransform("Arm")!), 1);
    }

    [Fact]
    public void AnEmptyUpperStateShowsTheBaseLayerAndFadesInAClip()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        controller.AddTrigger("Throw");
        controller.AddLayer("Base Layer").StateMachine.AddState("Base", Holding(skeleton, "Base", 10f));
        var upper = controller.AddLayer("Upper", 1f, skeleton.MaskFrom("Arm"));
        // A state without a clip contributes no pose, so the arm shows the base layer's 10 degrees
        // despite the layer's full weight.
        var empty = upper.StateMachine.AddState("Empty", null);
        var throwing = upper.StateMachine.AddState("Throw", Holding(skeleton, "Throw", 90f));
        empty.AddTransition(throwing).When("Throw").Duration = 0.2f;
        var animator = Rig(controller);
        var arm = animator.GetBoneTransform("Arm")!;
        session.Step(2, Step);
        Assert.Equal(10f, Pitch(arm), 1);
        animator.SetTrigger("Throw");
        session.Step(6, Step);
        // The fade lasts 0.2 s, or 10 steps. Linear progress after 6 of them would give 10 + 80 *
        // 0.6 = 58; the wide range proves a blend is under way without fixing its exact shape.
        Assert.InRange(Pitch(arm), 30f, 70f);
        // Brings the total to 16 steps, past the end of the fade, so the throw shows in full.
        session.Step(10, Step);
        Assert.Equal(90f, Pitch(arm), 1);
    }

    [Fact]
    public void BlendTreeWeightsFollowTheirParameters()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var tree = BlendTree.TwoD("Move", "X", "Y")
            .Add(Holding(skeleton, "Centre", 0f), 0f, 0f)
            .Add(Holding(skeleton, "Up", 60f), 0f, 1f)
            .Add(Holding(skeleton, "Left", -60f), -1f, 1f)
            .Add(Holding(skeleton, "Right", 30f), 1f, 1f);
        var controller = new AnimatorController("Test", skeleton);
        controller.AddFloat("X");
        controller.AddFloat("Y");
        controller.AddLayer("Base Layer").StateMachine.AddState("Move", tree);
        var animator = Rig(controller);
        var arm = animator.GetBoneTransform("Arm")!;

        // The first four points sit on a child, which must then take the full weight. The last
        // lies midway between Up and Right, so it gives (60 + 30) / 2 = 45.
        foreach (var (x, y, expected) in new[] { (0f, 0f, 0f), (0f, 1f, 60f), (-1f, 1f, -60f), (1f, 1f, 30f), (0.5f, 1f, 45f) })
        {
            animator.SetFloat("X", x);
            animator.SetFloat("Y", y);
            session.Step(1, Step);
            Assert.Equal(expected, Pitch(arm), 1);
        }
    }

    [Fact]
    public void ALengthOverTreesFollowsTheInnerTreesValuesAndChildren()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var lean = BlendTree.OneD("Lean", "Speed")
            .Add(Holding(skeleton, "Lean Walk", 0f, length: 1f), 0f)
            .Add(Holding(skeleton, "Lean Run", 10f, length: 3f), 1f);
        var upright = BlendTree.OneD("Upright", "Speed")
            .Add(Holding(skeleton, "Upright Walk", 0f, length: 2f), 0f)
            .Add(Holding(skeleton, "Upright Run", 10f, length: 4f), 1f);
        var style = BlendTree.OneD("Style", "Style").Add(lean, 0f).Add(upright, 1f);
        var controller = new AnimatorController("Test", skeleton);
        controller.AddFloat("Speed");
        controller.AddFloat("Style");
        controller.AddLayer("Base Layer").StateMachine.AddState("Move", style);
        var animator = Rig(controller);
        // No step runs in this test, so each length has to follow from the parameters and children
        // as they stand at the call.
        float Length() => animator.GetCurrentAnimatorStateInfo(0).Length;

        Assert.Equal(1f, Length(), 4);
        // Beyond the last child's threshold of 1, so the run clip counts alone, with length 3
        // under Lean and 4 under Upright.
        animator.SetFloat("Speed", 1.5f);
        Assert.Equal(3f, Length(), 4);
        animator.SetFloat("Style", 1f);
        Assert.Equal(4f, Length(), 4);
        animator.SetFloat("Style", 0f);
        Assert.Equal(3f, Length(), 4);
        // A child added under the outer tree, with no value written, changes the length all the same.
        lean.Add(Holding(skeleton, "Lean Sprint", 20f, length: 5f), 2f);
        // Speed 1.5 now falls midway between the run at 1 and the sprint at 2, so the length is (3
        // + 5) / 2 = 4.
        Assert.Equal(4f, Length(), 4);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(0.25f, true)]
    [InlineData(1024f, true)]
    [InlineData(3f, false)]
    [InlineData(5f, false)]
    [InlineData(0f, false)]
    [InlineData(-2f, false)]
    [InlineData(1.7014118E+38f, false)] // 2^127: its reciprocal is not a normal float
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(float.NaN, false)]
    public void BlendWeightsMultiplyByAReciprocalOnlyWhereThatIsDividingBitForBit(float lengthSquared, bool powerOfTwo)
    {
        Assert.Equal(powerOfTwo, BlendTree.IsExactPowerOfTwo(lengthSquared));
        // For other values the reciprocal may be rounded or unusable, so equality with division is
        // not claimed.
        if (!powerOfTwo) return;
        var random = new Random(7);
        // For an accepted power of two this is exact, as 0.25 gives 4, so multiplying by it rounds
        // just once, like the division.
        float reciprocal = 1f / lengthSquared;
        for (int i = 0; i < 10_000; i++)
        {
            // The fixed seed keeps the run repeatable. Scales from 2^-140 to 2^19 take in
            // subnormal floats, where rounding differs from the normal range.
            float along = (float)(random.NextDouble() * 4 - 2) * MathF.Pow(2f, random.Next(-140, 20));
            Assert.Equal(BitConverter.SingleToInt32Bits(along / lengthSquared), BitConverter.SingleToInt32Bits(along * reciprocal));
        }
    }

    [Fact]
    public void ATreeSharedByTwoAnimatorsGivesEachTheLengthOfItsOwnBlend()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var tree = BlendTree.OneD("Move", "Speed")
            .Add(Holding(skeleton, "Walk", 0f, length: 1f), 0f)
            .Add(Holding(skeleton, "Run", 30f, length: 3f), 1f);
        var controller = new AnimatorController("Test", skeleton);
        controller.AddFloat("Speed");
        controller.AddLayer("Base Layer").StateMachine.AddState("Move", tree);
        var walker = Rig(controller, "Walker");
        var runner = Rig(controller, "Runner");
        runner.SetFloat("Speed", 1f);
        session.Step(1, Step);
        Assert.Equal(1f, walker.GetCurrentAnimatorStateInfo(0).Length, 4);
        Assert.Equal(3f, runner.GetCurrentAnimatorStateInfo(0).Length, 4);
        // Asked again after the runner, because a length remembered on the shared tree would now
        // come back as the runner's 3.
        Assert.Equal(1f, walker.GetCurrentAnimatorStateInfo(0).Length, 4);

        // Halfway between the clips gives the walker (1 + 3) / 2 = 2, and the runner must keep its
        // own 3.
        walker.SetFloat("Speed", 0.5f);
        Assert.Equal(2f, walker.GetCurrentAnimatorStateInfo(0).Length, 4);
        Assert.Equal(3f, runner.GetCurrentAnimatorStateInfo(0).Length, 4);
    }

    [Fact]
    public void HeadLookAtTurnsTheHeadWithinItsLimitsByWeight()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        controller.AddLayer("Base Layer").StateMachine.AddState("Still", Holding(skeleton, "Still", 0f));
        var animator = Rig(controller);
        var lookAt = animator.GameObject.AddComponent<HeadLookAt>();
        var target = new GameObject("Target").Transform;
        var head = animator.GetBoneTransform("Body")!;
        // Level with the head and equally far along X and Z, which is a yaw of 45 degrees from the
        // rig's +Z facing. Half weight later turns it by half of that.
        target.Position = head.Position + new Vector3(5f, 0f, 5f);

        lookAt.SetTarget(target, 1f);
        session.Step(1, Step);
        Assert.Equal(45f, Yaw(head), 1);
        lookAt.Weight = 0.5f;
        session.Step(1, Step);
        Assert.Equal(22.5f, Yaw(head), 1);
        // Directly behind, a turn of 180 degrees, so the yaw limit decides the result.
        target.Position = head.Position + new Vector3(0f, 0f, -5f);
        lookAt.Weight = 1f;
        session.Step(1, Step);
        // Left and right are equally short ways round to a target straight behind, so the sign is
        // ignored.
        Assert.Equal(lookAt.MaxYaw, MathF.Abs(Yaw(head)), 1);
    }
}
