/*
 * Supplies the sizes that layout groups read from their children. LayoutElement stores explicit
 * values and marks the parent's layout for rebuild when one is set or the component is switched on
 * or off. LayoutUtility scans an object's components at each query and caches nothing, so a
 * rebuild picks up the current values.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>The sizes a layout group reads from a child. Negative values mean "no opinion".</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}

/// <summary>Overrides the sizes the layout would read from this object, or takes it out of its parent's layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>
    /// Starting at -1 means a new LayoutElement overrides nothing until a value of zero or more is
    /// set.
    /// </summary>
    private float minWidth = -1f, minHeight = -1f, preferredWidth = -1f, preferredHeight = -1f, flexibleWidth = -1f, flexibleHeight = -1f;
    private bool ignoreLayout;

    public bool IgnoreLayout { get => ignoreLayout; set { ignoreLayout = value; Dirty(); } }
    public float MinWidth { get => minWidth; set { minWidth = value; Dirty(); } }
    public float MinHeight { get => minHeight; set { minHeight = value; Dirty(); } }
    public float PreferredWidth { get => preferredWidth; set { preferredWidth = value; Dirty(); } }
    public float PreferredHeight { get => preferredHeight; set { preferredHeight = value; Dirty(); } }
    public float FlexibleWidth { get => flexibleWidth; set { flexibleWidth = value; Dirty(); } }
    public float FlexibleHeight { get => flexibleHeight; set { flexibleHeight = value; Dirty(); } }

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();

    private void Dirty()
    {
        // Does nothing when there is no owner or it has no RectTransform. The parent is marked
        // because its group is what reads these values.
        if (OwnerOrNull?.GetComponent<RectTransform>() is { } rt) LayoutRebuilder.MarkParentForRebuild(rt);
    }
}

/// <summary>Reads the combined layout sizes of an object: a <see cref="LayoutElement"/> override first, else the largest of its other elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis) => Get(rect, axis, 0);

    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        MathF.Max(Get(rect, axis, 0), Get(rect, axis, 1));

    public static float GetFlexibleSize(RectTransform rect, Axis axis) => Get(rect, axis, 2);

    /// <summary>
    /// A disabled or inactive LayoutElement does not take the object out of the layout, which is
    /// why enabling and disabling also mark the parent.
    /// </summary>
    public static bool IgnoresLayout(RectTransform rect) =>
        rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    /// <summary>kind 0 min, 1 preferred, 2 flexible.</summary>
    private static float Get(RectTransform rect, Axis axis, int kind)
    {
        // Starting from zero hides negative "no opinion" values from callers: an object with no
        // usable element measures 0.
        float best = 0f;
        bool overridden = false;
        foreach (var c in rect.GameObject.ComponentList)
        {
            if (c is not ILayoutElement e || c is Behaviour { IsActiveAndEnabled: false }) continue;
            float v = (kind, axis) switch
            {
                (0, Axis.Horizontal) => e.MinWidth,
                (0, _) => e.MinHeight,
                (1, Axis.Horizontal) => e.PreferredWidth,
                (1, _) => e.PreferredHeight,
                (_, Axis.Horizontal) => e.FlexibleWidth,
                _ => e.FlexibleHeight,
            };
            if (c is LayoutElement)
            {
                // Replaces even a larger size found earlier, and the flag blocks later ones, so
                // component order does not matter between the two sorts. A preferred width of 80
                // here beats another element's 120, while -1 leaves the 120 standing.
                if (v >= 0f) { best = v; overridden = true; }
                continue;
            }
            if (!overridden) best = MathF.Max(best, v);
        }
        return best;
    }
}
