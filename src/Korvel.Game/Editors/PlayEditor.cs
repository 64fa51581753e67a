using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.PlayModel.Diagrams;
using Korvel.Saving;
using Korvel.UI;

namespace Korvel.Editors;

/// <summary>
/// The play editor window: create a play of a type on a formation, or pick a saved play to edit, copy or delete;
/// the edit view draws the play and steps its quarterback, handoff and receiver options. The saved plays are
/// written, and the library's custom lists rebuilt, when the user leaves from the first choice.
/// </summary>
public sealed class PlayEditor : EditorWindow, Korvel.TeamSuite.IOnScreenKeyboardReceiver
{
    public const int PlaysPerPage = SavedPlayPages.PlaysPerPage;

    public CanvasGroup? choice_CG, create_CG, select_CG, edit_CG;
    public Button? createNewPlay_Btn, createPlay_Btn, save_Btn;
    public Text? playType_Txt, baseFormation_Txt, subFormation_Txt, createError_Txt;
    public Text? category_Txt, page_Txt, actionFormation_Txt;
    public Text? selectedPlayer_Txt, assignmentCategory_Txt, assignment_Txt;
    public Text? editType_Txt, editFormation_Txt, playName_Txt, qbDropback_Txt, handoffTarget_Txt, primaryReceiver_Txt, editMessage_Txt;
    public GameObject?[] optionRows = new GameObject?[3];
    /// <summary>The create window's rows: play type, base formation, sub formation, create.</summary>
    public Selectable?[] createRows = [];
    public FormationGraphicManager? formationPreview;
    public PlayGraphicManager?[] playTiles = Array.Empty<PlayGraphicManager?>();
    public PlayGraphicManager? editDiagram;
    public PlayEditorFormationManager? editFormation;
    public Image? editingPlayerIndicator, handoffTargetIndicator, primaryReceiverIndicator;
    public RectTransform? handoffRow, receiverRow;
    /// <summary>The edit window's rows, top to bottom: name, drop-back, handoff, receiver, player, category, assignment, save.</summary>
    public Selectable?[] editRows = [];

    public PlayEditorSession? Session { get; private set; }
    public AssignmentMenu? Assignments { get; private set; }
    private Dictionary<string, AssignmentGroup>? assignmentGroups;
    public CreatePlayType createPlayType = CreatePlayType.OFFENSE_NORMAL_RUN;
    public readonly FormationGroups offenseGroups = new();
    public readonly FormationGroups defenseGroups = new();
    public int selectedTile;
    private int rowAskedFrom;
    // The view the question was asked over: a question still fading out belongs to it, not to the view shown after.
    private CanvasGroup? askedOver;

    private FormationGroups Groups => createPlayType == CreatePlayType.DEFENSE ? defenseGroups : offenseGroups;

    public override void ShowWindow()
    {
        var library = Plays.self ?? throw new InvalidOperationException("the play library is not loaded");
        library.EnsureInitialized();
        var store = SavedGameManager.self?.plays ?? new SGD_Plays(SavedGameManager.PlaysFileName);
        Session = new PlayEditorSession(library, store, GameRandom.Cosmetic);
        BuildFormationBrowser(library);
        assignmentGroups = AssignmentMenus.Build(library);
        mainWindow_CG?.SetShown(true);
        ShowChoice();
    }

    /// <summary>Every library formation of each side grouped by base formation; the custom list is left out.</summary>
    private void BuildFormationBrowser(Plays library)
    {
        library.BuildPlaybookFromPlaybookData_Offense(library.allOffensivePlays, Player.One, false);
        offenseGroups.Build(library.offPlaybookP1.Where(l => !FormationGroups.IsCustom(l)).ToList());
        library.BuildPlaybookFromPlaybookData_Defense(library.allDefensivePlays, Player.One, false);
        defenseGroups.Build(library.defPlaybookP1.Where(l => !FormationGroups.IsCustom(l)).ToList());
    }

