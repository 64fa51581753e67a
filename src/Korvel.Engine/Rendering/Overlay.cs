using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Rendering;

/// <summary>Simple 2D drawing on top of the 3D view, in pixels with the origin top-left.</summary>
public interface IDraw2D
{
    void FillRect(Rect rect, Color color);

    void DrawRectOutline(Rect rect, float thickness, Color color);

    void DrawText(string text, Vector2 topLeft, float size, Color color);

    Vector2 MeasureText(string text, float size);

    void DrawTexture(Texture2D texture, Rect destination, Color tint);
}

/// <summary>The 2D overlay hook: handlers run after the 3D view each drawn frame (never headless).</summary>
public static class Overlay
{
    private static readonly List<(int order, Action<IDraw2D> draw)> layers = new();

    public static void Add(Action<IDraw2D> draw, int order = 0)
    {
        layers.Add((order, draw));
        layers.Sort(static (a, b) => a.order.CompareTo(b.order));
    }

    public static void Remove(Action<IDraw2D> draw) => layers.RemoveAll(l => l.draw == draw);

    public static void Clear() => layers.Clear();

    internal static void DrawAll(IDraw2D g)
    {
        foreach (var (_, draw) in layers.ToArray())
        {
            try { draw(g); }
            catch (Exception e) { Platform.Debug.LogError($"[Overlay] DrawAll: {e.Message}"); }
        }
    }
}
