using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Loop;

/// <summary>
/// One frame, phase by phase in the order <see cref="LoopPhase"/> lists: input, then fixed steps (FixedUpdate,
/// animation, physics, fixed-step routines) for as much scaled time as has passed, then Update and routines,
/// LateUpdate, tweens, UI layout, audio, end of frame. The host draws after <see cref="Tick"/> returns, between
/// <see cref="BeginRender"/> and <see cref="EndRender"/>.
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
    private static readonly List<Action>[] systems = CreateSystemLists();
    private static double fixedAccumulator;
    private static bool rendering;

    internal static readonly Destroyer Destroyer = new();

    /// <summary>The engine's own systems, each in its phase; the game's join theirs with <see cref="AddSystem"/>.</summary>
    static GameLoop()
    {
        AddSystem(LoopPhase.Input, Input.InputSystem.Update);
        AddSystem(LoopPhase.Content, Content.ContentStore.Pump);
        AddSystem(LoopPhase.Animation, Animation.AnimationSystem.Step);
        AddSystem(LoopPhase.Physics, Physics.PhysicsWorld.FixedStep);
        AddSystem(LoopPhase.Tweens, Tweening.Tweens.Update);
        AddSystem(LoopPhase.UiLayout, UI.UiSystem.LateFrame);
        AddSystem(LoopPhase.Audio, Audio.AudioEngine.Update);
    }

    /// <summary>Every phase in the order it runs.</summary>
    public static IReadOnlyList<LoopPhase> Phases { get; } = Enum.GetValues<LoopPhase>();

    /// <summary>Engine modules with state of their own (physics, tweens, UI) clear it here.</summary>
    public static event Action? Resetting;

    /// <summary>Exceptions thrown by components during the last frames; tests assert it stays empty.</summary>
    public static List<Exception> UnhandledExceptions { get; } = new();

    public static bool InFrame { get; private set; }

    /// <summary>True while <see cref="Reset"/> destroys everything: an object torn down then leaves no scene behind to clean up after.</summary>
    public static bool InTeardown { get; private set; }

    public static int FixedStepsLastFrame { get; private set; }

    /// <summary>
    /// Whether each fixed step notes the poses a draw blends between (<see cref="BeginRender"/>). A host that never
    /// draws (the headless game) turns it off: nothing but the draw reads them.
    /// </summary>
    public static bool NotesPosesForDraw { get; set; } = true;

    public static int UpdateCount => updateList.Count;

    /// <summary>Most fixed steps one frame may run; past it the frame's scaled time is cut so the clocks stay in step.</summary>
    public const int MaxFixedStepsPerFrame = 64;

    /// <summary>Runs <paramref name="system"/> in <paramref name="phase"/> every frame (every fixed step for the fixed-step phases), after the systems already there.</summary>
    public static void AddSystem(LoopPhase phase, Action system)
    {
        ArgumentNullException.ThrowIfNull(system);
        var list = systems[(int)phase];
        if (!list.Contains(system)) list.Add(system);
    }

    public static void RemoveSystem(LoopPhase phase, Action system) => systems[(int)phase].Remove(system);

    private static List<Action>[] CreateSystemLists()
    {
        var lists = new List<Action>[Enum.GetValues<LoopPhase>().Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<Action>();
        return lists;
    }

    private static void RunSystems(LoopPhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i]();
    }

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

        RunSystems(LoopPhase.Input);
        RunSystems(LoopPhase.InputActions);
        RunSystems(LoopPhase.Content);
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
        Time.FixedStepFraction = fixedDt > 0f ? (float)System.Math.Clamp(fixedAccumulator / fixedDt, 0.0, 1.0) : 0f;

        Time.FrameDeltaTime = scaled;
        Time.AdvanceFrameTime(scaled);
        Time.SmoothDeltaTime += (scaled - Time.SmoothDeltaTime) * 0.2f;

        RunPendingStarts();
        updateList.ForEach(callUpdate);
        RoutineScheduler.RunUpdatePhase();
        LoopSynchronizationContext.Instance.Pump();
        Awaiters.RunUpdatePhase();
        RunSystems(LoopPhase.Update);
        lateList.ForEach(callLateUpdate);
        RunSystems(LoopPhase.LateUpdate);
        RunSystems(LoopPhase.Tweens);
        RunSystems(LoopPhase.UiLayout);
        RunSystems(LoopPhase.Audio);
        RoutineScheduler.RunEndOfFramePhase();
        Awaiters.RunEndOfFramePhase();
        Destroyer.ProcessDue();
        SceneManager.ProcessPending();
        RunSystems(LoopPhase.EndOfFrame);
    }

    private static void RunFixedStep(float fixedDt)
    {
        Time.InFixedTimeStep = true;
        try
        {
            Time.AdvanceFixedTime(fixedDt);
            Time.FixedUnscaledTime += fixedDt;
            RoutineScheduler.BeginStep();
            RunPendingStarts();
            fixedList.ForEach(callFixedUpdate);
            RunSystems(LoopPhase.FixedUpdate);
            // Poses from here to the end of the physics phase are simulated motion, which the renderer blends;
            // anything that moved a body before (or after) is a teleport, which it shows as it is.
            if (NotesPosesForDraw) Rendering.RenderInterpolation.BeginStep();
            // A held step (the match waiting for a window) moves no body and poses only the presentation's animators:
            // contacts resolved meanwhile would leave the players a hair from where a match with nothing shown has them.
            if (!StepRoutines.HeldThisStep)
            {
                RunSystems(LoopPhase.Animation);
                RunSystems(LoopPhase.Physics);
            }
            else Animation.AnimationSystem.StepWhileHeld();
            if (NotesPosesForDraw) Rendering.RenderInterpolation.EndStep();
            RoutineScheduler.RunFixedPhase();
            Awaiters.RunFixedPhase();
            RunSystems(LoopPhase.FixedRoutines);
        }
        finally
        {
            Time.InFixedTimeStep = false;
        }
    }

    /// <summary>
    /// Before the host draws: every body and animated root takes the pose between its last two fixed steps that
    /// <see cref="Time.FixedStepFraction"/> says, then the render-phase systems run. <see cref="EndRender"/> puts
    /// the simulated poses back, so game code never sees a blended pose.
    /// </summary>
    public static void BeginRender()
    {
        if (rendering) throw new InvalidOperationException("GameLoop.BeginRender: the last render has not ended");
        rendering = true;
        Rendering.RenderInterpolation.Apply(Time.FixedStepFraction);
        RunSystems(LoopPhase.Render);
    }

    public static void EndRender()
    {
        if (!rendering) return;
        rendering = false;
        Rendering.RenderInterpolation.Restore();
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
            EndRender();
            Rendering.RenderInterpolation.Reset();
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
