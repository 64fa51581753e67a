/*
 * Checks the team activity log first through the static TeamActivityManager helpers, on entries
 * built by Entry, and then through the window of the running scene. The helper tests need no
 * session. The scene test starts a headless session, registers and loads the scenes and steps a
 * few times before it reads the window. It then drives that one window throughout, so each check
 * starts from the state the last one left.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.FrontOffice.ActivityLog;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class TeamActivityTests
{
    private static TeamActivity Entry(TeamActivityType kind, string name) => new() { ActivityType = kind, Date = "WEEK 1", PlayerName = name };

    [Theory]
    [InlineData(15, 10, 9)]   // the oldest nine of fifteen
    [InlineData(3, 10, 3)]
    [InlineData(0, 10, 0)]
    public void A_kinds_list_shows_the_oldest_entries_one_fewer_than_its_rows(int signings, int rows, int shown)
    {
        var log = new List<TeamActivity>();
        for (int i = 0; i < signings; i++)
        {
            log.Add(Entry(TeamActivityType.Free_Agency, "S" + i));
            log.Add(Entry(TeamActivityType.Release, "R" + i));
        }
        // Releases are mixed in so that the kind filter is tested too: with fifteen signings and
        // ten rows, only S0 to S8 come back, in log order.
        var list = TeamActivityManager.Shown(log, TeamActivityType.Free_Agency, rows);
        Assert.Equal(Enumerable.Range(0, shown).Select(i => "S" + i), list.Select(e => e.PlayerName));
        // A null log gives an empty list, not an exception.
        Assert.Empty(TeamActivityManager.Shown(null, TeamActivityType.Draft, rows));
    }

    [Theory]
    [InlineData("Damon Cormier")]   // a name as typed
    [InlineData("LEROY ARMSTRONG")] // a name from a team file, already in capitals
    public void A_rows_player_name_is_in_capitals_however_it_reached_the_log(string name)
    {
        Assert.Equal(name.ToUpperInvariant(), TeamActivityManager.Line(Entry(TeamActivityType.Free_Agency, name))[1]);
    }

    [Fact]
    public void The_scene_opens_on_the_users_signings_and_steps_kinds_and_teams()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(TeamActivityScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_TeamActivity()!;
        var league = TeamActivityScene.League!;
        Assert.True(window.IsVisible());
        Assert.Equal(league.UserTeamID, window.teamData!.TeamID);
        Assert.Equal(0, window.activeCategoryIndex);

        window.tab_Btns[1]!.OnClick.Invoke();
        Assert.Equal(1, window.activeCategoryIndex);
        Assert.False(window.tab_Btns[1]!.Interactable);
        // Text cell 1 is the name column, the same index at which Line returns the name. First
        // throws if the user's team has no draft entry.
        var drafted = league.teamActivityDatabase![league.UserTeamID!]!.First(e => e.ActivityType == TeamActivityType.Draft);
        Assert.Equal(drafted.PlayerName!.ToUpperInvariant(), window.rows_Txt[1]!.Value);

        // From kind 1 the first step back reaches 0 and the second stays there: kinds stop at the
        // end, while teams wrap round.
        window.SelectPrevCategory();
        window.SelectPrevCategory();
        Assert.Equal(0, window.activeCategoryIndex);
        int teams = league.TeamIDMasterListAZ!.Length;
        int start = window.currentTeamIndexInLeague;
        for (int i = 0; i < teams; i++) window.SelectNextTeam();
        Assert.Equal(start, window.currentTeamIndexInLeague);
        window.SelectPreviousTeam();
        Assert.Equal((start + teams - 1) % teams, window.currentTeamIndexInLeague);
    }
}
