using Korvel.Figures;

namespace Korvel.AI;

/// <summary>
/// How fast the locomotion carries a player and how fast he turns, from the speed parameter (0 still, 1 jog, 2 full
/// run) and his animation speed: full run at animation speed 1 is the figure's calibrated run.
/// </summary>
public static class Locomotion
{
    public const float JogFraction = 0.5f;

    /// <summary>Degrees per second a standing or walking player turns; a runner turns at the run's rate.</summary>
    public const float StandingTurnRate = 360f;

    public static float SpeedFor(float speedParameter, float animatorSpeed) =>
        Math.Clamp(speedParameter, 0f, 2f) * JogFraction * FigureClips.RunSpeed * animatorSpeed;

    /// <summary>The part of <paramref name="wantedDegrees"/> turned in one step: quick when slow, the run's rate at speed.</summary>
    public static float TurnStep(float wantedDegrees, float speedParameter, float stepTime)
    {
        float t = Math.Clamp(speedParameter / 2f, 0f, 1f);
        float rate = StandingTurnRate + (FigureClips.RunTurnRate - StandingTurnRate) * t;
        float max = rate * stepTime;
        return Math.Clamp(wantedDegrees, -max, max);
    }
}
