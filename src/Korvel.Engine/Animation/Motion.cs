namespace Korvel.Engine.Animation;

/// <summary>What a state plays: a clip, or a blend tree of motions weighted by parameters.</summary>
public abstract class Motion
{
    protected Motion(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public abstract bool IsLooping { get; }

    /// <summary>Seconds one cycle lasts at speed 1, for the current parameter values.</summary>
    internal abstract float GetLength(ParameterSet parameters);

    /// <summary>The pose at a normalized time (any value; loops wrap, one-shots clamp).</summary>
    internal abstract void SamplePose(double normalizedTime, ParameterSet parameters, Pose into, PosePool pool);

    /// <summary>The body-local root motion between two normalized times (times count loops: 2.5 is halfway through the third cycle).</summary>
    internal abstract RootMotionKey SampleRootDelta(double from, double to, ParameterSet parameters);

    /// <summary>Events whose time lies in (from, to], or [from, to] when the state has just been entered.</summary>
    internal abstract void CollectEvents(double from, double to, bool includeStart, ParameterSet parameters, List<AnimationEvent> into);
}