    public void ShowChoice()
    {
        ShowOnly(choice_CG);
        Select(createNewPlay_Btn);
    }

    // ---- create ----

    public void SelectFromButton_CreateNewPlay()
    {
        ShowSubWindow(choice_CG, false);
        createPlayType = CreatePlayType.OFFENSE_NORMAL_RUN;
        offenseGroups.ShowGroup(0);
        ShowSubWindow(create_CG, true);
        RefreshCreate();
        Select(createRows.Length > 0 ? createRows[0] : createPlay_Btn);
    }

    public void SelectNextCreatePlayType()
    {
        if (createPlayType == CreatePlayType.DEFENSE) return;
        createPlayType++;
        if (createPlayType == CreatePlayType.DEFENSE) defenseGroups.ShowGroup(0);
        RefreshCreate();
    }

    public void SelectPreviousCreatePlayType()
    {
        if (createPlayType == CreatePlayType.OFFENSE_NORMAL_RUN) return;
        if (createPlayType == CreatePlayType.DEFENSE) offenseGroups.ShowGroup(0);
        createPlayType--;
        RefreshCreate();
    }

    public void ShowNextBaseFormation() { if (Groups.NextGroup()) RefreshCreate(); }
    public void ShowPreviousBaseFormation() { if (Groups.PreviousGroup()) RefreshCreate(); }
    public void ShowNextSubFormation() { if (Groups.NextSub()) RefreshCreate(); }
    public void ShowPreviousSubFormation() { if (Groups.PreviousSub()) RefreshCreate(); }

    public void FinishCreateNewPlay()
    {
        if (Session is null || Groups.Current is not { } list) return;
        var refusal = Session.TryCreate(createPlayType, list);
        if (refusal is not null)
        {
            SetText(createError_Txt, refusal);
            return;
        }
        ShowSubWindow(create_CG, false);
        ShowEditPlayWindow();
    }

    private void RefreshCreate()
    {
        SetText(playType_Txt, Common.EnumToString(createPlayType.ToString()) + "   (" + (int)createPlayType + "/6)");
        SetText(baseFormation_Txt, Groups.BaseText);
        SetText(subFormation_Txt, Groups.SubText);
        SetText(createError_Txt, string.Empty);
        var formation = Groups.Current?.GetFormationPositions();
        if (formationPreview is not null && formation is not null)
        {
            formationPreview.SetPlayersInForm(formation, null);
            formationPreview.SetSubFormationNameText(Groups.Current!.GetSubFormationName());
            formationPreview.SetPersonnelText(formation.GetPersonnel() ?? string.Empty);
        }
    }

    // ---- saved plays ----

    public void SelectFromButton_EditExistingPlay()
    {
        ShowSubWindow(choice_CG, false);
        ShowSide(true);
    }

    public void ChangePlayViewingCategory() => ShowSide(!(Session?.ViewingOffensivePlays ?? false));

    public void ShowSide(bool offense)
    {
        if (Session is null) return;
        Session.ShowSide(offense);
        SetText(category_Txt, offense ? "OFFENSE" : "DEFENSE");
        ShowSubWindow(select_CG, true);
        SetPage();
    }

    public void ScrollPlaySelectUp() { if (Session?.Pages.PreviousPage() == true) SetPage(); }
    public void ScrollPlaySelectDown() { if (Session?.Pages.NextPage() == true) SetPage(); }

    private void SetPage()
    {
        if (Session is null) return;
        var pages = Session.Pages;
        SetText(page_Txt, pages.PageText);
        for (int i = 0; i < playTiles.Length; i++)
        {
            if (playTiles[i] is not { } tile) continue;
            if (i < pages.TilesShown && Session.SavedPlayAt(i) is { } play)
            {
                tile.ShowWindow();
                tile.DrawPlay(play);
                tile.SetPlaybookEditorDisplay();
            }
            else tile.mainWindow_GO.SetActive(false);
        }
        if (pages.TilesShown == 0) return;
        selectedTile = 0;
        playTiles[0]?.Highlight();
    }

