/*
 * Plays child tweens and callbacks by treating its own progress as a position on a timeline.
 * Adding a child takes it off the running list and stretches the length, which Duration mirrors so
 * the base class knows when to finish. Each Apply then converts eased progress to seconds and
 * moves the children with Goto.
 */
namespace Korvel.Engine.Tweening;

/// <summary>Tweens, intervals and callbacks on one timeline: appended ones follow each other, joined ones run with the last appended.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float start, Tween? tween, Action? callback)> items = new();
    private float length;
    private float lastAppendStart;
    /// <summary>
    /// Starts below zero so a callback at time 0 still counts as newly passed.
    /// </summary>
    private float lastTime = -1f;

    internal Sequence() : base(0f) { }

    public Sequence Append(Tween tween) => Insert(length, tween, true);

    /// <summary>Runs alongside the last appended tween.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween, false);

    public Sequence Insert(float time, Tween tween) => Insert(time, tween, false);

    public Sequence AppendInterval(float seconds)
    {
        // A Join after an interval therefore starts with the interval, not after it.
        lastAppendStart = length;
        length += MathF.Max(0f, seconds);
        SetDuration();
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        items.Add((length, null, callback));
        return this;
    }

    private Sequence Insert(float time, Tween tween, bool append)
    {
        // The length is read from the tween here, so set its delay and loops before adding it.
        if (float.IsInfinity(tween.FullDuration)) throw new ArgumentException("A tween that loops for ever cannot go into a sequence", nameof(tween));
        Tweens.Adopt(tween);
        items.Add((time, tween, null));
        if (append) lastAppendStart = time;
        length = MathF.Max(length, time + tween.FullDuration);
        SetDuration();
        return this;
    }

    private void SetDuration() => Duration = length;

    protected override void Apply(float eased, int loop)
    {
        float time = eased * length;
        foreach (var (start, tween, callback) in items)
        {
            if (callback is not null)
            {
                // Fires when time crosses the start, or when time has jumped back, as on a
                // restarted loop.
                if (start <= time && (lastTime < start || (lastTime > time))) callback();
                continue;
            }
            if (tween is null || !tween.IsActive || !tween.TargetAlive) continue;
            float local = time - start;
            if (local < 0f && !tween.IsComplete) continue;
            if (local >= tween.FullDuration) { if (!tween.IsComplete) tween.Goto(tween.FullDuration); }
            else tween.Goto(local);
        }
        lastTime = time;
    }
}
