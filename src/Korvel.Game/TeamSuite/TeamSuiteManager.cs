/*
 * Drives the team suite's screens as a set of panels that are faded in and out, with one selected
 * team shared between them. The list fills its slots a page at a time, a slot hands its team id
 * back to SelectTeamForEditing, and the dashboard then opens an editor on that team. Editors
 * report edits through SaveTeamFromEditor, which stores them or raises a changed flag.
 * ReturnToPreviousMenu steps back one level per call and acts on that flag when the dashboard is
 * left. The static franchise flag must be set before the list is shown, because it decides where
 * teams are read, saved and returned to.
 */
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;
using Korvel.UI.Windows;
using Korvel.Editors;

namespace Korvel.TeamSuite;

/// <summary>
/// The team suite: create a team or pick one to edit, open its editors from the dashboard, delete a user-made team or
/// restore a built-in one. From the main menu every team can be picked and edits go to the saved-team store; from the
/// franchise hub only the franchise's own teams, and edits mark the franchise as needing a save.
/// </summary>
public sealed class TeamSuiteManager : Behaviour, IBackWindow
{
    /// <summary>
    /// Pages advance by this number, but FillPage fills as many slots as teamSelectItems holds.
    /// Fewer than eight slots would leave some teams of a page out of reach.
    /// </summary>
    public const int TeamsPerPage = 8;
    public const string LogoRefusal = "Logos for modded teams cannot be edited inside of the game.";
    public const string RosterRefusal = "Rosters for modded teams can be edited in the Roster.CSV file.";
    public const string FieldRefusal = "Custom fields cannot be edited for modded teams.";

    public CanvasGroup? mainWindow_CG;
    public Image? gradientCover_Img;
    public CanvasGroup? createEditSelectWindow_CG;
    public Button? createNewTeam_Btn;
    public CanvasGroup? selectTeamToEditWindow_CG;
    public Text? pageDisplay_Txt;
    public TeamSuiteTeamSelectItem[] teamSelectItems = [];
    /// <summary>
    /// Counted from zero; the page label adds one.
    /// </summary>
    public int pageIndex;
    public CanvasGroup? dashboard_CG;
    public Text? dashboardTeam_Txt;
    public Button? editDetails_Btn;
    public Image? dashboardTeamLogo_Img;
    public GameObject? deleteOrRestoreTeamBtn_GO;
    public Text? deleteOrRestoreTeamBtn_Txt;
    public CanvasGroup? confirmDeleteTeamWindow_CG;
    public Button? confirmDeleteYes_Btn;
    public TeamDetailsEditor? teamDetailsEditor;
    public TeamColorsEditor? teamColorsEditor;
    public PlayerEditor? playerEditor;
    public LogoEditor? logoEditor;
    public FieldEditor? fieldEditor;
    public PlaySelectionEditor? playSelectionEditor;
    public HomeStadiumSelector? homeStadiumSelector;
    public PlaybookSelector? playbookSelector;
    public UniformEditor? uniformEditor;
    /// <summary>
    /// The object handed to the editors, whose edits are made before Back saves it. It is replaced
    /// when a team is picked or created.
    /// </summary>
    public TeamData? selectedTeamData;

    /// <summary>
    /// Static, so it outlives a suite instance and has to be set for each opening. It selects the
    /// team source, the save target and the place Back leads to.
    /// </summary>
    public static bool loadFranchiseModeTeams;
    /// <summary>
    /// Cleared when a team is picked or created, raised by SaveTeam, and read when Back leaves the
    /// dashboard.
    /// </summary>
    public static bool wereChangesMadeToSelectedTeam;

    /// <summary>Shows the main menu's create section again when the suite is left from its menu (the menus install it).</summary>
    public static Action? ReturnToMainMenu { get; set; }

    /// <summary>Shows the franchise hub's settings tab again when a franchise's suite is left (the hub installs it).</summary>
    public static Action? ReturnToFranchise { get; set; }

