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

    /// <summary>Whether the type overrides <see cref="OnAnimatorMove"/>: 0 not asked yet, 1 yes, 2 no.</summary>
    internal byte animatorMoveOverride;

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
