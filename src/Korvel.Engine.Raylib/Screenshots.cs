using Korvel.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

internal static class Screenshots
{
    /// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
    public static void WriteBackBuffer(string path)
    {
        // 2D drawing is batched: flush it, or the picture misses the overlay.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!ExportImage(image, path)) Debug.LogError($"[Screenshots] WriteBackBuffer: could not write {path}");
            else Debug.Log($"Screenshot written to {path}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
