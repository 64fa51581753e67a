using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Physics;

/// <summary>
/// Base of the colliders. A collider belongs to the nearest <see cref="Rigidbody"/> on its object or a parent;
/// without one it is static. Sizes are in the object's local space and follow its scale.
/// </summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> all = new();

    internal WorldShape shape;
    // The shape where the collider is now, kept until its transform chain or its size changes.
    private WorldShape current;
    private int currentVersion;
    private int currentSize = -1;
    private int size;
    private Vector3 center;
    internal Rigidbody? body;
    internal bool bodyResolved;
    // The hierarchy the body was found in.
    private int bodyHierarchy;

    public bool Enabled { get; set; } = true;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            TriggersVersion++;
        }
    }

    private bool isTrigger;

    /// <summary>Grows whenever any collider becomes a trigger or stops being one.</summary>
    internal static int TriggersVersion { get; private set; }

    public Vector3 Center
    {
        get => center;
        set { center = value; SizeChanged(); }
    }

    /// <summary>Bounciness and friction; null uses <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (!bodyResolved || (body is not null && !body.IsAlive))
            {
                body = GetComponentInParent<Rigidbody>(includeInactive: true);
                bodyResolved = true;
                bodyHierarchy = Transform.HierarchyVersion;
            }
            return body;
        }
    }

    /// <summary>Takes part in the simulation and in queries: enabled, alive, on an active object.</summary>
    public bool IsActive => Enabled && IsAlive && OwnerOrNull is { ActiveInHierarchy: true };

    internal static List<Collider> All => all;

    /// <summary>Grows whenever a collider is made or goes away.</summary>
    internal static int AllVersion { get; private set; }

    // The colliders on a mask's layers, in the order of all of them, for the masks queries use most.
    private sealed class MaskList
    {
        public int Mask;
        public int AllVersion = -1;
        public int LayersVersion = -1;
        public readonly List<Collider> Colliders = new();
    }

    private static readonly MaskList[] maskLists = [new(), new(), new(), new()];
    private static int nextMaskList;

    /// <summary>
    /// The colliders a query with this mask can find, in the order of <see cref="All"/> (ties go to the earlier one).
    /// PERF: a player's rays look for bodies only, and most colliders are catch zones on a layer of their own.
    /// </summary>
    internal static List<Collider> OnLayers(int layerMask)
    {
        if (layerMask == ~0) return all;
        MaskList? found = null;
        foreach (var list in maskLists)
            if (list.Mask == layerMask && list.AllVersion >= 0) { found = list; break; }
        if (found is null)
        {
            found = maskLists[nextMaskList];
            nextMaskList = (nextMaskList + 1) % maskLists.Length;
            found.Mask = layerMask;
            found.AllVersion = -1;
        }
        if (found.AllVersion != AllVersion || found.LayersVersion != GameObject.LayersVersion)
        {
            found.Colliders.Clear();
            foreach (var c in all)
                if (c.OwnerOrNull is { } owner && (layerMask & (1 << owner.Layer)) != 0) found.Colliders.Add(c);
            found.AllVersion = AllVersion;
            found.LayersVersion = GameObject.LayersVersion;
        }
        return found.Colliders;
    }

    /// <summary>The centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The nearest point of the collider's volume to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        return ShapeGeometry.ClosestPoint(in ShapeNow(), point);
    }

    /// <summary>Refreshes the cached world shape; the physics step calls it once per step for every active collider.</summary>
    internal void UpdateShape() => shape = ShapeNow();

    /// <summary>The world shape for the collider where it is now (queries ask for it many times a step).</summary>
    internal ref readonly WorldShape ShapeNow()
    {
        int version = Transform.Version;
        if (currentSize != size || currentVersion != version)
        {
            ComputeShape(ref current);
            currentVersion = version;
            currentSize = size;
        }
        // By reference: the shape is large, and queries look at every collider.
        return ref current;
    }

    /// <summary>A size or the centre changed: the shape must be worked out again.</summary>
    protected void SizeChanged() => size++;

    internal abstract void ComputeShape(ref WorldShape shape);

    internal override void OnAttached()
    {
        PhysicsWorld.EnsureInitialized();
        all.Add(this);
        AllVersion++;
    }

    internal override void OnRemoved()
    {
        all.Remove(this);
        AllVersion++;
        PhysicsWorld.OnColliderRemoved(this);
    }

    internal override void ResetAfterClone()
    {
        body = null;
        bodyResolved = false;
        currentSize = -1;
    }

    internal void ForgetBody() => bodyResolved = false;

    /// <summary>
    /// Parent changes can move a collider to another body: the world asks again each step when any parent changed
    /// since the body was found (bodies added or removed forget it at once, a destroyed one is asked past).
    /// </summary>
    internal void ForgetBodyIfMoved()
    {
        if (bodyHierarchy != Transform.HierarchyVersion) bodyResolved = false;
    }

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
