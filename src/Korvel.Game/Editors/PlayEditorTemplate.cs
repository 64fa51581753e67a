/*
 * Builds the play editor's object tree in code and hands its live parts to the PlayEditor window
 * through that window's public fields. Build is the entry: EditorLayout.Screen makes the root and
 * the window, then one builder per view adds panels, wires clicks to window methods and stores the
 * texts, buttons and groups the window works with. No state is kept here; tiles and marker rings
 * start hidden, and most value texts start blank. The edit view reuses the saved-play tile as its
 * large diagram, with formation icons and rings laid over it.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayModel.Diagrams;
using Korvel.UI.Theme;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Editors;

/// <summary>The play editor's layout: the first choice, the create panel with its formation preview, the saved play tiles, the edit view and the pop-ups.</summary>
public static class PlayEditorTemplate
{
    /// <summary>
    /// BuildSelect uses this twice, for each tile's own scale and for the size of the grid around
    /// the tiles, so both follow a change here. The spacing comes from PlayEditor.TileOffset, which
    /// has to agree with it.
    /// </summary>
    public const float TileScale = 1.3f;
    /// <summary>
    /// Whatever is placed under the diagram is sized in unscaled units and grows by this factor: a
    /// formation icon of 15 units is drawn at 40.5 and a ring of 21 at 56.7.
    /// </summary>
    public const float DiagramScale = 2.7f;

    /// <summary>
    /// Returns the root object once the window's fields are filled. The builders take method groups
    /// of the window as click handlers, so the window component has to exist before the first of
    /// them runs.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var (root, window) = EditorLayout.Screen<PlayEditor>(parent, "Play Editor", "PLAY EDITOR");

        // The four views come first and the action and confirm pop-ups after them, so that as
        // later children the pop-ups lie over whichever view is open.
        BuildChoice(root, window);
        BuildCreate(root, window);
        BuildSelect(root, window);
        BuildEdit(root, window);
        var actions = EditorLayout.Actions(root, window, 520f, 110f, 20f,
            ("EDIT", window.ActionWindow_SelectEdit), ("COPY", window.ActionWindow_SelectCopy), ("DELETE", window.ActionWindow_SelectDelete));
        // The action pop-up gets one more text under its title, from 98 to 130 below its top edge.
        // It starts empty because its content depends on the tile that was chosen.
        window.actionFormation_Txt = KorvelWidgets.Body(actions, "Formation", "", 26f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.actionFormation_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -130f, 30f, 98f);
        EditorLayout.Confirm(root, window);

        // The two extra hints name the paired pad buttons. The bumper hint has a double caption
        // because it covers the formation in the create view and the side in the saved-play view.
        var hints = EditorLayout.Hints(root);
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "FORMATION / SIDE");
        KorvelWidgets.ButtonHint(hints, "triggerBoth", "SUB FORMATION");
        return root.GameObject;
    }

    private static Text StepperRow(RectTransform parent, string name, string caption, float top, Action previous, Action next, out RectTransform row, float height = 100f) =>
        StepperRow(parent, name, caption, top, previous, next, out row, out _, height);

    /// <summary>A stepper row the keys and the pad stand on: its focus plate marks the row they are on.</summary>
    private static Text StepperRow(RectTransform parent, string name, string caption, float top, Action previous, Action next, out RectTransform row, out StepperRowSelectable focus, float height = 100f)
    {
        // The insets run left, bottom, right, top. Both anchors lie on the parent's top edge, so
        // the bottom inset is negative: top 220 with height 100 gives -320, a row from 220 to 320
        // below that edge.
        row = parent.Child(name).Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -(top + height), 24f, top);
        row.AddImage(new Color(1f, 1f, 1f, 0.08f), 8f).RaycastTarget = false;
        focus = row.Add<StepperRowSelectable>();
        // The focus component and the two round buttons below get the same pair of actions, so
        // stepping by key or pad and stepping by mouse run through the same window methods.
        focus.Previous = previous;
        focus.Next = next;
        KorvelWidgets.FocusPlate(row, focus, 8f);
        KorvelWidgets.Caption(row, "Caption", caption, 24f, TextAnchor.UpperLeft).RectTransform.Fill(100f, 0f, 100f, 10f);
        var value = KorvelWidgets.Title(row, "Value", "", 40f, align: TextAnchor.LowerLeft);
        // Side insets of 100 keep the text clear of the round buttons at both ends. The value
        // starts blank, and the caller must store the returned Text in a window field, or nothing
        // could write to it later.
        value.RectTransform.Fill(100f, 12f, 100f, 0f);
        KorvelWidgets.RoundButton(row, "Previous", "<", TextAnchor.MiddleLeft, new Vector2(14f, 0f)).OnClick.AddListener(() => previous());
        KorvelWidgets.RoundButton(row, "Next", ">", TextAnchor.MiddleRight, new Vector2(-14f, 0f)).OnClick.AddListener(() => next());
        return value;
    }

    private static void BuildChoice(RectTransform root, PlayEditor window)
    {
        var view = EditorLayout.View(root, "Choice", out var group);
        window.choice_CG = group;
        window.createNewPlay_Btn = EditorLayout.Choice(view, "CUSTOM PLAYS",
            ("CREATE NEW PLAY", window.SelectFromButton_CreateNewPlay), ("EDIT SAVED PLAYS", window.SelectFromButton_EditExistingPlay));
    }

    private static void BuildCreate(RectTransform root, PlayEditor window)
    {
        var view = EditorLayout.View(root, "Create", out var group);
        window.create_CG = group;
        // A zero-width anchor on the left edge with a right inset of -820 makes the panel run from
        // 48 to 820, which is 772 wide. The preview starts at 860, leaving a gap of 40, so the two
        // numbers must change together.
        var panel = KorvelWidgets.FramedPanel(view, "Options").RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 48f, 24f, -820f, 24f);
        // The heading comes back as an element nested in its own wrapper, so the wrapper is what
        // gets placed, not the returned element.
        KorvelWidgets.Heading(panel, "Heading", "NEW PLAY").RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -80f, 30f, 16f);
        // Rows are 100 high with tops at 100, 220 and 340, leaving 20 between them. The create
        // button then takes 470 to 560 and the error text 580 to 700, so an added row pushes both
        // down and must also join the navigation links below.
        window.playType_Txt = StepperRow(panel, "Play Type", "PLAY TYPE", 100f, window.SelectPreviousCreatePlayType, window.SelectNextCreatePlayType, out _, out var typeRow);
        window.baseFormation_Txt = StepperRow(panel, "Base Formation", "BASE FORMATION", 220f, window.ShowPreviousBaseFormation, window.ShowNextBaseFormation, out _, out var baseRow);
        window.subFormation_Txt = StepperRow(panel, "Sub Formation", "SUB FORMATION", 340f, window.ShowPreviousSubFormation, window.ShowNextSubFormation, out _, out var subRow);
        var create = KorvelWidgets.MenuButton(panel, "Create", "CREATE PLAY", 44f, "action1");
        create.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -560f, 24f, 470f);
        create.OnClick.AddListener(window.FinishCreateNewPlay);
        window.createPlay_Btn = create;
        // Four rows, top to bottom and back, no wrap.
        typeRow.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: baseRow);
        baseRow.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: typeRow, SelectOnDown: subRow);
        subRow.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: baseRow, SelectOnDown: create);
        create.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: subRow);
        // The array lists the same four controls in the same order as the links above. Keep the
        // two in step, so that an index into the array matches the row's place on screen.
        window.createRows = [typeRow, baseRow, subRow, create];
        window.createError_Txt = KorvelWidgets.Body(panel, "Error", "", 28f, red, TextAnchor.MiddleCenter);
        window.createError_Txt.Wrap = true;
        window.createError_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -700f, 24f, 580f);

        var previewArea = KorvelWidgets.FramedPanel(view, "Preview").RectTransform.Anchors(Vector2.Zero, Vector2.One, 860f, 24f, 48f, 24f);
        var preview = FormationGraphicTemplate.BuildPreview(previewArea);
        var rect = preview.GameObject.GetComponent<RectTransform>()!;
        rect.LocalScale = new Vector3(1.9f, 1.9f, 1f);
        window.formationPreview = preview;
    }

    private static void BuildSelect(RectTransform root, PlayEditor window)
    {
        var view = EditorLayout.View(root, "Select", out var group);
        window.select_CG = group;
        var top = view.Child("Category").Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -90f, 48f, 10f);
        KorvelWidgets.Band(top, "Band", cornerRadius: 40f).RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(520f, 80f));
        window.category_Txt = KorvelWidgets.Title(top, "Side", "OFFENSE", 48f, align: TextAnchor.MiddleCenter);
        window.category_Txt.RectTransform.Fill();
        var side = KorvelWidgets.RoundButton(top, "Switch Side", "<>", TextAnchor.MiddleCenter, new Vector2(300f, 0f));
        side.OnClick.AddListener(window.ChangePlayViewingCategory);
        KorvelWidgets.GlyphTag(top, "bumpBoth", TextAnchor.MiddleCenter, new Vector2(-330f, 0f));

        // The area holds three columns and two rows, each cell being a scaled tile plus 40 of
        // spacing. The number of tiles comes from PlaysPerPage, so a different page size needs
        // these factors changed as well.
        var grid = view.Child("Tiles").Place(TextAnchor.UpperCenter, new Vector2(3f * (PlayGraphicTemplate.Width * TileScale + 40f), 2f * (PlayGraphicTemplate.Height * TileScale + 40f)), new Vector2(0f, -110f));
        var tiles = new PlayGraphicManager?[PlayEditor.PlaysPerPage];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Both handlers below capture this copy. The loop variable of a for statement is
            // shared by its lambdas, so capturing i would make each tile report the value after
            // the loop, tiles.Length.
            int index = i;
            var tile = PlayGraphicTemplate.Build(grid);
            var rect = tile.mainWindow_GO.GetComponent<RectTransform>()!;
            rect.Place(TextAnchor.UpperLeft, new Vector2(PlayGraphicTemplate.Width, PlayGraphicTemplate.Height));
            // With the pivot in the top left corner, the scale below grows the tile right and down
            // from its position. It is set after Place, so that it has the last word over the
            // placement call.
            rect.Pivot = new Vector2(0f, 1f);
            // The shift of 20 right and 20 down is half of the 40 spacing in each cell, which
            // leaves an even margin round the tile.
            rect.AnchoredPosition = PlayEditor.TileOffset(i) + new Vector2(20f, -20f);
            rect.LocalScale = new Vector3(TileScale, TileScale, 1f);
            var button = tile.GetMainButton();
            button.OnClick.AddListener(() => window.ShowActionWindow(index));
            // The window moves among the tiles itself: down from the bottom row and up from the top turn the page.
            button.Navigation = Navigation.None;
            button.GameObject.AddComponent<PlayTileMover>().Moved = direction => window.MoveTileSelection(index, direction);
            // Tiles start hidden, since at build time no saved play has been assigned to them.
            tile.mainWindow_GO.SetActive(false);
            tiles[i] = tile;
        }
        // A tile's place in this array equals the index its handlers send to ShowActionWindow and
        // MoveTileSelection, so the array must not be reordered.
        window.playTiles = tiles;
        var pager = view.Child("Pager").Anchors(Vector2.Zero, new Vector2(1f, 0f), 48f, 10f, 48f, -80f);
        window.page_Txt = KorvelWidgets.Title(pager, "Page", "", 36f, align: TextAnchor.MiddleCenter);
        window.page_Txt.RectTransform.Fill();
        KorvelWidgets.RoundButton(pager, "Previous Page", "<", TextAnchor.MiddleCenter, new Vector2(-180f, 0f), 60f).OnClick.AddListener(window.ScrollPlaySelectUp);
        KorvelWidgets.RoundButton(pager, "Next Page", ">", TextAnchor.MiddleCenter, new Vector2(180f, 0f), 60f).OnClick.AddListener(window.ScrollPlaySelectDown);
    }

    private static void BuildEdit(RectTransform root, PlayEditor window)
    {
        var view = EditorLayout.View(root, "Edit", out var group);
        window.edit_CG = group;
        var panel = KorvelWidgets.FramedPanel(view, "Options").RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 48f, 24f, -820f, 24f);
        window.editType_Txt = KorvelWidgets.Caption(panel, "Type", "", 28f, TextAnchor.MiddleLeft);
        window.editType_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -50f, 30f, 14f);
        // The play's name opens the on-screen keyboard.
        var nameBox = panel.Child("Name Box").Anchors(new Vector2(0f, 1f), Vector2.One, 20f, -120f, 20f, 50f);
        var nameButton = nameBox.Add<Button>();
        KorvelWidgets.FocusPlate(nameBox, nameButton);
        nameButton.OnClick.AddListener(window.OpenOnScreenKeyboard);
        window.playName_Txt = KorvelWidgets.Title(nameBox, "Name", "", 56f, align: TextAnchor.MiddleLeft);
        window.playName_Txt.RectTransform.Fill(10f, 0f, 10f, 0f);
        window.editFormation_Txt = KorvelWidgets.Body(panel, "Formation", "", 30f, KorvelTheme.TextDim);
        window.editFormation_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -160f, 30f, 118f);
        // Each row is 82 high and starts 92 after the one before, a gap of 10: the tops are 172,
        // 264, 356, 448, 540 and 632. The save button follows from 730 to 800, worked out from the
        // same constants.
        const float rowHeight = 82f, step = 92f, first = 172f;
        window.qbDropback_Txt = StepperRow(panel, "Drop Back", "QUARTERBACK DROP", first, window.SelectPreviousQBDropbackOption, window.SelectNextQBDropbackOption, out var r0, out var dropFocus, rowHeight);
        window.handoffTarget_Txt = StepperRow(panel, "Handoff", "HANDOFF TARGET", first + step, window.SelectPreviousHandoffTarget, window.SelectNextHandoffTarget, out var r1, out var handoffFocus, rowHeight);
        window.primaryReceiver_Txt = StepperRow(panel, "Receiver", "PRIMARY RECEIVER", first + 2 * step, window.SelectPreviousPrimaryReceiver, window.SelectNextPrimaryReceiver, out var r2, out var receiverFocus, rowHeight);
        // These three are the rows PlayOptions switches by play type, held in the order drop back,
        // handoff, receiver. The player, category and assignment rows are left out because they do
        // not depend on those switches.
        window.optionRows = new GameObject?[] { r0.GameObject, r1.GameObject, r2.GameObject };
        window.handoffRow = r1;
        window.receiverRow = r2;
        window.selectedPlayer_Txt = StepperRow(panel, "Player", "PLAYER", first + 3 * step, window.SelectPreviousPlayer, window.SelectNextPlayer, out _, out var playerFocus, rowHeight);
        window.assignmentCategory_Txt = StepperRow(panel, "Category", "ASSIGNMENT CATEGORY", first + 4 * step, window.SelectPreviousAssignmentCategory, window.SelectNextAssignmentCategory, out _, out var categoryFocus, rowHeight);
        window.assignment_Txt = StepperRow(panel, "Assignment", "ASSIGNMENT", first + 5 * step, window.SelectPreviousAssignment, window.SelectNextAssignment, out _, out var assignmentFocus, rowHeight);
        var save = KorvelWidgets.MenuButton(panel, "Save", "SAVE PLAY", 44f, "action1");
        save.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -(first + 6 * step + 76f), 24f, first + 6 * step + 6f);
        save.OnClick.AddListener(window.SaveEditedPlay);
        window.save_Btn = save;
        // All eight controls in screen order, including the three rows that a play type can switch
        // off. No fixed links are set as in the create panel, since a fixed chain could lead into
        // a row that is off.
        window.editRows = [nameButton, dropFocus, handoffFocus, receiverFocus, playerFocus, categoryFocus, assignmentFocus, save];

        var field = KorvelWidgets.FramedPanel(view, "Field").RectTransform.Anchors(Vector2.Zero, Vector2.One, 860f, 24f, 48f, 24f);
        var diagram = PlayGraphicTemplate.Build(field);
        diagram.GameObject.GetComponent<RectTransform>()!.LocalScale = new Vector3(DiagramScale, DiagramScale, 1f);
        // The template is a clickable tile in the saved-play view. Here it is just a picture, so
        // its button is turned off.
        diagram.GetMainButton().Interactable = false;
        diagram.inPlayEditor = true;
        window.editDiagram = diagram;
        // The icons must be added before the rings below, because later children are drawn on top
        // and a ring has to stay visible over the icon it marks.
        window.editFormation = FormationIcons(diagram);
        window.editingPlayerIndicator = Indicator(diagram.playGraphicTrans, "Editing Player Indicator", green);
        window.handoffTargetIndicator = Indicator(diagram.playGraphicTrans, "Handoff Target Indicator", orange);
        window.primaryReceiverIndicator = Indicator(diagram.playGraphicTrans, "Primary Receiver Indicator", Color.FromBytes(64, 200, 255));
    }

    // The labelled icons sit over the route drawings' own circles, under the rings.
    private static PlayEditorFormationManager FormationIcons(PlayGraphicManager diagram)
    {
        var drawing = diagram.playGraphicTrans;
        var icons = drawing.Add<PlayEditorFormationManager>();
        icons.playEditorFormationDisplay_Trans = drawing;
        // This is the diagram's own list, not a copy, so SetPlayersInFormation sizes the very
        // drawings that show the routes.
        icons.routeGraphics = diagram.routeGraphics;
        // The manager allocates the array with one entry per formation slot and leaves the entries
        // null. They are filled here because SetPlayersInFormation and GetPositionOfPlayer use
        // them without a null check.
        for (int slot = 0; slot < icons.playbookFormationIcons.Length; slot++)
        {
            var trans = drawing.Child("Formation Icon " + slot).Place(TextAnchor.MiddleCenter, new Vector2(FormationIconSize, FormationIconSize));
            var icon = trans.Add<PlaybookFormationIcon>();
            icon.trans = trans;
            icon.baseIcon = trans.AddImage(RouteGraphic.blockRouteColor, sprite: DiagramSprites.Disc);
            icon.baseIcon.RaycastTarget = false;
            icon.playerNumber = KorvelWidgets.Body(trans, "Position", string.Empty, FormationLabelSize, FormationLabelColor, TextAnchor.MiddleCenter);
            icon.playerNumber.Bold = true;
            icon.playerNumber.RaycastTarget = false;
            icons.playbookFormationIcons[slot] = icon;
        }
        return icons;
    }

    // A ring round the chosen player's icon, drawn over the routes; hidden until a player is chosen.
    private static Image Indicator(RectTransform drawing, string name, Color color)
    {
        var ring = drawing.Child(name);
        ring.Place(TextAnchor.MiddleCenter, new Vector2(IndicatorSize, IndicatorSize));
        var image = ring.AddImage(color, sprite: DiagramSprites.Ring);
        image.RaycastTarget = false;
        // The image is returned while its object is inactive, so showing a ring means activating
        // the GameObject, not the Image.
        ring.GameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// At 21 units against an icon of 15, the ring reaches 3 units past the disc on each side. Keep
    /// it larger than FormationIconSize or the disc would fill it.
    /// </summary>
    private const float IndicatorSize = 21f;
    // Diagram units (the diagram is drawn 2.7 times larger): a three-letter position fits the disc, and two
    // linemen a yard and a half apart keep a gap between their discs.
    private const float FormationIconSize = 15f;
    /// <summary>
    /// Also in diagram units, so the text is drawn at about 17.6 after scaling.
    /// </summary>
    private const float FormationLabelSize = 6.5f;
    private static readonly Color FormationLabelColor = Color.FromBytes(20, 24, 30);
}
