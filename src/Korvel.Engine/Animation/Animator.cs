using System.Numerics;
using Korvel.Engine.Core;
using Hooks = Korvel.Engine.Core.Behaviour.Hooks;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object, once per physics step: advances the
/// states, takes transitions, fires clip events, poses the bones (layers blended by weight and mask, then the head
/// look-at), and hands the clip's root motion to <see cref="Behaviour.OnAnimatorMove"/> overrides on the object
/// or, when none exists, applies it itself (as velocity on a dynamic body, else to the transform).
/// </summary>
public sealed class Animator : Behaviour, IDeferredPose
{
    private AnimatorController? controller;
    private int builtVersion = -1;
    // Each animator's own, made again for a copy (a copy that shared them would reset the original's values).
    private ParameterSet parameters = new();
    private LayerPlayback[] layers = Array.Empty<LayerPlayback>();
    private Dictionary<int, AnimatorState>[] stateLookup = Array.Empty<Dictionary<int, AnimatorState>>();
    // The layer whose ways out are being tested from a settled state: each notes what holds it shut.
    private LayerPlayback? shutting;
    private Transform?[] bones = Array.Empty<Transform?>();
    private PosePool pool = new();
    private Pose output = new(0);
    private List<AnimationEvent> pendingEvents = new();
    private AnimationEventBinder binder = new();
    private RootMotionKey rootDelta;
    internal Rendering.RenderInterpolation.PoseHistory poseHistory;
    // The object's body and head look-at, found again only when its components change: every step asks for them.
    private Rigidbody? body;
    private HeadLookAt? headLookAt;
    private int componentsSeen = -1;
    // With nothing drawn, a step's pose waits until one of the bones is read: most figures' bones never are.
    // The parameters as they were when the pose was due (the layers keep theirs in PoseInputs).
    private ParameterSet? posedValues;
    // The version of the live values last copied there: unwritten since, the copy still holds.
    private int posedFrom = -1;
    private bool posePending;
    // How many of the rig's own bones hang under each bone: anything more is carried (a ball in the hand).
    private int[] boneChildren = Array.Empty<int>();
    // Whether they carried anything when the hierarchy last had this version (a child is only ever added by a new parent).
    private bool carrying;
    private int carryingSeen = -1;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            WritePendingPose();
            controller = value;
            builtVersion = -1;
        }
    }

    /// <summary>Playback speed of every layer; root motion covers ground in proportion.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Off: the clips still pose the body but do not move it.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>
    /// Presentation only (a figure on the sideline): it goes on playing through the fixed steps a match holds
    /// (<see cref="Routines.StepRoutines.Held"/>), so nothing the match decides may read it.
    /// </summary>
    public bool PlaysWhileHeld { get; set; }

    /// <summary>The root motion of the last step in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Root-motion velocity of the last step (world units per second).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Root-motion turn rate of the last step (radians per second about each axis).</summary>
    public Vector3 AngularVelocity { get; private set; }

    public bool IsInitialized => EnsureBuilt();

    public int LayerCount => EnsureBuilt() ? layers.Length : 0;

    /// <summary>The hash animators use for parameter and state names (32-bit FNV-1a of the UTF-16 text).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash = (hash ^ (byte)c) * 16777619;
                hash = (hash ^ (byte)(c >> 8)) * 16777619;
            }
            return (int)hash;
        }
    }

    // ---- parameters ----

    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int hash) => EnsureBuilt() ? parameters.GetFloat(hash) : 0f;
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int hash, float value) { if (EnsureBuilt()) parameters.SetFloat(hash, value); }

    /// <summary>Moves the parameter toward <paramref name="value"/>, smoothed over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime);
    public void SetFloat(int hash, float value, float dampTime, float deltaTime) { if (EnsureBuilt()) parameters.SetFloatDamped(hash, value, dampTime, deltaTime); }

    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int hash) => EnsureBuilt() ? parameters.GetInt(hash) : 0;
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int hash, int value) { if (EnsureBuilt()) parameters.SetInt(hash, value); }

    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int hash) => EnsureBuilt() && parameters.GetBool(hash);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int hash, bool value) { if (EnsureBuilt()) parameters.SetBool(hash, value); }

    /// <summary>Sets a trigger; the first transition that tests it resets it.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int hash) { if (EnsureBuilt()) parameters.SetTrigger(hash, true); }
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int hash) { if (EnsureBuilt()) parameters.SetTrigger(hash, false); }

    // ---- layers and states ----

    public float GetLayerWeight(int layer) => EnsureBuilt() && (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (!EnsureBuilt() || (uint)layer >= (uint)layers.Length) return;
        // The base layer always shows in full.
        if (layer > 0) layers[layer].Weight = MathUtil.Clamp01(weight);
    }

    public int GetLayerIndex(string name)
    {
        if (!EnsureBuilt()) return -1;
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Layer.Name == name) return i;
        return -1;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!EnsureBuilt() || (uint)layer >= (uint)layers.Length) return default;
        var l = layers[layer];
        return Info(l.Current, l.CurrentTime);
    }

    /// <summary>The state a transition is heading to (empty when the layer is not in a transition).</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (!EnsureBuilt() || (uint)layer >= (uint)layers.Length) return default;
        var l = layers[layer];
        return l.InTransition ? Info(l.Next, l.NextTime) : default;
    }

    public bool IsInTransition(int layer) => EnsureBuilt() && (uint)layer < (uint)layers.Length && layers[layer].InTransition;

    private AnimatorStateInfo Info(AnimatorState? state, double time) =>
        new(state, (float)time, state?.Motion?.GetLength(parameters) ?? 0f, state?.Speed ?? 0f);

    /// <summary>Jumps to a state (full path or name) at once; layer −1 searches every layer.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) => Play(stateHash, layer, normalizedTime, null);

    private void Play(int stateHash, int layer, float normalizedTime, string? name)
    {
        if (!TryFindState(stateHash, layer, out var l, out var state, "Play", name)) return;
        l.Current = state;
        l.CurrentTime = normalizedTime;
        l.CurrentEntered = true;
        l.InTransition = false;
        l.SourceFrozen = false;
        l.Next = null;
        l.Transition = null;
    }

    /// <summary>Fades to a state over a duration given in cycles of the current state.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedOffset = 0f)
    {
        if (!TryFindState(StringToHash(stateName), layer, out var l, out var state, "CrossFade", stateName)) return;
        float length = l.Current?.Motion?.GetLength(parameters) ?? 1f;
        StartTransition(l, state, normalizedDuration * length, normalizedOffset, null);
    }

    /// <summary>Fades to a state over a duration in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedOffset = 0f)
    {
        if (!TryFindState(StringToHash(stateName), layer, out var l, out var state, "CrossFadeInFixedTime", stateName)) return;
        StartTransition(l, state, seconds, normalizedOffset, null);
    }

    public bool HasState(int layer, int stateHash) =>
        EnsureBuilt() && (uint)layer < (uint)layers.Length && stateLookup[layer].ContainsKey(stateHash);

    private bool TryFindState(int hash, int layer, out LayerPlayback playback, out AnimatorState state, string what, string? name)
    {
        playback = null!;
        state = null!;
        if (!EnsureBuilt()) return false;
        for (int i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (!stateLookup[i].TryGetValue(hash, out var found)) continue;
            playback = layers[i];
            state = found;
            return true;
        }
        Debug.LogWarning($"[Animator] {what}: {Name} has no state \"{name ?? hash.ToString()}\"{(layer >= 0 ? $" on layer {layer}" : "")}; nothing is played");
        return false;
    }

    // ---- bones ----

    /// <summary>The transform that plays a skeleton bone, or null when the rig lacks it.</summary>
    public Transform? GetBoneTransform(string boneName)
    {
        if (!EnsureBuilt()) return null;
        int i = controller!.Skeleton.IndexOf(boneName);
        return i < 0 ? null : bones[i];
    }

    /// <summary>Finds the bone transforms again by name (after the rig under the object changed).</summary>
    public void Rebind()
    {
        if (controller is null) return;
        WritePendingPose();
        LetGoOfBones();
        var skeleton = controller.Skeleton;
        bones = new Transform?[skeleton.BoneCount];
        for (int i = 0; i < bones.Length; i++) bones[i] = FindByName(Transform, skeleton.BoneName(i));
        boneChildren = new int[bones.Length];
        carryingSeen = -1;
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } bone) continue;
            bone.poseSource = this;
            for (int j = 0; j < bones.Length; j++)
                if (bones[j] is { } other && other.Parent == bone) boneChildren[i]++;
        }
        binder.Clear();
    }

    private static Transform? FindByName(Transform t, string name)
    {
        if (t.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var hit = FindByName(t.GetChild(i), name);
            if (hit is not null) return hit;
        }
        return null;
    }

    // ---- lifecycle ----

    protected override void OnEnable()
    {
        // Back from disabled, the root starts a fresh pose history: no blend from where it was.
        poseHistory = default;
        AnimationSystem.Add(this);
    }

    protected override void OnDisable()
    {
        WritePendingPose();
        AnimationSystem.Remove(this);
    }

    protected override void OnDestroy()
    {
        WritePendingPose();
        LetGoOfBones();
    }

    private void LetGoOfBones()
    {
        foreach (var bone in bones)
            if (bone is not null && bone.poseSource == this) bone.poseSource = null;
    }

    /// <summary>
    /// Builds now what is otherwise made the first time it is needed: every state's transition table and the receivers
    /// of the events its motions fire, so a state or an event first met in the middle of play allocates nothing.
    /// Call it once the object has all its components.
    /// </summary>
    public void Prepare()
    {
        if (!EnsureBuilt()) return;
        var owner = GameObject;
        pendingEvents.Capacity = Math.Max(pendingEvents.Capacity, 8);
        int boneCount = controller!.Skeleton.BoneCount;
        // A transition between two blend trees holds the most working poses at once.
        Pose a = pool.Rent(boneCount), b = pool.Rent(boneCount), c = pool.Rent(boneCount), d = pool.Rent(boneCount);
        pool.Return(a);
        pool.Return(b);
        pool.Return(c);
        pool.Return(d);
        foreach (var l in layers)
        {
            l.Frozen ??= new Pose(boneCount);
            var machine = l.Layer.StateMachine;
            if (machine.AnyStateTransitions.Count > 0) TableOf(ref machine.AnyTable, machine.AnyStateTransitions);
            foreach (var state in machine.AllStates())
            {
                if (state.Transitions.Count > 0) TableOf(ref state.Table, state.Transitions);
                if (state.Motion is { } motion) binder.Prepare(owner, motion);
                if (state.Motion is BlendTree tree)
                {
                    tree.PrepareFor(parameters);
                    tree.PrepareFor(posedValues!);
                }
            }
        }
    }

    // PERF: the players' AI reads and writes parameters some hundred times a step; the check alone stays small enough to inline.
    private bool EnsureBuilt() => controller is { } c && (builtVersion == c.Version ? layers.Length > 0 : Build(c));

    private bool Build(AnimatorController controller)
    {
        WritePendingPose();
        builtVersion = controller.Version;
        parameters.OwnerName = Name;
        parameters.Build(controller.Parameters);
        posedValues ??= new ParameterSet { Quiet = true };
        posedValues.OwnerName = Name;
        posedValues.Build(controller.Parameters);
        posedFrom = -1;
        var source = controller.Layers;
        layers = new LayerPlayback[source.Count];
        stateLookup = new Dictionary<int, AnimatorState>[source.Count];
        int boneCount = controller.Skeleton.BoneCount;
        for (int i = 0; i < source.Count; i++)
        {
            var lookup = new Dictionary<int, AnimatorState>();
            foreach (var s in source[i].StateMachine.AllStates())
            {
                lookup.TryAdd(s.FullPathHash, s);
                lookup.TryAdd(s.NameHash, s);
            }
            stateLookup[i] = lookup;
            layers[i] = new LayerPlayback
            {
                Layer = source[i],
                Weight = source[i].DefaultWeight,
                Current = source[i].StateMachine.DefaultState,
                CurrentEntered = true,
                Output = new Pose(boneCount),
                ShutBy = new int[controller.Parameters.Count],
            };
        }
        output = new Pose(boneCount);
        Rebind();
        return layers.Length > 0;
    }

    // ---- the step ----

    /// <summary>One animation step of <paramref name="deltaTime"/> seconds; the physics step calls it for every enabled animator.</summary>
    public void Step(float deltaTime)
    {
        if (!EnsureBuilt() || deltaTime < 0f) return;
        float dt = deltaTime * Speed;
        rootDelta = default;
        pendingEvents.Clear();
        for (int i = 0; i < layers.Length; i++) AdvanceLayer(layers[i], dt, i == 0);

        SetRootMotion(deltaTime);
        var owner = GameObject;
        for (int i = 0; i < pendingEvents.Count; i++) binder.Fire(owner, pendingEvents[i]);
        pendingEvents.Clear();

        for (int i = 0; i < layers.Length; i++) layers[i].TakePoseInputs();
        if (MayHoldPoseBack())
        {
            if (posedFrom != parameters.Version)
            {
                posedValues!.CopyValuesFrom(parameters);
                posedFrom = parameters.Version;
            }
            posePending = true;
        }
        else
        {
            posePending = false;
            EvaluatePose(parameters);
            WriteBones(lookAt: true);
        }

        if (!CallAnimatorMoveOverrides() && ApplyRootMotion) ApplyBuiltinRootMotion();
    }

    private double Advance(AnimatorState? state, float dt)
    {
        if (state is null) return 0;
        float length = state.Motion?.GetLength(parameters) ?? 1f;
        return length <= 0f ? 0 : dt * state.Speed / length;
    }

    private void AdvanceLayer(LayerPlayback l, float dt, bool isBase)
    {
        if (l.Current is null) return;
        // PERF: the upper layers wait in empty states with every way out shut most of the time: only the clock moves.
        if (l.Current.Motion is null && !l.InTransition && l.QuietIn == l.Current && StillQuiet(l))
        {
            l.CurrentTime += Advance(l.Current, dt);
            l.CurrentEntered = false;
            l.NextEntered = false;
            return;
        }
        double currentFrom = l.CurrentTime;
        l.CurrentTime += Advance(l.Current, dt);
        bool currentEntered = l.CurrentEntered;
        l.CurrentEntered = false;

        double nextFrom = 0;
        if (l.InTransition)
        {
            nextFrom = l.NextTime;
            l.NextTime += Advance(l.Next, dt);
            l.TransitionElapsed += dt;
        }
        bool nextEntered = l.NextEntered;
        l.NextEntered = false;

        float w = l.TransitionWeight;
        if (!l.SourceFrozen && l.Current.Motion is { } currentMotion)
        {
            currentMotion.CollectEvents(currentFrom, l.CurrentTime, currentEntered, parameters, pendingEvents);
            if (isBase) AddRoot(currentMotion.SampleRootDelta(currentFrom, l.CurrentTime, parameters), 1f - w);
        }
        if (l.InTransition && l.Next?.Motion is { } nextMotion)
        {
            nextMotion.CollectEvents(nextFrom, l.NextTime, nextEntered, parameters, pendingEvents);
            if (isBase) AddRoot(nextMotion.SampleRootDelta(nextFrom, l.NextTime, parameters), w);
        }

        double checkFrom = currentFrom;
        // A little slack so a 0.2 s fade ends on its tenth step of 0.02 s despite float sums.
        if (l.InTransition && l.TransitionElapsed >= l.TransitionDuration - 1e-5f)
        {
            l.Current = l.Next;
            l.CurrentTime = l.NextTime;
            checkFrom = nextFrom;
            l.Next = null;
            l.InTransition = false;
            l.SourceFrozen = false;
            l.Transition = null;
        }

        var transition = FindTransition(l, checkFrom, nextFrom);
        if (transition is not null)
        {
            float length = l.Current?.Motion?.GetLength(parameters) ?? 1f;
            float seconds = transition.HasFixedDuration ? transition.Duration : transition.Duration * length;
            StartTransition(l, transition.Destination, seconds, transition.Offset, transition);
        }
    }

    private void AddRoot(RootMotionKey d, float weight)
    {
        if (weight <= 0f) return;
        rootDelta = new RootMotionKey(rootDelta.Time, rootDelta.Forward + d.Forward * weight, rootDelta.Lateral + d.Lateral * weight, rootDelta.Yaw + d.Yaw * weight);
    }

    private AnimatorStateTransition? FindTransition(LayerPlayback l, double currentFrom, double nextFrom)
    {
        if (l.InTransition || l.Current is not { } current) return FindTransitionNow(l, currentFrom, nextFrom);
        // PERF: most layers sit in one state for many steps, each way out held shut by a condition whose parameter
        // stays put (a running player's speed moves every step, the flag his pivots need does not).
        if (l.QuietIn == current && StillQuiet(l)) return null;
        l.Shut = 0;
        l.ShutByTime = false;
        shutting = l;
        var found = FindTransitionNow(l, currentFrom, nextFrom);
        shutting = null;
        l.QuietIn = found is null && !l.ShutByTime ? current : null;
        l.QuietSince = parameters.Version;
        return found;
    }

    private bool StillQuiet(LayerPlayback l)
    {
        var shutBy = l.ShutBy;
        for (int i = 0; i < l.Shut; i++)
            if (parameters.WrittenSince(shutBy[i], l.QuietSince)) return false;
        return true;
    }

    private AnimatorStateTransition? FindTransitionNow(LayerPlayback l, double currentFrom, double nextFrom)
    {
        var machine = l.Layer.StateMachine;
        var any = machine.AnyStateTransitions;
        if (any.Count > 0)
        {
            var found = First(any, TableOf(ref machine.AnyTable, any), Filter.AnyState, l, l.Current, currentFrom, l.CurrentTime);
            if (found is not null) return found;
        }
        if (!l.InTransition)
        {
            if (l.Current is null) return null;
            return Own(l.Current, Filter.None, l, currentFrom, l.CurrentTime);
        }
        var source = l.Transition?.InterruptionSource ?? TransitionInterruptionSource.None;
        switch (source)
        {
            case TransitionInterruptionSource.Source: return FromSource(l, currentFrom);
            case TransitionInterruptionSource.Destination: return FromDestination(l, nextFrom);
            case TransitionInterruptionSource.SourceThenDestination: return FromSource(l, currentFrom) ?? FromDestination(l, nextFrom);
            case TransitionInterruptionSource.DestinationThenSource: return FromDestination(l, nextFrom) ?? FromSource(l, currentFrom);
            default: return null;
        }
    }

    private AnimatorStateTransition? FromSource(LayerPlayback l, double from)
    {
        if (l.Current is null || l.SourceFrozen) return null;
        return Own(l.Current, Filter.FromSource, l, from, l.CurrentTime);
    }

    private AnimatorStateTransition? FromDestination(LayerPlayback l, double from)
    {
        if (l.Next is null) return null;
        return Own(l.Next, Filter.None, l, from, l.NextTime);
    }

    private AnimatorStateTransition? Own(AnimatorState state, Filter filter, LayerPlayback l, double from, double to)
    {
        var transitions = state.Transitions;
        return transitions.Count == 0 ? null : First(transitions, TableOf(ref state.Table, transitions), filter, l, state, from, to);
    }

    private TransitionTable TableOf(ref TransitionTable? slot, IReadOnlyList<AnimatorStateTransition> transitions)
    {
        var table = slot;
        if (table is null || table.Version != builtVersion) slot = table = TransitionTable.Build(transitions, parameters, builtVersion);
        return table;
    }

    /// <summary>What, besides its conditions and exit time, keeps a transition from firing where it is tested.</summary>
    private enum Filter
    {
        None,
        /// <summary>Not back into the state the layer is in or heading to, unless allowed.</summary>
        AnyState,
        /// <summary>Interrupting from the source: not the running transition, nor one to where it already goes.</summary>
        FromSource,
    }

    /// <summary>
    /// The first transition of the list, in the order added, that can fire. Only the ungated ones and those filed
    /// under their gates' current numbers can; the lowest index among them wins, as in a scan of the whole list.
    /// </summary>
    private AnimatorStateTransition? First(IReadOnlyList<AnimatorStateTransition> transitions, TransitionTable table, Filter filter,
        LayerPlayback l, AnimatorState? state, double from, double to)
    {
        var heading = l.InTransition ? l.Next : l.Current;
        int best = int.MaxValue;
        var gates = table.Gates;
        // Which transitions are tested at all turns on the gates' numbers.
        if (shutting is { } watching)
            for (int g = 0; g < gates.Length; g++) watching.ShutByParameter(gates[g].Index);
        var ungated = table.Ungated;
        for (int k = 0; k < ungated.Length; k++)
            if (CanFire(transitions, table, ungated[k], filter, l, heading, state, from, to)) { best = ungated[k]; break; }
        for (int g = 0; g < gates.Length; g++)
        {
            if (!gates[g].ByValue.TryGetValue(parameters.IntAt(gates[g].Index), out var filed)) continue;
            for (int k = 0; k < filed.Length && filed[k] < best; k++)
                if (CanFire(transitions, table, filed[k], filter, l, heading, state, from, to)) { best = filed[k]; break; }
        }
        return best == int.MaxValue ? null : transitions[best];
    }

    private bool CanFire(IReadOnlyList<AnimatorStateTransition> transitions, TransitionTable table, int index, Filter filter,
        LayerPlayback l, AnimatorState? heading, AnimatorState? state, double from, double to)
    {
        var t = transitions[index];
        switch (filter)
        {
            case Filter.AnyState when !t.CanTransitionToSelf && t.Destination == heading:
            case Filter.FromSource when t == l.Transition || t.Destination == l.Next:
                return false;
        }
        return Passes(t, table.Conditions[index], state, from, to);
    }

    private bool Passes(AnimatorStateTransition t, CompiledCondition[] conditions, AnimatorState? state, double from, double to)
    {
        // A transition with neither condition nor exit time would fire every step: it never fires.
        if (conditions.Length == 0 && !t.HasExitTime) return false;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (parameters.Holds(in conditions[i])) continue;
            // Shut until that parameter is written (an unknown one never holds).
            if (conditions[i].Index >= 0) shutting?.ShutByParameter(conditions[i].Index);
            return false;
        }
        if (!t.HasExitTime) return true;
        if (shutting is not null) shutting.ShutByTime = true;
        const double tolerance = 1e-6;
        double exit = t.ExitTime;
        bool looping = state?.Motion?.IsLooping ?? false;
        if (looping && exit < 1.0) return Math.Floor(to - exit + tolerance) > Math.Floor(from - exit + tolerance);
        return to + tolerance >= exit;
    }

    private void StartTransition(LayerPlayback l, AnimatorState destination, float seconds, float offset, AnimatorStateTransition? transition)
    {
        if (transition is not null) parameters.ConsumeTriggers(transition);
        if (seconds <= 0f || l.Current is null)
        {
            l.Current = destination;
            l.CurrentTime = offset;
            l.CurrentEntered = true;
            l.InTransition = false;
            l.SourceFrozen = false;
            l.Next = null;
            l.Transition = null;
            return;
        }
        if (l.InTransition)
        {
            // Cut into a running fade: fade on from the pose the layer shows now.
            WritePendingPose();
            l.Frozen ??= new Pose(output.BoneCount);
            l.Frozen.CopyFrom(l.Output!);
            l.Current = l.Next;
            l.CurrentTime = l.NextTime;
            l.SourceFrozen = true;
        }
        l.Next = destination;
        l.NextTime = offset;
        l.NextEntered = true;
        l.InTransition = true;
        l.TransitionElapsed = 0f;
        l.TransitionDuration = seconds;
        l.Transition = transition;
    }

    private void SetRootMotion(float deltaTime)
    {
        var rotation = Transform.Rotation;
        float yawRadians = rootDelta.Yaw * MathUtil.Deg2Rad;
        // Move along the heading halfway through the turn so curves stay round.
        var halfTurn = YawTurn(yawRadians * 0.5f);
        DeltaPosition = Vector3.Transform(rootDelta.LocalOffset, halfTurn * rotation);
        DeltaRotation = YawTurn(yawRadians);
        Velocity = deltaTime > 0f ? DeltaPosition / deltaTime : Vector3.Zero;
        AngularVelocity = deltaTime > 0f ? new Vector3(0f, yawRadians / deltaTime, 0f) : Vector3.Zero;
    }

    /// <summary>
    /// A turn about the vertical. PERF: most clips do not turn, and a turn of exactly +0 is the identity bit for bit,
    /// so the sine and cosine are left out.
    /// </summary>
    internal static Quaternion YawTurn(float radians) =>
        BitConverter.SingleToInt32Bits(radians) == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);

    /// <summary>Moves the object by this step's root motion: as velocity on a dynamic body (so contacts hold it back), else directly.</summary>
    public void ApplyBuiltinRootMotion()
    {
        FindComponents();
        if (body is not null && !body.IsKinematic)
        {
            body.SetRootMotionVelocity(Velocity);
            body.Rotation = DeltaRotation * body.Rotation;
            return;
        }
        var t = Transform;
        t.SetPositionAndRotation(t.Position + DeltaPosition, DeltaRotation * t.Rotation);
    }

    private bool CallAnimatorMoveOverrides()
    {
        bool any = false;
        var owner = GameObject;
        var hooked = owner.BehavioursWith(Hooks.AnimatorMove);
        int version = owner.ComponentsVersion;
        for (int k = 0; k < hooked.Length; k++)
        {
            var (b, index) = hooked[k];
            if (b == this || !b.IsActiveAndEnabled) continue;
            any = true;
            CallAnimatorMove(b);
            if (owner.ComponentsVersion == version) continue;
            // An override added or removed components: go on through the list as it is now.
            var components = owner.Components;
            for (int i = index + 1; i < components.Count; i++)
            {
                if (components[i] is not Behaviour next || next == this || !next.IsActiveAndEnabled || (next.Overridden & Hooks.AnimatorMove) == 0) continue;
                CallAnimatorMove(next);
            }
            return true;
        }
        return any;
    }

    private static void CallAnimatorMove(Behaviour b)
    {
        try { b.OnAnimatorMove(); }
        catch (Exception e)
        {
            Debug.LogError($"[{b.GetType().Name}] OnAnimatorMove: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            Loop.GameLoop.ReportException(e);
        }
    }

    /// <summary>
    /// Whether this step's pose may wait until a bone is read: nothing is drawn, the head looks at nothing (its
    /// turn reads where the body is now) and the bones carry nothing but each other.
    /// </summary>
    private bool MayHoldPoseBack()
    {
        if (Loop.GameLoop.NotesPosesForDraw) return false;
        FindComponents();
        int head = controller!.Skeleton.LookAtBone;
        if (headLookAt is { } look && look.WouldTurn && head >= 0 && bones[head] is not null) return false;
        return !CarriesSomething();
    }

    private bool CarriesSomething()
    {
        if (carryingSeen == Transform.HierarchyVersion) return carrying;
        carryingSeen = Transform.HierarchyVersion;
        carrying = false;
        for (int i = 0; i < bones.Length && !carrying; i++)
            carrying = bones[i] is { } bone && bone.ChildCount != boneChildren[i];
        return carrying;
    }

    /// <summary>Poses the bones as the last step left them, if that pose was held back.</summary>
    void IDeferredPose.WritePendingPose() => WritePendingPose();

    private void WritePendingPose()
    {
        if (!posePending) return;
        posePending = false;
        EvaluatePose(posedValues!);
        // The head turned toward nothing then; what it looks at since belongs to the next step.
        WriteBones(lookAt: false);
    }

    private void EvaluatePose(ParameterSet values)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            float influence = SampleLayer(l, l.Output!, values);
            if (i == 0) { output.CopyFrom(l.Output!); continue; }
            float weight = influence * l.Posed.Weight;
            if (weight <= 0f) continue;
            if (l.Layer.Mask is { } mask) output.BlendToward(l.Output!, weight, mask);
            else output.BlendToward(l.Output!, weight);
        }
    }

    /// <summary>Samples a layer into <paramref name="into"/>; returns how much of it shows (empty states show nothing).</summary>
    private float SampleLayer(LayerPlayback l, Pose into, ParameterSet values)
    {
        ref readonly var p = ref l.Posed;
        bool hasSource = p.SourceFrozen || p.Current?.Motion is not null;
        bool hasTarget = p.InTransition && p.Next?.Motion is not null;
        if (!hasSource && !hasTarget)
        {
            // PERF: the upper layers wait in empty states most of the time.
            if (!l.OutputAtRest) into.SetToRest();
            l.OutputAtRest = true;
            return 0f;
        }
        l.OutputAtRest = false;
        float w = p.TransitionWeight;
        if (hasSource)
        {
            if (p.SourceFrozen) into.CopyFrom(l.Frozen!);
            else p.Current!.Motion!.SamplePose(p.CurrentTime, values, into, pool);
        }
        if (!hasTarget) return p.InTransition ? 1f - w : 1f;
        if (!hasSource)
        {
            p.Next!.Motion!.SamplePose(p.NextTime, values, into, pool);
            return w;
        }
        var target = pool.Rent(into.BoneCount);
        p.Next!.Motion!.SamplePose(p.NextTime, values, target, pool);
        into.BlendToward(target, w);
        pool.Return(target);
        return 1f;
    }

    private void WriteBones(bool lookAt)
    {
        var skeleton = controller!.Skeleton;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone is null) continue;
            if (i == 0) bone.WritePose(skeleton.BindPosition(0) + output.RootOffset, output.Rotations[0]);
            else bone.WritePose(output.Rotations[i]);
        }
        if (!lookAt) return;
        int head = skeleton.LookAtBone;
        if (head < 0 || bones[head] is not { } headBone) return;
        FindComponents();
        headLookAt?.Apply(headBone);
    }

    private void FindComponents()
    {
        var owner = GameObject;
        if (owner.ComponentsVersion == componentsSeen && body is not { destroyed: true } && headLookAt is not { destroyed: true }) return;
        body = owner.GetComponent<Rigidbody>();
        headLookAt = owner.GetComponent<HeadLookAt>();
        componentsSeen = owner.ComponentsVersion;
    }

    /// <summary>The pose the bones got in the last step.</summary>
    public Pose CurrentPose
    {
        get
        {
            WritePendingPose();
            return output;
        }
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        builtVersion = -1;
        parameters = new ParameterSet();
        pool = new PosePool();
        output = new Pose(0);
        pendingEvents = new List<AnimationEvent>();
        binder = new AnimationEventBinder();
        poseHistory = default;
        body = null;
        headLookAt = null;
        componentsSeen = -1;
        layers = Array.Empty<LayerPlayback>();
        bones = Array.Empty<Transform?>();
        boneChildren = Array.Empty<int>();
        carryingSeen = -1;
        posedValues = null;
        posedFrom = -1;
        posePending = false;
    }
}
