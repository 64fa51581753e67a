using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Presentation;

/// <summary>One sample of one transform: world position and rotation (28 bytes).</summary>
public struct FrameTransform
{
    public Vector3 pos;
    public Quaternion rot;
}

/// <summary>
/// Keeps the last play as the world pose of every transform under the scene's recordables, one sample per physics
/// step in a ring of <see cref="maxFrames"/>, and puts any recorded moment (or one between two samples) back on them.
/// The buffer is made once per scene; objects created after the recorder's first run are never recorded.
/// </summary>
public sealed class ReplayManager : Behaviour
{
    public static ReplayManager? instance;

    internal static void ResetStatics() => instance = null;

    public const string MainCameraTag = "MainCamera";
    private const int TailFrames = 66;

    public bool allowReplayCapture = true;
    public ReplayFlyCamera? replayFlyCam;
    public int maxFrames = 900;
    public GUI_ReplayWindow? replayWindow;
    public FrameTransform[]? frameData;
    public Transform[] cachedTransforms = Array.Empty<Transform>();
    public RecordableBehaviour[] recordableObjects = Array.Empty<RecordableBehaviour>();
    public int totalTransforms;
    public int currentRecordFrame;
    public int actualFramesRecorded;
    public bool bufferWrapped;
    public int firstFrameIndex;
    public bool isRecording;
    public int extraFramesToRecord;
    public int currentPlaybackFrame;
    public float currentInterpolatedFrame;

    /// <summary>The physics step length, refreshed every step.</summary>
    public float tick { get; private set; } = Time.DefaultFixedDeltaTime;

    public bool HasReplayData => frameData is not null && actualFramesRecorded > 0;
    public bool IsRecording => isRecording;
    public int LengthFrame => actualFramesRecorded;
    public int CurrentFrame => currentPlaybackFrame;
    public float CurrentInterpolatedFrame => currentInterpolatedFrame;

    private bool collected;

    protected override void Awake() => Singleton.ClaimIfFree(this, ref instance);

    protected override void OnDestroy()
    {
        frameData = null;
        Singleton.Release(this, ref instance);
    }

    // Every object of the scene has woken by now, so the recordables are all there.
    protected override void Start() => CollectRecordables();

    /// <summary>Finds the recordables and makes the buffer; without any, nothing is ever recorded.</summary>
    public void CollectRecordables()
    {
        if (collected || !allowReplayCapture) return;
        collected = true;
        var found = GameObject.FindObjectsOfType<RecordableBehaviour>();
        if (found.Length == 0) return;
        recordableObjects = found;
        var transforms = new List<Transform>();
        foreach (var recordable in found)
        {
            int start = transforms.Count;
            AddSubtree(recordable.Transform, transforms);
            recordable.InitializeForRecording(recordable.playerIndex, start, transforms.Count - start);
        }
        cachedTransforms = transforms.ToArray();
        totalTransforms = cachedTransforms.Length;
        frameData = new FrameTransform[maxFrames * totalTransforms];
    }

