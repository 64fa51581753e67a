using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>A perspective camera looking along its transform's forward (+Z). Screen points have their origin bottom-left.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> all = new();

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.14f, 0.18f);

    /// <summary>Cameras draw in ascending depth; the lowest enabled one clears the screen.</summary>
    public float Depth { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in all)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> All => all;

    /// <summary>
    /// The picture this camera draws into instead of the window (none: the window). Once that picture is destroyed
    /// the camera draws nothing until it is given another; its measures fall back to the window's.
    /// </summary>
    public Textures.RenderTexture? TargetTexture { get; set; }

    /// <summary>The object layers this camera draws, one bit per layer; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Whether objects on this layer are in <see cref="CullingMask"/>.</summary>
    public bool DrawsLayer(int layer) => (uint)layer < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>Whether the camera draws into a live render target rather than the window.</summary>
    public bool DrawsToTexture => TargetTexture is { IsAlive: true };

    /// <summary>Width of what the camera draws into: its target's, else the window's.</summary>
    public int PixelWidth => DrawsToTexture ? TargetTexture!.Width : Screen.Width;

    public int PixelHeight => DrawsToTexture ? TargetTexture!.Height : Screen.Height;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    /// <summary>Pixel position (origin bottom-left) and depth along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X / (z * tan * Aspect);
        float ndcY = local.Y / (z * tan);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, local.Z);
    }

    /// <summary>The ray from the camera through a pixel (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float ndcX = screen.X / PixelWidth * 2f - 1f;
        float ndcY = screen.Y / PixelHeight * 2f - 1f;
        var localDir = Vector3.Normalize(new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f));
        return new Ray(Transform.Position, Transform.TransformDirection(localDir));
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
