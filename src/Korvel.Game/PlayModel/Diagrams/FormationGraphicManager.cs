using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// Draws one formation without assignments: eleven numbered icons coloured by fatigue when a line-up is given,
/// plus the sub-formation index, its name, the personnel and the number of plays. Laid out by
/// <see cref="FormationGraphicTemplate"/>.
/// </summary>
public sealed class FormationGraphicManager : Behaviour
{
    private const int FullyRested = 100;

    public List<PlaybookFormationIcon> playbookFormationIcons = new();
    public Text subformationIndex_Txt = null!;
    public Text subformationName_Txt = null!;
    public Text personnel_Txt = null!;
    public Text numberOfPlays_Txt = null!;

    /// <summary>
    /// Places and labels the icons: with a team, its line-up's jersey numbers coloured by fatigue; without one the
    /// slot names, rested. A slot whose player cannot be found (no line-up, a stale roster index) shows its slot name, rested.
    /// </summary>
    public void SetPlayersInForm(FormationPositions formation, TeamData? teamData)
    {
        var lineup = teamData?.TeamDepthChart?.GetPlayersInFormation(formation);
        var type = formation.GetFormationType();
        for (int slot = 0; slot < playbookFormationIcons.Count; slot++)
        {
            var icon = playbookFormationIcons[slot];
            var spot = DiagramPlacement.InFormationPreview(type, slot, formation.GetXLocation(slot), formation.GetZLocation(slot));
            icon.trans.LocalPosition = new Vector3(spot, 0f);
            var player = lineup is not null && slot < lineup.Length ? teamData!.GetPlayer(lineup[slot]) : null;
            if (player is not null)
            {
                icon.SetPlayerNumber(player.Number.ToString(CultureInfo.InvariantCulture));
                icon.SetIconColor(PlaybookFatigueColor.Get(player.Fatigue));
            }
            else
            {
                icon.SetPlayerNumber(formation.GetStartingPositionInFormation(slot) ?? string.Empty);
                icon.SetIconColor(PlaybookFatigueColor.Get(FullyRested));
            }
        }
    }

    public void SetSubFormationIndexText(string text) => subformationIndex_Txt.Value = text;
    public void SetSubFormationNameText(string text) => subformationName_Txt.Value = text;
    public void SetPersonnelText(string text) => personnel_Txt.Value = text;
    public void SetNumberOfPlaysText(string text) => numberOfPlays_Txt.Value = text;
}
