namespace Korvel.Teams;

/// <summary>A player's home scouting region; also the order of the four regional scouts.</summary>
public enum ScoutingRegion
{
    West = 0,
    Central = 1,
    South_East = 2,
    North_East = 3,
}
