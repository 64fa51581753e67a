using System.Reflection;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Engine.Animation;

/// <summary>Finds, once per event name, the methods an event calls on the animator's object and keeps them as delegates.</summary>
internal sealed class AnimationEventBinder
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<string, Action<AnimationEvent>[]> bound = new(StringComparer.Ordinal);

    // The owner's components when the receivers were bound: one added or removed later binds them again.
    private int boundVersion = -1;

    public void Clear() => bound.Clear();

    private void Follow(GameObject owner)
    {
        if (owner.ComponentsVersion == boundVersion) return;
        bound.Clear();
        boundVersion = owner.ComponentsVersion;
    }

    public void Fire(GameObject owner, AnimationEvent animationEvent)
    {
        Follow(owner);
        if (!bound.TryGetValue(animationEvent.FunctionName, out var receivers))
        {
            receivers = Bind(owner, animationEvent.FunctionName);
            bound[animationEvent.FunctionName] = receivers;
            if (receivers.Length == 0)
                Debug.LogWarning($"[Animator] Fire: event \"{animationEvent.FunctionName}\" has no receiver on {owner.Name}; it is skipped");
        }
        foreach (var receiver in receivers) receiver(animationEvent);
    }

    /// <summary>
    /// Binds ahead every event <paramref name="motion"/> can fire that has a receiver on <paramref name="owner"/>; one
    /// with none stays unbound, to be warned of when it fires.
    /// </summary>
    public void Prepare(GameObject owner, Motion motion)
    {
        Follow(owner);
        if (motion is BlendTree tree)
        {
            for (int i = 0; i < tree.ChildCount; i++) Prepare(owner, tree.ChildMotion(i));
            return;
        }
        if (motion is not AnimationClip clip) return;
        foreach (var e in clip.Events)
        {
            if (bound.ContainsKey(e.FunctionName)) continue;
            var receivers = Bind(owner, e.FunctionName);
            if (receivers.Length > 0) bound[e.FunctionName] = receivers;
        }
    }

    private static Action<AnimationEvent>[] Bind(GameObject owner, string name)
    {
        var list = new List<Action<AnimationEvent>>();
        foreach (var component in owner.Components)
        {
            if (component is not Behaviour behaviour) continue;
            var method = FindMethod(behaviour.GetType(), name);
            if (method is null) continue;
            var call = MakeCall(behaviour, method);
            list.Add(e =>
            {
                if (!behaviour.IsActiveAndEnabled) return;
                try { call(e); }
                catch (Exception ex)
                {
                    Debug.LogError($"[{behaviour.GetType().Name}] {name}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
                    Loop.GameLoop.ReportException(ex);
                }
            });
        }
        return list.ToArray();
    }

    // Every animator binds its own receivers, but the methods a type offers never change: look them up once per type
    // and name, not once per animator (a match's 22 figures each bound the same few names afresh).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    private static MethodInfo? FindMethod(Type type, string name) => methods.GetOrAdd((type, name), static key => LookUp(key.Item1, key.Item2));

    private static MethodInfo? LookUp(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return m;
        return null;
    }

    private static Action<AnimationEvent> MakeCall(Behaviour target, MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            var action = method.CreateDelegate<Action>(target);
            return _ => action();
        }
        var type = parameters[0].ParameterType;
        if (type == typeof(float)) { var a = method.CreateDelegate<Action<float>>(target); return e => a(e.FloatParameter); }
        if (type == typeof(int)) { var a = method.CreateDelegate<Action<int>>(target); return e => a(e.IntParameter); }
        if (type == typeof(bool)) { var a = method.CreateDelegate<Action<bool>>(target); return e => a(e.IntParameter != 0); }
        if (type == typeof(string)) { var a = method.CreateDelegate<Action<string>>(target); return e => a(e.StringParameter); }
        if (type == typeof(AnimationEvent)) { var a = method.CreateDelegate<Action<AnimationEvent>>(target); return a; }
        Debug.LogWarning($"[Animator] Bind: {target.GetType().Name}.{method.Name} takes a {type.Name}; events pass none, float, int, bool or string, so it is called without");
        return _ => { };
    }
}
