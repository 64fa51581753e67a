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

    private readonly MatchManager? match;
    private readonly long untilStep;
    private readonly double until;

    public WaitForMatchSeconds(float seconds)
    {
        match = MatchManager.instance;
        if (match is not null) untilStep = match.MatchSteps + StepRoutines.StepsOf(seconds, MatchManager.StepSeconds);
        else until = Time.FrameTime + seconds;
    }

    public bool KeepWaiting => match is not null ? match && match.MatchSteps < untilStep : Time.FrameTime < until - Tolerance;
}
