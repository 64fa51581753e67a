using System.Numerics;
using System.Runtime.CompilerServices;

namespace Korvel.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to a parent. World axes: +X right, +Y up, +Z forward.
/// World values are computed on demand and cached until something in the parent chain changes.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new();
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;
    // The local matrix alone, kept while the local values stay: a child whose parent moves (a player's catch zone)
    // needs only the product with the parent's new matrix.
    private Matrix4x4 localMatrix;
    private bool localMatrixDirty = true;
    // The world rotation and lossy scale, products up the chain that queries, bodies and colliders ask for many
    // times a step: cached like the matrix, and like it clean only below clean parents.
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool rotationAndScaleDirty = true;
    private int ownVersion;
    // Set on a bone whose animator may hold this step's pose back until someone looks at it (nothing is drawn):
    // every read and write of the local or world values below writes that pose first.
    internal IDeferredPose? poseSource;

    /// <summary>Grows whenever any transform gets another parent or loses a child, so caches of what lies up or down a chain know to look again.</summary>
    public static int HierarchyVersion { get; private set; }

    /// <summary>Grows on every change of this transform or its parents; renderers and layout use it to skip work.</summary>
    // Summed up the chain on demand, so a change at the root costs nothing per child.
    public int Version
    {
        get
        {
            Settle();
            return unchecked(parent is null ? ownVersion : ownVersion + parent.Version);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Settle() => poseSource?.WritePendingPose();

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root => parent is null ? this : parent.Root;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Room for <paramref name="more"/> children beyond those it has, so taking them on later makes nothing.</summary>
    public void ReserveChildren(int more) => children.EnsureCapacity(children.Count + more);

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get
        {
            Settle();
            return localPosition;
        }
        set
        {
            Settle();
            if (SameBits(value, localPosition)) return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            Settle();
            return localRotation;
        }
        set
        {
            Settle();
            var rotation = Quaternion.Normalize(value);
            if (SameBits(rotation, localRotation)) return;
            localRotation = rotation;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            Settle();
            return localScale;
        }
        set
        {
            Settle();
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(LocalRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Settle();
            return parent is null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorldMatrix);
        }
        set
        {
            if (parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, parent.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateRotationAndScale();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>World scale ignoring skew, as the product of the local scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateRotationAndScale();
            return worldScale;
        }
    }

    private void UpdateRotationAndScale()
    {
        Settle();
        if (!rotationAndScaleDirty) return;
        if (parent is null)
        {
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            parent.UpdateRotationAndScale();
            worldRotation = parent.worldRotation * localRotation;
            worldScale = parent.worldScale * localScale;
        }
        rotationAndScaleDirty = false;
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Settle();
            if (worldDirty)
            {
                if (localMatrixDirty)
                {
                    localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                    localMatrixDirty = false;
                }
                localToWorld = parent is null ? localMatrix : localMatrix * parent.LocalToWorldMatrix;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Settle();
        rotation = Quaternion.Normalize(rotation);
        if (SameBits(position, localPosition) && SameBits(rotation, localRotation)) return;
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    /// <summary>An animator posing its own bone: as <see cref="SetLocalPositionAndRotation"/>, without asking it for a pose held back.</summary>
    internal void WritePose(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        if (SameBits(position, localPosition) && SameBits(rotation, localRotation)) return;
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    /// <summary>An animator posing its own bone: as setting <see cref="LocalRotation"/>, without asking it for a pose held back.</summary>
    internal void WritePose(Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        if (SameBits(rotation, localRotation)) return;
        localRotation = rotation;
        MarkDirty();
    }

    // PERF: a pose written again unchanged (a figure standing still, its bones posed every step) changes nothing, so
    // the caches keyed by the version stay. Bits, not ==: 0 and -0 are equal but need not compute alike.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    /// <summary>Puts back a local pose read from this transform, bit for bit (setting the rotation would normalise it again).</summary>
    internal void RestoreLocalPose(Vector3 position, Quaternion rotation)
    {
        Settle();
        localPosition = position;
        localRotation = rotation;
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Like <see cref="TransformDirection"/> but scaled.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = MathUtil.Euler(eulerDegrees);
        if (relativeTo == Space.Self) LocalRotation = LocalRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Deg2Rad * degrees);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    // ---- hierarchy ----

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (destroyed) return;
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot make {Name} a child of its own descendant {newParent!.Name}");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        int versionBefore = Version;

        var go = GameObject;
        if (parent is not null) parent.children.Remove(this);
        else go.scene?.RemoveRoot(go);

        parent = newParent;
        HierarchyVersion++;
        // The new chain may sum to less than the old one: the version must still grow.
        ownVersion = unchecked(ownVersion + versionBefore - Version + 1);
        if (newParent is not null)
        {
            newParent.children.Add(this);
            if (go.scene != newParent.GameObject.scene) go.SetSceneRecursive(newParent.GameObject.scene);
        }
        else
        {
            go.scene ??= Scenes.SceneManager.SceneForNewObjects;
            go.scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            Rotation = worldRot;
            Position = worldPos;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
        }
        MarkDirty();
        go.RefreshHierarchyActive();
    }

    public int GetSiblingIndex()
    {
        if (parent is not null) return parent.children.IndexOf(this);
        return GameObject.scene?.RootIndex(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { GameObject.scene?.MoveRoot(GameObject, index); ownVersion++; return; }
        var list = parent.children;
        list.Remove(this);
        list.Insert(System.Math.Clamp(index, 0, list.Count), this);
        ownVersion++;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public void DetachChildren()
    {
        foreach (var child in children.ToArray()) child.SetParent(null, true);
    }

    internal void RemoveChildInternal(Transform child)
    {
        // A child destroyed leaves its parent too: whoever counts children must look again.
        if (children.Remove(child)) HierarchyVersion++;
    }

    internal void AttachChildForClone(Transform newParent)
    {
        int versionBefore = Version;
        parent = newParent;
        HierarchyVersion++;
        ownVersion = unchecked(ownVersion + versionBefore - Version + 1);
        newParent.children.Add(this);
        MarkDirty();
    }

    internal void SetParentForClone(Transform newParent, bool worldPositionStays, Transform source)
    {
        int versionBefore = Version;
        parent = newParent;
        HierarchyVersion++;
        ownVersion = unchecked(ownVersion + versionBefore - Version + 1);
        newParent.children.Add(this);
        GameObject.SetSceneRecursive(newParent.GameObject.scene);
        if (worldPositionStays)
        {
            Position = source.Position;
            Rotation = source.Rotation;
        }
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform source)
    {
        source.Settle();
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        ownVersion++;
        localMatrixDirty = true;
        MarkWorldDirty();
    }

    // A clean transform has clean parents, so below a dirty one everything is dirty already: posing a chain of
    // bones root first walks each bone once, not once per bone above it.
    private void MarkWorldDirty()
    {
        if (worldDirty && rotationAndScaleDirty) return;
        worldDirty = true;
        rotationAndScaleDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }
}

/// <summary>What holds a pose back from the bones it poses: the bones ask it to write the pose before they are read or written.</summary>
internal interface IDeferredPose
{
    void WritePendingPose();
}

public enum Space
{
    World,
    Self,
}
