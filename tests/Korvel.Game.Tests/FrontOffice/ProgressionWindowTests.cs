/*
 * Covers the progression window, which compares the user's roster with last year's attributes, and
 * the text and colour of its cells. Open loads the scene and steps the session, after which tests
 * filter by position index, move through rows and read the line objects. The lines outnumber or
 * equal the listed players, so playersInList marks how many are in use. Later tests rebuild the
 * window for touch and drive it with sticks, where frame counts matter because row moves have a
 * pause between them.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.FrontOffice.Progression;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class ProgressionWindowTests
{
    /// <summary>
    /// The grade belongs to the present value and the bracket holds now minus before: 87 - 84 gives
    /// +3, 71 - 73 gives -2. With no change the bracket is dropped and the colour is white.
    /// </summary>
    [Theory]
    [InlineData(87, 84, "B+ (+3)", 1)]
    [InlineData(71, 73, "C (-2)", -1)]
    [InlineData(71, 71, "C", 0)]
    public void A_cell_shows_the_grade_with_its_change_coloured_by_direction(int now, int before, string text, int direction)
    {
        Assert.Equal(text, PlayerProgressionLine.GetAttributeText(now, before));
        Assert.Equal(direction switch { > 0 => KorvelFootballColors.green, < 0 => KorvelFootballColors.red, _ => Color.White }, PlayerProgressionLine.ChangeColor(now - before));
    }

    /// <summary>
    /// The caller passes in the session because it also owns its disposal and, in the pad test,
    /// installs the scripted input before this runs.
    /// </summary>
    private static PlayerProgressionWindow Open(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayerProgressionScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayerProgressions()!;
        Assert.True(window.IsVisible());
        return window;
    }

    /// <summary>
    /// The comparison goes by roster slot and not by person, so a newcomer is measured against the
    /// player whose place he took.
    /// </summary>
    [Fact]
    public void Each_veteran_is_compared_with_whoever_held_his_slot_last_year()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = PlayerProgressionScene.Season!.Franchise;
        var user = f.FindTeamData(f.UserTeamID)!;
        var old = f.GetPreviousYearAttributes()!;
        var position = Position.WR;
        // Picks slots that would be listed before any edit: a veteran receiver now and somebody in
        // the same slot last year. Three are needed, one for each case below, and a player missing
        // from the list can then be put down to the edit.
        var slots = Enumerable.Range(0, user.MainRoster!.GetNumberOfPlayers())
            .Where(s => user.MainRoster.GetPlayer(s) is { YearsPro: > 0 } p && p.PlayerPosition == position && old.MainRoster!.GetPlayer(s) is not null).ToList();
        Assert.True(slots.Count >= 3);

        // A rookie in one slot, an empty slot last year in another, and a newcomer replacing a released player in a third.
        user.MainRoster.GetPlayer(slots[0])!.YearsPro = 0;
        old.MainRoster!.SetPlayer(slots[1], null);
        var newcomer = new PlayerData(user.MainRoster.GetPlayer(slots[2])!) { FirstName = "New", LastName = "Comer", YearsPro = 3 };
        // Five points above last year's holder gives the cell a change to show, and the cap keeps
        // the speed within 99.
        newcomer.Speed = Math.Min(99, old.MainRoster.GetPlayer(slots[2])!.Speed + 5);
        user.MainRoster.SetPlayer(slots[2], newcomer);

        // Filtering comes after the roster edits, so that the lines are filled from the changed
        // data.
        window.FilterByIndex(TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(position));

        // Lines past playersInList are not part of the current list, so they are cut off before
        // checking who is shown.
        var shown = window.playerLines.Take(window.playersInList).Select(l => l.playerData).ToList();
        Assert.DoesNotContain(user.MainRoster.GetPlayer(slots[0]), shown);
        Assert.DoesNotContain(user.MainRoster.GetPlayer(slots[1]), shown);
        var line = window.playerLines.Single(l => ReferenceEquals(l.playerData, newcomer));
        // The attribute order starts at 0 but its cells start at column 1, hence the added one.
        // Without it the test would read the cell to the left of speed.
        int speedColumn = TeamData.GetAttributeOrder(position)!.IndexOf(1) + 1;   // attribute 1 is speed
        Assert.Equal(PlayerProgressionLine.GetAttributeText(newcomer.Speed, old.MainRoster.GetPlayer(slots[2])!.Speed), line.attributeList_Txt[speedColumn]!.Value);
        Assert.Equal("NEW COMER", line.playerName_Txt!.Value);
    }

    [Fact]
    public void Row_moves_stop_at_the_last_listed_player_and_positions_wrap_and_survive_the_device_swap()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        // Looks for a position with at least two players, since moving between rows needs them.
        // The guard ends the search after 17 moves, so a roster without one fails at the assertion
        // and does not loop forever.
        for (int guard = 0; guard < 17 && window.playersInList < 2; guard++) window.ShowNextPosition();
        Assert.True(window.playersInList >= 2);
        // Asks for three moves more than there are rows; the index must stay on the last listed
        // player and the name shown must be his.
        for (int i = 0; i < window.playersInList + 3; i++) window.SelectNextPlayer();
        Assert.Equal(window.playersInList - 1, window.selectedLineIndex);
        Assert.Equal(window.playerLines[window.playersInList - 1].playerData!.FullName.ToUpperInvariant(), window.playerName_Txt!.Value);

        window.FilterByIndex(0);
        // One step back from index 0 lands on the last position, which is P.
        window.ShowPrevPosition();
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS.Count - 1, window.activePositionIndex);
        Assert.Equal("P", window.currentPosition_Txt!.Value);

        // The pad is put down: the factory rebuilds the window in its touch form on the same position.
        Korvel.Input.ControllerManagerTitle.self!.usingController = false;
        GUIPrefabManager.instance!.SwapPairedWindows();
        var touch = GUIPrefabManager.instance.GetInstance_PlayerProgressions()!;
        // The swap yields a different window object, so the position read below has to have been
        // carried over and cannot simply be left from before.
        Assert.NotSame(window, touch);
        Assert.True(touch.IsVisible());
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS.Count - 1, touch.activePositionIndex);
        Assert.Equal("P", touch.currentPosition_Txt!.Value);
    }

    /// <summary>
    /// Holds one stick for the given frames, then centres it for fifteen. Thirty frames make half a
    /// second here, so fifteen are a quarter of one and outlast the row pause of a fifth; the next
    /// push is therefore taken at once.
    /// </summary>
    private static void Stick(HeadlessSession session, Korvel.Engine.Input.ScriptedInput script, bool right, float y, int frames = 1)
    {
        if (right) script.SetRightStick(0, new System.Numerics.Vector2(0f, y));
        else script.SetLeftStick(0, new System.Numerics.Vector2(0f, y));
        session.Step(frames);
        if (right) script.SetRightStick(0, System.Numerics.Vector2.Zero);
        else script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(15);
    }

    [Fact]
    public void The_left_stick_walks_the_rows_with_a_pause_scrolling_from_the_sixth_and_the_right_stick_scrolls_the_list()
    {
        using var session = new HeadlessSession();
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open(session);
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        // A list longer than the rows on show: every veteran made a receiver.
        var f = PlayerProgressionScene.Season!.Franchise;
        foreach (var p in f.FindTeamData(f.UserTeamID)!.MainRoster!.roster) if (p is not null) p.PlayerPosition = Position.WR;
        window.FilterByIndex(TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(Position.WR));
        session.Step();
        Assert.True(window.playersInList >= 20, window.playersInList + " rows");
        var content = window.playerListScrollContents!;

        // Held down: one row at once, then nothing until the fifth of a second is over.
        script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        session.Step(6);
        Assert.Equal(1, window.selectedLineIndex);
        // The stick has now been down for 20 frames. With a pause of about 12 the second row comes
        // within that time and a third would need about 24, so the index ends at 2.
        session.Step(14);
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(15);
        Assert.Equal(2, window.selectedLineIndex);
        Assert.Same(window.playerLines[2].selector_Btn!.GameObject, Korvel.Input.ControllerManagerTitle.self!.GetCurrentSelectedUIElement());
        // Three single pushes take the index from 2 to 5, the sixth row, and the content moves by
        // 83. One push back to row 4 puts it at 0 again.
        for (int i = 0; i < 3; i++) Stick(session, script, false, -1f);
        Assert.Equal(5, window.selectedLineIndex);
        Assert.Equal(83f, content.AnchoredPosition.Y);
        Stick(session, script, false, 1f);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        // The right stick held down for half a second moves the list 150 units on, and back up to its top.
        Stick(session, script, true, -1f, 30);
        Assert.Equal(150f, content.AnchoredPosition.Y, 1);
        // Scrolling with the right stick leaves the selection alone: it is still row 4, where the
        // left stick put it.
        Assert.Equal(4, window.selectedLineIndex);
        // Sixty frames upwards would cover 300 units at the speed just measured, but the list is
        // only 150 down, so it must stop at 0 and not run past its top.
        Stick(session, script, true, 1f, 60);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        // The bumper changes position at once, even in the stick's pause.
        script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        session.Step();
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.RightBumper);
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(Position.WR) + 1, window.activePositionIndex);
    }
}
