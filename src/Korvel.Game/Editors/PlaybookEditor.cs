using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.PlayModel.Diagrams;
using Korvel.Saving;
using Korvel.UI;

namespace Korvel.Editors;

/// <summary>
/// The playbook editor window: the first menu, creating a playbook, the paged list of every playbook with its
/// actions, and the edit view where plays are switched in and out formation by formation. Custom playbooks are
/// written to the save store when the user leaves from the first menu.
/// </summary>
public sealed class PlaybookEditor : EditorWindow, Korvel.TeamSuite.IOnScreenKeyboardReceiver
{
    public CanvasGroup? menu_CG, create_CG, list_CG, edit_CG;
    public Button? createNewPlaybook_Btn, createType_Btn, createName_Btn, createAccept_Btn;
    /// <summary>The hints only the list answers (paging) and only the edit view answers (formations, all in and out).</summary>
    public GameObject[] listHints_GO = [], editHints_GO = [];
    public Text? playbookType_Txt, playbookName_Txt, createMessage_Txt;
    public Text? page_Txt, actionMessage_Txt, listMessage_Txt;
    public Text? editName_Txt, editContents_Txt, baseFormation_Txt, subFormation_Txt, playsUsed_Txt, editMessage_Txt;
    public GameObject? subFormationSelect_GO;
    public ScrollRect? playScroll;
    public RectTransform? playContent;
    public PlaybookListEntry[] entries = Array.Empty<PlaybookListEntry>();
    /// <summary>Play graphics made once and reused by every formation shown.</summary>
    public readonly List<PlayGraphicManager> playGraphics = new();

    public const int Columns = 3;
    public const float GraphicScale = 1.15f;
    public const float CellWidth = PlayGraphicTemplate.Width * GraphicScale + 24f;
    public const float CellHeight = PlayGraphicTemplate.Height * GraphicScale + 24f;

    public PlaybookEditorSession? Session { get; private set; }
    public PlaybookPlaysInUse? Editing { get; private set; }
    public bool creatingOffense = true;
    public int selectedEntryIndex;
    /// <summary>The create window's row the stick is on: 0 the side, 1 the name, 2 accept.</summary>
    public int createRow;
    public const float StickPressPoint = 0.4f;
    public const float MoveLockSeconds = 0.15f;
    /// <summary>The lock after a step between play graphics, slower than the lists' as the grid is wider.</summary>
    public const float SlowMoveLockSeconds = 0.25f;
    private bool allowMove = true;
    private readonly Korvel.Engine.Routines.WaitForSeconds _disableMove = new(MoveLockSeconds);
    private readonly Korvel.Engine.Routines.WaitForSeconds _disableMoveSlow = new(SlowMoveLockSeconds);
    public int shownGraphics;
    /// <summary>The play graphic the pad is on in the edit view.</summary>
    public int selectedPlayGraphicIndex;

    public override void ShowWindow()
    {
        var library = Plays.self ?? throw new InvalidOperationException("the play library is not loaded");
        library.EnsureInitialized();
        var store = SavedGameManager.self?.playbooks ?? new SGD_Playbooks(SavedGameManager.PlaybooksFileName);
        Session = new PlaybookEditorSession(library, store, PlayLibrarySources.UseModsAssets);
        mainWindow_CG?.SetShown(true);
        ShowMenu();
    }

    public void ShowMenu()
    {
        ShowOnly(menu_CG);
        ShowHints(list: false, edit: false);
        Select(createNewPlaybook_Btn);
    }

    private void ShowHints(bool list, bool edit)
    {
        foreach (var hint in listHints_GO) hint.SetActive(list);
        foreach (var hint in editHints_GO) hint.SetActive(edit);
    }

    // ---- create ----

    public void SelectCreateNewPlaybook()
    {
        ShowSubWindow(menu_CG, false);
        creatingOffense = true;
        if (playbookName_Txt is not null) playbookName_Txt.Value = PlaybookEditorSession.DefaultNewName;
        SetText(createMessage_Txt, string.Empty);
        RefreshCreateType();
        ShowSubWindow(create_CG, true);
        SelectCreateRow(0);
    }

    /// <summary>The create window's row under the stick: the side, the name (A opens the keyboard) or accept.</summary>
    public void SelectCreateRow(int row)
    {
        createRow = Math.Clamp(row, 0, 2);
        Select(createRow switch { 0 => createType_Btn, 1 => createName_Btn, _ => createAccept_Btn });
    }

    public void ChangePlaybookType()
    {
        creatingOffense = !creatingOffense;
        RefreshCreateType();
    }

