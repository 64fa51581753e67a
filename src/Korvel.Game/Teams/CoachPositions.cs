namespace Korvel.Teams;

/// <summary>The coaching posts; the value is also the coach's index in a team's staff of fifteen.</summary>
public enum CoachPositions
{
    Head_Coach = 0,
    OFF_Coordinator = 1,
    DEF_Coordinator = 2,
    ST_Coordinator = 3,
    QB_Coach = 4,
    RB_Coach = 5,
    REC_Coach = 6,
    OL_Coach = 7,
    DL_Coach = 8,
    LB_Coach = 9,
    DB_Coach = 10,
    West_Scout = 11,
    Central_Scout = 12,
    SouthEast_Scout = 13,
    NorthEast_Scout = 14,
    /// <summary>A coach judged for no particular post (outside any staff).</summary>
    Generic = 15,
}
