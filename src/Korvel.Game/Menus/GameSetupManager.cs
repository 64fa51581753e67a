/*
 * Runs the last screen before a match. ShowWindow starts ProceedActivate, which spreads the
 * preparation over several frames behind a loading popup: teams, stadium, playbooks, stored
 * choices and jerseys, then the reveal and ShowMainSection. Three panels (main, settings, expert
 * picks) trade places by sliding vertically, and the settings panel slides its three pages
 * sideways. Two flags record which panel is up, and Update uses them to route pad input. Init has
 * to run before ShowWindow, because it hides the window and fetches the team selection that
 * ProceedActivate reads. Leaving goes through HideWindow, which also has the window instance
 * destroyed.
 */
using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using Korvel.UI.Widgets;

namespace Korvel.Menus;

/// <summary>
/// The last window before a match: the two teams and a summary with the Play button, and a settings panel (RULES,
/// GAMEPLAY, STADIUM) whose every change goes at once to the shared match state and to the mode's saved record.
/// </summary>
public sealed partial class GameSetupManager : Behaviour, IBackWindow
{
    public const float SlideSeconds = 0.3f;
    /// <summary>
    /// Both stick axes are compared strictly against this, so a push of exactly 0.4 does nothing.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// These index rows, SectionTitles, slidingMenus_Trans, tabBtn_Trans and tabBtn_Txts alike. The
    /// template fills those arrays with plain 0, 1 and 2, so renumbering here means reordering
    /// there.
    /// </summary>
    public const int Rules = 0, Gameplay = 1, StadiumSection = 2;
    public static readonly int[] DifficultyLevels = { 10, 7, 4, 1 };
    public static readonly string[] SectionTitles = { "RULES", "GAMEPLAY", "STADIUM" };

    /// <summary>
    /// Both flags are false while the expert picks are up, which makes ManageControllerSupport
    /// return before it reads the stick or bumpers for settings.
    /// </summary>
    public bool isMainSectionShowing;
    public bool isGameOptionSelectShowing;
    public TeamData? homeTeamData, awayTeamData;
    public TeamSelectManager? teamSelectManager;
    public int gameSettingsSectionIndex;
    public float activeIndicatorAnimationSpeed = 0.15f;

    /// <summary>
    /// The position of a label is the value that is stored, so inserting or reordering labels
    /// changes what existing saves mean. For example, a stored quarter length of 1 reads as "5
    /// MINUTES".
    /// </summary>
    public string[] quarterLengthOptions = { "3 MINUTES", "5 MINUTES", "10 MINUTES", "15 MINUTES" };
    public string[] injuryOptions = { "OFF", "ON" };
    public string[] playerFatigueOptions = { "OFF", "ON" };
    public string[] offDifficultyOptions = { "ROOKIE", "PRO", "ALL-STAR", "HALL OF FAME" };
    public string[] defDifficultyOptions = { "ROOKIE", "PRO", "ALL-STAR", "HALL OF FAME" };
    public string[] weatherTypeOptions = { "CLEAR", "RAIN", "SNOW" };
    public string[] timeOfDayOptions = { "DAY", "NIGHT" };
    public string[] windTypeOptions = { "NONE", "LIGHT", "STRONG" };

    public int quarterLengthIndex = 1;
    public int injuryIndex = 1;
    public int playerFatigueIndex = 1;
    public int offDifficultyIndex = 1, defDifficultyIndex = 1;
    public int weatherTypeIndex, timeOfDayIndex, windTypeIndex;
    /// <summary>
    /// Makes the next ShowMainSection put up the loading popup for a frame; that method clears it
    /// again.
    /// </summary>
    public bool stadiumHasChanged;
    /// <summary>
    /// Row within the open settings section, not across all sections; the pad's left and right act
    /// on this row.
    /// </summary>
    public int selectedIndex;
    /// <summary>
    /// Update checks this before any pad handling, so while it is false the bumpers and action
    /// buttons are ignored along with the stick.
    /// </summary>
    public bool allowMove = true;

