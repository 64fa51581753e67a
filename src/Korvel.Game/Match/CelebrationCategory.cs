namespace Korvel.Match;

/// <summary>How a player celebrates after the play; the camera features the one who celebrates a touchdown first.</summary>
public enum CelebrationCategory
{
    None = 0,
    UpsetWithCall = 1,
    QBCelebration = 2,
    FirstDownCelebration = 3,
    DefensiveCelebration = 4,
    Frustrated = 5,
    Touchdown = 6,
    Generic = 7,
}
