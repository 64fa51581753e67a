/*
 * Exercises the claiming and releasing of a single shared instance through a small component. Its
 * Awake passes the static Instance field by reference to a claim method, and its OnDestroy passes
 * the same field to Release. AddComponent runs Awake before it returns, so claims can be checked
 * at once. The fields are static and outlive a test, so tests set the policy, and where needed the
 * instance, before creating objects.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Core;

public sealed class SingletonTests
{
    private sealed class Manager : Behaviour
    {
        public static Manager? Instance;
        public static bool KeepDuplicates;
        /// <summary>
        /// Keeps the claim's result, which Awake cannot return to the test.
        /// </summary>
        public bool Claimed;

        protected override void Awake() =>
            Claimed = KeepDuplicates ? Singleton.ClaimIfFree(this, ref Instance) : Singleton.Claim(this, ref Instance, persistent: false);

        protected override void OnDestroy() => Singleton.Release(this, ref Instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_stays_the_instance_and_a_later_copy_is_destroyed_or_left_by_policy(bool keepDuplicates)
    {
        using var session = new HeadlessSession();
        Manager.Instance = null;
        Manager.KeepDuplicates = keepDuplicates;
        var first = new GameObject("first").AddComponent<Manager>();
        var second = new GameObject("second").AddComponent<Manager>();
        session.Step();

        Assert.Same(first, Manager.Instance);
        Assert.Equal((true, false), (first.Claimed, second.Claimed));
        // Converting the object to bool tells whether it is still alive: the copy is gone under
        // the destroying policy and remains under the other.
        Assert.Equal(keepDuplicates, (bool)second.GameObject);

        // A destroyed instance counts as none: the next copy takes over.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(Manager.Instance);
        var third = new GameObject("third").AddComponent<Manager>();
        Assert.Same(third, Manager.Instance);
    }

    [Fact]
    public void Release_forgets_only_its_own_instance()
    {
        using var session = new HeadlessSession();
        Manager.Instance = null;
        Manager.KeepDuplicates = true;
        var first = new GameObject("first").AddComponent<Manager>();
        var copy = new GameObject("copy").AddComponent<Manager>();

        // The copy never became the instance, so its release returns false and leaves the field
        // alone.
        Assert.False(Singleton.Release(copy, ref Manager.Instance));
        Assert.Same(first, Manager.Instance);
        Assert.True(Singleton.Release(first, ref Manager.Instance));
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void An_instance_left_over_from_a_destroyed_object_is_replaced()
    {
        using var session = new HeadlessSession();
        Manager.KeepDuplicates = false;
        var gone = new GameObject("gone").AddComponent<Manager>();
        EngineObject.DestroyImmediate(gone.GameObject);
        Manager.Instance = gone; // as a static that outlived its object would be
        var fresh = new GameObject("fresh").AddComponent<Manager>();
        Assert.True(fresh.Claimed);
        Assert.Same(fresh, Manager.Instance);
    }
}
