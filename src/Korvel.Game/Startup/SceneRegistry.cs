using Korvel.Engine.Scenes;

namespace Korvel.Startup;

/// <summary>
/// The game's scenes as each folder hands its own in (its <c>XScenes.Register</c>): a name given twice is an error
/// here, where the engine's registry would let the later builder silently replace the earlier.
/// </summary>
public sealed class SceneRegistry
{
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => names;

    public void Add(string name, Action<Scene> build)
    {
        if (!names.Add(name)) throw new InvalidOperationException($"[SceneRegistry] Add: the scene \"{name}\" is registered twice; one folder owns each scene name");
        SceneManager.Register(name, build);
    }
}
