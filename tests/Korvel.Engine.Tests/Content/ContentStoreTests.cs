/*
 * Checks ContentStore's handles and the ContentCatalogue behind them: sharing and counting of
 * references, failures reported through the handle, labels, awaited loads, scenes, templates and
 * the parsing of catalogue entries. Most tests open a HeadlessSession, describe a small folder
 * with TempContent, call Use to point the store at it, and only then load by key. Loads finish
 * through WaitForCompletion or by stepping the session, and each Release gives back one reference.
 * The last two tests work on ContentCatalogue directly, one with inline JSON and one with the
 * content folder the application ships.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Tests.Content;

public class ContentStoreTests
{
    private static readonly Color32 Red = new(255, 0, 0);

    [Fact]
    public void An_asset_stays_loaded_until_its_last_handle_is_released()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Picture("logo", "textures/logo.png", Red).Use();

        var first = ContentStore.LoadAssetAsync<Texture2D>("logo");
        // The second request is made before the first has finished, so the two must join one load
        // and not read the file twice; Same below proves it.
        var second = ContentStore.LoadAssetAsync<Texture2D>("logo");
        first.WaitForCompletion();
        second.WaitForCompletion();

        Assert.Equal(ContentStatus.Succeeded, first.Status);
        Assert.Same(first.Result, second.Result);
        Assert.Equal(Red, first.Result!.GetPixel(1, 1));
        // Two handles give a count of 2; each release takes one off, and the store drops the asset
        // at 0.
        Assert.Equal(2, ContentStore.ReferenceCount("logo"));

        first.Release();
        Assert.True(ContentStore.IsLoaded("logo"));
        Assert.True(second.Result!.IsAlive);

        second.Release();
        Assert.False(ContentStore.IsLoaded("logo"));
        // The store forgets it; the picture itself lives on while anything still shows it.
        Assert.True(second.Result!.IsAlive);

        // A third load reads the file again.
        var third = ContentStore.LoadAssetAsync<Texture2D>("logo");
        // The first picture is still alive, so a different object here shows that the store kept
        // no hidden link to it after the last release.
        Assert.NotSame(first.Result, third.WaitForCompletion());
    }

    [Fact]
    public void A_texture_counts_as_held_while_a_handle_holds_it_directly_or_under_its_sprite()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Picture("logo", "textures/logo.png", Red).Use();
        var texture = ContentStore.LoadAssetAsync<Texture2D>("logo");
        // One key is asked for as two types, and each handle holds its own texture object.
        var sprite = ContentStore.LoadAssetAsync<Sprite>("logo");
        texture.WaitForCompletion();
        sprite.WaitForCompletion();
        var spriteTexture = sprite.Result!.Texture;

        Assert.True(ContentStore.IsHeld(texture.Result!));
        Assert.True(ContentStore.IsHeld(spriteTexture));
        // A texture made by hand never came from a handle, so it is not held although it is alive.
        Assert.False(ContentStore.IsHeld(new Texture2D(2, 2)));
        sprite.Release();
        // Releasing the sprite ends the hold on the texture beneath it, while the texture loaded
        // directly stays held by its own handle.
        Assert.False(ContentStore.IsHeld(spriteTexture));
        Assert.True(ContentStore.IsHeld(texture.Result!));
    }

    [Fact]
    public void An_extra_reference_keeps_a_handle_through_one_release_and_double_releases_only_warn()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Picture("logo", "logo.png", Red).Use();
        using var log = new LogCapture();

        var handle = ContentStore.LoadAssetAsync<Texture2D>("logo");
        handle.WaitForCompletion();
        // The count goes from 1 to 2 here, so the first release leaves 1 and the handle stays
        // valid; the second brings it to 0.
        ContentStore.Acquire(handle);
        handle.Release();
        Assert.True(handle.IsValid);
        Assert.True(ContentStore.IsLoaded("logo"));

        handle.Release();
        Assert.False(handle.IsValid);
        Assert.False(ContentStore.IsLoaded("logo"));

        // A release beyond the last must only log. It must not throw, nor take a reference that
        // belongs to someone else.
        handle.Release();
        Assert.True(log.Has(LogLevel.Warning, "already released"));
    }

    [Fact]
    public void A_missing_key_warns_and_yields_nothing()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().Picture("logo", "logo.png", Red).Use();
        using var log = new LogCapture();

        Assert.True(ContentStore.IsValidKey("logo"));
        // Keys are compared by exact case, and the empty key is answered with false and not with
        // an exception.
        Assert.False(ContentStore.IsValidKey("Logo"));
        Assert.False(ContentStore.IsValidKey(""));

        var handle = ContentStore.LoadAssetAsync<Texture2D>("nope");
        // Waiting on a failed load returns null and does not throw; the caller finds the reason in
        // Status and OperationException.
        Assert.Null(handle.WaitForCompletion());
        Assert.True(handle.IsDone);
        Assert.Equal(ContentStatus.Failed, handle.Status);
        Assert.IsType<KeyNotFoundException>(handle.OperationException);
        Assert.True(log.Has(LogLevel.Warning, "'nope'"));
    }

    /// <summary>
    /// The key exists and the file can be read, so the failure comes from the kind not fitting the
    /// requested type. That is why an InvalidCastException is expected and not
    /// KeyNotFoundException.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("audio")]
    public void Content_of_another_kind_fails_to_load_as_a_texture(string kind)
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().File("a.bin", new byte[] { 1, 2, 3 }).Asset("thing", kind, "a.bin").Use();

        var handle = ContentStore.LoadAssetAsync<Texture2D>("thing");
        handle.WaitForCompletion();

        Assert.Equal(ContentStatus.Failed, handle.Status);
        Assert.IsType<InvalidCastException>(handle.OperationException);
    }

    [Fact]
    public void A_corrupt_file_fails_the_handle_with_the_catalogue_line_and_loads_nothing()
    {
        using var session = new HeadlessSession();
        // The bytes begin like a PNG signature and then stop, so the file passes for a picture at
        // first sight but cannot be decoded.
        using var content = new TempContent().File("bad.png", new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0 }).Asset("bad", "texture", "bad.png").Use();

        var handle = ContentStore.LoadAssetAsync<Texture2D>("bad");
        handle.WaitForCompletion();

        Assert.Equal(ContentStatus.Failed, handle.Status);
        // TempContent names its catalogue test.json, so the prefix shows that the message points
        // to the entry's place and not just to the picture file.
        Assert.Contains("test.json:", handle.OperationException!.Message);
        Assert.Equal(0, ContentStore.LoadedAssetCount);
    }

    /// <summary>
    /// The names b and a are listed out of alphabetical order on purpose: the result must follow
    /// the catalogue, not a sort.
    /// </summary>
    [Fact]
    public void A_label_loads_whole_in_catalogue_order_with_a_callback_per_asset()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent()
            .Picture("b", "b.png", Red, "badges")
            .Picture("other", "o.png", Red)
            .Picture("a", "a.png", new Color32(0, 255, 0), "badges")
            .File("notes.txt", "hello"u8.ToArray()).Asset("notes", "text", "notes.txt", null, "badges")
            .Use();

        var names = new List<string>();
        var handle = ContentStore.LoadAssetsAsync<Texture2D>("badges", t => names.Add(t.Name));
        var textures = handle.WaitForCompletion()!;

        Assert.Equal(new[] { "b", "a" }, names);
        // The text asset carries the label too but is left out, because a labelled load returns
        // only assets that fit the requested type. Asking for object below returns all three.
        Assert.Equal(2, textures.Count);
        Assert.False(ContentStore.IsLoaded("other"));

        var all = ContentStore.LoadAssetsAsync<object>("badges", null).WaitForCompletion()!;
        Assert.Equal(3, all.Count);
        Assert.Equal("hello", Assert.IsType<TextAsset>(all[2]).Text);
        // The second labelled load shares pictures the first already holds instead of making new
        // ones.
        Assert.Same(textures[0], all[0]);

        handle.Release();
        // The load as object still holds its references, so releasing the first handle unloads
        // nothing.
        Assert.True(ContentStore.IsLoaded("a"));
    }

    [Fact]
    public async Task An_awaited_load_finishes_on_the_next_frame()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent().File("data/stadium.json", """{ "name": "Home Field", "capacity": 70000 }"""u8.ToArray())
            .Asset("stadium", "data", "data/stadium.json").Use();

        StadiumRecord? seen = null;
        // The local function runs at once up to its await and then returns, so seen is still null
        // until the session steps.
        async Task LoadIt() => seen = await ContentStore.LoadAssetAsync<StadiumRecord>("stadium");
        var task = LoadIt();

        Assert.Null(seen);
        session.Step(2);
        await task;
        Assert.Equal("Home Field", seen!.Name);
        Assert.Equal(70000, seen.Capacity);
    }

    /// <summary>
    /// Filled from the JSON object, whose lower-case names must find these properties; the setters
    /// are needed for that.
    /// </summary>
    private sealed class StadiumRecord
    {
        public string Name { get; set; } = "";

        public int Capacity { get; set; }
    }

    [Fact]
    public void A_scene_loads_by_key_and_its_handle_goes_with_the_scene()
    {
        using var session = new HeadlessSession();
        SceneManager.Register("Content Test Scene", _ => new GameObject("In the scene"));
        // An empty scene whose only use is to replace the first one.
        SceneManager.Register("Content Other Scene", _ => { });
        // For a scene TempContent writes this last argument as a name, which must match the
        // registered scene name exactly.
        using var content = new TempContent().Asset("test-scene", "scene", "Content Test Scene").Use();

        var handle = ContentStore.LoadSceneAsync("test-scene");
        Assert.True(session.StepUntil(() => handle.IsDone, 10));

        Assert.Equal("Content Test Scene", handle.Result!.Name);
        Assert.NotNull(GameObject.Find("In the scene"));

        SceneManager.LoadScene("Content Other Scene");
        // Nobody released the handle; leaving the scene alone makes it invalid.
        Assert.False(handle.IsValid);
    }

    [Fact]
    public void A_template_is_made_under_its_parent_and_destroyed_on_release()
    {
        using var session = new HeadlessSession();
        // The maker ignores the parent it is given, so the assertion on Parent shows that the
        // store attaches the object itself.
        ContentStore.RegisterTemplate("Warning Window", parent => new GameObject("Warning"));
        using var content = new TempContent().Asset("warning", "template", "Warning Window").Use();
        var canvas = new GameObject("Canvas");

        var handle = ContentStore.InstantiateAsync("warning", canvas.Transform);
        var made = handle.WaitForCompletion()!;
        Assert.Same(canvas.Transform, made.Transform.Parent);

        handle.Release();
        // Destruction waits for the end of the frame, so the object reads as dead only after this
        // step.
        session.Step();
        Assert.False(made);
    }

    [Fact]
    public void Catalogue_mistakes_are_reported_with_file_and_line_and_skipped()
    {
        var catalogue = new ContentCatalogue();
        catalogue.AddJson("""
            { "assets": [
              { "key": "ok", "kind": "texture", "path": "a.png" },
              { "key": "ok", "kind": "texture", "path": "b.png" },
              { "key": "escape", "kind": "text", "path": "../../etc/passwd" },
              { "key": "odd", "kind": "hologram", "path": "c.bin" },
              { "kind": "text", "path": "d.txt" }
            ] }
            """u8, "broken.json");

        Assert.Single(catalogue.Entries);
        // Collection demands exactly four problems in this order, so an extra report fails the
        // test as surely as a missing one.
        Assert.Collection(catalogue.Problems,
            p => Assert.StartsWith("broken.json:3:", p),
            p => Assert.StartsWith("broken.json:4:", p),
            p => Assert.StartsWith("broken.json:5:", p),
            p => Assert.StartsWith("broken.json:6:", p));
    }

    [Fact]
    public void Every_shipped_catalogue_entry_points_at_a_file()
    {
        var catalogue = ContentCatalogue.LoadFolder(Application.ContentPath);

        Assert.Empty(catalogue.Problems);
        Assert.NotEmpty(catalogue.Entries);
        foreach (var entry in catalogue.Entries)
        {
            // Entries that name something other than a file, and so have no path to look up, are
            // passed over.
            if (!entry.IsFile) continue;
            // Entries in a bundle live under the remote folder in a subfolder named after the
            // bundle; the rest sit directly under the content root.
            var path = entry.Bundle is null
                ? Path.Combine(Application.ContentPath, entry.Path)
                : Path.Combine(Application.ContentPath, ContentStore.RemoteFolderName, entry.Bundle, entry.Path);
            Assert.True(File.Exists(path), $"{entry.Where}: '{entry.Key}' has no file at {path}");
        }
    }
}
