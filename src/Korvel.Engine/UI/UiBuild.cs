using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.UI;

/// <summary>
/// A small builder vocabulary that keeps code-built layouts short: make children, place them by anchors, add the
/// common graphics. Every call returns the rectangle (or the new component) so calls chain.
/// </summary>
public static class UiBuild
{
    /// <summary>A root screen-space canvas scaled from <paramref name="referenceResolution"/>.</summary>
    public static Canvas NewCanvas(string name, Vector2 referenceResolution, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = referenceResolution;
        canvas.SortingOrder = sortingOrder;
        canvas.UpdateRootLayout();
        return canvas;
    }

    /// <summary>A new object with a rectangle under <paramref name="parent"/>, filling it until placed.</summary>
    public static RectTransform Child(this RectTransform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    /// <summary>Anchors spanning a part of the parent, with offsets in from those anchors (left, bottom, right, top).</summary>
    public static RectTransform Anchors(this RectTransform rt, Vector2 min, Vector2 max, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = (min + max) * 0.5f;
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static RectTransform Fill(this RectTransform rt, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        rt.Anchors(Vector2.Zero, Vector2.One, left, bottom, right, top);

    /// <summary>A fixed-size box pinned to a point of the parent (anchor and pivot both there), moved by <paramref name="offset"/>.</summary>
    public static RectTransform Place(this RectTransform rt, TextAnchor at, Vector2 size, Vector2 offset = default)
    {
        var p = new Vector2(at.Horizontal(), at.Vertical());
        rt.AnchorMin = p;
        rt.AnchorMax = p;
        rt.Pivot = p;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    public static RectTransform Size(this RectTransform rt, float width, float height)
    {
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    public static RectTransform Rotate(this RectTransform rt, float degrees)
    {
        rt.LocalRotationZ = degrees;
        return rt;
    }

    /// <summary>Layout sizes read by the group around this rectangle (negative: no opinion).</summary>
    public static RectTransform LayoutSize(this RectTransform rt, float preferredWidth = -1f, float preferredHeight = -1f, float flexibleWidth = -1f, float flexibleHeight = -1f)
    {
        var e = rt.GameObject.GetComponent<LayoutElement>() ?? rt.GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.FlexibleWidth = flexibleWidth;
        e.FlexibleHeight = flexibleHeight;
        return rt;
    }

    public static T Add<T>(this RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public static Image AddImage(this RectTransform rt, Color color, float cornerRadius = 0f, Sprite? sprite = null)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        return image;
    }

    public static Text AddText(this RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, Font? font = null)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        if (font is not null) text.Font = font;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A child image; the usual way to make a panel or a bar.</summary>
    public static Image Panel(this RectTransform parent, string name, Color color, float cornerRadius = 0f) =>
        parent.Child(name).AddImage(color, cornerRadius);

    /// <summary>A child label filling its parent until placed.</summary>
    public static Text Label(this RectTransform parent, string name, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, Font? font = null) =>
        parent.Child(name).AddText(value, size, color, alignment, font);
}
