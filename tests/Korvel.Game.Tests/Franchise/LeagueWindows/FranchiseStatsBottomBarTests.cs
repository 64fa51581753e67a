using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Menus;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>
/// The match's statistics windows opened in the franchise show the title's bottom bar with their own guides, and leave
/// it to the franchise's screens when they close.
/// </summary>
public sealed class FranchiseStatsBottomBarTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>The scene with the title's bar hidden, as another screen may have left it.</summary>
    private BottomBarManager Load(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        var bar = BottomBarManager.Build(UiBuild.NewCanvas("Bottom Bar Canvas", WindowRig.ReferenceResolution, 35).RectTransform);
        bar.Init();
        bar.HideWindow();
        session.Step(16);
        LeaguePad.Use(session, script);
        return bar;
    }

    private void Press(GamepadButton button)
    {
        LeaguePad.Press(session, script, button);
        session.Step(20);
    }

    [Fact]
    public void A_game_summary_shows_the_bar_with_each_sections_guide_until_it_closes()
    {
        var bar = Load(LeagueScenes.GameSummaryName);
        var summary = GUIPrefabManager.instance!.GetInstance_GameStats()!;
        Assert.True(summary.IsVisible() && summary.inTitleScreen);
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the bar shows its back button");
        // The pad came after the opening: the section's guide follows its next change.
        Press(GamepadButton.RightBumper);
        Assert.Equal(GUI_GameStatsWindow.PlayersGuide, bar.ShownGuide());
        Assert.Equal(1f, bar.bottomBarCover_CG!.Alpha, 2);
        Press(GamepadButton.RightBumper);
        Assert.Equal(GUI_GameStatsWindow.SectionGuide, bar.ShownGuide());
        Assert.Equal(0f, bar.bottomBarCover_CG.Alpha, 2);

        Press(GamepadButton.Start);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_GameStats());
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the schedule keeps the bar");
    }

    [Fact]
    public void The_players_statistics_show_the_bar_with_their_guide_until_they_close()
    {
        var bar = Load(LeagueScenes.PlayerStatsName);
        var window = GUIPrefabManager.instance!.GetInstance_PlayerStats()!;
        Assert.True(window.IsVisible() && window.inTitleScreen);
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the bar shows its back button");

        // The career window goes over it with its own hints; coming back brings the bar with the list's guide.
        Press(GamepadButton.Action4);
        Assert.True(GUIPrefabManager.instance.DoesInstanceExist_CareerStats());
        Assert.Equal(CareerStatsManager.ButtonGuide, bar.ShownGuide());
        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(20);
        Assert.True(window.IsVisible());
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible());
        Assert.Equal(GUI_PlayerStatsWindow.ButtonGuide, bar.ShownGuide());

        FranchiseManager.self.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_PlayerStats());
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the statistics tab keeps the bar");
    }
}
