namespace Korvel.Match;

public enum PenaltyType
{
    Holding = 0,
    FalseStart = 1,
    PassInterference = 2,
    Encroachment = 3,
    Offsides = 4,
    Facemask = 5,
    DelayOfGame = 6,
    IllegalForwardPass = 7,
    KickoffOutOfBounds = 8,
    IntentionalGrounding = 9,
}

/// <summary>How a foul is handled: a pre-play foul stops the play before the snap, the others wait for its end.</summary>
public enum PenaltyTime
{
    None = 0,
    PrePlay = 1,
    DuringPlay = 2,
    PostPlay = 3,
}

/// <summary>The down that follows an accepted penalty.</summary>
public enum PenaltyDownResult
{
    Repeat = 0,
    LossOfDown = 1,
    FirstDown = 2,
}
