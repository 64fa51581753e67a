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
    /// <summary>A card of any height from about 80 units: every part is sized from the card's height.</summary>
    public static PlayerDisplay_Draftee Build(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var card = HubLayout.Box(parent, name, x, y, width, height);
        KorvelWidgets.FramedPanel(card, "Frame");
        var display = card.Add<PlayerDisplay_Draftee>();
        display.mainWindow_GO = card.GameObject;

        float portrait = height - 14f, left = portrait + 22f, right = 118f, textWidth = width - left - right - 8f;
        display.playerPortrait_Img = KorvelWidgets.PortraitFrame(card, portrait, TextAnchor.MiddleLeft, new Vector2(8f, 0f));

        float bannerHeight = MathF.Round(height * 0.24f), bannerFont = MathF.Round(height * 0.17f);
        var draftee = HubLayout.Box(card, "Draftee Banner", left, 6f, 110f, bannerHeight);
        draftee.AddImage(green, 4f).RaycastTarget = false;
        HubLayout.Text(draftee, "Label", "DRAFTEE", 0f, 0f, 110f, bannerHeight, bannerFont, darkBlue, TextAnchor.MiddleCenter);
        display.drafteeBanner_GO = draftee.GameObject;

        var team = HubLayout.Box(card, "Team Banner", left, 6f, 110f, bannerHeight);
        display.teamBanner_Img = team.AddImage(Color.White, 4f);
        display.teamBanner_Img.RaycastTarget = false;
        display.teamAbbrev_Txt = HubLayout.Text(team, "Abbreviation", "", 8f, 0f, 60f, bannerHeight, bannerFont, Color.White, TextAnchor.MiddleLeft);
        display.playerNumber_Txt = HubLayout.Text(team, "Number", "", 60f, 0f, 42f, bannerHeight, bannerFont, Color.White, TextAnchor.MiddleRight);
        display.teamBanner_GO = team.GameObject;
        team.GameObject.SetActive(false);

        float nameTop = 8f + bannerHeight, nameHeight = MathF.Round(height * 0.44f), infoHeight = height - nameTop - nameHeight - 4f;
        display.playerName_Txt = HubLayout.Text(card, "Name", "", left, nameTop, textWidth, nameHeight, MathF.Round(height * 0.2f), Color.White, TextAnchor.MiddleLeft);
        display.playerInfo_Txt = HubLayout.Text(card, "Info", "", left, nameTop + nameHeight, textWidth, infoHeight, MathF.Round(height * 0.16f), KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);

        float column = width - right;
        display.overallTitle_Txt = HubLayout.Text(card, "Overall Title", "", column, 4f, right - 8f, height * 0.34f, MathF.Round(height * 0.14f), KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        display.overallValue_Txt = HubLayout.Text(card, "Overall", "", column, height * 0.36f, right - 8f, height * 0.56f, MathF.Round(height * 0.44f), green, TextAnchor.MiddleCenter);
        // A pick has no overall: the owners it went through take that corner.
        display.draftPickHistory_Txt = HubLayout.Text(card, "History", "", width - 300f, 6f, 290f, bannerHeight, bannerFont, KorvelTheme.TextDim, TextAnchor.MiddleRight, Font.BodyMedium);
        return display;
    }
}
