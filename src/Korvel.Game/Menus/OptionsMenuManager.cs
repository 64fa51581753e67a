/*
 * Runs a settings window whose pages lie side by side in one container, which slides sideways to
 * bring the chosen page into view. Init decides between title and match behaviour and hides the
 * window, ShowWindow reveals it and places the pages, and ShowSection picks a page, refreshes its
 * values and resets its highlights. Pad input is polled in Update and pointer hover arrives
 * through SetSelectedIndexOnMouseover; both end in Highlight, which also updates the help text and
 * scroll position of the two long lists. These paths share optionSectionIndex and selectedIndex,
 * while allowMove spaces out repeated stick steps. Leaving saves the settings first, then hides
 * the window and calls the scene's return handler.
 */
using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// The settings window: five sections (AUDIO, VIDEO, GAME, PENALTY, DATA) over the saved settings record. Every change
/// lands in the record at once and is written when the user leaves. The title scene makes one per visit through the
/// factory; the match scene keeps one for the whole match and opens it from the pause window.
/// </summary>
public sealed partial class OptionsMenuManager : Behaviour, IBackWindow
{
    /// <summary>The audio button of the game-audio row.</summary>
    public Audio.AudioDownloadButton? audioDownloadButton;

    /// <summary>
    /// These numbers index SectionTitles, the tab arrays, slidingMenus_Trans and rows, and they
    /// also set each page's horizontal place, so a new or moved section must change all of them
    /// together.
    /// </summary>
    public const int Audio = 0, Video = 1, GameSection = 2, Penalty = 3, Data = 4;
    /// <summary>
    /// Compared strictly on either side of zero: a stick at exactly 0.4 does nothing, 0.41 counts
    /// as a step.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// Pause after a stick step, in real seconds. A held stick therefore moves at most six or seven
    /// times a second (1 / 0.15).
    /// </summary>
    public const float DisableMoveSeconds = 0.15f;
    public const float FadeSeconds = 0.15f;

    public static readonly string[] SectionTitles = { "AUDIO", "VIDEO", "GAME", "PENALTY", "DATA" };

    public int optionSectionIndex;
    /// <summary>
    /// Row index within the section in view, not across sections. ShowSection moves it only when a
    /// controller is in use, so after a tab change by mouse it keeps its earlier number until a row
    /// is hovered; code that indexes rows with it checks the range first.
    /// </summary>
    public int selectedIndex;
    /// <summary>
    /// Worked out again in Init. It decides which controller manager is asked, whether hiding
    /// destroys the window, and which return handler Back calls.
    /// </summary>
    public bool inTitleScreen = true;
    /// <summary>
    /// False while a stick step's pause runs; Update then skips all pad handling, bumpers and
    /// presses included.
    /// </summary>
    public bool allowMove = true;
    public float activeIndicatorAnimationSpeed = 0.15f;
    public float sliderChangeAmount = 0.01f;
    /// <summary>
    /// Only a starting value: ScrollTo replaces it with the measured count once the list's area has
    /// a height.
    /// </summary>
    public int maxVisibleItemsInWindow = 9;
    public int beginScrollItemIndex = 4;
    public readonly List<(int width, int height)> availableResolutions = new();
    public int resolutionIndex;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Text? subTitle_Txt;
    public Button?[] tab_Btns = new Button?[5];
    public Text?[] tab_Txts = new Text?[5];
    public RectTransform?[] tabBtn_Trans = new RectTransform?[5];
    public GameObject? activeIndicator_GO;
    public RectTransform? activeIndicator_Trans;
    public RectTransform? optionsContainer_Trans;
    public RectTransform?[] slidingMenus_Trans = new RectTransform?[5];

    /// <summary>Each section's rows in pad order.</summary>
    public OptionRow[][] rows = { Array.Empty<OptionRow>(), Array.Empty<OptionRow>(), Array.Empty<OptionRow>(), Array.Empty<OptionRow>(), Array.Empty<OptionRow>() };

    public ScrollRect? gameOptions_Scroll, penaltyOptions_Scroll;
    public Text? additionalInfoGame_Txt, additionalInfoPenalty_Txt;
    public CanvasGroup? confirmDeleteData_CG;
    public Button? yes_Btn, no_Btn;
    /// <summary>
    /// Objects that Init switches off in the match scene; the title scene leaves them as they are.
    /// </summary>
    public GameObject[] disableInGameScene = Array.Empty<GameObject>();

    private WaitForSecondsRealtime? disableMove_WFS;

