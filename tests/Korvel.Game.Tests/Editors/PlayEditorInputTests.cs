/*
 * Drives the play editor with scripted keys and checks where the highlight lands, which ring shows
 * and how the confirm question behaves while it fades. Each class holds a PlayEditorRig opened on
 * the scene it needs: create, edit, or the editor's start, from which plays are saved to fill the
 * tiles. Tap lets fades finish before the next check, while Press followed by a short Step leaves
 * the test in the middle of a fade. xUnit builds a new instance for each case, so each starts from
 * a fresh rig and disposes it afterwards.
 */
using Korvel.Editors;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;

namespace Korvel.Tests.Editors;

/// <summary>The play editor's create window worked by the arrows alone.</summary>
public sealed class PlayEditorInputTests : IDisposable
{
    private readonly PlayEditorRig rig = new(PlayEditorScene.CreateName, settleSteps: 8);
    private PlayEditor window => rig.Window;

    public void Dispose() => rig.Dispose();

    private void Tap(KeyCode key) => rig.Tap(key);

    private static GameObject? Focus => PlayEditorRig.Focus;

    [Fact]
    public void The_arrows_walk_the_four_rows_both_ways_and_step_the_row_they_are_on()
    {
        Assert.True(PlaybookEditor.Visible(window.create_CG));
        var rows = window.createRows;
        Assert.Same(rows[0]!.GameObject, Focus);
        Tap(KeyCode.RightArrow);
        Assert.StartsWith("OFFENSE QB RUN", window.playType_Txt!.Value);
        for (int i = 0; i < 3; i++) Tap(KeyCode.DownArrow);
        // The create button is the fourth and last stop, three presses below the play type.
        Assert.Same(window.createPlay_Btn!.GameObject, Focus);
        // Only the row with the focus wears its marker.
        Assert.All(rows.Take(3), r => Assert.NotEqual(KorvelFocusColor(), r!.TargetGraphic!.Tint));
        for (int i = 0; i < 3; i++) Tap(KeyCode.UpArrow);
        Assert.Same(rows[0]!.GameObject, Focus);
        Tap(KeyCode.DownArrow);
        // The text is saved before the step, so the test needs no particular formation name and
        // only requires that the arrow changed it.
        string before = window.baseFormation_Txt!.Value;
        Tap(KeyCode.RightArrow);
        Assert.NotEqual(before, window.baseFormation_Txt.Value);
        Assert.Equal(KorvelFocusColor(), rows[1]!.TargetGraphic!.Tint);
    }

    private static Color KorvelFocusColor() => Korvel.UI.Theme.KorvelWidgets.FocusColors.SelectedColor;
}

/// <summary>The play editor's edit window worked by the arrows and Escape: the highlight and the ring it shows.</summary>
public sealed class PlayEditorEditRowTests : IDisposable
{
    private readonly PlayEditorRig rig = new(PlayEditorScene.EditName, settleSteps: 14);   // a new pass play: no handoff row
    private PlayEditor window => rig.Window;

    public void Dispose() => rig.Dispose();

    private void Tap(KeyCode key) => rig.Tap(key);

    private static GameObject? Focus => PlayEditorRig.Focus;

    /// <summary>
    /// A missing ring counts as not shown, the same as an inactive one.
    /// </summary>
    private bool Ringed(Image? ring) => ring is not null && ring.GameObject.ActiveSelf;

