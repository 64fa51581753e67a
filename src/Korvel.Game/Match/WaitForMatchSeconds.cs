using Korvel.Engine.Loop;
using Korvel.Engine.Routines;

namespace Korvel.Match;

/// <summary>
/// Waits seconds of match time: the match's own steps, which stand still while the match waits for a window, so a
/// wait of the match's own ends on the same step whether a window was shown meanwhile or not, whatever the frame
/// rate. With no match it is scaled time.
/// </summary>
public sealed class WaitForMatchSeconds : IYieldInstruction
{
    private const double Tolerance = 1e-5;

    private MatchManager? match;
    private long untilStep;
    private double until;

    public WaitForMatchSeconds(float seconds) => Restart(seconds);

    /// <summary>The same wait again from now, for a routine that waits in a loop without making a wait each time.</summary>
    public WaitForMatchSeconds Restart(float seconds)
    {
        match = MatchManager.instance;
        if (match is not null) untilStep = match.MatchSteps + StepRoutines.StepsOf(seconds, MatchManager.StepSeconds);
        else until = Time.FrameTime + seconds;
        return this;
    }

    public bool KeepWaiting => match is not null ? match && match.MatchSteps < untilStep : Time.FrameTime < until - Tolerance;
}
