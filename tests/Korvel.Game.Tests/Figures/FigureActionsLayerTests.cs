using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Figures;
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The actions and catches layers of the figures' controller: they follow the block, tackle and catch numbers the players write.</summary>
public sealed class FigureActionsLayerTests : IDisposable
{
    private static readonly AnimatorController controller = Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
    private readonly HeadlessSession session = new();
    private readonly PlayerFigure figure;
    private readonly Animator animator;

    public FigureActionsLayerTests()
    {
        figure = PlayerFigure.Create("Figure");
        figure.Animator.Controller = controller;
        animator = figure.Animator;
        animator.SetFloat("Speed", 1f);
        session.Step(5);
    }

    public void Dispose() => session.Dispose();

    private static int LayerOf(string fullPath) => fullPath.StartsWith("Catches.", StringComparison.Ordinal) ? CatchesLayer : ActionsLayer;

    private bool In(string fullPath) =>
        animator.GetCurrentAnimatorStateInfo(LayerOf(fullPath)).FullPathHash == Animator.StringToHash(fullPath) && !animator.IsInTransition(LayerOf(fullPath));

    private bool Plain => In(NoAction) && In(NoCatch);

    private void Until(string state, string what, int frames = 60) => Assert.True(session.StepUntil(() => In(state), frames), what);

    [Theory]
    [InlineData(PlayerClipLibrary.BlockAnimation, 1000, Block)]
    [InlineData(PlayerClipLibrary.BlockAnimation, 4203, Block)]
    [InlineData(PlayerClipLibrary.BlockAnimation, -8502, Block)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 1000, Tackle)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 7410, Tackle)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 100, "Catches.Catch Low")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 205, "Catches.Catch Mid")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 110, "Catches.Catch Jump")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 818, "Catches.Catch High")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 308, "Catches.Catch Over Right Shoulder")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 603, "Catches.Catch Over Left Shoulder")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 2, "Catches.Catch Mid")]
    [InlineData(PlayerClipLibrary.CatchAnimation, 900, "Catches.Waiting For Ball")]
    public void The_state_follows_the_number_holds_while_it_is_set_and_leaves_when_it_is_cleared(string parameter, int value, string state)
    {
        animator.SetInteger(parameter, value);
        Until(state, "entered " + state);
        session.Step(200);
        Assert.True(In(state), "held while the number is set");
        // The base layer the players read back is untouched: still in locomotion underneath.
        Assert.Equal(Animator.StringToHash(FigureAnimatorController.Locomotion), animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
        animator.SetInteger(parameter, 0);
        Until(LayerOf(state) == CatchesLayer ? NoCatch : NoAction, "back to the plain figure");
    }

    // A high catch reaches over the head while the legs keep running under it.
    [Fact]
    public void A_high_catch_puts_the_hands_over_the_head_and_leaves_the_legs_to_the_run()
    {
        Assert.True(figure.RightHand.Position.Y < figure.Head.Position.Y, "hands down while running");
        animator.SetInteger(PlayerClipLibrary.CatchAnimation, 818);
        Until("Catches.Catch High", "reaching");
        session.Step(25);
        Assert.True(figure.RightHand.Position.Y > figure.Head.Position.Y && figure.LeftHand.Position.Y > figure.Head.Position.Y, "both hands up");
        var pose = animator.CurrentPose;
        foreach (int bone in new[] { Humanoid.UpperLegLeft, Humanoid.UpperLegRight })
        {
            // The run swings the thighs: two samples a quarter stride apart differ.
            var before = pose.Rotations[bone];
            session.Step(8);
            Assert.NotEqual(before, pose.Rotations[bone]);
        }
    }

    [Fact]
    public void A_new_catch_number_while_in_a_catch_moves_to_that_clip()
    {
        animator.SetInteger(PlayerClipLibrary.CatchAnimation, 900);
        Until("Catches.Waiting For Ball", "waiting");
        animator.SetInteger(PlayerClipLibrary.CatchAnimation, 920);
        Until("Catches.Catch Jump", "the jump ball it turned into");
    }

    // The runner goes down by the knock-down underneath; unknown numbers show nothing.
    [Theory]
    [InlineData(PlayerClipLibrary.TackleAnimation, -1000)]
    [InlineData(PlayerClipLibrary.TackleAnimation, -5700)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 999)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 5000)]
    public void Numbers_the_layer_has_no_clip_for_keep_the_plain_figure(string parameter, int value)
    {
        animator.SetInteger(parameter, value);
        session.Step(60);
        foreach (int layer in new[] { ActionsLayer, CatchesLayer })
        {
            Assert.False(animator.IsInTransition(layer));
            Assert.Null(animator.GetCurrentAnimatorStateInfo(layer).State!.Motion);
        }
    }

    // The ball is spotted, chased and let go where the carrier's hands are: no pose may move it.
    [Theory]
    [InlineData(PlayerClipLibrary.CatchAnimation, 905, true)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 303, false)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 1100, true)]
    [InlineData(PlayerClipLibrary.BlockAnimation, 1000, false)]
    public void The_man_with_the_ball_in_his_hands_shows_no_pose_of_the_layer(string parameter, int value, bool rightHand)
    {
        animator.SetInteger(parameter, value);
        session.Step(30);
        Assert.False(Plain, "posed before he has the ball");
        var ball = new Engine.Core.GameObject("Ball");
        ball.Transform.SetParent(rightHand ? figure.RightHandFinger : figure.LeftHandFinger, false);
        session.Step(2);
        Assert.True(Plain, "the plain figure carries the ball");
        session.Step(60);
        Assert.True(Plain, "and keeps it so while the number stays set");
        ball.Transform.SetParent(null, false);
        Assert.True(session.StepUntil(() => !Plain, 30), "posed again once the ball is gone");
    }

    [Fact]
    public void A_defender_shedding_his_blocker_goes_straight_into_the_tackle()
    {
        animator.SetInteger(PlayerClipLibrary.BlockAnimation, -2001);
        Until(Block, "blocking");
        animator.SetInteger(PlayerClipLibrary.TackleAnimation, 2100);
        Until(Tackle, "tackling out of the block");
    }

    [Fact]
    public void The_layer_clips_fire_no_events()
    {
        foreach (int layer in new[] { ActionsLayer, CatchesLayer })
            foreach (var state in controller.Layers[layer].StateMachine.AllStates())
                if (state.Motion is AnimationClip clip) Assert.Empty(clip.Events);
    }

    // Every catch the players can name shows a clip of its height, or over the shoulder when the ball comes from behind.
    [Fact]
    public void Every_catch_number_the_players_name_has_a_clip_of_its_height()
    {
        var library = PlayerClipLibrary.Build(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        for (int n = 1; n <= CatchClips.Highest; n++)
        {
            if (CatchClips.Name((CatchAnimation)n) is not { } name) continue;
            int member = CatchMemberFor(n);
            Assert.True(member != 0, name + " has no clip");
            string shown = library.Get(PlayerClipLibrary.CatchAnimation, member).Name;
            bool right = name.Contains("Right");
            string expected = name.Contains("Behind") || name.StartsWith("Deep") || name.StartsWith("OverShoulder") ? (right ? "Over Right" : "Over Left")
                : name.Contains("_Jump_") ? "Jump"
                : name.Contains("_High_") || name.Contains("VeryHigh") ? "High"
                : name.Contains("_Low_") ? "Low"
                : name == "WaitingForBall" ? "Waiting" : "Mid";
            Assert.True(shown.Contains(expected), $"{n} {name} shows {shown}");
        }
    }
}
