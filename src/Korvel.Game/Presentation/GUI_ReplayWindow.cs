using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.Presentation;

/// <summary>Something on screen that the instant replay hides while it is open and shows again if it was visible.</summary>
public interface IReplayOverlay
{
    bool IsVisible { get; }

    void Hide();

    void Show();
}

/// <summary>An overlay read through its owner's own calls, looked up each time so it may be built after the replay.</summary>
public sealed class ReplayOverlay(Func<bool> isVisible, Action hide, Action show) : IReplayOverlay
{
    public bool IsVisible => isVisible();

    public void Hide() => hide();

    public void Show() => show();
}

/// <summary>
/// The instant replay: plays the last recorded play back while the match stays paused, with play and pause, slow
/// motion either way while a button is held, restart and a free camera. Closing puts the broadcast camera, every
/// recorded object's root and the hidden overlays back as they were when it opened.
/// </summary>
public sealed partial class GUI_ReplayWindow : Behaviour
{
    private const float OpenFadeSeconds = 0.3f;
    private const float PlaybackFactor = 0.8f;
    private const float SlowMotionSpeed = 0.3f;

    public CanvasGroup? mainWindow_CG;
    public GameObject? freeCameraControls_GO, mainControls_GO;
    public float slowMotionFrameDelay = 0.04f;
    public float normalPlaybackSpeed = 1f;
    public float slowMotionSpeed = 0.1f;
    public float fastForwardSpeed = 2f;
    public Vector3 cameraPosition;
    public Quaternion cameraRotation;
    public Vector3[] playerPositions = Array.Empty<Vector3>();
    public Quaternion[] playerRotations = Array.Empty<Quaternion>();
    public Transform[] playerTransforms = Array.Empty<Transform>();
    public bool playerDataStored;
    public float currentFrame;
    public float frameSpeed = 1f;
    public bool isPlaying;
    public bool isPaused = true;
    public bool isReversePlaying;
    public bool runSlowMotionForward, runSlowMotionBackward;
    public ReplayManager? replayManager;

    /// <summary>Samples per physics step of playback before the 0.8 factor: 1, 0.3 or -0.3.</summary>
    public float PlaybackSpeed { get; private set; } = 1f;

    /// <summary>What opening hides (previous plays, playbook, focus display, penalty and pre-play windows, field lines, popups).</summary>
    public readonly List<IReplayOverlay> overlays = new();

    /// <summary>Hidden on opening without being recorded (the starting line-up).</summary>
    public readonly List<IReplayOverlay> alwaysHidden = new();

    /// <summary>Shown again at once on closing (the pause window), and the indicators it hid before opening.</summary>
    public Action? Closed { get; set; }

    private readonly List<bool> overlayWasVisible = new();

    /// <summary>Links the recorder both ways, hides the window and collects the recorded roots.</summary>
    public void Init()
    {
        LinkRecorder();
        if (mainWindow_CG is { } group)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
        freeCameraControls_GO?.SetActive(false);
        mainControls_GO?.SetActive(true);
        ResetPlaybackState();
        CollectRoots();
    }

    // The recorder may be made after the window (the camera's director adds it): it is looked up again on opening.
    private void LinkRecorder()
    {
        replayManager ??= ReplayManager.instance;
        if (replayManager is not null) replayManager.replayWindow = this;
    }

    private void CollectRoots()
    {
        var recordables = replayManager?.recordableObjects ?? Array.Empty<RecordableBehaviour>();
        playerTransforms = new Transform[recordables.Length];
        for (int i = 0; i < recordables.Length; i++) playerTransforms[i] = recordables[i].GetRootTransform();
        playerPositions = new Vector3[playerTransforms.Length];
        playerRotations = new Quaternion[playerTransforms.Length];
    }

    public bool IsVisible() => mainWindow_CG is { Alpha: > 0f };

    private int Samples => replayManager?.LengthFrame ?? 0;
    private bool HasSamples => replayManager is { HasReplayData: true };

    // ---- open and close ----