    private static void AddSubtree(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++) AddSubtree(t.GetChild(i), into);
    }

    // ---- recording ----

    public void RecordPlay()
    {
        if (!allowReplayCapture || frameData is null) return;
        firstFrameIndex = currentRecordFrame = actualFramesRecorded = 0;
        bufferWrapped = false;
        extraFramesToRecord = 0;
        isRecording = true;
        foreach (var recordable in recordableObjects) if (recordable.IsAlive) recordable.OnRecordingStarted();
    }

    /// <summary>The play ended: up to 66 more samples, never past the end of a buffer that has not wrapped.</summary>
    public void StopRecording()
    {
        if (!isRecording) return;
        extraFramesToRecord = bufferWrapped ? TailFrames : Math.Min(TailFrames, maxFrames - currentRecordFrame);
        if (extraFramesToRecord <= 0) EndRecording();
    }

    private void EndRecording()
    {
        extraFramesToRecord = 0;
        isRecording = false;
        foreach (var recordable in recordableObjects) if (recordable.IsAlive) recordable.OnRecordingStopped();
    }

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One physics step: a sample while recording, then the tail countdown.</summary>
    public void Step(float stepLength)
    {
        if (allowReplayCapture && isRecording)
        {
            RecordFrame();
            if (extraFramesToRecord > 0 && --extraFramesToRecord == 0) EndRecording();
        }
        tick = stepLength;
    }

    /// <summary>Writes one sample of every cached transform into the ring; nothing while the replay plays.</summary>
    public void RecordFrame()
    {
        if (frameData is null || replayWindow is { isPlaying: true }) return;
        if (currentRecordFrame >= maxFrames)
        {
            currentRecordFrame = 0;
            bufferWrapped = true;
        }
        int baseIndex = currentRecordFrame * totalTransforms;
        var transforms = cachedTransforms;
        for (int t = 0; t < transforms.Length; t++)
        {
            var transform = transforms[t];
            if (transform is null || !transform.IsAlive) continue;
            ref var sample = ref frameData[baseIndex + t];
            sample.pos = transform.Position;
            sample.rot = transform.Rotation;
        }
        currentRecordFrame++;
        if (bufferWrapped)
        {
            actualFramesRecorded = maxFrames;
            firstFrameIndex = currentRecordFrame;
        }
        else actualFramesRecorded = currentRecordFrame;
    }

    // ---- playback ----

    /// <summary>Logical sample (0 the oldest) to its slot in the ring.</summary>
    public int GetActualFrameIndex(int logicalFrame) => bufferWrapped ? (logicalFrame + firstFrameIndex) % maxFrames : logicalFrame;

    public void BeginReplay()
    {
        StopRecording();
        currentPlaybackFrame = 0;
        currentInterpolatedFrame = 0f;
        foreach (var recordable in recordableObjects) if (recordable.IsAlive) recordable.OnReplayStarted();
        SetFrame(0);
    }

    /// <summary>Shows one sample on every recorded transform (the flown camera excepted); returns the clamped sample.</summary>
    public int SetFrame(int frame)
    {
        if (frameData is null || actualFramesRecorded == 0) return frame;
        frame = Math.Clamp(frame, 0, actualFramesRecorded - 1);
        int baseIndex = GetActualFrameIndex(frame) * totalTransforms;
        bool skipCamera = FreeCameraFlying;
        for (int t = 0; t < cachedTransforms.Length; t++)
        {
            var transform = cachedTransforms[t];
            if (transform is null || !transform.IsAlive || (skipCamera && transform.CompareTag(MainCameraTag))) continue;
            ref readonly var sample = ref frameData[baseIndex + t];
            transform.SetPositionAndRotation(sample.pos, sample.rot);
        }
        return frame;
    }

    public void GoToFrame(int frame) => currentPlaybackFrame = SetFrame(frame);

    /// <summary>Blends two samples: positions linearly, rotations along the sphere.</summary>
    public void ApplyInterpolatedFrame(int baseFrame, int nextFrame, float lerpFactor)
    {
        if (frameData is null || actualFramesRecorded == 0) return;
        int a = GetActualFrameIndex(baseFrame) * totalTransforms;
        int b = GetActualFrameIndex(nextFrame) * totalTransforms;
        float f = MathUtil.Clamp01(lerpFactor);
        bool skipCamera = FreeCameraFlying;
        for (int t = 0; t < cachedTransforms.Length; t++)
        {
            var transform = cachedTransforms[t];
            if (transform is null || !transform.IsAlive || (skipCamera && transform.CompareTag(MainCameraTag))) continue;
            ref readonly var from = ref frameData[a + t];
            ref readonly var to = ref frameData[b + t];
            transform.SetPositionAndRotation(Vector3.Lerp(from.pos, to.pos, f), Quaternion.Slerp(from.rot, to.rot, f));
        }
    }

    /// <summary>Shows the moment <paramref name="framePos"/> samples after the oldest, clamped to the recording.</summary>
    public void GoToInterpolatedFrame(float framePos)
    {
        if (!HasReplayData) return;
        int last = Math.Max(0, actualFramesRecorded - 1);
        framePos = Math.Clamp(framePos, 0f, last);
        currentInterpolatedFrame = framePos;
        int baseFrame = (int)MathF.Floor(framePos);
        int next = Math.Min(baseFrame + 1, last);
        float f = framePos - baseFrame;
        currentPlaybackFrame = MathUtil.RoundToInt(framePos);
        baseFrame = Math.Clamp(baseFrame, 0, last);
        next = Math.Clamp(next, 0, last);
        if (f == 0f || baseFrame == next) SetFrame(baseFrame);
        else ApplyInterpolatedFrame(baseFrame, next, f);
    }

    public void ClearReplayData()
    {
        StopRecording();
        currentRecordFrame = actualFramesRecorded = firstFrameIndex = 0;
        currentPlaybackFrame = 0;
        currentInterpolatedFrame = 0f;
        extraFramesToRecord = 0;
        bufferWrapped = false;
    }

    public float GetMemoryUsageMB() => frameData is null ? 0f : frameData.Length * 28f / (1024f * 1024f);

    // ---- free camera ----

    private bool FreeCameraFlying => replayFlyCam is { IsAlive: true, active: true };

    public bool ToggleFreeCam() => replayFlyCam is { IsAlive: true } fly && fly.ToggleActive();

    public bool DisableFreeCam() => replayFlyCam is { IsAlive: true } fly && fly.SetDisabled();
}
