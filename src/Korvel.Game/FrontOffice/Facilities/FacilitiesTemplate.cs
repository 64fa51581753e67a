/*
 * Builds the facilities window in code and hands its parts to a new FacilitiesManager through that
 * class's public fields. Build creates the header, tabs, item list, detail panel and confirmation,
 * and calls BuildLine for each row. Clicks are wired here but handled by the manager and the rows.
 * Nothing here calls Init or ShowWindow, so the window comes out invisible and its rows without
 * data.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Staff;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Facilities;

/// <summary>The facilities window's layout: the group tabs, the item rows, the chosen item's picture and the purchase confirmation.</summary>
public static class FacilitiesTemplate
{
    /// <summary>
    /// The size of the largest groups, stadium and training; a group with more items than this
    /// would have some without a row.
    /// </summary>
    public const int Rows = 5;
    /// <summary>
    /// Shared by the headings and the row cells, so a column moves as a whole. An index means the
    /// same column here, in columnWidth and in headings.
    /// </summary>
    private static readonly float[] columnX = [20f, 420f, 700f, 960f];
    private static readonly float[] columnWidth = [390f, 270f, 250f, 240f];

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Facilities Window");
        var group = root.Add<CanvasGroup>();
        // Starts transparent and lets clicks through until ShowWindow shows the main group.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<FacilitiesManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "FRONT OFFICE");
        title.Value = "FACILITIES";
        (window.gradientBackground_Img, window.teamLogo_Img) = (tint, logo);
        StaffLayout.Plain(root, "Funds Label", "FUNDS AVAILABLE", 1400f, 40f, 472f, 40f, 26f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        window.availableFunds_Txt = StaffLayout.Plain(root, "Funds", "", 1400f, 80f, 472f, 70f, 56f, green, TextAnchor.MiddleRight);

        var tabs = new Button?[4];
        for (int i = 0; i < 4; i++)
        {
            // Each listener needs its own copy. A for loop has a single i, which ends at 4, so
            // without the copy every tab would ask for category 4 and be clamped to travel.
            int category = i;
            // Tabs are 290 wide at steps of 300, which puts them at 48, 348, 648 and 948 with gaps
            // of 10.
            tabs[i] = HubLayout.ListButton(root, "Tab " + i, FacilitiesManager.CategoryTitles[i], 48f + i * 300f, 186f, 290f, 64f, 32f);
            tabs[i]!.OnClick.AddListener(() => window.SelectCategory(category));
        }
        window.topTabs_Btn = tabs;
        // Starts with the first tab's X and width, just below it (186 + 64 = 250). SelectCategory
        // later changes only X and width, so the height on screen is settled here.
        window.activeIndicator_Trans = HubLayout.Box(root, "Active Indicator", 48f, 250f, 290f, 6f);
        window.activeIndicator_Trans.AddImage(green, 3f).RaycastTarget = false;

        var list = HubLayout.Box(root, "List", 48f, 270f, 1200f, 520f);
        // This group covers the list alone, so hiding it for the confirmation leaves the tabs and
        // the detail panel in view.
        var listGroup = list.Add<CanvasGroup>();
        window.repairInstall_CG = listGroup;
        KorvelWidgets.FramedPanel(list, "Frame");
        string[] headings = ["ITEM", "COST TO REPAIR", "OPERATING COST", "CONDITION"];
        for (int c = 0; c < headings.Length; c++)
            StaffLayout.Plain(list, "Heading " + c, headings[c], columnX[c] + 10f, 14f, columnWidth[c], 44f, 24f, KorvelTheme.TextDim);
        var lines = new FacilityItemLine?[Rows];
        // The position in this array becomes the row's lineIndex when the manager's Init runs, so
        // it must follow the order on screen.
        for (int i = 0; i < Rows; i++) lines[i] = BuildLine(list, i);
        window.facilityItemLines = lines;
        // A child of the root and not of the list, so messages stay readable while the list is
        // hidden.
        window.results_Txt = StaffLayout.Plain(root, "Result", "", 48f, 800f, 1200f, 60f, 36f, green);

        var detail = HubLayout.Box(root, "Detail", 1272f, 270f, 600f, 640f);
        KorvelWidgets.FramedPanel(detail, "Frame");
        // The box has the pictures' own 320 by 200 proportion (560 / 350 = 1.6), so keeping the
        // aspect leaves no empty border.
        var picture = HubLayout.Box(detail, "Picture", 20f, 20f, 560f, 350f).AddImage(Color.White, 8f);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        window.itemLogo_Img = picture;
        window.itemTitle_Txt = StaffLayout.Plain(detail, "Item", "", 20f, 384f, 560f, 56f, 40f, Color.White);
        var description = StaffLayout.Plain(detail, "Description", "", 20f, 444f, 560f, 180f, 26f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        description.Wrap = true;
        window.itemDescription_Txt = description;

        var (confirm, panel) = StaffLayout.Overlay(root, "Confirm Purchase", 460f, 340f, 1000f, 400f);
        window.confirmPurchaseWindow_CG = confirm;
        window.instructions_Txt = StaffLayout.Plain(panel, "Instructions", "", 40f, 40f, 920f, 60f, 36f, Color.White, TextAnchor.MiddleCenter);
        window.itemCost_Txt = StaffLayout.Plain(panel, "Cost", "", 40f, 110f, 920f, 100f, 72f, green, TextAnchor.MiddleCenter);
        (window.purchase_Btn, _) = StaffLayout.Button(panel, "Purchase", "PURCHASE", 350f, 270f, 300f, 80f, 36f);
        // Takes no item: CompletePurchase buys the one that the row click stored in
        // activeItemIndex.
        window.purchase_Btn.OnClick.AddListener(window.CompletePurchase);

        return root.GameObject;
    }

    private static FacilityItemLine BuildLine(RectTransform list, int index)
    {
        // Rows are 84 high at steps of 88. The fifth starts at 70 + 4 * 88 = 422 and ends at 506,
        // inside the list's 520.
        var row = HubLayout.Box(list, "Line " + index, 12f, 70f + index * 88f, 1176f, 84f);
        var line = row.Add<FacilityItemLine>();
        line.mainWindow_CG = row.Add<CanvasGroup>();
        var dark = row.Panel("Dark Cover", KorvelTheme.RowStripe);
        // The stripe is decoration and must not catch clicks meant for the row.
        dark.RaycastTarget = false;
        line.darkCover_GO = dark.GameObject;
        var button = KorvelWidgets.LitRowButton(row, out var light);
        // Selection has to come before the confirmation, which reads activeItemIndex; the other
        // way round it would offer the item chosen before.
        button.OnClick.AddListener(line.ClickOnLine);
        // guiParent is looked up at the click, not now, because the manager's Init sets it after
        // the layout is built.
        button.OnClick.AddListener(() => FacilityItemLine.guiParent?.ShowConfirmPurchaseWindow());
        line.selector_Btn = button;
        line.itemName_Txt = StaffLayout.Plain(row, "Item", "", columnX[0], 0f, columnWidth[0], 84f, 30f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        line.itemCost_Txt = StaffLayout.Plain(row, "Cost", "", columnX[1], 0f, columnWidth[1], 84f, 30f, Color.White);
        line.operatingCost_Txt = StaffLayout.Plain(row, "Operating", "", columnX[2], 0f, columnWidth[2], 84f, 30f, Color.White);
        line.itemCondition_Txt = StaffLayout.Plain(row, "Condition", "", columnX[3], 0f, columnWidth[3], 84f, 30f, Color.White);
        // The chosen item's row lights up, so the keys and the stick show what Enter repairs; its condition keeps its colour.
        light.textFields = KorvelWidgets.LitTexts(line.itemName_Txt, line.itemCost_Txt, line.operatingCost_Txt);
        return line;
    }
}
