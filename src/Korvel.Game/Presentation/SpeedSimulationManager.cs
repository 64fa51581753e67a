using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// A developer harness: replays one test scenario over and over with the computer calling both sides, players hidden
/// and the waits between plays cut short, and prints statistics by play concept to the debug log once
/// <see cref="numberOfPlaysToRun"/> plays have been counted. It starts when a scenario with its switch on starts.
/// </summary>
public sealed class SpeedSimulationManager : Behaviour, IMatchHarness
{
    public static SpeedSimulationManager? instance;

    internal static void ResetStatics() => instance = null;

    private const float SnapWait = 1.2f;
    private const float EndOfPlayDelay = 0.1f;
    private const float ResetBallLocation = 24f;

    public bool allowScores;
    public bool allowPenalties;

    /// <summary>The match's time scale while the harness runs: a faster match than real time.</summary>
    public float simulationSpeed = 5f;

    public bool showPlayers;
    public bool showShapeForPlayers = true;
    public int numberOfPlaysToRun = 1000;

    public bool IsRunning { get; set; }
    public float TimeBeforeSnap { get; set; }
    public float YardsGainedOnPlay { get; set; }

    /// <summary>Yards to the line to gain at the scenario's start, the same for every play.</summary>
    public float YardsToGo { get; private set; }

    public SpeedSimulationStatistics Statistics { get; private set; } = new();

    /// <summary>The last report printed; null until the play count first reaches <see cref="numberOfPlaysToRun"/>.</summary>
    public IReadOnlyList<string>? LastReport { get; private set; }

    private bool wasActive, wasCleanedUp, yardsReported;
    private Func<IEnumerator>? resetPlaybook;

    /// <summary>The match the harness replays: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    protected override void Awake()
    {
        if (Singleton.Claim(this, ref instance, persistent: false)) session.Harness = this;
        IsRunning = false;
    }

    bool IMatchHarness.AllowsPenalties => allowPenalties;

    bool IMatchHarness.AllowsScores => allowScores;

