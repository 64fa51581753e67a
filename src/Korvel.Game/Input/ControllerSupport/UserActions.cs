using Korvel.Engine.Input;
using Korvel.Engine.Loop;

namespace ControllerSupport;

/// <summary>
/// The named actions of one user with their key or pad bindings. The keyboard form holds only the movement,
/// the four action buttons, the scroll wheel and the left stick; the pad form holds everything but the scroll wheel.
/// A pad set tied to a device reads only that device.
/// </summary>
public sealed class UserActions
{
    private static readonly List<UserActions> live = new();
    private readonly List<PlayerAction> actions = new(30);

    static UserActions()
    {
        // The action phase follows the device phase, so every set reads this frame's state.
        GameLoop.AddSystem(LoopPhase.InputActions, UpdateAll);
        GameLoop.Resetting += live.Clear;
    }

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
            ScrollWheel = Add("ScrollWheel");
        }
        live.Add(this);
    }

    public bool IsJoystickSet { get; }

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
        Bind(set.Up, KeyCode.UpArrow, KeyCode.W);
        Bind(set.Down, KeyCode.DownArrow, KeyCode.S);
        Bind(set.Left, KeyCode.LeftArrow, KeyCode.A);
        Bind(set.Right, KeyCode.RightArrow, KeyCode.D);
        Bind(set.Action1, KeyCode.O);
        Bind(set.Action2, KeyCode.L);
        Bind(set.Action3, KeyCode.PageUp);
        Bind(set.Action4, KeyCode.PageDown);
        return set;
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

    /// <summary>Stops reading for good; every action reads released from now on.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Device = null;
        live.Remove(this);
        foreach (var action in actions) action.Clear();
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

    private static void UpdateAll()
    {
        foreach (var set in live)
            foreach (var action in set.actions)
                action.Update(set.IsJoystickSet ? set.Device : null, !set.IsJoystickSet);
    }
}
