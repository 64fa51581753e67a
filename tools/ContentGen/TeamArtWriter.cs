/*
 * Turns the built-in identities into PNG files and the JSON that points at them. Write first has
 * PaintTeam paint the teams in parallel, then walks the same list on one thread to collect content
 * entries and write one catalogue per team, and writes teams.json last. The two passes are tied
 * only by the logos table and by picture names spelled out in both, so a renamed picture must
 * change in each. The text entries name files that this class does not create.
 */
using System.Globalization;
using System.Text.Json;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup.Art;

namespace Korvel.ContentGen;

/// <summary>
/// Paints every built-in team's logos, end zone and fan pictures into the remote bundle "download_required", and
/// writes the content entries and team catalogues that name them and the team texts.
/// </summary>
internal static class TeamArtWriter
{
    public const string Bundle = "download_required";

    /// <summary>
    /// Read by both passes: the size drives painting, the key and file the entries. The large_logo
    /// picture is absent because it is painted as a wordmark and listed as a texture, not a sprite.
    /// </summary>
    private static readonly (string key, string file, int size)[] logos =
    {
        ("tiny_logo", "tiny_logo.png", 64),
        ("small_logo", "small_logo.png", 128),
        ("medium_logo", "medium_logo.png", 256),
        ("large_logo_no_word_art", "large_logo_no_word_art.png", 384),
    };

    private static readonly string[] teamTexts = { "TEAM", "PLAYCALLING", "ROSTER", "COACHINGSTAFF.CSV" };

    /// <summary>
    /// Each name in teamTexts needs a row here, or the lookup in Write throws.
    /// </summary>
    private static readonly Dictionary<string, string> teamTextFiles = new()
    {
        ["TEAM"] = "TEAM.TXT",
        ["PLAYCALLING"] = "PLAYCALLING.TXT",
        ["ROSTER"] = "ROSTER.CSV",
        ["COACHINGSTAFF.CSV"] = "COACHINGSTAFF.CSV",
    };

    public static void Write(string contentRoot, GlyphOutlines font)
    {
        // A plain List is not made for concurrent writes, so it is filled only in the sequential
        // loop below.
        var entries = new List<Dictionary<string, object>>();
        var shapes = Enum.GetValues<EmblemShape>();
        // Parallel.For returns once the iterations have ended, and each one writes to its own
        // team's folder. The remainder cycles through the shapes when there are more teams than
        // shapes.
        Parallel.For(0, TeamIdentities.All.Count, i => PaintTeam(contentRoot, TeamIdentities.All[i], shapes[i % shapes.Length], font, i));

        foreach (var identity in TeamIdentities.All)
        {
            string id = identity.TeamID;
            string prefix = "teams/" + id + "/";
            var textures = new Dictionary<string, string>();
            var sprites = new Dictionary<string, string>();
            var texts = new Dictionary<string, string>();
            foreach (var (key, file, _) in logos)
            {
                entries.Add(Entry(prefix + key, "sprite", prefix + file, Bundle));
                sprites[key] = prefix + key;
            }
            foreach (var key in new[] { "small_logo", "large_logo", "endzone", "fan1", "fan2" })
            {
                // The logo loop has already added an entry under the small_logo key, so a second
                // is skipped, yet the texture map still refers to that key.
                if (key != "small_logo") entries.Add(Entry(prefix + key, "texture", prefix + key + ".png", Bundle));
                textures[key] = prefix + key;
            }
            foreach (var text in teamTexts)
            {
                entries.Add(Entry(prefix + text, "text", prefix + teamTextFiles[text], null));
                texts[text] = prefix + text;
            }
            // The range drops the first eight characters, so DEFAULT_GREEN BAY gives the teamName
            // GREEN BAY.
            var catalogue = new Dictionary<string, object>
            {
                ["class"] = "TeamAddressable",
                ["name"] = identity.City + " " + identity.Nickname,
                ["teamName"] = id["DEFAULT_".Length..],
                ["textures"] = textures,
                ["sprites"] = sprites,
                ["texts"] = texts,
            };
            // Assigning through the indexer means a list with a key already present replaces that
            // value instead of throwing.
            foreach (var (key, value) in UniformArtWriter.CatalogueLists(id)) catalogue[key] = value;
            WriteJson(Path.Combine(contentRoot, "addressables", "teams", id + ".json"), catalogue);
        }
        WriteJson(Path.Combine(contentRoot, "catalogues", "teams.json"), new Dictionary<string, object> { ["assets"] = entries });
    }

    private static void PaintTeam(string contentRoot, TeamIdentity identity, EmblemShape shape, GlyphOutlines font, int index)
    {
        var spec = new TeamArtSpec(identity.City, identity.Nickname, identity.Abbreviation, Rgb(identity.Primary), Rgb(identity.Secondary), Rgb(identity.Alternate), shape);
        string folder = Path.Combine(contentRoot, "remote", Bundle, "teams", identity.TeamID);
        Directory.CreateDirectory(folder);
        foreach (var (_, file, size) in logos) Save(LogoPainter.PaintEmblem(spec, font, size), Path.Combine(folder, file));
        Save(LogoPainter.PaintWordmarkLogo(spec, font, 384), Path.Combine(folder, "large_logo.png"));
        Save(LogoPainter.PaintEndZone(spec, font, 1024, 192), Path.Combine(folder, "endzone.png"));
        // Doubling the index keeps the numbers apart: team 0 uses 1000 and 1001, team 1 uses 1002
        // and 1003.
        Save(LogoPainter.PaintFans(spec, 1000 + index * 2, 384, 192), Path.Combine(folder, "fan1.png"));
        Save(LogoPainter.PaintFans(spec, 1001 + index * 2, 384, 192), Path.Combine(folder, "fan2.png"));
    }

    private static void Save(PixelCanvas canvas, string path) => File.WriteAllBytes(path, canvas.ToTexture(Path.GetFileName(path)).EncodeToPng());

    /// <summary>
    /// A null bundle leaves the "bundle" member out altogether rather than writing a JSON null; the
    /// team texts rely on this.
    /// </summary>
    private static Dictionary<string, object> Entry(string key, string kind, string path, string? bundle)
    {
        var entry = new Dictionary<string, object> { ["key"] = key, ["kind"] = kind, ["path"] = path };
        if (bundle is not null) entry["bundle"] = bundle;
        return entry;
    }

    /// <summary>
    /// "204, 85, 0" is split at the commas and trimmed into the bytes 204, 85 and 0. A number
    /// outside 0 to 255 or fewer than three parts throws.
    /// </summary>
    public static Color Rgb(string text)
    {
        var parts = text.Split(',').Select(p => byte.Parse(p.Trim(), CultureInfo.InvariantCulture)).ToArray();
        return Color.FromBytes(parts[0], parts[1], parts[2]);
    }

    public static void WriteJson(string path, object value)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(value, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
