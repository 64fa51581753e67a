/*
 * Follows the bottom bar's button guide as windows open and close over the team suite. The
 * constructor goes through the title scene to a stock team's dashboard, and tests then use real
 * key taps or the suite's menu methods. After some frames to settle, they compare the bar's shown
 * guide with the one the top window calls for. Escape must close that window alone and bring back
 * the guide beneath it.
 */
using Korvel.Engine.Input;
using Korvel.TeamSuite;
using Korvel.Tests.Menus;

namespace Korvel.Tests.TeamSuite;

/// <summary>The bottom bar's guide over the team suite's editors and pop-ups, in the real title scene.</summary>
public sealed class SuiteBarGuideTests : IDisposable
{
    private readonly TitleRig rig = new();
    private readonly TeamSuiteManager suite;

    public SuiteBarGuideTests()
    {
        suite = TeamSuiteRig.OpenFromTitleOnTeam(rig, "DEFAULT_CHICAGO");
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_picker_leaves_only_Back_on_the_bar_and_closing_it_brings_the_colours_guide_back()
    {
        suite.Select_EditColors();
        rig.Session.Step(30);
        Assert.Equal(TeamSuiteManager.ButtonGuide, rig.Bar.ShownGuide());

        // The colours window opens on PRIMARY; Enter opens the picker on it.
        rig.Tap(KeyCode.Return, 30);
        Assert.True(rig.Factory.DoesInstanceExist_OnScreenColorSelector());
        Assert.True(rig.Factory.GetInstance_OnScreenColorSelector()!.IsVisible());
        // The bar reports -1 when no guide is shown, though Back stays available.
        Assert.Equal(-1, rig.Bar.ShownGuide());
        Assert.True(rig.Bar.IsBackButtonVisible());

        rig.Tap(KeyCode.Escape, 30);
        Assert.False(rig.Factory.DoesInstanceExist_OnScreenColorSelector());
        // Escape closed the picker and went no further, so the colours window below is still open.
        Assert.True(suite.teamColorsEditor!.IsTeamColorsWindowVisible());
        Assert.Equal(TeamSuiteManager.ButtonGuide, rig.Bar.ShownGuide());
    }

    [Theory]
    [InlineData("playbooks")]
    [InlineData("play calling")]
    public void The_playbook_and_play_calling_windows_show_only_Back_and_the_dashboard_brings_its_guide_back(string window)
    {
        // Confirms the starting guide, so the later checks show a real change and a real return.
        Assert.Equal(TeamSuiteManager.ButtonGuide, rig.Bar.ShownGuide());
        Func<bool> visible;
        int guide;
        if (window == "playbooks")
        {
            suite.Select_EditPlaybook();
            // Holds the method and not its result, so visibility is read afresh before and after
            // Escape.
            visible = suite.playbookSelector!.IsVisible;
            guide = Korvel.Editors.PlaybookSelector.ButtonGuide;
        }
        else
        {
            suite.Select_EditPlaySelection();
            visible = suite.playSelectionEditor!.IsVisible;
            guide = PlaySelectionEditor.ButtonGuide;
        }
        rig.Session.Step(30);
        Assert.True(visible());
        Assert.Equal(guide, rig.Bar.ShownGuide());
        Assert.True(rig.Bar.IsBackButtonVisible());

        rig.Tap(KeyCode.Escape, 30);
        Assert.False(visible());
        Assert.Equal(TeamSuiteManager.ButtonGuide, rig.Bar.ShownGuide());
    }
}
