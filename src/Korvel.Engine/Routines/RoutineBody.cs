using System.Collections;

namespace Korvel.Engine.Routines;

/// <summary>
/// A hand-written routine body that is started again and again without allocating: it keeps the engine routine that
/// carried its last run and is restarted in place, scheduled exactly as a newly started routine would be. A run goes
/// from the first <see cref="MoveNext"/> after <see cref="Begin"/> until it returns false.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    internal Routine? carrier;

    /// <summary>Where the run is: 0 on its first step.</summary>
    protected int State;

    /// <summary>A run of this body is going on (a body that is running cannot carry another run).</summary>
    public bool IsRunning => carrier is { IsRunning: true };

    /// <summary>Stops the run going on, if any.</summary>
    public void Stop() => carrier?.Stop();

    /// <summary>
    /// Makes ahead what the first start by <paramref name="owner"/> would make (the engine routine that carries the
    /// runs), so starting it later allocates nothing. A body already carried keeps its routine.
    /// </summary>
    public void Prepare(Core.Behaviour owner) => carrier ??= Routine.Prepared(owner, this);

    /// <summary>What the last step waits for; null is the next frame.</summary>
    public object? Current { get; protected set; }

    /// <summary>One step of the run; false once it is over.</summary>
    public abstract bool MoveNext();

    /// <summary>Readies a new run (called by the engine as the run starts).</summary>
    internal void Begin()
    {
        State = 0;
        Current = null;
    }

    void IEnumerator.Reset() => Begin();
}

/// <summary>
/// The bodies of one routine of a component: a start takes one with no run going on, or makes one when every body
/// is busy, so runs that overlap stay separate and a warm pool allocates nothing.
/// </summary>
public sealed class RoutinePool<T> where T : RoutineBody
{
    private readonly Func<T> create;
    private readonly List<T> bodies = new();

    public RoutinePool(Func<T> create) => this.create = create;

    /// <summary>
    /// Makes <paramref name="count"/> bodies ahead, each ready to be started by <paramref name="owner"/> without
    /// allocating (set-up time, for runs that begin in the middle of play).
    /// </summary>
    public RoutinePool<T> Prepare(Core.Behaviour owner, int count = 1)
    {
        while (bodies.Count < count) bodies.Add(create());
        foreach (var body in bodies) body.Prepare(owner);
        return this;
    }

    /// <summary>A body with no run going on: set its arguments, then start it with <c>StartRoutine(body)</c>.</summary>
    public T Take()
    {
        foreach (var body in bodies)
            if (!body.IsRunning) return body;
        var made = create();
        bodies.Add(made);
        return made;
    }
}
