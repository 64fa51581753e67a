using System.Runtime.CompilerServices;
using Korvel.Engine.Core;

namespace Korvel.Engine.Content;

/// <summary>
/// What a backend made of engine objects, one copy per object (a GPU texture, say). A copy goes when its
/// object is destroyed, or once nothing references the object any more: the runtime collects it and the next
/// <see cref="ContentStore.UnloadUnusedAssets"/> (or a backend's own sweep after a collection) frees the copy. An
/// object still shown or held anywhere keeps its copy, so nothing on screen loses its picture.
/// </summary>
public sealed class NativeCopies<TOwner, TCopy> where TOwner : EngineObject where TCopy : class
{
    private sealed class Slot(TOwner owner, TCopy copy)
    {
        public readonly WeakReference<TOwner> Owner = new(owner);
        public readonly TCopy Copy = copy;
    }

    private readonly ConditionalWeakTable<TOwner, Slot> byOwner = new();
    private readonly List<Slot> slots = new();
    private readonly Action<TCopy> free;
    // The registry holds the sweep weakly; this field keeps it as long as the table lives.
    private readonly Func<int> sweepOfThis;
    private int collectionsSeen;

    /// <param name="free">Frees one copy (the backend's unload call).</param>
    public NativeCopies(Action<TCopy> free)
    {
        this.free = free;
        sweepOfThis = FreeCollected;
        NativeCopySweeps.Add(sweepOfThis);
    }

    /// <summary>Copies held, of live objects and of collected ones not swept yet.</summary>
    public int Count => slots.Count;

    /// <summary>The object's copy, made by <paramref name="make"/> the first time.</summary>
    public TCopy GetOrAdd(TOwner owner, Func<TCopy> make)
    {
        if (byOwner.TryGetValue(owner, out var slot)) return slot.Copy;
        slot = new Slot(owner, make());
        byOwner.Add(owner, slot);
        slots.Add(slot);
        return slot.Copy;
    }

    public bool TryGet(TOwner owner, out TCopy copy)
    {
        if (byOwner.TryGetValue(owner, out var slot))
        {
            copy = slot.Copy;
            return true;
        }
        copy = null!;
        return false;
    }

    /// <summary>The object was destroyed: its copy goes now.</summary>
    public void Free(TOwner owner)
    {
        if (!byOwner.TryGetValue(owner, out var slot)) return;
        byOwner.Remove(owner);
        slots.Remove(slot);
        free(slot.Copy);
    }

    /// <summary>Frees the copies of objects the runtime has collected; returns how many went.</summary>
    public int FreeCollected()
    {
        int freed = 0;
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].Owner.TryGetTarget(out _)) continue;
            free(slots[i].Copy);
            slots.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    /// <summary>
    /// Sweeps only when the runtime has collected since the last sweep (a backend calls it once a frame): a copy of
    /// a dropped object goes soon after its object, without a walk over the table every frame.
    /// </summary>
    public int FreeCollectedAfterCollection()
    {
        int collections = GC.CollectionCount(0);
        if (collections == collectionsSeen) return 0;
        collectionsSeen = collections;
        return FreeCollected();
    }

    /// <summary>Every copy goes (the window closes).</summary>
    public void FreeAll()
    {
        foreach (var slot in slots) free(slot.Copy);
        slots.Clear();
        byOwner.Clear();
    }
}

/// <summary>The sweeps of every table of native copies, held weakly so a table nobody keeps is not swept for ever.</summary>
internal static class NativeCopySweeps
{
    private static readonly List<WeakReference<Func<int>>> sweeps = new();

    public static void Add(Func<int> sweep)
    {
        lock (sweeps) sweeps.Add(new WeakReference<Func<int>>(sweep));
    }

    /// <summary>Runs every live table's sweep of collected objects; returns the copies freed.</summary>
    public static int SweepAll()
    {
        var live = new List<Func<int>>();
        lock (sweeps)
        {
            for (int i = sweeps.Count - 1; i >= 0; i--)
            {
                if (sweeps[i].TryGetTarget(out var sweep)) live.Add(sweep);
                else sweeps.RemoveAt(i);
            }
        }
        int freed = 0;
        foreach (var sweep in live) freed += sweep();
        return freed;
    }
}