    /// <summary>Names a new playbook or renames the chosen one on the shared on-screen keyboard: up to 25 letters and digits.</summary>
    public void OpenOnScreenKeyboard() => Korvel.UI.Windows.GUIPrefabManager.instance?.GetInstance_OnScreenKeyboard()?.ShowWindow(25, true, true, false, string.Empty);

    /// <summary>Back from the keyboard over the create window, the name row has the focus again.</summary>
    public void OnScreenKeyboardClosed()
    {
        if (Visible(create_CG)) SelectCreateRow(1);
    }

    /// <summary>The on-screen keyboard's accepted text: the new name, or the rename of the chosen playbook.</summary>
    public void OnScreenKeyboardTextAccepted(string text)
    {
        if (Visible(create_CG) && playbookName_Txt is not null) playbookName_Txt.Value = text;
        else if (Visible(list_CG) && Session is not null && EntryAt(selectedEntryIndex) is { } entry)
        {
            SetText(listMessage_Txt, Session.Rename(entry, text) ?? string.Empty);
            FillPage();
        }
    }

    public void CreateNewPlaybook()
    {
        if (Session is null || playbookName_Txt is null) return;
        var made = Session.CreateNewPlaybook(playbookName_Txt.Value, creatingOffense, out var refusal);
        if (made is null)
        {
            SetText(createMessage_Txt, refusal ?? string.Empty);
            return;
        }
        ShowSubWindow(create_CG, false);
        OpenEdit(made);
    }

    // ---- list and actions ----

    public void SelectEditPlaybook()
    {
        ShowSubWindow(menu_CG, false);
        ShowList();
    }

    public void ShowList()
    {
        SetText(listMessage_Txt, string.Empty);
        ShowSubWindow(list_CG, true);
        ShowHints(list: true, edit: false);
        FillPage();
        SelectEntry(0);
    }

    public void SelectNextPage()
    {
        if (Session?.NextPage() != true) return;
        FillPage();
        SelectEntry(0);
    }

    public void SelectPreviousPage()
    {
        if (Session?.PreviousPage() != true) return;
        FillPage();
        SelectEntry(0);
    }

    /// <summary>The entry the pad and the keys act on; a hidden one is never chosen.</summary>
    public void SelectEntry(int index)
    {
        if (index < 0 || index >= entries.Length || !entries[index].IsVisible()) return;
        selectedEntryIndex = index;
        Select(entries[index].button);
    }

    public void ShowActionWindow(int index)
    {
        if (EntryAt(index) is not { } entry) return;
        selectedEntryIndex = index;
        SetText(actionName_Txt, entry.Name);
        SetText(actionMessage_Txt, string.Empty);
        ShowSubWindow(action_CG, true);
        Select(actionEdit_Btn);
    }

    public void SelectPlaybookAction_Edit()
    {
        if (EntryAt(selectedEntryIndex) is not { } entry) return;
        if (PlaybookEditorSession.EditRefusal(entry) is { } refused)
        {
            SetText(actionMessage_Txt, refused);
            return;
        }
        ShowSubWindow(action_CG, false);
        ShowSubWindow(list_CG, false);
        OpenEdit(entry.Playbook);
    }

    public void SelectPlaybookAction_Copy()
    {
        if (Session is null || EntryAt(selectedEntryIndex) is not { } entry) return;
        Session.Copy(entry);
        ShowSubWindow(action_CG, false);
        ShowList();
    }

    public void SelectPlaybookAction_ChangeName()
    {
        if (EntryAt(selectedEntryIndex) is not { } entry) return;
        if (PlaybookEditorSession.RenameRefusal(entry) is { } refused) SetText(actionMessage_Txt, refused);
        else
        {
            ShowSubWindow(action_CG, false);
            OpenOnScreenKeyboard();
        }
    }

    public void SelectPlaybookAction_Delete()
    {
        if (EntryAt(selectedEntryIndex) is not { } entry) return;
        if (PlaybookEditorSession.DeleteRefusal(entry) is { } refused)
        {
            SetText(actionMessage_Txt, refused);
            return;
        }
        ShowSubWindow(action_CG, false);
        Ask("DELETE \"" + entry.Name + "\"?");
    }

    /// <summary>Yes on the confirmation: save and exit in the edit view, else the deletion.</summary>
    public override void ConfirmYes()
    {
        if (Visible(edit_CG)) SelectSaveAndExit();
        else SelectDeletePlaybook();
    }

