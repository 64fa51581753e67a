namespace Korvel.Match;

/// <summary>The league branding of the build: it picks the stadium list and parts of the match's wording.</summary>
public enum GameLicenseType
{
    Korvel = 0,
    QRL = 1,
    None = 2,
}

/// <summary>Who plays and who calls plays in a match.</summary>
public enum GameMode
{
    PlayerVsAI = 0,
    PlayerVsPlayer = 1,
    PlayerVsPlayerCoach = 2,
    Coach = 3,
    Spectate = 4,
    Simulate = 5,
    Resume = 6,
}

public enum GameType
{
    QuickMatch = 0,
    SeasonMode = 1,
}

public enum SeasonMatchType
{
    RegularSeasonGame = 0,
    RegularPlayoffGame = 1,
    ChampionshipGame = 2,
    RelegationGame = 3,
}

public enum WeatherType
{
    Sunny = 0,
    Rain = 1,
    Snow = 2,
}

public enum TimeOfDay
{
    Day = 0,
    Night = 1,
}

/// <summary>A developer switch that can force a behaviour on or off.</summary>
public enum TestType
{
    Normal = 0,
    Always = 1,
    Never = 2,
}
