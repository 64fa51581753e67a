using Korvel.Engine.UI;
using Korvel.Menus;
using Korvel.Saving.Feedback;
using Korvel.UI.Windows;

namespace Korvel.Presentation;

/// <summary>The windows the pause window opens that are built elsewhere: the settings, the instant replay and the feedback form.</summary>
public sealed partial class GUIManager
{
    private void BuildLinkedWindows(RectTransform root)
    {
        replayWindow = GUI_ReplayWindow.Build(root);
        replayWindow.Init();
        replayWindow.Closed = () => pauseWindow?.ShowWindow();
        feedback = FeedbackManager.Build(root);
        feedback.feebackForm?.SetActive(false);
        feedback.pauseWindow = () => pauseWindow?.ResumeGame();
        GUI_PauseWindow.OpenOptionsMenu = () =>
        {
            var options = GUIPrefabManager.instance?.GetInstance_OptionsMenu();
            options?.ShowWindow();
            options?.ShowAudioOptions();
        };
        OptionsMenuManager.ReturnToPauseWindow = () => pauseWindow?.HideOptions();
    }

    /// <summary>Back closes the settings, the replay or the feedback form before the pause window under them.</summary>
    private bool ReturnFromLinkedWindows()
    {
        if (GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_OptionsMenu() && factory.GetInstance_OptionsMenu() is { } options && options.IsVisible())
        {
            options.ReturnToPreviousMenu();
            return true;
        }
        if (replayWindow is not null && replayWindow.IsVisible())
        {
            replayWindow.HideWindow();
            return true;
        }
        if (feedback?.feebackForm is { ActiveSelf: true } form)
        {
            form.SetActive(false);
            return true;
        }
        if (feedback?.feedbackSuccess is { ActiveSelf: true } thanks)
        {
            feedback.CloseFeedbackSuccess();
            return true;
        }
        return false;
    }
}
