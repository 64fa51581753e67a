using Korvel.Figures;

namespace Korvel.AI;

/// <summary>
/// How fast the locomotion carries a player: the speed parameter (0 still, 1 jog, 2 full run) times his animation
/// speed. Full run at the animation speed of a 99 sprinter (1.28) is the top velocity of his rating (6.08 units a second).
/// </summary>
public static class Locomotion
{
    public const float JogFraction = 0.5f;
    public const float TopVelocity = 6.08f;

    public static float SpeedFor(float speedParameter, float animatorSpeed) =>
        Math.Clamp(speedParameter, 0f, 2f) * JogFraction * FigureClips.RunSpeed * animatorSpeed;

    /// <summary>A player's top velocity in units per second for his speed rating.</summary>
    public static float MaxVelocity(float speedAttribute) => speedAttribute / 99f * TopVelocity;
}
