using Korvel.Stats;
using System.Globalization;
using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>
/// One football player as every mode sees him: identity, the 21 ratings, gear, scouting, contract,
/// injuries, awards and statistics. The members are saved in declaration order.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class PlayerData
{
    [MemoryPackOrder(0)] public string? FirstName;
    [MemoryPackOrder(1)] public string? LastName;
    [MemoryPackOrder(2)] public Position PlayerPosition;
    [MemoryPackOrder(3)] public int Number;
    /// <summary>Skin tone 1..5: picks the portrait set and the uniform skin.</summary>
    [MemoryPackOrder(4)] public int SkinColor;
    /// <summary>Inches.</summary>
    [MemoryPackOrder(5)] public int Height;
    /// <summary>Pounds.</summary>
    [MemoryPackOrder(6)] public int Weight;
    [MemoryPackOrder(7)] public int Age;
    /// <summary>Portrait number within the set of his skin tone and size class.</summary>
    [MemoryPackOrder(8)] public int PortraitID;

    [MemoryPackOrder(9)] public int Speed;
    [MemoryPackOrder(10)] public int Catching;
    [MemoryPackOrder(11)] public int RouteRunning;
    /// <summary>Ball security.</summary>
    [MemoryPackOrder(12)] public int Fumbling;
    [MemoryPackOrder(13)] public int RunBlocking;
    [MemoryPackOrder(14)] public int PassBlocking;
    [MemoryPackOrder(15)] public int TackleBreaking;
    [MemoryPackOrder(16)] public int ThrowAccuracy;
    [MemoryPackOrder(17)] public int ThrowPower;
    [MemoryPackOrder(18)] public int KickAccuracy;
    [MemoryPackOrder(19)] public int KickPower;
    [MemoryPackOrder(20)] public int BlockShedding;
    [MemoryPackOrder(21)] public int PassRushing;
    [MemoryPackOrder(22)] public int Tackling;
    [MemoryPackOrder(23)] public int Fitness;
    [MemoryPackOrder(24)] public int Awareness;
    [MemoryPackOrder(25)] public int ZoneCoverage;
    [MemoryPackOrder(26)] public int ManCoverage;
    [MemoryPackOrder(27)] public int HitPower;
    /// <summary>Drives the yearly progression of franchise players.</summary>
    [MemoryPackOrder(28)] public int Potential;
    [MemoryPackOrder(29)] public int Discipline;

    /// <summary>Stamina left, 0..100 (100 fresh).</summary>
    [MemoryPackOrder(30)] public int Fatigue;
    [MemoryPackOrder(31)] public int Visor;
    [MemoryPackOrder(32)] public int Sleeves;
    [MemoryPackOrder(33)] public int Bands;
    [MemoryPackOrder(34)] public int Wraps;

    [MemoryPackOrder(35)] public ScoutingRegion ScoutRegion;
    /// <summary>How well the user's scouts know him, in percent.</summary>
    [MemoryPackOrder(36)] public int ScoutPercentage;
    /// <summary>The overall as the user's scouts see it, 0..99.</summary>
    [MemoryPackOrder(37)] public int EstimatedOverall;
    /// <summary>Above 0 marks him as scouted.</summary>
    [MemoryPackOrder(38)] public int ScoutingPointsUsedOn;
    /// <summary>1-based draft round; 0 = not drafted.</summary>
    [MemoryPackOrder(39)] public int RoundDrafted;

    [MemoryPackOrder(40)] public int ContractLength;
    /// <summary>Yearly salary in whole currency units.</summary>
    [MemoryPackOrder(41)] public int Salary;
    /// <summary>0 = unsigned.</summary>
    [MemoryPackOrder(42)] public int YearsRemainingOnContract;
    [MemoryPackOrder(43)] public int YearsPro;

    [MemoryPackOrder(44)] public Injury? CurrentInjury;
    [MemoryPackOrder(45)] public List<Injury>? AllInjuries;
    [MemoryPackOrder(46)] public List<Award>? AllAwards;
    [MemoryPackOrder(47)] public PlayerStats? CurrentGameStats;
    [MemoryPackOrder(48)] public PlayerStats? CurrentSeasonStats;
    [MemoryPackOrder(49)] public PlayerStats? TotalCareerStats;
    /// <summary>One finished season per entry, oldest first.</summary>
    [MemoryPackOrder(50)] public List<PlayerStats>? CareerStats;
    /// <summary>He belongs to a user-controlled team in the current match.</summary>
    [MemoryPackOrder(51)] public bool OnUserTeam;
    /// <summary>The roster slot that holds him (kept by <see cref="RosterData.SetPlayer"/>).</summary>
    [MemoryPackOrder(52)] public int IndexOnTeam;

    [MemoryPackConstructor]
    public PlayerData()
    {
    }

    public PlayerData(PlayerData source) => CopyAttributesFrom(source);

    [MemoryPackIgnore]
    public string FullName => FirstName + " " + LastName;

    [MemoryPackIgnore]
    public string FirstInitalAndLastName
    {
        get
        {
            // Kept while the names are the same strings: the match hands it to a body at every play's set-up.
            if (shownName is null || !ReferenceEquals(shownFirstName, FirstName) || !ReferenceEquals(shownLastName, LastName))
            {
                shownFirstName = FirstName;
                shownLastName = LastName;
                shownName = InitialAndLastName(FirstName, LastName);
            }
            return shownName;
        }
    }

    [MemoryPackIgnore] private string? shownName, shownFirstName, shownLastName;

    internal static string InitialAndLastName(string? firstName, string? lastName) =>
        // An unnamed record has no initial; it gives ". " and the last name rather than failing.
        string.IsNullOrEmpty(firstName) ? ". " + lastName : firstName[0] + ". " + lastName;

    /// <summary>Copies identity, ratings, gear, scouting, contract, <see cref="OnUserTeam"/> and <see cref="IndexOnTeam"/>; never injuries, awards or statistics.</summary>
    public void CopyAttributesFrom(PlayerData source)
    {
        FirstName = source.FirstName;
        LastName = source.LastName;
        PlayerPosition = source.PlayerPosition;
        Number = source.Number;
        SkinColor = source.SkinColor;
        Height = source.Height;
        Weight = source.Weight;
        Age = source.Age;
        PortraitID = source.PortraitID;
        Speed = source.Speed;
        Catching = source.Catching;
        RouteRunning = source.RouteRunning;
        Fumbling = source.Fumbling;
        RunBlocking = source.RunBlocking;
        PassBlocking = source.PassBlocking;
        TackleBreaking = source.TackleBreaking;
        ThrowAccuracy = source.ThrowAccuracy;
        ThrowPower = source.ThrowPower;
        KickAccuracy = source.KickAccuracy;
        KickPower = source.KickPower;
        BlockShedding = source.BlockShedding;
        PassRushing = source.PassRushing;
        Tackling = source.Tackling;
        Fitness = source.Fitness;
        Awareness = source.Awareness;
        ZoneCoverage = source.ZoneCoverage;
        ManCoverage = source.ManCoverage;
        HitPower = source.HitPower;
        Potential = source.Potential;
        Discipline = source.Discipline;
        Fatigue = source.Fatigue;
        Visor = source.Visor;
        Sleeves = source.Sleeves;
        Bands = source.Bands;
        Wraps = source.Wraps;
        ScoutRegion = source.ScoutRegion;
        ScoutPercentage = source.ScoutPercentage;
        EstimatedOverall = source.EstimatedOverall;
        ScoutingPointsUsedOn = source.ScoutingPointsUsedOn;
        RoundDrafted = source.RoundDrafted;
        ContractLength = source.ContractLength;
        Salary = source.Salary;
        YearsRemainingOnContract = source.YearsRemainingOnContract;
        YearsPro = source.YearsPro;
        OnUserTeam = source.OnUserTeam;
        IndexOnTeam = source.IndexOnTeam;
    }

    /// <summary>The height as feet and inches: 74 gives 6' 2".</summary>
    public string GetStandardHeight() =>
        (Height / 12).ToString(CultureInfo.InvariantCulture) + "' " + (Height % 12).ToString(CultureInfo.InvariantCulture) + "\"";

    public PlayerData_Basic CreatePlayerData_Basic() => new(this);

    public void CreateNewPlayerStatsForGame() => CurrentGameStats = new PlayerStats();

    public void CreateNewPlayerStatsForSeason(int year, string teamAbbreviation) =>
        CurrentSeasonStats = new PlayerStats(year, teamAbbreviation);

    /// <summary>Sets the game line (a resumed match brings its saved one).</summary>
    public void SetPlayerStatsForGame(PlayerStats playerStats) => CurrentGameStats = playerStats;

    /// <summary>Records a move to another team during the season in the season line's label.</summary>
    public void UpdateSeasonStatsWithNewTeamName(string newTeamName)
    {
        var season = CurrentSeasonStats;
        if (season is null) return;
        if (string.IsNullOrEmpty(season.StatYearTeam) || season.StatYearTeam == newTeamName) return;
        season.StatYearTeam = season.StatYearTeam + "," + newTeamName;
    }

    public void CreateCareerStats()
    {
        CareerStats = new List<PlayerStats>();
        TotalCareerStats = new PlayerStats();
    }

    /// <summary>Rolls the game line into the season line and the career total.</summary>
    public void AddStatsFromGameToSeasonTotal()
    {
        if (CurrentSeasonStats is null)
        {
            Debug.LogWarning("Season stats are null for " + FullName);
            return;
        }
        if (CurrentGameStats is null)
        {
            Debug.LogWarning("Game Stats are null for " + FullName);
            return;
        }
        // Missing lists only: an empty career list is a rookie's, and recreating it would wipe his running total.
        if (CareerStats is null) CreateCareerStats();
        TotalCareerStats ??= new PlayerStats();
        CurrentSeasonStats.AddGameToTotals(CurrentGameStats);
        TotalCareerStats.AddGameToTotals(CurrentGameStats);
    }

    /// <summary>Files the finished season line (the same object) as the newest entry of the career.</summary>
    public void AddSeasonStatsToCareerStats()
    {
        if (CareerStats is null) CreateCareerStats();
        if (CurrentSeasonStats is not null) CareerStats!.Add(CurrentSeasonStats);
    }

    /// <summary>The leading cells of this player's row in the game-statistics export.</summary>
    public List<CsvCell> GetCsvRowForPlayerPositionAndName() => new()
    {
        new CsvCell(CsvCellType.String, "Position", PlayerPosition.ToString()),
        new CsvCell(CsvCellType.String, "FirstName", FirstName ?? ""),
        new CsvCell(CsvCellType.String, "LastName", LastName ?? ""),
    };
}
