using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

/// <summary>
/// With nothing drawn an animator may leave its bones until someone reads them: whatever is read, whenever, must be
/// what posing them on every step gives, bit for bit, though the parameters and states moved on since.
/// </summary>
public class HeldBackPoseTests
{
    private const int Steps = 40;

    /// <summary>A clip that swings every bone from one pitch to another and back over its length.</summary>
    private static AnimationClip Swinging(Skeleton skeleton, string name, float from, float to, float length)
    {
        Pose At(float pitch)
        {
            var pose = skeleton.CreatePose().WithRootOffset(new Vector3(0f, pitch * 0.001f, 0f));
            for (int b = 0; b < skeleton.BoneCount; b++) pose.Set(b, pitch, pitch * 0.5f);
            return pose;
        }
        return new AnimationClip(name, skeleton, length, loop: true).AddKey(0f, At(from)).AddKey(0.5f, At(to));
    }

    /// <summary>A 2D tree on the base layer with a dive it fades to and back, an upper layer over the arm at half weight.</summary>
    private static AnimatorController Controller()
    {
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        controller.AddFloat("X");
        controller.AddFloat("Y");
        controller.AddTrigger("Dive");
        var tree = BlendTree.TwoD("Move", "X", "Y")
            .Add(Swinging(skeleton, "Centre", 0f, 10f, 0.9f), 0f, 0f)
            .Add(Swinging(skeleton, "Up", 20f, 60f, 0.7f), 0f, 1f)
            .Add(Swinging(skeleton, "Left", -50f, -10f, 1.1f), -1f, 1f)
            .Add(Swinging(skeleton, "Right", 15f, 35f, 0.5f), 1f, 1f);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var move = machine.AddState("Move", tree);
        var dive = machine.AddState("Dive", Swinging(skeleton, "Dive", 70f, 80f, 0.6f));
        move.AddTransition(dive).When("Dive").Duration = 0.2f;
        var upper = controller.AddLayer("Upper", 0.5f, skeleton.MaskFrom("Arm"));
        upper.StateMachine.AddState("Wave", Swinging(skeleton, "Wave", -30f, 90f, 0.4f));
        return controller;
    }

    public static TheoryData<int, int> Cadences => new()
    {
        // read the bones every n steps, put a ball in the arm's hand at step (−1: never)
        { 1, -1 },
        { 3, -1 },
        { 7, -1 },
        { Steps, -1 },
        { 1, 4 },
        { 5, 9 },
        { Steps, 12 },
    };

    [Theory]
    [MemberData(nameof(Cadences))]
    public void BonesReadAsPosedOnEveryStep(int readEvery, int carryFrom)
    {
        var posedEveryStep = Play(drawn: true, readEvery, carryFrom);
        var heldBack = Play(drawn: false, readEvery, carryFrom);
        Assert.Equal(posedEveryStep.Count, heldBack.Count);
        for (int i = 0; i < posedEveryStep.Count; i++)
            Assert.True(BitConverter.SingleToInt32Bits(posedEveryStep[i]) == BitConverter.SingleToInt32Bits(heldBack[i]),
                $"value {i}: {heldBack[i]} where posing every step gives {posedEveryStep[i]}");
    }

    /// <summary>
    /// Steps the rig, changing its parameters and states between steps as a player's AI does, and reads the bones
    /// (and the ball) every <paramref name="readEvery"/> steps, after those changes.
    /// </summary>
    private static List<float> Play(bool drawn, int readEvery, int carryFrom)
    {
        using var session = new HeadlessSession();
        GameLoop.NotesPosesForDraw = drawn;
        try
        {
            var animator = Rig(Controller());
            var bones = new[] { animator.GetBoneTransform("Root")!, animator.GetBoneTransform("Body")!, animator.GetBoneTransform("Arm")! };
            Transform? ball = null;
            var read = new List<float>();
            for (int step = 1; step <= Steps; step++)
            {
                session.Step(1, Step);
                animator.SetFloat("X", MathF.Sin(step * 0.37f));
                animator.SetFloat("Y", 0.5f + 0.5f * MathF.Cos(step * 0.23f));
                if (step == 10) animator.SetTrigger("Dive");
                // Halfway through the fade to the dive: cut back, fading on from the pose the layer shows.
                if (step == 15) animator.CrossFadeInFixedTime("Move", 0.3f, 0);
                if (step == 25) animator.SetLayerWeight(1, 0.9f);
                if (step == carryFrom)
                {
                    ball = new GameObject("Ball").Transform;
                    ball.SetParent(bones[2], false);
                    ball.LocalPosition = new Vector3(0f, -0.2f, 0.1f);
                }
                if (step % readEvery != 0) continue;
                foreach (var bone in bones)
                {
                    var q = bone.LocalRotation;
                    var p = bone.LocalPosition;
                    read.AddRange([q.X, q.Y, q.Z, q.W, p.X, p.Y, p.Z]);
                }
                if (ball is not null)
                {
                    var p = ball.Position;
                    read.AddRange([p.X, p.Y, p.Z]);
                }
            }
            var final = animator.CurrentPose.Rotations[2];
            read.AddRange([final.X, final.Y, final.Z, final.W]);
            return read;
        }
        finally
        {
            GameLoop.NotesPosesForDraw = true;
        }
    }

    [Fact]
    public void AHeadTurnedTowardATargetIsTurnedOnTheStep()
    {
        // The turn reads where the body stands when the step poses it, so it cannot wait for a later read.
        foreach (bool drawn in new[] { true, false })
        {
            using var session = new HeadlessSession();
            GameLoop.NotesPosesForDraw = drawn;
            try
            {
                var skeleton = Skeleton();
                var controller = new AnimatorController("Test", skeleton);
                controller.AddLayer("Base Layer").StateMachine.AddState("Still", Holding(skeleton, "Still", 0f));
                var animator = Rig(controller);
                var lookAt = animator.GameObject.AddComponent<HeadLookAt>();
                var target = new GameObject("Target").Transform;
                var head = animator.GetBoneTransform("Body")!;
                target.Position = head.Position + new Vector3(5f, 0f, 5f);
                lookAt.SetTarget(target, 1f);
                session.Step(1, Step);
                // The body walks on before anyone looks at the head.
                animator.Transform.Position += new Vector3(-5f, 0f, 0f);
                Assert.Equal(45f, Yaw(head), 1);
            }
            finally
            {
                GameLoop.NotesPosesForDraw = true;
            }
        }
    }
}
