using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Tweening;

/// <summary>
/// Makes and runs tweens. Every live tween advances once per frame after LateUpdate, on game time or (when set)
/// on real time. A shortcut tween of a property replaces the older tween of the same property on the same object.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> active = new();

    // The loop runs Update once a frame after LateUpdate (LoopPhase.Tweens).
    static Tweens() => GameLoop.Resetting += active.Clear;

    /// <summary>Live tweens (not counting those owned by sequences).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in active) if (t.IsActive) n++;
            return n;
        }
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tweener<Color>(getter, setter, end, duration, static (a, b, t) => LerpUnclamped(a, b, t)));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tweener<Vector3>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new Tweener<Quaternion>(getter, setter, end, duration, static (a, b, t) => Quaternion.Slerp(a, b, t)));

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Waits, then calls <paramref name="action"/> (a tween with no value).</summary>
    public static Tween DelayedCall(float seconds, Action action) => Add(new Tweener<float>(null, static _ => { }, 0f, seconds, static (a, _, _) => a)).OnComplete(action);

    /// <summary>Ends every tween on this target; with <paramref name="complete"/> they jump to their ends first. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Jumps every tween on this target to its end, calling the completions.</summary>
    public static int Complete(object target)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Complete();
            n++;
        }
        return n;
    }

    public static void KillAll(bool complete = false)
    {
        for (int i = 0; i < active.Count; i++) active[i].Kill(complete);
        active.Clear();
    }

    public static bool IsTweening(object target)
    {
        foreach (var t in active) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    internal static T Add<T>(T tween) where T : Tween
    {
        active.Add(tween);
        return tween;
    }

    /// <summary>A shortcut's tween: bound to its target, replacing an older tween of the same property there.</summary>
    internal static T Shortcut<T>(T tween, object target, int propertyId) where T : Tween
    {
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t != tween && t.IsActive && t.PropertyId == propertyId && ReferenceEquals(t.Target, target)) t.Kill();
        }
        tween.SetTarget(target);
        tween.PropertyId = propertyId;
        return tween;
    }

    /// <summary>Sequences own their children: the children leave the running list.</summary>
    internal static void Adopt(Tween tween)
    {
        tween.Owned = true;
        active.Remove(tween);
    }

    internal static void Update()
    {
        int count = active.Count;
        for (int i = 0; i < count && i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive) continue;
            if (!t.Step()) t.Kill();
        }
        // Compact in place, keeping order; no allocation.
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            if (active[r].IsActive) active[w++] = active[r];
        }
        if (w < active.Count) active.RemoveRange(w, active.Count - w);
    }

    private static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
