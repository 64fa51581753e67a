/*
 * Find measures the bar's top edge, then sends Walk down from each enabled root canvas. Walk hands
 * its children the opacity and the mask area gathered so far and adds an entry for each drawn
 * graphic that reaches below the edge. Boxes are compared in screen space, where y grows upwards,
 * so "under" means a smaller y. An empty list means nothing was found.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Menus;

namespace Korvel.Tests.FrontOffice;

/// <summary>
/// What a window draws that runs down under the bottom bar's top edge: every shown picture and text of every
/// canvas but the bar's own, cut to the masks above it as the renderer cuts it. A backdrop as wide or as tall as the
/// screen (its slanted stripes too) lies under the bar on purpose and is left out.
/// </summary>
internal static class UnderTheBar
{
    private const float Slack = 1f;

    public static List<string> Find(BottomBarManager bar)
    {
        var strip = bar.mainWindow_GO!.GetComponent<RectTransform>()!;
        var (_, stripMax) = ScreenBox(strip);
        var (screenMin, screenMax) = ScreenBox(UiSpaceRoot(strip));
        float barTop = stripMax.Y;
        var screen = screenMax - screenMin;
        var found = new List<string>();
        foreach (var canvas in Canvas.All)
        {
            // Nested canvases are met on the way down from their root; starting from them too
            // would report their graphics twice.
            if (!canvas.IsActiveAndEnabled || canvas.RootCanvas != canvas) continue;
            Walk(canvas.RectTransform, bar.GameObject, 1f, null, barTop, screen, found);
        }
        return found;
    }

    private static RectTransform UiSpaceRoot(RectTransform rect) => rect.GameObject.GetComponentInParent<Canvas>(true)!.RootCanvas.RectTransform;

    private static void Walk(RectTransform rect, GameObject skip, float alpha, (Vector2 Min, Vector2 Max)? clip, float barTop, Vector2 screen, List<string> found)
    {
        var go = rect.GameObject;
        if (ReferenceEquals(go, skip)) return;
        if (go.GetComponent<Canvas>() is { Enabled: false }) return;
        // Group opacities multiply, so 0.5 inside 0.5 gives 0.25, unless a group ignores its
        // parents and starts afresh.
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return;
        var box = ScreenBox(rect);
        // Boxes that do not overlap give a minimum above the maximum; the size tests below then
        // leave the graphic out.
        if (clip is { } c) box = (Vector2.Max(box.Min, c.Min), Vector2.Min(box.Max, c.Max));
        var mask = go.GetComponent<Mask>();
        bool masking = mask is { IsActiveAndEnabled: true };
        if (go.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic && (!masking || mask!.ShowMaskGraphic) && Draws(graphic)
            && box.Max.X - box.Min.X > 0f && box.Max.Y - box.Min.Y > 0f
            && box.Min.Y < barTop - Slack && box.Max.X - box.Min.X < screen.X * 0.95f && box.Max.Y - box.Min.Y < screen.Y * 0.95f)
            found.Add(PathOf(go) + " (" + MathF.Round((barTop - box.Min.Y) / screen.Y * 1080f) + " under)");
        if (masking)
        {
            // The box is already cut to the outer masks, so nested masks narrow the area step by
            // step.
            clip = box;
            if (box.Max.X <= box.Min.X || box.Max.Y <= box.Min.Y) return;
        }
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } childRect) Walk(childRect, skip, alpha, clip, barTop, screen, found);
        }
    }

    private static bool Draws(Graphic graphic) => graphic.Color.A > 0.001f && (graphic is not Text text || text.Value.Length > 0);

    private static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rect)
    {
        rect.EnsureCurrent();
        var r = rect.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(r.XMin, r.YMin), new(r.XMin, r.YMax), new(r.XMax, r.YMin), new(r.XMax, r.YMax)])
        {
            // A corner that cannot be projected gives a box of no size, which is never reported.
            if (!RectTransformUtility.LocalPointToScreenPoint(rect, corner, out var at)) return (Vector2.Zero, Vector2.Zero);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return (min, max);
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        // Collects at most four names from the object upwards, then turns them round so the
        // outermost comes first.
        for (var t = go.Transform; t is not null && names.Count < 4; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
