/*
 * Keeps a scene's root objects in an ordered list without duplicates, which AddRoot, RemoveRoot
 * and MoveRoot change and Roots exposes as a live view.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private static int nextHandle = 1;

    internal Scene(string name)
    {
        Name = name;
        Handle = nextHandle++;
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => roots;

    public int RootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        // The index is clamped after the removal, so it counts positions without the moved object:
        // of three roots, moving one to index 5 puts it at 2, the end.
        roots.Remove(go);
        roots.Insert(System.Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => Name;
}

public enum LoadSceneMode
{
    Single,
    Additive,
}
