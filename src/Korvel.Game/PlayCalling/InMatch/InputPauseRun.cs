using Korvel.Engine.Routines;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// A short pause of one kind of input, in real time so it runs while the match is paused: the input is switched
/// off at once and on again after the delay. Kept in a pool, so pausing input on every stick move allocates nothing.
/// </summary>
internal sealed class InputPauseRun(Action<bool> allow, float seconds) : RoutineBody
{
    private readonly WaitForSecondsRealtime wait = new(seconds);

    public override bool MoveNext()
    {
        if (State++ == 0)
        {
            allow(false);
            Current = wait;
            return true;
        }
        allow(true);
        return false;
    }

    public static RoutinePool<InputPauseRun> Pool(Action<bool> allow, float seconds) => new(() => new InputPauseRun(allow, seconds));
}
