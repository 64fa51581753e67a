namespace Korvel.Teams;

/// <summary>The position vocabulary of the whole program; the numbers are stored in files and saves.</summary>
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
    /// <summary>Kick returner: a special-teams role, not a roster position.</summary>
    KR = 10,
    /// <summary>Punt returner: a special-teams role, not a roster position.</summary>
    PR = 11,
    /// <summary>The kickoff formation's coverage players.</summary>
    GUN = 12,
    DT = 13,
    DE = 14,
    OLB = 15,
    ILB = 16,
    CB = 17,
    FS = 18,
    SS = 19,
    BLK = 20,
    /// <summary>No position: a bench player's spot, "nothing is missing", an empty summary record.</summary>
    None = 21,
    EMPTY = 22,
}
