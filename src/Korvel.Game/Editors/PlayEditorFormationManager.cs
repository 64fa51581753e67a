using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayModel;
using Korvel.PlayModel.Diagrams;

namespace Korvel.Editors;

/// <summary>
/// The edit window's formation icons over its play diagram: one per slot at the editor's spot for it, labelled
/// with the slot's starting position, so the player can tell whose route the arrows change.
/// </summary>
public sealed class PlayEditorFormationManager : Behaviour
{
    public PlaybookFormationIcon[] playbookFormationIcons = new PlaybookFormationIcon[FormationPositions.SlotCount];
    public List<RouteGraphic> routeGraphics = new();
    public RectTransform playEditorFormationDisplay_Trans = null!;

    /// <summary>Places and labels the icons and gives the route drawings the editor's sizes.</summary>
    public void SetPlayersInFormation(FormationPositions formation)
    {
        var type = formation.GetFormationType();
        for (int slot = 0; slot < playbookFormationIcons.Length; slot++)
        {
            var icon = playbookFormationIcons[slot];
            var spot = DiagramPlacement.InPlayEditor(type, slot, formation.GetXLocation(slot), formation.GetZLocation(slot));
            icon.trans.LocalPosition = new Vector3(spot, 0f);
            icon.SetPlayerNumber(formation.GetStartingPositionInFormation(slot) ?? string.Empty);
            icon.SetIconColor(RouteGraphic.blockRouteColor);
        }
        foreach (var graphic in routeGraphics) graphic.InitForPlayEditor();
    }

    public Vector3 GetPositionOfPlayer(int index) => playbookFormationIcons[index].GetLocalPosition();
}