    public void ShowWindow()
    {
        LinkRecorder();
        if (mainWindow_CG is { } group)
        {
            group.BlocksRaycasts = ControllerManagerGame.self?.ShouldWindowBlockRaycasts() ?? true;
            group.TweenAlpha(1f, OpenFadeSeconds).SetUnscaledTime();
        }
        if (CameraMovement.instance is { } camera)
        {
            cameraPosition = camera.trans.Position;
            cameraRotation = camera.trans.Rotation;
        }
        if (playerTransforms.Length == 0) CollectRoots();
        for (int i = 0; i < playerTransforms.Length; i++)
        {
            if (playerTransforms[i] is not { IsAlive: true } root) continue;
            playerPositions[i] = root.Position;
            playerRotations[i] = root.Rotation;
        }
        playerDataStored = true;
        mainControls_GO?.SetActive(true);
        overlayWasVisible.Clear();
        foreach (var overlay in overlays)
        {
            overlayWasVisible.Add(overlay.IsVisible);
            overlay.Hide();
        }
        foreach (var overlay in alwaysHidden) overlay.Hide();
        ResetOpenState();
        DisableFreeCam();
        if (HasSamples) replayManager!.GoToInterpolatedFrame(0f);
    }

    public void HideWindow()
    {
        if (mainWindow_CG is { } group)
        {
            Tweens.Kill(group);
            group.BlocksRaycasts = false;
            group.Alpha = 0f;
        }
        StopPlayback();
        DisableFreeCam();
        Closed?.Invoke();
        for (int i = 0; i < overlays.Count && i < overlayWasVisible.Count; i++)
            if (overlayWasVisible[i]) overlays[i].Show();
        ResetOpenState();
        DisableFreeCam();
        if (playerDataStored)
        {
            if (CameraMovement.instance is { } camera)
            {
                camera.SetPosition(cameraPosition.X, cameraPosition.Y, cameraPosition.Z);
                camera.trans.Rotation = cameraRotation;
            }
            for (int i = 0; i < playerTransforms.Length; i++)
                if (playerTransforms[i] is { IsAlive: true } root) root.SetPositionAndRotation(playerPositions[i], playerRotations[i]);
        }
    }

    public void ReturnToPreviousMenu() => HideWindow();

    private void ResetOpenState()
    {
        currentFrame = 0f;
        frameSpeed = normalPlaybackSpeed;
        PlaybackSpeed = 1f;
        isPlaying = isPaused = isReversePlaying = false;
        runSlowMotionForward = runSlowMotionBackward = false;
    }

    // ---- each frame ----

    protected override void Update()
    {
        if (!IsVisible() || replayManager is null) return;
        if (ControllerManagerGame.usingController) ReadController();
        PlaybackStep(Time.UnscaledDeltaTime);
        ShowProgress();
    }

    // The menu user's buttons, read through the user queries: the keyboard user's set is the registry's live one.
    private void ReadController()
    {
        var user = GUIManager.instance?.menuPlayer ?? Player.One;
        // With the free camera on the keyboard's Q and E fly it down and up; they are the bumpers only for slow motion otherwise.
        bool keysFly = replayManager?.replayFlyCam is { active: true } && !ReplayFlyCamera.UsesPad;
        if (!keysFly) HoldSlowMotion(UserManager.LeftBumperIsPressed(user), UserManager.RightBumperIsPressed(user));
        if (UserManager.Action1WasPressed(user)) ResumeOrPause();
        else if (UserManager.Action4WasPressed(user)) RestartReplay();
        else if (UserManager.Action3WasPressed(user)) ToggleFreeCam();
    }

    /// <summary>The bumpers: held starts slow motion that way, released stops it.</summary>
    public void HoldSlowMotion(bool backwardHeld, bool forwardHeld)
    {
        if (backwardHeld && !runSlowMotionBackward) StartSlowMotion_Backwards();
        else if (!backwardHeld && runSlowMotionBackward) StopSlowMotion();
        if (forwardHeld && !runSlowMotionForward) StartSlowMotion_Forward();
        else if (!forwardHeld && runSlowMotionForward) StopSlowMotion();
    }

    /// <summary>Advances by real time (the match is paused): 0.8 of real speed, slow motion 0.24.</summary>
    public void PlaybackStep(float realFrameTime)
    {
        if (!HasSamples || !isPlaying) return;
        float step = replayManager!.tick > 0f ? replayManager.tick : Time.DefaultFixedDeltaTime;
        currentFrame += realFrameTime / step * (PlaybackSpeed * PlaybackFactor);
        if (currentFrame >= Samples)
        {
            currentFrame = Samples;
            isPlaying = false;
            return;
        }
        if (currentFrame < 0f) currentFrame = 0f;
        replayManager.GoToInterpolatedFrame(currentFrame);
    }

