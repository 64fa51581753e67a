/*
 * Reads JSON content lists into one lookup by key and one list in reading order, and hands both to
 * the content store. LoadFolder sorts the files and passes each through AddFile to AddJson, which
 * walks the tokens and calls ReadEntry for each asset. AddEntry puts entries made in code into the
 * same two collections. Bad entries and malformed JSON are not thrown to the caller: they go
 * through Problem, and reading goes on where it can. Nothing here locks, so filling must be
 * finished before another thread uses the instance.
 */
using System.Text.Json;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Content;

/// <summary>
/// Every catalogue file of a content folder (<c>catalogues/*.json</c>), read into one table of keys and labels.
/// A file looks like:
/// <code>
/// { "assets": [
///   { "key": "demo/checker", "kind": "texture", "path": "textures/demo-checker.png", "labels": ["DontUnload"] },
///   { "key": "gameaudio/KICK/1", "kind": "audio", "path": "gameaudio/KICK/1.ogg", "bundle": "download_audio" },
///   { "key": "Title Screen", "kind": "scene", "name": "Title Screen" } ] }
/// </code>
/// An asset in a bundle lives in <c>remote/&lt;bundle&gt;/&lt;path&gt;</c> and carries the bundle's name as a label.
/// </summary>
public sealed class ContentCatalogue
{
    public const string CatalogueFolder = "catalogues";

    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Demo" and "demo" are two assets. Holds the
    /// same entries as the list below, so an add must update both.
    /// </summary>
    private readonly Dictionary<string, CatalogueEntry> byKey = new(StringComparer.Ordinal);
    private readonly List<CatalogueEntry> entries = new();
    private readonly List<string> problems = new();

    public IReadOnlyList<CatalogueEntry> Entries => entries;

    /// <summary>What was wrong in the files, each with file and line; the bad entries were skipped.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>
    /// When this returns false, entry is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string key, out CatalogueEntry entry) => byKey.TryGetValue(key, out entry!);

    public bool Contains(string key) => byKey.ContainsKey(key);

    /// <summary>The entries of a label in catalogue order (files by name, entries as written).</summary>
    public List<CatalogueEntry> WithLabel(string label)
    {
        var found = new List<CatalogueEntry>();
        foreach (var e in entries)
            if (e.HasLabel(label)) found.Add(e);
        return found;
    }

    /// <summary>
    /// A missing catalogue folder gives an empty catalogue and reports no problem.
    /// </summary>
    public static ContentCatalogue LoadFolder(string contentRoot)
    {
        var catalogue = new ContentCatalogue();
        var folder = System.IO.Path.Combine(contentRoot, CatalogueFolder);
        if (!Directory.Exists(folder)) return catalogue;
        var files = Directory.GetFiles(folder, "*.json");
        // The order GetFiles returns is not guaranteed. Sorting fixes which file wins a duplicate
        // key (a.json before b.json) and the order WithLabel returns.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) catalogue.AddFile(file);
        return catalogue;
    }

    public void AddFile(string file)
    {
        var name = System.IO.Path.GetFileName(file);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (IOException e) { Problem($"{name}: cannot be read ({e.Message})"); return; }
        AddJson(bytes, name);
    }

