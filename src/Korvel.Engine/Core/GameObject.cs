/*
 * Holds one node of the scene tree: its components, its active state and the static searches,
 * cloning and teardown that work on whole trees. A new object becomes a root of the current scene
 * and is active at once, while a clone is built inactive, remapped, placed and only then
 * activated. Changes to the active state end in RefreshHierarchyActive, which hands the walk and
 * the callbacks to Lifecycle. Changes to the component list after construction go through
 * ComponentsChanged, whose version counters tell caches to look again. The searches skip destroyed
 * components and, unless asked otherwise, prune inactive subtrees.
 */
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Core;

/// <summary>An object in a scene: a name, tag and layer, a <see cref="Core.Transform"/> and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// Both constructors put the Transform in first; the rest follow in the order they were added,
    /// which decides which match GetComponent returns.
    /// </summary>
    private readonly List<Component> components = new(4);
    private string name;
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of activeSelf combined with the parent's own flag, or with having a scene for
    /// a root. Lifecycle writes it while walking a subtree, so outside readers should use
    /// ActiveInHierarchy, which also rejects destroyed objects.
    /// </summary>
    internal bool activeInHierarchy;
    internal Scene? scene;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        scene = SceneManager.SceneForNewObjects;
        scene.AddRoot(this);
        // Set directly, without Lifecycle: the Transform is the only component so far and there is
        // no behaviour to wake.
        activeInHierarchy = true;
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // Types are added in array order. Outside a batch on an active object, the Awake of one
        // runs before the next is added, so it cannot find later ones through GetComponent.
        foreach (var type in componentTypes) AddComponent(type);
    }

    /// <summary>Used while cloning: starts inactive so nothing runs before the copy is complete.</summary>
    private GameObject(string name, Scene? scene)
    {
        this.name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        // The scene is only noted, not joined: Instantiate adds the top copy to the roots if it
        // has no parent. Until then activeInHierarchy stays false.
        this.scene = scene;
    }

    public override string Name { get => name; set => name = value ?? ""; }

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => layer;
        set
        {
            // Setting the same layer again must not raise the version, or lists by layer would be
            // looked up anew for nothing.
            if (layer == value) return;
            layer = value;
            LayersVersion++;
        }
    }

    private int layer;

    /// <summary>Grows whenever any object changes layer, so lists of objects by layer know to look again.</summary>
    internal static int LayersVersion { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    public Scene Scene => scene ?? throw new InvalidOperationException($"{name} belongs to no scene");

    public IReadOnlyList<Component> Components => components;

    /// <summary>Changes whenever a component is added or removed, so caches of what the object holds know to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>Grows whenever any object gains or loses a component.</summary>
    internal static int AnyComponentsVersion { get; private set; }

    // Made when the first behaviour with a per-step engine callback arrives, so a step never allocates it.
    private HookedBehaviours? hooked;

    /// <summary>The behaviours overriding one of the per-step engine callbacks, in component order.</summary>
    internal ReadOnlySpan<HookedBehaviours.Entry> BehavioursWith(Behaviour.Hooks hook) => hooked is null ? [] : hooked.With(this, hook);

    /// <summary>
    /// Must run after the list has changed. The version rises before Rebuild because Rebuild stores
    /// it; the other way round, the next With would see a mismatch and rebuild again. Once the
    /// table exists, even a component without callbacks causes a rebuild, since adding or removing
    /// one can shift the stored indexes.
    /// </summary>
    private void ComponentsChanged(Component component)
    {
        ComponentsVersion++;
        AnyComponentsVersion++;
        if (hooked is null && !HookedBehaviours.Hooks(component)) return;
        (hooked ??= new HookedBehaviours()).Rebuild(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // Only the object's own wish is stored here. Under an inactive parent the refresh finds no
        // difference, so no callback runs until the parent becomes active.
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void RefreshHierarchyActive()
    {
        // Reads the parent's cached flag without recomputing it, so parents must be up to date
        // before their children. With activeSelf true under a parent whose flag is false, the
        // result is false; a root needs a scene to be active. Lifecycle carries a change on to the
        // descendants.
        var parent = Transform.Parent;
        bool shouldBe = activeSelf && (parent is null ? scene is not null : parent.GameObject.activeInHierarchy);
        if (shouldBe == activeInHierarchy) return;
        if (shouldBe) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    /// <summary>
    /// Stores the flag and calls nothing. Lifecycle sets it across the whole subtree before the
    /// first callback, so callbacks see a consistent tree.
    /// </summary>
    internal void SetHierarchyActiveFlag(bool value) => activeInHierarchy = value;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type)
    {
        // Checked before creation, so a wrong type fails with a clear message and leaves the
        // object unchanged.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (type == typeof(Transform))
            throw new ArgumentException("A GameObject always has exactly one Transform", nameof(type));
        return AddComponentInstance((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The order matters: the owner is set first so the component can reach its object, the list
    /// and hook table are updated next, OnAttached follows, and activation comes last because Awake
    /// may use all of these. On an inactive object activation waits until the object is shown;
    /// inside a batch, Lifecycle defers behaviours.
    /// </summary>
    private Component AddComponentInstance(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {name}");
        component.Attach(this);
        components.Add(component);
        ComponentsChanged(component);
        component.OnAttached();
        if (ActiveInHierarchy) Lifecycle.ActivateComponent(component);
        return component;
    }

    /// <summary>
    /// Leaves out activation, because the clone's fields may still point into the template until
    /// Instantiate has remapped them.
    /// </summary>
    internal void AttachClonedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        ComponentsChanged(component);
        component.OnAttached();
    }

    /// <summary>
    /// The teardown callbacks run while the component is still listed and knows its owner. The hook
    /// table is refreshed only after the removal, so its indexes match the shortened list. A
    /// component that is not in the list is ignored.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        int index = components.IndexOf(component);
        if (index < 0) return;
        Lifecycle.DestroyComponent(component);
        components.RemoveAt(index);
        ComponentsChanged(component);
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface. The destroyed test matters because a component being removed
        // stays in the list while its last callbacks run.
        foreach (var c in components)
            if (c is T match && !c.destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null in spite of its non-nullable type, so callers must test
        // the result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing; GetComponentsInChildren relies on this to gather a whole tree
        // into one list.
        foreach (var c in components)
            if (c is T match && !c.destroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch. Otherwise the object's own
        // match wins, then each child's subtree in child order.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Inactive levels are skipped rather than ending the climb: a hidden object under an
            // active parent still finds the parent's component.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- finding ----

    /// <summary>The first active object with this name in any loaded scene; a path "a/b" walks children.</summary>
    public static GameObject? Find(string name)
    {
        // Empty parts are dropped, so "/a/b" equals "a/b", and "" or "/" finds nothing. A single
        // name is searched at every depth, but the first part of a path must name a root.
        string[] parts = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var s in SceneManager.AllScenesIncludingPersistent())
            foreach (var root in s.Roots)
            {
                if (!root.ActiveInHierarchy) continue;
                if (parts.Length == 1)
                {
                    var hit = FindActiveByName(root, parts[0]);
                    if (hit is not null) return hit;
                }
                else if (root.name == parts[0])
                {
                    // For "a/b/c" this looks for "b/c" below root "a". A miss does not end the
                    // search, since another root may have the same name.
                    var t = root.Transform.Find(string.Join('/', parts, 1, parts.Length - 1));
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            }
        return null;
    }

    private static GameObject? FindActiveByName(GameObject go, string name)
    {
        // Parent before children, so the shallower object wins along a branch; an inactive object
        // hides everything below it.
        if (!go.ActiveInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var hit = FindActiveByName(child.GameObject, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        // The walk is lazy and stops at the first hit.
        foreach (var go in AllObjects(includeInactive: false))
            if (go.Tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in AllObjects(includeInactive: false))
            if (go.Tag == tag) list.Add(go);
        return list.ToArray();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            // The flag covers two things: without it, objects must be active and behaviours
            // enabled. Components that are not behaviours have no such switch and pass.
            if (c is not null && (includeInactive || c is not Behaviour b || b.Enabled)) return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
            foreach (var c in go.components)
                if (c is T match && !c.destroyed && (includeInactive || c is not Behaviour b || b.Enabled)) list.Add(match);
        return list.ToArray();
    }

    /// <summary>Every object in every loaded scene, depth first.</summary>
    public static IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        // Roots and children are copied as the walk reaches them, so the caller may create, move
        // or destroy objects between steps without breaking the enumeration.
        foreach (var s in SceneManager.AllScenesIncludingPersistent())
            foreach (var root in s.Roots.ToArray())
                foreach (var go in Walk(root, includeInactive))
                    yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        // Tested when the walk arrives, because a copied list can still hold an object destroyed
        // in the meantime.
        if (go.destroyed || (!includeInactive && !go.ActiveInHierarchy)) yield break;
        yield return go;
        foreach (var child in go.Transform.Children.ToArray())
            foreach (var d in Walk(child.GameObject, includeInactive))
                yield return d;
    }

    // ---- instantiation ----

    /// <summary>Copies a template tree: every object and component is new, references inside the tree point at the copies.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        // A component template copies its whole object; the map later gives back the matching
        // component of the copy.
        var sourceRoot = template switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate {template.GetType().Name}", nameof(template)),
        };
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copyRoot = CloneTree(sourceRoot, map, parent?.GameObject.scene ?? SceneManager.SceneForNewObjects);
        // A second pass, once the whole tree exists, because a component may refer to an object
        // that is cloned after it.
        foreach (var pair in map)
            if (pair.Value is Component copy) TemplateCloner.RemapReferences(copy, map);

        // Only the top copy needs placing; CloneTree has already linked the copies below it.
        if (parent is not null) copyRoot.Transform.SetParentForClone(parent, worldPositionStays, sourceRoot.Transform);
        else copyRoot.scene!.AddRoot(copyRoot);
        // Activation comes last, so Awake and OnEnable see remapped references and the final
        // parent. A template with activeSelf false gives a copy that stays inactive.
        copyRoot.RefreshHierarchyActive();
        return (T)map[template];
    }

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = Instantiate(template, parent);
        var t = copy is GameObject g ? g.Transform : ((Component)(object)copy).Transform;
        // The pose is applied to the finished copy, after the call above has parented and
        // activated it.
        t.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>
    /// Copies one object and recurses into its children, entering each object, Transform and
    /// component in the map under its source. Destroyed ones are left out, so they have no entry.
    /// </summary>
    private static GameObject CloneTree(GameObject source, Dictionary<EngineObject, EngineObject> map, Scene scene)
    {
        var copy = new GameObject(source.name, scene)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            activeSelf = source.activeSelf,
        };
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.components)
        {
            // The constructor has already made the copy's Transform, and its local values were
            // copied above.
            if (component is Transform || component.destroyed) continue;
            var clone = component.CloneShallow();
            copy.AttachClonedComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.destroyed) continue;
            var childCopy = CloneTree(child.GameObject, map, scene);
            childCopy.Transform.AttachChildForClone(copy.Transform);
        }
        return copy;
    }

    // ---- destruction ----

    internal override void DestroyNow()
    {
        if (destroyed) return;
        Lifecycle.DestroyObject(this);
    }

    /// <summary>
    /// Lifecycle calls this on the top object after the callbacks have run. Only the top is
    /// unlinked, from its parent or from the scene's roots; Lifecycle marks the descendants itself,
    /// and they stay linked to each other.
    /// </summary>
    internal void MarkDestroyedAndDetach()
    {
        destroyed = true;
        foreach (var c in components) c.destroyed = true;
        var parent = Transform.Parent;
        if (parent is not null) parent.RemoveChildInternal(Transform);
        else scene?.RemoveRoot(this);
        scene = null;
    }

    internal List<Component> ComponentList => components;

    internal void SetSceneRecursive(Scene? newScene)
    {
        // Updates the field through the whole subtree but leaves the scenes' root lists alone; the
        // caller has to keep those in step.
        scene = newScene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(newScene);
    }
}
