namespace Korvel.Engine.Hosting;

/// <summary>
/// The frame times of a run, summed for the line a <c>--frames</c> run logs at exit. The first frame carries the
/// first scene's load, so it counts in the frames and the total but not in the rate or the slowest frame.
/// </summary>
public sealed class FrameStats
{
    private double firstSeconds;

    public int Frames { get; private set; }

    public double TotalSeconds { get; private set; }

    public double SlowestSeconds { get; private set; }

    /// <summary>Frames a second after the first frame; 0 until there are two.</summary>
    public double MeanFrameRate
    {
        get
        {
            double paced = TotalSeconds - firstSeconds;
            return Frames > 1 && paced > 0 ? (Frames - 1) / paced : 0;
        }
    }

    public void Add(double seconds)
    {
        if (Frames == 0) firstSeconds = seconds;
        else if (seconds > SlowestSeconds) SlowestSeconds = seconds;
        Frames++;
        TotalSeconds += seconds;
    }

    /// <param name="clock">Which clock the seconds came from ("wall" in a window, "virtual" headless).</param>
    public string Summary(string clock) =>
        FormattableString.Invariant($"frames: {Frames} in {TotalSeconds:F2} s ({clock} clock), {MeanFrameRate:F1} fps after the first frame, slowest {SlowestSeconds * 1000:F1} ms");
}
