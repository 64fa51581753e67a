using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    private static UniformEditor BuildUniforms(RectTransform root, TeamSuiteManager suite)
    {
        var (group, canvas, card) = EditorPanel(root, "Uniforms", "UNIFORMS");
        var editor = group.GameObject.AddComponent<UniformEditor>();
        editor.mainWindow_CG = group;
        editor.mainWindow_Canvas = canvas;
        editor.teamSuiteManager = suite;

        // The preview: helmet over jersey over pants, on the card's left.
        var preview = Box(card, "Preview", 60f, 40f, 620f, 740f);
        preview.AddImage(new Color(1f, 1f, 1f, 0.06f), 12f).RaycastTarget = false;
        editor.player_GO = preview.GameObject;
        editor.helmetPreview_Img = PreviewImage(preview, "Helmet", 20f, 280f, 200f);
        editor.jerseyPreview_Img = PreviewImage(preview, "Jersey", 230f, 560f, 280f);
        editor.pantsPreview_Img = PreviewImage(preview, "Pants", 520f, 280f, 200f);

        var (select, selectPanel) = UniformSubWindow(card, "Select Uniform");
        editor.selectUniformWindow_CG = select;
        var name = UniformStepper(editor, selectPanel, "Uniform", "UNIFORM", 40f, editor.SelectPreviousUniform, editor.SelectNextUniform);
        editor.selectUniformName_Txt = name.Value;
        editor.uniformSelectDefault_Btn = name.Button;
        UniformChoice(selectPanel, "Edit", "EDIT", 280f, editor.Select_EditUniform);
        UniformChoice(selectPanel, "Delete", "DELETE", 420f, editor.Select_DeleteUniform);

        var (pieces, piecePanel) = UniformSubWindow(card, "Select Piece");
        editor.uniformPieceSelectWindow_CG = pieces;
        editor.uniformNameTitle_Txt = KorvelWidgets.Heading(Box(piecePanel, "Title", 0f, 20f, 1000f, 60f), "Title", "", 40f);
        editor.uniformPieceSelectDefault_Btn = UniformChoice(piecePanel, "Helmet", "HELMET", 110f, editor.ShowHelmetEditorWindow);
        UniformChoice(piecePanel, "Jersey", "JERSEY", 230f, editor.ShowJerseyEditorWindow);
        UniformChoice(piecePanel, "Pants", "PANTS", 350f, editor.ShowPantsEditorWindow);
        UniformChoice(piecePanel, "Fonts", "FONTS", 470f, editor.ShowFontEditorWindow);
        UniformChoice(piecePanel, "Save", "SAVE", 590f, editor.Select_SaveUniform);

        var (helmet, helmetPanel) = UniformSubWindow(card, "Helmet");
        editor.helmetEditorWindow_CG = helmet;
        var style = UniformStepper(editor, helmetPanel, "Helmet Style", "STYLE", 0f, editor.SetPrevHelmet, editor.SetNextHelmet);
        (editor.helmetStyle_Txt, editor.helmetDefault_Btn) = (style.Value, style.Button);
        editor.helmetLogo_Txt = UniformToggle(editor, helmetPanel, "Logo", "LOGO", 170f, editor.ToggleLogoOnHelmet);
        UniformSwatches(helmetPanel, "Helmet Colors", 290f, editor.helmetColor_Img,
            [editor.Select_EditHelmetColor1, editor.Select_EditHelmetColor2, editor.Select_EditHelmetColor3, editor.Select_EditHelmetColor4]);
        editor.helmetFinish_Txt = UniformToggle(editor, helmetPanel, "Finish", "FINISH", 410f, editor.ToggleHelmetFinish);
        editor.helmetVisor_Txt = UniformToggle(editor, helmetPanel, "Visor", "VISOR", 530f, editor.ToggleVisor);
        UniformAccept(helmetPanel, editor);

        var (jersey, jerseyPanel) = UniformSubWindow(card, "Jersey");
        editor.jerseyEditorWindow_CG = jersey;
        style = UniformStepper(editor, jerseyPanel, "Jersey Style", "STYLE", 0f, editor.SetPrevJersey, editor.SetNextJersey);
        (editor.jerseyStyle_Txt, editor.jerseyDefault_Btn) = (style.Value, style.Button);
        UniformSwatches(jerseyPanel, "Jersey Colors", 170f, editor.jerseyColor_Img,
            [editor.Select_EditJerseyColor1, editor.Select_EditJerseyColor2, editor.Select_EditJerseyColor3, editor.Select_EditJerseyColor4]);
        (editor.armSleeve_Txt, editor.armSleeve_Img) = ColoredToggle(editor, jerseyPanel, "Sleeves", "SLEEVES", 290f, editor.ToggleArmSleeves, editor.Select_EditArmSleeveColor);
        (editor.armBands_Txt, editor.armBands_Img) = ColoredToggle(editor, jerseyPanel, "Bands", "BANDS", 410f, editor.ToggleArmBands, editor.Select_EditArmBandColor);
        UniformAccept(jerseyPanel, editor);

        var (pants, pantsPanel) = UniformSubWindow(card, "Pants");
        editor.pantsEditorWindow_CG = pants;
        style = UniformStepper(editor, pantsPanel, "Pants Style", "STYLE", 0f, editor.SetPrevPant, editor.SetNextPant);
        (editor.pantsStyle_Txt, editor.pantsDefault_Btn) = (style.Value, style.Button);
        UniformSwatches(pantsPanel, "Pants Colors", 170f, editor.pantColor_Img,
            [editor.Select_EditPantColor1, editor.Select_EditPantColor2, editor.Select_EditPantColor3, editor.Select_EditPantColor4]);
        UniformAccept(pantsPanel, editor);

        var (fonts, fontPanel) = UniformSubWindow(card, "Fonts");
        editor.fontEditorWindow_CG = fonts;
        var letter = UniformStepper(editor, fontPanel, "Letter Font", "LETTER FONT", 0f, editor.SelectPreviousLetterFont, editor.SelectNextLetterFont);
        (editor.letterFront_Txt, editor.fontDefault_Btn) = (letter.Value, letter.Button);
        editor.letterFill_Img = UniformSwatch(fontPanel, "Letter Fill", "LETTER FILL", 140f, editor.Select_EditLetterColor);
        (editor.letterOutline_Txt, editor.letterOutline_Img) = ColoredToggle(editor, fontPanel, "Letter Outline", "LETTER OUTLINE", 222f, editor.ToggleLetterOutline, editor.Select_EditLetterOutlineColor);
        editor.numberFont_Txt = UniformStepper(editor, fontPanel, "Number Font", "NUMBER FONT", 304f, editor.SelectPreviousNumberFont, editor.SelectNextNumberFont).Value;
        editor.numberFill_Img = UniformSwatch(fontPanel, "Number Fill", "NUMBER FILL", 444f, editor.Select_EditNumberColor);
        (editor.numberOuterOutline_Txt, editor.numberOuterOutline_Img) = ColoredToggle(editor, fontPanel, "Outer Outline", "OUTER OUTLINE", 526f, editor.ToggleNumberOuterOutline, editor.Select_EditNumberOuterOutlineColor);
        (editor.numberInnerOutline_Txt, editor.numberInnerOutline_Img) = ColoredToggle(editor, fontPanel, "Inner Outline", "INNER OUTLINE", 608f, editor.ToggleNumberInnerOutline, editor.Select_EditNumberInnerOutlineColor);
        UniformAccept(fontPanel, editor);

        (editor.confirmDeleteWindow_CG, editor.confirmDelete_Txt, editor.confirmDeleteDefault_Btn) =
            UniformConfirmation(group.GameObject.GetComponent<RectTransform>()!, "Confirm Uniform Delete", editor.ConfirmDeleteUniform, editor.HideUniformDeleteWindow);
        (editor.confirmOverrideWindow_CG, editor.confirmOverride_Txt, editor.confirmOverrideDefault_Btn) =
            UniformConfirmation(group.GameObject.GetComponent<RectTransform>()!, "Confirm Uniform Override", editor.ConfirmOverride, editor.HideOverrideNameConfirmationWindow);
        return editor;
    }

    private static Image PreviewImage(RectTransform preview, string name, float top, float width, float height)
    {
        var image = preview.Child(name).Place(TextAnchor.UpperCenter, new Vector2(width, height), new Vector2(0f, -top)).AddImage(Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    // Each sub-window fills the card's right side; one shows at a time.
    private static (CanvasGroup, RectTransform) UniformSubWindow(RectTransform card, string name)
    {
        var panel = card.Child(name).Anchors(Vector2.Zero, Vector2.One, 720f, 20f, 60f, 20f);
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return (group, panel);
    }

    private static (Button Button, Text Value) UniformStepper(UniformEditor editor, RectTransform panel, string name, string caption, float top, Action previous, Action next)
    {
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top, 900f, 40f), "Caption", caption, 30f).RectTransform.Fill();
        var button = KorvelWidgets.MenuButton(panel, name, "", 34f);
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(760f, 80f), new Vector2(90f, -(top + 44f)));
        button.OnClick.AddListener(next);
        editor.sideways[button.GameObject] = (previous, next);
        KorvelWidgets.RoundButton(panel, name + " Previous", "<", TextAnchor.UpperLeft, new Vector2(0f, -(top + 50f)), 68f).OnClick.AddListener(previous);
        KorvelWidgets.RoundButton(panel, name + " Next", ">", TextAnchor.UpperLeft, new Vector2(870f, -(top + 50f)), 68f).OnClick.AddListener(next);
        return (button, button.GetComponentInChildren<Text>()!);
    }

    private static Button UniformChoice(RectTransform panel, string name, string label, float top, Action action) =>
        Choice(panel, name, label, new Vector2(560f, 100f), new Vector2(0f, -top), action);

    private static Text UniformToggle(UniformEditor editor, RectTransform panel, string name, string caption, float top, Action toggle)
    {
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top + 16f, 320f, 40f), "Caption", caption, 30f).RectTransform.Fill();
        var button = KorvelWidgets.MenuButton(panel, name, "", 34f);
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(420f, 72f), new Vector2(340f, -top));
        button.OnClick.AddListener(toggle);
        editor.sideways[button.GameObject] = (toggle, toggle);
        return button.GetComponentInChildren<Text>()!;
    }

    private static (Text, Image) ColoredToggle(UniformEditor editor, RectTransform panel, string name, string caption, float top, Action toggle, Action editColor)
    {
        var text = UniformToggle(editor, panel, name, caption, top, toggle);
        return (text, SwatchButton(panel, name + " Color", new Vector2(790f, -top), editColor));
    }

    private static Image UniformSwatch(RectTransform panel, string name, string caption, float top, Action editColor)
    {
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top + 16f, 320f, 40f), "Caption", caption, 30f).RectTransform.Fill();
        return SwatchButton(panel, name, new Vector2(340f, -top), editColor);
    }

    private static void UniformSwatches(RectTransform panel, string name, float top, Image?[] images, Action[] edits)
    {
        KorvelWidgets.Caption(Box(panel, name + " Caption", 0f, top + 16f, 320f, 40f), "Caption", "COLORS", 30f).RectTransform.Fill();
        for (int i = 0; i < images.Length; i++) images[i] = SwatchButton(panel, name + " " + (i + 1), new Vector2(340f + i * 120f, -top), edits[i]);
    }

    private static Image SwatchButton(RectTransform panel, string name, Vector2 offset, Action action)
    {
        var slot = panel.Child(name).Place(TextAnchor.UpperLeft, new Vector2(100f, 72f), offset);
        var image = slot.AddImage(Color.White, 10f);
        var button = slot.Add<Button>();
        KorvelWidgets.FocusPlate(slot, button, 10f);
        button.OnClick.AddListener(action);
        return image;
    }

    private static void UniformAccept(RectTransform panel, UniformEditor editor) =>
        Choice(panel, "Accept", "ACCEPT", new Vector2(360f, 80f), new Vector2(0f, 0f), editor.ReturnToPreviousMenu, TextAnchor.LowerRight);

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
        var question = KorvelWidgets.Title(card, "Question", "", 48f, align: TextAnchor.MiddleCenter);
        question.RectTransform.Fill(40f, 180f, 40f, 60f);
        var yesButton = Choice(card, "Yes", "YES", new Vector2(300f, 100f), new Vector2(-180f, 50f), yes, TextAnchor.LowerCenter);
        Choice(card, "No", "NO", new Vector2(300f, 100f), new Vector2(180f, 50f), no, TextAnchor.LowerCenter);
        return (group, question, yesButton);
    }
}
