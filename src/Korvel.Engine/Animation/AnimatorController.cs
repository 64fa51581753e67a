namespace Korvel.Engine.Animation;

/// <summary>
/// An animation state machine defined in code: parameters, and layers of states with transitions. One controller
/// is shared by every animator that plays it; each animator keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorControllerLayer> layers = new();

    public AnimatorController(string name, Skeleton skeleton)
    {
        Name = name;
        Skeleton = skeleton;
    }

    public string Name { get; }

    public Skeleton Skeleton { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>Bumped by every change so animators know to rebuild their tables.</summary>
    internal int Version { get; private set; }

    internal void Changed() => Version++;

    public AnimatorControllerParameter AddParameter(string name, AnimatorParameterType type)
    {
        foreach (var p in parameters)
            if (p.Name == name) throw new ArgumentException($"Controller {Name} already has a parameter \"{name}\"", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        parameters.Add(parameter);
        Changed();
        return parameter;
    }

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f)
    {
        var p = AddParameter(name, AnimatorParameterType.Float);
        p.DefaultFloat = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0)
    {
        var p = AddParameter(name, AnimatorParameterType.Int);
        p.DefaultInt = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false)
    {
        var p = AddParameter(name, AnimatorParameterType.Bool);
        p.DefaultBool = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Adds a layer; the first is the base layer (it alone moves the root). Later layers override the bones of their mask.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f, BoneMask? mask = null)
    {
        var layer = new AnimatorControllerLayer(this, name, layers.Count, layers.Count == 0 ? 1f : defaultWeight, mask);
        layers.Add(layer);
        Changed();
        return layer;
    }
}
