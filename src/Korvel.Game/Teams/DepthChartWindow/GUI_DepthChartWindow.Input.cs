/*
 * Polls the pad and keyboard once per frame while the window is visible and in controller mode,
 * and turns presses into the same calls the mouse buttons make. Stick moves step through rows and
 * columns, with allowMove as a shared brake so that a held stick repeats at intervals. Stepping
 * through rows only highlights a player; picking him for a swap goes through SelectPlayer.
 */
using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Loop;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.UI;

namespace Korvel.Teams.DepthChartWindow;

public sealed partial class GUI_DepthChartWindow
{
    protected override void Update()
    {
        if (IsVisible() && IsUsingController()) ManageControllerInput();
    }

    /// <summary>The pad (and keyboard) controls of the window, for the user whose buttons count here.</summary>
    public void ManageControllerInput()
    {
        // On the title screen, or without a match, player one has control; during a match it is
        // the match's menu player.
        var user = inTitleScreen || match is null ? Player.One : match.MenuPlayer;
        // A hidden button also disables its shortcut, since visibility stands for whether the
        // action is offered.
        if (UserManager.Action3WasPressed(user) && IsSendToPracticeSquadBtnVisible()) SendPlayerToPracticeSquad();
        if (UserManager.Action4WasPressed(user) && IsAutoOrderDepthChartBtnVisible()) AutoOrderDepthChart();

        if (UserManager.LeftTriggerWasPressed(user)) SelectPreviousTeam();
        else if (UserManager.RightTriggerWasPressed(user)) SelectNextTeam();

        if (UserManager.LeftBumperWasPressed(user)) ShowPrevPosition();
        else if (UserManager.RightBumperWasPressed(user)) ShowNextPosition();

        // A vertical step starts the pause, and the horizontal check below looks at allowMove
        // again, so a diagonal push need not move both ways at once.
        if (allowMove)
        {
            float y = UserManager.LeftStickY(user);
            if (y > StickPressPoint)
            {
                StartRoutine(DisableMove());
                SelectPrevPlayer();
            }
            else if (y < -StickPressPoint)
            {
                StartRoutine(DisableMove());
                SelectNextPlayer();
            }
        }
        if (allowMove && playerListScrollContents is not null)
        {
            float ry = UserManager.RightStickY(user);
            // Scaled by unscaled frame time, so scrolling speed depends neither on frame rate nor
            // on the game's time scale.
            float step = scrollAmount * Time.UnscaledDeltaTime;
            if (ry > StickPressPoint) playerListScrollContents.AnchoredPosition += new Vector2(0f, -step);
            else if (ry < -StickPressPoint) playerListScrollContents.AnchoredPosition += new Vector2(0f, step);
        }
        if (allowMove)
        {
            float x = UserManager.LeftStickX(user);
            if (x > StickPressPoint)
            {
                StartRoutine(DisableMove());
                SelectNextAttribute();
            }
            else if (x < -StickPressPoint)
            {
                StartRoutine(DisableMove());
                SelectPreviousAttribute();
            }
        }
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        // Waits in real time, so stick repeat also works while game time is stopped. The wait
        // object is created once and reused.
        yield return disableMove_WFS ??= new Korvel.Engine.Routines.WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex <= 0) return;
        selectedLineIndex--;
        playerLines[selectedLineIndex].HighlightLine();
        InterfaceSounds.PlayButtonToggle();
        // The threshold is one lower than when moving down, because stepping up to row
        // beginScrollAtIndex - 1 has to bring the list back to offset 0.
        if (selectedLineIndex >= beginScrollAtIndex - 1) PlaceListAt(selectedLineIndex);
    }

    public void SelectNextPlayer()
    {
        // An empty list gives a limit of -1, so this returns before touching a row.
        if (selectedLineIndex >= playersInList - 1) return;
        selectedLineIndex++;
        playerLines[selectedLineIndex].HighlightLine();
        InterfaceSounds.PlayButtonToggle();
        if (selectedLineIndex >= beginScrollAtIndex) PlaceListAt(selectedLineIndex);
    }

    /// <summary>
    /// Scrolls by whole rows. If beginScrollAtIndex were 8, row 7 would give offset 0, row 8 one
    /// row height and row 10 three.
    /// </summary>
    private void PlaceListAt(int row)
    {
        if (playerListScrollContents is not null)
            playerListScrollContents.AnchoredPosition = new Vector2(0f, playerSlotRowHeight * (row - beginScrollAtIndex + 1));
    }
}
