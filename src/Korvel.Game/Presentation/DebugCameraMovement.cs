/*
 * Lets a developer move the match camera, hide the canvases and change the game's speed from the
 * keyboard. Update first checks the on/off chord, then moves the camera if the broadcast camera is
 * disabled, then reads the command keys. The broadcast camera's Enabled flag decides who drives
 * the shared transform, so there is no separate free-camera flag. Pausing goes through the match's
 * PauseGameManager when there is one, otherwise straight to Time.TimeScale, with
 * PersistentData.globalTimeScale holding the speed to return to.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// Developer keys in the match: Left Alt with C switches them on and off. While on, the camera keys move the match
/// camera's transform when the broadcast camera is switched off (F), and the command keys hide the canvases (H), pause
/// (P), set the game speed (keypad 0 to 3) and the camera speed (keypad 4 to 7). Switching off always hands the camera
/// back to the broadcast camera, shows the canvases and resumes the match.
/// </summary>
public sealed class DebugCameraMovement : Behaviour
{
    private const float BaseMoveSpeed = 0.1f;
    private const float BaseRotationSpeed = 0.8f;

    public Canvas? mainCanvas, worldSpaceCanvas, noScaleCanvas;
    public CameraMovement? normalCamera;
    public bool areDebugControlsOn;
    public Transform? trans;
    public float moveSpeed = BaseMoveSpeed;
    public float rotationSpeed = BaseRotationSpeed;

    protected override void Start()
    {
        // References that are already set are kept. The camera must be found before the next line,
        // which takes its transform.
        normalCamera ??= CameraMovement.instance;
        trans ??= normalCamera?.trans;
        mainCanvas ??= GUIManager.instance?.Root;
        areDebugControlsOn = false;
        SetCameraSpeed(1f);
    }

    protected override void Update()
    {
        if (Keyboard.GetKey(KeyCode.LeftAlt) && Keyboard.GetKeyDown(KeyCode.C)) SetDebugControls(!areDebugControlsOn);
        if (!areDebugControlsOn) return;
        // The pattern fails on a null camera as well as on an enabled one, so keys move nothing
        // unless a broadcast camera exists and is off.
        if (normalCamera is { Enabled: false }) MoveCamera();
        ReadCommandKeys();
    }

    public void SetDebugControls(bool on)
    {
        areDebugControlsOn = on;
        // Switching on changes nothing else; the steps below run only on the way out.
        if (on) return;
        SetCanvases(true);
        if (normalCamera is not null) normalCamera.Enabled = true;
        UnpauseMatch();
    }

    private void MoveCamera()
    {
        if (trans is null) return;
        // One long else chain, so a single movement applies per Update and earlier keys win: Left
        // with Up held only goes left. Steps are per Update with no time factor, so they do not
        // shrink with the game speed.
        if (Keyboard.GetKey(KeyCode.LeftArrow) || Keyboard.GetKey(KeyCode.A)) trans.Position -= trans.Right * moveSpeed;
        else if (Keyboard.GetKey(KeyCode.RightArrow) || Keyboard.GetKey(KeyCode.D)) trans.Position += trans.Right * moveSpeed;
        else if (Keyboard.GetKey(KeyCode.UpArrow) || Keyboard.GetKey(KeyCode.W)) trans.Position += trans.Up * moveSpeed;
        else if (Keyboard.GetKey(KeyCode.DownArrow) || Keyboard.GetKey(KeyCode.S)) trans.Position -= trans.Up * moveSpeed;
        else if (Keyboard.GetKey(KeyCode.Insert)) trans.Position += trans.Forward * moveSpeed;
        else if (Keyboard.GetKey(KeyCode.Delete)) trans.Position -= trans.Forward * moveSpeed;
        else if (Keyboard.GetKey(KeyCode.Home)) Turn(0f, -rotationSpeed);
        else if (Keyboard.GetKey(KeyCode.End)) Turn(0f, rotationSpeed);
        else if (Keyboard.GetKey(KeyCode.PageUp)) Turn(rotationSpeed, 0f);
        else if (Keyboard.GetKey(KeyCode.PageDown)) Turn(-rotationSpeed, 0f);
    }

    private void Turn(float pitch, float yaw)
    {
        var angles = trans!.EulerAngles;
        // Roll is set to zero on each turn, which keeps the horizon level.
        trans.EulerAngles = new System.Numerics.Vector3(angles.X + pitch, angles.Y + yaw, 0f);
    }

    private void ReadCommandKeys()
    {
        // The main canvas stands for all three; when it is missing the state reads as shown, so H
        // hides the others.
        if (Keyboard.GetKeyDown(KeyCode.H)) SetCanvases(!(mainCanvas?.Enabled ?? true));
        else if (Keyboard.GetKeyDown(KeyCode.P))
        {
            // The time scale itself tells whether the match is paused, so a pause started
            // elsewhere that sets it to 0 is also ended by P.
            if (Time.TimeScale != 0f) PauseMatch();
            else UnpauseMatch();
        }
        else if (Keyboard.GetKeyDown(KeyCode.F) && normalCamera is not null) normalCamera.Enabled = !normalCamera.Enabled;
        else if (Keyboard.GetKeyDown(KeyCode.Keypad0)) SetGameSpeed(1f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad1)) SetGameSpeed(0.25f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad2)) SetGameSpeed(0.5f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad3)) SetGameSpeed(0.75f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad4)) SetCameraSpeed(1f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad5)) SetCameraSpeed(0.25f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad6)) SetCameraSpeed(0.5f);
        else if (Keyboard.GetKeyDown(KeyCode.Keypad7)) SetCameraSpeed(0.75f);
    }

    /// <summary>Kept where resuming from a pause looks for it.</summary>
    public static void SetGameSpeed(float speed)
    {
        PersistentData.globalTimeScale = speed;
        Time.TimeScale = speed;
    }

    public void SetCameraSpeed(float factor)
    {
        // Scales from the base values, not the current ones, so repeated presses do not compound:
        // 0.5 gives 0.05 and 0.4 each time.
        moveSpeed = BaseMoveSpeed * factor;
        rotationSpeed = BaseRotationSpeed * factor;
    }

    private void SetCanvases(bool shown)
    {
        if (mainCanvas is not null) mainCanvas.Enabled = shown;
        if (worldSpaceCanvas is not null) worldSpaceCanvas.Enabled = shown;
        if (noScaleCanvas is not null) noScaleCanvas.Enabled = shown;
    }

    private static PauseGameManager? Pause => MatchManager.instance?.GetComponent<PauseGameManager>();

    private static void PauseMatch()
    {
        // The fallback leaves globalTimeScale alone, so a match slowed to 0.25 resumes at 0.25.
        if (Pause is { } pause) pause.PauseGame();
        else Time.TimeScale = 0f;
    }

    private static void UnpauseMatch()
    {
        // A stored speed of zero or less becomes 1, since resuming with 0 would leave time
        // stopped.
        if (Pause is { } pause) pause.UnpauseGame();
        else Time.TimeScale = PersistentData.globalTimeScale > 0f ? PersistentData.globalTimeScale : 1f;
    }
}
