/*
 * Builds the object tree of the financial reports window and hands its texts and images to the
 * FinancialReportsManager it adds to the root. Build lays out the header and four figure cards,
 * then calls Table twice, and both calls append their rows to one shared list. Value texts start
 * empty; the manager's SetDataInWindow fills them by row and year position, so the order of rows
 * here is part of the contract between the two classes.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Staff;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Finances;

/// <summary>The financial reports' layout: the team header, four figures, and the revenue and expense tables by year.</summary>
public static class FinancialReportsTemplate
{
    /// <summary>
    /// Row r is filled from FranchiseFinances.IncomeCategories[r], so these labels must match that
    /// array in order and count; one label more or less would shift the expense rows too.
    /// </summary>
    public static readonly string[] IncomeLabels = ["TICKET SALES", "MERCHANDISE", "FOOD & BEVERAGE", "PLAYOFF BONUS", "LEAGUE SHARE"];
    /// <summary>
    /// These follow the income rows: with five income labels, row 5 is the first expense and takes
    /// ExpenseCategories[0].
    /// </summary>
    public static readonly string[] ExpenseLabels = ["PLAYER SALARIES", "COACH SALARIES", "FACILITIES", "SCOUTING"];

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Financial Reports Window");
        var group = root.Add<CanvasGroup>();
        // The window starts transparent and lets touches through until ShowWindow shows the group.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<FinancialReportsManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "FINANCIAL REPORTS");
        (window.gradientBackground_Img, window.teamLogo_Img, window.teamName_Txt) = (tint, logo, title);

        string[] figures = ["FUNDS AVAILABLE", "REVENUE", "EXPENSES", "PROFIT"];
        var values = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Cards start at 48, 508, 968 and 1428; a width of 444 in steps of 460 leaves gaps of
            // 16.
            var card = HubLayout.Box(root, figures[i] + " Card", 48f + i * 460f, 196f, 444f, 180f);
            KorvelWidgets.FramedPanel(card, "Frame");
            KorvelWidgets.Accent(card);
            StaffLayout.Plain(card, "Label", figures[i], 24f, 24f, 400f, 40f, 26f, KorvelTheme.TextDim);
            values[i] = StaffLayout.Plain(card, "Value", "", 24f, 70f, 400f, 90f, i == 0 ? 52f : 72f, i == 0 ? green : Color.White);
        }
        (window.funds_Txt, window.revenue_Txt, window.expenses_Txt, window.profit_Txt) = (values[0], values[1], values[2], values[3]);

        var rows = new List<Text?[]>();
        // Revenue must come first: the manager treats row numbers from the income count upward as
        // expenses.
        window.revenueYears_Txt = Table(root, "Revenue", "REVENUE", IncomeLabels, 48f, rows);
        window.expensesYears_Txt = Table(root, "Expenses", "EXPENSES", ExpenseLabels, 972f, rows);
        window.rows_Txt = rows.ToArray();

        return root.GameObject;
    }

    /// <summary>
    /// Appends one array of three year cells per label to the shared rows and returns the three
    /// year headings, which the manager fills separately.
    /// </summary>
    private static Text?[] Table(RectTransform root, string name, string heading, string[] labels, float x, List<Text?[]> rows)
    {
        var panel = HubLayout.Box(root, name, x, 400f, 900f, 560f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        StaffLayout.Plain(panel, "Heading", heading, 24f, 16f, 300f, 60f, 36f, Color.White);
        var years = new Text?[3];
        for (int i = 0; i < 3; i++) years[i] = StaffLayout.Plain(panel, "Year " + i, "", 330f + i * 185f, 16f, 175f, 60f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        for (int r = 0; r < labels.Length; r++)
        {
            // Rows start at 90 and step by 88, so a fifth row ends at 526, inside the panel's
            // height of 560.
            var line = HubLayout.Box(panel, "Row " + r, 12f, 90f + r * 88f, 876f, 84f);
            if (r % 2 == 1) line.AddImage(KorvelTheme.RowStripe, 4f).RaycastTarget = false;
            StaffLayout.Plain(line, "Label", labels[r], 12f, 0f, 310f, 84f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            var cells = new Text?[3];
            // The row starts 12 into the panel, so 318 here lines up with the year headings at
            // 330.
            for (int i = 0; i < 3; i++) cells[i] = StaffLayout.Plain(line, "Year " + i, "", 318f + i * 185f, 0f, 175f, 84f, 34f, Color.White, TextAnchor.MiddleRight);
            rows.Add(cells);
        }
        return years;
    }
}
