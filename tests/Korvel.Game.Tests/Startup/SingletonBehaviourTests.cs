/*
 * Checks how a SingletonBehaviour decides which of its instances is the current one. AddComponent
 * on an active object wakes the component at once, so the order of creation in a test is the order
 * in which instances claim the place. Each test runs in its own HeadlessSession.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Tests.Startup;

public class SingletonBehaviourTests
{
    /// <summary>
    /// Needs no members: the tests use only what the base class gives.
    /// </summary>
    private sealed class Jukebox : SingletonBehaviour<Jukebox>
    {
    }

    [Fact]
    public void The_first_to_wake_is_current_and_a_second_is_switched_off_in_error()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        var first = new GameObject("first").AddComponent<Jukebox>();
        var second = new GameObject("second").AddComponent<Jukebox>();
        Assert.True(first.IsCurrent());
        Assert.True(second.IsError());
        Assert.False(second.Enabled);
        Assert.False(second.IsCurrent());
        Assert.Equal(new[] { "An instance of `" + typeof(Jukebox).FullName + "` is already active in the scene. Only a single instance can be active at a time." }, log.Messages);
        Assert.True(Jukebox.InstanceExists(out var found));
        Assert.Same(first, found);
    }

    [Fact]
    public void A_disabled_current_stays_current_but_is_not_reported()
    {
        using var session = new HeadlessSession();
        var jukebox = new GameObject("jukebox").AddComponent<Jukebox>();
        // Disabling does not give up the place. IsCurrent still holds, but InstanceExists reports
        // only an enabled instance.
        jukebox.Enabled = false;
        Assert.True(jukebox.IsCurrent());
        Assert.False(Jukebox.InstanceExists(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void After_the_current_one_is_destroyed_a_new_one_becomes_current_without_error()
    {
        using var session = new HeadlessSession();
        var old = new GameObject("old").AddComponent<Jukebox>();
        var stays = new GameObject("second").AddComponent<Jukebox>();
        // Destroyed immediately, so the place is free before the next line runs. The variable
        // still refers to the object, which can be asked whether it is destroyed.
        EngineObject.DestroyImmediate(old.GameObject);
        Assert.True(old.IsDestroyed());
        Assert.False(Jukebox.InstanceExists(out _));
        Assert.False(stays.IsCurrent()); // an instance in error never becomes current
        using var log = new LogCapture();
        var fresh = new GameObject("fresh").AddComponent<Jukebox>();
        Assert.True(fresh.IsCurrent());
        Assert.Empty(log.Messages);
    }
}
