/*
 * Covers how a team's uniform set is built from text assets, stock textures and custom configs,
 * and what is left out on the way. Most tests write a valid uniform text, spoil or vary one part
 * of it, build a set and then query names, indexes and configs. Rejected input is expected to
 * leave a warning in the log rather than an exception, so those tests open a log capture before
 * building the set. The last class runs the same path over the shipped teams and then composes a
 * jersey from each.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.TeamSuite;

public class UniformSetTests
{
    private static Texture2D Piece(string name) => new(2, 2) { Name = name };

    /// <summary>
    /// The folder path is cut off, then the text before the first underscore gives the kind in any
    /// letter case and the rest the name. The null, "logo_main" and "nounderscore" entries must be
    /// passed over without counting as a helmet, jersey or pants.
    /// </summary>
    private static readonly Texture2D?[] stockPieces =
        [Piece("teams/DEFAULT_A/helmets_home_helmet"), Piece("JERSEYS_Home"), Piece("jerseys_Away"), null, Piece("pants_white"), Piece("logo_main"), Piece("nounderscore")];

    /// <summary>
    /// Helmet, jersey and pants names default to ones that match stock pieces, so a plain text
    /// yields base pieces throughout.
    /// </summary>
    private static string Text(string name, string helmet = "Home Helmet", string logo = "Y", string? drop = null, string extra = "")
    {
        var config = new UniformConfig
        {
            HelmetName = helmet, JerseyName = "Home", PantName = "white", HelmetColor1 = "N", HelmetColor2 = "N", HelmetColor3 = "N", HelmetColor4 = "N",
            JerseyColor1 = "1, 2, 3", JerseyColor2 = "N", JerseyColor3 = "N", JerseyColor4 = "N", PantColor1 = "N", PantColor2 = "N", PantColor3 = "N", PantColor4 = "N",
            NumberFontIndex = "4", NumberFillColor = "255, 255, 255", NumberOutline1Color = "0, 0, 0", NumberOutline2Color = "N", LetterFontIndex = "0",
            LetterFillColor = "255, 255, 255", LetterOutlineColor = "N", VisorColor = "20, 20, 20", ArmSleeveColor = "9, 9, 9", ArmBandColor = "8, 8, 8",
            HasSleeveNumber = "N", HasShoulderNumber = "Y", HelmetType = "2", HasLogoOnHelmet = logo,
        };
        // Matching on the key plus "=" removes only the line with exactly that key, not longer
        // keys that begin the same way.
        var lines = UniformTexts.Write(name, config).Split('\n').Where(l => drop is null || !l.StartsWith(drop + "=", StringComparison.Ordinal));
        return string.Join('\n', lines) + extra;
    }

    private static TextAsset Asset(string name, string text) => new(name, System.Text.Encoding.UTF8.GetBytes(text));

    [Fact]
    public void The_writer_gives_thirty_lines_that_read_back_as_written()
    {
        // "Helmet 07" matches no stock helmet on purpose: a stock helmet turns the logo flag to N
        // on reading, and the text would then not survive the round trip.
        var written = Text("HOME", helmet: "Helmet 07");
        Assert.Equal(30, written.Split('\n').Length);
        Assert.False(written.EndsWith('\n'));

        var set = new UniformSet([Asset("home", written)], stockPieces, new TeamData("DEFAULT_A"));
        var read = set.GetUniformConfig(0);

        Assert.Equal(written, UniformTexts.Write("HOME", read));
        // The name is kept by the set and not copied into a config read from text, which is why
        // the line above has to pass "HOME" again.
        Assert.Null(read.UniformSetName);
        Assert.False(read.IsCustomBaseUniform);
        Assert.Equal((false, true, true), (read.HelmetIsBaseTexture, read.JerseyIsBaseTexture, read.PantIsBaseTexture));
    }

    /// <summary>
    /// Names match regardless of case and with underscore and space treated alike, so "HOME_helmet"
    /// finds the stock piece. A match overrides the text's logo Y with N; "Helmet 03" matches
    /// nothing and keeps it.
    /// </summary>
    [Theory]
    [InlineData("Home Helmet", "Y", true, "N")]
    [InlineData("HOME_helmet", "Y", true, "N")]
    [InlineData("Helmet 03", "Y", false, "Y")]
    public void A_helmet_matching_a_stock_piece_is_a_base_piece_without_the_logo(string helmet, string logo, bool isBase, string logoRead)
    {
        var set = new UniformSet([Asset("home", Text("HOME", helmet, logo))], stockPieces, new TeamData("DEFAULT_A"));
        var config = set.GetUniformConfig(0);
        Assert.Equal((isBase, logoRead), (config.HelmetIsBaseTexture, config.HasLogoOnHelmet));
    }

    [Fact]
    public void Absent_colour_and_logo_keys_read_as_off()
    {
        // A helmet that is not a stock piece is needed here: with a stock one the logo would read
        // N anyway and the missing key would prove nothing.
        var text = string.Join('\n', Text("HOME", "Helmet 03").Split('\n').Where(l => !l.StartsWith("HELMET_COLOR", StringComparison.Ordinal) && !l.StartsWith("LOGO", StringComparison.Ordinal)));
        var config = new UniformSet([Asset("home", text)], stockPieces, new TeamData("DEFAULT_A")).GetUniformConfig(0);
        Assert.Equal(new string?[] { "N", "N", "N", "N", "N" }, new[] { config.HelmetColor1, config.HelmetColor2, config.HelmetColor3, config.HelmetColor4, config.HasLogoOnHelmet });
    }

    [Fact]
    public void Stock_pieces_are_split_by_kind_and_queried_by_name()
    {
        var set = new UniformSet([], stockPieces, new TeamData("DEFAULT_A"));
        Assert.Equal(["Home", "Away"], set.GetNamesOfUniformPieces(UniformPiece.Jerseys));
        Assert.Equal((1, 2, 1), (set.GetNumberOfUniformPieces(UniformPiece.Helmets), set.GetNumberOfUniformPieces(UniformPiece.Jerseys), set.GetNumberOfUniformPieces(UniformPiece.Pants)));
        Assert.Equal(1, set.GetUniformPieceIndexByName(UniformPiece.Jerseys, "away"));
        // An unknown piece name gives index 0 instead of an error, so 0 can mean either the first
        // piece or no match.
        Assert.Equal(0, set.GetUniformPieceIndexByName(UniformPiece.Jerseys, "Jersey 12"));
        // An index is a base texture only below the number of stock pieces of its kind: with two
        // jerseys, 1 is and 2 is not.
        Assert.Equal((true, false), (set.IsTextureIndexABaseTexture(UniformPiece.Jerseys, 1), set.IsTextureIndexABaseTexture(UniformPiece.Jerseys, 2)));
        Assert.Same(stockPieces[2], set.GetJerseyTexture(1));
        Assert.Equal("UNKNOWN", set.GetUniformPieceNameByIndex((UniformPiece)7, 0));

        set.ClearAllTextures();
        // Clearing drops the textures but keeps the slots, so the count stays at 2 and indexes
        // held elsewhere still line up.
        Assert.Equal(2, set.GetNumberOfUniformPieces(UniformPiece.Jerseys));
        Assert.Null(set.GetJerseyTexture(1));
    }

    [Fact]
    public void Uniform_names_match_exactly_and_custom_uniforms_come_last_by_reference()
    {
        var team = new TeamData("DEFAULT_A");
        var custom = UniformConfig.CreateRandomUniformConfig(team, "THROWBACK");
        custom.IsCustomBaseUniform = true;
        team.CustomUniforms = [custom];

        var set = new UniformSet([Asset("home", Text("HOME")), Asset("away", Text("AWAY"))], stockPieces, team);

        Assert.Equal(["HOME", "AWAY", "THROWBACK"], set.GetNamesOfUniforms());
        // The set hands out the team's own object, so a change made to this config is a change to
        // the team's custom uniform.
        Assert.Same(custom, set.GetUniformConfig(2));
        Assert.Equal(1, set.GetUniformIndexByName("AWAY"));
        // Unlike piece names, uniform names are case-sensitive: "away" is not found and falls back
        // to index 0, which is HOME.
        Assert.Equal(0, set.GetUniformIndexByName("away"));
        Assert.Equal(0, set.GetPieceForUniformSet(1, UniformPiece.Jerseys));
    }

    /// <summary>
    /// Each row pairs a spoiled text with a fragment the warning must contain: two missing required
    /// keys, a line without "=", a key given twice since the writer already wrote VISOR_COLOR, and
    /// a name already taken by the first asset.
    /// </summary>
    public static TheoryData<string, string> BadTexts() => new()
    {
        { Text("THIRD", drop: "PANT_NAME"), "PANT_NAME" },
        { Text("THIRD", drop: "HELMET_TYPE"), "HELMET_TYPE" },
        { Text("THIRD", extra: "\nJUST A LINE"), "Expected '='" },
        { Text("THIRD", extra: "\nVISOR_COLOR=1, 1, 1"), "VISOR_COLOR" },
        { Text("HOME"), "HOME" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_uniform_text_is_left_out_with_a_warning_naming_text_and_key(string bad, string named)
    {
        using var log = new LogCapture();
        // The bad text sits between two good ones, which shows that reading goes on after a
        // rejection and that later indexes close up.
        var set = new UniformSet([Asset("home", Text("HOME")), Asset("broken_one", bad), Asset("away", Text("AWAY"))], stockPieces, new TeamData("DEFAULT_A"));

        Assert.Equal(["HOME", "AWAY"], set.GetNamesOfUniforms());
        var warning = Assert.Single(log.Messages, m => m.Contains("broken_one"));
        Assert.Contains(named, warning);
    }

    [Fact]
    public void A_custom_uniform_named_like_a_stock_one_is_left_out()
    {
        using var log = new LogCapture();
        var team = new TeamData("DEFAULT_A") { CustomUniforms = [new UniformConfig("HOME")] };
        var set = new UniformSet([Asset("home", Text("HOME"))], stockPieces, team);
        Assert.Equal(["HOME"], set.GetNamesOfUniforms());
        // The stock uniform wins the clash, so index 0 holds the config read from the text and not
        // the team's object.
        Assert.NotSame(team.CustomUniforms[0], set.GetUniformConfig(0));
        Assert.Contains(log.Messages, m => m.Contains("HOME"));
    }

    [Fact]
    public void A_set_left_without_uniforms_wears_home_and_away_in_the_team_colours()
    {
        using var log = new LogCapture();
        // The only text cannot be parsed, which leaves the set empty and brings in the generated
        // HOME and AWAY. These carry their name in the config, unlike ones read from text.
        var set = new UniformSet([Asset("only", "NOT A UNIFORM")], stockPieces, new TeamData("DEFAULT_A"));
        Assert.Equal(["HOME", "AWAY"], set.GetNamesOfUniforms());
        Assert.Equal("HOME", set.GetUniformConfig(0).UniformSetName);
        Assert.False(set.GetUniformConfig(0).HelmetIsBaseTexture);
    }

    [Fact]
    public void Team_kinds_get_their_own_sets()
    {
        using var log = new LogCapture();
        // A user team's set holds just its custom uniforms and no stock pieces, so even index 0 is
        // not a base texture.
        var user = new TeamData("USER_3") { CustomUniforms = [new UniformConfig("MINE") { IsCustomBaseUniform = true }] };
        var userSet = UniformAssetManager.GetUniformSet(user);
        Assert.Equal(["MINE"], userSet.GetNamesOfUniforms());
        Assert.Equal(0, userSet.GetNumberOfUniformPieces(UniformPiece.Helmets));
        Assert.False(userSet.IsTextureIndexABaseTexture(UniformPiece.Helmets, 0));

        // An id with no uniforms of its own still gets a wearable set, through the same HOME and
        // AWAY fallback.
        var modSet = UniformAssetManager.GetUniformSet(new TeamData("SOME_MOD"));
        Assert.Equal(["HOME", "AWAY"], modSet.GetNamesOfUniforms());
        Assert.Equal("SOME_MOD", modSet.teamID);
    }
}

public sealed class ShippedUniformTests
{
    [Fact]
    public void Every_built_in_team_has_home_and_away_on_its_own_pieces_and_the_custom_libraries_are_complete()
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        UniformWriter.ResetStatics();
        var library = Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Korvel.Engine.Content.ContentStore.ContentRoot);
        var data = PersistentDataTests.Make(d => d.UseCatalogues(library));
        try
        {
            foreach (var id in TeamAssetManager.DEFAULT_TEAMS)
            {
                // A new capture per team ties any warning to the team being checked.
                using var log = new LogCapture();
                var set = UniformAssetManager.GetUniformSet(new TeamData(id));
                Assert.Equal(["HOME", "AWAY"], set.GetNamesOfUniforms());
                Assert.DoesNotContain(log.Messages, m => m.Contains("left out") || m.Contains("no uniform"));
                var away = set.GetUniformConfig(1);
                // The id is passed as the failure message, since the loop would otherwise not tell
                // which team broke.
                Assert.True(away.HelmetIsBaseTexture && away.JerseyIsBaseTexture && away.PantIsBaseTexture, id);
                var jersey = set.GetJerseyTexture(set.GetPieceForUniformSet(1, UniformPiece.Jerseys))!;
                Assert.Equal(512, jersey.Width);
                // Composes from the real shipped jersey, so that its size, the number font and the
                // config's colours are tried together.
                var composed = UniformWriter.CreateJersey(jersey.Width, jersey.Height, jersey.GetPixels32(), away, "", 27);
                Assert.Contains(composed.GetPixels32(), p => p == (Color32)away.GetNumberFillColor());
            }
            foreach (var (label, count) in new[] { ("custom_helmets", 20), ("custom_jerseys", 20), ("custom_pants", 15) })
                Assert.Equal(count, Korvel.Engine.Content.ContentStore.Catalogue.WithLabel(label).Count);
        }
        finally
        {
            UniformWriter.ResetStatics();
            // The data object is reached through a static instance, so it is destroyed and the
            // reference cleared even when a team fails.
            Korvel.Engine.Core.EngineObject.DestroyImmediate(data.GameObject);
            PersistentData.instance = null;
        }
    }
}
