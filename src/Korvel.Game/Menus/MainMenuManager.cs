/*
 * Runs the title menu: shows and fades it, moves between the top row and the bottom panels, and
 * hands each choice to the screen it opens. Init needs the view fields and static openers set
 * first and leaves the menu hidden; ShowWindow brings it up on the top section. Update drives the
 * cards and turns stick and bumpers into section, highlight and panel changes.
 * topSectionBeingShown, activeMenuButtonIndex and bottomMenuSectionIndex record where the player
 * is. HideWindow fades the menu out, after which a routine switches the canvas off;
 * ReturnFromOptions, ReturnToPlayNow and the warning step lead back.
 */
using ControllerSupport;
using System.Collections;
using System.Numerics;
using Korvel.Engine.Content;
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
using Korvel.UI.Highlight;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// The title scene's main menu: a top section of four large entries beside a carousel of feature cards, and a bottom
/// strip of three tabbed panels (Play Now with the five match modes and the resume entry, Create, Settings).
/// </summary>
public sealed partial class MainMenuManager : Behaviour
{
    public const float FadeSeconds = 0.15f;
    public const float SlideSeconds = 0.3f;
    /// <summary>
    /// Compared strictly, so a stick at exactly 0.5 does nothing, while 0.51 steps right and -0.51
    /// steps left.
    /// </summary>
    public const float StickPressPoint = 0.5f;
    public const float CardSeconds = 4f;
    /// <summary>
    /// Positions in the top row from left to right. TopButton maps them to buttons and
    /// NextInteractable wraps over four of them, so a fifth entry means changing both.
    /// </summary>
    public const int Franchise = 0, PlayNow = 1, Create = 2, SettingsEntry = 3;

    /// <summary>
    /// Read by the same index as featureDescriptions, so both arrays need the same length. There
    /// must be at least two cards, because ShowNewFeature keeps drawing until the card differs from
    /// the current one.
    /// </summary>
    public static readonly string[] featureHeaders = { "ALL NEW PLAYS", "INSTANT REPLAY", "PLAY EDITOR", "TRADE OFFERS", "RPO" };
    public static readonly string[] featureDescriptions =
    {
        "Every single play in Korvel 26 has been redesigned from the ground up! Experience the updated animations and smooth gameplay.",
        "Relive the best moments of your match with our new instant replay system!",
        "Flex your strategic skills with our very own custom play creator!",
        "In Franchise Mode, AI teams will now send trade requests to you! Their trades will automatically take their needs and yours into consideration.",
        "Run, pass option plays are now available in every playbook! Read the defense and make the throw or allow the handoff to happen.",
    };

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public RectTransform? topSection_Trans;
    public Text? gameVersion_Txt;
    public Text? featureHeader_Txt, featureDescription_Txt;
    public Image? featureDisplay_Img;
    public CanvasGroup? playerDisplay_CG;
    public Button? franchiseMode_Btn, playNow_Btn, create_Btn, settings_Btn;
    public string[] featureGraphics = Array.Empty<string>();
    public float cycleTimer;
    public int featureIndex;
    public RectTransform? bottomSection_Trans;
    public RectTransform?[] tabButton_Trans = new RectTransform?[3];
    public Button?[] tabButton_Btns = new Button?[3];
    public RectTransform? activeIndicator_Trans;
    public RectTransform? bottomMenuContainer_Trans;
    /// <summary>
    /// Indexed like the panels: ShowPanel gives the focus to the button stored here for the panel
    /// it opens.
    /// </summary>
    public Button?[] firstSelects = new Button?[3];
    public Button? upArrowBtn;
    public RectTransform?[] slidingMenus_Trans = new RectTransform?[3];
    public Button? exhibition_Btn, coachMatch_Btn, spectateMatch_Btn, twoPlayerMatch_Btn, twoPlayerCoachMatch_Btn, resumeMatch_Btn;
    public ButtonAnimator_Base? resumeMatch_Ani;
    public GameObject? resumeMatchAvailableIndicator_GO;
    public Button? teamSuite_Btn, playbookEditor_Btn, playEditor_Btn;
    public int activeMenuButtonIndex;
    /// <summary>
    /// Gate for pad input. DisableMove closes it for 0.2 seconds after a stick step, so a held
    /// stick steps at intervals instead of on every frame.
    /// </summary>
    public bool allowControllerInput = true;
    public bool topSectionBeingShown = true;
    public int bottomMenuSectionIndex;
    public float activeIndicatorAnimationSpeed = 0.15f;

