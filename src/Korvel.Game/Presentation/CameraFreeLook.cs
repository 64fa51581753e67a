using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.PlayLibrary;

namespace Korvel.Presentation;

/// <summary>
/// Developer fly camera driven by a user's input actions: while the broadcast camera is switched off, Left and Right,
/// Up and Down, the triggers (or Action3 and Action4) and the right stick (or Action1 and Action2) fly and tilt it.
/// </summary>
public sealed class FlyCameraBehaviour : Behaviour
{
    public Engine.UI.Canvas? mainCanvas, worldSpaceCanvas, noScaleCanvas;
    public CameraMovement? normalCamera;
    public float moveSpeed = 0.1f;
    public float rotationSpeed = 0.8f;
    public int _controllingPlayerIndex;

    /// <summary>The actions that drive it when no user of that index exists: the keyboard's.</summary>
    public UserActions Actions { get; private set; } = null!;

    protected override void Awake() => Actions = UserActions.CreateWithKeyboardBindings();

    protected override void Start()
    {
        normalCamera ??= CameraMovement.instance;
        moveSpeed = 0.1f;
        rotationSpeed = 0.8f;
    }

    protected override void OnDestroy() => Actions.Destroy();

    public void UseFlyCamera(bool status)
    {
        if (normalCamera is not null) normalCamera.Enabled = !status;
    }

    protected override void Update()
    {
        if (normalCamera is not { Enabled: false } camera) return;
        try
        {
            Fly(camera.trans, UserManager.GetUser((Player)Math.Clamp(_controllingPlayerIndex, 0, 1))?.Actions ?? Actions);
        }
        catch (Exception e)
        {
            // A developer tool: say what broke in the log, and let it break.
            Korvel.Engine.Platform.Debug.LogException(e);
            throw;
        }
    }

    private void Fly(Transform t, UserActions actions)
    {
        if (actions.Left.IsPressed) t.Position -= t.Right * moveSpeed;
        if (actions.Right.IsPressed) t.Position += t.Right * moveSpeed;
        if (actions.Up.IsPressed) t.Position += t.Up * moveSpeed;
        if (actions.Down.IsPressed) t.Position -= t.Up * moveSpeed;
        if (actions.RightTrigger?.IsPressed == true || actions.Action3.IsPressed) t.Position += t.Forward * moveSpeed;
        if (actions.LeftTrigger?.IsPressed == true || actions.Action4.IsPressed) t.Position -= t.Forward * moveSpeed;
        // The tilt turns about the camera's own left by its pitch plus or minus the turn speed, so it quickens with the pitch.
        if (actions.RightStickUp?.IsPressed == true || actions.Action1.IsPressed) Tilt(t, t.EulerAngles.X + rotationSpeed);
        if (actions.RightStickDown?.IsPressed == true || actions.Action2.IsPressed) Tilt(t, t.EulerAngles.X - rotationSpeed);
    }

    private static void Tilt(Transform t, float degrees) => t.Rotate(new Vector3(-MathUtil.WrapDegrees(degrees), 0f, 0f));
}

/// <summary>
/// Developer free-look camera: the mouse turns the object and pitches the camera, the buttons raise and lower it (the
/// middle one to a height of 6), the wheel zooms and W/A/S/D or the arrows walk it in its own directions.
/// </summary>
public sealed class FPS_Camera : Behaviour
{
    private const float MiddleButtonHeight = 6f;

    public Camera? FPSCam;
    public float HSpeed = 15f;
    public float VSpeed = 15f;
    public bool invert = true;
    public float Speed = 5f;
    public float h, v;
    public float i = -1f;

    protected override void Start()
    {
        FPSCam ??= Camera.Main;
        if (HSpeed == 0f) HSpeed = 15f;
        if (VSpeed == 0f) VSpeed = 15f;
        if (Speed == 0f) Speed = 5f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float s = Speed * dt;
        i = invert ? -1f : 1f;
        h = Mouse.Delta.X;
        v = Mouse.Delta.Y;
        Transform.Rotate(new Vector3(0f, HSpeed * h * dt, 0f), Space.World);
        if (FPSCam is { } cam) cam.Transform.Rotate(new Vector3(i * VSpeed * v * dt, 0f, 0f));
        if (Mouse.GetButton(MouseButton.Left)) Transform.Position += new Vector3(0f, s, 0f);
        if (Mouse.GetButton(MouseButton.Right)) Transform.Position -= new Vector3(0f, s, 0f);
        if (Mouse.GetButton(MouseButton.Middle)) Transform.Position = new Vector3(Transform.Position.X, MiddleButtonHeight, Transform.Position.Z);
        if (FPSCam is { } zoom && Mouse.ScrollDelta.Y != 0f) zoom.FieldOfView += Mouse.ScrollDelta.Y > 0f ? -1f : 1f;
        Transform.Translate(Walk(s, Held(KeyCode.W, KeyCode.UpArrow), Held(KeyCode.S, KeyCode.DownArrow), Held(KeyCode.A, KeyCode.LeftArrow), Held(KeyCode.D, KeyCode.RightArrow)));
    }

    /// <summary>The step in the object's own directions for the keys held (first match).</summary>
    public static Vector3 Walk(float s, bool forward, bool back, bool left, bool right) =>
        forward && left ? new Vector3(-s, 0f, s)
        : forward && right ? new Vector3(s, 0f, s)
        : back && left ? new Vector3(-s, 0f, -s)
        : back && right ? new Vector3(s, 0f, -s)
        : forward ? new Vector3(0f, 0f, s)
        : back ? new Vector3(0f, 0f, -s)
        : left ? new Vector3(-s, 0f, 0f)
        : right ? new Vector3(s, 0f, 0f)
        : Vector3.Zero;

    private static bool Held(KeyCode a, KeyCode b) => Keyboard.GetKey(a) || Keyboard.GetKey(b);
}

/// <summary>
/// A developer's scripted walk of one object: along its own left until its x reaches <see cref="maxX"/>, a half turn,
/// back until x reaches 0, a quarter turn the other way, then still.
/// </summary>
public sealed class Presentation : Behaviour
{
    public bool left = true;
    public bool rotated;
    public bool move;
    public float speed = 0.35f;
    public float maxX = 16f;

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float frameTime)
    {
        var t = Transform;
        if (t.Position.X < maxX && left)
        {
            t.Position += -t.Right * speed * frameTime;
            return;
        }
        if (!rotated)
        {
            t.Rotate(new Vector3(0f, 180f, 0f), Space.World);
            left = false;
            rotated = true;
        }
        if (t.Position.X > 0f)
        {
            t.Position += -t.Right * speed * frameTime;
            return;
        }
        if (move) return;
        t.Rotate(new Vector3(0f, -90f, 0f), Space.World);
        move = true;
    }
}
