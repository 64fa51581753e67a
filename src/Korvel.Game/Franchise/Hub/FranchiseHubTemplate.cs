/*
 * Builds the franchise window's object tree in code and hands its parts to two components:
 * FranchiseManager on the root and FranchiseTabsManager on the hub child. Build creates the tree
 * once, and BuildHeader and BuildTabs store the labels, images, buttons and panels in the hub's
 * fields. The root stays inactive from before the components are added until those fields are
 * filled. Texts start empty, since this code only lays things out.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The franchise window with its hub, made once with the title scene under the factory's franchise canvas: the
/// header (season, funds, cap space, morale, unsaved marker), the tab bar and the sliding area of the five tabs.
/// </summary>
public static class FranchiseHubTemplate
{
    /// <summary>
    /// Measured down from the top edge, the header takes 150 and the tab bar the next 76, so the
    /// tab area starts at 226.
    /// </summary>
    public const float HeaderHeight = 150f;
    public const float TabBarHeight = 76f;
    public const float HintHeight = 64f;
    /// <summary>
    /// The position here is the tab's index everywhere: in ShowTab and in the hub's button and
    /// panel arrays, which need a slot for each title.
    /// </summary>
    public static readonly string[] TabTitles = { "DASHBOARD", "STATISTICS", "PERSONNEL", "FRONT OFFICE", "SETTINGS" };

    /// <summary>Makes the franchise manager and its hub once; a second call finds the first.</summary>
    public static FranchiseManager Build(GUIPrefabManager factory)
    {
        if (FranchiseManager.self is { } existing && existing) return existing;
        // The franchise canvas must already exist, as a null parent is not handled.
        var parent = factory.GetParent(WindowParent.Franchise)!;
        var root = parent.Child("Franchise Window");
        root.GameObject.SetActive(false);
        var manager = root.Add<FranchiseManager>();
        manager.mainWindow_CG = root.Add<CanvasGroup>();
        var subWindows = root.Child("Sub Windows");
        manager.subWindowsParent_GO = subWindows.GameObject;

        var hubRoot = root.Child("Franchise Hub");
        var hub = hubRoot.Add<FranchiseTabsManager>();
        hub.mainWindow_CG = hubRoot.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(hubRoot);
        BuildHeader(hubRoot, hub);
        BuildTabs(hubRoot, hub);
        manager.franchiseTabsManager = hub;
        // Activation comes last, so nothing becomes active in the hierarchy with hub references
        // still unset.
        root.GameObject.SetActive(true);
        return manager;
    }

    private static void BuildHeader(RectTransform root, FranchiseTabsManager hub)
    {
        var header = KorvelWidgets.ScreenHeader(root, HeaderHeight);
        KorvelWidgets.HeaderRule(header);
        var caption = KorvelWidgets.HeaderCaption(header, "FRANCHISE");
        var title = header.Label("Title", "", 84f, Color.White, TextAnchor.LowerLeft, Font.Display).WithShadow();
        title.RectTransform.Fill(48f, 12f, 900f, 0f);
        hub.title_Txt = title;
        hub.availableFunds_Txt = HubLayout.Text(header, "Funds", "", 880f, 40f, 330f, 70f, 44f, Color.White);
        hub.capSpace_Txt = HubLayout.Text(header, "Cap Space", "", 1220f, 40f, 360f, 70f, 44f, Color.White);
        var morale = HubLayout.Box(header, "Morale", 1600f, 26f, 100f, 100f);
        // Each radius is half its box, which makes circles: the dial is 100 wide, the gauge 100 -
        // 12 = 88, the hole 100 - 32 = 68. The gauge therefore shows as a ring 10 thick.
        morale.AddImage(Color.White.WithAlpha(0.12f), 50f).RaycastTarget = false;
        // A ring filled clockwise from the top around the value, centred in its dial.
        var gauge = morale.Child("Gauge").Fill(6f, 6f, 6f, 6f).AddImage(green, 44f);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillOrigin = FillOrigin.RadialTop;
        gauge.FillClockwise = true;
        gauge.RaycastTarget = false;
        // Full opacity is needed here, or the filled gauge would show through the middle.
        morale.Child("Hole").Fill(16f, 16f, 16f, 16f).AddImage(KorvelTheme.HeaderFill.WithAlpha(1f), 34f).RaycastTarget = false;
        hub.teamMorale_Img = gauge;
        hub.teamMorale_Txt = morale.Label("Value", "", 40f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        HubLayout.Text(header, "Morale Label", "MORALE", 1590f, 118f, 120f, 28f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        var unsaved = KorvelWidgets.Pill(header, "Unsaved", "UNSAVED", orange, Color.White, 40f);
        unsaved.Place(TextAnchor.UpperRight, new Vector2(150f, 40f), new Vector2(-30f, -20f));
        unsaved.GameObject.SetActive(false);
        hub.saveNeededIndicator_GO = unsaved.GameObject;
    }

    private static void BuildTabs(RectTransform root, FranchiseTabsManager hub)
    {
        var bar = root.Child("Tab Bar").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -(HeaderHeight + TabBarHeight), 0f, HeaderHeight);
        bar.AddImage(new Color(0f, 0f, 0f, 0.35f)).RaycastTarget = false;
        const float width = 300f;
        // Centres the row on a 1920 wide layout: (1920 - 5 * 300) / 2 = 210, so tabs start at 210,
        // 510, 810, 1110 and 1410. A seventh title would push the start below zero.
        float start = (1920f - width * TabTitles.Length) / 2f;
        var indicator = HubLayout.Box(bar, "Active Indicator", start, TabBarHeight - 8f, width, 6f);
        indicator.AddImage(green).RaycastTarget = false;
        hub.activeIndicator_Trans = indicator;
        for (int i = 0; i < TabTitles.Length; i++)
        {
            // The click handler needs its own copy, because all handlers would otherwise share the
            // loop variable and pass 5 after the loop ends.
            int k = i;
            var (button, _) = KorvelWidgets.TabButton(bar, TabTitles[i] + " Tab", TabTitles[i], 38f);
            var rt = button.GameObject.GetComponent<RectTransform>()!;
            rt.Place(TextAnchor.UpperLeft, new Vector2(width, TabBarHeight - 8f), new Vector2(start + i * width, 0f));
            button.OnClick.AddListener(() => hub.ShowTab(k));
            hub.tabButtons[i] = button;
            hub.tabButtons_Trans[i] = rt;
        }
        var container = root.Child("Tabs Container").Fill(0f, HintHeight, 0f, HeaderHeight + TabBarHeight);
        container.AddImage(Color.White).RaycastTarget = false;
        // The mask takes its shape from the image above, which stays undrawn, and clips panels
        // that slide outside the container.
        container.Add<Mask>().ShowMaskGraphic = false;
        hub.tabsContainer_Trans = container;
        var sliding = container.Child("Sliding Menus").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        sliding.Pivot = new Vector2(0f, 0.5f);
        // Both horizontal anchors are at the left edge, so 1920 is the actual width, while 0 keeps
        // the height stretched to the container.
        sliding.SizeDelta = new Vector2(1920f, 0f);
        hub.slidingArea_Trans = sliding;
        for (int i = 0; i < TabTitles.Length; i++)
        {
            var panel = sliding.Child(TabTitles[i] + " Panel").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            panel.Pivot = new Vector2(0f, 0.5f);
            panel.SizeDelta = new Vector2(1920f, 0f);
            // No offset per index is set here, unlike the tab buttons; panels all start with the
            // same layout.
            hub.slidingMenus_Trans[i] = panel;
        }
    }
}
