/*
 * Holds destroy requests until GameLoop calls ProcessDue late in the frame; a due time of 0 means
 * the next such call.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.Loop;

/// <summary>Destroys objects at the end of the frame, or once their delay of scaled time has passed.</summary>
internal sealed class Destroyer
{
    private readonly List<(EngineObject target, float dueTime)> queue = new();

    public void Queue(EngineObject target, float delay)
    {
        if (delay <= 0f)
        {
            // A repeated immediate request is dropped unless a delayed entry exists, since that
            // one may come due much later.
            if (target.destroyQueued && !HasDelayed(target)) return;
            target.destroyQueued = true;
            queue.Add((target, 0f));
            return;
        }
        queue.Add((target, Time.FrameTime + delay));
    }

    private bool HasDelayed(EngineObject target)
    {
        foreach (var (t, due) in queue)
            if (t == target && due > 0f) return true;
        return false;
    }

    public void ProcessDue()
    {
        if (queue.Count == 0) return;
        float now = Time.FrameTime;
        for (int i = 0; i < queue.Count; i++)
        {
            var (target, due) = queue[i];
            if (due > 0f && due > now) continue;
            // Stepping back keeps the entry that slides into this slot from being skipped.
            queue.RemoveAt(i--);
            // An object can have several entries; only the first destroys it.
            if (!target.destroyed) EngineObject.DestroyImmediate(target);
        }
    }

    public void Clear() => queue.Clear();
}
