using Korvel.Engine.Platform;
using Korvel.Saving.Format;

namespace Korvel.Saving;

/// <summary>Whole-file reads and writes of save records, safe against damaged files and interrupted writes.</summary>
internal static class SaveFiles
{
    public const string DamagedSuffix = ".bad";
    public const string TemporarySuffix = ".tmp";

    /// <summary>The fewest members a root record has: the five every save begins with.</summary>
    public const int CommonMembers = 5;

    /// <summary>
    /// Decodes the file at <paramref name="path"/> onto the record <paramref name="defaults"/> makes, so members the
    /// file lacks keep their defaults; values no screen could have stored go back to theirs, each with a warning.
    /// A file that fails to read or decode, holds only zero bytes (what a crash can leave) or does not begin as a
    /// record of its kind (the null record 0xFF included), is copied to
    /// "&lt;name&gt;.bad" before the caller falls back, so the next save cannot destroy what is left of it.
    /// A folder where the file belongs is reported, since the next save of the file will fail.
    /// </summary>
    public static SaveFileStatus Load<T>(string path, Func<T> defaults, out T? record, out SaveFileProblem? problem) where T : SavedGameData
    {
        record = null;
        problem = null;
        if (Directory.Exists(path))
        {
            const string why = "a folder is where the save file belongs, so it cannot be read or saved; move the folder away";
            Debug.LogError($"Failed to deserialize {path}: {why}");
            problem = new SaveFileProblem(path, why, WhileSaving: false);
            return SaveFileStatus.Damaged;
        }
        if (RegularFiles.RefusalOf(path) is { } refusal)
        {
            // The next save renames a new file over this entry, so nothing is copied or followed now.
            Debug.LogError($"Failed to deserialize {path}: {refusal}");
            problem = new SaveFileProblem(path, refusal, WhileSaving: false);
            return SaveFileStatus.Damaged;
        }
        if (!File.Exists(path)) return SaveFileStatus.Missing;
        long maximum = MaximumBytes(typeof(T));
        long length = new FileInfo(path).Length;
        if (length > maximum)
        {
            var why = RegularFiles.TooLarge(length, maximum);
            Debug.LogError($"Failed to deserialize {path}: {why}");
            problem = new SaveFileProblem(path, why, WhileSaving: false, KeepLargeDamagedCopy(path));
            return SaveFileStatus.Damaged;
        }
        byte[]? bytes = null;
        try
        {
            bytes = RegularFiles.ReadAll(path, maximum);
            record = Decode(bytes, defaults, path);
            return SaveFileStatus.Loaded;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            record = null;
            Debug.LogError($"Failed to deserialize {path}: {e.Message}");
            var kept = bytes is null ? null : KeepDamagedCopy(path, bytes);
            problem = new SaveFileProblem(path, e.Message, WhileSaving: false, kept);
            return SaveFileStatus.Damaged;
        }
    }

    /// <summary>
    /// The largest file of a record kind the game reads, a generous bound over the largest real one: a league of many
    /// seasons, a few dozen saved teams, settings of a few hundred bytes.
    /// </summary>
    public static long MaximumBytes(Type kind) =>
        kind == typeof(Franchise.SGD_FranchiseData) ? 256 * RegularFiles.Megabyte
        : kind == typeof(SGD_TeamData) || kind == typeof(SGD_Plays) || kind == typeof(SGD_Playbooks) ? 64 * RegularFiles.Megabyte
        : RegularFiles.Megabyte;

    /// <summary>The bound of <see cref="MaximumBytes"/> for a cloud snapshot of the given name ("FranchiseData2", "Plays").</summary>
    public static long MaximumSnapshotBytes(string snapshotName) =>
        snapshotName.StartsWith("FranchiseData", StringComparison.Ordinal) ? MaximumBytes(typeof(Franchise.SGD_FranchiseData))
        : snapshotName is "TeamData" or "Plays" or "Playbooks" ? MaximumBytes(typeof(SGD_TeamData))
        : RegularFiles.Megabyte;

