using ControllerSupport;
using Korvel.Engine.Platform;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.Presentation;

/// <summary>
/// A pad's Start (or Options, Menu, Back, View) pauses the match between plays, for either user; a switch between
/// pad and touch hides or brings back the on-screen touch controls.
/// </summary>
public sealed partial class GUIManager
{
    private void InstallPadPause()
    {
        if (ControllerManagerGame.self is not { } navigation) return;
        navigation.EveryFrame = () =>
        {
            CheckForBack();
            CheckForPause();
        };
        navigation.ModeSwitched = TouchControlsFollowMode;
    }

    private void TouchControlsFollowMode(bool pad)
    {
        if (MobileControllerManager.instance is not { } touch || !touch) return;
        if (pad)
        {
            // Not ShowPlayerMovementControls(false): that clears the active device, which is the pad that just woke.
            touch.ShowOnScreenTouchStick(false);
            touch.ShowOnScreenSprintButton(false);
            touch.ShowOnScreenSnapButton(false);
            touch.ShowOnScreenTackleButton(false);
            touch.ShowOnScreenUserActionButton(false);
            touch.ShowOnScreenSelectPlayerButton(false);
            touch.HideOnScreenReceiverButtons();
            return;
        }
        // A touch over the pause window switches modes without bringing the controls over it; the resume does.
        if (!IsGamePaused()) touch.ControlsEnabled = true;
        if (!MatchSettings.UserControlsPlayers) return;
        if (session.View.IsPlayActive) touch.ShowPlayerMovementControls(true);
        else if (session.View.IsPlayerOneOnOffense && session.Match is { } match && match.IsSnapAllowed()) touch.ShowOnScreenSnapButton(true);
    }

    public void CheckForPause()
    {
        if (session.View.IsPlayActive || HasScreenOverlay) return;
        if (!TryPause(Player.One) && MatchSettings.Is2PMatch) TryPause(Player.Two);
    }

    private bool TryPause(Player player)
    {
        if (!PausePressed(player)) return false;
        Debug.Log("Pause button pressed by " + player);
        if (replayWindow is not null && replayWindow.IsVisible())
        {
            Debug.Log("Replay window is visible, ignoring pause input");
            return true;
        }
        if (session.Match is { IsInitialCoinTossComplete: true })
        {
            menuPlayer = player;
            pauseWindow?.ShowWindow();
        }
        else Debug.Log("Coin toss is not complete, ignoring pause input");
        return true;
    }

    /// <summary>Start, Options, Menu, Back or View of that user's pad.</summary>
    internal static bool PausePressed(Player player) => UserManager.StartWasPressed(player) || UserManager.OptionWasPressed(player)
        || UserManager.MenuWasPressed(player) || UserManager.BackWasPressed(player) || UserManager.ViewWasPressed(player);
}
