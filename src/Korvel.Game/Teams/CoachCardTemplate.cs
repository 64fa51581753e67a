/*
 * Builds the widgets of one coach card and hands them to a CoachBoxDisplay, which fills them
 * later. The texts start empty, so the card shows no coach until SetCoachData is called on the
 * returned display.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Teams;

/// <summary>The coach card's layout: a banner in the user team's colour, the post, portrait, name, age and experience, and the grade.</summary>
public static class CoachCardTemplate
{
    public static CoachBoxDisplay Build(RectTransform parent, string name)
    {
        var card = KorvelWidgets.FramedPanel(parent, name).RectTransform;
        var display = card.Add<CoachBoxDisplay>();
        var button = card.Add<Button>();
        KorvelWidgets.FocusPlate(card, button, 8f).RaycastTarget = true;
        // A click runs ReassignCoach, which passes on the display's coachIndex. That index is set
        // by SetCoachData and is 0 before then.
        button.OnClick.AddListener(display.ReassignCoach);
        // CoachBoxDisplay.Select focuses this button and does nothing while the field is null.
        display.selector_Btn = button;

        var banner = KorvelWidgets.Accent(card, "Banner", 73f);
        // Kept so that SetCoachData can recolour the banner; without a user team it keeps the
        // colour it is built with.
        display.topBanner_Img = banner;
        display.position_Txt = KorvelWidgets.Title(banner.RectTransform, "Post", "", 38f, align: TextAnchor.MiddleCenter);

        display.portrait_Img = KorvelWidgets.PortraitFrame(card, 190f, TextAnchor.UpperCenter, new Vector2(0f, -100f));

        display.coachName_Txt = KorvelWidgets.Title(card, "Name", "", 40f, align: TextAnchor.UpperCenter);
        display.coachName_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -410f, 12f, 306f);
        display.coachInformation_Txt = KorvelWidgets.Body(card, "Info", "", 24f, KorvelTheme.TextDim, TextAnchor.UpperCenter);
        display.coachInformation_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -452f, 12f, 418f);

        var rating = card.Child("Rating").Anchors(Vector2.Zero, new Vector2(1f, 0f), 24f, 20f, 24f, -120f);
        KorvelWidgets.Band(rating, "Band", cornerRadius: 8f);
        display.ratingTitle_Txt = KorvelWidgets.Caption(rating, "Title", "", 24f);
        display.ratingTitle_Txt.RectTransform.Fill(18f);
        display.ratingValue_Txt = KorvelWidgets.Title(rating, "Grade", "", 64f, green, TextAnchor.MiddleRight);
        display.ratingValue_Txt.RectTransform.Fill(0f, 0f, 18f, 0f);
        return display;
    }
}