    /// <summary>
    /// A stick or arrow move from a tile: right and left stay on the page, down from the bottom row and up from the
    /// top row turn it; a move onto a hidden tile does nothing.
    /// </summary>
    public void MoveTileSelection(int tile, MoveDirection direction)
    {
        if (Session is null || Visible(action_CG) || Visible(confirm_CG)) return;
        var pages = Session.Pages;
        int page = pages.Page;
        var (dx, dy) = direction switch
        {
            MoveDirection.Down => (0, 1),
            MoveDirection.Up => (0, -1),
            MoveDirection.Right => (1, 0),
            MoveDirection.Left => (-1, 0),
            _ => (0, 0),
        };
        int target = pages.Move(tile, dx, dy);
        if (pages.Page != page) SetPage();
        else if (target == tile) return;
        selectedTile = target;
        HighlightSelectedTile();
    }

    public void ShowActionWindow(int tile)
    {
        if (Session is null || tile >= Session.Pages.TilesShown || Session.SavedPlayAt(tile) is null) return;
        selectedTile = tile;
        var play = playTiles[tile]?.GetPlay();
        SetText(actionName_Txt, play?.GetPlayName() ?? string.Empty);
        var formation = play?.GetFormation();
        SetText(actionFormation_Txt, formation is null ? string.Empty : formation.GetBaseFormationString() + " - " + formation.GetSubFormationString());
        ShowSubWindow(action_CG, true);
        Select(actionEdit_Btn);
    }

    private void HighlightSelectedTile()
    {
        if (selectedTile >= 0 && selectedTile < playTiles.Length) playTiles[selectedTile]?.Highlight();
    }

    public void ActionWindow_SelectEdit()
    {
        if (Session is null) return;
        if (!Session.EditSaved(selectedTile)) return;
        ShowSubWindow(action_CG, false);
        ShowSubWindow(select_CG, false);
        ShowEditPlayWindow();
    }

    public void ActionWindow_SelectCopy()
    {
        Session?.Copy(selectedTile);
        ShowSubWindow(action_CG, false);
        SetPage();
    }

    public void ActionWindow_SelectDelete()
    {
        ShowSubWindow(action_CG, false);
        askedOver = select_CG;
        Ask("DELETE THIS PLAY?");
    }

    // ---- edit ----

    public void ShowEditPlayWindow()
    {
        if (Session?.WorkPlay is not { } play) return;
        ShowSubWindow(edit_CG, true);
        SetText(editType_Txt, Common.EnumToString(Session.Type.ToString()));
        var formation = play.GetFormation();
        SetText(editFormation_Txt, formation?.ToString() ?? string.Empty);
        SetText(playName_Txt, play.GetPlayName() ?? string.Empty);
        SetText(editMessage_Txt, string.Empty);
        Assignments = new AssignmentMenu(assignmentGroups ?? AssignmentMenus.Build(Plays.self!), Session.Type, play, Session.Options);
        Assignments.SelectPlayerToEdit(6);
        RefreshOptions();
        SelectEditRow(NameRow);
    }

    public const int NameRow = 0, DropbackRow = 1, HandoffRow = 2, ReceiverRow = 3, PlayerRow = 4, CategoryRow = 5, AssignmentRow = 6, SaveRow = 7;

    private void SelectEditRow(int row) => Select(row < editRows.Length ? editRows[row] : null);

    // A stepper highlights its own row after acting, so a touch on a row's arrows also moves the highlight there.
    private void Stepped(int row)
    {
        if (HighlightedRow() != row) SelectEditRow(row);
        RefreshOptions();
    }

