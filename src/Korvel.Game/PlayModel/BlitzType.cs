namespace Korvel.PlayModel;

/// <summary>The line gap a blitzer attacks (odd holes left of the centre, even right), or a blitz drawn from segments.</summary>
public enum BlitzType
{
    Hole0 = 0,
    Hole1 = 1,
    Hole2 = 2,
    Hole3 = 3,
    Hole4 = 4,
    Hole5 = 5,
    Hole6 = 6,
    Hole7 = 7,
    Hole8 = 8,
    Hole9 = 9,
    Hole10 = 10,
    MultiPoint = 11,
    None = 12,
}
