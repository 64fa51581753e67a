/*
 * Checks that the edit window draws its formation icons from the play being edited. The rig opens
 * the create window, arrow keys pick a type and Return creates the play. Each slot's icon is then
 * compared with the play's formation, and the player ring with the icon of the chosen slot.
 */
using System.Numerics;
using Korvel.Editors;
using Korvel.Engine.Input;
using Korvel.PlayModel;
using Korvel.PlayModel.Diagrams;

namespace Korvel.Tests.Editors;

/// <summary>The edit window's formation icons, for a play made by the keys from the create window.</summary>
public sealed class PlayEditorFormationIconTests : IDisposable
{
    private readonly PlayEditorRig rig = new(PlayEditorScene.CreateName, settleSteps: 14);
    private PlayEditor window => rig.Window;

    public void Dispose() => rig.Dispose();

    private void Tap(KeyCode key) => rig.Tap(key);

    private bool OnPlayerRow() =>
        ReferenceEquals(PlayEditorRig.Focus, window.editRows[PlayEditor.PlayerRow]!.GameObject);

    /// <summary>
    /// Steps count from the first play type, so 2 lands on the normal pass and 5 on the defence,
    /// covering both sides of the ball.
    /// </summary>
    [Theory]
    [InlineData(2, FormationType.Offense)]   // a normal pass
    [InlineData(5, FormationType.Defense)]
    public void Each_icon_wears_its_slots_starting_position_at_the_editors_spot_and_the_player_ring_sits_on_it(int playTypeSteps, FormationType side)
    {
        for (int i = 0; i < playTypeSteps; i++) Tap(KeyCode.RightArrow);
        // Three presses go from the play type row to the create button, which Return then
        // activates.
        for (int i = 0; i < 3; i++) Tap(KeyCode.DownArrow);
        Tap(KeyCode.Return);
        Assert.True(PlaybookEditor.Visible(window.edit_CG));
        var formation = window.Session!.WorkPlay!.GetFormation()!;
        Assert.Equal(side, formation.GetFormationType());

        var icons = window.editFormation!.playbookFormationIcons;
        for (int slot = 0; slot < FormationPositions.SlotCount; slot++)
        {
            Assert.Equal(formation.GetStartingPositionInFormation(slot), icons[slot].playerNumber.Value);
            Assert.Equal(RouteGraphic.blockRouteColor, icons[slot].baseIcon.Color);
            // The expected spot comes from the same placement helper for either side, so this
            // checks that the window uses it, not the helper's arithmetic.
            var spot = DiagramPlacement.InPlayEditor(side, slot, formation.GetXLocation(slot), formation.GetZLocation(slot));
            Assert.Equal(new Vector3(spot, 0f), icons[slot].GetLocalPosition());
        }

        // Down to the player row (the rows a play type does not use are skipped).
        for (int i = 0; i < PlayEditor.PlayerRow && !OnPlayerRow(); i++) Tap(KeyCode.DownArrow);
        // The loop above gives up after PlayerRow presses, so this confirms that it stopped on the
        // row and did not merely run out.
        Assert.True(OnPlayerRow());
        int chosen = window.MarkedSlot(EditorMark.EditingPlayer);
        Assert.Equal(window.editFormation.GetPositionOfPlayer(chosen), window.editingPlayerIndicator!.RectTransform.LocalPosition);
    }
}
