/*
 * Plays through the league set-up scene with scripted keys and reads the outcome from the
 * showcase's league: first the formats, then weeks, then a season. The log is captured from before
 * the scene loads, so that messages from its start count as well.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Franchise;

public class LeagueSetupSceneTests
{
    /// <summary>
    /// The key is down for one frame and up for two, so the next tap counts as a new press.
    /// </summary>
    private static void Tap(HeadlessSession session, ScriptedInput script, KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(2);
    }

    [Fact]
    public void The_scene_steps_through_every_format_plays_weeks_and_seasons_and_writes_no_save()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueSetupScene.Name);
        session.Step(3);
        var showcase = GameObject.FindObjectOfType<LeagueSetupShowcase>()!;
        Assert.Equal((true, 36), (showcase.League.UsesTierSystem, showcase.League.NumberOfTeamsInFranchise));

        var seen = new HashSet<(bool, int)>();
        // As many taps as there are formats must give as many different pairs; a format skipped or
        // shown twice would leave the set smaller.
        for (int i = 0; i < LeagueFormat.All.Count; i++)
        {
            Tap(session, script, KeyCode.RightArrow);
            seen.Add((showcase.League.UsesTierSystem, showcase.League.NumberOfTeamsInFranchise));
        }
        Assert.Equal(LeagueFormat.All.Count, seen.Count);

        Tap(session, script, KeyCode.C);
        Tap(session, script, KeyCode.UpArrow);
        Assert.Equal(3, showcase.League.currentWeek);
        // Week 3 means two weeks played, and the user's wins and losses must account for both.
        Assert.True(showcase.League.allTimeWins + showcase.League.allTimeLosses == 2);
        Tap(session, script, KeyCode.PageUp);
        Assert.Equal((1, 1), (showcase.League.seasonNumber, showcase.League.currentWeek));

        Assert.Empty(Directory.GetFiles(session.DataPath, "FranchiseData*"));
        Assert.DoesNotContain(log.Messages, m => m.Contains("error", StringComparison.OrdinalIgnoreCase) || m.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }
}
