using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Teams;

namespace Korvel.Plays;

/// <summary>
/// Draws one formation without assignments: eleven numbered icons coloured by fatigue when a line-up is given,
/// plus the sub-formation index, its name, the personnel and the number of plays.
/// </summary>
public sealed class FormationGraphicManager : Behaviour
{
    private const int FullyRested = 100;

    public readonly List<PlaybookFormationIcon> playbookFormationIcons = Enumerable.Range(0, FormationPositions.SlotCount).Select(_ => new PlaybookFormationIcon()).ToList();

    public string subformationIndex_Txt { get; private set; } = string.Empty;
    public string subformationName_Txt { get; private set; } = string.Empty;
    public string personnel_Txt { get; private set; } = string.Empty;
    public string numberOfPlays_Txt { get; private set; } = string.Empty;

    /// <summary>
    /// Places and labels the icons. <paramref name="lineup"/> is the team's line-up for the formation in slot order
    /// (its depth chart's roster indices resolved to players); without one the icons show the slot names, rested.
    /// A slot the line-up leaves empty shows its slot name, rested.
    /// </summary>
    public void SetPlayersInForm(FormationPositions formation, IReadOnlyList<PlayerData?>? lineup)
    {
        var type = formation.GetFormationType();
        for (int slot = 0; slot < playbookFormationIcons.Count; slot++)
        {
            var icon = playbookFormationIcons[slot];
            icon.SetLocalPosition(DiagramPlacement.InFormationPreview(type, slot, formation.GetXLocation(slot), formation.GetZLocation(slot)));
            var player = lineup is not null && slot < lineup.Count ? lineup[slot] : null;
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

    public void SetSubFormationIndexText(string text) => subformationIndex_Txt = text;
    public void SetSubFormationNameText(string text) => subformationName_Txt = text;
    public void SetPersonnelText(string text) => personnel_Txt = text;
    public void SetNumberOfPlaysText(string text) => numberOfPlays_Txt = text;
}
