/*
 * Tests the dressed figure that team select shows in its uniform window. OpenUniforms drives a
 * TitleRig from the main menu through team select to the edit-uniform option, and the tests then
 * act on one TeamSelectSection and its previewStage. AssertWearsShownUniform is the shared check,
 * comparing the section's textures with those on the figure's materials through Helmet, Jersey and
 * Pants. The last test walks the opening by key presses, because it needs the single frame that
 * OpenUniforms steps past.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Textures;
using Korvel.Figures;
using Korvel.Menus;
using Korvel.TeamSuite;

namespace Korvel.Tests.Menus;

/// <summary>The uniform window's dressed figure: what it wears, its turning and its release.</summary>
public class TeamSelectUniformPreviewTests
{
    /// <summary>
    /// Returns a rig with the uniform window open for one section; the caller disposes it. The
    /// order matters: the loading pop-up has to be gone before the teams are chosen, and both teams
    /// are chosen before the option is activated. The fixed steps let each change settle.
    /// </summary>
    private static TitleRig OpenUniforms(bool homeSection)
    {
        var rig = new TitleRig();
        rig.Menu.ProceedToTeamSelect(false);
        rig.StepUntil(() => rig.Select.IsVisible() && !Korvel.Menus.PopupLoadingScreen.IsScreenLoading());
        rig.Session.Step(15);
        var s = rig.Select;
        s.SelectAwayTeam();
        s.SelectHomeTeam();
        rig.Session.Step(15);
        s.ActivateOption(s.Section(homeSection), TeamSelectManager.EditUniformEntry);
        rig.Session.Step(15);
        return rig;
    }

    /// <summary>
    /// These three read the textures from the figure's own materials, so a section that changed its
    /// texture without redressing the figure is caught.
    /// </summary>
    private static Texture2D? Helmet(UniformManager u) => u.helmetRenderer[UniformManager.helmetMaterialIndex].SharedMaterial.MainTexture;

    private static Texture2D? Jersey(UniformManager u) => u.upperBodyMaterial.MainTexture;

    private static Texture2D? Pants(UniformManager u) => u.lowerBodyRenderer.SharedMaterial.MainTexture;

    /// <summary>
    /// Compares by reference, so an equal copy of a texture fails. The null checks matter because
    /// two nulls would also count as the same object.
    /// </summary>
    private static void AssertWearsShownUniform(TeamSelectSection s)
    {
        var figure = s.previewStage!.Uniform;
        Assert.NotNull(s.helmetTexture);
        Assert.Same(s.helmetTexture, Helmet(figure));
        // The numbered jersey, not the plain one handed to the match.
        Assert.NotNull(s.writableJersey);
        Assert.Same(s.writableJersey, Jersey(figure));
        Assert.Same(s.pantTexture, Pants(figure));
        Assert.NotNull(s.pantTexture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_dresses_a_figure_in_the_chosen_uniform_that_the_window_shows(bool homeSection)
    {
        using var rig = OpenUniforms(homeSection);
        var s = rig.Select.Section(homeSection);
        Assert.True(s.UniformVisible);
        var stage = s.previewStage!;
        Assert.True(stage.IsAlive);
        AssertWearsShownUniform(s);
        // The camera draws into the picture and the window's image shows that picture's texture,
        // which links the stage to what the player sees.
        Assert.Same(stage.Picture, stage.Camera.TargetTexture);
        Assert.Same(stage.Picture!.Texture, s.figure_Img!.Sprite!.Texture);
        Assert.True(s.figure_Img.Enabled);
        // The camera draws the preview layer but not layer 0, so objects on layer 0 stay out of
        // the picture.
        Assert.True(stage.Camera.DrawsLayer(UniformPreviewStage.Layer));
        Assert.False(stage.Camera.DrawsLayer(0));
        // Opening one section's window must not build a stage for the other.
        Assert.Null(rig.Select.Section(!homeSection).previewStage);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.LeftArrow)]
    public void Stepping_the_uniform_with_the_pad_redresses_the_figure(KeyCode key)
    {
        using var rig = OpenUniforms(false);
        var s = rig.Select.away;
        int shown = s.uniformIndex;
        // Held before the step because the section swaps in a new numbered jersey; the old one
        // must be destroyed, not just dropped.
        var oldJersey = s.writableJersey!;
        rig.Tap(key);
        Assert.NotEqual(shown, s.uniformIndex);
        AssertWearsShownUniform(s);
        Assert.NotSame(oldJersey, s.writableJersey);
        Assert.False(oldJersey.IsAlive);
    }

    [Fact]
    public void Stepping_a_piece_puts_that_piece_on_the_figure()
    {
        using var rig = OpenUniforms(true);
        var s = rig.Select.home;
        // Compared afterwards to prove the trousers really changed; otherwise a step that did
        // nothing would still pass the dressing check.
        var before = s.pantTexture;
        rig.Select.SetNextHomePants();
        Assert.NotSame(before, s.pantTexture);
        AssertWearsShownUniform(s);
    }

    [Fact]
    public void The_figure_turns_slowly_on_its_own()
    {
        using var rig = OpenUniforms(false);
        var stage = rig.Select.away.previewStage!;
        float before = stage.Yaw;
        rig.Session.Step(30);
        // Wraps the difference into 0 to 360 in case the yaw passes a full turn: from 350 to 10
        // gives -340, then 20.
        float turned = ((stage.Yaw - before) % 360f + 360f) % 360f;
        // Half a second of frames.
        Assert.InRange(turned, TeamSelectManager.FigureTurnDegreesPerSecond * 0.4f, TeamSelectManager.FigureTurnDegreesPerSecond * 0.6f);
    }

    [Theory]
    [InlineData("done")]
    [InlineData("back")]
    [InlineData("team select closes")]
    [InlineData("title scene goes")]
    public void Closing_releases_the_figure_its_picture_and_the_numbered_jersey(string how)
    {
        using var rig = OpenUniforms(false);
        var s = rig.Select.away;
        // The stage, picture and jersey are held here because closing sets the section's own
        // references to null, and their release could not be checked afterwards.
        var stage = s.previewStage!;
        var picture = stage.Picture!;
        var jersey = s.writableJersey!;
        switch (how)
        {
            case "done": rig.Select.SelectAwayUniform(); break;
            case "back": rig.Tap(KeyCode.Escape); break;
            case "team select closes": rig.Select.HideWindow(); break;
            default: EngineObject.Destroy(rig.Select.GameObject); break;
        }
        rig.Session.Step(2);
        Assert.False(stage.IsAlive);
        Assert.False(stage.Player.IsAlive);
        Assert.False(stage.Camera.GameObject.IsAlive);
        Assert.False(picture.IsAlive);
        Assert.False(jersey.IsAlive);
        // The figure's material must let go of the destroyed jersey as well.
        Assert.Null(Jersey(stage.Uniform));
        Assert.Null(s.previewStage);
        Assert.Null(s.writableJersey);
        // Checked for the three ways that close the window; the fourth destroys the team select
        // object itself.
        if (how != "title scene goes") Assert.False(s.figure_Img!.Enabled);
        // The match still gets the chosen uniform's plain pieces.
        Assert.NotNull(s.jerseyTexture);
        Assert.True(s.jerseyTexture!.IsAlive);
    }

    [Fact]
    public void Opening_shows_the_loading_pop_up_for_a_frame_before_the_figure_is_dressed()
    {
        using var rig = new TitleRig();
        rig.Menu.ProceedToTeamSelect(false);
        rig.StepUntil(() => rig.Select.IsVisible() && !PopupLoadingScreen.IsScreenLoading());
        rig.Session.Step(15);
        var s = rig.Select;
        s.SelectAwayTeam();
        s.SelectHomeTeam();
        rig.Session.Step(15);
        Assert.True(s.away.OptionsVisible);
        // At most three presses are tried to reach the entry, so a menu that never gets there
        // fails the next assertion instead of looping forever.
        for (int i = 0; i < 3 && s.away.optionsSelectedIndex != TeamSelectManager.EditUniformEntry; i++) rig.Tap(KeyCode.UpArrow);
        Assert.Equal(TeamSelectManager.EditUniformEntry, s.away.optionsSelectedIndex);

        rig.Script.KeyDown(KeyCode.Return);
        // Steps one frame at a time and stops on the first that shows the pop-up, since the figure
        // is dressed on the very next one.
        for (int i = 0; i < 5 && !PopupLoadingScreen.IsVisible(); i++) rig.Session.Step();
        rig.Script.KeyUp(KeyCode.Return);
        Assert.True(PopupLoadingScreen.IsVisible());
        Assert.Equal(TeamSelectManager.LoadingUniformsText, rig.Factory.GetInstance_PopupLoadingScreen()!.loadingText!.Value);
        // The stage must still be missing here, which proves the pop-up is up before the dressing
        // begins.
        Assert.Null(s.away.previewStage);

        rig.Session.Step();
        Assert.False(PopupLoadingScreen.IsScreenLoading(), "the pop-up goes once the figure is dressed");
        Assert.True(s.away.UniformVisible);
        Assert.True(s.away.previewStage!.IsAlive);
        AssertWearsShownUniform(s.away);
    }
}
