using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rectangle to its layout size (a list that grows with its rows, a label that grows with its text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode horizontalFit, verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set { horizontalFit = value; SetDirty(); } }

    public FitMode VerticalFit { get => verticalFit; set { verticalFit = value; SetDirty(); } }

    protected override void OnEnable()
    {
        UiSystem.EnsureHooked();
        SetDirty();
    }

    private void SetDirty()
    {
        if (OwnerOrNull?.GetComponent<RectTransform>() is { } rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    internal void SetLayout(RectTransform rect, Axis axis)
    {
        var mode = axis == Axis.Horizontal ? horizontalFit : verticalFit;
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
