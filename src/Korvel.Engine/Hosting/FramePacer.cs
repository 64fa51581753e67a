namespace Korvel.Engine.Hosting;

/// <summary>
/// Holds a window to its target frame rate by deadlines: each frame is due one period after the last one was due,
/// not one period after it ended, so a late frame or an oversleep is made up by the next frames instead of lost.
/// It sleeps most of the wait and spins the last stretch on the clock, since a sleep wakes late by a fraction
/// of a millisecond or more. Once the frames are behind by more than <see cref="MaxDebtSeconds"/> (a load, a
/// long stall) the count starts again, so they do not race to make up for it.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The last stretch of a wait spent spinning on the clock instead of asleep.</summary>
    public const double SpinSeconds = 0.0015;

    /// <summary>
    /// How far behind the frames may fall and still catch up. A busy machine makes some frames two or three
    /// periods late; forgetting that debt at once (as a one-period limit did) lost about one frame in twenty.
    /// </summary>
    public const double MaxDebtSeconds = 0.1;

    private readonly Func<double> clock;
    private readonly Action<double> sleep;
    private double deadline = double.NaN;

    /// <param name="clock">Seconds on a steady clock.</param>
    /// <param name="sleep">Sleeps about this many seconds (it may wake late).</param>
    public FramePacer(Func<double> clock, Action<double> sleep)
    {
        this.clock = clock;
        this.sleep = sleep;
    }

    /// <summary>Called when a frame is shown: waits until the next frame is due. A rate of 0 or less waits for nothing.</summary>
    public void EndFrame(int targetFrameRate)
    {
        double now = clock();
        if (targetFrameRate <= 0)
        {
            deadline = double.NaN;
            return;
        }
        double period = 1.0 / targetFrameRate;
        deadline = double.IsNaN(deadline) ? now + period : deadline + period;
        if (now - deadline > MaxDebtSeconds)
        {
            deadline = now;
            return;
        }
        for (double left = deadline - now; left > 0; left = deadline - clock())
            if (left > SpinSeconds) sleep(left - SpinSeconds);
    }
}
