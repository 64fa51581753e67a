/*
 * Names the honour an Award card is filed under; Award serialises it through MemoryPack as its
 * number, so a number already in stored cards must keep its meaning.
 */
namespace Korvel.Stats;

public enum AwardType
{
    Offensive_Player_Of_The_Game = 0,
    Defensive_Player_Of_The_Game = 1,
    Offensive_Player_Of_The_Week = 2,
    Defensive_Player_Of_The_Week = 3,
    League_MVP = 4,
    Offensive_Player_Of_The_Year = 5,
    Defensive_Player_Of_The_Year = 6,
    Rookie_Of_The_Year = 7,
    Quarterback_Of_The_Year = 8,
    Running_Back_Of_The_Year = 9,
    Receiver_Of_The_Year = 10,
    Defensive_Lineman_Of_The_Year = 11,
    Linebacker_Of_The_Year = 12,
    Defensive_Back_Of_The_Year = 13,
    Stat_Summary = 14,
}
