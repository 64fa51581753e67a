namespace Korvel.Engine.Core;

/// <summary>The one-instance rule of the managers: the first instance wins, later duplicates destroy themselves.</summary>
public static class Singleton
{
    /// <summary>
    /// Call from Awake. Returns true when <paramref name="candidate"/> is (or becomes) the instance; otherwise its
    /// object is destroyed and false is returned. A persistent instance survives scene changes.
    /// </summary>
    public static bool Claim<T>(T candidate, ref T? instance, bool persistent) where T : Behaviour
    {
        if (instance is not null && instance && !ReferenceEquals(instance, candidate))
        {
            EngineObject.Destroy(candidate.GameObject);
            return false;
        }
        instance = candidate;
        if (persistent) EngineObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }

    /// <summary>Call from OnDestroy: forgets the instance if it is this one.</summary>
    public static void Release<T>(T leaving, ref T? instance) where T : Behaviour
    {
        if (ReferenceEquals(instance, leaving)) instance = null;
    }
}
