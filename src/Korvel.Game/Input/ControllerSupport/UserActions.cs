using Korvel.Engine.Input;
using Korvel.Engine.Loop;

namespace ControllerSupport;

/// <summary>
/// The named actions of one user with their key or pad bindings. The keyboard form holds the movement, the four
/// action buttons, the bumpers and triggers, the right stick (the menus use them all), the scroll wheel and the two
/// sticks; the pad form holds everything but the scroll wheel. A pad set tied to a device reads only that device.
/// </summary>
public sealed class UserActions
{
    private static readonly List<UserActions> live = new();
    private readonly List<PlayerAction> actions = new(30);

    /// <summary>
    /// The keyboard's keys of each action; the first key of an action is the one its key-cap glyph shows. Enter
    /// and Escape confirm and go back as in any desktop menu, O and L too; Q/E and Z/C stand for the bumpers and
    /// triggers, R/F for the right stick's up and down.
    /// </summary>
    public static readonly IReadOnlyList<(string action, KeyCode[] keys)> KeyboardBindings = new (string, KeyCode[])[]
    {
        ("Up", new[] { KeyCode.UpArrow, KeyCode.W }),
        ("Down", new[] { KeyCode.DownArrow, KeyCode.S }),
        ("Left", new[] { KeyCode.LeftArrow, KeyCode.A }),
        ("Right", new[] { KeyCode.RightArrow, KeyCode.D }),
        ("Action1", new[] { KeyCode.Return, KeyCode.O }),
        ("Action2", new[] { KeyCode.Escape, KeyCode.L }),
        ("Action3", new[] { KeyCode.PageUp }),
        ("Action4", new[] { KeyCode.PageDown }),
        ("LeftBumper", new[] { KeyCode.Q }),
        ("RightBumper", new[] { KeyCode.E }),
        ("LeftTrigger", new[] { KeyCode.Z }),
        ("RightTrigger", new[] { KeyCode.C }),
        ("RightStickUp", new[] { KeyCode.R }),
        ("RightStickDown", new[] { KeyCode.F }),
    };

    static UserActions()
    {
        // The action phase follows the device phase, so every set reads this frame's state.
        GameLoop.AddSystem(LoopPhase.InputActions, UpdateAll);
    }

    internal static void ResetStatics()
    {
        live.Clear();
        TextEntryOpen = null;
        PlayerAction.ResetTypedKeys();
        confirmTakenFrame = -1;
    }

    // The frame in which a window took the confirm press; -1 for none.
    private static int confirmTakenFrame = -1;

    public UserActions(bool joystick)
    {
        IsJoystickSet = joystick;
        Left = Add("Left");
        Right = Add("Right");
        Up = Add("Up");
        Down = Add("Down");
        Action1 = Add("Action1");
        Action2 = Add("Action2");
        Action3 = Add("Action3");
        Action4 = Add("Action4");
        RotateLeft = new PlayerTwoAxisAction(Left, Right, Down, Up);
        if (joystick)
        {
            Start = Add("Start");
            Options = Add("Options");
            Menu = Add("Menu");
            Back = Add("Back");
            View = Add("View");
            LeftBumper = Add("LeftBumper");
            RightBumper = Add("RightBumper");
            LeftTrigger = Add("LeftTrigger");
            RightTrigger = Add("RightTrigger");
            RightStickButton = Add("RightStickButton");
            LeftStickButton = Add("LeftStickButton");
            RightStickUp = Add("RightStickUp");
            RightStickDown = Add("RightStickDown");
            RightStickLeft = Add("RightStickLeft");
            RightStickRight = Add("RightStickRight");
            DPadButtonLeft = Add("DPadButtonLeft");
            DPadButtonRight = Add("DPadButtonRight");
            DPadButtonUp = Add("DPadButtonUp");
            DPadButtonDown = Add("DPadButtonDown");
            RotateRight = new PlayerTwoAxisAction(RightStickLeft, RightStickRight, RightStickDown, RightStickUp);
        }
        else
        {
            LeftBumper = Add("LeftBumper");
            RightBumper = Add("RightBumper");
            LeftTrigger = Add("LeftTrigger");
            RightTrigger = Add("RightTrigger");
            RightStickUp = Add("RightStickUp");
            RightStickDown = Add("RightStickDown");
            RightStickLeft = Add("RightStickLeft");
            RightStickRight = Add("RightStickRight");
            RotateRight = new PlayerTwoAxisAction(RightStickLeft, RightStickRight, RightStickDown, RightStickUp);
            ScrollWheel = Add("ScrollWheel");
        }
        live.Add(this);
    }