    public void SelectPlaybookAction_Export()
    {
        if (Session is null || EntryAt(selectedEntryIndex) is not { } entry) return;
        if (Session.ExportRefusal(entry) is { } refused)
        {
            SetText(actionMessage_Txt, refused);
            return;
        }
        if (Session.Export(entry) is not { } path)
        {
            SetText(actionMessage_Txt, PlaybookEditorSession.ExportFailedText);
            return;
        }
        // The list comes back with the file's place under it, until the list is next shown.
        ShowSubWindow(action_CG, false);
        ShowList();
        SetText(listMessage_Txt, PlaybookEditorSession.ExportedText + path);
    }

    public void SelectDeletePlaybook()
    {
        if (Session is not null && EntryAt(selectedEntryIndex) is { } entry) Session.Delete(entry);
        ShowSubWindow(confirm_CG, false);
        ShowList();
    }

    public void SelectCancelDeletePlaybook() => ShowSubWindow(confirm_CG, false);

    // ---- edit ----

    public void OpenEdit(PlaybookData playbook)
    {
        var library = Plays.self!;
        Editing = new PlaybookPlaysInUse(library, playbook);
        ShowOnly(edit_CG);
        SetText(editName_Txt, playbook.PlaybookName ?? string.Empty);
        SetText(editMessage_Txt, string.Empty);
        ShowHints(list: false, edit: true);
        ShowGroup(0);
    }

    public void ShowNextBaseFormation() { if (Editing?.Groups.NextGroup() == true) ShowCurrent(); }
    public void ShowPreviousBaseFormation() { if (Editing?.Groups.PreviousGroup() == true) ShowCurrent(); }
    public void ShowNextSubFormation() { if (Editing?.Groups.NextSub() == true) ShowCurrent(); }
    public void ShowPreviousSubFormation() { if (Editing?.Groups.PreviousSub() == true) ShowCurrent(); }

    public void ShowGroup(int group)
    {
        Editing?.Groups.ShowGroup(group);
        ShowCurrent();
    }

    public void TogglePlayInUse(int index)
    {
        if (Editing is null) return;
        Editing.Toggle(index);
        RefreshSelections();
    }

    public void AddAllPlaysInFormation()
    {
        Editing?.SetAll(true);
        RefreshSelections();
    }

    public void RemoveAllPlaysInFormation()
    {
        Editing?.SetAll(false);
        RefreshSelections();
    }

    /// <summary>Back in the edit view: the save rule first, then the confirmation.</summary>
    public void ShowSaveAndExitWindow()
    {
        if (Editing is null) return;
        if (Editing.SaveRefusal() is { } refused)
        {
            SetText(editMessage_Txt, refused);
            return;
        }
        Ask("SAVE AND EXIT?");
    }

    public void SelectSaveAndExit()
    {
        if (Editing is null || Session is null) return;
        ShowSubWindow(confirm_CG, false);
        ShowSubWindow(edit_CG, false);
        Editing.StoreCustomPlays();
        if (Editing.Playbook.Source != PlaybookSource.Default) Session.StoreEdited(Editing.Playbook);
        Editing = null;
        ShowList();
    }

    /// <summary>
    /// One step back, decided by the first window still visible (one fading out counts) in this order; from the first
    /// menu the editor closes and the custom playbooks are written.
    /// </summary>
    public override bool ReturnToPreviousMenu()
    {
        if (Visible(confirm_CG))
        {
            ShowSubWindow(confirm_CG, false);
            // Back to the graphic the pad was on before the question.
            if (Visible(edit_CG) && selectedPlayGraphicIndex < shownGraphics) Select(playGraphics[selectedPlayGraphicIndex].GetMainButton());
            return true;
        }
        if (Visible(action_CG))
        {
            ShowSubWindow(action_CG, false);
            return true;
        }
        if (Visible(list_CG))
        {
            ShowMenu();
            return true;
        }
        if (!Visible(menu_CG))
        {
            if (Visible(create_CG))
            {
                ShowMenu();
                return true;
            }
            if (Visible(edit_CG))
            {
                ShowSaveAndExitWindow();
                return true;
            }
        }
        var saves = SavedGameManager.self;
        if (Session is not null && !Session.Leave(() => saves is not null && saves.SavePlaybooks()))
        {
            SetText(listMessage_Txt, Session.LastSaveProblem ?? string.Empty);
            return true;
        }
        mainWindow_CG?.SetShown(false);
        return false;
    }

    /// <summary>The play graphics' scroll a tenth of the way up or down, kept inside the list.</summary>
    public void ScrollPlaySelectUp() => ScrollPlays(0.1f);
    public void ScrollPlaySelectDown() => ScrollPlays(-0.1f);

