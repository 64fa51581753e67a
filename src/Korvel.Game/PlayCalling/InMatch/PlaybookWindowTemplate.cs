/*
 * Builds the in-match playbook's UI tree in code and wires it to a PlaybookManager. Create
 * registers the template, prepares the colours, makes a canvas and instantiates the template by
 * its key, which leads to Build. Build hangs a panel under an inactive root, has helper methods
 * fill the band, pages, messages and foot, and activates the root last. The helpers are joined
 * through the manager: they store the widgets it will drive in its fields and point button clicks
 * at its methods. What is shown when, and with which plays, is left to the manager.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayModel.Diagrams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The in-match playbook's template: a broad panel along the bottom of the screen over the field, the team's band
/// with the title on top; the formation page (three formation cards, the preview and the key players) and the play
/// page (three play cards with their buttons) share the body; button hints run along the foot.
/// </summary>
public static class PlaybookWindowTemplate
{
    /// <summary>
    /// Register files the builder under this key and Create asks for it by the same key, so the two
    /// have to agree.
    /// </summary>
    public const string Key = "window/InMatchPlaybook";
    private const float PanelHeight = MatchScreenLayout.PlaybookHeight;
    private const float BandHeight = 74f;
    private const float FootHeight = 58f;
    /// <summary>
    /// Tiles are laid out at their own size and enlarged through LocalScale, so a sum about the
    /// room they take has to multiply by this first, as BuildPlayPage does.
    /// </summary>
    private const float TileScale = 1.42f;
    private const float SplitScale = 0.82f;
    /// <summary>
    /// Handed to the canvas as its reference size; the widths worked out in the comments below
    /// assume its 1920 units across.
    /// </summary>
    private static readonly Vector2 reference = new(1920f, 1080f);

    /// <summary>Registers the template under its catalogue key; registering again changes nothing.</summary>
    public static void Register()
    {
        // The formation cards and play tiles inside the window are diagrams, so their templates
        // are registered ahead of the window's own.
        DiagramTemplates.RegisterAll();
        WindowTemplates.Register(Key, parent => Build(parent).GameObject);
    }

    /// <summary>The window on a canvas of its own above the match's other windows.</summary>
    public static PlaybookManager Create(string name, int sortingOrder = 40, bool splitScreen = false, bool secondUser = false)
    {
        // Instantiate finds the builder through the key, and Build reads the football colours
        // while it runs, so registering and Init both come before it.
        Register();
        KorvelFootballColors.Init();
        var canvas = UiBuild.NewCanvas(name, reference, sortingOrder);
        // UI clicks need an event system; one is added only where none is current, so that a
        // further window does not bring another.
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var book = UiTemplates.Instantiate<PlaybookManager>(Key, canvas.RectTransform)!;
        // Set after Build has already activated the root, so code that runs on activation cannot
        // count on mainWindow_Canvas. The canvas then starts disabled, and the window stays unseen
        // until something enables it.
        book.mainWindow_Canvas = canvas;
        canvas.Enabled = false;
        // Two users share the screen: user one's playbook keeps the bottom, user two's takes the top, both smaller.
        if (splitScreen && book.GameObject.GetComponent<RectTransform>()?.Transform.Find("Panel")?.GameObject.GetComponent<RectTransform>() is { } panel)
        {
            // Hung from the top edge: the panel's top lies 28 below the screen's top and its
            // bottom PanelHeight further down, so the height is unchanged. The lookup above relies
            // on the child name "Panel" given in Build; under another name the split layout would
            // be skipped without an error.
            if (secondUser) panel.Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -(28f + PanelHeight), 48f, 28f);
            // The scale on the next line works about the pivot: y 0 shrinks the panel toward its
            // lower edge for user one, y 1 toward its upper edge for user two, and x 0.5 evenly
            // from both sides. At reference width it goes from 1824 to about 1496 units.
            panel.Pivot = new Vector2(0.5f, secondUser ? 1f : 0f);
            panel.LocalScale = new Vector3(SplitScale, SplitScale, 1f);
        }
        return book;
    }

    /// <summary>
    /// Makes the tree under the given parent and returns its manager with the fields for the parts
    /// built here filled in; mainWindow_Canvas is left to Create.
    /// </summary>
    public static PlaybookManager Build(RectTransform parent)
    {
        var root = parent.Child("In-Match Playbook").Fill();
        // The root stays inactive until the last step, so the manager does not go live while its
        // fields are still empty.
        root.GameObject.SetActive(false);
        var group = root.Add<CanvasGroup>();
        var book = root.Add<PlaybookManager>();
        book.mainWindow_CG = group;

        // A soft shade so the field above still reads while the panel holds the eye.
        var shade = root.Panel("Shade", Color.White);
        shade.Sprite = KorvelTheme.BackdropGradient;
        shade.Color = new Color(1f, 1f, 1f, 0.0f);
        shade.RaycastTarget = false;
        // Above the score clock's bar: down, distance and the clocks stay in sight while the play is chosen.
        const float bottom = MatchScreenLayout.AboveScoreClock;
        // The last four numbers are insets from the anchors: left, bottom, right, top. Both
        // anchors lie on the bottom edge here, so a negative top inset reaches upward, and the
        // panel spans from bottom to bottom + PanelHeight. The other Anchors calls follow the same
        // signs.
        var panel = root.Child("Panel").Anchors(Vector2.Zero, new Vector2(1f, 0f), 48f, bottom, 48f, -(bottom + PanelHeight));
        // Solid enough that the players behind do not show through the cards.
        panel.Panel("Backing", new Color(0.04f, 0.06f, 0.09f, 0.9f), 8f).RaycastTarget = false;
        KorvelWidgets.FramedPanel(panel, "Frame").RectTransform.Fill();

        BuildBand(panel, book);
        // Keeps 66 units clear for the foot and 86 for the band. The parts built into the body lie
        // over one another in this one rectangle, so the manager is given a CanvasGroup or an
        // object for each, to show them apart.
        var body = panel.Child("Body").Fill(24f, FootHeight + 8f, 24f, BandHeight + 12f);
        BuildFormationPage(body, book);
        BuildPlayPage(body, book);
        BuildEmptyState(body, book);
        BuildKickoffChoice(body, book);
        BuildFoot(panel, book);

        root.GameObject.SetActive(true);
        return book;
    }

    private static void BuildBand(RectTransform panel, PlaybookManager book)
    {
        // Insets of 4 and -74 from the top edge make the band 70 high. Across it the logo ends at
        // 72, the name runs from 86 to 246, the divider stands at 250 and the title begins at 276,
        // so widening one means moving those after it.
        var band = panel.Child("Team Band").Anchors(new Vector2(0f, 1f), Vector2.One, 4f, -BandHeight, 4f, 4f);
        book.teamBackground_Img = band.AddImage(KorvelFootballColors.brightBlue.WithAlpha(0.9f), 4f);
        book.teamBackground_Img.RaycastTarget = false;
        var fade = band.Panel("Fade", new Color(0f, 0f, 0f, 0.35f));
        fade.Sprite = KorvelTheme.FadeRight;
        fade.RaycastTarget = false;
        book.teamLogo_Img = band.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(58f, 58f), new Vector2(14f, 0f)).AddImage(Color.White);
        book.teamLogo_Img.PreserveAspect = true;
        book.teamLogo_Img.RaycastTarget = false;
        // Off while it has no sprite; whoever sets the logo must also enable the image.
        book.teamLogo_Img.Enabled = false;
        book.teamName_Txt = KorvelWidgets.Caption(band, "Team", string.Empty, 34f);
        book.teamName_Txt.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(160f, 60f), new Vector2(86f, 0f));
        KorvelWidgets.Rule(band, "Divider", Color.White.WithAlpha(0.4f)).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(2f, 44f), new Vector2(250f, 0f));
        book.titleText_Txt = KorvelWidgets.Caption(band, "Title", PlaybookManager.FormationTitle, 40f).WithShadow(3f);
        book.titleText_Txt.RectTransform.Fill(276f, 0f, 320f, 0f);
        // Spans the band and aligns right. It keeps clear of the title, which stops 320 short of
        // the right edge, as long as its text takes no more than 292 units.
        book.pageText_Txt = KorvelWidgets.Title(band, "Page", string.Empty, 26f, align: TextAnchor.MiddleRight);
        book.pageText_Txt.RectTransform.Fill(0f, 0f, 28f, 0f);
    }

    private static void BuildFormationPage(RectTransform body, PlaybookManager book)
    {
        var page = body.Child("Formation Page").Fill();
        book.formationSelectWindow_CG = page.Add<CanvasGroup>();

        // Three columns share the body's 1776 units at reference width: the list takes 560, the
        // preview 676 between insets of 600 and 500, and the key players 470 at the right. Gaps of
        // 40 and 30 remain, so a change to one width has to be matched in the insets of its
        // neighbour.
        var listArea = page.Child("Formations").Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -560f, 0f);
        KorvelWidgets.Heading(listArea.Child("Heading").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -44f, 0f, 0f), "Heading", "FORMATIONS", 26f);
        KorvelWidgets.Body(listArea.Child("Columns").Anchors(new Vector2(0f, 1f), Vector2.One, 340f, -44f, 40f, 0f), "Columns", "GO-TO        AVG", 22f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleRight);
        var slots = new PlaybookFormationItem[PlaybookLayout.NumberOfFormationSlots];
        for (int s = 0; s < slots.Length; s++)
        {
            var item = FormationGraphicTemplate.BuildItem(listArea);
            var rt = item.GameObject.GetComponent<RectTransform>()!;
            // Cards are 96 high and start 112 apart, leaving 16 between them: slot 0 hangs 58
            // below the top, under the headings, slot 1 at 170 and slot 2 at 282.
            rt.Place(TextAnchor.UpperLeft, new Vector2(530f, 96f), new Vector2(0f, -58f - s * 112f));
            item.formationName.FontSize = 30f;
            // The card is wider here than the diagram list's; its figures get room to be read.
            item.gotoPercentage_Txt.FontSize = item.averageYards_Txt.FontSize = 22f;
            // A for loop has one variable for all its passes, so the handler gets a copy. Without
            // it a click would send the final value, slots.Length, whichever card was hit.
            int slot = s;
            var slotButton = item.GameObject.GetComponent<Button>()!;
            slotButton.OnClick.AddListener(() => book.ClickFormationSlot(slot));
            // The stick and A work the list through the window; out of the pad's navigation, pad mode selects no
            // card for Enter or A to click as well.
            slotButton.Navigation = Navigation.None;
            slots[s] = item;
        }
        // Order matters: entry s is the card whose click reports slot s.
        book.playbookFormationList = slots;
        book.formationScrollbar = Scrollbar(listArea.Child("Scrollbar").Anchors(new Vector2(1f, 0f), Vector2.One, 14f, 14f, -26f, -58f));

        var preview = page.Child("Preview").Anchors(Vector2.Zero, Vector2.One, 600f, 0f, 500f, 0f);
        book.formationGraphicManager = FormationGraphicTemplate.BuildPreview(preview);
        var previewRect = book.formationGraphicManager.GameObject.GetComponent<RectTransform>()!;
        // Placed at the diagram's own size and then enlarged by scale, so that what was laid out
        // for that size grows with it.
        previewRect.Place(TextAnchor.MiddleCenter, new Vector2(FormationGraphicTemplate.Width, FormationGraphicTemplate.Height));
        previewRect.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        var keys = page.Child("Key Players").Anchors(new Vector2(1f, 0f), Vector2.One, -470f, 20f, 0f, 0f);
        KorvelWidgets.Band(keys, "Card", 0.3f, 6f).RectTransform.Fill();
        KorvelWidgets.Heading(keys.Child("Heading").Anchors(new Vector2(0f, 1f), Vector2.One, 16f, -52f, 0f, -8f), "Heading", "KEY PLAYERS", 26f);
        var lines = keys.Child("Lines").Fill(20f, 16f, 16f, 64f);
        // Four texts stand side by side as a table within the 434 units of Lines: 0 to 70, 72 to
        // 132, 136 to 356 and 360 to 420. They are separate strings, so a player's row lines up
        // only when the manager writes them in the same line order.
        book.keyPlayerNumbers_Txt = Column(lines, "Numbers", 0f, 70f, KorvelFootballColors.brightGreen, TextAnchor.UpperLeft);
        book.keyPlayerPositions_Txt = Column(lines, "Positions", 72f, 60f, KorvelTheme.TextDim, TextAnchor.UpperLeft);
        book.keyPlayerNames_Txt = Column(lines, "Names", 136f, 220f, Color.White, TextAnchor.UpperLeft);
        book.keyPlayerRatings_Txt = Column(lines, "Ratings", 360f, 60f, KorvelFootballColors.brightGreen, TextAnchor.UpperRight);
    }

    /// <summary>
    /// Anchored to the left edge at full height, with the negative right inset setting the right
    /// side: x 72 and width 60 give 72 to 132. Font size and line spacing are fixed here because
    /// rows in neighbouring columns must fall at the same heights.
    /// </summary>
    private static Text Column(RectTransform lines, string name, float x, float width, Color color, TextAnchor align)
    {
        var text = KorvelWidgets.Paragraph(lines, name, string.Empty, 28f, color, align);
        text.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), x, 0f, -(x + width), 0f);
        text.LineSpacing = 1.45f;
        return text;
    }

    private static void BuildPlayPage(RectTransform body, PlaybookManager book)
    {
        var page = body.Child("Play Page").Fill();
        book.playSelectWindow_CG = page.Add<CanvasGroup>();
        var tiles = new PlayGraphicManager[PlaybookLayout.PlaysPerPage];
        // By tile index, from left to right. The loop reads one glyph per tile, so PlaysPerPage
        // cannot go beyond these three entries without an index error.
        string[] glyphs = { "action3", "action1", "action4" };
        float tileWidth = PlayGraphicTemplate.Width * TileScale;
        float gap = 54f;
        // Left edge of a row of three scaled tiles and two gaps, measured from the centre. With
        // the shift of -40 below, tile 1 is centred at x = -40 and its neighbours stand tileWidth
        // + gap to either side, which leaves more room at the right, where the scrollbar is.
        float left = -(tileWidth * 1.5f + gap);
        for (int j = 0; j < tiles.Length; j++)
        {
            var tile = PlayGraphicTemplate.Build(page);
            var rt = tile.mainWindow_GO.GetComponent<RectTransform>()!;
            rt.Place(TextAnchor.MiddleCenter, new Vector2(PlayGraphicTemplate.Width, PlayGraphicTemplate.Height), new Vector2(left + tileWidth * 0.5f + j * (tileWidth + gap) - 40f, 18f));
            rt.LocalScale = new Vector3(TileScale, TileScale, 1f);
            // The handler needs its own copy of the loop variable, as the formation slots do.
            int index = j;
            tile.main_Btn.OnClick.AddListener(() => book.SelectPlay(index));
            // Each tile has its own pad button (its glyph); Enter or A must pick the middle one only.
            tile.main_Btn.Navigation = Navigation.None;
            var tag = KorvelWidgets.GlyphTag(tile.mainWindow_GO.GetComponent<RectTransform>()!, glyphs[j], TextAnchor.UpperRight, new Vector2(10f, 10f));
            tag.RaycastTarget = false;
            tiles[j] = tile;
            // Hidden last, once its button and tag are in place, so the page starts with its tiles
            // put away.
            tile.HideWindow();
        }
        book.playGraphicManagers = tiles;
        book.playSelectScrollbar = Scrollbar(page.Child("Scrollbar").Anchors(new Vector2(1f, 0f), Vector2.One, -22f, 24f, 8f, 24f));
    }

    private static void BuildEmptyState(RectTransform body, PlaybookManager book)
    {
        var empty = body.Child("Empty").Place(TextAnchor.MiddleCenter, new Vector2(900f, 90f));
        KorvelWidgets.Band(empty, "Card", 0.45f, 8f).RectTransform.Fill();
        book.emptyState_Txt = KorvelWidgets.Caption(empty, "Message", string.Empty, 32f, TextAnchor.MiddleCenter);
        book.emptyState_Txt.RectTransform.Fill();
        book.emptyState_GO = empty.GameObject;
        // Starts inactive and without words: showing it takes both a text in emptyState_Txt and
        // activating emptyState_GO.
        empty.GameObject.SetActive(false);
    }

    private static void BuildKickoffChoice(RectTransform body, PlaybookManager book)
    {
        var choice = body.Child("Kickoff Choice").Place(TextAnchor.MiddleCenter, new Vector2(1000f, 260f));
        // The choice and the waiting message further down sit on the same centre. Neither is
        // hidden here; the manager holds a CanvasGroup for each to tell them apart.
        book.kickoffConversionWindow_CG = choice.Add<CanvasGroup>();
        KorvelWidgets.Band(choice, "Card", 0.45f, 8f).RectTransform.Fill();
        KorvelWidgets.Body(choice.Child("Question").Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -80f, 30f, 16f), "Question",
            "KICK OFF, OR TRY TO KEEP THE BALL?", 30f, Color.White, TextAnchor.MiddleCenter);
        // Stands from 40 to 140 above the card's lower edge. The layout group shares out its 880
        // units of width, so the two buttons need no sizes of their own.
        var buttons = choice.Child("Buttons").Anchors(Vector2.Zero, new Vector2(1f, 0f), 60f, 40f, 60f, -140f);
        var layout = buttons.Add<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        book.kickoffOption_Btn = KorvelWidgets.MenuButton(buttons, "Kickoff", "KICKOFF", 36f);
        book.kickoffOption_Btn.OnClick.AddListener(book.SelectKickoffOption);
        book.kickoffConversionAttempt_Btn = KorvelWidgets.MenuButton(buttons, "Conversion Attempt", "CONVERSION ATTEMPT", 36f);
        book.kickoffConversionAttempt_Btn.OnClick.AddListener(book.SelectConversionAttempt);

        var waiting = body.Child("Waiting").Place(TextAnchor.MiddleCenter, new Vector2(900f, 120f));
        book.waitingOnKickoffTeamWindow_CG = waiting.Add<CanvasGroup>();
        KorvelWidgets.Band(waiting, "Card", 0.45f, 8f).RectTransform.Fill();
        KorvelWidgets.Caption(waiting, "Message", PlaybookManager.WaitingTitle, 40f, TextAnchor.MiddleCenter).RectTransform.Fill();
    }

    private static void BuildFoot(RectTransform panel, PlaybookManager book)
    {
        var foot = panel.Child("Foot").Anchors(Vector2.Zero, new Vector2(1f, 0f), 4f, 4f, 4f, -FootHeight);
        KorvelWidgets.Band(foot, "Band", 0.45f, 4f).RectTransform.Fill();
        var row = foot.Child("Buttons").Fill(20f, 6f, 20f, 6f);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        // Four buttons are kept in fields so that the manager can reach them; the paging and
        // substitution buttons are not. The seven widths add up to 1600 and the six gaps to 96,
        // against 1776 units of row at reference width, so 80 are left over.
        book.selectBtn_GO = FootButton(row, "SELECT", "action1", 190f, book.ClickSelect);
        book.askCoachBtn_GO = FootButton(row, "ASK COACH", "action3", 240f, book.ClickAskCoach);
        book.returnToFormationBtn_GO = FootButton(row, "BACK", "action2", 170f, book.ReturnToFormationSelect);
        book.flipPlayBtn_GO = FootButton(row, "FLIP PLAY", "bumpLeft", 240f, book.ToggleFlip);
        FootButton(row, "PREV PAGE", "triggerLeft", 230f, book.ClickPageUp);
        FootButton(row, "NEXT PAGE", "triggerRight", 230f, book.ClickPageDown);
        FootButton(row, "SUBSTITUTIONS", "bumpRight", 300f, book.OpenSubstitutions);
    }

    /// <summary>
    /// Makes a foot button whose label doubles as its object name, and returns the object for the
    /// caller to keep if it needs it. A null glyph leaves the label where MenuButton put it.
    /// </summary>
    private static GameObject FootButton(RectTransform row, string label, string? glyph, float width, Action onClick)
    {
        var button = KorvelWidgets.MenuButton(row, label, label, 24f, glyph);
        // Worked by its own key or button: pad mode must not select one for Enter or A to click too.
        button.Navigation = Navigation.None;
        var rt = button.GameObject.GetComponent<RectTransform>()!;
        rt.LayoutSize(preferredWidth: width, preferredHeight: 44f);
        // The label makes room for the glyph on its left.
        if (glyph is not null && rt.Transform.Find("Label") is { } labelTransform && labelTransform.GameObject.GetComponent<RectTransform>() is { } labelRect) labelRect.Fill(44f, 0f, 8f, 0f);
        button.OnClick.AddListener(onClick);
        if (button.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style1>() is { controllerIcon: { } icon } animator)
        {
            // The glyph stays shown: the foot is the list of what the buttons do.
            animator.controllerIcon = null;
            icon.Color = Color.White;
            // The icon covers 8 to 42 from the left, which is why the label starts at 44.
            icon.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(34f, 34f), new Vector2(8f, 0f));
        }
        return button.GameObject;
    }

    /// <summary>
    /// Turns the given rectangle into a position marker rather than a control: it is not
    /// interactable, its images ignore the pointer and pad navigation skips it, so it moves when
    /// code changes it.
    /// </summary>
    private static Scrollbar Scrollbar(RectTransform bar)
    {
        bar.AddImage(new Color(1f, 1f, 1f, 0.08f), 5f).RaycastTarget = false;
        var slide = bar.Child("Sliding Area").Fill(0f, 2f, 0f, 2f);
        var handle = slide.Panel("Handle", KorvelFootballColors.brightBlue, 5f);
        // The scrollbar places the handle through its anchors; extra size would make it stick out
        // of that span.
        handle.RectTransform.SizeDelta = Vector2.Zero;
        handle.RaycastTarget = false;
        var scrollbar = bar.Add<Scrollbar>();
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.TargetGraphic = handle;
        scrollbar.Direction = ScrollbarDirection.BottomToTop;
        scrollbar.Navigation = Navigation.None;
        scrollbar.Interactable = false;
        // With BottomToTop, 1 is the upper end, so the marker starts at the head of the list.
        scrollbar.Value = 1f;
        return scrollbar;
    }
}
