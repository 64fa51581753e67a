using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>How a light casts shadows, where the renderer draws them.</summary>
public enum LightShadows
{
    None = 0,
    Hard = 1,
    Soft = 2,
}

/// <summary>A directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    private static readonly List<Light> all = new();

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public static IReadOnlyList<Light> All => all;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}

/// <summary>Scene-wide lighting.</summary>
public static class RenderSettings
{
    public static Color AmbientLight { get; set; } = new(0.45f, 0.47f, 0.52f);

    public static Color FogColor { get; set; } = new(0.6f, 0.65f, 0.75f);
}
