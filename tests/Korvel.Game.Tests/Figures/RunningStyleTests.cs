/*
 * Finds which of the six run clips a figure's bones match most closely after its animator floats
 * are set. The clips and controller are static and shared, while the constructor gives each test
 * case its own session and animator, which Dispose closes. The pose test steps the session,
 * confirms the locomotion state, and measures the shown pose against each clip through Distance.
 * The ground test compares the clips directly, without the animator.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

/// <summary>The figure's two running styles: the run the animator plays for "MovementType", and the ground each covers.</summary>
public sealed class RunningStyleTests : IDisposable
{
    /// <summary>
    /// Static fields initialise in the order written, and the controller and the runs are both made
    /// from these clips, so this field must stay first.
    /// </summary>
    private static readonly FigureClips clips = new(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
    private static readonly AnimatorController controller = FigureAnimatorController.Create(clips);
    private static readonly AnimationClip[] runs = { clips.Run, clips.RunLeft, clips.RunRight, clips.UprightRun, clips.UprightRunLeft, clips.UprightRunRight };
    private readonly HeadlessSession session = new();
    private readonly Animator animator;

    public RunningStyleTests()
    {
        var figure = PlayerFigure.Create("Runner");
        figure.Animator.Controller = controller;
        animator = figure.Animator;
        session.Step(2);
    }

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(FigureAnimatorController.LeanRunning, 0f, "Run")]
    [InlineData(FigureAnimatorController.LeanRunning, -1f, "Run Left")]
    [InlineData(FigureAnimatorController.LeanRunning, 1f, "Run Right")]
    [InlineData(FigureAnimatorController.UprightRunning, 0f, "Upright Run")]
    [InlineData(FigureAnimatorController.UprightRunning, -1f, "Upright Run Left")]
    [InlineData(FigureAnimatorController.UprightRunning, 1f, "Upright Run Right")]
    public void A_runner_at_full_speed_shows_the_run_of_his_style_and_his_curve(float movementType, float direction, string expected)
    {
        animator.SetFloat("Speed", 1f);
        animator.SetFloat("Direction", direction);
        animator.SetFloat(FigureAnimatorController.MovementTypeFloat, movementType);
        // Gives the animator time to leave its earlier state and settle; the check below fails if
        // a transition is still running.
        session.Step(30);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName(FigureAnimatorController.Locomotion) && !animator.IsInTransition(0));
        // Keeps only the place within the current cycle, so 2.35 becomes 0.35 and the clips are
        // sampled at the same phase.
        float t = info.NormalizedTime - MathF.Floor(info.NormalizedTime);
        var shown = animator.CurrentPose;
        var nearest = runs.MinBy(run => Distance(shown, run, t))!;
        Assert.Equal(expected, nearest.Name);
        Assert.True(Distance(shown, nearest, t) < 1f, "the pose is the run's own, not a blend of styles");
    }

    // The style is the look alone: a man given the other style must get to the same place at the same time.
    [Theory]
    [InlineData("Run", "Upright Run")]
    [InlineData("Run Left", "Upright Run Left")]
    [InlineData("Run Right", "Upright Run Right")]
    public void The_upright_run_covers_the_ground_and_turn_of_its_lean_run(string lean, string upright)
    {
        AnimationClip a = runs.Single(r => r.Name == lean), b = runs.Single(r => r.Name == upright);
        Assert.Equal(a.Length, b.Length);
        // Covers a full cycle, a piece of one, and 1.8 cycles that cross the loop point twice,
        // where an error in carrying the root over would show.
        foreach (var (from, to) in new[] { (0.0, 1.0), (0.3, 0.55), (0.8, 2.6) })
            Assert.Equal(a.RootDelta(from, to), b.RootDelta(from, to));
    }

    // Degrees summed over the bones between the pose shown and the clip at the same point of its cycle.
    private static float Distance(Pose shown, AnimationClip clip, float t)
    {
        var pose = clip.Skeleton.CreatePose();
        clip.Sample(t, pose);
        float sum = 0f;
        // The angle between two rotations is twice the arc cosine of their dot product: 0.5 gives
        // 60, doubled to 120 degrees. The absolute value treats q and -q as the same rotation, and
        // the cap at 1 keeps a rounding excess from producing NaN, which would spoil the sum.
        for (int i = 0; i < pose.BoneCount; i++)
            sum += 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(shown.Rotations[i], pose.Rotations[i])))) * 180f / MathF.PI;
        return sum;
    }
}
