namespace Korvel.Engine.Core;

/// <summary>Something attached to a <see cref="GameObject"/>. Plain components have no callbacks; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a GameObject");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set { if (owner is not null) owner.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(GameObject go) => owner = go;

    internal GameObject? OwnerOrNull => owner;

    /// <summary>Called once when the component is attached, before any lifecycle callback.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the owner's active-in-hierarchy state changes.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called when the component or its owner is destroyed.</summary>
    internal virtual void OnRemoved() { }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        if (this is Transform)
            throw new InvalidOperationException("A Transform cannot be destroyed on its own; destroy its GameObject");
        owner?.RemoveComponent(this);
    }

    /// <summary>Shallow copy used when a template is instantiated; references inside the tree are remapped after.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.destroyed = false;
        copy.destroyQueued = false;
        copy.RenewInstanceId();
        copy.ResetAfterClone();
        return copy;
    }

    internal virtual void ResetAfterClone() { }
}
