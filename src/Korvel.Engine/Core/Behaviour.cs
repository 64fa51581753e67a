using System.Collections;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Core;

/// <summary>
/// Base of every game component. Lifecycle: Awake once when first active, OnEnable after it, Start once before the
/// first update, then FixedUpdate / Update / LateUpdate while enabled; OnDisable and OnDestroy on the way out.
/// Only overridden callbacks are visited by the loop.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool registered;
    internal int updateIndex = -1;
    internal int fixedUpdateIndex = -1;
    internal int lateUpdateIndex = -1;
    internal bool pendingStart;

    private Hooks hooks;
    private static readonly Dictionary<Type, Hooks> hooksByType = new();

    /// <summary>Which of the callbacks the engine calls on every step a type overrides (the rest are empty).</summary>
    [Flags]
    internal enum Hooks : byte
    {
        Known = 1,
        AnimatorMove = 2,
        /// <summary>Any of the collision callbacks.</summary>
        Collision = 4,
        /// <summary>Any of the trigger callbacks.</summary>
        Trigger = 8,
    }

    /// <summary>Asked once per behaviour: the animators and the contacts ask for every behaviour every step.</summary>
    internal Hooks Overridden
    {
        get
        {
            if (hooks == 0) hooks = HooksOf(GetType());
            return hooks;
        }
    }

    private static Hooks HooksOf(Type type)
    {
        if (hooksByType.TryGetValue(type, out var found)) return found;
        found = Hooks.Known;
        if (Overrides(type, nameof(OnAnimatorMove), null)) found |= Hooks.AnimatorMove;
        if (Overrides(type, nameof(OnCollisionEnter), typeof(Collision)) || Overrides(type, nameof(OnCollisionStay), typeof(Collision))
            || Overrides(type, nameof(OnCollisionExit), typeof(Collision))) found |= Hooks.Collision;
        if (Overrides(type, nameof(OnTriggerEnter), typeof(Collider)) || Overrides(type, nameof(OnTriggerStay), typeof(Collider))
            || Overrides(type, nameof(OnTriggerExit), typeof(Collider))) found |= Hooks.Trigger;
        hooksByType[type] = found;
        return found;
    }

    private static bool Overrides(Type type, string name, Type? parameter)
    {
        var parameters = parameter is null ? Type.EmptyTypes : new[] { parameter };
        const System.Reflection.BindingFlags declared = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, declared, parameters);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (destroyed || !awoken || OwnerOrNull is not { ActiveInHierarchy: true }) return;
            if (value) Lifecycle.EnableBehaviour(this);
            else Lifecycle.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and on an active object: the state in which the loop calls it.</summary>
    public bool IsActiveAndEnabled => registered && !destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>After the animator has evaluated this step; an override takes over applying root motion.</summary>
    protected internal virtual void OnAnimatorMove() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    // ---- routines ----

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (destroyed || OwnerOrNull is not { ActiveInHierarchy: true })
        {
            Platform.Debug.LogWarning($"[{GetType().Name}] StartRoutine: the object is inactive or destroyed; the routine is not started");
            return Routine.Finished;
        }
        return RoutineScheduler.Start(this, routine);
    }

    /// <summary>
    /// Starts a run of a kept body (see <see cref="RoutinePool{T}"/>) on the routine object of its last run: scheduled
    /// as a new routine would be and allocating nothing. A run of it still going on is stopped first.
    /// </summary>
    public Routine StartRoutine(RoutineBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (destroyed || OwnerOrNull is not { ActiveInHierarchy: true })
        {
            Platform.Debug.LogWarning($"[{GetType().Name}] StartRoutine: the object is inactive or destroyed; the routine is not started");
            return Routine.Finished;
        }
        return RoutineScheduler.Start(this, body);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time, unless this component dies first.</summary>
    public Routine Invoke(Action action, float delaySeconds)
    {
        return StartRoutine(DelayedCall(action, delaySeconds));
    }

    private static IEnumerator DelayedCall(Action action, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        action();
    }

    internal override void ResetAfterClone()
    {
        awoken = false;
        started = false;
        registered = false;
        pendingStart = false;
        updateIndex = fixedUpdateIndex = lateUpdateIndex = -1;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Lifecycle.ActivateComponent(this);
        else if (registered) Lifecycle.DeactivateBehaviour(this);
        else RoutineScheduler.StopAll(this);
    }

    internal bool EnabledFlag => enabled;
}
