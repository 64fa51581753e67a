/*
 * Turns content references into loaded handles for the catalogues, and lists files and folders on
 * disk for authoring them. The loading half goes through ContentStore and blocks until each load
 * has ended; the caller then owns the handle and has to release it. The scanning half works on
 * path strings only and shares no state with the loading half. Nothing is cached here, so loading
 * the same reference twice asks the store twice.
 */
using Korvel.Engine.Content;

namespace Korvel.Startup.Catalogues;

/// <summary>Blocking loads of references, and the folder scans that catalogues are authored from.</summary>
public static class AddressableAssetHelper
{
    /// <summary>The game never runs inside an editor on Windows.</summary>
    public static bool isWinEditor => false;

    public const string forwardSlash = "/";

    public const string backSlash = "\\";

    /// <summary>
    /// Because isWinEditor is constantly false this yields "/" on every platform, whatever
    /// separator the operating system itself uses.
    /// </summary>
    public static string directorySeparator => isWinEditor ? backSlash : forwardSlash;

    /// <summary>Loads what the reference designates and waits for it; a failed load still completes, with no result.</summary>
    public static ContentHandle<T> LoadReference<T>(AssetReference reference) where T : class
    {
        var handle = ContentStore.LoadAssetAsync<T>(reference.RuntimeKey);
        handle.WaitForCompletion();
        return handle;
    }

    /// <summary>
    /// Loads one reference after another, each waited for before the next begins. A failed load
    /// keeps its place in the list, so handle i belongs to reference i.
    /// </summary>
    public static List<ContentHandle<T>> LoadReferences<T>(IEnumerable<AssetReference> references) where T : class
    {
        var handles = new List<ContentHandle<T>>();
        foreach (var reference in references) handles.Add(LoadReference<T>(reference));
        return handles;
    }

    public static List<string> AssetFilesIn(string folderPath) => FileNamesIn(folderPath, "*.asset");

    public static List<string> DirectoryPathsIn(string folderPath) =>
        Directory.GetDirectories(folderPath).Select(d => folderPath + directorySeparator + Path.GetFileName(d)).ToList();

    public static List<string> DirectoryNamesIn(string folderPath) =>
        Directory.GetDirectories(folderPath).Select(d => Path.GetFileName(d)).ToList();

    /// <summary>
    /// Paths come back as Directory gives them, not rejoined with directorySeparator, and
    /// LeafDirectoriesPaths passes them on in that form.
    /// </summary>
    public static List<string> AllDirectoriesInPaths(string folderPath) =>
        Directory.GetDirectories(folderPath, "*", SearchOption.AllDirectories).ToList();

    public static List<string> LeafDirectoriesPaths(string folderPath) =>
        AllDirectoriesInPaths(folderPath).Where(d => Directory.GetDirectories(d).Length == 0).ToList();

    public static List<string> FileNamesIn(string folderPath, string fileType) =>
        Directory.GetFiles(folderPath, fileType).Select(f => folderPath + directorySeparator + Path.GetFileName(f)).ToList();

    /// <summary>Every file below the folder matching the pattern, keyed by its path under the folder.</summary>
    public static List<AddressableAssetObject> AllFileNamesIn(string folderPath, string fileType)
    {
        var result = new List<AddressableAssetObject>();
        foreach (var file in Directory.GetFiles(folderPath, fileType, SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(file);
            string ownFolder = Path.GetDirectoryName(file) ?? folderPath;
            string key = name, filePath = folderPath + directorySeparator + name, subPath = "";
            // A file in a subfolder gets that subfolder in its key. With folderPath "Art/Fonts",
            // the file "Art/Fonts/Bold/A.png" gives subPath "Bold" and key "Bold/A.png", while
            // "Art/Fonts/A.png" keeps the key "A.png" and an empty subPath.
            if (!folderPath.Contains(Path.GetFileName(ownFolder), StringComparison.Ordinal))
            {
                string root = folderPath + directorySeparator;
                // Brings the folder to the separator that root ends with; on a platform with
                // backslashes the search for root would otherwise miss.
                string normalised = ownFolder.Replace(Path.DirectorySeparatorChar.ToString(), directorySeparator, StringComparison.Ordinal);
                int at = normalised.IndexOf(root, StringComparison.Ordinal);
                subPath = at >= 0 ? normalised[(at + root.Length)..] : Path.GetFileName(ownFolder);
                key = subPath + directorySeparator + name;
                filePath = folderPath + directorySeparator + subPath + directorySeparator + name;
            }
            result.Add(new AddressableAssetObject(key, filePath, subPath));
        }
        return result;
    }
}
