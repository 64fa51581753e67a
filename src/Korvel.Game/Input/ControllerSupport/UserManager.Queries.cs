/*
 * Answers, for the menus and the match, what a player's buttons and sticks are doing, whichever
 * device stands behind that player. A call goes from the slot to a user through GetUser, from the
 * user to a live action set through Actions, and for a button through Read to one PlayerAction,
 * whose pressed, held or released flag is the answer. The state itself is refreshed once per pass
 * of the InputActions loop phase by UserActions, so callers after that phase see this frame's
 * input. Only TakeAction1 changes anything; the other queries can be repeated freely within a
 * frame.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace ControllerSupport;

/// <summary>
/// The per-player queries: each reads one action of the user that <see cref="GetUser"/> gives, and answers false or 0
/// when the slot has no live user, the user has no action set, or the set lacks the action.
/// </summary>
public sealed partial class UserManager
{
    /// <summary>
    /// Turns false for the rest of the frame once a window has taken the confirm press, even for a
    /// player whose own press was not the one taken.
    /// </summary>
    public static bool Action1WasPressed(Player player) => Read(player, static s => s.Action1) is { WasPressed: true };

    /// <summary>
    /// The user's first action went down and a window acts on it: the press is taken, so nothing else this frame (the
    /// snap, the next window, a selected button) acts on it too.
    /// </summary>
    public static bool TakeAction1(Player player)
    {
        // The test comes before the consuming: a call for a player who did not press must leave
        // the other player's press intact.
        if (!Action1WasPressed(player)) return false;
        // Consumes the first action of every live set, not just this player's. If both players
        // press in the same frame, the call for player one returns true and a following call for
        // player two returns false.
        UserActions.ConsumeConfirmPresses();
        return true;
    }

    public static bool Action1IsPressed(Player player) => Read(player, static s => s.Action1) is { IsPressed: true };

    /// <summary>
    /// TakeAction1 does not touch this action, so several callers in one frame can each see the
    /// same press.
    /// </summary>
    public static bool Action2WasPressed(Player player) => Read(player, static s => s.Action2) is { WasPressed: true };

    public static bool Action2IsPressed(Player player) => Read(player, static s => s.Action2) is { IsPressed: true };

    public static bool Action3WasPressed(Player player) => Read(player, static s => s.Action3) is { WasPressed: true };

    public static bool Action3IsPressed(Player player) => Read(player, static s => s.Action3) is { IsPressed: true };

    public static bool Action4WasPressed(Player player) => Read(player, static s => s.Action4) is { WasPressed: true };

    public static bool Action4IsPressed(Player player) => Read(player, static s => s.Action4) is { IsPressed: true };

    /// <summary>
    /// Only the pad form of a set creates Start, Menu, Options, Back and View, so these five
    /// queries stay false for a player on the keyboard user.
    /// </summary>
    public static bool StartWasPressed(Player player) => Read(player, static s => s.Start) is { WasPressed: true };

    public static bool MenuWasPressed(Player player) => Read(player, static s => s.Menu) is { WasPressed: true };

    public static bool OptionWasPressed(Player player) => Read(player, static s => s.Options) is { WasPressed: true };

    public static bool BackWasPressed(Player player) => Read(player, static s => s.Back) is { WasPressed: true };

    public static bool ViewWasPressed(Player player) => Read(player, static s => s.View) is { WasPressed: true };

    public static bool RightBumperWasPressed(Player player) => Read(player, static s => s.RightBumper) is { WasPressed: true };

    public static bool RightBumperIsPressed(Player player) => Read(player, static s => s.RightBumper) is { IsPressed: true };

    public static bool LeftBumperWasPressed(Player player) => Read(player, static s => s.LeftBumper) is { WasPressed: true };

    public static bool LeftBumperIsPressed(Player player) => Read(player, static s => s.LeftBumper) is { IsPressed: true };

    public static bool RightTriggerWasPressed(Player player) => Read(player, static s => s.RightTrigger) is { WasPressed: true };

    public static bool RightTriggerIsPressed(Player player) => Read(player, static s => s.RightTrigger) is { IsPressed: true };

    public static bool RightTriggerWasReleased(Player player) => Read(player, static s => s.RightTrigger) is { WasReleased: true };

    public static bool LeftTriggerWasPressed(Player player) => Read(player, static s => s.LeftTrigger) is { WasPressed: true };

    public static bool LeftTriggerIsPressed(Player player) => Read(player, static s => s.LeftTrigger) is { IsPressed: true };

    public static bool LeftTriggerWasReleased(Player player) => Read(player, static s => s.LeftTrigger) is { WasReleased: true };

    public static bool RightStickButtonWasPressed(Player player) => Read(player, static s => s.RightStickButton) is { WasPressed: true };

    public static bool RightStickButtonIsPressed(Player player) => Read(player, static s => s.RightStickButton) is { IsPressed: true };

    public static bool LeftStickButtonWasPressed(Player player) => Read(player, static s => s.LeftStickButton) is { WasPressed: true };

    public static bool LeftStickButtonIsPressed(Player player) => Read(player, static s => s.LeftStickButton) is { IsPressed: true };

    /// <summary>
    /// A pad's D-pad is bound twice, to these actions and to Left, Right, Up and Down, so one press
    /// here also shows in LeftStickX or LeftStickY. The keyboard set has no D-pad actions, and its
    /// arrow keys register only as movement.
    /// </summary>
    public static bool DPadButtonLeftWasPressed(Player player) => Read(player, static s => s.DPadButtonLeft) is { WasPressed: true };

    public static bool DPadButtonLeftIsPressed(Player player) => Read(player, static s => s.DPadButtonLeft) is { IsPressed: true };

    public static bool DPadButtonRightWasPressed(Player player) => Read(player, static s => s.DPadButtonRight) is { WasPressed: true };

    public static bool DPadButtonRightIsPressed(Player player) => Read(player, static s => s.DPadButtonRight) is { IsPressed: true };

    public static bool DPadButtonUpWasPressed(Player player) => Read(player, static s => s.DPadButtonUp) is { WasPressed: true };

    public static bool DPadButtonUpIsPressed(Player player) => Read(player, static s => s.DPadButtonUp) is { IsPressed: true };

    public static bool DPadButtonDownWasPressed(Player player) => Read(player, static s => s.DPadButtonDown) is { WasPressed: true };

    public static bool DPadButtonDownIsPressed(Player player) => Read(player, static s => s.DPadButtonDown) is { IsPressed: true };

    /// <summary>
    /// RotateLeft is built from the Left, Right, Down and Up actions, so arrow keys, WASD and a
    /// pad's D-pad count as the left stick too.
    /// </summary>
    public static float LeftStickX(Player player) => Actions(player)?.RotateLeft.X ?? 0f;

    public static float LeftStickY(Player player) => Actions(player)?.RotateLeft.Y ?? 0f;

    /// <summary>
    /// On the keyboard set RotateRight exists but no key is bound to its left and right actions;
    /// only the vertical axis has keys, R and F.
    /// </summary>
    public static float RightStickX(Player player) => Actions(player)?.RotateRight?.X ?? 0f;

    public static float RightStickY(Player player) => Actions(player)?.RotateRight?.Y ?? 0f;

    public static float ScrollWheel(Player player) => Actions(player)?.ScrollWheel?.Value ?? 0f;

    // The keyboard user always reads the registry's live keyboard set: switching the registry or the user off and on
    // replaces or drops the set the user object held.
    private static UserActions? Actions(Player player)
    {
        // Which device answers depends on the slots: with one pad user on slot 0, the keyboard
        // user holds slot 1 and serves player two; with two pad users on slots 0 and 1 it holds -1
        // and serves nobody.
        if (GetUser(player) is not { } user || !user) return null;
        // The match can only succeed when instance exists, because user is not null here; that is
        // what allows the instance! that follows. The listener may still be null while the
        // registry is switched off, and the queries then read as no input.
        var set = ReferenceEquals(user, instance?.keyboardUser) ? instance!.keyboardListener : user.Actions;
        return set is { IsDestroyed: false } ? set : null;
    }

    /// <summary>
    /// A null from either the missing set or the pick fails the callers' property patterns, which
    /// is how they get false without a null check of their own.
    /// </summary>
    private static PlayerAction? Read(Player player, Func<UserActions, PlayerAction?> pick) => Actions(player) is { } set ? pick(set) : null;
}
