/*
 * Tests the celebration and runner action clips that PlayerClipLibrary builds. One skeleton and
 * one library are built once and shared, and the tests sample clips into poses and compare bone
 * rotations in degrees. The ranges come from CelebrationManager, so the clips are checked against
 * the numbers the match uses. The helpers at the end sample a clip, measure the angle between two
 * poses and mirror a pose from one side to the other.
 */
using Korvel.Engine.Animation;
using Korvel.Figures;
using Korvel.Match;

namespace Korvel.Tests.Figures;

public sealed class CelebrationClipTests
{
    /// <summary>
    /// The library is built from this skeleton and the poses are created from it, so bone indexes
    /// mean the same in both. It is declared first because static fields are initialised in order
    /// and the library needs it.
    /// </summary>
    private static readonly Skeleton skeleton = Humanoid.CreateSkeleton(PlayerFigure.StandardHeight);
    private static readonly AnimationClipLibrary library = PlayerClipLibrary.Build(skeleton);

    public static TheoryData<string, int, int> Ranges()
    {
        // Init has to run before the ranges are read, because their values are copied into the
        // theory data here.
        CelebrationManager.Init();
        return new()
        {
            { "upset with the call", CelebrationManager.upsetWithCall_Min, CelebrationManager.upsetWithCall_Max },
            { "quarterback", CelebrationManager.qbCelebration_Min, CelebrationManager.qbCelebration_Max },
            { "first down", CelebrationManager.firstDown_Min, CelebrationManager.firstDown_Max },
            { "defensive", CelebrationManager.defensiveCelebration_Min, CelebrationManager.defensiveCelebration_Max },
            { "frustrated", CelebrationManager.frustrated_Min, CelebrationManager.frustrated_Max },
            { "touchdown", CelebrationManager.touchdown_Min, CelebrationManager.touchdown_Max },
            { "generic", CelebrationManager.generic_Min, CelebrationManager.generic_Max },
        };
    }

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Every_number_the_match_can_draw_has_a_clip_that_plays_once_for_a_sane_time(string category, int min, int max)
    {
        for (int n = min; n <= max; n++)
        {
            Assert.True(library.TryGet(PlayerClipLibrary.CelebrationType, n, out var clip), $"{category} {n} has no clip");
            Assert.False(clip.IsLooping, clip.Name);
            Assert.InRange(clip.Length, 1.2f, 3.5f);
        }
        // The numbers just outside the range must be free, so two categories may not sit directly
        // next to each other: a neighbour's clip at max + 1 would fail this.
        Assert.False(library.TryGet(PlayerClipLibrary.CelebrationType, min - 1, out _), $"{category}: nothing below its first number");
        Assert.False(library.TryGet(PlayerClipLibrary.CelebrationType, max + 1, out _), $"{category}: nothing past its last number");
    }

    [Fact]
    public void The_motions_of_a_group_look_different_from_one_another_and_from_standing()
    {
        // The first moment of clip 501 serves as the standing pose for all the groups.
        var stand = Sample(library.Get(PlayerClipLibrary.CelebrationType, 501), 0f);
        foreach (var group in PlayerClipLibrary.CelebrationGroups)
        {
            // Takes each motion of the group once, from group.First on. Later numbers repeat the
            // motions with the other hand, so they are left to the next test.
            var firstLap = Enumerable.Range(group.First, group.Motions.Length).Select(n => library.Get(PlayerClipLibrary.CelebrationType, n)).ToArray();
            for (int i = 0; i < firstLap.Length; i++)
            {
                Assert.True(Furthest(firstLap[i], stand) > 40f, $"{firstLap[i].Name} hardly leaves the standing pose");
                // Starting at i + 1 compares each pair once and no clip with itself.
                for (int j = i + 1; j < firstLap.Length; j++)
                    Assert.True(Difference(firstLap[i], firstLap[j]) > 25f, $"{firstLap[i].Name} and {firstLap[j].Name} look alike");
            }
        }
    }

    [Fact]
    public void A_second_lap_plays_its_motion_with_the_other_hand()
    {
        // Spike is the touchdown's first motion; its second lap spikes with the left.
        var right = library.Get(PlayerClipLibrary.CelebrationType, 501);
        // The touchdown's first lap has eight motions, so its first motion comes round again at
        // 501 + 8 = 509.
        var left = library.Get(PlayerClipLibrary.CelebrationType, 509);
        Assert.Equal((right.Length, "Spike Left 509"), (left.Length, left.Name));
        Pose a = Sample(right, 0.2f), b = Sample(left, 0.2f);
        Assert.True(Angle(a, b, Humanoid.UpperArmRight) > 60f, "the raised arm changed sides");
        // Mirroring the right-handed pose must give the left-handed one to within a degree on both
        // upper arms, so the clip is a true mirror and not merely a different motion.
        Assert.True(Angle(Mirrored(a), b, Humanoid.UpperArmRight) < 1f && Angle(Mirrored(a), b, Humanoid.UpperArmLeft) < 1f);
    }

