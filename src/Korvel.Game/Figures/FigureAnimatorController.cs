using Korvel.AI;
using Korvel.Engine.Animation;

namespace Korvel.Figures;

/// <summary>
/// The player figure's controller over <see cref="FigureClips"/> and the numbered clips of <see cref="PlayerClipLibrary"/>:
/// locomotion by Speed and Direction in the lean or upright style "MovementType" names, knocked down on "Hit" and back
/// up, a throw on the upper body on "Throw", the carrier's dive, slide and loose-ball pick-up by "RunnerAction", and
/// after the play the celebration that "CelebrationType" names. A celebration plays once; the player then moves freely
/// until the number is cleared.
/// On top, the "Actions" layer plays the clip of each block and tackle number the players write ("BlockAnimation",
/// "TackleAnimation": the blocker's or tackler's clip, and the defender's for a negated block), and the "Catches" layer
/// over the upper body the clip of each "CatchAnimation". They are layers of their own so the base layer's states
/// (which the players read back: locomotion, idle) and its root motion stay exactly what they were, and they stand
/// aside for the man with the ball in his hands (<see cref="BallInHands"/>). The runner's side of a tackle is his own:
/// a held runner falls by his clip on the base layer from the tackle's "Hit", a broken tackle staggers his legs on
/// the "Runner" layer. The block and runner clips raise the end events of blocks and tackles.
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
    public const string Sitting = "Base Layer.Sitting";

    /// <summary>Set on a figure on the bench: it sits until cleared.</summary>
    public const string SittingBool = "Sitting";
    public const string Throw = "Upper Body.Throw", NoThrow = "Upper Body.Empty";

    /// <summary>The upper body's layer, where the throw plays.</summary>
    public const int UpperBodyLayer = 1;

    /// <summary>The engagement layer, its index (after the upper body) and its states.</summary>
    public const int ActionsLayer = 2;

    /// <summary>The catches' layer over the upper body, above the engagements.</summary>
    public const int CatchesLayer = 3;
    public const string NoCatch = "Catches.Empty";
    public const string NoAction = "Actions.Empty";
    public const string Blocks = "Actions.Blocks", Tackles = "Actions.Tackles";

    /// <summary>The runner's layer over his legs (a broken tackle's stagger), and the base layer's held-runner falls.</summary>
    public const int RunnerLayer = 4;
    public const string NoRunnerAction = "Runner.Empty", Tackled = "Base Layer.Tackled";
    private const string HitTrigger = "Hit";


    /// <summary>The running style: <see cref="LeanRunning"/> or <see cref="UprightRunning"/>.</summary>
    public const string MovementTypeFloat = "MovementType";
    public const float LeanRunning = 0f, UprightRunning = 1f;

    /// <summary>
    /// The sub-machine of the turns: a running player whose "Angle" to his target passes 30 degrees while "AllowPivot"
    /// is set (75 with the ball in his hands) turns by the pivot of its band; runner actions 101 and 102 plant and come
    /// back. Every state under it carries <see cref="PivotTag"/>.
    /// </summary>
    public const string Pivots = "Base Layer.Pivots";
    public const string PivotTag = "Pivot";
    public const string AngleFloat = "Angle", AllowPivotBool = "AllowPivot";

    /// <summary>The least turn that pivots, without and with the ball.</summary>
    public const float PivotThreshold = 30f, BallCarrierPivotThreshold = 75f;

    /// <summary>
    /// The sub-machine of the pre-snap stances: a player standing still on his spot ("AtPlayPosition") takes the clip
    /// his "Stance" names; he leaves it at once at the snap, and when he moves off (motion) or is given another stance.
    /// </summary>
    public const string PlayStances = "Base Layer.Play Stances";
    public const string AtPlayPositionBool = "AtPlayPosition";

    /// <summary>
    /// The sub-machine of the pre-snap motions: a man in his play stance sent in motion plays the clip his
    /// "MotionAnimation" names (a crossing one to the side "LeftSideOfBall" gives), facing the line, then runs on.
    /// </summary>
    public const string Motions = "Base Layer.Motions";
    public const string LeftSideOfBallBool = "LeftSideOfBall";

    /// <summary>Set on the play's handoff target at set-up: with the quarterback's action he takes his first steps to the handoff.</summary>
    public const string TakesHandoffBool = "TakesHandoff";

    /// <summary>The sub-machine the celebration states live in; every state under it carries <see cref="CelebrationTag"/>.</summary>
    public const string Celebrations = "Base Layer.Celebrations";
    public const string CelebrationTag = "Celebration";

    public static AnimatorController Create(FigureClips clips) => Create(clips, PlayerClipLibrary.Build(clips.Skeleton));

    public static AnimatorController Create(FigureClips clips, AnimationClipLibrary library)
    {
        var controller = new AnimatorController("Figure", clips.Skeleton);
        controller.AddFloat("Speed");
        controller.AddFloat("Direction");
        controller.AddFloat(MovementTypeFloat);
        controller.AddTrigger("Hit");
        controller.AddTrigger("Throw");
        controller.AddTrigger("KickReturnTurnToBlock");
        controller.AddInt(PlayerClipLibrary.RunnerAction);
        controller.AddInt(PlayerClipLibrary.CelebrationType);
        controller.AddBool(SittingBool);
        controller.AddInt(PlayerClipLibrary.BlockAnimation);
        controller.AddInt(PlayerClipLibrary.TackleAnimation);
        controller.AddInt(PlayerClipLibrary.CatchAnimation);
        controller.AddBool(BallInHands.HoldsBall);
        controller.AddFloat(AngleFloat);
        controller.AddBool(AllowPivotBool);
        controller.AddInt(PlayerClipLibrary.Stance);
        controller.AddBool(AtPlayPositionBool);
        controller.AddBool(TakesHandoffBool);
        controller.AddInt(PlayerClipLibrary.MotionAnimation);
        controller.AddBool(LeftSideOfBallBool);

        var baseLayer = controller.AddLayer("Base Layer");
        var locomotionTree = LocomotionTree(clips);
        var machine = baseLayer.StateMachine;
        var locomotion = machine.AddState("Locomotion", locomotionTree);
        var knockedDown = machine.AddState("Knocked Down", clips.KnockedDown);
        var getUp = machine.AddState("Get Up", clips.GetUp);
        AddTackledRunner(machine, getUp, library);
        var hit = machine.AddAnyStateTransition(knockedDown).When(HitTrigger);
        hit.Duration = 0.08f;
        var rise = knockedDown.AddTransition(getUp);
        rise.HasExitTime = true;
        rise.Duration = 0.1f;
        ExitWhenDone(getUp, locomotion, 0.95f, 0.2f);

        var sitting = machine.AddState("Sitting", clips.Sitting);
        locomotion.AddTransition(sitting).AddCondition(AnimatorConditionMode.If, 0f, SittingBool).Duration = 0.4f;
        sitting.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, SittingBool).Duration = 0.4f;

        AddRunnerActions(machine, locomotion, getUp, clips, library);
        AddQBActions(machine, locomotion, library, clips.Skeleton);
        AddPivots(machine, locomotion, library);
        AddPlayStances(machine, locomotion, library, AddMotions(machine, locomotion, library, clips.Skeleton));
        AddCelebrations(machine, locomotion, locomotionTree, library);

        var upper = controller.AddLayer("Upper Body", 1f, Humanoid.UpperBodyMask(clips.Skeleton));
        var empty = upper.StateMachine.AddState("Empty", null);
        var throwing = upper.StateMachine.AddState("Throw", clips.Throw);
        var start = empty.AddTransition(throwing).When("Throw");
        start.Duration = 0.12f;
        ExitWhenDone(throwing, empty, 0.9f, 0.2f);

        AddActions(controller.AddLayer("Actions", 1f), library);
        AddCatches(controller.AddLayer("Catches", 1f, Humanoid.UpperBodyMask(clips.Skeleton)), clips.Skeleton);
        AddRunnerLayer(controller.AddLayer("Runner", 1f, LegsMask(clips.Skeleton)), library);
        return controller;
    }

    /// <summary>
    /// Locomotion by "Speed" and "Direction" in the running style "MovementType" names: the lean run at 0, the upright
    /// run at 1. Both cover the same ground at the same pace and turn: the style changes how a run looks, not its path.
    /// </summary>
    private static BlendTree LocomotionTree(FigureClips clips) => BlendTree.OneD("Locomotion", MovementTypeFloat)
        .Add(RunStyle("Lean Running", clips.Idle, clips.Run, clips.RunLeft, clips.RunRight), LeanRunning)
        .Add(RunStyle("Upright Running", clips.Idle, clips.UprightRun, clips.UprightRunLeft, clips.UprightRunRight), UprightRunning);

    private static BlendTree RunStyle(string name, AnimationClip idle, AnimationClip run, AnimationClip left, AnimationClip right) =>
        BlendTree.TwoD(name, "Direction", "Speed")
            .Add(idle, 0f, 0f)
            .Add(run, 0f, 1f)
            .Add(left, -1f, 1f)
            .Add(right, 1f, 1f);

    /// <summary>The state a numbered clip plays in: its layer and full path ("Actions.Blocks.D1_BlockerAdv_V1"); null for a number with no clip.</summary>
    public static (int layer, string path)? StateFor(AnimationClipLibrary library, string family, int number)
    {
        if (number == 0 || !library.TryGet(family, number, out var clip)) return null;
        switch (family)
        {
            case PlayerClipLibrary.BlockAnimation: return (ActionsLayer, Blocks + "." + clip.Name);
            case PlayerClipLibrary.CatchAnimation when number > 0 && number <= CatchClips.Highest: return (CatchesLayer, "Catches." + clip.Name);
            case PlayerClipLibrary.TackleAnimation when number > 0: return (ActionsLayer, Tackles + "." + clip.Name);
            case PlayerClipLibrary.TackleAnimation when PlayerClipLibrary.IsBrokenTackle((TackleAnimation)(-number)): return (RunnerLayer, "Runner." + clip.Name);
            case PlayerClipLibrary.TackleAnimation: return (0, Tackled + "." + clip.Name);
            default: return null;
        }
    }

    // Every block number has the blocker's clip and its negation the defender's; a positive tackle number is the
    // tackler's. A number changed under a clip goes back through the empty state to its own.
    private static void AddActions(AnimatorControllerLayer layer, AnimationClipLibrary library)
    {
        const string block = PlayerClipLibrary.BlockAnimation, tackle = PlayerClipLibrary.TackleAnimation;
        var machine = layer.StateMachine;
        var empty = AddEmpty(machine);
        var tackles = machine.AddStateMachine("Tackles");
        var blocks = machine.AddStateMachine("Blocks");
        // A tackle goes first: a defender shedding his blocker goes straight into it.
        foreach (var (number, clip) in library.Members(tackle))
        {
            // The library's own drills below the players' numbers are not theirs.
            if (number < 1000) continue;
            var state = tackles.AddState(clip.Name, clip);
            Enter(empty, state, tackle, number, 0.1f);
            Leave(state, empty, tackle, number, 0.3f);
        }
        foreach (var (number, clip) in library.Members(block))
        {
            if (Math.Abs(number) < 1000) continue;
            var state = blocks.AddState(clip.Name, clip);
            Enter(empty, state, block, number, 0.15f);
            Into(state, empty, tackle, 1, int.MaxValue, 0f);
            // A short fade: a block ended by the match must not reach its clip's end event on the way out.
            Leave(state, empty, block, number, 0.1f);
        }
        NotWithTheBall(empty);
    }

    // Each catch number plays its own clip; the arms go up, the legs keep running. The clip's hands close when the
    // catch tables expect, but the catch itself is the ball's touch: the marker event is left off.
    private static void AddCatches(AnimatorControllerLayer layer, Skeleton skeleton)
    {
        const string catching = PlayerClipLibrary.CatchAnimation;
        var machine = layer.StateMachine;
        var empty = AddEmpty(machine);
        foreach (var spec in CatchSpecs())
        {
            var clip = PlayerClipLibrary.BuildClip(skeleton, spec with { Events = Array.Empty<(float, string)>() });
            var state = machine.AddState(clip.Name, clip);
            Enter(empty, state, catching, spec.Number, 0.12f);
            Leave(state, empty, catching, spec.Number, 0.1f);
        }
        NotWithTheBall(empty);
    }

    private static IEnumerable<PlayerClipLibrary.ClipSpec> CatchSpecs()
    {
        foreach (var (name, specs) in PlayerClipLibrary.Families())
            if (name == PlayerClipLibrary.CatchAnimation)
                foreach (var spec in specs)
                    if (spec.Number is > 0 and <= CatchClips.Highest) yield return spec;
    }

    // The runner of a held tackle falls by his side of the pair from the start of the tackle ("Hit"); these come before the plain
    // knock-down, which stays for a hit with no number.
    private static void AddTackledRunner(AnimatorStateMachine machine, AnimatorState getUp, AnimationClipLibrary library)
    {
        var tackled = machine.AddStateMachine("Tackled");
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.TackleAnimation))
        {
            if (number >= 0 || PlayerClipLibrary.IsBrokenTackle((TackleAnimation)(-number))) continue;
            var state = tackled.AddState(clip.Name, clip);
            var t = machine.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.Equals, number, PlayerClipLibrary.TackleAnimation).When(HitTrigger);
            t.Duration = 0.08f;
            var rise = state.AddTransition(getUp);
            rise.HasExitTime = true;
            rise.Duration = 0.1f;
        }
    }

    // The broken tackle staggers the runner's legs alone: the ball in his hands and his run are untouched.
    private static void AddRunnerLayer(AnimatorControllerLayer layer, AnimationClipLibrary library)
    {
        var machine = layer.StateMachine;
        var empty = machine.AddState("Empty", null);
        // Played once: done, the legs are the run's again until the number is cleared.
        var through = machine.AddState("Through", null);
        through.AddTransition(empty).AddCondition(AnimatorConditionMode.Greater, -0.5f, PlayerClipLibrary.TackleAnimation).Duration = 0f;
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.TackleAnimation))
        {
            if (number >= 0 || !PlayerClipLibrary.IsBrokenTackle((TackleAnimation)(-number))) continue;
            var state = machine.AddState(clip.Name, clip);
            Enter(empty, state, PlayerClipLibrary.TackleAnimation, number, 0.06f);
            ExitWhenDone(state, through, 0.95f, 0.1f);
            Leave(state, empty, PlayerClipLibrary.TackleAnimation, number, 0.1f);
        }
    }

    private static BoneMask LegsMask(Skeleton skeleton)
    {
        var legs = new bool[skeleton.BoneCount];
        foreach (int bone in stackalloc[] { Humanoid.UpperLegLeft, Humanoid.LowerLegLeft, Humanoid.FootLeft, Humanoid.UpperLegRight, Humanoid.LowerLegRight, Humanoid.FootRight })
            legs[bone] = true;
        return new BoneMask(legs);
    }

    /// <summary>
    /// The quarterback's action once the snap puts the ball in his hands: a drop's root motion carries him back to his
    /// spot, a handoff turns him to the back and gives (or fakes) the ball, a kneel takes him down and a spike throws
    /// the ball into the turf (the spike and the kneel's whistle spend the number); the end of a drop or a handoff
    /// (<see cref="PlayerClipLibrary.FinishQBAction"/>) spends the number, so it does not start again. The back who
    /// takes the handoff has the same number and steps off with it while he is still without the ball.
    /// </summary>
    private static void AddQBActions(AnimatorStateMachine machine, AnimatorState locomotion, AnimationClipLibrary library, Skeleton skeleton)
    {
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.QBAction))
        {
            bool drop = PlayerClipLibrary.IsDrop(number), handoff = PlayerClipLibrary.IsHandoff(number);
            bool clockPlay = number is (int)PlayModel.QBAction.Kneel or (int)PlayModel.QBAction.Spike;
            if (!drop && !handoff && !clockPlay) continue;
            AddQBActionState(machine, locomotion, clip, number, quarterback: true, enter: 0.1f, exit: 0.15f);
            if (handoff)
                AddQBActionState(machine, locomotion, PlayerClipLibrary.BuildClip(skeleton, PlayerClipLibrary.TakeHandoffSpec(number)), number, quarterback: false, enter: 0.05f, exit: 0.1f);
        }
    }

    /// <summary>
    /// A state entered from locomotion on the action number: the quarterback's with the ball in his hands, the back's
    /// while he is to take the handoff without it; either leaves when its clip is done.
    /// </summary>
    private static void AddQBActionState(AnimatorStateMachine machine, AnimatorState locomotion, AnimationClip clip, int number, bool quarterback, float enter, float exit)
    {
        var state = machine.AddState(clip.Name, clip);
        var t = locomotion.AddTransition(state).AddCondition(AnimatorConditionMode.Equals, number, PlayerClipLibrary.QBAction);
        t.AddCondition(quarterback ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, BallInHands.HoldsBall);
        t.AddCondition(quarterback ? AnimatorConditionMode.IfNot : AnimatorConditionMode.If, 0f, TakesHandoffBool);
        t.Duration = enter;
        ExitWhenDone(state, locomotion, 0.95f, exit);
    }

    // The ball carrier's hands stay where the plain figure has them: every state lets go at once.
    private static AnimatorState AddEmpty(AnimatorStateMachine machine)
    {
        var empty = machine.AddState("Empty", null);
        machine.AddAnyStateTransition(empty).AddCondition(AnimatorConditionMode.If, 0f, BallInHands.HoldsBall).Duration = 0f;
        return empty;
    }

    private static void NotWithTheBall(AnimatorState state)
    {
        foreach (var t in state.Transitions) t.AddCondition(AnimatorConditionMode.IfNot, 0f, BallInHands.HoldsBall);
    }

    // Enters while low <= value <= high (an end at the int's limit is open).
    private static void Into(AnimatorState from, AnimatorState to, string parameter, int low, int high, float duration)
    {
        var t = from.AddTransition(to);
        if (low > int.MinValue) t.AddCondition(AnimatorConditionMode.Greater, low - 0.5f, parameter);
        if (high < int.MaxValue) t.AddCondition(AnimatorConditionMode.Less, high + 0.5f, parameter);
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
        // The slide plays out although its number is reset half a second in; the getting up starts from its sitting
        // key, the pose the slide ends in.
        var up = slide.AddTransition(getUp);
        up.HasExitTime = true;
        up.ExitTime = 1f;
        up.Duration = 0.2f;
        up.Offset = 0.25f;

        var pickUp = machine.AddState("Pick Up", library.Get(PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction));
        Enter(locomotion, pickUp, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction, 0.1f);
        Leave(pickUp, locomotion, PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction, 0.2f);
        ExitWhenDone(pickUp, locomotion, 1f, 0.2f);
    }

    // The plants first: the cut is asked for by number and its turn is sharper than any band says.
    private static void AddPivots(AnimatorStateMachine machine, AnimatorState locomotion, AnimationClipLibrary library)
    {
        var pivots = machine.AddStateMachine("Pivots");
        foreach (int action in stackalloc[] { PlayerClipLibrary.PlantLeftRunnerAction, PlayerClipLibrary.PlantRightRunnerAction })
        {
            var clip = library.Get(PlayerClipLibrary.RunnerAction, action);
            var plant = pivots.AddState(clip.Name, clip);
            plant.Tag = PivotTag;
            Enter(locomotion, plant, PlayerClipLibrary.RunnerAction, action, 0.06f);
            ExitWhenDone(plant, locomotion, 0.92f, 0.08f);
        }
        foreach (var (turn, clip) in library.Members(PlayerClipLibrary.Pivot))
        {
            var state = pivots.AddState(clip.Name, clip);
            state.Tag = PivotTag;
            int a = Math.Abs(turn);
            float low = a == 45 ? 0f : a - 22.5f, high = a == 180 ? 360f : a + 22.5f;
            // Without the ball from 30 degrees, with it from 75.
            AddPivotEntry(locomotion, state, turn, MathF.Max(low, PivotThreshold), high, holdsBall: false);
            if (high > BallCarrierPivotThreshold) AddPivotEntry(locomotion, state, turn, MathF.Max(low, BallCarrierPivotThreshold), high, holdsBall: true);
            ExitWhenDone(state, locomotion, 0.92f, 0.08f);
        }
    }

    // Enters while AllowPivot is set and |Angle| lies in (low, high] on the turn's side.
    private static void AddPivotEntry(AnimatorState from, AnimatorState to, int turn, float low, float high, bool holdsBall)
    {
        var t = from.AddTransition(to)
            .AddCondition(AnimatorConditionMode.If, 0f, AllowPivotBool)
            .AddCondition(holdsBall ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, BallInHands.HoldsBall);
        if (turn > 0) t.AddCondition(AnimatorConditionMode.Greater, low, AngleFloat).AddCondition(AnimatorConditionMode.Less, high + 1e-3f, AngleFloat);
        else t.AddCondition(AnimatorConditionMode.Less, -low, AngleFloat).AddCondition(AnimatorConditionMode.Greater, -high - 1e-3f, AngleFloat);
        t.Duration = 0.06f;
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

    private readonly record struct MotionEntry(AnimatorState State, int Number, bool? Leftward);

    /// <summary>
    /// One state per motion number, and a mirrored one for each crossing motion. Each is entered from a play stance
    /// only (a man not yet in his stance gets no clip), plays its cycles and hands over to the run; a cleared number
    /// or the snap ends it early.
    /// </summary>
    private static List<MotionEntry> AddMotions(AnimatorStateMachine machine, AnimatorState locomotion, AnimationClipLibrary library, Skeleton skeleton)
    {
        var motions = machine.AddStateMachine("Motions");
        var entries = new List<MotionEntry>();
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.MotionAnimation))
        {
            if (!PlayerClipLibrary.IsCrossingMotion(number))
            {
                entries.Add(new MotionEntry(AddMotion(motions, locomotion, clip, number), number, null));
                continue;
            }
            var leftward = PlayerClipLibrary.BuildClip(skeleton, PlayerClipLibrary.LeftwardCrossingSpec(number));
            entries.Add(new MotionEntry(AddMotion(motions, locomotion, clip, number), number, false));
            entries.Add(new MotionEntry(AddMotion(motions, locomotion, leftward, number), number, true));
        }
        return entries;
    }

    // One stride of the clip, then the run takes over.
    private static AnimatorState AddMotion(AnimatorStateMachine motions, AnimatorState locomotion, AnimationClip clip, int number)
    {
        var state = motions.AddState(clip.Name, clip);
        state.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, AtPlayPositionBool).Duration = 0f;
        Leave(state, locomotion, PlayerClipLibrary.MotionAnimation, number, 0.15f);
        ExitWhenDone(state, locomotion, clip.IsLooping ? 1f : 0.95f, 0.15f);
        return state;
    }

    private static void AddPlayStances(AnimatorStateMachine machine, AnimatorState locomotion, AnimationClipLibrary library, List<MotionEntry> motions)
    {
        var stances = machine.AddStateMachine("Play Stances");
        foreach (var (number, clip) in library.Members(PlayerClipLibrary.Stance))
        {
            var state = stances.AddState(clip.Name, clip);
            // Before the ways out: the motion's new stance is written in the same step as its number.
            foreach (var motion in motions)
            {
                var t = Enter(state, motion.State, PlayerClipLibrary.MotionAnimation, motion.Number, 0.1f);
                if (motion.Leftward is bool left) t.AddCondition(left ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, LeftSideOfBallBool);
            }
            // A man in motion takes his stance once the motion is over, not as its clip hands over to the run.
            Enter(locomotion, state, PlayerClipLibrary.Stance, number, 0.3f)
                .AddCondition(AnimatorConditionMode.If, 0f, AtPlayPositionBool)
                .AddCondition(AnimatorConditionMode.Less, 0.1f, "Speed")
                .AddCondition(AnimatorConditionMode.Equals, 0f, PlayerClipLibrary.MotionAnimation);
            // Out at once at the snap: the play's logic reads the locomotion state from its first step.
            state.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, AtPlayPositionBool).Duration = 0f;
            Leave(state, locomotion, PlayerClipLibrary.Stance, number, 0.2f);
            state.AddTransition(locomotion).AddCondition(AnimatorConditionMode.Greater, 0.2f, "Speed").Duration = 0.15f;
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
