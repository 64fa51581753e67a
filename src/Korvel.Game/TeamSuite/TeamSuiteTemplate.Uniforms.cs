/*
 * Builds the uniform editor's screen: a preview of the dressed figure on the left and, on the
 * right, sub-windows that share one area. BuildUniforms creates the windows in turn, stores their
 * groups, texts and swatch images in the editor's fields, and binds the buttons to the editor's
 * methods. The helpers below it lay out one line at a time, and most do two jobs: they place
 * controls for the pointer and append a UniformEditorRow holding the line's highlight and its
 * left, right and press actions. Rows are stored in call order, so moving a call also moves its
 * line in the cursor's walk.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    /// <summary>
    /// Returns the editor with its fields filled, and Build stores it on the manager. The local
    /// rows is reassigned for every sub-window that has cursor rows, so a control must be added
    /// after its own window's assignment and before the next one, or its row lands in another
    /// window's list.
    /// </summary>
    private static UniformEditor BuildUniforms(RectTransform root, TeamSuiteManager suite)
    {
        var (editor, card) = EditorPanel<UniformEditor>(root, "Uniforms", "UNIFORMS", suite);

        // The preview: the dressed figure as the preview camera sees it, with the two turning buttons under it.
        var preview = Box(card, "Preview", 60f, 40f, 620f, 740f);
        // The frame ignores the pointer, while the picture inside it is a raycast target and so
        // receives it.
        preview.AddImage(new Color(1f, 1f, 1f, 0.06f), 12f).RaycastTarget = false;
        editor.preview_Img = preview.Child("Picture").Fill(6f, 6f, 6f, 6f).AddImage(Color.White);
        editor.preview_Img.RaycastTarget = true;
        // The picture has no content yet and would draw as a plain white box, so it stays disabled
        // until there is something to show.
        editor.preview_Img.Enabled = false;
        editor.previewArea = preview;
        KorvelWidgets.RoundButton(preview, "Turn Left", "<", TextAnchor.LowerLeft, new Vector2(24f, 24f), 72f).OnClick.AddListener(editor.RotatePlayerCounterClockwiseWithButton);
        KorvelWidgets.RoundButton(preview, "Turn Right", ">", TextAnchor.LowerRight, new Vector2(-24f, 24f), 72f).OnClick.AddListener(editor.RotatePlayerClockwiseWithButton);

        var (select, selectPanel) = UniformSubWindow(card, "Select Uniform");
        editor.selectUniformWindow_CG = select;
        // The list is filled after it is fetched and is not handed back, so this relies on the
        // editor keeping the same list object for that window.
        var rows = editor.Rows(select);
        var name = UniformStepper(rows, selectPanel, "Uniform", "UNIFORM", 40f, editor.SelectPreviousUniform, editor.SelectNextUniform);
        // The stepper's Value is the text on its wide middle button, and Button is that same
        // button, kept as the window's default control.
        editor.selectUniformName_Txt = name.Value;
        editor.uniformSelectDefault_Btn = name.Button;
        UniformChoice(rows, selectPanel, "Edit", "EDIT", 280f, editor.Select_EditUniform);
        UniformChoice(rows, selectPanel, "Delete", "DELETE", 420f, editor.Select_DeleteUniform);

        var (pieces, piecePanel) = UniformSubWindow(card, "Select Piece");
        editor.uniformPieceSelectWindow_CG = pieces;
        editor.uniformNameTitle_Txt = KorvelWidgets.Heading(Box(piecePanel, "Title", 0f, 20f, 1000f, 60f), "Title", "", 40f);
        // Null for rows leaves these five choices without a cursor plate or a row. At this point
        // rows still holds the list of the Select Uniform window, so passing it would add the
        // pieces to the wrong window.
        editor.uniformPieceSelectDefault_Btn = UniformChoice(null, piecePanel, "Helmet", "HELMET", 110f, editor.ShowHelmetEditorWindow);
        UniformChoice(null, piecePanel, "Jersey", "JERSEY", 230f, editor.ShowJerseyEditorWindow);
        UniformChoice(null, piecePanel, "Pants", "PANTS", 350f, editor.ShowPantsEditorWindow);
        UniformChoice(null, piecePanel, "Fonts", "FONTS", 470f, editor.ShowFontEditorWindow);
        UniformChoice(null, piecePanel, "Save", "SAVE", 590f, editor.Select_SaveUniform);

        (editor.helmetEditorWindow_CG, var helmetPanel, rows, editor.helmetStyle_Txt, editor.helmetDefault_Btn) =
            PieceWindow(card, editor, "Helmet", editor.SetPrevHelmet, editor.SetNextHelmet);
        // Lines sit 100 apart from 156 on. The style stepper's highlight ends at 132 and this
        // line's starts at 148; a line's highlight is 88 high, so the one at 156 ends at 236 and
        // the next starts at 248.
        editor.helmetLogo_Txt = UniformToggle(rows, helmetPanel, "Logo", "LOGO", 156f, editor.ToggleLogoOnHelmet, null);
        // The editor's image array is passed whole and filled in place; the order of the actions
        // must match colours 1 to 4.
        UniformSwatches(rows, helmetPanel, "Helmet Colors", 256f, editor.helmetColor_Img,
            [editor.Select_EditHelmetColor1, editor.Select_EditHelmetColor2, editor.Select_EditHelmetColor3, editor.Select_EditHelmetColor4]);
        editor.helmetFinish_Txt = UniformToggle(rows, helmetPanel, "Finish", "FINISH", 356f, editor.ToggleHelmetFinish, null);
        editor.helmetVisor_Txt = UniformToggle(rows, helmetPanel, "Visor", "VISOR", 456f, editor.ToggleVisor, null);
        UniformAccept(rows, helmetPanel, editor);

        (editor.jerseyEditorWindow_CG, var jerseyPanel, rows, editor.jerseyStyle_Txt, editor.jerseyDefault_Btn) =
            PieceWindow(card, editor, "Jersey", editor.SetPrevJersey, editor.SetNextJersey);
        UniformSwatches(rows, jerseyPanel, "Jersey Colors", 156f, editor.jerseyColor_Img,
            [editor.Select_EditJerseyColor1, editor.Select_EditJerseyColor2, editor.Select_EditJerseyColor3, editor.Select_EditJerseyColor4]);
        (editor.armSleeve_Txt, editor.armSleeve_Img) = ColoredToggle(rows, jerseyPanel, "Sleeves", "SLEEVES", 256f, editor.ToggleArmSleeves, editor.Select_EditArmSleeveColor);
        (editor.armBands_Txt, editor.armBands_Img) = ColoredToggle(rows, jerseyPanel, "Bands", "BANDS", 356f, editor.ToggleArmBands, editor.Select_EditArmBandColor);
        // Accept is added after the other lines so that it comes last in the list, matching its
        // place at the foot of the panel.
        UniformAccept(rows, jerseyPanel, editor);

        (editor.pantsEditorWindow_CG, var pantsPanel, rows, editor.pantsStyle_Txt, editor.pantsDefault_Btn) =
            PieceWindow(card, editor, "Pants", editor.SetPrevPant, editor.SetNextPant);
        UniformSwatches(rows, pantsPanel, "Pants Colors", 156f, editor.pantColor_Img,
            [editor.Select_EditPantColor1, editor.Select_EditPantColor2, editor.Select_EditPantColor3, editor.Select_EditPantColor4]);
        UniformAccept(rows, pantsPanel, editor);

        var (fonts, fontPanel) = UniformSubWindow(card, "Fonts");
        editor.fontEditorWindow_CG = fonts;
        rows = editor.Rows(fonts);
        var letter = UniformStepper(rows, fontPanel, "Letter Font", "LETTER FONT", 0f, editor.SelectPreviousLetterFont, editor.SelectNextLetterFont);
        (editor.letterFront_Txt, editor.fontDefault_Btn) = (letter.Value, letter.Button);
        editor.letterFill_Img = UniformSwatch(rows, fontPanel, "Letter Fill", "LETTER FILL", 140f, editor.Select_EditLetterColor);
        (editor.letterOutline_Txt, editor.letterOutline_Img) = ColoredToggle(rows, fontPanel, "Letter Outline", "LETTER OUTLINE", 222f, editor.ToggleLetterOutline, editor.Select_EditLetterOutlineColor);
        // Only the value is kept here, because the letter font's button already serves as this
        // window's default.
        editor.numberFont_Txt = UniformStepper(rows, fontPanel, "Number Font", "NUMBER FONT", 304f, editor.SelectPreviousNumberFont, editor.SelectNextNumberFont).Value;
        editor.numberFill_Img = UniformSwatch(rows, fontPanel, "Number Fill", "NUMBER FILL", 444f, editor.Select_EditNumberColor);
        (editor.numberOuterOutline_Txt, editor.numberOuterOutline_Img) = ColoredToggle(rows, fontPanel, "Outer Outline", "OUTER OUTLINE", 526f, editor.ToggleNumberOuterOutline, editor.Select_EditNumberOuterOutlineColor);
        (editor.numberInnerOutline_Txt, editor.numberInnerOutline_Img) = ColoredToggle(rows, fontPanel, "Inner Outline", "INNER OUTLINE", 608f, editor.ToggleNumberInnerOutline, editor.Select_EditNumberInnerOutlineColor);
        UniformAccept(rows, fontPanel, editor);

        (editor.confirmDeleteWindow_CG, editor.confirmDelete_Txt, editor.confirmDeleteDefault_Btn) =
            UniformConfirmation(editor.GameObject.GetComponent<RectTransform>()!, "Confirm Uniform Delete", editor.ConfirmDeleteUniform, editor.HideUniformDeleteWindow);
        (editor.confirmOverrideWindow_CG, editor.confirmOverride_Txt, editor.confirmOverrideDefault_Btn) =
            UniformConfirmation(editor.GameObject.GetComponent<RectTransform>()!, "Confirm Uniform Override", editor.ConfirmOverride, editor.HideOverrideNameConfirmationWindow);
        return editor;
    }

    // Each sub-window fills the card's right side; one shows at a time.
    /// <summary>A piece's window (helmet, jersey, pants): its panel, its cursor rows, and the style stepper heading them.</summary>
    private static (CanvasGroup Window, RectTransform Panel, List<UniformEditorRow> Rows, Text Style, Button Default) PieceWindow(
        RectTransform card, UniformEditor editor, string piece, Action previous, Action next)
    {
        var (window, panel) = UniformSubWindow(card, piece);
        var rows = editor.Rows(window);
        // The stepper is added before the caller adds anything else, which makes the style the
        // first row, and its button is returned as the window's default.
        var style = UniformStepper(rows, panel, piece + " Style", "STYLE", 0f, previous, next);
        return (window, panel, rows, style.Value, style.Button);
    }

    /// <summary>
    /// Insets the panel 720 from the card's left edge, clear of the preview, which ends at 60 + 620
    /// = 680. All sub-windows get the same rectangle and overlap, so showing two together would
    /// draw one over the other.
    /// </summary>
    private static (CanvasGroup, RectTransform) UniformSubWindow(RectTransform card, string name)
    {
        var panel = card.Child(name).Anchors(Vector2.Zero, Vector2.One, 720f, 20f, 60f, 20f);
        var group = panel.Add<CanvasGroup>();
        // Three settings hide the window: it is not drawn, lets the pointer through and takes no
        // input. Showing it means reversing all three.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return (group, panel);
    }

    // The cursor plate goes in first, so the row's own controls draw over it.
    private static UniformRowHighlight Cursor(RectTransform panel, string name, float left, float top, float width, float height) =>
        CursorOn(Box(panel, name + " Cursor", left, top, width, height));

    /// <summary>
    /// Puts the highlight on a rectangle that is already placed. The component sits on the outer
    /// object and only its plate child is switched on and off, so the component stays active while
    /// the plate is hidden.
    /// </summary>
    private static UniformRowHighlight CursorOn(RectTransform rt)
    {
        var cursor = rt.Add<UniformRowHighlight>();
        var plate = rt.Panel("Plate", brightBlue.WithAlpha(0.3f), 10f);
        plate.RaycastTarget = false;
        var bar = plate.RectTransform.Panel("Bar", green, 3f);
        // The anchors pin the bar to the left edge, where a right inset of -8 gives it a width of
        // 8; the other insets keep it 8 short of the plate's top and bottom.
        bar.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 8f, -8f, 8f);
        bar.RaycastTarget = false;
        cursor.look = plate.GameObject;
        plate.GameObject.SetActive(false);
        return cursor;
    }

    /// <summary>
    /// A null list or null cursor means that the control is for pointer and focus only, and the
    /// call then does nothing. A null action means that the row has no response to that input.
    /// </summary>
    private static void AddRow(List<UniformEditorRow>? rows, string name, UniformRowHighlight? cursor, Action? left, Action? right, Action? press)
    {
        if (rows is not null && cursor is not null) rows.Add(new UniformEditorRow(name, cursor, left, right, press));
    }

    /// <summary>
    /// Takes 136 units of height with its highlight: the caption covers top to top + 40, and the
    /// button top + 44 to top + 124. The arrows stand at either end of the button, which spans 90
    /// to 850.
    /// </summary>
    private static (Button Button, Text Value) UniformStepper(List<UniformEditorRow> rows, RectTransform panel, string name, string caption, float top, Action previous, Action next)
    {
        var cursor = Cursor(panel, name, -12f, top - 4f, 960f, 136f);
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top, 900f, 40f), "Caption", caption, 30f).RectTransform.Fill();
        var button = KorvelWidgets.MenuButton(panel, name, "", 34f);
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(760f, 80f), new Vector2(90f, -(top + 44f)));
        // Clicking the value steps forward, just as the right arrow does. The cursor row has left
        // and right but no press action.
        button.OnClick.AddListener(next);
        KorvelWidgets.RoundButton(panel, name + " Previous", "<", TextAnchor.UpperLeft, new Vector2(0f, -(top + 50f)), 68f).OnClick.AddListener(previous);
        KorvelWidgets.RoundButton(panel, name + " Next", ">", TextAnchor.UpperLeft, new Vector2(870f, -(top + 50f)), 68f).OnClick.AddListener(next);
        AddRow(rows, name, cursor, previous, next, null);
        return (button, button.GetComponentInChildren<Text>()!);
    }

    private static Button UniformChoice(List<UniformEditorRow>? rows, RectTransform panel, string name, string label, float top, Action action)
    {
        // The plate is 20 larger than the button both ways and starts 10 above it. It must be
        // created before the button to lie beneath it.
        var cursor = rows is null ? null : Cursor(panel, name, 170f, top - 10f, 580f, 120f);
        var button = Choice(panel, name, label, new Vector2(560f, 100f), new Vector2(0f, -top), action);
        AddRow(rows, name, cursor, null, null, action);
        return button;
    }

    /// <summary>
    /// Left and right both run the same toggle, so the direction makes no difference. Press is free
    /// for a second action, or null where the line has none.
    /// </summary>
    private static Text UniformToggle(List<UniformEditorRow> rows, RectTransform panel, string name, string caption, float top, Action toggle, Action? press)
    {
        var cursor = Cursor(panel, name, -12f, top - 8f, 960f, 88f);
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top + 16f, 320f, 40f), "Caption", caption, 30f).RectTransform.Fill();
        var button = KorvelWidgets.MenuButton(panel, name, "", 34f);
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(420f, 72f), new Vector2(340f, -top));
        button.OnClick.AddListener(toggle);
        AddRow(rows, name, cursor, toggle, toggle, press);
        return button.GetComponentInChildren<Text>()!;
    }

    /// <summary>
    /// Makes one cursor row for two controls: left and right toggle the setting, and press opens
    /// the colour. The swatch starts at 790, past the toggle button, which ends at 340 + 420 = 760,
    /// and the 960 wide highlight spans both.
    /// </summary>
    private static (Text, Image) ColoredToggle(List<UniformEditorRow> rows, RectTransform panel, string name, string caption, float top, Action toggle, Action editColor)
    {
        var text = UniformToggle(rows, panel, name, caption, top, toggle, editColor);
        return (text, SwatchButton(panel, name + " Color", new Vector2(790f, -top), editColor));
    }

    /// <summary>
    /// A line with a colour and nothing to toggle, so its row has only a press action. The swatch
    /// takes the place where a toggle's button would start, at 340.
    /// </summary>
    private static Image UniformSwatch(List<UniformEditorRow> rows, RectTransform panel, string name, string caption, float top, Action editColor)
    {
        var cursor = Cursor(panel, name, -12f, top - 8f, 960f, 88f);
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top + 16f, 320f, 40f), "Caption", caption, 30f).RectTransform.Fill();
        AddRow(rows, name, cursor, null, null, editColor);
        return SwatchButton(panel, name, new Vector2(340f, -top), editColor);
    }

    // Each swatch is a row of its own: down walks colour 1 to 4 before the next line.
    private static void UniformSwatches(List<UniformEditorRow> rows, RectTransform panel, string name, float top, Image?[] images, Action[] edits)
    {
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top + 16f, 320f, 40f), "Caption", "COLORS", 30f).RectTransform.Fill();
        // The image array sets the count, so edits must hold at least as many actions or the index
        // runs out of range.
        for (int i = 0; i < images.Length; i++)
        {
            // Highlights are as wide as the 120 step and so meet without a gap. For colour 3, i is
            // 2: the highlight spans 570 to 690 and the 100 wide swatch 580 to 680.
            var cursor = Cursor(panel, name + " " + (i + 1), 330f + i * 120f, top - 10f, 120f, 92f);
            AddRow(rows, name + " " + (i + 1), cursor, null, null, edits[i]);
            images[i] = SwatchButton(panel, name + " " + (i + 1), new Vector2(340f + i * 120f, -top), edits[i]);
        }
    }

    /// <summary>
    /// Image and button share one object, so the coloured area is itself what gets clicked. The
    /// image is returned rather than the button, because callers keep it to show the chosen colour.
    /// </summary>
    private static Image SwatchButton(RectTransform panel, string name, Vector2 offset, Action action)
    {
        var slot = panel.Child(name).Place(TextAnchor.UpperLeft, new Vector2(100f, 72f), offset);
        var image = slot.AddImage(Color.White, 10f);
        var button = slot.Add<Button>();
        KorvelWidgets.FocusPlate(slot, button, 10f);
        button.OnClick.AddListener(action);
        return image;
    }

    private static void UniformAccept(List<UniformEditorRow> rows, RectTransform panel, UniformEditor editor)
    {
        // Cursor places from the panel's upper left, so this corner button has its highlight
        // placed by hand. The offset of 12 outwards and the extra 24 in size leave a 12 unit rim
        // around the 360 by 80 button.
        var highlight = CursorOn(panel.Child("Accept Cursor").Place(TextAnchor.LowerRight, new Vector2(384f, 104f), new Vector2(12f, -12f)));
        Choice(panel, "Accept", "ACCEPT", new Vector2(360f, 80f), new Vector2(0f, 0f), editor.ReturnToPreviousMenu, TextAnchor.LowerRight);
        AddRow(rows, "Accept", highlight, null, null, editor.ReturnToPreviousMenu);
    }

    /// <summary>
    /// Builds a hidden yes or no question over the whole editor screen. The caller passes the
    /// editor's own root instead of the card, and calls this last, so the overlay covers the
    /// header, card and sub-windows.
    /// </summary>
    private static (CanvasGroup, Text, Button) UniformConfirmation(RectTransform root, string name, Action yes, Action no)
    {
        var overlay = root.Child(name);
        overlay.Fill();
        var group = overlay.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        KorvelWidgets.Dim(overlay);
        var card = KorvelWidgets.FramedPanel(overlay, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1000f, 420f));
        KorvelWidgets.Accent(card);
        // The question starts empty; its text is returned so that the editor can word it before
        // showing the window.
        var question = KorvelWidgets.Title(card, "Question", "", 48f, align: TextAnchor.MiddleCenter);
        question.RectTransform.Fill(40f, 180f, 40f, 60f);
        // Only the Yes button is returned, as the window's default; No needs nothing beyond its
        // listener.
        var yesButton = Choice(card, "Yes", "YES", new Vector2(300f, 100f), new Vector2(-180f, 50f), yes, TextAnchor.LowerCenter);
        Choice(card, "No", "NO", new Vector2(300f, 100f), new Vector2(180f, 50f), no, TextAnchor.LowerCenter);
        return (group, question, yesButton);
    }
}
