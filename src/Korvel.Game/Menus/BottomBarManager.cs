using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// The strip along the bottom of the title and match scenes: the back or quit button (one place), the pad button
/// guide of the window in front, a cover that darkens the strip under pop-ups, and the title scene's quit confirmation.
/// </summary>
public sealed class BottomBarManager : Behaviour
{
    public const float CoverFadeSeconds = 0.3f;
    public const float ConfirmFadeSeconds = 0.1f;
    public const float GuideFadeSeconds = 0.05f;

    /// <summary>The bar's canvas lies over the menus' and the franchise's windows and under the pop-ups.</summary>
    public const int CanvasOrder = 35;

    public static BottomBarManager? instance;

    public GameObject? mainWindow_GO;
    public CanvasGroup? bottomBarCover_CG;
    public GameObject? quitButton_GO, backButton_GO;
    public Image? quitButton_img, backButton_img;
    public GameObject[] controllerButtonsGuide = Array.Empty<GameObject>();
    public CanvasGroup? controllerButtonGuide_CG;
    public CanvasGroup? confirmExit_CG;
    public Button? yes_Btn, no_Btn;
    public bool inTitleScreen = true;

    private Routine? guideChange;
    private WaitForSecondsRealtime? buttonFadeTime_WFS;

    /// <summary>Back in the title scene; the title controller installs its router here.</summary>
    public static Action<int>? TitleReturnToPreviousMenu { get; set; }

    /// <summary>Back in the match scene; the match's window hub installs its router here.</summary>
    public static Action<int>? MatchReturnToPreviousMenu { get; set; }

    /// <summary>Highlights the main menu's franchise entry once the quit confirmation closes; the main menu installs it.</summary>
    public static Action? HighlightMainMenuFranchise { get; set; }

    /// <summary>Ends the program; tests replace it.</summary>
    public static Action Quit { get; set; } = Korvel.Engine.Platform.Application.Quit;

    internal static void ResetStatics()
    {
        instance = null;
        TitleReturnToPreviousMenu = MatchReturnToPreviousMenu = null;
        HighlightMainMenuFranchise = null;
        Quit = Korvel.Engine.Platform.Application.Quit;
    }

    /// <summary>The bar of the current scene, or none.</summary>
    public Image? strip_Img;

    public static BottomBarManager? Current => instance is { } bar && bar ? bar : null;

