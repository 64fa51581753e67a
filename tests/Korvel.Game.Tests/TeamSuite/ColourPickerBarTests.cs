using Korvel.Engine.Input;
using Korvel.Menus;
using Korvel.TeamSuite;
using Korvel.Tests.Menus;

namespace Korvel.Tests.TeamSuite;

/// <summary>The bottom bar while the colour picker is up over the team colours editor, in the real title scene.</summary>
public sealed class ColourPickerBarTests : IDisposable
{
    private readonly TitleRig rig = new();
    private readonly TeamSuiteManager suite;

    public ColourPickerBarTests()
    {
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        MainMenuManager.OpenTeamSuite!();
        rig.Session.Step(20);
        suite = rig.Factory.GetInstance_TeamSuite()!;
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing("DEFAULT_CHICAGO");
        rig.Session.Step(20);
        suite.Select_EditColors();
        rig.Session.Step(30);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_picker_leaves_only_Back_on_the_bar_and_closing_it_brings_the_colours_guide_back()
    {
        Assert.Equal(TeamSuiteManager.ButtonGuide, rig.Bar.ShownGuide());

        // The colours window opens on PRIMARY; Enter opens the picker on it.
        rig.Tap(KeyCode.Return, 30);
        Assert.True(rig.Factory.DoesInstanceExist_OnScreenColorSelector());
        Assert.True(rig.Factory.GetInstance_OnScreenColorSelector()!.IsVisible());
        Assert.Equal(-1, rig.Bar.ShownGuide());
        Assert.True(rig.Bar.IsBackButtonVisible());

        rig.Tap(KeyCode.Escape, 30);
        Assert.False(rig.Factory.DoesInstanceExist_OnScreenColorSelector());
        Assert.True(suite.teamColorsEditor!.IsTeamColorsWindowVisible());
        Assert.Equal(TeamSuiteManager.ButtonGuide, rig.Bar.ShownGuide());
    }
}
