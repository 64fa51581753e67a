/*
 * Checks and stores the subscriptions behind the NotificationCenter classes in one table from name
 * to combined delegate. Add validates the handler's type and then combines it in; Remove
 * validates, takes it out and drops the entry once it is empty; ListFor hands a broadcaster the
 * delegate to invoke. The On... methods are the checking and tidying steps of these paths and have
 * to run in that order around the table writes. The table has no locking, so calls must not
 * overlap on different threads.
 */
using Korvel.Engine.Platform;

namespace Korvel;

/// <summary>
/// The state of the notification bus: the handler list subscribed to each name (case-sensitive), kept for the
/// whole run. Handler lists are immutable multicast delegates, so a broadcast calls the list as it stood when it began.
/// </summary>
public static class NotificationInternal
{
    public sealed class ListenerException : Exception
    {
        /// <summary>
        /// Logs on construction, so the error shows in the log even when a caller catches the
        /// exception.
        /// </summary>
        public ListenerException(string message) : base(message) => Debug.LogError(message);
    }

    public sealed class BroadcastException : Exception
    {
        public BroadcastException(string message) : base(message) => Debug.LogError(message);
    }

    public static readonly NotificationMode DEFAULT_MODE = NotificationMode.DONT_REQUIRE_LISTENER;

    internal static readonly Dictionary<string, Delegate?> eventTable = new(StringComparer.Ordinal);

    /// <summary>
    /// Found by name and run by GameStatics.Reset. Afterwards, removing a handler subscribed before
    /// the reset throws, because its name has no entry.
    /// </summary>
    internal static void ResetStatics() => eventTable.Clear();

    public static void OnListenerAdding(string notificationID, Delegate listenerBeingAdded)
    {
        if (!eventTable.TryGetValue(notificationID, out var current))
        {
            // The null placeholder lets Add read the entry by index straight afterwards;
            // Delegate.Combine with null gives just the new handler.
            eventTable.Add(notificationID, null);
            return;
        }
        // Delegate.Combine would refuse mixed types as well, but checking here gives an error that
        // names the notification and both types.
        if (current is not null && current.GetType() != listenerBeingAdded.GetType())
            throw new ListenerException(string.Format(
                "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}",
                notificationID, TypeName(current), TypeName(listenerBeingAdded)));
    }

    public static void OnListenerRemoving(string notificationID, Delegate listenerBeingRemoved)
    {
        if (!eventTable.TryGetValue(notificationID, out var current))
            throw new ListenerException(string.Format(
                "Attempting to remove listener for type {0} but Notification doesn't know about this event ID.", notificationID));
        if (current is null)
            throw new ListenerException(string.Format(
                "Attempting to remove listener with for event type {0} but current listener is null.", notificationID));
        if (current.GetType() != listenerBeingRemoved.GetType())
            throw new ListenerException(string.Format(
                "Attempting to remove listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being removed has type {2}",
                notificationID, TypeName(current), TypeName(listenerBeingRemoved)));
    }

    /// <summary>A name whose last handler left has no entry again.</summary>
    public static void OnListenerRemoved(string notificationID)
    {
        // Dropping the empty entry keeps "has an entry" equal to "has a listener", which is what
        // OnBroadcasting tests.
        if (eventTable.TryGetValue(notificationID, out var current) && current is null) eventTable.Remove(notificationID);
    }

    public static void OnBroadcasting(string notificationID, NotificationMode mode)
    {
        if (mode == NotificationMode.REQUIRE_LISTENER && !eventTable.ContainsKey(notificationID))
            throw new BroadcastException(string.Format("Broadcasting message {0} but no listener found.", notificationID));
    }

    public static BroadcastException CreateBroadcastSignatureException(string notificationID) =>
        new(string.Format("Broadcasting message {0} but listeners have a different signature than the broadcaster.", notificationID));

    internal static void Add(string notificationID, Delegate handler)
    {
        OnListenerAdding(notificationID, handler);
        eventTable[notificationID] = Delegate.Combine(eventTable[notificationID], handler);
    }

    internal static void Remove(string notificationID, Delegate handler)
    {
        OnListenerRemoving(notificationID, handler);
        // Takes out the last matching occurrence only: A, B, A without A leaves A, B. A handler of
        // the right type that is not in the list changes nothing, and removing the sole handler
        // gives null.
        eventTable[notificationID] = Delegate.Remove(eventTable[notificationID], handler);
        OnListenerRemoved(notificationID);
    }

    /// <summary>The handler list of the name, when it has the broadcaster's exact type; null when nobody listens.</summary>
    internal static TCallback? ListFor<TCallback>(string notificationID, NotificationMode mode) where TCallback : Delegate
    {
        OnBroadcasting(notificationID, mode);
        if (!eventTable.TryGetValue(notificationID, out var current)) return null;
        // The cast fails when the name was subscribed with another signature, so a mismatched
        // broadcast throws in either mode rather than being skipped.
        return current as TCallback ?? throw CreateBroadcastSignatureException(notificationID);
    }

    /// <summary>Callback, Callback&lt;Player&gt;, Callback&lt;KeyCode, int&gt; ...</summary>
    private static string TypeName(Delegate handler)
    {
        var type = handler.GetType();
        if (!type.IsGenericType) return type.Name;
        // Cuts the arity suffix off the runtime name: "Callback`2" becomes "Callback", and the
        // arguments then make it "Callback<KeyCode, Int32>".
        string stem = type.Name[..type.Name.IndexOf('`')];
        return stem + "<" + string.Join(", ", type.GetGenericArguments().Select(t => t.Name)) + ">";
    }
}
