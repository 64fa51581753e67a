/*
 * Builds the window for a season's retirees as one object tree and returns its root. Build adds
 * the RetiringPlayerManager component first, then fills its fields as each header text, button,
 * section and card is made, so the manager finds its parts through those references. PlayerCard
 * and CoachCard each make one card with its own display component, blank but for the fixed coach
 * labels; the real names, portraits and figures are not written here. Players and coaches get
 * separate sections laid over the same area, so the two are meant to be seen one at a time.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Staff;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Retirements;

/// <summary>The retirees window's layout: the team header, the two section buttons and a grid of cards in each section.</summary>
public static class RetiringPlayersTemplate
{
    /// <summary>
    /// Sizes both card arrays and the grid loop. The grid has four columns and the sections are 720
    /// high, so eight is the limit of this layout: a ninth card would start at y = 720, on the
    /// section's bottom edge.
    /// </summary>
    public const int Cards = 8;
    private const float CardWidth = 440f, CardHeight = 340f;

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Retiring Players Window");
        var group = root.Add<CanvasGroup>();
        // The window starts transparent and lets clicks through, so building it does not cover or
        // block the screen behind. The same group goes to the manager as mainWindow_CG.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<RetiringPlayerManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "RETIREMENTS");
        (window.gradientBackground_Img, window.logo_Img, window.teamCity_Txt) = (tint, logo, title);
        window.teamName_Txt = StaffLayout.Plain(root, "Team", "", 1300f, 60f, 572f, 80f, 48f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleRight);

        (window.retiringPlayers_Btn, _) = StaffLayout.Button(root, "Players", "PLAYERS", 48f, 186f, 400f, 64f);
        window.retiringPlayers_Btn.OnClick.AddListener(window.ShowRetiringPlayersSection);
        (window.retiringCoaches_Btn, _) = StaffLayout.Button(root, "Coaches", "COACHES", 468f, 186f, 400f, 64f);
        window.retiringCoaches_Btn.OnClick.AddListener(window.ShowRetiringCoachesSection);
        // Starts under the Players button, with the same x and width and two units below its
        // bottom edge (186 + 64 = 250).
        var indicator = HubLayout.Box(root, "Indicator", 48f, 252f, 400f, 6f);
        indicator.AddImage(green).RaycastTarget = false;
        window.activeIndicator_Trans = indicator;

        var players = HubLayout.Box(root, "Player Section", 48f, 280f, 1824f, 720f);
        var coaches = HubLayout.Box(root, "Coach Section", 48f, 280f, 1824f, 720f);
        // Players are at index 0 and coaches at 1, the same order as the buttons from left to
        // right.
        window.slidingMenus = [players.GameObject, coaches.GameObject];
        var playerCards = new PlayerDisplay_RetiredPlayer?[Cards];
        var coachCards = new PlayerDisplay_RetiredCoach?[Cards];
        for (int i = 0; i < Cards; i++)
        {
            // Integer remainder and division give column and row. Card 5 is column 1, row 1, so x
            // = 461 and y = 360. Four columns take 4 × 440 + 3 × 21 = 1823 of the section's 1824
            // units.
            float x = i % 4 * (CardWidth + 21f), y = i / 4 * (CardHeight + 20f);
            playerCards[i] = PlayerCard(players, i, x, y, out var button);
            // The first player card's button is kept as the default selection; coach cards have no
            // button to offer.
            if (i == 0) window.defaultPlayerSelection_Btn = button;
            coachCards[i] = CoachCard(coaches, i, x, y);
        }
        (window.retiringPlayerDisplayList, window.retiringCoachDisplayList) = (playerCards, coachCards);
        window.emptyPlayers_Txt = StaffLayout.Plain(players, "Empty", "NO PLAYERS RETIRED THIS SEASON", 0f, 300f, 1824f, 60f, 36f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.emptyCoaches_Txt = StaffLayout.Plain(coaches, "Empty", "NO COACHES RETIRED THIS SEASON", 0f, 300f, 1824f, 60f, 36f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);

        return root.GameObject;
    }

    private static PlayerDisplay_RetiredPlayer PlayerCard(RectTransform section, int index, float x, float y, out Button button)
    {
        var card = HubLayout.Box(section, "Player " + index, x, y, CardWidth, CardHeight);
        KorvelWidgets.FramedPanel(card, "Frame");
        var display = card.Add<PlayerDisplay_RetiredPlayer>();
        display.mainWindow = card.GameObject;
        button = card.Add<Button>();
        KorvelWidgets.FocusPlate(card, button, 8f);
        button.OnClick.AddListener(display.SelectPlayer);
        display.playerPortrait_Img = KorvelWidgets.PortraitFrame(card, 140f, TextAnchor.UpperLeft, new Vector2(16f, -16f));
        display.playerName_Txt = StaffLayout.Plain(card, "Name", "", 170f, 20f, 256f, 100f, 34f, Color.White, TextAnchor.UpperLeft);
        display.playerInfo_Txt = StaffLayout.Plain(card, "Info", "", 170f, 120f, 256f, 36f, 20f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        for (int s = 0; s < 3; s++)
        {
            var stat = HubLayout.Box(card, "Stat " + s, 16f + s * 138f, 190f, 130f, 130f);
            stat.AddImage(Color.Black.WithAlpha(0.3f), 8f).RaycastTarget = false;
            // These three arrays are written into, not assigned, so the display component must
            // already hold arrays of at least three entries when it is added.
            display.statDisplays_GO[s] = stat.GameObject;
            display.statTitles_Txt[s] = StaffLayout.Plain(stat, "Title", "", 0f, 10f, 130f, 30f, 20f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
            display.statValues_Txt[s] = StaffLayout.Plain(stat, "Value", "", 0f, 44f, 130f, 70f, 48f, green, TextAnchor.MiddleCenter);
        }
        return display;
    }

    /// <summary>
    /// Unlike a player card this one gets no button or focus plate, so it only displays. Its three
    /// stat titles are fixed here, while a player card leaves its titles blank to be filled in with
    /// the values.
    /// </summary>
    private static PlayerDisplay_RetiredCoach CoachCard(RectTransform section, int index, float x, float y)
    {
        var card = HubLayout.Box(section, "Coach " + index, x, y, CardWidth, CardHeight);
        KorvelWidgets.FramedPanel(card, "Frame");
        var display = card.Add<PlayerDisplay_RetiredCoach>();
        display.mainWindow = card.GameObject;
        display.coachPortrait_Img = KorvelWidgets.PortraitFrame(card, 140f, TextAnchor.UpperLeft, new Vector2(16f, -16f));
        display.coachName_Txt = StaffLayout.Plain(card, "Name", "", 170f, 20f, 256f, 100f, 34f, Color.White, TextAnchor.UpperLeft);
        display.coachPosition_Txt = StaffLayout.Plain(card, "Post", "", 170f, 120f, 256f, 36f, 20f, KorvelTheme.TextDim);
        string[] labels = ["RECORD", "PLAYOFFS", "TITLES"];
        // Filled in the order of the labels, which the assignment after the loop relies on: 0 is
        // the record, 1 the playoffs, 2 the titles. Reordering the labels alone would put figures
        // under the wrong title.
        var values = new Text[3];
        for (int s = 0; s < 3; s++)
        {
            // Boxes start at 16, 154 and 292; the last ends at 422, inside the 440 wide card.
            var stat = HubLayout.Box(card, "Stat " + s, 16f + s * 138f, 190f, 130f, 130f);
            stat.AddImage(Color.Black.WithAlpha(0.3f), 8f).RaycastTarget = false;
            StaffLayout.Plain(stat, "Title", labels[s], 0f, 10f, 130f, 30f, 20f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
            values[s] = StaffLayout.Plain(stat, "Value", "", 0f, 44f, 130f, 70f, s == 0 ? 34f : 48f, green, TextAnchor.MiddleCenter);
        }
        (display.record_Txt, display.playoffAppearances_Txt, display.championships_Txt) = (values[0], values[1], values[2]);
        return display;
    }
}
