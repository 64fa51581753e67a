using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Labs;

/// <summary>The catching lab's camera: it follows its target from behind and above, easing in and turning toward it.</summary>
public sealed class CatchingLabCameraManager : Behaviour
{
    public Transform? cameraTarget;
    public Transform trans = null!;
    public float cameraHeight = 5f, cameraDepth = -8f;
    public Vector3 cameraPositionOffset;
    public float cameraFollowSpeed = 7f, cameraTurnSpeed = 5f;

    /// <summary>The direction of play the offset is taken in (+1 north).</summary>
    public int direction = 1;

    protected override void Awake() => trans = Transform;

    protected override void Start()
    {
        cameraPositionOffset = new Vector3(0f, cameraHeight, cameraDepth * direction);
        cameraFollowSpeed = 7f;
        cameraTurnSpeed = 5f;
    }

    protected override void Update()
    {
        if (cameraTarget is null) return;
        float t = Math.Clamp(cameraFollowSpeed * Time.DeltaTime, 0f, 1f);
        trans.Position += (cameraTarget.Position + cameraPositionOffset - trans.Position) * t;
        var to = cameraTarget.Position - trans.Position;
        var dir = to.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        if (dir == Vector3.Zero) return;
        trans.Rotation = Quaternion.Lerp(trans.Rotation, MathUtil.LookRotation(dir), Math.Clamp(cameraTurnSpeed * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>Straight to the offset spot, facing the target; every reset calls it.</summary>
    public void ForceCameraIntoPosition()
    {
        if (cameraTarget is null) return;
        cameraPositionOffset = new Vector3(0f, cameraHeight, cameraDepth * direction);
        trans.Position = cameraTarget.Position + cameraPositionOffset;
        var to = cameraTarget.Position - trans.Position;
        if (to.Length() >= 0.00001f) trans.Rotation = MathUtil.LookRotation(Vector3.Normalize(to));
    }
}
