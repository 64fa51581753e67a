/*
 * Copies a coach's portrait, name, role and grade into the card in one call and then turns it on.
 * It keeps no record of the coach, so a change in his data appears only after SetCoachData is
 * called again.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A coach card with portrait, two-line name, role and overall grade at his role.</summary>
public sealed class PlayerDisplay_CoachRating : Behaviour
{
    public GameObject? mainWindow;
    public Image? coachPortrait_Img;
    public Text? coachName_Txt, coachPosition_Txt, overall_Txt;

    public void SetCoachData(CoachData coach)
    {
        CardParts.SetSprite(coachPortrait_Img, PortraitImages.LoadCoachPortrait(coach.Skin, coach.Portrait));
        CardParts.SetText(coachName_Txt, coach.FirstName + "\n" + coach.LastName);
        CardParts.SetText(coachPosition_Txt, CardParts.RoleTitle(coach.CoachPosition));
        CardParts.SetText(overall_Txt, CardParts.Grade(coach.GetOverall()));
        mainWindow?.SetActive(true);
    }
}
