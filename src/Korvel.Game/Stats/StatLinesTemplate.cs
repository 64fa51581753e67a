/*
 * Builds the stat-lines widget tree in code and stores the parts the showcase needs in its fields.
 * Build adds the showcase first, then the header, tabs, table, picks panel and button hints, each
 * on the same screen rectangle. Team data appears only once Show is called on the returned
 * showcase, which expects the widgets to be in place. Offsets are insets from the anchors in the
 * order left, bottom, right, top, so a part hung from the top edge has a negative bottom value.
 * Column headers and rows share the column constants, which keeps them aligned.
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
/// The stat-lines screen's layout: the team header with the game or season switch, the category tabs, the table of
/// lines with both scores, and the panel with the picks, their award cards and the focused player's highlights.
/// </summary>
public static class StatLinesTemplate
{
    /// <summary>
    /// Rows are built once and reused: Refresh fills the ones it needs and hides the rest, so at
    /// most 53 players can be shown.
    /// </summary>
    public const int RowCount = 53;
    private const float ValueColumnX = 360f;
    private const float ValueColumnWidth = 72f;
    /// <summary>
    /// Refresh fills only as many headers and cells as exist here, so a category with more than
    /// nine stat indexes would lose the rest, and one with fewer leaves blanks.
    /// </summary>
    private const int ValueColumns = 9;
    /// <summary>
    /// Nine columns of 72 from 360 end at 1008; the gap of 12 puts OFF at 1020 and DEF, 84 further,
    /// at 1104.
    /// </summary>
    private const float ScoreColumnX = ValueColumnX + ValueColumns * ValueColumnWidth + 12f;
    private const float ScoreColumnWidth = 84f;

    /// <summary>
    /// Kept in the order of StatCategory, because BuildTabs casts the index to the enum: entry 3
    /// selects Defense. The count of 6 in StepCategory has to match the length too.
    /// </summary>
    private static readonly string[] tabTitles = { "PASSING", "RUSHING", "RECEIVING", "DEFENSE", "KICKING", "RETURNS" };

    public static StatLinesShowcase Build(RectTransform root)
    {
        var screen = root.Child("Stat Lines");
        // Added before the parts are built, since they store their widgets in it and bind its
        // methods to clicks.
        var showcase = screen.Add<StatLinesShowcase>();
        KorvelWidgets.Backdrop(screen);
        BuildHeader(screen, showcase);
        BuildTabs(screen, showcase);
        BuildTable(screen, showcase);
        BuildAwards(screen, showcase);
        BuildHints(screen);
        return showcase;
    }

    private static void BuildHeader(RectTransform root, StatLinesShowcase showcase)
    {
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        var cover = header.Child("Team Colour").Anchors(Vector2.Zero, new Vector2(0.62f, 1f)).AddImage(Color.White);
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        showcase.teamColour_Img = cover;
        KorvelWidgets.HeaderRule(header);

        var logo = header.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(136f, 136f), new Vector2(48f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        showcase.teamLogo_Img = logo;
        header.Label("Caption", "STAT LINES", 34f, Color.White.WithAlpha(0.8f), TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(210f, 0f, 0f, 26f);
        var team = header.Label("Team", "", 104f, Color.White, TextAnchor.LowerLeft, Font.Display);
        // The right inset of 700 keeps a long team name clear of the switch, which takes up the
        // last 478: 430 wide and 48 in.
        team.RectTransform.Fill(206f, 14f, 700f, 0f);
        team.ShadowOffset = new Vector2(0f, -4f);
        team.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        showcase.teamName_Txt = team;

        var switcher = header.Child("Line Switch").Place(TextAnchor.MiddleRight, new Vector2(430f, 84f), new Vector2(-48f, 0f));
        switcher.AddImage(new Color(0f, 0f, 0f, 0.35f), 42f).RaycastTarget = false;
        // Both arrows call the same toggle: with two spans to choose from, either direction leads
        // to the other one.
        ArrowButton(switcher, "Previous", "<", TextAnchor.MiddleLeft).OnClick.AddListener(showcase.ToggleDuration);
        ArrowButton(switcher, "Next", ">", TextAnchor.MiddleRight).OnClick.AddListener(showcase.ToggleDuration);
        showcase.durationTitle_Txt = switcher.Label("Label", "LAST GAME", 36f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        // Insets of 84 clear the arrows, which end 78 from each side: 6 in and 72 wide.
        showcase.durationTitle_Txt.RectTransform.Fill(84f, 0f, 84f, 0f);
        GlyphTag(switcher, "action3", new Vector2(0f, -52f), TextAnchor.LowerCenter);
    }

    private static Button ArrowButton(RectTransform parent, string name, string arrow, TextAnchor at)
    {
        var rt = parent.Child(name).Place(at, new Vector2(72f, 72f), new Vector2(at == TextAnchor.MiddleLeft ? 6f : -6f, 0f));
        var plate = rt.AddImage(Color.White.WithAlpha(0.12f), 36f);
        var button = rt.Add<Button>();
        button.TargetGraphic = plate;
        button.Navigation = Navigation.None;
        button.Colors = new ColorBlock(Color.White, Color.White.WithAlpha(3f), green, Color.White, Color.Clear, 1f, 0.08f);
        rt.Label("Arrow", arrow, 64f, Color.White, TextAnchor.MiddleCenter, Font.Display).RectTransform.Fill(0f, 6f, 0f, 0f);
        return button;
    }

    private static void GlyphTag(RectTransform parent, string glyph, Vector2 offset, TextAnchor at)
    {
        var tag = parent.Child(glyph + " Tag").Place(at, new Vector2(44f, 44f), offset).AddImage(Color.White);
        tag.Sprite = Sprite.Create(ControllerSupport.ControllerButtonSwapper.Glyph(glyph));
        tag.PreserveAspect = true;
        tag.RaycastTarget = false;
        tag.RectTransform.Add<ControllerSupport.ContollerButtonManager>();
    }

    private static void BuildTabs(RectTransform root, StatLinesShowcase showcase)
    {
        var strip = root.Child("Category Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -262f, 48f, 186f);
        strip.AddImage(new Color(1f, 1f, 1f, 0.05f), 8f).RaycastTarget = false;
        var left = strip.Child("bumpLeft Tag").Place(TextAnchor.MiddleLeft, new Vector2(66f, 44f), new Vector2(10f, 0f)).AddImage(Color.White);
        left.Sprite = Sprite.Create(ControllerSupport.ControllerButtonSwapper.Glyph("bumpLeft"));
        left.PreserveAspect = true;
        left.RectTransform.Add<ControllerSupport.ContollerButtonManager>();
        var right = strip.Child("bumpRight Tag").Place(TextAnchor.MiddleRight, new Vector2(66f, 44f), new Vector2(-10f, 0f)).AddImage(Color.White);
        right.Sprite = Sprite.Create(ControllerSupport.ControllerButtonSwapper.Glyph("bumpRight"));
        right.PreserveAspect = true;
        right.RectTransform.Add<ControllerSupport.ContollerButtonManager>();
        // Insets of 90 leave room for the bumper glyphs, which reach 76 in from each end.
        var tabs = strip.Child("Tabs").Fill(90f, 0f, 90f, 0f);
        var layout = tabs.Add<HorizontalLayoutGroup>();
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        var markers = new Image[tabTitles.Length];
        for (int i = 0; i < tabTitles.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own category rather than
            // the shared counter.
            var shown = (StatCategory)i;
            var tab = tabs.Child(tabTitles[i] + " Tab");
            // Invisible, but the button needs a graphic to receive the pointer.
            var hit = tab.AddImage(Color.Clear);
            var button = tab.Add<Button>();
            button.TargetGraphic = hit;
            button.Navigation = Navigation.None;
            button.Colors = new ColorBlock(Color.Clear, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0.2f), Color.Clear, Color.Clear, 1f, 0.05f);
            button.OnClick.AddListener(() => showcase.SelectCategory(shown));
            var marker = tab.Panel("Active", brightBlue, 6f);
            marker.RectTransform.Fill(10f, 10f, 10f, 10f);
            marker.RaycastTarget = false;
            // Starts hidden; Refresh enables the marker whose index equals the category, which is
            // why the markers keep the tab order.
            marker.Enabled = false;
            markers[i] = marker;
            tab.Label("Label", tabTitles[i], 36f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        }
        showcase.tabMarkers = markers;
    }

    private static void BuildTable(RectTransform root, StatLinesShowcase showcase)
    {
        // The right inset of 660 covers the picks panel's 564, its margin of 48 and a gap of 48;
        // the bottom inset of 96 clears the hint bar by 24.
        var panel = KorvelWidgets.FramedPanel(root, "Lines").RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 1f), 48f, 96f, 660f, 284f);
        var head = panel.Child("Column Headers").Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -76f, 12f, 12f);
        head.AddImage(new Color(0f, 0f, 0f, 0.35f), 4f).RaycastTarget = false;
        Column(head, "PLAYER", 18f, 300f, TextAnchor.MiddleLeft, 28f);
        Column(head, "POS", 290f, 64f, TextAnchor.MiddleLeft, 28f);
        var headers = new Text[ValueColumns];
        // Same x formula as the cells in BuildRow, so change both together. Column 8 starts at 360
        // + 8 * 72 = 936. The texts stay empty until Refresh writes the abbreviations.
        for (int c = 0; c < ValueColumns; c++) headers[c] = Column(head, "", ValueColumnX + c * ValueColumnWidth, ValueColumnWidth, TextAnchor.MiddleCenter, 26f);
        showcase.columnHeaders_Txt = headers;
        Column(head, "OFF", ScoreColumnX, ScoreColumnWidth, TextAnchor.MiddleCenter, 26f).Color = green;
        Column(head, "DEF", ScoreColumnX + ScoreColumnWidth, ScoreColumnWidth, TextAnchor.MiddleCenter, 26f).Color = green;

        var viewport = panel.Child("Viewport").Fill(12f, 12f, 12f, 84f);
        // The mask takes its shape from this image, which is then not drawn itself. As a raycast
        // target it also catches the wheel where no row lies under the pointer.
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Content").Anchors(new Vector2(0f, 1f), Vector2.One);
        // With the pivot on the top edge, position 0 is the top of the list and a larger y moves
        // the rows up; Focus relies on that when it sets the scroll position.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, StatLinesShowcase.RowHeight * RowCount);
        showcase.scrollContents_Trans = content;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = StatLinesShowcase.RowHeight;

        var rows = new StatLineRow[RowCount];
        for (int r = 0; r < RowCount; r++) rows[r] = BuildRow(content, r);
        showcase.rows = rows;
    }

    private static Text Column(RectTransform parent, string text, float x, float width, TextAnchor alignment, float size)
    {
        var label = parent.Child(text.Length > 0 ? text : "Column").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        // A left pivot makes x the column's left edge whatever its width.
        label.Pivot = new Vector2(0f, 0.5f);
        label.AnchoredPosition = new Vector2(x, 0f);
        label.SizeDelta = new Vector2(width, 0f);
        return label.AddText(text, size, KorvelTheme.TextDim, alignment, Font.Display);
    }

    private static StatLineRow BuildRow(RectTransform content, int index)
    {
        float height = StatLinesShowcase.RowHeight;
        var row = content.Child("Row " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, height);
        // Rows are placed by index and not by a layout group: row 3 sits at -192. Refresh hides
        // only the trailing rows, so no holes appear between the visible ones.
        row.AnchoredPosition = new Vector2(0f, -index * height);
        var line = row.Add<StatLineRow>();

        var dark = row.Panel("Stripe", KorvelTheme.RowStripe);
        dark.RaycastTarget = false;
        line.darkCover_GO = dark.GameObject;
        var scores = row.Child("Score Columns").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        scores.Pivot = new Vector2(0f, 0.5f);
        scores.AnchoredPosition = new Vector2(ScoreColumnX, 0f);
        scores.SizeDelta = new Vector2(2f * ScoreColumnWidth, 0f);
        scores.AddImage(rowSelectedOverlay).RaycastTarget = false;

        var button = KorvelWidgets.RowButton(row, out var plate);
        line.selector_Btn = button;

        // RowText adds each label here and the animator gets the whole list at the end, so a cell
        // made by another route would be left out of it, as the pick tag's text is.
        var texts = new List<Text>();
        line.playerName_Txt = RowText(row, 18f, 260f, 28f, TextAnchor.MiddleLeft, texts, Font.BodyMedium);
        line.position_Txt = RowText(row, 290f, 64f, 28f, TextAnchor.MiddleLeft, texts, Font.Display);
        var values = new Text[ValueColumns];
        for (int c = 0; c < ValueColumns; c++) values[c] = RowText(row, ValueColumnX + c * ValueColumnWidth, ValueColumnWidth, 30f, TextAnchor.MiddleCenter, texts, Font.Display);
        line.values_Txt = values;
        line.offensiveScore_Txt = RowText(row, ScoreColumnX, ScoreColumnWidth, 30f, TextAnchor.MiddleCenter, texts, Font.Display);
        line.defensiveScore_Txt = RowText(row, ScoreColumnX + ScoreColumnWidth, ScoreColumnWidth, 30f, TextAnchor.MiddleCenter, texts, Font.Display);

        // Runs from 190 to 282, which ends before the position column at 290.
        var tag = row.Child("Pick Tag").Place(TextAnchor.MiddleLeft, new Vector2(92f, 30f), new Vector2(190f, 0f));
        tag.AddImage(yellow, 15f).RaycastTarget = false;
        line.pickTag_Txt = tag.Label("Text", "", 20f, darkBlue, TextAnchor.MiddleCenter, Font.Display);
        line.pickTag_GO = tag.GameObject;
        tag.GameObject.SetActive(false);

        var animator = row.Add<ButtonAnimator_Style3>();
        animator.background = plate;
        animator.textFields = texts.ToArray();
        return line;
    }

    private static Text RowText(RectTransform row, float x, float width, float size, TextAnchor alignment, List<Text> all, Font font)
    {
        var rt = row.Child("Text").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, 0f);
        rt.SizeDelta = new Vector2(width, 0f);
        var text = rt.AddText("", size, Color.White, alignment, font);
        text.Overflow = TextOverflow.Ellipsis;
        all.Add(text);
        return text;
    }

    private static void BuildAwards(RectTransform root, StatLinesShowcase showcase)
    {
        var panel = KorvelWidgets.FramedPanel(root, "Picks").RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -612f, 96f, 48f, 284f);
        var heading = KorvelWidgets.Heading(panel, "Heading", "PLAYERS OF THE GAME");
        // The heading's text sits in a parent rectangle, and that parent is what gets placed;
        // moving the text alone would shift it within its parent.
        heading.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -60f, 24f, 14f);
        showcase.awardsHeading_Txt = heading;
        var picks = panel.Label("Picks", "", 24f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        picks.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -96f, 24f, 60f);
        picks.Overflow = TextOverflow.Ellipsis;
        showcase.picks_Txt = picks;

        // Both award cards are 190 high, at 100 to 290 and 296 to 486, with a gap of 6; a portrait
        // of 150 leaves 20 above and below.
        showcase.offensiveAward = StatCardTemplates.AwardCard(panel.Child("Offensive Award").Anchors(new Vector2(0f, 1f), Vector2.One, 16f, -290f, 16f, 100f));
        showcase.defensiveAward = StatCardTemplates.AwardCard(panel.Child("Defensive Award").Anchors(new Vector2(0f, 1f), Vector2.One, 16f, -486f, 16f, 296f));

        var selected = KorvelWidgets.Heading(panel, "Selected Heading", "FOCUSED PLAYER", 28f);
        selected.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -522f, 24f, 492f);
        // Hung from the bottom edge, unlike the award cards, so here the top inset is the negative
        // one: 16 to 176 gives a height of 160.
        showcase.selectedPlayer = StatCardTemplates.HighlightCard(panel.Child("Focused Player").Anchors(Vector2.Zero, new Vector2(1f, 0f), 16f, 16f, 16f, -176f));
    }

    private static void BuildHints(RectTransform root)
    {
        var hints = KorvelWidgets.HintBar(root, 72f);
        // The glyphs have to match the input polled in ManageControllerInput, where the bumpers
        // step the category and action 3 toggles the span.
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "CATEGORY");
        KorvelWidgets.ButtonHint(hints, "action3", "GAME / SEASON");
    }
}
