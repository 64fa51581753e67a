/*
 * Shows a loading card with a text, a percentage and a turning spinner, and removes it when the
 * work is done. The static operations find the card through the window factory and pass the call
 * to the instance; without a live factory they do nothing. Showing makes the card opaque at once,
 * while hiding fades it out and starts a routine that has the factory destroy it. IsVisible and
 * IsScreenLoading only look at an existing card.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// The small "loading" card shown while a window or a match is prepared inside the scene. Made by the factory on
/// first use and destroyed once hidden; every caller goes through the static operations.
/// </summary>
public sealed class PopupLoadingScreen : Behaviour
{
    public const float FadeSeconds = 0.15f;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Text? loadingText;
    public Text? amountLoaded_Txt;
    public RectTransform? spinner;
    public bool screenIsLoading;

    /// <summary>
    /// A factory reference that is set but tests false counts as missing, so callers need just one
    /// null check.
    /// </summary>
    private static GUIPrefabManager? Factory => GUIPrefabManager.instance is { } f && f ? f : null;

    private static PopupLoadingScreen? Get() => Factory?.GetInstance_PopupLoadingScreen();

    /// <summary>
    /// Asks before getting, because Get would create the card and a mere query must not.
    /// </summary>
    private static PopupLoadingScreen? Existing() => Factory is { } f && f.DoesInstanceExist_PopupLoadingScreen() ? f.GetInstance_PopupLoadingScreen() : null;

    public static void ShowPopupLoadingScreen(string loadText) => Get()?._ShowPopupLoadingScreen(loadText);

    public static void SetLoadingText(string loadText) => Get()?._SetLoadingText(loadText);

    public static void UpdateAmountLoaded(int percent) => Get()?._UpdateAmountLoaded(percent);

    public static void HidePopupLoadingScreen() => Get()?._HidePopupLoadingScreen();

    /// <summary>
    /// Stays true during the fade-out, whereas IsScreenLoading turns false as soon as hiding
    /// begins.
    /// </summary>
    public static bool IsVisible() => Existing() is { mainWindow_CG: { } group } && group.Alpha > 0f;

    public static bool IsScreenLoading() => Existing() is { screenIsLoading: true };

    public void Init()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    public void _ShowPopupLoadingScreen(string loadText)
    {
        BottomBarManager.Current?.HideAllControllerButtonGuides();
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            // A fade left over from an earlier hide would otherwise go on pulling the alpha back
            // to 0.
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.Alpha = 1f;
        }
        screenIsLoading = true;
        _SetLoadingText(loadText);
        // Clears the last run's percentage, so none shows until the first update.
        if (amountLoaded_Txt is not null) amountLoaded_Txt.Value = "";
    }

    public void _SetLoadingText(string loadText)
    {
        if (loadingText is not null) loadingText.Value = loadText;
    }

    public void _UpdateAmountLoaded(int percent)
    {
        if (amountLoaded_Txt is not null) amountLoaded_Txt.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void _HidePopupLoadingScreen()
    {
        // Cleared before the fade, so the spinner stops and IsScreenLoading is false while the
        // card is still fading.
        screenIsLoading = false;
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            // Unscaled time lets the fade finish even when game time is stopped; AutoDestroy waits
            // for it.
            mainWindow_CG.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();
        }
        StartRoutine(AutoDestroy());
    }

    /// <summary>
    /// Checks the alpha once a frame and destroys the card when it reaches 0, or straight away if
    /// there is no canvas group. Showing the card again during the fade sets the alpha to 1, which
    /// keeps this routine waiting.
    /// </summary>
    private IEnumerator AutoDestroy()
    {
        while (mainWindow_CG is { } group && group.Alpha > 0f) yield return null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        Factory?.DestroyInstance_PopupLoadingScreen();
    }

    protected override void Update()
    {
        // The angle comes from the real time since startup and is not added up, so speed does not
        // depend on frame rate or time scale: 5 radians a second, a turn in about 1.26 seconds.
        if (spinner is not null && screenIsLoading) spinner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(float)Time.RealtimeSinceStartup * 5f);
    }

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Popup Loading Screen").Fill();
        var w = root.Add<PopupLoadingScreen>();
        w.mainWindow_Canvas = root.Add<Canvas>();
        w.mainWindow_CG = root.Add<CanvasGroup>();
        var dim = KorvelWidgets.Dim(root);
        dim.RaycastTarget = false;
        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(760f, 260f));
        KorvelWidgets.Accent(card);
        var spin = card.Child("Spinner").Place(TextAnchor.MiddleLeft, new Vector2(96f, 96f));
        // It turns about its own centre, so the ring stays where it is drawn inside the card.
        spin.Pivot = new Vector2(0.5f, 0.5f);
        // With a centred pivot the x is the left margin plus half the width, so the ring spans 60
        // to 156 and ends before the text at 190.
        spin.AnchoredPosition = new Vector2(60f + 48f, 0f);
        var ring = spin.AddImage(brightBlue.WithAlpha(0.35f), 48f);
        ring.RaycastTarget = false;
        var dot = spin.Panel("Dot", green, 14f);
        // Sits off centre at the ring's top edge; the plain round ring alone would not show that
        // it turns.
        dot.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(28f, 28f), new Vector2(0f, -4f));
        dot.RaycastTarget = false;
        w.spinner = spin;
        w.loadingText = KorvelWidgets.Title(card, "Text", "LOADING", 44f);
        w.loadingText.RectTransform.Fill(190f, 100f, 30f, 60f);
        w.amountLoaded_Txt = KorvelWidgets.Title(card, "Percent", "", 40f, green);
        w.amountLoaded_Txt.RectTransform.Fill(190f, 40f, 30f, 120f);
        return root.GameObject;
    }
}
