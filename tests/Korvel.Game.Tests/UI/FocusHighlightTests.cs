/*
 * Loads each listed scene in a fresh headless session and checks that selecting any item in its
 * navigation changes how it is drawn. FocusLook supplies both the reachable items and the normal
 * and selected brightness. Failures are collected first, so one run names them all.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.Teams.DepthChartWindow;
using Korvel.UI.Warning;

namespace Korvel.Tests.UI;

public class FocusHighlightTests
{
    [Theory]
    [InlineData(Korvel.UI.UiGalleryScene.Name)]
    [InlineData(WarningWindowScene.Name)]
    [InlineData(DepthChartScene.Name)]
    [InlineData(StartupScreensScene.PromptName)]
    public void Every_item_the_keys_can_reach_shows_a_highlight_when_selected(string scene)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(5);
        var reachable = FocusLook.Reachable();
        Assert.NotEmpty(reachable);
        var unlit = new List<string>();
        foreach (var item in reachable)
        {
            var (normal, selected) = FocusLook.Compare(session, item);
            // The difference is absolute, so a highlight that darkens an item counts too.
            if (Math.Abs(selected - normal) < FocusLook.VisibleChange) unlit.Add($"{item.Name} ({normal:0.00} -> {selected:0.00})");
        }
        Assert.True(unlit.Count == 0, "no visible highlight: " + string.Join(", ", unlit));
    }
}
