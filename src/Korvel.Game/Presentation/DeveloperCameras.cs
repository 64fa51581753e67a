using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Presentation;

/// <summary>
/// Which developer cameras a windowed match carries. The debug keys (Left Alt with C) are always there; the fly camera,
/// the free-look camera and the field capture come only with the developer switch <see cref="Variable"/>, a
/// comma-separated list of "fly", "freelook" and "capture", because each takes the camera from the broadcast view or
/// writes files.
/// </summary>
[Flags]
public enum DeveloperCamera
{
    None = 0,
    Fly = 1,
    FreeLook = 2,
    Capture = 4,
}

public static class DeveloperCameras
{
    public const string Variable = "KORVEL_DEV_CAMERA";

    public static DeveloperCamera Parse(string? value)
    {
        var set = DeveloperCamera.None;
        if (string.IsNullOrWhiteSpace(value)) return set;
        foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            set |= part.ToLowerInvariant() switch
            {
                "fly" => DeveloperCamera.Fly,
                "freelook" => DeveloperCamera.FreeLook,
                "capture" => DeveloperCamera.Capture,
                _ => DeveloperCamera.None,
            };
        }
        return set;
    }

    /// <summary>The debug keys on the match object, and a switch that adds the chosen cameras once the match camera exists.</summary>
    public static void Attach(GameObject match, DeveloperCamera chosen)
    {
        if (match.GetComponent<DebugCameraMovement>() is null) match.AddComponent<DebugCameraMovement>();
        if (chosen == DeveloperCamera.None || match.GetComponent<DeveloperCameraSwitch>() is not null) return;
        match.AddComponent<DeveloperCameraSwitch>().chosen = chosen;
    }
}

/// <summary>Adds the chosen developer cameras when the match starts, after the broadcast camera is made.</summary>
public sealed class DeveloperCameraSwitch : Behaviour
{
    public DeveloperCamera chosen;

    protected override void Start()
    {
        var broadcast = CameraMovement.instance;
        var eye = broadcast?.trans?.GameObject ?? Camera.Main?.GameObject;
        if (eye is null) return;
        if (chosen.HasFlag(DeveloperCamera.Fly))
        {
            var fly = GameObject.AddComponent<FlyCameraBehaviour>();
            fly.normalCamera = broadcast;
            fly.UseFlyCamera(true);
        }
        if (chosen.HasFlag(DeveloperCamera.FreeLook))
        {
            // The free look turns the camera's own object, so the broadcast camera lets it go.
            if (broadcast is not null) broadcast.Enabled = false;
            if (eye.GetComponent<FPS_Camera>() is null) eye.AddComponent<FPS_Camera>();
        }
        if (chosen.HasFlag(DeveloperCamera.Capture))
        {
            var capture = GameObject.AddComponent<CameraDataCollector>();
            capture.camera = eye.GetComponent<Camera>() ?? Camera.Main;
            capture.SetCapturing(true);
        }
    }
}
