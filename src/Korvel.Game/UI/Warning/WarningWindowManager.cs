using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Windows;

namespace Korvel.UI.Warning;

/// <summary>
/// The shared modal message box: a message and an OK button over everything on the pop-up canvas. OK or Back closes
/// it and hands the focus back to the screen that was active; after its fade-out the factory destroys it.
/// </summary>
public sealed class WarningWindowManager : Behaviour, IPairedWindow
{
    public const float FadeSeconds = 0.15f;

    /// <summary>The variant swap's record: the message, and whether closing leaves the match.</summary>
    public readonly record struct WarningWindowState(string message, bool leavesMatch);

    /// <summary>The steps that hand the focus back in the title scene, in this order; each screen installs its own.</summary>
    public enum ReturnStep
    {
        FranchiseHub,
        FranchiseFileSelect,
        TeamAssignment,
        PlaybookEditorOrMainMenu,
        TeamSuite,
    }

    private static readonly SortedDictionary<ReturnStep, Func<bool>> returnSteps = new();

    internal static void ResetStatics()
    {
        returnSteps.Clear();
        ReturnToTheTitleScreen = null;
        ShowBarBackButton = null;
    }

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Text? message_Txt;
    public Button? ok_Btn;
    public bool inTitleScreen;

    /// <summary>The pad layout's own hint row, for the match scene; in the title scene the bottom bar lies under the window.</summary>
    public GameObject? hints_GO;

    /// <summary>Closing this message in the match leaves the match (only the messages that mean to).</summary>
    public bool leavesMatchOnClose;

    /// <summary>Loads the title scene from the match; the match's window hub installs it.</summary>
    public static Action? ReturnToTheTitleScreen { get; set; }

    /// <summary>Shows the Back button of the title's bottom bar under the message; the bar installs it.</summary>
    public static Action? ShowBarBackButton { get; set; }

    /// <summary>Installs the handler of one step of handing the focus back (true when it took the focus).</summary>
    public static void SetReturnStep(ReturnStep step, Func<bool>? handler)
    {
        if (handler is null) returnSteps.Remove(step);
        else returnSteps[step] = handler;
    }

    // ---- static operations ----

    public static void ShowWindow(string message) => ShowWindow(message, false);

    /// <summary>Shows a message; with <paramref name="leaveMatchOnClose"/> closing it in the match returns to the title scene.</summary>
    public static void ShowWindow(string message, bool leaveMatchOnClose)
    {
        if (GUIPrefabManager.instance is not { } factory || !factory) return;
        factory.GetInstance_WarningWindowManager()?._ShowWindow(message, leaveMatchOnClose);
    }

    public static bool IsVisible() =>
        GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_WarningWindowManager()
        && factory.GetInstance_WarningWindowManager()!.Alpha > 0f;

    public static void ReturnToPreviousMenu()
    {
        if (GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_WarningWindowManager())
            factory.GetInstance_WarningWindowManager()!._ReturnToPreviousMenu();
    }

    // ---- instance operations ----

    private float Alpha => mainWindow_CG is { } group && group ? group.Alpha : 0f;

    public void Init()
    {
        inTitleScreen = MatchPad.Current is null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        ok_Btn?.OnClick.AddListener(_ReturnToPreviousMenu);
    }

    public void _ShowWindow(string message) => _ShowWindow(message, false);

    public void _ShowWindow(string message, bool leaveMatchOnClose)
    {
        leavesMatchOnClose = leaveMatchOnClose;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            Tweens.Kill(mainWindow_CG);
            mainWindow_CG.TweenAlpha(1f, FadeSeconds).SetUnscaledTime();
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
        }
        hints_GO?.SetActive(!inTitleScreen);
        if (message_Txt is not null)
        {
            message_Txt.Value = message;
            FitCardToMessage(message_Txt);
        }
        if (!inTitleScreen) MatchPad.Current?.SelectUIElement(ok_Btn);
        else
        {
            ShowBarBackButton?.Invoke();
            ControllerManagerTitle.self?.SelectUIElement(ok_Btn);
        }
    }

    /// <summary>The tallest the card grows on the 1080-high canvas before the message's letters get smaller.</summary>
    public const float MaxCardHeight = 1000f, MinMessageFontSize = 24f;

    // A long message (a save problem names files and reasons) makes the card taller, and past the screen's height
    // smaller, so it never runs over the OK button.
    private static void FitCardToMessage(Text message)
    {
        if (message.RectTransform.ParentRect is not { } card) return;
        float width = WarningWindowTemplate.CardSize.X - 2f * WarningWindowTemplate.MessageSideMargin;
        float room = MaxCardHeight - 2f * WarningWindowTemplate.MessageEndMargin;
        message.FontSize = WarningWindowTemplate.MessageFontSize;
        float height = message.Measure(width, wrapLines: true).Y;
        while (height > room && message.FontSize > MinMessageFontSize)
        {
            message.FontSize -= 2f;
            height = message.Measure(width, wrapLines: true).Y;
        }
        float cardHeight = Math.Clamp(height + 2f * WarningWindowTemplate.MessageEndMargin, WarningWindowTemplate.CardSize.Y, MaxCardHeight);
        card.SizeDelta = new System.Numerics.Vector2(WarningWindowTemplate.CardSize.X, cardHeight);
    }

    public void HideWindow()
    {
        if (mainWindow_CG is null) return;
        Tweens.Kill(mainWindow_CG);
        mainWindow_CG.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();
        mainWindow_CG.BlocksRaycasts = false;
        StartRoutine(AutoDisable());
    }

    private IEnumerator AutoDisable()
    {
        while (Alpha > 0f) yield return null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        GUIPrefabManager.instance?.DestroyInstance_WarningWindowManager();
    }

    public void _ReturnToPreviousMenu()
    {
        HideWindow();
        InterfaceSounds.PlayBack();
        if (!inTitleScreen)
        {
            // Only a message that means to leave the match does so; any other just closes.
            if (leavesMatchOnClose) ReturnToTheTitleScreen?.Invoke();
            return;
        }
        foreach (var step in returnSteps.Values)
            if (step()) return;
    }

    bool IPairedWindow.IsVisible() => Alpha > 0f;

    public object CaptureState() => new WarningWindowState(message_Txt?.Value ?? "", leavesMatchOnClose);

    public void RestoreState(object state)
    {
        if (state is WarningWindowState s) _ShowWindow(s.message, s.leavesMatch);
    }
}
