/*
 * Tests the player statistics window as the franchise uses it: rows of one team's players, sorted
 * by a chosen column, with a card for the selected player. Open loads the scene and checks that
 * the window has replaced the hub on screen; each test then works it by direct calls, pad input
 * through LeaguePad or button clicks. Rows are tied to players by sortedPlayers, which holds
 * roster slots in display order, and columns to statistics by statOrder. Expected values are read
 * from the same league data through these two arrays.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The match's players' statistics window in the franchise: season lines, the league's teams in city order, the card, careers and Back.</summary>
public sealed class PlayerStatsWindowTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private GUI_PlayerStatsWindow Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.PlayerStatsName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_PlayerStats()!;
        // The window serves matches too, so inTitleScreen is checked to make sure this is its form
        // outside a match.
        Assert.True(window.IsVisible() && window.inTitleScreen);
        Assert.False(FranchiseManager.self!.franchiseTabsManager!.IsVisible());
        return window;
    }

    private void UsePad() => LeaguePad.Use(session, script);

    private void Press(GamepadButton button) => LeaguePad.Press(session, script, button);

    [Fact]
    public void It_opens_on_the_users_passing_lines_of_the_season_with_the_first_row_on_the_card()
    {
        var window = Open();
        var user = FranchiseManager.self!.userTeamData!;
        Assert.Same(user, window.teamData);
        Assert.Equal((StatCategory.Passing, StatDuration.CurrentSeason, "PASSING"), (window.statCategory, window.statDuration, window.currentStatCategory_Txt!.Value));
        Assert.True(window.franchiseHints_GO!.ActiveSelf && window.careerStats_Btn!.GameObject.ActiveSelf);
        // The hints for a match and for the franchise exclude each other, so one must be hidden
        // while the other shows.
        Assert.False(window.matchKeys_GO!.ActiveSelf);
        Assert.NotEmpty(window.sortedPlayers);
        for (int r = 0; r < window.sortedPlayers.Length; r++)
        {
            // A row number is not a roster slot: sortedPlayers[r] gives the slot, and GetPlayer
            // turns that into the player. Column 4 likewise goes through statOrder to find its
            // statistic.
            var player = user.GetPlayer(window.sortedPlayers[r])!;
            Assert.Equal(player.FirstInitalAndLastName, window.names_Txt[r].Value);
            Assert.Equal(player.CurrentSeasonStats!.GetStatByIndex(window.statOrder[4]), window.cells[r, 4].Value);
        }
        var first = user.GetPlayer(window.sortedPlayers[0])!;
        // The selection, the active player and the card's name have to agree, with the name shown
        // in capitals.
        Assert.Equal((0, first, first.FullName.ToUpperInvariant()), (window.selectedLineIndex, window.activePlayer, window.playerName_Txt!.Value));
        Assert.Equal(GUI_PlayerStatsWindow.SelectedRowColor, window.rowPlates_Img[0].Color);
    }

    [Fact]
    public void The_teams_step_in_city_order_and_wrap_at_both_ends()
    {
        var window = Open();
        var manager = FranchiseManager.self!;
        var az = manager.franchiseData.TeamIDMasterListAZ!;
        int start = Array.IndexOf(az, manager.franchiseData.UserTeamID);
        Assert.Equal(start, window.teamIndexInList);
        window.SelectNextTeam();
        // The remainder keeps the expected index valid even if the user's team is last in the
        // list.
        Assert.Same(manager.GetTeamData(az[(start + 1) % az.Length]!), window.teamData);
        window.SelectTeam(az[0]!);
        // The index is set together with the team, so the step back starts from place 0 and must
        // wrap to the last team.
        window.teamIndexInList = 0;
        window.SelectPreviousTeam();
        Assert.Same(manager.GetTeamData(az[^1]!), window.teamData);
        window.SelectNextTeam();
        Assert.Same(manager.GetTeamData(az[0]!), window.teamData);
        // A team the league lacks leaves the list as it is.
        window.SelectTeam("MOD_GONE_TEAM");
        Assert.Same(manager.GetTeamData(az[0]!), window.teamData);
    }

    [Fact]
    public void The_pad_steps_teams_categories_rows_and_columns_and_a_held_stick_waits_between_steps()
    {
        var window = Open();
        UsePad();
        var az = FranchiseManager.self!.franchiseData.TeamIDMasterListAZ!;
        int team = window.teamIndexInList;
        // A trigger is an axis and not a button, so it is pulled for one frame and let go for two
        // by hand, the same rhythm as Press.
        script.SetTriggers(0, 0f, 1f);
        session.Step();
        script.SetTriggers(0, 0f, 0f);
        session.Step(2);
        Assert.Equal(az[(team + 1) % az.Length], window.teamData!.TeamID);
        Press(GamepadButton.RightBumper);
        Assert.Equal(StatCategory.Rushing, window.statCategory);
        // Two steps left from Rushing pass Passing and wrap to Kicking; the two steps right below
        // cross the same end the other way.
        Press(GamepadButton.LeftBumper);
        Press(GamepadButton.LeftBumper);
        Assert.Equal(StatCategory.Kicking, window.statCategory);
        Press(GamepadButton.RightBumper);
        Press(GamepadButton.RightBumper);
        Assert.Equal(StatCategory.Rushing, window.statCategory);

        // A leaves the list as it is (the card that opened it is no longer under the pad).
        window.SelectLine(1);
        Press(GamepadButton.Action1);
        Assert.Equal((StatCategory.Rushing, 1), (window.statCategory, window.selectedLineIndex));
        var factory = GUIPrefabManager.instance!;
        // These are windows that other cards open, so a press leaking through to a card behind
        // would show here.
        Assert.False(factory.DoesInstanceExist_HallOfRecords() || factory.DoesInstanceExist_TeamStats() || factory.DoesInstanceExist_LeagueLeaders());

        // X flips the sort column's order.
        Assert.True(window.sortingDescOrder);
        Press(GamepadButton.Action3);
        Assert.False(window.sortingDescOrder);

        // Down one row; held, the next step waits for the pause.
        Assert.True(window.sortedPlayers.Length >= 3);
        window.SelectLine(0);
        script.SetLeftStick(0, new Vector2(0f, -1f));
        session.Step();
        Assert.Equal(1, window.selectedLineIndex);
        // Four frames into the hold the selection is still on row 1; fifteen frames later the
        // pause has passed and the same hold moves it to row 2.
        session.Step(3);
        Assert.Equal(1, window.selectedLineIndex);
        session.Step(15);
        Assert.Equal(2, window.selectedLineIndex);
        script.SetLeftStick(0, Vector2.Zero);
        // The pause from the last row step has to end before the sideways push can count.
        session.Step(18);
        script.SetLeftStick(0, new Vector2(1f, 0f));
        session.Step();
        script.SetLeftStick(0, Vector2.Zero);
        // Moving to another column also puts the order back to descending, which X had turned off
        // above.
        Assert.Equal((1, true), (window.selectedCategoryIndex, window.sortingDescOrder));
    }

    [Fact]
    public void A_players_career_opens_over_the_list_and_its_Back_comes_to_the_same_player_then_Back_to_the_tab()
    {
        var window = Open();
        UsePad();
        var manager = FranchiseManager.self!;
        var factory = GUIPrefabManager.instance!;
        // Team, category and row are all moved off their opening values, so the state found after
        // Back cannot be mistaken for that of a freshly opened window.
        window.SelectNextTeam();
        window.SetStatCategory(StatCategory.Rushing);
        window.SelectLine(1);
        var team = window.teamData;
        var player = window.activePlayer!;
        Press(GamepadButton.Action4);
        var career = factory.GetInstance_CareerStats()!;
        Assert.True(career.IsVisible());
        Assert.Equal(player.FullName, career.playerName_Txt!.Value);
        // The list is only hidden while the career shows. The same instance comes back later,
        // which is how it keeps its team, category, row and player.
        Assert.False(window.IsVisible());

        manager.ReturnToPreviousMenu();
        session.Step(2);
        Assert.False(factory.DoesInstanceExist_CareerStats());
        Assert.True(window.IsVisible());
        Assert.Equal((team, StatCategory.Rushing, 1, player), (window.teamData, window.statCategory, window.selectedLineIndex, window.activePlayer));

        // With the career gone, the second Back removes the list itself and brings the hub back on
        // section 1.
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(factory.DoesInstanceExist_PlayerStats());
        Assert.True(manager.franchiseTabsManager!.IsVisible());
        Assert.Equal(1, manager.franchiseTabsManager.tabSectionIndex);
    }

    [Fact]
    public void The_mouse_picks_a_row_and_sorts_by_a_heading()
    {
        var window = Open();
        window.SetStatCategory(StatCategory.Defense);
        Assert.True(window.sortedPlayers.Length >= 2);
        // Invoking OnClick runs the button's handler directly, without a pointer position or a
        // raycast.
        window.rows_GO[1].GetComponent<Korvel.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Same(window.teamData!.GetPlayer(window.sortedPlayers[1]), window.activePlayer);
        var heading = window.header_Txt[2].GameObject.GetComponent<Korvel.Engine.UI.Button>()!;
        // The first click on a heading selects its column in descending order; a second click on
        // the same one flips the order.
        heading.OnClick.Invoke();
        Assert.Equal((2, true), (window.selectedCategoryIndex, window.sortingDescOrder));
        heading.OnClick.Invoke();
        Assert.Equal((2, false), (window.selectedCategoryIndex, window.sortingDescOrder));
        // GetStatByIndex gives the text shown in the cell, so ValueOf is needed to compare by
        // amount: as text, "9" would sort after "10".
        var values = window.sortedPlayers.Select(slot => GUI_PlayerStatsWindow.ValueOf(window.teamData.GetPlayer(slot)!.CurrentSeasonStats!.GetStatByIndex(window.statOrder[2]))).ToList();
        // The last click left the order ascending. OrderBy is stable, so players with equal values
        // do not upset the comparison.
        Assert.Equal(values.OrderBy(v => v), values);
    }
}
