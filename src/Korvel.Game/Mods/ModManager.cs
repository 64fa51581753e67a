using Korvel.Engine.Platform;

namespace Korvel.Mods;

/// <summary>The mods folder and the writers that put files into it.</summary>
public static class ModManager
{
    /// <summary>
    /// Writes every line, each followed by the platform's line break, to a file in a folder under the mods
    /// folder, replacing an existing one. Nothing is written when the folder does not exist, or when the
    /// names would lead outside the mods folder (file names may carry user-made team names).
    /// </summary>
    public static void SaveLinesToTextFile(string folderUnderMods, string filenameWithExtension, IEnumerable<string> lines)
    {
        string modsRoot = Path.GetFullPath(Application.ModsPath);
        string folder = Path.GetFullPath(Path.Combine(modsRoot, folderUnderMods));
        if (!Directory.Exists(folder) || !IsInside(modsRoot, folder))
        {
            Debug.Log("Could not find the folder '" + folderUnderMods + "' under the Mods folder!");
            return;
        }
        string file = Path.GetFullPath(Path.Combine(folder, filenameWithExtension));
        if (!IsInside(folder, file) || Path.GetFileName(file) != filenameWithExtension)
        {
            Debug.LogWarning("[ModManager] SaveLinesToTextFile: the file name '" + filenameWithExtension + "' is not a plain file name, nothing is written.");
            return;
        }
        using var writer = new StreamWriter(file, append: false);
        foreach (var line in lines)
        {
            writer.Write(line);
            writer.Write(Environment.NewLine);
        }
    }

    private static bool IsInside(string root, string path)
    {
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return path == root || path.StartsWith(prefix, StringComparison.Ordinal);
    }
}
