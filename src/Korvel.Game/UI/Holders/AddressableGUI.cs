/*
 * Makes, hands out and destroys one window built from a content key. GetInstance calls
 * CreateInstance when no window exists; that loads the template, keeps its handle and calls
 * DidSpawn. DestroyInstance undoes this, and OnDestroy calls it.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;

namespace Korvel.UI.Holders;

/// <summary>
/// Owns exactly one window made from a template under its own transform: made on first use, destroyed with the
/// holder. Unlike the factory it calls no Init; <see cref="DidSpawn"/> does what the held window needs.
/// </summary>
public abstract class AddressableGUI<T> : Behaviour where T : Behaviour
{
    private RectTransform? cachedTransform;

    /// <summary>
    /// Keyed by object identity; the handle is kept so that DestroyInstance can release it.
    /// </summary>
    public readonly Dictionary<GameObject, ContentHandle<GameObject>> addressableHandles = new(ReferenceEqualityComparer.Instance);

    /// <summary>The held window's template key.</summary>
    public string? addressable;

    public T? spawned;

    public RectTransform transform => cachedTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected virtual void DidSpawn(T spawnedWindow) { }

    protected virtual void WillDestroy(T spawnedWindow) { }

    public void CreateInstance()
    {
        if (DoesInstanceExist()) return;
        if (addressable is not null && ContentStore.IsValidKey(addressable))
        {
            var handle = ContentStore.InstantiateAsync(addressable, transform.Transform);
            // Blocks until loading ends, so callers have the result when CreateInstance returns.
            handle.WaitForCompletion();
            if (handle.Status == ContentStatus.Succeeded && handle.Result is { } root && root)
            {
                addressableHandles[root] = handle;
                spawned = root.GetComponent<T>();
                if (spawned is not null) DidSpawn(spawned);
                return;
            }
            Debug.LogWarning($"[AddressableGUI] CreateInstance: making '{addressable}' failed: {handle.OperationException?.Message}");
        }
        // Reached with a null or invalid key as well as after a failed load.
        Debug.LogError($"[AddressableGUI] CreateInstance: no window could be made from '{addressable}' for {typeof(T).Name}");
    }

    /// <summary>
    /// Returns null when creation fails; the next call then tries again.
    /// </summary>
    public T? GetInstance()
    {
        if (!DoesInstanceExist()) CreateInstance();
        return DoesInstanceExist() ? spawned : null;
    }

    /// <summary>
    /// A reference that is set but converts to false counts as no window, so GetInstance makes
    /// another.
    /// </summary>
    public bool DoesInstanceExist() => spawned is not null && spawned;

    public void DestroyInstance()
    {
        if (!DoesInstanceExist()) return;
        var window = spawned!;
        // The hook runs first, while the window and its handle are still intact.
        WillDestroy(window);
        var root = window.GameObject;
        if (addressableHandles.Remove(root, out var handle) && handle.IsValid) handle.Release();
        Destroy(root);
        spawned = null;
    }

    /// <summary>
    /// An override in a derived holder must call this one, or the window and its handle are not
    /// released here.
    /// </summary>
    protected override void OnDestroy() => DestroyInstance();
}
