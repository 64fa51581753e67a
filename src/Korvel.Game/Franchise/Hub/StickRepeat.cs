namespace Korvel.Franchise.Hub;

/// <summary>
/// One stick axis of an option list read as presses: a push past the press point steps once at once; held, it steps
/// again after <see cref="RepeatDelay"/> and then every <see cref="RepeatEvery"/> of real time. A tap therefore steps
/// exactly once whatever the frame rate, and no frame steps more than once.
/// </summary>
public sealed class StickRepeat
{
    public const float PressPoint = 0.4f;
    public const double RepeatDelay = 0.5;
    public const double RepeatEvery = 0.2;

    private int held;
    private double nextStepAt;

    /// <summary>The step this frame: +1, -1 or 0, from the axis value and the real clock in seconds.</summary>
    public int Read(float value, double now)
    {
        int direction = value > PressPoint ? 1 : value < -PressPoint ? -1 : 0;
        if (direction != held)
        {
            held = direction;
            nextStepAt = now + RepeatDelay;
            return direction;
        }
        if (direction == 0 || now < nextStepAt) return 0;
        // The pace runs on its own schedule, not from the frame that met it; a long frame steps once, not in a burst.
        nextStepAt += RepeatEvery;
        if (nextStepAt <= now) nextStepAt = now + RepeatEvery;
        return direction;
    }

    /// <summary>Forgets the push, so a stick still held when the list opens does not step it.</summary>
    public void Reset(float value)
    {
        held = value > PressPoint ? 1 : value < -PressPoint ? -1 : 0;
        nextStepAt = double.MaxValue;
    }
}
