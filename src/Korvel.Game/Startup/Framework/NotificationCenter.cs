/*
 * Typed front doors to one shared handler table in NotificationInternal, for notifications with
 * zero to three arguments. Each subscribe, unsubscribe or broadcast goes straight there, and these
 * classes hold no state of their own. Because the table is keyed by name alone, a name subscribed
 * through one class cannot also be subscribed through another, or with other type arguments: the
 * second AddListener throws. Handlers run synchronously inside Broadcast, so an exception from one
 * reaches the broadcaster and the handlers after it are not called.
 */
namespace Korvel;

/// <summary>
/// The process-wide notification bus: handlers subscribe to a name, and a broadcast of the name calls them at
/// once, in order of subscription. One front class per number of arguments; a name takes one handler type.
/// </summary>
public static class NotificationCenter
{
    public static void AddListener(string notificationID, Callback handler) => NotificationInternal.Add(notificationID, handler);

    public static void RemoveListener(string notificationID, Callback handler) => NotificationInternal.Remove(notificationID, handler);

    public static void Broadcast(string notificationID) => Broadcast(notificationID, NotificationInternal.DEFAULT_MODE);

    /// <summary>
    /// ListFor returns null for a name without an entry, and the ?. then turns the broadcast into a
    /// no-op; with REQUIRE_LISTENER it throws instead.
    /// </summary>
    public static void Broadcast(string notificationID, NotificationMode mode) =>
        NotificationInternal.ListFor<Callback>(notificationID, mode)?.Invoke();
}

/// <inheritdoc cref="NotificationCenter"/>
public static class NotificationCenter<T>
{
    public static void AddListener(string notificationID, Callback<T> handler) => NotificationInternal.Add(notificationID, handler);

    /// <summary>
    /// The handler is matched by delegate equality, meaning same target and method, so a lambda
    /// written out again at the call does not remove the earlier one.
    /// </summary>
    public static void RemoveListener(string notificationID, Callback<T> handler) => NotificationInternal.Remove(notificationID, handler);

    public static void Broadcast(string notificationID, T arg1) => Broadcast(notificationID, arg1, NotificationInternal.DEFAULT_MODE);

    /// <summary>
    /// The type arguments must match those used to subscribe: broadcasting an int to a name that
    /// holds Callback&lt;string&gt; throws a BroadcastException.
    /// </summary>
    public static void Broadcast(string notificationID, T arg1, NotificationMode mode) =>
        NotificationInternal.ListFor<Callback<T>>(notificationID, mode)?.Invoke(arg1);
}

/// <inheritdoc cref="NotificationCenter"/>
public static class NotificationCenter<T, U>
{
    public static void AddListener(string notificationID, Callback<T, U> handler) => NotificationInternal.Add(notificationID, handler);

    public static void RemoveListener(string notificationID, Callback<T, U> handler) => NotificationInternal.Remove(notificationID, handler);

    public static void Broadcast(string notificationID, T arg1, U arg2) => Broadcast(notificationID, arg1, arg2, NotificationInternal.DEFAULT_MODE);

    public static void Broadcast(string notificationID, T arg1, U arg2, NotificationMode mode) =>
        NotificationInternal.ListFor<Callback<T, U>>(notificationID, mode)?.Invoke(arg1, arg2);
}

/// <inheritdoc cref="NotificationCenter"/>
public static class NotificationCenter<T, U, V>
{
    public static void AddListener(string notificationID, Callback<T, U, V> handler) => NotificationInternal.Add(notificationID, handler);

    public static void RemoveListener(string notificationID, Callback<T, U, V> handler) => NotificationInternal.Remove(notificationID, handler);

    public static void Broadcast(string notificationID, T arg1, U arg2, V arg3) =>
        Broadcast(notificationID, arg1, arg2, arg3, NotificationInternal.DEFAULT_MODE);

    public static void Broadcast(string notificationID, T arg1, U arg2, V arg3, NotificationMode mode) =>
        NotificationInternal.ListFor<Callback<T, U, V>>(notificationID, mode)?.Invoke(arg1, arg2, arg3);
}
