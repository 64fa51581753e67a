/*
 * Drives the animator's state machine through a headless session and checks which state it is in,
 * how blends run and how parameters behave. Each test builds a controller with TwoStates, adds its
 * own parameters and transitions, hands it to Rig for an Animator, then alternates parameter
 * writes with session.Step and reads the state info of layer 0. Parameter writes reach the state
 * only on the next step, while Play shows at once. Fifty steps of length Step make one cycle of
 * the fixture clip, and the expected step counts in the exit time and speed tests rest on that.
 */
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

public class StateMachineTests
{
    /// <summary>
    /// Gives the smallest machine a test can start from: one layer with A holding 0 and B holding
    /// 40, and no parameters or transitions. A is added first, and the tests rely on the animator
    /// starting there. The two held values lie far apart so that a blend between them can be
    /// measured.
    /// </summary>
    private static (AnimatorController controller, AnimatorState a, AnimatorState b) TwoStates()
    {
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        var layer = controller.AddLayer("Base Layer");
        var a = layer.StateMachine.AddState("A", Holding(skeleton, "A", 0f));
        var b = layer.StateMachine.AddState("B", Holding(skeleton, "B", 40f));
        return (controller, a, b);
    }

    /// <summary>
    /// The value before must leave the condition false, or the animator would leave A before the
    /// value under test is written. The rows pin the edges too: 0.5 is not Greater than 0.5, and -3
    /// does not equal 3. For Bool and Trigger the values 0 and 1 stand for off and on.
    /// </summary>
    public static TheoryData<AnimatorParameterType, AnimatorConditionMode, float, float, float, bool> Conditions => new()
    {
        // parameter kind, condition, threshold, value before (condition false), value set, transition taken
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0f, 0.6f, true },
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0f, 0.5f, false },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 1f, 0.2f, true },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 1f, 0.9f, false },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 0f, 3f, true },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 0f, -3f, false },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, 4f, true },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, 3f, false },
        { AnimatorParameterType.Int, AnimatorConditionMode.Greater, 100f, 0f, 101f, true },
        { AnimatorParameterType.Int, AnimatorConditionMode.Less, -5f, 0f, -6f, true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, 1f, true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, 0f, false },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, 0f, true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, 1f, false },
        { AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f, 0f, 1f, true },
        { AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f, 0f, 0f, false },
    };

    /// <summary>
    /// Writes one float from the table through the setter that fits the parameter's type, so a
    /// single test body serves all four types. Integers are cast, which drops any fraction, so Int
    /// rows need whole numbers.
    /// </summary>
    private static void Set(Animator animator, AnimatorParameterType kind, float value)
    {
        switch (kind)
        {
            case AnimatorParameterType.Float: animator.SetFloat("P", value); break;
            case AnimatorParameterType.Int: animator.SetInteger("P", (int)value); break;
            case AnimatorParameterType.Bool: animator.SetBool("P", value != 0f); break;
            // A trigger has no false to write, so 0 leaves it untouched; it does not reset a
            // trigger that is already set.
            case AnimatorParameterType.Trigger: if (value != 0f) animator.SetTrigger("P"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Conditions))]
    public void TransitionsFollowTheirConditions(AnimatorParameterType kind, AnimatorConditionMode mode, float threshold, float before, float value, bool taken)
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        controller.AddParameter("P", kind);
        // AddCondition hands back the transition, so Duration can be set at the end of the chain.
        // A duration of 0 lets the switch finish within one step, which is why a single step
        // decides the result below.
        a.AddTransition(b).AddCondition(mode, threshold, "P").Duration = 0f;
        var animator = Rig(controller);
        // This has to come before the first step. A parameter at 0 would already satisfy Less 0.5
        // or NotEqual 3, and the animator would be gone from A too early.
        Set(animator, kind, before);
        session.Step(1, Step);
        // Shows that the transition stays shut on the value before, so that arriving in B later
        // can only come from the new value.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        Set(animator, kind, value);
        session.Step(1, Step);
        Assert.Equal(taken ? "B" : "A", animator.GetCurrentAnimatorStateInfo(0).State!.Name);
    }

    // A's ways out, in the order added: N == 1, Flag, N == 2, N == 1 with Flag, M == 2, then from the any state
    // (added once the animator already plays) M == 3.
    [Theory]
    [InlineData(1, false, 0, "One")]
    [InlineData(1, true, 0, "One")]
    [InlineData(2, true, 0, "Flag")]
    [InlineData(2, false, 0, "Two")]
    [InlineData(0, false, 2, "M Two")]
    [InlineData(2, false, 2, "Two")]
    [InlineData(3, false, 3, "M Three")]
    [InlineData(3, false, 0, "A")]
    public void TheFirstTransitionAddedThatHoldsIsTaken(int n, bool flag, int m, string expected)
    {
        // One step is run after the parameters are set, so the state reached shows which single
        // way was chosen. With N 2 and Flag on, both Flag and Two hold, and Flag wins because it
        // was added earlier; with N 2 and M 2, Two wins over M Two.
        using var session = new HeadlessSession();
        var (controller, a, _) = TwoStates();
        controller.AddInt("N");
        controller.AddInt("M");
        controller.AddBool("Flag");
        var machine = controller.Layers[0].StateMachine;
        // Adds the target state at the moment its transition is wired, so states and transitions
        // enter the machine in the same order.
        AnimatorState To(string name) => machine.AddState(name, Holding(controller.Skeleton, name, 5f));
        a.AddTransition(To("One")).AddCondition(AnimatorConditionMode.Equals, 1f, "N").Duration = 0f;
        a.AddTransition(To("Flag")).When("Flag").Duration = 0f;
        a.AddTransition(To("Two")).AddCondition(AnimatorConditionMode.Equals, 2f, "N").Duration = 0f;
        // This way holds only when N is 1, and then One, added before it, holds as well. So no row
        // expects it; it is here to be passed over.
        a.AddTransition(To("One And Flag")).AddCondition(AnimatorConditionMode.Equals, 1f, "N").When("Flag").Duration = 0f;
        a.AddTransition(To("M Two")).AddCondition(AnimatorConditionMode.Equals, 2f, "M").Duration = 0f;
        var animator = Rig(controller);
        // The animator plays one step with the parameters unset, so the any state transition below
        // is added to a machine already in use and must still be noticed.
        session.Step(1, Step);
        machine.AddAnyStateTransition(To("M Three")).AddCondition(AnimatorConditionMode.Equals, 3f, "M").Duration = 0f;

        // In the row that expects M Three, N is 3 and Flag is off, so none of A's own ways holds
        // and only the any state can move the animator.
        animator.SetInteger("N", n);
        animator.SetBool("Flag", flag);
        animator.SetInteger("M", m);
        session.Step(1, Step);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).State!.Name);
    }

    /// <summary>Tables built ahead by <see cref="Animator.Prepare"/> must not hide transitions added after it.</summary>
    [Theory]
    [InlineData(1, "One")]
    [InlineData(3, "M Three")]
    [InlineData(4, "Four")]
    public void TransitionsAddedAfterThePreparationAreTaken(int n, string expected)
    {
        using var session = new HeadlessSession();
        var (controller, a, _) = TwoStates();
        controller.AddInt("N");
        var machine = controller.Layers[0].StateMachine;
        AnimatorState To(string name) => machine.AddState(name, Holding(controller.Skeleton, name, 5f));
        a.AddTransition(To("One")).AddCondition(AnimatorConditionMode.Equals, 1f, "N").Duration = 0f;
        var animator = Rig(controller);
        // Prepare runs while One is the only transition. The row with N 1 checks that this
        // prepared way still works, and the rows with 3 and 4 need ways that did not exist at this
        // point.
        animator.Prepare();
        session.Step(1, Step);
        // One late transition starts from the any state and one from A itself, as each is added to
        // the machine by a different call and either could be missed.
        machine.AddAnyStateTransition(To("M Three")).AddCondition(AnimatorConditionMode.Equals, 3f, "N").Duration = 0f;
        a.AddTransition(To("Four")).AddCondition(AnimatorConditionMode.Equals, 4f, "N").Duration = 0f;

        animator.SetInteger("N", n);
        session.Step(1, Step);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).State!.Name);
    }

    // A's ways out: Pivot with Angle > 30 (the flag first), Angle > 30 then Pivot (the angle first), Gate == 3 with
    // Pivot, and Pivot with an exit time of 2.5 cycles. Each step writes Angle anew, as a turning player's AI does;
    // what opens a way at the step given must be taken on it, however long A sat with every way shut.
    [Theory]
    [InlineData("Pivot First", 20, true, 0, 20)]
    [InlineData("Angle First", 20, false, 0, -1)]
    [InlineData("Angle First", 20, true, 0, 20)]
    [InlineData("Gated", 20, true, 3, 20)]
    [InlineData("Gated", 20, false, 3, -1)]
    [InlineData("Exit Time", 10, true, 0, 125)]
    public void AWayHeldShutOpensOnTheStepItsParametersAllow(string way, int openAt, bool pivot, int gate, int takenAt)
    {
        using var session = new HeadlessSession();
        var (controller, a, _) = TwoStates();
        controller.AddFloat("Angle");
        controller.AddBool("Pivot");
        controller.AddInt("Gate");
        var machine = controller.Layers[0].StateMachine;
        AnimatorState To(string name) => machine.AddState(name, Holding(controller.Skeleton, name, 5f));
        // Only the way under test is built, so no other transition can carry the animator off
        // first. The order of the chained calls is the point of the first two cases: it decides
        // which condition is added first.
        switch (way)
        {
            case "Pivot First":
                a.AddTransition(To(way)).When("Pivot").AddCondition(AnimatorConditionMode.Greater, 30f, "Angle").Duration = 0f;
                break;
            case "Angle First":
                a.AddTransition(To(way)).AddCondition(AnimatorConditionMode.Greater, 30f, "Angle").When("Pivot").Duration = 0f;
                break;
            case "Gated":
                a.AddTransition(To(way)).AddCondition(AnimatorConditionMode.Equals, 3f, "Gate").When("Pivot").Duration = 0f;
                break;
            default:
                var timed = a.AddTransition(To(way)).When("Pivot");
                // With an exit time the flag alone is not enough. Pivot goes on at step 10, but
                // 2.5 cycles of 50 steps end at step 125, so that is where the way is taken.
                timed.HasExitTime = true;
                timed.ExitTime = 2.5f;
                timed.Duration = 0f;
                break;
        }
        var animator = Rig(controller);
        animator.Prepare();
        // Stays at -1 when the way is never taken, which is what the rows with Pivot left off
        // expect.
        int taken = -1;
        // With openAt 20, Angle reads 21 at step 1, 31 at step 11, 39 at step 19 and 40.2 at step
        // 20. So from step 11 on the angle condition holds, and only Pivot keeps the way shut. The
        // limit of 200 leaves room for the exit time at step 125 and ends the rows where nothing
        // opens.
        for (int step = 1; step <= 200 && taken < 0; step++)
        {
            // The angle swings through 30 and back long before the way may open.
            animator.SetFloat("Angle", step < openAt ? 20f + step : 40f + step * 0.01f);
            // Pivot and Gate are written once and then stay as they are, whereas Angle is written
            // on every pass. The write comes before the step, so a way opened here can be taken on
            // this same step.
            if (step == openAt)
            {
                animator.SetBool("Pivot", pivot);
                animator.SetInteger("Gate", gate);
            }
            session.Step(1, Step);
            if (animator.GetCurrentAnimatorStateInfo(0).IsName(way)) taken = step;
        }
        Assert.Equal(takenAt, taken);
    }

    /// <summary>
    /// Both directions wait for the same trigger, so a trigger left set after the first move would
    /// at once allow the move back.
    /// </summary>
    [Fact]
    public void ATriggerIsSpentByTheTransitionThatUsesIt()
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        controller.AddTrigger("Go");
        a.AddTransition(b).When("Go").Duration = 0f;
        b.AddTransition(a).When("Go").Duration = 0f;
        var animator = Rig(controller);

        animator.SetTrigger("Go");
        session.Step(1, Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // GetBool also reads triggers; here it shows that Go was cleared in the very step that
        // took the transition.
        Assert.False(animator.GetBool("Go"));
        session.Step(10, Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"), "the spent trigger must not fire the way back");
    }

    [Fact]
    public void ACopiedAnimatorPlaysOnItsOwnParameters()
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        controller.AddFloat("Speed");
        controller.AddTrigger("Go");
        a.AddTransition(b).When("Go").Duration = 0f;
        var original = Rig(controller, "Original");
        original.SetFloat("Speed", 3f);
        // The original runs a step with Speed at 3 before it is copied, so it already has live
        // values. If the copy shared them, writing 1 and setting Go below would show up in the
        // original.
        session.Step(1, Step);

        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Animator>()!;
        copy.SetFloat("Speed", 1f);
        copy.SetTrigger("Go");
        // One step advances both animators, so the trigger set on the copy has its chance to move
        // the original as well.
        session.Step(1, Step);

        Assert.Equal(3f, original.GetFloat("Speed"));
        Assert.True(original.GetCurrentAnimatorStateInfo(0).IsName("A"), "the copy's trigger must not move the original");
        Assert.Equal(1f, copy.GetFloat("Speed"));
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void AnUnusedTriggerWaitsAndResetTriggerClearsIt()
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        controller.AddTrigger("Go");
        controller.AddBool("Ready");
        // When is chained twice and both conditions must hold. Ready is off at first, so Go alone
        // cannot open the way and has to survive the steps that follow.
        a.AddTransition(b).When("Go").When("Ready").Duration = 0f;
        var animator = Rig(controller);

        animator.SetTrigger("Go");
        session.Step(5, Step);
        Assert.True(animator.GetBool("Go"), "the trigger stays set until a transition takes it");
        // No step runs between the reset and setting Ready, so the machine never sees both
        // conditions true together. A trigger that was still set would send the animator to B.
        animator.ResetTrigger("Go");
        animator.SetBool("Ready", true);
        session.Step(5, Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    /// <summary>
    /// The expected step is the exit time times the 50 steps of a cycle: 0.3 gives 15 and 0.5 gives
    /// 25. An exit time of 1.5 gives 75, so values above 1 wait for later loops and are not wrapped
    /// to the first. The transition has no condition, so time alone opens it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.3f, 15)]
    [InlineData(1.5f, 75)]
    public void ExitTimeFiresOnTheStepThatReachesIt(float exitTime, int expectedStep)
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        var t = a.AddTransition(b);
        t.HasExitTime = true;
        t.ExitTime = exitTime;
        t.Duration = 0f;
        var animator = Rig(controller);
        int steps = 0;
        // The limit turns a transition that never fires into a failed assert instead of an endless
        // loop.
        while (!animator.GetCurrentAnimatorStateInfo(0).IsName("B") && steps < 200)
        {
            session.Step(1, Step);
            steps++;
        }
        Assert.Equal(expectedStep, steps);
    }

    /// <summary>
    /// Follows one blend through its start, middle and end. The arm's pitch shows the mix, since A
    /// holds it at 0 and B at 40.
    /// </summary>
    [Fact]
    public void ATransitionBlendsOverItsDurationThenArrives()
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        controller.AddBool("Go");
        a.AddTransition(b).When("Go").Duration = 0.2f;
        var animator = Rig(controller);
        var arm = animator.GetBoneTransform("Arm")!;
        animator.SetBool("Go", true);
        session.Step(1, Step);
        // While the blend runs, B is reported as the next state; it becomes the current one only
        // on arrival.
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Base Layer.B"));

        session.Step(4, Step);
        Assert.True(animator.IsInTransition(0));
        // The range is centred on 20, halfway between the two held pitches, and is wide enough not
        // to tie the test to an exact blend curve.
        Assert.InRange(Pitch(arm), 12f, 28f);

        // This makes 11 steps in all, enough for the blend to end and for the arm to rest fully on
        // B's pitch.
        session.Step(6, Step);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(40f, Pitch(arm), 2);
    }

    /// <summary>
    /// ToB and ToC are both on from the start, while the blend from A to B is far longer than the
    /// 10 steps run. With None the animator must still be on its way to B. With Destination, B's
    /// own transition may cut in, and its short blend of 0.1 has time to finish in C.
    /// </summary>
    [Theory]
    [InlineData(TransitionInterruptionSource.None, false)]
    [InlineData(TransitionInterruptionSource.Destination, true)]
    public void TransitionsCutInOnlyWhereInterruptionAllowsIt(TransitionInterruptionSource source, bool interrupted)
    {
        using var session = new HeadlessSession();
        var (controller, a, b) = TwoStates();
        var c = controller.Layers[0].StateMachine.AddState("C", Holding(controller.Skeleton, "C", -40f));
        controller.AddBool("ToB");
        controller.AddBool("ToC");
        var slow = a.AddTransition(b).When("ToB");
        slow.Duration = 1f;
        slow.InterruptionSource = source;
        b.AddTransition(c).When("ToC").Duration = 0.1f;
        var animator = Rig(controller);

        animator.SetBool("ToB", true);
        animator.SetBool("ToC", true);
        session.Step(10, Step);
        if (interrupted)
        {
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("C"));
            Assert.False(animator.IsInTransition(0));
        }
        else
        {
            Assert.True(animator.IsInTransition(0));
            Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));
        }
    }

    /// <summary>
    /// A state can be found by its short name or by its full path of layer, nested machines and
    /// state, each with its own hash. A path that leaves out the nested machine Pivots must not
    /// match, even though both its ends are right.
    /// </summary>
    [Fact]
    public void StatesAnswerToFullPathsNamesAndHashes()
    {
        using var session = new HeadlessSession();
        var (controller, _, _) = TwoStates();
        var pivots = controller.Layers[0].StateMachine.AddStateMachine("Pivots");
        var pivot = pivots.AddState("Pivot Left 135", Holding(controller.Skeleton, "Pivot", 10f));
        var animator = Rig(controller);

        Assert.Equal("Base Layer.Pivots.Pivot Left 135", pivot.FullPath);
        // Play changes the current state at once, so the info is read without a step in between.
        animator.Play("Base Layer.Pivots.Pivot Left 135");
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(Animator.StringToHash("Base Layer.Pivots.Pivot Left 135"), info.FullPathHash);
        Assert.Equal(Animator.StringToHash("Pivot Left 135"), info.ShortNameHash);
        Assert.True(info.IsName("Pivot Left 135"));
        Assert.True(info.IsName("Base Layer.Pivots.Pivot Left 135"));
        Assert.False(info.IsName("Base Layer.Pivot Left 135"));

        // The hash of a short name is enough for Play, whereas HasState below is asked with the
        // hash of a full path.
        animator.Play(Animator.StringToHash("A"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.A"));
        Assert.True(animator.HasState(0, pivot.FullPathHash));
    }

    [Fact]
    public void PlayAndCrossFadeStartWhereTheyAreTold()
    {
        using var session = new HeadlessSession();
        var (controller, _, _) = TwoStates();
        var animator = Rig(controller);
        // The arguments after the name are the layer and the normalized start time. The time is
        // read back before any step, so it must be exactly the one given.
        animator.Play("B", 0, 0.25f);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);

        // A blend of 0.5 covers 25 steps. It is still running after the first and over after 26.
        animator.CrossFade("A", 0.5f);
        session.Step(1, Step);
        Assert.True(animator.IsInTransition(0));
        session.Step(25, Step);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        // Here the length is given in seconds rather than as a share of the clip, and five steps
        // are enough to arrive in B.
        animator.CrossFadeInFixedTime("B", 0.1f);
        session.Step(5, Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    /// <summary>
    /// Fifty steps are one cycle at speed 1, so the time expected equals the speed. At speed 2 it
    /// reads 2 and not 0, which shows that normalized time keeps counting across loops; at speed 0
    /// it stands still.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 1f)]
    [InlineData(2f, 50, 2f)]
    [InlineData(0.5f, 50, 0.5f)]
    [InlineData(0f, 50, 0f)]
    public void PlaybackSpeedScalesNormalizedTime(float speed, int steps, float expected)
    {
        using var session = new HeadlessSession();
        var (controller, _, _) = TwoStates();
        var animator = Rig(controller);
        animator.Speed = speed;
        session.Step(steps, Step);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void DampedFloatsEaseTowardTheTargetWithoutOvershoot()
    {
        using var session = new HeadlessSession();
        var (controller, _, _) = TwoStates();
        controller.AddFloat("Speed");
        var animator = Rig(controller);
        float previous = 0f;
        // The arguments are target, damping time and time passed. The easing happens inside the
        // call, so no session step is needed. Fifty calls of 0.02 make 1 second, five times the
        // damping time; a plain exponential ease would then have about 0.007 left to go, well
        // within the 0.98 asked for below.
        for (int i = 0; i < 50; i++)
        {
            animator.SetFloat("Speed", 1f, 0.2f, 0.02f);
            float v = animator.GetFloat("Speed");
            // Each value may only rise or stay and may not pass the target, so both overshoot and
            // wobble fail at the step where they occur.
            Assert.True(v >= previous && v <= 1f, $"step {i}: {v} after {previous}");
            previous = v;
        }
        Assert.InRange(animator.GetFloat("Speed"), 0.98f, 1f);
        Assert.InRange(previous, 0.98f, 1f);

        // One call back toward 0 must move the value, but only a little: it has to leave the
        // region of 1 without dropping below 0.85.
        animator.SetFloat("Speed", 0f, 0.2f, 0.02f);
        Assert.InRange(animator.GetFloat("Speed"), 0.85f, 0.999f);
        // A damping time of 0 means no easing, so the target must be reached exactly in one call.
        animator.SetFloat("Speed", 0.25f, 0f, 0.02f);
        Assert.Equal(0.25f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void UnknownParametersAndStatesWarnOnceAndChangeNothing()
    {
        using var session = new HeadlessSession();
        var (controller, _, _) = TwoStates();
        var animator = Rig(controller);
        var warnings = new List<string>();
        void Capture(Platform.LogLevel type, string message) { if (type == Platform.LogLevel.Warning) warnings.Add(message); }
        // The log event is static and outlives the test, so the handler is taken off in the
        // finally block even when a call throws. Otherwise it would go on collecting messages from
        // other tests.
        Platform.Debug.MessageLogged += Capture;
        try
        {
            animator.SetFloat("Missing", 1f);
            animator.SetFloat("Missing", 2f);
            animator.Play("Nowhere");
        }
        finally
        {
            Platform.Debug.MessageLogged -= Capture;
        }
        // Two warnings from three calls: one for Missing, though it was written twice, and one for
        // Nowhere. The GetFloat below runs after the handler is gone, so it cannot add to the
        // count.
        Assert.Equal(2, warnings.Count);
        Assert.Equal(0f, animator.GetFloat("Missing"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }
}