    protected override void Awake()
    {
        // A later bar (the next scene's) replaces an earlier one.
        instance = this;
        Startup.LoadingScreenManager.HideBottomBar = () => Current?.HideWindow();
        UI.Warning.WarningWindowManager.ShowBarBackButton = () => Current?.ShowBackButton();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Init()
    {
        if (ControllerManagerGame.Exists())
        {
            inTitleScreen = false;
            HideWindow();
        }
        else inTitleScreen = true;
        if (bottomBarCover_CG is not null) bottomBarCover_CG.Alpha = 0f;
        buttonFadeTime_WFS = new WaitForSecondsRealtime(GuideFadeSeconds);
    }

    public void ShowWindow()
    {
        mainWindow_GO?.SetActive(true);
        if (strip_Img is not null) strip_Img.Enabled = true;
    }

    /// <summary>
    /// For a screen that draws its own hint bar (the play and playbook editors): only the back button stays, for the
    /// mouse, with no strip or guides of the bar over the screen's hints. The next <see cref="ShowWindow"/> brings the whole bar back.
    /// </summary>
    public void ShowBackButtonOnly()
    {
        mainWindow_GO?.SetActive(true);
        ShowBackButton();
        if (guideChange is { } running) StopRoutine(running);
        guideChange = null;
        HideAllControllerButtonGuides();
        if (strip_Img is not null) strip_Img.Enabled = false;
    }

    /// <summary>How far from the left a screen's own hints start to stay clear of the back button.</summary>
    public const float BackButtonClearance = 300f;

    public void HideWindow() => mainWindow_GO?.SetActive(false);

    public bool IsVisible() => mainWindow_GO is { } go && go.ActiveSelf;

    public void ShowBackButton()
    {
        backButton_GO?.SetActive(true);
        quitButton_GO?.SetActive(false);
    }

    public void ShowQuitButton()
    {
        quitButton_GO?.SetActive(true);
        backButton_GO?.SetActive(false);
    }

    public void HideBackButton() => backButton_GO?.SetActive(false);

    public void HideQuitButton() => quitButton_GO?.SetActive(false);

    public bool IsBackButtonVisible() => backButton_GO is { } go && go.ActiveSelf;

    public bool IsQuitButtonVisible() => quitButton_GO is { } go && go.ActiveSelf;

    public void ShowGradientCover() => FadeCover(1f);

    public void HideGradientCover() => FadeCover(0f);

    private void FadeCover(float alpha)
    {
        if (bottomBarCover_CG is null) return;
        Tweens.Kill(bottomBarCover_CG);
        bottomBarCover_CG.TweenAlpha(alpha, CoverFadeSeconds).SetUnscaledTime();
    }

    public void ReturnToPreviousMenu()
    {
        if (inTitleScreen) TitleReturnToPreviousMenu?.Invoke(1);
        else MatchReturnToPreviousMenu?.Invoke(1);
    }

    public void ToggleConfirmExit()
    {
        if (IsConfirmExitVisible()) HideConfirmExit();
        else ShowConfirmExit();
    }

    public bool IsConfirmExitVisible() => confirmExit_CG is { } group && group.Alpha > 0f;

    public void ShowConfirmExit()
    {
        if (confirmExit_CG is null) return;
        confirmExit_CG.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
        confirmExit_CG.Interactable = true;
        Tweens.Kill(confirmExit_CG);
        confirmExit_CG.TweenAlpha(1f, ConfirmFadeSeconds).SetUnscaledTime();
        ControllerManagerTitle.self?.SelectUIElement(yes_Btn);
    }

    public void HideConfirmExit()
    {
        if (confirmExit_CG is null) return;
        confirmExit_CG.BlocksRaycasts = false;
        confirmExit_CG.Interactable = false;
        Tweens.Kill(confirmExit_CG);
        confirmExit_CG.TweenAlpha(0f, ConfirmFadeSeconds).SetUnscaledTime();
        if (inTitleScreen) HighlightMainMenuFranchise?.Invoke();
    }

    public void QuitGame() => Quit();

    public bool IsUsingController() =>
        inTitleScreen ? ControllerManagerTitle.self is { } title && title && title.usingController : ControllerManagerGame.usingController;

    public void HideAllControllerButtonGuides()
    {
        foreach (var guide in controllerButtonsGuide) guide.SetActive(false);
    }

    /// <summary>The guide panel now shown, or -1.</summary>
    public int ShownGuide()
    {
        for (int i = 0; i < controllerButtonsGuide.Length; i++)
            if (controllerButtonsGuide[i].ActiveSelf) return i;
        return -1;
    }

    public void SetControllerButtonGuide(int buttonGuideIndex)
    {
        HideGradientCover();
        if (!IsUsingController()) return;
        if (guideChange is { } running)
        {
            StopRoutine(running);
            HideAllControllerButtonGuides();
        }
        guideChange = StartRoutine(ChangeGuide(buttonGuideIndex));
    }

    private IEnumerator ChangeGuide(int index)
    {
        if (controllerButtonGuide_CG is not null) controllerButtonGuide_CG.TweenAlpha(0f, GuideFadeSeconds).SetUnscaledTime();
        yield return buttonFadeTime_WFS ??= new WaitForSecondsRealtime(GuideFadeSeconds);
        HideAllControllerButtonGuides();
        if (index >= 0 && index < controllerButtonsGuide.Length) controllerButtonsGuide[index].SetActive(true);
        if (controllerButtonGuide_CG is not null) controllerButtonGuide_CG.TweenAlpha(1f, GuideFadeSeconds).SetUnscaledTime();
    }

    // ---- template ----

    /// <summary>What each guide panel shows: the pad glyph and the word for it, left to right.</summary>
    public static readonly (string glyph, string action)[][] Guides = BuildGuides();

    private static (string, string)[][] BuildGuides()
    {
        var select = new[] { ("action1", "SELECT"), ("action2", "BACK") };
        var guides = new (string, string)[22][];
        for (int i = 0; i < guides.Length; i++) guides[i] = select;
        guides[1] = new[] { ("action1", "SELECT"), ("action3", "RANDOM"), ("action4", "SWITCH SIDES"), ("action2", "BACK") };
        guides[2] = new[] { ("action1", "SELECT"), ("action4", "SWITCH SIDES"), ("action2", "BACK") };
        guides[3] = new[] { ("bumpLeft", "PREV"), ("bumpRight", "NEXT"), ("action1", "SELECT"), ("action2", "BACK") };
        guides[16] = new[] { ("action1", "SELECT"), ("action2", "QUIT") };
        guides[14] = new[] { ("action2", "BACK") };
        // The players' statistics draw every hint of their own beside the card, so their guide adds none; the game
        // statistics' players list steps its sections with the bumpers and picks nothing.
        guides[7] = Array.Empty<(string, string)>();
        guides[8] = new[] { ("bumpBoth", "SECTION"), ("action2", "BACK") };
        guides[17] = new[] { ("action1", "PLAY"), ("action3", "SETTINGS"), ("action4", "EXPERT PICKS"), ("action2", "BACK") };
        // The franchise's windows: the sign-all and release-all pop-ups, the injury report, the lists a bumper
        // steps (free agents, a trade's players, the coaching posts), the trade summary, the progression and practice
        // squad, the file select, and the pages of records and summaries.
        guides[4] = new[] { ("action1", "SELECT"), ("action2", "CLOSE") };
        guides[9] = new[] { ("bumpBoth", "TEAM"), ("action2", "BACK") };
        guides[10] = new[] { ("bumpBoth", "CATEGORY"), ("action1", "SELECT"), ("action2", "BACK") };
        guides[11] = new[] { ("action1", "SELECT"), ("action3", "REMOVE ITEM"), ("triggerBoth", "CHANGE TEAM"), ("bumpRight", "TRADE REQUESTS"), ("action2", "BACK") };
        guides[18] = new[] { ("bumpBoth", "POSITION"), ("action1", "SELECT"), ("action2", "BACK") };
        guides[19] = new[] { ("action1", "SELECT"), ("action4", "DELETE"), ("action2", "BACK") };
        guides[20] = guides[21] = new[] { ("bumpBoth", "TAB"), ("action2", "BACK") };
        return guides;
    }

    /// <summary>Builds a bar along the bottom of <paramref name="parent"/>; the caller initialises it.</summary>
    public static BottomBarManager Build(RectTransform parent)
    {
        var root = parent.Child("Bottom Bar").Anchors(Vector2.Zero, Vector2.One);
        var bar = root.Add<BottomBarManager>();
        var strip = root.Child("Strip").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -WindowRig.BottomBarHeight);
        bar.mainWindow_GO = strip.GameObject;
        bar.strip_Img = strip.AddImage(new Color(0.02f, 0.04f, 0.07f, 0.88f));
        bar.strip_Img.RaycastTarget = true;
        KorvelWidgets.Rule(strip, "Top Line", brightBlue.WithAlpha(0.5f)).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -2f, 0f, 0f);

