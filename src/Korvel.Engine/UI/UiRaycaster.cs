/*
 * Collects the graphics under a window point by walking each canvas tree depth first, a parent
 * before its children and siblings in order. Hits are appended back to front, then the whole list
 * is reversed, so the front one lands at index 0, where Raycast takes it. Walk passes blocking and
 * clip state down by value, so a change reaches the subtree but not the siblings.
 */
using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>One graphic under a pointer.</summary>
public readonly record struct UiRaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, Vector2 LocalPosition);

/// <summary>
/// Finds the graphics under a window point, front first: the same walk as drawing, skipping graphics that are not
/// raycast targets, subtrees whose canvas groups do not block raycasts, disabled canvases, and points outside masks.
/// </summary>
public static class UiRaycaster
{
    /// <summary>
    /// Scratch list shared by all calls, filled and cleared within one RaycastAll, so calls must
    /// not overlap.
    /// </summary>
    private static readonly List<Canvas> canvases = new();

    public static void RaycastAll(Vector2 screenPoint, List<UiRaycastResult> results)
    {
        results.Clear();
        Canvas.GetDrawOrder(canvases);
        foreach (var canvas in canvases) Walk(results, screenPoint, canvas.RectTransform, canvas, true, false, default);
        canvases.Clear();
        results.Reverse();
    }

    /// <summary>The front graphic under the point, or null.</summary>
    public static UiRaycastResult? Raycast(Vector2 screenPoint, List<UiRaycastResult> buffer)
    {
        RaycastAll(screenPoint, buffer);
        return buffer.Count > 0 ? buffer[0] : null;
    }

    private static void Walk(List<UiRaycastResult> results, Vector2 point, RectTransform rect, Canvas root, bool blocks, bool clipped, Rect clip)
    {
        var go = rect.GameObject;
        var nested = go.GetComponent<Canvas>();
        if (nested is not null && !nested.Enabled) return;
        // A blocked subtree is still walked, because a deeper group can turn blocking back on:
        // under a false parent, a group with BlocksRaycasts true stays false, but becomes true
        // with IgnoreParentGroups.
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        rect.EnsureCurrent();
        // Without a map to the screen, or with one that has no inverse (a zero scale), the whole
        // subtree is skipped.
        if (!UiSpace.TryGetToScreen(rect, root, out var toScreen) || !Matrix3x2.Invert(toScreen, out var toLocal)) return;
        var local = Vector2.Transform(point, toLocal);

        var graphic = go.GetComponent<Graphic>();
        if (blocks && graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && (!clipped || clip.Contains(point)) && graphic.HitTest(local))
            results.Add(new UiRaycastResult(go, graphic, root, point, local));

        // The mask's own graphic was tested above against the outer clip only; the narrowed clip
        // applies to its descendants.
        if (go.GetComponent<Mask>() is { IsActiveAndEnabled: true })
        {
            var bounds = UiSpace.ScreenBounds(rect.Rect, toScreen);
            clip = clipped ? UiSpace.Intersect(clip, bounds) : bounds;
            clipped = true;
            if (!clip.Contains(point)) return;
        }

        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is not null) Walk(results, point, childRect, root, blocks, clipped, clip);
        }
    }
}
