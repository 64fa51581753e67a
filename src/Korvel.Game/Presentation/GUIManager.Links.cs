using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.Menus;
using Korvel.Saving.Feedback;
using Korvel.UI.Windows;

namespace Korvel.Presentation;

/// <summary>
/// The windows the pause window opens that are built elsewhere: the settings, the instant replay and the feedback
/// form; and the match's own bottom bar, whose back button steps back through them like Escape.
/// </summary>
public sealed partial class GUIManager
{
    private void BuildLinkedWindows(RectTransform root)
    {
        replayWindow = GUI_ReplayWindow.Build(root);
        replayWindow.Init();
        replayWindow.Closed = () =>
        {
            // The match stayed paused under the replay: its menu comes back as it was, with no fade.
            pauseWindow?.ShowWindowImmediate();
            // The pause window hid the rings before opening the replay; those that still have a player come back.
            if (MatchUIManager.instance is { } indicators)
            {
                if (indicators.playerDisplayIndicator_P1 is { } one && one.HasConnectedPlayer()) one.Show();
                if (indicators.playerDisplayIndicator_P2 is { } two && two.HasConnectedPlayer()) two.Show();
            }
        };
        AddReplayOverlays(replayWindow);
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
        BottomBarManager.Build(root);
        BottomBarManager.MatchReturnToPreviousMenu = ReturnToPreviousMenu;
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

    /// <summary>
    /// What the replay hides while it plays and shows again if it was up: read when it opens, so windows built
    /// later (the playbook, the pre-play window) and the field's lines count too.
    /// </summary>
    private void AddReplayOverlays(GUI_ReplayWindow replay)
    {
        replay.overlays.Add(new ReplayOverlay(() => previousPlayWindowP1?.IsVisible() ?? false, () => previousPlayWindowP1?.HideWindowImmediate(), () => previousPlayWindowP1?.ShowWindowImmediate()));
        replay.overlays.Add(new ReplayOverlay(() => previousPlayWindowP2?.IsVisible() ?? false, () => previousPlayWindowP2?.HideWindowImmediate(), () => previousPlayWindowP2?.ShowWindowImmediate()));
        replay.overlays.Add(new ReplayOverlay(() => PlaybookManager.playbookP1 is { } book && book && book.IsVisible(), () => PlaybookManager.playbookP1?.HideWindowImmediate(), () => PlaybookManager.playbookP1?.ShowWindowImmediate()));
        replay.overlays.Add(new ReplayOverlay(() => playerFocusDisplay?.IsVisible() ?? false, () => playerFocusDisplay?.HideWindowImmediate(), () => playerFocusDisplay?.ShowWindowImmediate()));
        replay.overlays.Add(new ReplayOverlay(() => penaltyGUI?.IsVisible() ?? false, () => penaltyGUI?.HideWindowImmediate(), () => penaltyGUI?.ShowWindowImmediate()));
        replay.overlays.Add(new ReplayOverlay(() => GUI_PrePlayWindow.prePlayWindow is { } pre && pre && pre.IsVisible(), () => GUI_PrePlayWindow.prePlayWindow?.HideWindowImmediate(), () => GUI_PrePlayWindow.prePlayWindow?.ShowWindow()));
        replay.overlays.Add(new ReplayOverlay(() => session.Field?.IsLineOfScrimmageVisible() ?? false, () => session.Field?.HideLineOfScrimmage(), () => session.Field?.ShowLineOfScrimmage()));
        replay.overlays.Add(new ReplayOverlay(() => session.Field?.IsFirstDownLineVisible() ?? false, () => session.Field?.HideFirstDownLine(), () => session.Field?.ShowFirstDownLine()));
        replay.overlays.Add(new ReplayOverlay(() => popupStats?.IsVisible() ?? false, () => popupStats?.HideWindow(), () => popupStats?.ShowWindow()));
        replay.overlays.Add(new ReplayOverlay(() => MatchUIManager.instance?.downAndDistMarker?.IsVisible() ?? false, () => MatchUIManager.instance?.downAndDistMarker?.HideImmediate(), () => MatchUIManager.instance?.downAndDistMarker?.ShowImmediate()));
        // The replay's control strip covers the bottom of the screen, where the score clock stands.
        replay.overlays.Add(new ReplayOverlay(() => scoreClock?.IsVisible() ?? false, () => scoreClock?.HideWindowImmediate(), () => scoreClock?.ShowWindowImmediate()));
        replay.alwaysHidden.Add(new ReplayOverlay(() => IsStartingLineupVisible, () => startingLineupWindow?.HideWindowImmediate(), () => { }));
    }
}
