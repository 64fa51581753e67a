/*
 * Builds the scouting window in code and hands ScoutingManager, a component on the root, the
 * texts, images, buttons and canvas groups it works with. Build makes the header first, then fills
 * "Main Options" with the tabs, scout panel, prospect list and detail panel, and last adds the
 * focus and report pop-ups as siblings of it. Nearly every text that depends on the franchise
 * starts empty or as a dash, because no league data is read here. Positions are fixed numbers, so
 * panels, headers and cells line up only while their offsets agree. The gamepad links come after
 * the panels, since they need the buttons and rows already stored in the window.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Scouting;

/// <summary>
/// The scouting window: region tabs, the scout panel with points and focus, the prospect rows and the prospect's
/// panel, the focus pop-up and the report with its purchase pop-up.
/// </summary>
public static class ScoutingTemplate
{
    /// <summary>Rows of the scrolled list: more than a region's focus ever brings in practice.</summary>
    public const int ListRows = 40;
    /// <summary>
    /// A row's box is RowHeight - 4 = 54 high, which leaves a gap of 4 between rows. Tabs step by
    /// TabWidth + 14 = 304, so they start at 48, 352, 656 and so on.
    /// </summary>
    private const float RowHeight = 58f, TabWidth = 290f;

    /// <summary>
    /// The three column arrays are read with the same index, so a new column needs an entry in
    /// each. Column 3, SCOUTED, holds a bar in the rows instead of a text. The last column ends at
    /// 14 + 1010 + 120 = 1144, just inside the row's width of 1148.
    /// </summary>
    private static readonly string[] columnTitles = ["PROSPECT", "POS", "EST. OVR", "SCOUTED", "POINTS"];
    private static readonly float[] columnX = [0f, 460f, 600f, 760f, 1010f];
    private static readonly float[] columnWidth = [440f, 120f, 140f, 220f, 120f];

    /// <summary>
    /// Adds the whole window under the parent and returns its root object. ScoutingManager sits on
    /// that root, so a caller can reach every wired part through it.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Scouting");
        var group = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var window = root.Add<ScoutingManager>();
        window.mainWindow_CG = group;

        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        var title = KorvelWidgets.HeaderTitle(header, "SCOUTING");
        window.error_Txt = HubLayout.Text(header, "Error", "", 700f, 50f, 1172f, 60f, 32f, red, TextAnchor.MiddleRight);

        // The tabs and panels share this canvas group, while the pop-ups hang on the root beside
        // it. The manager can therefore dim or block the main screen without touching an open
        // pop-up.
        var main = root.Child("Main Options");
        main.Fill(0f, 0f, 0f, 0f);
        window.mainOptions_CG = main.Add<CanvasGroup>();
        // Tab i belongs to RegionNames[i], so region_Btns must stay in the order of that array;
        // its length also sets the number of tabs.
        var tabs = new Button?[ScoutingManager.RegionNames.Length];
        for (int i = 0; i < tabs.Length; i++)
            tabs[i] = HubLayout.ListButton(main, "Tab " + i, ScoutingManager.RegionNames[i], 48f + i * (TabWidth + 14f), 172f, TabWidth, 64f, 32f);
        window.region_Btns = tabs;
        // The indicator starts under tab 0 with the tab's own x and width, 4 units below its
        // bottom edge at 236. It takes no raycasts, being only a marker.
        var indicator = HubLayout.Box(main, "Tab Indicator", 48f, 240f, TabWidth, 6f);
        indicator.AddImage(green, 3f).RaycastTarget = false;
        window.tabIndicator = indicator;

        ScoutPanel(main, window);
        ProspectList(main, window);
        DetailPanel(main, window);
        // This has to follow ScoutPanel and ProspectList: it reads window.lines, changeFocus_Btn
        // and report_Btn, which those two calls set.
        LinkListToButtons(window);

        FocusPopup(root, window);
        Report(root, window);

        return root.GameObject;
    }

    /// <summary>
    /// Lays out the scout's portrait, name, rating, points and focus in a panel that ends at 262 +
    /// 200 = 462, 18 above the prospect list. The "RATING" label never changes, so it is not stored
    /// in the window.
    /// </summary>
    private static void ScoutPanel(RectTransform main, ScoutingManager window)
    {
        var panel = HubLayout.Box(main, "Scout", 48f, 262f, 1180f, 200f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        window.scoutPortrait_Img = KorvelWidgets.PortraitFrame(panel, 150f, TextAnchor.MiddleLeft, new Vector2(24f, 0f));
        var name = HubLayout.Text(panel, "Name", "", 200f, 20f, 380f, 100f, 40f, Color.White, TextAnchor.MiddleLeft);
        // With rich text off, a name containing tag characters is shown as it is written. Overflow
        // lets a long name run past its 380 wide box instead of being cut.
        name.RichTextEnabled = false;
        name.Overflow = TextOverflow.Overflow;
        window.scoutName_Txt = name;
        window.scoutInfo_Txt = HubLayout.Text(panel, "Info", "", 200f, 126f, 380f, 40f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        HubLayout.Text(panel, "Rating Label", "RATING", 590f, 24f, 120f, 30f, 22f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.scoutRating_Txt = HubLayout.Text(panel, "Rating", "", 590f, 56f, 120f, 90f, 72f, green, TextAnchor.MiddleCenter);
        window.points_Txt = HubLayout.Text(panel, "Points", "", 740f, 20f, 420f, 44f, 30f, Color.White);
        window.focus_Txt = HubLayout.Text(panel, "Focus", "", 740f, 64f, 420f, 36f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        window.changeFocus_Btn = HubLayout.ListButton(panel, "Change Focus", "CHANGE FOCUS", 740f, 116f, 200f, 64f, 26f);
        window.report_Btn = HubLayout.ListButton(panel, "Report", "SCOUTING REPORT", 956f, 116f, 204f, 64f, 26f);
    }

    /// <summary>
    /// Makes all 40 rows once, with empty cells and a bar without width, and stores them by
    /// position in window.lines. Raising ListRows lengthens both the array and the scrolled
    /// content, which is 40 * 58 = 2320 high.
    /// </summary>
    private static void ProspectList(RectTransform main, ScoutingManager window)
    {
        var list = HubLayout.Box(main, "Prospects", 48f, 480f, 1180f, HubLayout.ContentBottom - 480f);
        KorvelWidgets.FramedPanel(list, "Frame");
        for (int c = 0; c < columnTitles.Length; c++)
            HubLayout.Text(list, "Header " + c, columnTitles[c], 30f + columnX[c], 8f, columnWidth[c], 40f, 26f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        // The rows start below the 52 high header strip and stop 6 units above the panel's lower
        // edge, because the height gives up 58 in all.
        var area = HubLayout.Box(list, "Rows", 0f, 52f, 1180f, HubLayout.ContentBottom - 480f - 58f);
        var (_, content) = KorvelWidgets.ScrollList(area, ListRows * RowHeight, RowHeight);
        window.listContent = content;
        var lines = new PlayerScoutLine[ListRows];
        for (int i = 0; i < ListRows; i++)
        {
            var box = HubLayout.Box(content, "Row " + i, 16f, i * RowHeight, 1148f, RowHeight - 4f);
            box.AddImage(i % 2 == 1 ? Color.Black.WithAlpha(0.25f) : Color.White.WithAlpha(0.04f), 4f).RaycastTarget = false;
            var button = box.Add<Button>();
            KorvelWidgets.FocusPlate(box, button, 4f);
            var line = new PlayerScoutLine { root = box.GameObject, button = button };
            line.name_Txt = Cell(box, 0);
            line.name_Txt.RichTextEnabled = false;
            line.position_Txt = Cell(box, 1);
            line.estimate_Txt = Cell(box, 2);
            // The bar takes the place of a cell in column 3: 200 wide, and with 18 above, 18 high
            // and 18 below it is centred in the 54 high row.
            var bar = HubLayout.Box(box, "Scouted", 14f + columnX[3], 18f, columnWidth[3] - 20f, 18f);
            bar.AddImage(Color.White.WithAlpha(0.12f), 9f).RaycastTarget = false;
            // Both anchors lie at x 0, so the fill starts with no width at the bar's left edge and
            // spans its full height. Moving the right anchor to 0.5 would stretch it across half
            // the bar.
            var fill = bar.Child("Fill").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            fill.AddImage(green, 9f).RaycastTarget = false;
            line.fill = fill;
            line.points_Txt = Cell(box, 4);
            lines[i] = line;
        }
        window.lines = lines;
    }

    /// <summary>
    /// Left from a prospect reaches CHANGE FOCUS, and from there right reaches SCOUTING REPORT; down from either
    /// comes back to the first prospect. Up and down walk the prospects.
    /// </summary>
    private static void LinkListToButtons(ScoutingManager window)
    {
        var lines = window.lines;
        // The first row is the way back down from both buttons; with no rows it is null and down
        // leads nowhere.
        var first = lines.Length > 0 ? lines[0].button : null;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].button is not { } row) continue;
            // Row 0 goes up to CHANGE FOCUS and down to row 1, while row 39 has nothing below it.
            // The links follow row positions, not the prospects shown in them.
            row.Navigation = new Navigation(NavigationMode.Explicit,
                SelectOnUp: i > 0 ? lines[i - 1].button : window.changeFocus_Btn,
                SelectOnDown: i + 1 < lines.Length ? lines[i + 1].button : null,
                SelectOnLeft: window.changeFocus_Btn);
        }
        if (window.changeFocus_Btn is { } focus) focus.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: first, SelectOnRight: window.report_Btn);
        if (window.report_Btn is { } report) report.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: first, SelectOnLeft: window.changeFocus_Btn);
    }

    /// <summary>
    /// A cell starts 14 into a row that itself starts at 16, which matches the header's offset of
    /// 30. For column 2 that is 16 + 14 + 600 = 630, the x of "EST. OVR".
    /// </summary>
    private static Text Cell(RectTransform row, int c) =>
        HubLayout.Text(row, "Column " + c, "", 14f + columnX[c], 0f, columnWidth[c], RowHeight - 4f, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);

    /// <summary>
    /// The frame belongs to the panel and the contents to a body of the same size. Since
    /// detailPanel is the body, switching it off removes portrait, texts and button together and
    /// leaves the empty frame standing.
    /// </summary>
    private static void DetailPanel(RectTransform main, ScoutingManager window)
    {
        var panel = HubLayout.Box(main, "Prospect", 1260f, 262f, 612f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        var body = HubLayout.Box(panel, "Body", 0f, 0f, 612f, HubLayout.ContentBottom - 262f);
        window.detailPanel = body.GameObject;
        window.prospectPortrait_Img = KorvelWidgets.PortraitFrame(body, 300f, TextAnchor.UpperCenter, new Vector2(0f, -40f));
        var name = HubLayout.Text(body, "Name", "", 30f, 380f, 552f, 80f, 44f, Color.White, TextAnchor.MiddleCenter);
        name.RichTextEnabled = false;
        window.prospectName_Txt = name;
        var description = HubLayout.Text(body, "Description", "", 30f, 470f, 552f, 110f, 28f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        // The description may need several lines, so it wraps within its 552 wide box.
        description.Wrap = true;
        window.prospectDescription_Txt = description;
        window.spend_Btn = HubLayout.ListButton(body, "Spend", "SCOUT PLAYER", 56f, 620f, 500f, 76f, 34f);
    }

    private static void FocusPopup(RectTransform root, ScoutingManager window)
    {
        var popup = root.Child("Focus Popup");
        popup.Fill(0f, 0f, 0f, 0f);
        window.focusPopup_CG = popup.Add<CanvasGroup>();
        KorvelWidgets.Dim(popup);
        var box = HubLayout.Box(popup, "Box", 560f, 240f, 800f, 600f);
        KorvelWidgets.FramedPanel(box, "Frame");
        HubLayout.Text(box, "Title", "SCOUTING FOCUS", 40f, 24f, 720f, 70f, 52f, Color.White, TextAnchor.MiddleCenter);
        // Slot n uses index n in all three arrays, so the arrows and the text they change stay
        // paired. The slots sit at y 120, 230 and 340, and the last ends at 424, above DONE at
        // 480.
        var prev = new Button?[3];
        var next = new Button?[3];
        var texts = new Text?[3];
        for (int slot = 0; slot < 3; slot++)
        {
            float y = 120f + slot * 110f;
            prev[slot] = HubLayout.ListButton(box, "Prev " + slot, "<", 120f, y, 90f, 84f, 44f);
            texts[slot] = HubLayout.Text(box, "Slot " + slot, "", 220f, y, 360f, 84f, 52f, Color.White, TextAnchor.MiddleCenter);
            next[slot] = HubLayout.ListButton(box, "Next " + slot, ">", 590f, y, 90f, 84f, 44f);
        }
        window.focusPrev_Btns = prev;
        window.focusNext_Btns = next;
        window.focus_Txts = texts;
        window.closeFocus_Btn = HubLayout.ListButton(box, "Done", "DONE", 200f, 480f, 400f, 80f, 36f);
    }

    private static void Report(RectTransform root, ScoutingManager window)
    {
        var popup = root.Child("Report");
        popup.Fill(0f, 0f, 0f, 0f);
        window.report_CG = popup.Add<CanvasGroup>();
        KorvelWidgets.Dim(popup);
        // The box hangs from ContentBottom, so its lower edge stays on that line and its top moves
        // if the constant changes.
        var box = HubLayout.Box(popup, "Box", 310f, HubLayout.ContentBottom - 920f, 1300f, 920f);
        KorvelWidgets.FramedPanel(box, "Frame");
        HubLayout.Text(box, "Title", "SCOUTING REPORT", 40f, 20f, 1220f, 70f, 52f, Color.White);
        for (int r = 0; r < ScoutingManager.RegionNames.Length; r++)
            HubLayout.Text(box, "Region " + r, ScoutingManager.RegionNames[r], 260f + r * 250f, 100f, 240f, 44f, 28f, green, TextAnchor.MiddleCenter, Font.BodyMedium);
        var groups = ScoutingRules.ReportGroups;
        // The cells form one flat array, group by group: the cell of group g and region r is at g
        // * RegionNames.Length + r. With 4 regions, group 2 and region 1 would be index 9. Code
        // that fills the report must use the same order.
        var cells = new Text?[groups.Length * ScoutingManager.RegionNames.Length];
        for (int g = 0; g < groups.Length; g++)
        {
            // Rows step by 60 from 150. Eleven groups end at 806, just above CLOSE at 820; a
            // twelfth would end at 866 and run over the button.
            float y = 150f + g * 60f;
            var row = HubLayout.Box(box, "Group " + g, 24f, y, 1252f, 56f);
            row.AddImage(g % 2 == 1 ? Color.Black.WithAlpha(0.25f) : Color.White.WithAlpha(0.04f), 4f).RaycastTarget = false;
            HubLayout.Text(row, "Group", groups[g].Group, 40f, 0f, 180f, 56f, 30f, Color.White);
            for (int r = 0; r < ScoutingManager.RegionNames.Length; r++)
                cells[g * ScoutingManager.RegionNames.Length + r] = HubLayout.Text(row, "Cell " + r, "-", 236f + r * 250f, 0f, 240f, 56f, 32f, Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
        }
        window.reportCells = cells;
        window.closeReport_Btn = HubLayout.ListButton(box, "Close", "CLOSE", 450f, 820f, 400f, 76f, 34f);

        // The purchase pop-up is a child of the report box, so it shows only while the report
        // does, yet its own canvas group lets it be hidden to leave the grid readable. Its x of
        // 250 centres 800 within 1300.
        var purchase = HubLayout.Box(box, "Purchase Popup", 250f, 260f, 800f, 420f);
        window.purchasePopup_CG = purchase.Add<CanvasGroup>();
        purchase.AddImage(mediumBlue, 10f);
        KorvelWidgets.FramedPanel(purchase, "Frame");
        HubLayout.Text(purchase, "Question", "PURCHASE THIS SEASON'S REPORT?", 30f, 24f, 740f, 60f, 40f, Color.White, TextAnchor.MiddleCenter);
        HubLayout.Text(purchase, "Cost Label", "COST", 60f, 110f, 320f, 34f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.reportCost_Txt = HubLayout.Text(purchase, "Cost", "", 60f, 146f, 320f, 60f, 48f, Color.White, TextAnchor.MiddleCenter);
        HubLayout.Text(purchase, "Funds Label", "AVAILABLE FUNDS", 420f, 110f, 320f, 34f, 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.reportFunds_Txt = HubLayout.Text(purchase, "Funds", "", 420f, 146f, 320f, 60f, 48f, Color.White, TextAnchor.MiddleCenter);
        window.reportResult_Txt = HubLayout.Text(purchase, "Result", "", 30f, 220f, 740f, 50f, 32f, red, TextAnchor.MiddleCenter);
        window.purchase_Btn = HubLayout.ListButton(purchase, "Purchase", "PURCHASE", 200f, 300f, 400f, 80f, 36f);
    }
}
