/*
 * Checks the player statistics window opened over a match: the card for the selected player, the
 * list's scrolling, the row highlight under touch and keys, and the team header. Most tests go
 * through one helper that writes game stats onto the user's roster and opens the window on the
 * defense category. Selection is an index into the window's sorted list, whose entries are in turn
 * roster indexes, so names are looked up in two steps.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Tests.Presentation;

/// <summary>The player statistics window over a match: the card of the selected player and the list that follows him.</summary>
public sealed class PlayerStatsWindowInMatchTests
{
    /// <summary>
    /// Returns the window showing the defense category. The first frame is stepped before the hub's
    /// window is used, and stats are written before the window is shown so that its list is built
    /// from them. The first twelve roster players get 20 down to 9 tackles and the rest get 0,
    /// which gives the twelve distinct places. The stats replace whatever those players held.
    /// </summary>
    private static GUI_PlayerStatsWindow Open(PresentationFixture f)
    {
        f.Session.Step();
        var user = PersistentData.userTeamData!;
        // Twelve tacklers, so the defense list is longer than the rows in view.
        for (int i = 0; i < user.GetNumberOfPlayersOnRoster(); i++)
            user.GetPlayer(i)!.CurrentGameStats = new PlayerStats { Tackles = i < 12 ? 20 - i : 0 };
        var window = f.Hub.playerStatsWindow!;
        window.ShowWindow();
        window.SetStatCategory(StatCategory.Defense);
        return window;
    }

    [Fact]
    public void In_a_match_the_selected_row_s_player_takes_the_card_without_the_career_button()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var window = Open(f);
        var first = PersistentData.userTeamData!.GetPlayer(window.sortedPlayers[0])!;
        Assert.Equal(first.FullName.ToUpperInvariant(), window.playerName_Txt!.Value);
        Assert.StartsWith(first.PlayerPosition + ": #" + first.Number, window.playerDescription_Txt!.Value);
        Assert.True(window.playerCard_GO!.ActiveInHierarchy);
        // The button's own active flag is tested, so it must be switched off itself and not merely
        // sit under a hidden parent.
        Assert.False(window.careerStats_Btn!.GameObject.ActiveSelf);

        window.SelectNextPlayer();
        Assert.Equal(PersistentData.userTeamData.GetPlayer(window.sortedPlayers[1])!.FullName.ToUpperInvariant(), window.playerName_Txt.Value);
    }

    [Theory]
    // From row 4 down the list keeps the selection three rows from the top; back up to row 3 it is at the top again.
    [InlineData(3, 0, 0f)]
    [InlineData(4, 0, 1f)]
    [InlineData(5, 0, 2f)]
    [InlineData(5, 2, 0f)]
    [InlineData(8, 1, 4f)]
    public void The_list_follows_the_selected_row(int down, int up, float rowsScrolled)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var window = Open(f);
        Assert.True(window.sortedPlayers.Length >= 12);
        // Selection starts on row 0, so the final row is down minus up. Scroll is that row less
        // three, never below zero: 8 down and 1 up gives row 7 and 4 rows scrolled, while 5 down
        // and 2 up gives row 3 and no scroll.
        for (int i = 0; i < down; i++) window.SelectNextPlayer();
        for (int i = 0; i < up; i++) window.SelectPrevPlayer();
        Assert.Equal(down - up, window.selectedLineIndex);
        Assert.Equal(rowsScrolled * GUI_PlayerStatsWindow.playerSlotRowHeight, window.ListScroll);
        // A new category starts at the top.
        window.SelectNextStatCategory();
        Assert.Equal(0f, window.ListScroll);
    }

    // The mouse stands in for a finger.
    [Fact]
    public void In_touch_mode_no_row_shows_as_picked_until_keys_drive_the_list()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var input = InputSystem.UseScript();
        // The controller manager is added before the window opens, since it holds the flag that
        // tells keys or pad from touch.
        new GameObject("Pad or touch").AddComponent<ControllerManagerGame>();
        var window = Open(f);
        f.Session.Step(2);
        Assert.False(ControllerManagerGame.usingController);
        // Returns the indexes of the row plates whose colour is not clear, which is how a picked
        // row is told from the others.
        int[] Lit() => Enumerable.Range(0, window.rowPlates_Img.Length).Where(r => window.rowPlates_Img[r].Color != Color.Clear).ToArray();
        Assert.Empty(Lit());
        // The card is still filled from the first sorted player, so an unlit list does not mean an
        // empty selection.
        Assert.Equal(PersistentData.userTeamData!.GetPlayer(window.sortedPlayers[0])!.FullName.ToUpperInvariant(), window.playerName_Txt!.Value);

        input.KeyDown(KeyCode.DownArrow);
        f.Session.Step();
        input.KeyUp(KeyCode.DownArrow);
        // Twenty frames are allowed for the switch to keys and for the row plate to take its
        // colour.
        f.Session.Step(20);
        Assert.True(ControllerManagerGame.usingController);
        Assert.Equal(new[] { window.selectedLineIndex }, Lit());

        // The pointer moves first and presses a frame later. The click then hands control back
        // from the keys, and the highlight must go with it.
        input.MoveMouse(new Vector2(20f, 20f));
        f.Session.Step();
        input.MouseDown(MouseButton.Left);
        f.Session.Step(2);
        input.MouseUp(MouseButton.Left);
        f.Session.Step(2);
        Assert.False(ControllerManagerGame.usingController);
        Assert.Empty(Lit());
    }

    [Fact]
    public void The_listed_team_shows_by_city_logo_and_colour_and_the_window_fades_in_quickly()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step();
        var window = f.Hub.playerStatsWindow!;
        window.ShowWindow();
        // The fade has eleven frames to reach full alpha.
        f.Session.Step(11);
        Assert.Equal(1f, window.mainWindow_CG!.Alpha);
        // The window opens on the user's team, and the switch at the end of the loop body brings
        // up the computer's for the second pass, so the order of this array matters.
        foreach (var team in new[] { PersistentData.userTeamData!, PersistentData.compTeamData! })
        {
            Assert.Same(team, window.teamData);
            Assert.Equal(team.GetCity().ToUpperInvariant(), window.teamName_Txt!.Value);
            Assert.Equal(team.GetPrimaryColor(), window.gradientCover_Img!.Color);
            Assert.Same(Korvel.UI.TeamLogoImages.Medium(team), window.teamLogo_Img!.Sprite);
            window.SelectNextTeam();
        }
    }
}
