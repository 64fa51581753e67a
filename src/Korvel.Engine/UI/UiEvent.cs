/*
 * Keeps callbacks in the order they were added and calls them in that order, either without an
 * argument or with a value. Adding and removing edit a list and mark it changed; Invoke copies the
 * list to an array only when that mark is set, so repeated calls reuse the array. Looping over the
 * array lets a listener add or remove listeners during a call.
 */
namespace Korvel.Engine.UI;

/// <summary>A list of listeners a control calls (a button's click, a slider's value). Listeners added during a call run from the next call.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener)
    {
        // Only the first equal delegate goes, so a listener added twice still runs once per call.
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>A new event with the same listeners (a copied control keeps its bindings).</summary>
    public UiEvent Clone()
    {
        var copy = new UiEvent();
        foreach (var l in listeners) copy.AddListener(l);
        return copy;
    }

    public void Invoke()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        // The loop holds the array it started with even if a nested Invoke replaces the field, so
        // a listener removed mid-call can still run in this call.
        foreach (var l in snapshot)
        {
            try { l(); }
            catch (Exception e) { Platform.Debug.LogError($"[UiEvent] Invoke: a listener threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}

/// <summary>A list of listeners that take a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public UiEvent<T> Clone()
    {
        // AddListener marks the copy changed, so its first Invoke builds its own snapshot.
        var copy = new UiEvent<T>();
        foreach (var l in listeners) copy.AddListener(l);
        return copy;
    }

    public void Invoke(T value)
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (var l in snapshot)
        {
            // The try sits inside the loop so that one throwing listener is logged and the rest
            // still get the value.
            try { l(value); }
            catch (Exception e) { Platform.Debug.LogError($"[UiEvent] Invoke: a listener threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}