    /// <summary>
    /// Each case counts presses down from the name row. Three reach the player row and five the
    /// assignment row, so one more row lies between them. The ring follows the highlighted row:
    /// receiver marks the primary receiver, player and assignment mark the edited player, and the
    /// name, drop-back and save rows show none.
    /// </summary>
    [Theory]
    [InlineData(0, PlayEditor.NameRow, null)]
    [InlineData(1, PlayEditor.DropbackRow, null)]
    [InlineData(2, PlayEditor.ReceiverRow, EditorMark.PrimaryReceiver)]
    [InlineData(3, PlayEditor.PlayerRow, EditorMark.EditingPlayer)]
    [InlineData(5, PlayEditor.AssignmentRow, EditorMark.EditingPlayer)]
    [InlineData(6, PlayEditor.SaveRow, null)]
    public void The_window_opens_on_the_name_and_a_back_out_of_the_question_returns_to_the_row(int downs, int row, EditorMark? ring)
    {
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
        Assert.Same(window.editRows[PlayEditor.NameRow]!.GameObject, Focus);
        for (int i = 0; i < downs; i++) Tap(KeyCode.DownArrow);
        Assert.Same(window.editRows[row]!.GameObject, Focus);
        Assert.Equal(ring == EditorMark.EditingPlayer, Ringed(window.editingPlayerIndicator));
        Assert.Equal(ring == EditorMark.PrimaryReceiver, Ringed(window.primaryReceiverIndicator));
        Assert.False(Ringed(window.handoffTargetIndicator));

        // The first Escape opens the question and the second answers NO. Focus must then return to
        // the row it left, not to the name row.
        Tap(KeyCode.Escape);
        Assert.True(PlaybookEditor.Visible(window.confirm_CG));
        Tap(KeyCode.Escape);
        Assert.False(PlaybookEditor.Visible(window.confirm_CG));
        Assert.Same(window.editRows[row]!.GameObject, Focus);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]   // NO: back to the row
    [InlineData(KeyCode.Return)]   // YES: the edit dropped, the create window back
    public void The_question_shows_at_once_and_fades_out_still_counting_as_shown(KeyCode answer)
    {
        Tap(KeyCode.Escape);
        var question = window.confirm_CG!;
        // There is no fade-in: the question is fully opaque as soon as the tap ends.
        Assert.Equal(1f, question.Alpha);
        // Press is used because Tap would run 14 more steps and the fade would be over before it
        // could be seen.
        rig.Press(answer);
        Assert.False(question.BlocksRaycasts);            // the pointer goes through at once
        rig.Step(4);                                      // about 0.08 s in
        Assert.InRange(question.Alpha, 0.05f, 0.95f);
        // Visible stays true for a half-faded window although it no longer blocks the pointer, so
        // callers cannot take it to mean that the window still accepts input.
        Assert.True(PlaybookEditor.Visible(question));
        rig.Step(8);                                      // past 0.15 s
        Assert.Equal(0f, question.Alpha);
    }

    [Fact]
    public void Back_while_the_leave_question_fades_steps_back_from_the_window_shown_after_it()
    {
        Tap(KeyCode.Escape);
        rig.Press(KeyCode.Return);                        // YES: the create window back, the question fading out
        // This Escape arrives while the question is still fading. It must act on the create window
        // now in front and step back to the choice window, rather than be taken as an answer to
        // the old question.
        rig.Press(KeyCode.Escape);
        rig.Step(14);
        Assert.False(PlaybookEditor.Visible(window.create_CG));
        Assert.True(PlaybookEditor.Visible(window.choice_CG));
    }

    [Theory]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.UpArrow)]
    [InlineData(KeyCode.RightArrow)]                      // would step the drop-back
    public void An_arrow_while_the_question_fades_out_moves_nothing(KeyCode arrow)
    {
        // The drop-back row suits all three keys: it has neighbours above and below, and a value
        // that Right would change.
        Tap(KeyCode.DownArrow);
        string dropback = window.qbDropback_Txt!.Value;
        Tap(KeyCode.Escape);
        rig.Press(KeyCode.Escape);                        // NO: the question fading out
        rig.Step(1);
        // Confirms that the fade is still running. Without this the arrow might arrive too late to
        // test anything.
        Assert.True(PlaybookEditor.Visible(window.confirm_CG));
        rig.Press(arrow);
        // Waiting out the fade before checking also catches an arrow that was held back and
        // applied late.
        rig.Step(14);
        Assert.Same(window.editRows[PlayEditor.DropbackRow]!.GameObject, Focus);
        Assert.Equal(dropback, window.qbDropback_Txt.Value);
        Tap(KeyCode.DownArrow);                           // gone, the arrows move again
        Assert.NotSame(window.editRows[PlayEditor.DropbackRow]!.GameObject, Focus);
    }

    [Fact]
    public void A_stepper_touched_on_another_row_takes_the_highlight_there()
    {
        Assert.Same(window.editRows[PlayEditor.NameRow]!.GameObject, Focus);
        // The stepper is called directly, as a pointer would, while the focus is still on the name
        // row. The highlight has to follow it to the assignment row and bring the player ring
        // along.
        window.SelectNextAssignment();
        rig.Step(2);
        Assert.Same(window.editRows[PlayEditor.AssignmentRow]!.GameObject, Focus);
        Assert.True(Ringed(window.editingPlayerIndicator));
    }
}