    public CanvasGroup? mainWindow_CG;
    public RectTransform? mainWindow_Trans, gameSettings_Trans, expertPicks_Trans;
    public Image? awayTeamLogo_Img, homeTeamLogo_Img, awayTeamBackground_Img, homeTeamBackground_Img;
    public Text? awayTeamCity_Txt, homeTeamCity_Txt, awayTeamName_Txt, homeTeamName_Txt;
    public RectTransform? awayTeamSection_Trans, homeTeamSection_Trans;
    public Text? gameSetupSummary_Txt;
    public Button? playGame_Btn;
    public Text? settingsTitle_Txt;
    public RectTransform? gameSettingsContainer_Trans;
    public RectTransform?[] slidingMenus_Trans = new RectTransform?[3];
    public RectTransform?[] tabBtn_Trans = new RectTransform?[3];
    public Text?[] tabBtn_Txts = new Text?[3];
    public RectTransform? activeIndicator_Trans;
    /// <summary>
    /// Starts as three empty arrays rather than null, so the loops and range checks simply find no
    /// rows until the template fills them.
    /// </summary>
    public OptionRow[][] rows = { Array.Empty<OptionRow>(), Array.Empty<OptionRow>(), Array.Empty<OptionRow>() };
    public Image? stadiumPreview_Img;
    public Text? stadiumInformation_Txt;

    private WaitForSeconds? _disableMove;

    /// <summary>Starts the match (the title controller installs it).</summary>
    public static Action? StartMatchRequested { get; set; }

    /// <summary>Back out of a franchise game's set-up: the franchise hub's dashboard (the franchise installs it).</summary>
    public static Action? ReturnToFranchise { get; set; }

    /// <summary>Renders the jerseys before the match; the title controller installs its routine.</summary>
    public static Func<IEnumerator>? PreloadJerseyTextures { get; set; }

    /// <summary>
    /// The hooks are static and outlive any one window, so they keep their targets until they are
    /// cleared here.
    /// </summary>
    internal static void ResetStatics()
    {
        StartMatchRequested = ReturnToFranchise = null;
        PreloadJerseyTextures = null;
    }

    public static bool IsSeasonMode => PersistentData.gameType == GameType.SeasonMode;

    private static SGD_ExhibitionSettings? Exhibition => SavedGameManager.self?.exhibitionSettings;

    private static Korvel.Franchise.SGD_FranchiseData? FranchiseRecord => SavedGameManager.self?.franchiseData;

    public void Init()
    {
        // Hiding is done by alpha and not by deactivating the object. IsVisible reads the same
        // alpha, so Update ignores the pad until ProceedActivate sets it to 1.
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        allowMove = true;
        teamSelectManager = TitleScreenManager.instance?.teamSelectManager;
        _disableMove = new WaitForSeconds(0.2f);
    }

    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public void ShowWindow() => StartRoutine(ProceedActivate());

