using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// Runs the match: whose ball it is, the down, the spot and the lines, the try and turnover flags and the snap
/// permission. Each physics step it runs the phase of the play under way, advances the clocks, calls delay of game
/// and rolls for pre-snap penalties, and at its end tests for the end of a quarter. Its routines, like the squads',
/// advance with the steps, so a match plays the same whatever the frame rate.
/// </summary>
public sealed partial class MatchManager : Behaviour, IStepRoutines
{
    public static MatchManager? instance => MatchSession.Running?.match;

    /// <summary>Every clock increment assumes this step.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>Steps from a play's set-up until the snap is allowed.</summary>
    public const int SnapDelayFrames = 50;

    private const float AcceleratedClockStep = 0.5f;
    private const float KneelClockStep = 0.1f;

    public SavedMatchState beforePlay;
    public SavedMatchState afterPlay;
    public MatchState currentMatchState { get; set; } = MatchState.Beginning;
    public float ballOn;
    public float savedPATKickLocation = -1f;
    public float savedPAT2PTLocation = -1f;
    public float savedLineOfScrim;
    public int lastPlayYardsGained;
    public float ballHashPosition;
    public float firstDown;
    public int largestScoreDeficit;
    public int quarterLengthInSeconds = 300;
    public int overtime_count;
    public int prePlayTimeSincePenaltyCheck;
    public int playTimer;
    public float timeElapsedDuringPlay;
    public bool allowPATAfterTimeHasExpired;
    public bool homeTeamGetsBallAtHalf, homeTeamGotBallFirstInOT, haveBothTeamsHadTheBallInOT;
    public bool runningPat { get => record.Try; set => record.Try = value; }
    public bool fumbleOccured { get => record.FumbleOccurred; set => record.FumbleOccurred = value; }
    public bool turnover { get => record.Turnover; set => record.Turnover = value; }
    public bool checkForEndOfQuarter;
    public float caughtPassOrKickAtPos;
    public SGD_GameSettings? gameSettings;
    public Routine? resolvePlayCoroutine;
    public System.Numerics.Vector3 windSpeed;
    public bool allowKickAction = true;
    public float timeSinceHardCount;
    public bool checkedForInjuriesAlready;
    public WaitForSecondsRealtime endOfPlayDelay_WFS = new(2f);
    public bool allowSnap;
    public bool isPlayAfterPAT;
    public int Down { get; set; } = 1;
    private Routine? _allowSnapCoroutine;

    /// <summary>Set when regulation or overtime ends (the window hub shows the end of the game).</summary>
    public bool gameIsOver;

    /// <summary>Timeouts left in the half; <see cref="TimeoutManager"/> takes them.</summary>
    public int userTimeouts = 3, compTimeouts = 3;

    public bool IsInitialCoinTossComplete, IsOTCoinTossComplete;

    /// <summary>
    /// A window the match waits for is on screen (the toss, a quarter card, half time, the computer's snap held for
    /// the line-up): from the next fixed step on no step of the match runs and match time stands still, so the
    /// players, the clocks and the draws go on from where a match with nothing shown would.
    /// </summary>
    public bool WaitingForPresentation
    {
        get => waitingForPresentation;
        private set
        {
            awaitingWindow = value;
            RefreshHold();
        }
    }

    private bool waitingForPresentation, awaitingWindow, heldByWindow, awaitingDecision;

    private void RefreshHold()
    {
        bool hold = awaitingWindow || heldByWindow || awaitingDecision;
        if (hold == waitingForPresentation) return;
        if (!hold) Squads?.HoldStill(false);
        waitingForPresentation = hold;
        // A step under way finishes as it began; the match's routines and players stand still from the next one.
        StepRoutines.Held = hold;
    }

    /// <summary>This fixed step stands still for a window: the match was waiting for one as the step began.</summary>
    public static bool IsHeldStep => StepRoutines.HeldThisStep;

    /// <summary>Fixed steps the match has run, less those held for windows: what the match's own waits count.</summary>
    public long MatchSteps { get; private set; }

    /// <summary>The penalty window takes or gives its decision: the match stands still while it is open.</summary>
    public void WaitForPenaltyDecision(bool waiting)
    {
        awaitingDecision = waiting;
        RefreshHold();
    }

    /// <summary>A window the match's snap waits for opens or closes (the line-up before the computer's snap).</summary>
    public void HoldForPresentation(bool hold)
    {
        heldByWindow = hold;
        RefreshHold();
    }

