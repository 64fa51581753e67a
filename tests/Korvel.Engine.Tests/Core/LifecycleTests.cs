/*
 * Pins down the order in which Behaviour callbacks run as objects are activated, stepped, disabled
 * and destroyed, along with cloning and component lookup. Recorder components append "Id.Callback"
 * to a shared list, and tests compare that list with an exact sequence. Objects are usually
 * assembled while inactive, so that no callback runs before the Ids are set; SetActive or Step
 * then sets things going. The later tests nest one activation inside another and check that
 * repeated toggling allocates no memory.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Static, so that every recorder can reach it. Tests in one xUnit class run one after another,
    /// and each test that reads the list clears it first.
    /// </summary>
    private static readonly List<string> log = new();

    private class Recorder : Behaviour
    {
        /// <summary>
        /// Set only after AddComponent has returned, so a test that checks Awake lines must add the
        /// component to an inactive object.
        /// </summary>
        public string Id = "";
        protected override void Awake() => log.Add($"{Id}.Awake");
        protected override void OnEnable() => log.Add($"{Id}.OnEnable");
        protected override void Start() => log.Add($"{Id}.Start");
        protected override void FixedUpdate() => log.Add($"{Id}.FixedUpdate");
        protected override void Update() => log.Add($"{Id}.Update");
        protected override void LateUpdate() => log.Add($"{Id}.LateUpdate");
        protected override void OnDisable() => log.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => log.Add($"{Id}.OnDestroy");
    }

    /// <summary>
    /// Two types let one object carry distinct recorders, while a search for Recorder still finds
    /// either.
    /// </summary>
    private sealed class RecorderA : Recorder { }

    private sealed class RecorderB : Recorder { }

    [Fact]
    public void Activation_runs_awake_and_enable_per_component_then_start_before_the_first_updates()
    {
        using var session = new HeadlessSession();
        log.Clear();
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        parent.AddComponent<RecorderA>().Id = "A";
        parent.AddComponent<RecorderB>().Id = "B";
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<RecorderA>().Id = "C";
        Assert.Empty(log);

        parent.SetActive(true);
        // Each component gets Awake and OnEnable as a pair before the next one is touched, and a
        // parent's components come before its child's. Start is absent because it waits for the
        // first frame.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable" }, log);

        log.Clear();
        // One frame of 0.02 seconds brings exactly one FixedUpdate for each recorder. Each phase
        // finishes for all of them before the next phase begins.
        session.Step(1, 0.02);
        Assert.Equal(new[]
        {
            "A.Start", "B.Start", "C.Start",
            "A.FixedUpdate", "B.FixedUpdate", "C.FixedUpdate",
            "A.Update", "B.Update", "C.Update",
            "A.LateUpdate", "B.LateUpdate", "C.LateUpdate",
        }, log);

        log.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "A.OnDisable", "B.OnDisable", "C.OnDisable" }, log);
        log.Clear();
        parent.SetActive(true);
        // Showing the tree again repeats OnEnable only; Awake does not run a second time.
        Assert.Equal(new[] { "A.OnEnable", "B.OnEnable", "C.OnEnable" }, log);
    }

    [Fact]
    public void Disabled_behaviour_wakes_but_starts_only_once_enabled()
    {
        using var session = new HeadlessSession();
        log.Clear();
        var go = new GameObject("Go");
        go.SetActive(false);
        var a = go.AddComponent<RecorderA>();
        a.Id = "A";
        a.Enabled = false;
        go.SetActive(true);
        session.Step(2);
        // Awake depends on the object being active, not on the component being enabled, so it is
        // the only line even after two frames.
        Assert.Equal(new[] { "A.Awake" }, log);

        a.Enabled = true;
        session.Step(1);
        // FixedUpdate lines are filtered out because their number depends on how the frame length
        // meets the fixed step, which is not the point here.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_then_reads_as_dead()
    {
        using var session = new HeadlessSession();
        log.Clear();
        var go = new GameObject("Doomed");
        var a = go.AddComponent<RecorderA>();
        a.Id = "A";
        session.Step(1);

        EngineObject.Destroy(go);
        // Destroy only marks the object: it and its component still read as alive until the frame
        // ends.
        Assert.True(go);
        Assert.True(a.IsAlive);
        log.Clear();
        session.Step(1);
        Assert.False(go);
        Assert.False(a);
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Contains("A.OnDisable", log);
        // OnDisable must have run too, but OnDestroy has to be the very last callback.
        Assert.Equal("A.OnDestroy", log[^1]);

        // A second destroy of a dead object is harmless.
        EngineObject.Destroy(go);
        EngineObject.Destroy(a);
        session.Step(1);
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        using var session = new HeadlessSession();
        var go = new GameObject("Later");
        EngineObject.Destroy(go, 0.5f);
        // Twenty default frames must come to less than 0.5 seconds and forty to at least that. At
        // a sixtieth of a second each, for example, they come to 0.33 and 0.67.
        session.Step(20);
        Assert.True(go);
        session.Step(20);
        Assert.False(go);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        using var session = new HeadlessSession();
        var go = new GameObject("Keeper");
        var a = go.AddComponent<RecorderA>();
        EngineObject.Destroy(a);
        session.Step(1);
        Assert.True(go);
        Assert.False(a);
        Assert.Null(go.GetComponent<RecorderA>());
    }

    /// <summary>
    /// One field for each case that cloning has to handle: a component, a transform, a list of
    /// objects and a plain value.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Holder? Partner;
        public Transform? Part;
        public List<GameObject> Parts = new();
        public int Value;
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copies()
    {
        using var session = new HeadlessSession();
        var root = new GameObject("Template");
        var child = new GameObject("Arm");
        child.Transform.SetParent(root.Transform);
        var holder = root.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        var outsider = new GameObject("Outsider");
        holder.Partner = childHolder;
        holder.Part = child.Transform;
        // The list mixes an object inside the template with one outside it, so the two rules are
        // tested side by side.
        holder.Parts = new List<GameObject> { child, outsider };
        holder.Value = 7;

        // Passing a component clones its whole object with the children, and returns the matching
        // component on the copy.
        var copy = GameObject.Instantiate(holder);

        Assert.NotSame(holder, copy);
        Assert.Equal(7, copy.Value);
        var copyChild = copy.Transform.Find("Arm")!;
        Assert.NotSame(child.Transform, copyChild);
        Assert.Same(copyChild, copy.Part);
        Assert.Same(copyChild.GameObject.GetComponent<Holder>(), copy.Partner);
        Assert.Same(copyChild.GameObject, copy.Parts[0]);
        // An object outside the cloned tree has no copy to point at, so the reference stays as it
        // was.
        Assert.Same(outsider, copy.Parts[1]);
        // Redirecting references must happen on the copy alone; the template still points at its
        // own child.
        Assert.Same(child.Transform, holder.Part);
    }

    [Fact]
    public void Components_are_found_by_interface_and_in_inactive_children_when_asked()
    {
        using var session = new HeadlessSession();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<RecorderA>();
        child.SetActive(false);

        // The only recorder sits on an inactive child, so the plain search finds nothing.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.NotNull(root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Behaviour>(includeInactive: true));
    }

    /// <summary>Shows or hides another tree from its own callbacks, as a marker that brings its label along.</summary>
    private sealed class Linked : Behaviour
    {
        public GameObject? Other;
        /// <summary>
        /// Logs before touching the other tree, so the nested callbacks appear straight after this
        /// line.
        /// </summary>
        protected override void OnEnable() { log.Add("L.OnEnable"); Other?.SetActive(true); }
        protected override void OnDisable() { log.Add("L.OnDisable"); Other?.SetActive(false); }
    }

    /// <summary>
    /// Has no callbacks, since a Recorder would build a new string on each call and upset the
    /// allocation count.
    /// </summary>
    private sealed class Quiet : Behaviour { }

    [Fact]
    public void A_tree_shown_or_hidden_from_a_callback_of_another_walk_gets_its_callbacks_and_the_outer_walk_goes_on()
    {
        using var session = new HeadlessSession();
        var other = new GameObject("Other");
        other.SetActive(false);
        other.AddComponent<RecorderA>().Id = "O";
        var otherChild = new GameObject("OtherChild");
        otherChild.Transform.SetParent(other.Transform);
        otherChild.AddComponent<RecorderA>().Id = "P";
        var root = new GameObject("Root");
        root.SetActive(false);
        // Linked is the first component on root, so the nested walk starts while B and the child C
        // are still waiting. A walk that lost its place would drop or repeat them.
        root.AddComponent<Linked>().Other = other;
        root.AddComponent<RecorderB>().Id = "B";
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<RecorderA>().Id = "C";

        log.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "L.OnEnable", "O.Awake", "O.OnEnable", "P.Awake", "P.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable" }, log);
        log.Clear();
        root.SetActive(false);
        Assert.Equal(new[] { "L.OnDisable", "O.OnDisable", "P.OnDisable", "B.OnDisable", "C.OnDisable" }, log);
    }

    [Fact]
    public void Showing_and_hiding_a_tree_over_and_over_makes_nothing()
    {
        using var session = new HeadlessSession();
        var other = new GameObject("Other");
        other.AddComponent<Quiet>();
        var root = new GameObject("Root");
        root.AddComponent<Linked>().Other = other;
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Quiet>();
        new GameObject("Grandchild").Transform.SetParent(child.Transform);

        void ShowAndHide()
        {
            // Clear keeps the list's capacity, so the literal strings added afterwards allocate
            // nothing.
            log.Clear();
            root.SetActive(false);
            root.SetActive(true);
        }
        // A first run outside the measurement lets one-time costs, such as compiling methods and
        // growing buffers, happen before counting starts.
        ShowAndHide();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) ShowAndHide();
        // The count covers this thread only and must be exactly zero over ten rounds, so even one
        // small allocation per toggle fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(other.ActiveSelf);
    }
}