    // ---- controls ----

    public void ResumeOrPause()
    {
        if (!HasSamples) return;
        if (currentFrame < 0f || currentFrame >= Samples)
        {
            StopPlayback();
            currentFrame = 0f;
            replayManager!.GoToInterpolatedFrame(0f);
        }
        PlaybackSpeed = 1f;
        if (!isPaused)
        {
            isPlaying = true;
            isPaused = true;
            return;
        }
        isPlaying = false;
        isPaused = false;
        frameSpeed = normalPlaybackSpeed;
        runSlowMotionForward = runSlowMotionBackward = false;
    }

    public void StartSlowMotion_Forward() => StartSlowMotion(forward: true);

    public void StartSlowMotion_Backwards() => StartSlowMotion(forward: false);

    private void StartSlowMotion(bool forward)
    {
        if (!HasSamples) return;
        isPlaying = true;
        isPaused = false;
        PlaybackSpeed = forward ? SlowMotionSpeed : -SlowMotionSpeed;
        if (forward) runSlowMotionForward = true;
        else runSlowMotionBackward = true;
    }

    public void StopSlowMotion() => StopPlayback();

    private void StopPlayback()
    {
        isPlaying = isPaused = false;
        PlaybackSpeed = 1f;
        runSlowMotionForward = runSlowMotionBackward = false;
    }

    public void RestartReplay()
    {
        if (!HasSamples) return;
        StopPlayback();
        currentFrame = 0f;
        replayManager!.GoToInterpolatedFrame(0f);
    }

    public void SetFrame(float frame)
    {
        if (!HasSamples) return;
        currentFrame = Math.Clamp(frame, 0f, Samples - 1);
        replayManager!.GoToInterpolatedFrame(currentFrame);
    }

    public void AdjustFrame(int frameAdjustment) => SetFrame(currentFrame + frameAdjustment);

    public void StartFastForward()
    {
        if (!HasSamples) return;
        StopPlayback();
        frameSpeed = fastForwardSpeed;
        isReversePlaying = false;
        Debug.Log("StartFastForward - Fast forward started");
    }

    public void StartReversePlay()
    {
        if (!HasSamples) return;
        StopPlayback();
        frameSpeed = normalPlaybackSpeed;
        isReversePlaying = true;
        Debug.Log("StartReversePlay - Reverse play started");
    }

    public void ToggleFreeCam()
    {
        if (replayManager?.ToggleFreeCam() == true) freeCameraControls_GO?.SetActive(true);
        else DisableFreeCam();
    }

    /// <summary>The recorded camera path takes the camera back.</summary>
    public void DisableFreeCam()
    {
        replayManager?.DisableFreeCam();
        replayManager?.GoToInterpolatedFrame(currentFrame);
        freeCameraControls_GO?.SetActive(false);
        mainControls_GO?.SetActive(true);
    }

    public string LogReplayStatus()
    {
        var inv = CultureInfo.InvariantCulture;
        string line = HasSamples
            ? string.Format(inv, "Replay Status - Current Frame: {0:F1}/{1}, ", currentFrame, Samples)
              + string.Format(inv, "Playing: {0}, Paused: {1}, Reverse: {2}, ", isPlaying, isPaused, isReversePlaying)
              + string.Format(inv, "Speed: {0:F1}, Slow Motion Forward: {1}, ", frameSpeed, runSlowMotionForward)
              + string.Format(inv, "Slow Motion Backward: {0}", runSlowMotionBackward)
            : "No replay data available";
        Debug.Log(line);
        return line;
    }

    public bool GetIsPlaying() => isPlaying;

    public void ResetPlaybackState()
    {
        currentFrame = 0f;
        frameSpeed = normalPlaybackSpeed;
        PlaybackSpeed = 1f;
        isPlaying = false;
        isPaused = true;
        isReversePlaying = false;
        runSlowMotionForward = runSlowMotionBackward = false;
    }

    public void ResetSlowMotionState() => runSlowMotionForward = runSlowMotionBackward = false;
}
