using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling.InMatch;

/// <summary>The keys and pad buttons that pick numbered buttons and choices in the pre-snap steps.</summary>
public static class PreSnapKeys
{
    /// <summary>0 for key "1" (main row or keypad) up to <paramref name="count"/> - 1; -1 when none went down.</summary>
    public static int NumberKey(int count)
    {
        for (int i = 0; i < count && i < 9; i++)
            if (Keyboard.GetKeyDown(KeyCode.Alpha1 + i) || Keyboard.GetKeyDown(KeyCode.Keypad1 + i)) return i;
        return -1;
    }

    /// <summary>A receiver button by pad: A 0, X 1, Y 2, B 3, right bumper 4; the defenders' list adds the triggers.</summary>
    public static int ReceiverButton(Player user, bool withTriggers = false)
    {
        if (UserManager.Action1WasPressed(user)) return 0;
        if (UserManager.Action3WasPressed(user)) return 1;
        if (UserManager.Action4WasPressed(user)) return 2;
        if (UserManager.Action2WasPressed(user)) return 3;
        if (UserManager.RightBumperWasPressed(user)) return 4;
        if (!withTriggers) return -1;
        if (UserManager.RightTriggerWasPressed(user)) return 5;
        if (UserManager.LeftTriggerWasPressed(user)) return 6;
        return -1;
    }

    public static bool Cancel(Player user) => Keyboard.GetKeyDown(KeyCode.Escape) || UserManager.LeftBumperWasPressed(user);
}
