using Korvel.Engine.Platform;

namespace Korvel;

/// <summary>
/// A framework object holding resources that need explicit release. It disposes once; every live one is
/// disposed, newest first, when the application quits.
/// </summary>
public abstract class DisposableObject : FrameworkObject, IDisposable
{
    private static readonly List<DisposableObject> all = new();
    [StaticCache("the quit handler is hooked once: the quit event outlives the engine's resets")]
    private static bool initialized;

    private bool isDisposed;

    protected DisposableObject() => all.Add(this);

    /// <summary>Told when disposal runs; the object already reads as disposed.</summary>
    public event Action? OnDisposing;

    public bool IsDisposed => isDisposed;

    /// <summary>The live objects in order of construction.</summary>
    internal static IReadOnlyList<DisposableObject> Live => all;

    /// <summary>Registers the quit handler; runs once, before the first scene.</summary>
    public static void Initialize()
    {
        if (initialized) return;
        initialized = true;
        Application.Quitting += OnApplicationQuitting;
    }

    public virtual void Dispose()
    {
        if (isDisposed) return;
        all.Remove(this);
        isDisposed = true;
        try
        {
            OnDisposing?.Invoke();
            OnDisposed();
        }
        catch (Exception e)
        {
            // A failing subscriber skips the release hook; the object is disposed all the same.
            Debug.LogError(e.ToString());
        }
        finally
        {
            OnDisposing = null;
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>The release hook of subclasses; runs once, after the subscribers.</summary>
    protected virtual void OnDisposed()
    {
    }

    public virtual void ThrowIfDisposed()
    {
        if (isDisposed) throw new ObjectDisposedException(ToString());
    }

    protected T ThrowIfDisposed<T>(T passthrough)
    {
        ThrowIfDisposed();
        return passthrough;
    }

    protected TResult? ThrowIfDisposed<TResult>(Func<TResult>? passthrough)
    {
        ThrowIfDisposed();
        return passthrough is null ? default : passthrough();
    }

    protected TResult? ThrowIfDisposed<TArg, TResult>(Func<TArg, TResult>? passthrough, TArg arg)
    {
        ThrowIfDisposed();
        return passthrough is null ? default : passthrough(arg);
    }

    protected TResult? IfNotDisposedOrDefault<TResult>(TResult value) => isDisposed ? default : value;

    protected TResult? IfNotDisposedOrDefault<TResult>(Func<TResult>? getValue) =>
        isDisposed || getValue is null ? default : getValue();

    /// <summary>Disposes every live object, newest first; objects made meanwhile are disposed in turn.</summary>
    internal static void OnApplicationQuitting()
    {
        Application.Quitting -= OnApplicationQuitting;
        initialized = false;
        all.Reverse();
        while (all.Count > 0)
        {
            var next = all[0];
            all.RemoveAt(0);
            next?.Dispose();
        }
    }
}
