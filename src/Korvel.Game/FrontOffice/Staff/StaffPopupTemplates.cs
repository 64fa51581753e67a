/*
 * Builds the object trees for the morale window and the badge pop-up and wires their widgets into
 * the manager components. Texts that depend on the team or coach start empty, for the managers to
 * fill. Both roots start transparent and ignore raycasts, so a freshly built window neither shows
 * nor blocks input. Shared pieces come from StaffLayout, and CoachCard supplies the coach half of
 * each badge row.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Staff;

/// <summary>The morale window's and the badge pop-up's layouts.</summary>
public static class StaffPopupTemplates
{
    /// <summary>
    /// Sets both the array lengths and the number of rows built. Rows are 196 apart, so four end at
    /// y 968 and a fifth would reach 1164.
    /// </summary>
    public const int BadgeCards = 4;

    /// <summary>
    /// Returns the root with a TeamMoraleManager on it. The builder only assigns references; the
    /// window's Init is run by the WindowKind registered in GUIPrefabManager.
    /// </summary>
    public static GameObject BuildMorale(RectTransform parent)
    {
        var root = parent.Child("Team Morale Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<TeamMoraleManager>();
        window.mainWindow_CG = group;
        // Added before the header and panel so that it is drawn behind them.
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "TEAM MORALE");
        (window.gradientBackground_Img, window.teamLogo_Img, window.teamCity_Txt) = (tint, logo, title);

        // Children use the panel's own coordinates and are centred by arithmetic: the 320 dial at
        // 340 and the 700 meter at 150 both leave equal margins in a width of 1000.
        var panel = HubLayout.Box(root, "Morale", 460f, 220f, 1000f, 720f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        window.teamName_Txt = StaffLayout.Plain(panel, "Team", "", 0f, 30f, 1000f, 60f, 44f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        var ring = HubLayout.Box(panel, "Dial", 340f, 110f, 320f, 320f);
        ring.AddImage(Color.White.WithAlpha(0.12f), 160f).RaycastTarget = false;
        window.moraleValue_Txt = StaffLayout.Plain(ring, "Percent", "", 0f, 60f, 320f, 200f, 170f, Color.White, TextAnchor.MiddleCenter).WithShadow();
        var track = HubLayout.Box(panel, "Meter", 150f, 460f, 700f, 36f);
        track.AddImage(Color.White.WithAlpha(0.15f), 12f).RaycastTarget = false;
        var fill = track.Child("Fill").Fill(0f, 0f, 0f, 0f).AddImage(green, 12f);
        // Horizontal filled mode lets the bar show a fraction of its image while its rectangle
        // keeps the full size of the track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        window.moraleMeterFill_Img = fill;
        window.moraleDescription_Txt = StaffLayout.Plain(panel, "Word", "", 0f, 540f, 1000f, 90f, 80f, Color.White, TextAnchor.MiddleCenter);
        window.lastWeek_Txt = StaffLayout.Plain(panel, "Last Week", "", 0f, 640f, 1000f, 50f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);

        return root.GameObject;
    }

    /// <summary>
    /// Pairs each coach card with a badge card at the same index, so coachDisplays[i] and
    /// badgeDisplays[i] must describe the same award.
    /// </summary>
    public static GameObject BuildBadges(RectTransform parent)
    {
        var root = parent.Child("Badge Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<BadgeManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "NEW COACH BADGES EARNED");
        (window.gradientBackground_Img, window.logo_Img, window.teamCity_Txt) = (tint, logo, title);
        window.teamName_Txt = StaffLayout.Plain(root, "Team", "", 1300f, 60f, 572f, 80f, 48f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleRight);

        var coaches = new PlayerDisplay_CoachRating?[BadgeCards];
        var badges = new BadgeDisplay?[BadgeCards];
        for (int i = 0; i < BadgeCards; i++)
        {
            // Gives rows at 200, 396, 592 and 788, below the header's 170. Cards are 180 high,
            // which leaves gaps of 16.
            float y = 200f + i * 196f;
            coaches[i] = CoachCard(root, "Coach " + i, 48f, y, 860f, 180f);
            // The card spans 940 to 1872, ending level with the team name above, and stays
            // inactive until shown, whereas the coach card beside it starts active.
            badges[i] = StaffLayout.LargeBadge(root, "Badge " + i, 940f, y, 932f, 180f);
        }
        (window.coachDisplays, window.badgeDisplays) = (coaches, badges);
        return root.GameObject;
    }

    /// <summary>A coach rating card: portrait, name over two lines, post and grade.</summary>
    public static PlayerDisplay_CoachRating CoachCard(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var card = HubLayout.Box(parent, name, x, y, width, height);
        KorvelWidgets.FramedPanel(card, "Frame");
        var display = card.Add<PlayerDisplay_CoachRating>();
        display.mainWindow = card.GameObject;
        display.coachPortrait_Img = KorvelWidgets.PortraitFrame(card, height - 30f, TextAnchor.MiddleLeft, new Vector2(16f, 0f));
        // Text starts past the portrait and stops short of the grade: on an 860 by 180 card it
        // runs from 190 to 670, and the grade from 680 to 840. The name is 100 high to leave room
        // for two lines.
        display.coachName_Txt = StaffLayout.Plain(card, "Name", "", height + 10f, 14f, width - height - 200f, 100f, 36f, Color.White, TextAnchor.UpperLeft);
        display.coachPosition_Txt = StaffLayout.Plain(card, "Post", "", height + 10f, height - 56f, width - height - 200f, 40f, 24f, KorvelTheme.TextDim);
        display.overall_Txt = StaffLayout.Plain(card, "Grade", "", width - 180f, 0f, 160f, height, 80f, green, TextAnchor.MiddleRight);
        return display;
    }
}
