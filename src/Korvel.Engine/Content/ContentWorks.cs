using Korvel.Engine.Core;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Content;

/// <summary>Loads one asset by key.</summary>
internal sealed class AssetLoadWork<T>(CatalogueEntry entry) : ContentWork<T>
{
    public override bool Advance(ContentHandle handle, bool blocking)
    {
        var loaded = ContentStore.Acquire(entry, typeof(T));
        handle.Held.Add(loaded);
        Result = (T)loaded.Asset;
        return true;
    }
}

/// <summary>Loads every asset of a label that can be a T, in catalogue order, calling back for each.</summary>
internal sealed class LabelLoadWork<T>(List<CatalogueEntry> entries, Action<T>? perAsset) : ContentWork<IReadOnlyList<T>>
{
    public override bool Advance(ContentHandle handle, bool blocking)
    {
        var results = new List<T>(entries.Count);
        try
        {
            foreach (var entry in entries)
            {
                var loaded = ContentStore.Acquire(entry, typeof(T));
                handle.Held.Add(loaded);
                var asset = (T)loaded.Asset;
                results.Add(asset);
                perAsset?.Invoke(asset);
            }
        }
        catch
        {
            // A label loads whole or not at all: give back what was taken.
            ContentStore.ReleaseHeld(handle);
            throw;
        }
        Result = results;
        return true;
    }
}

/// <summary>The bytes of a label not in the cache yet.</summary>
internal sealed class SizeWork(string label) : ContentWork<long>
{
    public override bool Advance(ContentHandle handle, bool blocking)
    {
        Result = ContentStore.MissingBytes(label);
        return true;
    }
}

/// <summary>A scene by key through the scene manager; needs frames, so a blocking wait cannot finish it.</summary>
internal sealed class SceneWork(string sceneName, LoadSceneMode mode, bool activateOnLoad, int priority) : ContentWork<Scene>
{
    private SceneLoadOperation? operation;

    public override bool CanBlock => false;

    public override float Percent => operation?.Progress ?? 0f;

    public SceneLoadOperation? Operation => operation;

    public override bool Advance(ContentHandle handle, bool blocking)
    {
        if (operation is null)
        {
            operation = SceneManager.LoadSceneAsync(sceneName, mode);
            operation.AllowSceneActivation = activateOnLoad;
            operation.Priority = priority;
        }
        if (!operation.IsDone) return false;
        Result = operation.Scene ?? throw new InvalidOperationException($"the scene '{sceneName}' did not load");
        return true;
    }
}

/// <summary>Makes an object from a registered template under a parent.</summary>
internal sealed class InstantiateWork(CatalogueEntry entry, Transform? parent) : ContentWork<GameObject>
{
    public override bool Advance(ContentHandle handle, bool blocking)
    {
        var made = ContentStore.BuildTemplate(entry, parent);
        Result = made;
        return true;
    }
}

/// <summary>A handle that failed before it began (a missing key, say).</summary>
internal sealed class FailedWork<T>(Exception error) : ContentWork<T>
{
    public override bool Advance(ContentHandle handle, bool blocking) => throw error;
}
