/*
 * Covers the registry of content catalogues: looking up textures, texts and teams by key, loading
 * whole labels, and releasing what was loaded. PersistentDataTests.Make builds the registry,
 * usually with catalogues the test supplies, and TeamCatalogues and TeamResourcesManager then
 * answer from it through static calls. TempContent provides small files under known keys, and must
 * be put to use before anything loads them. Reference counts, object identity and captured log
 * lines show whether an asset was reused, read again or let go. LogCapture is opened late in
 * several tests so that messages from the set-up are not counted.
 */
using System.Text;
using Korvel.Engine.Content;
using Korvel.Engine.Hosting;
using Korvel.Engine.Tests.Content;
using Korvel.Startup.Catalogues;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class RegistryTests
{
    /// <summary>
    /// The shape the JSON files of the label test are read into; title takes the value of the
    /// property of the same name.
    /// </summary>
    public sealed class Badge
    {
        public string title = "";
    }

    [Fact]
    public void Empty_keys_are_logged_and_answered_with_the_empty_result()
    {
        using var session = new HeadlessSession();
        var data = PersistentDataTests.Make();
        using var log = new LogCapture();
        // A key of spaces alone counts as empty. Methods that return a collection answer with an
        // empty one, the others with null, and none of them throws.
        Assert.Empty(data.LoadTextures(" "));
        Assert.Null(data.LoadTexture("fieldtextures", ""));
        Assert.Null(data.LoadText(null, "TEAM"));
        Assert.Null(data.TeamFor(""));
        Assert.Contains("#PersistentData#PersistentData at LoadTextures Unable to load because key is null or empty", log.Messages);
        Assert.Contains("#PersistentData#PersistentData at LoadTexture Unable to load because key is null or empty", log.Messages);
        Assert.Contains("#PersistentData#PersistentData at TeamFor Unable to get team because key is null or empty", log.Messages);
    }

    [Fact]
    public void Catalogues_are_indexed_by_key_and_teams_by_the_upper_case_built_in_id()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        content.Picture("fields/grass", "grass.png", new Engine.Core.Color32(1, 2, 3)).Use();
        var fields = new TextureAddressable { name = "FieldTextures", key = "fieldtextures" };
        fields.loadableTextureAssets.Add("Grass", new AssetReference("fields/grass"));
        // Its key is blank, so it must be left out of the index; the check of the keys below
        // expects only fieldtextures.
        var unkeyed = new TextureAddressable { name = "Unkeyed", key = "  " };
        // The id is DEFAULT_ followed by the team name in upper case, so Aa is found as
        // DEFAULT_AA.
        var team = new TeamAddressable { name = "Aa", teamName = "Aa" };
        var data = PersistentDataTests.Make(d =>
        {
            d.textureAddressables = new() { fields, unkeyed };
            d.teamAddressables = new() { team };
        });

        Assert.Equal(new[] { "fieldtextures" }, data.textureAddressableCollection.Keys);
        var grass = data.LoadTexture("fieldtextures", "Grass");
        Assert.NotNull(grass);
        // Loading the whole catalogue hands back the texture that is already loaded, not a second
        // copy.
        Assert.Same(grass, data.LoadTextures("fieldtextures")[0]);
        data.UnloadTextures("fieldtextures");
        // Let go of: the next load reads the picture afresh.
        Assert.NotSame(grass, data.LoadTexture("fieldtextures", "Grass"));

        using var log = new LogCapture();
        Assert.Same(team, data.TeamFor("DEFAULT_AA"));
        // Ids are compared with regard to case, so this one misses. The miss adds no message, as
        // the single log line checked next shows.
        Assert.Null(data.TeamFor("DEFAULT_Aa"));
        Assert.Equal(new[] { "#PersistentData#PersistentData at TeamFor with key: DEFAULT_AA" }, log.Messages);
        // Built-in teams load through the registry's lookup, which says so as every lookup does.
        Assert.Same(team, TeamCatalogues.TeamFor("DEFAULT_AA"));
        // The first is from the direct lookup above, the second from TeamCatalogues.
        Assert.Equal(2, log.Messages.Count(m => m == "#PersistentData#PersistentData at TeamFor with key: DEFAULT_AA"));
    }

    [Fact]
    public void A_team_without_a_catalogue_file_is_read_from_its_folder()
    {
        using var session = new HeadlessSession();
        // No team catalogue is supplied, so the id has to be resolved from the team's folder.
        PersistentDataTests.Make();
        var folderTeam = TeamCatalogues.TeamFor("DEFAULT_ARIZONA");
        Assert.IsType<TeamFolderCatalogue>(folderTeam);
        Assert.NotNull(folderTeam!.LoadTextAsset("TEAM"));
    }

    [Fact]
    public void A_whole_label_loads_once_is_reused_and_loads_again_after_its_release()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        // Both files carry the label badges, the last argument, and it is by this label that they
        // are loaded together.
        content.File("badges/a.json", Encoding.UTF8.GetBytes("{ \"title\": \"Blitz Pro\" }")).Asset("badges/a", "data", "badges/a.json", null, "badges")
               .File("badges/b.json", Encoding.UTF8.GetBytes("{ \"title\": \"QB Whisperer\" }")).Asset("badges/b", "data", "badges/b.json", null, "badges").Use();
        var data = PersistentDataTests.Make();

        var first = data.LoadAllAssets<Badge>("badges");
        Assert.Equal(new[] { "Blitz Pro", "QB Whisperer" }, first.Select(b => b.title));
        // The second call returns the same objects and takes no further reference, so one
        // UnloadAllAssets is enough to let the files go.
        Assert.Equal(first, data.LoadAllAssets<Badge>("badges"));
        Assert.Equal(1, ContentStore.ReferenceCount("badges/a"));

        data.UnloadAllAssets("badges");
        Assert.False(ContentStore.IsLoaded("badges/a"));
        var again = data.LoadAllAssets<Badge>("badges");
        Assert.NotSame(first[0], again[0]);
        Assert.Equal(1, ContentStore.ReferenceCount("badges/a"));

        using var log = new LogCapture();
        // A label that was never loaded gets the same message as an empty key, so the text alone
        // does not tell the two apart.
        data.UnloadAllAssets("never_loaded");
        Assert.Equal(new[] { "#PersistentData#PersistentData at UnloadAllAssets Unable to unload because key is null or empty" }, log.Messages);
    }

    [Fact]
    public void Clearing_loaded_assets_spares_the_selected_teams()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        var teams = new List<TeamAddressable>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            content.Picture($"teams/{name}/endzone", $"{name}.png", new Engine.Core.Color32(9, 9, 9));
            var team = new TeamAddressable { name = name, teamName = name };
            team.loadableTextureAssets.Add("endzone", new AssetReference($"teams/{name}/endzone"));
            teams.Add(team);
        }
        content.Use();
        var data = PersistentDataTests.Make(d => d.teamAddressables = teams);
        // Gives each team one loaded texture, so the counts start at 1, 1, 1.
        foreach (var team in teams) team.LoadTexture("endzone");

        using var log = new LogCapture();
        data.ClearLoadedAssets(new[] { "DEFAULT_A", "DEFAULT_C" });
        // The ids to keep are joined to the method's name with commas, which is why a comma
        // follows the first word.
        Assert.Equal("ClearLoadedAssets , DEFAULT_A, DEFAULT_C", log.Messages[0]);
        // Only B is missing from the kept ids, so it alone drops to zero.
        Assert.Equal(new[] { 1, 0, 1 }, teams.Select(t => t.LoadedAssetCount()));
    }

    [Fact]
    public void An_audio_group_releases_each_numbered_clip()
    {
        using var session = new HeadlessSession();
        var audio = new AudioAddressable { name = "Audio" };
        var data = PersistentDataTests.Make(d => d.audioAddressable = audio);
        using var log = new LogCapture();
        // A group of three stands for clips numbered from 1 to 3, not from 0. No clip was loaded,
        // so the test reads the path after the last space of each log line to see which ones were
        // asked for.
        data.UnloadAudio(new AudioClipGroup("announcer/TD", 3));
        Assert.Equal(new[] { "announcer/TD/1", "announcer/TD/2", "announcer/TD/3" },
            log.Messages.Select(m => m[(m.LastIndexOf(' ') + 1)..]));
    }

    [Fact]
    public void The_name_banks_are_the_texts_of_the_players_catalogue_split_and_trimmed()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        // Quotes, a Windows line end, an empty line and outer spaces are mixed in; all must be
        // gone, leaving ANN and BO.
        content.File("first.txt", Encoding.UTF8.GetBytes("\"ANN\"\r\n\n  BO \n")).Asset("fixture/first", "text", "first.txt")
               .File("last.txt", Encoding.UTF8.GetBytes("CY\n")).Asset("fixture/last", "text", "last.txt").Use();
        var players = new TextAddressable { name = "Players", key = "players" };
        players.loadableTextAssets.Add("playerFirstNames", new AssetReferenceTextAsset("fixture/first"));
        players.loadableTextAssets.Add("playerLastNames", new AssetReferenceTextAsset("fixture/last"));
        PersistentDataTests.Make(d => d.textAddressables = new() { players });

        Assert.Equal(new[] { "ANN", "BO" }, TeamResourcesManager.LoadPlayerFirstNamesBank());
        Assert.Equal(new[] { "CY" }, TeamResourcesManager.LoadPlayerLastNameBank());
        // Both texts remain loaded in the catalogue after the banks have been read.
        Assert.Equal(2, players.LoadedAssetCount());
    }
}