    private void ScrollPlays(float by)
    {
        if (playScroll is not null) playScroll.VerticalNormalizedPosition = Math.Clamp(playScroll.VerticalNormalizedPosition + by, 0f, 1f);
    }

    protected override void Update()
    {
        if (!IsVisible() || Visible(confirm_CG) || IsPopupShown()) return;
        if (ControllerManagerTitle.self is not { } title || !title) return;
        // Without a pad the wheel scrolls the play graphics wherever the pointer is.
        if (!title.usingController)
        {
            if (Visible(edit_CG)) ScrollPlays(Korvel.Engine.Input.Mouse.ScrollDelta.Y * 0.1f);
            return;
        }
        if (Open(edit_CG)) ManageEditControls();
        else if (!allowMove) return;
        else if (Open(create_CG)) ManageCreateNewPlaybookControls();
        // The action window moves by the UI's own navigation between its buttons.
        else if (Open(list_CG) && !Visible(action_CG)) ManageSelectPlaybookToEditWindowControls();
    }

    // The pad steers only a window that is shown and not on its way out, or it would take the selection from the one replacing it.
    private static bool Open(CanvasGroup? group) => Visible(group) && group!.Interactable;

    /// <summary>Each view and pop-up fades in or out; hiding one already hidden or fading out leaves its fade as it is.</summary>
    protected override void ShowSubWindow(CanvasGroup? group, bool shown)
    {
        if (group is null || (!shown && !group.Interactable)) return;
        Korvel.TeamSuite.SuitePanel.Fade(group, shown);
    }

    private static bool IsPopupShown()
    {
        return Korvel.UI.Warning.WarningWindowManager.IsVisible() || Korvel.TeamSuite.OnScreenKeyboard.IsOpen();
    }

    private void ManageEditControls()
    {
        if (allowMove && StepPlaySelection()) StartRoutine(DisableMove(_disableMoveSlow));
        if (UserManager.LeftBumperWasPressed(Player.One)) ShowPreviousBaseFormation();
        else if (UserManager.RightBumperWasPressed(Player.One)) ShowNextBaseFormation();
        else if (UserManager.LeftTriggerWasPressed(Player.One)) ShowPreviousSubFormation();
        else if (UserManager.RightTriggerWasPressed(Player.One)) ShowNextSubFormation();
        else if (UserManager.Action3WasPressed(Player.One)) AddAllPlaysInFormation();
        else if (UserManager.Action4WasPressed(Player.One)) RemoveAllPlaysInFormation();
    }

    // The rows' buttons take A through the UI; the stick moves between them and turns the side.
    private void ManageCreateNewPlaybookControls()
    {
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        if (createRow == 0 && MathF.Abs(x) > StickPressPoint) ChangePlaybookType();
        else if (y < -StickPressPoint && createRow < 2) SelectCreateRow(createRow + 1);
        else if (y > StickPressPoint && createRow > 0) SelectCreateRow(createRow - 1);
        else return;
        StartRoutine(DisableMove());
    }

    /// <summary>Two columns of entries: the stick moves within and across them, the bumpers page.</summary>
    private void ManageSelectPlaybookToEditWindowControls()
    {
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        int half = entries.Length / 2, i = selectedEntryIndex;
        int to = -2;
        if (y < -StickPressPoint) to = (i + 1) % half != 0 ? i + 1 : -1;
        else if (y > StickPressPoint) to = i % half != 0 ? i - 1 : -1;
        else if (x > StickPressPoint) to = i < half ? i + half : -1;
        else if (x < -StickPressPoint) to = i >= half ? i - half : -1;
        if (to != -2)
        {
            SelectEntry(to);
            StartRoutine(DisableMove());
        }
        if (UserManager.RightBumperWasPressed(Player.One)) SelectNextPage();
        else if (UserManager.LeftBumperWasPressed(Player.One)) SelectPreviousPage();
    }

    /// <summary>
    /// The stick over the play graphics, rows of <see cref="Columns"/>: down and up a row, sideways within the row;
    /// true when the stick was pushed, moved or not, so the lock starts either way.
    /// </summary>
    private bool StepPlaySelection()
    {
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        int i = selectedPlayGraphicIndex;
        if (y < -StickPressPoint) { if (i + Columns < shownGraphics) SelectPlayGraphic(i + Columns, scroll: true); }
        else if (y > StickPressPoint) { if (i - Columns >= 0) SelectPlayGraphic(i - Columns, scroll: true); }
        else if (x > StickPressPoint) { if (i % Columns != Columns - 1 && i + 1 < shownGraphics) SelectPlayGraphic(i + 1, scroll: false); }
        else if (x < -StickPressPoint) { if (i % Columns != 0) SelectPlayGraphic(i - 1, scroll: false); }
        else return false;
        return true;
    }

