namespace Korvel.Engine.Animation;

/// <summary>What a layer plays: which state, how far into it (the whole part counts finished cycles), how long a cycle is.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    public AnimatorState? State { get; }

    public int FullPathHash => State?.FullPathHash ?? 0;

    public int ShortNameHash => State?.NameHash ?? 0;

    public int TagHash => State?.TagHash ?? 0;

    public float NormalizedTime { get; }

    /// <summary>Seconds one cycle lasts at speed 1.</summary>
    public float Length { get; }

    public float Speed { get; }

    public bool IsLooping => State?.Motion?.IsLooping ?? false;

    /// <summary>True for the state's full path ("Base Layer.Locomotion") or its own name ("Locomotion").</summary>
    public bool IsName(string name)
    {
        if (State is null) return false;
        int hash = Animator.StringToHash(name);
        return hash == State.FullPathHash || hash == State.NameHash;
    }

    public bool IsTag(string tag) => State is not null && State.Tag == tag;
}
