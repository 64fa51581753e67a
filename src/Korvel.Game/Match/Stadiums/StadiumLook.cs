using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Match.Stadiums;

/// <summary>A venue's lighting: the key light, ambient, sky, how bright the floodlight heads glow and what the ground shadows follow.</summary>
public sealed record StadiumLook(
    Vector3 LightEuler, Color LightColor, float LightIntensity, Color Ambient, SkyGradient Sky, float FloodlightGlow, ShadowMode Shadows)
{
    /// <summary>Colour of the dome's roof panels: daylight shows through them, at night they are the dark roof.</summary>
    public Color RoofPanel => FloodlightGlow >= 1f ? new Color(0.1f, 0.11f, 0.13f) : new Color(0.86f, 0.9f, 0.95f);

    public static StadiumLook For(StadiumKind kind, StadiumLighting lighting) => (kind, lighting) switch
    {
        // At night the dome is floodlit from the roof lamps; the sky is the roof's dark underside.
        (StadiumKind.Dome, StadiumLighting.Night) => new StadiumLook(new Vector3(80f, 20f, 0f), new Color(0.95f, 0.95f, 0.92f), 0.85f, new Color(0.5f, 0.5f, 0.52f),
            new SkyGradient(new Color(0.18f, 0.19f, 0.21f), new Color(0.3f, 0.31f, 0.33f), new Color(0.12f, 0.12f, 0.13f)), 1f, ShadowMode.Floodlights),
        // By day, daylight through the roof panels: a soft cool light from high above, a bright roof, the lamps half up.
        (StadiumKind.Dome, _) => new StadiumLook(new Vector3(84f, 30f, 0f), new Color(0.92f, 0.95f, 1f), 0.7f, new Color(0.62f, 0.64f, 0.68f),
            new SkyGradient(new Color(0.78f, 0.82f, 0.88f), new Color(0.46f, 0.48f, 0.52f), new Color(0.16f, 0.16f, 0.17f)), 0.35f, ShadowMode.Overcast),
        (_, StadiumLighting.Night) => new StadiumLook(new Vector3(70f, 35f, 0f), new Color(0.92f, 0.94f, 1f), 0.95f, new Color(0.3f, 0.32f, 0.4f),
            new SkyGradient(new Color(0.01f, 0.015f, 0.04f), new Color(0.08f, 0.1f, 0.16f), new Color(0.03f, 0.03f, 0.04f)), 1f, ShadowMode.Floodlights),
        (_, StadiumLighting.Cloudy) => new StadiumLook(new Vector3(65f, 30f, 0f), new Color(0.75f, 0.77f, 0.8f), 0.55f, new Color(0.55f, 0.57f, 0.6f),
            new SkyGradient(new Color(0.45f, 0.47f, 0.5f), new Color(0.68f, 0.7f, 0.72f), new Color(0.3f, 0.3f, 0.3f)), 0.6f, ShadowMode.Overcast),
        _ => new StadiumLook(new Vector3(50f, 35f, 0f), new Color(1f, 0.96f, 0.88f), 1.05f, new Color(0.45f, 0.5f, 0.6f),
            new SkyGradient(new Color(0.18f, 0.38f, 0.75f), new Color(0.62f, 0.76f, 0.92f), new Color(0.3f, 0.32f, 0.3f))
            {
                GlowDirection = new Vector3(-0.45f, 0.6f, -0.55f),
                GlowColor = new Color(0.6f, 0.55f, 0.4f),
            }, 0f, ShadowMode.Sun),
    };

    /// <summary>Makes this the scene's lighting: the one key light, the ambient, the sky, the shadows and the crowd's light.</summary>
    public void Apply(Light light)
    {
        light.Transform.Rotation = MathUtil.Euler(LightEuler.X, LightEuler.Y, LightEuler.Z);
        light.Color = LightColor;
        light.Intensity = LightIntensity;
        RenderSettings.AmbientLight = Ambient;
        RenderSettings.Sky = Sky;
        RenderSettings.Shadows = Shadows;
        if (Camera.Main is { } camera) camera.BackgroundColor = Sky.Horizon;
        var toward = -light.Transform.Forward;
        LightProbes.Current = LightProbes.FromSkyGroundSun(Sky.ColorAt(Vector3.UnitY) * 0.5f + Ambient * 0.5f, Sky.Ground,
            LightColor * LightIntensity, toward);
    }
}
