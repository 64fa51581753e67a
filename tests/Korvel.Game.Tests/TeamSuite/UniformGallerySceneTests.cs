/*
 * Runs two uniform scenes in a headless session and judges them from outside, through logs, static
 * state and the visible editor. Each test creates its session first, registers the scenes, loads
 * one by name and steps the loop before it checks anything.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Tests.Startup;

namespace Korvel.Tests.TeamSuite;

public sealed class UniformGallerySceneTests
{
    [Fact]
    public void The_gallery_runs_headless_and_composes_every_shown_jersey()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        using var log = new LogCapture();
        SceneManager.LoadScene(UniformGalleryScene.Name);
        session.Step(5);
        Assert.Empty(GameLoop.UnhandledExceptions);
        // Only warnings or worse that mention "Uniform" or "left out" fail the test; unrelated
        // warnings pass.
        Assert.DoesNotContain(log.Lines, l => l.level >= LogLevel.Warning && (l.message.Contains("Uniform") || l.message.Contains("left out")));
        Assert.NotNull(UniformWriter.jerseyTexture);
    }
}

public sealed class UniformEditorSceneTests
{
    [Fact]
    public void The_editor_scene_opens_a_built_in_teams_uniforms_on_the_dressed_figure_with_the_back_button()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UniformEditorScene.Name);
        // Looked up afresh on each poll: until the factory and its team suite exist this returns
        // null, so the pattern below is false instead of throwing.
        UniformEditor? Editor() => Korvel.UI.Windows.GUIPrefabManager.instance is { } factory && factory.DoesInstanceExist_TeamSuite() ? factory.GetInstance_TeamSuite()!.uniformEditor : null;
        Assert.True(session.StepUntil(() => Editor() is { IsOpening: false } editor && editor.IsUniformSelectWindowVisible(), 120));
        Assert.Empty(GameLoop.UnhandledExceptions);
        var uniforms = Editor()!;
        Assert.StartsWith("HOME (", uniforms.selectUniformName_Txt!.Value);
        Assert.True(uniforms.player_GO!.ActiveInHierarchy);
        Assert.NotNull(uniforms.uniformManager!.upperBodyMaterial.MainTexture);
        Assert.True(Korvel.Menus.BottomBarManager.Current!.IsBackButtonVisible());
    }
}
