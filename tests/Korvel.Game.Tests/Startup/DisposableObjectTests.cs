/*
 * Checks how framework objects are numbered and printed, and the life cycle of DisposableObject
 * from construction through Dispose or application quit. Atlas writes its release hook into
 * Events, and tests subscribe to OnDisposing, so the order of the callbacks can be read
 * afterwards. DisposableObject.Live is static, so objects left over from other tests can be in it
 * too.
 */
using Korvel.Engine.Platform;

namespace Korvel.Tests.Startup;

public class DisposableObjectTests
{
    private sealed class Atlas : DisposableObject
    {
        public readonly List<string> Events = new();
        public Action? Release;

        protected override void OnDisposed()
        {
            // Recording IsDisposed here shows that the flag is already set when the hook runs.
            Events.Add("released, disposed " + IsDisposed);
            Release?.Invoke();
        }

        public int Texture => ThrowIfDisposed(42);

        public int TextureOrDefault => IfNotDisposedOrDefault(42);

        public string? Lazy(Func<string>? make) => ThrowIfDisposed(make);
    }

    private sealed class Plain : FrameworkObject
    {
    }

    [Fact]
    public void Identities_count_up_and_print_with_two_digits()
    {
        var a = new Plain();
        var b = new Plain();
        // Holds only if no other framework object is created between the two constructors.
        Assert.Equal(a.InstanceID + 1, b.InstanceID);
        Assert.Equal($"Plain ({a.InstanceID:00})", a.ToString());
        // The 00 format pads but does not cut: 7 prints as 07 and 123 as 123, hence two digits or
        // more.
        Assert.Matches(@"^Plain \(\d{2,}\)$", b.ToString());
        Assert.Equal(a, a);
        Assert.NotEqual<FrameworkObject>(a, b);
        Assert.False(a.Equals("Plain"));
        Assert.Equal(a.InstanceID.GetHashCode(), a.GetHashCode());
    }

    [Fact]
    public void Disposing_twice_runs_subscribers_and_the_release_hook_once()
    {
        var atlas = new Atlas();
        Assert.Contains(atlas, DisposableObject.Live);
        atlas.OnDisposing += () => atlas.Events.Add("disposing, disposed " + atlas.IsDisposed);
        atlas.Dispose();
        atlas.Dispose();
        Assert.Equal(new[] { "disposing, disposed True", "released, disposed True" }, atlas.Events);
        Assert.DoesNotContain(atlas, DisposableObject.Live);
    }

    [Fact]
    public void A_failing_subscriber_is_logged_skips_the_release_and_still_disposes()
    {
        var atlas = new Atlas();
        atlas.OnDisposing += () => throw new InvalidOperationException("boom");
        using var log = new LogCapture();
        atlas.Dispose();
        Assert.True(atlas.IsDisposed);
        // The hook would have added a line, so an empty list proves the exception skipped it.
        Assert.Empty(atlas.Events);
        Assert.DoesNotContain(atlas, DisposableObject.Live);
        Assert.Contains(log.Lines, l => l.level == LogLevel.Error && l.message.Contains("boom"));
    }

    [Fact]
    public void Guards_refuse_or_empty_a_disposed_object()
    {
        var atlas = new Atlas();
        Assert.Equal(42, atlas.Texture);
        Assert.Equal("made", atlas.Lazy(() => "made"));
        Assert.Null(atlas.Lazy(null));
        string name = atlas.ToString();
        bool raisedInside = false;
        // The guard already throws inside the hook, because the flag is set before the hook is
        // called.
        atlas.Release = () => raisedInside = Assert.Throws<ObjectDisposedException>(atlas.ThrowIfDisposed) is not null;
        atlas.Dispose();
        Assert.True(raisedInside);
        var refused = Assert.Throws<ObjectDisposedException>(() => atlas.Texture);
        Assert.Equal(name, refused.ObjectName);
        Assert.Equal(0, atlas.TextureOrDefault);
    }

    [Fact]
    public void Quitting_disposes_the_newest_first_and_each_once()
    {
        // Dispose takes the object out of Live, so the loop walks a copy.
        foreach (var live in DisposableObject.Live.ToList()) live.Dispose();
        var order = new List<int>();
        var objects = Enumerable.Range(1, 4).Select(i =>
        {
            var atlas = new Atlas();
            atlas.OnDisposing += () => order.Add(i);
            return atlas;
        }).ToList();
        objects[1].Dispose();
        // Drops the 2 written by the early disposal; a 2 appearing later would mean that object
        // was disposed again.
        order.Clear();
        DisposableObject.OnApplicationQuitting();
        Assert.Equal(new[] { 4, 3, 1 }, order);
        Assert.Empty(DisposableObject.Live);
        DisposableObject.Initialize();
    }
}
