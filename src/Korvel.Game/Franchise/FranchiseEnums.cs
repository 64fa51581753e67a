namespace Korvel.Franchise;

/// <summary>Where the user's team stands in the season; saved as its number.</summary>
public enum SeasonState
{
    RegularSeason = 0,
    InPlayoffs = 1,
    DidNotMakePlayoffs = 2,
    LostInPlayoffs = 3,
    LostInChampionship = 4,
    WonInChampionship = 5,
}

/// <summary>How often something happens in the league; compared by number (no 0).</summary>
public enum ActivityStrength
{
    Very_Low = 1,
    Low = 2,
    Normal = 3,
    High = 4,
    Very_High = 5,
}

public enum TeamActivityType
{
    Free_Agency = 0,
    Draft = 1,
    Trade = 2,
    Extension = 3,
    Release = 4,
}

/// <summary>The ledger line an amount of money is booked to; <see cref="None"/> books nothing.</summary>
public enum FinancialCategory
{
    None = 0,
    TicketSales = 1,
    Merchandise = 2,
    FoodAndBeverage = 3,
    PlayoffBonus = 4,
    LeagueShare = 5,
    PlayerSalaries = 6,
    CoachSalaries = 7,
    Facilities = 8,
    Scouting = 9,
}
