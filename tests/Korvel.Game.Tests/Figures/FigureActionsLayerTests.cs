using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Figures;
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The engagement layer of the figures' controller: it follows the block and tackle numbers the AI writes.</summary>
public sealed class FigureActionsLayerTests : IDisposable
{
    private static readonly AnimatorController controller = Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
    private readonly HeadlessSession session = new();
    private readonly Animator animator;

    public FigureActionsLayerTests()
    {
        var figure = PlayerFigure.Create("Figure");
        figure.Animator.Controller = controller;
        animator = figure.Animator;
        animator.SetFloat("Speed", 1f);
        session.Step(5);
    }

    public void Dispose() => session.Dispose();

    private bool In(string fullPath) =>
        animator.GetCurrentAnimatorStateInfo(ActionsLayer).FullPathHash == Animator.StringToHash(fullPath) && !animator.IsInTransition(ActionsLayer);

    private void Until(string state, string what, int frames = 60) => Assert.True(session.StepUntil(() => In(state), frames), what);

    [Theory]
    [InlineData(PlayerClipLibrary.BlockAnimation, 1000, Block)]
    [InlineData(PlayerClipLibrary.BlockAnimation, 4203, Block)]
    [InlineData(PlayerClipLibrary.BlockAnimation, -8502, Block)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 1000, Tackle)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 7410, Tackle)]
    public void The_state_follows_the_number_holds_while_it_is_set_and_leaves_when_it_is_cleared(string parameter, int value, string state)
    {
        animator.SetInteger(parameter, value);
        Until(state, "entered " + state);
        session.Step(200);
        Assert.True(In(state), "held while the number is set");
        // The base layer the AI reads back is untouched: the player is still in locomotion underneath.
        Assert.Equal(Animator.StringToHash(Locomotion), animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
        animator.SetInteger(parameter, 0);
        Until(NoAction, "back to the plain figure");
    }

    // The ball is in these players' hands: a pose would move where it is spotted or caught.
    [Theory]
    [InlineData(PlayerClipLibrary.TackleAnimation, -1000)]
    [InlineData(PlayerClipLibrary.TackleAnimation, -5700)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 900)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 113)]
    public void The_runner_and_the_catcher_keep_their_own_pose(string parameter, int value)
    {
        animator.SetInteger(parameter, value);
        session.Step(60);
        Assert.True(In(NoAction));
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
    public void The_engagement_clips_fire_no_events()
    {
        var layer = controller.Layers[ActionsLayer];
        foreach (var state in layer.StateMachine.AllStates())
            if (state.Motion is AnimationClip clip) Assert.Empty(clip.Events);
    }
}
