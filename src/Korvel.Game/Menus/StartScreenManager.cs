/*
 * Builds and runs the press-any-key screen as a chain of routines. Build creates the objects and
 * wires them to the component; Init sets the starting alphas, and ShowWindow starts Intro, which
 * hands over to CyclePlayers. CyclePlayers opens the input gate allowUserToProceed at its second
 * picture, Update watches for input behind that gate, and Exit fades and hides the window, then
 * calls ProceedToMainMenu. The alpha of mainWindow_CG doubles as the running state that IsVisible
 * reads, and the picture loop ends once it reaches zero. Init belongs before ShowWindow, which
 * sets no alphas itself.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// The press-any-key screen of the title scene's first entry: after a pause the wordmark shrinks into its corner, the
/// title section fades in and team pictures change every few seconds; from the second picture on any key or button
/// leads to the main menu.
/// </summary>
public sealed class StartScreenManager : Behaviour
{
    /// <summary>
    /// With these values the first picture comes 2 s after ShowWindow, and input counts from the
    /// second one, about 5.1 s in.
    /// </summary>
    public const float IntroPauseSeconds = 2f;
    /// <summary>
    /// Counted from the start of a picture's fade-in; with the fade-out in between, pictures change
    /// every 3.1 s.
    /// </summary>
    public const float PictureSeconds = 3f;
    public const float FadeSeconds = 0.1f;
    public const float ExitSeconds = 0.15f;
    public const float LogoSize = 480f;
    /// <summary>
    /// Both places are measured from the parent's top left corner, where Build anchors the two
    /// transforms; other anchors there would shift these targets too.
    /// </summary>
    public static readonly Vector2 LogoPlace = new(616.6f, -455f);
    public static readonly Vector2 CopyrightPlace = new(616.6f, -520f);

    public CanvasGroup? mainWindow_CG;
    public RectTransform? korvelLogo_Trans;
    public RectTransform? copyright_Trans;
    public CanvasGroup? titleSection_CG;
    public CanvasGroup? coverPlayer_CG;
    public CanvasGroup? startText_CG;
    public Image? player_Img;
    public Image? playerBackground_Img;
    public Text? playerName_Txt;

    /// <summary>Holds the selection while the screen shows, so the first key selects and submits nothing hidden behind it.</summary>
    public Button? focusHolder_Btn;

    /// <summary>The pictures in order: each a team's logo on its colour.</summary>
    public string[] playerSprites = Array.Empty<string>();
    /// <summary>
    /// −1 means no picture yet: SetNewPlayer steps before anything is shown, so the first picture
    /// is entry 0.
    /// </summary>
    public int currentPlayerIndex = -1;
    /// <summary>
    /// Counts pictures shown, repeats included. CyclePlayers takes 0 as the cue to skip the
    /// fade-out and 1 as the cue to open input.
    /// </summary>
    public int playersShown;
    public bool allowUserToProceed;

    /// <summary>
    /// Set by the first accepted input and not cleared, so more presses during the fade cannot
    /// start a second Exit.
    /// </summary>
    private bool leaving;

    /// <summary>Shows the main menu once the screen goes; the title controller installs it.</summary>
    public static Action? ProceedToMainMenu { get; set; }

    /// <summary>
    /// The callback is static and outlives the screen object, so it has to be dropped by hand.
    /// </summary>
    internal static void ResetStatics() => ProceedToMainMenu = null;

    /// <summary>
    /// Hides the parts that the routines fade in later and closes the input gate, while full window
    /// alpha makes IsVisible true.
    /// </summary>
    public void Init()
    {
        if (titleSection_CG is not null) titleSection_CG.Alpha = 0f;
        if (coverPlayer_CG is not null) coverPlayer_CG.Alpha = 0f;
        if (startText_CG is not null) startText_CG.Alpha = 0f;
        allowUserToProceed = false;
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 1f;
    }

    /// <summary>
    /// Also false when no group is wired, which stops the intro, the picture loop and the focus
    /// hold alike.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group.Alpha > 0f;

    public void ShowWindow()
    {
        BottomBarManager.Current?.HideWindow();
        HoldFocus();
        currentPlayerIndex = -1;
        playersShown = 0;
        StartRoutine(Intro());
    }

    public void HideWindow()
    {
        // Zero alpha comes first, so a routine still running sees IsVisible false even when there
        // is no factory to destroy the instance.
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        if (GUIPrefabManager.instance is { } factory && factory) factory.DestroyInstance_StartScreen();
    }

    public void SetNewPlayer()
    {
        // Wraps to the start: with 3 entries the index runs 0, 1, 2, 0. With an empty list it
        // stays at 0, which ShowPicture turns away by its range test.
        currentPlayerIndex++;
        if (currentPlayerIndex >= playerSprites.Length) currentPlayerIndex = 0;
    }

    private IEnumerator Intro()
    {
        yield return new WaitForSeconds(IntroPauseSeconds);
        // HideWindow may have run during the pause; then nothing moves and no picture loop starts.
        if (!IsVisible()) yield break;
        korvelLogo_Trans?.TweenAnchoredPosition(LogoPlace, 0.5f).SetEase(Ease.OutQuart);
        korvelLogo_Trans?.Transform.TweenLocalScale(new Vector3(0.4f, 0.4f, 0f), 0.5f).SetEase(Ease.OutQuart);
        copyright_Trans?.TweenAnchoredPosition(CopyrightPlace, 0.5f).SetEase(Ease.OutQuart);
        titleSection_CG?.TweenAlpha(1f, 0.5f);
        // The loop starts at once, while the half-second tweens above are still running.
        StartRoutine(CyclePlayers());
    }

    private IEnumerator CyclePlayers()
    {
        while (IsVisible())
        {
            SetNewPlayer();
            // The first picture has nothing to fade out. Later ones wait for the fade, so logo,
            // colour and name change while the cover is hidden.
            if (playersShown >= 1)
            {
                coverPlayer_CG?.TweenAlpha(0f, FadeSeconds);
                yield return new WaitForSeconds(FadeSeconds);
            }
            ShowPicture();
            coverPlayer_CG?.TweenAlpha(1f, FadeSeconds);
            // playersShown is raised further down, so 1 here means the second picture is coming
            // in. The prompt and the input gate open in the same step.
            if (playersShown == 1)
            {
                startText_CG?.TweenAlpha(1f, FadeSeconds);
                allowUserToProceed = true;
            }
            playersShown++;
            yield return new WaitForSeconds(PictureSeconds);
        }
    }

    private void ShowPicture()
    {
        if (currentPlayerIndex < 0 || currentPlayerIndex >= playerSprites.Length) return;
        var team = TeamDataCache.GetTeam(playerSprites[currentPlayerIndex]);
        // The large picture, drawn near its own size: an enlarged medium one shows its pixels as steps.
        if (player_Img is not null) player_Img.Sprite = team.GetLargeLogo() ?? TeamLogoImages.Medium(team);
        if (playerBackground_Img is not null) playerBackground_Img.Color = team.GetPrimaryColor();
        if (playerName_Txt is not null) playerName_Txt.Value = team.GetCity().ToUpperInvariant() + " " + team.GetName();
        // The name sits where the slab's shade has darkened the colour by about a quarter.
        playerName_Txt?.InkOn(KorvelTheme.Shaded(team.GetPrimaryColor(), 0.25f));
    }

    protected override void Update()
    {
        HoldFocus();
        if (!allowUserToProceed || leaving || !AnyInput()) return;
        leaving = true;
        StartRoutine(Exit());
    }

    /// <summary>
    /// Called every frame to take the selection back if it has moved; when the holder already has
    /// it, the event system is left alone.
    /// </summary>
    private void HoldFocus()
    {
        if (focusHolder_Btn is not { } holder || !IsVisible() || EventSystem.Current is not { } events) return;
        if (events.CurrentSelectedGameObject != holder.GameObject) events.SetSelectedGameObject(holder.GameObject);
    }

    /// <summary>
    /// Of the mouse only the left button counts, while every listed gamepad is asked, whoever holds
    /// it.
    /// </summary>
    private static bool AnyInput()
    {
        if (Keyboard.AnyKeyDown || Mouse.GetButtonDown(MouseButton.Left)) return true;
        foreach (var pad in InputSystem.Gamepads)
            if (pad.AnyButtonWasPressed) return true;
        return false;
    }

    private IEnumerator Exit()
    {
        InterfaceSounds.PlayButtonClick();
        mainWindow_CG?.TweenAlpha(0f, ExitSeconds);
        // Waits as long as the tween lasts, so the window has faded before HideWindow removes it;
        // the menu is called last.
        yield return new WaitForSeconds(ExitSeconds);
        HideWindow();
        ProceedToMainMenu?.Invoke();
    }

    /// <summary>
    /// Returns the wired object without calling Init or ShowWindow, so the alphas of its groups are
    /// still to be set.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Start Screen").Fill();
        var w = root.Add<StartScreenManager>();
        w.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var holder = root.Child("Focus Holder").Fill().Add<Button>();
        // The holder fills the screen but shows no state change and leads to no neighbour, so it
        // can keep the selection unseen.
        holder.Transition = SelectionTransition.None;
        holder.Navigation = Navigation.None;
        w.focusHolder_Btn = holder;

        // The team picture: a tilted slab of the team's colour with its logo, on the right.
        var cover = root.Child("Cover").Fill();
        w.coverPlayer_CG = cover.Add<CanvasGroup>();
        w.playerBackground_Img = cover.Panel("Colour", brightBlue);
        w.playerBackground_Img.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(1100f, 2000f), new Vector2(250f, 0f)).Rotate(-14f);
        w.playerBackground_Img.RaycastTarget = false;
        var shade = cover.Panel("Shade", Color.White);
        shade.Sprite = KorvelTheme.FadeRight;
        shade.Color = new Color(0f, 0f, 0f, 0.5f);
        // Same size, offset and tilt as the colour slab, so the shade lies exactly over it; change
        // both together.
        shade.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(1100f, 2000f), new Vector2(250f, 0f)).Rotate(-14f);
        shade.RaycastTarget = false;
        w.player_Img = cover.Child("Logo").Place(TextAnchor.MiddleRight, new Vector2(LogoSize, LogoSize), new Vector2(-230f, 60f)).AddImage(Color.White);
        w.player_Img.PreserveAspect = true;
        w.player_Img.RaycastTarget = false;
        w.playerName_Txt = KorvelWidgets.Title(cover, "Team", "", 48f, align: TextAnchor.MiddleCenter).WithShadow();
        w.playerName_Txt.RectTransform.Place(TextAnchor.LowerRight, new Vector2(900f, 80f), new Vector2(-40f, 170f));

        // The wordmark starts large in the middle and moves into the upper left.
        var logo = StartupLook.Wordmark(root, 150f);
        logo.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        logo.Pivot = new Vector2(0.5f, 0.5f);
        logo.SizeDelta = new Vector2(880f, 200f);
        // With a top left anchor and a centred pivot this is the middle of a 1920 by 1080 parent.
        // Intro's scale of 0.4 later shrinks the 880 by 200 box to 352 by 80 around its own
        // centre.
        logo.AnchoredPosition = new Vector2(960f, -540f);
        w.korvelLogo_Trans = logo;
        var copyright = KorvelWidgets.Caption(root, "Notice", "© KORVEL FOOTBALL  •  " + PersistentData.Version.ToUpperInvariant(), 26f, TextAnchor.MiddleCenter).RectTransform;
        copyright.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        copyright.Pivot = new Vector2(0.5f, 0.5f);
        copyright.SizeDelta = new Vector2(800f, 50f);
        // Starts 120 units below the wordmark's centre and ends 65 below it, closing up as the
        // wordmark shrinks.
        copyright.AnchoredPosition = new Vector2(960f, -660f);
        w.copyright_Trans = copyright;

        var title = root.Child("Title Section").Anchors(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), 120f, -300f, 0f, 20f);
        w.titleSection_CG = title.Add<CanvasGroup>();
        KorvelWidgets.Title(title, "Headline", "AMERICAN FOOTBALL", 120f).WithShadow();
        KorvelWidgets.Body(title, "Strap", "EXHIBITION  •  FRANCHISE  •  CREATE", 36f, KorvelTheme.TextDim).RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, -70f, 0f, 0f);

        var start = root.Child("Start Prompt").Place(TextAnchor.LowerLeft, new Vector2(900f, 90f), new Vector2(120f, 50f));
        w.startText_CG = start.Add<CanvasGroup>();
        var plate = start.AddImage(new Color(0f, 0f, 0f, 0.45f), 45f);
        plate.RaycastTarget = false;
        start.Panel("Tick", green, 4f).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(10f, 50f), new Vector2(30f, 0f));
        KorvelWidgets.Title(start, "Text", "PRESS ANY BUTTON TO START", 52f).RectTransform.Fill(64f, 0f, 20f, 0f);

        var ids = new string[TeamAssetManager.DEFAULT_TEAMS.Count];
        // Steps through the teams by sevens: with 32 teams the order begins 0, 7, 14, 21, 28, 3.
        // Each team comes up once as long as the count is not a multiple of 7.
        for (int i = 0; i < ids.Length; i++) ids[i] = TeamAssetManager.DEFAULT_TEAMS[(i * 7) % ids.Length];
        w.playerSprites = ids;
        return root.GameObject;
    }
}
