using Korvel.Engine.Animation;

namespace Korvel.Figures;

/// <summary>
/// The player figure's controller over <see cref="FigureClips"/> and the numbered clips of <see cref="PlayerClipLibrary"/>:
/// locomotion by Speed and Direction, knocked down on "Hit" and back up, a throw on the upper body on "Throw", the
/// carrier's dive, slide and loose-ball pick-up by "RunnerAction", and after the play the celebration that
/// "CelebrationType" names. A celebration plays once; the player then moves freely until the number is cleared.
/// On top, the "Actions" layer shows the block and the tackler's wrap-up the players name by "BlockAnimation" and
/// "TackleAnimation", and the "Catches" layer over the upper body the catch "CatchAnimation" names, while the number
/// is set. They are layers of their own so the base layer's states (which the players read back: locomotion, idle)
/// and its root motion stay exactly what they were; their clips fire no events, and they stand aside for the man
/// with the ball in his hands (<see cref="BallInHands"/>). The runner of a made tackle goes down by "Hit" on the base
/// layer: the ball in his hand is spotted where that knock-down puts it, so the layers leave his numbers alone.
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
    public const string Throw = "Upper Body.Throw";

    /// <summary>The engagement layer, its index (after the upper body) and its states.</summary>
    public const int ActionsLayer = 2;

    /// <summary>The catches' layer over the upper body, above the engagements.</summary>
    public const int CatchesLayer = 3;
    public const string NoCatch = "Catches.Empty";
    public const string NoAction = "Actions.Empty";
    public const string Block = "Actions.Block";
    public const string Tackle = "Actions.Tackle";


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
        controller.AddBool(SittingBool);
        controller.AddInt(PlayerClipLibrary.BlockAnimation);
        controller.AddInt(PlayerClipLibrary.TackleAnimation);
        controller.AddInt(PlayerClipLibrary.CatchAnimation);
        controller.AddBool(BallInHands.HoldsBall);
        controller.AddFloat(AngleFloat);
        controller.AddBool(AllowPivotBool);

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

        var sitting = machine.AddState("Sitting", clips.Sitting);
        locomotion.AddTransition(sitting).AddCondition(AnimatorConditionMode.If, 0f, SittingBool).Duration = 0.4f;
        sitting.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, SittingBool).Duration = 0.4f;

        AddRunnerActions(machine, locomotion, getUp, clips, library);
        AddPivots(machine, locomotion, library);
        AddCelebrations(machine, locomotion, locomotionTree, library);

        var upper = controller.AddLayer("Upper Body", 1f, Humanoid.UpperBodyMask(clips.Skeleton));
        var empty = upper.StateMachine.AddState("Empty", null);
        var throwing = upper.StateMachine.AddState("Throw", clips.Throw);
        var start = empty.AddTransition(throwing).When("Throw");
        start.Duration = 0.12f;
        ExitWhenDone(throwing, empty, 0.9f, 0.2f);

        AddActions(controller.AddLayer("Actions", 1f), clips.Skeleton);
        AddCatches(controller.AddLayer("Catches", 1f, Humanoid.UpperBodyMask(clips.Skeleton)), clips.Skeleton);
        return controller;
    }

    // The players' numbers: a block is its direction class times 1000 plus its kind and variant, negated on the
    // defender; a tackle the same, negated on the runner.
    private static void AddActions(AnimatorControllerLayer layer, Skeleton skeleton)
    {
        const string block = PlayerClipLibrary.BlockAnimation, tackle = PlayerClipLibrary.TackleAnimation;
        var machine = layer.StateMachine;
        var empty = AddEmpty(machine);
        var tackler = machine.AddState("Tackle", Quiet(skeleton, tackle, WrapUpTackle));
        var blockState = machine.AddState("Block", Quiet(skeleton, block, RunBlockDrive));

        // A tackle goes first: a defender shedding his blocker goes straight into it.
        Into(empty, tackler, tackle, 1, int.MaxValue, 0.1f);
        Into(empty, blockState, block, int.MinValue, -1, 0.15f);
        Into(empty, blockState, block, 1, int.MaxValue, 0.15f);
        Into(tackler, empty, tackle, int.MinValue, 0, 0.3f);
        Into(blockState, tackler, tackle, 1, int.MaxValue, 0.1f);
        Cleared(blockState, empty, block, 0.2f);
        NotWithTheBall(empty);
    }

    // A catch names its clip in families of a hundred. The number first goes to a pick state that shows nothing and
    // finds its clip there, so a plain figure tests only two numbers a step. The arms go up; the legs keep running.
    private static void AddCatches(AnimatorControllerLayer layer, Skeleton skeleton)
    {
        const string catching = PlayerClipLibrary.CatchAnimation;
        var machine = layer.StateMachine;
        var empty = AddEmpty(machine);
        var catchPick = machine.AddState("Catch Pick", null);
        Into(empty, catchPick, catching, int.MinValue, -1, 0f);
        Into(empty, catchPick, catching, 1, int.MaxValue, 0f);
        Cleared(catchPick, empty, catching, 0f);
        foreach (var (member, ranges) in CatchRanges())
        {
            var clip = Quiet(skeleton, catching, member);
            var state = machine.AddState(clip.Name, clip);
            foreach (var (low, high) in ranges) Into(catchPick, state, catching, low, high, 0.12f);
            Cleared(state, empty, catching, 0f);
            // Another clip's number: pick again.
            foreach (var (low, high) in Complement(ranges)) Into(state, catchPick, catching, low, high, 0.1f);
        }
        NotWithTheBall(empty);
        NotWithTheBall(catchPick);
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

    // Members of the clip library the layer plays.
    private const int RunBlockDrive = 1, WrapUpTackle = 1;
    private const int CatchLow = 2001, CatchMid = 2002, CatchHigh = 2003, CatchJump = 2004, OverRightShoulder = 2005, OverLeftShoulder = 2006, WaitingForBall = 2900;

    /// <summary>
    /// The catch clip (a member of the library's catch family) a player's catch number shows, by the layout of its
    /// family of a hundred; 0 for a number that names no catch.
    /// </summary>
    public static int CatchMemberFor(int number)
    {
        if (number is 1 or 2 or 1000 or 1001) return CatchMid;
        if (number == 1002) return OverLeftShoulder;
        if (number == 1003) return OverRightShoulder;
        if (number == 900) return WaitingForBall;
        int family = number / 100, i = number % 100;
        switch (family)
        {
            // Beside him: catches, interceptions and swats by height in threes, then a row of each height.
            case 1 or 2:
                if (i < 24) return Level(i % 12 / 3);
                if (i < 27) return Level(i - 24);
                if (i < 31) return Level(i - 27);
                return i < 43 ? Level((i - 31) / 3) : 0;
            // Behind him and deep: over the shoulder on the ball's side.
            case 3 or 5: return i < 31 ? OverRightShoulder : 0;
            case 4 or 6: return i < 31 ? OverLeftShoulder : 0;
            // In front: catches and interceptions by height in threes, very high, a jump, a row of each height.
            case 7 or 8:
                if (i < 18) return Level(i % 9 / 3);
                if (i == 18) return CatchHigh;
                if (i == 19) return CatchJump;
                return i < 24 ? Level(i - 20) : 0;
            // Standing still: catches and interceptions by height in threes, very high, a jump, a kick, the screens.
            case 9:
                if (i is >= 1 and <= 18) return Level((i - 1) % 9 / 3);
                if (i == 19) return CatchHigh;
                if (i == 20) return CatchJump;
                return i <= 23 ? CatchMid : 0;
            default: return 0;
        }
    }

    private static int Level(int level) => level switch { 0 => CatchLow, 1 => CatchMid, 2 => CatchHigh, _ => CatchJump };

    // Each catch state's numbers as runs of neighbours.
    private static IEnumerable<(int member, List<(int low, int high)> ranges)> CatchRanges()
    {
        var byMember = new SortedDictionary<int, List<(int, int)>>();
        for (int n = 1; n <= 1003; n++)
        {
            int member = CatchMemberFor(n);
            if (member == 0) continue;
            if (!byMember.TryGetValue(member, out var list)) byMember[member] = list = new List<(int, int)>();
            if (list.Count > 0 && list[^1].Item2 == n - 1) list[^1] = (list[^1].Item1, n);
            else list.Add((n, n));
        }
        foreach (var (member, list) in byMember) yield return (member, list);
    }

    private static IEnumerable<(int low, int high)> Complement(List<(int low, int high)> ranges)
    {
        int from = int.MinValue;
        foreach (var (low, high) in ranges)
        {
            if (low > from) yield return (from, low - 1);
            from = high + 1;
        }
        yield return (from, int.MaxValue);
    }

    // The family's clip without its events: the players keep their own timing for contact and the catch.
    private static AnimationClip Quiet(Skeleton skeleton, string family, int number)
    {
        foreach (var (name, specs) in PlayerClipLibrary.Families())
            if (name == family)
                foreach (var spec in specs)
                    if (spec.Number == number) return PlayerClipLibrary.BuildClip(skeleton, spec with { Events = Array.Empty<(float, string)>() });
        throw new ArgumentException($"No clip {number} in {family}");
    }

    // Enters while low <= value <= high (an end at the int's limit is open).
    private static void Into(AnimatorState from, AnimatorState to, string parameter, int low, int high, float duration)
    {
        var t = from.AddTransition(to);
        if (low > int.MinValue) t.AddCondition(AnimatorConditionMode.Greater, low - 0.5f, parameter);
        if (high < int.MaxValue) t.AddCondition(AnimatorConditionMode.Less, high + 0.5f, parameter);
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
