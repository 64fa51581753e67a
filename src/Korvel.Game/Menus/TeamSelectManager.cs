/*
 * Runs the team select screen as a set of canvas groups that fade in and out, and a section's
 * state is mostly read back from which of its windows has an alpha above zero. ShowWindow starts
 * ProceedActivate, which resets both sections. After that, button listeners and the pad polling in
 * Update lead to the same private methods, each taking the section it acts on. When both ready
 * banners are up, ProceedToGameSetup fades the screen out, settles each side's uniform and calls
 * OpenGameSetup. Init must run first, because it hides the window and registers the uniform cache
 * callback.
 */
using ControllerSupport;
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// The title scene's team select: two sections side by side (away for user one; home for user two or the computer),
/// each choosing a team from the one list, then a playbook and a uniform, then ready. When both are ready game setup
/// opens. A switch control swaps which section plays at home.
/// </summary>
public sealed partial class TeamSelectManager : Behaviour
{
    /// <summary>
    /// Also the time a closing window still counts as visible, since visibility is tested as alpha
    /// above zero.
    /// </summary>
    public const float FadeSeconds = 0.15f;
    /// <summary>
    /// The stick must pass this value, so a reading of exactly 0.4 does nothing.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// A stick held over moves one entry per wait, about five a second.
    /// </summary>
    public const float DebounceSeconds = 0.2f;
    /// <summary>
    /// These are positions in options_Anis and the row order on screen. ManageSection also uses the
    /// first and last as the limits of stick movement.
    /// </summary>
    public const int EditUniformEntry = 0, EditPlaybookEntry = 1, ReadyEntry = 2;
    public const string FirstAwayTeam = "DEFAULT_ARIZONA", FirstHomeTeam = "DEFAULT_WINNIPEG";

    /// <summary>
    /// The names mean the place on screen, not who plays at home: homeTeamSwitched decides that.
    /// Code that needs the real home side must go through GetSelectedHomeTeam or test the flag.
    /// </summary>
    public readonly TeamSelectSection away = new(false), home = new(true);

    /// <summary>
    /// True while the away section's team is the one playing at home.
    /// </summary>
    public bool homeTeamSwitched;
    /// <summary>
    /// Read again at each opening. Section indices run from 0 to one less than this, and at one or
    /// less Cycle and RandomTeam do nothing.
    /// </summary>
    public int totalNumberOfTeams;
    /// <summary>
    /// Sends player one's pad to the home section once the away section is ready; Back clears it to
    /// return the pad to the away section.
    /// </summary>
    public bool isUserSelectingCompTeam;
    public int totalPlaybooks_Offense, totalPlaybooks_Defense;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public GameObject? switchSidesButton_GO;
    public GameObject? teamGrades_GO;

    private WaitForSeconds? _disableMove;
    /// <summary>
    /// Handle of the wait that turns the canvas off after a fade, kept so that reopening the window
    /// can stop it.
    /// </summary>
    private Routine? autoDisable;

    /// <summary>Opens game setup when both sections are ready; the title controller installs it.</summary>
    public static Action? OpenGameSetup { get; set; }

    /// <summary>Back out of team select: the main menu on its Play Now panel (the title controller installs it).</summary>
    public static Action? ReturnToMainMenu { get; set; }

    /// <summary>Back out of a franchise week's team select: the franchise hub (the franchise installs it).</summary>
    public static Action? ReturnToFranchise { get; set; }

    /// <summary>The franchise's own record of a team (a franchise installs it); the team cache otherwise.</summary>
    public static Func<string, TeamData?>? FranchiseTeamData { get; set; }

    /// <summary>
    /// Static callbacks and textures outlive a destroyed manager, so they have to be cleared by
    /// hand.
    /// </summary>
    internal static void ResetStatics()
    {
        OpenGameSetup = ReturnToMainMenu = ReturnToFranchise = null;
        FranchiseTeamData = null;
        ForgetCustomUniformTextures();
    }

    public static bool InFranchise => PersistentData.gameType == GameType.SeasonMode;

    public TeamSelectSection Section(bool homeSection) => homeSection ? home : away;

