/*
 * Holds the state that must survive a scene change: the two teams, their uniforms, the match
 * settings and the franchise context. Teams, uniforms and summaries are plain statics, while the
 * match settings are instance fields behind static properties that throw until Awake has claimed
 * the singleton. Awake then creates the asset collections and installs the team lookup, Start
 * applies the saved game speed and makes the uniform factory, and OnDestroy releases the
 * catalogues. Teams are stored as user and comp, uniforms as home and away; the accessors
 * translate between the two on each call through userIsHome, and into offense and defense through
 * IsPlayerOneOnOffense.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Textures;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Stats;
using Korvel.TeamSuite;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// The one record that lives for the whole run and carries the coming or running match (and its franchise context)
/// from scene to scene. It also owns the asset registry and the clean-up passes between scenes.
/// </summary>
public sealed partial class PersistentData : Behaviour
{
    public const string Version = "Release v2.08";

    public static PersistentData? instance;
    /// <summary>
    /// Starts true, so a run counts as started from the game scene until something sets this to
    /// false.
    /// </summary>
    public static bool startedFromGameScene = true;
    public static TeamData? userTeamData;
    public static TeamData? compTeamData;
    public static string previousScene = "";
    /// <summary>The current franchise slot as its digit "0" to "3", null until the franchise file screen sets it; the save store's franchise file follows it.</summary>
    public static string? saveSlot;
    public static bool showFranchise;
    /// <summary>
    /// Start and ClearTeamData both put this back to false, so a request to simulate has to be set
    /// after they have run.
    /// </summary>
    public static bool simulateWeek;
    /// <summary>Set by a training lab when it wakes. The match and the players ask the match session's lab instead, which ends with the lab.</summary>
    public static bool inLabScene;
    public static string? awayRecord;
    public static string? homeRecord;
    /// <summary>
    /// SetTimeScale stores the scaled engine value here, not the raw setting: a setting of 1 is
    /// kept as 0.75. It is 0 until the first call.
    /// </summary>
    public static float globalTimeScale;
    /// <summary>The user team's and the other team's summaries of the last match.</summary>
    public static GameSummary? userGameSummary;
    public static GameSummary? compGameSummary;
    /// <summary>
    /// Uniforms are kept per side of the field, not per user. Changing userIsHome after they are
    /// chosen therefore swaps which one the user and comp accessors return.
    /// </summary>
    public static UniformConfig? homeUniformConfig;
    public static UniformConfig? awayUniformConfig;
    public static string? homeUniformName;
    public static string? awayUniformName;
    public static Texture2D? homeHelmet, homeJersey, homePants;
    public static Texture2D? awayHelmet, awayJersey, awayPants;

    /// <summary>
    /// Whether player one's side has the ball; the match's state facade installs its answer. Before any match
    /// player one counts as defending.
    /// </summary>
    public static Func<bool> IsPlayerOneOnOffense { get; set; } = () => false;

    // ---- match settings (instance fields behind static properties) ----
    private SeasonMatchType seasonMatchTypeValue = SeasonMatchType.RegularSeasonGame;
    private int seasonWeekValue;
    private bool usesTierSystemValue;
    private bool teamsAreInSameDivisionValue;
    private int userTeamRankInConferenceValue, compTeamRankInConferenceValue;
    private int userTeamRankInDivisionValue, compTeamRankInDivisionValue;
    private bool gameHasPlayoffImplicationsValue;
    private Award? offPlayerOfTheGameValue, defPlayerOfTheGameValue;
    private WeatherType weatherValue = WeatherType.Sunny;
    private TimeOfDay timeOfDayValue = TimeOfDay.Day;
    private int quarterLengthValue, windTypeValue, offDifficultyValue, defDifficultyValue;
    private bool userIsHomeValue, watchingNonUserMatchValue;
    private int nonUserMatchTierValue, playoffRoundValue;
    private bool playerFatigueOnValue, injuriesOnValue;
    /// <summary>
    /// SetFlags writes these three together from the game mode; they are all false until
    /// SetGameMode first runs with a mode that sets them.
    /// </summary>
    private bool userCallsPlaysValue, userControlsPlayersValue, is2PMatchValue;
    private GameMode gameModeValue = GameMode.PlayerVsAI;
    private GameType gameTypeValue = GameType.QuickMatch;
    private StadiumSet? stadiumSetValue;
    private Engine.Rendering.Material? fieldMaterialValue;
    private float crowdPopulationValue = 1f;
    private float homeTeamPriorityValue = 1f;

    /// <summary>
    /// Gives the match settings their owner and fails with a clear message when there is none,
    /// instead of handing out default values that look like real settings.
    /// </summary>
    private static PersistentData Live => instance ?? throw new InvalidOperationException("[PersistentData] no live instance: the first scene makes it");

    public static SeasonMatchType seasonMatchType { get => Live.seasonMatchTypeValue; set => Live.seasonMatchTypeValue = value; }
    public static int seasonWeek { get => Live.seasonWeekValue; set => Live.seasonWeekValue = value; }
    public static bool UsesTierSystem { get => Live.usesTierSystemValue; set => Live.usesTierSystemValue = value; }
    public static bool teamsAreInSameDivision { get => Live.teamsAreInSameDivisionValue; set => Live.teamsAreInSameDivisionValue = value; }
    public static int userTeamRankInConference { get => Live.userTeamRankInConferenceValue; set => Live.userTeamRankInConferenceValue = value; }
    public static int compTeamRankInConference { get => Live.compTeamRankInConferenceValue; set => Live.compTeamRankInConferenceValue = value; }
    public static int userTeamRankInDivision { get => Live.userTeamRankInDivisionValue; set => Live.userTeamRankInDivisionValue = value; }
    public static int compTeamRankInDivision { get => Live.compTeamRankInDivisionValue; set => Live.compTeamRankInDivisionValue = value; }
    public static bool gameHasPlayoffImplications { get => Live.gameHasPlayoffImplicationsValue; set => Live.gameHasPlayoffImplicationsValue = value; }
    public static Award? offPlayerOfTheGame { get => Live.offPlayerOfTheGameValue; set => Live.offPlayerOfTheGameValue = value; }
    public static Award? defPlayerOfTheGame { get => Live.defPlayerOfTheGameValue; set => Live.defPlayerOfTheGameValue = value; }
    public static WeatherType weather { get => Live.weatherValue; set => Live.weatherValue = value; }
    public static TimeOfDay timeOfDay { get => Live.timeOfDayValue; set => Live.timeOfDayValue = value; }
    public static int quarterLength { get => Live.quarterLengthValue; set => Live.quarterLengthValue = value; }
    public static int windType { get => Live.windTypeValue; set => Live.windTypeValue = value; }
    public static int offDifficulty { get => Live.offDifficultyValue; set => Live.offDifficultyValue = value; }
    public static int defDifficulty { get => Live.defDifficultyValue; set => Live.defDifficultyValue = value; }
    public static bool userIsHome { get => Live.userIsHomeValue; set => Live.userIsHomeValue = value; }
    public static bool watchingNonUserMatch { get => Live.watchingNonUserMatchValue; set => Live.watchingNonUserMatchValue = value; }
    public static int nonUserMatchTier { get => Live.nonUserMatchTierValue; set => Live.nonUserMatchTierValue = value; }
    public static int playoffRound { get => Live.playoffRoundValue; set => Live.playoffRoundValue = value; }
    public static bool playerFatigueOn { get => Live.playerFatigueOnValue; set => Live.playerFatigueOnValue = value; }
    public static bool injuriesOn { get => Live.injuriesOnValue; set => Live.injuriesOnValue = value; }
    /// <summary>Derived from the mode by <see cref="SetGameMode"/>.</summary>
    public static bool UserCallsPlays => Live.userCallsPlaysValue;
    public static bool UserControlsPlayers => Live.userControlsPlayersValue;
    public static bool Is2PMatch => Live.is2PMatchValue;
    /// <summary>Written only through <see cref="SetGameMode"/>.</summary>
    public static GameMode GameMode => Live.gameModeValue;
    public static GameType gameType { get => Live.gameTypeValue; set => Live.gameTypeValue = value; }
    public static StadiumSet? stadiumSet { get => Live.stadiumSetValue; set => Live.stadiumSetValue = value; }
    public static Engine.Rendering.Material? FieldMaterial { get => Live.fieldMaterialValue; set => Live.fieldMaterialValue = value; }
    public static float CrowdPopulation { get => Live.crowdPopulationValue; set => Live.crowdPopulationValue = value; }
    public static float HomeTeamPriority { get => Live.homeTeamPriorityValue; set => Live.homeTeamPriorityValue = value; }

    // ---- other instance members ----
    public GameLicenseType gameLicenseType = GameLicenseType.Korvel;
    public UniformFactory? uniformFactory;
    public SavedMatchConfiguration? savedMatchConfiguration;
    /// <summary>
    /// Independent of savedMatchConfiguration: setting or clearing the record leaves this flag as
    /// it was, so a caller that wants both changed has to change both.
    /// </summary>
    public bool IsUsingSavedMatchConfiguration { get; private set; }

    public string GameVersion
    {
        get => Version;
        // An assignment is accepted and dropped, so reading the property gives Version whatever
        // was assigned.
        set { }
    }

    public string className => "PersistentData";
    public string debugCategory => "#" + className + "#";

    // ---- developer values, used by the match scene only when it is started directly ----
    public string startFromGameScene_UserTeamID = "";
    public string startFromGameScene_CompTeamID = "";
    public bool scenarioDoCoinToss;
    public int scenarioDown = 1;
    public int scenarioQuarter = 1;
    public int scenarioQuarterLength = 300;
    /// <summary>
    /// Equal to scenarioQuarterLength by default, so the scenario starts with the whole quarter
    /// still to play.
    /// </summary>
    public int scenarioSecondsRemaining = 300;
    public bool scenarioOffenseGoingNorth = true;
    public bool scenarioUserOnOffense = true;
    public int scenarioLineOfScrimmageYardline = 20;
    public bool scenarioOwnSideOfField = true;
    /// <summary>
    /// Goes with the line of scrimmage: 20 + 10 = 30 gives first down and ten on the offense's own
    /// side. Move both together to keep the distance.
    /// </summary>
    public int scenarioFirstDownYardline = 30;
    public int scenarioHomeScore;
    public int scenarioAwayScore;
    public bool scenarioRunningPAT;
    public bool scenarioDoKickoff;
    public bool scenarioRunGameClock;
    public bool scenarioSpeedSimulation;
    public int scenarioSeasonWeek = 1;
    public SeasonMatchType scenarioSeasonMatchType = SeasonMatchType.RegularSeasonGame;
    public bool scenarioUsesTierSystem;
    /// <summary>Difficulty level number; 4 is All-Star.</summary>
    public int testDifficulty = 4;
    public bool skipAnnouncerPregame;
    public bool testOffenseCantBeTackled;
    public bool testDefenseCantBeTackled;
    public bool testResetPlayAfterEachDown;
    public bool testDoNotRunPlayClock;
    public TestType testOffensiveCatch;
    public TestType testDefensiveCatch;
    public bool offenseWillFumble;
    public bool defenseWillFumble;
    public bool defenseWillStandStill;
    public bool showReceiverOpennessScore;
    public bool AIQBWillNotThrowBall;
    public TestType testAIWillAcceptPenalty;
    public TestType aiOffenseWillPass;

    /// <summary>Back to the program-start values (the engine resets between tests).</summary>
    internal static void ResetStatics()
    {
        // Each value set here has to match the field's initial value, such as true for
        // startedFromGameScene. A static added to this class needs its own line, or its value
        // carries over from one test to the next.
        UnloadSceneAudio = null;
        ClearCachedUniformSets = null;
        ClearMatchInjuries = null;
        // The match settings need no lines of their own: they are fields of the instance and are
        // out of reach once it is dropped. Reading them throws until another instance is claimed.
        instance = null;
        startedFromGameScene = true;
        userTeamData = compTeamData = null;
        previousScene = "";
        saveSlot = null;
        showFranchise = simulateWeek = inLabScene = false;
        awayRecord = homeRecord = null;
        globalTimeScale = 0f;
        userGameSummary = compGameSummary = null;
        homeUniformConfig = awayUniformConfig = null;
        homeUniformName = awayUniformName = null;
        homeHelmet = homeJersey = homePants = awayHelmet = awayJersey = awayPants = null;
        IsPlayerOneOnOffense = () => false;
        RemoveTeamLookup();
    }

    protected override void Awake()
    {
        // Only the instance that wins the claim goes on to Init, so a second one brought in by
        // another scene does not build the collections again.
        if (!Singleton.Claim(this, ref instance, persistent: true)) return;
        Init();
    }

    protected override void Start()
    {
        // A component that is not the claimed instance stops here; otherwise it would reset the
        // speed and the simulateWeek flag under the running one.
        if (instance != this) return;
        DontDestroyOnLoad(GameObject);
        // With no save manager or no settings yet, the speed falls back to 1, which SetTimeScale
        // turns into 1 - 0.25 = 0.75. The save manager must have its settings before this runs for
        // the player's choice to count.
        float setting = SavedGameManager.self?.gameSettings?.GlobalTimeScale ?? 1f;
        SetTimeScale(setting);
        // Null between Awake and this point, so users of the factory have to allow for that, as
        // ClearUniforms does.
        uniformFactory = new UniformFactory();
        simulateWeek = false;
    }

    protected override void OnDestroy()
    {
        // The catalogues belong to the instance that held the singleton. A discarded duplicate
        // must not release them while the live one still uses them.
        if (Singleton.Release(this, ref instance)) ReleaseAllCatalogues();
    }

    private void Init()
    {
        CreateTeamAddressableCollection();
        CreateTextureAddressableCollection();
        CreateTextAddressableCollection();
        CreateFontAddressableCollection();
        InstallTeamLookup();
        UI.KorvelFootballColors.Init();
    }

    // ---- team sides ----

    public static TeamData GetHomeTeamData() => (userIsHome ? userTeamData : compTeamData)!;
    /// <summary>
    /// The mirror of GetHomeTeamData: with userIsHome false the user team is the away team. The !
    /// only silences the compiler; with no team set the result is null, and the ID, color, logo and
    /// name accessors built on it throw.
    /// </summary>
    public static TeamData GetAwayTeamData() => (userIsHome ? compTeamData : userTeamData)!;
    public static string GetHomeTeamID() => GetHomeTeamData().TeamID;
    public static string GetAwayTeamID() => GetAwayTeamData().TeamID;
    /// <summary>
    /// Returns an empty string when no team is set, unlike the home and away ID accessors, which
    /// throw in that case.
    /// </summary>
    public static string GetUserTeamID() => userTeamData?.TeamID ?? "";
    public static string GetCompTeamID() => compTeamData?.TeamID ?? "";
    /// <summary>
    /// Needs a user team to be set; there is no fallback rating.
    /// </summary>
    public static int[] GetUserTeamRating() => userTeamData!.GetTeamRatings();
    public static int[] GetCompTeamRating() => compTeamData!.GetTeamRatings();
    public static void SetUserTeam(TeamData? team) => userTeamData = team;
    public static TeamData? GetUserTeam() => userTeamData;
    public static void SetCompTeam(TeamData? team) => compTeamData = team;
    public static TeamData? GetCompTeam() => compTeamData;
    /// <summary>
    /// The user team is taken as player one's side and the comp team as the other. The question is
    /// asked again on each call, so the answer changes with possession and should not be kept
    /// across a turnover. Before a match installs its answer, the comp team counts as the offense.
    /// </summary>
    public static TeamData GetOffensiveTeamData() => (IsPlayerOneOnOffense() ? userTeamData : compTeamData)!;
    public static TeamData GetDefensiveTeamData() => (IsPlayerOneOnOffense() ? compTeamData : userTeamData)!;
    public static string GetOffensiveTeamID() => GetOffensiveTeamData().TeamID;
    public static string GetDefensiveTeamID() => GetDefensiveTeamData().TeamID;

    /// <summary>
    /// Picks from the home and away slots, so userIsHome must be set before this is asked. With
    /// userIsHome false the user gets awayUniformConfig, and the three texture accessors follow the
    /// same rule.
    /// </summary>
    public static UniformConfig? GetUserUniformConfig() => userIsHome ? homeUniformConfig : awayUniformConfig;
    public static Texture2D? GetUserHelmetTexture() => userIsHome ? homeHelmet : awayHelmet;
    public static Texture2D? GetUserJerseyTexture() => userIsHome ? homeJersey : awayJersey;
    public static Texture2D? GetUserPantTexture() => userIsHome ? homePants : awayPants;
    /// <summary>
    /// The opposite choice to the user accessors: when the user is at home, the comp side reads the
    /// away slots.
    /// </summary>
    public static UniformConfig? GetCompUniformConfig() => userIsHome ? awayUniformConfig : homeUniformConfig;
    public static Texture2D? GetCompHelmetTexture() => userIsHome ? awayHelmet : homeHelmet;
    public static Texture2D? GetCompJerseyTexture() => userIsHome ? awayJersey : homeJersey;
    public static Texture2D? GetCompPantTexture() => userIsHome ? awayPants : homePants;

    /// <summary>
    /// The color comes from the team, not from the chosen uniform, so it stays the same whichever
    /// jersey is worn.
    /// </summary>
    public static Color GetHomeBackgroundColor() => GetHomeTeamData().GetPrimaryColor();
    public static Color GetAwayBackgroundColor() => GetAwayTeamData().GetPrimaryColor();
    public static Color GetUserBackgroundColor() => userTeamData!.GetPrimaryColor();
    public static Color GetCompBackgroundColor() => compTeamData!.GetPrimaryColor();

    public static Sprite? GetHomeLargeLogo() => GetHomeTeamData().GetLargeLogo();
    public static Sprite? GetHomeMediumLogo() => GetHomeTeamData().GetMediumLogo();
    public static Sprite? GetHomeSmallLogo() => GetHomeTeamData().GetSmallLogo();
    public static Sprite? GetHomeTinyLogo() => GetHomeTeamData().GetTinyLogo();
    public static Sprite? GetAwayLargeLogo() => GetAwayTeamData().GetLargeLogo();
    public static Sprite? GetAwayMediumLogo() => GetAwayTeamData().GetMediumLogo();
    public static Sprite? GetAwaySmallLogo() => GetAwayTeamData().GetSmallLogo();
    public static Sprite? GetAwayTinyLogo() => GetAwayTeamData().GetTinyLogo();

    public static string GetHomeTeamCity() => GetHomeTeamData().GetCity();
    public static string GetHomeTeamName() => GetHomeTeamData().GetName();
    public static string GetHomeTeamAbbreviation() => GetHomeTeamData().GetAbbreviation();
    public static string GetAwayTeamCity() => GetAwayTeamData().GetCity();
    public static string GetAwayTeamName() => GetAwayTeamData().GetName();
    public static string GetAwayTeamAbbreviation() => GetAwayTeamData().GetAbbreviation();

    // ---- mode, speed, branding ----

    public static void SetGameMode(GameMode mode)
    {
        // Fetched before anything is written, so a call without a live instance throws and changes
        // nothing.
        var live = Live;
        // Stored for every mode, including those the switch leaves out, so GameMode can read
        // Simulate while the flags still describe the mode before it.
        live.gameModeValue = mode;
        switch (mode)
        {
            // The arguments are, in order, two players, calls plays and controls players: here a
            // single user who does both.
            case GameMode.PlayerVsAI: live.SetFlags(false, true, true); break;
            case GameMode.PlayerVsPlayer: live.SetFlags(true, true, true); break;
            // PlayerVsPlayer with only the last flag turned off: the users choose the plays but do
            // not move the players. Coach differs from PlayerVsAI in the same way.
            case GameMode.PlayerVsPlayerCoach: live.SetFlags(true, true, false); break;
            case GameMode.Coach: live.SetFlags(false, true, false); break;
            case GameMode.Spectate: live.SetFlags(false, false, false); break;
            // Simulate and Resume keep the flags of the last playable mode.
        }
    }

    /// <summary>
    /// Writes all three flags at once, so none is left over from the previous mode.
    /// </summary>
    private void SetFlags(bool twoPlayers, bool callsPlays, bool controlsPlayers)
    {
        is2PMatchValue = twoPlayers;
        userCallsPlaysValue = callsPlays;
        userControlsPlayersValue = controlsPlayers;
    }

    /// <summary>Maps the game-speed setting onto the engine clock: 1.0 runs at 0.75 of real time, always within 0.65..0.85.</summary>
    public void SetTimeScale(float t)
    {
        // The two branches meet at 0.9, since 0.9 - 0.25 = 0.65, so the speed does not jump there.
        // A setting of 0.5 gives 0.65, and 1.5 is cut to 1.1 and gives 0.85. A setting of 0
        // therefore slows the game but cannot stop it.
        float s = t < 0.9f ? 0.65f : MathF.Min(t, 1.1f) - 0.25f;
        // A later direct write to Time.TimeScale does not change this copy, which keeps the speed
        // chosen by the setting.
        globalTimeScale = s;
        Time.TimeScale = s;
    }

    /// <summary>
    /// Answers false when there is no instance, where the match settings would throw, so both
    /// license checks can be false at once.
    /// </summary>
    public static bool IsLicenseType_Korvel() => instance is { gameLicenseType: GameLicenseType.Korvel };

    public static bool IsLicenseType_QRL() => instance is { gameLicenseType: GameLicenseType.QRL };

    // ---- resumable match, teams, uniforms ----

    public void ClearMatchConfiguration() => savedMatchConfiguration = null;

    /// <summary>
    /// Null is accepted and has the same effect as ClearMatchConfiguration.
    /// </summary>
    public void SetSavedMatchConfiguration(SavedMatchConfiguration? config) => savedMatchConfiguration = config;

    public void SetIsUsingSavedMatchConfiguration(bool flag) => IsUsingSavedMatchConfiguration = flag;

    /// <summary>
    /// Clears statics although it is called on the instance. Afterwards the home, away, offense and
    /// defense team accessors return null until new teams are set; the uniforms are left alone, as
    /// ClearUniforms handles those.
    /// </summary>
    public void ClearTeamData()
    {
        userTeamData = null;
        compTeamData = null;
        simulateWeek = false;
    }

    /// <summary>Empties the jersey caches and the six texture slots; the chosen uniforms and their names stay.</summary>
    public void ClearUniforms()
    {
        // The factory is made in Start, so a call before that skips the caches and still empties
        // the texture slots.
        uniformFactory?.ClearSavedJerseys();
        homeHelmet = homeJersey = homePants = null;
        awayHelmet = awayJersey = awayPants = null;
    }
}
