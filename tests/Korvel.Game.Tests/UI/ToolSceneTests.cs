/*
 * Loads two stand-alone scenes by name and checks that each brings up its window with the expected
 * content. Both register the scenes before loading, step frames so the window can appear, then
 * fetch it through GUIPrefabManager.instance.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.Teams.DepthChartWindow;
using Korvel.Teams;
using Korvel.Tests.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class ToolSceneTests
{
    [Fact]
    public void The_depth_chart_scene_opens_the_window_on_a_built_in_team_without_errors()
    {
        using var session = new HeadlessSession();
        // Capture starts before the scene loads, so messages logged while it is being built are
        // searched as well.
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DepthChartScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DepthChart()!;
        Assert.True(window.IsVisible());
        Assert.Equal(DepthChartScene.TeamID, window.teamData!.TeamID);
        Assert.True(window.playersInList > 1);
        Assert.DoesNotContain(log.Messages, m => m.Contains("error", StringComparison.OrdinalIgnoreCase) || m.Contains("failed", StringComparison.OrdinalIgnoreCase));
        // The field is static and would outlast this session, so it is cleared to keep the team
        // data out of later tests.
        GUI_DepthChartWindow.franchise = null;
    }

    [Fact]
    public void The_warning_window_scene_shows_its_message()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(WarningWindowScene.Name);
        session.Step(15);
        Assert.True(WarningWindowManager.IsVisible());
        Assert.Equal(WarningWindowScene.Message, GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!.message_Txt!.Value);
    }
}