    /// <summary>A kickoff conversion attempt is being played; a change of possession then leaves the down alone.</summary>
    public bool IsAttemptingKickoffConversion;

    /// <summary>Steps between pre-snap penalty rolls, drawn by the penalty rules.</summary>
    public int preplayPenaltyCheckTime => PenaltyManager.PREPLAY_PENALTY_CHECKTIME;

    /// <summary>Steps between mid-play penalty rolls, drawn by the penalty rules.</summary>
    public int midplayPenaltyCheckTime => PenaltyManager.MIDPLAY_PENALTY_CHECKTIME;

    /// <summary>The called plays and the phase flags of the current play.</summary>
    public PlayFlags play => session.Play;

    /// <summary>The session this match belongs to: the one made current before its managers.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    /// <summary>The facts and events of the play set up or under way, kept by the session.</summary>
    public PlayRecord record => session.Record;

    private readonly PlayResolver resolver;

    public MatchManager() => resolver = new PlayResolver(this, session.View);

    /// <summary>Every draw that can change the match: the match's one stream, seeded per match so a replay gives the same match.</summary>
    public SeededRandom Random => MatchRandom.Stream;

    public int Seed => MatchRandom.Stream.Seed;

    public const int DefaultSeed = MatchRandom.DefaultSeed;

    /// <summary>Why the saved match this scene was asked to resume was refused (a new match started instead); null when none was.</summary>
    public string? ResumeRefusal { get; private set; }

    public IMatchSquads? Squads { get; set; }
    public IMatchBall? Ball { get; set; }
    public IMatchPlayCalling? PlayCalling { get; set; }
    public IMatchPresentation? Presentation { get; set; }
    public IMatchCommentary? Commentary { get; set; }
    public IMatchPenalties? Penalties { get; set; }

    /// <summary>The broadcast camera; none in a match run without a picture.</summary>
    public IMatchCamera? cameraScript;

    public FieldManager Field => session.Field!;
    public MatchStatsManager Stats => session.Stats!;

    /// <summary>A new seed: the match's draws start again from it.</summary>
    public void SetSeed(int seed) => MatchRandom.Begin(seed);