    private WaitForSecondsRealtime? disableMove_WFS;
    /// <summary>
    /// Set while a card change started by UpdateCarousel runs. ShowNewFeature clears it as its last
    /// step, and until then UpdateCarousel starts no other.
    /// </summary>
    private Routine? cardChange;
    /// <summary>
    /// The pending canvas switch-off after a hide, kept so that ShowWindow can cancel it.
    /// </summary>
    private Routine? manageAutoCanvasDisableRoutine;

    /// <summary>The franchise entry: opens the franchise (its save-slot choice); the franchise installs it. Absent, the entry is shown disabled.</summary>
    public static Action? OpenFranchise { get; set; }

    /// <summary>Opens the team suite from the create panel; the entry can be chosen once it is set.</summary>
    public static Action? OpenTeamSuite { get; set; }

    /// <summary>Opens team select for a match; the title controller installs it.</summary>
    public static Action? OpenTeamSelect { get; set; }

    /// <summary>Resumes the saved exhibition match; the title controller installs it.</summary>
    public static Action<SavedMatchConfiguration>? ResumeMatch { get; set; }

    /// <summary>
    /// The openers are static and outlive any single menu, so they are cleared together. A menu
    /// whose Init runs before they are installed again shows Franchise and Team Suite disabled.
    /// </summary>
    internal static void ResetStatics()
    {
        OpenFranchise = OpenTeamSelect = OpenTeamSuite = null;
        ResumeMatch = null;
    }

