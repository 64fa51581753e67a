namespace Korvel.Engine.Hosting;

/// <summary>Checks before a run that its screenshot can be written, so a long run does not end in a lost picture.</summary>
public static class ScreenshotTarget
{
    /// <summary>Why <paramref name="path"/> cannot take the screenshot, or null when it can (its folder is made if missing).</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return $"the screenshot {path} is a folder";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder)) return $"the screenshot {path} names no folder";
        // The nearest existing ancestor must be a folder: a regular file there makes the folder impossible to create.
        for (var probe = folder; !string.IsNullOrEmpty(probe); probe = Path.GetDirectoryName(probe))
        {
            if (Directory.Exists(probe)) break;
            if (File.Exists(probe)) return $"the screenshot's folder cannot be made: {probe} is a file";
        }
        bool existed = File.Exists(path);
        try
        {
            Directory.CreateDirectory(folder);
            // Open without truncating, so an existing picture survives the check; a new one is removed again.
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the screenshot {path} cannot be written: {e.Message}";
        }
    }
}
