using Korvel.Engine.Routines;

namespace Korvel.Match;

/// <summary>
/// Waits seconds of match time: scaled time that stands still while the match waits for a window, so a wait of the
/// match's own ends on the same step whether a window was shown meanwhile or not. With no match it is scaled time.
/// </summary>
public sealed class WaitForMatchSeconds : IYieldInstruction
{
    // The same end and tolerance as a scaled-time wait, so nothing changes where no window is shown.
    private const double Tolerance = 1e-5;

    private double until;

    public WaitForMatchSeconds(float seconds) => until = Now + seconds;

    /// <summary>The same wait again from now, for a routine that waits in a loop without making a wait each time.</summary>
    public WaitForMatchSeconds Restart(float seconds)
    {
        until = Now + seconds;
        return this;
    }

    private static float Now => MatchManager.instance is { } match ? match.MatchTime : Korvel.Engine.Loop.Time.FrameTime;

    public bool KeepWaiting => Now < until - Tolerance;
}
