using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Mods;

/// <summary>What a path in the mods folder turned out to be once its symbolic links were followed.</summary>
public enum ModPathCheck
{
    /// <summary>No file there (nothing to read, nothing to warn about).</summary>
    Missing,

    /// <summary>A file inside the mods folder.</summary>
    Inside,

    /// <summary>A file that a link leads outside the mods folder, or a chain of links without end.</summary>
    Outside,
}

/// <summary>
/// The mods folder beside the data folder: at start-up it checks every team folder and starts the team, playbook,
/// play and uniform readers; it also holds the small file routines every mod reader and writer shares.
/// </summary>
public sealed partial class ModManager : Behaviour
{
    // As many links as the system itself follows before it gives up on a path.
    private const int MaxLinks = 40;

    /// <summary>
    /// Writes every line, each followed by the platform's line break, to a file in a folder under the mods
    /// folder, replacing an existing one. Nothing is written when the folder does not exist, or when the
    /// names or a symbolic link would lead outside the mods folder (file names may carry user-made team names).
    /// </summary>
    public static void SaveLinesToTextFile(string folderUnderMods, string filenameWithExtension, IEnumerable<string> lines)
    {
        string modsRoot = Path.GetFullPath(Application.ModsPath);
        string folder = Path.GetFullPath(Path.Combine(modsRoot, folderUnderMods));
        if (!Directory.Exists(folder) || !IsInside(modsRoot, folder))
        {
            Debug.Log("Could not find the folder '" + LogText.Printable(folderUnderMods) + "' under the Mods folder!");
            return;
        }
        string file = Path.GetFullPath(Path.Combine(folder, filenameWithExtension));
        if (!IsInside(folder, file) || Path.GetFileName(file) != filenameWithExtension)
        {
            Debug.LogWarning("[ModManager] SaveLinesToTextFile: the file name '" + LogText.Printable(filenameWithExtension) + "' is not a plain file name, nothing is written.");
            return;
        }
        string? realRoot = RealPath(modsRoot);
        string? realFile = RealPath(file);
        if (realRoot is null || realFile is null || !IsInside(realRoot, realFile))
        {
            Debug.LogWarning("[ModManager] SaveLinesToTextFile: " + LogText.Printable(file, LogText.PathLength) + " leads outside the mods folder through a symbolic link, nothing is written.");
            return;
        }
        var text = new System.Text.StringBuilder();
        foreach (var line in lines) text.Append(line).Append(Environment.NewLine);
        ModFiles.ReplaceText(realFile, text.ToString());
    }

    /// <summary>
    /// Follows every symbolic link on the way to <paramref name="path"/> (the mods folder's own included) and tells
    /// whether a file is there and whether it lies inside <paramref name="modsRoot"/>. <paramref name="realPath"/> is the
    /// link-free path to read when the answer is <see cref="ModPathCheck.Inside"/>, and where the links lead otherwise.
    /// </summary>
    public static ModPathCheck ResolveInsideMods(string modsRoot, string path, out string realPath)
    {
        realPath = path;
        string? real = RealPath(path);
        string? root = RealPath(modsRoot);
        if (real is null || root is null) return ModPathCheck.Outside;
        realPath = real;
        if (!File.Exists(real)) return ModPathCheck.Missing;
        return IsInside(root, real) ? ModPathCheck.Inside : ModPathCheck.Outside;
    }

    /// <summary>The full path with every symbolic link on its way replaced by where it leads; null for a chain of links without end.</summary>
    internal static string? RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        int links = 0;
        while (true)
        {
            string root = Path.GetPathRoot(full) ?? "";
            string current = root;
            var parts = full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            string? restart = null;
            for (int i = 0; i < parts.Length && restart is null; i++)
            {
                string next = Path.Combine(current, parts[i]);
                if (LinkTarget(next) is not { } target)
                {
                    current = next;
                    continue;
                }
                if (++links > MaxLinks) return null;
                // A relative target is read from the link's own folder, which is already free of links.
                string rest = string.Join(Path.DirectorySeparatorChar, parts, i + 1, parts.Length - i - 1);
                restart = Path.GetFullPath(Path.Combine(Path.GetFullPath(target, current), rest));
            }
            if (restart is null) return current;
            full = restart;
        }
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsInside(string root, string path)
    {
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return path == root || path.StartsWith(prefix, StringComparison.Ordinal);
    }
}
