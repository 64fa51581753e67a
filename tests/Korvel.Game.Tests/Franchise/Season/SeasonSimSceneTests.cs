/*
 * Drives the season simulation scene in both of its forms inside a headless session. The first
 * test loads the registered scene, which writes its report to a text writer, and counts the
 * report's lines. The second registers the window form under its own name and works it with
 * scripted key presses, reading the result from the showcase's season. Both also check that no
 * franchise file lands in the session's data path.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Season;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Franchise.Season;

public class SeasonSimSceneTests
{
    /// <summary>
    /// Holds the key down for exactly one step so that it counts as a single press, then releases
    /// it and steps twice before the caller looks at the result.
    /// </summary>
    private static void Tap(HeadlessSession session, ScriptedInput script, KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(2);
    }

    [Fact]
    public void Headless_it_prints_every_season_of_both_leagues_and_writes_no_save()
    {
        using var session = new HeadlessSession();
        var output = new StringWriter();
        // Output is static and has to be set before the scene loads, or the report would miss this
        // writer.
        SeasonSimScene.Output = output;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(SeasonSimScene.Name);
        session.Step(2);
        string text = output.ToString();
        Assert.Equal(2 * SeasonSimScene.HeadlessSeasons, text.Split('\n').Count(line => line.StartsWith("SEASON ", StringComparison.Ordinal)));
        Assert.Contains("TIER LEAGUE, 36 TEAMS", text);
        Assert.Contains("CONFERENCE LEAGUE, 32 TEAMS", text);
        Assert.Equal(SeasonSimScene.HeadlessSeasons, text.Split('\n').Count(line => line.StartsWith("NEXT SEASON TIER 1: ", StringComparison.Ordinal)));
        Assert.Empty(Directory.GetFiles(session.DataPath, "FranchiseData*"));
    }

    [Fact]
    public void The_window_simulates_weeks_and_seasons_and_switches_leagues()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.Register("season-sim-window", SeasonSimScene.BuildWindow);
        SceneManager.LoadScene("season-sim-window");
        session.Step(3);
        var showcase = GameObject.FindObjectOfType<SeasonSimShowcase>()!;
        Assert.True(showcase.Season.Franchise.UsesTierSystem);
        Tap(session, script, KeyCode.C);
        Assert.Equal(2, showcase.Season.Franchise.currentWeek);
        Tap(session, script, KeyCode.Space);
        Assert.True(showcase.Season.Franchise.ArePlayoffsOver());
        // The same key now acts on a finished season: it opens the next one at week 1 instead of
        // simulating further.
        Tap(session, script, KeyCode.Space);
        Assert.Equal((1, 1), (showcase.Season.Franchise.seasonNumber, showcase.Season.Franchise.currentWeek));
        Tap(session, script, KeyCode.E);
        Assert.False(showcase.Season.Franchise.UsesTierSystem);
        Assert.Empty(Directory.GetFiles(session.DataPath, "FranchiseData*"));
        Assert.DoesNotContain(log.Messages, m => m.Contains("error", StringComparison.OrdinalIgnoreCase) || m.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }
}
