/*
 * Describes to the replay recorder which transforms belong to an object and switches that object's
 * own motion off during playback. Each subclass caches its components and their state in
 * OnCreated, run from Awake, so the cache exists before ReplayManager collects the recordables in
 * its Start. ReplayManager then gives each recordable its range in the shared transform array
 * through InitializeForRecording and calls the recording and replay hooks. OnReplayStarted
 * silences animation or physics that would compete with the replayed poses, and ExitReplayMode
 * puts the cached values back.
 */
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;

namespace Korvel.Presentation;

/// <summary>
/// Marks its object for the instant replay's recording and knows what to switch off while the object is replayed.
/// The recorder takes every transform under each recordable; the collections below decide the replay mode.
/// </summary>
public abstract class RecordableBehaviour : Behaviour
{
    public bool recordThisObject = true;
    public bool recordAllChildTransforms = true;
    /// <summary>
    /// ReplayManager passes this value back into InitializeForRecording, so an index set before
    /// collection survives and -1 stays -1.
    /// </summary>
    public int playerIndex = -1;
    public int transformStartIndex = -1;
    public int transformCount;
    public bool isInitialized;

    public bool IsRecording => ReplayManager.instance is { IsRecording: true };
    public int PlayerIndex => playerIndex;
    public int TransformCount => transformCount;
    public int TransformStartIndex => transformStartIndex;
    public bool RecordThisObject => recordThisObject;

    protected override void Awake() => OnCreated();

    /// <summary>
    /// True here says only that a recorder exists; the transform range stays at -1 and 0 until
    /// InitializeForRecording runs.
    /// </summary>
    protected override void Start() => isInitialized = ReplayManager.instance is not null;

    /// <summary>Runs when the component is created: each collection caches what it switches.</summary>
    protected virtual void OnCreated() { }

    /// <summary>
    /// The range is contiguous in the recorder's array: if the first recordable has 20 transforms
    /// it gets start 0 and count 20, and the next starts at 20. Within one frame's samples, local
    /// transform i sits at startIdx + i.
    /// </summary>
    public virtual void InitializeForRecording(int index, int startIdx, int count)
    {
        playerIndex = index;
        transformStartIndex = startIdx;
        transformCount = count;
        isInitialized = true;
    }

    public virtual Transform GetRootTransform() => Transform;

    public virtual bool ShouldRecordAllChildren() => recordAllChildTransforms;

    public virtual void OnRecordingStarted() { }

    public virtual void OnRecordingStopped() { }

    public virtual void OnReplayStarted() { }

    public virtual void OnReplayStopped() { }

    /// <summary>
    /// An override that restores state has to call OnReplayStopped itself, or that hook no longer
    /// runs on exit.
    /// </summary>
    public virtual void ExitReplayMode() => OnReplayStopped();

    public Transform? GetTransformByLocalIndex(int index) => null;
}

/// <summary>A player and his skeleton: the animators, rigid bodies and (by choice) colliders stop while he is replayed.</summary>
public sealed class PlayerReplayCollection : RecordableBehaviour
{
    public bool disableAnimatorDuringReplay = true;
    public bool disableRigidbodyDuringReplay = true;
    /// <summary>
    /// Also read in OnCreated: the colliders are cached only if this is already true then, and with
    /// an empty list both replay loops over them do nothing.
    /// </summary>
    public bool disableCollidersDuringReplay;

    public readonly List<Transform> TrackedTransforms = new();
    public Animator? animController;
    /// <summary>
    /// The flag beside each component is its state at creation, not at the start of a replay, so
    /// leaving a replay undoes any change made in between.
    /// </summary>
    private readonly List<(Animator animator, bool enabled)> animators = new();
    private readonly List<(Rigidbody body, bool kinematic)> bodies = new();
    private readonly List<(Collider collider, bool enabled)> colliders = new();

    protected override void OnCreated()
    {
        AddSubtree(Transform);
        animController = GetComponentInChildren<Animator>(true);
        foreach (var animator in GetComponentsInChildren<Animator>(true)) animators.Add((animator, animator.Enabled));
        foreach (var body in GetComponentsInChildren<Rigidbody>(true)) bodies.Add((body, body.IsKinematic));
        if (disableCollidersDuringReplay)
            foreach (var collider in GetComponentsInChildren<Collider>(true)) colliders.Add((collider, collider.Enabled));
    }

