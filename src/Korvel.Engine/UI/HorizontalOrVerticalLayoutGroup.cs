/*
 * Lays children out in a line along MainAxis, which the two sealed subclasses choose. ComputeInput
 * combines the children's sizes into the group's own, and SetLayout divides the real size among
 * them, one axis per call. Both read a child through ChildSizes, as a vector of minimum, preferred
 * and flexible size, so the control and expand flags act the same in measuring and placing.
 */
using System.Numerics;

namespace Korvel.Engine.UI;

/// <summary>A row or a column: children one after another with spacing, sized from their layout sizes when controlled.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlWidth = true, controlHeight = true, expandWidth = true, expandHeight = true;

    protected abstract Axis MainAxis { get; }

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>The group sets the children's widths (else they keep their own).</summary>
    public bool ChildControlWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }

    public bool ChildControlHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }

    /// <summary>Children share the spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }

    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? controlWidth : controlHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? expandWidth : expandHeight;

    private Vector3 ChildSizes(RectTransform child, Axis axis)
    {
        if (!Controls(axis))
        {
            // An uncontrolled child reports its current size as both minimum and preferred with no
            // flexibility, so it is neither shrunk nor stretched. Force expand has no effect on
            // it.
            float s = Size(child, axis);
            return new Vector3(s, s, 0f);
        }
        float min = LayoutUtility.GetMinSize(child, axis);
        float pref = MathF.Max(min, LayoutUtility.GetPreferredSize(child, axis));
        float flex = LayoutUtility.GetFlexibleSize(child, axis);
        // Raises the weight to at least 1; a child with a larger flexible size keeps its larger
        // share.
        if (Expands(axis)) flex = MathF.Max(flex, 1f);
        return new Vector3(min, pref, flex);
    }

    protected override Vector3 ComputeInput(Axis axis)
    {
        float pad = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        bool along = axis == MainAxis;
        float min = 0f, pref = 0f, flex = 0f;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            // Sizes add up along the main axis, while across it the largest child decides.
            // Preferred widths of 80 and 120 with spacing 10 make a row 210 wide but a column 120
            // wide, before padding.
            if (along) { min += s.X; pref += s.Y; flex += s.Z; }
            else { min = MathF.Max(min, s.X); pref = MathF.Max(pref, s.Y); flex = MathF.Max(flex, s.Z); }
        }
        if (along && children.Count > 1)
        {
            min += spacing * (children.Count - 1);
            pref += spacing * (children.Count - 1);
        }
        return new Vector3(min + pad, pref + pad, flex);
    }

    internal override void SetLayout(Axis axis)
    {
        CollectChildren();
        float size = Size(RectTransform, axis);
        float startPad = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        float pad = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        float inner = size - pad;
        float alignment = AlignmentOnAxis(axis);

        if (axis != MainAxis)
        {
            foreach (var child in children)
            {
                var s = ChildSizes(child, axis);
                // Across the main axis a flexible child fills the inner size, and others take
                // their preferred size cut to it: minimum 50, preferred 300 and inner 200 give
                // 200. The minimum wins over a smaller inner size, and the inner MathF.Max keeps
                // the upper bound from falling below the lower one, which would make Math.Clamp
                // throw.
                float childSize = Controls(axis) ? (s.Z > 0f ? MathF.Max(inner, s.X) : Math.Clamp(s.Y, s.X, MathF.Max(s.X, inner))) : s.Y;
                SetChild(child, axis, startPad + (inner - childSize) * alignment, childSize);
            }
            return;
        }

        float totalMin = 0f, totalPref = 0f, totalFlex = 0f;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            totalMin += s.X; totalPref += s.Y; totalFlex += s.Z;
        }
        float spacingTotal = children.Count > 1 ? spacing * (children.Count - 1) : 0f;
        float available = inner - spacingTotal;
        float extra = MathF.Max(0f, available - totalPref);
        // Moves all children from minimum to preferred by the same fraction. Two children of
        // minimum 50 and preferred 150 with 200 available get t = 0.5, so 100 each. When the
        // totals are equal, t is 1, which avoids dividing by zero.
        float t = totalPref > totalMin ? Math.Clamp((available - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        float used = 0f;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            // Space beyond the preferred total is split by flexible weight: 100 spare with weights
            // 1 and 3 adds 25 and 75.
            float childSize = s.X + (s.Y - s.X) * t + (totalFlex > 0f ? extra * s.Z / totalFlex : 0f);
            used += childSize;
        }
        used += spacingTotal;
        // If the children overflow, the offset stays at zero and the line starts at the leading
        // padding whatever the alignment.
        float pos = startPad + MathF.Max(0f, inner - used) * alignment;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            // Must stay the same expression as in the measuring loop above, or the aligned start
            // would not match the sizes placed.
            float childSize = s.X + (s.Y - s.X) * t + (totalFlex > 0f ? extra * s.Z / totalFlex : 0f);
            SetChild(child, axis, pos, childSize);
            pos += childSize + spacing;
        }
    }
}

public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override Axis MainAxis => Axis.Horizontal;
}

public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
