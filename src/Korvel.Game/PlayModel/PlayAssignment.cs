namespace Korvel.PlayModel;

/// <summary>What a player does from the snap; the player behaviour acts on it. There is no 8 or 9.</summary>
public enum PlayAssignment
{
    PassRoute = 0,
    BlockByBallCarrier = 1,
    BlockInPlace = 2,
    PassBlock = 3,
    QB_Handoff = 4,
    /// <summary>Runs the points, then blocks.</summary>
    PathToBlockPosition = 5,
    ThrowOrKickBall = 6,
    RunRoute = 7,
    ManCoverage = 10,
    SpyCoverage = 11,
    ZoneCoverage = 12,
    Blitz = 13,
    PuntKickReceive = 14,
    KickReturnBlocker = 15,
    TackleBallCarrier = 16,
}
