/*
 * Loads the franchise's team suite scene on a headless session and checks the bottom bar and the
 * pointer tint of the team tiles. The constructor registers the scenes, loads the one under test
 * and steps until the team list is showing, then lets it settle for 30 frames. The tests reach the
 * suite and the bar through static instances, so these exist only once that wait has succeeded.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Menus;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

/// <summary>The team suite as the franchise settings tab opens it, over the title whose bar the franchise put away.</summary>
public sealed class FranchiseTeamSuiteTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public FranchiseTeamSuiteTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(MenuToolScenes.FranchiseTeamSuite);
        // Stops as soon as the list shows and gives up after 600 frames; the assert that follows
        // turns a timeout into a failure here and not in a later test step.
        for (int i = 0; i < 600 && !SuiteListShown(); i++) session.Step();
        Assert.True(SuiteListShown());
        session.Step(30);
    }

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Polled from the first frame on, so it tests for the factory and then for the suite before
    /// asking the suite for its window.
    /// </summary>
    private static bool SuiteListShown() =>
        GUIPrefabManager.instance is { } factory && factory.DoesInstanceExist_TeamSuite() && factory.GetInstance_TeamSuite()!.IsSelectTeamToEditWindowVisible();

    private static TeamSuiteManager Suite => GUIPrefabManager.instance!.GetInstance_TeamSuite()!;

    private void Tap(KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(30);
    }

    [Fact]
    public void The_bar_comes_back_with_the_suites_back_and_guide_and_stays_with_its_back_when_back_leaves_for_the_franchise()
    {
        Assert.True(TeamSuiteManager.loadFranchiseModeTeams);
        var bar = BottomBarManager.Current!;
        Assert.True(bar.IsVisible());
        Assert.True(bar.IsBackButtonVisible());
        Assert.True(bar.controllerButtonsGuide[TeamSuiteManager.ButtonGuide].ActiveSelf);

        Tap(KeyCode.Escape);

        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_TeamSuite());
        // The franchise's windows lie over the bar too.
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_resting_pointer_tints_the_team_tile_under_it_only_outside_pad_mode(bool padMode, bool tinted)
    {
        var title = ControllerManagerTitle.self!;
        // The current and the previous flag get the same value, so they agree when the next frame
        // runs.
        title.usingController = title.wasUsingController = padMode;
        var tile = Suite.teamSelectItems[3].selector_Btn!;
        // The tile must not be selected beforehand, or a tint could come from selection and not
        // from the pointer.
        Assert.False(tile.IsSelected);
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(tile.RectTransform, tile.RectTransform.Rect.Center, out var at));
        script.MoveMouse(at);
        session.Step(20);

        Assert.True(tile.IsPointerInside);
        var hover = KorvelWidgets.FocusColors.HighlightedColor;
        // One comparison serves both rows: outside pad mode the tint must equal the hover colour,
        // in pad mode it must differ, though the pointer is inside the tile both times.
        Assert.Equal(tinted, tile.TargetGraphic!.Tint == hover);
    }
}
