/*
 * Builds the career window's object tree in code and hands each part to the CareerStatsManager it
 * creates. Build lays out the header, category switch, headings and scrolled list, and calls
 * BuildLine once per row; buttons are wired straight to the manager's methods. The tree starts
 * hidden and without data. The manager's Init reads the line array that Build assigns, so it can
 * only do its work afterwards.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.League;

/// <summary>
/// The career window's layout: a header tinted in the team's colour with the player's name, description and
/// portrait, the category switch, the column headings (each a button that sorts by it) and the scrolled season lines.
/// </summary>
public static class CareerStatsTemplate
{
    /// <summary>
    /// Also the limit on listed seasons, since the manager fills no more seasons than there are
    /// lines: a 21st would be left out.
    /// </summary>
    public const int LineCount = 20;
    /// <summary>
    /// The season number and up to nine statistics.
    /// </summary>
    public const int Columns = 10;
    /// <summary>
    /// The manager scrolls by its own playerSlotRowHeight, also 83; change both together.
    /// </summary>
    public const float RowHeight = 83f;
    private const float ListWidth = 1824f;
    private const float FirstColumn = 330f;
    /// <summary>
    /// Works out to (1824 - 330 - 24) / 10 = 147, so column 3 starts at 330 + 3 * 147 = 771.
    /// </summary>
    private const float ColumnWidth = (ListWidth - FirstColumn - 24f) / Columns;

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Career Stats Window");
        var group = root.Add<CanvasGroup>();
        var window = root.Add<CareerStatsManager>();
        window.mainWindow_CG = group;
        // Invisible and not catching the pointer until the manager's ShowWindow switches the group
        // on.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 200f);
        var tint = KorvelWidgets.HeaderTint(header, "Team Colour", 0.7f, 0.7f);
        window.gradientCover_Img = tint;
        window.teamLogo_Img = HubLayout.Logo(header, "Team Logo", 40f, 30f, 140f);
        window.caption_Txt = HubLayout.Text(header, "Caption", "CAREER STATISTICS", 210f, 22f, 900f, 40f, 32f, Color.White.WithAlpha(0.8f));
        var name = HubLayout.Text(header, "Name", "", 206f, 58f, 1300f, 90f, 80f, Color.White);
        // Markup characters in a name are shown as plain text instead of being read as formatting.
        name.RichTextEnabled = false;
        window.playerName_Txt = name;
        var description = HubLayout.Text(header, "Description", "", 210f, 146f, 1300f, 40f, 30f, Color.White.WithAlpha(0.85f), TextAnchor.MiddleLeft, Font.BodyMedium);
        description.RichTextEnabled = false;
        window.playerDescription_Txt = description;
        var portrait = HubLayout.Box(header, "Portrait", 1680f, 10f, 180f, 180f).AddImage(Color.White);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        window.playerPortrait_Img = portrait;

        var categories = HubLayout.Box(root, "Category", 48f, 216f, ListWidth, 72f);
        HubLayout.ListButton(categories, "Previous Category", "<", 600f, 4f, 90f, 64f, 40f).OnClick.AddListener(window.SelectPreviousStatCategory);
        window.currentStatCategory_Txt = HubLayout.Text(categories, "Heading", "", 700f, 0f, 424f, 72f, 56f, Color.White, TextAnchor.MiddleCenter);
        HubLayout.ListButton(categories, "Next Category", ">", 1134f, 4f, 90f, 64f, 40f).OnClick.AddListener(window.SelectNextStatCategory);

        var panel = HubLayout.Box(root, "List", 48f, 300f, ListWidth, 700f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        var head = HubLayout.Box(panel, "Column Headers", 0f, 8f, ListWidth, 56f);
        HubLayout.Text(head, "Season", "SEASON", 40f, 0f, 120f, 56f, 26f, KorvelTheme.TextDim);
        HubLayout.Text(head, "Team", "TEAM", 170f, 0f, 140f, 56f, 26f, KorvelTheme.TextDim);
        var headings = new Text[Columns];
        for (int i = 0; i < Columns; i++)
        {
            // Copied per pass, because the listener would otherwise share the loop variable and
            // pass its final value, 10, for each heading.
            int column = i;
            var heading = HubLayout.Text(head, "Column " + i, "", FirstColumn + i * ColumnWidth, 3f, ColumnWidth - 8f, 50f, 28f, Color.White, TextAnchor.MiddleCenter);
            var button = heading.RectTransform.Add<Button>();
            KorvelWidgets.FocusPlate(heading.RectTransform, button, 6f);
            button.OnClick.AddListener(() => window.SelectStatCategory(column));
            headings[i] = heading;
        }
        window.categoryHeaders_Txt = headings;

        // The content is as tall as all 20 rows, 20 * 83 = 1660, whatever the number of seasons.
        var content = KorvelWidgets.ScrolledRows(panel.Child("Viewport").Fill(8f, 8f, 8f, 72f), RowHeight * LineCount, RowHeight);
        window.listScrollContents = content;
        var lines = new CareerStatsLine[LineCount];
        for (int i = 0; i < LineCount; i++) lines[i] = BuildLine(content, i);
        // Array order has to be top to bottom, as the manager uses the index both as the place in
        // the sort and for the scroll offset.
        window.playerStatLines = lines;

        return root.GameObject;
    }

    private static CareerStatsLine BuildLine(RectTransform content, int index)
    {
        var row = KorvelWidgets.TableRow(content, "Line " + index, index, RowHeight);
        var line = row.Add<CareerStatsLine>();
        var container = HubLayout.Box(row, "Contents", 0f, 0f, ListWidth - 16f, RowHeight);
        line.statLineContainer_GO = container.GameObject;
        var dark = container.Panel("Dark Cover", KorvelTheme.RowStripe);
        // The cover, the indicator and the selection plate ignore the pointer, so that clicks
        // reach the row's button.
        dark.RaycastTarget = false;
        dark.GameObject.SetActive(false);
        line.darkCover_GO = dark.GameObject;
        // Uses the start and width of cell 0, in the same container as the cells;
        // SetActiveCategory can therefore copy a cell's X to move it onto that column.
        var indicator = HubLayout.Box(container, "Sort Column", FirstColumn, 0f, ColumnWidth - 8f, RowHeight);
        indicator.AddImage(brightBlue.WithAlpha(0.25f)).RaycastTarget = false;
        line.activeCategoryIndicator_GO = indicator.GameObject;
        line.activeCategoryIndicator_Trans = indicator;
        var selected = container.Panel("Selected", green.WithAlpha(0.12f));
        selected.RaycastTarget = false;
        selected.GameObject.SetActive(false);
        line.selected_Img = selected;
        var button = KorvelWidgets.RowButton(container, out _);
        line.selector_Btn = button;

        line.year_Txt = HubLayout.Text(container, "Year", "", 32f, 0f, 130f, RowHeight, 36f, Color.White);
        var team = HubLayout.Text(container, "Team", "", 170f, 0f, 150f, RowHeight, 32f, KorvelTheme.TextDim);
        team.RichTextEnabled = false;
        line.team_Txt = team;
        var cells = new Text[Columns];
        // Cell i belongs under heading i: both arrays are indexed by the manager's column number,
        // with 0 for the season.
        for (int i = 0; i < Columns; i++)
            cells[i] = HubLayout.Text(container, "Column " + i, "", FirstColumn + i * ColumnWidth, 0f, ColumnWidth - 8f, RowHeight, 34f, Color.White, TextAnchor.MiddleCenter);
        line.categories_Txt = cells;
        // A row stays empty until SetStatValues shows its contents. The stripe sits inside the
        // container, so unused rows show none.
        container.GameObject.SetActive(false);
        return line;
    }
}
