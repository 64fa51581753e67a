using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>What a graphic needs to draw itself: where its local space lands in the window, and the inherited alpha.</summary>
public readonly struct UiPaintContext
{
    public UiPaintContext(Matrix3x2 toScreen, float alpha)
    {
        ToScreen = toScreen;
        Alpha = alpha;
        // Axis-aligned and unmirrored: glyph pens can be snapped to whole pixels for crisp text.
        AxisAligned = toScreen.M12 == 0f && toScreen.M21 == 0f && toScreen.M11 > 0f && toScreen.M22 > 0f;
    }

    public Matrix3x2 ToScreen { get; }

    public float Alpha { get; }

    public bool AxisAligned { get; }

    public Vector2 Map(Vector2 local) => Vector2.Transform(local, ToScreen);
}

/// <summary>Base of everything drawn on a canvas: a colour, a tint set by selectables, and pointer hit testing.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's alpha alone; the tween shortcuts fade through it.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>Pointer raycasts hit this graphic (and so its selectable and its parents' handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour state a selectable puts on its target graphic; multiplies <see cref="Color"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Bumped when the geometry must be rebuilt (text changed, for instance); graphics that cache use it.</summary>
    internal int VerticesVersion { get; private set; }

    public void SetVerticesDirty() => VerticesVersion++;

    /// <summary>Also re-runs the layout of the groups that size this graphic.</summary>
    public void SetLayoutDirty()
    {
        VerticesVersion++;
        LayoutRebuilder.MarkParentForRebuild(RectTransform);
    }

    protected override void OnEnable()
    {
        _ = RectTransform;
        SetLayoutDirty();
    }

    protected override void OnDisable() => LayoutRebuilder.MarkParentForRebuild(RectTransform);

    /// <summary>Colour after tint and inherited alpha, as drawn.</summary>
    protected Color32 FinalColor(in UiPaintContext context)
    {
        var c = color * Tint;
        return (Color32)(c with { A = c.A * context.Alpha });
    }

    /// <summary>Appends this graphic's geometry to the frame's draw list.</summary>
    internal abstract void Populate(UiDrawList list, in UiPaintContext context);

    /// <summary>Whether a point in this object's local space hits the graphic.</summary>
    public virtual bool HitTest(Vector2 localPoint) => RectTransform.Rect.Contains(localPoint);
}