    /// <summary>
    /// Clears the state that would otherwise carry over from one suite to the next, including the
    /// callbacks that lead out of it.
    /// </summary>
    public static void ResetStatics()
    {
        loadFranchiseModeTeams = false;
        wereChangesMadeToSelectedTeam = false;
        ReturnToMainMenu = null;
        ReturnToFranchise = null;
    }

    /// <summary>
    /// Prefers the running franchise's data. When the manager is null or tests false, the data held
    /// by the saved-game manager is used instead, and the result is null if that is missing too.
    /// </summary>
    internal static SGD_FranchiseData? Franchise => FranchiseManager.self is { } manager && manager ? manager.franchiseData : SavedGameManager.self?.franchiseData;

    // ---- showing and hiding ----

    public void Init()
    {
        // Set directly instead of faded, so the delete question is gone at once.
        if (confirmDeleteTeamWindow_CG is not null) { confirmDeleteTeamWindow_CG.Alpha = 0f; confirmDeleteTeamWindow_CG.BlocksRaycasts = false; }
        SuitePanel.Fade(createEditSelectWindow_CG, false);
        SuitePanel.Fade(selectTeamToEditWindow_CG, false);
        SuitePanel.Fade(dashboard_CG, false);
        teamDetailsEditor?.Init();
        teamColorsEditor?.Init();
        playerEditor?.Init();
        logoEditor?.Init();
        fieldEditor?.Init();
        playSelectionEditor?.Init();
        homeStadiumSelector?.Init();
        uniformEditor?.Init();
        if (playbookSelector is not null)
        {
            // The playbook selector is given its surroundings as delegates: how to save, what to
            // show after closing, which bar to show on opening, and when pad input must wait for
            // the loading pop-up.
            playbookSelector.SaveTeam = SaveTeamFromEditor;
            playbookSelector.Closed = () => { ShowWindow(); ShowDashboard(); };
            playbookSelector.Opened = ShowBackAndGuide;
            playbookSelector.PadHeld = Menus.PopupLoadingScreen.IsVisible;
        }
        WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.TeamSuite, WarningClosed);
    }

    /// <summary>
    /// Takes back the step registered in Init, so that a closing warning does not call into a
    /// destroyed suite.
    /// </summary>
    protected override void OnDestroy() => WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.TeamSuite, null);

    /// <summary>
    /// Gives control back to the screen that was under a closed warning. Editors are asked before
    /// the suite's own panels, and the first visible one takes it. False tells the caller that none
    /// of these screens was showing.
    /// </summary>
    private bool WarningClosed()
    {
        if (teamColorsEditor is not null && teamColorsEditor.IsVisible()) { teamColorsEditor.OnWarningWindowClosed(); return true; }
        if (playerEditor is not null && playerEditor.IsVisible()) { playerEditor.OnWarningWindowClosed(); return true; }
        if (logoEditor is not null && logoEditor.IsVisible()) { logoEditor.OnWarningWindowClosed(); return true; }
        if (uniformEditor is not null && uniformEditor.IsVisible()) { uniformEditor.OnWarningWindowClosed(); return true; }
        if (playSelectionEditor is not null && playSelectionEditor.IsVisible()) { playSelectionEditor.ReselectLine(); return true; }
        if (IsCreateEditSelectWindowVisible()) ShowCreateEditSelctWindow();
        else if (IsDashboardVisible()) ShowDashboard();
        else return false;
        return true;
    }

    public void ShowWindow()
    {
        if (mainWindow_CG is null) return;
        mainWindow_CG.Alpha = 1f;
        mainWindow_CG.BlocksRaycasts = SuitePanel.BlocksPointer;
        mainWindow_CG.Interactable = true;
        // Opened from the franchise too, whose screens put the title's bar away: the suite's Back and guide need it.
        ShowBottomBar();
    }

    /// <summary>The pad guide of the suite's lists and panels: pages on the bumpers, select and back.</summary>
    public const int ButtonGuide = 3;

    private static void ShowBottomBar()
    {
        if (Menus.BottomBarManager.Current is not { } bar) return;
        bar.ShowWindow();
        ShowBackAndGuide(ButtonGuide);
    }

    /// <summary>The bar's Back and an editor's pad guide.</summary>
    internal static void ShowBackAndGuide(int guide)
    {
        if (Menus.BottomBarManager.Current is not { } bar) return;
        bar.ShowBackButton();
        bar.SetControllerButtonGuide(guide);
    }

    /// <summary>
    /// Goes further than hiding: the prefab manager is told to destroy its suite instance. The two
    /// return callbacks are static, so they can still be invoked after this call.
    /// </summary>
    public void HideWindow()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        GUIPrefabManager.instance?.DestroyInstance_TeamSuite();
    }

    /// <summary>
    /// Any alpha above zero counts, so a partly transparent window is still visible.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { Alpha: > 0f };

    public void ShowCreateEditSelctWindow()
    {
        SuitePanel.Fade(createEditSelectWindow_CG, true);
        ShowBottomBar();
        ControllerManagerTitle.self?.SelectUIElement(createNewTeam_Btn);
    }

    public void ShowSelectTeamToEditWindow()
    {
        SuitePanel.Fade(selectTeamToEditWindow_CG, true);
        // Opening the list starts at the first page again, wherever it was left before.
        StartRoutine(SetPage(0));
    }

    public void ShowConfirmDeleteTeamWindow()
    {
        SuitePanel.Fade(confirmDeleteTeamWindow_CG, true);
        ControllerManagerTitle.self?.SelectUIElement(confirmDeleteYes_Btn);
    }

    public void HideCreateEditSelectWindow() => SuitePanel.Fade(createEditSelectWindow_CG, false);

    public void HideSelectTeamToEditWindow() => SuitePanel.Fade(selectTeamToEditWindow_CG, false);

    public void HideDashboard() => SuitePanel.Fade(dashboard_CG, false);

    public void HideConfirmDeleteTeamWindow() => SuitePanel.Fade(confirmDeleteTeamWindow_CG, false);

    public bool IsCreateEditSelectWindowVisible() => SuitePanel.Visible(createEditSelectWindow_CG);

    public bool IsSelectTeamToEditWindowVisible() => SuitePanel.Visible(selectTeamToEditWindow_CG);

    public bool IsDashboardVisible() => SuitePanel.Visible(dashboard_CG);

    public bool IsConfirmDeleteTeamWindowVisible() => SuitePanel.Visible(confirmDeleteTeamWindow_CG);

    // ---- the team list ----

    public const string CreatingTeamText = "CREATING NEW TEAM";

    public void Select_CreateNewTeam()
    {
        // The pop-up goes up first and the work waits one yield in the routine, which gives the
        // message a chance to be drawn before the team is built.
        Menus.PopupLoadingScreen.ShowPopupLoadingScreen(CreatingTeamText);
        StartRoutine(Continue_CreateNewTeam());
    }

    public void Select_EditExistingTeam()
    {
        HideCreateEditSelectWindow();
        ShowSelectTeamToEditWindow();
    }

    /// <summary>
    /// The target is worked out from pageIndex at the moment of the call and may lie outside the
    /// list; FillPage wraps it.
    /// </summary>
    public void SetNextPage() => StartRoutine(SetPage(pageIndex + 1));

    public void SetPreviousPage() => StartRoutine(SetPage(pageIndex - 1));

    /// <summary>How many teams the list offers: the franchise's, else every team the game knows.</summary>
    public static int TotalTeams() => loadFranchiseModeTeams ? Franchise?.NumberOfTeamsInFranchise ?? 0 : TeamAssetManager.GetTotalNumberOfTeams();

    /// <summary>
    /// Positions must not be negative. The franchise's team count and its id list are separate
    /// values, so a position past the list, or an empty entry in it, gives null instead of failing.
    /// </summary>
    public static TeamData? TeamAt(int position) =>
        loadFranchiseModeTeams
            ? Franchise is { TeamIDMasterList: { } master } franchise && position < master.Length && master[position] is { } id ? franchise.GetTeamData(id) : null
            : TeamDataCache.GetTeam(TeamAssetManager.GetTeamIDByIndex(position));

    private IEnumerator SetPage(int requested)
    {
        // The yield lets the caller finish its own panel changes before the slots are filled and
        // focus is moved.
        yield return null;
        FillPage(requested);
    }

    /// <summary>Eight teams a page; past the last page is the first again, before the first the last.</summary>
    public void FillPage(int requested)
    {
        int total = TotalTeams();
        // Rounds up: 16 teams give 23 / 8 = 2 pages and 17 give 24 / 8 = 3. An empty list would
        // give 0, so the floor of one keeps the label at "PAGE 1/1" and the index valid.
        int pages = Math.Max(1, (total + TeamsPerPage - 1) / TeamsPerPage);
        // With three pages, a request for 3 becomes 0 and -1 becomes 2. Larger overshoots also
        // land on the first or last page; this is not a modulo.
        pageIndex = requested >= pages ? 0 : requested < 0 ? pages - 1 : requested;
        if (pageDisplay_Txt is not null) pageDisplay_Txt.Value = "PAGE " + (pageIndex + 1) + "/" + pages;
        // With 17 teams, page index 2 starts at 16 and shows min(24, 17) - 16 = 1 team. With no
        // teams, shown is 0 and the slots are all hidden.
        int first = pageIndex * TeamsPerPage, shown = Math.Min(first + TeamsPerPage, total) - first;
        for (int j = 0; j < teamSelectItems.Length; j++)
        {
            // A position whose team cannot be found hides its slot, and later teams do not move up
            // to fill the gap.
            if (j < shown && TeamAt(first + j) is { } team) teamSelectItems[j].SetTeamData(team);
            else teamSelectItems[j].HideWindow();
        }
        // A page filled a frame late, after a team was already picked, leaves the focus with the screen now shown.
        if (teamSelectItems.Length > 0 && selectTeamToEditWindow_CG is { Interactable: true })
            ControllerManagerTitle.self?.SelectUIElement(teamSelectItems[0].GetButton());
    }

    public void SelectTeamForEditing(string teamID)
    {
        selectedTeamData = loadFranchiseModeTeams ? Franchise?.GetTeamData(teamID) : TeamDataCache.GetTeam(teamID);
        // An unknown id leaves the list on screen with no team selected, so the editor buttons
        // would have nothing to open.
        if (selectedTeamData is null) return;
        // A flag left from the team edited before must not cause this one to be saved.
        wereChangesMadeToSelectedTeam = false;
        HideSelectTeamToEditWindow();
        ShowDashboard();
    }

    private IEnumerator Continue_CreateNewTeam()
    {
        yield return null;
        CreateNewTeam();
    }

    /// <summary>A new user-made team under a fresh "USER_" id, saved at once so leaving straight away keeps it.</summary>
    public TeamData? CreateNewTeam()
    {
        if (SavedGameManager.self is not { } store || !store) return null;
        string id;
        // Draws again until the store does not know the id, so a new team cannot overwrite a saved
        // one. The number is not padded: 42 gives "USER_42".
        do id = "USER_" + LeagueRandom.Current.Range(0, 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (store.savedTeamData.DoesTeamIDExist(id));
        var team = new TeamData();
        team.CreateNewTeam(id);
        store.SaveTeamData(team);
        // The team has just been stored, so leaving the dashboard without an edit has nothing more
        // to write.
        wereChangesMadeToSelectedTeam = false;
        selectedTeamData = team;
        Menus.PopupLoadingScreen.HidePopupLoadingScreen();
        HideCreateEditSelectWindow();
        ShowDashboard();
        return team;
    }

    // ---- the dashboard ----

    public void ShowDashboard()
    {
        // Besides opening the dashboard, this refreshes it: coming back from an editor or a
        // warning runs the same path, so a changed name or logo is read again here.
        SuitePanel.Fade(dashboard_CG, true);
        if (selectedTeamData is { } team)
        {
            if (dashboardTeam_Txt is not null) dashboardTeam_Txt.Value = team.GetFullDisplayName().Trim().ToUpperInvariant();
            if (dashboardTeamLogo_Img is not null)
            {
                var logo = team.GetLargeLogo();
                dashboardTeamLogo_Img.Sprite = logo;
                dashboardTeamLogo_Img.Enabled = logo is not null;
            }
            // The button is withheld in a franchise, where the dashboard edits the franchise's own
            // copy, and for mod teams, whose data lives in files and not in the saved-team store
            // that deletion clears.
            bool offered = !loadFranchiseModeTeams && !TeamAssetManager.IsModdedTeam(team.TeamID);
            deleteOrRestoreTeamBtn_GO?.SetActive(offered);
            if (deleteOrRestoreTeamBtn_Txt is not null) deleteOrRestoreTeamBtn_Txt.Value = TeamAssetManager.IsUserCreatedTeam(team.TeamID) ? "DELETE TEAM" : "RESTORE TO DEFAULT";
        }
        ControllerManagerTitle.self?.SelectUIElement(editDetails_Btn);
    }

    /// <summary>
    /// False when no team is selected.
    /// </summary>
    private bool IsModTeam => selectedTeamData is { } team && TeamAssetManager.IsModdedTeam(team.TeamID);

    public void HideDashboardImmediately()
    {
        if (dashboard_CG is null) return;
        // A fade still running would go on changing the alpha after it is set below, so it is
        // stopped first.
        Tweens.Kill(dashboard_CG);
        dashboard_CG.Alpha = 0f;
        dashboard_CG.BlocksRaycasts = false;
        dashboard_CG.Interactable = false;
    }

    /// <summary>
    /// A missing editor passes null, which OpenEditor treats as nothing to open; the other Select
    /// methods do the same.
    /// </summary>
    public void Select_EditDetails() => OpenEditor(teamDetailsEditor is null ? null : teamDetailsEditor.ShowWindow);

    public void Select_EditColors() => OpenEditor(teamColorsEditor is null ? null : teamColorsEditor.ShowWindow);

    public void Select_EditLogo() => OpenEditor(logoEditor is null ? null : logoEditor.ShowWindow, IsModTeam ? LogoRefusal : null);

    public void Select_EditField() => OpenEditor(fieldEditor is null ? null : fieldEditor.ShowWindow, IsModTeam ? FieldRefusal : null);

    /// <summary>
    /// The refusal applies outside a franchise. Inside one, SaveTeam puts the team into the
    /// franchise's data and leaves the mod's files alone, so a mod team's roster can be edited
    /// there.
    /// </summary>
    public void Select_EditRoster() => OpenEditor(playerEditor is null ? null : playerEditor.ShowWindow, IsModTeam && !loadFranchiseModeTeams ? RosterRefusal : null);

    public void Select_EditPlaySelection() => OpenEditor(playSelectionEditor is null ? null : playSelectionEditor.ShowWindow);

    public void Select_HomeStadium() => OpenEditor(homeStadiumSelector is null ? null : homeStadiumSelector.ShowWindow);

    public void Select_EditPlaybook() => OpenEditor(playbookSelector is null ? null : playbookSelector.ShowWindow);

    // The uniform editor covers the dashboard at once; the others fade it out.
    public void Select_EditUniforms() => OpenEditor(uniformEditor is null ? null : uniformEditor.ShowWindow, hideAtOnce: true);

    /// <summary>Opens an editor on the selected team over the dashboard, or shows why it is refused for this team.</summary>
    private void OpenEditor(Action<TeamData>? show, string? refusal = null, bool hideAtOnce = false)
    {
        if (selectedTeamData is not { } team || show is null) return;
        // Tested before anything is hidden, so the dashboard is still there when the warning
        // closes and WarningClosed looks for it.
        if (refusal is not null) { WarningWindowManager.ShowWindow(refusal); return; }
        if (hideAtOnce) HideDashboardImmediately();
        else HideDashboard();
        show(team);
    }

    public void Select_DeleteTeam() => ShowConfirmDeleteTeamWindow();

    /// <summary>Drops the team from the cache and the saved-team store: a user-made team is gone, a built-in team reads its own files again.</summary>
    public void ConfirmDeleteTeam()
    {
        if (selectedTeamData is not { } team) return;
        // Both caches are emptied along with the store entry; otherwise the next lookup could
        // still return the edited team or its old logo.
        TeamDataCache.ClearCacheForTeam(team.TeamID);
        TeamDataCache.ClearLogoCacheForTeam(team);
        SavedGameManager.self?.DeleteTeamData(team.TeamID);
        HideConfirmDeleteTeamWindow();
        HideDashboard();
        HideCreateEditSelectWindow();
        // Goes straight to the list and not through ReturnToPreviousMenu, whose save step would
        // write a changed team back into the store it was just deleted from.
        ShowSelectTeamToEditWindow();
    }

    /// <summary>The editors' save step: the franchise's copy, the mod team's file, or the saved-team store when the dashboard is left.</summary>
    public static void SaveTeamFromEditor(TeamData team) => SaveTeam(team, writeModFile: Mods.TeamModManager.SaveTeamData_WriteToFile);

    /// <summary>
    /// Takes the mod file writer as a parameter, so the routing does not depend on how the file is
    /// written.
    /// </summary>
    public static void SaveTeam(TeamData team, Func<TeamData, bool> writeModFile)
    {
        // The franchise test comes first, so a mod team inside a franchise is saved to the
        // franchise and its file stays as it is.
        if (loadFranchiseModeTeams)
        {
            Franchise?.SaveTeamData(team, team.TeamID);
            // The franchise already holds the team at this point; the flag makes Back mark the
            // franchise as needing a save.
            wereChangesMadeToSelectedTeam = true;
        }
        else if (TeamAssetManager.IsModdedTeam(team.TeamID)) writeModFile(team);
        else wereChangesMadeToSelectedTeam = true;
    }

    // ---- back ----

    public void ReturnToPreviousMenu()
    {
        // One call handles one level and then returns. In a franchise the list is the outermost
        // screen, so Back from it closes the suite; from the main menu it goes to the
        // create-or-edit choice.
        if (IsSelectTeamToEditWindowVisible())
        {
            HideSelectTeamToEditWindow();
            if (loadFranchiseModeTeams)
            {
                HideWindow();
                ReturnToFranchise?.Invoke();
            }
            else ShowCreateEditSelctWindow();
            return;
        }
        // An open editor handles Back itself and returns to the dashboard in its own way, so the
        // dashboard's save step below does not run yet.
        if (teamDetailsEditor is not null && teamDetailsEditor.IsVisible()) { teamDetailsEditor.ReturnToPreviousMenu(); return; }
        if (teamColorsEditor is not null && teamColorsEditor.IsVisible()) { teamColorsEditor.ReturnToPreviousMenu(); return; }
        if (playerEditor is not null && playerEditor.IsVisible()) { playerEditor.ReturnToPreviousMenu(); return; }
        if (logoEditor is not null && logoEditor.IsVisible()) { logoEditor.ReturnToPreviousMenu(); return; }
        if (fieldEditor is not null && fieldEditor.IsVisible()) { fieldEditor.ReturnToPreviousMenu(); return; }
        if (playSelectionEditor is not null && playSelectionEditor.IsVisible()) { playSelectionEditor.ReturnToPreviousMenu(); return; }
        if (playbookSelector is not null && playbookSelector.IsVisible()) { playbookSelector.ReturnToPreviousMenu(); return; }
        if (homeStadiumSelector is not null && homeStadiumSelector.IsVisible()) { homeStadiumSelector.ReturnToPreviousMenu(); return; }
        if (uniformEditor is not null && uniformEditor.IsVisible()) { uniformEditor.ReturnToPreviousMenu(); return; }
        if (IsCreateEditSelectWindowVisible())
        {
            HideDashboard();
            HideCreateEditSelectWindow();
            HideWindow();
            ReturnToMainMenu?.Invoke();
            return;
        }
        if (!IsDashboardVisible()) return;
        // Back on the delete question means no: the team stays selected, and the dashboard is
        // shown again to take the focus.
        if (IsConfirmDeleteTeamWindowVisible())
        {
            HideConfirmDeleteTeamWindow();
            ShowDashboard();
            return;
        }
        // The point where edits are committed. Franchise edits were copied in by SaveTeam, so the
        // franchise is just marked; other teams are written to the store here.
        if (wereChangesMadeToSelectedTeam && selectedTeamData is { } team)
        {
            if (loadFranchiseModeTeams) FranchiseManager.self?.SetFranchiseNeedsToSave(true);
            else SavedGameManager.self?.SaveTeamData(team);
        }
        HideDashboard();
        ShowSelectTeamToEditWindow();
    }

    /// <summary>The bumpers page the list on a pad (or Q and E on the keyboard).</summary>
    protected override void Update()
    {
        if (!IsVisible() || !IsSelectTeamToEditWindowVisible() || WarningWindowManager.IsVisible()) return;
        if (OnScreenKeyboard.IsOpen()) return;
        // This guards the Q and E keys as well, so they turn pages only while the title is in
        // controller mode.
        if (ControllerManagerTitle.self is not { usingController: true }) return;
        // Looks at the connected pads together, not at player one's alone.
        bool Pad(GamepadButton b) => InputSystem.Gamepads.Any(p => p.GetButtonDown(b));
        if (Pad(GamepadButton.RightBumper) || Keyboard.GetKeyDown(KeyCode.E)) SetNextPage();
        if (Pad(GamepadButton.LeftBumper) || Keyboard.GetKeyDown(KeyCode.Q)) SetPreviousPage();
    }
}

