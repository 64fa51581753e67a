/*
 * Builds the window's object tree in code and stores the parts that change later in fields of
 * GUI_DepthChartWindow. Build adds the window component first, because the section builders wire
 * button clicks to its methods and fill its fields. Texts such as the team name, column titles and
 * player rows start empty and get their values when the window fills them. Header labels, grade
 * cells and the column marker take their X from ColumnX, which keeps them aligned. Sizes are fixed
 * numbers that depend on each other, so moving one section usually means moving its neighbours.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Teams.DepthChartWindow;

/// <summary>
/// The depth chart window's layout: a team header in the team's colour, a strip of position tabs, the player list
/// with one column per grade, the detail panel with the portrait and the two actions, and the pad hints.
/// </summary>
public static class DepthChartWindowTemplate
{
    /// <summary>
    /// Rows are created once and reused for each filter. This is therefore also the most players
    /// the list can show; unused rows are hidden by ClearLine.
    /// </summary>
    public const int RowCount = 53;
    /// <summary>
    /// Column 0 holds the overall grade, which leaves nine for a position's own attributes.
    /// </summary>
    public const int ColumnCount = 10;
    public const float RowHeight = 83f;
    private const float ColumnWidth = 66f;
    /// <summary>
    /// Left edge of column 0, to the right of the rank, name and position cells.
    /// </summary>
    private const float FirstColumnX = 588f;

    /// <summary>
    /// Serves as the builder of the depthChart window kind, which runs the window's Init as well.
    /// It returns the root object that carries the canvas, the fade group and the window component.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Depth Chart Window");
        var canvas = root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        var window = root.Add<GUI_DepthChartWindow>();
        window.mainWindow_Canvas = canvas;
        window.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        BuildHeader(root, window);
        BuildPositionTabs(root, window);
        BuildList(root, window);
        BuildDetail(root, window);
        BuildHints(root);
        return root.GameObject;
    }

    private static void BuildHeader(RectTransform root, GUI_DepthChartWindow window)
    {
        // The header takes the top 170 units. The tab strip starts at 186 and the two panels at
        // 284, so a taller header means shifting those too.
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        // The colour cover spans the left 62 percent of the header and starts out white; the
        // window reaches it through gradientCover_Img.
        var cover = header.Child("Team Colour").Anchors(Vector2.Zero, new Vector2(0.62f, 1f)).AddImage(Color.White);
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        window.gradientCover_Img = cover;
        KorvelWidgets.HeaderRule(header);

        // The logo covers 48 to 184 from the left edge (48 + 136), which is why the caption and
        // team name start just past 200.
        var logo = header.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(136f, 136f), new Vector2(48f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        window.teamLogo_Img = logo;

        KorvelWidgets.Title(header, "Caption", "DEPTH CHART", 34f, Color.White.WithAlpha(0.8f), TextAnchor.UpperLeft).RectTransform.Fill(210f, 0f, 0f, 26f);
        var team = KorvelWidgets.Title(header, "Team", "", 104f, align: TextAnchor.LowerLeft).WithShadow();
        team.RectTransform.Fill(206f, 14f, 700f, 0f);
        window.currentTeam_Txt = team;

        var switcher = header.Child("Team Switch").Place(TextAnchor.MiddleRight, new Vector2(430f, 84f), new Vector2(-48f, 0f));
        KorvelWidgets.Band(switcher, "Plate", cornerRadius: 42f);
        // The round buttons call the same two methods as the pad triggers in
        // ManageControllerInput, so both ways of switching behave alike.
        var previous = KorvelWidgets.RoundButton(switcher, "Previous Team", "<", TextAnchor.MiddleLeft, new Vector2(6f, 0f));
        previous.OnClick.AddListener(window.SelectPreviousTeam);
        var next = KorvelWidgets.RoundButton(switcher, "Next Team", ">", TextAnchor.MiddleRight, new Vector2(-6f, 0f));
        next.OnClick.AddListener(window.SelectNextTeam);
        KorvelWidgets.Title(switcher, "Label", "SWITCH TEAM", 36f, align: TextAnchor.MiddleCenter).RectTransform.Fill(84f, 0f, 84f, 0f);
        KorvelWidgets.GlyphTag(switcher, "triggerLeft", TextAnchor.LowerLeft, new Vector2(-16f, -52f));
        KorvelWidgets.GlyphTag(switcher, "triggerRight", TextAnchor.LowerRight, new Vector2(16f, -52f));
    }

    private static void BuildPositionTabs(RectTransform root, GUI_DepthChartWindow window)
    {
        // The strip lies between 186 and 262 below the top edge, 76 high. The 90 unit margins
        // inside it keep the tabs clear of the two bumper glyphs.
        var strip = root.Child("Position Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -262f, 48f, 186f);
        strip.AddImage(new Color(1f, 1f, 1f, 0.05f), 8f).RaycastTarget = false;
        KorvelWidgets.GlyphTag(strip, "bumpLeft", TextAnchor.MiddleLeft, new Vector2(10f, 0f));
        KorvelWidgets.GlyphTag(strip, "bumpRight", TextAnchor.MiddleRight, new Vector2(-10f, 0f));
        var tabs = strip.Child("Tabs").Fill(90f, 0f, 90f, 0f);
        var layout = tabs.Add<HorizontalLayoutGroup>();
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        var markers = new List<Image>();
        var positions = GUI_DepthChartWindow.Positions;
        for (int i = 0; i < positions.Count; i++)
        {
            // Copied for each pass because the click handler captures the variable. Capturing i
            // itself would make each tab use its value after the loop, which is one past the last
            // position.
            int index = i;
            var (button, marker) = KorvelWidgets.TabButton(tabs, positions[i] + " Tab", GUI_DepthChartWindow.PositionTitle(positions[i]));
            button.OnClick.AddListener(() =>
            {
                // Filter first, then go back to attribute 0, the overall column, so a column
                // chosen for the previous position does not carry over.
                window.FilterByIndex(index);
                window.SelectAttribute(0);
            });
            markers.Add(marker);
        }
        // The markers are in the same order as Positions, so one index serves for both the tab and
        // its position.
        window.positionTabMarkers = markers.ToArray();
    }

    /// <summary>
    /// Left edge of a grade column: column 3 sits at 588 + 3 * 66 = 786.
    /// </summary>
    private static float ColumnX(int column) => FirstColumnX + column * ColumnWidth;

    private static void BuildList(RectTransform root, GUI_DepthChartWindow window)
    {
        // The panel reaches from 48 to 1300 across. The negative right inset measures from the
        // left edge, since both horizontal anchors are 0.
        var panel = KorvelWidgets.FramedPanel(root, "Player List").RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 48f, 96f, -1300f, 284f);

        var title = panel.Child("Title").Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -64f, 24f, 8f);
        window.currentPosition_Txt = KorvelWidgets.Title(title, "Position", "", 52f);
        // These colours must match ColorStarter, ColorBenchPlayer and ColorInjured on the rows.
        KorvelWidgets.Legend(title, 120f, ("STARTER", green), ("RESERVE", yellow), ("INJURED", red))
            .Place(TextAnchor.MiddleRight, new Vector2(420f, 40f));

        // The header band ends 116 below the panel's top and the list starts at 120. Both have the
        // same 12 unit side margin, so an X position means the same place in a header and in a
        // row.
        var head = panel.Child("Column Headers").Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -116f, 12f, 72f);
        KorvelWidgets.Band(head, "Band", cornerRadius: 4f).RectTransform.Fill();
        HeaderLabel(head, "RANK", 22f, 96f, TextAnchor.MiddleLeft);
        HeaderLabel(head, "PLAYER", 132f, 300f, TextAnchor.MiddleLeft);
        HeaderLabel(head, "POS", 466f, 90f, TextAnchor.MiddleLeft);
        var headers = new Text[ColumnCount];
        // The titles stay empty here and are written by FilterByPosition. Column 0 starts white as
        // the active column, the others dimmed.
        for (int c = 0; c < ColumnCount; c++)
            headers[c] = HeaderLabel(head, "", ColumnX(c), ColumnWidth, TextAnchor.MiddleCenter, c == 0 ? Color.White : KorvelTheme.TextDim);
        window.categoryHeaders = headers;

        // The content is as tall as the full set of rows, 53 * 83 = 4399 units, and the window
        // scrolls by moving its anchored position.
        var (_, content) = KorvelWidgets.ScrollList(panel, RowHeight * RowCount, RowHeight, 12f, 12f, 12f, 120f);
        window.playerListScrollContents = content;

        var lines = new DepthChartPlayerLine[RowCount];
        for (int r = 0; r < RowCount; r++) lines[r] = BuildRow(content, r);
        window.playerLines = lines;
    }

    /// <summary>
    /// The text doubles as the object's name. Grade headers have no text yet, so they are named
    /// "Column".
    /// </summary>
    private static Text HeaderLabel(RectTransform parent, string text, float x, float width, TextAnchor alignment, Color? color = null) =>
        KorvelWidgets.Cell(parent, text.Length > 0 ? text : "Column", text, x, width, 28f, color ?? KorvelTheme.TextDim, alignment, Font.Display);

    /// <summary>
    /// Builds one row and its parts but does not set lineIndex, which stays 0 until Init is called
    /// on the line.
    /// </summary>
    private static DepthChartPlayerLine BuildRow(RectTransform content, int index)
    {
        var row = content.Child("Row " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        // The row hangs from the top edge of the content, so its offset is a plain multiple of the
        // height: row 10 sits at -830.
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, RowHeight);
        row.AnchoredPosition = new Vector2(0f, -index * RowHeight);
        var line = row.Add<DepthChartPlayerLine>();
        line.mainWindow_CG = row.Add<CanvasGroup>();

        var dark = row.Panel("Stripe", KorvelTheme.RowStripe);
        // Decorative images do not take part in raycasts, so the pointer reaches the row's button.
        dark.RaycastTarget = false;
        line.darkCover_GO = dark.GameObject;

        // Anchored to the row's left edge with a left pivot and stretched over its full height.
        // SetActiveAttribute can then copy a header's X and width directly.
        var marker = row.Child("Column Marker").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        marker.Pivot = new Vector2(0f, 0.5f);
        marker.SizeDelta = new Vector2(ColumnWidth, 0f);
        marker.AnchoredPosition = new Vector2(ColumnX(0), 0f);
        marker.AddImage(rowSelectedOverlay).RaycastTarget = false;
        line.activeCategoryIndicator_GO = marker.GameObject;
        line.activeCategoryIndicator_Trans = marker;

        // The button's plate is needed again below, as the background that the animator drives.
        var button = KorvelWidgets.RowButton(row, out var plate);
        line.selector_Btn = button;

        var status = row.Child("Status").Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 10f, -8f, 10f).AddImage(yellow, 2f);
        status.RaycastTarget = false;
        line.statusIndicator_Img = status;

        // RowText adds each cell to this list so that the animator gets them together: rank, name,
        // position and ten grades, 13 texts in all.
        var texts = new List<Text>();
        line.playerRank_Txt = RowText(row, "-", 22f, 96f, 34f, TextAnchor.MiddleLeft, texts, Font.Display);
        line.playerName_Txt = RowText(row, "", 132f, 330f, 30f, TextAnchor.MiddleLeft, texts, Font.BodyMedium);
        line.playerPosition_Txt = RowText(row, "", 466f, 90f, 30f, TextAnchor.MiddleLeft, texts, Font.Display);
        var grades = new Text[ColumnCount];
        // The overall grade in column 0 is drawn larger than the attribute grades.
        for (int c = 0; c < ColumnCount; c++) grades[c] = RowText(row, "", ColumnX(c), ColumnWidth, c == 0 ? 38f : 32f, TextAnchor.MiddleCenter, texts, Font.Display);
        line.attributeList_Txt = grades;

        // Overlay for the picked row, switched by SetIsSelected. Its tag starts at 588 - 76 = 512
        // and is 70 wide, so it ends at 582, just before the first grade.
        var picked = row.Child("Picked").Fill(0f, 2f, 0f, 2f);
        picked.AddImage(green.WithAlpha(0.28f), 4f).RaycastTarget = false;
        picked.Panel("Edge", green).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -10f, 0f);
        // In the gap between the position and the first grade, so it hides no grade.
        KorvelWidgets.Pill(picked, "Swap Tag", "SWAP", green, darkBlue, 24f).Place(TextAnchor.MiddleLeft, new Vector2(70f, 34f), new Vector2(FirstColumnX - 76f, 0f));
        line.selectedIndicator_GO = picked.GameObject;

        var animator = row.Add<ButtonAnimator_Style3>();
        animator.background = plate;
        animator.textFields = texts.ToArray();
        return line;
    }

    /// <summary>
    /// Ellipsis shortens a text that is too long for its cell, such as a long name, instead of
    /// letting it run into the next column.
    /// </summary>
    private static Text RowText(RectTransform row, string value, float x, float width, float size, TextAnchor alignment, List<Text> all, Font font)
    {
        var text = KorvelWidgets.Cell(row, "Text", value, x, width, size, Color.White, alignment, font);
        text.Overflow = TextOverflow.Ellipsis;
        all.Add(text);
        return text;
    }

    private static void BuildDetail(RectTransform root, GUI_DepthChartWindow window)
    {
        var panel = KorvelWidgets.FramedPanel(root, "Player Detail").RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -600f, 96f, 48f, 284f);
        var heading = KorvelWidgets.Heading(panel, "Heading", "PLAYER CARD");
        // The heading text sits inside a parent rect of its own, so that parent is what gets
        // placed.
        heading.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -64f, 28f, 16f);

        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(panel, 240f, TextAnchor.UpperCenter, new Vector2(0f, -72f));

        var name = KorvelWidgets.Title(panel, "Name", "", 58f, align: TextAnchor.UpperCenter);
        // The texts below the portrait are stacked by distance from the panel's top: name 318 to
        // 392, description 394 to 462, help 464 to 498. Making one taller means moving those below
        // it.
        name.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -392f, 24f, 318f);
        name.Overflow = TextOverflow.Ellipsis;
        window.playerName_Txt = name;
        var description = KorvelWidgets.Body(panel, "Description", "", 26f, KorvelTheme.TextDim, TextAnchor.UpperCenter);
        description.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 32f, -462f, 32f, 394f);
        description.Wrap = true;
        window.playerDescription_Txt = description;

        // Its own line between the description (two lines with an injury) and the buttons.
        var help = KorvelWidgets.Title(panel, "Help", "", 28f, green, TextAnchor.MiddleCenter);
        help.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -498f, 24f, 464f);
        window.practiceSquadHelp_Txt = help;

        var auto = KorvelWidgets.MenuButton(panel, "Auto Order", "AUTO ORDER", 40f, "action4");
        // The two buttons are stacked from the panel's bottom, each 76 high: this one at 120 to
        // 196, the practice squad button at 28 to 104.
        auto.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 28f, 120f, 28f, -196f);
        auto.OnClick.AddListener(window.AutoOrderDepthChart);
        // The window shows and hides the button through this group's alpha, and the pad controls
        // read the same alpha to decide whether the shortcut counts.
        window.autoOrderDepthChartBtn_CG = auto.RectTransform.Add<CanvasGroup>();

        var send = KorvelWidgets.MenuButton(panel, "Practice Squad", "SEND TO PRACTICE SQUAD", 40f, "action3");
        send.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 28f, 28f, 28f, -104f);
        send.OnClick.AddListener(window.SendPlayerToPracticeSquad);
        window.sendToPracticeSquadBtn_CG = send.RectTransform.Add<CanvasGroup>();
    }

    /// <summary>
    /// These are labels only. The actions are handled in ManageControllerInput, so a changed
    /// control has to be changed in both places, and on the menu buttons that carry the same glyph.
    /// </summary>
    private static void BuildHints(RectTransform root)
    {
        var hints = KorvelWidgets.HintBar(root, 72f);
        KorvelWidgets.ButtonHint(hints, "action1", "SELECT / SWAP");
        KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        KorvelWidgets.ButtonHint(hints, "action4", "AUTO ORDER");
        KorvelWidgets.ButtonHint(hints, "action3", "PRACTICE SQUAD");
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "POSITION");
        KorvelWidgets.ButtonHint(hints, "triggerBoth", "TEAM");
    }
}
