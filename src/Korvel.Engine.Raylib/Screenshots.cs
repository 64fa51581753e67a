using Korvel.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

internal static class Screenshots
{
    /// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
    public static void WriteBackBuffer(string path)
    {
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