    public void SelectNextQBDropbackOption() { Session?.Options?.SelectNextQBDropbackOption(); Stepped(DropbackRow); }
    public void SelectPreviousQBDropbackOption() { Session?.Options?.SelectPreviousQBDropbackOption(); Stepped(DropbackRow); }
    public void SelectNextHandoffTarget() { Session?.Options?.SelectNextHandoffTarget(); Stepped(HandoffRow); }
    public void SelectPreviousHandoffTarget() { Session?.Options?.SelectPreviousHandoffTarget(); Stepped(HandoffRow); }
    public void SelectNextPrimaryReceiver() { Session?.Options?.SelectNextPrimaryReceiver(); Stepped(ReceiverRow); }
    public void SelectPreviousPrimaryReceiver() { Session?.Options?.SelectPreviousPrimaryReceiver(); Stepped(ReceiverRow); }

    public void SelectNextPlayer() { Assignments?.SelectNextPlayer(); Stepped(PlayerRow); }
    public void SelectPreviousPlayer() { Assignments?.SelectPreviousPlayer(); Stepped(PlayerRow); }
    public void SelectNextAssignmentCategory() { Assignments?.SelectNextAssignmentCategory(); Stepped(CategoryRow); }
    public void SelectPreviousAssignmentCategory() { Assignments?.SelectPreviousAssignmentCategory(); Stepped(CategoryRow); }
    public void SelectNextAssignment() { Assignments?.SelectNextAssignment(); Stepped(AssignmentRow); }
    public void SelectPreviousAssignment() { Assignments?.SelectPreviousAssignment(); Stepped(AssignmentRow); }

    /// <summary>Names the play on the shared on-screen keyboard: up to 25 letters and digits.</summary>
    public void OpenOnScreenKeyboard() => Korvel.UI.Windows.GUIPrefabManager.instance?.GetInstance_OnScreenKeyboard()?.ShowWindow(25, true, true, false, string.Empty);

    public void OnScreenKeyboardClosed()
    {
        if (Visible(edit_CG)) SelectEditRow(NameRow);
    }

    /// <summary>The shared on-screen keyboard's accepted text names the play.</summary>
    public void OnScreenKeyboardTextAccepted(string playName)
    {
        Session?.Rename(playName);
        SetText(playName_Txt, playName);
    }

    public void SaveEditedPlay()
    {
        if (Session is null) return;
        Session.SaveEditedPlay();
        ShowSubWindow(edit_CG, false);
        ShowSide(Session.ViewingOffensivePlays);
    }

    private void RefreshOptions()
    {
        if (Session?.WorkPlay is not { } play) return;
        var options = Session.Options;
        SetRow(0, options?.DropbackRowOn == true, qbDropback_Txt, options?.DropbackText);
        SetRow(1, options?.HandoffRowOn == true, handoffTarget_Txt, options?.HandoffTargetText);
        SetRow(2, options?.PrimaryReceiverRowOn == true, primaryReceiver_Txt, options?.PrimaryReceiverText);
        SetText(selectedPlayer_Txt, Assignments?.PlayerText ?? string.Empty);
        SetText(assignmentCategory_Txt, Assignments?.CategoryText ?? string.Empty);
        SetText(assignment_Txt, Assignments?.AssignmentText ?? string.Empty);
        editDiagram?.ShowWindow();
        editDiagram?.DrawPlay(play);
        editDiagram?.SetPlaybookEditorDisplay();
        if (play.GetFormation() is { } formation) editFormation?.SetPlayersInFormation(formation);
        PlaceIndicators();
    }

    /// <summary>
    /// Which ring the diagram shows for the highlighted row: the handoff and receiver rows mark their player, the
    /// player, category and assignment rows the player being edited, the name and save rows none.
    /// </summary>
    internal static EditorMark? MarkFor(int row) => row switch
    {
        HandoffRow => EditorMark.HandoffTarget,
        ReceiverRow => EditorMark.PrimaryReceiver,
        PlayerRow or CategoryRow or AssignmentRow => EditorMark.EditingPlayer,
        _ => null,
    };

