using System.Runtime.InteropServices;

namespace Korvel.Saving;

/// <summary>
/// Opens files the game reads from its own folders (saves, cloud snapshots, mods) only when they are plain files of
/// that folder: a named pipe would hold the read for ever, a device never ends, and a link out of the folder would
/// hand another file's bytes to the game (and into a ".bad" copy).
/// </summary>
public static class RegularFiles
{
    public const long Megabyte = 1024 * 1024;

    /// <summary>
    /// Why the file at <paramref name="path"/> may not be read, or null when it may: it must be a regular file, and a
    /// link must end at one inside <paramref name="folder"/> (the file's own folder when null). A missing file gives null.
    /// </summary>
    public static string? RefusalOf(string path, string? folder = null)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            var home = Path.GetFullPath(folder ?? Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            FileSystemInfo? target;
            try
            {
                target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            }
            catch (IOException e)
            {
                return "it is a link that cannot be followed (" + e.Message + ")";
            }
            if (target is null || !Inside(Path.GetFullPath(target.FullName), home))
                return "it is a link to " + (target?.FullName ?? "nothing") + ", outside " + home;
        }
        if (!info.Exists) return null;
        return KindOf(path) switch
        {
            Kind.Regular or Kind.Unknown => null,
            Kind.Directory => "it is a folder",
            Kind.Pipe => "it is a named pipe, not a file",
            Kind.Device => "it is a device, not a file",
            _ => "it is not a regular file",
        };
    }

    /// <summary>The whole file, refused (with the reason) when it is no regular file of its folder or larger than <paramref name="maximumBytes"/>.</summary>
    /// <exception cref="IOException">The file may not or could not be read; the message says why.</exception>
    public static byte[] ReadAll(string path, long maximumBytes, string? folder = null)
    {
        if (RefusalOf(path, folder) is { } refusal) throw new IOException(refusal);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = stream.Length;
        if (length > maximumBytes) throw new IOException(TooLarge(length, maximumBytes));
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        // A file that grew while it was read is taken as it was when opened.
        return bytes;
    }

    /// <summary>The whole text (UTF-8), with the rules of <see cref="ReadAll"/>.</summary>
    public static string ReadAllText(string path, long maximumBytes, string? folder = null)
    {
        // As File.ReadAllText reads: UTF-8 unless a byte order mark names another encoding.
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, maximumBytes, folder)), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static string TooLarge(long length, long maximumBytes) =>
        $"it holds {length} bytes, more than the {maximumBytes} such a file can";

    private static bool Inside(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    private enum Kind { Unknown, Regular, Directory, Pipe, Device, Other }

    // The file type bits of statx's stx_mode (the same on every Linux architecture, unlike struct stat).
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x0001;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypePipe = 0x1000, TypeCharacter = 0x2000, TypeBlock = 0x6000;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [StaticCache("found once: the system's C library either has the call or not")]
    private static bool statxMissing;

    // .NET tells a pipe or a device from a file only once it is open, and opening a pipe waits for a writer.
    private static Kind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux() || statxMissing) return Kind.Unknown;
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return Kind.Unknown;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxMissing = true;
            return Kind.Unknown;
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            TypeRegular => Kind.Regular,
            TypeDirectory => Kind.Directory,
            TypePipe => Kind.Pipe,
            TypeCharacter or TypeBlock => Kind.Device,
            _ => Kind.Other,
        };
    }
}
