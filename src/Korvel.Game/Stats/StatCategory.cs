namespace Korvel.Stats;

/// <summary>The player statistics tables: each lists its own stat indexes.</summary>
public enum StatCategory
{
    Passing = 0,
    Rushing = 1,
    Receiving = 2,
    Defense = 3,
    Kicking = 4,
    Returns = 5,
}

/// <summary>The time span of a line: the pickers read the game line for <see cref="CurrentGame"/> and the season line otherwise.</summary>
public enum StatDuration
{
    CurrentGame = 0,
    CurrentSeason = 1,
    Career = 2,
}
