/*
 * Generates the uniform textures, the uniform texts and the catalogue data that points to them.
 * Painter methods turn a style number into a mask of four flat colours; team pieces have the mask
 * recoloured before saving, while library pieces are saved as plain masks. Each writing step
 * appends to one shared entry list, which goes into uniforms.json once the textures and texts are
 * written. The team catalogue files come last and must already exist, because they are read,
 * changed and written back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;

namespace Korvel.ContentGen;

/// <summary>
/// Paints every built-in team's stock uniform pieces ("helmets_home", "jerseys_home", "jerseys_away", "pants_home",
/// "pants_away") in its colours and writes its "HOME" and "AWAY" uniform texts; paints the mask-coloured custom
/// piece libraries; adds the lists to the team catalogues and the entries to the content catalogue.
/// </summary>
internal static class UniformArtWriter
{
    public const int JerseySize = 512, HelmetSize = 512, PantsSize = 256;

    /// <summary>
    /// The painters return only these four colours. Recolour takes the replacements in the same
    /// order, red, green, blue, white, so swapping two masks in a painter swaps two team colours.
    /// </summary>
    private static readonly Color32 MaskRed = new(255, 0, 0, 255), MaskGreen = new(0, 255, 0, 255), MaskBlue = new(0, 0, 255, 255), MaskWhite = new(255, 255, 255, 255);

    /// <summary>
    /// Drives both the files saved by WriteTeam and the keys listed by CatalogueLists. A new pair
    /// also needs a picture in WriteTeam, or the lookup there throws, and a new kind needs its own
    /// catalogue list.
    /// </summary>
    public static readonly (string kind, string piece)[] TeamPieces = [("helmets", "home"), ("jerseys", "home"), ("jerseys", "away"), ("pants", "home"), ("pants", "away")];

    public static void Write(string contentRoot)
    {
        var entries = new List<Dictionary<string, object>>();
        // The position in the list picks the pattern, the font and some flags, so reordering the
        // teams changes how they look.
        for (int i = 0; i < TeamIdentities.All.Count; i++) WriteTeam(contentRoot, TeamIdentities.All[i], i, entries);
        WriteLibrary(contentRoot, "custom_helmets", "Helmet", 20, HelmetSize, HelmetSize, Helmet, entries);
        WriteLibrary(contentRoot, "custom_jerseys", "Jersey", 20, JerseySize, JerseySize, Jersey, entries);
        WriteLibrary(contentRoot, "custom_pants", "Pants", 15, PantsSize, PantsSize, Pants, entries);
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "catalogues", "uniforms.json"), new Dictionary<string, object> { ["assets"] = entries });
        foreach (var identity in TeamIdentities.All) AddToTeamCatalogue(contentRoot, identity.TeamID);
    }

    /// <summary>The catalogue lists of a team's stock uniform content keys.</summary>
    public static Dictionary<string, object> CatalogueLists(string teamID) => new()
    {
        ["helmets"] = TeamPieces.Where(p => p.kind == "helmets").Select(p => PieceKey(teamID, p)).ToArray(),
        ["jerseys"] = TeamPieces.Where(p => p.kind == "jerseys").Select(p => PieceKey(teamID, p)).ToArray(),
        ["pants"] = TeamPieces.Where(p => p.kind == "pants").Select(p => PieceKey(teamID, p)).ToArray(),
        ["uniformTexts"] = new[] { "teams/" + teamID + "/uniform_home", "teams/" + teamID + "/uniform_away" },
    };

    /// <summary>
    /// Team "abc" with ("jerseys", "away") gives "teams/abc/jerseys_away". The catalogue lists and
    /// the content entries both build their keys here, which keeps them equal.
    /// </summary>
    private static string PieceKey(string teamID, (string kind, string piece) p) => "teams/" + teamID + "/" + p.kind + "_" + p.piece;

    private static void AddToTeamCatalogue(string contentRoot, string teamID)
    {
        string path = Path.Combine(contentRoot, "addressables", "teams", teamID + ".json");
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Replaces just the lists from CatalogueLists and keeps the other properties, so a second
        // run does not duplicate anything. The value is typed as object, so it is serialised by
        // its runtime type, a string array.
        foreach (var (key, value) in CatalogueLists(teamID)) root[key] = JsonSerializer.SerializeToNode(value);
        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    private static void WriteTeam(string contentRoot, TeamIdentity identity, int index, List<Dictionary<string, object>> entries)
    {
        Color primary = TeamArtWriter.Rgb(identity.Primary), secondary = TeamArtWriter.Rgb(identity.Secondary), alternate = TeamArtWriter.Rgb(identity.Alternate);
        Color white = new(0.95f, 0.95f, 0.95f);
        string folder = Path.Combine(contentRoot, "textures", "uniforms", "teams", identity.TeamID);
        Directory.CreateDirectory(folder);
        // Teams use styles 0 to 4 only: team 7 has the same patterns as team 2 and differs by its
        // colours.
        int style = index % 5;
        // The first colour fills the body. Home jerseys are primary and away jerseys white, while
        // pants are the other way round, so each uniform pairs a white piece with a primary one.
        var pictures = new Dictionary<(string, string), Texture2D>
        {
            [("helmets", "home")] = Recolour(Helmet(style), HelmetSize, primary, secondary, alternate, white),
            [("jerseys", "home")] = Recolour(Jersey(style), JerseySize, primary, secondary, alternate, white),
            [("jerseys", "away")] = Recolour(Jersey(style), JerseySize, white, primary, secondary, white),
            [("pants", "home")] = Recolour(Pants(style), PantsSize, white, primary, secondary, white),
            [("pants", "away")] = Recolour(Pants(style), PantsSize, primary, secondary, alternate, white),
        };
        foreach (var piece in TeamPieces)
        {
            string key = PieceKey(identity.TeamID, piece);
            string file = piece.kind + "_" + piece.piece + ".png";
            File.WriteAllBytes(Path.Combine(folder, file), pictures[piece].EncodeToPng());
            entries.Add(new Dictionary<string, object> { ["key"] = key, ["kind"] = "texture", ["path"] = "textures/uniforms/teams/" + identity.TeamID + "/" + file });
        }
        // The product is taken before the remainder: with 10 fonts, teams 0, 1 and 2 would get
        // values 0, 7 and 4. The cast relies on the enum values running from 0 without gaps.
        var font = (FontType)(index * 7 % Enum.GetValues<FontType>().Length);
        // The fill contrasts with the jersey body: white on the primary home jersey, primary on
        // the white away jersey.
        foreach (var (name, jersey, pants, fill, outline) in new[] { ("HOME", "home", "home", white, secondary), ("AWAY", "away", "away", primary, secondary) })
        {
            // Both uniforms name the home helmet, since TeamPieces has no away helmet.
            var config = new UniformConfig { HelmetName = "home", JerseyName = jersey, PantName = pants };
            foreach (var set in new Action<string>[] { v => config.HelmetColor1 = v, v => config.HelmetColor2 = v, v => config.HelmetColor3 = v, v => config.HelmetColor4 = v,
                v => config.JerseyColor1 = v, v => config.JerseyColor2 = v, v => config.JerseyColor3 = v, v => config.JerseyColor4 = v,
                v => config.PantColor1 = v, v => config.PantColor2 = v, v => config.PantColor3 = v, v => config.PantColor4 = v }) set("N");
            config.SetNumberFontType(font);
            config.SetLetterFontType(font);
            config.SetNumberFillColor(fill);
            config.SetNumberOutlineColor1(true, outline);
            config.SetNumberOutlineColor2(index % 2 == 0, alternate);
            config.SetLetterFillColor(fill);
            config.SetLetterOutlineColor(false, Color.Black);
            config.SetHelmetVisorColor(new Color(0.15f, 0.15f, 0.18f));
            config.SetArmSleevesColor(primary);
            config.SetArmBandColor(secondary);
            config.SetJerseyHasSleeveNumbers(false);
            config.SetJerseyHasShoulderNumbers(false);
            config.SetHelmetType(false, index % 6 == 0);
            config.SetHelmetHasLogo(true);
            string file = "uniform_" + name.ToLowerInvariant() + ".txt";
            File.WriteAllText(Path.Combine(folder, file), UniformTexts.Write(name, config));
            entries.Add(new Dictionary<string, object> { ["key"] = "teams/" + identity.TeamID + "/uniform_" + name.ToLowerInvariant(), ["kind"] = "text", ["path"] = "textures/uniforms/teams/" + identity.TeamID + "/" + file });
        }
    }

    private static Texture2D Recolour(Color32[] mask, int size, Color red, Color green, Color blue, Color white)
    {
        // The height follows from the mask length, 262144 / 512 = 512 for a jersey, so the length
        // must be a whole multiple of size.
        var texture = new Texture2D(size, mask.Length / size);
        TextureUtility.ColorTexture(texture, mask, red, green, blue, white);
        return texture;
    }

    private static void WriteLibrary(string contentRoot, string label, string kind, int count, int width, int height, Func<int, Color32[]> paint, List<Dictionary<string, object>> entries)
    {
        string folder = Path.Combine(contentRoot, "textures", "uniforms", label);
        Directory.CreateDirectory(folder);
        // File numbers start at 1 but styles at 0: "Helmet 01" is style 0 and "Helmet 20" is style
        // 19.
        for (int n = 1; n <= count; n++)
        {
            string name = kind + " " + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            var texture = new Texture2D(width, height);
            texture.SetPixels32(paint(n - 1));
            texture.Apply();
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), texture.EncodeToPng());
            entries.Add(new Dictionary<string, object> { ["key"] = label + "/" + name, ["kind"] = "texture", ["path"] = "textures/uniforms/" + label + "/" + name + ".png", ["labels"] = new[] { label } });
        }
    }

    private static Color32[] Fill(int width, int height, Func<int, int, Color32> paint)
    {
        // Pixels are stored row by row: in a picture 256 wide, x = 3 and y = 2 lands at 2 * 256 +
        // 3 = 515.
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) pixels[y * width + x] = paint(x, y);
        return pixels;
    }

    /// <summary>Body red; stripe patterns in green, blue and white vary by style (rows count from the bottom).</summary>
    private static Color32[] Jersey(int style) => Fill(JerseySize, JerseySize, (x, y) =>
    {
        // Turns the row into a distance from the top: y = 511 gives v = 0.
        int v = JerseySize - 1 - y;
        // The yoke is 24, 32 or 40 rows deep; the side stripe starts at v = 41, below even the
        // deepest one.
        bool yoke = v < 24 + style % 3 * 8;
        // Bands repeat every 40 columns, 8 wide for even styles and 14 for odd ones. Styles 3, 7,
        // 11 and so on have none.
        bool sleeveBand = style % 4 != 3 && x > 400 && (x - 400) % 40 < 8 + style % 2 * 6;
        bool sideStripe = style % 5 >= 2 && (x is >= 248 and < 264) && v > 40;
        bool collar = v < 10;
        // The first match wins, so the collar must come before the yoke, whose rows include it.
        return collar ? MaskWhite : yoke ? MaskGreen : sleeveBand ? (style % 2 == 0 ? MaskBlue : MaskGreen) : sideStripe ? MaskBlue : MaskRed;
    });

    /// <summary>Shell red with a crown stripe; the logo sides stay plain.</summary>
    private static Color32[] Helmet(int style) => Fill(HelmetSize, HelmetSize, (x, y) =>
    {
        // The width is 10, 16, 22 or 28. Width 10 paints d = 0 to 4, which is 9 columns.
        int centre = HelmetSize / 2, width = 10 + style % 4 * 6;
        int d = Math.Abs(x - centre);
        bool stripe = style % 5 != 4 && d < width / 2;
        // Even the widest stripe ends at d = 13, so these lines stay clear of it.
        bool edge = style % 3 == 1 && d is >= 20 and < 26;
        bool rim = y < 18;
        return rim ? MaskBlue : stripe ? MaskGreen : edge ? MaskWhite : MaskRed;
    });

    /// <summary>Pants red with side stripes down both legs.</summary>
    private static Color32[] Pants(int style) => Fill(PantsSize, PantsSize, (x, y) =>
    {
        int w = 6 + style % 3 * 4;
        bool stripe = style % 5 != 4 && (Math.Abs(x - 64) < w || Math.Abs(x - 192) < w);
        // Where w is 14, the stripe is tested first and hides all but d = 14 of the piping, as in
        // style 5.
        bool piping = style % 2 == 1 && (Math.Abs(x - 64) is >= 12 and < 15 || Math.Abs(x - 192) is >= 12 and < 15);
        // Covers the top 13 rows, y = 243 to 255.
        bool waist = y > PantsSize - 14;
        return waist ? MaskWhite : stripe ? MaskGreen : piping ? MaskBlue : MaskRed;
    });
}
