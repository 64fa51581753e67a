/*
 * Tests the league leaders window, its grid of statistic blocks and the ranked pop-up list that
 * opens over them. Open loads the scene in a headless session and hands over the visible window;
 * tests then call its methods directly or send scripted pad input through LeaguePad. Pauses and
 * fades run over frames, so the number of steps between an input and its assertion is part of what
 * is tested. Back unwinds one layer at a time, first the pop-up and then the window, ending on the
 * statistics tab.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Tests.Startup;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The league leaders window opened from the statistics tab's card over a half-played season, driven by a scripted pad.</summary>
public sealed class LeagueLeadersWindowTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private LeagueLeadersWindow Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.LeadersName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_LeagueLeaders()!;
        Assert.True(window.IsVisible());
        return window;
    }

    private void Press(GamepadButton button) => LeaguePad.Press(session, script, button);

    private void UsePad() => LeaguePad.Use(session, script);

    /// <summary>
    /// Blocks lie three to a row: 0 to 2, 3 to 5 and 6 to 8. Up and down change the index by 3,
    /// left and right by 1 within the row, and a move that would leave the grid or land on a hidden
    /// block keeps the old index. So 5 down gives 8 in Passing, while 3 down stays at 3 in Rushing.
    /// </summary>
    [Theory]
    [InlineData(LeaderStat.Passing, 0, "down", 3)]
    [InlineData(LeaderStat.Passing, 4, "up", 1)]
    [InlineData(LeaderStat.Passing, 5, "down", 8)]
    [InlineData(LeaderStat.Passing, 7, "right", 8)]
    [InlineData(LeaderStat.Passing, 3, "left", 3)]
    [InlineData(LeaderStat.Passing, 1, "up", 1)]
    [InlineData(LeaderStat.Rushing, 3, "down", 3)] // block 6 is hidden in a six-block category
    [InlineData(LeaderStat.Receiving, 6, "right", 6)] // seven blocks: nothing right of 6
    [InlineData(LeaderStat.Defense, 5, "right", 5)] // the right column
    [InlineData(LeaderStat.Defense, 4, "down", 7)]
    [InlineData(LeaderStat.Kicking, 3, "down", 6)]
    [InlineData(LeaderStat.Returns, 4, "right", 5)]
    public void Block_moves_stay_inside_the_grid_and_its_shown_blocks(int category, int start, string move, int expected)
    {
        var window = Open();
        // The category comes first, because it decides which blocks are shown and switching it
        // puts the selection back on block 0.
        window.ShowCategory(category);
        window.SelectBlock(start);
        Action step = move switch
        {
            "up" => window.SelectBlock_Up,
            "down" => window.SelectBlock_Down,
            "left" => window.SelectBlock_Left,
            _ => window.SelectBlock_Right,
        };
        step();
        Assert.Equal(expected, window.selectedBlockIndex);
        // The first two rows share one scroll position and the third row, from index 6, has the
        // other, so the selected block is scrolled into view.
        Assert.Equal(expected <= 5 ? window.upperBlocksScroll : window.lowerBlocksScroll, window.scrollContents_Trans!.AnchoredPosition);
    }

    [Fact]
    public void The_bumpers_cycle_the_categories_each_starting_on_block_zero_and_the_stick_pauses_after_a_move()
    {
        var window = Open();
        UsePad();
        // Block 7 is in the lower row, so the category change has both a selection and a scroll
        // position to reset.
        window.SelectBlock(7);
        Press(GamepadButton.RightBumper);
        Assert.Equal((LeaderStat.Rushing, 0, "RUSHING LEADERS"), (window.selectedCategoryIndex, window.selectedBlockIndex, window.categoryTitle_Txt!.Value));
        Assert.Equal(window.upperBlocksScroll, window.scrollContents_Trans!.AnchoredPosition);
        Assert.False(window.leagueLeaderBlocks[6].IsVisible());
        // From Rushing the first press goes back to Passing and the second wraps round to Returns.
        Press(GamepadButton.LeftBumper);
        Press(GamepadButton.LeftBumper);
        Assert.Equal((LeaderStat.Returns, "RETURNS LEADERS"), (window.selectedCategoryIndex, window.categoryTitle_Txt.Value));

        // Two frames of a held stick make one move; after the pause the next push moves again.
        script.SetLeftStick(0, new Vector2(1f, 0f));
        session.Step(3);
        Assert.Equal(1, window.selectedBlockIndex);
        script.SetLeftStick(0, Vector2.Zero);
        // Twenty frames with the stick at rest let the pause run out; without them the downward
        // push could be ignored.
        session.Step(20);
        script.SetLeftStick(0, new Vector2(0f, -1f));
        session.Step();
        script.SetLeftStick(0, Vector2.Zero);
        session.Step(2);
        // Down from block 1 adds a row, 1 + 3 = 4.
        Assert.Equal(4, window.selectedBlockIndex);
    }

    [Fact]
    public void The_pop_up_ranks_the_block_statistic_and_Back_closes_it_before_the_window()
    {
        var window = Open();
        window.SelectBlock(1);
        window.ShowPopupList(1);
        Assert.True(window.IsPopupListVisible());
        Assert.Equal("TOTAL PASS YARDS (YRD)", window.popupWindowTitle!.Value);
        // Lines are filled from the top, so taking them up to the first inactive one gives the
        // whole shown list.
        var shown = window.leagueLeaderPopupLines.TakeWhile(l => l.IsActive).ToList();
        Assert.NotEmpty(shown);
        // Ranks must run 1, 2, 3 with no gaps or shared places, even when two values are equal.
        Assert.Equal(Enumerable.Range(1, shown.Count).Select(r => r.ToString()), shown.Select(l => l.rank_Txt!.Value));
        // This parse accepts no group separators, so the values have to be shown as plain digits.
        var yards = shown.Select(l => int.Parse(l.value_Txt!.Value, System.Globalization.CultureInfo.CurrentCulture)).ToList();
        // Sorting an already descending list changes nothing, so equality proves the order and
        // still allows ties.
        Assert.Equal(yards.OrderByDescending(y => y), yards);
        Assert.Equal(LeagueLeaders.passYards.value[0], yards[0]);

        // Only the user team's lines carry his background.
        string user = FranchiseManager.self!.franchiseData.UserTeamID!;
        string abbreviation = FranchiseManager.self.GetTeamData(user)!.GetAbbreviation();
        // The comparison works both ways: a missing background on the user's line fails just like
        // an extra one on another team's.
        foreach (var line in shown) Assert.Equal(line.teamAbbrev_Txt!.Value == abbreviation, line.userBackground_Img!.GameObject.ActiveSelf);

        // Both scrolls go far beyond the list's length, so the position must be held between 0 and
        // popupScrollLimit.
        window.ScrollPopup(10_000f);
        Assert.Equal(window.popupScrollLimit, window.popupListScrollContents_Trans!.AnchoredPosition.Y);
        window.ScrollPopup(-20_000f);
        Assert.Equal(0f, window.popupListScrollContents_Trans.AnchoredPosition.Y);

        var manager = FranchiseManager.self!;
        manager.ReturnToPreviousMenu();
        // The steps give the list time to fade out before it counts as hidden; the window and its
        // selected block must outlast this first Back.
        session.Step(15);
        Assert.False(window.IsPopupListVisible());
        Assert.True(window.IsVisible());
        Assert.Equal(1, window.selectedBlockIndex);
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_LeagueLeaders());
        Assert.True(manager.franchiseTabsManager!.IsStatsTabVisible());
    }

    [Fact]
    public void The_pad_opens_a_blocks_list_with_its_guide_and_Back_fades_it_out_to_the_blocks_guide()
    {
        var window = Open();
        UsePad();
        var bar = Korvel.Menus.BottomBarManager.Current!;
        script.SetLeftStick(0, new Vector2(1f, 0f));
        session.Step(2);
        script.SetLeftStick(0, Vector2.Zero);
        session.Step(20);
        Assert.Equal(1, window.selectedBlockIndex);
        Press(GamepadButton.Action1);
        Assert.True(window.IsPopupListVisible());
        Assert.Equal("TOTAL PASS YARDS (YRD)", window.popupWindowTitle!.Value);
        // The fade in has to finish before the alpha is exactly 1.
        session.Step(20);
        Assert.Equal(1f, window.popupWindow_CG!.Alpha);
        Assert.Equal(LeagueLeadersWindow.PopupGuide, bar.ShownGuide());

        // Press runs only three frames, so the alpha is caught between its ends. Raycasts must
        // already be off by then, so the fading list does not block the pointer.
        Press(GamepadButton.Action2);
        Assert.InRange(window.popupWindow_CG.Alpha, 0.01f, 0.99f);
        Assert.False(window.popupWindow_CG.BlocksRaycasts);
        session.Step(20);
        Assert.Equal(LeagueLeadersWindow.BlocksGuide, bar.ShownGuide());
        Assert.False(window.IsPopupListVisible());
        Assert.True(window.IsVisible());
        Assert.Equal(1, window.selectedBlockIndex);
    }

    [Fact]
    public void A_line_naming_a_team_or_player_the_league_lacks_stays_hidden_with_a_warning()
    {
        var window = Open();
        using var log = new LogCapture();
        var line = window.leagueLeaderPopupLines[0];
        // Switched off first, so the checks show that a failed SetValues does not turn the line
        // on. The second call uses a real team, which gets it past the team check to the player
        // lookup.
        line.SetActive(false);
        line.SetValues(1, "NO_SUCH_TEAM", 0, "10");
        Assert.False(line.IsActive);
        string user = FranchiseManager.self!.franchiseData.UserTeamID!;
        line.SetValues(1, user, 9999, "10");
        Assert.False(line.IsActive);
        Assert.Contains("LeagueLeaderPopupLine.SetValues: teamData is null for teamID: NO_SUCH_TEAM", log.Messages);
        Assert.Contains("LeagueLeaderPopupLine.SetValues: player is null for playerIndex: 9999", log.Messages);
    }

    [Fact]
    public void With_no_game_played_every_block_row_is_blank_and_every_list_empty()
    {
        var window = Open();
        var f = FranchiseManager.self!.franchiseData;
        // The statistics are replaced after the window has opened, so ShowWindow is called again
        // to make it read the empty season.
        foreach (var team in f.teamsInFranchise!.Values) team!.CreateNewSeasonStatsForAllPlayers(2025);
        window.ShowWindow();
        for (int category = 0; category < 6; category++)
        {
            window.ShowCategory(category);
            // Hidden blocks are skipped, since a category need not use every block and only the
            // visible ones must be blank.
            foreach (var block in window.leagueLeaderBlocks.Where(b => b.IsVisible()))
                Assert.All(block.playerNames_Txt.Concat(block.values_Txt), text => Assert.Equal("", text!.Value));
            window.ShowPopupList(0);
            Assert.DoesNotContain(window.leagueLeaderPopupLines, l => l.IsActive);
            window.HidePopupList();
        }
    }

    [Fact]
    public void A_device_change_rebuilds_the_other_form_on_the_same_category()
    {
        var window = Open();
        window.ShowKickingCategory();
        // Block 4 is chosen to show what the swap drops: the new window keeps the category but
        // starts on block 0.
        window.SelectBlock(4);
        ControllerManagerTitle.self!.usingController = false;
        // The swap replaces the window with another instance, so the old reference is no use
        // afterwards and the new one is fetched from the manager.
        GUIPrefabManager.instance!.SwapPairedWindows();
        session.Step(2);
        var swapped = GUIPrefabManager.instance.GetInstance_LeagueLeaders()!;
        Assert.NotSame(window, swapped);
        Assert.True(swapped.IsVisible());
        Assert.Equal((LeaderStat.Kicking, 0), (swapped.selectedCategoryIndex, swapped.selectedBlockIndex));
        Assert.Equal("KICKING LEADERS", swapped.categoryTitle_Txt!.Value);
    }
}
