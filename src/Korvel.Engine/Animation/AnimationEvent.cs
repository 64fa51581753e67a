namespace Korvel.Engine.Animation;

/// <summary>
/// A named call a clip makes at a normalized time (0..1): every enabled component on the animator's object with a
/// method of that name is called, with the parameter its signature takes (none, float, int, bool or string).
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = "";
}
