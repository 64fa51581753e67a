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
        var hit = card.Panel("Hit", Color.Clear);
        var button = card.Add<Button>();
        button.TargetGraphic = hit;
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(display.ReassignCoach);
        display.selector_Btn = button;

        var banner = card.Panel("Banner", brightBlue, 4f);
        banner.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 3f, -76f, 3f, 3f);
        display.topBanner_Img = banner;
        display.position_Txt = banner.RectTransform.Label("Post", "", 38f, Color.White, TextAnchor.MiddleCenter, Font.Display);

        var frame = card.Child("Portrait Frame").Place(TextAnchor.UpperCenter, new Vector2(190f, 190f), new Vector2(0f, -100f));
        frame.AddImage(mediumBlue, 95f).RaycastTarget = false;
        display.portrait_Img = frame.Child("Portrait").Fill(6f, 6f, 6f, 6f).AddImage(Color.White, 90f);

        display.coachName_Txt = card.Label("Name", "", 40f, Color.White, TextAnchor.UpperCenter, Font.Display);
        display.coachName_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -410f, 12f, 306f);
        display.coachInformation_Txt = card.Label("Info", "", 24f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        display.coachInformation_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -452f, 12f, 418f);

        var rating = card.Child("Rating").Anchors(Vector2.Zero, new Vector2(1f, 0f), 24f, 20f, 24f, -120f);
        rating.AddImage(new Color(0f, 0f, 0f, 0.35f), 8f).RaycastTarget = false;
        display.ratingTitle_Txt = rating.Label("Title", "", 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.Display);
        display.ratingTitle_Txt.RectTransform.Fill(18f);
        display.ratingValue_Txt = rating.Label("Grade", "", 64f, green, TextAnchor.MiddleRight, Font.Display);
        display.ratingValue_Txt.RectTransform.Fill(0f, 0f, 18f, 0f);
        return display;
    }
}
