using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Engine.UI;

/// <summary>
/// Window templates: C# builders registered by key. Instantiating one runs its builder under the parent, so every
/// instance is a fresh tree whose references the builder has bound. Builders build inside one batch: Awake and
/// OnEnable of the new components run after the whole tree exists.
/// </summary>
public static class UiTemplates
{
    private static readonly Dictionary<string, Func<RectTransform, GameObject>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a key; the builder makes the window under the given parent and returns its root.</summary>
    public static void Register(string key, Func<RectTransform, GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(builder);
        builders[key] = builder;
    }

    public static bool IsRegistered(string key) => builders.ContainsKey(key);

    public static IEnumerable<string> Keys => builders.Keys;

    /// <summary>A new window from the template, or null (with an error logged) when the key is unknown or the builder fails.</summary>
    public static GameObject? Instantiate(string key, RectTransform parent)
    {
        if (!builders.TryGetValue(key, out var builder))
        {
            Debug.LogError($"[UiTemplates] Instantiate: no template '{key}'; nothing is made");
            return null;
        }
        Lifecycle.BeginBatch();
        try
        {
            var root = builder(parent);
            if (root.Transform.Parent != parent.Transform) root.Transform.SetParent(parent.Transform, false);
            return root;
        }
        catch (Exception e)
        {
            Debug.LogError($"[UiTemplates] Instantiate: template '{key}' failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    /// <summary>The component <typeparamref name="T"/> on the root of a new window, or null.</summary>
    public static T? Instantiate<T>(string key, RectTransform parent) where T : class
    {
        var root = Instantiate(key, parent);
        if (root is null) return null;
        var component = root.GetComponent<T>();
        if (component is null) Debug.LogError($"[UiTemplates] Instantiate: template '{key}' has no {typeof(T).Name} on its root");
        return component;
    }

    internal static void Clear() => builders.Clear();
}
