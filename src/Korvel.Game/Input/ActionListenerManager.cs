/*
 * Polls pads, keyboard and pointer once per frame and broadcasts a named notification for whatever
 * is true, so listeners react to names instead of asking the devices. Update runs the pad checks
 * first, then the keys, then the pointer. Most pad buttons come from a table of names and
 * conditions, the left and right D-pad presses from a separate loop, and the keys from a list
 * built once. Nothing is remembered between frames, so a condition that stays true is broadcast
 * again in each one.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Input;

/// <summary>
/// Turns the per-player button queries, 31 keys and the first frame of a followed touch into bus notifications,
/// once per frame. Exactly one must exist; it survives scene loads.
/// </summary>
public sealed class ActionListenerManager : Behaviour
{
    private static readonly KeyCode[] reportedKeys = BuildReportedKeys();

    /// <summary>
    /// Each row pairs the name to broadcast with the query that decides it, so another button needs
    /// only another row. The first row joins three queries with ||, so start and menu pressed in
    /// the same frame still give a player one StartWasPressed.
    /// </summary>
    private static readonly (string name, Func<Player, bool> condition)[] buttonRows =
    {
        ("StartWasPressed", p => UserManager.StartWasPressed(p) || UserManager.MenuWasPressed(p) || UserManager.OptionWasPressed(p)),
        ("Action1WasPressed", UserManager.Action1WasPressed),
        ("Action1IsPressed", UserManager.Action1IsPressed),
        ("Action2WasPressed", UserManager.Action2WasPressed),
        ("Action2IsPressed", UserManager.Action2IsPressed),
        ("Action3WasPressed", UserManager.Action3WasPressed),
        ("Action3IsPressed", UserManager.Action3IsPressed),
        ("Action4WasPressed", UserManager.Action4WasPressed),
        ("Action4IsPressed", UserManager.Action4IsPressed),
        ("BackWasPressed", UserManager.BackWasPressed),
        ("ViewWasPressed", UserManager.ViewWasPressed),
        ("RightBumperWasPressed", UserManager.RightBumperWasPressed),
        ("RightBumperIsPressed", UserManager.RightBumperIsPressed),
        ("LeftBumperWasPressed", UserManager.LeftBumperWasPressed),
        ("LeftBumperIsPressed", UserManager.LeftBumperIsPressed),
        ("RightTriggerWasPressed", UserManager.RightTriggerWasPressed),
        ("RightTriggerIsPressed", UserManager.RightTriggerIsPressed),
        ("RightTriggerWasReleased", UserManager.RightTriggerWasReleased),
        ("LeftTriggerWasPressed", UserManager.LeftTriggerWasPressed),
        ("LeftTriggerIsPressed", UserManager.LeftTriggerIsPressed),
        ("LeftTriggerWasReleased", UserManager.LeftTriggerWasReleased),
        ("RightStickButtonIsPressed", UserManager.RightStickButtonIsPressed),
        ("RightStickButtonWasPressed", UserManager.RightStickButtonWasPressed),
        ("LeftStickButtonIsPressed", UserManager.LeftStickButtonIsPressed),
        ("LeftStickButtonWasPressed", UserManager.LeftStickButtonWasPressed),
    };

    /// <summary>The registry whose queries are read.</summary>
    public UserManager? userManager;

    protected override void Awake() => SceneManager.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        CheckControllerInput();
        CheckKeyboardInput();
        // The existence test short-circuits, so GetInputDown is not called without an input
        // controller.
        if (InputController.Exists() && InputController.GetInputDown(0)) NotificationCenter.Broadcast("GetMouseInputDown");
    }

    public void CheckControllerInput()
    {
        foreach (var (name, condition) in buttonRows)
        {
            // The players are tested independently: the same button on both pads gives two
            // broadcasts, player one's first.
            if (condition(Player.One)) NotificationCenter<Player>.Broadcast(name, Player.One);
            if (condition(Player.Two)) NotificationCenter<Player>.Broadcast(name, Player.Two);
        }
        foreach (var player in players)
        {
            if (UserManager.DPadButtonLeftWasPressed(player)) NotificationCenter<Player>.Broadcast("DPadLeftWasPressed", player);
            if (UserManager.DPadButtonRightWasPressed(player)) NotificationCenter<Player>.Broadcast("DPadRightWasPressed", player);
        }
    }

    public void CheckKeyboardInput()
    {
        foreach (var key in reportedKeys) CheckAndPostKeyInput(key);
    }

    public void CheckAndPostKeyInput(KeyCode key)
    {
        // A press a window has already taken is not this key's for anyone else.
        if (Keyboard.GetKeyDown(key) && !UserActions.KeyPressTaken(key)) NotificationCenter<KeyCode>.Broadcast("KeyDown", key);
        // Releases are not filtered by KeyPressTaken. A press that a window took gives no KeyDown
        // but still a keyUp, so a listener cannot count on the two coming in pairs.
        if (Keyboard.GetKeyUp(key)) NotificationCenter<KeyCode>.Broadcast("keyUp", key);
    }

    private static readonly Player[] players = { Player.One, Player.Two };

    private static KeyCode[] BuildReportedKeys()
    {
        var keys = new List<KeyCode>(31);
        // Relies on A to Z being consecutive in KeyCode: 26 letters here and the 5 keys below make
        // the 31 reserved above.
        for (var key = KeyCode.A; key <= KeyCode.Z; key++) keys.Add(key);
        keys.AddRange(new[] { KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.LeftShift, KeyCode.RightShift });
        return keys.ToArray();
    }
}
