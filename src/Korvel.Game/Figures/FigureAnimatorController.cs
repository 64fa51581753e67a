using Korvel.Engine.Animation;

namespace Korvel.Figures;

/// <summary>
/// The player figure's controller over <see cref="FigureClips"/> and the numbered clips of <see cref="PlayerClipLibrary"/>:
/// locomotion by Speed and Direction, knocked down on "Hit" and back up, a throw on the upper body on "Throw", the
/// carrier's dive, slide and loose-ball pick-up by "RunnerAction", and after the play the celebration that
/// "CelebrationType" names. A celebration plays once; the player then moves freely until the number is cleared.
/// On top, the "Actions" layer shows the block and the tackle the player AI names by "BlockAnimation" and
/// "TackleAnimation" while the number is set. It is a layer of its own so the base layer's states (which the AI reads
/// back: locomotion, idle) and its root motion stay exactly what they were; its clips fire no events.
/// </summary>
public static class FigureAnimatorController
{
    public const string Locomotion = "Base Layer.Locomotion";
    public const string KnockedDown = "Base Layer.Knocked Down";
    public const string GetUp = "Base Layer.Get Up";
    public const string Dive = "Base Layer.Dive";
    public const string Slide = "Base Layer.Slide";
    public const string PickUp = "Base Layer.Pick Up";
    public const string GetUpFromFront = "Base Layer.Get Up From Front";
    public const string AfterCelebration = "Base Layer.After Celebration";
    public const string Throw = "Upper Body.Throw";

    /// <summary>The engagement layer, its index (after the upper body) and its states.</summary>
    public const int ActionsLayer = 2;
    public const string NoAction = "Actions.Empty";
    public const string Block = "Actions.Block";
    public const string Tackle = "Actions.Tackle";

    /// <summary>The sub-machine the celebration states live in; every state under it carries <see cref="CelebrationTag"/>.</summary>
    public const string Celebrations = "Base Layer.Celebrations";
    public const string CelebrationTag = "Celebration";

    public static AnimatorController Create(FigureClips clips) => Create(clips, PlayerClipLibrary.Build(clips.Skeleton));

    public static AnimatorController Create(FigureClips clips, AnimationClipLibrary library)
    {
        var controller = new AnimatorController("Figure", clips.Skeleton);
        controller.AddFloat("Speed");
        controller.AddFloat("Direction");
        controller.AddTrigger("Hit");
        controller.AddTrigger("Throw");
        controller.AddInt(PlayerClipLibrary.RunnerAction);
        controller.AddInt(PlayerClipLibrary.CelebrationType);
        controller.AddInt(PlayerClipLibrary.BlockAnimation);
        controller.AddInt(PlayerClipLibrary.TackleAnimation);

        var baseLayer = controller.AddLayer("Base Layer");
        var locomotionTree = BlendTree.TwoD("Locomotion", "Direction", "Speed")
            .Add(clips.Idle, 0f, 0f)
            .Add(clips.Run, 0f, 1f)
            .Add(clips.RunLeft, -1f, 1f)
            .Add(clips.RunRight, 1f, 1f);
        var machine = baseLayer.StateMachine;
        var locomotion = machine.AddState("Locomotion", locomotionTree);
        var knockedDown = machine.AddState("Knocked Down", clips.KnockedDown);
        var getUp = machine.AddState("Get Up", clips.GetUp);
        var hit = machine.AddAnyStateTransition(knockedDown).When("Hit");
        hit.Duration = 0.08f;
        var rise = knockedDown.AddTransition(getUp);
        rise.HasExitTime = true;
        rise.Duration = 0.1f;
        ExitWhenDone(getUp, locomotion, 0.95f, 0.2f);

        AddRunnerActions(machine, locomotion, getUp, clips, library);
        AddCelebrations(machine, locomotion, locomotionTree, library);

        var upper = controller.AddLayer("Upper Body", 1f, Humanoid.UpperBodyMask(clips.Skeleton));
        var empty = upper.StateMachine.AddState("Empty", null);
        var throwing = upper.StateMachine.AddState("Throw", clips.Throw);
        var start = empty.AddTransition(throwing).When("Throw");
        start.Duration = 0.12f;
        ExitWhenDone(throwing, empty, 0.9f, 0.2f);

        AddActions(controller.AddLayer("Actions", 1f), clips.Skeleton);
        return controller;
    }

