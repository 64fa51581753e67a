/*
 * Builds the team-activity window in code and hands its parts to the TeamActivityManager it adds
 * to the root. The arrays must match what that class expects: tabs in category order, and cell
 * texts row after row with Columns to a row.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.ActivityLog;

/// <summary>The team-activity window: a header with the team's city, five kind tabs, the log's rows and pad hints.</summary>
public static class TeamActivityTemplate
{
    public const int Rows = 12;

    /// <summary>
    /// Each column ends 10 short of the next: 220 + 490 = 710, and the third starts at 720.
    /// </summary>
    private static readonly float[] columnX = [0f, 220f, 720f, 1020f];
    private static readonly float[] columnWidth = [210f, 490f, 290f, 740f];

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Team Activity");
        var group = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        KorvelWidgets.HeaderCaption(header, "TEAM ACTIVITY");
        var title = KorvelWidgets.HeaderTitle(header, "");
        var window = root.Add<TeamActivityManager>();
        window.mainWindow_CG = group;
        window.title_Txt = title;

        var tabs = new Button?[TeamActivityManager.CategoryTitles.Length];
        // Tabs are 350 wide at steps of 366, which leaves gaps of 16; the fifth spans 1512 to
        // 1862.
        for (int i = 0; i < tabs.Length; i++)
            tabs[i] = HubLayout.ListButton(root, "Tab " + i, TeamActivityManager.CategoryTitles[i], 48f + i * 366f, 180f, 350f, 70f, 34f);
        window.tab_Btns = tabs;
        var indicator = HubLayout.Box(root, "Tab Indicator", 48f, 252f, 350f, 6f);
        indicator.AddImage(green, 3f).RaycastTarget = false;
        window.tabIndicator_Trans = indicator;
        // Read back from the placed tabs, so the bar follows if their layout changes.
        window.tabPositions = tabs.Select(t => t!.RectTransform.AnchoredPosition.X).ToArray();

        var panel = HubLayout.Box(root, "Log", 48f, 270f, 1824f, 720f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        var headers = new Text?[TeamActivityManager.Columns];
        // The 30 is the row's inset of 16 plus the cell's 14, which lines headers up with the
        // cells below.
        for (int c = 0; c < headers.Length; c++)
            headers[c] = HubLayout.Text(panel, "Header " + c, "", 30f + columnX[c], 16f, columnWidth[c], 44f, 28f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        window.header_Txt = headers;
        var rows = new Text?[Rows * TeamActivityManager.Columns];
        for (int i = 0; i < Rows; i++)
        {
            // The twelfth row starts at 70 + 11 * 53 = 653 and ends at 703, inside the panel's
            // 720; more rows need a taller panel or smaller steps.
            var line = HubLayout.Box(panel, "Row " + i, 16f, 70f + i * 53f, 1792f, 50f);
            if (i % 2 == 1) line.AddImage(Color.Black.WithAlpha(0.25f), 4f).RaycastTarget = false;
            for (int c = 0; c < TeamActivityManager.Columns; c++)
            {
                // Names and cities come from team files and mods: never read as markup.
                var cell = HubLayout.Text(line, "Column " + c, "", 14f + columnX[c], 0f, columnWidth[c], 50f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
                cell.RichTextEnabled = false;
                // Row 2, column 3 lands at index 11, the same formula SelectCategory reads with.
                rows[i * TeamActivityManager.Columns + c] = cell;
            }
        }
        window.rows_Txt = rows;

        return root.GameObject;
    }
}
