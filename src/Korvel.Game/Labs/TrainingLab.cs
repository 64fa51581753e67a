using System.Globalization;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Routines;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Labs;

/// <summary>
/// What the three practice labs share: the shared-state flag, the start-up routine, the markers and metric lines,
/// the pre-snap hold that counts steps to the start, the lab driving its players on physics steps while a play is
/// active and the pending automatic reset. Each lab gives its players, its reset, its start and its active step.
/// </summary>
public abstract class TrainingLab : Behaviour, IPlayerLab
{
    /// <summary>The lab of the open scene, whichever kind it is.</summary>
    public static TrainingLab? Current { get; private set; }

    public Transform? redMarker, yellowMarker, blueMarker;
    public Texture2D? footballFieldTexture;
    public Material[] fieldLayers = Array.Empty<Material>();
    public bool offenseGoingNorth = true;

    public Slider? gameSpeedSlider;
    public Text? gameSpeed_Txt;

    /// <summary>Pre-snap step counter; the play starts once it passes <see cref="StartAfterSteps"/>.</summary>
    public int autoStartTimer;

    /// <summary>The pending automatic reset, or none.</summary>
    public Routine? autoResetPlayCoroutine;

    public const int StartAfterSteps = 50;

    /// <summary>The lines the lab shows every step, made once each.</summary>
    protected readonly LabLines lines = new();

    /// <summary>Game speed used when the scene has no speed slider; also the floor of every speed the lab reads.</summary>
    public const float MinimumGameSpeed = 0.1f;

    /// <summary>Set when a part of the scene is missing: the lab said which and does nothing more.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>Resets since the scene opened (the first one included), for tools and tests.</summary>
    public int ResetCount { get; private set; }

    /// <summary>Physics steps of the pre-snap hold since the last reset.</summary>
    public int PreSnapSteps { get; private set; }

    /// <summary>The lab's session: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    protected MatchManager Match => session.Match!;
    protected PlayManager Plays => session.Plays!;
    protected PlayersManager Squads => session.Squads!;
    protected BallManager Ball => session.Ball!;
    protected MatchView View => session.View;
    protected static Plays Library => PlayLibrary.Plays.self!;
    protected int Direction => View.OffensiveFieldDirection;

    protected override void Awake()
    {
        Current = this;
        ClaimInstance();
        PersistentData.inLabScene = true;
        // The players and the match reach the lab through the session, not through the flag above.
        session.Lab = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        if (ReferenceEquals(session.Lab, this)) session.Lab = null;
        ReleaseInstance();
    }

    internal static void ResetStatics() => Current = null;

    protected abstract void ClaimInstance();
    protected abstract void ReleaseInstance();

    /// <summary>The lab's own players, each with the name the scene gives it, for the check of the scene.</summary>
    protected abstract IEnumerable<(string name, PlayerAI? player)> Players();

    protected abstract void InitPlayers();
    protected abstract void FirstStartUpStep();
    public abstract void ResetPlay();
    public abstract void StartPlay();
    protected abstract void HoldPlayers();
    protected abstract void RunActivePlay();

    /// <summary>Whether the pre-snap counter runs (the blocking lab always counts).</summary>
    protected virtual bool CountsToStart => true;

    /// <summary>The counter's value after a reset: the play starts after this many steps below zero plus fifty.</summary>
    protected abstract int StartTimerAfterReset { get; }

    protected override void Start()
    {
        if (!CheckScene()) return;
        // Not every lab player goes into the body lookup, but each one's plays start routines and clips.
        foreach (var (_, player) in Players()) player!.PrepareForPlays();
        StartRoutine(new StartUpRun(this));
        InitPlayers();
    }

