/*
 * Covers the NotificationCenter message bus, whose variants with no, one, two or three arguments
 * share one table of handlers by name. The handlers present under a name fix its signature until
 * the last of them leaves. Listener records the calls it receives, and LogCapture shows what was
 * logged besides what was thrown.
 */
using Korvel.Engine.Platform;

namespace Korvel.Tests.Startup;

public class NotificationCenterTests
{
    /// <summary>
    /// The names of these two enums appear in the expected error texts below, so renaming one
    /// breaks those assertions.
    /// </summary>
    private enum Player { One, Two }

    private enum KeyCode { Space, Escape }

    private sealed class Listener
    {
        public readonly List<string> Calls = new();

        public void OnSetup() => Calls.Add("setup");

        public void OnAction(Player player) => Calls.Add("action " + player);

        public void OnKey(KeyCode key) => Calls.Add("key " + key);
    }

    // Names are process-wide: each test uses its own.
    private static string Name(string stem) => stem + "-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void A_name_nobody_listens_to_is_broadcast_silently_unless_a_listener_is_required()
    {
        string name = Name("nobody");
        // Opened before the first broadcast, so that its silence is checked as well.
        using var log = new LogCapture();
        NotificationCenter.Broadcast(name);
        Assert.Empty(log.Messages);
        var refused = Assert.Throws<NotificationInternal.BroadcastException>(() => NotificationCenter.Broadcast(name, NotificationMode.REQUIRE_LISTENER));
        Assert.Equal("Broadcasting message " + name + " but no listener found.", refused.Message);
        // A refusal is both logged and thrown, with the same text, and the log holds it once.
        Assert.Equal(new[] { refused.Message }, log.Messages);
    }

    [Fact]
    public void Handlers_are_called_in_subscription_order_and_removed_by_object_and_method()
    {
        string name = Name("order");
        var first = new Listener();
        var second = new Listener();
        NotificationCenter<Player>.AddListener(name, first.OnAction);
        NotificationCenter<Player>.AddListener(name, second.OnAction);
        // Subscribing the same handler again is allowed and makes it run twice per broadcast.
        NotificationCenter<Player>.AddListener(name, first.OnAction);
        NotificationCenter<Player>.Broadcast(name, Player.Two);
        Assert.Equal(new[] { "action Two", "action Two" }, first.Calls);
        Assert.Equal(new[] { "action Two" }, second.Calls);

        // A freshly made handler for the same object and method removes one of the two subscriptions.
        NotificationCenter<Player>.RemoveListener(name, new Callback<Player>(first.OnAction));
        // Cleared so that only calls made after the removal are counted.
        first.Calls.Clear();
        NotificationCenter<Player>.Broadcast(name, Player.One);
        Assert.Equal(new[] { "action One" }, first.Calls);

        // A handler that was never subscribed changes nothing and raises nothing.
        NotificationCenter<Player>.RemoveListener(name, new Listener().OnAction);
    }

    [Fact]
    public void After_the_last_handler_leaves_the_name_is_unknown_again()
    {
        string name = Name("last");
        var listener = new Listener();
        NotificationCenter.AddListener(name, listener.OnSetup);
        // Passes without an exception, which proves the name was known before the removal.
        NotificationCenter.Broadcast(name, NotificationMode.REQUIRE_LISTENER);
        NotificationCenter.RemoveListener(name, listener.OnSetup);
        using var log = new LogCapture();
        Assert.Throws<NotificationInternal.BroadcastException>(() => NotificationCenter.Broadcast(name, NotificationMode.REQUIRE_LISTENER));
        // Removing from an unknown name throws, whereas removing a handler that was never
        // subscribed from a known name is ignored.
        var refused = Assert.Throws<NotificationInternal.ListenerException>(() => NotificationCenter.RemoveListener(name, listener.OnSetup));
        Assert.Equal("Attempting to remove listener for type " + name + " but Notification doesn't know about this event ID.", refused.Message);
        // One call only: the refused broadcast reached nobody.
        Assert.Equal(new[] { "setup" }, listener.Calls);
    }

