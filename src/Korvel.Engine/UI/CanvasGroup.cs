using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>
/// Alpha, interactable and raycast blocking for a whole subtree. Values multiply (alpha) or AND (the two flags)
/// down the tree, unless a group ignores the groups above it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Selectables below take no input while false.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below are invisible to pointer raycasts while false.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Shows the group whole (opaque, taking input and pointer hits) or hides it whole.</summary>
    public void SetShown(bool shown)
    {
        Alpha = shown ? 1f : 0f;
        Interactable = shown;
        BlocksRaycasts = shown;
    }

    /// <summary>The combined effect of every group from the object up to the root (or the first ignoring group).</summary>
    public static GroupState Evaluate(Transform from)
    {
        float a = 1f;
        bool interactable = true, blocks = true;
        for (var t = from; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            a *= g.alpha;
            interactable &= g.Interactable;
            blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups) break;
        }
        return new GroupState(a, interactable, blocks);
    }
}

public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts);