    /// <summary>
    /// Depth first, parent before children, the same order as the recorder's own walk, so positions
    /// here match the local indices of the range while the hierarchy is unchanged.
    /// </summary>
    private void AddSubtree(Transform t)
    {
        TrackedTransforms.Add(t);
        for (int i = 0; i < t.ChildCount; i++) AddSubtree(t.GetChild(i));
    }

    public override void OnReplayStarted()
    {
        if (disableAnimatorDuringReplay)
            foreach (var (animator, _) in animators) if (animator.IsAlive) animator.Enabled = false;
        // A kinematic body is not driven by forces or gravity, so the simulation doesn't pull it
        // away from the pose the recorder sets.
        if (disableRigidbodyDuringReplay)
            foreach (var (body, _) in bodies) if (body.IsAlive) body.IsKinematic = true;
        if (disableCollidersDuringReplay)
            foreach (var (collider, _) in colliders) if (collider.IsAlive) collider.Enabled = false;
    }

    public override void ExitReplayMode()
    {
        if (animController is { IsAlive: true } controller) controller.Enabled = true;
        // The cached state is applied last, so an animator that was disabled at creation ends
        // disabled.
        foreach (var (animator, enabled) in animators) if (animator.IsAlive) animator.Enabled = enabled;
        foreach (var (body, kinematic) in bodies) if (body.IsAlive) body.IsKinematic = kinematic;
        foreach (var (collider, enabled) in colliders) if (collider.IsAlive) collider.Enabled = enabled;
        // Stopped before the hook, so a routine started from OnReplayStopped would survive.
        StopAllRoutines();
        OnReplayStopped();
    }
}

/// <summary>A thrown or kicked object: its own transform only, its physics frozen while replayed.</summary>
public sealed class ProjectileReplayCollection : RecordableBehaviour
{
    public bool freezePhysicsDuringReplay = true;

    // Kept for scenes that give the ball trails; this engine draws none yet, so there is nothing to switch.
    public bool disableTrailsDuringReplay = true;

    private Rigidbody? body;
    private bool bodyWasKinematic;

    protected override void OnCreated()
    {
        recordAllChildTransforms = false;
        body = GetComponent<Rigidbody>();
        // Without a rigid body this is false and never applied, since both replay methods check
        // the body first.
        bodyWasKinematic = body?.IsKinematic ?? false;
    }

    public override void OnReplayStarted()
    {
        if (freezePhysicsDuringReplay && body is { IsAlive: true }) body.IsKinematic = true;
    }

    public override void ExitReplayMode()
    {
        OnReplayStopped();
        // Restored whatever freezePhysicsDuringReplay says, and after the hook, which therefore
        // still sees the body frozen.
        if (body is { IsAlive: true }) body.IsKinematic = bodyWasKinematic;
    }
}

/// <summary>The broadcast camera: its own transform, skipped while the replay's free camera flies it.</summary>
public sealed class CameraReplayCollection : RecordableBehaviour
{
    public bool recordFieldOfView;
    public bool skipDuringFlyCam = true;

    private Camera? cameraComponent;
    private float fieldOfView;

    protected override void OnCreated()
    {
        recordAllChildTransforms = false;
        cameraComponent = GetComponent<Camera>();
        fieldOfView = cameraComponent?.FieldOfView ?? 0f;
    }

    public override bool ShouldRecordAllChildren() => false;

    public override void ExitReplayMode()
    {
        OnReplayStopped();
        // Samples hold only position and rotation, so the field of view is not replayed; this
        // returns it to its value at creation.
        if (recordFieldOfView && cameraComponent is { IsAlive: true } camera) camera.FieldOfView = fieldOfView;
    }
}

/// <summary>Any other single object: its own transform, its rigid body frozen while replayed.</summary>
public sealed class SingleTransformReplayCollection : RecordableBehaviour
{
    public bool disablePhysicsDuringReplay = true;

    public readonly List<Transform> TrackedTransforms = new(1);
    private Rigidbody? body;
    private bool bodyWasKinematic;

    protected override void OnCreated()
    {
        TrackedTransforms.Add(Transform);
        recordAllChildTransforms = false;
        body = GetComponent<Rigidbody>();
        bodyWasKinematic = body?.IsKinematic ?? false;
    }

    public override bool ShouldRecordAllChildren() => false;

    public override void OnReplayStarted()
    {
        if (disablePhysicsDuringReplay && body is { IsAlive: true }) body.IsKinematic = true;
    }

    public override void ExitReplayMode()
    {
        OnReplayStopped();
        if (body is { IsAlive: true }) body.IsKinematic = bodyWasKinematic;
    }
}
