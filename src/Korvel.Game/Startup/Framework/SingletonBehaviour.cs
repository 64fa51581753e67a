using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel;

/// <summary>
/// A scene component of which one may be active at a time: the first to wake is current; later ones report an
/// error and switch themselves off for good.
/// </summary>
public abstract class SingletonBehaviour<TSelf> : Behaviour where TSelf : SingletonBehaviour<TSelf>
{
    [StaticCache("a destroyed instance reads as none, so one left from an earlier run is never used")]
    private static TSelf? current;

    private bool isDestroyed;
    private bool isError;

    public bool IsCurrent() => !isDestroyed && !isError && ReferenceEquals(current, this);

    public bool IsError() => isError;

    public bool IsDestroyed() => isDestroyed;

    /// <summary>The current instance when it is live, not in error, and active and enabled.</summary>
    public static bool InstanceExists(out TSelf? instance)
    {
        var candidate = current;
        if (candidate && !candidate!.isDestroyed && !candidate.isError && candidate.IsActiveAndEnabled)
        {
            instance = candidate;
            return true;
        }
        instance = null;
        return false;
    }

    /// <summary>Deriving classes that override this run the base first.</summary>
    protected override void Awake()
    {
        if (current && !ReferenceEquals(current, this))
        {
            Debug.LogError(string.Format(
                "An instance of `{0}` is already active in the scene. Only a single instance can be active at a time.",
                typeof(TSelf).FullName));
            Enabled = false;
            isError = true;
            return;
        }
        current = (TSelf)this;
    }

    /// <summary>Deriving classes that override this run the base.</summary>
    protected override void OnDestroy()
    {
        isDestroyed = true;
        if (ReferenceEquals(current, this)) current = null;
    }
}