    /// <summary>
    /// Run this after the view fields are filled and the openers installed. Whether Franchise and
    /// Team Suite can be chosen is decided here and not again in ShowWindow, so an opener set later
    /// does not enable its button.
    /// </summary>
    public void Init()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        if (mainWindow_CG is not null)
        {
            // Hidden means out of reach too: the first key on the start screen selects and submits what it can reach.
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.Interactable = false;
            mainWindow_CG.BlocksRaycasts = false;
        }
        disableMove_WFS = new WaitForSecondsRealtime(0.2f);
        featureIndex = 0;
        // Entries whose screens are not in the game yet are shown but cannot be chosen.
        SetAvailable(franchiseMode_Btn, OpenFranchise is not null);
        SetAvailable(teamSuite_Btn, OpenTeamSuite is not null);
        // The step is a method of this instance; OnDestroy registers null in its place so that a
        // closing warning does not call into a destroyed menu.
        WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.PlaybookEditorOrMainMenu, TakeBackFromWarning);
    }

    protected override void Start() => ShowTopSection();

    protected override void OnDestroy() => WarningWindowManager.SetReturnStep(WarningWindowManager.ReturnStep.PlaybookEditorOrMainMenu, null);

    /// <summary>
    /// A message closed over the menu: the bar gets back the button its section shows (the message showed BACK for
    /// its OK) and the top section its focus; the menu stays on the section the player was on. Closed over another
    /// screen of the front end (game setup, team select, the options, or none), the main menu is shown, the screen
    /// under it leaving first; a franchise week's team select or game setup hands back to the franchise instead,
    /// whose week would otherwise be left half-way. The team suite and a shown playbook editor keep their own.
    /// </summary>
    private bool TakeBackFromWarning()
    {
        if (!IsVisible()) return LeaveScreenForMenu();
        if (!topSectionBeingShown)
        {
            BottomBarManager.Current?.ShowBackButton();
            return true;
        }
        BottomBarManager.Current?.ShowQuitButton();
        HighlightFranchiseMode();
        return true;
    }

    /// <summary>
    /// Returns false, changing nothing, when there is no factory or a team suite exists. A visible
    /// playbook editor gives true and stays as it is. In the remaining cases the covering screen is
    /// asked to leave and the menu is shown.
    /// </summary>
    private bool LeaveScreenForMenu()
    {
        if (GUIPrefabManager.instance is not { } factory || !factory || factory.DoesInstanceExist_TeamSuite()) return false;
        if (factory.DoesInstanceExist_PlaybookEditor() && factory.GetInstance_PlaybookEditor()!.IsVisible()) return true;
        var setup = factory.DoesInstanceExist_GameSetup() ? factory.GetInstance_GameSetup() : null;
        var options = factory.DoesInstanceExist_OptionsMenu() ? factory.GetInstance_OptionsMenu() : null;
        // Only the first visible screen is asked, in the order game setup, team select, options. A
        // true from game setup or team select ends the step here without showing the main menu;
        // the options window has no such say.
        if (setup is not null && setup.IsVisible())
        {
            if (setup.LeaveAfterWarning()) return true;
        }
        else if (TitleScreenManager.instance?.teamSelectManager is { } select && select.IsVisible())
        {
            if (select.LeaveAfterWarning()) return true;
        }
        else if (options is not null && options.IsVisible()) options.LeaveAfterWarning();
        ShowWindow();
        return true;
    }

    /// <summary>
    /// Keeps the button, its animator and its opacity in step. A button without a CanvasGroup gets
    /// one only when it must be dimmed to 0.45; a later call with true finds that group and sets it
    /// back to 1.
    /// </summary>
    private static void SetAvailable(Button? button, bool available)
    {
        if (button is null) return;
        button.Interactable = available;
        if (button.GameObject.GetComponent<ButtonAnimator_Base>() is { } animator)
        {
            animator.SetIsInteractable(available);
            if (!available) animator.SetToNormalState();
        }
        if (button.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = available ? 1f : 0.45f;
        else if (!available) button.GameObject.GetComponent<RectTransform>()!.Add<CanvasGroup>().Alpha = 0.45f;
    }

    /// <summary>
    /// Goes by opacity and not by the canvas, so the menu still counts as visible while HideWindow
    /// fades it out.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group.Alpha > 0f;

    public void ShowWindow()
    {
        // A hide may still be waiting for alpha 0 to switch the canvas off. Alpha is set to 0
        // below, so without this stop that routine could switch off the menu being opened.
        if (manageAutoCanvasDisableRoutine is not null) StopRoutine(manageAutoCanvasDisableRoutine);
        PersistentData.startedFromGameScene = false;
        // What the screen left behind goes before the menu shows; anything still on screen keeps its picture.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection; this second one can free them once
        // their finalizers have run. Unloading assets comes last, when those references are gone.
        GC.Collect();
        ContentStore.UnloadUnusedAssets();
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.Alpha = 0f;
            // Without a title controller the menu takes the mouse; otherwise the controller
            // decides.
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
            mainWindow_CG.Interactable = true;
            mainWindow_CG.TweenAlpha(1f, FadeSeconds).SetUnscaledTime();
        }
        if (gameVersion_Txt is not null) gameVersion_Txt.Value = PersistentData.Version.ToUpperInvariant();
        allowControllerInput = true;
        if (BottomBarManager.Current is { } bar)
        {
            bar.ShowWindow();
            bar.SetControllerButtonGuide(16);
            bar.ShowQuitButton();
        }
        // Panels get their places before a section is shown, since ShowPanel slides the strip by
        // the same width and relies on them standing side by side.
        SetSlidingWindowLocations();
        ShowTopSection();
        StartRoutine(ShowNewFeature());
    }

    /// <summary>
    /// Input is cut off at once and the focus dropped, while the picture takes FadeSeconds to go.
    /// The object itself stays active, so routines started on it, such as the one in OpenOptions,
    /// carry on.
    /// </summary>
    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.Interactable = false;
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();
        }
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        if (manageAutoCanvasDisableRoutine is not null) StopRoutine(manageAutoCanvasDisableRoutine);
        manageAutoCanvasDisableRoutine = StartRoutine(ManageAutoCanvasDisable());
    }

    /// <summary>
    /// Waits for the fade to reach 0 before switching off the canvas; doing it straight away in
    /// HideWindow would cut the fade short.
    /// </summary>
    private IEnumerator ManageAutoCanvasDisable()
    {
        while (mainWindow_CG is { } group && group.Alpha > 0f) yield return null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        manageAutoCanvasDisableRoutine = null;
    }

    /// <summary>
    /// A missing save manager or missing settings counts as no saved match, because null is not
    /// equal to true. Init and ShowWindow do not run this, so the resume entry keeps its last state
    /// until it is called.
    /// </summary>
    public void DetermineActivateResumeMatch()
    {
        if (SavedGameManager.self?.exhibitionSettings?.DoesSavedMatchExist() == true) SetupForMatchAvailable();
        else SetupForNoMatchAvailable();
    }

    public void SetupForMatchAvailable()
    {
        if (resumeMatch_Btn is not null) resumeMatch_Btn.Interactable = true;
        resumeMatchAvailableIndicator_GO?.SetActive(true);
        resumeMatch_Ani?.SetIsInteractable(true);
    }

    public void SetupForNoMatchAvailable()
    {
        if (resumeMatch_Btn is not null) resumeMatch_Btn.Interactable = false;
        resumeMatchAvailableIndicator_GO?.SetActive(false);
        resumeMatch_Ani?.SetIsInteractable(false);
    }

    /// <summary>
    /// Goes back one level, from the panels to the top row. On the top row only the sound is played
    /// and the section stays.
    /// </summary>
    public void ReturnToPreviousMenu()
    {
        if (manageAutoCanvasDisableRoutine is not null) StopRoutine(manageAutoCanvasDisableRoutine);
        InterfaceSounds.PlayBack();
        if (!topSectionBeingShown) ShowTopSection();
    }

    // ---- sections ----

    public void SetSlidingWindowLocations()
    {
        // Places the panels in a row, one section width apart: at a width of 1680 they stand at 0,
        // 1680 and 3360. The y position is kept.
        float width = bottomSection_Trans?.SizeDelta.X ?? 0f;
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            if (slidingMenus_Trans[i] is { } panel) panel.AnchoredPosition = new Vector2(i * width, panel.AnchoredPosition.Y);
    }

    public void ShowTopSection()
    {
        // The swipe is heard only when the menu is already on screen, so Start on a hidden menu is
        // silent.
        if (IsVisible()) InterfaceSounds.PlayTabSwipe();
        topSectionBeingShown = true;
        Slide(topSection_Trans, 0f);
        Slide(bottomSection_Trans, -OffScreen(bottomSection_Trans, 200f));
        if (BottomBarManager.Current is { } bar)
        {
            bar.SetControllerButtonGuide(16);
            bar.ShowQuitButton();
        }
        HighlightFranchiseMode();
    }

    /// <summary>
    /// Opens the lower section on Play Now. SelectCreate, SelectSettings and the two Return methods
    /// call it first and then choose their own panel, so it has to come before ShowCreateSection or
    /// ShowSettingsSection.
    /// </summary>
    public void ShowBottomSection()
    {
        PersistentData.gameType = GameType.QuickMatch;
        topSectionBeingShown = false;
        Slide(topSection_Trans, OffScreen(topSection_Trans, 400f));
        Slide(bottomSection_Trans, 0f);
        // The strip jumps back to its first panel, so it does not slide in from whichever panel
        // was open last time.
        if (bottomMenuContainer_Trans is not null) bottomMenuContainer_Trans.AnchoredPosition = new Vector2(0f, bottomMenuContainer_Trans.AnchoredPosition.Y);
        ShowPlayNowSection();
        if (BottomBarManager.Current is { } bar)
        {
            bar.SetControllerButtonGuide(3);
            bar.ShowBackButton();
        }
    }

    /// <summary>
    /// How far from the centre a section goes to be out of view: its height and a margin, or past the screen's edge
    /// where the screen is taller than 16:9 and shows more above and below.
    /// </summary>
    private static float OffScreen(RectTransform? section, float margin)
    {
        if (section is null) return 0f;
        float own = section.SizeDelta.Y;
        float half = section.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent ? parent.Rect.Height * 0.5f : 0f;
        // The larger distance wins. The 830-high bottom section with margin 200 gives 1030; under
        // a 1080-high parent the second term is 540 + 415 + 20 = 975, so 1030 is used. Under a
        // 1400-high parent it is 1135, which then takes over.
        return MathF.Max(own + margin, half + own * 0.5f + 20f);
    }

    private static void Slide(RectTransform? section, float y)
    {
        if (section is null) return;
        // A section has one slide at a time: the old one is dropped and the new one starts from
        // where the section is now. This lets ShowWindow send the sections one way and a following
        // ShowBottomSection reverse them in the same frame.
        Tweens.Kill(section);
        section.TweenAnchoredPosition(new Vector2(section.AnchoredPosition.X, y), SlideSeconds).SetEase(Ease.OutQuart).SetUnscaledTime();
    }

    public void ShowPlayNowSection() => ShowPanel(0);

    public void ShowCreateSection() => ShowPanel(1);

    public void ShowSettingsSection() => ShowPanel(2);

    /// <summary>
    /// Clicks on tabs, bumpers and the section methods all end here. The index must be 0 to 2, as
    /// it addresses the tabs, the panels and firstSelects alike.
    /// </summary>
    private void ShowPanel(int index)
    {
        InterfaceSounds.PlayTabSwipe();
        bottomMenuSectionIndex = index;
        float width = bottomSection_Trans?.SizeDelta.X ?? 0f;
        if (activeIndicator_Trans is not null && tabButton_Trans[index] is { } tab)
        {
            Tweens.Kill(activeIndicator_Trans);
            // The bar takes over the tab's x and width but keeps its own y and height. Using the
            // tab's x directly works because both are measured from the left edge of the same
            // parent.
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(tab.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
            activeIndicator_Trans.TweenSizeDelta(new Vector2(tab.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
        }
        if (bottomMenuContainer_Trans is not null)
        {
            Tweens.Kill(bottomMenuContainer_Trans);
            // The strip moves opposite to the panel's place: for index 2 at width 1680 it goes to
            // -3360, which brings the panel standing at 3360 to 0.
            bottomMenuContainer_Trans.TweenAnchoredPosition(new Vector2(-index * width, bottomMenuContainer_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
        }
        // The open panel's own tab cannot be chosen again. The focus then goes into the panel, so
        // it does not stay on a tab that was just disabled.
        for (int i = 0; i < tabButton_Btns.Length; i++)
            if (tabButton_Btns[i] is { } button) button.Interactable = i != index;
        ControllerManagerTitle.self?.SelectUIElement(firstSelects[index]);
    }

    public void HighlightFranchiseMode() => HighlightTop(Franchise);

    public void HighlightPlayNow() => HighlightTop(PlayNow);

    public void HighlightCreate() => HighlightTop(Create);

    public void HighlightSettings() => HighlightTop(SettingsEntry);

    /// <summary>
    /// Any index other than the first three gives the settings button.
    /// </summary>
    private Button? TopButton(int index) => index switch { Franchise => franchiseMode_Btn, PlayNow => playNow_Btn, Create => create_Btn, _ => settings_Btn };

    private void HighlightTop(int index)
    {
        // The index is stored even when no title controller can take the focus, since the next
        // left or right step starts from it.
        activeMenuButtonIndex = index;
        // A disabled entry cannot take the pad's focus, so the highlight moves on to Play Now.
        if (TopButton(index) is { } button && !button.Interactable && index == Franchise) activeMenuButtonIndex = index = PlayNow;
        ControllerManagerTitle.self?.SelectUIElement(TopButton(index));
    }

    public void SelectRight_TopMenu() => HighlightTop(NextInteractable(activeMenuButtonIndex, 1));

    public void SelectLeft_TopMenu() => HighlightTop(NextInteractable(activeMenuButtonIndex, -1));

    /// <summary>
    /// Walks in the given direction, wrapping at both ends, to the next entry that can be chosen.
    /// With Franchise disabled, a step right from Settings (3) tries 0 and lands on 1. The fourth
    /// try is the starting entry itself, which is also the answer if none can be chosen.
    /// </summary>
    private int NextInteractable(int from, int step)
    {
        int index = from;
        for (int i = 0; i < 4; i++)
        {
            // Adding 4 keeps the value from going negative, as C# would give -1 % 4 = -1: a step
            // left from 0 is (0 - 1 + 4) % 4 = 3.
            index = (index + step + 4) % 4;
            if (TopButton(index) is not { } b || b.Interactable) return index;
        }
        return from;
    }

    public void SelectRight_BottomMenu() => ShowPanel((bottomMenuSectionIndex + 1) % 3);

    /// <summary>
    /// Two steps right among three panels equal one step left, without a negative remainder: from 0
    /// to 2, from 2 to 1.
    /// </summary>
    public void SelectLeft_BottomMenu() => ShowPanel((bottomMenuSectionIndex + 2) % 3);

    public bool IsTopMenuButtonSelected() => upArrowBtn is not null && EventSystem.Current?.CurrentSelectedGameObject == upArrowBtn.GameObject;

    // ---- entries ----

    public void SelectFranchiseMode()
    {
        // Checked before hiding, so without an opener the menu stays up instead of fading to
        // nothing.
        if (OpenFranchise is not { } open) return;
        HideWindow();
        open();
    }

    public void SelectPlayNow()
    {
        ShowBottomSection();
        ShowPlayNowSection();
    }

    public void SelectCreate()
    {
        ShowBottomSection();
        // Replaces the slide to Play Now that ShowBottomSection just began; the strip runs from 0
        // to -1680 instead.
        ShowCreateSection();
    }

    public void SelectSettings()
    {
        ShowBottomSection();
        ShowSettingsSection();
    }

    public void SelectExhibition() => StartMode(GameMode.PlayerVsAI);

    public void SelectLocal2P() => StartMode(GameMode.PlayerVsPlayer);

    public void Select2PCoachMode() => StartMode(GameMode.PlayerVsPlayerCoach);

    public void SelectCoachMode() => StartMode(GameMode.Coach);

    /// <summary>
    /// Takes the franchise flag from its caller, where StartMode passes false for the other modes.
    /// </summary>
    public void SelectSpectate(bool isFranchiseModeMatch)
    {
        PersistentData.SetGameMode(GameMode.Spectate);
        ProceedToTeamSelect(isFranchiseModeMatch);
    }

    private void StartMode(GameMode mode)
    {
        InterfaceSounds.PlayButtonClick();
        PersistentData.SetGameMode(mode);
        ProceedToTeamSelect(false);
    }

    /// <summary>
    /// Set the game mode before calling this, because the confirm window is given
    /// PersistentData.GameMode. A saved exhibition match leads to that window, and the old match
    /// configuration is left uncleared; a franchise match skips the check and goes straight to team
    /// select.
    /// </summary>
    public void ProceedToTeamSelect(bool isFranchiseModeMatch)
    {
        HideWindow();
        TeamDataCache.ClearTeamDataCache();
        if (!isFranchiseModeMatch && SavedGameManager.self?.exhibitionSettings?.DoesSavedMatchExist() == true)
        {
            ConfirmStartMatchWindow.ShowWindow(false, PersistentData.GameMode);
            return;
        }
        PersistentData.instance?.ClearMatchConfiguration();
        OpenTeamSelect?.Invoke();
    }

    /// <summary>
    /// Three outcomes: a saved match hides the menu and is resumed; a refusal text disables the
    /// resume entry and is shown as a warning over the menu; neither of the two leaves everything
    /// as it was.
    /// </summary>
    public void SelectResumeExhibitionMatch()
    {
        if (SavedGameManager.self?.exhibitionSettings is not { } settings) return;
        var saved = Match.SavedMatchGuard.TakeForResume(settings, out string? refusal);
        if (saved is null)
        {
            // A damaged match is set aside; the player is told and stays here to start a new one.
            if (refusal is null) return;
            SetupForNoMatchAvailable();
            WarningWindowManager.ShowWindow(refusal);
            return;
        }
        HideWindow();
        ResumeMatch?.Invoke(saved);
    }

    public void ShowPlayEditor()
    {
        // The editor is fetched before the menu hides, so a missing one leaves the player on the
        // menu.
        if (GUIPrefabManager.instance?.GetInstance_PlayEditor() is not { } editor) return;
        HideWindow();
        BottomBarManager.Current?.ShowBackButtonOnly();
        editor.ShowWindow();
    }

    public void ShowPlaybookEditor()
    {
        if (GUIPrefabManager.instance?.GetInstance_PlaybookEditor() is not { } editor) return;
        HideWindow();
        BottomBarManager.Current?.ShowBackButtonOnly();
        editor.ShowWindow();
    }

    public void ShowAudioOptions() => OpenOptions(OptionsMenuManager.Audio);

    public void ShowVideoOptions() => OpenOptions(OptionsMenuManager.Video);

    public void ShowGameOptions() => OpenOptions(OptionsMenuManager.GameSection);

    public void ShowPenaltyOptions() => OpenOptions(OptionsMenuManager.Penalty);

    public void ShowDataOptions() => OpenOptions(OptionsMenuManager.Data);

    private void OpenOptions(int section)
    {
        InterfaceSounds.PlayButtonClick();
        HideWindow();
        if (GUIPrefabManager.instance?.GetInstance_OptionsMenu() is not { } options) return;
        options.ShowWindow();
        StartRoutine(OpenSectionNextFrame(options, section));
    }

    /// <summary>
    /// The section is chosen one frame after the options window was shown. The window is tested
    /// again after the wait, since it may be gone by then.
    /// </summary>
    private static IEnumerator OpenSectionNextFrame(OptionsMenuManager options, int section)
    {
        yield return null;
        if (!options) yield break;
        switch (section)
        {
            case OptionsMenuManager.Audio: options.ShowAudioOptions(); break;
            case OptionsMenuManager.Video: options.ShowVideoOptions(); break;
            case OptionsMenuManager.GameSection: options.ShowGameOptions(); break;
            case OptionsMenuManager.Penalty: options.ShowPenaltyOptions(); break;
            // Takes Data and any value not listed above.
            default: options.ShowDataOptions(); break;
        }
    }

    /// <summary>Back from the options window: the menu on its Settings panel.</summary>
    public void ReturnFromOptions()
    {
        // ShowWindow ends on the top row and ShowBottomSection on Play Now, so the wanted panel
        // has to be called last; each later slide replaces the earlier one.
        ShowWindow();
        ShowBottomSection();
        ShowSettingsSection();
    }

    /// <summary>Back from team select or the saved-match warning: the menu on its Play Now panel.</summary>
    public void ReturnToPlayNow()
    {
        ShowWindow();
        ShowBottomSection();
        ShowPlayNowSection();
    }

    // ---- pad and carousel ----

    protected override void Update()
    {
        if (!IsVisible()) return;
        UpdateCarousel();
        // Cards keep turning for mouse players; only the pad handling below needs a controller in
        // use and an open input gate. The exit question and a warning block the pad as well.
        if (ControllerManagerTitle.self is not { usingController: true } || !allowControllerInput) return;
        if (BottomBarManager.Current?.IsConfirmExitVisible() == true || WarningWindowManager.IsVisible()) return;
        ManageControllerInput();
    }

    private void ManageControllerInput()
    {
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        // The second player's stick counts only on an axis where the first player's reads exactly
        // 0, so either pad can steer the menu.
        if (x == 0f) x = UserManager.LeftStickX(Player.Two);
        if (y == 0f) y = UserManager.LeftStickY(Player.Two);
        if (topSectionBeingShown)
        {
            if (x < -StickPressPoint)
            {
                SelectLeft_TopMenu();
                StartRoutine(DisableMove());
            }
            else if (x > StickPressPoint)
            {
                SelectRight_TopMenu();
                StartRoutine(DisableMove());
            }
            if (y < -StickPressPoint)
            {
                // Down leaves the row for the panels below, which open on Play Now whichever entry is highlighted.
                ShowBottomSection();
                StartRoutine(DisableMove());
            }
            return;
        }
        // Up leaves the panels only from the arrow button; on any other button the section stays.
        if (y > StickPressPoint && IsTopMenuButtonSelected())
        {
            ShowTopSection();
            StartRoutine(DisableMove());
        }
        // Bumpers need no DisableMove, as they report a press and not a held position, though they
        // too are ignored while the gate is closed.
        if (UserManager.RightBumperWasPressed(Player.One) || UserManager.RightBumperWasPressed(Player.Two)) SelectRight_BottomMenu();
        else if (UserManager.LeftBumperWasPressed(Player.One) || UserManager.LeftBumperWasPressed(Player.Two)) SelectLeft_BottomMenu();
    }

    /// <summary>
    /// Waits in real time, so the gate reopens even when game time is slowed or stopped. The wait
    /// object is made here if Init has not done so.
    /// </summary>
    public IEnumerator DisableMove()
    {
        allowControllerInput = false;
        yield return disableMove_WFS ??= new WaitForSecondsRealtime(0.2f);
        allowControllerInput = true;
    }

    private void UpdateCarousel()
    {
        cycleTimer += Korvel.Engine.Loop.Time.DeltaTime;
        if (cycleTimer > CardSeconds && cardChange is null) cardChange = StartRoutine(ShowNewFeature());
    }

    /// <summary>
    /// Fades the card out, swaps its contents while it cannot be seen, and fades it in again.
    /// ShowWindow also starts it, so a new card comes without waiting out CardSeconds.
    /// </summary>
    public IEnumerator ShowNewFeature()
    {
        cycleTimer = 0f;
        int next;
        // Draws again while the result is the card already showing, so a change is visible each
        // time.
        do next = GameRandom.Cosmetic.Range(0, featureHeaders.Length);
        while (next == featureIndex);
        featureIndex = next;
        playerDisplay_CG?.TweenAlpha(0f, 0.1f);
        yield return new WaitForSeconds(0.1f);
        ShowCard(featureIndex);
        playerDisplay_CG?.TweenAlpha(1f, 0.1f);
        cardChange = null;
    }

    private void ShowCard(int index)
    {
        if (featureHeader_Txt is not null) featureHeader_Txt.Value = featureHeaders[index];
        if (featureDescription_Txt is not null) featureDescription_Txt.Value = featureDescriptions[index];
        if (featureGraphics.Length > 0 && featureDisplay_Img is not null)
        {
            // The remainder lets there be fewer pictures than cards: with three pictures, card 4
            // shows picture 1.
            var team = TeamDataCache.GetTeam(featureGraphics[index % featureGraphics.Length]);
            featureDisplay_Img.Sprite = TeamLogoImages.Medium(team);
        }
    }
}
