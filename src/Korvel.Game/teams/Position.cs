namespace Korvel.Teams;

/// <summary>The position vocabulary of the whole game; the numbers are stored in files and saves.</summary>
public enum Position
{
    QB = 0,
    RB = 1,
    FB = 2,
    WR = 3,
    TE = 4,
    OT = 5,
    G = 6,
    C = 7,
    K = 8,
    P = 9,
    KR = 10,
    PR = 11,
    GUN = 12,
    DT = 13,
    DE = 14,
    OLB = 15,
    ILB = 16,
    CB = 17,
    FS = 18,
    SS = 19,
    BLK = 20,
    None = 21,
    EMPTY = 22,
}
