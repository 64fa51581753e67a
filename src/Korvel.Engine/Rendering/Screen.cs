namespace Korvel.Engine.Rendering;

/// <summary>The window's drawable size in pixels (1280×720 headless).</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;

    public static int Height { get; internal set; } = 720;

    public static float Dpi { get; internal set; } = 96f;

    /// <summary>Set by the game to ask the backend for fullscreen; the backend reports the actual state here.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>The backend reports the size here.</summary>
    public static void SetSize(int width, int height)
    {
        Width = System.Math.Max(1, width);
        Height = System.Math.Max(1, height);
    }
}