    /// <summary>The edit row holding the selection (an arrow button inside a row counts as the row), or -1.</summary>
    private int HighlightedRow()
    {
        for (var t = Korvel.Engine.UI.EventSystem.Current?.CurrentSelectedGameObject?.Transform; t is not null; t = t.Parent)
            for (int row = 0; row < editRows.Length; row++)
                if (editRows[row] is { } selectable && ReferenceEquals(t, selectable.Transform)) return row;
        return -1;
    }

    /// <summary>The slot the mark points at, or -1 when it has none (no player chosen, the row not used by the play's type).</summary>
    internal int MarkedSlot(EditorMark mark)
    {
        var options = Session?.Options;
        return mark switch
        {
            EditorMark.HandoffTarget when options is { HandoffRowOn: true, HandoffTargetIndex: >= 0 } o && o.HandoffTargetIndex < o.HandoffTargets.Count
                => o.HandoffTargets[o.HandoffTargetIndex],
            EditorMark.PrimaryReceiver when options is { PrimaryReceiverRowOn: true, PrimaryReceiverIndex: >= 0 } o && o.PrimaryReceiverIndex < o.PrimaryReceivers.Count
                => o.PrimaryReceivers[o.PrimaryReceiverIndex],
            EditorMark.EditingPlayer => Assignments?.SelectedPlayer ?? -1,
            _ => -1,
        };
    }

    private void PlaceIndicators()
    {
        var mark = MarkFor(HighlightedRow());
        PlaceIndicator(editingPlayerIndicator, mark == EditorMark.EditingPlayer ? MarkedSlot(EditorMark.EditingPlayer) : -1);
        PlaceIndicator(handoffTargetIndicator, mark == EditorMark.HandoffTarget ? MarkedSlot(EditorMark.HandoffTarget) : -1);
        PlaceIndicator(primaryReceiverIndicator, mark == EditorMark.PrimaryReceiver ? MarkedSlot(EditorMark.PrimaryReceiver) : -1);
    }

    private void PlaceIndicator(Image? ring, int slot)
    {
        if (ring is null) return;
        bool on = editFormation is { } icons && slot >= 0 && slot < icons.playbookFormationIcons.Length;
        if (ring.GameObject.ActiveSelf != on) ring.GameObject.SetActive(on);
        if (on) ring.RectTransform.LocalPosition = editFormation!.GetPositionOfPlayer(slot);
    }

    private void SetRow(int row, bool on, Text? text, string? value)
    {
        optionRows[row]?.SetActive(on);
        SetText(text, value ?? string.Empty);
    }

    // ---- confirm and back ----

    public override void ConfirmYes()
    {
        ShowSubWindow(confirm_CG, false);
        if (Visible(edit_CG))
        {
            Session?.DiscardEdit();
            ShowSubWindow(edit_CG, false);
            if (Session?.EditingPlayIndex < 0) { ShowSubWindow(create_CG, true); RefreshCreate(); }
            else ShowSide(Session?.ViewingOffensivePlays ?? true);
            return;
        }
        Session?.Delete(selectedTile);
        SetPage();
    }

    /// <summary>One step back; from the first choice the editor closes and writes the plays when they changed.</summary>
    public override bool ReturnToPreviousMenu()
    {
        // A question or the action window closed, the highlight goes back where it was: the edit row, or the tile.
        if (Visible(confirm_CG) && Visible(askedOver))
        {
            ShowSubWindow(confirm_CG, false);
            if (Visible(edit_CG)) SelectEditRow(rowAskedFrom);
            else HighlightSelectedTile();
            return true;
        }
        if (Visible(edit_CG))
        {
            rowAskedFrom = HighlightedRow();
            askedOver = edit_CG;
            Ask("LEAVE WITHOUT SAVING?");
            return true;
        }
        if (Visible(action_CG)) { ShowSubWindow(action_CG, false); HighlightSelectedTile(); return true; }
        if (Visible(create_CG) || Visible(select_CG)) { ShowChoice(); return true; }
        var saves = SavedGameManager.self;
        // With mods on the play files are rewritten on every leave, so the mods folder mirrors the saved plays.
        if (Session is not null && !Session.Leave(() => saves is not null && saves.SavePlays())) return true;
        WritePlayModFiles();
        mainWindow_CG?.SetShown(false);
        return false;
    }