/// <summary>One slot of the team list: the team's name and logo; choosing it opens the team's dashboard.</summary>
public sealed class TeamSuiteTeamSelectItem : Behaviour
{
    public GameObject? mainWindow_GO;
    public Button? selector_Btn;
    public Text? teamName_Txt;
    public Image? teamLogo_Img;
    /// <summary>
    /// The slot keeps the id and not the team, so choosing it looks the team up again in the
    /// current mode's source. A hidden slot keeps its last id.
    /// </summary>
    public string teamID = "";

    public void SetTeamData(TeamData team)
    {
        teamID = team.TeamID;
        if (teamName_Txt is not null) teamName_Txt.Value = team.GetFullDisplayName().Trim().ToUpperInvariant();
        if (teamLogo_Img is not null)
        {
            var logo = team.GetMediumLogo();
            teamLogo_Img.Sprite = logo;
            teamLogo_Img.Enabled = logo is not null;
        }
        ShowWindow();
    }

    public void ShowWindow() => mainWindow_GO?.SetActive(true);

    public void HideWindow() => mainWindow_GO?.SetActive(false);

    public Button? GetButton() => selector_Btn;

    /// <summary>
    /// Does nothing when there is no prefab manager or suite instance to receive the choice.
    /// </summary>
    public void SelectTeam() => GUIPrefabManager.instance?.GetInstance_TeamSuite()?.SelectTeamForEditing(teamID);
}
