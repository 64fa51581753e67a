using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Loop;

/// <summary>
/// One frame: fixed steps (FixedUpdate, physics, fixed-step routines) for as much scaled time as has passed, then
/// Start for new components, Update, routines and awaited continuations, LateUpdate, end-of-frame routines,
/// destroys and scene changes. The backend draws after <see cref="Tick"/> returns.
/// </summary>
public static class GameLoop
{
    private static readonly Dictionary<Type, (bool update, bool fixedUpdate, bool lateUpdate)> overrides = new();
    private static readonly BehaviourList updateList = new(b => b.updateIndex, (b, i) => b.updateIndex = i);
    private static readonly BehaviourList fixedList = new(b => b.fixedUpdateIndex, (b, i) => b.fixedUpdateIndex = i);
    private static readonly BehaviourList lateList = new(b => b.lateUpdateIndex, (b, i) => b.lateUpdateIndex = i);
    private static readonly List<Behaviour> pendingStarts = new();
    private static readonly Action<Behaviour> callFixedUpdate = static b => b.InvokeFixedUpdate();
    private static readonly Action<Behaviour> callUpdate = static b => b.InvokeUpdate();
    private static readonly Action<Behaviour> callLateUpdate = static b => b.InvokeLateUpdate();
    private static double fixedAccumulator;

    internal static readonly Destroyer Destroyer = new();

    /// <summary>Runs once per fixed step after FixedUpdate: the physics world steps here.</summary>
    public static event Action<float>? PhysicsStep;

    /// <summary>Runs once per frame after LateUpdate (animation, tweens and UI layout hook in here).</summary>
    public static event Action? AfterLateUpdate;

    /// <summary>Runs once per frame before the fixed steps (input devices are read here).</summary>
    public static event Action? BeforeFrame;

    /// <summary>Engine modules with state of their own (physics, tweens, UI) clear it here.</summary>
    public static event Action? Resetting;

    /// <summary>Exceptions thrown by components during the last frames; tests assert it stays empty.</summary>
    public static List<Exception> UnhandledExceptions { get; } = new();

    public static bool InFrame { get; private set; }

    internal static bool InTeardown { get; private set; }

    public static int FixedStepsLastFrame { get; private set; }

    public static int UpdateCount => updateList.Count;

    /// <summary>Most fixed steps one frame may run; past it the frame's scaled time is cut so the clocks stay in step.</summary>
    public const int MaxFixedStepsPerFrame = 64;

    public static void Tick(double realSeconds)
    {
        if (InFrame) throw new InvalidOperationException("GameLoop.Tick is not re-entrant");
        InFrame = true;
        try
        {
            RunFrame(realSeconds);
        }
        finally
        {
            InFrame = false;
        }
    }

    private static void RunFrame(double realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        Time.RealtimeSinceStartup += realSeconds;
        float unscaled = (float)System.Math.Min(realSeconds, Time.MaximumDeltaTime);
        float scaled = unscaled * Time.TimeScale;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime += unscaled;
        Time.FrameCount++;

        BeforeFrame?.Invoke();
        RunPendingStarts();

        // Fixed steps follow scaled time; a stall cuts the frame's scaled time rather than dropping steps.
        fixedAccumulator += scaled;
        float fixedDt = Time.FixedDeltaTime;
        int steps = 0;
        if (fixedAccumulator > fixedDt * MaxFixedStepsPerFrame)
        {
            double excess = fixedAccumulator - fixedDt * MaxFixedStepsPerFrame;
            fixedAccumulator -= excess;
            scaled -= (float)excess;
        }
        while (fixedAccumulator >= fixedDt - 1e-7)
        {
            fixedAccumulator -= fixedDt;
            steps++;
            RunFixedStep(fixedDt);
        }
        FixedStepsLastFrame = steps;

        Time.FrameDeltaTime = scaled;
        Time.FrameTime += scaled;
        Time.SmoothDeltaTime += (scaled - Time.SmoothDeltaTime) * 0.2f;

        RunPendingStarts();
        updateList.ForEach(callUpdate);
        RoutineScheduler.RunUpdatePhase();
        LoopSynchronizationContext.Instance.Pump();
        Awaiters.RunUpdatePhase();
        lateList.ForEach(callLateUpdate);
        AfterLateUpdate?.Invoke();
        RoutineScheduler.RunEndOfFramePhase();
        Awaiters.RunEndOfFramePhase();
        Destroyer.ProcessDue();
        SceneManager.ProcessPending();
    }

    private static void RunFixedStep(float fixedDt)
    {
        Time.InFixedTimeStep = true;
        try
        {
            Time.FixedTime += fixedDt;
            Time.FixedUnscaledTime += fixedDt;
            RunPendingStarts();
            fixedList.ForEach(callFixedUpdate);
            PhysicsStep?.Invoke(fixedDt);
            RoutineScheduler.RunFixedPhase();
            Awaiters.RunFixedPhase();
        }
        finally
        {
            Time.InFixedTimeStep = false;
        }
    }

    private static void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        // Start may create components that need a Start of their own: loop until none are left.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.pendingStart = false;
            if (b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            Lifecycle.Safe(b, static x => x.InvokeStart(), "Start");
        }
        pendingStarts.Clear();
    }

    internal static void Register(Behaviour b)
    {
        var (update, fixedUpdate, lateUpdate) = OverridesOf(b.GetType());
        if (update) updateList.Add(b);
        if (fixedUpdate) fixedList.Add(b);
        if (lateUpdate) lateList.Add(b);
        if (!b.started && !b.pendingStart)
        {
            b.pendingStart = true;
            pendingStarts.Add(b);
        }
    }

    internal static void Unregister(Behaviour b)
    {
        updateList.Remove(b);
        fixedList.Remove(b);
        lateList.Remove(b);
    }

    private static (bool, bool, bool) OverridesOf(Type type)
    {
        if (overrides.TryGetValue(type, out var found)) return found;
        found = (Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
        overrides[type] = found;
        return found;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }

    internal static void ReportException(Exception e)
    {
        if (UnhandledExceptions.Count < 100) UnhandledExceptions.Add(e);
    }

    /// <summary>Tells every component the application is quitting.</summary>
    public static void NotifyQuit()
    {
        foreach (var go in GameObject.AllObjects(includeInactive: true).ToArray())
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour b && b.awoken) Lifecycle.Safe(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
    }

    /// <summary>Back to a clean engine: no objects, no routines, clock at zero. Hosts and tests call it.</summary>
    public static void Reset()
    {
        InTeardown = true;
        try
        {
            SceneManager.Reset();
            Destroyer.Clear();
            RoutineScheduler.Reset();
            Awaiters.Reset();
            LoopSynchronizationContext.Instance.Clear();
            Lifecycle.Reset();
            updateList.Clear();
            fixedList.Clear();
            lateList.Clear();
            pendingStarts.Clear();
            fixedAccumulator = 0;
            Time.Reset();
            UnhandledExceptions.Clear();
            FixedStepsLastFrame = 0;
            Resetting?.Invoke();
        }
        finally
        {
            InTeardown = false;
        }
    }
}
