namespace Korvel.Engine.Platform;

/// <summary>
/// One run of the game at a time writes a data folder: the first holds a lock file open for the whole run, and a second
/// run on the same folder finds it taken, so it saves nothing (its saves and log would overwrite the first run's).
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "korvel.lock";

    /// <summary>The suffix of the files a save writes before renaming them over the old ones.</summary>
    public const string TemporarySuffix = ".tmp";

    private static FileStream? held;

    /// <summary>Another run holds the data folder: this one must not write into it.</summary>
    public static bool IsHeldElsewhere { get; private set; }

    /// <summary>
    /// Why the data folder cannot be written at all (read-only, not a folder, no right to write), in the system's own
    /// words; null when it can or when another run holds it.
    /// </summary>
    public static string? Unwritable { get; private set; }

    /// <summary>
    /// Takes the folder's lock for the rest of the run; false when another run holds it (<see cref="IsHeldElsewhere"/>)
    /// or the folder cannot be written (<see cref="Unwritable"/>).
    /// </summary>
    public static bool TryAcquire(string folder)
    {
        Release();
        try
        {
            Directory.CreateDirectory(folder);
            // On Linux and macOS a file opened with no sharing takes an exclusive lock the system drops when the process ends, however it ends.
            held = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (IsLockedByAnother(e))
        {
            IsHeldElsewhere = true;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // No other run is in the way: the saves will fail for this reason, and say so themselves.
            Unwritable = e.Message;
            return false;
        }
    }

    // The code the system gives a lock another process holds: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    private const int WouldBlockLinux = 11, WouldBlockMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    private static bool IsLockedByAnother(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult is SharingViolation or LockViolation
        : OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? e.HResult == WouldBlockMac
        : e.HResult == WouldBlockLinux;

    public static void Release()
    {
        held?.Dispose();
        held = null;
        IsHeldElsewhere = false;
        Unwritable = null;
    }

    /// <summary>
    /// Deletes the temporary files a run killed in the middle of a save left in the folder (only the holder of the lock
    /// may: another run could be writing them). Returns how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string folder)
    {
        if (IsHeldElsewhere || !Directory.Exists(folder)) return 0;
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
            {
                try
                {
                    File.Delete(file);
                    removed++;
                    Debug.Log($"[DataFolderLock] RemoveStaleTemporaryFiles: removed {file}, left by an interrupted save");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogWarning($"[DataFolderLock] RemoveStaleTemporaryFiles: {file} cannot be removed: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[DataFolderLock] RemoveStaleTemporaryFiles: {folder} cannot be listed: {e.Message}");
        }
        return removed;
    }
}
