namespace Korvel.PlayModel;

/// <summary>How the ball goes from the quarterback to the runner: tosses are ±1 and ±3, one-handed handoffs ±4.</summary>
public enum HandoffType
{
    OneHandedLeftHand = -4,
    ShotgunTossRight = -3,
    UnderCenterTossLeft = -1,
    None = 0,
    UnderCenterTossRight = 1,
    ShotgunTossLeft = 3,
    OneHandedRightHand = 4,
}
