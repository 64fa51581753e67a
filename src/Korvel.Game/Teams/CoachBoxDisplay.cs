using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Widgets;
using Korvel.UI;

namespace Korvel.Teams;

/// <summary>The card of one coaching post: who holds it (or that it is vacant), his age and experience and his grade for a chosen post.</summary>
public sealed class CoachBoxDisplay : Behaviour
{
    public Button? selector_Btn;
    public Image? topBanner_Img, portrait_Img;
    public Text? position_Txt, coachName_Txt, coachInformation_Txt, ratingTitle_Txt, ratingValue_Txt;
    public int coachIndex;

    /// <summary>The user's team in the running franchise (its banner colour); the franchise installs it.</summary>
    public static Func<TeamData?>? UserTeam { get; set; }

    internal static void ResetStatics()
    {
        UserTeam = null;
        SwapCoachAssignments = null;
    }

    /// <summary>Swaps this card's post with the post being edited; the coaching-staff window installs it.</summary>
    public static Action<int>? SwapCoachAssignments { get; set; }

    public void SetCoachData(CoachData? coach, int coachPositionIndex, int positionIndexToBeFilled)
    {
        coachIndex = coachPositionIndex;
        CardParts.SetText(position_Txt, CardParts.RoleTitle((CoachPositions)coachPositionIndex));
        CardParts.SetText(ratingTitle_Txt, "RATING AS\n" + CardParts.RoleTitle((CoachPositions)positionIndexToBeFilled));
        if (coach is null)
        {
            CardParts.SetText(coachName_Txt, "NO COACH\nASSIGNED");
            CardParts.SetText(coachInformation_Txt, "AGE: -  /  EXP:  -");
            CardParts.SetText(ratingValue_Txt, "-");
            if (portrait_Img is not null) portrait_Img.Enabled = false;
        }
        else
        {
            CardParts.SetText(coachName_Txt, coach.FirstName + "\n" + coach.LastName);
            CardParts.SetText(coachInformation_Txt, "AGE: " + coach.Age + "  |  EXP: " + coach.Experience + " YRS");
            CardParts.SetText(ratingValue_Txt, CardParts.Grade(CoachData.GetOverall(coach, (CoachPositions)positionIndexToBeFilled)));
            CardParts.SetSprite(portrait_Img, PortraitImages.LoadCoachPortrait(coach.Skin, coach.Portrait));
            if (portrait_Img is not null) portrait_Img.Enabled = true;
        }
        if (topBanner_Img is not null && UserTeam?.Invoke() is { } team) topBanner_Img.Color = team.GetPrimaryColor();
    }

    public void ReassignCoach() => SwapCoachAssignments?.Invoke(coachIndex);

    public void Select()
    {
        if (selector_Btn is not null) EventSystem.Current?.SetSelectedGameObject(selector_Btn.GameObject);
    }
}