    public bool IsJoystickSet { get; }

    /// <summary>A pad set that also reads the keyboard's keys (the on-screen controls' set).</summary>
    public bool ReadsKeyboard { get; private set; }

    /// <summary>The pad this set reads; none for the keyboard set.</summary>
    public Gamepad? Device { get; set; }

    /// <summary>The set has been destroyed and reads nothing.</summary>
    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<PlayerAction> Actions => actions;

    public PlayerAction Action1 { get; }
    public PlayerAction Action2 { get; }
    public PlayerAction Action3 { get; }
    public PlayerAction Action4 { get; }
    public PlayerAction Left { get; }
    public PlayerAction Right { get; }
    public PlayerAction Up { get; }
    public PlayerAction Down { get; }
    public PlayerAction? Start { get; }
    public PlayerAction? Options { get; }
    public PlayerAction? Menu { get; }
    public PlayerAction? Back { get; }
    public PlayerAction? View { get; }
    public PlayerAction? LeftBumper { get; }
    public PlayerAction? RightBumper { get; }
    public PlayerAction? LeftTrigger { get; }
    public PlayerAction? RightTrigger { get; }
    public PlayerAction? RightStickButton { get; }
    public PlayerAction? LeftStickButton { get; }
    public PlayerAction? RightStickUp { get; }
    public PlayerAction? RightStickDown { get; }
    public PlayerAction? RightStickLeft { get; }
    public PlayerAction? RightStickRight { get; }
    public PlayerAction? DPadButtonLeft { get; }
    public PlayerAction? DPadButtonRight { get; }
    public PlayerAction? DPadButtonUp { get; }
    public PlayerAction? DPadButtonDown { get; }

    /// <summary>Has no binding: always reads 0.</summary>
    public PlayerAction? ScrollWheel { get; }

    public PlayerTwoAxisAction RotateLeft { get; }
    public PlayerTwoAxisAction? RotateRight { get; }

    public static UserActions CreateWithKeyboardBindings()
    {
        var set = new UserActions(false);
        foreach (var (name, keys) in KeyboardBindings) Bind(set.Find(name)!, keys);
        return set;
    }

    /// <summary>The key a keyboard glyph of the action shows, or none when the keyboard has no key for it.</summary>
    public static KeyCode KeyboardKeyOf(string action)
    {
        foreach (var (name, keys) in KeyboardBindings)
            if (name == action) return keys[0];
        return KeyCode.None;
    }

    /// <summary>The last key bound to an action: its letter where the first is a named key such as Escape.</summary>
    public static KeyCode KeyboardLetterKeyOf(string action)
    {
        foreach (var (name, keys) in KeyboardBindings)
            if (name == action) return keys[^1];
        return KeyCode.None;
    }

    /// <summary>The action of this set with the name, or none.</summary>
    public PlayerAction? Find(string name)
    {
        foreach (var action in actions)
            if (action.Name == name) return action;
        return null;
    }

