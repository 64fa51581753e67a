using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Draft;

/// <summary>The look of a prospect or pick card: portrait, a banner (draftee, or the team's colour, abbreviation and number), the name on two lines, a line of details, the overall and the pick's owners.</summary>
public static class DrafteeCardTemplate
{
    public static PlayerDisplay_Draftee Build(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var card = HubLayout.Box(parent, name, x, y, width, height);
        KorvelWidgets.FramedPanel(card, "Frame");
        var display = card.Add<PlayerDisplay_Draftee>();
        display.mainWindow_GO = card.GameObject;

        float portrait = height - 40f;
        display.playerPortrait_Img = KorvelWidgets.PortraitFrame(card, portrait, TextAnchor.MiddleLeft, new Vector2(14f, 0f));
        float left = portrait + 30f, textWidth = width - left - 132f;

        var draftee = HubLayout.Box(card, "Draftee Banner", left, 12f, 140f, 28f);
        draftee.AddImage(green, 4f).RaycastTarget = false;
        HubLayout.Text(draftee, "Label", "DRAFT", 0f, 0f, 140f, 28f, 20f, darkBlue, TextAnchor.MiddleCenter);
        display.drafteeBanner_GO = draftee.GameObject;

        var team = HubLayout.Box(card, "Team Banner", left, 12f, 140f, 28f);
        display.teamBanner_Img = team.AddImage(Color.White, 4f);
        display.teamBanner_Img.RaycastTarget = false;
        display.teamAbbrev_Txt = HubLayout.Text(team, "Abbreviation", "", 8f, 0f, 80f, 28f, 20f, Color.White, TextAnchor.MiddleLeft);
        display.playerNumber_Txt = HubLayout.Text(team, "Number", "", 80f, 0f, 52f, 28f, 20f, Color.White, TextAnchor.MiddleRight);
        display.teamBanner_GO = team.GameObject;
        team.GameObject.SetActive(false);

        display.playerName_Txt = HubLayout.Text(card, "Name", "", left, 44f, textWidth, 64f, 26f, Color.White, TextAnchor.UpperLeft);
        display.playerInfo_Txt = HubLayout.Text(card, "Info", "", left, 110f, textWidth, 26f, 18f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        display.draftPickHistory_Txt = HubLayout.Text(card, "History", "", left, height - 34f, width - left - 12f, 24f, 16f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        display.overallTitle_Txt = HubLayout.Text(card, "Overall Title", "", width - 126f, 22f, 114f, 44f, 16f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        display.overallValue_Txt = HubLayout.Text(card, "Overall", "", width - 126f, 66f, 114f, 56f, 48f, green, TextAnchor.MiddleCenter);
        return display;
    }
}
