namespace Korvel.Engine.Routines;

/// <summary>Runs awaited continuations on the loop thread, once per frame in the update phase.</summary>
public sealed class LoopSynchronizationContext : SynchronizationContext
{
    public static LoopSynchronizationContext Instance { get; } = new();

    private readonly object gate = new();
    private List<(SendOrPostCallback callback, object? state)> queue = new();
    private List<(SendOrPostCallback callback, object? state)> running = new();

    private LoopSynchronizationContext() { }

    /// <summary>Makes this the context of the calling thread, so every await on it comes back to the loop.</summary>
    public static void Install() => SetSynchronizationContext(Instance);

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) queue.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    public int PendingCount
    {
        get { lock (gate) return queue.Count; }
    }

    /// <summary>Runs what was posted before this call; continuations posted while running wait for the next pump.</summary>
    public void Pump()
    {
        lock (gate)
        {
            if (queue.Count == 0) return;
            (queue, running) = (running, queue);
        }
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            foreach (var (callback, state) in running)
            {
                try { callback(state); }
                catch (Exception e)
                {
                    Platform.Debug.LogError($"[LoopSynchronizationContext] Pump: an awaited task failed: {e}");
                    Loop.GameLoop.ReportException(e);
                }
            }
        }
        finally
        {
            running.Clear();
            SetSynchronizationContext(previous);
        }
    }

    internal void Clear()
    {
        lock (gate) queue.Clear();
    }
}