    /// <summary>
    /// Decodes save-file bytes onto the record <paramref name="defaults"/> makes and puts values no screen could have
    /// stored back to theirs, each with a warning naming <paramref name="source"/>.
    /// </summary>
    /// <exception cref="Exception">The bytes are no record of the kind (damaged, truncated, the null record, another kind).</exception>
    public static T Decode<T>(byte[] bytes, Func<T> defaults, string source) where T : SavedGameData
    {
        CheckRootRecord(bytes);
        var repairs = new List<string>();
        var record = SaveEncoding.Decode(bytes, defaults, repairs, out int length) ?? throw new SaveFormatException("the file holds the null record");
        // A save is its record and nothing after it; the next save drops what follows.
        if (length != bytes.Length) repairs.Add($"{bytes.Length - length} bytes follow the record, which ends at byte {length}; they are not read");
        var check = new SavedValueCheck();
        record.ReplaceInvalidValues(check);
        foreach (var line in repairs) Debug.LogWarning($"[SavedGameManager] Load: {source}: {line}");
        foreach (var line in check.Replaced) Debug.LogWarning($"[SavedGameManager] Load: {source}: {line}");
        return record;
    }

    /// <summary>
    /// Writes the bytes beside the file and renames them over it, so a crash or a full disk leaves the
    /// old file whole. Failures are logged and returned, never thrown.
    /// </summary>
    public static SaveFileProblem? Write(string path, byte[] bytes)
    {
        var failure = WriteWhole(path, bytes);
        if (failure is null) return null;
        Debug.LogError($"Failed to save {path}: {failure}");
        return new SaveFileProblem(path, failure, WhileSaving: true);
    }

    // A damaged copy may hold what another user must not read (a file a link pointed at, a franchise): only its owner can.
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Null when the bytes are in place, else why not; the temporary file never stays behind.</summary>
    private static string? WriteWhole(string path, byte[] bytes, bool ownerOnly = false)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A temporary file left by an earlier run keeps its mode when opened again.
            if (ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, OwnerOnly);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            DeleteQuietly(temporary);
            return e.Message;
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

    // The writer starts every root record with its member count, never below its five common members; any other
    // first byte (the null record, a back-reference, the codes never written) or a file of zeros is no record of the
    // kind, however the decoder would read it, and taking it for an empty record lets the next save destroy the file.
    private static void CheckRootRecord(byte[] bytes)
    {
        if (bytes.Length == 0) return;
        if (!bytes.AsSpan().ContainsAnyExcept((byte)0)) throw new SaveFormatException($"the file holds only zero bytes ({bytes.Length})");
        byte lead = bytes[0];
        if (lead == SaveRecordCodes.Null) throw new SaveFormatException("the file holds the null record (first byte 0xFF), which no save writes");
        if (lead == SaveRecordCodes.BackReference) throw new SaveFormatException("the file begins with a back-reference (0xFA), which no save can");
        if (lead > SaveRecordCodes.MaxMembers) throw new SaveFormatException($"the first byte 0x{lead:X2} is no member count");
        if (lead < CommonMembers)
            throw new SaveFormatException($"the record holds {lead} members, fewer than the {CommonMembers} every save begins with");
    }

    /// <summary>
    /// Writes the damaged bytes to "&lt;name&gt;.bad" through a temporary file renamed only once whole, so a full
    /// disk leaves an older copy as it was. The path of the copy, or null when none could be made.
    /// </summary>
    private static string? KeepDamagedCopy(string path, byte[] bytes)
    {
        var copy = path + DamagedSuffix;
        var failure = WriteWhole(copy, bytes, ownerOnly: true);
        if (failure is null) return copy;
        Debug.LogWarning($"[SaveFiles] KeepDamagedCopy: could not keep {copy}: {failure}");
        return null;
    }

    /// <summary>A file too large to read is set aside by renaming it (its bytes never pass through memory); null when it could not be.</summary>
    private static string? KeepLargeDamagedCopy(string path)
    {
        var copy = path + DamagedSuffix;
        try
        {
            File.Move(path, copy, overwrite: true);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(copy, OwnerOnly);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"[SaveFiles] KeepDamagedCopy: could not keep {copy}: {e.Message}");
            return null;
        }
    }
}
