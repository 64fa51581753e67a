using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>Which light the soft ground shadows under figures and the ball follow.</summary>
public enum ShadowMode
{
    None = 0,
    /// <summary>One shadow cast away from the key light, stretched the lower the sun stands.</summary>
    Sun = 1,
    /// <summary>Four faint shadows, one away from each corner tower.</summary>
    Floodlights = 2,
    /// <summary>A soft dark patch straight below, as light from the whole sky leaves it.</summary>
    Overcast = 3,
}

/// <summary>
/// Casts a soft shadow on the ground below its object (the ball). Every figure casts one too, from its hips, without
/// this component.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    private static readonly List<BlobShadow> all = new();

    /// <summary>Radius of the shadow of the object on the ground.</summary>
    public float Radius { get; set; } = 0.2f;

    public static IReadOnlyList<BlobShadow> All => all;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}

/// <summary>One soft ellipse on the ground: centre, the unit direction of its long axis, half-sizes and darkness.</summary>
public readonly record struct ShadowBlob(Vector2 Centre, Vector2 Along, float HalfLength, float HalfWidth, float Alpha);

/// <summary>Where the shadows of a caster fall for a shadow mode; the backend draws what this gives.</summary>
public static class BlobShadows
{
    public const int MaxPerCaster = 4;

    // Past this height over the ground a caster (the ball in flight) leaves no shadow.
    public const float FadeHeight = 12f;

    // The sun is held at least this far above the horizon, so a low light cannot stretch a shadow across the field.
    private const float LowestSunSlope = 0.35f;

    private static readonly Vector2[] TowerDirections =
    {
        Vector2.Normalize(new Vector2(1f, 1f)), Vector2.Normalize(new Vector2(-1f, 1f)),
        Vector2.Normalize(new Vector2(1f, -1f)), Vector2.Normalize(new Vector2(-1f, -1f)),
    };

    /// <summary>
    /// Fills <paramref name="blobs"/> with the shadows of a caster whose centre is at <paramref name="point"/>
    /// (world space, the ground at height 0) and returns how many there are. <paramref name="lightDirection"/> is the
    /// way the key light shines. A <paramref name="standing"/> caster (a figure, its point at the hips) stands on the
    /// ground, so its sun shadow starts at its feet; any other (the ball) throws a shadow of its own size.
    /// </summary>
    public static int For(Vector3 point, float radius, bool standing, ShadowMode mode, Vector3 lightDirection, Span<ShadowBlob> blobs)
    {
        if (mode == ShadowMode.None || radius <= 0f || point.Y < -0.5f || point.Y > FadeHeight) return 0;
        float height = MathF.Max(point.Y, 0f);
        // Higher up, the shadow grows softer and fainter.
        float fade = 1f - height / FadeHeight;
        var below = new Vector2(point.X, point.Z);
        switch (mode)
        {
            case ShadowMode.Sun:
            {
                var flat = new Vector2(lightDirection.X, lightDirection.Z);
                float down = MathF.Max(-lightDirection.Y, LowestSunSlope * flat.Length());
                if (down <= 1e-4f || flat.LengthSquared() < 1e-8f)
                {
                    blobs[0] = new ShadowBlob(below, Vector2.UnitX, radius, radius, 0.5f * fade);
                    return 1;
                }
                // A figure's hips are about half its height: its shadow runs from under its feet to twice the hips' reach.
                var along = Vector2.Normalize(flat);
                float reach = height * flat.Length() / down;
                blobs[0] = new ShadowBlob(below + along * reach, along, standing ? reach + radius * 0.6f : radius * (1f + 0.4f * flat.Length() / down), radius, 0.5f * fade);
                return 1;
            }
            case ShadowMode.Floodlights:
                for (int i = 0; i < TowerDirections.Length; i++)
                    blobs[i] = new ShadowBlob(below + TowerDirections[i] * (0.25f * radius + 0.3f * height), TowerDirections[i], radius * (standing ? 1.35f : 1f), radius * 0.8f, 0.2f * fade);
                return TowerDirections.Length;
            default:
                blobs[0] = new ShadowBlob(below, Vector2.UnitX, radius * 1.2f, radius * 1.2f, 0.3f * fade);
                return 1;
        }
    }
}
