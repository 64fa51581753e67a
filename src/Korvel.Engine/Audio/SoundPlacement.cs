using System.Numerics;

namespace Korvel.Engine.Audio;

/// <summary>
/// How loud and to which side a placed sound is heard: volume falls off as 1/distance past the source's near
/// distance (flat again past its far one), and the pan follows the source's side of the listener's facing. Simple
/// distance attenuation and stereo pan, no room or Doppler.
/// </summary>
public static class SoundPlacement
{
    /// <summary>A sound straight to one side is this far off centre, so neither ear goes silent.</summary>
    public const float PanWidth = 0.8f;

    /// <summary>Volume factor at <paramref name="distance"/> for a source of the given near and far distances.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        float near = System.Math.Max(minDistance, 1e-3f);
        float d = System.Math.Clamp(distance, near, System.Math.Max(near, maxDistance));
        return near / d;
    }

    /// <summary>
    /// Pan of a source at <paramref name="source"/> heard from a listener at <paramref name="listener"/> turned by
    /// <paramref name="listenerRotation"/>: -1 left through 1 right, scaled by <see cref="PanWidth"/>.
    /// </summary>
    public static float Pan(Vector3 listener, Quaternion listenerRotation, Vector3 source)
    {
        var local = Vector3.Transform(source - listener, Quaternion.Inverse(listenerRotation));
        float length = local.Length();
        return length < 1e-4f ? 0f : System.Math.Clamp(local.X / length, -1f, 1f) * PanWidth;
    }

    /// <summary>The volume factor and pan of <paramref name="source"/> for the listener, blended by its spatial blend.</summary>
    public static (float gain, float pan) Of(AudioSource source, Vector3 listener, Quaternion listenerRotation)
    {
        float blend = source.SpatialBlend;
        if (blend <= 0f) return (1f, 0f);
        var at = source.Transform.Position;
        float gain = Attenuation(Vector3.Distance(at, listener), source.MinDistance, source.MaxDistance);
        float pan = Pan(listener, listenerRotation, at);
        return (1f + (gain - 1f) * blend, pan * blend);
    }
}
