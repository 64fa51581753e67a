using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Match;

/// <summary>
/// A match scene without squads or windows: the match's managers on one object, two built-in teams, and scripted
/// stand-ins for the squads, the ball and play calling. Nothing runs until the test steps frames.
/// </summary>
public sealed class MatchFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly MatchManager Match;
    public readonly FieldManager Field;
    public readonly MatchStatsManager Stats;
    public readonly ScriptedSquads Squads = new();
    public readonly ScriptedBall Ball = new();
    public readonly ScriptedPlayCalling Calling;
    public readonly RecordedPresentation Shown = new();
    public readonly ScriptedSnapper Snapper;

    private static TeamData? user, comp;

    public MatchFixture(int quarterLengthIndex = 1, bool playCalling = true, Action<PersistentData>? setUp = null)
    {
        PersistentDataTests.Make(data =>
        {
            data.startFromGameScene_UserTeamID = "";
            setUp?.Invoke(data);
        });
        PersistentData.startedFromGameScene = false;
        PersistentData.SetGameMode(GameMode.Spectate);
        PersistentData.quarterLength = quarterLengthIndex;
        PersistentData.userIsHome = true;
        PersistentData.userTeamData = user ??= new TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = comp ??= new TeamData("DEFAULT_BOSTON");

        var go = new GameObject("Match");
        go.SetActive(false);
        Field = go.AddComponent<FieldManager>();
        go.AddComponent<TimeManager>();
        Stats = go.AddComponent<MatchStatsManager>();
        Match = go.AddComponent<MatchManager>();
        Calling = new ScriptedPlayCalling(Match);
        Match.Squads = Squads;
        Match.Ball = Ball;
        if (playCalling) Match.PlayCalling = Calling;
        Match.Presentation = Shown;
        Snapper = go.AddComponent<ScriptedSnapper>();
        go.SetActive(true);
        // No real time passes between plays in these tests beyond the frames stepped.
        Match.endOfPlayDelay_WFS = new Engine.Routines.WaitForSecondsRealtime(0.05f);
    }

    /// <summary>Frames of one fixed step each at the game's speed: the match's routines and waits count steps, so this counts them too.</summary>
    public void StepFixed(int steps = 1) => StepFixed(Session, steps);

    public static void StepFixed(HeadlessSession session, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            float scale = Time.TimeScale > 0f ? Time.TimeScale : 1f;
            session.Step(1, Time.FixedDeltaTime / scale);
            // The accumulator's rounding may leave the step a hair short: a sliver of a frame finishes it.
            if (GameLoop.FixedStepsLastFrame == 0) session.Step(1, Time.FixedDeltaTime / scale * 1e-3);
        }
    }

    /// <summary>Steps frames until the condition holds; fails the test when it never does.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 2000, string what = "condition")
    {
        if (!Session.StepUntil(condition, maxFrames)) throw new Xunit.Sdk.XunitException($"{what} not reached in {maxFrames} frames");
    }

    public void Dispose() => Session.Dispose();
}

/// <summary>Snaps for the computer as soon as the snap is allowed, like the computer's snap routine.</summary>
public sealed class ScriptedSnapper : Behaviour
{
    public bool Snaps = true;

    /// <summary>Frames the computer waits once the snap is allowed (it snaps after about 4 s).</summary>
    public int DelayFrames;

    private int waited;

    protected override void Update()
    {
        var match = MatchManager.instance;
        if (!Snaps || match is null || !Game.IsPlayInactive || !Game.PlayIsNotOver || !match.IsSnapAllowed())
        {
            waited = 0;
            return;
        }
        if (waited++ < DelayFrames) return;
        waited = 0;
        match.SnapBall();
    }
}

/// <summary>One scripted play: its kind and what happens at each active step (the step number is the play timer).</summary>
public sealed record ScriptedPlay(PlayType Type, PlayTypeSpecific Specific, Action<MatchManager, ScriptedSquads, ScriptedBall, int> Step)
{
    /// <summary>The carrier is down at <paramref name="z"/>, emitted as a player emits it; the match ends the play.</summary>
    public static void Down(MatchManager m, float z) =>
        m.record.Emit(new PlayEvent(PlayEventKind.Down, 4, m.record.PlayerOneOnOffense != m.turnover, Z: z));

    /// <summary>A run that gains <paramref name="yards"/> in the attacking direction and is tackled.</summary>
    public static ScriptedPlay Run(float yards, float x = 0f) => new(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
    {
        if (t != 3) return;
        float z = m.ballOn + yards * FieldManager.ONE_YARD_FORWARD;
        s.Hold(new Vector3(x, 1f, z), b);
        Down(m, z);
    });

    public static ScriptedPlay Incomplete() => new(PlayType.Pass, PlayTypeSpecific.NormalPass, (m, s, b, t) =>
    {
        if (t == 2)
        {
            m.play.ballWasThrown = m.play.ballWasThrownKickedOrHandedOff = true;
            b.State = BallState.InAirPass;
            b.Position = new Vector3(0f, 0.2f, m.ballOn + 5f);
        }
    });

