namespace Korvel.Engine.Platform;

/// <summary>The calendar time, for save stamps and file names only; game logic runs on the engine clock.</summary>
public static class WallClock
{
    /// <summary>Tests pin the date with this.</summary>
    public static Func<DateTime>? Override { get; set; }

#pragma warning disable RS0030 // the one sanctioned reader of the system clock
    public static DateTime Now => Override?.Invoke() ?? DateTime.Now;

    public static DateTime UtcNow => Override?.Invoke().ToUniversalTime() ?? DateTime.UtcNow;
#pragma warning restore RS0030
}
