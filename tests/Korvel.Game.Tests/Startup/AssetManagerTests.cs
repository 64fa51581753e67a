/*
 * Covers the asset manager's single-instance rule, the keys under which team pictures are asked
 * for, and a catalogue that reads a folder on disk. Each test opens a HeadlessSession, and those
 * with components step its frames by hand. The lookup test replaces the static
 * TeamCatalogues.Lookup with one that answers from a RecordingCatalogue, then resets it in a
 * finally block so that a failed assertion cannot leave it in place for other tests.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public class AssetManagerTests
{
    [Fact]
    public void The_first_manager_stays_and_later_copies_remove_themselves()
    {
        using var session = new HeadlessSession();
        var first = new GameObject("Assets").AddComponent<AssetManager>();
        var second = new GameObject("Assets again").AddComponent<AssetManager>();
        session.Step(2);
        Assert.True(AssetManager.Exists());
        Assert.Same(first, AssetManager.instance);
        // A GameObject converts to bool, so this asks whether the later copy's object still counts
        // as alive after the two frames.
        Assert.False(second.GameObject);
        Assert.True(AssetManager.IsPlatformThatSupportsMods());
        Assert.False(AssetManager.ModsInUse);
    }

    [Fact]
    public void Team_pictures_are_asked_of_the_catalogue_under_their_keys()
    {
        using var session = new HeadlessSession();
        var catalogue = new RecordingCatalogue();
        TeamCatalogues.Lookup = id => id == "DEFAULT_X" ? catalogue : null;
        try
        {
            var manager = new GameObject("Assets").AddComponent<AssetManager>();
            session.Step(1);
            Assert.Same(manager.GetLargeTeamLogo("DEFAULT_X"), manager.GetMidfieldLogo("DEFAULT_X"));
            manager.GetTinyTeamLogo("DEFAULT_X");
            manager.GetEndzoneGraphic("DEFAULT_X");
            // Neither of these two calls may reach the catalogue: the list below holds just the
            // four requests made above, in order.
            Assert.Null(TeamResourcesManager.LoadLogoSprite("DEFAULT_X", TeamGraphicType.ENDZONE));
            Assert.Null(TeamResourcesManager.LoadTeamGraphic("DEFAULT_X", TeamGraphicType.TINY_LOGO));
            Assert.Equal(new[] { "sprite large_logo_no_word_art", "sprite large_logo_no_word_art", "sprite tiny_logo", "texture endzone" }, catalogue.Asked);
            Assert.Equal(2, TeamResourcesManager.LoadFanTextures("DEFAULT_X").Length);
            Assert.Equal("texture fan2", catalogue.Asked[^1]);
        }
        finally
        {
            TeamCatalogues.Reset();
        }
    }

    /// <summary>
    /// Makes a picture for whatever key is asked, so a null picture in the test comes from the code
    /// under test and not from a gap in the catalogue.
    /// </summary>
    private sealed class RecordingCatalogue : ITeamCatalogue
    {
        private readonly Dictionary<string, Texture2D> pictures = new();
        public readonly List<string> Asked = new();

        public string TeamName => "X";

        public string? LoadTextAsset(string key) => null;

        public Texture2D? LoadTexture(string key) => Picture("texture " + key);

        public Sprite? LoadSprite(string key)
        {
            // Runs before the sprite cache is looked at, so a repeated request is logged again
            // though it returns the same sprite.
            var picture = Picture("sprite " + key);
            if (!sprites.TryGetValue(key, out var sprite)) sprites[key] = sprite = Sprite.Create(picture);
            return sprite;
        }

        private Texture2D Picture(string key)
        {
            Asked.Add(key);
            if (!pictures.TryGetValue(key, out var picture)) pictures[key] = picture = new Texture2D(1, 1);
            return picture;
        }

        private readonly Dictionary<string, Sprite> sprites = new();
    }

    [Fact]
    public void A_team_folder_serves_its_pictures_and_sprites_over_them()
    {
        using var session = new HeadlessSession();
        string folder = Path.Combine(Path.GetTempPath(), "korvel-team-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var picture = new Texture2D(4, 2);
            // The marked pixel sits in a corner of a 4 by 2 picture, so a mirrored or transposed
            // decode would move it.
            picture.SetPixel(3, 1, new Color32(200, 10, 20));
            File.WriteAllBytes(Path.Combine(folder, "small_logo.png"), ImageCodec.EncodePng(picture));
            File.WriteAllText(Path.Combine(folder, "endzone.png"), "not a picture");
            var catalogue = new TeamFolderCatalogue("X", folder);
            var texture = catalogue.LoadTexture("small_logo")!;
            Assert.Equal((4, 2, new Color32(200, 10, 20)), (texture.Width, texture.Height, texture.GetPixel(3, 1)));
            // The other casing must find the same file and share the texture already loaded.
            var sprite = catalogue.LoadSprite("Small_Logo")!;
            Assert.Same(texture, sprite.Texture);
            Assert.Same(sprite, catalogue.LoadSprite("Small_Logo"));
            using var log = new LogCapture();
            Assert.Null(catalogue.LoadTexture("endzone"));
            Assert.Null(catalogue.LoadTexture("tiny_logo"));
            // Two lookups gave null but one message is allowed in total, so the undecodable and
            // the missing picture must not both be logged.
            Assert.Single(log.Messages);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
