using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;

namespace Korvel.Tests.UI;

/// <summary>
/// How an item looks on screen, read from the frame's draw list: the brightness of everything drawn inside the
/// item's box. Selecting an item must change it visibly, whatever widget or style draws the highlight.
/// </summary>
internal static class FocusLook
{
    /// <summary>Brightness change, in fully lit vertices, that counts as visible.</summary>
    public const float VisibleChange = 0.5f;

    private static readonly UiDrawList list = new();

    public static float Brightness(RectTransform item)
    {
        var r = item.Rect;
        RectTransformUtility.LocalPointToScreenPoint(item, new Vector2(r.X, r.Y), out var a);
        RectTransformUtility.LocalPointToScreenPoint(item, new Vector2(r.X + r.Width, r.Y + r.Height), out var b);
        var min = Vector2.Min(a, b) - new Vector2(2f);
        var max = Vector2.Max(a, b) + new Vector2(2f);
        UiRenderer.Build(list);
        float sum = 0f;
        foreach (var v in list.Vertices)
            if (Inside(v.Position, min, max)) sum += Lit(v.Color);
        foreach (var g in list.Glyphs)
            if (Inside(g.Origin, min, max)) sum += Lit(g.Color);
        return sum;
    }

    /// <summary>The item's brightness with nothing selected, then with it selected, each after the tweens settle.</summary>
    public static (float normal, float selected) Compare(HeadlessSession session, Selectable item)
    {
        var events = EventSystem.Current!;
        events.SetSelectedGameObject(null);
        session.Step(15);
        float normal = Brightness(item.RectTransform);
        events.SetSelectedGameObject(item.GameObject);
        session.Step(15);
        return (normal, Brightness(item.RectTransform));
    }

    /// <summary>Every selectable the keyboard or a pad can move onto.</summary>
    public static List<Selectable> Reachable() =>
        Selectable.AllSelectables.Where(s => s.IsActiveAndEnabled && s.IsInteractable() && s.Navigation.Mode != NavigationMode.None).ToList();

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y;

    private static float Lit(Color32 c) => (c.R + c.G + c.B) / (3f * 255f) * (c.A / 255f);
}
