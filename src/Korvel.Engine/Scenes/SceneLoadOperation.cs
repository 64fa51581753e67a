/*
 * Carries the state of one scene load or unload from the code that runs it to the code that waits
 * for it. Waiters can yield it in a routine, subscribe to Completed or await it; Finish marks it
 * done, then runs the callbacks, followed by the awaiting continuations.
 */
using System.Runtime.CompilerServices;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Scenes;

/// <summary>An asynchronous scene load or unload: progress 0..1, optional held activation, awaitable and yieldable.</summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    private readonly List<Action<SceneLoadOperation>> completed = new();
    private Action? continuation;

    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    /// <summary>0..0.9 while loading; stays at 0.9 while activation is held; 1 once done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>When false the load stops at 0.9 and waits; setting it true lets the scene activate.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public int Priority { get; set; }

    public Scene? Scene { get; internal set; }

    internal int FramesWaited { get; set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    public event Action<SceneLoadOperation> Completed
    {
        // Subscribing after the end calls the handler at once, so a late subscriber still hears of
        // it.
        add { if (IsDone) value(this); else completed.Add(value); }
        remove => completed.Remove(value);
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        // IsDone is already true here, so a handler added by a callback runs at once; the copy
        // lets callbacks unsubscribe while the loop runs.
        foreach (var callback in completed.ToArray()) callback(this);
        completed.Clear();
        var c = continuation;
        continuation = null;
        c?.Invoke();
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter : INotifyCompletion
    {
        private readonly SceneLoadOperation operation;

        internal Awaiter(SceneLoadOperation operation) => this.operation = operation;

        public bool IsCompleted => operation.IsDone;

        public void OnCompleted(Action continuation)
        {
            if (operation.IsDone) { continuation(); return; }
            var previous = operation.continuation;
            // One field holds the continuations of several awaits by chaining them, so they run in
            // the order they were registered, inside Finish.
            operation.continuation = previous is null ? continuation : () => { previous(); continuation(); };
        }

        public Scene? GetResult() => operation.Scene;
    }
}
