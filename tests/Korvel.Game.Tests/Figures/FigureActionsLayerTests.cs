/*
 * Steps one figure headless while block, tackle and catch numbers are written to its animator, and
 * checks which states the actions and catches layers settle in. The constructor puts a new figure
 * on a shared controller and sets it running; a test then writes a number, advances the session
 * and compares state path hashes. StateOf turns a family and number into the layer and path to
 * expect, In says whether the figure has settled there, and Until steps the session until it has.
 * Two tests instead check the controller and clip library themselves, without advancing the figure
 * any further.
 */
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Figures;
using static Korvel.Figures.FigureAnimatorController;

namespace Korvel.Tests.Figures;

/// <summary>The actions and catches layers of the figures' controller: they follow the block, tackle and catch numbers the players write.</summary>
public sealed class FigureActionsLayerTests : IDisposable
{
    /// <summary>
    /// Built once and given to each test's figure. The tests only read it; what is playing is read
    /// from the figure's own animator.
    /// </summary>
    private static readonly AnimatorController controller = Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
    /// <summary>
    /// Field initializers run before the constructor body, so the session already exists when the
    /// figure is created and stepped.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly PlayerFigure figure;
    private readonly Animator animator;

    /// <summary>
    /// Speed is set before the five steps, so tests begin with the figure running, which the
    /// locomotion and leg-swing checks rely on.
    /// </summary>
    public FigureActionsLayerTests()
    {
        figure = PlayerFigure.Create("Figure");
        figure.Animator.Controller = controller;
        animator = figure.Animator;
        animator.SetFloat("Speed", 1f);
        session.Step(5);
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Uses the same standard-height skeleton as the controller's clips, so the names and paths
    /// looked up here can be compared with what the controller plays.
    /// </summary>
    private static readonly AnimationClipLibrary library = PlayerClipLibrary.Build(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));

    /// <summary>
    /// StateFor gives null for a number without a clip, and Value then throws, so pass only numbers
    /// that have one.
    /// </summary>
    private static (int layer, string path) StateOf(string family, int number) => StateFor(library, family, number)!.Value;

    /// <summary>
    /// A blend in progress counts as not being there, even if the current state's hash already
    /// matches, so true means the layer has settled.
    /// </summary>
    private bool In((int layer, string path) state) =>
        animator.GetCurrentAnimatorStateInfo(state.layer).FullPathHash == Animator.StringToHash(state.path) && !animator.IsInTransition(state.layer);

    /// <summary>
    /// The path's prefix picks the layer: "Catches." means the catches layer and anything else the
    /// actions layer. A base layer path would therefore be looked for on the wrong layer and give
    /// false.
    /// </summary>
    private bool In(string fullPath) => In((fullPath.StartsWith("Catches.", StringComparison.Ordinal) ? CatchesLayer : ActionsLayer, fullPath));

    /// <summary>
    /// Both layers must rest in their empty states. A blend on either one makes this false, so
    /// !Plain already holds when a pose starts to fade in.
    /// </summary>
    private bool Plain => In(NoAction) && In(NoCatch);

    /// <summary>
    /// The frame count is an upper limit: stepping ends as soon as the state has settled, and the
    /// test fails with the given text if it never does.
    /// </summary>
    private void Until((int layer, string path) state, string what, int frames = 60) => Assert.True(session.StepUntil(() => In(state), frames), what);

