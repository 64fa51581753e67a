namespace Korvel.FrontOffice;

/// <summary>The post a coach must hold for a badge to work.</summary>
public enum CoachBadgeRequiredRole
{
    Any = 0,
    Head_Coach = 1,
    Any_Coordinator = 2,
    Off_Coordinator = 3,
    Def_Coordinator = 4,
    ST_Coordinator = 5,
    Any_Position_Coach = 6,
    QB_Coach = 7,
    RB_Coach = 8,
    Receivers_Coach = 9,
    OL_Coach = 10,
    DL_Coach = 11,
    LB_Coach = 12,
    DB_Coach = 13,
    Any_Scout = 14,
    West_Scout = 15,
    Central_Scout = 16,
    SouthEast_Scout = 17,
    NorthEast_Scout = 18,
}
