/*
 * Runs the two statistics scenes in a headless engine session and drives them with scripted keys
 * and mouse. Each test opens a session, installs the script, registers the scenes, loads one and
 * steps some frames before it looks at anything. Input takes effect only as the session steps, so
 * every action is followed by steps and then by checks on the live window or showcase object. A
 * LogCapture covers the whole run, and a final check rejects messages that mention an error or a
 * failure.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Tests.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Stats;

public class StatToolSceneTests
{
    /// <summary>
    /// The key stays down for one step so that the scene sees the press. The fifteen steps after
    /// release give whatever it started time to finish before the caller checks.
    /// </summary>
    private static void Tap(HeadlessSession session, ScriptedInput script, KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(15);
    }

    [Fact]
    public void The_team_stats_scene_shows_the_fixture_league_and_back_closes_and_reopens_the_window()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(TeamStatsScene.Name);
        session.Step(5);
        // The scene leaves its league in this static property, which is how the test reaches the
        // object the window works on.
        var league = (FixtureLeague)StatsFranchise.Open!;
        var window = GUIPrefabManager.instance!.GetInstance_TeamStats()!;
        Assert.True(window.IsVisible());
        Assert.Equal(36, window.teamSlots.Count(s => s.GameObject.ActiveSelf));
        Assert.Equal(TeamStatsScene.WeeksPlayed + 1, league.currentWeek);
        // Only the user's team has its highlight background switched on.
        Assert.Single(window.teamSlots, s => s.userTeamBackground_Img!.GameObject.ActiveSelf);

        Tap(session, script, KeyCode.RightArrow);
        Assert.Equal(TeamStatCategory.Pass_Yards, window.activeStatCategory);
        Tap(session, script, KeyCode.PageDown);
        Assert.Equal(12, window.teamSlots.Count(s => s.GameObject.ActiveSelf));

        // The same key closes the window and opens it again. Closing removes the instance, and the
        // league counts one request for its statistics tab, so the window has to be fetched anew
        // afterwards.
        Tap(session, script, KeyCode.L);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_TeamStats());
        Assert.Equal(1, league.StatisticsTabRequests);
        Tap(session, script, KeyCode.L);
        Assert.True(GUIPrefabManager.instance.GetInstance_TeamStats()!.IsVisible());
        Assert.DoesNotContain(log.Messages, m => m.Contains("error", StringComparison.OrdinalIgnoreCase) || m.Contains("failed", StringComparison.OrdinalIgnoreCase));
        // The property is static and outlives the session, so it is emptied for whichever test
        // runs next.
        StatsFranchise.Open = null;
    }

    [Fact]
    public void The_stat_lines_scene_shows_a_built_in_teams_lines_picks_and_award_cards()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(StatLinesScene.Name);
        session.Step(5);
        var showcase = GameObject.FindObjectOfType<StatLinesShowcase>()!;
        Assert.Equal(StatLinesScene.TeamID, showcase.team!.TeamID);
        Assert.Equal(new[] { "RAT", "COM", "ATT" }, showcase.columnHeaders_Txt.Take(3).Select(t => t.Value));
        Assert.NotEmpty(showcase.listed);
        Assert.NotEqual("", showcase.offensiveAward!.playerName_Txt!.Value);
        Assert.NotEqual("", showcase.defensiveAward!.playerName_Txt!.Value);
        Assert.StartsWith("MVP  ", showcase.picks_Txt!.Value);

        // Three presses lead from passing to defense, where the starters are listed even without
        // figures, hence at least eleven rows.
        Tap(session, script, KeyCode.RightArrow);
        Tap(session, script, KeyCode.RightArrow);
        Tap(session, script, KeyCode.RightArrow);
        Assert.Equal(StatCategory.Defense, showcase.category);
        Assert.True(showcase.listed.Count >= 11);
        // Moves from the game span to the season, which also changes the awards heading.
        Tap(session, script, KeyCode.PageUp);
        Assert.Equal(StatDuration.CurrentSeason, showcase.duration);
        Assert.Equal("PLAYERS OF THE YEAR", showcase.awardsHeading_Txt!.Value);
        for (int i = 0; i < 7; i++) Tap(session, script, KeyCode.DownArrow);
        Assert.Equal(7, showcase.selectedRow);
        // Seven presses move the selection to row 7 but the contents by only two row heights, so
        // the list does not scroll with every press.
        Assert.Equal(StatLinesShowcase.RowHeight * 2, showcase.scrollContents_Trans!.AnchoredPosition.Y);
        // A row number is not a roster slot: listed translates one into the other.
        var focused = showcase.team.GetPlayer(showcase.listed[7])!;
        Assert.Equal(focused.FirstInitalAndLastName, showcase.selectedPlayer!.playerName_Txt!.Value);

        // The marker's parent is the clickable tab. Its centre is converted to screen coordinates,
        // because the scripted mouse works in those and not in the tab's own space.
        var kicking = showcase.tabMarkers[(int)StatCategory.Kicking].RectTransform.ParentRect!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(kicking, kicking.Rect.Center, out var at));
        script.MoveMouse(at);
        // Moving, pressing and releasing each get their own step, so the scene sees the pointer
        // over the tab before the button goes down, and then a complete click.
        session.Step();
        script.MouseDown(MouseButton.Left);
        session.Step();
        script.MouseUp(MouseButton.Left);
        session.Step();
        Assert.Equal(StatCategory.Kicking, showcase.category);
        Assert.DoesNotContain(log.Messages, m => m.Contains("error", StringComparison.OrdinalIgnoreCase) || m.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }
}