    /// <summary>
    /// Each bare yield gives the loading popup a frame to show its new amount. The window stays at
    /// alpha 0 until the last step, so half-filled panels are not seen.
    /// </summary>
    public IEnumerator ProceedActivate()
    {
        yield return null;

        var data = PersistentData.instance;
        if (data is not null)
        {
            data.savedMatchConfiguration ??= new SavedMatchConfiguration();
            data.SetIsUsingSavedMatchConfiguration(false);
        }
        var select = teamSelectManager;
        // When the sides are switched, the two selections trade roles. Switched: home takes
        // selectedAwayTeam and the user is home. Not switched: away takes selectedAwayTeam and the
        // user is away. Either way the user ends up with selectedAwayTeam. Without a team
        // selection the user is the away team from PersistentData.
        PersistentData.userIsHome = select?.homeTeamSwitched ?? false;
        homeTeamData = select is null ? PersistentData.GetHomeTeamData() : PersistentData.userIsHome ? select.selectedAwayTeam : select.selectedHomeTeam;
        awayTeamData = select is null ? PersistentData.GetAwayTeamData() : PersistentData.userIsHome ? select.selectedHomeTeam : select.selectedAwayTeam;
        // Outside a franchise the depth charts are reset to the best starters, directly on the
        // team's own data. Franchise line-ups and modded teams keep the order they have.
        if (!IsSeasonMode)
        {
            foreach (var team in new[] { homeTeamData, awayTeamData })
                if (team is not null && !TeamAssetManager.IsModdedTeam(team.TeamID)) team.TeamDepthChart?.SetBestStartersForAllPositions();
        }
        // Depends on userIsHome and both teams being settled above; the later steps and the match
        // read these shared fields.
        PersistentData.userTeamData = PersistentData.userIsHome ? homeTeamData : awayTeamData;
        PersistentData.compTeamData = PersistentData.userIsHome ? awayTeamData : homeTeamData;
        PopupLoadingScreen.UpdateAmountLoaded(25);
        PopupLoadingScreen.UpdateAmountLoaded(45);
        yield return null;

        // The database is loaded before a stadium is asked of it, and the change flag is cleared
        // because this stadium is the starting point, not a player's change.
        StadiumSetDatabase.LoadDatabase();
        PersistentData.stadiumSet = StadiumSetDatabase.GetStadiumData();
        stadiumHasChanged = false;
        // A playbook that comes back null is skipped, which leaves whatever Plays already holds
        // for that player and side.
        if (Plays.self is { } plays && select is not null)
        {
            if (select.GetPlayer1_OffensivePlaybook() is { } off1) plays.SetOffensivePlaybook(off1, Player.One);
            if (select.GetPlayer1_DefensivePlaybook() is { } def1) plays.SetDefensivePlaybook(def1, Player.One);
            if (select.GetPlayer2_OffensivePlaybook() is { } off2) plays.SetOffensivePlaybook(off2, Player.Two);
            if (select.GetPlayer2_DefensivePlaybook() is { } def2) plays.SetDefensivePlaybook(def2, Player.Two);
        }
        FillComparisons();
        PopupLoadingScreen.UpdateAmountLoaded(70);
        yield return null;

        ApplyStoredChoices();
        // The home city's stadium is set up before SelectStadium runs, so the selection can take
        // the home team into account.
        if (homeTeamData is not null) StadiumSetDatabase.SetStadiumForHomeCity(homeTeamData);
        SelectStadium();
        FillExpertPicks();
        PopupLoadingScreen.UpdateAmountLoaded(90);
        yield return null;

        // Waits for the whole jersey routine before the reveal. With no hook installed the step is
        // skipped.
        if (PreloadJerseyTextures is { } preload) yield return StartRoutine(preload());

        ShowTeam(homeTeamData, homeTeamLogo_Img, homeTeamBackground_Img, homeTeamCity_Txt, homeTeamName_Txt);
        ShowTeam(awayTeamData, awayTeamLogo_Img, awayTeamBackground_Img, awayTeamCity_Txt, awayTeamName_Txt);
        SlideIn(awayTeamSection_Trans, -0.8f);
        SlideIn(homeTeamSection_Trans, 0.8f);
        if (mainWindow_CG is not null)
        {
            // Clicks are let through to the window when there is no title controller; otherwise
            // that controller decides.
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
            mainWindow_CG.Interactable = true;
            mainWindow_CG.Alpha = 1f;
        }
        BottomBarManager.Current?.ShowBackButton();
        // The settings pages get their positions only here, as the template leaves them unplaced.
        // It must happen before the player can open the settings.
        SetSlidingWindowLocations();
        StartRoutine(ShowMainSection());
    }