    [Fact]
    public void A_handler_of_another_type_is_refused_and_the_subscribed_ones_stay()
    {
        string name = Name("KeyDown");
        var listener = new Listener();
        NotificationCenter<Player>.AddListener(name, listener.OnAction);
        using var log = new LogCapture();
        // The name already holds a Callback<Player>, so a handler for another enum is turned away.
        var refused = Assert.Throws<NotificationInternal.ListenerException>(() => NotificationCenter<KeyCode>.AddListener(name, listener.OnKey));
        Assert.Equal("Attempting to add listener with inconsistent signature for event type " + name
            + ". Current listeners have type Callback<Player> and listener being added has type Callback<KeyCode>", refused.Message);
        // The wrong signature is reported here, rather than the handler being ignored as one never
        // subscribed.
        var removal = Assert.Throws<NotificationInternal.ListenerException>(() => NotificationCenter.RemoveListener(name, listener.OnSetup));
        Assert.Equal("Attempting to remove listener with inconsistent signature for event type " + name
            + ". Current listeners have type Callback<Player> and listener being removed has type Callback", removal.Message);
        // Shows that neither refusal disturbed the handler already there.
        NotificationCenter<Player>.Broadcast(name, Player.One);
        Assert.Equal(new[] { "action One" }, listener.Calls);
    }

    [Fact]
    public void A_broadcast_with_other_arguments_is_refused_and_calls_nobody()
    {
        string name = Name("KeyDown");
        var listener = new Listener();
        NotificationCenter<KeyCode>.AddListener(name, listener.OnKey);
        using var log = new LogCapture();
        var refused = Assert.Throws<NotificationInternal.BroadcastException>(() => NotificationCenter<Player>.Broadcast(name, Player.One));
        Assert.Equal("Broadcasting message " + name + " but listeners have a different signature than the broadcaster.", refused.Message);
        // Unlike a name without listeners, a wrong signature is an error even in the default mode.
        Assert.Throws<NotificationInternal.BroadcastException>(() => NotificationCenter.Broadcast(name));
        // The first argument fits, but one argument too many still makes a different signature.
        Assert.Throws<NotificationInternal.BroadcastException>(() => NotificationCenter<KeyCode, int>.Broadcast(name, KeyCode.Space, 1));
        Assert.Empty(listener.Calls);
        // Each of the three refused broadcasts logs one error.
        Assert.Equal(3, log.Lines.Count(l => l.level == LogLevel.Error));
    }

    [Fact]
    public void Names_are_compared_exactly()
    {
        string name = Name("setupPlayBegin");
        var listener = new Listener();
        NotificationCenter.AddListener(name, listener.OnSetup);
        // Nobody listens to the upper-case name, and the default mode lets that pass without an
        // exception.
        NotificationCenter.Broadcast(name.ToUpperInvariant());
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void Changes_made_during_a_broadcast_take_effect_from_the_next_one()
    {
        string name = Name("during");
        var late = new Listener();
        int calls = 0;
        // Declared before it is assigned, so that the lambda can name itself when it unsubscribes.
        Callback? selfRemoving = null;
        selfRemoving = () =>
        {
            calls++;
            NotificationCenter.RemoveListener(name, selfRemoving!);
            NotificationCenter.AddListener(name, late.OnSetup);
        };
        NotificationCenter.AddListener(name, selfRemoving);
        var after = new Listener();
        NotificationCenter.AddListener(name, after.OnSetup);
        // Works from the handlers present at the start: selfRemoving and after run, while late is
        // added but not yet called. The list is then after and late.
        NotificationCenter.Broadcast(name);
        Assert.Equal(1, calls);
        Assert.Single(after.Calls);
        Assert.Empty(late.Calls);
        // Now late runs for the first time, and calls stays at 1 because selfRemoving has left.
        NotificationCenter.Broadcast(name);
        Assert.Equal(1, calls);
        Assert.Single(late.Calls);
    }

    [Fact]
    public void Three_arguments_travel_in_order()
    {
        // Each test takes a fresh name, so a signature fixed by an earlier test cannot clash with
        // this one.
        string name = Name("three");
        (int, string, float)? got = null;
        NotificationCenter<int, string, float>.AddListener(name, (a, b, c) => got = (a, b, c));
        NotificationCenter<int, string, float>.Broadcast(name, 1, "b", 2.5f);
        Assert.Equal((1, "b", 2.5f), got);
    }

    [Fact]
    public void Name_constants_are_spelled_as_broadcast()
    {
        // The texts do not follow one pattern of capitals: keyDown holds "KeyDown", but keyUp
        // holds "keyUp". Since names are compared exactly, changing a text cuts off any listener
        // or broadcaster that still uses the old spelling.
        Assert.Equal("KeyDown", NotificationIDs.keyDown);
        Assert.Equal("keyUp", NotificationIDs.keyUp);
        Assert.Equal("AddInSceneTransitions", NotificationIDs.addInSceneTransitions);
        Assert.Equal("updateQuater", KorvelFootballNotificationIDs.updateQuater);
        // GetFields returns the public fields, constants included, so adding or removing a public
        // name means changing this count.
        Assert.Equal(61, typeof(NotificationIDs).GetFields().Length);
    }
}
