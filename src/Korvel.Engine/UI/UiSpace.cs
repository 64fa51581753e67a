using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.UI;

/// <summary>
/// Maps a UI object's local space to window pixels (origin bottom-left, y up). Under a screen-space canvas that is
/// the object's world matrix. Under a world-space canvas the object's origin and axes are projected through the
/// canvas camera, giving the affine map that matches the perspective at the object.
/// </summary>
internal static class UiSpace
{
    public static bool TryGetToScreen(RectTransform rect, Canvas root, out Matrix3x2 toScreen)
    {
        var m = rect.Transform.LocalToWorldMatrix;
        if (root.IsScreenSpace)
        {
            toScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            return true;
        }
        var camera = root.ViewCamera;
        toScreen = default;
        if (camera is null) return false;
        var o = camera.WorldToScreenPoint(Vector3.Transform(Vector3.Zero, m));
        var x = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitX, m));
        var y = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitY, m));
        if (o.Z <= camera.NearClipPlane || x.Z <= camera.NearClipPlane || y.Z <= camera.NearClipPlane) return false;
        toScreen = new Matrix3x2(x.X - o.X, x.Y - o.Y, y.X - o.X, y.Y - o.Y, o.X, o.Y);
        return true;
    }

    /// <summary>The window box around a rectangle drawn with this map.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), toScreen);
        var b = Vector2.Transform(new Vector2(local.XMin, local.YMax), toScreen);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), toScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    public static Canvas? RootCanvasOf(RectTransform rect) => rect.GameObject.GetComponentInParent<Canvas>(true)?.RootCanvas;
}