        var back = KorvelWidgets.MenuButton(strip, "Back Button", "BACK", 34f);
        back.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(220f, 64f), new Vector2(40f, 0f));
        back.Navigation = Navigation.None;
        back.OnClick.AddListener(bar.ReturnToPreviousMenu);
        bar.backButton_GO = back.GameObject;
        bar.backButton_img = back.TargetGraphic as Image;
        var quit = KorvelWidgets.MenuButton(strip, "Quit Button", "QUIT", 34f);
        quit.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(220f, 64f), new Vector2(40f, 0f));
        quit.Navigation = Navigation.None;
        quit.OnClick.AddListener(bar.ToggleConfirmExit);
        bar.quitButton_GO = quit.GameObject;
        bar.quitButton_img = quit.TargetGraphic as Image;
        quit.GameObject.SetActive(false);


        var guideArea = strip.Child("Guides").Anchors(Vector2.Zero, Vector2.One, 300f, 16f, 400f, 16f);
        bar.controllerButtonGuide_CG = guideArea.Add<CanvasGroup>();
        bar.controllerButtonGuide_CG.BlocksRaycasts = false;
        bar.controllerButtonsGuide = new GameObject[Guides.Length];
        for (int i = 0; i < Guides.Length; i++)
        {
            var panel = guideArea.Child("Guide " + i);
            var row = panel.Add<HorizontalLayoutGroup>();
            row.Spacing = KorvelWidgets.HintSpacing;
            row.ChildForceExpandWidth = false;
            row.ChildControlWidth = true;
            foreach (var (glyph, action) in Guides[i]) KorvelWidgets.ButtonHint(panel, glyph, action, 48f);
            panel.GameObject.SetActive(false);
            bar.controllerButtonsGuide[i] = panel.GameObject;
        }

        var cover = strip.Child("Cover").Fill();
        cover.AddImage(new Color(0f, 0f, 0f, 0.7f)).RaycastTarget = false;
        bar.bottomBarCover_CG = cover.Add<CanvasGroup>();
        bar.bottomBarCover_CG.BlocksRaycasts = false;
        bar.bottomBarCover_CG.Alpha = 0f;

        BuildConfirmExit(root, bar);
        return bar;
    }

    private static void BuildConfirmExit(RectTransform root, BottomBarManager bar)
    {
        var confirm = root.Child("Confirm Exit").Fill();
        var group = confirm.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        bar.confirmExit_CG = group;
        KorvelWidgets.Dim(confirm);
        var card = KorvelWidgets.FramedPanel(confirm, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(900f, 420f));
        KorvelWidgets.Accent(card);
        KorvelWidgets.Title(card, "Title", "QUIT GAME", 64f, align: TextAnchor.MiddleCenter).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -150f, 40f, 30f);
        KorvelWidgets.Body(card, "Message", "ARE YOU SURE YOU WANT TO QUIT?", 36f, KorvelTheme.TextDim, TextAnchor.MiddleCenter).RectTransform.Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), 40f, -20f, 40f, -40f);
        var yes = KorvelWidgets.MenuButton(card, "Yes Button", "YES", 44f);
        yes.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(300f, 90f), new Vector2(-170f, 44f));
        yes.OnClick.AddListener(bar.QuitGame);
        var no = KorvelWidgets.MenuButton(card, "No Button", "NO", 44f);
        no.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(300f, 90f), new Vector2(170f, 44f));
        no.OnClick.AddListener(bar.HideConfirmExit);
        bar.yes_Btn = yes;
        bar.no_Btn = no;
    }
}
