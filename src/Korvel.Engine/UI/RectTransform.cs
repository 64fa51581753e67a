using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle by anchors, pivot, anchored position and
/// size delta. It sits beside the object's <see cref="Core.Transform"/> and drives its local position; rotation
/// about the screen normal and (negative) scale stay on the Transform.
/// Coordinates: x right, y up. Under a screen-space canvas the world position of any point is its screen pixel
/// with the origin at the bottom-left of the window (the same convention as <c>Camera.ScreenPointToRay</c>).
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    // Derived state, refreshed whenever an input or the parent's rectangle changes.
    private Vector2 size = new(100f, 100f);
    private Transform? appliedParent;
    private int appliedParentVersion = -1;
    private Vector2 writtenLocalPosition;
    private bool applied;

    /// <summary>Bumped whenever this rectangle's size or pivot changes; children compare it to know they must follow.</summary>
    internal int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin == value) return; anchorMin = value; Apply(false); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax == value) return; anchorMax = value; Apply(false); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot == value) return; pivot = value; Apply(true); }
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { EnsureCurrent(); return anchoredPosition; }
        set { EnsureCurrent(); if (anchoredPosition == value) return; anchoredPosition = value; Apply(false); }
    }

    /// <summary>Size added to the span between the anchors (the whole size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta == value) return; sizeDelta = value; Apply(false); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - (AnchoredPosition - sizeDelta * pivot);
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Apply(false);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - (AnchoredPosition + sizeDelta * (Vector2.One - pivot));
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Apply(false);
        }
    }

    /// <summary>The rectangle in this object's own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsureCurrent();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Local position (the pivot in the parent's space); writing it moves the anchored position.</summary>
    public Vector3 LocalPosition
    {
        get { EnsureCurrent(); return Transform.LocalPosition; }
        set
        {
            EnsureCurrent();
            anchoredPosition += new Vector2(value.X, value.Y) - writtenLocalPosition;
            Apply(false);
            var p = Transform.LocalPosition;
            if (p.Z != value.Z) Transform.LocalPosition = new Vector3(p.X, p.Y, value.Z);
        }
    }

    /// <summary>Degrees about the screen normal, counter-clockwise.</summary>
    public float LocalRotationZ
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The pivot's world position (a screen pixel under a screen-space canvas).</summary>
    public Vector3 Position
    {
        get { EnsureCurrent(); return Transform.Position; }
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The axis-aligned box around the world corners (screen pixels under a screen-space canvas).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var parentSize = ParentSize();
        int i = (int)axis;
        var d = sizeDelta;
        if (i == 0) d.X = value - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = value - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Fills the parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Apply(false);
    }

    /// <summary>Brings the position and size up to date with the parent (after a re-parent, for instance).</summary>
    public void EnsureCurrent()
    {
        var parent = Transform.Parent;
        var p = Transform.LocalPosition;
        if (!applied || parent != appliedParent || p.X != writtenLocalPosition.X || p.Y != writtenLocalPosition.Y)
        {
            Apply(false);
            return;
        }
        if (parent is not null)
        {
            var parentRect = parent.GameObject.GetComponent<RectTransform>();
            if (parentRect is not null)
            {
                parentRect.EnsureCurrent();
                if (parentRect.RectVersion != appliedParentVersion) Apply(false);
            }
        }
    }

    internal override void OnAttached() => Apply(false);

    internal override void ResetAfterClone()
    {
        applied = false;
        appliedParent = null;
        appliedParentVersion = -1;
    }

    internal override void OnHierarchyActiveChanged(bool active) => LayoutRebuilder.MarkParentForRebuild(this);

    private Vector2 ParentSize()
    {
        var parentRect = ParentRect;
        if (parentRect is null) return Vector2.Zero;
        return parentRect.Rect.Size;
    }

    /// <summary>Recomputes size and local position; when the size or pivot moved, children follow.</summary>
    private void Apply(bool pivotChanged)
    {
        if (destroyed) return;
        var t = Transform;
        var parent = t.Parent;
        var current = t.LocalPosition;
        // Someone wrote the Transform's local position directly: keep that move as anchored position.
        if (applied && (current.X != writtenLocalPosition.X || current.Y != writtenLocalPosition.Y))
            anchoredPosition += new Vector2(current.X, current.Y) - writtenLocalPosition;

        var parentRect = parent?.GameObject.GetComponent<RectTransform>();
        Rect pr = parentRect is null ? default : parentRect.Rect;
        var newSize = pr.Size * (anchorMax - anchorMin) + sizeDelta;
        var reference = pr.Min + pr.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        var local = reference + anchoredPosition;

        bool firstTime = !applied;
        applied = true;
        appliedParent = parent;
        appliedParentVersion = parentRect?.RectVersion ?? -1;
        writtenLocalPosition = local;
        if (current.X != local.X || current.Y != local.Y) t.LocalPosition = new Vector3(local.X, local.Y, current.Z);

        bool sizeChanged = newSize != size;
        if (!pivotChanged && !sizeChanged && !firstTime) return;
        size = newSize;
        RectVersion++;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.GetComponent<RectTransform>()?.Apply(false);
        if (sizeChanged || firstTime) OnSizeChanged();
    }

    private void OnSizeChanged()
    {
        GameObject.GetComponent<Graphic>()?.SetVerticesDirty();
        LayoutRebuilder.MarkParentForRebuild(this);
    }
}

public enum Axis
{
    Horizontal,
    Vertical,
}