    /// <summary>The stored rules, difficulties and (outside a franchise) conditions of the mode's record.</summary>
    private void ApplyStoredChoices()
    {
        // A season game without a franchise record falls through to the exhibition settings below.
        if (IsSeasonMode && FranchiseRecord is { } franchise)
        {
            SelectOffDifficulty(franchise.Difficulty_Offense);
            SelectDefDifficulty(franchise.Difficulty_Defense);
            SelectQuarterLength(franchise.QuarterLength);
            SelectPlayerFatigue(franchise.UseFatigue);
            SelectInjury(franchise.UseInjuries);
            // A franchise week's conditions are drawn anew each time.
            var random = GameRandom.Shared;
            // A first draw favours the plain condition and a second can still land on it. Taking
            // the upper bound as exclusive, CLEAR comes up in about 60 + 40/3 = 73 of 100 games,
            // DAY in 70 + 30/2 = 85 and no wind in 70 + 30/3 = 80.
            SelectWeatherType(random.Range(0, 100) < 60 ? 0 : random.Range(0, weatherTypeOptions.Length));
            SelectTimeOfDay(random.Range(0, 100) < 70 ? 0 : random.Range(0, timeOfDayOptions.Length));
            SelectWindType(random.Range(0, 100) < 70 ? 0 : random.Range(0, windTypeOptions.Length));
            CardParts.SetText(settingsTitle_Txt, "FRANCHISE");
            return;
        }
        // Without a save manager a new record supplies the values, so the Select calls always have
        // something to read.
        var e = Exhibition ?? new SGD_ExhibitionSettings(SavedGameManager.ExhibitionSettingsFileName);
        SelectOffDifficulty(e.OffDifficulty);
        SelectDefDifficulty(e.DefDifficulty);
        SelectQuarterLength(e.QuarterLengthIndex);
        SelectPlayerFatigue(e.UseFatigue);
        SelectInjury(e.UseInjuries);
        SelectWeatherType(e.WeatherTypeIndex);
        SelectTimeOfDay(e.TimeOfDayIndex);
        SelectWindType(e.WindIndex);
        CardParts.SetText(settingsTitle_Txt, "EXHIBITION");
    }

    private static void ShowTeam(TeamData? team, Image? logo, Image? background, Text? city, Text? name)
    {
        // A missing team leaves the banner's previous contents in place.
        if (team is null) return;
        if (logo is not null) logo.Sprite = TeamLogoImages.Medium(team);
        var primary = team.GetPrimaryColor();
        // The ink is chosen against the darkened colour, because the template lays a band of
        // BannerShade between the banner's colour and its texts. "Side" must match the child name
        // used there.
        var shaded = KorvelTheme.Shaded(primary, GameSetupTemplate.BannerShade);
        if (background is not null)
        {
            background.Color = primary;
            background.Transform.Find("Side")?.GameObject.GetComponent<Text>()?.InkOn(shaded, 0.8f);
        }
        CardParts.SetText(city, team.GetCity().ToUpperInvariant());
        CardParts.SetText(name, team.GetName());
        city?.InkOn(shaded, 0.85f);
        name?.InkOn(shaded);
    }

    private static void SlideIn(RectTransform? rt, float widths)
    {
        if (rt is null) return;
        // The resting place is read from the current position, so call this only when the banner
        // is at rest; in mid-slide it would settle at a wrong spot.
        var place = rt.AnchoredPosition;
        rt.AnchoredPosition = place + new Vector2(widths * rt.SizeDelta.X, 0f);
        rt.TweenAnchoredPosition(place, 0.15f);
    }

    // ---- panels ----

    public IEnumerator ShowMainSection()
    {
        // Set before the first yield, so pad input already belongs to the main panel while the
        // popup frame passes.
        isMainSectionShowing = true;
        isGameOptionSelectShowing = false;
        if (stadiumHasChanged)
        {
            stadiumHasChanged = false;
            PopupLoadingScreen.ShowPopupLoadingScreen("UPDATING STADIUM DATA");
        }
        // This frame lets the stadium popup be drawn before the next line hides it.
        yield return null;
        PopupLoadingScreen.HidePopupLoadingScreen();
        SetGameSetupSummary();
        InterfaceSounds.PlayTabSwipe();
        SlideTo(mainWindow_Trans, 0f);
        // The other panels go one height plus 200 below the centre: with a height of 820 that is
        // -1020. The 1100 only completes the sum for a missing panel, which SlideTo then ignores.
        SlideTo(expertPicks_Trans, -(expertPicks_Trans?.Rect.Height ?? 1100f) - 200f);
        SlideTo(gameSettings_Trans, -(gameSettings_Trans?.Rect.Height ?? 1100f) - 200f);
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        ControllerManagerTitle.self?.SelectUIElement(playGame_Btn);
        BottomBarManager.Current?.SetControllerButtonGuide(17);
    }

