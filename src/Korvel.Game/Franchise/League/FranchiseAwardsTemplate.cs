/*
 * Builds the awards window's object tree in code and hands the pieces to a FranchiseAwardsManager,
 * which Build adds to the root it creates. Build makes the header, the tabs and a masked
 * container, then BuildWeekly and BuildYearly lay their pages side by side on one strip inside it.
 * Both pages get their award boxes from Card and store them in the manager's fields, so the
 * manager can fill them later. The root starts at alpha 0 with raycasts off, and nothing here
 * shows it. Build returns the finished root object.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Stats;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>
/// The awards window's layout: the tab buttons over two sliding pages, the weekly page with its week and two cards,
/// the yearly page with ten cards in a scrolled list. The touch form puts week arrows on screen; the pad form hints
/// the triggers and bumpers.
/// </summary>
public static class FranchiseAwardsTemplate
{
    private const float PageWidth = 1824f;
    private const float PageHeight = 680f;
    private const float CardHeight = 230f;

    public static GameObject Build(RectTransform parent, bool controller)
    {
        var root = parent.Child(controller ? "Franchise Awards Window (Pad)" : "Franchise Awards Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<FranchiseAwardsManager>();
        window.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        var cover = header.Child("Accent").Anchors(Vector2.Zero, new Vector2(0.55f, 1f)).AddImage(brightBlue.WithAlpha(0.55f));
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        HubLayout.Text(header, "Caption", "FRANCHISE", 52f, 22f, 900f, 40f, 34f, Color.White.WithAlpha(0.8f));
        HubLayout.Text(header, "Title", "SEASON AWARDS", 48f, 60f, 1100f, 100f, 90f, Color.White);

        var tabs = HubLayout.Box(root, "Tab Buttons", 48f, 186f, 1824f, 70f);
        window.weeklyAwards_Btn = HubLayout.ListButton(tabs, "Weekly Tab", "WEEKLY AWARDS", 0f, 0f, 400f, 64f, 34f);
        window.weeklyAwards_Btn.OnClick.AddListener(window.ShowWeeklyAwards);
        window.weeklyAwards_Trans = window.weeklyAwards_Btn.RectTransform;
        window.yearlyAwards_Btn = HubLayout.ListButton(tabs, "Yearly Tab", "YEARLY AWARDS", 420f, 0f, 400f, 64f, 34f);
        window.yearlyAwards_Btn.OnClick.AddListener(window.ShowYearlyAwards);
        window.yearlyAwards_Trans = window.yearlyAwards_Btn.RectTransform;
        window.activeIndicator_Trans = HubLayout.Box(tabs, "Active Indicator", 0f, 64f, 400f, 6f);
        window.activeIndicator_Trans.AddImage(green).RaycastTarget = false;

        var container = HubLayout.Box(root, "Tabs Container", 48f, 276f, PageWidth, PageHeight);
        container.AddImage(Color.White).RaycastTarget = false;
        container.Add<Mask>().ShowMaskGraphic = false;
        window.tabsContainer_Trans = container;
        // The strip is two pages wide, with the weekly page at x 0 and the yearly page at x 1824,
        // and the container's mask leaves one page's width visible. The indices into
        // slidingMenus_Trans follow that left-to-right order.
        var strip = HubLayout.Box(container, "Pages", 0f, 0f, PageWidth * 2f, PageHeight);
        window.slidingArea_Trans = strip;
        window.slidingMenus_Trans[0] = BuildWeekly(strip, window, controller);
        window.slidingMenus_Trans[1] = BuildYearly(strip, window);

        return root.GameObject;
    }

    private static RectTransform BuildWeekly(RectTransform strip, FranchiseAwardsManager window, bool controller)
    {
        var page = HubLayout.Box(strip, "Weekly Page", 0f, 0f, PageWidth, PageHeight);
        var week = HubLayout.Text(page, "Week", "WEEK 1", 560f, 20f, 704f, 90f, 72f, Color.White, TextAnchor.MiddleCenter);
        window.showWeek_Txt = week;
        if (!controller)
        {
            HubLayout.ListButton(page, "Previous Week", "<", 420f, 24f, 120f, 80f, 48f).OnClick.AddListener(window.ChangeToPrevWeeks);
            HubLayout.ListButton(page, "Next Week", ">", 1284f, 24f, 120f, 80f, 48f).OnClick.AddListener(window.ChangeToNextWeeks);
        }
        // The two cards sit evenly on the page: 112 + 780 ends at 892, a gap of 40 leads to 932,
        // and 932 + 780 = 1712 leaves 112 on the right.
        window.offensivePlayerOfWeek = Card(page, "Offensive Player Of The Week", 112f, 160f, 780f);
        window.defensivePlayerOfWeek = Card(page, "Defensive Player Of The Week", 932f, 160f, 780f);
        return page;
    }

    private static RectTransform BuildYearly(RectTransform strip, FranchiseAwardsManager window)
    {
        var page = HubLayout.Box(strip, "Yearly Page", PageWidth, 0f, PageWidth, PageHeight);
        var viewport = HubLayout.Box(page, "Viewport", 0f, 0f, PageWidth, PageHeight);
        // This image takes raycasts, unlike the container's, so the pointer also meets the
        // viewport in the gaps between cards.
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Cards").Anchors(new Vector2(0f, 1f), Vector2.One);
        // With the pivot and anchors on the top edge, the list grows downward from the viewport's
        // top, and the zero width in SizeDelta keeps it as wide as the viewport.
        content.Pivot = new Vector2(0.5f, 1f);
        // Adding one before halving gives an odd last card its own row.
        int rows = (FranchiseAwardsManager.YearlyTitles.Length + 1) / 2;
        float height = rows * (CardHeight + 20f);
        content.SizeDelta = new Vector2(0f, height);
        window.scrollContents = content;
        // This is the distance the list can travel before its last row meets the viewport's
        // bottom: ten titles make 5 rows, 5 * 250 = 1250 high, so the limit is 1250 - 680 = 570.
        window.scrollLimit = height - PageHeight;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 80f;
        // Cards run left to right, then down: index 5 goes to column 1, row 2, at x 922 and y 500.
        // The manager's yearlyCards must have a place for each title.
        for (int i = 0; i < FranchiseAwardsManager.YearlyTitles.Length; i++)
            window.yearlyCards[i] = Card(content, FranchiseAwardsManager.YearlyTitles[i].ToString(), 12f + i % 2 * 910f, i / 2 * (CardHeight + 20f), 890f);
        return page;
    }

    private static UI.Widgets.PlayerDisplay_Award Card(RectTransform parent, string name, float x, float y, float width)
    {
        var box = HubLayout.Box(parent, name, x, y, width, CardHeight);
        var card = StatCardTemplates.AwardCard(box);
        // Rich text is off so that markup characters in a player's name show as plain text.
        // AwardCard has to have set playerName_Txt, or this line throws.
        card.playerName_Txt!.RichTextEnabled = false;
        return card;
    }
}
