/*
 * Reads the catalogue files of a content folder into typed catalogues, each a set of tables from
 * game keys to content references; no asset is loaded at this stage. ReadAhead may start the work
 * on a pool thread, and Take, which the first scene calls, either collects that result or reads
 * the folder itself. LoadFolder parses file after file and passes each root element to Add, which
 * picks the catalogue type from the "class" value. The only state shared between calls is the
 * pending read, which is handed out at most once per ReadAhead in sequential use.
 */
using System.Text.Json;
using Korvel.Engine.Platform;

namespace Korvel.Startup.Catalogues;

/// <summary>
/// The asset catalogues the game ships, read from <c>content/addressables/*.json</c>. Each file holds one catalogue:
/// <code>
/// { "class": "TextureAddressable", "name": "FieldTextures", "key": "fieldtextures",
///   "textures": { "Natural Grass": "fieldtextures/Natural Grass" }, "sprites": { } }
/// </code>
/// Values are content keys. Team catalogues add "teamName", "texts", "helmets", "jerseys", "pants" and
/// "uniformTexts"; audio catalogues "clips" and "groups" (group key to a list of content keys), font catalogues "groups".
/// </summary>
public sealed class CatalogueLibrary
{
    public const string FolderName = "addressables";

    public List<TextureAddressable> TextureAddressables { get; } = new();
    public List<FontAddressable> FontAddressables { get; } = new();
    public List<TextAddressable> TextAddressables { get; } = new();
    public List<TeamAddressable> TeamAddressables { get; } = new();
    /// <summary>
    /// Starts as an empty catalogue, so content without an audio file still gives a usable object
    /// whose lookups find nothing.
    /// </summary>
    public AudioAddressable AudioAddressable { get; private set; } = new() { name = "Audio" };

    /// <summary>What was wrong in the files, each naming its file; bad files were skipped.</summary>
    public List<string> Problems { get; } = new();

    // A library read on a pool thread while the window opens, for one content folder; the first scene takes it.
    private static (string Root, Task<CatalogueLibrary> Reading)? readAhead;

    /// <summary>
    /// Only forgets the pending read; a task already running carries on and its result is dropped.
    /// </summary>
    internal static void ResetStatics() => readAhead = null;

    /// <summary>Starts reading the folder's library on a pool thread; <see cref="Take"/> picks it up.</summary>
    public static void ReadAhead(string contentRoot) => readAhead = (contentRoot, Task.Run(() => LoadFolder(contentRoot)));

    /// <summary>The library read ahead for this folder (waiting for it if need be), else one read now.</summary>
    public static CatalogueLibrary Take(string contentRoot)
    {
        var ahead = readAhead;
        // Cleared before waiting, so a later Take reads the folder afresh instead of returning the
        // same library and its catalogues again.
        readAhead = null;
        // The roots have to match exactly as strings; a different spelling of the same folder
        // leads to a new read. GetResult blocks until the task ends and rethrows its own exception
        // rather than an AggregateException.
        return ahead is { } a && a.Root == contentRoot ? a.Reading.GetAwaiter().GetResult() : LoadFolder(contentRoot);
    }

