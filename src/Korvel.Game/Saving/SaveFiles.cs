using Korvel.Engine.Platform;
using Korvel.Saving.Format;

namespace Korvel.Saving;

/// <summary>Whole-file reads and writes of save records, safe against damaged files and interrupted writes.</summary>
internal static class SaveFiles
{
    public const string DamagedSuffix = ".bad";
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Decodes the file at <paramref name="path"/>. A file that fails to read or decode is copied to
    /// "&lt;name&gt;.bad" before the caller falls back, so the next save cannot destroy what is left of it.
    /// </summary>
    public static SaveFileStatus Load<T>(string path, out T? record, out SaveFileProblem? problem) where T : class
    {
        record = null;
        problem = null;
        if (!File.Exists(path)) return SaveFileStatus.Missing;
        try
        {
            record = SaveEncoding.Decode<T>(File.ReadAllBytes(path));
            return record is null ? SaveFileStatus.Empty : SaveFileStatus.Loaded;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError($"Failed to deserialize {path}: {e.Message}");
            KeepDamagedCopy(path);
            problem = new SaveFileProblem(path, e.Message, WhileSaving: false);
            return SaveFileStatus.Damaged;
        }
    }

    /// <summary>
    /// Writes the bytes beside the file and renames them over it, so a crash or a full disk leaves the
    /// old file whole. Failures are logged and returned, never thrown.
    /// </summary>
    public static SaveFileProblem? Write(string path, byte[] bytes)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Debug.LogError($"Failed to save {path}: {e.Message}");
            DeleteQuietly(temporary);
            return new SaveFileProblem(path, e.Message, WhileSaving: true);
        }
    }

    /// <summary>A missing file is no error, and a failed delete is ignored.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void KeepDamagedCopy(string path)
    {
        try
        {
            File.Copy(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[SaveFiles] KeepDamagedCopy: could not keep {path}{DamagedSuffix}: {e.Message}");
        }
    }
}