    private void SelectPlayGraphic(int index, bool scroll)
    {
        selectedPlayGraphicIndex = index;
        Select(playGraphics[index].GetMainButton());
        if (scroll && playScroll is not null) playScroll.ScrollIntoView(playGraphics[index].mainWindow_GO.GetComponent<RectTransform>()!);
    }

    private System.Collections.IEnumerator DisableMove() => DisableMove(_disableMove);

    private System.Collections.IEnumerator DisableMove(Korvel.Engine.Routines.WaitForSeconds wait)
    {
        allowMove = false;
        yield return wait;
        allowMove = true;
    }

    private void ShowCurrent()
    {
        if (Editing is null) return;
        var groups = Editing.Groups;
        SetText(baseFormation_Txt, groups.BaseText);
        SetText(subFormation_Txt, groups.SubText);
        subFormationSelect_GO?.SetActive(!groups.IsCustomGroup);
        PopulatePlayGraphics();
        RefreshSelections();
        if (playScroll is not null) playScroll.VerticalNormalizedPosition = 1f;
        selectedPlayGraphicIndex = 0;
        // Through the title's selection, so a choice still pending from the view this one replaced cannot win.
        if (shownGraphics > 0) Select(playGraphics[0].GetMainButton());
    }

    /// <summary>Draws the shown formation's plays into the pooled graphics; more are made only when a formation needs them.</summary>
    private void PopulatePlayGraphics()
    {
        var list = Editing?.Groups.Current;
        int count = list?.GetNumberOfPlaysInFormation() ?? 0;
        while (playGraphics.Count < count && playContent is not null)
        {
            int index = playGraphics.Count;
            var graphic = PlayGraphicTemplate.Build(playContent);
            var rect = graphic.mainWindow_GO.GetComponent<RectTransform>()!;
            rect.Place(TextAnchor.UpperLeft, new Vector2(PlayGraphicTemplate.Width, PlayGraphicTemplate.Height),
                new Vector2(12f + (index % Columns) * CellWidth, -(12f + (index / Columns) * CellHeight)));
            rect.Pivot = new Vector2(0f, 1f);
            rect.AnchoredPosition = new Vector2(12f + (index % Columns) * CellWidth, -(12f + (index / Columns) * CellHeight));
            rect.LocalScale = new Vector3(GraphicScale, GraphicScale, 1f);
            var button = graphic.GetMainButton();
            button.OnClick.AddListener(() => TogglePlayInUse(index));
            // The editor steps the pad over the grid itself; the UI's own navigation would move it a second time.
            button.Navigation = Navigation.None;
            playGraphics.Add(graphic);
        }
        for (int i = 0; i < playGraphics.Count; i++)
        {
            var graphic = playGraphics[i];
            if (i < count && list!.GetPlay(i) is { } play)
            {
                graphic.ShowWindow();
                graphic.DrawPlay(play);
                graphic.SetPlaybookEditorDisplay();
            }
            else graphic.mainWindow_GO.SetActive(false);
        }
        shownGraphics = count;
        if (playContent is not null)
            playContent.SizeDelta = new Vector2(0f, 24f + ((count + Columns - 1) / Columns) * CellHeight);
    }

    private void RefreshSelections()
    {
        if (Editing is null) return;
        var flags = Editing.CurrentFlags;
        for (int i = 0; i < shownGraphics && i < playGraphics.Count; i++)
        {
            if (i < flags.Length && flags[i]) playGraphics[i].ShowPlaybookEditorSelectedDisplay();
            else playGraphics[i].HidePlaybookEditorSelectedDisplay();
        }
        SetText(playsUsed_Txt, Editing.PlaysUsedText);
        SetText(editContents_Txt, Editing.ContentsText());
    }

    private void FillPage()
    {
        if (Session is null) return;
        var onPage = Session.PageEntries();
        for (int i = 0; i < entries.Length; i++)
        {
            if (i < onPage.Count) entries[i].SetData(onPage[i]);
            else entries[i].Hide();
        }
        SetText(page_Txt, Session.PageText);
    }

    private PlaybookEntry? EntryAt(int index) =>
        index >= 0 && index < entries.Length && entries[index].IsVisible() ? entries[index].Entry : null;

    private void RefreshCreateType() => SetText(playbookType_Txt, creatingOffense ? "OFFENSE" : "DEFENSE");

    protected override IEnumerable<CanvasGroup?> SubWindows() => new[] { menu_CG, create_CG, list_CG, action_CG, edit_CG, confirm_CG };
}
