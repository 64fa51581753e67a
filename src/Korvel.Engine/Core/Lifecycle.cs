using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Core;

/// <summary>Runs the lifecycle callbacks in a fixed order. A batch (scene build, template instantiation) defers
/// Awake/OnEnable until every object of the batch exists, so builders can set fields before Awake reads them.</summary>
internal static class Lifecycle
{
    private static int batchDepth;
    private static readonly List<Behaviour> deferred = new();

    public static void BeginBatch() => batchDepth++;

    public static void EndBatch()
    {
        if (--batchDepth > 0) return;
        batchDepth = 0;
        // Awakes can start new batches (instantiation in Awake); keep draining until the queue is empty.
        for (int i = 0; i < deferred.Count; i++)
        {
            var b = deferred[i];
            if (b.destroyed || b.OwnerOrNull is not { ActiveInHierarchy: true }) continue;
            Activate(b);
        }
        deferred.Clear();
    }

    internal static void Reset()
    {
        batchDepth = 0;
        deferred.Clear();
    }

    public static void ActivateComponent(Component component)
    {
        if (component is not Behaviour b) { component.OnHierarchyActiveChanged(true); return; }
        if (batchDepth > 0) { deferred.Add(b); return; }
        Activate(b);
    }

    private static void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Safe(b, static x => x.InvokeAwake(), "Awake");
            if (b.destroyed || b.OwnerOrNull is not { ActiveInHierarchy: true }) return;
        }
        if (b.EnabledFlag && !b.registered) EnableBehaviour(b);
    }

    public static void EnableBehaviour(Behaviour b)
    {
        if (b.registered) return;
        b.registered = true;
        GameLoop.Register(b);
        Safe(b, static x => x.InvokeOnEnable(), "OnEnable");
    }

    public static void DisableBehaviour(Behaviour b)
    {
        if (!b.registered) return;
        b.registered = false;
        GameLoop.Unregister(b);
        Safe(b, static x => x.InvokeOnDisable(), "OnDisable");
    }

    /// <summary>The object went inactive: routines stop with it, as they would on a real engine.</summary>
    public static void DeactivateBehaviour(Behaviour b)
    {
        DisableBehaviour(b);
        RoutineScheduler.StopAll(b);
    }

    public static void Activate(GameObject root)
    {
        var newlyActive = TakeList(spareObjectLists);
        var components = TakeList(spareComponentLists);
        CollectActivation(root, newlyActive);
        foreach (var go in newlyActive)
        {
            // A copy: a callback may add or remove components.
            components.Clear();
            components.AddRange(go.ComponentList);
            foreach (var c in components)
                if (!c.destroyed && go.ActiveInHierarchy) c.OnHierarchyActiveChanged(true);
        }
        GiveBack(spareObjectLists, newlyActive);
        GiveBack(spareComponentLists, components);
    }

    private static void CollectActivation(GameObject go, List<GameObject> into)
    {
        if (!go.ActiveSelf || go.activeInHierarchy) return;
        go.SetHierarchyActiveFlag(true);
        into.Add(go);
        // By index: the children as a read-only list would box an enumerator at every object of the walk.
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectActivation(t.GetChild(i).GameObject, into);
    }

    public static void Deactivate(GameObject root)
    {
        var newlyInactive = TakeList(spareObjectLists);
        var components = TakeList(spareComponentLists);
        CollectDeactivation(root, newlyInactive);
        foreach (var go in newlyInactive)
        {
            components.Clear();
            components.AddRange(go.ComponentList);
            foreach (var c in components)
                if (!c.destroyed) c.OnHierarchyActiveChanged(false);
        }
        GiveBack(spareObjectLists, newlyInactive);
        GiveBack(spareComponentLists, components);
    }

    // Objects are shown and hidden at every play's set-up: the walks' lists are reused. A walk begun from a callback
    // of another takes lists of its own; a walk a callback broke off leaves its lists to the collector.
    private static readonly Stack<List<GameObject>> spareObjectLists = new();
    private static readonly Stack<List<Component>> spareComponentLists = new();

    private static List<T> TakeList<T>(Stack<List<T>> spares) => spares.TryPop(out var list) ? list : new List<T>();

    private static void GiveBack<T>(Stack<List<T>> spares, List<T> list)
    {
        list.Clear();
        spares.Push(list);
    }

    private static void CollectDeactivation(GameObject go, List<GameObject> into)
    {
        if (!go.activeInHierarchy) return;
        go.SetHierarchyActiveFlag(false);
        into.Add(go);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectDeactivation(t.GetChild(i).GameObject, into);
    }

    public static void DestroyObject(GameObject root)
    {
        var all = new List<GameObject>();
        CollectTree(root, all);
        foreach (var go in all)
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b) DisableBehaviour(b);
        foreach (var go in all)
            foreach (var c in go.ComponentList.ToArray())
                FinishComponent(c);
        foreach (var go in all) go.SetHierarchyActiveFlag(false);
        root.MarkDestroyedAndDetach();
        foreach (var go in all) go.destroyed = true;
    }

    public static void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b) DisableBehaviour(b);
        FinishComponent(c);
    }

    private static void FinishComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            RoutineScheduler.StopAll(b);
            if (b.awoken) Safe(b, static x => x.InvokeOnDestroy(), "OnDestroy");
        }
        c.destroyed = true;
        try { c.OnRemoved(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    private static void CollectTree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) CollectTree(child.GameObject, into);
    }

    /// <summary>An exception in one component's callback is logged and the loop goes on, as players expect of a game.</summary>
    public static void Safe(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e)
        {
            Debug.LogError($"[{b.GetType().Name}] {what}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            GameLoop.ReportException(e);
        }
    }
}
