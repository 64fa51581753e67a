/*
 * Builds a content folder on disk for a test and lends it to ContentStore. Callers chain File,
 * Asset and Picture to write files and collect catalogue entries, then call Use, which writes the
 * catalogue and switches the store over. Entries stay in memory until then, so anything added
 * after Use is not in the catalogue the store was given. Dispose switches the store back before
 * deleting the folder.
 */
using System.Text;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Tests.Content;

/// <summary>A throwaway content folder with one catalogue, pointed at by the store while it lives.</summary>
internal sealed class TempContent : IDisposable
{
    /// <summary>
    /// One JSON object per entry, kept in the order of the calls, which becomes the catalogue
    /// order.
    /// </summary>
    private readonly List<string> assets = new();

    public TempContent()
    {
        // A new GUID for each instance keeps tests running at the same time out of each other's
        // folders.
        Root = Path.Combine(Path.GetTempPath(), "korvel-content-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, ContentCatalogue.CatalogueFolder));
    }

    public string Root { get; }

    public string RemoteRoot => Path.Combine(Root, ContentStore.RemoteFolderName);

    public TempContent File(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The full name is needed because File here means this class's own method.
        System.IO.File.WriteAllBytes(path, bytes);
        return this;
    }

    public TempContent Asset(string key, string kind, string path, string? bundle = null, params string[] labels)
    {
        // Values are inserted unescaped, so they must hold no quotes or backslashes. For scenes
        // and templates, path is written as the name instead.
        var sb = new StringBuilder();
        sb.Append($"{{ \"key\": \"{key}\", \"kind\": \"{kind}\", ");
        sb.Append(kind is "scene" or "template" ? $"\"name\": \"{path}\"" : $"\"path\": \"{path}\"");
        if (bundle is not null) sb.Append($", \"bundle\": \"{bundle}\"");
        if (labels.Length > 0) sb.Append(", \"labels\": [" + string.Join(", ", labels.Select(l => $"\"{l}\"")) + "]");
        sb.Append(" }");
        assets.Add(sb.ToString());
        return this;
    }

    public TempContent Picture(string key, string path, Color32 color, params string[] labels)
    {
        var texture = new Texture2D(2, 2);
        texture.Fill(color);
        File(path, texture.EncodeToPng());
        return Asset(key, "texture", path, null, labels);
    }

    /// <summary>Writes the catalogue and points the store at the folder.</summary>
    public TempContent Use()
    {
        System.IO.File.WriteAllText(Path.Combine(Root, ContentCatalogue.CatalogueFolder, "test.json"),
            "{\n  \"assets\": [\n    " + string.Join(",\n    ", assets) + "\n  ]\n}\n");
        ContentStore.UseContentRoot(Root);
        return this;
    }

    public void Dispose()
    {
        ContentStore.UseContentRoot(null);
        // A file still in use must not fail a test that has otherwise passed, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
