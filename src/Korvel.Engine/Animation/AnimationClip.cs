using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Animation;

/// <summary>
/// A procedural clip: a duration, key poses of the skeleton's bones at normalized times, a root-motion curve and
/// events. Poses are interpolated between keys (and from the last key back to the first when it loops).
/// </summary>
public sealed class AnimationClip : Motion
{
    private const double EventTolerance = 1e-6;

    private readonly List<(float time, Pose pose)> keys = new();
    private readonly List<AnimationEvent> events = new();
    private readonly bool looping;

    public AnimationClip(string name, Skeleton skeleton, float length, bool loop) : base(name)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), $"Clip {name} needs a positive length");
        Skeleton = skeleton;
        Length = length;
        looping = loop;
    }

    public Skeleton Skeleton { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    public override bool IsLooping => looping;

    public RootMotionCurve RootMotion { get; set; } = RootMotionCurve.None;

    /// <summary>Smooth eases in and out of every key; linear keeps a steady rate (cycles).</summary>
    public KeyInterpolation Interpolation { get; set; } = KeyInterpolation.Smooth;

    public IReadOnlyList<AnimationEvent> Events => events;

    public int KeyCount => keys.Count;

    /// <summary>Root-motion distance per second at speed 1.</summary>
    public float ForwardSpeed => RootMotion.Total.Forward / Length;

    public AnimationClip AddKey(float normalizedTime, Pose pose)
    {
        if (pose.BoneCount != Skeleton.BoneCount)
            throw new ArgumentException($"Clip {Name}: the pose has {pose.BoneCount} bones, skeleton {Skeleton.Name} has {Skeleton.BoneCount}", nameof(pose));
        if (keys.Count > 0 && normalizedTime <= keys[^1].time)
            throw new ArgumentException($"Clip {Name}: keys go forward in time", nameof(normalizedTime));
        keys.Add((normalizedTime, pose.Clone()));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > animationEvent.Time) i--;
        events.Insert(i, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float normalizedTime, string functionName) => AddEvent(new AnimationEvent(normalizedTime, functionName));

    internal override float GetLength(ParameterSet parameters) => Length;

    private double Wrap(double t) => looping ? t - Math.Floor(t) : Math.Clamp(t, 0.0, 1.0);

    internal override void SamplePose(double normalizedTime, ParameterSet parameters, Pose into, PosePool pool) => Sample((float)Wrap(normalizedTime), into);

    /// <summary>The pose at a normalized time within one cycle (0..1).</summary>
    public void Sample(float t, Pose into)
    {
        if (keys.Count == 0) { into.SetToRest(); return; }
        if (keys.Count == 1 || t <= keys[0].time && !looping) { into.CopyFrom(keys[0].pose); return; }

        int next = 0;
        while (next < keys.Count && keys[next].time < t) next++;
        (float time, Pose pose) a, b;
        float span, offset;
        if (next == 0 || next == keys.Count)
        {
            if (!looping) { into.CopyFrom(keys[^1].pose); return; }
            // Between the last key and the first key of the next cycle.
            a = keys[^1];
            b = keys[0];
            span = 1f - a.time + b.time;
            offset = next == 0 ? t + 1f - a.time : t - a.time;
        }
        else
        {
            a = keys[next - 1];
            b = keys[next];
            span = b.time - a.time;
            offset = t - a.time;
        }
        float f = span <= 0f ? 0f : MathUtil.Clamp01(offset / span);
        if (Interpolation == KeyInterpolation.Smooth) f = f * f * (3f - 2f * f);
        var ra = a.pose.Rotations;
        var rb = b.pose.Rotations;
        var r = into.Rotations;
        for (int i = 0; i < r.Length; i++) r[i] = Pose.Nlerp(ra[i], rb[i], f);
        into.RootOffset = Vector3.Lerp(a.pose.RootOffset, b.pose.RootOffset, f);
    }

    internal override RootMotionKey SampleRootDelta(double from, double to, ParameterSet parameters) => RootDelta(from, to);

    /// <summary>The body-local root motion between two normalized times.</summary>
    public RootMotionKey RootDelta(double from, double to)
    {
        var curve = RootMotion;
        if (!looping) return curve.Sample((float)Math.Clamp(to, 0.0, 1.0)) - curve.Sample((float)Math.Clamp(from, 0.0, 1.0));
        double cycles = Math.Floor(to) - Math.Floor(from);
        var total = curve.Total;
        var delta = curve.Sample((float)(to - Math.Floor(to))) - curve.Sample((float)(from - Math.Floor(from)));
        float k = (float)cycles;
        return new RootMotionKey(delta.Time + k, delta.Forward + total.Forward * k, delta.Lateral + total.Lateral * k, delta.Yaw + total.Yaw * k);
    }

    internal override void CollectEvents(double from, double to, bool includeStart, ParameterSet parameters, List<AnimationEvent> into)
    {
        if (events.Count == 0 || to < from) return;
        if (!looping)
        {
            foreach (var e in events)
                if (Fires(e.Time, from, to, includeStart)) into.Add(e);
            return;
        }
        for (double cycle = Math.Max(0.0, Math.Floor(from - EventTolerance)); cycle <= to + EventTolerance; cycle++)
            foreach (var e in events)
                if (Fires(cycle + e.Time, from, to, includeStart)) into.Add(e);
    }

    // A small tolerance so an event at 0.5 fires on the step that reaches 0.5 despite float steps of 0.02.
    private static bool Fires(double time, double from, double to, bool includeStart) =>
        (includeStart ? time >= from - EventTolerance : time > from + EventTolerance) && time <= to + EventTolerance;
}

public enum KeyInterpolation
{
    Linear,
    Smooth,
}
