using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Scenes;

/// <summary>
/// Scenes are registered by name with a builder that creates their root objects. A single-mode load replaces every
/// loaded scene except the keep-across-scenes one. Loads asked for during a frame happen at the end of that frame.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> loaded = new();
    private static readonly List<SceneLoadOperation> pending = new();
    private static Scene persistent = new(PersistentSceneName);
    private static Scene? active;
    private static Scene? building;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    public static int SceneCount => loaded.Count;

    /// <summary>The scene new objects go into: the one being built, else the active one.</summary>
    internal static Scene SceneForNewObjects
    {
        get
        {
            if (building is not null) return building;
            if (active is null)
            {
                active = new Scene("Untitled");
                loaded.Add(active);
            }
            return active;
        }
    }

    public static Scene PersistentScene => persistent;

    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = builder;
    }

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Forgets a scene's builder; false when there was none.</summary>
    public static bool Unregister(string name) => builders.Remove(name);

    public static IEnumerable<string> RegisteredNames => builders.Keys;

    public static Scene GetActiveScene() => SceneForNewObjects;

    public static bool SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene)) return false;
        var previous = active;
        active = scene;
        if (previous != scene) ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public static Scene GetSceneAt(int index) => loaded[index];

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded)
            if (s.Name == name) return s;
        return null;
    }

    internal static IEnumerable<Scene> AllScenesIncludingPersistent()
    {
        foreach (var s in loaded.ToArray()) yield return s;
        yield return persistent;
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null || !go) return;
        var root = go.Transform.Root.GameObject;
        if (root.scene == persistent) return;
        root.scene?.RemoveRoot(root);
        root.SetSceneRecursive(persistent);
        persistent.AddRoot(root);
    }

    /// <summary>Loads a scene. Called between frames it loads at once; called during a frame it loads when the frame ends.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            Debug.LogError($"[SceneManager] LoadScene: no scene named '{name}' is registered; nothing is loaded");
            return;
        }
        if (GameLoop.InFrame)
        {
            var op = new SceneLoadOperation(name, mode, isUnload: false) { Progress = 0.9f };
            pending.Add(op);
            return;
        }
        LoadNow(name, mode);
    }

    /// <summary>Loads over a few frames with progress, holding at 0.9 while activation is not allowed.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(name, mode, isUnload: false);
        if (!builders.ContainsKey(name))
        {
            Debug.LogError($"[SceneManager] LoadSceneAsync: no scene named '{name}' is registered; nothing is loaded");
            op.Finish();
            return op;
        }
        pending.Add(op);
        return op;
    }

    public static SceneLoadOperation UnloadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, LoadSceneMode.Additive, isUnload: true);
        pending.Add(op);
        return op;
    }

    public static SceneLoadOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.Name);

    /// <summary>Advances pending loads; the loop calls this once at the end of each frame.</summary>
    internal static void ProcessPending()
    {
        if (pending.Count == 0) return;
        foreach (var op in pending.ToArray())
        {
            op.FramesWaited++;
            if (op.IsUnload)
            {
                var scene = GetSceneByName(op.SceneName);
                if (scene is not null) Unload(scene);
                pending.Remove(op);
                op.Finish();
                continue;
            }
            if (op.Progress < 0.9f)
            {
                op.Progress = op.FramesWaited >= 2 ? 0.9f : 0.45f;
                if (op.Progress < 0.9f) continue;
            }
            if (!op.AllowSceneActivation) continue;
            pending.Remove(op);
            op.Scene = LoadNow(op.SceneName, op.Mode);
            op.Finish();
        }
    }

    internal static bool HasPending => pending.Count > 0;

    private static Scene LoadNow(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray()) Unload(old);
            active = null;
        }
        var scene = new Scene(name);
        loaded.Add(scene);
        var previousActive = active;
        if (mode == LoadSceneMode.Single || active is null) active = scene;

        building = scene;
        Lifecycle.BeginBatch();
        try { builders[name](scene); }
        catch (Exception e)
        {
            Debug.LogError($"[SceneManager] LoadScene: building '{name}' failed: {e}");
            // A scene that failed to build is a failed run, as a component that throws is.
            Loop.GameLoop.ReportException(e);
        }
        finally
        {
            building = null;
            Lifecycle.EndBatch();
        }
        if (active != previousActive) ActiveSceneChanged?.Invoke(previousActive, scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) EngineObject.DestroyImmediate(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Destroys every scene, the persistent one included, and forgets pending loads. Registered builders stay.</summary>
    internal static void Reset()
    {
        foreach (var s in loaded.ToArray())
            foreach (var root in s.Roots.ToArray()) EngineObject.DestroyImmediate(root);
        foreach (var root in persistent.Roots.ToArray()) EngineObject.DestroyImmediate(root);
        loaded.Clear();
        pending.Clear();
        persistent = new Scene(PersistentSceneName);
        active = null;
        building = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }
}
