namespace Korvel.Engine.Core;

/// <summary>
/// The one-instance rule of the managers. Two policies: <see cref="Claim{T}"/> (the first instance wins and later
/// duplicates destroy themselves) and <see cref="ClaimIfFree{T}"/> (the first wins and later copies stay, without
/// being the instance). An instance that was destroyed counts as none.
/// </summary>
public static class Singleton
{
    /// <summary>
    /// Call from Awake. Returns true when <paramref name="candidate"/> is (or becomes) the instance; otherwise its
    /// object is destroyed and false is returned. A persistent instance survives scene changes.
    /// </summary>
    public static bool Claim<T>(T candidate, ref T? instance, bool persistent) where T : Behaviour
    {
        if (!ClaimIfFree(candidate, ref instance))
        {
            EngineObject.Destroy(candidate.GameObject);
            return false;
        }
        if (persistent) EngineObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }

    /// <summary>
    /// Takes the instance when there is none (or only a destroyed one) and returns true; a later copy is left as it
    /// is and false is returned. Scene components whose copies all stay in the scene use it.
    /// </summary>
    public static bool ClaimIfFree<T>(T candidate, ref T? instance) where T : Behaviour
    {
        if (instance is not null && instance && !ReferenceEquals(instance, candidate)) return false;
        instance = candidate;
        return true;
    }

    /// <summary>Call from OnDestroy: forgets the instance if it is this one and returns true; false for any other.</summary>
    public static bool Release<T>(T leaving, ref T? instance) where T : Behaviour
    {
        if (!ReferenceEquals(instance, leaving)) return false;
        instance = null;
        return true;
    }
}
