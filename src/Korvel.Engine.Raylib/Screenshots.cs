using Korvel.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

internal static class Screenshots
{
    /// <summary>Saves what has been drawn so far this frame as a PNG; false when it could not be written.</summary>
    public static bool WriteBackBuffer(string path)
    {
        // 2D drawing is batched: flush it, or the picture misses the overlay.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!ExportImage(image, path))
            {
                Debug.LogError($"[Screenshots] WriteBackBuffer: could not write {path}");
                return false;
            }
            Debug.Log($"Screenshot written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Screenshots] WriteBackBuffer: could not write {path}: {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