    /// <summary>The scene's set-up, and on the next frame the first reset.</summary>
    private sealed class StartUpRun(TrainingLab lab) : RoutineBody
    {
        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                lab.autoResetPlayCoroutine = null;
                Time.TargetFrameRate = 60;
                PersistentData.SetGameMode(GameMode.Spectate);
                FieldManager.instance!.offenseGoingNorth = lab.offenseGoingNorth;
                lab.FirstStartUpStep();
                return true;
            }
            lab.ResetPlay();
            return false;
        }
    }

    /// <summary>Logs every missing part at once and leaves the lab idle instead of failing on each step.</summary>
    private bool CheckScene()
    {
        var missing = new List<string>();
        foreach (var (name, player) in Players())
            if (player is null || !player) missing.Add(name);
        if (MatchManager.instance is null) missing.Add("MatchManager");
        if (FieldManager.instance is null) missing.Add("FieldManager");
        if (PlayersManager.instance is null) missing.Add("PlayersManager");
        if (PlayManager.instance is null) missing.Add("PlayManager");
        if (BallManager.instance is null) missing.Add("the ball");
        if (PlayLibrary.Plays.self is null) missing.Add("the play library");
        if (missing.Count == 0) return true;
        IsIdle = true;
        Debug.LogError("[" + GetType().Name + "] Start: the scene has no " + string.Join(", ", missing) + "; the lab stays idle");
        return false;
    }

    protected override void Update()
    {
        if (IsIdle) return;
        LabPause.ResumeOnAnyInput();
        Squads.UpdateBallHolder();
    }

    protected override void FixedUpdate()
    {
        if (IsIdle) return;
        if (View.IsPlayInactive)
        {
            PreSnapHold();
            return;
        }
        RunActivePlay();
    }

    private void PreSnapHold()
    {
        PreSnapSteps++;
        HoldPlayers();
        Ball.trans.Position = new Vector3(Match.ballHashPosition * Direction, 0f, Match.ballOn);
        if (!CountsToStart) return;
        autoStartTimer++;
        if (autoStartTimer > StartAfterSteps) StartPlay();
    }

    /// <summary>The common end of every reset: the play state cleared, the counter set, the markers home.</summary>
    protected void ResetPlayState()
    {
        Plays.ballWasThrownKickedOrHandedOff = false;
        Plays.PlayActive = false;
        Squads.ballLandingSpotGO?.SetActive(false);
        Squads.ballHolderScript = null;
        Squads.throwStarted = false;
        Squads.intendedReceiver = null;
        Match.playTimer = 0;
        autoStartTimer = StartTimerAfterReset;
        PreSnapSteps = 0;
        ResetCount++;
        SetRedMarkerPosition(Vector3.Zero);
        SetYellowMarkerPosition(Vector3.Zero);
    }

    protected void ResetBall()
    {
        Ball.SetParent(null);
        // Only a snap lets the ball fall; until then it lies on its spot.
        Ball.rigidbd.UseGravity = false;
        Ball.rigidbd.AngularVelocity = Vector3.Zero;
        Ball.rigidbd.Velocity = Vector3.Zero;
        Ball.trans.Position = new Vector3(0f, 0f, Match.ballOn);
    }

    /// <summary>Field direction, the ball at the own 20 and the match state the labs play in.</summary>
    protected void SetUpMatchState(float ballHashPosition)
    {
        Match.ballOn = FieldManager.OWN_TWENTY_YARD_LINE;
        Match.ballHashPosition = ballHashPosition;
        Match.currentMatchState = MatchState.UserOnOffense;
        foreach (var layer in fieldLayers)
            if (footballFieldTexture is not null) layer.MainTexture = footballFieldTexture;
    }

    /// <summary>
    /// The user squad list addresses the lab's players by formation slot: 5 the quarterback, 6 as given, the other
    /// slots <paramref name="rest"/> (the player AI walks these lists without looking for gaps).
    /// </summary>
    protected void FillSquadList(PlayerAI quarterback, PlayerAI slot6, PlayerAI rest)
    {
        var list = Squads.curUserScriptRef;
        list.Clear();
        for (int i = 0; i < 5; i++) list.Add(rest);
        list.Add(quarterback);
        list.Add(slot6);
        for (int i = 7; i < 11; i++) list.Add(rest);
    }

    protected void HidePassCircle()
    {
        Squads.passCircleGO?.SetActive(false);
    }

    // ---- game speed ----

    public void SetGameSpeed()
    {
        float speed = gameSpeedSlider?.Value ?? 1f;
        Time.TimeScale = speed;
        PersistentData.globalTimeScale = speed;
        if (gameSpeed_Txt is not null) gameSpeed_Txt.Value = speed.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>The game speed the lab waits by: never below the slider's minimum, so no stored value can stop a reset.</summary>
    public float SafeGameSpeed => MathF.Max(PersistentData.globalTimeScale, MathF.Max(gameSpeedSlider?.MinValue ?? MinimumGameSpeed, MinimumGameSpeed));

    // ---- players ----

    /// <summary>The values every lab player starts the scene with.</summary>
    protected static void InitPlayer(PlayerAI p, int number, bool onUserTeam, Stance stance, float speed, int speedAttribute)
    {
        p.number = number;
        p.onUserTeam = onUserTeam;
        p.savedStance = stance;
        p.animatorSpeed = p.savedSpeed = speed;
        p.speedAttribute = speedAttribute;
        SetAnimatorInt(p, HashIDs.playTypeInt, (int)PlayManager.instance!.playType);
        SetAnimatorBool(p, HashIDs.controlledByUser, false);
    }

    /// <summary>A player put back on his spot for the next play, ready and still.</summary>
    protected static void PlaceForPlay(PlayerAI p, Vector3 start)
    {
        p.SetCatchAnimation(CatchAnimation.None);
        p.SetPlayStartingPosition(start);
        ResetMovementFloats(p);
        SetAnimatorBool(p, LabAnimatorIds.playActiveBool, false);
        SetAnimatorFloat(p, OffenseAnimatorIds.angleFloat, 0f);
        SetAnimatorFloat(p, HashIDs.directionFloat, 0f);
        p.PutPlayerInPlayStartPosition();
        p.fatigue = 0f;
        p.isTackling = p.isTackled = false;
        p.isEngagedInBlock = false;
        p.inBlockWith = null;
        p.playOver = false;
    }

    protected static void ResetMovementFloats(PlayerAI p)
    {
        p.speedParameter = 0f;
        SetAnimatorFloat(p, HashIDs.speedFloat, 0f);
        SetAnimatorFloat(p, OffenseAnimatorIds.rightMovementFloat, 0f);
        SetAnimatorFloat(p, OffenseAnimatorIds.forwardMovementFloat, 0f);
    }

    protected static void SetStance(PlayerAI p, Stance stance)
    {
        p.savedStance = stance;
        SetAnimatorInt(p, HashIDs.stanceInt, (int)stance);
    }

    /// <summary>Puts a held player on his start spot, turned toward the line from his side.</summary>
    protected static void Hold(PlayerAI p, bool offense)
    {
        p.SetPosition(p.playStartPosition);
        p.SetRotation(offense ? FieldManager.OFFENSE_TOWARDS_LOS_QUATERNION : FieldManager.DEFENSE_TOWARDS_LOS_QUATERNION);
    }

    /// <summary>Both players stop where they are once the play's decisive event has happened.</summary>
    protected static void StopWhereTheyAre(PlayerAI a, PlayerAI b)
    {
        foreach (var p in stackalloc[] { 0, 1 })
        {
            var player = p == 0 ? a : b;
            player.reachedGoal = true;
            player.SetTarget(player.trans.Position);
            SetAnimatorFloat(player, OffenseAnimatorIds.angleFloat, 0f);
            SetAnimatorFloat(player, HashIDs.speedFloat, 0f);
            player.speedParameter = 0f;
        }
    }

    /// <summary>
    /// Standing still: the idle state, or the figures' locomotion at rest (their controller has no separate idle
    /// state), or no animator at all.
    /// </summary>
    public static bool IsAtRest(PlayerAI p) =>
        p.anim is null || p.IsInIdle() || p.IsInQBIdle() || (p.IsInLocomotion() && !p.anim.IsInTransition(0) && p.anim.GetFloat(HashIDs.speedFloat) < 0.05f);

    // ---- animator parameters the figures may not have ----

    protected static void SetAnimatorBool(PlayerAI p, int hash, bool value)
    {
        if (HasParameter(p, hash)) p.anim!.SetBool(hash, value);
    }

    protected static void SetAnimatorFloat(PlayerAI p, int hash, float value)
    {
        if (HasParameter(p, hash)) p.anim!.SetFloat(hash, value);
    }

    protected static void SetAnimatorInt(PlayerAI p, int hash, int value)
    {
        if (HasParameter(p, hash)) p.anim!.SetInteger(hash, value);
    }

    private static bool HasParameter(PlayerAI p, int hash)
    {
        if (p.anim?.Controller is not { } controller) return false;
        var list = controller.Parameters;
        for (int i = 0; i < list.Count; i++)
            if (list[i].NameHash == hash) return true;
        return false;
    }

    // ---- markers ----

    public void SetRedMarkerPosition(Vector2 xz) => Move(redMarker, new Vector3(xz.X, 0f, xz.Y));
    public void SetRedMarkerPosition(Vector3 p) => Move(redMarker, p);
    public void SetYellowMarkerPosition(Vector2 xz) => Move(yellowMarker, new Vector3(xz.X, 0f, xz.Y));
    public void SetYellowMarkerPosition(Vector3 p) => Move(yellowMarker, p);
    public void SetBlueMarkerPosition(Vector2 xz) => Move(blueMarker, new Vector3(xz.X, 0f, xz.Y));
    public void SetBlueMarkerPosition(Vector3 p) => Move(blueMarker, p);

    private static void Move(Transform? marker, Vector3 p)
    {
        if (marker is not null) marker.Position = p;
    }

    // ---- the pending reset ----

    protected bool ResetIsPending => autoResetPlayCoroutine is { IsRunning: true };

    /// <summary>Waits, checking at once and then once a frame, until <paramref name="ready"/> holds, then resets.</summary>
    protected RoutineBody ResetWhen(Func<bool> ready)
    {
        var run = (resetRuns ??= new(() => new ResetRun(this))).Take();
        run.Ready = ready;
        return run;
    }

    private RoutinePool<ResetRun>? resetRuns;

    private sealed class ResetRun(TrainingLab lab) : RoutineBody
    {
        public Func<bool>? Ready;

        public override bool MoveNext()
        {
            if (!Ready!()) return true;
            lab.autoResetPlayCoroutine = null;
            lab.ResetPlay();
            return false;
        }
    }
}
