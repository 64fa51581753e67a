using System.Security.Cryptography;
using System.Text.Json;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Content;

/// <summary>
/// The bundle cache's record of what it holds: for each downloaded file ("bundle/path") its length and the SHA-256
/// of the bytes that were written. A cached file counts only when it is listed here, and is hashed again on its
/// first load in a run, so a copy damaged on disk is noticed even when its length is right.
/// </summary>
internal sealed class BundleManifest
{
    public const string FileName = "manifest.json";

    private readonly string path;
    private readonly Dictionary<string, (long length, string sha256)> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> verified = new(StringComparer.Ordinal);

    private BundleManifest(string cacheFolder) => path = Path.Combine(cacheFolder, FileName);

    /// <summary>The manifest of a cache folder as it is on disk (empty when there is none or it cannot be read).</summary>
    public static BundleManifest Load(string cacheFolder)
    {
        var manifest = new BundleManifest(cacheFolder);
        if (!File.Exists(manifest.path)) return manifest;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(manifest.path));
            foreach (var file in document.RootElement.GetProperty("files").EnumerateObject())
                manifest.files[file.Name] = (file.Value.GetProperty("length").GetInt64(), file.Value.GetProperty("sha256").GetString() ?? "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            manifest.files.Clear();
            Debug.LogWarning($"[ContentStore] the cache manifest {manifest.path} cannot be read ({e.Message}); the cached files are fetched again");
        }
        return manifest;
    }

    /// <summary>True when the manifest lists the file with this length.</summary>
    public bool Lists(string id, long length) => files.TryGetValue(id, out var file) && file.length == length;

    /// <summary>Lists a file whose bytes were just written and hashed; it needs no check this run.</summary>
    public void Record(string id, long length, byte[] sha256)
    {
        files[id] = (length, Convert.ToHexStringLower(sha256));
        verified.Add(id);
    }

    /// <summary>
    /// True when the cached file at <paramref name="cached"/> holds the bytes the manifest lists for it. The first
    /// check in a run hashes the file; a file that does not match is dropped from the manifest.
    /// </summary>
    public bool Verify(string id, string cached)
    {
        if (verified.Contains(id)) return true;
        if (!files.TryGetValue(id, out var file)) return false;
        string actual;
        try
        {
            using var stream = new FileStream(cached, FileMode.Open, FileAccess.Read, FileShare.Read);
            actual = Convert.ToHexStringLower(SHA256.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (string.Equals(actual, file.sha256, StringComparison.Ordinal))
        {
            verified.Add(id);
            return true;
        }
        files.Remove(id);
        Save();
        return false;
    }

    /// <summary>Writes the manifest beside its files through a temporary file, so a failed write leaves the old one whole.</summary>
    public void Save()
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteStartObject("files");
                foreach (var (id, file) in files)
                {
                    json.WriteStartObject(id);
                    json.WriteNumber("length", file.length);
                    json.WriteString("sha256", file.sha256);
                    json.WriteEndObject();
                }
                json.WriteEndObject();
                json.WriteEndObject();
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
            Debug.LogWarning($"[ContentStore] the cache manifest {path} cannot be written ({e.Message}); files downloaded now are fetched again next run");
        }
    }
}
