/*
 * Checks scene loading, objects that outlive a load, and the moment a component's Awake runs.
 * RegisterScenes gives SceneManager two builders, which have to be registered before any load by
 * name; loading runs the builder to fill the scene. A load asked for outside a frame takes effect
 * at once, one asked for inside a frame waits until it ends, and an async one also waits for
 * permission. Both scenes create a Manager, so going from Menu to Match produces the duplicate
 * that the singleton test needs.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Tests.Scenes;

public sealed class SceneTests
{
    private sealed class Manager : Behaviour
    {
        public static Manager? Instance;
        public int Serial;

        protected override void Awake()
        {
            if (!Singleton.Claim(this, ref Instance, persistent: true)) return;
        }

        /// <summary>
        /// A duplicate comes through here as well when it is destroyed, so Release must leave
        /// Instance alone while it refers to another manager.
        /// </summary>
        protected override void OnDestroy() => Singleton.Release(this, ref Instance);
    }

    private sealed class Configured : Behaviour
    {
        public int Value;
        /// <summary>
        /// -1 means Awake has not run, 0 would mean it ran before the builder set Value, and 42
        /// that it ran afterwards.
        /// </summary>
        public int SeenInAwake = -1;
        protected override void Awake() => SeenInAwake = Value;
    }

    private static void RegisterScenes()
    {
        SceneManager.Register("Menu", _ =>
        {
            new GameObject("Menu Root");
            new GameObject("Manager").AddComponent<Manager>().Serial = 1;
        });
        SceneManager.Register("Match", _ =>
        {
            new GameObject("Match Root");
            new GameObject("Manager").AddComponent<Manager>().Serial = 2;
            // Value is assigned after AddComponent returns, yet Awake has to see it, so Awake must
            // be held back while a builder runs.
            new GameObject("Configured").AddComponent<Configured>().Value = 42;
        });
    }

    [Fact]
    public void Persistent_objects_survive_a_single_load_and_later_duplicates_destroy_themselves()
    {
        using var session = new HeadlessSession();
        // The static field outlives a session, so it is cleared to keep a manager from an earlier
        // test from winning the claim.
        Manager.Instance = null;
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        var first = Manager.Instance;
        Assert.NotNull(first);

        SceneManager.LoadScene("Match");
        // Gives the duplicate from Match a frame in which to be destroyed before managers are
        // counted.
        session.Step(1);
        Assert.Null(GameObject.Find("Menu Root"));
        Assert.NotNull(GameObject.Find("Match Root"));
        Assert.Same(first, Manager.Instance);
        // Uses the object's conversion to bool, which is false once it is destroyed; a reference
        // that is merely not null would not show that it is alive.
        Assert.True(first);
        Assert.Single(GameObject.FindObjectsOfType<Manager>());
        Assert.Equal("Match", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Builders_set_fields_before_awake_runs()
    {
        using var session = new HeadlessSession();
        RegisterScenes();
        SceneManager.LoadScene("Match");
        Assert.Equal(42, GameObject.FindObjectOfType<Configured>()!.SeenInAwake);
    }

    [Fact]
    public void Async_load_reports_progress_holds_at_ninety_percent_and_completes_once_allowed()
    {
        using var session = new HeadlessSession();
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        var loaded = new List<string>();
        // Subscribed after Menu has loaded, so the list is expected to hold Match alone.
        SceneManager.SceneLoaded += (scene, _) => loaded.Add(scene.Name);

        var op = SceneManager.LoadSceneAsync("Match");
        // Set before any frame runs, so the load cannot activate first. It then stays at 0.9 with
        // the old scene in place, however many frames pass.
        op.AllowSceneActivation = false;
        session.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("Menu Root"));

        op.AllowSceneActivation = true;
        session.Step(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "Match" }, loaded);
        Assert.Equal("Match", op.Scene!.Name);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_when_the_frame_ends()
    {
        using var session = new HeadlessSession();
        RegisterScenes();
        SceneManager.LoadScene("Menu");
        // Its Update makes the request in the middle of the frame. The result is a plain field,
        // readable even if the load has destroyed the component by then.
        var trigger = new GameObject("Trigger").AddComponent<LoadOnUpdate>();
        session.Step(1);
        Assert.True(trigger.SawOldSceneAfterAsking);
        Assert.NotNull(GameObject.Find("Match Root"));
    }

    private sealed class LoadOnUpdate : Behaviour
    {
        public bool SawOldSceneAfterAsking;

        protected override void Update()
        {
            SceneManager.LoadScene("Match");
            SawOldSceneAfterAsking = GameObject.Find("Menu Root") is not null;
        }
    }
}
