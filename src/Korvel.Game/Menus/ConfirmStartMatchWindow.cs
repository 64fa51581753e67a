using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.Startup;
using Korvel.UI.Theme;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// The warning that starting a new match deletes the saved, unfinished one. Continue goes on with what the user
/// chose; Back returns to where the user came from. Made by the factory when asked and destroyed after it closes.
/// </summary>
public sealed class ConfirmStartMatchWindow : Behaviour
{
    public const float FadeSeconds = 0.15f;
    public const string FranchiseMessage = "THERE IS A SAVED MATCH AVAILABLE TO RESUME FOR THIS FRANCHISE. IF YOU CONTINUE, THE SAVED MATCH WILL BE DELETED.";
    public const string ExhibitionMessage = "THERE IS A SAVED EXHIBITION MATCH AVAILABLE TO RESUME. IF YOU CONTINUE, THE SAVED MATCH WILL BE DELETED.";

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Text? message_Txt;
    public Button? continue_Btn;
    public bool isInFranchiseMode;
    public GameMode gameMode;

    /// <summary>Continue in a franchise: the franchise flow goes on with the remembered mode (the franchise hub installs it).</summary>
    public static Action<GameMode>? FranchiseContinue { get; set; }

    /// <summary>Back in a franchise: the franchise flow takes the focus again (the franchise hub installs it).</summary>
    public static Action? FranchiseBack { get; set; }

    /// <summary>Continue of an exhibition: team select opens (the title scene installs it).</summary>
    public static Action? ExhibitionContinue { get; set; }

    /// <summary>Back of an exhibition: the main menu on its Play Now panel (the title scene installs it).</summary>
    public static Action? ExhibitionBack { get; set; }

    internal static void ResetStatics()
    {
        FranchiseContinue = null;
        FranchiseBack = ExhibitionContinue = ExhibitionBack = null;
    }

    private static GUIPrefabManager? Factory => GUIPrefabManager.instance is { } f && f ? f : null;

    private static ConfirmStartMatchWindow? Existing() =>
        Factory is { } f && f.DoesInstanceExist_ConfirmStartMatchWindow() ? f.GetInstance_ConfirmStartMatchWindow() : null;

    public static void ShowWindow(bool _isInFranchiseMode, GameMode mode) =>
        Factory?.GetInstance_ConfirmStartMatchWindow()?._ShowWindow(_isInFranchiseMode, mode);

    public static bool IsVisible() => Existing() is { mainWindow_CG: { } group } && group.Alpha > 0f;

    public static void ReturnToPreviousMenu() => Existing()?._ReturnToPreviousMenu();

    public void Init()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
    }

    public void _ShowWindow(bool _isInFranchiseMode, GameMode mode)
    {
        isInFranchiseMode = _isInFranchiseMode;
        gameMode = mode;
        if (message_Txt is not null) message_Txt.Value = isInFranchiseMode ? FranchiseMessage : ExhibitionMessage;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.TweenAlpha(1f, FadeSeconds).SetUnscaledTime();
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
        }
        BottomBarManager.Current?.ShowBackButton();
        ControllerManagerTitle.self?.SelectUIElement(continue_Btn);
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();
            mainWindow_CG.BlocksRaycasts = false;
        }
        StartRoutine(AutoDestroy());
    }

    private IEnumerator AutoDestroy()
    {
        while (mainWindow_CG is { } group && group.Alpha > 0f) yield return null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        Factory?.DestroyInstance_ConfirmStartMatchWindow();
    }

    public void Select_Continue()
    {
        HideWindow();
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        if (isInFranchiseMode)
        {
            FranchiseContinue?.Invoke(gameMode);
            return;
        }
        PersistentData.instance?.ClearMatchConfiguration();
        ExhibitionContinue?.Invoke();
    }

    public void _ReturnToPreviousMenu()
    {
        HideWindow();
        if (isInFranchiseMode) FranchiseBack?.Invoke();
        else ExhibitionBack?.Invoke();
    }

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Confirm Start Match").Fill();
        var w = root.Add<ConfirmStartMatchWindow>();
        w.mainWindow_Canvas = root.Add<Canvas>();
        w.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Dim(root);
        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1100f, 580f));
        KorvelWidgets.Accent(card);
        KorvelWidgets.Badge(card, "Badge", "!", yellow, darkBlue, 68f, TextAnchor.UpperLeft, new Vector2(56f, -50f));
        KorvelWidgets.Title(card, "Title", "SAVED MATCH", 60f).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 150f, -140f, 40f, 30f);
        w.message_Txt = KorvelWidgets.Body(card, "Message", "", 36f, align: TextAnchor.MiddleCenter);
        w.message_Txt.Wrap = true;
        w.message_Txt.RectTransform.Fill(70f, 170f, 70f, 220f);
        var go = KorvelWidgets.MenuButton(card, "Continue Button", "CONTINUE", 44f, "action1");
        go.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(420f, 96f), new Vector2(0f, 100f));
        go.OnClick.AddListener(w.Select_Continue);
        w.continue_Btn = go;
        // The way back (Escape, the pad's B) has no button of its own on the card: the hint row names it. It sits
        // on the card: along the screen's foot it lay over the dimmed bottom bar's own buttons and guides.
        var hints = KorvelWidgets.HintBar(card);
        KorvelWidgets.ButtonHint(hints, "action1", "CONTINUE");
        KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        return root.GameObject;
    }
}
