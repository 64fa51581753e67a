namespace Korvel.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object reads as dead: <see cref="IsAlive"/> is false and
/// the implicit bool test fails, so code can write <c>if (component)</c> the way the game logic expects.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;

    internal bool destroyed;
    internal bool destroyQueued;

    protected EngineObject()
    {
        InstanceId = nextInstanceId++;
    }

    public int InstanceId { get; private set; }

    public abstract string Name { get; set; }

    public bool IsAlive => !destroyed;

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        Loop.GameLoop.Destroyer.Queue(obj, delay);
    }

    /// <summary>Destroys the object now. Meant for teardown and tests; game code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.DestroyNow();
    }

    public static void DontDestroyOnLoad(EngineObject obj) => Scenes.SceneManager.DontDestroyOnLoad(obj);

    internal abstract void DestroyNow();

    internal void RenewInstanceId() => InstanceId = nextInstanceId++;

    public override string ToString() => destroyed ? $"{Name} (destroyed)" : Name;
}
