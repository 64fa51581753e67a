using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>
/// A procedural sky: the zenith colour overhead fading to the horizon colour, and the ground colour below the horizon,
/// with an optional glow round the sun's direction.
/// </summary>
public readonly record struct SkyGradient(Color Zenith, Color Horizon, Color Ground)
{
    /// <summary>Direction towards the sun (or moon) glow; zero for none.</summary>
    public Vector3 GlowDirection { get; init; }

    public Color GlowColor { get; init; }

    /// <summary>The colour seen looking along <paramref name="direction"/> (any length but zero).</summary>
    public Color ColorAt(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        Color c = d.Y >= 0f ? Lerp(Horizon, Zenith, MathF.Pow(d.Y, 0.6f)) : Lerp(Horizon, Ground, MathF.Min(1f, -d.Y * 4f));
        if (GlowDirection != Vector3.Zero)
        {
            float g = MathF.Pow(MathF.Max(0f, Vector3.Dot(d, Vector3.Normalize(GlowDirection))), 24f);
            c = new Color(c.R + GlowColor.R * g, c.G + GlowColor.G * g, c.B + GlowColor.B * g, 1f);
        }
        return c;
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
