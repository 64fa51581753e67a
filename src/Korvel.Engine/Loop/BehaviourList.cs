/*
 * Keeps behaviours in the order they were added and calls them in that order. Each behaviour
 * stores its own slot index through the two delegates, so Remove finds it without a search, and
 * Compact must rewrite the index of whatever it moves. GameLoop keeps separate lists for Update,
 * FixedUpdate and LateUpdate.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.Loop;

/// <summary>
/// The behaviours that take one callback. Removal leaves a hole that is closed after the pass, so a component may
/// disable or destroy anything during the pass; components added during a pass are called from the next one.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;
    /// <summary>
    /// Depth of nested passes, so an inner pass that ends does not move items under an outer one.
    /// </summary>
    private int iterating;
    private readonly Func<Behaviour, int> getIndex;
    private readonly Action<Behaviour, int> setIndex;

    public BehaviourList(Func<Behaviour, int> getIndex, Action<Behaviour, int> setIndex)
    {
        this.getIndex = getIndex;
        this.setIndex = setIndex;
    }

    public int Count => count - holes;

    public void Add(Behaviour b)
    {
        // A negative index means not in this list; adding twice does nothing.
        if (getIndex(b) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = b;
        setIndex(b, count);
        count++;
    }

    public void Remove(Behaviour b)
    {
        int index = getIndex(b);
        if (index < 0) return;
        items[index] = null;
        setIndex(b, -1);
        holes++;
        if (iterating == 0) Compact();
    }

    public void ForEach(Action<Behaviour> call)
    {
        iterating++;
        // Fixed before the pass: whatever is added meanwhile lands at or beyond this slot.
        int end = count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var b = items[i];
                if (b is null) continue;
                // Caught per behaviour, so one that throws does not stop the rest.
                try { call(b); }
                catch (Exception e)
                {
                    Platform.Debug.LogError($"[{b.GetType().Name}] {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    GameLoop.ReportException(e);
                }
            }
        }
        finally
        {
            iterating--;
        }
        if (iterating == 0 && holes > 0) Compact();
    }

    private void Compact()
    {
        // With A, a hole and C, C moves to slot 1, slot 2 is cleared and count becomes 2.
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            setIndex(b, write);
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    public void Clear()
    {
        // Resets the indices too, or a later Add would take these behaviours for listed ones.
        for (int i = 0; i < count; i++)
            if (items[i] is { } b) setIndex(b, -1);
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }
}