    private static void SlideTo(RectTransform? rt, float y)
    {
        if (rt is null) return;
        // Ends a slide still under way, so two tweens don't pull the same panel to different
        // heights when the player switches quickly. X is kept.
        Tweens.Kill(rt);
        rt.TweenAnchoredPosition(new Vector2(rt.AnchoredPosition.X, y), SlideSeconds).SetEase(Ease.OutQuart);
    }

    public void SetGameSetupSummary()
    {
        // Weather and quarter length are clamped, so a stored value outside the labels still gives
        // text. The difficulty is taken from the offensive row as displayed, or from the labels if
        // no rows exist. Weather 0 and quarter length 1 give "... / CLEAR / 5 MINUTES / ...".
        string stadium = PersistentData.stadiumSet?.stadiumName ?? "";
        string summary = stadium.ToUpperInvariant() + "  /  " + weatherTypeOptions[Math.Clamp((int)PersistentData.weather, 0, weatherTypeOptions.Length - 1)]
            + "  /  " + quarterLengthOptions[Math.Clamp(PersistentData.quarterLength, 0, quarterLengthOptions.Length - 1)]
            + "  /  " + (rows[Gameplay].Length > 0 ? rows[Gameplay][0].Value.Value : offDifficultyOptions[offDifficultyIndex]);
        CardParts.SetText(gameSetupSummary_Txt, summary.ToUpperInvariant());
    }

    public void SetSlidingWindowLocations()
    {
        // Pages stand one panel width apart: 0, 1700 and 3400 for a width of 1700. ShowSection
        // moves the container by the same width, so both must use the same measure.
        float width = gameSettings_Trans?.SizeDelta.X ?? 0f;
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            if (slidingMenus_Trans[i] is { } page) page.AnchoredPosition = new Vector2(i * width, page.AnchoredPosition.Y);
    }

    public void ShowGameSettings()
    {
        isMainSectionShowing = false;
        isGameOptionSelectShowing = true;
        // The main panel leaves upwards, while settings and expert picks wait below, so the slides
        // run in one direction.
        SlideTo(mainWindow_Trans, (mainWindow_Trans?.Rect.Height ?? 1100f) + 200f);
        SlideTo(gameSettings_Trans, 0f);
        // Puts the container back on the first page at once, so reopening doesn't sweep across
        // from the section last used.
        if (gameSettingsContainer_Trans is not null) gameSettingsContainer_Trans.AnchoredPosition = new Vector2(0f, gameSettingsContainer_Trans.AnchoredPosition.Y);
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        ShowRulesSection();
        BottomBarManager.Current?.SetControllerButtonGuide(3);
    }

    public void ShowExpertPicksWindow()
    {
        InterfaceSounds.PlayTabSwipe();
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        // isGameOptionSelectShowing is left alone: it is already false when this is opened from
        // the main panel. Going back from here leads to ShowMainSection.
        isMainSectionShowing = false;
        SlideTo(mainWindow_Trans, (mainWindow_Trans?.Rect.Height ?? 1100f) + 200f);
        SlideTo(expertPicks_Trans, 0f);
        BottomBarManager.Current?.SetControllerButtonGuide(14);
    }

    public void ShowRulesSection() => ShowSection(Rules);

    public void ShowGameplaySection() => ShowSection(Gameplay);

    public void ShowStadiumSection() => ShowSection(StadiumSection);

