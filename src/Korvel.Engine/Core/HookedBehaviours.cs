namespace Korvel.Engine.Core;

/// <summary>
/// One object's behaviours that override one of the callbacks the engine calls on every step (animator move,
/// collision, trigger), in component order with their places in the list, found again when the components change:
/// the animators and the contacts ask for them every step, and most components have none.
/// </summary>
internal sealed class HookedBehaviours
{
    /// <summary>A behaviour and where it sits in its object's component list.</summary>
    internal readonly record struct Entry(Behaviour Behaviour, int Index);

    private readonly Entry[][] byHook = [[], [], []];
    private int version = -1;

    private const Behaviour.Hooks Callbacks = Behaviour.Hooks.AnimatorMove | Behaviour.Hooks.Collision | Behaviour.Hooks.Trigger;

    /// <summary>Whether the component is a behaviour with one of the callbacks.</summary>
    public static bool Hooks(Component component) => component is Behaviour b && (b.Overridden & Callbacks) != 0;

    private static int Slot(Behaviour.Hooks hook) => hook switch
    {
        Behaviour.Hooks.AnimatorMove => 0,
        Behaviour.Hooks.Collision => 1,
        Behaviour.Hooks.Trigger => 2,
        _ => throw new ArgumentOutOfRangeException(nameof(hook), hook, "one callback at a time"),
    };

    public ReadOnlySpan<Entry> With(GameObject owner, Behaviour.Hooks hook)
    {
        if (version != owner.ComponentsVersion) Rebuild(owner);
        return byHook[Slot(hook)];
    }

    public void Rebuild(GameObject owner)
    {
        version = owner.ComponentsVersion;
        var components = owner.Components;
        foreach (var hook in (ReadOnlySpan<Behaviour.Hooks>)[Behaviour.Hooks.AnimatorMove, Behaviour.Hooks.Collision, Behaviour.Hooks.Trigger])
        {
            int count = 0;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && (b.Overridden & hook) != 0) count++;
            var entries = count == 0 ? [] : new Entry[count];
            count = 0;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && (b.Overridden & hook) != 0) entries[count++] = new Entry(b, i);
            byHook[Slot(hook)] = entries;
        }
    }
}
