using System.Numerics;

namespace Korvel.Engine.UI;

/// <summary>Conversions between window pixels and a UI object's local space.</summary>
public static class RectTransformUtility
{
    /// <summary>A window point (pixels, origin bottom-left) in the rectangle's local space; false when the object is not on a visible canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var root = UiSpace.RootCanvasOf(rect);
        if (root is null) return false;
        rect.EnsureCurrent();
        if (!UiSpace.TryGetToScreen(rect, root, out var toScreen) || !Matrix3x2.Invert(toScreen, out var toLocal)) return false;
        localPoint = Vector2.Transform(screenPoint, toLocal);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>Where a point of the rectangle's local space lands in the window.</summary>
    public static bool LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint, out Vector2 screenPoint)
    {
        screenPoint = default;
        var root = UiSpace.RootCanvasOf(rect);
        if (root is null || !UiSpace.TryGetToScreen(rect, root, out var toScreen)) return false;
        screenPoint = Vector2.Transform(localPoint, toScreen);
        return true;
    }
}
