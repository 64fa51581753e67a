using System.Runtime.CompilerServices;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Content;

public enum ContentStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>Bytes of a download: the whole and how much is in the cache so far.</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes, bool IsDone)
{
    /// <summary>0..1; 1 when there is nothing to download.</summary>
    public float Percent => TotalBytes <= 0 ? (IsDone ? 1f : 0f) : (float)DownloadedBytes / TotalBytes;
}

/// <summary>
/// A load, download or size query of the content store. It is done once, succeeds or fails, and holds its assets
/// until <see cref="Release"/>; yield it in a routine or await it (the result comes back on the loop, a failure as
/// a null result with <see cref="OperationException"/> set).
/// </summary>
public abstract class ContentHandle : IYieldInstruction
{
    internal readonly List<LoadedAsset> Held = new();

    private protected ContentHandle(string debugName)
    {
        DebugName = debugName;
    }

    public string DebugName { get; }

    public bool IsDone { get; private protected set; }

    public ContentStatus Status { get; private protected set; }

    public Exception? OperationException { get; private protected set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>Releases still needed before the handle lets go (1, plus one per <see cref="ContentStore.Acquire"/>).</summary>
    public int ReferenceCount { get; internal set; } = 1;

    /// <summary>What releasing undoes besides the assets (destroying a made object, unloading a scene).</summary>
    internal Action? ReleaseAction { get; set; }

    public virtual float PercentComplete => IsDone ? 1f : 0f;

    public virtual DownloadStatus GetDownloadStatus() => new(0, 0, IsDone);

    bool IYieldInstruction.KeepWaiting => !IsDone && IsValid;

    /// <summary>Lets go of what the handle holds; the last release of an asset unloads it.</summary>
    public void Release() => ContentStore.Release(this);

    /// <summary>Finishes the operation now, blocking the frame.</summary>
    public void WaitForCompletion()
    {
        while (!IsDone && IsValid)
            if (!Advance(blocking: true)) break;
        if (!IsDone && IsValid)
            Platform.Debug.LogWarning($"[ContentHandle] WaitForCompletion: {DebugName} needs frames to finish (a scene load); await it or yield it instead");
    }

    /// <summary>Moves the operation on; returns false when it cannot move on right now.</summary>
    internal abstract bool Advance(bool blocking);

    internal virtual void Cancel() { }

    internal abstract void Fail(Exception error);
}

public sealed class ContentHandle<T> : ContentHandle
{
    private readonly TaskCompletionSource<T?> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ContentWork<T> work;
    private readonly List<Action<ContentHandle<T>>> completed = new();

    internal ContentHandle(string debugName, ContentWork<T> work) : base(debugName)
    {
        this.work = work;
    }

    public T? Result { get; private set; }

    /// <summary>Completes with the result (null on failure); never faults.</summary>
    public Task<T?> Task => completion.Task;

    public TaskAwaiter<T?> GetAwaiter() => completion.Task.GetAwaiter();

    /// <summary>Runs when the operation is done (at once when it already is).</summary>
    public event Action<ContentHandle<T>> Completed
    {
        add { if (IsDone) value(this); else completed.Add(value); }
        remove => completed.Remove(value);
    }

    public override float PercentComplete => IsDone ? 1f : work.Percent;

    public override DownloadStatus GetDownloadStatus() => work.Download(IsDone);

    /// <summary>Finishes now and returns the result.</summary>
    public new T? WaitForCompletion()
    {
        base.WaitForCompletion();
        return Result;
    }

    internal override bool Advance(bool blocking)
    {
        if (IsDone) return false;
        bool finished;
        try
        {
            finished = work.Advance(this, blocking);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail(e);
            return false;
        }
        if (!finished) return work.CanBlock || !blocking;
        Finish(work.Result, null);
        return false;
    }

    internal override void Cancel() => work.Cancel();

    internal override void Fail(Exception error) => Finish(default, error);

    private void Finish(T? result, Exception? error)
    {
        if (IsDone) return;
        IsDone = true;
        Result = error is null ? result : default;
        Status = error is null ? ContentStatus.Succeeded : ContentStatus.Failed;
        OperationException = error;
        foreach (var callback in completed.ToArray())
        {
            try { callback(this); }
            catch (Exception e) { Platform.Debug.LogError($"[ContentStore] Completed: a callback of {DebugName} failed: {e}"); }
        }
        completed.Clear();
        completion.TrySetResult(Result);
    }
}

/// <summary>The steps of one operation behind a handle.</summary>
internal abstract class ContentWork<T>
{
    public T? Result { get; protected set; }

    public virtual float Percent => 0f;

    /// <summary>Whether a blocking wait can finish it (scene loads need frames).</summary>
    public virtual bool CanBlock => true;

    public virtual DownloadStatus Download(bool done) => new(0, 0, done);

    /// <summary>Does the next piece of work; true when finished. Throws on failure.</summary>
    public abstract bool Advance(ContentHandle handle, bool blocking);

    public virtual void Cancel() { }
}