    public void AddJson(ReadOnlySpan<byte> json, string sourceName)
    {
        // Rebuilt before any token is read, because ReadEntry turns byte offsets into line numbers
        // through it.
        lineStarts = new List<long> { 0 };
        for (int i = 0; i < json.Length; i++)
            if (json[i] == (byte)'\n') lineStarts.Add(i + 1);
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            Expect(ref reader, JsonTokenType.StartObject, sourceName);
            while (Read(ref reader) && reader.TokenType == JsonTokenType.PropertyName)
            {
                string property = reader.GetString()!;
                Read(ref reader);
                // Only an array under "assets" is read; any other value is skipped whole, nested
                // content included.
                if (property == "assets" && reader.TokenType == JsonTokenType.StartArray)
                {
                    while (Read(ref reader) && reader.TokenType != JsonTokenType.EndArray) ReadEntry(ref reader, sourceName);
                }
                else reader.Skip();
            }
        }
        catch (JsonException e)
        {
            // The exception counts lines from 0, hence the + 1. Entries added before the error
            // stay in the catalogue.
            Problem($"{sourceName}:{(e.LineNumber ?? 0) + 1}: not valid JSON ({e.Message}); the rest of the file is skipped");
        }
    }

    private void ReadEntry(ref Utf8JsonReader reader, string sourceName)
    {
        // Taken before the properties are read, since the reader moves on; it is the line of the
        // opening brace.
        int line = LineOf(reader);
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            Problem($"{sourceName}:{line}: an asset must be an object");
            reader.Skip();
            return;
        }
        string? key = null, kind = null, path = null, bundle = null, registered = null;
        var labels = new List<string>();
        // The whole object is consumed before anything is checked, so the early returns below
        // leave the reader on its closing brace, ready for the next asset.
        while (Read(ref reader) && reader.TokenType == JsonTokenType.PropertyName)
        {
            string property = reader.GetString()!;
            Read(ref reader);
            switch (property)
            {
                case "key": key = StringValue(ref reader); break;
                case "kind": kind = StringValue(ref reader); break;
                case "path": path = StringValue(ref reader); break;
                case "bundle": bundle = StringValue(ref reader); break;
                case "name": registered = StringValue(ref reader); break;
                // A "labels" value that is not an array falls through to default and is skipped.
                case "labels" when reader.TokenType == JsonTokenType.StartArray:
                    while (Read(ref reader) && reader.TokenType != JsonTokenType.EndArray)
                        if (StringValue(ref reader) is { Length: > 0 } label) labels.Add(label);
                    break;
                default: reader.Skip(); break;
            }
        }

        string where = $"{sourceName}:{line}";
        if (string.IsNullOrEmpty(key)) { Problem($"{where}: an asset without a key is skipped"); return; }
        if (kind is null || !Enum.TryParse<AssetKind>(kind, ignoreCase: true, out var assetKind))
        {
            Problem($"{where}: '{key}' has no known kind ('{kind}'); skipped");
            return;
        }
        bool isFile = assetKind is not (AssetKind.Scene or AssetKind.Template or AssetKind.Painted);
        // File kinds must give a path. The others fall back from name to path to key, so a scene
        // with only the key "Intro" gets the target "Intro".
        string target = isFile ? path ?? "" : registered ?? path ?? key;
        if (isFile && (target.Length == 0 || !IsSafeRelativePath(target)))
        {
            Problem($"{where}: '{key}' needs a relative path inside the content folder, got '{target}'; skipped");
            return;
        }
        // A bundle is a single folder name: "audio" passes, "audio/extra" is refused. No bundle at
        // all is fine.
        if (bundle is not null && (bundle.Length == 0 || !IsSafeRelativePath(bundle) || bundle.Contains('/') || bundle.Contains('\\')))
        {
            Problem($"{where}: '{key}' names a bad bundle '{bundle}'; skipped");
            return;
        }
        // Lets WithLabel find a bundle's files by the bundle's name; the check avoids listing it
        // twice.
        if (bundle is not null && !labels.Contains(bundle)) labels.Add(bundle);
        if (byKey.TryGetValue(key, out var earlier))
        {
            Problem($"{where}: the key '{key}' is already used at {earlier.Where}; the first one is kept");
            return;
        }
        var entry = new CatalogueEntry(key, assetKind, target, bundle, labels, sourceName, line);
        byKey[key] = entry;
        entries.Add(entry);
    }

    /// <summary>Adds an asset from code (painted pictures); false and a problem when the key is taken.</summary>
    public bool AddEntry(CatalogueEntry entry)
    {
        // Only the key is checked here; path, bundle and labels are taken as the caller built
        // them.
        if (byKey.TryGetValue(entry.Key, out var earlier))
        {
            Problem($"{entry.Where}: the key '{entry.Key}' is already used at {earlier.Where}; the first one is kept");
            return false;
        }
        byKey[entry.Key] = entry;
        entries.Add(entry);
        return true;
    }

    /// <summary>A path that stays inside its folder: relative, no "..", no drive or root.</summary>
    public static bool IsSafeRelativePath(string path)
    {
        // The colon test also refuses "C:x" where the platform does not count it as rooted.
        if (System.IO.Path.IsPathRooted(path) || path.Contains(':')) return false;
        // Splitting at both separators gives the same answer on every platform. Empty parts refuse
        // "", "a//b" and "a/"; "gameaudio/KICK/1.ogg" passes.
        foreach (var part in path.Split('/', '\\'))
            if (part == ".." || part.Length == 0) return false;
        return true;
    }

    private static string? StringValue(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString();
        // Skipping a nested object or array to its end keeps its closing token from ending the
        // caller's loop.
        reader.Skip();
        return null;
    }

    private static bool Read(ref Utf8JsonReader reader) => reader.Read();

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type, string sourceName)
    {
        if (!reader.Read() || reader.TokenType != type) throw new JsonException($"{sourceName} must hold one object with an \"assets\" list", null, 0, 0);
    }

    // The reader gives byte offsets only: lines are found from the offsets of the line breaks.
    private int LineOf(Utf8JsonReader reader)
    {
        int index = lineStarts.BinarySearch(reader.TokenStartIndex);
        return index >= 0 ? index + 1 : ~index;
    }

    private List<long> lineStarts = new();

    private void Problem(string message)
    {
        problems.Add(message);
        Debug.LogWarning($"[ContentCatalogue] {message}");
    }
}