    /// <summary>A kick through the uprights (or wide of them), judged at the end line.</summary>
    public static ScriptedPlay FieldGoal(bool good) => new(PlayType.FG, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
    {
        if (t != 2) return;
        m.play.ballWasThrownKickedOrHandedOff = true;
        b.State = BallState.Kick;
        b.Position = new Vector3(good ? 0f : 3f, 3f, FieldManager.OFFENSIVE_BACK_OF_ENDZONE);
    });

    /// <summary>A kickoff fielded by the receiving side and returned to <paramref name="returnedToOwnYardLine"/>.</summary>
    public static ScriptedPlay Kickoff(int returnedToOwnYardLine = 25) => new(PlayType.Kickoff, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
    {
        if (t == 2)
        {
            m.play.ballWasThrownKickedOrHandedOff = true;
            b.State = BallState.Kick;
            b.Position = new Vector3(0f, 5f, m.ballOn + 20f * FieldManager.ONE_YARD_FORWARD);
        }
        if (t != 4) return;
        // The receiver's own yard line, counted from the goal line the kicking side attacks.
        float z = FieldManager.OFFENSIVE_GOAL_LINE - returnedToOwnYardLine * FieldManager.ONE_YARD * Game.OffensiveFieldDirection;
        m.turnover = true;
        s.Hold(new Vector3(0f, 1f, z), b, onOffense: false);
        Down(m, z);
    });

    /// <summary>A punt of <paramref name="yards"/> fielded and returned <paramref name="returned"/> yards (a touchback past the goal line).</summary>
    public static ScriptedPlay Punt(float yards, float returned) => new(PlayType.Punt, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
    {
        if (t == 2)
        {
            m.play.ballWasThrownKickedOrHandedOff = true;
            b.State = BallState.Kick;
            b.Position = new Vector3(0f, 6f, m.ballOn + yards * FieldManager.ONE_YARD_FORWARD);
        }
        if (t != 4) return;
        float z = b.Position.Z - returned * FieldManager.ONE_YARD_FORWARD;
        m.turnover = true;
        s.Hold(new Vector3(0f, 1f, z), b, onOffense: false);
        Down(m, z);
    });

    /// <summary>A pass picked off <paramref name="downfield"/> yards out and returned <paramref name="returned"/> yards.</summary>
    public static ScriptedPlay Interception(float downfield, float returned) => new(PlayType.Pass, PlayTypeSpecific.NormalPass, (m, s, b, t) =>
    {
        if (t == 2) m.play.ballWasThrown = m.play.ballWasThrownKickedOrHandedOff = true;
        if (t != 4) return;
        float z = Math.Clamp(m.ballOn + (downfield - returned) * FieldManager.ONE_YARD_FORWARD, -4f, 52f);
        m.turnover = true;
        s.Hold(new Vector3(0f, 1f, z), b, onOffense: false);
        Down(m, z);
    });

    /// <summary>A punt that rolls into the end zone.</summary>
    public static ScriptedPlay PuntTouchback() => new(PlayType.Punt, PlayTypeSpecific.NormalKick, (m, s, b, t) =>
    {
        if (t != 2) return;
        m.play.ballWasThrownKickedOrHandedOff = true;
        b.State = BallState.Kick;
        b.Position = new Vector3(0f, 4f, FieldManager.OFFENSIVE_GOAL_LINE + FieldManager.ONE_YARD_FORWARD);
    });

    /// <summary>The ball carrier runs into the end zone he attacks.</summary>
    public static ScriptedPlay Touchdown() => new(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
    {
        if (t == 3) s.Hold(new Vector3(0f, 1f, FieldManager.OFFENSIVE_GOAL_LINE + FieldManager.ONE_YARD_FORWARD), b);
    });
}

public sealed class ScriptedSquads : IMatchSquads
{
    public int NumberOfPlayersSet { get; set; } = 11;
    public bool IsQBReadyForSnap { get; set; } = true;
    public bool IsThereAPlayerInMotionNearTheQB { get; set; }
    public bool BallHolderExists { get; set; }
    public Vector3 BallHolderPosition { get; set; }
    public bool BallHolderIsOffensiveQB { get; set; }
    public bool BallHolderIsOnOffense { get; set; } = true;
    public bool TacklerExists { get; set; }
    public bool OpenFieldRunnerExists { get; set; }
    public ScriptedPlay? Current;
    public int ActiveSteps;

    public void Hold(Vector3 at, ScriptedBall ball, bool onOffense = true)
    {
        BallHolderExists = true;
        BallHolderIsOnOffense = onOffense;
        BallHolderPosition = at;
        ball.Position = at;
        ball.State = BallState.PlayersHands;
        ball.IsHeld = true;
    }

    public void StartPlay() => ActiveSteps = 0;

    private int ballTakenAtSetUp = -1;

