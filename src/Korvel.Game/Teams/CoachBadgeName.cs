namespace Korvel.Teams;

/// <summary>The 25 coach badges, stored by number in a coach's four badge slots (−1 is an empty slot).</summary>
public enum CoachBadgeName
{
    Passing_Expert = 0,
    Backs_Expert = 1,
    Receiving_Expert = 2,
    OLine_Expert = 3,
    DLine_Expert = 4,
    Linebacker_Expert = 5,
    DB_Expert = 6,
    Champion = 7,
    Players_Coach = 8,
    Cultivator = 9,
    Offensive_Guru = 10,
    Defensive_Guru = 11,
    Special_Teams_Guru = 12,
    Mentor = 13,
    Western_Roots = 14,
    Central_Roots = 15,
    Eastern_Roots = 16,
    Minor_League_Roots = 17,
    Locker_Room_Hero = 18,
    Inspirational_Leader = 19,
    Drill_Master = 20,
    Practice_Pro = 21,
    Film_Studies = 22,
    Play_Action_Pro = 23,
    Blitz_Pro = 24,
}
