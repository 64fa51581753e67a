using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Routines;
using Korvel.Engine.Textures;

namespace Korvel.Presentation;

/// <summary>
/// Developer field capture: every half second of game time it casts a grid of rays through the camera, keeps the depth
/// and a field-or-not map, paints the screenshot red where the field is and cyan elsewhere and writes it as a PNG into
/// the data folder's "DataCollection" folder. It runs only while <see cref="Capturing"/> is switched on.
/// </summary>
public sealed class CameraDataCollector : Behaviour
{
    public const string FolderName = "DataCollection";
    public const string FieldObjectName = "Football Field";
    private const float IntervalSeconds = 0.5f;
    private const float RayLength = 100f;
    private const int CaptureFrameRate = 30;

    public Camera? camera;
    public Material? overlayMaterial;
    public int pixelSpaceBetweenRays = 2;
    public int screenWidth = 1920;
    public int screenHeight = 1080;
    public int[,] segmentationMap = new int[540, 960];
    public float[,] depthMap = new float[540, 960];

    private Routine? capture;
    private int frameRateBefore;
    private readonly WaitForSeconds interval = new(IntervalSeconds);

    /// <summary>Files written since the switch came on.</summary>
    public int FilesWritten { get; private set; }

    public bool Capturing => capture is { IsRunning: true };

    /// <summary>The folder the captures go to: inside the data folder, so a run never writes beside it.</summary>
    public static string Folder => Path.Combine(Application.DataPath, FolderName);

    /// <summary>The developer switch: on starts the capture at 30 frames a second, off stops it and gives the frame rate back.</summary>
    public void SetCapturing(bool on)
    {
        if (on == Capturing) return;
        if (!on)
        {
            StopRoutine(capture);
            capture = null;
            Time.TargetFrameRate = frameRateBefore;
            return;
        }
        frameRateBefore = Time.TargetFrameRate;
        Time.TargetFrameRate = CaptureFrameRate;
        SizeGrids();
        capture = StartRoutine(Capture());
    }

    /// <summary>One cell per ray: the screen's size divided by the spacing.</summary>
    private void SizeGrids()
    {
        int spacing = Math.Max(1, pixelSpaceBetweenRays);
        int rows = screenHeight / spacing, columns = screenWidth / spacing;
        if (segmentationMap.GetLength(0) == rows && segmentationMap.GetLength(1) == columns) return;
        segmentationMap = new int[rows, columns];
        depthMap = new float[rows, columns];
    }

    protected override void OnDisable() => SetCapturing(false);

    private IEnumerator Capture()
    {
        while (true)
        {
            yield return interval;
            yield return WaitForEndOfFrame.Instance;
            var request = ScreenCapture.CaptureScreenshotAsTexture();
            while (!request.IsDone) yield return null;
            if (!Capturing) yield break;
            Write(request.Texture!);
        }
    }

    /// <summary>Samples the grid on the picture and writes it; the grids keep their values where a ray hits nothing.</summary>
    public string? Write(Texture2D picture)
    {
        var eye = camera ?? Camera.Main;
        if (eye is null) return null;
        SizeGrids();
        int spacing = Math.Max(1, pixelSpaceBetweenRays);
        int rows = segmentationMap.GetLength(0), columns = segmentationMap.GetLength(1);
        var red = new Color32(255, 0, 0);
        var cyan = new Color32(0, 255, 255);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var ray = eye.ScreenPointToRay(new Vector2(c * spacing, r * spacing));
                if (!PhysicsWorld.Raycast(ray, out var hit, RayLength)) continue;
                depthMap[r, c] = Vector3.Distance(ray.Origin, hit.Transform.Position);
                bool field = hit.Transform.GameObject.Name == FieldObjectName;
                segmentationMap[r, c] = field ? 0 : 1;
                int x = c * spacing, y = r * spacing;
                if (x < picture.Width && y < picture.Height) picture.SetPixel(x, y, field ? red : cyan);
            }
        }
        picture.Apply();
        if (overlayMaterial is not null) overlayMaterial.MainTexture = picture;
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, "CollectionAt_" + Time.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture) + ".png");
        File.WriteAllBytes(path, picture.EncodeToPng());
        FilesWritten++;
        return path;
    }
}
