namespace Korvel.PlayModel;

/// <summary>The stance a player takes at his spot before the snap; handed to the animator as its number.</summary>
public enum Stance
{
    None = -1,
    OL_DL = 0,
    QB_Cen = 1,
    WR = 2,
    LB = 3,
    Kicker = 4,
    DB = 5,
    Holder = 6,
    QB_Gun = 7,
    RB = 8,
    Kick_L = 9,
    Kick_R = 10,
    KRet_L = 11,
    KRet_R = 12,
    Punter = 13,
    FB = 14,
}