    /// <summary>Players walking to their spots count as there sooner, so the replays do not wait on the last few inches.</summary>
    public float PlayStartRadius => 0.3f;

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        Singleton.Release(this, ref instance);
        if (ReferenceEquals(session.Harness, this)) session.Harness = null;
        Figures.UniformManager.SpeedSimulationIsRunning = static () => false;
    }

    protected override void Start()
    {
        if (PersistentData.startedFromGameScene && PersistentData.instance is { scenarioSpeedSimulation: true }) Init();
    }

    public void Init()
    {
        IsRunning = true;
        Figures.UniformManager.SpeedSimulationIsRunning = static () => instance is { IsRunning: true };
        if (!showPlayers) session.Squads?.HideAllPlayers();
        TimeBeforeSnap = SnapWait;
        if (session.Match is { } match) match.endOfPlayDelay_WFS = new WaitForSecondsRealtime(EndOfPlayDelay);
        // The speed asked for, kept where resuming from a pause looks for it.
        PersistentData.globalTimeScale = simulationSpeed;
        Time.TimeScale = simulationSpeed;
        session.Field?.ToggleSidelinePlayers(false);
        YardsToGo = ScenarioYardsToGo();
    }

    /// <summary>Both scenario lines lie on the same side of the field, so the line to gain is their distance in yards.</summary>
    private static float ScenarioYardsToGo()
    {
        if (PersistentData.instance is not { } data) return 10f;
        float toGo = MathF.Abs(data.scenarioFirstDownYardline - data.scenarioLineOfScrimmageYardline);
        return toGo > 0f ? toGo : 10f;
    }

    public void SetYardsGainedOnPlay(float yardsGained)
    {
        YardsGainedOnPlay = yardsGained;
        yardsReported = true;
    }

    // ---- each frame and step ----

    protected override void Update()
    {
        if (!IsRunning) return;
        if (Keyboard.GetKeyDown(KeyCode.R))
        {
            ResetPlay();
            // Both plays now, so the players go straight to this call's spots; a pick still waiting would set up another.
            if (session.Plays is { } plays)
            {
                plays.StopAIPickPlayCoroutine();
                plays.PickPlaysForAI_SpectateMode();
            }
            session.Squads?.PutAllPlayersInPlayStartPosition();
        }
        Watch();
    }

    protected override void FixedUpdate()
    {
        if (IsRunning) Watch();
    }

    /// <summary>
    /// The snap clears the play's yards; while the play is over its facts are kept, because play calling may set the
    /// next play up in the same call that cleans this one up; the clean-up counts the play and puts the scenario back.
    /// </summary>
    private void Watch()
    {
        if (session.Match is null) return;
        bool active = session.View.IsPlayActive;
        if (active && !wasActive)
        {
            YardsGainedOnPlay = 0f;
            yardsReported = false;
        }
        bool cleanedUp = session.View.IsPlayCleanedUp;
        if (session.View.IsPlayOver && !cleanedUp) TakePlayFacts();
        if (cleanedUp && !wasCleanedUp && hasFacts)
        {
            CountPlayFacts();
            ResetPlay();
            session.Match.PlayCalling?.SelectNextPlaysForAI();
        }
        wasActive = active;
        wasCleanedUp = cleanedUp;
    }

    // ---- counting ----

    private bool hasFacts, factIsRun, factIncomplete, factTouchdown;
    private PlayConcept factConcept;

    private void TakePlayFacts()
    {
        var match = session.Match!;
        hasFacts = true;
        factIsRun = session.View.IsRun;
        factIncomplete = session.View.PET_IsIncomplete;
        factTouchdown = session.View.PET_IsTouchdown;
        // A play without a library record (a scripted one) counts in the side totals only.
        factConcept = match.play.savedOffPlay?.GetPlayConcept() ?? PlayConcept.Special_Teams;
        if (!yardsReported) YardsGainedOnPlay = session.View.IsRunOrPass && !factIncomplete ? match.lastPlayYardsGained : 0f;
    }

    private void CountPlayFacts()
    {
        hasFacts = false;
        Count(factConcept, factIsRun, factIncomplete, factTouchdown);
    }

    /// <summary>Counts the play just ended; the report is printed when the count reaches the plays asked for.</summary>
    public void CompileStatistics()
    {
        if (session.Match is null) return;
        TakePlayFacts();
        CountPlayFacts();
    }

    /// <summary>Counts one play of the given kind with <see cref="YardsGainedOnPlay"/>; the first-down test is in yards.</summary>
    public void Count(PlayConcept concept, bool isRun, bool incomplete, bool touchdown)
    {
        float yards = YardsGainedOnPlay;
        Statistics.Count(concept, isRun, yards, incomplete, touchdown, firstDown: yards >= YardsToGo);
        Debug.Log("Total Plays Run: " + Statistics.TotalPlaysRun.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Statistics.TotalPlaysRun != numberOfPlaysToRun) return;
        var report = Statistics.Report();
        foreach (var line in report) Debug.Log(line);
        LastReport = report;
        if (System.Diagnostics.Debugger.IsAttached) System.Diagnostics.Debugger.Break();
    }

    /// <summary>For a harness started by hand (a test or a benchmark): the line to gain of the scenario.</summary>
    public void SetYardsToGo(float yards) => YardsToGo = yards;

    // ---- putting the scenario back ----

    public void ResetPlay()
    {
        if (session.Match is not { } match || PersistentData.instance is not { } data) return;
        match.ResetPlay();
        if (match.turnover || !session.View.IsPlayerOneOnOffense)
        {
            match.ChangePossession(ChangePosType.AtPos, true, ResetBallLocation);
            match.turnover = false;
            StartRoutine((resetPlaybook ??= ResetPlaybook)());
        }
        match.SetDown(data.scenarioDown);
        match.savedLineOfScrim = FieldManager.GetFieldLocationByYardline(data.scenarioLineOfScrimmageYardline, data.scenarioOwnSideOfField);
        match.firstDown = FieldManager.GetFieldLocationByYardline(data.scenarioFirstDownYardline, data.scenarioOwnSideOfField);
        match.ballOn = match.savedLineOfScrim;
        match.Field.SetLineOfScrimmageLine();
        match.Field.SetFirstDownLine();
        TimeManager.ResetGameClock();
        match.runningPat = false;
        if (match.Ball is { } ball) ball.SetPosition(0f, ball.GroundHeight, match.ballOn);
        match.Squads?.SetAfterPlayActionsForAllPlayers();
    }

    /// <summary>A frame later the first user's playbook turns back to its first offensive formation.</summary>
    public IEnumerator ResetPlaybook()
    {
        yield return null;
        if (PlayCalling.InMatch.PlaybookManager.playbookP1 is not { } book || !book) yield break;
        book.ShowOffFormation(0);
        book.ShowFormationSelectWindow();
    }
}