    /// <summary>
    /// Runs on whichever thread calls it, a pool thread when started by ReadAhead, and touches only
    /// the library it is building.
    /// </summary>
    public static CatalogueLibrary LoadFolder(string contentRoot)
    {
        var library = new CatalogueLibrary();
        var folder = Path.Combine(contentRoot, FolderName);
        // A missing folder counts as having no catalogues: the library comes back empty and no
        // problem is recorded.
        if (!Directory.Exists(folder)) return library;
        var files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        // Directory.GetFiles promises no order. Sorting fixes the order of the catalogue lists,
        // and also which audio catalogue is the last one read.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string shortName = Path.GetRelativePath(folder, file);
            // The try sits inside the loop so that one bad file costs only its own catalogue.
            // InvalidOperationException is in the filter because JsonElement throws it when a
            // value has another kind than the one asked for, such as a number where text is
            // expected.
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                library.Add(document.RootElement, shortName);
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidDataException or InvalidOperationException)
            {
                library.Problems.Add($"{shortName}: {e.Message}");
            }
        }
        foreach (var problem in library.Problems) Debug.LogWarning($"[CatalogueLibrary] LoadFolder: {problem}; the catalogue is skipped");
        return library;
    }

    private void Add(JsonElement root, string source)
    {
        string kind = Text(root, "class");
        // Without a "name" the file name stands in: "fields/Grass.json" becomes "Grass".
        string name = root.TryGetProperty("name", out var n) ? n.GetString() ?? "" : Path.GetFileNameWithoutExtension(source);
        // The files must carry the C# class names, since the cases are built with nameof; renaming
        // a catalogue class changes what "class" has to say. In each case the catalogue joins the
        // library only after it has been filled, so an exception halfway through leaves no partial
        // catalogue behind.
        switch (kind)
        {
            case nameof(TextureAddressable):
                var texture = new TextureAddressable { name = name, key = Text(root, "key") };
                Fill(texture.loadableTextureAssets, root, "textures", k => new AssetReference(k));
                Fill(texture.loadableSpriteAssets, root, "sprites", k => new AssetReference(k));
                TextureAddressables.Add(texture);
                break;
            case nameof(TextAddressable):
                var text = new TextAddressable { name = name, key = Text(root, "key") };
                Fill(text.loadableTextAssets, root, "texts", k => new AssetReferenceTextAsset(k));
                TextAddressables.Add(text);
                break;
            case nameof(FontAddressable):
                var font = new FontAddressable { name = name, key = Text(root, "key") };
                foreach (var (group, keys) in Groups(root))
                    font.loadableTextureGroupAssets.Add(group, new AddressableTexture2DGroup { key = group, references = keys.Select(k => new AssetReference(k)).ToList() });
                FontAddressables.Add(font);
                break;
            case nameof(AudioAddressable):
                var audio = new AudioAddressable { name = name, key = Text(root, "key") };
                Fill(audio.loadableAudioClipAssets, root, "clips", k => new AssetReferenceAudioClip(k));
                foreach (var (group, keys) in Groups(root))
                    audio.loadableAudioClipGroupAssets.Add(group, new AddressableAudioClipGroup { key = group, references = keys.Select(k => new AssetReferenceAudioClip(k)).ToList() });
                // There is one audio catalogue, not a list: a second file of this class replaces
                // the first entirely, without merging their tables.
                AudioAddressable = audio;
                break;
            case nameof(TeamAddressable):
                var team = new TeamAddressable { name = name, teamName = Text(root, "teamName") };
                Fill(team.loadableTextureAssets, root, "textures", k => new AssetReference(k));
                Fill(team.loadableTextAssets, root, "texts", k => new AssetReferenceTextAsset(k));
                Fill(team.loadableSpriteAssets, root, "sprites", k => new AssetReference(k));
                // The order in the file is kept for helmets, jerseys and pants, and it decides the
                // order in which TeamAddressable returns its uniform textures.
                team.helmets.AddRange(Keys(root, "helmets").Select(k => new AssetReference(k)));
                team.jerseys.AddRange(Keys(root, "jerseys").Select(k => new AssetReference(k)));
                team.pants.AddRange(Keys(root, "pants").Select(k => new AssetReference(k)));
                team.uniformTextAssets.AddRange(Keys(root, "uniformTexts").Select(k => new AssetReferenceTextAsset(k)));
                TeamAddressables.Add(team);
                break;
            default:
                throw new InvalidDataException($"unknown catalogue class '{kind}'");
        }
    }

    /// <summary>
    /// For required values. An absent property and one that is not a string both throw, which makes
    /// LoadFolder skip the whole file.
    /// </summary>
    private static string Text(JsonElement root, string property) =>
        root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new InvalidDataException($"'{property}' is missing");

    private static void Fill<T>(SerializedDictionary<string, T> table, JsonElement root, string property, Func<string, T> make)
    {
        // An absent table is allowed and simply stays empty.
        if (!root.TryGetProperty(property, out var entries)) return;
        foreach (var entry in entries.EnumerateObject())
        {
            // JsonDocument keeps repeated property names, so the check is made here: {"A": "x",
            // "A": "y"} under "textures" fails with "'textures' lists 'A' twice" rather than one
            // value winning unseen.
            if (table.ContainsKey(entry.Name)) throw new InvalidDataException($"'{property}' lists '{entry.Name}' twice");
            table.Add(entry.Name, make(entry.Value.GetString() ?? ""));
        }
    }

    /// <summary>
    /// The result is lazy and reads from the parsed document, so it must be consumed before
    /// LoadFolder disposes that document; AddRange in Add does so at once.
    /// </summary>
    private static IEnumerable<string> Keys(JsonElement root, string property) =>
        root.TryGetProperty(property, out var list) ? list.EnumerateArray().Select(e => e.GetString() ?? "") : Enumerable.Empty<string>();

    /// <summary>
    /// Pairs each group key with its content keys in file order. The order matters because loaded
    /// groups are returned as arrays in that same order.
    /// </summary>
    private static IEnumerable<(string group, List<string> keys)> Groups(JsonElement root)
    {
        if (!root.TryGetProperty("groups", out var groups)) yield break;
        foreach (var group in groups.EnumerateObject())
            yield return (group.Name, group.Value.EnumerateArray().Select(e => e.GetString() ?? "").ToList());
    }
}
