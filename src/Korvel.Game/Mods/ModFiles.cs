using System.Text;
using Korvel.Engine.Platform;

namespace Korvel.Mods;

/// <summary>
/// Names and writes inside the mods folder. Names come from users and mod files (playbook names, uniform names,
/// team folders), so each must be a plain file name, and each write replaces its file whole: the new text goes to a
/// temporary file beside it first, so a failed write never leaves half a file where a good one was.
/// </summary>
public static class ModFiles
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>A name that stays one file or folder inside its folder: no separator, no "..", not rooted, no character the file system refuses.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.IndexOfAny(['/', '\\', '\0', ':']) < 0
        && name != "." && !name.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.Length <= 200;

    /// <summary>The folder and name joined, or null with a warning when the name is not plain or the result leaves the folder.</summary>
    public static string? Contained(string folder, string fileName, string caller)
    {
        if (!IsPlainName(fileName))
        {
            Debug.LogWarning("[" + caller + "] refusing the name '" + LogText.Printable(fileName) + "': it must be a plain file name");
            return null;
        }
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, fileName));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            Debug.LogWarning("[" + caller + "] refusing the name '" + LogText.Printable(fileName) + "': it leads outside " + LogText.Printable(folder, LogText.PathLength));
            return null;
        }
        return full;
    }

    /// <summary>
    /// The text of a file under the mods folder, read the one way every mod loader reads: links are followed only while
    /// they stay in the mods folder, only a regular file is opened, and only up to <paramref name="maximumBytes"/>.
    /// </summary>
    /// <exception cref="IOException">The file is missing, leads outside the folder, is no regular file or is too large; the message says which.</exception>
    public static string ReadText(string path, long maximumBytes = ModManager.MaxTextBytes) =>
        Saving.RegularFiles.ReadAllText(RealFileInMods(path), maximumBytes);

    /// <summary>The bytes of a file under the mods folder, with the rules of <see cref="ReadText"/>.</summary>
    /// <exception cref="IOException">As for <see cref="ReadText"/>.</exception>
    public static byte[] ReadBytes(string path, long maximumBytes) => Saving.RegularFiles.ReadAll(RealFileInMods(path), maximumBytes);

    private static string RealFileInMods(string path) => ModManager.ResolveInsideMods(Application.ModsPath, path, out string real) switch
    {
        ModPathCheck.Inside => real,
        ModPathCheck.Missing => throw new FileNotFoundException("it is missing", path),
        _ => throw new IOException("it leads outside the mods folder"),
    };

    /// <summary>Writes the text as UTF-8 under a temporary name beside the file, then moves it over the file.</summary>
    public static void ReplaceText(string path, string text)
    {
        string temporary = path + ".writing";
        try
        {
            File.WriteAllText(temporary, text, Utf8);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Files directly in the folder, in the order the file system lists them; none when the folder is missing.</summary>
    public static string[] FilesIn(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModFiles] cannot list " + LogText.Printable(folder, LogText.PathLength) + ": " + e.Message);
            return [];
        }
    }

    public static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModFiles] cannot delete " + LogText.Printable(path, LogText.PathLength) + ": " + e.Message);
            return false;
        }
    }

    public static void EnsureFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModFiles] cannot make " + LogText.Printable(folder, LogText.PathLength) + ": " + e.Message);
        }
    }
}
