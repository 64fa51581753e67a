using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling;

/// <summary>
/// The throw rows of the user's controls as bit masks, one bit a row: rows 0 to 4 are the receiver buttons, row 5
/// the throw-away. Keys count for user one only; the pad column reads the user's own action set.
/// </summary>
public static class UserControlInput
{
    public const int ThrowAwayRow = 5, Rows = 6;

    private static readonly KeyCode[] RowKeys = { KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5 };
    private static readonly KeyCode[] RowKeypadKeys = { KeyCode.Keypad1, KeyCode.Keypad2, KeyCode.Keypad3, KeyCode.Keypad4, KeyCode.Keypad5 };

    /// <summary>The rows whose key is held now (digit keys of the main row or the keypad; R throws away).</summary>
    public static int KeysHeld()
    {
        int mask = 0;
        for (int row = 0; row < RowKeys.Length; row++)
            if (Keyboard.GetKey(RowKeys[row]) || Keyboard.GetKey(RowKeypadKeys[row])) mask |= 1 << row;
        if (Keyboard.GetKey(KeyCode.R)) mask |= 1 << ThrowAwayRow;
        return mask;
    }

    /// <summary>The rows whose pad button went down this frame.</summary>
    public static int PadWentDown(Player user)
    {
        int mask = 0;
        if (UserManager.Action1WasPressed(user)) mask |= 1 << 0;
        if (UserManager.Action3WasPressed(user)) mask |= 1 << 1;
        if (UserManager.Action4WasPressed(user)) mask |= 1 << 2;
        if (UserManager.Action2WasPressed(user)) mask |= 1 << 3;
        if (UserManager.RightBumperWasPressed(user)) mask |= 1 << 4;
        if (UserManager.RightStickButtonWasPressed(user)) mask |= 1 << ThrowAwayRow;
        return mask;
    }

    /// <summary>The rows whose pad button is held now.</summary>
    public static int PadHeld(Player user)
    {
        int mask = 0;
        if (UserManager.Action1IsPressed(user)) mask |= 1 << 0;
        if (UserManager.Action3IsPressed(user)) mask |= 1 << 1;
        if (UserManager.Action4IsPressed(user)) mask |= 1 << 2;
        if (UserManager.Action2IsPressed(user)) mask |= 1 << 3;
        if (UserManager.RightBumperIsPressed(user)) mask |= 1 << 4;
        if (UserManager.RightStickButtonIsPressed(user)) mask |= 1 << ThrowAwayRow;
        return mask;
    }

    /// <summary>
    /// The row a new request takes, or -1 for none: the first row, top to bottom, whose key is held or whose pad
    /// button went down. A receiver button without a receiver is never chosen (there is nobody to throw to); a pad
    /// button also needs its button shown, a key does not.
    /// </summary>
    public static int RequestedRow(int keysHeld, int padWentDown, int shownButtons, int assignedButtons)
    {
        for (int row = 0; row < Rows; row++)
        {
            int bit = 1 << row;
            bool receiverRow = row != ThrowAwayRow;
            if (receiverRow && (assignedButtons & bit) == 0) continue;
            if ((keysHeld & bit) != 0) return row;
            if ((padWentDown & bit) != 0 && (!receiverRow || (shownButtons & bit) != 0)) return row;
        }
        return -1;
    }

    /// <summary>The receiver button index of a row: -1 for the throw-away row.</summary>
    public static int ButtonIndexOf(int row) => row == ThrowAwayRow ? -1 : row;

    /// <summary>The row of a receiver button index (-1 is the throw-away).</summary>
    public static int RowOf(int buttonIndex) => buttonIndex < 0 ? ThrowAwayRow : buttonIndex;
}
