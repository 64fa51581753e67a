/*
 * Builds the team statistics window in code and hands its parts to the TeamStatsManager on the
 * root object. Build makes the header, then the table, then the hints, which need the finished
 * header as their parent. Column titles, row values and the column marker take their place from
 * ColumnX, so they stay in line. Clicks on the tier switch and the column headers are wired to the
 * manager's methods here, while the rows are left empty for TeamStatsSlot to fill.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Stats;

/// <summary>
/// The team statistics window's layout: a header with the league or tier title and the tier switch, the table with
/// one clickable header per column and a row per team, and the pad hints in the header (the franchise's bottom bar
/// covers the foot of the screen and shows no guide of its own under this window).
/// </summary>
public static class TeamStatsWindowTemplate
{
    public const string Key = "window/TeamStats";
    /// <summary>
    /// All rows are created up front, whatever the league's size; a row without a team is taken out
    /// of the table by TeamStatsSlot.Hide.
    /// </summary>
    public const int RowCount = 36;
    public const float RowHeight = 83f;
    /// <summary>
    /// Ten columns from x 566 run to 566 + 10 * 122 = 1786. A wider column pushes the last ones to
    /// the right, so check them against the panel's width.
    /// </summary>
    private const float ColumnWidth = 122f;
    private const float FirstColumnX = 566f;

    /// <summary>
    /// In category order: entry c is the title of category c + 1, so reordering entries here
    /// without the enum would put titles over the wrong values. Each entry holds the two lines of a
    /// title.
    /// </summary>
    private static readonly string[][] columnTitles =
    {
        new[] { "TOTAL", "YARDS" }, new[] { "PASS", "YARDS" }, new[] { "RUSH", "YARDS" }, new[] { "YARDS", "ALLOWED" },
        new[] { "PASS", "DEFENSE" }, new[] { "RUSH", "DEFENSE" }, new[] { "SACKS", "" }, new[] { "TURNOVER", "MARGIN" },
        new[] { "POINTS", "SCORED" }, new[] { "POINTS", "ALLOWED" },
    };

    /// <summary>
    /// The manager is added before its parts exist, because the header and table builders store
    /// their objects in its fields and bind its methods to clicks.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Team Stats Window");
        var group = root.Add<CanvasGroup>();
        var window = root.Add<TeamStatsManager>();
        window.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        var header = BuildHeader(root, window);
        BuildTable(root, window);
        BuildHints(header);
        return root.GameObject;
    }

    private static RectTransform BuildHeader(RectTransform root, TeamStatsManager window)
    {
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        KorvelWidgets.HeaderTint(header, "Accent", 0.55f, 0.55f);
        KorvelWidgets.HeaderRule(header);

        var caption = header.Label("Caption", "FRANCHISE STATISTICS", 34f, Color.White.WithAlpha(0.8f), TextAnchor.UpperLeft, Font.Display);
        caption.RectTransform.Fill(52f, 0f, 0f, 26f);
        var title = header.Label("Title", "LEAGUE TEAM STATS", 96f, Color.White, TextAnchor.LowerLeft, Font.Display);
        title.RectTransform.Fill(48f, 16f, 700f, 0f);
        title.ShadowOffset = new Vector2(0f, -4f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        window.tierTitleText_Txt = title;

        var tier = KorvelWidgets.MenuButton(header, "Change Tier", "CHANGE TIER", 40f, "action4");
        // The switch is 420 wide and 48 from the right edge, so it reaches 468 inward; the hints
        // end at 500, which leaves a gap of 32. Widening the switch means moving the hints too.
        tier.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(420f, 84f), new Vector2(-48f, 0f));
        tier.OnClick.AddListener(window.ChangeTier);
        window.changeTierButton_GO = tier.GameObject;
        var glyph = tier.RectTransform.Child("action4 Tag").Place(TextAnchor.LowerCenter, new Vector2(44f, 44f), new Vector2(0f, -30f)).AddImage(Color.White);
        glyph.Sprite = Sprite.Create(ControllerSupport.ControllerButtonSwapper.Glyph("action4"));
        glyph.PreserveAspect = true;
        // The glyph lies over the switch's lower edge and takes no pointer hits of its own.
        glyph.RaycastTarget = false;
        glyph.RectTransform.Add<ControllerSupport.ContollerButtonManager>();
        return header;
    }

    /// <summary>
    /// Left edge of a zero-based column, as users of it set a pivot of X 0: column 2 starts at 566
    /// + 2 * 122 = 810.
    /// </summary>
    private static float ColumnX(int column) => FirstColumnX + column * ColumnWidth;

    private static void BuildTable(RectTransform root, TeamStatsManager window)
    {
        // The top inset of 196 clears the header of 170, and the bottom inset of 96 leaves the
        // foot of the screen free.
        var panel = KorvelWidgets.FramedPanel(root, "Table").RectTransform.Anchors(Vector2.Zero, Vector2.One, 48f, 96f, 48f, 196f);

        // The strip lies between 12 and 104 below the panel's top and the viewport starts at 112.
        // Both have side insets of 12, which is why the same x value lines up in the headers and
        // in the rows.
        var head = panel.Child("Column Headers").Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -104f, 12f, 12f);
        head.AddImage(new Color(0f, 0f, 0f, 0.35f), 4f).RaycastTarget = false;
        HeaderText(head, "RANK", 22f, 96f, TextAnchor.MiddleLeft);
        HeaderText(head, "TEAM", 200f, 300f, TextAnchor.MiddleLeft);
        var headers = new Text[TeamStatsSlot.NumberOfColumns];
        for (int c = 0; c < headers.Length; c++)
        {
            // Declared inside the loop so that each click handler captures its own category;
            // capturing c would leave every handler with the final value, 10.
            var category = (TeamStatCategory)(c + 1);
            var cell = head.Child(category + " Header").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            cell.Pivot = new Vector2(0f, 0.5f);
            cell.AnchoredPosition = new Vector2(ColumnX(c), 0f);
            cell.SizeDelta = new Vector2(ColumnWidth, 0f);
            // Transparent at rest, but needed as the graphic that the button tints and the pointer
            // hits.
            var plate = cell.AddImage(Color.Clear, 4f);
            var button = cell.Add<Button>();
            button.TargetGraphic = plate;
            // Keeps the headers out of directional focus moves, so they answer to the pointer
            // only.
            button.Navigation = Navigation.None;
            button.Colors = new ColorBlock(Color.Clear, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0.2f), Color.Clear, Color.Clear, 1f, 0.05f);
            button.OnClick.AddListener(() => window.SortTeamsByStats(category));
            var text = cell.Label("Title", columnTitles[c][0] + "\n" + columnTitles[c][1], 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter, Font.Display);
            text.Wrap = true;
            headers[c] = text;
        }
        window.columnHeaders_Txt = headers;

        // The content height is fixed at 36 * 83 = 2988 for the full set of rows.
        var content = KorvelWidgets.ScrolledRows(panel.Child("Viewport").Fill(12f, 12f, 12f, 112f), RowHeight * RowCount, RowHeight);
        window.scrollContents_Trans = content;

        var rows = new TeamStatsSlot[RowCount];
        for (int r = 0; r < RowCount; r++) rows[r] = BuildRow(content, r);
        window.teamSlots = rows;
    }

    /// <summary>
    /// Anchored to the parent's left edge over its full height: x is the distance of the label's
    /// left edge from there, and a height delta of 0 means as tall as the parent.
    /// </summary>
    private static void HeaderText(RectTransform parent, string text, float x, float width, TextAnchor alignment)
    {
        var label = parent.Child(text).Anchors(Vector2.Zero, new Vector2(0f, 1f));
        label.Pivot = new Vector2(0f, 0.5f);
        label.AnchoredPosition = new Vector2(x, 0f);
        label.SizeDelta = new Vector2(width, 0f);
        label.AddText(text, 26f, KorvelTheme.TextDim, alignment, Font.Display);
    }

    /// <summary>
    /// Stripe, user tint and marker are added before the texts so that they lie behind them. The
    /// row starts with empty texts, and TeamStatsSlot.SetStats fills it later.
    /// </summary>
    private static TeamStatsSlot BuildRow(RectTransform content, int index)
    {
        var row = KorvelWidgets.TableRow(content, "Row " + index, index, RowHeight);
        var slot = row.Add<TeamStatsSlot>();
        slot.mainWindow_CG = row.Add<CanvasGroup>();

        var dark = row.Panel("Stripe", KorvelTheme.RowStripe);
        dark.RaycastTarget = false;
        // Left active, unlike the user tint below, so a row is striped until HideDarkBackground is
        // called on it.
        slot.darkCover_GO = dark.GameObject;

        var user = row.Child("User Team").Fill(0f, 2f, 0f, 2f).AddImage(brightBlue.WithAlpha(0.32f), 4f);
        user.RaycastTarget = false;
        user.RectTransform.Panel("Edge", brightBlue).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -8f, 0f);
        // Off until SetStats finds that the row belongs to the user's team. The edge bar is a
        // child of this tint and so appears and disappears with it.
        user.GameObject.SetActive(false);
        slot.userTeamBackground_Img = user;

        var marker = row.Child("Column Marker").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        marker.Pivot = new Vector2(0f, 0.5f);
        // Starts on the first column. SetActiveCategory later replaces X and width but relies on
        // the zero Y and height delta set here.
        marker.SizeDelta = new Vector2(ColumnWidth, 0f);
        marker.AnchoredPosition = new Vector2(ColumnX(0), 0f);
        marker.AddImage(rowSelectedOverlay).RaycastTarget = false;
        slot.activeCategoryIndicator_GO = marker.GameObject;
        slot.activeCategoryIndicator_Trans = marker;

        var button = KorvelWidgets.RowButton(row, out var plate);
        slot.selector_Btn = button;

        // Collects the row's texts as RowText creates them: rank, team name and ten values, 12 in
        // all. The animator gets a copy at the end, so a text added after that point would not be
        // part of it.
        var texts = new List<Text>();
        slot.rank_Txt = RowText(row, "", 22f, 96f, 38f, TextAnchor.MiddleLeft, texts, Font.Display);
        var logo = row.Child("Logo").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        logo.Pivot = new Vector2(0f, 0.5f);
        logo.AnchoredPosition = new Vector2(118f, 0f);
        // Fills x 118 to 182, between the rank, which ends at 22 + 96 = 118, and the name at 200.
        // The negative delta makes the logo 14 shorter than the row.
        logo.SizeDelta = new Vector2(64f, -14f);
        var logoImage = logo.AddImage(Color.White);
        logoImage.PreserveAspect = true;
        logoImage.RaycastTarget = false;
        slot.logo_Img = logoImage;
        // Ends at 200 + 340 = 540, short of the first value column at 566; longer names are cut
        // with an ellipsis.
        slot.teamName_Txt = RowText(row, "", 200f, 340f, 32f, TextAnchor.MiddleLeft, texts, Font.BodyMedium);
        var columns = new Text[TeamStatsSlot.NumberOfColumns];
        for (int c = 0; c < columns.Length; c++) columns[c] = RowText(row, "", ColumnX(c), ColumnWidth, 34f, TextAnchor.MiddleCenter, texts, Font.Display);
        slot.categories_Txt = columns;

        var animator = row.Add<ButtonAnimator_Style3>();
        animator.background = plate;
        animator.textFields = texts.ToArray();
        slot.animator = animator;
        return slot;
    }

    /// <summary>
    /// Places a text like HeaderText does, but also adds it to the shared list that the row's
    /// animator receives.
    /// </summary>
    private static Text RowText(RectTransform row, string value, float x, float width, float size, TextAnchor alignment, List<Text> all, Font font)
    {
        var rt = row.Child("Text").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, 0f);
        rt.SizeDelta = new Vector2(width, 0f);
        var text = rt.AddText(value, size, Color.White, alignment, font);
        text.Overflow = TextOverflow.Ellipsis;
        all.Add(text);
        return text;
    }

    private static void BuildHints(RectTransform header)
    {
        // Right-aligned between the title and the tier switch.
        var hints = header.Child("Hints").Place(TextAnchor.MiddleRight, new Vector2(760f, 64f), new Vector2(-500f, 0f));
        var row = hints.Add<HorizontalLayoutGroup>();
        row.Spacing = KorvelWidgets.HintSpacing;
        row.ChildAlignment = TextAnchor.MiddleRight;
        // Without this the hints would spread over the whole 760 width instead of packing together
        // at the right.
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = true;
        KorvelWidgets.ButtonHint(hints, "action3", "REVERSE ORDER");
        KorvelWidgets.ButtonHint(hints, "action4", "CHANGE TIER");
        KorvelWidgets.ButtonHint(hints, "action2", "BACK");
    }
}