    /// <summary>Where Back goes in the title scene (the main menu's settings section); the main menu installs it.</summary>
    public static Action? ReturnToTitleMenu { get; set; }

    /// <summary>Where Back goes in the match scene (the pause window's settings section); the match's window hub installs it.</summary>
    public static Action? ReturnToPauseWindow { get; set; }

    /// <summary>Offered again after all data is deleted (the main menu's resume entry re-decides).</summary>
    public static Action? SavedDataDeleted { get; set; }

    /// <summary>
    /// The handlers are static and so outlive any one window. They stay installed until replaced or
    /// cleared here, and a cleared handler is skipped by the null-conditional calls.
    /// </summary>
    internal static void ResetStatics()
    {
        ReturnToTitleMenu = ReturnToPauseWindow = SavedDataDeleted = null;
    }

    /// <summary>
    /// Needs SavedGameManager.self to be set already. The null-forgiving mark adds no check, so
    /// reading this earlier throws.
    /// </summary>
    public static SGD_GameSettings Settings => SavedGameManager.self!.gameSettings;

    // ---- life cycle ----

    public void Init()
    {
        // Starts hidden in both ways the window uses: the canvas is off, and alpha is 0, which is
        // what IsVisible tests.
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        allowMove = true;
        // The absence of a game controller manager is taken to mean the title scene. This must be
        // settled before the settings are loaded below, because LoadSettingsFromSavedGameData
        // returns at once in the title scene.
        inTitleScreen = !ControllerManagerGame.Exists();
        if (!inTitleScreen)
            foreach (var go in disableInGameScene) go.SetActive(false);
        LoadSettingsFromSavedGameData();
    }

    protected override void Start() => disableMove_WFS = new WaitForSecondsRealtime(DisableMoveSeconds);

    /// <summary>Puts the record's levels into the match's running systems; the title scene has none to set.</summary>
    public void LoadSettingsFromSavedGameData()
    {
        if (inTitleScreen) return;
        if (FieldManager.instance is { } field && field) field.ToggleSidelinePlayers(Settings.ShowSidelinePlayers);
    }

    /// <summary>
    /// The match scene gives true. The title scene asks its controller manager, and gives true when
    /// there is none, so a window without a manager still takes the pointer. The extra bool test
    /// lets a non-null reference be turned down by the object's own conversion.
    /// </summary>
    public bool ShouldWindowBlockRaycasts() => inTitleScreen
        ? ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts()
        : true;

    /// <summary>
    /// With no title manager this is false, the pointer case: ShowSection then highlights no row
    /// and Update ignores the pad.
    /// </summary>
    public bool IsUsingController() => inTitleScreen
        ? ControllerManagerTitle.self is { } title && title && title.usingController
        : ControllerManagerGame.usingController;

    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public bool IsConfirmDeleteDataVisible() => confirmDeleteData_CG is { } group && group.Alpha > 0f;

