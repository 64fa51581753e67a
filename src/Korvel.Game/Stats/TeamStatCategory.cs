namespace Korvel.Stats;

/// <summary>The team statistics columns and rank categories; <see cref="None"/> names no column.</summary>
public enum TeamStatCategory
{
    None = 0,
    Total_Yards = 1,
    Pass_Yards = 2,
    Rush_Yards = 3,
    Total_Yards_Allowed = 4,
    Pass_Defense = 5,
    Rush_Defense = 6,
    Sacks = 7,
    Turnover_Margin = 8,
    Points_Scored = 9,
    Points_Allowed = 10,
}