    // ---- life cycle ----

    public void Init()
    {
        // A static slot pointing at this instance; OnDestroy empties it only if it still holds
        // this manager's method.
        PersistentData.ClearCachedUniformSets = ClearCachedUniformSets;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.Interactable = false;
        }
        _disableMove = new WaitForSeconds(DebounceSeconds);
    }

    /// <summary>
    /// Stays true through the whole fade-out, which lets routines wait on it for the fade to end.
    /// Without a main canvas group it is false.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group.Alpha > 0f;

    public void ShowWindow()
    {
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING TEAMS");
        StartRoutine(ProceedActivate());
    }

    /// <summary>
    /// Spreads the opening over several frames: counts and starting teams first, then the fade-in,
    /// then the reset of every window, and the loading popup comes down only after both team panels
    /// are filled.
    /// </summary>
    private IEnumerator ProceedActivate()
    {
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        yield return null;

        totalNumberOfTeams = TeamAssetManager.GetTotalNumberOfTeams();
        if (Plays.self is { } plays)
        {
            plays.EnsureInitialized();
            totalPlaybooks_Offense = plays.GetTotalPlaybooks_Offense();
            totalPlaybooks_Defense = plays.GetTotalPlaybooks_Defense();
        }
        // Outside a franchise the sections start on the first team and the last default team. In a
        // franchise the ids they already hold are kept, so those must be set before the window
        // opens.
        if (!InFranchise)
        {
            away.index = 0;
            home.index = TeamAssetManager.NUMBER_OF_DEFAULT_TEAMS - 1;
            away.id = TeamAssetManager.GetTeamIDByIndex(away.index);
            home.id = TeamAssetManager.GetTeamIDByIndex(home.index);
        }
        // A wait left from the last HideWindow could see alpha still at zero and turn the canvas
        // off under the new fade.
        if (autoDisable is not null) StopRoutine(autoDisable);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            // Without a live title controller the window takes the pointer; otherwise the
            // controller decides.
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
            mainWindow_CG.Interactable = true;
            mainWindow_CG.TweenAlpha(1f, FadeSeconds);
        }
        SlideIn(away, -0.8f);
        SlideIn(home, 0.8f);
        ForgetCustomUniformTextures();
        yield return null;

        GC.Collect();
        yield return null;

        switchSidesButton_GO?.SetActive(!InFranchise);
        SetIsSelectingTeam(away, true);
        // The home section starts out choosing only in a two-player match. Against the computer
        // its turn comes when the away section is ready.
        SetIsSelectingTeam(home, PersistentData.Is2PMatch);
        ShowTeamSelect(home);
        ShowTeamSelect(away);
        foreach (var s in new[] { away, home })
        {
            Hide(s.readyWindow_CG);
            Hide(s.optionsWindow_CG);
            Hide(s.playbookWindow_CG);
            Hide(s.uniformWindow_CG);
            // A debounce wait cut short would leave this false and the stick dead for that
            // section.
            s.allowMove = true;
        }
        ReleasePreviews();
        ClearCachedUniformSets();
        isUserSelectingCompTeam = false;
        // The away section is the user's in a franchise, so when the user plays at home it carries
        // the HOME caption and the switch flag starts true.
        if (InFranchise && PersistentData.userIsHome)
        {
            SetSideLabels("AWAY", "HOME");
            homeTeamSwitched = true;
        }
        else
        {
            SetSideLabels("HOME", "AWAY");
            homeTeamSwitched = false;
        }
        // With one player the home section is always CPU, and the away section is CPU too when the
        // user does not call plays.
        if (PersistentData.Is2PMatch) SetPlayerLabels("P1", "P2");
        else SetPlayerLabels(PersistentData.UserCallsPlays ? "P1" : "CPU", "CPU");
        ShowTeamInfo(home);
        ShowTeamInfo(away);
        // A franchise week fixes the teams, so the away section skips the chooser and opens on its
        // options.
        if (InFranchise) SelectTeam(away);
        PopupLoadingScreen.HidePopupLoadingScreen();
        if (BottomBarManager.Current is { } bar)
        {
            bar.ShowWindow();
            away.panelOpen = home.panelOpen = false;
            bar.SetControllerButtonGuide(ListGuide);
            bar.ShowBackButton();
        }
    }

    /// <summary>
    /// Starts the section off by a multiple of its own width and slides it to x zero, keeping its
    /// height on screen. A section 860 wide with 0.8 starts 688 to the right.
    /// </summary>
    private static void SlideIn(TeamSelectSection s, float widths)
    {
        if (s.section_Trans is not { } rt) return;
        var place = new Vector2(0f, rt.AnchoredPosition.Y);
        rt.AnchoredPosition = new Vector2(widths * rt.SizeDelta.X, place.Y);
        rt.TweenAnchoredPosition(place, FadeSeconds);
    }

    /// <summary>
    /// Takes the home section's caption first. Passing "AWAY", "HOME" therefore puts HOME on the
    /// away section, which is the switched state.
    /// </summary>
    private void SetSideLabels(string homeLabel, string awayLabel)
    {
        if (home.side_Txt is not null) home.side_Txt.Value = homeLabel;
        if (away.side_Txt is not null) away.side_Txt.Value = awayLabel;
    }

    /// <summary>
    /// Takes the away section's label first, the reverse of SetSideLabels.
    /// </summary>
    private void SetPlayerLabels(string awayLabel, string homeLabel)
    {
        if (away.player_Txt is not null) away.player_Txt.Value = awayLabel;
        if (home.player_Txt is not null) home.player_Txt.Value = homeLabel;
    }

    /// <summary>
    /// Input stops at once while the picture fades; the canvas itself goes off later in
    /// AutoDisable. Team and uniform assets are left loaded, which the way into game setup relies
    /// on. Without a main canvas group nothing happens at all.
    /// </summary>
    public void HideWindow()
    {
        if (mainWindow_CG is null) return;
        mainWindow_CG.BlocksRaycasts = false;
        mainWindow_CG.Interactable = false;
        Tweens.Kill(mainWindow_CG);
        mainWindow_CG.TweenAlpha(0f, FadeSeconds);
        ReleasePreviews();
        if (autoDisable is not null) StopRoutine(autoDisable);
        autoDisable = StartRoutine(AutoDisable());
    }

    /// <summary>
    /// Checks every frame until the fade reaches zero. The handle is cleared at the end so a later
    /// opening has no finished wait to stop.
    /// </summary>
    private IEnumerator AutoDisable()
    {
        while (IsVisible()) yield return null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        autoDisable = null;
    }

    // ---- fades ----

    private static void Show(CanvasGroup? group)
    {
        if (group is null) return;
        // A fade still running the other way would fight this one over the same alpha.
        Tweens.Kill(group);
        group.TweenAlpha(1f, FadeSeconds);
        group.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
        group.Interactable = true;
    }

    /// <summary>
    /// Clicks stop at once, but the group counts as visible until the fade ends. Code that runs in
    /// that time can find both the old and the new window visible, so the order of its tests
    /// matters.
    /// </summary>
    private static void Hide(CanvasGroup? group)
    {
        if (group is null) return;
        Tweens.Kill(group);
        group.TweenAlpha(0f, FadeSeconds);
        group.BlocksRaycasts = false;
        group.Interactable = false;
    }

    // ---- section states ----

    public void SetIsSelectingAwayTeam(bool selecting) => SetIsSelectingTeam(away, selecting);

    public void SetIsSelectingHomeTeam(bool selecting) => SetIsSelectingTeam(home, selecting);

    /// <summary>
    /// Sets whether the section takes team choices: its flag, rim and buttons. The chooser window
    /// around the buttons is left alone, so callers pair this with ShowTeamSelect or a Hide of that
    /// window.
    /// </summary>
    private static void SetIsSelectingTeam(TeamSelectSection s, bool selecting)
    {
        s.isSelecting = selecting;
        if (s.sectionHighlight_Img is not null) s.sectionHighlight_Img.Enabled = selecting;
        if (selecting) Show(s.selectButtons_CG);
        else Hide(s.selectButtons_CG);
    }

    public void ShowAwayTeamSelect() => ShowTeamSelect(away);

    public void ShowHomeTeamSelect() => ShowTeamSelect(home);

    private void ShowTeamSelect(TeamSelectSection s)
    {
        Show(s.teamSelect_CG);
        s.teamLogo_Img?.TweenAlpha(1f, 0.3f).SetUnscaledTime();
        // Only the away section brings the switch button back, as only its confirmation in
        // SelectTeam takes it away.
        if (!s.isHome) switchSidesButton_GO?.SetActive(!InFranchise);
    }

    public void HideAwayTeamSelect() => Hide(away.teamSelect_CG);

    public void HideHomeTeamSelect() => Hide(home.teamSelect_CG);

    // ---- the team panel ----

    public void ShowHomeTeamInfo() => ShowTeamInfo(home);

    public void ShowAwayTeamInfo() => ShowTeamInfo(away);

    /// <summary>
    /// Fills the section's panel from its id, which callers must set first. If no team is found the
    /// previous team stays both in the section and on screen, although the id has already changed.
    /// </summary>
    private void ShowTeamInfo(TeamSelectSection s)
    {
        var team = InFranchise && FranchiseTeamData is { } lookup ? lookup(s.id) : TeamDataCache.GetTeam(s.id);
        if (team is null) return;
        s.team = team;
        int[] ratings = team.GetTeamRatings();
        if (s.teamBackground_Img is { } background)
        {
            var c = team.GetPrimaryColor();
            // Only the colour moves to the new team's; the background keeps its own alpha.
            background.TweenColor(new Color(c.R, c.G, c.B, background.Color.A), 0.2f);
            InkSection(s, c);
        }
        if (s.teamLogo_Img is not null) s.teamLogo_Img.Sprite = team.GetLargeLogo() ?? TeamLogoImages.Medium(team);
        // Entries 1, 2 and 3 are offense, defense and special teams, so the array must hold at
        // least four. Entry 0 is not shown here.
        SetGrade(s.off_Txt, s.offDots, ratings[1]);
        SetGrade(s.def_Txt, s.defDots, ratings[2]);
        SetGrade(s.spc_Txt, s.spcDots, ratings[3]);
        if (Plays.self is { } plays)
        {
            // Showing a team puts both playbook choices back to the team's own, so earlier picks
            // in this section do not survive a change of team.
            s.offPlaybookIndex = plays.GetOffensivePlaybookIndex(team.GetOffensivePlaybook(), team.GetOffensivePlaybookSource());
            s.defPlaybookIndex = plays.GetDefensivePlaybookIndex(team.GetDefensivePlaybook(), team.GetDefensivePlaybookSource());
        }
        if (s.teamCity_Txt is not null) s.teamCity_Txt.Value = team.GetCity().ToUpperInvariant();
        if (s.teamName_Txt is not null) s.teamName_Txt.Value = team.GetName();
        if (s.playbookSummary_Txt is not null) s.playbookSummary_Txt.Value = "OFF: " + team.GetOffensivePlaybook() + "  |  DEF: " + team.GetDefensivePlaybook();
    }

    /// <summary>The side caption and arrows sit on the bare team colour, the names on it under the section's shade.</summary>
    private static void InkSection(TeamSelectSection s, Color team)
    {
        s.side_Txt?.InkOn(team);
        s.previousTeam_Btn?.InkOn(team);
        s.nextTeam_Btn?.InkOn(team);
        // These texts lie over the dark shade, so their ink is chosen against the darkened colour
        // and not the bare one.
        var shaded = KorvelTheme.Shaded(team, TeamSelectTemplate.ShadeAlpha);
        s.teamCity_Txt?.InkOn(shaded, 0.8f);
        s.teamName_Txt?.InkOn(shaded);
        s.playbookSummary_Txt?.InkOn(shaded, 0.85f);
    }

    /// <summary>
    /// Writes the letter grade and lights the dots. A rating of 84 lights (84 - 69) / 5 = 3 dots,
    /// 99 lights all six, and 73 or less lights none.
    /// </summary>
    private static void SetGrade(Text? grade, Image[] dots, int rating)
    {
        if (grade is not null) grade.Value = TeamData.GetAttributeGradeFromNumber(rating);
        TeamSelectRatings.SetDots(dots, (short)rating);
    }

    /// <summary>
    /// Follows the switch, unlike selectedHomeTeam below, which is always the home section's team.
    /// </summary>
    public TeamData? GetSelectedHomeTeam() => homeTeamSwitched ? away.team : home.team;

    public TeamData? GetSelectedAwayTeam() => homeTeamSwitched ? home.team : away.team;

    public TeamData? selectedHomeTeam { get => home.team; set => home.team = value; }

    public TeamData? selectedAwayTeam { get => away.team; set => away.team = value; }

    /// <summary>
    /// Setting an id neither moves the section's index nor refreshes its panel; ShowHomeTeamInfo
    /// does the latter.
    /// </summary>
    public string homeID { get => home.id; set => home.id = value; }

    public string awayID { get => away.id; set => away.id = value; }

    public void SetSelectedHomeTeam(TeamData team) => home.team = team;

    public void SetSelectedAwayTeam(TeamData team) => away.team = team;

    // ---- cycling ----

    public void AwayTeamUp() => Cycle(away, home, -1);

    public void AwayTeamDown() => Cycle(away, home, 1);

    public void HomeTeamUp() => Cycle(home, away, -1);

    public void HomeTeamDown() => Cycle(home, away, 1);

    public void SetRandomAwayTeam() => RandomTeam(away, home);

    public void SetRandomHomeTeam() => RandomTeam(home, away);

    /// <summary>
    /// Steps through the list, wrapping at both ends, and steps again while it lands on the other
    /// section's team. With 32 teams, one step down from 31 gives 0, or 1 if the other side holds
    /// team 0. The count check keeps the loop from running forever when the only team is taken.
    /// </summary>
    private void Cycle(TeamSelectSection s, TeamSelectSection other, int step)
    {
        if (totalNumberOfTeams <= 1) return;
        do
        {
            InterfaceSounds.PlayButtonToggle();
            s.index += step;
            if (s.index < 0) s.index = totalNumberOfTeams - 1;
            else if (s.index >= totalNumberOfTeams) s.index = 0;
            s.id = TeamAssetManager.GetTeamIDByIndex(s.index);
            // Inside the loop, so a skipped team is also loaded and shown for a moment, and its
            // sound is played.
            ShowTeamInfo(s);
        }
        while (s.id == other.id);
    }

    /// <summary>
    /// Draws again until the team differs from the other section's. The draw may still give the
    /// team already shown. The panel is filled once, after the loop.
    /// </summary>
    private void RandomTeam(TeamSelectSection s, TeamSelectSection other)
    {
        if (totalNumberOfTeams <= 1) return;
        InterfaceSounds.PlayButtonToggle();
        do
        {
            s.index = GameRandom.Shared.Range(0, totalNumberOfTeams);
            s.id = TeamAssetManager.GetTeamIDByIndex(s.index);
        }
        while (s.id == other.id);
        ShowTeamInfo(s);
    }

    // ---- confirming, options, ready ----

    public void SelectAwayTeam() => SelectTeam(away);

    public void SelectHomeTeam() => SelectTeam(home);

    private void SelectTeam(TeamSelectSection s)
    {
        // A set cached on an earlier pass belongs to the team shown then: its catalogue goes. A released picture
        // still on screen (this team's logo) keeps showing; a later load reads the team's pictures afresh.
        UnloadCatalogueOfCachedSet(s);
        // With no set held, ProceedToGameSetup loads one for this section instead of saving it.
        s.uniformSet = null;
        Hide(s.teamSelect_CG);
        ShowOptionsWindow(s);
        if (!s.isHome) switchSidesButton_GO?.SetActive(false);
        InterfaceSounds.PlayButtonClick();
        // ManageSection tests isSelecting before any window, so the options would get no pad input
        // while it stayed true.
        SetIsSelectingTeam(s, false);
    }

    public void ShowAwayOptionsWindow() => ShowOptionsWindow(away);

    public void ShowHomeOptionsWindow() => ShowOptionsWindow(home);

    /// <summary>
    /// A pad starts on READY, so one more press accepts the team with its uniform and playbooks as
    /// they are. Without a pad no entry is highlighted.
    /// </summary>
    private void ShowOptionsWindow(TeamSelectSection s)
    {
        InterfaceSounds.PlayButtonClick();
        Show(s.optionsWindow_CG);
        s.teamLogo_Img?.TweenAlpha(1f, 0.3f).SetUnscaledTime();
        s.displayText_GO?.SetActive(true);
        if (ControllerManagerTitle.self is { usingController: true }) HighlightOption(s, ReadyEntry);
    }

    /// <summary>
    /// The index is stored even where an entry has no animator, so input keeps working without the
    /// visual.
    /// </summary>
    private static void HighlightOption(TeamSelectSection s, int entry)
    {
        s.optionsSelectedIndex = entry;
        for (int i = 0; i < s.options_Anis.Length; i++)
        {
            if (s.options_Anis[i] is not { } ani) continue;
            if (i == entry) ani.SetToHighlightedState(true);
            else ani.SetToNormalState();
        }
    }

    public void HideAwayOptionsWindow() => Hide(away.optionsWindow_CG);

    public void HideHomeOptionsWindow() => Hide(home.optionsWindow_CG);

    /// <summary>
    /// What follows depends on the match. If the home side is ready, game setup begins. In a
    /// franchise the home options open for the same pad, its team being fixed. Against the computer
    /// the pad moves to the home chooser. With two players the screen waits for the other one.
    /// </summary>
    public void ShowAwayReadyWindow()
    {
        InterfaceSounds.PlayButtonClick();
        Hide(away.optionsWindow_CG);
        Show(away.readyWindow_CG);
        if (home.IsReady) StartRoutine(ProceedToGameSetup());
        else if (InFranchise)
        {
            isUserSelectingCompTeam = true;
            SelectTeam(home);
        }
        else if (!PersistentData.Is2PMatch)
        {
            isUserSelectingCompTeam = true;
            SetIsSelectingTeam(home, true);
        }
    }

    /// <summary>
    /// Nothing is handed on here: if the away section is not ready yet, its own confirmation starts
    /// game setup.
    /// </summary>
    public void ShowHomeReadyWindow()
    {
        InterfaceSounds.PlayButtonClick();
        Hide(home.optionsWindow_CG);
        Show(home.readyWindow_CG);
        if (away.IsReady) StartRoutine(ProceedToGameSetup());
    }

    public void HideAwayReadyWindow() => Hide(away.readyWindow_CG);

    public void HideHomeReadyWindow() => Hide(home.readyWindow_CG);

    /// <summary>
    /// Changes only the flag and the captions. Teams, playbooks and uniforms stay with their
    /// sections, and readers apply the flag later. A franchise keeps the sides it opened with.
    /// </summary>
    public void SwitchHomeTeam()
    {
        if (InFranchise) return;
        InterfaceSounds.PlayTabSwipe();
        homeTeamSwitched = !homeTeamSwitched;
        if (homeTeamSwitched) SetSideLabels("AWAY", "HOME");
        else SetSideLabels("HOME", "AWAY");
    }

    /// <summary>
    /// The order matters: the window fades fully before assets are unloaded under it, and unloading
    /// comes before the uniforms are loaded for the match.
    /// </summary>
    private IEnumerator ProceedToGameSetup()
    {
        HideWindow();
        while (IsVisible()) yield return null;
        UnloadAllAssetsBesidesCurrentSelectedTeams();
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING GAME SETUP");
        PopupLoadingScreen.UpdateAmountLoaded(0);
        yield return null;
        // A section holding a uniform set saves that choice. The other case loads a set for the
        // side the team will really play, so after a switch the away section asks for "HOME".
        if (away.uniformSet is not null) SaveUniformToPersistentData(away);
        else LoadUniformSet(away, homeTeamSwitched ? "HOME" : "AWAY");
        if (home.uniformSet is not null) SaveUniformToPersistentData(home);
        else LoadUniformSet(home, homeTeamSwitched ? "AWAY" : "HOME");
        OpenGameSetup?.Invoke();
    }

    /// <summary>Only the two chosen teams' assets stay loaded for game setup and the match.</summary>
    private void UnloadAllAssetsBesidesCurrentSelectedTeams()
    {
        var kept = new List<string>(2);
        // A section without a team adds nothing, so the list may hold fewer than two ids.
        foreach (var team in new[] { home.team, away.team })
            if (team is not null) kept.Add(team.TeamID);
        PersistentData.instance?.ClearLoadedAssets(kept);
    }

    // ---- Back ----

    public void ReturnToPreviousMenu(int player)
    {
        InterfaceSounds.PlayBack();
        if (player == 2)
        {
            if (away.IsReady)
            {
                SetIsSelectingTeam(away, true);
                Hide(away.readyWindow_CG);
                ShowTeamSelect(away);
            }
            else if (away.UniformVisible) SelectUniform(away);
            return;
        }
        // A franchise week never goes back to choosing teams. Back closes the home section's
        // windows, returns to the away options, and from there leaves for the franchise hub.
        if (InFranchise)
        {
            if (home.UniformVisible) SelectUniform(home);
            else if (home.OptionsVisible)
            {
                isUserSelectingCompTeam = false;
                Hide(away.readyWindow_CG);
                ShowOptionsWindow(away);
                Hide(home.optionsWindow_CG);
                // Puts the home team's card back as it was at opening, with its select buttons
                // still hidden.
                Show(home.teamSelect_CG);
            }
            else if (away.PlaybookVisible) ClosePlaybooks(away);
            else if (away.UniformVisible) SelectUniform(away);
            else if (away.OptionsVisible)
            {
                HideWindow();
                PersistentData.simulateWeek = false;
                ReturnToFranchise?.Invoke();
            }
            return;
        }
        // The away section's windows are tested before its ready state, because it is not ready
        // while one of them is open and Back would leave the screen. The home section's windows
        // come last, as they open only after the away side is ready against the computer.
        if (away.PlaybookVisible) ClosePlaybooks(away);
        else if (away.UniformVisible) SelectUniform(away);
        else if (away.OptionsVisible)
        {
            Hide(away.optionsWindow_CG);
            ShowTeamSelect(away);
            SetIsSelectingTeam(away, true);
        }
        else if (!away.IsReady || PersistentData.Is2PMatch) LeaveToMainMenu();
        else if (home.PlaybookVisible) ClosePlaybooks(home);
        else if (home.UniformVisible) SelectUniform(home);
        else if (home.OptionsVisible)
        {
            Hide(home.optionsWindow_CG);
            ShowTeamSelect(home);
            SetIsSelectingTeam(home, true);
        }
        else if (home.isSelecting)
        {
            // Gives the pad back to the away section and reopens its options in place of the ready
            // banner.
            isUserSelectingCompTeam = false;
            SetIsSelectingTeam(home, false);
            Hide(away.readyWindow_CG);
            ShowOptionsWindow(away);
        }
    }

    private void LeaveToMainMenu()
    {
        Close();
        ReturnToMainMenu?.Invoke();
    }

    /// <summary>
    /// A message closed over the screen takes the player out of it: a franchise week's back to the franchise (true),
    /// any other match's off the screen for the main menu to show (false).
    /// </summary>
    public bool LeaveAfterWarning()
    {
        if (InFranchise)
        {
            HideWindow();
            PersistentData.simulateWeek = false;
            ReturnToFranchise?.Invoke();
            return true;
        }
        Close();
        return false;
    }

    /// <summary>
    /// Unlike a plain HideWindow, this also drops the loaded teams, uniforms and stadium sets, so
    /// it suits leaving the match and not going on to game setup.
    /// </summary>
    private void Close()
    {
        UnloadCatalogueOfCachedSet(away);
        UnloadCatalogueOfCachedSet(home);
        PersistentData.instance?.UnloadAllAssets(StadiumSetDatabase.Label);
        PersistentData.instance?.ClearUniforms();
        // The coming match's teams go, and with them the franchise's ask to simulate the week.
        PersistentData.instance?.ClearTeamData();
        ReleasePreviews();
        GC.Collect();
        HideWindow();
    }

    private static void UnloadCatalogueOfCachedSet(TeamSelectSection s)
    {
        // Uses the cached set's own team id, since the section may have moved on to another team
        // since the set was loaded.
        if (s.uniformSet is { } cached) PersistentData.instance?.UnloadTeamAssets(cached.teamID);
    }

    // ---- pad ----

    protected override void Update()
    {
        // Runs before the pad check so the figures turn for mouse users too.
        TurnFigures();
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        // In every state: a switch changes only the sections' roles, never what they have chosen.
        if (UserManager.Action4WasPressed(Player.One) || UserManager.Action4WasPressed(Player.Two)) SwitchHomeTeam();
        // Player one works one section at a time, while player two only ever works the home
        // section.
        ManageSection(isUserSelectingCompTeam ? home : away, Player.One);
        if (PersistentData.Is2PMatch) ManageSection(home, Player.Two);
    }

    /// <summary>
    /// Gives a frame's input to one state only. Each branch returns, so the press that confirms a
    /// team cannot also activate READY in the options that it has just opened.
    /// </summary>
    private void ManageSection(TeamSelectSection s, Player user)
    {
        float y = UserManager.LeftStickY(user), x = UserManager.LeftStickX(user);
        if (s.isSelecting)
        {
            // Stick up is positive but moves towards lower indices, so up steps by -1.
            if (s.allowMove && y > StickPressPoint) Debounce(s, () => Cycle(s, Other(s), -1));
            else if (s.allowMove && y < -StickPressPoint) Debounce(s, () => Cycle(s, Other(s), 1));
            if (UserManager.Action3WasPressed(user)) RandomTeam(s, Other(s));
            if (UserManager.TakeAction1(user)) SelectTeam(s);
            return;
        }
        if (s.OptionsVisible)
        {
            // The options stop at the first and last entry, where the team list wraps.
            if (s.allowMove && y > StickPressPoint && s.optionsSelectedIndex > EditUniformEntry) Debounce(s, () => HighlightOption(s, s.optionsSelectedIndex - 1));
            else if (s.allowMove && y < -StickPressPoint && s.optionsSelectedIndex < ReadyEntry) Debounce(s, () => HighlightOption(s, s.optionsSelectedIndex + 1));
            if (UserManager.TakeAction1(user)) ActivateOption(s, s.optionsSelectedIndex);
            return;
        }
        if (s.PlaybookVisible)
        {
            ManagePlaybookInput(s, user, x, y);
            return;
        }
        if (s.UniformVisible) ManageUniformInput(s, user, x, y);
    }

    private TeamSelectSection Other(TeamSelectSection s) => s.isHome ? away : home;

    /// <summary>The options window's entry: edit uniform, edit playbook or ready.</summary>
    public void ActivateOption(TeamSelectSection s, int entry)
    {
        // Entry 0, and any value other than the two named cases, opens the uniform window.
        switch (entry)
        {
            case ReadyEntry:
                if (s.isHome) ShowHomeReadyWindow();
                else ShowAwayReadyWindow();
                break;
            case EditPlaybookEntry: ShowPlaybookWindow(s); break;
            default: ShowUniformWindow(s); break;
        }
    }

    /// <summary>
    /// The lock belongs to the section, so one player's held stick does not slow the other's.
    /// </summary>
    private void Debounce(TeamSelectSection s, Action move)
    {
        StartRoutine(DisableMove(s));
        move();
    }

    private IEnumerator DisableMove(TeamSelectSection s)
    {
        s.allowMove = false;
        // Created here if Init has not run, then reused for later moves.
        yield return _disableMove ??= new WaitForSeconds(DebounceSeconds);
        s.allowMove = true;
    }
}
