using Korvel.Engine.Platform;

namespace Korvel.Engine.Content;

/// <summary>One file of a remote bundle: where it is served from and where the cache keeps it.</summary>
internal readonly record struct BundleFile(string Bundle, string RelativePath, string RemotePath, long Length)
{
    /// <summary>How the cache's manifest names the file.</summary>
    public string Id => Bundle + "/" + RelativePath;
}

/// <summary>
/// The remote service is a folder of bundles (<c>remote/&lt;bundle&gt;/...</c>); the cache mirrors it under the
/// cache folder. A file counts as cached when the cache holds it whole (same length) and its manifest lists it;
/// its bytes are checked against the manifest's hash when it is first loaded. Partial copies carry a ".part"
/// suffix and never count.
/// </summary>
internal static class BundleCache
{
    public const string PartialSuffix = ".part";

    private static readonly Dictionary<string, BundleManifest> manifests = new(StringComparer.Ordinal);

    public static string CachePath(string cacheFolder, BundleFile file) => Path.Combine(cacheFolder, file.Bundle, file.RelativePath);

    /// <summary>The manifest of a cache folder, read once per run.</summary>
    public static BundleManifest ManifestOf(string cacheFolder)
    {
        var key = Path.GetFullPath(cacheFolder);
        if (!manifests.TryGetValue(key, out var manifest)) manifests[key] = manifest = BundleManifest.Load(cacheFolder);
        return manifest;
    }

    /// <summary>Forgets the manifests read so far (a reset engine reads them again).</summary>
    public static void ForgetManifests() => manifests.Clear();

    public static bool IsCached(string cacheFolder, BundleFile file)
    {
        var cached = new FileInfo(CachePath(cacheFolder, file));
        return cached.Exists && cached.Length == file.Length && ManifestOf(cacheFolder).Lists(file.Id, file.Length);
    }

    /// <summary>
    /// The files a label needs: the whole folder of the bundle named like the label, and the bundle file of every
    /// catalogue entry that carries the label. Each file once, in a stable order.
    /// </summary>
    public static List<BundleFile> FilesOf(string label, ContentCatalogue catalogue, string remoteRoot)
    {
        var files = new SortedDictionary<string, BundleFile>(StringComparer.Ordinal);
        if (ContentCatalogue.IsSafeRelativePath(label))
        {
            var folder = Path.Combine(remoteRoot, label);
            if (Directory.Exists(folder))
            {
                // The listing carries each file's length: no second look at every one of thousands of files.
                foreach (var info in new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
                {
                    var relative = Path.GetRelativePath(folder, info.FullName).Replace('\\', '/');
                    files[label + "/" + relative] = new BundleFile(label, relative, info.FullName, info.Length);
                }
            }
        }
        foreach (var entry in catalogue.WithLabel(label))
        {
            if (entry.Bundle is null) continue;
            var path = Path.Combine(remoteRoot, entry.Bundle, entry.Path);
            var id = entry.Bundle + "/" + entry.Path;
            if (files.ContainsKey(id)) continue;
            var info = new FileInfo(path);
            if (!info.Exists) throw new FileNotFoundException($"{entry.Where}: '{entry.Key}' is not on the remote service ({path})", path);
            files[id] = new BundleFile(entry.Bundle, entry.Path, path, info.Length);
        }
        return new List<BundleFile>(files.Values);
    }

    public static long MissingBytes(List<BundleFile> files, string cacheFolder)
    {
        long total = 0;
        foreach (var f in files)
            if (!IsCached(cacheFolder, f)) total += f.Length;
        return total;
    }

    /// <summary>Where to read an entry from: the content folder, the cache, or straight from the remote service.</summary>
    public static string Resolve(CatalogueEntry entry, string contentRoot, string remoteRoot, string cacheFolder)
    {
        if (entry.Bundle is null) return Path.Combine(contentRoot, entry.Path);
        var remote = Path.Combine(remoteRoot, entry.Bundle, entry.Path);
        var cached = Path.Combine(cacheFolder, entry.Bundle, entry.Path);
        var cachedInfo = new FileInfo(cached);
        if (!cachedInfo.Exists) return remote;
        var remoteInfo = new FileInfo(remote);
        if (remoteInfo.Exists && remoteInfo.Length != cachedInfo.Length) return remote;
        var id = entry.Bundle + "/" + entry.Path;
        var manifest = ManifestOf(cacheFolder);
        // A copy the manifest does not list (an older cache, a download cut short) is not trusted and is fetched again.
        if (!manifest.Lists(id, cachedInfo.Length)) return remote;
        if (manifest.Verify(id, cached)) return cached;
        Debug.LogWarning($"[ContentStore] {entry.Where}: the cached copy of '{entry.Key}' ({cached}) does not match the hash kept when it was downloaded; it is read from the remote service and fetched again by the next download");
        try { File.Delete(cached); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return remote;
    }
}
