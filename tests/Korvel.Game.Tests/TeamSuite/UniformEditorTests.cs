/*
 * Runs the uniform editor's windows inside the team suite, calling the methods behind the buttons
 * directly and reading labels, warnings, textures and the team's saved uniforms. The constructor
 * opens the suite on a built-in team, and Open then goes from the dashboard to the uniform list.
 * From there a test follows the editor's order: choose a uniform, edit its pieces, then save,
 * override, delete or go back. The model holds the choices while the editor turns them into text
 * and textures, so many tests set a value on the model, call an editor method and check both
 * sides.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

public sealed class UniformEditorTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;
    private readonly UniformEditor editor;

    public UniformEditorTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_CHICAGO", services: () => new GameObject("Writer").AddComponent<UniformWriter>());
        // The suite gets two frames to run before its editor is fetched.
        session.Step(2);
        editor = suite.uniformEditor!;
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The uniform window does not appear in the frame of the call, so two frames pass before a
    /// test goes on.
    /// </summary>
    private void Open()
    {
        suite.Select_EditUniforms();
        session.Step(2);
    }

    /// <summary>
    /// Fetched anew each time, because saving or reopening gives the editor a different model. A
    /// test that needs the earlier one keeps its own reference.
    /// </summary>
    private UniformEditorModel Model => editor.model!;

    /// <summary>
    /// Returns an empty string when no warning window exists, so a missing warning shows up as a
    /// failed comparison and not as a null reference.
    /// </summary>
    private string Warning() => factory.DoesInstanceExist_WarningWindowManager() ? factory.GetInstance_WarningWindowManager()!.message_Txt!.Value : "";

    [Fact]
    public void The_dashboard_button_hides_the_dashboard_at_once_and_shows_the_home_uniform_dressed()
    {
        suite.Select_EditUniforms();
        // Checked before any frame runs: the dashboard must be gone in the same call, not after a
        // fade.
        Assert.False(suite.IsDashboardVisible());
        Assert.Equal(0f, suite.dashboard_CG!.Alpha);
        session.Step(2);
        Assert.True(editor.IsVisible());
        Assert.True(editor.IsUniformSelectWindowVisible());
        // The label counts from 1 while the model's index counts from 0, so HOME at index 0 reads
        // as 1.
        Assert.Equal("HOME (1/" + Model.Set.GetNumberOfUniforms() + ")", editor.selectUniformName_Txt!.Value);
        Assert.True(editor.player_GO!.ActiveSelf);
        Assert.NotNull(editor.writableJerseyTexture);
        // The figure wears the preview's pieces, and the preview box shows what its camera draws.
        Assert.Same(editor.writableJerseyTexture, editor.uniformManager!.upperBodyMaterial.MainTexture);
        Assert.Same(editor.previewTexture!.Texture, editor.preview_Img!.Sprite!.Texture);
        Assert.Same(editor.previewTexture, editor.previewCamera!.TargetTexture);
        Assert.True(editor.previewCamera.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Uniforms_step_round_in_both_directions(int by)
    {
        Open();
        int total = Model.Set.GetNumberOfUniforms();
        // As many steps as there are uniforms, in one direction, must end on HOME again, which
        // covers the wrap at either end.
        for (int i = 0; i < total; i++)
            if (by > 0) editor.SelectNextUniform(); else editor.SelectPreviousUniform();
        Assert.Equal(Model.Set.GetUniformIndexByName("HOME"), Model.CurrentUniformIndex);
        // One step the other way from HOME at index 0: going back must show the last number of the
        // list, and going forward must show 2.
        if (by > 0) editor.SelectPreviousUniform(); else editor.SelectNextUniform();
        Assert.EndsWith("(" + (Model.CurrentUniformIndex + 1) + "/" + total + ")", editor.selectUniformName_Txt!.Value);
    }

    [Fact]
    public void Pieces_run_over_the_teams_own_then_the_custom_library_and_wrap()
    {
        Open();
        // One index covers both sources: 0 to team - 1 are the team's own helmets, and the custom
        // library follows from team to total - 1.
        int team = Model.Set.GetNumberOfUniformPieces(UniformPiece.Helmets), total = team + editor.customHelmetTextures.Length;
        Assert.NotEmpty(editor.customHelmetTextures);
        // Starting at 0 makes the step back wrap to the last library helmet, and the step forward
        // afterwards wraps to the first base one.
        Model.currentHelmetIndex = 0;
        editor.SetPrevHelmet();
        Assert.Equal(total - 1, Model.currentHelmetIndex);
        // A library piece is labelled with its plain name, while a base piece gets the "(BASE) - "
        // prefix seen further down.
        Assert.Equal(Model.CreateUniformConfigFromCurrentSettings().HelmetName + " (" + total + "/" + total + ")", editor.helmetStyle_Txt!.Value);
        Assert.False(Model.IsBasePiece(UniformPiece.Helmets));
        Assert.NotNull(editor.reuseableHelmetTexture);
        Assert.NotEqual("N/A", editor.helmetLogo_Txt!.Value);
        editor.SetNextHelmet();
        Assert.Equal(0, Model.currentHelmetIndex);
        Assert.StartsWith("(BASE) - ", editor.helmetStyle_Txt.Value);
        Assert.EndsWith("(1/" + total + ")", editor.helmetStyle_Txt.Value);
        Assert.Equal("N/A", editor.helmetLogo_Txt.Value);
        // A base helmet needs no made texture, so the one made for the library helmet must not
        // linger in the field.
        Assert.Null(editor.reuseableHelmetTexture);
    }

    /// <summary>
    /// The letter list has two fonts, and Block is the second, so the next one wraps to Classic at
    /// 1. The number list has 39, and one back from Classic lands on the last. An underscore in the
    /// font's name is shown as a space.
    /// </summary>
    [Theory]
    [InlineData(false, FontType.Block, 1, FontType.Classic, "CLASSIC (1/2)")]
    [InlineData(true, FontType.Classic, -1, FontType.Crane, "CRANE (39/39)")]
    [InlineData(true, FontType.Chunk, 1, FontType.Chunk_Tiger, "CHUNK TIGER (5/39)")]
    public void Fonts_cycle_with_wrap_and_name_the_font(bool number, FontType from, int by, FontType expected, string text)
    {
        Open();
        if (number) Model.numberFont = from; else Model.letterFont = from;
        if (number) { if (by > 0) editor.SelectNextNumberFont(); else editor.SelectPreviousNumberFont(); }
        else if (by > 0) editor.SelectNextLetterFont(); else editor.SelectPreviousLetterFont();
        Assert.Equal(expected, number ? Model.numberFont : Model.letterFont);
        Assert.Equal(text, (number ? editor.numberFont_Txt : editor.letterFront_Txt)!.Value);
    }

    [Theory]
    [InlineData("helmet")]
    [InlineData("jersey")]
    [InlineData("pants")]
    [InlineData("fonts")]
    public void Back_walks_from_an_editor_window_to_the_pieces_the_uniforms_and_the_dashboard(string window)
    {
        Open();
        // Moves off HOME, so that the later checks can tell a kept choice from a reset one.
        editor.SelectNextUniform();
        int chosen = Model.CurrentUniformIndex;
        editor.Select_EditUniform();
        Action show = window switch { "helmet" => editor.ShowHelmetEditorWindow, "jersey" => editor.ShowJerseyEditorWindow, "pants" => editor.ShowPantsEditorWindow, _ => editor.ShowFontEditorWindow };
        show();
        session.Step(2);
        Assert.False(editor.IsUniformPieceSelectWindowVisible());
        // The same suite call is used for every step back, and the editor's open window decides
        // where it leads.
        suite.ReturnToPreviousMenu();
        session.Step(2);
        Assert.True(editor.IsUniformPieceSelectWindowVisible());
        Assert.Equal("EDITING " + Model.Set.GetUniformNameByIndex(chosen), editor.uniformNameTitle_Txt!.Value);
        suite.ReturnToPreviousMenu();
        session.Step(2);
        Assert.True(editor.IsUniformSelectWindowVisible());
        Assert.Equal(chosen, Model.CurrentUniformIndex);
        suite.ReturnToPreviousMenu();
        session.Step(2);
        Assert.False(editor.IsVisible());
        Assert.True(suite.IsDashboardVisible());
        // IsVisible is already false after two frames, but the canvas is checked only after thirty
        // more, once the window has had time to fade.
        session.Step(30);
        Assert.False(editor.mainWindow_Canvas!.Enabled);
    }

    [Fact]
    public void A_base_piece_colour_warns_and_opens_no_picker_while_the_sleeve_colour_opens_it()
    {
        Open();
        // This holds the test's premise: if the opening uniform wore a library jersey, no warning
        // would be due.
        Assert.True(Model.IsBasePiece(UniformPiece.Jerseys));
        editor.Select_EditJerseyColor2();
        Assert.Equal(UniformEditorModel.BasePieceColoursWarning, Warning());
        // The picker may not have been created yet, so its existence is tested before its
        // visibility.
        Assert.False(factory.DoesInstanceExist_OnScreenColorSelector() && factory.GetInstance_OnScreenColorSelector()!.IsVisible());
        Assert.False(editor.player_GO!.ActiveSelf);
        // Closes the warning before the next picker is asked for. The figure is hidden behind the
        // warning and behind the picker alike.
        editor.OnWarningWindowClosed();
        editor.Select_EditArmSleeveColor();
        Assert.True(factory.GetInstance_OnScreenColorSelector()!.IsVisible());
        Assert.False(editor.player_GO.ActiveSelf);
    }

    [Fact]
    public void A_picked_sleeve_colour_turns_bands_off_and_a_number_colour_recomposes_the_jersey()
    {
        Open();
        // Both flags are set directly, a state the toggles do not produce, so the accepted sleeve
        // colour itself has to clear the bands.
        Model.usesArmSleeves = true;
        Model.usesArmBands = true;
        // The picker hands back only a colour. This field says which slot it is for, and must be
        // set before the colour is accepted.
        editor.colorEditingType = UniformColorSlot.Sleeves;
        editor.OnScreenColorSelectorAccepted(new Color(1f, 0f, 0f, 1f));
        Assert.False(Model.usesArmBands);
        Assert.Equal("OFF", editor.armBands_Txt!.Value);
        var before = editor.writableJerseyTexture;
        editor.colorEditingType = UniformColorSlot.NumberFill;
        editor.OnScreenColorSelectorAccepted(new Color(0f, 1f, 0f, 1f));
        // Numbers are painted into the jersey texture, so a new fill colour must produce a new
        // texture and not just a changed value.
        Assert.NotSame(before, editor.writableJerseyTexture);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Model.numberFill);
    }

    [Fact]
    public void Typed_names_save_ask_to_override_and_refuse_stock_names()
    {
        Open();
        var team = suite.selectedTeamData!;
        int before = team.GetNumberOfCustomUniforms();
        editor.Select_EditUniform();
        // Stands in for typing: the text goes straight to the method that receives the keyboard's
        // result. The stock name is refused although its case differs.
        editor.OnScreenKeyboardTextAccepted("home");
        Assert.Equal(UniformEditorModel.StockNameWarning, Warning());
        Assert.Equal(before, team.GetNumberOfCustomUniforms());

        editor.OnScreenKeyboardTextAccepted("throwback");
        Assert.Equal(before + 1, team.GetNumberOfCustomUniforms());
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        // A successful save leads back to the uniform list with HOME selected, so editing has to
        // be entered again for the second save.
        session.Step(2);
        Assert.True(editor.IsUniformSelectWindowVisible());
        Assert.StartsWith("HOME (", editor.selectUniformName_Txt!.Value);

        editor.Select_EditUniform();
        // The mixed case still matches the saved THROWBACK, so the editor asks about overriding
        // and adds no second uniform.
        editor.OnScreenKeyboardTextAccepted("Throwback");
        session.Step(2);
        Assert.Equal("OVERRIDE   THROWBACK   UNIFORM?", editor.confirmOverride_Txt!.Value);
        Assert.True(editor.confirmOverrideWindow_CG!.Alpha > 0f);
        editor.ConfirmOverride();
        Assert.Equal(before + 1, team.GetNumberOfCustomUniforms());
        Assert.NotEqual(-1, team.FindUniformConfigByName("THROWBACK"));
    }

    [Fact]
    public void Stock_uniforms_cannot_be_deleted_and_a_saved_one_goes_after_the_confirmation()
    {
        Open();
        var team = suite.selectedTeamData!;
        editor.Select_DeleteUniform();
        Assert.Equal(UniformEditorModel.CannotDeleteDefaultWarning, Warning());
        editor.OnWarningWindowClosed();

        editor.SaveUniformSet("ALTERNATE");
        // The index is looked up after the save, because the saved uniform is not in the set
        // before it.
        int saved = Model.Set.GetUniformIndexByName("ALTERNATE");
        while (Model.CurrentUniformIndex != saved) editor.SelectNextUniform();
        editor.Select_DeleteUniform();
        Assert.Equal("DELETE ALTERNATE UNIFORM?", editor.confirmDelete_Txt!.Value);
        // Closing the window counts as a no: the uniform must still be there, and the question is
        // then asked a second time.
        editor.HideUniformDeleteWindow();
        Assert.NotEqual(-1, team.FindUniformConfigByName("ALTERNATE"));
        editor.Select_DeleteUniform();
        editor.ConfirmDeleteUniform();
        Assert.Equal(-1, team.FindUniformConfigByName("ALTERNATE"));
        Assert.True(editor.player_GO!.ActiveSelf);
        // With the selected uniform gone, the choice goes back to HOME and the figure is shown
        // again.
        Assert.StartsWith("HOME (", editor.selectUniformName_Txt!.Value);
    }

    [Fact]
    public void The_pickers_and_the_keyboard_reach_the_open_uniform_editor()
    {
        Open();
        Assert.Contains(editor, OnScreenColorSelector.Receivers());
        Assert.Contains(editor, OnScreenKeyboard.Receivers());
        // The order of receivers matters as well as membership: team colours, then the logo
        // editor, then the uniform editor.
        var colors = OnScreenColorSelector.Receivers().ToList();
        Assert.True(colors.IndexOf(editor) > colors.IndexOf(suite.logoEditor) && colors.IndexOf(suite.logoEditor) > colors.IndexOf(suite.teamColorsEditor));
    }

    [Fact]
    public void A_user_made_team_overrides_its_starting_home_which_then_can_go_but_never_its_last_uniform()
    {
        // Leaves the built-in team first, since a new team is made from the menu before it. Open
        // then shows the new team's uniforms.
        suite.ReturnToPreviousMenu();
        session.Step(2);
        var team = suite.CreateNewTeam()!;
        session.Step(2);
        Open();
        editor.Select_DeleteUniform();
        Assert.Equal(UniformEditorModel.CannotDeleteDefaultWarning, Warning());
        editor.OnWarningWindowClosed();

        // Overriding both starting uniforms marks them as the team's own, which makes them
        // deletable. What remains to refuse the second deletion is that just one uniform is left.
        foreach (string name in new[] { "HOME", "AWAY" })
        {
            editor.SaveUniformSet(name);
            Assert.Equal("OVERRIDE   " + name + "   UNIFORM?", editor.confirmOverride_Txt!.Value);
            editor.ConfirmOverride();
            Assert.True(team.CustomUniforms![team.FindUniformConfigByName(name)].IsCustomBaseUniform);
        }
        editor.Select_DeleteUniform();
        editor.ConfirmDeleteUniform();
        Assert.Equal(1, Model.Set.GetNumberOfUniforms());
        editor.Select_DeleteUniform();
        Assert.Equal(UniformEditorModel.LastUniformWarning, Warning());
    }
    /// <summary>
    /// Each kind is stepped onto the first library piece and then the second. The made texture must
    /// have the listed format with mipmaps, and the first one must be destroyed once the second
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData(UniformPiece.Helmets, Engine.Textures.TextureFormat.ARGB32)]
    [InlineData(UniformPiece.Jerseys, Engine.Textures.TextureFormat.RGBA32)]
    [InlineData(UniformPiece.Pants, Engine.Textures.TextureFormat.ARGB32)]
    public void A_custom_piece_keeps_one_made_texture_which_the_next_step_destroys(UniformPiece kind, Engine.Textures.TextureFormat format)
    {
        Open();
        int team = Model.Set.GetNumberOfUniformPieces(kind);
        // Reads the editor's field at the moment of the call, so it gives the first texture before
        // the second step and its replacement after it.
        Engine.Textures.Texture2D? Made() => kind switch
        {
            UniformPiece.Helmets => editor.reuseableHelmetTexture,
            UniformPiece.Jerseys => editor.reuseableJerseyTexture,
            _ => editor.reuseablePantTexture,
        };
        // Puts the index one below the target and steps forward, because setting the model alone
        // would not make the editor build the texture.
        void StepTo(int index)
        {
            switch (kind)
            {
                case UniformPiece.Helmets: Model.currentHelmetIndex = index - 1; editor.SetNextHelmet(); break;
                case UniformPiece.Jerseys: Model.currentJerseyIndex = index - 1; editor.SetNextJersey(); break;
                default: Model.currentPantIndex = index - 1; editor.SetNextPant(); break;
            }
        }

        // The index equal to the team's own count is the first piece of the library.
        StepTo(team);
        var first = Made()!;
        Assert.Equal((format, true), (first.Format, first.HasMipmaps));
        var writable = editor.writableJerseyTexture;
        StepTo(team + 1);
        // A frame runs before the check, which gives the destruction of the old texture time to
        // take effect.
        session.Step();
        Assert.False(first.IsAlive);
        Assert.True(Made()!.IsAlive);
        // The jersey has a second texture, the composed one with its numbers, and that must be
        // destroyed too.
        if (kind == UniformPiece.Jerseys) Assert.False(writable!.IsAlive);
    }

    [Fact]
    public void Base_helmets_and_pants_show_the_sets_own_texture_and_a_base_jersey_a_copy()
    {
        Open();
        // All three start at 1, so one step back lands on index 0, a base piece, through the
        // editor's own methods.
        Model.currentHelmetIndex = Model.currentJerseyIndex = Model.currentPantIndex = 1;
        editor.SetPrevHelmet();
        editor.SetPrevJersey();
        editor.SetPrevPant();
        var figure = editor.uniformManager!;
        Assert.Null(editor.reuseableHelmetTexture);
        Assert.Null(editor.reuseablePantTexture);
        Assert.Same(Model.Set.GetHelmetTexture(0), figure.helmetRenderer[Korvel.Figures.UniformManager.helmetMaterialIndex].SharedMaterial.MainTexture);
        Assert.Same(Model.Set.GetPantTexture(0), figure.lowerBodyRenderer.SharedMaterial!.MainTexture);
        var jersey = Model.Set.GetJerseyTexture(0)!;
        // The jersey is copied because the editor destroys its made jersey texture when stepping
        // on. Sharing the set's own would destroy that one, so the copy must equal it pixel for
        // pixel while the source stays alive.
        Assert.NotSame(jersey, editor.reuseableJerseyTexture);
        Assert.Equal(jersey.GetPixels32(), editor.reuseableJerseyTexture!.GetPixels32());
        Assert.True(jersey.IsAlive);
    }

    [Fact]
    public void Leaving_releases_the_libraries_and_the_font_atlases()
    {
        Open();
        var loaded = Korvel.Startup.PersistentData.instance!.loadedAssets;
        // Proves that a library was loaded before leaving. Without this the checks for missing
        // labels could pass on a session that never loaded anything.
        Assert.Contains("custom_helmets", loaded.Keys);
        editor.ReturnToPreviousMenu();
        foreach (string label in new[] { "custom_helmets", "custom_jerseys", "custom_pants", "front_back", "letters" })
            Assert.DoesNotContain(label, loaded.Keys);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sleeve_band_and_visor_display_outlasts_a_reload_of_the_set(bool bySaving)
    {
        Open();
        editor.ToggleArmBands();
        editor.ToggleVisor();
        // Sleeves and visor start on. Turning bands on drops the sleeves, and the visor toggle
        // switches it off, so all three flags now differ from their starting values.
        Assert.Equal((false, true, false), (Model.usesArmSleeves, Model.usesArmBands, Model.usesVisor));
        var before = Model;
        // Two ways to get a new model: saving under a new name, or leaving the editor and opening
        // it again.
        if (bySaving)
        {
            editor.Select_EditUniform();
            editor.SaveUniformSet("MINE");
        }
        else
        {
            editor.ReturnToPreviousMenu();
            session.Step(30);
            Open();
        }
        // A different model confirms that the flags were carried over to it and did not merely
        // stay in the old one.
        Assert.NotSame(before, Model);
        Assert.Equal((false, true, false), (Model.usesArmSleeves, Model.usesArmBands, Model.usesVisor));
        Assert.True(editor.uniformManager!.armBandsRenderer.Enabled);
    }
}