    // The AI's numbers: a block is its direction class times 1000 plus its variant, negative on the defender; a tackle
    // the same, negative on the runner. Only the tackler and the two blockers show theirs: the ball sits in the
    // runner's and the catcher's hand, so a pose there would move the spot of the ball and the catch.
    private static void AddActions(AnimatorControllerLayer layer, Skeleton skeleton)
    {
        const string block = PlayerClipLibrary.BlockAnimation, tackle = PlayerClipLibrary.TackleAnimation;
        var machine = layer.StateMachine;
        var empty = machine.AddState("Empty", null);
        var blockState = machine.AddState("Block", Quiet(skeleton, block, 1));
        var tackler = machine.AddState("Tackle", Quiet(skeleton, tackle, 1));

        // A tackle goes first: a defender shedding his blocker goes straight into it.
        Range(empty, tackler, tackle, 1, int.MaxValue, 0.1f);
        Range(blockState, tackler, tackle, 1, int.MaxValue, 0.1f);
        Cleared(tackler, empty, tackle, 0.3f);

        Range(empty, blockState, block, 1, int.MaxValue, 0.15f);
        Range(empty, blockState, block, int.MinValue + 1, -1, 0.15f);
        Cleared(blockState, empty, block, 0.2f);
    }

    // The family's clip without its events: the AI keeps its own timing for contact and the catch.
    private static AnimationClip Quiet(Skeleton skeleton, string family, int number)
    {
        foreach (var (name, specs) in PlayerClipLibrary.Families())
            if (name == family)
                foreach (var spec in specs)
                    if (spec.Number == number) return PlayerClipLibrary.BuildClip(skeleton, spec with { Events = Array.Empty<(float, string)>() });
        throw new ArgumentException($"No clip {number} in {family}");
    }

    // Enters while low <= value <= high.
    private static void Range(AnimatorState from, AnimatorState to, string parameter, int low, int high, float duration)
    {
        var t = from.AddTransition(to);
        if (low > int.MinValue + 1) t.AddCondition(AnimatorConditionMode.Greater, low - 1, parameter);
        if (high < int.MaxValue) t.AddCondition(AnimatorConditionMode.Less, high + 1, parameter);
        t.Duration = duration;
    }

    private static void Cleared(AnimatorState from, AnimatorState to, string parameter, float duration)
    {
        var t = from.AddTransition(to).AddCondition(AnimatorConditionMode.Equals, 0f, parameter);
        t.Duration = duration;
    }

    // A dive lies on the belly until the action is cleared, a slide sits until then; each gets up from where it ended.
    private static void AddRunnerActions(AnimatorStateMachine machine, AnimatorState locomotion, AnimatorState getUp, FigureClips clips, AnimationClipLibrary library)
    {
        var fromFront = machine.AddState("Get Up From Front", clips.GetUpFromFront);
        ExitWhenDone(fromFront, locomotion, 0.95f, 0.2f);

        var dive = machine.AddState("Dive", library.Get(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.DiveRunnerAction));
        Enter(locomotion, dive, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.DiveRunnerAction, 0.1f);
        Leave(dive, fromFront, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.DiveRunnerAction, 0.15f);

        var slide = machine.AddState("Slide", library.Get(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction));
        Enter(locomotion, slide, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction, 0.12f);
        // The getting up starts from its sitting key, the pose the slide ends in.
        Leave(slide, getUp, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction, 0.2f).Offset = 0.25f;

        var pickUp = machine.AddState("Pick Up", library.Get(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction));
        Enter(locomotion, pickUp, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction, 0.1f);
        Leave(pickUp, locomotion, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction, 0.2f);
        ExitWhenDone(pickUp, locomotion, 1f, 0.2f);
    }

    // One state per number. Played once; then "After Celebration" moves like locomotion, so the number (still set
    // until the next play is set up) does not start it again. A cleared number cuts the celebration short.
    private static void AddCelebrations(AnimatorStateMachine machine, AnimatorState locomotion, Motion locomotionTree, AnimationClipLibrary library)
    {
        var after = machine.AddState("After Celebration", locomotionTree);
        var back = after.AddTransition(locomotion).AddCondition(AnimatorConditionMode.Equals, 0f, PlayerClipLibrary.CelebrationType);
        back.Duration = 0.1f;
        var celebrations = machine.AddStateMachine("Celebrations");
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.CelebrationType))
        {
            var state = celebrations.AddState(clip.Name, clip);
            state.Tag = CelebrationTag;
            Enter(locomotion, state, PlayerClipLibrary.CelebrationType, number, 0.25f);
            Leave(state, locomotion, PlayerClipLibrary.CelebrationType, number, 0.2f);
            ExitWhenDone(state, after, 0.95f, 0.3f);
        }
    }

    private static AnimatorStateTransition Enter(AnimatorState from, AnimatorState to, string parameter, int value, float duration)
    {
        var t = from.AddTransition(to).AddCondition(AnimatorConditionMode.Equals, value, parameter);
        t.Duration = duration;
        return t;
    }

    private static AnimatorStateTransition Leave(AnimatorState from, AnimatorState to, string parameter, int value, float duration)
    {
        var t = from.AddTransition(to).AddCondition(AnimatorConditionMode.NotEqual, value, parameter);
        t.Duration = duration;
        return t;
    }

    private static void ExitWhenDone(AnimatorState from, AnimatorState to, float exitTime, float duration)
    {
        var t = from.AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = exitTime;
        t.Duration = duration;
    }
}
