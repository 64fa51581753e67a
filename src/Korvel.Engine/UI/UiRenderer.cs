using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>
/// Walks every enabled root canvas in drawing order and its tree in hierarchy order, and fills the frame's draw
/// list: later siblings draw over earlier ones, canvas groups multiply alpha down the tree, masks clip below them.
/// Allocates nothing once the draw list's buffers have grown to the scene's size.
/// </summary>
public static class UiRenderer
{
    private static readonly List<Canvas> canvases = new();

    public static void Build(UiDrawList list)
    {
        list.Clear();
        Canvas.GetDrawOrder(canvases);
        foreach (var canvas in canvases) Walk(list, canvas.RectTransform, canvas, 1f, false, default);
        canvases.Clear();
        list.Finish(Rendering.Screen.Width, Rendering.Screen.Height);
    }

    private static void Walk(UiDrawList list, RectTransform rect, Canvas root, float alpha, bool clipped, Rect clip)
    {
        var go = rect.GameObject;
        var nested = go.GetComponent<Canvas>();
        if (nested is not null && !nested.Enabled) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return;
        rect.EnsureCurrent();
        if (!UiSpace.TryGetToScreen(rect, root, out var toScreen)) return;

        var mask = go.GetComponent<Mask>();
        bool masking = mask is { IsActiveAndEnabled: true };
        var graphic = go.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true } && (!masking || mask!.ShowMaskGraphic))
        {
            list.SetClip(clipped, clip);
            graphic.Populate(list, new UiPaintContext(toScreen, alpha));
        }
        if (masking)
        {
            var bounds = UiSpace.ScreenBounds(rect.Rect, toScreen);
            clip = clipped ? UiSpace.Intersect(clip, bounds) : bounds;
            clipped = true;
            if (clip.Width <= 0f || clip.Height <= 0f) return;
        }

        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is not null) Walk(list, childRect, root, alpha, clipped, clip);
        }
    }
}
