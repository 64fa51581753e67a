/*
 * Maps keys to content handles for the catalogues and releases those handles on demand. Callers
 * ask TryGet first, load on a miss and hand the new handle to Store, after which this table is
 * responsible for releasing it.
 */
using Korvel.Engine.Content;

namespace Korvel.Startup.Catalogues;

/// <summary>The loaded table of one asset kind: a handle per key, each released exactly once.</summary>
internal sealed class KeyedHandles<T> where T : class
{
    private readonly Dictionary<string, ContentHandle<T>> handles = new(StringComparer.Ordinal);

    public int Count => handles.Count;

    /// <summary>
    /// The return value says whether a handle is held, not whether its load succeeded: a failed
    /// load gives true with a null asset.
    /// </summary>
    public bool TryGet(string key, out T? asset)
    {
        if (handles.TryGetValue(key, out var handle))
        {
            asset = handle.Status == ContentStatus.Succeeded ? handle.Result : null;
            return true;
        }
        asset = null;
        return false;
    }

    /// <summary>
    /// Replaces an existing entry without releasing it, so call this only after TryGet has returned
    /// false for the key.
    /// </summary>
    public void Store(string key, ContentHandle<T> handle) => handles[key] = handle;

    public bool Release(string key)
    {
        if (!handles.Remove(key, out var handle)) return false;
        if (handle.IsValid) handle.Release();
        return true;
    }

    public void ReleaseAll()
    {
        foreach (var handle in handles.Values)
            if (handle.IsValid) handle.Release();
        handles.Clear();
    }

    /// <summary>Releases every handle whose asset is not kept; returns the released keys in table order.</summary>
    public List<string> ReleaseExcept(Func<T?, bool> keep)
    {
        var released = new List<string>();
        // Released entries stay in the table here; the caller has to pass each returned key to
        // Remove, or TryGet would go on finding the released handle. A failed load is offered to
        // keep as null.
        foreach (var (key, handle) in handles)
        {
            var asset = handle.Status == ContentStatus.Succeeded ? handle.Result : null;
            if (keep(asset)) continue;
            if (handle.IsValid) handle.Release();
            released.Add(key);
        }
        return released;
    }

    public void Remove(string key) => handles.Remove(key);
}
