/*
 * Drives the windows of a team's uniform editor and paints the chosen uniform on the preview
 * figure. ShowWindow starts the Open routine, which builds the preview, loads the custom piece
 * libraries, creates the model and shows the uniform list, in that order, because each step uses
 * what the earlier ones left. After that a button or pop-up callback changes the model, and the
 * matching Set, Write or Apply method redraws text, swatches and textures from it. Saving and
 * deleting split in two: modded teams go to uniform files, other teams through the model and the
 * team data. Both then reload the set.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>Which colour the open colour picker edits.</summary>
public enum UniformColorSlot
{
    /// <summary>
    /// PieceSlot sorts slots by comparing these values, so the order is part of the logic: helmet 0
    /// to 3, jersey 4 to 7, pants 8 to 11, then everything that is not a piece colour. A new slot
    /// put among the first twelve shifts the slot numbers worked out there.
    /// </summary>
    Helmet1, Helmet2, Helmet3, Helmet4,
    Jersey1, Jersey2, Jersey3, Jersey4,
    Pants1, Pants2, Pants3, Pants4,
    LetterFill, LetterOutline, NumberFill, NumberOuterOutline, NumberInnerOutline,
    Sleeves, Bands, Visor,
}

/// <summary>
/// The team suite's uniform editor: the team's uniforms one at a time on a preview, then the helmet, jersey, pants
/// and fonts of the chosen one, saved under a typed name. The rules live in <see cref="UniformEditorModel"/>; this
/// keeps the windows, the preview pictures and the pop-ups.
/// </summary>
public sealed partial class UniformEditor : SuiteWindow, IOnScreenColorSelectorReceiver, IOnScreenKeyboardReceiver
{
    /// <summary>
    /// Passed to the on-screen keyboard as the length limit when a uniform is saved; SaveUniformSet
    /// does not check the length again.
    /// </summary>
    public const int NameLimit = 25;
    /// <summary>
    /// The number ApplyJerseyConfiguration has composed onto the preview jersey; it is not written
    /// to a saved uniform.
    /// </summary>
    public const int PreviewNumber = 99;
    public const string LoadingText = "LOADING TEAM UNIFORMS";

    /// <summary>The bottom bar's pad guide while the editor is up.</summary>
    public const int ButtonGuide = TeamSuiteManager.ButtonGuide;

    /// <summary>
    /// The stage's figure, null until BuildPreview has made the stage. ShowPlayer and HidePlayer do
    /// nothing before that, which is why Init may call HidePlayer early.
    /// </summary>
    public GameObject? player_GO;

    public CanvasGroup? selectUniformWindow_CG, uniformPieceSelectWindow_CG, helmetEditorWindow_CG, jerseyEditorWindow_CG,
        pantsEditorWindow_CG, fontEditorWindow_CG, confirmDeleteWindow_CG, confirmOverrideWindow_CG;
    public Text? selectUniformName_Txt, uniformNameTitle_Txt;
    public Text? helmetStyle_Txt, helmetLogo_Txt, helmetFinish_Txt, helmetVisor_Txt;
    public Text? jerseyStyle_Txt, armSleeve_Txt, armBands_Txt, pantsStyle_Txt;
    public Text? letterFront_Txt, letterOutline_Txt, numberFont_Txt, numberOuterOutline_Txt, numberInnerOutline_Txt;
    public Text? confirmDelete_Txt, confirmOverride_Txt;
    /// <summary>
    /// Four swatches per piece, matching the four colours the model keeps for each; RefreshAll
    /// paints them by the same index.
    /// </summary>
    public Image?[] helmetColor_Img = new Image?[4], jerseyColor_Img = new Image?[4], pantColor_Img = new Image?[4];
    public Image? armSleeve_Img, armBands_Img, letterFill_Img, letterOutline_Img, numberFill_Img, numberOuterOutline_Img, numberInnerOutline_Img;
    public Button? uniformSelectDefault_Btn, uniformPieceSelectDefault_Btn, helmetDefault_Btn, jerseyDefault_Btn, pantsDefault_Btn, fontDefault_Btn;
    public Button? confirmDeleteDefault_Btn, confirmOverrideDefault_Btn;

    public TeamData? selectedTeamData;
    /// <summary>
    /// Null until LoadUniformSet has run, and replaced by a new one after each save or delete, so
    /// don't hold on to it across those calls. Most handlers return early while it is null.
    /// </summary>
    public UniformEditorModel? model;
    public string selectedUniformName = "";
    /// <summary>
    /// Remembers which colour was asked for while the colour selector is open, since the selector
    /// hands back a colour and no slot.
    /// </summary>
    public UniformColorSlot colorEditingType;
    /// <summary>
    /// Custom pieces come after the team's own in one running index: the library entry is the piece
    /// index less the team's piece count. With 3 team helmets, helmet index 4 is
    /// customHelmetTextures[1].
    /// </summary>
    public Texture2D[] customHelmetTextures = [], customJerseyTextures = [], customPantTextures = [];
    /// <summary>
    /// Textures the editor made itself and must destroy through Drop. A base helmet or base pants
    /// texture belongs to the uniform set and is never stored here, or the next redraw would
    /// destroy it. The reuseable jersey is the plain shirt; the writable one is that shirt with the
    /// current font settings and number composed on.
    /// </summary>
    public Texture2D? reuseableHelmetTexture, reuseableJerseyTexture, writableJerseyTexture, reuseablePantTexture;

    /// <summary>Letter fonts cycle over the first two font types only.</summary>
    public const int totalLetterFonts = 2;
    /// <summary>
    /// Also the wrap length for number fonts. StepFont casts the wrapped index straight back to
    /// FontType, so the enum's values have to run from 0 without gaps.
    /// </summary>
    public static readonly int totalNumberFonts = Enum.GetValues<FontType>().Length;

    /// <summary>Builds the team's set; the uniform dispatch unless a test installs its own.</summary>
    public Func<TeamData, UniformSet>? LoadSet { get; set; }

    /// <summary>
    /// The eight sub-windows, gathered so that Init and HideWindow can hide them in one loop; the
    /// main window is handled apart.
    /// </summary>
    private readonly List<CanvasGroup?> windows = [];

    public void Init()
    {
        // Emptied first so that a second Init does not list every window twice.
        windows.Clear();
        windows.AddRange([selectUniformWindow_CG, uniformPieceSelectWindow_CG, helmetEditorWindow_CG, jerseyEditorWindow_CG,
            pantsEditorWindow_CG, fontEditorWindow_CG, confirmDeleteWindow_CG, confirmOverrideWindow_CG]);
        foreach (var w in windows) SuitePanel.Hide(w);
        SuitePanel.Hide(mainWindow_CG);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        // The preview's stage is built when the editor first opens: a suite that never shows uniforms pays nothing.
        HidePlayer();
        // Lets the mod side ask this editor for a custom piece's name by kind and index. The
        // answer is null while there is no model or the library is empty.
        UniformModManager_Hook();
    }

    // Mod saves name custom pieces through the editor's libraries.
    private void UniformModManager_Hook() => Mods.UniformModManager.CustomPieceName = (kind, index) =>
        model is null ? null : Library(kind) is { Length: > 0 } library ? PieceName(library[Math.Clamp(index - model.Set.GetNumberOfUniformPieces(kind), 0, library.Length - 1)]) : null;

    // ---- opening and leaving ----

    /// <summary>Opens on the team behind the loading pop-up; the loading itself runs a frame later, so the pop-up shows first.</summary>
    public void ShowWindow(TeamData editingTeam)
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        Menus.PopupLoadingScreen.ShowPopupLoadingScreen(LoadingText);
        StartRoutine(Open(editingTeam));
    }

    /// <summary>True from <see cref="ShowWindow"/> until the uniforms are loaded and shown.</summary>
    public bool IsOpening { get; private set; }

    /// <summary>
    /// Actions given to WhenOpen while the editor was still loading, run in the order they came.
    /// </summary>
    private readonly List<Action> afterOpening = [];

    /// <summary>Runs <paramref name="action"/> once the editor has opened (at once when it is not opening).</summary>
    public void WhenOpen(Action action)
    {
        // While opening, the model and figure may not exist yet, so the action waits for the end
        // of Open; otherwise it runs before WhenOpen returns.
        if (IsOpening) afterOpening.Add(action);
        else action();
    }

    private System.Collections.IEnumerator Open(TeamData editingTeam)
    {
        IsOpening = true;
        // Gives up one frame so the loading pop-up can be drawn before the loading below holds up
        // the frame.
        yield return null;
        selectedTeamData = editingTeam;
        allowMove = true;
        disableMove_WFS = new Engine.Routines.WaitForSecondsRealtime(MoveSeconds);
        // Mods.UniformModManager holds a single name callback, so it is pointed at this editor
        // again on each opening.
        UniformModManager_Hook();
        SuitePanel.Show(mainWindow_CG, true, blocks: true);
        TeamSuiteManager.ShowBackAndGuide(ButtonGuide);
        // Has to come before LoadUniformSet: uniformManager is null until the stage exists, and
        // the textures set by RefreshAll would reach no figure.
        BuildPreview();
        SetPreviewShown(true);
        // BuildPreview leaves a newly made figure inactive, and HideWindow turns it off on
        // leaving, so it is switched on here in both cases.
        ShowPlayer();
        // The libraries come before the set because the refresh in LoadUniformSet already needs
        // their lengths for the "(n/total)" labels and their textures for custom pieces.
        LoadCustomUniformTextures();
        LoadUniformSet();
        ShowUniformSelectWindow();
        Menus.PopupLoadingScreen.HidePopupLoadingScreen();
        // Cleared before the waiting actions run: an action that calls WhenOpen itself then runs
        // its own at once instead of adding to the list during the loop.
        IsOpening = false;
        foreach (var action in afterOpening) action();
        afterOpening.Clear();
    }

    public void LoadCustomUniformTextures()
    {
        // Without persistent data the libraries become empty arrays, and the editor offers the
        // team's own pieces alone.
        var data = PersistentData.instance;
        customHelmetTextures = data?.LoadAllAssets<Texture2D>("custom_helmets") ?? [];
        customJerseyTextures = data?.LoadAllAssets<Texture2D>("custom_jerseys") ?? [];
        customPantTextures = data?.LoadAllAssets<Texture2D>("custom_pants") ?? [];
        // In name order, the order the saved names ("Helmet 01" on) count in.
        foreach (var library in new[] { customHelmetTextures, customJerseyTextures, customPantTextures }) Array.Sort(library, static (a, b) => string.CompareOrdinal(PieceName(a), PieceName(b)));
    }

    /// <summary>A library texture's own name, without the label it was loaded under.</summary>
    public static string PieceName(Texture2D texture) => texture.Name[(texture.Name.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Pants are the fallback arm, so any new kind of piece would read the pants library until it
    /// gets an arm of its own.
    /// </summary>
    private Texture2D[] Library(UniformPiece kind) => kind switch
    {
        UniformPiece.Helmets => customHelmetTextures,
        UniformPiece.Jerseys => customJerseyTextures,
        _ => customPantTextures,
    };

    public void LoadUniformSet()
    {
        if (selectedTeamData is null) return;
        // The outgoing model is handed to the new one's constructor; it is null on the first load.
        // RefreshAll must follow, as texts, swatches and textures still show the old model.
        model = new UniformEditorModel(selectedTeamData, LoadSet, model);
        RefreshAll();
    }

    /// <summary>
    /// Closes the editor but keeps the model and the preview textures the editor made. Those go
    /// when they are next redrawn or in OnDestroy; a later Open loads the libraries again before it
    /// builds a new model.
    /// </summary>
    public void HideWindow()
    {
        SuitePanel.Fade(mainWindow_CG, false);
        // The canvas goes off once the fade has run, so a hidden editor costs no drawing.
        if (mainWindow_CG is not null && mainWindow_Canvas is { } canvas)
            mainWindow_CG.TweenAlpha(0f, SuitePanel.FadeSeconds).SetUnscaledTime().OnComplete(() =>
            {
                canvas.Enabled = false;
                SetPreviewShown(false);
            });
        foreach (var w in windows) SuitePanel.Hide(w);
        HidePlayer();
        // The libraries, and the number and letter atlases the jersey composition loaded.
        foreach (string label in new[] { "custom_helmets", "custom_jerseys", "custom_pants", "front_back", "letters" })
            PersistentData.instance?.UnloadAllAssets(label);
    }

    /// <summary>
    /// Switches the figure itself, not the camera or the preview box; SetPreviewShown does those.
    /// </summary>
    public void ShowPlayer() => player_GO?.SetActive(true);

    /// <summary>
    /// Called whenever a pop-up such as the colour selector, keyboard, warning or confirmation
    /// comes up. The handler that closes the pop-up calls ShowPlayer again, so a new pop-up needs
    /// both halves.
    /// </summary>
    public void HidePlayer() => player_GO?.SetActive(false);

    /// <summary>
    /// Goes back one level per call, testing from the top down: a confirmation closes first, then a
    /// piece editor returns to the piece list, the piece list to the uniform list, and from there
    /// the editor closes to the dashboard. From the jersey editor it takes three calls to leave.
    /// The early returns keep one press from falling through several levels.
    /// </summary>
    public void ReturnToPreviousMenu()
    {
        if (SuitePanel.Visible(confirmDeleteWindow_CG)) { HideUniformDeleteWindow(); return; }
        if (SuitePanel.Visible(confirmOverrideWindow_CG)) { HideOverrideNameConfirmationWindow(); return; }
        foreach (var editor in new[] { fontEditorWindow_CG, pantsEditorWindow_CG, jerseyEditorWindow_CG, helmetEditorWindow_CG })
            if (SuitePanel.Visible(editor))
            {
                SuitePanel.Fade(editor, false);
                ShowUniformPieceSelectWindow();
                return;
            }
        if (IsUniformPieceSelectWindowVisible())
        {
            HideUniformPieceSelectWindow();
            ShowUniformSelectWindow();
            return;
        }
        HideWindow();
        ShowSuiteDashboard();
    }

    /// <summary>
    /// Undoes the HidePlayer in Warn. With a controller the highlight is lost to the warning, so it
    /// goes back to the first window in the list that is visible, and the search stops there.
    /// </summary>
    public void OnWarningWindowClosed()
    {
        ShowPlayer();
        if (!UsingController) return;
        foreach (var window in new[] { selectUniformWindow_CG, uniformPieceSelectWindow_CG, helmetEditorWindow_CG, jerseyEditorWindow_CG, pantsEditorWindow_CG, fontEditorWindow_CG })
        {
            if (!SuitePanel.Visible(window)) continue;
            if (window == uniformPieceSelectWindow_CG) Select(uniformPieceSelectDefault_Btn);
            else HighlightFirstRow(window);
            return;
        }
    }

    /// <summary>
    /// Moves the controller's selection; without a title controller manager nothing happens.
    /// </summary>
    private static void Select(Button? button) => ControllerManagerTitle.self?.SelectUIElement(button);

    // ---- windows ----

    public void ShowUniformSelectWindow()
    {
        SuitePanel.Show(selectUniformWindow_CG, true, blocks: true);
        HighlightFirstRow(selectUniformWindow_CG);
    }
    public void HideUniformSelectWindow() => SuitePanel.Fade(selectUniformWindow_CG, false);
    public bool IsUniformSelectWindowVisible() => SuitePanel.Visible(selectUniformWindow_CG);

    public void ShowUniformPieceSelectWindow()
    {
        // The title is written on each showing, from selectedUniformName, so that name has to be
        // set before the call, as Select_EditUniform does.
        if (uniformNameTitle_Txt is not null) uniformNameTitle_Txt.Value = "EDITING " + selectedUniformName;
        SuitePanel.Show(uniformPieceSelectWindow_CG, true, blocks: true);
        Select(uniformPieceSelectDefault_Btn);
    }

    public void HideUniformPieceSelectWindow() => SuitePanel.Fade(uniformPieceSelectWindow_CG, false);
    public bool IsUniformPieceSelectWindowVisible() => SuitePanel.Visible(uniformPieceSelectWindow_CG);

    /// <summary>
    /// Shared by the four piece and font editors: the piece list fades out as the chosen editor
    /// comes up. ReturnToPreviousMenu does the reverse.
    /// </summary>
    private void ShowEditor(CanvasGroup? group)
    {
        HideUniformPieceSelectWindow();
        SuitePanel.Show(group, true, blocks: true);
        HighlightFirstRow(group);
    }

    public void ShowHelmetEditorWindow() => ShowEditor(helmetEditorWindow_CG);
    public void ShowJerseyEditorWindow() => ShowEditor(jerseyEditorWindow_CG);
    public void ShowPantsEditorWindow() => ShowEditor(pantsEditorWindow_CG);
    public void ShowFontEditorWindow() => ShowEditor(fontEditorWindow_CG);
    public void HideHelmetEditorWindow() => SuitePanel.Fade(helmetEditorWindow_CG, false);
    public void HideJerseyEditorWindow() => SuitePanel.Fade(jerseyEditorWindow_CG, false);
    public void HidePantsEditorWindow() => SuitePanel.Fade(pantsEditorWindow_CG, false);
    public void HideFontEditorWindow() => SuitePanel.Fade(fontEditorWindow_CG, false);
    public bool IsHelmetEditorWindowVisible() => SuitePanel.Visible(helmetEditorWindow_CG);
    public bool IsJerseyEditorWindowVisible() => SuitePanel.Visible(jerseyEditorWindow_CG);
    public bool IsPantsEditorWindowVisible() => SuitePanel.Visible(pantsEditorWindow_CG);
    public bool IsFontEditorWindowVisible() => SuitePanel.Visible(fontEditorWindow_CG);

    public void Select_EditUniform()
    {
        if (model is null) return;
        HideUniformSelectWindow();
        // Takes the name from the set at this moment; stepping through uniforms does not update
        // selectedUniformName.
        selectedUniformName = model.Set.GetUniformNameByIndex(model.CurrentUniformIndex);
        ShowUniformPieceSelectWindow();
    }

    // ---- stepping ----

    private static int Wrap(int index, int count) => count <= 0 ? 0 : ((index % count) + count) % count;

    public void SelectNextUniform() => StepUniform(1);
    public void SelectPreviousUniform() => StepUniform(-1);

    /// <summary>
    /// Changing uniform can change every piece, colour and switch at once, so the whole display is
    /// refreshed and not a single part. Stepping on from the last uniform comes back to the first.
    /// </summary>
    private void StepUniform(int by)
    {
        if (model is null) return;
        model.SelectUniform(Wrap(model.CurrentUniformIndex + by, model.Set.GetNumberOfUniforms()));
        RefreshAll();
    }

    /// <summary>
    /// Team pieces plus custom ones: the length of the running index that StepPiece wraps on and
    /// PieceLabel shows as the total.
    /// </summary>
    private int PieceCount(UniformPiece kind) => model is null ? 0 : model.Set.GetNumberOfUniformPieces(kind) + Library(kind).Length;

    public void SetNextHelmet() => StepPiece(UniformPiece.Helmets, 1);
    public void SetPrevHelmet() => StepPiece(UniformPiece.Helmets, -1);
    public void SetNextJersey() => StepPiece(UniformPiece.Jerseys, 1);
    public void SetPrevJersey() => StepPiece(UniformPiece.Jerseys, -1);
    public void SetNextPant() => StepPiece(UniformPiece.Pants, 1);
    public void SetPrevPant() => StepPiece(UniformPiece.Pants, -1);

    /// <summary>
    /// Moves the index over team and custom pieces together, then redraws that piece alone. With 3
    /// team and 2 custom jerseys, stepping on from index 4 gives Wrap(5, 5) = 0, and stepping back
    /// from 0 gives Wrap(-1, 5) = 4.
    /// </summary>
    private void StepPiece(UniformPiece kind, int by)
    {
        if (model is null) return;
        int count = PieceCount(kind);
        switch (kind)
        {
            case UniformPiece.Helmets: model.currentHelmetIndex = Wrap(model.currentHelmetIndex + by, count); SetHelmetTexture(); break;
            case UniformPiece.Jerseys: model.currentJerseyIndex = Wrap(model.currentJerseyIndex + by, count); SetJerseyTexture(); break;
            default: model.currentPantIndex = Wrap(model.currentPantIndex + by, count); SetPantTexture(); break;
        }
    }

    public void SelectNextNumberFont() => StepFont(number: true, 1);
    public void SelectPreviousNumberFont() => StepFont(number: true, -1);
    public void SelectNextLetterFont() => StepFont(number: false, 1);
    public void SelectPreviousLetterFont() => StepFont(number: false, -1);

    /// <summary>
    /// Number fonts run over all font types, letter fonts over the first two, so a step back from
    /// letter font 0 gives Wrap(-1, 2) = 1. The jersey is composed again because the fonts are part
    /// of its texture.
    /// </summary>
    private void StepFont(bool number, int by)
    {
        if (model is null) return;
        if (number) model.numberFont = (FontType)Wrap((int)model.numberFont + by, totalNumberFonts);
        else model.letterFont = (FontType)Wrap((int)model.letterFont + by, totalLetterFonts);
        WriteFontTexts();
        ApplyJerseyConfiguration();
    }

    // ---- switches ----

    public void ToggleNumberOuterOutline() { model?.ToggleNumberOuterOutline(); WriteFontTexts(); ApplyJerseyConfiguration(); }
    /// <summary>
    /// Outline switches are drawn into the jersey, so the jersey is composed again as well as the
    /// text. Without a model each of the three calls does nothing.
    /// </summary>
    public void ToggleNumberInnerOutline() { model?.ToggleNumberInnerOutline(); WriteFontTexts(); ApplyJerseyConfiguration(); }
    public void ToggleLetterOutline() { model?.ToggleLetterOutline(); WriteFontTexts(); ApplyJerseyConfiguration(); }
    /// <summary>
    /// No texture is rebuilt here: WriteSwitchTexts also passes the sleeve, band and visor settings
    /// on to the figure.
    /// </summary>
    public void ToggleArmSleeves() { model?.ToggleArmSleeves(); WriteSwitchTexts(); }
    public void ToggleArmBands() { model?.ToggleArmBands(); WriteSwitchTexts(); }
    public void ToggleVisor() { model?.ToggleVisor(); WriteSwitchTexts(); }
    public void ToggleHelmetFinish() { model?.ToggleHelmetFinish(); WriteSwitchTexts(); }

    public void ToggleLogoOnHelmet()
    {
        // A base helmet is shown as the set supplies it and its logo field reads "N/A", so the
        // switch is ignored for it.
        if (model is null || model.IsBasePiece(UniformPiece.Helmets)) return;
        model.ToggleLogoOnHelmet();
        SetHelmetTexture();
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// Does more than write text: it ends by setting the figure's sleeves, bands and visor from the
    /// model. Call it after any change to those, or the figure keeps its old look.
    /// </summary>
    private void WriteSwitchTexts()
    {
        if (model is null) return;
        Write(armSleeve_Txt, OnOff(model.usesArmSleeves));
        Write(armBands_Txt, OnOff(model.usesArmBands));
        Write(helmetVisor_Txt, OnOff(model.usesVisor));
        // Chrome is tested first, so it is the one named if both flags are set; "NORMAL" means
        // neither is.
        Write(helmetFinish_Txt, model.usesChrome ? "CHROME" : model.usesMatte ? "MATTE" : "NORMAL");
        Paint(armSleeve_Img, model.armSleeveColor);
        Paint(armBands_Img, model.armBandColor);
        ApplyFigureDisplays();
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>
    /// Forces full opacity, so a swatch shows a colour with alpha 0.2 as solid; the alpha kept in
    /// the model is untouched.
    /// </summary>
    private static void Paint(Image? image, Color color)
    {
        if (image is not null) image.Color = new Color(color.R, color.G, color.B, 1f);
    }

    public static string FontName(FontType font) => font.ToString().ToUpperInvariant().Replace('_', ' ');

    /// <summary>
    /// Turns a zero-based index into a place counted from one: index 2 of 5 gives "LABEL (3/5)".
    /// The invariant culture keeps the digits the same on every machine.
    /// </summary>
    private static string Counted(string label, int index, int count) =>
        label + " (" + (index + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture) + ")";

    private void WriteFontTexts()
    {
        if (model is null) return;
        Write(numberFont_Txt, Counted(FontName(model.numberFont), (int)model.numberFont, totalNumberFonts));
        Write(letterFront_Txt, Counted(FontName(model.letterFont), (int)model.letterFont, totalLetterFonts));
        Write(numberOuterOutline_Txt, OnOff(model.usesNumberOuterOutline));
        Write(numberInnerOutline_Txt, OnOff(model.usesNumberInnerOutline));
        Write(letterOutline_Txt, OnOff(model.usesLetterOutline));
        Paint(numberFill_Img, model.numberFill);
        Paint(numberOuterOutline_Img, model.numberOuterOutline);
        Paint(numberInnerOutline_Img, model.numberInnerOutline);
        Paint(letterFill_Img, model.letterFill);
        Paint(letterOutline_Img, model.letterOutline);
    }

    /// <summary>"(BASE) - " and the set's name for a team piece, the library texture's name for a custom one, with its place.</summary>
    public string PieceLabel(UniformPiece kind, int index)
    {
        if (model is null) return "";
        // Splits the running index. With 3 team pieces, index 2 is a base piece and index 4 is
        // library entry 1. The clamp keeps an index beyond the library on its last piece, and an
        // empty library gives an empty name before the count.
        int team = model.Set.GetNumberOfUniformPieces(kind);
        string label = index < team
            ? "(BASE) - " + model.Set.GetUniformPieceNameByIndex(kind, index).ToUpperInvariant().Replace('_', ' ')
            : Library(kind) is { Length: > 0 } library ? PieceName(library[Math.Clamp(index - team, 0, library.Length - 1)]).Replace('_', ' ') : "";
        return Counted(label, index, PieceCount(kind));
    }

    // ---- the preview ----

    private void RefreshAll()
    {
        // Redraws everything from the model. SetJerseyTexture already ends by composing the jersey
        // and WriteSwitchTexts by updating the figure, so neither needs a call of its own here.
        if (model is null) return;
        int total = model.Set.GetNumberOfUniforms();
        Write(selectUniformName_Txt, Counted(model.Set.GetUniformNameByIndex(model.CurrentUniformIndex), model.CurrentUniformIndex, total));
        for (int i = 0; i < 4; i++)
        {
            Paint(helmetColor_Img[i], model.helmetColors[i]);
            Paint(jerseyColor_Img[i], model.jerseyColors[i]);
            Paint(pantColor_Img[i], model.pantColors[i]);
        }
        WriteFontTexts();
        WriteSwitchTexts();
        SetHelmetTexture();
        SetJerseyTexture();
        SetPantTexture();
    }

    /// <summary>
    /// Builds a new texture of the template's size from the template's pixels and four colours, so
    /// the colour array must hold at least four entries. The template is only read. The caller owns
    /// the result and has to keep it in a field that Drop clears.
    /// </summary>
    private static Texture2D Recolored(Texture2D template, Color[] colors, TextureFormat format)
    {
        var made = new Texture2D(template.Width, template.Height, format, mipChain: true);
        TextureUtility.ColorTexture(made, template.GetPixels32(), colors[0], colors[1], colors[2], colors[3]);
        return made;
    }

    /// <summary>
    /// The library texture behind a running index, or null when there is no model or the library is
    /// empty. The index is meant to be at or past the team's piece count; a lower one is clamped to
    /// the first library entry.
    /// </summary>
    private Texture2D? CustomPiece(UniformPiece kind, int index) =>
        model is not null && Library(kind) is { Length: > 0 } library ? library[Math.Clamp(index - model.Set.GetNumberOfUniformPieces(kind), 0, library.Length - 1)] : null;

    public void SetHelmetTexture()
    {
        if (model is null) return;
        Drop(ref reuseableHelmetTexture);
        Texture2D? shown;
        if (model.IsBasePiece(UniformPiece.Helmets))
        {
            // Shown straight from the set, without a copy, and so kept out of
            // reuseableHelmetTexture, whose content the next call destroys.
            shown = model.Set.GetHelmetTexture(model.currentHelmetIndex);
            Write(helmetLogo_Txt, "N/A");
        }
        else
        {
            if (CustomPiece(UniformPiece.Helmets, model.currentHelmetIndex) is { } template)
            {
                reuseableHelmetTexture = Recolored(template, model.helmetColors, TextureFormat.ARGB32);
                // The logo goes on after the recolouring and onto the editor's own texture, so the
                // four colours don't run over it and the library template stays as it was loaded.
                if (model.usesLogoOnHelmet && selectedTeamData is not null) Figures.UniformManager.WriteLogoOnHelmet(reuseableHelmetTexture, selectedTeamData);
            }
            // Stays null when the library has no template, and the figure is then given null.
            shown = reuseableHelmetTexture;
            Write(helmetLogo_Txt, OnOff(model.usesLogoOnHelmet));
        }
        uniformManager?.SetHelmetTexture(shown);
        Write(helmetStyle_Txt, PieceLabel(UniformPiece.Helmets, model.currentHelmetIndex));
    }

    /// <summary>
    /// First of two stages: makes the plain shirt, then leaves the rest to
    /// ApplyJerseyConfiguration, which puts the result on the figure. A base jersey is copied pixel
    /// by pixel, unlike base helmets and pants, so that the field holds a texture the editor may
    /// destroy.
    /// </summary>
    public void SetJerseyTexture()
    {
        if (model is null) return;
        Drop(ref reuseableJerseyTexture);
        var source = model.IsBasePiece(UniformPiece.Jerseys) ? model.Set.GetJerseyTexture(model.currentJerseyIndex) : CustomPiece(UniformPiece.Jerseys, model.currentJerseyIndex);
        if (source is not null)
        {
            if (model.IsBasePiece(UniformPiece.Jerseys))
            {
                reuseableJerseyTexture = new Texture2D(source.Width, source.Height, TextureFormat.RGBA32, mipChain: true);
                reuseableJerseyTexture.SetPixels32(source.GetPixels32());
                reuseableJerseyTexture.Apply();
            }
            else reuseableJerseyTexture = Recolored(source, model.jerseyColors, TextureFormat.RGBA32);
        }
        ApplyJerseyConfiguration();
        Write(jerseyStyle_Txt, PieceLabel(UniformPiece.Jerseys, model.currentJerseyIndex));
    }

    /// <summary>
    /// Second stage: composes a new texture from the plain shirt's pixels and the current settings.
    /// Font, outline and text colour changes call this alone, which saves recolouring the shirt,
    /// and since the plain shirt is never drawn on, old numbers don't show through. Without a plain
    /// shirt the figure gets null.
    /// </summary>
    public void ApplyJerseyConfiguration()
    {
        if (model is null) return;
        Drop(ref writableJerseyTexture);
        if (reuseableJerseyTexture is { } jersey)
            writableJerseyTexture = UniformWriter.CreateJersey(jersey.Width, jersey.Height, jersey.GetPixels32(), model.CreateUniformConfigFromCurrentSettings(), "", PreviewNumber);
        uniformManager?.SetJerseyTexture(writableJerseyTexture);
    }

    public void SetPantTexture()
    {
        // Same rule as for helmets: a base texture is borrowed from the set, a custom one is
        // recoloured into a texture the editor owns.
        if (model is null) return;
        Drop(ref reuseablePantTexture);
        Texture2D? shown;
        if (model.IsBasePiece(UniformPiece.Pants)) shown = model.Set.GetPantTexture(model.currentPantIndex);
        else
        {
            if (CustomPiece(UniformPiece.Pants, model.currentPantIndex) is { } template) reuseablePantTexture = Recolored(template, model.pantColors, TextureFormat.ARGB32);
            shown = reuseablePantTexture;
        }
        uniformManager?.SetPantTexture(shown);
        Write(pantsStyle_Txt, PieceLabel(UniformPiece.Pants, model.currentPantIndex));
    }

    /// <summary>
    /// Destroys the texture and clears the field, so a second call does nothing and no destroyed
    /// texture is left in it. Use it just for textures the editor created, never for ones from the
    /// set or the libraries.
    /// </summary>
    private static void Drop(ref Texture2D? texture)
    {
        if (texture is not null) EngineObject.Destroy(texture);
        texture = null;
    }

    protected override void OnDestroy()
    {
        // The figure lets go of the pictures before they go.
        if (uniformManager is not null && uniformManager) uniformManager.ClearTextures();
        // The stage goes before the textures below, so nothing is left to draw with them.
        DestroyPreview();
        Drop(ref reuseableHelmetTexture);
        Drop(ref reuseableJerseyTexture);
        Drop(ref writableJerseyTexture);
        Drop(ref reuseablePantTexture);
    }

    // ---- colours ----

    public void Select_EditHelmetColor1() => EditColor(UniformColorSlot.Helmet1);
    public void Select_EditHelmetColor2() => EditColor(UniformColorSlot.Helmet2);
    public void Select_EditHelmetColor3() => EditColor(UniformColorSlot.Helmet3);
    public void Select_EditHelmetColor4() => EditColor(UniformColorSlot.Helmet4);
    public void Select_EditJerseyColor1() => EditColor(UniformColorSlot.Jersey1);
    public void Select_EditJerseyColor2() => EditColor(UniformColorSlot.Jersey2);
    public void Select_EditJerseyColor3() => EditColor(UniformColorSlot.Jersey3);
    public void Select_EditJerseyColor4() => EditColor(UniformColorSlot.Jersey4);
    public void Select_EditPantColor1() => EditColor(UniformColorSlot.Pants1);
    public void Select_EditPantColor2() => EditColor(UniformColorSlot.Pants2);
    public void Select_EditPantColor3() => EditColor(UniformColorSlot.Pants3);
    public void Select_EditPantColor4() => EditColor(UniformColorSlot.Pants4);
    public void Select_EditArmSleeveColor() => EditColor(UniformColorSlot.Sleeves);
    public void Select_EditArmBandColor() => EditColor(UniformColorSlot.Bands);
    public void Select_EditLetterColor() => EditColor(UniformColorSlot.LetterFill);
    public void Select_EditLetterOutlineColor() => EditColor(UniformColorSlot.LetterOutline);
    public void Select_EditNumberColor() => EditColor(UniformColorSlot.NumberFill);
    public void Select_EditNumberOuterOutlineColor() => EditColor(UniformColorSlot.NumberOuterOutline);
    public void Select_EditNumberInnerOutlineColor() => EditColor(UniformColorSlot.NumberInnerOutline);

    /// <summary>
    /// Gives the piece and its colour index from the enum's order, or null for fonts, sleeves,
    /// bands and visor. Jersey3 has value 6: it is past Helmet4 (3) but not past Jersey4 (7), so it
    /// becomes (Jerseys, 6 - 4 = 2).
    /// </summary>
    private static (UniformPiece Kind, int Slot)? PieceSlot(UniformColorSlot slot) => slot switch
    {
        <= UniformColorSlot.Helmet4 => (UniformPiece.Helmets, slot - UniformColorSlot.Helmet1),
        <= UniformColorSlot.Jersey4 => (UniformPiece.Jerseys, slot - UniformColorSlot.Jersey1),
        <= UniformColorSlot.Pants4 => (UniformPiece.Pants, slot - UniformColorSlot.Pants1),
        _ => null,
    };

    public Color ColorOf(UniformColorSlot slot)
    {
        // Needs a loaded model; EditColor checks for one before calling.
        var m = model!;
        if (PieceSlot(slot) is { } piece)
            return (piece.Kind switch { UniformPiece.Helmets => m.helmetColors, UniformPiece.Jerseys => m.jerseyColors, _ => m.pantColors })[piece.Slot];
        return slot switch
        {
            UniformColorSlot.LetterFill => m.letterFill,
            UniformColorSlot.LetterOutline => m.letterOutline,
            UniformColorSlot.NumberFill => m.numberFill,
            UniformColorSlot.NumberOuterOutline => m.numberOuterOutline,
            UniformColorSlot.NumberInnerOutline => m.numberInnerOutline,
            UniformColorSlot.Sleeves => m.armSleeveColor,
            UniformColorSlot.Bands => m.armBandColor,
            _ => m.visorColor,
        };
    }

    public void EditColor(UniformColorSlot slot)
    {
        if (model is null) return;
        // The colours of a base piece can't be edited, so the user gets a warning and the selector
        // stays closed. Slots outside the pieces skip this test.
        if (PieceSlot(slot) is { } piece && model.IsBasePiece(piece.Kind))
        {
            Warn(UniformEditorModel.BasePieceColoursWarning);
            return;
        }
        // Set before the selector opens, because OnScreenColorSelectorAccepted reads it to know
        // where the colour goes.
        colorEditingType = slot;
        GUIPrefabManager.instance?.GetInstance_OnScreenColorSelector()?.ShowWindow(selectedTeamData, ColorOf(slot));
        HidePlayer();
    }

    /// <summary>
    /// Stores the chosen colour in the slot EditColor remembered, then redraws what depends on it.
    /// Piece colours refresh the whole display; font colours leave the switch and go on to compose
    /// the jersey again; sleeve and band colours return early, as they are not part of the jersey
    /// texture.
    /// </summary>
    public void OnScreenColorSelectorAccepted(Color color)
    {
        if (model is null) return;
        if (PieceSlot(colorEditingType) is { } piece)
        {
            model.SetPieceColor(piece.Kind, piece.Slot, color);
            RefreshAll();
            return;
        }
        switch (colorEditingType)
        {
            case UniformColorSlot.LetterFill: model.letterFill = color; break;
            case UniformColorSlot.LetterOutline: model.letterOutline = color; break;
            case UniformColorSlot.NumberFill: model.numberFill = color; break;
            case UniformColorSlot.NumberOuterOutline: model.numberOuterOutline = color; break;
            case UniformColorSlot.NumberInnerOutline: model.numberInnerOutline = color; break;
            case UniformColorSlot.Sleeves:
                model.armSleeveColor = color;
                // Sleeves and bands are not worn together: colouring the one in use switches the
                // other off. If sleeves are off, the new colour is just stored and the bands stay
                // as they were.
                if (model.usesArmSleeves) model.usesArmBands = false;
                WriteSwitchTexts();
                return;
            case UniformColorSlot.Bands:
                model.armBandColor = color;
                if (model.usesArmBands) model.usesArmSleeves = false;
                WriteSwitchTexts();
                return;
            default: return;
        }
        WriteFontTexts();
        ApplyJerseyConfiguration();
    }

    public void OnScreenColorSelectorClosed() => ShowPlayer();

    /// <summary>
    /// The figure stays hidden while the warning is up; OnWarningWindowClosed brings it back.
    /// </summary>
    private void Warn(string text)
    {
        HidePlayer();
        WarningWindowManager.ShowWindow(text);
    }

    // ---- save, override, delete ----

    public void Select_SaveUniform()
    {
        HidePlayer();
        // The typed name comes back through OnScreenKeyboardTextAccepted, and closing the keyboard
        // through OnScreenKeyboardClosed.
        GUIPrefabManager.instance?.GetInstance_OnScreenKeyboard()?.ShowWindow(NameLimit, true, true, false, string.Empty);
    }

    public void OnScreenKeyboardClosed()
    {
        ShowPlayer();
        Select(uniformPieceSelectDefault_Btn);
    }

    /// <summary>
    /// Names are put in upper case before the check for a name in use, so "home" and "Home" both
    /// arrive as "HOME".
    /// </summary>
    public void OnScreenKeyboardTextAccepted(string text) => SaveUniformSet(text.ToUpperInvariant());

    /// <summary>
    /// Chooses the storage: uniform files for modded teams, team data for the rest. False while no
    /// team is selected.
    /// </summary>
    private bool IsModTeam => selectedTeamData is { } team && TeamAssetManager.IsModdedTeam(team.TeamID);

    /// <summary>
    /// Saves under the given name, or stops short. A name already in use opens the override
    /// question, and ConfirmOverride finishes the save; a refusal shows the model's warning.
    /// AfterChange runs only when something was really saved.
    /// </summary>
    public void SaveUniformSet(string name)
    {
        if (model is null || selectedTeamData is null) return;
        if (IsModTeam)
        {
            if (!UniformAssetManager.SaveUniformSet_IsFilenameAvailable(selectedTeamData.TeamID, name)) { ShowOverrideNameConfirmationWindow(name); return; }
            WriteModFile(name);
        }
        else
        {
            var (outcome, warning) = model.SaveUniformSet(name);
            if (outcome == UniformEditorOutcome.Refused) { Warn(warning!); return; }
            if (outcome == UniformEditorOutcome.AskToOverride) { ShowOverrideNameConfirmationWindow(name); return; }
            SaveTeamData();
        }
        AfterChange();
    }

    /// <summary>
    /// Copies the editor's settings group by group onto the selected uniform's configuration and
    /// writes that to the team's file. Whatever is not listed keeps the selected uniform's value,
    /// so a new setting must be added here to reach the file. Needs a model and a selected team,
    /// which both callers make sure of.
    /// </summary>
    private void WriteModFile(string name)
    {
        var m = model!;
        var settings = m.CreateUniformConfigFromCurrentSettings();
        var current = m.CurrentUniformConfig;
        // The finish, the custom flag and the name stay as the selected uniform had them.
        (current.HelmetName, current.HelmetIsBaseTexture, current.JerseyName, current.JerseyIsBaseTexture, current.PantName, current.PantIsBaseTexture) =
            (settings.HelmetName, settings.HelmetIsBaseTexture, settings.JerseyName, settings.JerseyIsBaseTexture, settings.PantName, settings.PantIsBaseTexture);
        (current.HelmetColor1, current.HelmetColor2, current.HelmetColor3, current.HelmetColor4) = (settings.HelmetColor1, settings.HelmetColor2, settings.HelmetColor3, settings.HelmetColor4);
        (current.JerseyColor1, current.JerseyColor2, current.JerseyColor3, current.JerseyColor4) = (settings.JerseyColor1, settings.JerseyColor2, settings.JerseyColor3, settings.JerseyColor4);
        (current.PantColor1, current.PantColor2, current.PantColor3, current.PantColor4) = (settings.PantColor1, settings.PantColor2, settings.PantColor3, settings.PantColor4);
        (current.NumberFontIndex, current.NumberFillColor, current.NumberOutline1Color, current.NumberOutline2Color) = (settings.NumberFontIndex, settings.NumberFillColor, settings.NumberOutline1Color, settings.NumberOutline2Color);
        (current.LetterFontIndex, current.LetterFillColor, current.LetterOutlineColor) = (settings.LetterFontIndex, settings.LetterFillColor, settings.LetterOutlineColor);
        (current.VisorColor, current.ArmSleeveColor, current.ArmBandColor) = (settings.VisorColor, settings.ArmSleeveColor, settings.ArmBandColor);
        (current.HasSleeveNumber, current.HasShoulderNumber, current.HasLogoOnHelmet) = (settings.HasSleeveNumber, settings.HasShoulderNumber, settings.HasLogoOnHelmet);
        UniformAssetManager.SaveUniformSet_WriteToFile(selectedTeamData!.TeamID, name, m.Set, current, m.currentHelmetIndex, m.currentJerseyIndex, m.currentPantIndex);
    }

    /// <summary>
    /// Rebuilds the model first, so that the uniform list shown next already counts the saved
    /// uniform.
    /// </summary>
    private void AfterChange()
    {
        LoadUniformSet();
        HideUniformPieceSelectWindow();
        ShowUniformSelectWindow();
    }

    /// <summary>
    /// Keeps the name until the user answers. The model gets a copy because its ConfirmOverride
    /// takes no argument, while overrideName serves the file path for modded teams.
    /// </summary>
    public void ShowOverrideNameConfirmationWindow(string name)
    {
        HidePlayer();
        if (model is not null) model.overrideFileName = name;
        overrideName = name;
        Write(confirmOverride_Txt, "OVERRIDE   " + name + "   UNIFORM?");
        SuitePanel.Show(confirmOverrideWindow_CG, true, blocks: true);
        Select(confirmOverrideDefault_Btn);
    }

    /// <summary>
    /// The name waiting for an answer; null until the question has been asked once, and
    /// ConfirmOverride does nothing while it is.
    /// </summary>
    private string? overrideName;

    public void HideOverrideNameConfirmationWindow()
    {
        ShowPlayer();
        SuitePanel.Fade(confirmOverrideWindow_CG, false);
        Select(uniformPieceSelectDefault_Btn);
    }

    public void ConfirmOverride()
    {
        if (model is null || overrideName is null) return;
        if (IsModTeam) WriteModFile(overrideName);
        else
        {
            model.ConfirmOverride();
            SaveTeamData();
        }
        // The confirmation closes first, since it puts the selection on the piece list;
        // AfterChange then moves on to the uniform list and sets the final highlight.
        HideOverrideNameConfirmationWindow();
        AfterChange();
    }

    public void Select_DeleteUniform()
    {
        if (model is null) return;
        if (IsModTeam)
        {
            // A team has to keep at least one uniform. For modded teams that is checked here; for
            // the others the model decides and supplies the warning.
            if (model.Set.GetNumberOfUniforms() <= 1) { Warn(UniformEditorModel.LastUniformWarning); return; }
        }
        else
        {
            var (outcome, warning) = model.Select_DeleteUniform();
            if (outcome == UniformEditorOutcome.Refused) { Warn(warning!); return; }
        }
        ShowUniformDeleteWindow();
    }

    /// <summary>
    /// Expects a loaded model, as the question names the current uniform; Select_DeleteUniform
    /// checks that before coming here.
    /// </summary>
    public void ShowUniformDeleteWindow()
    {
        SuitePanel.Show(confirmDeleteWindow_CG, true, blocks: true);
        Select(confirmDeleteDefault_Btn);
        Write(confirmDelete_Txt, "DELETE " + model!.Set.GetUniformNameByIndex(model.CurrentUniformIndex) + " UNIFORM?");
        HidePlayer();
    }

    /// <summary>
    /// Serves both cancelling and the end of a confirmed delete. The highlight returns to the
    /// uniform list, where deleting starts.
    /// </summary>
    public void HideUniformDeleteWindow()
    {
        SuitePanel.Fade(confirmDeleteWindow_CG, false);
        ShowPlayer();
        HighlightFirstRow(selectUniformWindow_CG);
    }

    public void ConfirmDeleteUniform()
    {
        if (model is null || selectedTeamData is null) return;
        if (IsModTeam)
        {
            // The name is read from the set as it stands, before LoadUniformSet below replaces the
            // model and with it the current index.
            Mods.UniformModManager.DeleteUniform(selectedTeamData.TeamID, model.Set.GetUniformNameByIndex(model.CurrentUniformIndex));
            ShowPlayer();
        }
        else
        {
            model.ConfirmDeleteUniform();
            SaveTeamData();
        }
        HideUniformDeleteWindow();
        // Reloading builds a set without the deleted uniform and redraws the name, count and
        // figure from it.
        LoadUniformSet();
    }

    /// <summary>A franchise team goes back into the franchise at once; the hub writes the rest when the dashboard is left.</summary>
    public void SaveTeamData()
    {
        // Modded teams leave here because their uniforms are kept in files, which have already
        // been written.
        if (selectedTeamData is not { } team || IsModTeam) return;
        if (TeamSuiteManager.loadFranchiseModeTeams) TeamSuiteManager.Franchise?.SaveTeamData(team, team.TeamID);
        // Set for franchise teams too, not just when the franchise save above is skipped.
        TeamSuiteManager.wereChangesMadeToSelectedTeam = true;
    }
}
