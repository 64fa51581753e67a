using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>
/// Keeps the set of layout roots that changed and lays them out once per frame, after LateUpdate. A root is the
/// outermost object of a chain of layout groups; a content size fitter or group on it makes it a layout
/// controller. Layout of a subtree that nothing marked does not run.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> dirty = new();
    private static readonly List<RectTransform> working = new();
    private static bool rebuilding;

    /// <summary>Marks the layout that controls this rectangle (its own group or fitter, and the groups above).</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rebuilding || rect.destroyed) return;
        var root = rect;
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt is null || !HasController(rt)) break;
            root = rt;
        }
        if (!HasController(root)) return;
        if (!dirty.Contains(root)) dirty.Add(root);
    }

    /// <summary>A child changed size or came and went: its parent's layout must run again.</summary>
    public static void MarkParentForRebuild(RectTransform rect)
    {
        if (rebuilding || rect.OwnerOrNull is null) return;
        if (HasController(rect)) MarkLayoutForRebuild(rect);
        var parent = rect.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is not null) MarkLayoutForRebuild(parent);
    }

    /// <summary>Lays out this rectangle's subtree now, as the root, so its sizes can be read at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (rebuilding) return;
        rebuilding = true;
        try { Rebuild(root); }
        finally { rebuilding = false; }
        dirty.Remove(root);
    }

    internal static void RebuildDirty()
    {
        foreach (var group in LayoutGroup.All)
        {
            int count = group.Transform.ChildCount;
            int active = 0;
            for (int i = 0; i < count; i++) if (group.Transform.GetChild(i).GameObject.ActiveSelf) active++;
            if (count == group.lastChildCount && active == group.lastActiveChildren) continue;
            group.lastChildCount = count;
            group.lastActiveChildren = active;
            MarkLayoutForRebuild(group.RectTransform);
        }
        if (dirty.Count == 0) return;
        working.Clear();
        working.AddRange(dirty);
        dirty.Clear();
        rebuilding = true;
        try
        {
            foreach (var root in working)
                if (!root.destroyed && root.GameObject.ActiveInHierarchy) Rebuild(root);
        }
        finally
        {
            rebuilding = false;
        }
        working.Clear();
    }

    internal static void Reset()
    {
        dirty.Clear();
        working.Clear();
        rebuilding = false;
    }

    internal static int DirtyCount => dirty.Count;

    private static bool HasController(RectTransform rt)
    {
        foreach (var c in rt.GameObject.ComponentList)
            if ((c is LayoutGroup || c is ContentSizeFitter) && ((Behaviour)c).IsActiveAndEnabled) return true;
        return false;
    }

    private static void Rebuild(RectTransform root)
    {
        Calculate(root, Axis.Horizontal);
        Set(root, Axis.Horizontal);
        Calculate(root, Axis.Vertical);
        Set(root, Axis.Vertical);
    }

    /// <summary>Bottom-up: children's sizes first, then the group's own.</summary>
    private static void Calculate(RectTransform rect, Axis axis)
    {
        var t = rect.Transform;
        var group = Group(rect);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy) continue;
            var child = go.GetComponent<RectTransform>();
            if (child is not null) Calculate(child, axis);
        }
        group?.CalculateInput(axis);
    }

    /// <summary>Top-down: a fitter sizes its own rectangle, then a group places its children.</summary>
    private static void Set(RectTransform rect, Axis axis)
    {
        if (rect.GameObject.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.SetLayout(rect, axis);
        Group(rect)?.SetLayout(axis);
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy) continue;
            var child = go.GetComponent<RectTransform>();
            if (child is not null) Set(child, axis);
        }
    }

    private static LayoutGroup? Group(RectTransform rect)
    {
        var g = rect.GameObject.GetComponent<LayoutGroup>();
        return g is { IsActiveAndEnabled: true } ? g : null;
    }
}
