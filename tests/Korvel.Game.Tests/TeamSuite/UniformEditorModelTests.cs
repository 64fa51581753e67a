/*
 * Checks the rules of UniformEditorModel with no scene or window: which piece a name finds, how
 * switches affect one another, and what may be saved, overridden or deleted. Editor supplies
 * either a built-in team with stock uniforms read from text or a user-made team holding its own
 * two, because naming and deletion are refused on different grounds for each. A new name is saved
 * at once, while overriding and deleting first return a question and change the team's
 * CustomUniforms when the matching Confirm call follows.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Saving.Format;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.TeamSuite;

public sealed class UniformEditorModelTests
{
    /// <summary>
    /// One texture per kind, so index 0 is the stock piece and the custom library starts at index
    /// 1. The tests write library indices as 1 + n for that reason.
    /// </summary>
    private static readonly Texture2D?[] stockPieces = [new(2, 2) { Name = "helmets_home" }, new(2, 2) { Name = "jerseys_home" }, new(2, 2) { Name = "pants_home" }];

    /// <summary>
    /// Builds a stock uniform file as KEY=value lines. Only the uniform's name varies: both stock
    /// uniforms use the "home" pieces, and HELMET_TYPE=N is the finish from which the cycle starts.
    /// </summary>
    private static string StockText(string name) => string.Join('\n',
        "UNIFORM_NAME=" + name, "HELMET_NAME=home", "JERSEY_NAME=home", "PANT_NAME=home", "NUMBER_FONT_INDEX=3", "NUMBER_FILL_COLOR=255, 255, 255",
        "NUMBER_OUTLINE1_COLOR=0, 0, 0", "NUMBER_OUTLINE2_COLOR=N", "LETTER_FONT_INDEX=3", "LETTER_FILL_COLOR=255, 255, 255", "LETTER_OUTLINE_COLOR=N",
        "VISOR_COLOR=40, 40, 40", "ARM_SLEEVE_COLOR=10, 10, 10", "ARM_BAND_COLOR=10, 10, 10", "HAS_SLEEVE_NUMBERS=N", "HAS_SHOULDER_NUMBERS=N", "HELMET_TYPE=N");

    /// <summary>A built-in team with stock "HOME" and "AWAY" uniforms, or a user-made team with its starting two.</summary>
    private static UniformEditorModel Editor(bool builtIn, out TeamData team)
    {
        // The model receives a function that builds the set from a team, not a finished set, so
        // uniforms saved to the team can show up in a set built later.
        if (builtIn)
        {
            var stock = new TeamData("DEFAULT_TEST");
            team = stock;
            return new UniformEditorModel(stock, t => new UniformSet(
                [new TextAsset("home", System.Text.Encoding.UTF8.GetBytes(StockText("HOME"))), new TextAsset("away", System.Text.Encoding.UTF8.GetBytes(StockText("AWAY")))], stockPieces, t));
        }
        team = new TeamData("USER_9");
        // HOME has to come first: the deletion test expects it at CustomUniforms[0]. The contents
        // are random, so tests set or toggle the values they depend on.
        team.CustomUniforms = [UniformConfig.CreateRandomUniformConfig(team, "HOME"), UniformConfig.CreateRandomUniformConfig(team, "AWAY")];
        return new UniformEditorModel(team, t => new UniformSet(t));
    }

    /// <summary>
    /// "Helmet 03" is the library's third entry, hence one stock helmet plus offset 2. The same
    /// name in capitals does not match, which shows that the lookup is case-sensitive, and it falls
    /// back to index 0 just as an unknown number does.
    /// </summary>
    [Theory]
    [InlineData("Helmet 03", 1 + 2, false)]
    [InlineData("HELMET 03", 0, true)]
    [InlineData("Helmet 99", 0, true)]
    public void A_custom_piece_is_found_by_its_exact_name_and_one_not_found_is_logged_and_becomes_the_first_piece(string helmet, int index, bool logged)
    {
        using var log = new LogCapture();
        string text = StockText("HOME").Replace("HELMET_NAME=home", "HELMET_NAME=" + helmet);
        var editor = new UniformEditorModel(new TeamData("DEFAULT_TEST"), t => new UniformSet([new TextAsset("home", System.Text.Encoding.UTF8.GetBytes(text))], stockPieces, t));
        Assert.Equal(index, editor.currentHelmetIndex);
        Assert.Equal(logged, log.Messages.Contains("Custom uniform piece: " + helmet + " not found in list of custom textures"));
    }

    [Fact]
    public void Outline_switches_keep_inner_within_outer()
    {
        var editor = Editor(builtIn: false, out _);
        // The starting uniform is random, so both outlines are cleared to give the switches a
        // known state.
        editor.usesNumberOuterOutline = editor.usesNumberInnerOutline = false;
        editor.ToggleNumberInnerOutline();
        Assert.True(editor.usesNumberOuterOutline && editor.usesNumberInnerOutline);
        // Switching the outer outline off must take the inner one with it, since an inner outline
        // without an outer one is not allowed.
        editor.ToggleNumberOuterOutline();
        Assert.False(editor.usesNumberOuterOutline || editor.usesNumberInnerOutline);
    }

    [Fact]
    public void Sleeves_and_bands_exclude_each_other()
    {
        var editor = Editor(builtIn: false, out _);
        // A user-made team's starting uniform has sleeves on and bands off, so the first toggle
        // has to move both flags.
        Assert.True(editor.usesArmSleeves && !editor.usesArmBands);
        editor.ToggleArmBands();
        Assert.True(editor.usesArmBands && !editor.usesArmSleeves);
        editor.ToggleArmSleeves();
        Assert.True(editor.usesArmSleeves && !editor.usesArmBands);
    }

    /// <summary>
    /// The saved codes run N, 2, 1 and back to N. They do not rise in cycle order, so the third
    /// press is what proves the wrap.
    /// </summary>
    [Theory]
    [InlineData(1, "2")]
    [InlineData(2, "1")]
    [InlineData(3, "N")]
    public void The_finish_cycles_normal_matte_chrome(int presses, string saved)
    {
        var editor = Editor(builtIn: false, out _);
        for (int i = 0; i < presses; i++) editor.ToggleHelmetFinish();
        Assert.Equal(saved, editor.CreateUniformConfigFromCurrentSettings().HelmetType);
    }

    [Fact]
    public void Base_pieces_keep_their_colours_and_custom_pieces_take_new_ones()
    {
        var editor = Editor(builtIn: true, out _);
        // SetPieceColor reports a refusal by returning the warning text and success by returning
        // null. Colour index 1 is the piece's second colour, saved as JerseyColor2.
        Assert.Equal(UniformEditorModel.BasePieceColoursWarning, editor.SetPieceColor(UniformPiece.Jerseys, 1, new Color(1f, 0f, 0f)));
        Assert.Equal(Color.White, editor.jerseyColors[1]);

        editor.currentJerseyIndex = 1 + 4; // "Jersey 05" of the library
        Assert.Null(editor.SetPieceColor(UniformPiece.Jerseys, 1, new Color(1f, 0f, 0f)));
        var config = editor.CreateUniformConfigFromCurrentSettings();
        // Colours are saved as 0 to 255 text, so (1, 0, 0) becomes "255, 0, 0".
        Assert.Equal(("Jersey 05", false, "255, 0, 0"), (config.JerseyName, config.JerseyIsBaseTexture, config.JerseyColor2));
        Assert.Equal(("HOME", true), (config.HelmetName, config.HelmetIsBaseTexture));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("Away")]
    public void A_built_in_team_cannot_save_under_a_stock_name(string name)
    {
        // Neither spelling equals the stock names "HOME" and "AWAY" letter for letter, so the
        // refusal has to ignore case.
        var editor = Editor(builtIn: true, out var team);
        Assert.Equal((UniformEditorOutcome.Refused, UniformEditorModel.StockNameWarning), editor.SaveUniformSet(name));
        Assert.Equal(0, team.GetNumberOfCustomUniforms());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_name_is_saved_then_overridden_then_deleted(bool builtIn)
    {
        var editor = Editor(builtIn, out var team);
        // Zero for the built-in team and two for the user-made one, so later counts are compared
        // with this value.
        int before = team.GetNumberOfCustomUniforms();

        Assert.Equal(UniformEditorOutcome.Saved, editor.SaveUniformSet("throwback").Outcome);
        var saved = team.CustomUniforms![^1];
        Assert.Equal(("THROWBACK", true), (saved.UniformSetName, saved.IsCustomBaseUniform));
        // After a save the selection is on HOME and not on the new uniform, so the test has to
        // select THROWBACK before deleting it.
        Assert.Equal("HOME", editor.Set.GetUniformNameByIndex(editor.CurrentUniformIndex));
        Assert.True(editor.TeamChanged);

        // One changed setting makes the override visible: the finish goes from N to "2", while the
        // count must stay the same.
        editor.ToggleHelmetFinish();
        Assert.Equal(UniformEditorOutcome.AskToOverride, editor.SaveUniformSet("THROWBACK").Outcome);
        Assert.Equal(before + 1, team.GetNumberOfCustomUniforms());
        editor.ConfirmOverride();
        Assert.Equal(before + 1, team.GetNumberOfCustomUniforms());
        Assert.Equal("2", team.CustomUniforms[^1].HelmetType);

        editor.SelectUniform(editor.Set.GetUniformIndexByName("THROWBACK"));
        Assert.Equal(UniformEditorOutcome.AskToDelete, editor.Select_DeleteUniform().Outcome);
        editor.ConfirmDeleteUniform();
        Assert.Equal(before, team.GetNumberOfCustomUniforms());
        Assert.Equal(-1, team.FindUniformConfigByName("THROWBACK"));
    }

    [Fact]
    public void A_user_team_overrides_its_starting_home_which_then_can_be_deleted_but_not_the_last()
    {
        var editor = Editor(builtIn: false, out var team);
        // HOME is selected here and still is a starting uniform, which blocks its deletion.
        // Overriding it sets IsCustomBaseUniform, and from then on it can go.
        Assert.Equal((UniformEditorOutcome.Refused, UniformEditorModel.CannotDeleteDefaultWarning), editor.Select_DeleteUniform());

        Assert.Equal(UniformEditorOutcome.AskToOverride, editor.SaveUniformSet("home").Outcome);
        editor.ConfirmOverride();
        Assert.True(team.CustomUniforms![0].IsCustomBaseUniform);
        Assert.Equal("HOME", team.CustomUniforms[0].UniformSetName);

        // AWAY is overridden too, so the last refusal can come only from its being the one uniform
        // left, not from its being a starting one.
        editor.SelectUniform(editor.Set.GetUniformIndexByName("AWAY"));
        editor.SaveUniformSet("AWAY");
        editor.ConfirmOverride();
        editor.SelectUniform(editor.Set.GetUniformIndexByName("HOME"));
        editor.ConfirmDeleteUniform();
        Assert.Equal(["AWAY"], team.CustomUniforms.Select(u => u.UniformSetName));
        Assert.Equal((UniformEditorOutcome.Refused, UniformEditorModel.LastUniformWarning), editor.Select_DeleteUniform());
    }

    [Fact]
    public void Saved_uniforms_survive_the_team_save()
    {
        var editor = Editor(builtIn: true, out var team);
        editor.SaveUniformSet("ALT");

        // The team is encoded and decoded again, so the set below is built from what the save
        // format kept and not from the live object.
        var read = SaveEncoding.Decode<TeamData>(SaveEncoding.Encode(team))!;
        using var log = new LogCapture();
        var set = new UniformSet([new TextAsset("home", System.Text.Encoding.UTF8.GetBytes(StockText("HOME")))], stockPieces, read);

        // Stock uniforms come before the team's own, which puts ALT at index 1.
        Assert.Equal(["HOME", "ALT"], set.GetNamesOfUniforms());
        Assert.True(set.GetUniformConfig(1).IsCustomBaseUniform);
    }
}