    private static void WritePlayModFiles()
    {
        if (PlayLibrarySources.UseModsAssets() && Mods.ModManager.self is { } mods && mods) mods.playManager.WriteCustomPlaysToFiles();
    }

    private float wheelLockedUntil;

    protected override void Update()
    {
        if (!Visible(confirm_CG)) HoldNavigation(false);
        if (IsVisible() && ControllerManagerTitle.self is { usingController: false }) ManageMouseWheel();
        if (IsVisible() && Visible(edit_CG)) PlaceIndicators();
        if (!IsVisible() || ControllerManagerTitle.self is not { } title || !title || !title.usingController) return;
        if (Visible(select_CG) && !Visible(action_CG)
            && (UserManager.LeftBumperWasPressed(Player.One) || UserManager.RightBumperWasPressed(Player.One)))
            ChangePlayViewingCategory();
        if (Visible(create_CG))
        {
            if (UserManager.LeftBumperWasPressed(Player.One)) ShowPreviousBaseFormation();
            else if (UserManager.RightBumperWasPressed(Player.One)) ShowNextBaseFormation();
            else if (UserManager.LeftTriggerWasPressed(Player.One)) ShowPreviousSubFormation();
            else if (UserManager.RightTriggerWasPressed(Player.One)) ShowNextSubFormation();
        }
    }

    // The wheel pages the saved plays: up the previous page, down the next, one page per 0.2 s.
    private void ManageMouseWheel()
    {
        if (!Visible(select_CG) || UI.Warning.WarningWindowManager.IsVisible()) return;
        if (Korvel.TeamSuite.OnScreenKeyboard.IsOpen()) return;
        float wheel = Korvel.Engine.Input.Mouse.ScrollDelta.Y;
        if (wheel == 0f || Korvel.Engine.Loop.Time.UnscaledTime < wheelLockedUntil) return;
        if (wheel > 0f) ScrollPlaySelectUp();
        else ScrollPlaySelectDown();
        wheelLockedUntil = Korvel.Engine.Loop.Time.UnscaledTime + 0.2f;
    }

    /// <summary>
    /// Views and pop-ups switch at once, except the question, which fades out; until it is gone it still counts as
    /// shown, though it lets the pointer through at once. Hiding it again while it fades leaves the fade as it is.
    /// </summary>
    protected override void ShowSubWindow(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        if (!ReferenceEquals(group, confirm_CG)) group.SetShown(shown);
        else if (shown) Korvel.TeamSuite.SuitePanel.Show(group, true, Korvel.TeamSuite.SuitePanel.BlocksPointer, instant: true);
        else if (group.Interactable)
        {
            Korvel.TeamSuite.SuitePanel.Fade(group, false);
            HoldNavigation(true);
        }
    }

    private bool navigationHeld;

    // The rows and tiles under the question move by the UI's navigation: it waits until the question has faded out.
    private void HoldNavigation(bool held)
    {
        if (held == navigationHeld || EventSystem.Current is not { } events) return;
        events.SendNavigationEvents = !held;
        navigationHeld = held;
    }

    protected override void OnDisable() => HoldNavigation(false);

    protected override IEnumerable<CanvasGroup?> SubWindows() => new[] { choice_CG, create_CG, select_CG, action_CG, edit_CG, confirm_CG };

    internal static Vector2 TileOffset(int tile) => new((tile % 3) * (PlayGraphicTemplate.Width * 1.3f + 40f), -(tile / 3) * (PlayGraphicTemplate.Height * 1.3f + 40f));
}