    public static UserActions CreateWithJoystickBindings()
    {
        var set = new UserActions(true);
        Bind(set.Action1, PadControl.Action1);
        Bind(set.Action2, PadControl.Action2);
        Bind(set.Action3, PadControl.Action3);
        Bind(set.Action4, PadControl.Action4);
        Bind(set.Up, PadControl.LeftStickUp, PadControl.DPadUp);
        Bind(set.Down, PadControl.LeftStickDown, PadControl.DPadDown);
        Bind(set.Left, PadControl.LeftStickLeft, PadControl.DPadLeft);
        Bind(set.Right, PadControl.LeftStickRight, PadControl.DPadRight);
        Bind(set.Start!, PadControl.Start);
        Bind(set.Options!, PadControl.Options);
        Bind(set.Menu!, PadControl.Menu);
        Bind(set.Back!, PadControl.Back);
        Bind(set.View!, PadControl.View);
        Bind(set.LeftBumper!, PadControl.LeftBumper);
        Bind(set.RightBumper!, PadControl.RightBumper);
        Bind(set.LeftTrigger!, PadControl.LeftTrigger);
        Bind(set.RightTrigger!, PadControl.RightTrigger);
        Bind(set.RightStickButton!, PadControl.RightStickButton);
        Bind(set.LeftStickButton!, PadControl.LeftStickButton);
        Bind(set.RightStickUp!, PadControl.RightStickUp);
        Bind(set.RightStickDown!, PadControl.RightStickDown);
        Bind(set.RightStickLeft!, PadControl.RightStickLeft);
        Bind(set.RightStickRight!, PadControl.RightStickRight);
        Bind(set.DPadButtonLeft!, PadControl.DPadLeft);
        Bind(set.DPadButtonRight!, PadControl.DPadRight);
        Bind(set.DPadButtonUp!, PadControl.DPadUp);
        Bind(set.DPadButtonDown!, PadControl.DPadDown);
        return set;
    }

    /// <summary>
    /// The on-screen touch controls' set: their device's pad controls and the keyboard's keys, because a desktop plays
    /// them with the pointer beside the keyboard, and the keys must keep answering for the player the controls stand for.
    /// </summary>
    public static UserActions CreateWithTouchBindings()
    {
        var set = CreateWithJoystickBindings();
        foreach (var (name, keys) in KeyboardBindings)
            if (set.Find(name) is { } action) Bind(action, keys);
        set.ReadsKeyboard = true;
        return set;
    }

    /// <summary>The set for a device: the touch device's reads the keyboard too.</summary>
    public static UserActions CreateFor(Gamepad device)
    {
        var set = device.Kind == InputDeviceKind.Touch ? CreateWithTouchBindings() : CreateWithJoystickBindings();
        set.Device = device;
        return set;
    }

    /// <summary>Stops reading for good; every action reads released from now on.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Device = null;
        live.Remove(this);
        foreach (var action in actions) action.Clear();
    }

    /// <summary>
    /// A window acted on this frame's confirm press: every set's first action reads as not pressed for the rest of the
    /// frame, and so do the keys that confirm (Enter, Space, O), so the window or control opened by it does not take the
    /// same press.
    /// </summary>
    public static void ConsumeConfirmPresses()
    {
        foreach (var set in live) set.Action1.Consume();
        confirmTakenFrame = Time.FrameCount;
    }

    /// <summary>A window has taken this frame's confirm press.</summary>
    public static bool ConfirmTakenThisFrame => confirmTakenFrame == Time.FrameCount;

    /// <summary>The key's press of this frame was taken by a window: a key that confirms (Enter, Space, O) after a confirm.</summary>
    public static bool KeyPressTaken(KeyCode key)
    {
        if (!ConfirmTakenThisFrame) return false;
        if (key is KeyCode.Space or KeyCode.KeypadEnter) return true;
        foreach (var (name, keys) in KeyboardBindings)
            if (name == "Action1") return Array.IndexOf(keys, key) >= 0;
        return false;
    }

    private PlayerAction Add(string name)
    {
        var action = new PlayerAction(name);
        actions.Add(action);
        return action;
    }

    private static void Bind(PlayerAction action, params KeyCode[] keys)
    {
        foreach (var key in keys) action.AddBinding(key);
    }

    private static void Bind(PlayerAction action, params PadControl[] controls)
    {
        foreach (var control in controls) action.AddBinding(control);
    }

    /// <summary>
    /// True while a text entry takes the keyboard's typing (the on-screen keyboard installs it): its typing keys then
    /// steer no action until released, so typing "L" or "W" neither goes back nor moves, and Enter only accepts.
    /// </summary>
    public static Func<bool>? TextEntryOpen { get; set; }

    private static void UpdateAll()
    {
        PlayerAction.TrackTypedKeys(TextEntryOpen?.Invoke() == true);
        foreach (var set in live)
            foreach (var action in set.actions)
                action.Update(set.IsJoystickSet ? set.Device : null, !set.IsJoystickSet || set.ReadsKeyboard);
    }
}
