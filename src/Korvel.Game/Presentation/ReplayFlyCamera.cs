using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.Presentation;

/// <summary>
/// The instant replay's free camera: while active the user flies the camera with the first user's pad (sticks and
/// triggers) or the keyboard and mouse, kept inside the field and a margin around it.
/// </summary>
public sealed class ReplayFlyCamera : Behaviour
{
    private const float StickDeadZone = 0.4f;

    public Transform trans = null!;
    public float width = 15f;
    public float minHeight = 0.75f;
    public float maxHeight = 50f;
    public float minLength = -6f;
    public float maxLength = 60f;
    public float moveSpeed = 0.15f;
    public float rotationSpeed = 0.3f;
    public float controllerRotationMultiplier = 3f;
    public bool active;
    public float pitch, yaw;

    /// <summary>One frame of the user's input: moves along the camera's own right, up and forward (-1, 0 or 1) and a turn.</summary>
    public readonly record struct FlyInput(int Right, int Up, int Forward, Vector2 Turn);

    protected override void Awake() => trans ??= Transform;

    protected override void Start() => active = false;

    /// <summary>Switches the free camera; when it comes on it takes its angles from where the camera looks.</summary>
    public bool ToggleActive()
    {
        active = !active;
        if (active)
        {
            var angles = trans.EulerAngles;
            pitch = angles.X;
            yaw = angles.Y;
        }
        return active;
    }

    public bool SetDisabled()
    {
        active = false;
        return false;
    }

    protected override void Update()
    {
        if (!active) return;
        // The keys fly as the help panel says (the keyboard also counts as a pad for the menus, but it has no sticks).
        Apply(UsesPad ? PadInput() : KeyboardInput());
    }

    /// <summary>A pad was the last device used: the sticks and triggers fly; otherwise the keys and the mouse.</summary>
    public static bool UsesPad => InputSystem.ActiveGamepad is not null && !ReferenceEquals(InputSystem.ActiveGamepad, InputSystem.TouchDevice);

    /// <summary>Moves a fixed step per frame (not scaled by time: the match is paused) and turns.</summary>
    public void Apply(FlyInput input)
    {
        var move = trans.Right * input.Right + trans.Up * input.Up + trans.Forward * input.Forward;
        if (move != Vector3.Zero) trans.Position = KeepCameraInBounds(trans.Position + move * moveSpeed);
        if (input.Turn.X == 0f && input.Turn.Y == 0f) return;
        pitch -= input.Turn.Y * rotationSpeed;
        yaw += input.Turn.X * rotationSpeed;
        trans.Rotation = MathUtil.Euler(pitch, yaw, 0f);
    }

    public Vector3 KeepCameraInBounds(float x, float y, float z) =>
        new(Math.Clamp(x, -width, width), Math.Clamp(y, minHeight, maxHeight), Math.Clamp(z, minLength, maxLength));

    public Vector3 KeepCameraInBounds(Vector3 p) => KeepCameraInBounds(p.X, p.Y, p.Z);

    /// <summary>A stick counts only beyond 0.4 either way.</summary>
    public static int StickStep(float value) => value > StickDeadZone ? 1 : value < -StickDeadZone ? -1 : 0;

    private FlyInput PadInput()
    {
        if (UserManager.GetUser(Player.One)?.Actions is not { } actions) return default;
        var left = actions.RotateLeft.Value;
        var right = actions.RotateRight?.Value ?? Vector2.Zero;
        int forward = (actions.RightTrigger?.IsPressed == true ? 1 : 0) - (actions.LeftTrigger?.IsPressed == true ? 1 : 0);
        return new FlyInput(StickStep(left.X), StickStep(left.Y), forward, right * controllerRotationMultiplier);
    }

    private static FlyInput KeyboardInput()
    {
        var turn = Mouse.GetButton(MouseButton.Left) ? Mouse.Delta : Vector2.Zero;
        int right = Held(KeyCode.RightArrow, KeyCode.D) - Held(KeyCode.LeftArrow, KeyCode.A);
        int forward = Held(KeyCode.UpArrow, KeyCode.W) - Held(KeyCode.DownArrow, KeyCode.S);
        int up = Held(KeyCode.E, KeyCode.E) - Held(KeyCode.Q, KeyCode.Q);
        return new FlyInput(right, up, forward, turn);
    }

    private static int Held(KeyCode a, KeyCode b) => Keyboard.GetKey(a) || Keyboard.GetKey(b) ? 1 : 0;
}
