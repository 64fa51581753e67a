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
    public const int RowCount = 53;
    public const int ColumnCount = 10;
    public const float RowHeight = 83f;
    private const float ColumnWidth = 66f;
    private const float FirstColumnX = 588f;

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
        var header = root.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -170f, 0f, 0f);
        header.AddImage(KorvelTheme.HeaderFill).RaycastTarget = false;
        var cover = header.Child("Team Colour").Anchors(Vector2.Zero, new Vector2(0.62f, 1f)).AddImage(Color.White);
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        window.gradientCover_Img = cover;
        header.Panel("Rule", brightBlue).RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -4f);

        var logo = header.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(136f, 136f), new Vector2(48f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        window.teamLogo_Img = logo;

        var caption = header.Label("Caption", "DEPTH CHART", 34f, Color.White.WithAlpha(0.8f), TextAnchor.UpperLeft, Font.Display);
        caption.RectTransform.Fill(210f, 0f, 0f, 26f);
        var team = header.Label("Team", "", 104f, Color.White, TextAnchor.LowerLeft, Font.Display);
        team.RectTransform.Fill(206f, 14f, 700f, 0f);
        team.ShadowOffset = new Vector2(0f, -4f);
        team.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        window.currentTeam_Txt = team;

        var switcher = header.Child("Team Switch").Place(TextAnchor.MiddleRight, new Vector2(430f, 84f), new Vector2(-48f, 0f));
        switcher.AddImage(new Color(0f, 0f, 0f, 0.35f), 42f).RaycastTarget = false;
        var previous = ArrowButton(switcher, "Previous Team", "<", TextAnchor.MiddleLeft);
        previous.OnClick.AddListener(window.SelectPreviousTeam);
        var next = ArrowButton(switcher, "Next Team", ">", TextAnchor.MiddleRight);
        next.OnClick.AddListener(window.SelectNextTeam);
        switcher.Label("Label", "SWITCH TEAM", 36f, Color.White, TextAnchor.MiddleCenter, Font.Display).RectTransform.Fill(84f, 0f, 84f, 0f);
        GlyphTag(switcher, "triggerLeft", new Vector2(-16f, -52f), TextAnchor.LowerLeft);
        GlyphTag(switcher, "triggerRight", new Vector2(16f, -52f), TextAnchor.LowerRight);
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
        var tag = parent.Child(glyph + " Tag").Place(at, new Vector2(66f, 44f), offset).AddImage(Color.White);
        tag.Sprite = Sprite.Create(ControllerSupport.ControllerButtonSwapper.Glyph(glyph));
        tag.PreserveAspect = true;
        tag.RaycastTarget = false;
        tag.RectTransform.Add<ControllerSupport.ContollerButtonManager>();
    }

    private static void BuildPositionTabs(RectTransform root, GUI_DepthChartWindow window)
    {
        var strip = root.Child("Position Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -262f, 48f, 186f);
        strip.AddImage(new Color(1f, 1f, 1f, 0.05f), 8f).RaycastTarget = false;
        GlyphTag(strip, "bumpLeft", new Vector2(10f, 0f), TextAnchor.MiddleLeft);
        GlyphTag(strip, "bumpRight", new Vector2(-10f, 0f), TextAnchor.MiddleRight);
        var tabs = strip.Child("Tabs").Fill(90f, 0f, 90f, 0f);
        var layout = tabs.Add<HorizontalLayoutGroup>();
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        var markers = new List<Image>();
        var positions = GUI_DepthChartWindow.Positions;
        for (int i = 0; i < positions.Count; i++)
        {
            int index = i;
            var tab = tabs.Child(positions[i] + " Tab");
            var hit = tab.AddImage(Color.Clear);
            var button = tab.Add<Button>();
            button.TargetGraphic = hit;
            button.Navigation = Navigation.None;
            button.Colors = new ColorBlock(Color.Clear, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0.2f), Color.Clear, Color.Clear, 1f, 0.05f);
            button.OnClick.AddListener(() =>
            {
                window.FilterByIndex(index);
                window.SelectAttribute(0);
            });
            var marker = tab.Panel("Active", brightBlue, 6f);
            marker.RectTransform.Fill(4f, 10f, 4f, 10f);
            marker.RaycastTarget = false;
            marker.Enabled = false;
            markers.Add(marker);
            tab.Label("Label", GUI_DepthChartWindow.PositionTitle(positions[i]), 36f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        }
        window.positionTabMarkers = markers.ToArray();
    }

    private static float ColumnX(int column) => FirstColumnX + column * ColumnWidth;

    private static void BuildList(RectTransform root, GUI_DepthChartWindow window)
    {
        var panel = KorvelWidgets.FramedPanel(root, "Player List").RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 48f, 96f, -1300f, 284f);

        var title = panel.Child("Title").Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -64f, 24f, 8f);
        var position = title.Label("Position", "", 52f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        window.currentPosition_Txt = position;
        var legend = title.Child("Legend").Place(TextAnchor.MiddleRight, new Vector2(420f, 40f));
        var legendRow = legend.Add<HorizontalLayoutGroup>();
        legendRow.Spacing = 22f;
        legendRow.ChildForceExpandWidth = false;
        legendRow.ChildControlWidth = true;
        foreach (var (label, colour) in new[] { ("STARTER", green), ("RESERVE", yellow), ("INJURED", red) })
        {
            var item = legend.Child(label).LayoutSize(preferredWidth: 120f);
            item.Child("Swatch").Place(TextAnchor.MiddleLeft, new Vector2(8f, 26f)).AddImage(colour, 2f).RaycastTarget = false;
            item.Label("Label", label, 24f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.Display).RectTransform.Fill(18f);
        }

        var head = panel.Child("Column Headers").Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -116f, 12f, 72f);
        head.AddImage(new Color(0f, 0f, 0f, 0.35f), 4f).RaycastTarget = false;
        HeaderLabel(head, "RANK", 22f, 96f, TextAnchor.MiddleLeft);
        HeaderLabel(head, "PLAYER", 132f, 300f, TextAnchor.MiddleLeft);
        HeaderLabel(head, "POS", 466f, 90f, TextAnchor.MiddleLeft);
        var headers = new Text[ColumnCount];
        for (int c = 0; c < ColumnCount; c++)
            headers[c] = HeaderLabel(head, "", ColumnX(c), ColumnWidth, TextAnchor.MiddleCenter, c == 0 ? Color.White : KorvelTheme.TextDim);
        window.categoryHeaders = headers;

        var viewport = panel.Child("Viewport").Fill(12f, 12f, 12f, 120f);
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Content").Anchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, RowHeight * RowCount);
        window.playerListScrollContents = content;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = RowHeight;

        var lines = new DepthChartPlayerLine[RowCount];
        for (int r = 0; r < RowCount; r++) lines[r] = BuildRow(content, r);
        window.playerLines = lines;
    }

    private static Text HeaderLabel(RectTransform parent, string text, float x, float width, TextAnchor alignment, Color? color = null)
    {
        var label = parent.Child(text.Length > 0 ? text : "Column").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        label.Pivot = new Vector2(0f, 0.5f);
        label.AnchoredPosition = new Vector2(x, 0f);
        label.SizeDelta = new Vector2(width, 0f);
        return label.AddText(text, 28f, color ?? KorvelTheme.TextDim, alignment, Font.Display);
    }

    private static DepthChartPlayerLine BuildRow(RectTransform content, int index)
    {
        var row = content.Child("Row " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, RowHeight);
        row.AnchoredPosition = new Vector2(0f, -index * RowHeight);
        var line = row.Add<DepthChartPlayerLine>();
        line.mainWindow_CG = row.Add<CanvasGroup>();

        var dark = row.Panel("Stripe", KorvelTheme.RowStripe);
        dark.RaycastTarget = false;
        line.darkCover_GO = dark.GameObject;

        var marker = row.Child("Column Marker").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        marker.Pivot = new Vector2(0f, 0.5f);
        marker.SizeDelta = new Vector2(ColumnWidth, 0f);
        marker.AnchoredPosition = new Vector2(ColumnX(0), 0f);
        marker.AddImage(rowSelectedOverlay).RaycastTarget = false;
        line.activeCategoryIndicator_GO = marker.GameObject;
        line.activeCategoryIndicator_Trans = marker;

        var plate = row.Child("Highlight").Fill(0f, 3f, 0f, 3f).AddImage(Color.Clear, 4f);
        var button = row.Add<Button>();
        button.TargetGraphic = plate;
        button.Transition = SelectionTransition.None;
        button.Navigation = Navigation.None;
        line.selector_Btn = button;

        var status = row.Child("Status").Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 10f, -8f, 10f).AddImage(yellow, 2f);
        status.RaycastTarget = false;
        line.statusIndicator_Img = status;

        var texts = new List<Text>();
        line.playerRank_Txt = RowText(row, "-", 22f, 96f, 34f, TextAnchor.MiddleLeft, texts, Font.Display);
        line.playerName_Txt = RowText(row, "", 132f, 330f, 30f, TextAnchor.MiddleLeft, texts, Font.BodyMedium);
        line.playerPosition_Txt = RowText(row, "", 466f, 90f, 30f, TextAnchor.MiddleLeft, texts, Font.Display);
        var grades = new Text[ColumnCount];
        for (int c = 0; c < ColumnCount; c++) grades[c] = RowText(row, "", ColumnX(c), ColumnWidth, c == 0 ? 38f : 32f, TextAnchor.MiddleCenter, texts, Font.Display);
        line.attributeList_Txt = grades;

        var picked = row.Child("Picked").Fill(0f, 2f, 0f, 2f);
        picked.AddImage(green.WithAlpha(0.28f), 4f).RaycastTarget = false;
        picked.Panel("Edge", green).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -10f, 0f);
        var swapTag = picked.Child("Swap Tag").Place(TextAnchor.MiddleRight, new Vector2(120f, 40f), new Vector2(-12f, 0f));
        swapTag.AddImage(green, 20f).RaycastTarget = false;
        swapTag.Label("Text", "SWAP", 28f, darkBlue, TextAnchor.MiddleCenter, Font.Display);
        line.selectedIndicator_GO = picked.GameObject;

        var animator = row.Add<ButtonAnimator_Style3>();
        animator.background = plate;
        animator.textFields = texts.ToArray();
        return line;
    }

    private static Text RowText(RectTransform row, string value, float x, float width, float size, TextAnchor alignment, List<Text> all, Font font)
    {
        var rt = row.Child("Text").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, 0f);
        rt.SizeDelta = new Vector2(width, 0f);
        var text = rt.AddText(value, size, Color.White, alignment, font);
        text.Overflow = TextOverflow.Ellipsis;
        all.Add(text);
        return text;
    }

    private static void BuildDetail(RectTransform root, GUI_DepthChartWindow window)
    {
        var panel = KorvelWidgets.FramedPanel(root, "Player Detail").RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -600f, 96f, 48f, 284f);
        var heading = KorvelWidgets.Heading(panel, "Heading", "PLAYER CARD");
        heading.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -64f, 28f, 16f);

        var frame = panel.Child("Portrait Frame").Place(TextAnchor.UpperCenter, new Vector2(300f, 300f), new Vector2(0f, -80f));
        frame.AddImage(mediumBlue, 150f).RaycastTarget = false;
        frame.Panel("Ring", brightBlue.WithAlpha(0.6f), 150f).RectTransform.Fill(-4f, -4f, -4f, -4f);
        frame.Panel("Inner", mediumBlue, 146f);
        var portrait = frame.Child("Portrait").Fill(10f, 10f, 10f, 10f).AddImage(Color.White, 140f);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        window.playerPortrait_Img = portrait;

        var name = panel.Label("Name", "", 58f, Color.White, TextAnchor.UpperCenter, Font.Display);
        name.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -470f, 24f, 396f);
        name.Overflow = TextOverflow.Ellipsis;
        window.playerName_Txt = name;
        var description = panel.Label("Description", "", 26f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 32f, -560f, 32f, 470f);
        description.Wrap = true;
        window.playerDescription_Txt = description;

        var help = panel.Label("Help", "", 30f, green, TextAnchor.MiddleCenter, Font.Display);
        help.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 24f, 214f, 24f, -262f);
        window.practiceSquadHelp_Txt = help;

        var auto = KorvelWidgets.MenuButton(panel, "Auto Order", "AUTO ORDER", 40f, "action4");
        auto.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 28f, 120f, 28f, -196f);
        auto.OnClick.AddListener(window.AutoOrderDepthChart);
        window.autoOrderDepthChartBtn_CG = auto.RectTransform.Add<CanvasGroup>();

        var send = KorvelWidgets.MenuButton(panel, "Practice Squad", "SEND TO PRACTICE SQUAD", 40f, "action3");
        send.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 28f, 28f, 28f, -104f);
        send.OnClick.AddListener(window.SendPlayerToPracticeSquad);
        window.sendToPracticeSquadBtn_CG = send.RectTransform.Add<CanvasGroup>();
    }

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