    /// <summary>
    /// Chooses no section itself. One of the Show...Options calls has to follow to slide to a page,
    /// fill in its values and set the tabs.
    /// </summary>
    public void ShowWindow()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            // Stops any tween on the group before alpha is set, or a running one could overwrite
            // the value in a later frame.
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.Alpha = 1f;
            mainWindow_CG.BlocksRaycasts = ShouldWindowBlockRaycasts();
            mainWindow_CG.Interactable = true;
        }
        if (BottomBarManager.Current is { } bar)
        {
            bar.ShowWindow();
            bar.ShowBackButton();
            bar.SetControllerButtonGuide(3);
        }
        SetSlidingWindowLocations();
        if (inTitleScreen) HideConfirmDeleteWindow();
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.Alpha = 0f;
        }
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        // Kept as the last step because in the title scene the factory is asked to destroy this
        // very window; nothing after it should rely on the instance.
        if (inTitleScreen && GUIPrefabManager.instance is { } factory && factory) factory.DestroyInstance_OptionsMenu();
    }

    /// <summary>A message closed over the title's options leaves them for the main menu, with the settings kept as Back keeps them.</summary>
    public void LeaveAfterWarning()
    {
        // Saving and closing the confirmation come before HideWindow, which gives the window up in
        // the title scene.
        SavedGameManager.self?.SaveGameSettings();
        HideConfirmDeleteWindow();
        HideWindow();
    }

    public void ReturnToPreviousMenu()
    {
        SavedGameManager.self?.SaveGameSettings();
        if (inTitleScreen)
        {
            // With the delete confirmation open, Back closes only that and stays in the options; a
            // second Back leaves. The settings have been saved by then in either case.
            if (IsConfirmDeleteDataVisible())
            {
                HideConfirmDeleteWindow();
                return;
            }
            InterfaceSounds.PlayBack();
            HideWindow();
            // Called after HideWindow has let the window go, which works because the handler is
            // static and needs nothing from this instance.
            ReturnToTitleMenu?.Invoke();
            return;
        }
        HideWindow();
        ReturnToPauseWindow?.Invoke();
    }

    /// <summary>Page i sits at i times the container's width.</summary>
    public void SetSlidingWindowLocations()
    {
        if (optionsContainer_Trans is null) return;
        // The width comes from the container's parent, as in ShowSection, so the two offsets
        // cancel. At width 1000 the Penalty page sits at 3000 and ShowSection moves the container
        // to -3000, which puts that page at 0.
        float width = optionsContainer_Trans.ParentRect?.Rect.Width ?? 1f;
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            if (slidingMenus_Trans[i] is { } page) page.AnchoredPosition = new Vector2(i * width, page.AnchoredPosition.Y);
    }

    // ---- sections ----

    public void ShowAudioOptions() => ShowSection(Audio);

    public void ShowVideoOptions() => ShowSection(Video);

    public void ShowGameOptions() => ShowSection(GameSection);

    public void ShowPenaltyOptions() => ShowSection(Penalty);

    public void ShowDataOptions() => ShowSection(Data);

    /// <summary>
    /// Every change of section goes through here. The index is stored early because the tab
    /// colours, and the help text set through Highlight, read it.
    /// </summary>
    private void ShowSection(int s)
    {
        if (subTitle_Txt is not null) subTitle_Txt.Value = SectionTitles[s];
        InterfaceSounds.PlayTabSwipe();
        optionSectionIndex = s;
        // With the mouse no row is highlighted on arrival, so help left from an earlier visit
        // would otherwise stay on show.
        if (s == GameSection && additionalInfoGame_Txt is not null) additionalInfoGame_Txt.Value = "";
        if (s == Penalty && additionalInfoPenalty_Txt is not null) additionalInfoPenalty_Txt.Value = "";
        if (activeIndicator_Trans is not null && tabBtn_Trans[s] is { } tab)
        {
            // One Kill comes before both tweens, so a quick second tab change does not fight the
            // first. Unscaled time keeps the slide moving even when game time is stopped.
            Tweens.Kill(activeIndicator_Trans);
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(tab.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
            activeIndicator_Trans.TweenSizeDelta(new Vector2(tab.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
        }
        if (optionsContainer_Trans is not null)
        {
            float width = optionsContainer_Trans.ParentRect?.Rect.Width ?? 0f;
            Tweens.Kill(optionsContainer_Trans);
            optionsContainer_Trans.TweenAnchoredPosition(new Vector2(-width * s, optionsContainer_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
        }
        ResetTabTextColors();
        // Re-enables all tabs before disabling the new one, so the code need not know which was
        // active. The current tab cannot be clicked again to rerun its own change.
        foreach (var b in tab_Btns) if (b is not null) b.Interactable = true;
        if (tab_Btns[s] is { } own) own.Interactable = false;
        if (s == GameSection && gameOptions_Scroll is not null) gameOptions_Scroll.VerticalNormalizedPosition = 1f;
        if (s == Penalty && penaltyOptions_Scroll is not null) penaltyOptions_Scroll.VerticalNormalizedPosition = 1f;
        RefreshSection(s);
        HideAllOptions(s);
        if (IsUsingController())
        {
            // Data starts at its first shown row, since its row 0 may be hidden; the other
            // sections start at row 0.
            if (s == Data) HighlightFirstDataOption();
            else Highlight(s, 0);
        }
    }

    /// <summary>The tab strip's texts: the active tab white, the others dim.</summary>
    public void ResetTabTextColors()
    {
        for (int i = 0; i < tab_Txts.Length; i++)
            if (tab_Txts[i] is { } label) label.Color = i == optionSectionIndex ? Color.White : UI.Theme.KorvelTheme.TextDim;
    }

    public bool IsDataTabShown() => tab_Btns[Data] is { } tab && tab.GameObject.ActiveInHierarchy;

    public void SelectNextCategory()
    {
        // Steps round in a ring that leaves Data out when its tab is inactive: Penalty then goes
        // straight to Audio, and SelectPreviousCategory mirrors this from Audio back to Penalty.
        int next = optionSectionIndex switch
        {
            Audio => Video,
            Video => GameSection,
            GameSection => Penalty,
            Penalty => IsDataTabShown() ? Data : Audio,
            _ => Audio,
        };
        ShowSection(next);
    }

    public void SelectPreviousCategory()
    {
        int previous = optionSectionIndex switch
        {
            Audio => IsDataTabShown() ? Data : Penalty,
            Video => Audio,
            GameSection => Video,
            Penalty => GameSection,
            _ => Penalty,
        };
        ShowSection(previous);
    }

    public void RefreshSection(int s)
    {
        switch (s)
        {
            case Audio: SetAudioDisplayValues(); break;
            case Video: SetVideoDisplayValues(); break;
            case GameSection: SetGameDisplayValues(); break;
            case Penalty: SetPenaltyDisplayValues(); break;
            default: SetDataDisplayValues(); break;
        }
    }

    // ---- highlighting and row stepping ----

    public void HighlightAudioOption(int index) => Highlight(Audio, index);

    public void HighlightVideoOption(int index) => Highlight(Video, index);

    public void HighlightGameOption(int index) => Highlight(GameSection, index);

    public void HighlightPenaltyOption(int index) => Highlight(Penalty, index);

    public void HighlightDataOption(int index) => Highlight(Data, index);

    public void HighlightFirstDataOption()
    {
        // If no row is shown, nothing is highlighted and selectedIndex keeps its value.
        var data = rows[Data];
        for (int i = 0; i < data.Length; i++)
            if (data[i].Shown)
            {
                Highlight(Data, i);
                return;
            }
    }

    public void HideAllAudioOptions() => HideAllOptions(Audio);

    public void HideAllVideoOptions() => HideAllOptions(Video);

    public void HideAllGameOptions() => HideAllOptions(GameSection);

    public void HideAllPenaltyOptions() => HideAllOptions(Penalty);

    public void HideAllDataOptions() => HideAllOptions(Data);

    private void HideAllOptions(int s)
    {
        foreach (var row in rows[s]) row.Highlight.SetToNormalState();
    }

    /// <summary>
    /// An index outside the section is ignored and leaves the old selection in place. selectedIndex
    /// is set before the help text is refreshed, because ShowAdditionalInformation reads it, along
    /// with optionSectionIndex rather than s.
    /// </summary>
    private void Highlight(int s, int index)
    {
        var section = rows[s];
        if (index < 0 || index >= section.Length) return;
        selectedIndex = index;
        foreach (var row in section) row.Highlight.SetToNormalState();
        section[index].Highlight.SetToHighlightedState(false);
        if (s == GameSection || s == Penalty)
        {
            ShowAdditionalInformation();
            ScrollTo(s, index);
        }
    }

    /// <summary>
    /// The pointer entering a row of the section in view highlights it and shows its help. While the keys or a pad
    /// steer, a resting pointer that a sliding section carries rows under takes nothing.
    /// </summary>
    public void SetSelectedIndexOnMouseover(int i)
    {
        if (IsUsingController()) return;
        Highlight(optionSectionIndex, i);
    }

    public void SelectNextAudioOption() => SelectNextOption(Audio);

    public void SelectPreviousAudioOption() => SelectPreviousOption(Audio);

    public void SelectNextVideoOption() => SelectNextOption(Video);

    public void SelectPreviousVideoOption() => SelectPreviousOption(Video);

    public void SelectNextGameOption() => SelectNextOption(GameSection);

    public void SelectPreviousGameOption() => SelectPreviousOption(GameSection);

    public void SelectNextPenaltyOption() => SelectNextOption(Penalty);

    public void SelectPreviousPenaltyOption() => SelectPreviousOption(Penalty);

    public void SelectNextDataOption() => SelectNextOption(Data);

    public void SelectPreviousDataOption() => SelectPreviousOption(Data);

    private void SelectNextOption(int s)
    {
        var section = rows[s];
        // Stops at the last row without wrapping.
        if (selectedIndex + 1 >= section.Length) return;
        int target = selectedIndex + 1;
        // Looks for the nearest shown row further down: with rows 1 and 2 hidden, a step from row
        // 0 lands on row 3.
        for (int i = selectedIndex + 1; i < section.Length; i++)
            if (section[i].Shown)
            {
                target = i;
                break;
            }
        Highlight(s, target);
        if (s == GameSection && target >= beginScrollItemIndex) LogGameListScroll(section.Length, target);
    }

    /// <summary>
    /// Writes debug output only; the scrolling has already happened in Highlight, so
    /// maxVisibleItemsInWindow here is the count ScrollTo last used.
    /// </summary>
    private void LogGameListScroll(int rowCount, int row)
    {
        float step = 1f / (rowCount - maxVisibleItemsInWindow);
        Debug.Log("Items Below Screen: " + (rowCount - maxVisibleItemsInWindow));
        Debug.Log("maxVisibleItemsInWindow: " + maxVisibleItemsInWindow);
        Debug.Log(FormattableString.Invariant($"Scroll Index: {row - beginScrollItemIndex} Scroll Amt Per Item: {step}"));
    }

    private void SelectPreviousOption(int s)
    {
        var section = rows[s];
        if (selectedIndex <= 0) return;
        int target = selectedIndex - 1;
        for (int i = selectedIndex - 1; i >= 0; i--)
            if (section[i].Shown)
            {
                target = i;
                break;
            }
        Highlight(s, target);
    }

    /// <summary>The scroll bar's place for a highlighted row of a long list (1 is the top).</summary>
    public static float ScrollValueFor(int rowCount, int row, int maxVisible = 9, int beginScroll = 4)
    {
        // rowCount must be greater than maxVisible, which ScrollTo checks before calling. With 14
        // rows, 9 visible and scrolling from row 4, the step is 0.2: row 4 gives 1, row 6 gives
        // 0.6, row 9 gives 0, and later rows are clamped to 0.
        float step = 1f / (rowCount - maxVisible);
        return Math.Clamp(1f - step * (row - beginScroll), 0f, 1f);
    }

    private void ScrollTo(int s, int index)
    {
        var scroll = s == GameSection ? gameOptions_Scroll : penaltyOptions_Scroll;
        if (scroll is null) return;
        var section = rows[s];
        // The step follows the rows the list really shows, which depends on the window's shape.
        if (FitViewportToRows(scroll) is > 0 and var shown) maxVisibleItemsInWindow = shown;
        if (index >= beginScrollItemIndex && section.Length > maxVisibleItemsInWindow)
            scroll.VerticalNormalizedPosition = ScrollValueFor(section.Length, index, maxVisibleItemsInWindow, beginScrollItemIndex);
        // A list shorter than the first scrolling row, or one moved by the wheel, still shows the highlight whole.
        scroll.ScrollIntoView(section[index].Rect);
    }

    /// <summary>
    /// Trims a list's viewport to whole rows from the top of its area, so no row shows cut at an edge, and returns
    /// how many rows it shows (0 when the list has no area yet).
    /// </summary>
    private static int FitViewportToRows(ScrollRect scroll)
    {
        var viewport = scroll.Viewport;
        // Measures the viewport's parent, not the viewport, because the viewport is what gets
        // trimmed; measuring it would feed each trim into the next.
        if (viewport?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } area) return 0;
        float height = area.Rect.Height;
        if (height <= 0f) return 0;
        // The last row needs no gap below it, so one gap is added before dividing. With a pitch of
        // 50, a gap of 10 and a height of 330, 340 / 50 gives 6 rows, which fill 290 and leave 40
        // to trim from the bottom. At least one row is counted, however small the area.
        int shown = Math.Max(1, (int)((height + OptionsMenuTemplate.RowGap) / OptionsMenuTemplate.RowPitch));
        float fitted = shown * OptionsMenuTemplate.RowPitch - OptionsMenuTemplate.RowGap;
        var min = viewport.OffsetMin;
        // Writes the inset only when it is off by more than 0.01, so repeated highlights leave a
        // fitted viewport alone. After a change it is brought up to date at once, since ScrollTo
        // goes on to position a row in the same call.
        if (MathF.Abs(min.Y - (height - fitted)) > 0.01f)
        {
            viewport.OffsetMin = new Vector2(min.X, height - fitted);
            viewport.EnsureCurrent();
        }
        return shown;
    }

    /// <summary>
    /// Matched to the GAME rows by position, so adding or moving a row means doing the same here.
    /// The blank entries hold the place of rows without help, and repeated texts belong to separate
    /// rows.
    /// </summary>
    public static readonly string[] GameHelpTexts =
    {
        "Controls clock runoff after each play to simulate normal game speed. The play clock will run quickly until it reaches the value set here.",
        "Controls the global speed of all player movement.",
        "Controls the amount of time in between plays in AI vs AI matches. Note that this will not affect the amount of clock runoff for the accelerated clock.",
        "Controls how often injuries occur. Higher values indicate a greater chance for injuries.",
        "Controls how fatigued a player will be before they're automatically substituted out. The higher the value, the sooner players will be taken out.",
        "",
        "Ignores all controller input. Turn this option on if you wish to play with mouse and keyboard.",
        "Toggles between tradiation icon/button passing and the aimed passing system.",
        "Controls the speed of the crosshairs when using aimed passing with a controller.",
        "Toggles between tradiation icon/button passing and the aimed passing system.",
        "Controls the speed of the crosshairs when using aimed passing with a controller.",
        "Toggles between different controller icon displays.",
        "Toggles whether the user action indicator shows during gameplay. The user action indicator is a display that appears above a player's head directing users to hold a button to gain an increased chance for success for the upcoming action.",
        "",
    };

    public const string PenaltyHelpText = "Controls how often penalties are called. A higher value indicates more penalties.";

    public void ShowAdditionalInformation()
    {
        if (optionSectionIndex == GameSection && additionalInfoGame_Txt is not null)
            additionalInfoGame_Txt.Value = selectedIndex >= 0 && selectedIndex < GameHelpTexts.Length ? GameHelpTexts[selectedIndex] : "";
        // Only the first penalty row shows the text; the others blank it.
        if (optionSectionIndex == Penalty && additionalInfoPenalty_Txt is not null)
            additionalInfoPenalty_Txt.Value = selectedIndex == 0 ? PenaltyHelpText : "";
    }

    // ---- pad ----

    protected override void Update()
    {
        // An open delete confirmation holds back the pad here, so the rows behind it cannot move
        // or be pressed.
        if (IsVisible() && IsUsingController() && allowMove && !IsConfirmDeleteDataVisible()) ManageControllerSupport();
    }

    public void ManageControllerSupport()
    {
        float h = UserManager.LeftStickX(Player.One), v = UserManager.LeftStickY(Player.One);
        // Player two's stick is read only where player one's axis is exactly 0, and each axis is
        // decided separately.
        if (h == 0f) h = UserManager.LeftStickX(Player.Two);
        if (v == 0f) v = UserManager.LeftStickY(Player.Two);
        // A bumper ends this frame's handling, so a stick or button held at the same moment does
        // not also act on the section just opened.
        if (UserManager.RightBumperWasPressed(Player.One) || UserManager.RightBumperWasPressed(Player.Two))
        {
            SelectNextCategory();
            return;
        }
        if (UserManager.LeftBumperWasPressed(Player.One) || UserManager.LeftBumperWasPressed(Player.Two))
        {
            SelectPreviousCategory();
            return;
        }
        int s = optionSectionIndex;
        // Stick down is negative and moves to the next row.
        if (v < -StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectNextOption(s);
            // In Data a row step ends the frame, so a press in the same frame cannot trigger the
            // row just reached. In the other sections the code below goes on with the new row.
            if (s == Data) return;
        }
        else if (v > StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectPreviousOption(s);
            if (s == Data) return;
        }
        var section = rows[s];
        if (selectedIndex < 0 || selectedIndex >= section.Length) return;
        var row = section[selectedIndex];
        if (h > StickPressPoint || h < -StickPressPoint)
        {
            // A vertical step in this frame may already have begun the pause; a second one is not
            // started while allowMove is false.
            if (allowMove) StartRoutine(DisableMove());
            int direction = h > 0f ? 1 : -1;
            // A slider takes precedence over arrow buttons. A row with a Right button must have a
            // Left one too, as only Right is checked for null.
            if (row.Slider is { } slider) NudgeSlider(slider, direction);
            else if (row.Right is not null) (direction > 0 ? row.Right : row.Left)!.OnClick.Invoke();
        }
        // Only player one can press a row, and the action is asked for only when the row has
        // something to press.
        if (row.Press is { } press && UserManager.TakeAction1(Player.One)) press.OnClick.Invoke();
    }

    /// <summary>A pad step of a slider: one whole number, or <see cref="sliderChangeAmount"/> of a level.</summary>
    private void NudgeSlider(Slider slider, int direction) =>
        slider.Value += direction * (slider.WholeNumbers ? 1f : sliderChangeAmount);

    /// <summary>
    /// Waits in real time, so the pause also ends while game time is stopped. The wait object is
    /// reused between steps, and is created here if Start has not made it yet.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return disableMove_WFS ??= new WaitForSecondsRealtime(DisableMoveSeconds);
        allowMove = true;
    }
}
