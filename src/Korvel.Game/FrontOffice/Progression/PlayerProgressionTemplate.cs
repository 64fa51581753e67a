/*
 * Builds the progression window's object tree in code and hands each widget to a
 * PlayerProgressionWindow component, which fills them later. Rows and cells are created once, at
 * their full number, and start hidden; the window reuses them for each position it shows. Row
 * order, row height and column order are shared with the window's scrolling and filling code, so a
 * change to them here has to be matched there.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Progression;

/// <summary>The progression window: header, the position switch, the rows with a grade and change per column, and the player panel.</summary>
public static class PlayerProgressionTemplate
{
    /// <summary>As many rows as one position can fill: a whole main roster and practice squad.</summary>
    public const int Rows = 53 + 15, Columns = 9;
    /// <summary>
    /// The distance from one row's top to the next. The window casts it to int for its scroll
    /// arithmetic, so a fractional value would let scrolling drift away from the rows.
    /// </summary>
    public const float RowHeight = 83f;
    /// <summary>
    /// Measured from a row's left edge: the name starts at 14 and ends at 344, just before the
    /// first column at 350.
    /// </summary>
    private const float NameWidth = 330f, ColumnX = 350f, ColumnWidth = 104f;

    /// <summary>The touch form takes clicks on its arrows and rows; the pad form shows the pad's hints.</summary>
    public static GameObject Build(RectTransform parent, bool controller)
    {
        // The two forms differ here only in the root's name; both get the same widgets.
        var root = parent.Child(controller ? "Player Progressions (Pad)" : "Player Progressions");
        var group = root.Add<CanvasGroup>();
        // Starts transparent and lets clicks through, so the built window neither shows nor blocks
        // the screen before ShowWindow.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        KorvelWidgets.Backdrop(root);
        var window = root.Add<PlayerProgressionWindow>();
        window.mainWindow_CG = group;

        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        var title = KorvelWidgets.HeaderTitle(header, "PLAYER PROGRESSION");
        window.teamLogo_Img = HubLayout.Logo(header, "Team Logo", 1752f, 20f, 110f);

        window.prevPosition_Btn = HubLayout.ListButton(root, "Prev Position", "<", 48f, 172f, 80f, 70f, 40f);
        window.currentPosition_Txt = HubLayout.Text(root, "Position", "", 140f, 172f, 240f, 70f, 48f, Color.White, TextAnchor.MiddleCenter);
        window.nextPosition_Btn = HubLayout.ListButton(root, "Next Position", ">", 392f, 172f, 80f, 70f, 40f);

        var list = HubLayout.Box(root, "List", 48f, 262f, 1300f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(list, "Frame");
        HubLayout.Text(list, "Header Name", "PLAYER", 30f, 12f, NameWidth, 50f, 28f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        // Headings sit in the list, not in a row, so each adds the row's inset of 16 to line up
        // with its cells: column 2 is at 558 within a row and 574 within the list.
        var headers = new Text?[Columns];
        for (int c = 0; c < Columns; c++)
            headers[c] = HubLayout.Text(list, "Header " + c, "", 16f + ColumnX + c * ColumnWidth, 12f, ColumnWidth - 4f, 50f, 26f, green, TextAnchor.MiddleCenter, Font.BodyMedium);
        window.categoryHeaders = headers;
        // Starts tall enough for all 68 rows, 68 * 83 = 5644; FilterByPosition then cuts the
        // height to the rows in use.
        var content = KorvelWidgets.ScrolledRows(list.Child("Viewport").Fill(0f, 12f, 0f, 70f), RowHeight * Rows, RowHeight);
        window.playerListScrollContents = content;
        var lines = new PlayerProgressionLine[Rows];
        for (int i = 0; i < Rows; i++)
        {
            // Row i starts at i * 83 and is 80 high, leaving a gap of 3, so row 2 spans 166 to
            // 246.
            var box = HubLayout.Box(content, "Row " + i, 16f, i * RowHeight, 1268f, RowHeight - 3f);
            box.AddImage(i % 2 == 1 ? Color.Black.WithAlpha(0.25f) : Color.White.WithAlpha(0.04f), 4f).RaycastTarget = false;
            var button = box.Add<Button>();
            KorvelWidgets.FocusPlate(box, button, 4f);
            // The pad's stick walks the rows with its own pause; the focus must not also move by itself.
            button.Navigation = Navigation.None;
            var line = new PlayerProgressionLine { root = box.GameObject, selector_Btn = button };
            line.playerName_Txt = HubLayout.Text(box, "Name", "", 14f, 0f, NameWidth, RowHeight - 3f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            // Names are data, so any markup characters in them are shown as plain text.
            line.playerName_Txt.RichTextEnabled = false;
            var cells = new Text?[Columns];
            for (int c = 0; c < Columns; c++)
                cells[c] = HubLayout.Text(box, "Column " + c, "", ColumnX + c * ColumnWidth, 0f, ColumnWidth - 4f, RowHeight - 3f, 24f, Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
            line.attributeList_Txt = cells;
            // Inactive until SetAttributeValues puts a player in the row.
            box.GameObject.SetActive(false);
            lines[i] = line;
        }
        // Array order must equal top-to-bottom order, because Init numbers the lines by index and
        // scrolling turns that number into an offset.
        window.playerLines = lines;

        var panel = HubLayout.Box(root, "Player", 1368f, 262f, 504f, HubLayout.ContentBottom - 262f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(panel, 280f, TextAnchor.UpperCenter, new Vector2(0f, -40f));
        var name = HubLayout.Text(panel, "Name", "", 24f, 360f, 456f, 80f, 40f, Color.White, TextAnchor.MiddleCenter);
        name.RichTextEnabled = false;
        window.playerName_Txt = name;
        var description = HubLayout.Text(panel, "Description", "", 24f, 450f, 456f, 120f, 26f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.Wrap = true;
        window.playerDescription_Txt = description;

        return root.GameObject;
    }
}
