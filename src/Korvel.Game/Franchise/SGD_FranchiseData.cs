/*
 * Holds everything a franchise save stores, plus the lookups and setters for its teams, draft
 * class and free agents. MemoryPack writes the members by their order numbers and rebuilds the
 * object through the constructor without arguments. A new franchise starts from the file-name
 * constructor and is then filled by the set-up steps in the other parts of the class, so many
 * members are null until their step has run. Those parts share the members directly: the master
 * list, the team map and the pick grids have to agree with each other.
 */
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;
using MemoryPack;

namespace Korvel.Franchise;

/// <summary>
/// The whole state of one franchise save slot: the league's shape and rules, the user's team and money, the season's
/// calendar, schedules and results, the playoff bracket, three years of draft picks, the pools, the franchise's own
/// copy of every team, awards, facilities, finances, scouting, the activity log, history numbers and record books.
/// Conference and tier numbers are 1-based: <see cref="TeamsInConferences"/> entry 0 is null. The constructor without
/// arguments sets nothing, so members an older file lacks read zero, false or null.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_FranchiseData : SavedGameData
{
    /// <summary>
    /// The order number identifies a member in the saved data, not its name or its place in the
    /// class. Renumbering a member or reusing a retired number would load old files into the wrong
    /// member, so a new one takes a number not yet used.
    /// </summary>
    [MemoryPackOrder(5)] public int NumberOfTeamsInFranchise { get; set; }
    [MemoryPackOrder(6)] public int NumberOfWeeksInSeason { get; set; }
    /// <summary>
    /// When true, conferences 1, 2 and 3 are the tiers, and the user's team starts in 3.
    /// </summary>
    [MemoryPackOrder(7)] public bool UsesTierSystem { get; set; }
    [MemoryPackOrder(8)] public int NumberOfConferences { get; set; }
    /// <summary>
    /// Also the stride of the master list: conference c begins at (c - 1) times this number.
    /// </summary>
    [MemoryPackOrder(9)] public int NumberOfTeamsPerConference { get; set; }
    [MemoryPackOrder(10)] public int NumberOfDivisions { get; set; }
    [MemoryPackOrder(11)] public int NumberOfTeamsPerDivision { get; set; }
    [MemoryPackOrder(12)] public int NumberOfWildcardTeams { get; set; }
    [MemoryPackOrder(13)] public int UsersConference { get; set; }
    [MemoryPackOrder(14)] public int UsersDivision { get; set; }
    [MemoryPackOrder(15)] public int NumberOfWeeksInPlayoffs { get; set; }
    [MemoryPackOrder(16)] public bool UsesSalaryCap { get; set; }
    [MemoryPackOrder(17)] public PlayerPoolStrength DraftPoolStrength { get; set; }
    [MemoryPackOrder(18)] public PlayerPoolStrength FreeAgentPoolStrength { get; set; }
    /// <summary>
    /// SetupLeague fills this whether or not UsesSalaryCap is on, so the flag has to be checked
    /// before the limit is applied.
    /// </summary>
    [MemoryPackOrder(19)] public int SalaryCapLimit { get; set; }
    [MemoryPackOrder(20)] public int Difficulty_Defense { get; set; }
    [MemoryPackOrder(21)] public int Difficulty_Offense { get; set; }
    [MemoryPackOrder(22)] public int QuarterLength { get; set; }
    [MemoryPackOrder(23)] public bool UseFatigue { get; set; }
    [MemoryPackOrder(24)] public bool UseInjuries { get; set; }
    [MemoryPackOrder(25)] public ActivityStrength TradeOfferFrequency { get; set; }
    [MemoryPackOrder(26)] public int seasonNumber;
    /// <summary>
    /// Key of the user's team in teamsInFranchise; SignContractsForAITeams skips this id so that
    /// the user's contracts are left alone.
    /// </summary>
    [MemoryPackOrder(27)] public string? UserTeamID { get; set; }
    /// <summary>
    /// Go through GetAvailableFunds and ChangeFunds rather than this field: they respect unlimited
    /// funds and hold the sum to the int range. A balance of 2,147,483,000 plus 1,000 stops at
    /// 2,147,483,647.
    /// </summary>
    [MemoryPackOrder(28)] public int availableFunds;
    [MemoryPackOrder(29)] public bool UnlimitedFunds { get; set; }
    [MemoryPackOrder(30)] public int allTimeWins;
    [MemoryPackOrder(31)] public int allTimeLosses;
    [MemoryPackOrder(32)] public int seasonsInTier1;
    [MemoryPackOrder(33)] public int seasonsInTier2;
    [MemoryPackOrder(34)] public int seasonsInTier3;
    [MemoryPackOrder(35)] public int tier1Championships;
    [MemoryPackOrder(36)] public int tier2Championships;
    [MemoryPackOrder(37)] public int tier3Championships;
    [MemoryPackOrder(38)] public int korvelBowls;
    /// <summary>
    /// Wins and losses of the best season are written as a pair by UpdateFranchiseStats. From the
    /// starting 0-0, an opening win makes it 1-0 and an opening loss 0-1.
    /// </summary>
    [MemoryPackOrder(39)] public int bestSeason_Wins;
    [MemoryPackOrder(40)] public int bestSeason_Losses;
    [MemoryPackOrder(41)] public int timesInPlayoffs;
    /// <summary>
    /// Largest margin of a single game; a loss or tie gives a margin of 0 or less and cannot raise
    /// it from its start of 0.
    /// </summary>
    [MemoryPackOrder(42)] public int largestWin;
    [MemoryPackOrder(43)] public int mostPassYards;
    [MemoryPackOrder(44)] public int mostRushYards;
    /// <summary>
    /// The best total of one game, not the sum of the two numbers above: games of 300 + 50 and 200
    /// + 180 yards give 300 passing, 180 rushing and 380 total.
    /// </summary>
    [MemoryPackOrder(45)] public int mostTotalYards;
    /// <summary>
    /// The three lowest numbers track what opponents gained against the user's team in a single
    /// game, while the three highest track the user's own yards.
    /// </summary>
    [MemoryPackOrder(46)] public int lowestPassYards;
    [MemoryPackOrder(47)] public int lowestRushYards;
    [MemoryPackOrder(48)] public int lowestTotalYards;
    [MemoryPackOrder(49)] public int[]? previousWeekTeamRanks;
    [MemoryPackOrder(50)] public int[]? practiceStrategy_Current;
    /// <summary>
    /// Has one entry for each entry of practiceStrategy_Current and starts at zero.
    /// </summary>
    [MemoryPackOrder(51)] public int[]? practiceStrategy_Total;
    [MemoryPackOrder(52)] public int practiceStrategy_Index;
    [MemoryPackOrder(53)] public int seasonWins;
    [MemoryPackOrder(54)] public int seasonLosses;
    [MemoryPackOrder(55)] public bool playerProgressionDone;
    [MemoryPackOrder(56)] public string? endOfSeasonText;
    [MemoryPackOrder(57)] public SeasonState seasonState;
    [MemoryPackOrder(58)] public bool waitingOnDemotionGame;
    [MemoryPackOrder(59)] public bool userReceivesFirstRoundBye;
    [MemoryPackOrder(60)] public bool seasonOverForUser;
    /// <summary>
    /// SetupLeague does not create the schedule, score or playoff arrays, so they are still null in
    /// a newly set up league and readers must allow for that.
    /// </summary>
    [MemoryPackOrder(61)] public string?[,]? leagueSchedule;
    [MemoryPackOrder(62)] public string?[,]? schedule_tier1;
    [MemoryPackOrder(63)] public string?[,]? schedule_tier2;
    [MemoryPackOrder(64)] public string?[,]? schedule_tier3;
    [MemoryPackOrder(65)] public GameSummary?[,]? scoresByWeek_tier1;
    [MemoryPackOrder(66)] public GameSummary?[,]? scoresByWeek_tier2;
    [MemoryPackOrder(67)] public GameSummary?[,]? scoresByWeek_tier3;
    [MemoryPackOrder(68)] public GameSummary?[,]? scoresByWeek_League;
    [MemoryPackOrder(69)] public string?[]? playoffR1_tier1;
    [MemoryPackOrder(70)] public string?[]? playoffR2_tier1;
    [MemoryPackOrder(71)] public string?[]? playoffR3_tier1;
    [MemoryPackOrder(72)] public string?[]? playoffR1_tier2;
    [MemoryPackOrder(73)] public string?[]? playoffR2_tier2;
    [MemoryPackOrder(74)] public string?[]? playoffR3_tier2;
    [MemoryPackOrder(75)] public string?[]? playoffR1_tier3;
    [MemoryPackOrder(76)] public string?[]? playoffR2_tier3;
    [MemoryPackOrder(77)] public string?[]? playoffR3_tier3;
    [MemoryPackOrder(78)] public string?[]? playoffsR1_league;
    [MemoryPackOrder(79)] public string?[]? playoffsR2_league;
    [MemoryPackOrder(80)] public string?[]? playoffsR3_league;
    [MemoryPackOrder(81)] public string?[]? playoffsR4_league;
    [MemoryPackOrder(82)] public GameSummary?[]? scoresPlayoffR1_tier1;
    [MemoryPackOrder(83)] public GameSummary?[]? scoresPlayoffR1_tier2;
    [MemoryPackOrder(84)] public GameSummary?[]? scoresPlayoffR1_tier3;
    [MemoryPackOrder(85)] public GameSummary?[]? scoresPlayoffR2_tier1;
    [MemoryPackOrder(86)] public GameSummary?[]? scoresPlayoffR2_tier2;
    [MemoryPackOrder(87)] public GameSummary?[]? scoresPlayoffR2_tier3;
    [MemoryPackOrder(88)] public GameSummary?[]? scoresPlayoffR3_tier1;
    [MemoryPackOrder(89)] public GameSummary?[]? scoresPlayoffR3_tier2;
    [MemoryPackOrder(90)] public GameSummary?[]? scoresPlayoffR3_tier3;
    [MemoryPackOrder(91)] public GameSummary?[]? scoresPlayoffR1_league;
    [MemoryPackOrder(92)] public GameSummary?[]? scoresPlayoffR2_league;
    [MemoryPackOrder(93)] public GameSummary?[]? scoresPlayoffR3_league;
    [MemoryPackOrder(94)] public GameSummary?[]? scoresPlayoffR4_league;
    /// <summary>
    /// Slot order matters when the league is created, because PopuplateMasterList copies it. A
    /// later move between tiers changes this structure but leaves the master list as it was, so the
    /// two may differ in order from then on.
    /// </summary>
    [MemoryPackOrder(95)] public List<string?[]?>? TeamsInConferences;
    [MemoryPackOrder(96)] public string? champion_tier1;
    [MemoryPackOrder(97)] public string? champion_tier2;
    [MemoryPackOrder(98)] public string? champion_tier3;
    [MemoryPackOrder(99)] public string? leagueChampion;
    [MemoryPackOrder(100)] public string? winner_tier12Game;
    [MemoryPackOrder(101)] public string? winner_tier23Game;
    /// <summary>
    /// Counts from 1 and is compared with NumberOfWeeksInSeason by ActivityDateText. In a season of
    /// 14 weeks, 1 reads "PRESEASON", 2 to 14 read "WEEK n" and 15 onwards reads "OFFSEASON".
    /// </summary>
    [MemoryPackOrder(102)] public int currentWeek;
    [MemoryPackOrder(103)] public int gamesPlayedOrCoached;
    [MemoryPackOrder(104)] public int gamesSimulated;
    [MemoryPackOrder(105)] public int gamesSpectated;
    [MemoryPackOrder(106)] public int draftRound;
    [MemoryPackOrder(107)] public bool draftStarted;
    [MemoryPackOrder(108)] public bool draftCompleted;
    /// <summary>
    /// Must be set before picks are issued; at 0, IssuePicks would return grids without columns.
    /// </summary>
    [MemoryPackOrder(109)] public int numberOfDraftRounds;
    [MemoryPackOrder(110)] public int currentPickIndexInRound;
    /// <summary>
    /// Indexed by master-list row and zero-based round, so [11, 0] is the first-round pick issued
    /// to the team at master-list position 11. The row does not follow a team's current conference
    /// slot.
    /// </summary>
    [MemoryPackOrder(111)] public DraftPick[,]? draftPicks_CurrentYear;
    [MemoryPackOrder(112)] public DraftPick[,]? draftPicks_Year2;
    /// <summary>
    /// Refilled at each rollover by IssuePicks, after the old grid has moved to year 2.
    /// </summary>
    [MemoryPackOrder(113)] public DraftPick[,]? draftPicks_Year3;
    [MemoryPackOrder(114)] public List<int>? userDraftPicks;
    [MemoryPackOrder(115)] public List<PlayerData?>? retiringPlayerList;
    [MemoryPackOrder(116)] public List<CoachData?>? retiringCoachList;
    [MemoryPackOrder(117)] public float teamMoraleValue;
    [MemoryPackOrder(118)] public float previousWeekTeamMoraleValue;
    /// <summary>
    /// One entry per regular-season week. ResetAwards allocates both weekly arrays from
    /// NumberOfWeeksInSeason, so the format has to be known first, and a week without an award
    /// stays null.
    /// </summary>
    [MemoryPackOrder(119)] public Award?[]? offPlayersOfTheWeek;
    [MemoryPackOrder(120)] public Award?[]? defPlayersOfTheWeek;
    /// <summary>
    /// The yearly awards are null until given, and ResetAwards clears them together with the weekly
    /// ones. A new award member needs a line there too, or last season's winner would remain.
    /// </summary>
    [MemoryPackOrder(121)] public Award? offPlayerOfTheYear;
    [MemoryPackOrder(122)] public Award? defPlayerOfTheYear;
    [MemoryPackOrder(123)] public Award? rookieOfTheYear;
    [MemoryPackOrder(124)] public Award? mvp;
    [MemoryPackOrder(125)] public Award? quarterbackOfTheYear;
    [MemoryPackOrder(126)] public Award? runningBackOfTheYear;
    [MemoryPackOrder(127)] public Award? receiverOfTheYear;
    [MemoryPackOrder(128)] public Award? defensiveLinemanOfTheYear;
    [MemoryPackOrder(129)] public Award? linebackerOfTheYear;
    [MemoryPackOrder(130)] public Award? defensiveBackOfTheYear;
    [MemoryPackOrder(131)] public int[]? facilitiesConditions;
    [MemoryPackOrder(132)] public List<TradeRequest?>? tradeRequests;
    /// <summary>
    /// LedgerOf maps each category to its array. A further category needs its array allocated in
    /// SetupLeague, a case in LedgerOf and a place in the enum between TicketSales and Scouting, or
    /// the yearly shift will pass it by.
    /// </summary>
    [MemoryPackOrder(133)] public int[]? financialData_TicketSales;
    [MemoryPackOrder(134)] public int[]? financialData_Merchansie;
    [MemoryPackOrder(135)] public int[]? financialData_FoodAndBeverage;
    [MemoryPackOrder(136)] public int[]? financialData_PlayoffBonus;
    [MemoryPackOrder(137)] public int[]? financialData_LeagueShare;
    [MemoryPackOrder(138)] public int[]? financialData_PlayerSalaries;
    [MemoryPackOrder(139)] public int[]? financialData_CoachSalaries;
    [MemoryPackOrder(140)] public int[]? financialData_Facilities;
    [MemoryPackOrder(141)] public int[]? financialData_Scouting;
    [MemoryPackOrder(142)] public int[]? scoutingPointsAvailable;
    [MemoryPackOrder(143)] public List<Position>?[]? scoutingFocusList;
    [MemoryPackOrder(144)] public bool scoutingReportPurchased;
    /// <summary>
    /// Keyed by team id. A missing or null list counts as no entries yet: ActivityOf puts an empty
    /// one in its place before adding.
    /// </summary>
    [MemoryPackOrder(145)] public Dictionary<string, List<TeamActivity>?>? teamActivityDatabase;
    [MemoryPackOrder(146)] public SavedMatchConfiguration? MatchConfiguration { get; set; }
    /// <summary>
    /// A team's position here is its row in the pick grids, so reordering the list would detach
    /// teams from their picks.
    /// </summary>
    [MemoryPackOrder(147)] public string?[]? TeamIDMasterList { get; set; }
    /// <summary>
    /// Same ids sorted by city. Its positions do not match the pick grids, so look up rows through
    /// TeamIDMasterList.
    /// </summary>
    [MemoryPackOrder(148)] public string?[]? TeamIDMasterListAZ { get; set; }
    /// <summary>
    /// The lookups hand out the stored objects themselves, so changing a returned team changes the
    /// franchise.
    /// </summary>
    [MemoryPackOrder(149)] public Dictionary<string, TeamData?>? teamsInFranchise;
    /// <summary>
    /// A snapshot made by DuplicateTeamData that carries only the two rosters. Its players are
    /// copies, so later progressions of the real team leave these values alone.
    /// </summary>
    [MemoryPackOrder(150)] public TeamData? previousYearTeamData;
    [MemoryPackOrder(151)] public RosterData? draftClass;
    /// <summary>
    /// The free-agent pool has the shape of a team, which is why unsigned coaches are found in its
    /// CoachingStaff.
    /// </summary>
    [MemoryPackOrder(152)] public TeamData? freeAgencyClass;
    /// <summary>
    /// SetupLeague gives every record group a new, empty object; CheckForBrokenRecords later
    /// updates the books through a view of this franchise.
    /// </summary>
    [MemoryPackOrder(153)] public RecordHolderGroup? TeamSeasonRecords_Franchise { get; set; }
    [MemoryPackOrder(154)] public RecordHolderGroup? IndividualGameRecords_Franchise { get; set; }
    [MemoryPackOrder(155)] public RecordHolderGroup? IndividualSeasonRecords_Franchise { get; set; }
    [MemoryPackOrder(156)] public RecordHolderGroup? IndividualCareerRecords_Franchise { get; set; }
    [MemoryPackOrder(157)] public RecordHolderGroup? TeamSeasonRecords_League { get; set; }
    [MemoryPackOrder(158)] public RecordHolderGroup? TeamGameRecords_League { get; set; }
    [MemoryPackOrder(159)] public RecordHolderGroup? IndividualGameRecords_League { get; set; }
    [MemoryPackOrder(160)] public RecordHolderGroup? IndividualSeasonRecords_League { get; set; }
    [MemoryPackOrder(161)] public RecordHolderGroup? IndividualCareerRecords_League { get; set; }

    /// <summary>
    /// With two constructors, MemoryPack has to be told which one to use. Its circular-reference
    /// mode needs the one without arguments, because the object must exist before its members are
    /// read and may refer back to it.
    /// </summary>
    [MemoryPackConstructor]
    public SGD_FranchiseData()
    {
    }

    /// <summary>
    /// Sets the file name alone; SetupLeague and the steps after it must run before the league can
    /// be used.
    /// </summary>
    public SGD_FranchiseData(string fileName) => this.fileName = fileName;

    /// <summary>The franchise's own copy of a team; a missing id fails as the map's lookup does.</summary>
    public TeamData GetTeamData(string teamID) =>
        (teamsInFranchise ?? throw new KeyNotFoundException("The franchise holds no teams"))[teamID]
        ?? throw new KeyNotFoundException($"The franchise holds no team under {teamID}");

    /// <summary>The franchise's copy of a team, or null; what lookups on a possibly damaged record use.</summary>
    public TeamData? FindTeamData(string? teamID) =>
        teamID is not null && teamsInFranchise is not null && teamsInFranchise.TryGetValue(teamID, out var team) ? team : null;

    /// <summary>
    /// Adds the team or replaces the one under that id, creating the map on first use. The id is
    /// taken from the argument and is not compared with the team's own TeamID.
    /// </summary>
    public void SaveTeamData(TeamData team, string teamID)
    {
        teamsInFranchise ??= new Dictionary<string, TeamData?>(StringComparer.Ordinal);
        teamsInFranchise[teamID] = team;
    }

    /// <summary>
    /// Adopts the given map itself and drops the previous one, so later SaveTeamData calls write
    /// into the caller's dictionary.
    /// </summary>
    public void SaveAllTeamData(Dictionary<string, TeamData?> teams) => teamsInFranchise = teams;

    public RosterData? GetDraftClass() => draftClass;

    public void SetDraftClassData(RosterData roster) => draftClass = roster;

    public TeamData? GetFreeAgencyClass() => freeAgencyClass;

    /// <summary>
    /// Replaces the whole pool, coaches included, since GetFreeAgentCoaches reads them from the
    /// same object.
    /// </summary>
    public void SaveFreeAgency(TeamData team) => freeAgencyClass = team;

    /// <summary>
    /// Null both when there is no pool yet and when the pool has no coaching staff.
    /// </summary>
    public CoachData?[]? GetFreeAgentCoaches() => freeAgencyClass?.CoachingStaff;

    /// <summary>
    /// Null until SetPreviousYearTeamData has run; after that, only the rosters of the result are
    /// filled.
    /// </summary>
    public TeamData? GetPreviousYearAttributes() => previousYearTeamData;

    public void SetEndOfYearText(string text) => endOfSeasonText = text;

    /// <summary>Entry <paramref name="conference"/> of the league structure; 0 gives null, a number above the conferences is out of range.</summary>
    public string?[]? GetTeamsInConference(int conference) => TeamsInConferences![conference];
}
