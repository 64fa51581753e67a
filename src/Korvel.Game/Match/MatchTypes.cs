namespace Korvel.Match;

/// <summary>Which side player one's team is on. Player one is on offense only in <see cref="UserOnOffense"/>.</summary>
public enum MatchState
{
    Beginning = 0,
    HalfTime = 1,
    UserOnOffense = 2,
    UserOnDefense = 3,
}

/// <summary>How a play ended.</summary>
public enum PlayEndType
{
    OOB = 0,
    Tackle = 1,
    Touchdown = 2,
    Incomplete = 3,
    MadeFG = 4,
    Safety = 5,
    QBSlide = 6,
    OOB_In_Endzone = 7,
    MissedFG = 8,
    PrePlayPenalty = 9,
    None = 10,
}

/// <summary>Where the ball is in its life cycle (there is no 6).</summary>
public enum BallState
{
    InCentersHandsBeforeSnap = 0,
    PlayersHands = 1,
    InAirPass = 2,
    InAirToss = 3,
    OnGround = 4,
    Kick = 5,
    Fumble = 7,
    PlayOver = 8,
    InAirSnap = 9,
    InAirDeflected = 10,
    OnTee = 11,
}

/// <summary>The form of a change of possession.</summary>
public enum ChangePosType
{
    AtPos = 0,
    TeamScored = 1,
    Location = 2,
    KickedOff = 3,
    Punted = 4,
}