/// <summary>The play editor's saved plays worked by the arrows and Escape.</summary>
public sealed class PlayEditorTileTests : IDisposable
{
    private readonly PlayEditorRig rig = new(PlayEditorScene.Name, settleSteps: 14);
    private PlayEditor window => rig.Window;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_arrow_while_the_delete_question_fades_out_keeps_the_tile()
    {
        // Two plays are needed so that Right has a second tile to move to. With only one, the
        // focus would stay put whether or not the arrow was ignored.
        for (int i = 0; i < 2; i++)
        {
            window.SelectFromButton_CreateNewPlay();
            window.SelectNextCreatePlayType();
            window.SelectNextCreatePlayType();             // a pass play
            window.FinishCreateNewPlay();
            window.SaveEditedPlay();
        }
        rig.Step(14);
        window.ShowActionWindow(0);
        window.ActionWindow_SelectDelete();
        rig.Step(14);
        rig.Press(KeyCode.Escape);                         // NO: the question fading out over the tiles
        rig.Step(1);
        Assert.True(PlaybookEditor.Visible(window.confirm_CG));
        var first = window.playTiles[0]!.GetMainButton().GameObject;
        // Focus is already back on the tile during the fade, which is why a stray arrow could move
        // it.
        Assert.Same(first, PlayEditorRig.Focus);
        rig.Press(KeyCode.RightArrow);
        rig.Step(14);
        Assert.Same(first, PlayEditorRig.Focus);
        // The same key works once the question has gone, showing that the earlier press was
        // ignored because of the fade and not for lack of a target.
        rig.Tap(KeyCode.RightArrow);
        Assert.Same(window.playTiles[1]!.GetMainButton().GameObject, PlayEditorRig.Focus);
    }
}

/// <summary>Seven saved pass plays paged by the arrows: two pages, the second with one tile.</summary>
public sealed class PlayEditorTilePagingTests : IDisposable
{
    private readonly PlayEditorRig rig = new(PlayEditorScene.Name, settleSteps: 14);
    private PlayEditor window => rig.Window;

    public PlayEditorTilePagingTests()
    {
        // Seven plays are one more than a page of six tiles, three across and two down, so the
        // second page holds a single tile.
        for (int i = 0; i < 7; i++)
        {
            window.SelectFromButton_CreateNewPlay();
            window.SelectNextCreatePlayType();
            window.SelectNextCreatePlayType();
            window.FinishCreateNewPlay();
            rig.Step(14);
            window.SaveEditedPlay();
            rig.Step(14);
        }
    }

    public void Dispose() => rig.Dispose();

    private GameObject Tile(int i) => window.playTiles[i]!.GetMainButton().GameObject;

    /// <summary>
    /// Each case starts on tile 0 of page 1. Right, Down, Down goes from tile 0 to 1, then 4, then
    /// to page 2, where tile 1 is hidden and tile 0 takes the focus. Down, Down, Up goes to tile 3,
    /// to page 2, and back to tile 3 in the bottom row of page 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.DownArrow }, 1, 3)]
    [InlineData(new[] { KeyCode.UpArrow }, 1, 0)]                                        // top row of page 1
    [InlineData(new[] { KeyCode.LeftArrow }, 1, 0)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow }, 1, 2)] // right column keeps the page
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow }, 2, 0)]                  // bottom row turns the page
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.DownArrow }, 2, 0)] // the column's tile hidden: tile 0
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow }, 2, 0)] // last page: down does nothing
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.UpArrow }, 1, 3)]  // up from page 2's top row
    public void The_arrows_move_among_the_tiles_and_turn_the_page_from_the_rows_edge(KeyCode[] keys, int page, int tile)
    {
        Assert.Same(Tile(0), PlayEditorRig.Focus);
        foreach (var key in keys) rig.Tap(key);
        Assert.Equal(page, window.Session!.Pages.Page);
        // The window's own index and the real focus are checked separately, since Return and the
        // action window would go wrong if they drifted apart.
        Assert.Equal(tile, window.selectedTile);
        Assert.Same(Tile(tile), PlayEditorRig.Focus);
        Assert.Equal("PAGE  " + page + "/2", window.page_Txt!.Value);
    }

    [Fact]
    public void The_action_window_names_the_tiles_play_and_its_formation()
    {
        // Return on the focused tile 0 opens the action window for that tile's play.
        rig.Tap(KeyCode.Return);
        Assert.True(PlaybookEditor.Visible(window.action_CG));
        var formation = window.playTiles[0]!.GetPlay()!.GetFormation()!;
        Assert.Equal(formation.GetBaseFormationString() + " - " + formation.GetSubFormationString(), window.actionFormation_Txt!.Value);
        Assert.Equal(window.playTiles[0]!.GetPlay()!.GetPlayName(), window.actionName_Txt!.Value);
    }
}
