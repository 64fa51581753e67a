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

/// <summary>How fog thickens with distance from the camera.</summary>
public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>Scene-wide lighting, sky and fog; the active stadium sets them and a reset puts back the defaults.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbientLight = new(0.45f, 0.47f, 0.52f);
    public static readonly Color DefaultFogColor = new(0.6f, 0.65f, 0.75f);

    static RenderSettings() => Loop.GameLoop.Resetting += Reset;

    public static Color AmbientLight { get; set; } = DefaultAmbientLight;

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = DefaultFogColor;

    public static FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public static float FogDensity { get; set; } = 0.01f;

    /// <summary>Linear fog's start and end distances.</summary>
    public static float FogStartDistance { get; set; }

    public static float FogEndDistance { get; set; } = 300f;

    /// <summary>The soft ground shadows under figures and the ball: none until a venue sets its light.</summary>
    public static ShadowMode Shadows { get; set; }

    /// <summary>The ground shadows as drawn: the venue's, unless every light of the scene is set to cast none.</summary>
    public static ShadowMode DrawnShadows
    {
        get
        {
            var lights = Light.All;
            if (Shadows == ShadowMode.None || lights.Count == 0) return Shadows;
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].Shadows != LightShadows.None) return Shadows;
            return ShadowMode.None;
        }
    }

    /// <summary>The sky drawn behind everything, or null for the camera's flat background colour.</summary>
    public static SkyGradient? Sky { get; set; }

    public static void Reset()
    {
        AmbientLight = DefaultAmbientLight;
        Fog = false;
        FogColor = DefaultFogColor;
        FogMode = FogMode.ExponentialSquared;
        FogDensity = 0.01f;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        Sky = null;
        Shadows = ShadowMode.None;
    }

    /// <summary>How much of a surface at <paramref name="distance"/> still shows through the fog: 1 clear, 0 all fog.</summary>
    public static float FogVisibility(float distance)
    {
        if (!Fog) return 1f;
        distance = MathF.Max(distance, 0f);
        float f = FogMode switch
        {
            FogMode.Linear => FogEndDistance <= FogStartDistance ? (distance < FogEndDistance ? 1f : 0f) : (FogEndDistance - distance) / (FogEndDistance - FogStartDistance),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return Math.Clamp(f, 0f, 1f);
    }
}
