/*
 * Checks the catalogues that map keys to content references, load assets on request and keep them
 * until they are unloaded. The first four tests build small catalogues in code over temporary
 * content, then follow loads, repeated loads and releases. The last two read catalogues through
 * CatalogueLibrary.LoadFolder, once from the shipped content and once from a broken file. Each
 * test opens a HeadlessSession before anything else, and temporary content must be put in use
 * before a catalogue loads from it. Object identity and LoadedAssetCount tell a kept asset from a
 * newly loaded one.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Tests.Content;
using Korvel.Engine.Textures;
using Korvel.Startup.Catalogues;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class CatalogueTests
{
    /// <summary>
    /// Puts one picture per key in use and hands the content to the caller, who must dispose it.
    /// The first colour component starts at 10 and rises by one per key, so the pictures differ
    /// from each other.
    /// </summary>
    private static TempContent Pictures(params string[] keys)
    {
        var content = new TempContent();
        byte shade = 10;
        foreach (var key in keys) content.Picture(key, key + ".png", new Color32(shade++, 0, 0));
        return content.Use();
    }

    /// <summary>
    /// Grass and Icon point at the same content key, one as a texture and one as a sprite, so a
    /// test can see whether the two kinds are counted apart.
    /// </summary>
    private static TextureAddressable FieldCatalogue()
    {
        var catalogue = new TextureAddressable { name = "FieldTextures", key = "fieldtextures" };
        catalogue.loadableTextureAssets.Add("Grass", new AssetReference("fields/grass"));
        catalogue.loadableTextureAssets.Add("Turf", new AssetReference("fields/turf"));
        catalogue.loadableSpriteAssets.Add("Icon", new AssetReference("fields/grass"));
        return catalogue;
    }

    [Fact]
    public void A_texture_loads_once_per_key_with_one_log_line_and_loads_again_after_unload()
    {
        using var session = new HeadlessSession();
        using var content = Pictures("fields/grass", "fields/turf");
        using var log = new LogCapture();
        var catalogue = FieldCatalogue();

        var first = catalogue.LoadTexture("Grass");
        var second = catalogue.LoadTexture("Grass");
        Assert.NotNull(first);
        Assert.Same(first, second);
        // Assert.Single fails on no match as well as on two, so the two calls above must log
        // exactly one load between them.
        Assert.Single(log.Lines, l => l.message == "#TextureAddressable#TextureAddressable at LoadTexture name FieldTextures key: Grass");

        catalogue.LoadSprite("Icon");
        catalogue.LoadTexture("Turf");
        // The three are the Grass texture, the Icon sprite and the Turf texture. Icon counts
        // separately although it shares content with Grass, and the repeated Grass load adds
        // nothing.
        Assert.Equal(3, catalogue.LoadedAssetCount());
        // Texture keys are matched by exact case, and a key that is not found gives null instead
        // of an exception.
        Assert.Null(catalogue.LoadTexture("grass"));

        catalogue.Unload();
        Assert.Equal(0, catalogue.LoadedAssetCount());
        var reloaded = catalogue.LoadTexture("Grass");
        Assert.NotNull(reloaded);
        // The variable first still refers to the old texture, so a different object here shows
        // that Unload dropped the kept one and the content was loaded anew.
        Assert.NotSame(first, reloaded);
    }

    [Fact]
    public void Unloading_a_key_that_is_not_loaded_says_so_and_releases_nothing()
    {
        using var session = new HeadlessSession();
        using var content = Pictures("fields/grass", "fields/turf");
        using var log = new LogCapture();
        var catalogue = FieldCatalogue();
        var grass = catalogue.LoadTexture("Grass");
        // Turf is listed in the catalogue but was not loaded, so this is the case of a known key
        // with nothing to release.
        catalogue.UnloadTexture("Turf");
        Assert.Contains(log.Lines, l => l.message.EndsWith(" Unable to unload key Turf"));
        // The texture itself is the condition: it converts to true while it is alive and to false
        // once it has been destroyed.
        Assert.True(grass);
        Assert.DoesNotContain(null, catalogue.LoadAllTextures());
        // LoadAllTextures added Turf to the Grass already loaded, which makes two. The Icon sprite
        // is not part of that call.
        Assert.Equal(2, catalogue.LoadedAssetCount());
    }

    [Fact]
    public void Team_sprites_are_found_in_lower_case_but_kept_under_the_key_asked_for()
    {
        using var session = new HeadlessSession();
        using var content = Pictures("teams/X/small_logo", "teams/X/helmet", "teams/X/jersey", "teams/X/pants");
        var team = new TeamAddressable { teamName = "X" };
        team.loadableSpriteAssets.Add("small_logo", new AssetReference("teams/X/small_logo"));
        team.helmets.Add(new AssetReference("teams/X/helmet"));
        team.jerseys.Add(new AssetReference("teams/X/jersey"));
        team.pants.Add(new AssetReference("teams/X/pants"));

        // The catalogue lists only small_logo, so the first spelling is found through its
        // lower-case form. Each spelling then gets its own loaded entry, hence the count of 2.
        Assert.NotNull(team.LoadSprite("Small_Logo"));
        Assert.NotNull(team.LoadSprite("small_logo"));
        Assert.Equal(2, team.LoadedAssetCount());

        // The order is helmets, jerseys, pants. The indexes below rely on it: 0 is the helmet and
        // 1 the jersey.
        var uniforms = team.LoadAllUnifromTextures();
        Assert.Equal(new[] { "teams/X/helmet", "teams/X/jersey", "teams/X/pants" }, uniforms.Select(t => t!.Name));
        Assert.Equal(uniforms, team.LoadAllUnifromTextures());

        // The argument lists what to keep. The jersey stays held in the content store, while the
        // helmet loses its hold.
        team.UnloadUniformTexturesExcept(new[] { uniforms[1]! });
        Assert.True(Korvel.Engine.Content.ContentStore.IsHeld(uniforms[1]!));
        Assert.False(Korvel.Engine.Content.ContentStore.IsHeld(uniforms[0]!));

        // A later uniform set still gets every stock uniform: the released ones load again, the kept one is reused.
        var again = team.LoadAllUnifromTextures();
        Assert.Equal(new[] { "teams/X/helmet", "teams/X/jersey", "teams/X/pants" }, again.Select(t => t!.Name));
        Assert.Same(uniforms[1], again[1]);
        // The helmet was released above, so a live texture here means it was loaded again and not
        // handed back as a dead reference.
        Assert.True(again[0]);
    }

    [Fact]
    public void Audio_groups_load_their_clips_once_and_single_clips_are_held_apart()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        // Both clips use the same sound bytes, because the test compares objects and counts, not
        // what is heard.
        var tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));
        content.File("a/1.ogg", tone).Asset("announcer/TD/1", "audio", "a/1.ogg")
               .File("a/2.ogg", tone).Asset("announcer/TD/2", "audio", "a/2.ogg").Use();
        using var log = new LogCapture();
        var audio = new AudioAddressable { name = "Audio" };
        // Clip 1 is reachable in two ways, by its own key and as a member of the group, which lets
        // the test show that the two are tracked apart.
        audio.loadableAudioClipAssets.Add("announcer/TD/1", new AssetReferenceAudioClip("announcer/TD/1"));
        audio.loadableAudioClipGroupAssets.Add("announcer/TD", new AddressableAudioClipGroup
        {
            key = "announcer/TD",
            references = { new AssetReferenceAudioClip("announcer/TD/1"), new AssetReferenceAudioClip("announcer/TD/2") },
        });

        Assert.True(audio.DoesAudioFileExist("announcer/TD/1"));
        // A group key does not count as an audio file, even though the group exists and has clips.
        Assert.False(audio.DoesAudioFileExist("announcer/TD"));
        var group = audio.LoadAudioClipByGroup("announcer/TD");
        Assert.Equal(2, group.Length);
        Assert.Same(group[0], audio.LoadAudioClipByGroup("announcer/TD")[0]);
        Assert.Equal(2, audio.LoadedAssetCount());

        // Clip 1 has been loaded only as a member of the group. Unloading it by its own key
        // therefore finds nothing and logs that.
        audio.UnloadAudioClip("announcer/TD/1");
        Assert.Contains(log.Lines, l => l.message == "#AudioAddressable#AudioAddressable at UnloadAudioClip Unable to unload announcer/TD/1");
        // An unknown group gives an empty array, so a caller can loop over it without a null test,
        // but an unknown single clip gives null.
        Assert.Empty(audio.LoadAudioClipByGroup("missing"));
        Assert.Null(audio.LoadAudioClip("missing"));
    }

    [Fact]
    public void The_shipped_catalogues_read_cleanly_and_point_at_content_that_exists()
    {
        using var session = new HeadlessSession();
        Korvel.Startup.Art.PaintedContent.Register();
        var library = CatalogueLibrary.LoadFolder(Application.ContentPath);
        Assert.Empty(library.Problems);
        Assert.Contains(library.TextureAddressables, c => c.key == "fieldtextures");
        foreach (var catalogue in library.TextureAddressables)
            foreach (var (key, reference) in catalogue.loadableTextureAssets.Concat(catalogue.loadableSpriteAssets))
                Assert.True(reference.RuntimeKeyIsValid(), $"{catalogue.key}/{key} points at missing content '{reference}'");
        // The name banks of random players and coaches come through the text catalogue "players".
        var players = Assert.Single(library.TextAddressables, c => c.key == "players");
        foreach (var bank in new[] { "playerFirstNames", "playerLastNames" })
            Assert.False(string.IsNullOrEmpty(players.LoadTextAsset(bank)?.Text), $"players/{bank} has no text");

        // Every built-in team has a catalogue with its pictures and its four texts.
        Assert.Equal(Korvel.Startup.TeamAssetManager.DEFAULT_TEAMS, library.TeamAddressables.Select(t => "DEFAULT_" + t.teamName.ToUpperInvariant()).Order());
        foreach (var team in library.TeamAddressables)
        {
            // Text references are cast to AssetReference so that all three sequences share one
            // element type and can be joined.
            var references = team.loadableTextureAssets.Concat(team.loadableSpriteAssets).Select(p => p.Value)
                .Concat(team.loadableTextAssets.Select(p => (AssetReference)p.Value));
            foreach (var reference in references)
                Assert.True(reference.RuntimeKeyIsValid(), $"{team.teamName} points at missing content '{reference}'");
            Assert.NotNull(team.LoadTextAsset("TEAM"));
        }
        Assert.NotNull(library.TeamAddressables[0].LoadSprite("small_logo"));
    }

    [Theory]
    [InlineData("{ \"class\": \"TextureAddressable\", \"textures\": { } }", "'key' is missing")]
    [InlineData("{ \"class\": \"Nope\", \"key\": \"k\" }", "unknown catalogue class")]
    [InlineData("{ \"class\": \"TextureAddressable\", \"key\": \"k\", \"textures\": { \"a\": \"x\", \"a\": \"y\" } }", "twice")]
    [InlineData("{ not json", "")]
    public void A_bad_catalogue_file_is_reported_and_skipped(string json, string problem)
    {
        using var session = new HeadlessSession();
        // The scratch content root lies in the session's data folder, and the subfolder takes its
        // name from CatalogueLibrary so that LoadFolder looks there.
        var root = Path.Combine(session.DataPath, "content");
        Directory.CreateDirectory(Path.Combine(root, CatalogueLibrary.FolderName));
        File.WriteAllText(Path.Combine(root, CatalogueLibrary.FolderName, "bad.json"), json);
        var library = CatalogueLibrary.LoadFolder(root);
        Assert.Empty(library.TextureAddressables);
        // LoadFolder returns normally and reports the problem with the file name in front. Exactly
        // one entry may match, so one bad file must not be reported twice in the same words.
        Assert.Single(library.Problems, p => p.StartsWith("bad.json: ") && p.Contains(problem));
    }
}