    /// <summary>Eleven set, the scripted center takes the ball on the first step after each set-up (but a kickoff's).</summary>
    public void RunBeforePlayActions()
    {
        if (MatchManager.instance is not { Ball: ScriptedBall ball } match || Game.IsKickoff || NumberOfPlayersSet != 11) return;
        if (match.record.Number == ballTakenAtSetUp) return;
        ballTakenAtSetUp = match.record.Number;
        ball.State = BallState.InCentersHandsBeforeSnap;
    }

    public void RunActivePlay(bool playerOneOnOffense)
    {
        ActiveSteps++;
        var match = MatchManager.instance!;
        Current?.Step(match, this, (ScriptedBall)match.Ball!, match.playTimer);
    }

    public void RunAfterPlayActions() { }
    public void QuarterbackBecomesRunner() => OpenFieldRunnerExists = true;
    public void EndPlayForPlayers() { }
    public void SetAfterPlayActionsForAllPlayers() { }
    public void PutAllPlayersInHuddle() { }
    public void SetSides(bool playerOneOnOffense) { }

    /// <summary>Nobody holds the ball (the next play's set-up).</summary>
    public void Clear()
    {
        BallHolderExists = BallHolderIsOffensiveQB = TacklerExists = OpenFieldRunnerExists = false;
        BallHolderIsOnOffense = true;
    }
}

public sealed class ScriptedBall : IMatchBall
{
    public BallState State { get; set; }
    public Vector3 Position { get; set; }
    public bool IsHeld { get; set; }
    public float GroundHeight => 0.09f;
    public float HitGroundHeight => 0.1f;
    public float Length => 0.15f;
    public int Snaps;

    public void SetPosition(float x, float y, float z) => Position = new Vector3(x, y, z);
    public void Pin() => Position = new Vector3(Position.X, GroundHeight, Position.Z);
    public void Release() => IsHeld = false;
    public void Snap()
    {
        Snaps++;
        State = BallState.InAirSnap;
    }

    public void FreezeAfterPlay() => IsHeld = false;
}

/// <summary>Calls the scripted plays in turn (or one play for ever) for both sides, and keeps the play log.</summary>
public sealed class ScriptedPlayCalling : IMatchPlayCalling
{
    private readonly MatchManager match;
    public readonly Queue<ScriptedPlay> Script = new();
    public Func<MatchManager, ScriptedPlay>? Chooser { get; set; }
    public readonly List<string> Log = new();
    public int PlaysCalled;
    public bool Calling = true;

    public ScriptedPlayCalling(MatchManager match) => this.match = match;

    public bool IsPlaybookVisible => false;

    public void CleanUpPlay()
    {
        match.cameraScript?.ForceUnflip();
        match.CleanUpPlayRules();
        match.cameraScript?.SetAfterPlayCameraPosition(false);
        SelectNextPlaysForAI();
    }

    public void SelectNextPlaysForAI()
    {
        if (!Calling || match.gameIsOver) return;
        var next = Script.Count > 0 ? Script.Dequeue() : Chooser?.Invoke(match);
        if (next is null) return;
        KickoffDue = false;
        var squads = (ScriptedSquads)match.Squads!;
        squads.Clear();
        squads.Current = next;
        var ball = (ScriptedBall)match.Ball!;
        ball.IsHeld = false;
        ball.Position = new Vector3(match.ballHashPosition, ball.GroundHeight, match.ballOn);
        PlaysCalled++;
        match.SetupPlay(next.Type, next.Specific);
        if (next.Type == PlayType.Kickoff) match.Field.SetBallOnTee();
    }

    public void StopAIPickPlayCoroutine() { }
    public void StopAISnapBallCoroutine() { }
    public void ShowPlaybook() => SelectNextPlaysForAI();
    /// <summary>The next play is a kickoff (after a score, at a half's start, after the coin toss).</summary>
    public bool KickoffDue;

    public void ForceKickoffPlays(bool playerOneKicks) => KickoffDue = true;
    public void AddToCurrentPlayLog(string line) => Log.Add(line);
}

/// <summary>Records what the match shows; the quarter card, half time and coin toss close at once.</summary>
public sealed class RecordedPresentation : IMatchPresentation
{
    public readonly List<string> Popups = new();
    public readonly List<string> QuarterCards = new();
    public bool HomeTeamReceives = true;

    public bool HasScreenOverlay { get; set; }
    public bool IsReplayVisible { get; set; }

    public void ShowQuarterWindow(string announcement, int quarter)
    {
        QuarterCards.Add(announcement + " " + quarter);
        MatchManager.instance!.QuarterCardClosed(quarter);
    }

    public void ShowHalftime() => MatchManager.instance!.StartSecondHalf();
    public void ShowEndOfGame() { }
    public void ShowCoinToss(bool homeWinsToss) => MatchManager.instance!.CoinTossDecided(HomeTeamReceives);
    public void ShowScorePopup(bool forPlayerOne, string message) => Popups.Add(message);
    public void ShowYardsGained(int yards) { }
    public void RefreshScoreClock() { }
    public void SetGameClock(int minutes, int seconds) { }
    public void SetPlayClock(int secondsLeft) { }
    public void FieldDirectionChanged(int direction) { }
}
