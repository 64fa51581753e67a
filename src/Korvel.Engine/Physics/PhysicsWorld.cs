using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Physics;

/// <summary>
/// The physics world: steps every body once per fixed step, after FixedUpdate, then tests the pairs of colliders
/// whose bounds meet (found by sweeping the bounds sorted along X) and sends the collision and trigger callbacks.
/// Queries (rays, overlaps) read the colliders where they are now.
/// </summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;
    public const int LayerCount = 32;

    /// <summary>Colliders closer than this count as touching (callbacks), though only overlap is pushed apart.</summary>
    public const float ContactOffset = 0.001f;

    /// <summary>Impacts slower than this along the normal do not bounce, so resting bodies settle.</summary>
    public const float BounceThreshold = 0.5f;

    private static readonly bool[] ignoredLayerPairs = new bool[LayerCount * LayerCount];
    private static readonly HashSet<long> ignoredColliderPairs = new();
    private static PairEntry[] entries = new PairEntry[64];
    private static int entryCount;
    // The swept entries by the low X of their bounds, kept from step to step (nearly sorted already) while the same
    // entries are swept, and the pairs found.
    private static int[] sweepOrder = new int[64];
    private static int sweepCount;
    private static int[] swept = new int[64];
    private static int[] sweptBefore = new int[64];
    // Triggers nobody on their side listens for, and the entries that do listen: the only partners those can have.
    private static int[] quietTriggers = new int[64];
    private static int[] listeners = new int[64];
    private static long[] pairs = new long[256];
    private static long[] sortedPairs = new long[256];
    private static int[] firstStart = new int[65];
    private static readonly ContactTracker contacts = new();
    // Every collider but the quiet triggers, in the order of all of them, and what they were sorted out at: the
    // colliders, the components, the parents, the bodies and the trigger flags.
    private static readonly List<Collider> mayMeetUnheard = new();
    private static (int colliders, int components, int hierarchy, int bodies, int triggers) mayMeetUnheardAt = (-1, -1, -1, -1, -1);
    private static int bodiesVersion;

    // The loop steps the world once per fixed step, after the animators (LoopPhase.Physics).
    static PhysicsWorld() => GameLoop.Resetting += Reset;

    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    public static Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries hit triggers when they pass <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Makes sure the world listens to the loop; touching any member does it, this says so.</summary>
    public static void EnsureInitialized() { }

    // ---- collision filters ----

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        ignoredLayerPairs[layerA * LayerCount + layerB] = ignore;
        ignoredLayerPairs[layerB * LayerCount + layerA] = ignore;
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return ignoredLayerPairs[layerA * LayerCount + layerB];
    }

    /// <summary>Switches contact between two colliders off (or back on); triggers and queries are not affected.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        long key = PairKey(a, b);
        if (ignore) ignoredColliderPairs.Add(key);
        else ignoredColliderPairs.Remove(key);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => ignoredColliderPairs.Contains(PairKey(a, b));

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), $"Layers are 0 to {LayerCount - 1}, not {layer}");
    }

    internal static long PairKey(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    // ---- queries ----

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> on the layers of the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-8f || maxDistance < 0f) return false;
        direction /= length;
        bool found = false;
        float best = maxDistance;
        foreach (var c in Collider.OnLayers(layerMask))
        {
            if (!Queryable(c, layerMask, triggers)) continue;
            ref readonly var shape = ref c.ShapeNow();
            if (!ShapeGeometry.Raycast(in shape, origin, direction, best, out float distance, out var normal)) continue;
            if (found && distance >= best) continue;
            found = true;
            best = distance;
            hit = new RaycastHit { Collider = c, Distance = distance, Point = origin + direction * distance, Normal = normal };
        }
        return found;
    }

    /// <summary>Every hit along the ray into <paramref name="results"/>, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        float length = direction.Length();
        int count = 0;
        if (length >= 1e-8f && maxDistance >= 0f)
        {
            direction /= length;
            foreach (var c in Collider.OnLayers(layerMask))
            {
                if (count == results.Length) break;
                if (!Queryable(c, layerMask, triggers)) continue;
                ref readonly var shape = ref c.ShapeNow();
                if (!ShapeGeometry.Raycast(in shape, origin, direction, maxDistance, out float distance, out var normal)) continue;
                var hit = new RaycastHit { Collider = c, Distance = distance, Point = origin + direction * distance, Normal = normal };
                int i = count++;
                while (i > 0 && results[i - 1].Distance > distance) { results[i] = results[i - 1]; i--; }
                results[i] = hit;
            }
        }
        // Callers keep their buffers for ever: an old hit left past the count would hold its collider's scene alive.
        Array.Clear(results, count, results.Length - count);
        return count;
    }

    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        foreach (var c in Collider.OnLayers(layerMask))
            if (Queryable(c, layerMask, triggers) && Overlaps(c, centre, radius)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>The colliders that reach into the sphere, written into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 centre, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        int count = 0;
        foreach (var c in Collider.OnLayers(layerMask))
        {
            if (count == results.Length) break;
            if (Queryable(c, layerMask, triggers) && Overlaps(c, centre, radius)) results[count++] = c;
        }
        Array.Clear(results, count, results.Length - count);
        return count;
    }

    private static bool Overlaps(Collider c, Vector3 centre, float radius)
    {
        ref readonly var shape = ref c.ShapeNow();
        return Vector3.DistanceSquared(ShapeGeometry.ClosestPoint(in shape, centre), centre) <= radius * radius;
    }

    private static bool Queryable(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!c.IsActive || (layerMask & (1 << c.GameObject.Layer)) == 0) return false;
        if (!c.IsTrigger) return true;
        return triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
    }

    // ---- the step ----

    internal static void FixedStep() => Step(Time.FixedDeltaTime);

    /// <summary>One physics step: bodies, contacts, callbacks (animators step in their own phase, before this). The loop calls it; tests may too.</summary>
    public static void Step(float dt)
    {
        var gravity = Gravity;
        var bodies = Rigidbody.All;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsAlive && body.GameObject.ActiveInHierarchy) body.Integrate(gravity, dt);
        }

        int lastEntryCount = entryCount;
        entryCount = 0;
        // PERF: a quiet trigger can meet only a listener, and most steps have none: those steps leave the quiet
        // triggers (most colliders are catch zones) out, and a step with a listener takes every collider.
        if (Gather(MayMeetUnheard()))
        {
            entryCount = 0;
            Gather(Collider.All);
        }

        // Entries past this step's count would hold the colliders of a scene already gone (and all it refers to).
        if (entryCount < lastEntryCount) Array.Clear(entries, entryCount, lastEntryCount - entryCount);
        contacts.BeginStep();
        // The pairs whose bounds meet, in the order the colliders were made, as a test of every pair would take them.
        int pairCount = FindPairs();
        for (int p = 0; p < pairCount; p++)
        {
            long key = pairs[p];
            TestPair(in entries[(int)(key >> 32)], in entries[(int)(uint)key]);
        }
        contacts.EndStep();
    }

    /// <summary>Adds an entry for each active collider of the list; returns whether one of them listens for triggers.</summary>
    private static bool Gather(List<Collider> colliders)
    {
        bool listening = false;
        foreach (var c in colliders)
        {
            if (!c.IsActive) continue;
            c.ForgetBodyIfMoved();
            var body = c.AttachedRigidbody;
            if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            // PERF: field by field, in place (an initializer builds the entry aside and copies it in).
            ref var entry = ref entries[entryCount++];
            entry.Collider = c;
            entry.Layer = c.GameObject.Layer;
            entry.Body = body;
            entry.Trigger = c.IsTrigger;
            entry.Dynamic = body is { IsKinematic: false };
            entry.Detects = body is null || body.DetectCollisions;
            entry.HearsTriggers = HearsTriggers(c, body);
            listening |= entry.HearsTriggers;
            // A quiet trigger's shape waits for a listener (FindPairs).
            if (entry.Quiet) entry.Min = entry.Max = default;
            else TakeShape(ref entry);
        }
        return listening;
    }

    /// <summary>The colliders that are not quiet triggers, sorted out again when anything they turn on changed.</summary>
    private static List<Collider> MayMeetUnheard()
    {
        var now = (Collider.AllVersion, GameObject.AnyComponentsVersion, Transform.HierarchyVersion, bodiesVersion, Collider.TriggersVersion);
        if (now == mayMeetUnheardAt) return mayMeetUnheard;
        mayMeetUnheard.Clear();
        foreach (var c in Collider.All)
        {
            c.ForgetBodyIfMoved();
            if (!c.IsTrigger || HearsTriggers(c, c.AttachedRigidbody)) mayMeetUnheard.Add(c);
        }
        mayMeetUnheardAt = now;
        return mayMeetUnheard;
    }

    // Whether a trigger contact reaches anyone: it goes to the collider's object and its body's (ContactTracker.SendTrigger).
    private static bool HearsTriggers(Collider c, Rigidbody? body)
    {
        var owner = c.GameObject;
        return Listens(owner) || (body is not null && body.GameObject != owner && Listens(body.GameObject));
    }

    private static bool Listens(GameObject target) => target.BehavioursWith(Behaviour.Hooks.Trigger).Length > 0;

    private static void TakeShape(ref PairEntry entry)
    {
        var c = entry.Collider;
        c.UpdateShape();
        entry.Min = c.shape.BoundsMin - new Vector3(ContactOffset);
        entry.Max = c.shape.BoundsMax;
    }

    private static bool BoundsMeet(in PairEntry a, in PairEntry b) =>
        !(a.Min.X > b.Max.X || b.Min.X > a.Max.X || a.Min.Z > b.Max.Z || b.Min.Z > a.Max.Z || a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y);

    private static int FindPairs()
    {
        int n = entryCount;
        int count = 0;
        if (sweepOrder.Length < n)
        {
            sweepOrder = new int[entries.Length];
            swept = new int[entries.Length];
            sweptBefore = new int[entries.Length];
            quietTriggers = new int[entries.Length];
            listeners = new int[entries.Length];
        }
        // PERF: most colliders are catch zones, quiet triggers that can meet only a listener (the ball): they are
        // tested against the listeners alone, and the sweep takes the rest.
        int sweeping = 0, quiet = 0, listening = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Quiet)
            {
                quietTriggers[quiet++] = i;
                continue;
            }
            swept[sweeping++] = i;
            if (e.HearsTriggers) listeners[listening++] = i;
        }
        if (listening > 0)
            for (int q = 0; q < quiet; q++) TakeShape(ref entries[quietTriggers[q]]);

        bool sortable = true;
        for (int s = 0; s < sweeping && sortable; s++) sortable = !float.IsNaN(entries[swept[s]].Min.X);
        if (!sortable)
        {
            // A broken bound would not sort: test every pair (a quiet trigger without its shape meets no one here).
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                    if (BoundsMeet(in entries[i], in entries[j]) && MayTouch(in entries[i], in entries[j])) AddPair(ref count, i, j);
            return count;
        }
        var order = sweepOrder;
        if (sweepCount != sweeping || !swept.AsSpan(0, sweeping).SequenceEqual(sweptBefore.AsSpan(0, sweeping)))
        {
            swept.AsSpan(0, sweeping).CopyTo(order);
            swept.AsSpan(0, sweeping).CopyTo(sweptBefore);
            sweepCount = sweeping;
        }
        for (int k = 1; k < sweeping; k++)
        {
            int v = order[k];
            float low = entries[v].Min.X;
            int m = k - 1;
            for (; m >= 0 && entries[order[m]].Min.X > low; m--) order[m + 1] = order[m];
            order[m + 1] = v;
        }

        for (int s = 0; s < sweeping; s++)
        {
            int ia = order[s];
            ref readonly var a = ref entries[ia];
            for (int t = s + 1; t < sweeping; t++)
            {
                int ib = order[t];
                ref readonly var b = ref entries[ib];
                // Everything further along starts further right too.
                if (b.Min.X > a.Max.X) break;
                if (BoundsMeet(in a, in b) && MayTouch(in a, in b)) AddPair(ref count, Math.Min(ia, ib), Math.Max(ia, ib));
            }
        }
        for (int l = 0; l < listening; l++)
        {
            int ia = listeners[l];
            ref readonly var a = ref entries[ia];
            for (int q = 0; q < quiet; q++)
            {
                int ib = quietTriggers[q];
                ref readonly var b = ref entries[ib];
                if (BoundsMeet(in a, in b) && MayTouch(in a, in b)) AddPair(ref count, Math.Min(ia, ib), Math.Max(ia, ib));
            }
        }
        SortPairs(count, n);
        return count;
    }

    // Into the order of a test of every pair: by first collider (counted out), then by second (a few each).
    private static void SortPairs(int count, int n)
    {
        if (firstStart.Length < n + 1) firstStart = new int[entries.Length + 1];
        if (sortedPairs.Length < count) sortedPairs = new long[pairs.Length];
        var start = firstStart;
        Array.Clear(start, 0, n + 1);
        for (int p = 0; p < count; p++) start[(int)(pairs[p] >> 32) + 1]++;
        for (int i = 1; i <= n; i++) start[i] += start[i - 1];
        for (int p = 0; p < count; p++) sortedPairs[start[(int)(pairs[p] >> 32)]++] = pairs[p];
        // Each start has moved on to the next one's: walk the runs back from the end.
        int end = count;
        for (int i = n - 1; i >= 0; i--)
        {
            int begin = i == 0 ? 0 : start[i - 1];
            for (int k = begin + 1; k < end; k++)
            {
                long v = sortedPairs[k];
                int m = k - 1;
                for (; m >= begin && sortedPairs[m] > v; m--) sortedPairs[m + 1] = sortedPairs[m];
                sortedPairs[m + 1] = v;
            }
            end = begin;
        }
        (pairs, sortedPairs) = (sortedPairs, pairs);
    }

    private static void AddPair(ref int count, int first, int second)
    {
        if (count == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[count++] = ((long)first << 32) | (uint)second;
    }

    /// <summary>What the pair loop needs of one collider, gathered once per step.</summary>
    private struct PairEntry
    {
        public Collider Collider;
        public Vector3 Min, Max;
        public int Layer;
        public Rigidbody? Body;
        public bool Trigger, Dynamic, Detects, HearsTriggers;

        /// <summary>A trigger nobody on its side listens for: only a listener can meet it.</summary>
        public readonly bool Quiet => Trigger && !HearsTriggers;
    }

    /// <summary>
    /// What the entries gathered for the step rule out: two static colliders, two of one body, two solid ones neither
    /// of which moves, a body that detects nothing, a trigger contact nobody on either side listens for (it pushes
    /// nothing; a listener added while the two overlap hears them enter). PERF: tested in the sweep, so such pairs (a
    /// player's catch zones round his own capsule, and round his team-mates' in the huddle) are neither kept nor
    /// sorted. The layers are left to the test of the pair: a callback of an earlier pair may change what they ignore.
    /// </summary>
    private static bool MayTouch(in PairEntry ea, in PairEntry eb)
    {
        var bodyA = ea.Body;
        var bodyB = eb.Body;
        if (bodyA is null && bodyB is null) return false;
        if (bodyA is not null && bodyA == bodyB) return false;
        bool trigger = ea.Trigger || eb.Trigger;
        if (!trigger && !ea.Dynamic && !eb.Dynamic) return false;
        if (trigger && !ea.HearsTriggers && !eb.HearsTriggers) return false;
        return ea.Detects && eb.Detects;
    }

    private static void TestPair(in PairEntry ea, in PairEntry eb)
    {
        var bodyA = ea.Body;
        var bodyB = eb.Body;
        bool trigger = ea.Trigger || eb.Trigger;
        if (ignoredLayerPairs[ea.Layer * LayerCount + eb.Layer]) return;
        var a = ea.Collider;
        var b = eb.Collider;
        if (!trigger && ignoredColliderPairs.Count > 0 && ignoredColliderPairs.Contains(PairKey(a, b))) return;
        if (!ShapeGeometry.Contact(in a.shape, in b.shape, ContactOffset, out var normal, out float depth, out var point)) return;

        var velocityA = bodyA?.Velocity ?? Vector3.Zero;
        var velocityB = bodyB?.Velocity ?? Vector3.Zero;
        if (!trigger && depth > 0f) Resolve(a, b, bodyA, bodyB, normal, depth);
        contacts.Touch(a, b, trigger, point, normal, velocityA - velocityB);
    }

    /// <summary>Pushes the pair apart by inverse mass and applies a bounce and friction impulse.</summary>
    private static void Resolve(Collider a, Collider b, Rigidbody? bodyA, Rigidbody? bodyB, Vector3 normal, float depth)
    {
        var inverseA = bodyA?.InverseMassPerAxis ?? Vector3.Zero;
        var inverseB = bodyB?.InverseMassPerAxis ?? Vector3.Zero;
        float along = Vector3.Dot(normal, inverseA * normal) + Vector3.Dot(normal, inverseB * normal);
        if (along <= 1e-9f) return;

        float correction = depth / along;
        if (inverseA != Vector3.Zero) bodyA!.Transform.Position -= inverseA * normal * correction;
        if (inverseB != Vector3.Zero) bodyB!.Transform.Position += inverseB * normal * correction;

        var velocityA = bodyA?.Velocity ?? Vector3.Zero;
        var velocityB = bodyB?.Velocity ?? Vector3.Zero;
        var relative = velocityB - velocityA;
        float closing = Vector3.Dot(relative, normal);
        if (closing >= 0f) return;

        var materialA = a.Material ?? PhysicsMaterial.Default;
        var materialB = b.Material ?? PhysicsMaterial.Default;
        float bounce = -closing < BounceThreshold ? 0f : (materialA.Bounciness + materialB.Bounciness) * 0.5f;
        float friction = (materialA.Friction + materialB.Friction) * 0.5f;

        float normalImpulse = -(1f + bounce) * closing / along;
        var impulse = normal * normalImpulse;

        var tangent = relative - normal * closing;
        float tangentSpeed = tangent.Length();
        if (tangentSpeed > 1e-6f)
        {
            var direction = tangent / tangentSpeed;
            float tangentAlong = Vector3.Dot(direction, inverseA * direction) + Vector3.Dot(direction, inverseB * direction);
            if (tangentAlong > 1e-9f)
            {
                float stop = tangentSpeed / tangentAlong;
                impulse -= direction * MathF.Min(stop, friction * normalImpulse);
            }
        }
        if (inverseA != Vector3.Zero) bodyA!.SetVelocityUnconstrained(velocityA - inverseA * impulse);
        if (inverseB != Vector3.Zero) bodyB!.SetVelocityUnconstrained(velocityB + inverseB * impulse);
    }

    /// <summary>
    /// Makes room ahead for this many contacts at once, and as many ignored pairs and twice as many close pairs (a
    /// scene's set-up, so its steps allocate nothing).
    /// </summary>
    public static void ReserveContacts(int count)
    {
        contacts.Reserve(count);
        ignoredColliderPairs.EnsureCapacity(count);
        if (pairs.Length < 2 * count) Array.Resize(ref pairs, 2 * count);
        if (sortedPairs.Length < pairs.Length) sortedPairs = new long[pairs.Length];
    }

    internal static void OnColliderRemoved(Collider c)
    {
        contacts.Remove(c);
        // Sorted out again anyway: the list would hold the gone collider's scene until the next step.
        ForgetMayMeetUnheard();
    }

    private static void ForgetMayMeetUnheard()
    {
        mayMeetUnheard.Clear();
        mayMeetUnheardAt = (-1, -1, -1, -1, -1);
    }

    internal static void BodiesChanged()
    {
        bodiesVersion++;
        foreach (var c in Collider.All) c.ForgetBody();
    }

    private static void Reset()
    {
        Array.Clear(ignoredLayerPairs);
        ignoredColliderPairs.Clear();
        contacts.Clear();
        Array.Clear(entries);
        entryCount = 0;
        sweepCount = 0;
        ForgetMayMeetUnheard();
        Gravity = DefaultGravity;
        QueriesHitTriggers = true;
    }
}
