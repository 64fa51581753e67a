/*
 * Holds one match in progress as a flat record that MemoryPack can write and read back.
 * SaveInitialMatchSettings copies the set-up from PersistentData and the play library, and
 * SaveCurrentMatchState copies the changing values from the running match, its statistics and the
 * presentation. Both overwrite members in place and skip a source that is absent, so those members
 * keep what they held. Validate looks only at the record itself and returns the first problem as
 * text. A fresh record needs both captures before it can pass, because the set-up alone leaves
 * Quarter at 0.
 */
using Korvel.Stats;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>
/// The state of a match in progress, kept so it can be resumed: the set-up captured when the match scene starts and
/// the running state captured after the coin toss, at every quarter's end and when the user leaves early.
/// The match's random seed and state are not members of this record; the match keeps them
/// (<see cref="MatchManager.RandomState"/>) for the record's next version.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SavedMatchConfiguration
{
    /// <summary>
    /// The order number ties a member to its place in the file, so a number in use must not be
    /// changed or given to another member. New members take the next free number, after 68.
    /// </summary>
    [MemoryPackOrder(0)] public TeamData? UserTeamData { get; set; }
    [MemoryPackOrder(1)] public TeamData? CompTeamData { get; set; }
    [MemoryPackOrder(2)] public UniformConfig? HomeUniformConfig { get; set; }
    [MemoryPackOrder(3)] public UniformConfig? AwayUniformConfig { get; set; }
    /// <summary>
    /// The text members start as empty strings, and the capture turns a null source into an empty
    /// string as well.
    /// </summary>
    [MemoryPackOrder(4)] public string HomeUniformName { get; set; } = "";
    [MemoryPackOrder(5)] public string HomeHelmetTextureName { get; set; } = "";
    [MemoryPackOrder(6)] public string HomeJerseyTextureName { get; set; } = "";
    [MemoryPackOrder(7)] public string HomePantTextureName { get; set; } = "";
    [MemoryPackOrder(8)] public string AwayUniformName { get; set; } = "";
    [MemoryPackOrder(9)] public string AwayHelmetTextureName { get; set; } = "";
    [MemoryPackOrder(10)] public string AwayJerseyTextureName { get; set; } = "";
    [MemoryPackOrder(11)] public string AwayPantTextureName { get; set; } = "";
    [MemoryPackOrder(12)] public string Player1_Playbook_Off { get; set; } = "";
    [MemoryPackOrder(13)] public string Player1_Playbook_Def { get; set; } = "";
    [MemoryPackOrder(14)] public string Player2_Playbook_Off { get; set; } = "";
    [MemoryPackOrder(15)] public string Player2_Playbook_Def { get; set; } = "";
    [MemoryPackOrder(16)] public GameMode MatchGameMode { get; set; }
    [MemoryPackOrder(17)] public GameType MatchGameType { get; set; }
    [MemoryPackOrder(18)] public bool WatchingNonUserMatch { get; set; }
    [MemoryPackOrder(19)] public int NonUserMatchTier { get; set; }
    [MemoryPackOrder(20)] public bool UserIsHome { get; set; }
    [MemoryPackOrder(21)] public int Difficulty_Off { get; set; }
    [MemoryPackOrder(22)] public int Difficulty_Def { get; set; }
    /// <summary>
    /// An option index from 0 to MaxQuarterLengthIndex, not a time; Validate turns it into seconds
    /// through MatchManager.QuarterLengthOf.
    /// </summary>
    [MemoryPackOrder(23)] public int QuarterLength { get; set; }
    [MemoryPackOrder(24)] public bool PlayerFatigueOn { get; set; }
    [MemoryPackOrder(25)] public bool InjuriesOn { get; set; }
    /// <summary>
    /// Timeouts are running state: SaveCurrentMatchState fills them, not the set-up capture.
    /// </summary>
    [MemoryPackOrder(26)] public int UserTimeouts { get; set; }
    [MemoryPackOrder(27)] public int CompTimeouts { get; set; }
    [MemoryPackOrder(28)] public string StadiumCityName { get; set; } = "";
    [MemoryPackOrder(29)] public int WeatherType { get; set; }
    [MemoryPackOrder(30)] public int TimeOfDay { get; set; }
    [MemoryPackOrder(31)] public int WindType { get; set; }
    [MemoryPackOrder(32)] public bool HomeTeamGetBallAtHalf { get; set; }
    [MemoryPackOrder(33)] public bool HomeTeamGotBallFirstInOT { get; set; }
    [MemoryPackOrder(34)] public bool HaveBothTeamsHadTheBallInOT { get; set; }
    [MemoryPackOrder(35)] public bool HasOTCoinTossCompleted { get; set; }
    [MemoryPackOrder(36)] public bool UserPrefersCoachModeView { get; set; }
    [MemoryPackOrder(37)] public int Down { get; set; }
    /// <summary>
    /// Validate accepts 1 to 5, matching the five entries it demands in each summary's
    /// scoreByQuarter.
    /// </summary>
    [MemoryPackOrder(38)] public int Quarter { get; set; }
    [MemoryPackOrder(39)] public int SecondsRemaining { get; set; }
    [MemoryPackOrder(40)] public bool OffenseGoingNorth { get; set; }
    [MemoryPackOrder(41)] public bool UserOnOffense { get; set; }
    /// <summary>
    /// Spots are positions along the field on the same scale as FieldManager's goal-line and
    /// end-zone constants, which Validate compares them with.
    /// </summary>
    [MemoryPackOrder(42)] public float LineOfScrimmage { get; set; }
    [MemoryPackOrder(43)] public float FirstDownLine { get; set; }
    [MemoryPackOrder(44)] public float BallHashPosition { get; set; }
    [MemoryPackOrder(45)] public bool RunningPat { get; set; }
    /// <summary>
    /// Either a spot between the goal lines or exactly -1; TrySpot lets both through.
    /// </summary>
    [MemoryPackOrder(46)] public float SavedPATKickLocation { get; set; }
    [MemoryPackOrder(47)] public float SavedPAT2PTLocation { get; set; }
    [MemoryPackOrder(48)] public FormationType PlaybookFormation_P1 { get; set; }
    [MemoryPackOrder(49)] public FormationType PlaybookFormation_P2 { get; set; }
    [MemoryPackOrder(50)] public GameSummary? UserGameSummary { get; set; }
    [MemoryPackOrder(51)] public GameSummary? CompGameSummary { get; set; }
    [MemoryPackOrder(52)] public int CurrentDrivePlays { get; set; }
    [MemoryPackOrder(53)] public int DriveRunPlays { get; set; }
    [MemoryPackOrder(54)] public int DrivePassPlays { get; set; }
    [MemoryPackOrder(55)] public int DriveTotalYards { get; set; }
    [MemoryPackOrder(56)] public int DriveTimeInSeconds { get; set; }
    [MemoryPackOrder(57)] public int DriveRunYards { get; set; }
    [MemoryPackOrder(58)] public int DrivePassYards { get; set; }
    [MemoryPackOrder(59)] public int DriveFirstDowns { get; set; }
    [MemoryPackOrder(60)] public bool PlayedFirstScoreUpdate_Announcer { get; set; }
    [MemoryPackOrder(61)] public bool PlayedFirstKickoff_Announcer { get; set; }
    [MemoryPackOrder(62)] public bool PlayedFirstScoreUpdate_Analyst { get; set; }
    [MemoryPackOrder(63)] public bool PlayedHalftimeReport_Reporter { get; set; }
    [MemoryPackOrder(64)] public bool PlayedWeatherReport_Reporter { get; set; }
    [MemoryPackOrder(65)] public bool Lineup_ShowedUserOffense { get; set; }
    [MemoryPackOrder(66)] public bool Lineup_ShowedUserDefense { get; set; }
    [MemoryPackOrder(67)] public bool Lineup_ShowedCompOffense { get; set; }
    [MemoryPackOrder(68)] public bool Lineup_ShowedCompDefense { get; set; }

    /// <summary>Empty record: every member zero, false or none.</summary>
    [MemoryPackConstructor]
    public SavedMatchConfiguration()
    {
    }

    /// <summary>
    /// A null config and a null piece name both become an empty string. The tuple order of helmet,
    /// jersey, pants must match the order in which the caller unpacks it.
    /// </summary>
    private static (string helmet, string jersey, string pants) PieceNames(UniformConfig? config) =>
        (config?.HelmetName ?? "", config?.JerseyName ?? "", config?.PantName ?? "");

    /// <summary>The match set-up from the cross-scene record and the play library.</summary>
    public void SaveInitialMatchSettings()
    {
        // Leaves the whole record as it was when there is no cross-scene record.
        if (PersistentData.instance is null) return;
        UserTeamData = PersistentData.userTeamData;
        CompTeamData = PersistentData.compTeamData;
        HomeUniformName = PersistentData.homeUniformName ?? "";
        AwayUniformName = PersistentData.awayUniformName ?? "";
        // Both configs must be stored before the piece names are taken, since PieceNames is given
        // these members. In the other order a fresh record would pass null and end up with empty
        // piece names.
        HomeUniformConfig = PersistentData.homeUniformConfig;
        AwayUniformConfig = PersistentData.awayUniformConfig;
        // Without the piece names a resumed side fell back to its set's first jersey (a white one came back orange).
        (HomeHelmetTextureName, HomeJerseyTextureName, HomePantTextureName) = PieceNames(HomeUniformConfig);
        (AwayHelmetTextureName, AwayJerseyTextureName, AwayPantTextureName) = PieceNames(AwayUniformConfig);
        // Without a play library the four playbook names keep their earlier values, which are
        // empty in a new record.
        if (Plays.self is { } library)
        {
            Player1_Playbook_Off = library.offPlaybookP1Name ?? "";
            Player1_Playbook_Def = library.defPlaybookP1Name ?? "";
            Player2_Playbook_Off = library.offPlaybookP2Name ?? "";
            Player2_Playbook_Def = library.defPlaybookP2Name ?? "";
        }
        MatchGameMode = PersistentData.GameMode;
        MatchGameType = PersistentData.gameType;
        UserIsHome = PersistentData.userIsHome;
        WatchingNonUserMatch = PersistentData.watchingNonUserMatch;
        NonUserMatchTier = PersistentData.nonUserMatchTier;
        Difficulty_Off = PersistentData.offDifficulty;
        Difficulty_Def = PersistentData.defDifficulty;
        QuarterLength = PersistentData.quarterLength;
        PlayerFatigueOn = PersistentData.playerFatigueOn;
        InjuriesOn = PersistentData.injuriesOn;
        StadiumCityName = PersistentData.stadiumSet?.homeTeamStadium ?? "";
        // Weather and time of day are kept as bare numbers, so renumbering the source values would
        // change what existing saves mean.
        WeatherType = (int)PersistentData.weather;
        TimeOfDay = (int)PersistentData.timeOfDay;
        WindType = PersistentData.windType;
    }

    /// <summary>The running state of <paramref name="session"/>'s match; nothing before its managers exist.</summary>
    public void SaveCurrentMatchState(MatchSession session)
    {
        if (session.Match is not { } match) return;
        HomeTeamGetBallAtHalf = match.homeTeamGetsBallAtHalf;
        HomeTeamGotBallFirstInOT = match.homeTeamGotBallFirstInOT;
        HaveBothTeamsHadTheBallInOT = match.haveBothTeamsHadTheBallInOT;
        HasOTCoinTossCompleted = match.IsOTCoinTossComplete;
        SavedPATKickLocation = match.savedPATKickLocation;
        SavedPAT2PTLocation = match.savedPAT2PTLocation;
        Down = match.Down;
        // Quarter and clock come from TimeManager's static methods and not from the session, so
        // the capture must run while TimeManager still holds this match's time.
        Quarter = TimeManager.GetQuarter();
        SecondsRemaining = TimeManager.GetTotalSecondsRemaining();
        OffenseGoingNorth = session.View.OffenseGoingNorth;
        UserOnOffense = session.View.IsPlayerOneOnOffense;
        LineOfScrimmage = match.ballOn;
        RunningPat = match.runningPat;
        FirstDownLine = match.firstDown;
        BallHashPosition = match.ballHashPosition;
        PlaybookFormation_P1 = match.PlayerOnePlaybookFormation;
        // The second player's formation is not read from the match; each capture resets it to
        // None.
        PlaybookFormation_P2 = FormationType.None;
        // If the statistics are absent, the summaries and drive counts stay as they were. In a
        // fresh record the summaries are then null, which Validate refuses.
        if (session.Stats is { } stats)
        {
            UserGameSummary = stats.userGameSummary;
            CompGameSummary = stats.compGameSummary;
            CurrentDrivePlays = stats.currentDrivePlays;
            DriveRunPlays = stats.driveRunPlays;
            DrivePassPlays = stats.drivePassPlays;
            DriveTotalYards = stats.driveTotalYards;
            DriveTimeInSeconds = stats.driveTimeInSeconds;
            DriveRunYards = stats.driveRunYards;
            DrivePassYards = stats.drivePassYards;
            DriveFirstDowns = stats.driveFirstDowns;
        }
        // Timeouts belong to the match and not to the statistics, so they are captured even when
        // the block above is skipped.
        UserTimeouts = match.userTimeouts;
        CompTimeouts = match.compTimeouts;
        if (Audio.AnnouncerAudio.self is { } announcer)
        {
            PlayedFirstKickoff_Announcer = announcer.playedFirstKickoff;
            PlayedFirstScoreUpdate_Announcer = announcer.playedFirstScoreUpdate;
        }
        // Skipped when either the GUI manager or its line-up window is missing; the four flags
        // then keep their earlier values.
        if (Presentation.GUIManager.instance?.startingLineupWindow is { } lineup)
        {
            Lineup_ShowedUserOffense = lineup.showedUserOffense;
            Lineup_ShowedUserDefense = lineup.showedUserDefense;
            Lineup_ShowedCompOffense = lineup.showedCompOffense;
            Lineup_ShowedCompDefense = lineup.showedCompDefense;
        }
    }

    /// <summary>
    /// What is wrong with a saved match read from disk, or null when it can be resumed: a quarter, down, clock, spot,
    /// timeout count or statistics record out of its range would give a match that never ends or never scores right.
    /// </summary>
    public string? Validate()
    {
        if (UserTeamData is null || CompTeamData is null) return "a team is missing";
        // A file can hold a number that no enum member has; the casts to int put that raw number
        // in the message.
        if (!Enum.IsDefined(MatchGameMode) || !Enum.IsDefined(MatchGameType)) return $"the game mode {(int)MatchGameMode} or type {(int)MatchGameType} is unknown";
        // Must come before the QuarterLengthOf call below, so that only an option from 0 to 6
        // reaches it.
        if (QuarterLength is < 0 or > MaxQuarterLengthIndex) return $"QuarterLength {QuarterLength} is not a quarter-length option";
        if (Quarter is < 1 or > 5) return $"Quarter {Quarter} is not 1 to 5";
        if (Down is < 1 or > 4) return $"Down {Down} is not 1 to 4";
        // The length in seconds sets the upper limit for the clock, and the 60 s margin is granted
        // for every option. For a 300 s quarter, 360 passes and 361 is refused.
        int quarterSeconds = MatchManager.QuarterLengthOf(QuarterLength);
        // A quarter under a minute starts with 60 s more on the clock.
        if (SecondsRemaining < 0 || SecondsRemaining > quarterSeconds + 60) return $"SecondsRemaining {SecondsRemaining} is outside 0 to {quarterSeconds + 60}";
        if (!OnField(LineOfScrimmage, FieldManager.SOUTH_GOAL_LINE, FieldManager.NORTH_GOAL_LINE)) return $"LineOfScrimmage {LineOfScrimmage} is not between the goal lines";
        // The limits reach to the back of the end zones, wider than those for the line of
        // scrimmage, so a first-down line beyond a goal line is accepted.
        if (!OnField(FirstDownLine, FieldManager.SOUTH_BACK_OF_ENDZONE, FieldManager.NORTH_BACK_OF_ENDZONE)) return $"FirstDownLine {FirstDownLine} is off the field";
        // Only NaN and the infinities are refused here; no range is applied.
        if (!float.IsFinite(BallHashPosition)) return $"BallHashPosition {BallHashPosition} is not a position";
        if (!TrySpot(SavedPATKickLocation) || !TrySpot(SavedPAT2PTLocation)) return $"a try spot ({SavedPATKickLocation}, {SavedPAT2PTLocation}) is off the field";
        if (UserTimeouts is < 0 or > 3 || CompTimeouts is < 0 or > 3) return $"timeouts {UserTimeouts} and {CompTimeouts} are not 0 to 3";
        // The second summary is checked only if the first has no problem, and null from both means
        // the match can be resumed.
        return SummaryProblem(nameof(UserGameSummary), UserGameSummary) ?? SummaryProblem(nameof(CompGameSummary), CompGameSummary);
    }

    /// <summary>The largest quarter-length option the game setup offers.</summary>
    public const int MaxQuarterLengthIndex = 6;

    /// <summary>
    /// Both ends count as on the field, while NaN and the infinities fail. The lower bound must be
    /// passed first, or no position would pass.
    /// </summary>
    private static bool OnField(float z, float min, float max) => float.IsFinite(z) && z >= min && z <= max;

    /// <summary>
    /// The value -1 passes without a look at the field limits; any other value must lie between the
    /// goal lines.
    /// </summary>
    private static bool TrySpot(float z) => z == -1f || OnField(z, FieldManager.SOUTH_GOAL_LINE, FieldManager.NORTH_GOAL_LINE);

    /// <summary>
    /// Returns the first fault, prefixed with the member's name so the message tells which side's
    /// summary is bad, or null when there is none.
    /// </summary>
    private static string? SummaryProblem(string name, GameSummary? summary)
    {
        // A missing summary and one without team statistics give the same message. Past this line
        // summary is known not to be null, which the player check below relies on.
        if (summary?.TeamGameStats is not { } stats) return name + " has no team statistics";
        // The length pattern refuses a null array as well as one of another length.
        if (stats.scoreByQuarter is not { Length: 5 } byQuarter) return name + " does not hold five quarter scores";
        int sum = 0;
        foreach (int points in byQuarter)
        {
            // Refused before it is added, because a negative entry could cancel out: 7, -7, 14, 0,
            // 0 adds up to 14 and would match a score of 14.
            if (points < 0) return name + " holds a negative quarter score";
            sum += points;
        }
        // Quarters of 7, 3, 0, 10 and 0 require a score of 20; a stored 21 is reported along with
        // the sum.
        if (stats.score != sum) return $"{name} score {stats.score} is not the sum of its quarters ({sum})";
        // Statistics and player data must both be present and equally long, up to the roster size.
        // Shorter pairs pass, even two empty arrays.
        if (summary.PlayerStats is not { } lines || summary.PlayerData is not { } players || lines.Length != players.Length
            || lines.Length > TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
            return name + " does not hold one statistics line per roster slot";
        return null;
    }
}