    // Each number plays the clip the library holds under it, not one of its kind for all.
    [Theory]
    [InlineData(PlayerClipLibrary.BlockAnimation, 1000)]
    [InlineData(PlayerClipLibrary.BlockAnimation, 2204)]
    [InlineData(PlayerClipLibrary.BlockAnimation, -8502)]
    [InlineData(PlayerClipLibrary.BlockAnimation, -1101)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 1000)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 1001)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 7410)]
    [InlineData(PlayerClipLibrary.TackleAnimation, 3600)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 100)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 205)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 110)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 818)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 308)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 603)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 2)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 900)]
    public void The_number_plays_its_own_clip_while_it_is_set_and_leaves_when_it_is_cleared(string parameter, int value)
    {
        var state = StateOf(parameter, value);
        animator.SetInteger(parameter, value);
        Until(state, "entered " + state.path);
        // The right state path does not prove the right motion, so the playing clip's name is
        // checked against the library's clip for this number.
        Assert.Equal(library.Get(parameter, value).Name, animator.GetCurrentAnimatorStateInfo(state.layer).State!.Motion!.Name);
        session.Step(40);
        Assert.True(In(state), "held while the number is set");
        // The base layer the players read back is untouched: still in locomotion underneath.
        Assert.Equal(Animator.StringToHash(FigureAnimatorController.Locomotion), animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
        animator.SetInteger(parameter, 0);
        // The layer must return to its own empty state, which has a different path on each of the
        // two layers.
        Until((state.layer, state.layer == CatchesLayer ? NoCatch : NoAction), "back to the plain figure");
    }

    [Fact]
    public void Every_block_tackle_and_catch_number_the_players_name_has_a_state_of_its_own()
    {
        var seen = new HashSet<(int, string)>();
        // Catch numbers have gaps, so the range from 1 to Highest is filtered through Exists
        // before any number is looked up.
        var numbers = Enum.GetValues<BlockAnimation>().Where(b => b != BlockAnimation.None).SelectMany(b => new[] { (PlayerClipLibrary.BlockAnimation, (int)b), (PlayerClipLibrary.BlockAnimation, -(int)b) })
            .Concat(Enum.GetValues<TackleAnimation>().Where(t => t != TackleAnimation.None).SelectMany(t => new[] { (PlayerClipLibrary.TackleAnimation, (int)t), (PlayerClipLibrary.TackleAnimation, -(int)t) }))
            .Concat(Enumerable.Range(1, CatchClips.Highest).Where(n => CatchClips.Exists((CatchAnimation)n)).Select(n => (PlayerClipLibrary.CatchAnimation, n)));
        foreach (var (family, number) in numbers)
        {
            // StateFor is called directly, not through StateOf, so that a missing clip fails with
            // a message naming the number instead of an exception.
            var state = StateFor(library, family, number);
            Assert.True(state is not null, $"{family} {number} has no clip");
            // A path from StateFor only says where the state should be; HasState confirms that the
            // controller was built with it.
            Assert.True(animator.HasState(state!.Value.layer, Animator.StringToHash(state.Value.path)), $"{family} {number}: no state {state.Value.path}");
            // Add returns false for a layer and path already seen, which means two numbers would
            // play the same state.
            Assert.True(seen.Add(state.Value), $"{family} {number} shares {state.Value.path}");
        }
    }

    // A high catch reaches over the head while the legs keep running under it.
    [Fact]
    public void A_high_catch_puts_the_hands_over_the_head_and_leaves_the_legs_to_the_run()
    {
        // The starting pose is checked first, so hands found over the head later must have been
        // raised by the catch.
        Assert.True(figure.RightHand.Position.Y < figure.Head.Position.Y, "hands down while running");
        animator.SetInteger(PlayerClipLibrary.CatchAnimation, 818);
        Until(StateOf(PlayerClipLibrary.CatchAnimation, 818), "reaching");
        session.Step(25);
        Assert.True(figure.RightHand.Position.Y > figure.Head.Position.Y && figure.LeftHand.Position.Y > figure.Head.Position.Y, "both hands up");
        // Fetched once and read again after stepping, so the comparison depends on the animator
        // updating this same pose object.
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
        Until(StateOf(PlayerClipLibrary.CatchAnimation, 900), "waiting");
        // Written straight over 900 with no zero between, so the change of number alone has to
        // move the layer on.
        animator.SetInteger(PlayerClipLibrary.CatchAnimation, 920);
        Until(StateOf(PlayerClipLibrary.CatchAnimation, 920), "the jump ball it turned into");
    }

    // The runner's side of a tackle is not on these layers; unknown numbers show nothing.
    [Theory]
    [InlineData(PlayerClipLibrary.TackleAnimation, -1000)]
    [InlineData(PlayerClipLibrary.TackleAnimation, -5700)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 999)]
    [InlineData(PlayerClipLibrary.CatchAnimation, 5000)]
    [InlineData(PlayerClipLibrary.BlockAnimation, 3)]
    public void Numbers_the_layer_has_no_clip_for_keep_the_plain_figure(string parameter, int value)
    {
        animator.SetInteger(parameter, value);
        // As long as the default limit of Until, so a number that did have a clip would have had
        // time to show it.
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
        // The number stays set, so the new parent is the only change that can send the layers back
        // to their empty states.
        ball.Transform.SetParent(rightHand ? figure.RightHandFinger : figure.LeftHandFinger, false);
        // Plain is false during a blend, so the pose must be completely gone within these two
        // steps.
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
        Until(StateOf(PlayerClipLibrary.BlockAnimation, -2001), "blocking");
        // The block number is still -2001 here, so the tackle has to win over a block that is
        // being held.
        animator.SetInteger(PlayerClipLibrary.TackleAnimation, 2100);
        // The limit is 10 frames instead of the usual 60, which leaves little time for a detour
        // between the two clips.
        Until(StateOf(PlayerClipLibrary.TackleAnimation, 2100), "tackling out of the block", 10);
    }

    // The catch is the ball's touch, not the clip's: the catches layer raises nothing; a block's clip only its end.
    [Fact]
    public void The_layer_clips_raise_only_the_ends_of_blocks()
    {
        // Walks the controller's states without playing them. States whose motion is not a clip,
        // such as the empty ones, are passed over.
        foreach (int layer in new[] { ActionsLayer, CatchesLayer })
            foreach (var state in controller.Layers[layer].StateMachine.AllStates())
                if (state.Motion is AnimationClip clip)
                    foreach (var e in clip.Events)
                        Assert.True(e.FunctionName is PlayerClipLibrary.OnBlockFinishBlocker or PlayerClipLibrary.OnBlockFinishDefender, $"{clip.Name} raises {e.FunctionName}");
    }
}
