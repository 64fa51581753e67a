namespace Korvel.Saving;

/// <summary>What a load found.</summary>
public enum SaveFileStatus
{
    Loaded,

    /// <summary>No file: the held record stays, silently.</summary>
    Missing,

    /// <summary>The file could not be read or decoded: the held record stays and the problem is reported.</summary>
    Damaged,
}

/// <summary>
/// A save file that failed to load or to be written, for a screen to tell the user; <paramref name="KeptCopy"/> is
/// where a damaged file's bytes were set aside (null when nothing could be kept).
/// </summary>
public sealed record SaveFileProblem(string Path, string Message, bool WhileSaving, string? KeptCopy = null);