    /// <summary>
    /// Expects 0 to 2, as s indexes the tabs and rows unchecked. The indicator takes the tab's X
    /// and width, and the container moves left by s widths, e.g. -3400 for STADIUM at a width of
    /// 1700.
    /// </summary>
    private void ShowSection(int s)
    {
        InterfaceSounds.PlayTabSwipe();
        gameSettingsSectionIndex = s;
        if (s != Rules) selectedIndex = 0;
        float width = gameSettings_Trans?.SizeDelta.X ?? 0f;
        if (activeIndicator_Trans is not null && tabBtn_Trans[s] is { } tab)
        {
            Tweens.Kill(activeIndicator_Trans);
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(tab.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed);
            activeIndicator_Trans.TweenSizeDelta(new Vector2(tab.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), activeIndicatorAnimationSpeed);
        }
        if (gameSettingsContainer_Trans is not null)
        {
            Tweens.Kill(gameSettingsContainer_Trans);
            gameSettingsContainer_Trans.TweenAnchoredPosition(new Vector2(-width * s, gameSettingsContainer_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed);
        }
        for (int i = 0; i < tabBtn_Txts.Length; i++)
            if (tabBtn_Txts[i] is { } text) text.Color = i == s ? KorvelFootballColors.brightGreen : Color.White;
        foreach (var row in rows[s]) row.Highlight.SetToNormalState();
        // Only a pad needs a row marked in advance; with a mouse, the pointer entering a row does
        // it.
        if (ControllerManagerTitle.self is { usingController: true }) Highlight(s, 0);
    }

    public void SelectNextGameSetupCategory() => ShowSection((gameSettingsSectionIndex + 1) % 3);

    /// <summary>
    /// Adding 2 steps back without going negative: from 0 it gives 2, whereas (0 - 1) % 3 is -1 in
    /// C#.
    /// </summary>
    public void SelectPrevGameSetupCategory() => ShowSection((gameSettingsSectionIndex + 2) % 3);

    private void Highlight(int s, int row)
    {
        // An index outside the section is ignored, and selectedIndex keeps its value. The loop
        // resets the other rows, so one row at a time is lit.
        if (row < 0 || row >= rows[s].Length) return;
        selectedIndex = row;
        for (int i = 0; i < rows[s].Length; i++)
        {
            if (i == row) rows[s][i].Highlight.SetToHighlightedState(false);
            else rows[s][i].Highlight.SetToNormalState();
        }
    }

    /// <summary>The pointer entering a row highlights it, so the arrows always change the row that shows as highlighted.</summary>
    public void HighlightOnPointer(int s, int row)
    {
        // Rows of another section can pass under the pointer while the pages slide; without this
        // test they would move selectedIndex for the open section.
        if (s == gameSettingsSectionIndex) Highlight(s, row);
    }

    /// <summary>
    /// The row numbers in these shortcuts repeat the order in which the template builds the rows,
    /// so the two must change together.
    /// </summary>
    public void HighlightQuarterLength() => Highlight(Rules, 0);

    public void HighlightInjuries() => Highlight(Rules, 1);

    public void HighlightPlayerFatigue() => Highlight(Rules, 2);

    public void HighlightOffensiveDifficulty() => Highlight(Gameplay, 0);

    public void HighlightDeffensiveDifficulty() => Highlight(Gameplay, 1);

    public void HighlightStadiumSelect() => Highlight(StadiumSection, 0);

    public void HighlightForecast() => Highlight(StadiumSection, 1);

    public void HighlightTimeOfDay() => Highlight(StadiumSection, 2);

    public void HighlightWind() => Highlight(StadiumSection, 3);

    // ---- leaving ----

    /// <summary>The Play button: a stadium still on "Random" becomes a real one first, so the match never gets "Random".</summary>
    public void StartMatch()
    {
        ResolveRandomStadium();
        InterfaceSounds.PlayButtonClick();
        // The window is not hidden here; what happens next is up to the installed handler.
        StartMatchRequested?.Invoke();
    }

    private void ResolveRandomStadium()
    {
        if (!StadiumSetDatabase.IsRandomized) return;
        PersistentData.stadiumSet = StadiumSetDatabase.GetRandomStadium();
        // Going back to the main panel then shows the loading popup for the new stadium.
        stadiumHasChanged = true;
    }

    public void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        // Done before the panel check, so the summary rebuilt by ShowMainSection names the stadium
        // that was drawn.
        ResolveRandomStadium();
        if (!isMainSectionShowing)
        {
            StartRoutine(ShowMainSection());
            return;
        }
        HideWindow();
        if (IsSeasonMode)
        {
            // Cleared before the callback, so the franchise side already sees it false.
            PersistentData.simulateWeek = false;
            ReturnToFranchise?.Invoke();
        }
        else teamSelectManager?.ShowWindow();
    }

