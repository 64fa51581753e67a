/*
 * Writes a coach's portrait, identity and career totals to the card in a single pass, then
 * activates it.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A retiring coach: portrait, name, role, career record, playoff appearances and championships.</summary>
public sealed class PlayerDisplay_RetiredCoach : Behaviour
{
    public GameObject? mainWindow;
    public Image? coachPortrait_Img;
    public Text? coachName_Txt, coachPosition_Txt, record_Txt, playoffAppearances_Txt, championships_Txt;

    public void SetData(CoachData coach)
    {
        CardParts.SetSprite(coachPortrait_Img, PortraitImages.LoadCoachPortrait(coach.Skin, coach.Portrait));
        CardParts.SetText(coachName_Txt, coach.FirstName + "\n" + coach.LastName);
        CardParts.SetText(coachPosition_Txt, CardParts.RoleTitle(coach.CoachPosition));
        // Wins come first, so 120 wins and 80 losses read "120-80".
        CardParts.SetText(record_Txt, coach.CareerWins + "-" + coach.CareerLosses);
        CardParts.SetText(playoffAppearances_Txt, coach.PlayoffAppearances.ToString());
        CardParts.SetText(championships_Txt, coach.Championships.ToString());
        // Activated last, so a card that was hidden appears with its texts already replaced.
        mainWindow?.SetActive(true);
    }
}
