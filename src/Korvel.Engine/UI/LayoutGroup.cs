using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// Base of the groups that place their children. Layout runs in four passes from the outermost group down
/// (widths in, widths out, heights in, heights out) and only for groups marked dirty; see <see cref="LayoutRebuilder"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private static readonly List<LayoutGroup> all = new();

    private RectOffset padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private RectTransform? rectTransform;
    internal int lastChildCount = -1;
    internal int lastActiveChildren = -1;

    protected readonly List<RectTransform> children = new();

    // Inputs of the last pass, per axis: min, preferred, flexible.
    private Vector3 horizontalInput, verticalInput;

    internal static List<LayoutGroup> All => all;

    public RectOffset Padding { get => padding; set { padding = value; SetDirty(); } }

    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; SetDirty(); } }

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public float MinWidth => horizontalInput.X;
    public float PreferredWidth => horizontalInput.Y;
    public float FlexibleWidth => horizontalInput.Z;
    public float MinHeight => verticalInput.X;
    public float PreferredHeight => verticalInput.Y;
    public float FlexibleHeight => verticalInput.Z;

    protected override void OnEnable()
    {
        all.Add(this);
        UiSystem.EnsureHooked();
        SetDirty();
    }

    protected override void OnDisable()
    {
        all.Remove(this);
        SetDirty();
    }

    protected override void OnDestroy() => all.Remove(this);

    internal static void ResetAll() => all.Clear();

    public void SetDirty()
    {
        if (OwnerOrNull is null) return;
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>The children that take part, in sibling order.</summary>
    protected void CollectChildren()
    {
        children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt is null || LayoutUtility.IgnoresLayout(rt)) continue;
            children.Add(rt);
        }
    }

    internal void CalculateInput(Axis axis)
    {
        CollectChildren();
        var v = ComputeInput(axis);
        if (axis == Axis.Horizontal) horizontalInput = v; else verticalInput = v;
    }

    /// <summary>Min, preferred and flexible size of the group along an axis, padding included.</summary>
    protected abstract Vector3 ComputeInput(Axis axis);

    internal abstract void SetLayout(Axis axis);

    /// <summary>Places a child along one axis: anchored top-left, <paramref name="pos"/> from the left or top edge.</summary>
    protected static void SetChild(RectTransform child, Axis axis, float pos, float size)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var delta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == Axis.Horizontal)
        {
            aMin.X = aMax.X = 0f;
            delta.X = size;
            anchored.X = pos + size * child.Pivot.X;
        }
        else
        {
            aMin.Y = aMax.Y = 1f;
            delta.Y = size;
            anchored.Y = -pos - size * (1f - child.Pivot.Y);
        }
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.SizeDelta = delta;
        child.AnchoredPosition = anchored;
    }

    protected static float Size(RectTransform rect, Axis axis) => axis == Axis.Horizontal ? rect.Rect.Width : rect.Rect.Height;

    protected float AlignmentOnAxis(Axis axis) => axis == Axis.Horizontal ? childAlignment.Horizontal() : 1f - childAlignment.Vertical();
}