    /// <summary>A message closed over the screen takes the player out of it: a franchise week's back to the franchise (true), any other for the main menu (false).</summary>
    public bool LeaveAfterWarning()
    {
        // Unlike ReturnToPreviousMenu, this leaves at once from whichever panel is up. On false
        // nothing has been opened, and the caller has to lead on to the main menu.
        ResolveRandomStadium();
        HideWindow();
        if (!IsSeasonMode) return false;
        PersistentData.simulateWeek = false;
        ReturnToFranchise?.Invoke();
        return true;
    }

    public void HideWindow()
    {
        // The preview image is released while the stadium is still at hand. Alpha goes to 0 before
        // the destroy call, so IsVisible is false even where no factory exists.
        PersistentData.stadiumSet?.ReleasePreviewImage();
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.Alpha = 0f;
        }
        if (GUIPrefabManager.instance is { } factory && factory) factory.DestroyInstance_GameSetup();
    }

    // ---- pad ----

    protected override void Update()
    {
        if (IsVisible() && ControllerManagerTitle.self is { usingController: true } && allowMove) ManageControllerSupport();
    }

    public void ManageControllerSupport()
    {
        float h = UserManager.LeftStickX(Player.One), v = UserManager.LeftStickY(Player.One);
        // Player two's axis counts only when player one's is exactly 0, and each axis is judged
        // alone. A reading of 0.1 from player one therefore blocks player two on that axis, though
        // it is too weak to act.
        if (h == 0f) h = UserManager.LeftStickX(Player.Two);
        if (v == 0f) v = UserManager.LeftStickY(Player.Two);
        bool right = UserManager.RightBumperWasPressed(Player.One) || UserManager.RightBumperWasPressed(Player.Two);
        bool left = UserManager.LeftBumperWasPressed(Player.One) || UserManager.LeftBumperWasPressed(Player.Two);
        if (isMainSectionShowing)
        {
            if (right) ShowNextComparison();
            else if (left) ShowPrevComparison();
            if (UserManager.Action3WasPressed(Player.One)) ShowGameSettings();
            else if (UserManager.Action4WasPressed(Player.One)) ShowExpertPicksWindow();
            return;
        }
        if (!isGameOptionSelectShowing) return;
        if (right) SelectNextGameSetupCategory();
        else if (left) SelectPrevGameSetupCategory();
        // Read after the bumpers, so a stick push in the same frame acts on the section just
        // opened.
        int s = gameSettingsSectionIndex;
        if (h > StickPressPoint || h < -StickPressPoint)
        {
            StartRoutine(DisableMove());
            // A diagonal push does both: it changes the current row's value first, then moves the
            // highlight.
            StepRow(s, selectedIndex, h > 0f ? 1 : -1);
        }
        // Stick up is positive, so a negative value moves to the next row. The highlight stops at
        // the first and last rows and doesn't wrap.
        if (v < -StickPressPoint && selectedIndex < rows[s].Length - 1)
        {
            StartRoutine(DisableMove());
            Highlight(s, selectedIndex + 1);
        }
        else if (v > StickPressPoint && selectedIndex > 0)
        {
            StartRoutine(DisableMove());
            Highlight(s, selectedIndex - 1);
        }
    }

    public IEnumerator DisableMove()
    {
        allowMove = false;
        // Turns a held stick into one step about every 0.2 seconds instead of one each frame. The
        // wait object is reused, and made here if Init has not run.
        yield return _disableMove ??= new WaitForSeconds(0.2f);
        allowMove = true;
    }
}
