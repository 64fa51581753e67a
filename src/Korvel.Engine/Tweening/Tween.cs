using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops go forth and back.</summary>
    Yoyo,
}

/// <summary>
/// An animation over time: a delay, a duration, an ease, loops and a completion callback, on game time or on real
/// time. Made by <see cref="Tweens"/> and the shortcut methods; a tween whose target object is destroyed stops
/// quietly, without its callback. Settings chain: <c>group.TweenAlpha(1f, 0.15f).SetUnscaledTime().OnComplete(...)</c>.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private Action? onKill;
    private float position;
    private int createdFrame;
    private bool createdInFrame;

    internal object? Target { get; private set; }

    internal int PropertyId { get; set; }

    internal bool Owned { get; set; }

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Runs on real time, so it moves while the game's time scale is 0.</summary>
    public bool IsUnscaled { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => position;

    /// <summary>Delay plus all loops (infinite for endless loops).</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    protected bool Started { get; private set; }

    protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        createdFrame = Time.FrameCount;
        createdInFrame = GameLoop.InFrame;
    }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true) { IsUnscaled = unscaled; return this; }

    /// <summary>The object <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/> find it by; an engine object also ends it when destroyed.</summary>
    public Tween SetTarget(object? target) { Target = target; return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    public Tween OnKill(Action action) { onKill += action; return this; }

    public Tween Pause() { IsPaused = true; return this; }

    public Tween Play() { IsPaused = false; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and calls its completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete && TargetAlive) Finish(true);
        IsActive = false;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end (the last loop's end) and calls the completion; endless loops end at the current loop's end.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || !TargetAlive) return;
        Finish(true);
        IsActive = false;
    }

    internal bool TargetAlive => Target is not EngineObject e || e;

    /// <summary>Captures start values when the delay is over.</summary>
    protected virtual void OnStart() { }

    /// <summary>Applies eased progress 0..1 of one loop; <paramref name="loop"/> counts from 0.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Advances by the frame's time; false once the tween has ended.</summary>
    internal bool Step()
    {
        if (!IsActive) return false;
        if (!TargetAlive) { IsActive = false; return false; }
        if (IsPaused) return true;
        // A tween made during a frame starts with the next one, so its duration counts whole frames after it;
        // one made between frames (set-up code, tests) starts with the coming frame.
        if (createdInFrame && createdFrame == Time.FrameCount && !Owned) return true;
        float dt = IsUnscaled ? Time.UnscaledDeltaTime : Time.FrameDeltaTime;
        return Goto(position + dt);
    }

    /// <summary>Moves to a time (delay included); false once finished.</summary>
    internal bool Goto(float time)
    {
        position = time;
        if (position < Delay) return true;
        if (!Started) { Started = true; OnStart(); }
        float t = position - Delay;
        if (Loops >= 0 && t >= Duration * Loops)
        {
            Finish(true);
            return false;
        }
        if (Duration <= 0f) { Finish(true); return false; }
        int loop = (int)(t / Duration);
        float p = (t - loop * Duration) / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        Apply(Easing.Evaluate(Ease, p), loop);
        return true;
    }

    private void Finish(bool callComplete)
    {
        if (!Started) { Started = true; OnStart(); }
        int lastLoop = Loops < 0 ? Math.Max(0, (int)((position - Delay) / MathF.Max(Duration, 1e-6f))) : Loops - 1;
        bool backAtStart = LoopType == LoopType.Yoyo && (lastLoop & 1) == 1;
        Apply(backAtStart ? 0f : 1f, lastLoop);
        IsComplete = true;
        if (callComplete)
        {
            try { onComplete?.Invoke(); }
            catch (Exception e) { Platform.Debug.LogError($"[Tween] Complete: the completion callback threw {e.GetType().Name}: {e.Message}"); }
        }
    }
}

/// <summary>A value tween through a setter, from the getter's value when it starts (or a fixed start) to an end value.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T start;
    private readonly T end;
    private bool fixedStart;

    internal Tweener(Func<T>? getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    /// <summary>Starts from this value instead of the getter's.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        fixedStart = true;
        return this;
    }

    protected override void OnStart()
    {
        if (!fixedStart && getter is not null) start = getter();
    }

    protected override void Apply(float eased, int loop) => setter(lerp(start, end, eased));
}