    [Theory]
    [InlineData(PlayerClipLibrary.DiveRunnerAction, true)]
    [InlineData(PlayerClipLibrary.SlideRunnerAction, true)]
    [InlineData(PlayerClipLibrary.PickUpRunnerAction, false)]
    public void The_carriers_dive_and_slide_go_to_the_ground_and_the_pick_up_comes_back_up(int action, bool endsDown)
    {
        var clip = library.Get(PlayerClipLibrary.RunnerAction, action);
        Assert.InRange(clip.Length, 0.6f, 2f);
        var end = Sample(clip, 1f);
        // The root offset is measured from the bind pose, so less than -0.3 at the end means the
        // body has stayed down.
        Assert.Equal(endsDown, end.RootOffset.Y < -0.3f);
        // Never through the turf: the hips stay above it.
        for (float t = 0f; t <= 1f; t += 0.05f)
            Assert.True(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight).BindPosition(Humanoid.Hips).Y + Sample(clip, t).RootOffset.Y > 0.05f, $"{clip.Name} at {t}");
    }

    /// <summary>
    /// The time is a fraction of the clip, from 0 at its start to 1 at its end. A new pose is made
    /// for each call, so two samples can be held side by side.
    /// </summary>
    private static Pose Sample(AnimationClip clip, float t)
    {
        var pose = skeleton.CreatePose();
        clip.Sample(t, pose);
        return pose;
    }

    /// <summary>
    /// The angle of the turn from one rotation to the other. A quaternion and its negative are the
    /// same rotation, hence the absolute value; the cap at 1 keeps rounding from giving Acos a
    /// value it answers with NaN. A dot of 0.866 gives 2 * 30 = 60 degrees.
    /// </summary>
    private static float Angle(Pose a, Pose b, int bone)
    {
        float dot = MathF.Abs(System.Numerics.Quaternion.Dot(a.Rotations[bone], b.Rotations[bone]));
        return 2f * MathF.Acos(MathF.Min(1f, dot)) * 180f / MathF.PI;
    }

    /// <summary>
    /// The largest angle any single bone reaches from the reference, looked at in steps of a
    /// twentieth of the clip. One raised arm is enough to score high.
    /// </summary>
    private static float Furthest(AnimationClip clip, Pose reference)
    {
        float most = 0f;
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            var pose = Sample(clip, t);
            for (int bone = 0; bone < Humanoid.BoneCount; bone++) most = MathF.Max(most, Angle(pose, reference, bone));
        }
        return most;
    }

    // The largest bone difference between two clips at matching moments of their play.
    private static float Difference(AnimationClip a, AnimationClip b)
    {
        float most = 0f;
        // Fractions of the clip line up motions of different lengths. The first and last tenth are
        // left out, so only the body of the motion counts.
        for (float t = 0.1f; t <= 0.9f; t += 0.05f)
        {
            Pose pa = Sample(a, t), pb = Sample(b, t);
            for (int bone = 0; bone < Humanoid.BoneCount; bone++) most = MathF.Max(most, Angle(pa, pb, bone));
        }
        return most;
    }

    /// <summary>
    /// Turns the pose into a key, passes it through the library's own Mirror and builds a pose from
    /// the result. Only bone rotations are set on that pose, not its root offset, so it is fit for
    /// comparing angles alone.
    /// </summary>
    private static Pose Mirrored(Pose pose)
    {
        var key = new PlayerClipLibrary.Key(0f, Enumerable.Range(0, Humanoid.BoneCount).Select(bone =>
        {
            var e = Korvel.Engine.Core.MathUtil.ToEuler(pose.Rotations[bone]);
            return (bone, Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        }).ToArray(), pose.RootOffset);
        var mirrored = PlayerClipLibrary.Mirror(key);
        var result = skeleton.CreatePose();
        foreach (var (bone, pitch, yaw, roll) in mirrored.Bones) result.Set(bone, pitch, yaw, roll);
        return result;
    }

    /// <summary>
    /// Brings an angle from 0 to 360 into the range around zero: 350 becomes -10, while 180 stays
    /// 180.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