    /// <summary>Seed and generator state, kept beside the saved match so a resumed match draws on where it stopped.</summary>
    public (int seed, (uint, uint, uint, uint) state) RandomState
    {
        get => (Seed, Random.State);
        set
        {
            SetSeed(value.seed);
            Random.State = value.state;
        }
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref session.match, persistent: false)) return;
        // Before the snap an event is at step 0; from the snap on at the play timer, which stops with the play.
        record.StepSource = () => record.Snapped ? playTimer : 0;
        session.Stats?.Follow(record);
        record.Emitted += LogPlayEvent;
        resolver.Follow(record);
        GameLoop.AddSystem(LoopPhase.FixedRoutines, endOfStep);
        PersistentData.IsPlayerOneOnOffense = () => instance is not null && instance.currentMatchState == MatchState.UserOnOffense;
        PersistentData.ClearMatchInjuries = () => instance?.UpdateInjuries(true);
        if (session.InLab) return;
        Time.TargetFrameRate = 60;
        ballHashPosition = 0f;
        checkedForInjuriesAlready = false;
        savedLineOfScrim = ballOn;
        DisallowSnap();
        runningPat = false;
        int index = PersistentData.instance is null ? 1 : PersistentData.quarterLength;
        quarterLengthInSeconds = QuarterLengthOf(index);
        SetWindValue();
        timeSinceHardCount = 0f;
        checkForEndOfQuarter = false;
    }

    /// <summary>180 s for option 0, else the option times 300 s.</summary>
    public static int QuarterLengthOf(int quarterLengthIndex) => quarterLengthIndex == 0 ? 180 : quarterLengthIndex * 300;

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        Singleton.Release(this, ref session.match);
        record.Emitted -= LogPlayEvent;
        resolver.Unfollow();
        GameLoop.RemoveSystem(LoopPhase.FixedRoutines, endOfStep);
        StepRoutines.Held = false;
        // Injuries that count plays end with the match; those that last weeks stay with the players of a franchise.
        if (MatchSettings.IsQuickMatch) HealInjuriesOfThisMatch();
        UpdateInjuries(true);
        PersistentData.IsPlayerOneOnOffense = () => false;
        if (!GameLoop.InTeardown) PersistentData.instance?.ForceMemoryCleanup();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this) || session.InLab) return;
        ballOn = FieldManager.KICKOFF_LOCATION;
        savedLineOfScrim = ballOn;
        gameSettings = SavedGameManager.self?.gameSettings;
        endOfPlayDelay_WFS = new WaitForSecondsRealtime(2f);
        Ball?.SetPosition(ballHashPosition, Ball.GroundHeight, session.View.OffenseGoingNorth ? ballOn + 0.5f : ballOn - 0.5f);
        Stats.CreateGameStats(PersistentData.userTeamData, PersistentData.compTeamData);
        var data = PersistentData.instance;
        if (data is { IsUsingSavedMatchConfiguration: true }) ResumeRefusal = SavedMatchGuard.RefuseResumeIfBad(data);
        if (ResumeRefusal is not null) UI.Warning.WarningWindowManager.ShowWindow(ResumeRefusal);
        data?.savedMatchConfiguration?.SaveInitialMatchSettings();
        bool scenario = PersistentData.startedFromGameScene && data is not null;
        // With both switches set the resume goes first and the scenario's values then overwrite it.
        if (data is { IsUsingSavedMatchConfiguration: true }) StartGameFromSavedMatchConfiguration(scenario ? StartFromGameScene : null);
        else if (scenario) StartFromGameScene();
        else BeginCoinToss();
    }

    /// <summary>Draws the wind for kicks; none without the setting or in a stadium that has none.</summary>
    public void SetWindValue()
    {
        int wind = PersistentData.instance is null ? 0 : PersistentData.windType;
        bool affected = PersistentData.instance is null || PersistentData.stadiumSet is not { affectedByWind: false };
        if (wind == 0 || !affected)
        {
            windSpeed = default;
            return;
        }
        if (wind == 1)
        {
            float x = Random.Range(-7f, 7f);
            windSpeed = new System.Numerics.Vector3(x, 0f, Random.Range(-4f, 4f));
        }
        else if (wind == 2)
        {
            float x = Random.Range(-13f, 13f);
            windSpeed = new System.Numerics.Vector3(x, 0f, Random.Range(-7f, 7f));
        }
    }

    // ---- the end of each step ----

    private static readonly Action endOfStep = static () => instance?.EndOfStep();

    /// <summary>After the step's routines, as a frame's test once came after them: at 0:00 the quarter ends.</summary>
    private void EndOfStep()
    {
        if (session.InLab || IsHeldStep) return;
        CheckForEndOfQuarter();
    }

    /// <summary>At 0:00 between plays (no try pending, nothing being resolved) the quarter ends.</summary>
    private void CheckForEndOfQuarter()
    {
        if (!checkForEndOfQuarter || allowPATAfterTimeHasExpired || runningPat) return;
        if (TimeManager.GetDisplayMinutes() > 0 || TimeManager.GetDisplaySeconds() > 0) return;
        if (resolvePlayCoroutine is { IsRunning: true }) return;
        // A resolution that ended without clearing its handle must not hold the quarter open.
        resolvePlayCoroutine = null;
        ResetPlay();
        TimeManager.SetRunGameClock(false);
        TimeManager.SetRunPlayClock(false);
        TimeManager.ResetGameClock();
        PlayCalling?.StopAISnapBallCoroutine();
        PlayCalling?.StopAIPickPlayCoroutine();
        Korvel.PlayCalling.FatigueManager.ResetAllFatigueVales();
        // The check stays armed: a resolution that starts after this sees it and settles nothing.
        switch (TimeManager.GetQuarter())
        {
            case 1:
                TimeManager.EndOfFirstQuarter();
                ShowQuarterCard("END OF 1ST", 1);
                break;
            case 2:
                TimeManager.EndOfSecondQuarter();
                break;
            case 3:
                TimeManager.EndOfThirdQuarter();
                ShowQuarterCard("END OF 3RD", 3);
                break;
            case 4:
                if (session.View.GameIsTied)
                {
                    TimeManager.EndOfFourthQuarter();
                    ShowQuarterCard("OVERTIME", 4);
                }
                else TimeManager.EndOfRegulation();
                break;
            default:
                if (session.View.GameIsTied) ShowQuarterCard("OVERTIME", 5);
                else TimeManager.EndOfRegulation();
                break;
        }
        SaveMatchForResuming();
    }

    private void ShowQuarterCard(string announcement, int quarter)
    {
        if (Presentation is not { } presentation)
        {
            QuarterCardClosed(quarter);
            return;
        }
        WaitingForPresentation = true;
        presentation.ShowQuarterWindow(announcement, quarter);
    }

    /// <summary>The quarter card's 3 s are over: the next quarter, overtime or another overtime period follows.</summary>
    public void QuarterCardClosed(int quarter)
    {
        WaitingForPresentation = false;
        if (quarter == 4) StartOvertime();
        else HandleEndOfQuarter(quarter);
    }

    /// <summary>
    /// The formation player one's playbook shows, as a saved match keeps it: the kickoff or its return while the kick is
    /// still to come, else the playbook's list, else the plain offense or defense.
    /// </summary>
    public PlayModel.FormationType PlayerOnePlaybookFormation =>
        kickoffPending ? (session.View.IsPlayerOneOnOffense ? PlayModel.FormationType.Kickoff : PlayModel.FormationType.KickReturn)
        : PlayCalling?.PlayerOnePlaybookFormation ?? (session.View.IsPlayerOneOnOffense ? PlayModel.FormationType.Offense : PlayModel.FormationType.Defense);

    /// <summary>Raised with the saved match each time it is written at a quarter's end (the save store writes it).</summary>
    public event Action<SavedMatchConfiguration>? MatchSavedForResuming;

    /// <summary>
    /// Whether the match writes the user's records: the match for resuming at quarter ends, and the achievements it
    /// earns. A match run from the command line keeps off both.
    /// </summary>
    public bool keepsUserRecords = true;

    private void SaveMatchForResuming()
    {
        var data = PersistentData.instance;
        if (data is null || !keepsUserRecords) return;
        data.savedMatchConfiguration ??= new SavedMatchConfiguration();
        data.savedMatchConfiguration.SaveCurrentMatchState(session);
        var store = SavedGameManager.self;
        if (MatchSettings.IsQuickMatch)
        {
            store?.exhibitionSettings?.SetSavedMatchConfiguration(data.savedMatchConfiguration);
            store?.SaveExhibitionSettings();
        }
        else if (store?.franchiseData is { } franchise)
        {
            // A franchise match closed mid-game resumes from the franchise record.
            franchise.MatchConfiguration = data.savedMatchConfiguration;
            store.SaveFranchiseData();
        }
        MatchSavedForResuming?.Invoke(data.savedMatchConfiguration);
    }

    // ---- each physics step ----

    protected override void FixedUpdate()
    {
        if (session.InLab) return;
        if (IsHeldStep)
        {
            Squads?.HoldStill(true);
            return;
        }
        MatchSteps++;
        if (session.View.IsPlayActive) RunActivePlayActionsForAllPlayers();
        else if (session.View.IsPlayOver) Squads?.RunAfterPlayActions();
        else
        {
            Squads?.RunBeforePlayActions();
            // The home crowd gets louder on its defense's big downs.
            if (Down >= 3 && PersistentData.instance is not null && session.View.IsHomeTeamOnDefense) Commentary?.AddCrowdExcitement(1f);
        }

        timeSinceHardCount += StepSeconds;
        if (TimeManager.IsGameClockRunning()) TimeManager.AddToGameClock(StepSeconds);
        if (session.View.IsPlayInactive && TimeManager.IsPlayClockRunning()) AdvancePlayClock();

        if (TimeManager.GetPlayClockTime() <= 0 && (gameSettings?.DelayOfGame ?? true) && session.View.IsPlayInactive)
        {
            TimeManager.SetRunGameClock(false);
            Penalties?.CallDelayOfGame();
            TimeManager.ResetPlayClock();
            return;
        }

        if (IsSnapAllowed())
        {
            prePlayTimeSincePenaltyCheck++;
            if (prePlayTimeSincePenaltyCheck > preplayPenaltyCheckTime)
            {
                prePlayTimeSincePenaltyCheck = 0;
                Penalties?.CheckBeforePlay();
                if (Penalties is { PenaltyOnPlay: true }) DisallowSnap();
            }
        }
    }

    /// <summary>Before the snap the play clock runs; late in a slow quarter both clocks run faster while the snap waits.</summary>
    private void AdvancePlayClock()
    {
        float increment = StepSeconds;
        int quarter = TimeManager.GetQuarter();
        bool lateInHalf = quarter is 2 or 4 && TimeManager.GetDisplayMinutes() < 2;
        int accelerated = gameSettings?.AcceleratedClockValue ?? 17;
        if (TimeManager.IsGameClockRunning() && quarterLengthInSeconds - TimeManager.GetGameClockTimer() >= 3f
            && TimeManager.GetPlayClockTime() > accelerated && IsSnapAllowed() && !lateInHalf)
        {
            increment = AcceleratedClockStep;
            TimeManager.AddToGameClock(AcceleratedClockStep);
        }
        TimeManager.AddToPlayClock(increment);
        if (Plays.self is { } library && ReferenceEquals(play.savedOffPlay, library.spc_qbKneel) && Squads is { NumberOfPlayersSet: 11 }
            && session.View.PlayIsNotOver && TimeManager.GetPlayClockTime() >= 6)
        {
            TimeManager.AddToPlayClock(KneelClockStep);
            if (TimeManager.IsGameClockRunning()) TimeManager.AddToGameClock(KneelClockStep);
        }
        Presentation?.SetPlayClock(TimeManager.GetPlayClockTime());
    }

    // ---- snap permission ----

    /// <summary>Allows the snap after this many of the match's steps (0: at once).</summary>
    public void AllowSnap(int framesToWaitBeforeAllowingSnap)
    {
        StopRoutine(_allowSnapCoroutine);
        _allowSnapCoroutine = null;
        if (framesToWaitBeforeAllowingSnap <= 0)
        {
            allowSnap = true;
            return;
        }
        _allowSnapCoroutine = StartRoutine(AllowSnapDelay(framesToWaitBeforeAllowingSnap));
    }

    /// <summary>Counts the match's steps (held ones stand still), so every frame rate waits the same.</summary>
    public RoutineBody AllowSnapDelay(int framesToWait)
    {
        var run = (allowSnapRuns ??= new(() => new AllowSnapRun(this))).Take();
        run.Frames = framesToWait;
        return run;
    }

    private RoutinePool<AllowSnapRun>? allowSnapRuns;

    private sealed class AllowSnapRun(MatchManager match) : RoutineBody
    {
        public int Frames;

        public override bool MoveNext()
        {
            if (State++ < Frames) return true;
            match.allowSnap = true;
            match._allowSnapCoroutine = null;
            return false;
        }
    }

    public void DisallowSnap()
    {
        StopRoutine(_allowSnapCoroutine);
        _allowSnapCoroutine = null;
        allowSnap = false;
    }

    public bool IsSnapAllowed()
    {
        if (!allowSnap || Squads is not { } squads || squads.NumberOfPlayersSet != 11) return false;
        if (Presentation is { IsReplayVisible: true }) return false;
        if (session.View.IsRunOrPass && !squads.IsQBReadyForSnap) return false;
        if (!session.View.BS_InCentersHandsBeforeSnap && !session.View.IsKickoff) return false;
        return !squads.IsThereAPlayerInMotionNearTheQB;
    }

    public bool CanPerformSnapOrKickAction() =>
        session.View.IsPlayInactive && MatchSettings.UserControlsPlayers && (Presentation?.IndicatorsAllowSnap ?? true) && !session.View.IsPlaybookVisible && !session.View.HasScreenOverlay;

    private void LogSnap()
    {
        if (PlayCalling is not { } calling) return;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        calling.AddToCurrentPlayLog(string.Format(inv, "{0}, {1}:{2:00} remaining", TimeManager.GetQuarterString(), TimeManager.GetDisplayMinutes(), TimeManager.GetDisplaySeconds()));
        Log($"Ball at the {YardLineText.InMatch(savedLineOfScrim)}.  {DownAndDistanceText()}");
        if (play.savedOffPlay is { } offense) calling.AddToCurrentPlayLog(string.Format(inv, "Offense picked {0} - {1} ({2})", FormationText(offense), offense.GetPlayName(), offense.GetPlayConceptString()));
        if (play.savedDefPlay is { } defense) calling.AddToCurrentPlayLog(string.Format(inv, "Defense picked {0} - {1} ({2})", FormationText(defense), defense.GetPlayName(), defense.GetPlayConceptString()));
    }

    private static string FormationText(PlayModel.PlayData play) => play.GetFormation()?.GetFormationPlayDataKey().Trim() ?? "";

    /// <summary>
    /// The down and distance as the score clock writes them ("3rd & 7", "1st & GL"): a kickoff reads as its kick
    /// screen does, goal to go is a try or a line to gain at the goal line, whatever the markers show.
    /// </summary>
    public string DownAndDistanceText()
    {
        if (kickoffPending || session.View.IsKickoff && session.View.PlayIsNotOver)
            return Korvel.Presentation.MatchTexts.DownAndDistance(Down, Korvel.Presentation.MatchTexts.KickScreenDistance(IsAttemptingKickoffConversion));
        bool goal = runningPat || FieldManager.FurtherDownfield(firstDown, FieldManager.OFFENSIVE_GOAL_LINE);
        return Korvel.Presentation.MatchTexts.DownAndDistance(Down, Korvel.Presentation.MatchTexts.Distance(FieldManager.YardsApart(firstDown, ballOn), goal));
    }

    // ---- play set-up and the snap ----

    /// <summary>
    /// The play set up last is an audible over the one already on the field: the set-up's listeners leave the
    /// pre-snap line, the crowd's callout and the camera's view alone.
    /// </summary>
    public bool SetUpIsAudible { get; private set; }

    /// <summary>
    /// A called play is set up on the field: the play's flags start over, the match state is kept for penalties and
    /// the snap is allowed 50 frames later.
    /// </summary>
    public void SetupPlay(PlayModel.PlayType type, PlayModel.PlayTypeSpecific specific, PlayModel.PlayDataOff? offense = null, PlayModel.PlayDataDef? defense = null, bool audible = false)
    {
        SetUpIsAudible = audible;
        // A tool scene or a scenario may set a play up without the toss or the card the match was waiting for.
        WaitingForPresentation = false;
        play.BeginSetup(type, specific, offense, defense);
        record.Open(type, specific, Down, TimeManager.GetQuarter(), session.View.IsPlayerOneOnOffense, new SnapField(session.View.OffensiveFieldDirection, savedLineOfScrim, firstDown));
        ResetCelebrations();
        TimeoutManager.EndTimeOut();
        if (Ball is { } ball && type != PlayModel.PlayType.Kickoff) ball.State = BallState.InCentersHandsBeforeSnap;
        SaveMatchStateBeforePlay();
        NotificationCenter.Broadcast(SetupPlayBeginNotification);
        AllowSnap(SnapDelayFrames);
    }

    /// <summary>A new play's set-up: no fumble and no turnover yet.</summary>
    public void SetupPlayBegin()
    {
        fumbleOccured = false;
        turnover = false;
    }

    /// <summary>
    /// The computer's last look before it snaps: one pre-snap penalty roll. True when a foul was flagged; the snap is
    /// then withdrawn instead of made.
    /// </summary>
    public bool PenaltyBeforeComputerSnap()
    {
        if (Penalties is not { } penalties) return false;
        penalties.CheckBeforePlay();
        if (!penalties.PenaltyOnPlay) return false;
        DisallowSnap();
        return true;
    }

    public void SnapBall()
    {
        if (session.View.IsPlaybookVisible) return;
        isPlayAfterPAT = false;
        kickoffPending = false;
        savedPATKickLocation = savedPAT2PTLocation = -1f;
        if (session.View.IsRunOrPass) Penalties?.CheckOnSnap();
        playTimer = 1;
        FieldManager.forwardProgressPosition = -1f;
        TimeManager.SetRunPlayClock(false);
        TimeManager.ResetPlayClock();
        checkedForInjuriesAlready = false;
        play.playIsCleanedUp = false;
        play.PlayActive = true;
        record.Snap(new SnapField(session.View.OffensiveFieldDirection, savedLineOfScrim, firstDown), session.View.IsPlayerOneOnOffense);
        ControllerManagerGame.ShowTouchMovementControls(true);
        ControllerManagerGame.ShowTouchSnapButton(false);
        if (Down == 3) Stats.GetOffenseTeamStats().thirdDownAtt++;
        Stats.gameLog.BeginNewPlay();
        session.KickMeter?.FreezeMeter();
        LogSnap();
        play.previousOffensivePlay = play.savedOffPlay;
        play.previousDefensivePlay = play.savedDefPlay;
        checkForEndOfQuarter = false;
        if (session.View.IsNotKickoff) Commentary?.QuarterbackSnapCall();
        if (!runningPat && session.View.IsNotKickoff) TimeManager.SetRunGameClock(true);
        Squads?.StartPlay();
        if (session.View.IsNotKickoff) Ball?.Snap();
        DisallowSnap();
    }
}
