using System.Collections;
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling;

/// <summary>
/// The match scene's squads: the two lists of eleven players who stay on the field all match, the two teams, the ball
/// holder, the players the users control and the per-play references that statistics and commentary read. A
/// player's index in his list is his formation slot.
/// </summary>
public sealed partial class PlayersManager : Behaviour, IMatchSquads, Engine.Routines.IStepRoutines
{
    /// <summary>Where a carrier holds the ball.</summary>
    public enum BallPos
    {
        hand = 0,
        arm = 1,
    }

    public static PlayersManager? instance => Match.MatchSession.Running?.squads;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    /// <summary>Distance thresholds offered to callers, in world units.</summary>
    public const float PLAYERS_CLOSE = 1.0f, PLAYERS_NEARBY = 2.5f;

    public const int SquadSize = 11;

    public List<PlayerAI> curUserScriptRef = new(SquadSize);
    public List<PlayerAI> curCompScriptRef = new(SquadSize);
    public PlayerAI? ballHolderScript;
    public PlayerAI? tackler;
    public PlayerAI? userPlayerScript;
    public PlayerAI? userPlayerScriptP2;
    public Animator? ballHolderAnim;
    public ISideline? homeSideline, awaySideline;
    public TeamData? userTeamData, compTeamData;
    private float _throwAdjustmentP1, _throwAdjustmentP2;
    public float passDistanceInYards;
    public int savedDefPlayer, savedDefPlayerP2;
    public int userPlayerIndex = -1, userPlayerIndexP2 = -1;
    public int compReceiver { get => session.Players.CompReceiver; set => session.Players.CompReceiver = value; }
    public int recButtonIndex = -1;
    public bool userSprint, userSprintP2;
    public bool userStrafe, userStrafeP2;
    public PassType passType { get => session.Players.PassType; set => session.Players.PassType = value; }
    public bool throwStarted { get => session.Players.ThrowStarted; set => session.Players.ThrowStarted = value; }
    public bool throwButtonWasPressed;
    public bool throwButtonHasBeenReleased;
    public bool throwButtonWasPressedAgain;
    public bool userIsControllingQB;
    public bool openFieldRunnerExists;
    public bool allowPlayerCycle = true;
    public bool forceQBScramble { get => session.Players.ForceQBScramble; set => session.Players.ForceQBScramble = value; }
    /// <summary>A user holds the snap before the snap: the players jog to the line instead of walking.</summary>
    public bool runningToLineOfScrimmage;
    public bool checkForAIQBScramble { get => session.Players.CheckForAIQBScramble; set => session.Players.CheckForAIQBScramble = value; }
    public bool hasStartedHandoffFailsafe;
    public BallPos ballPosition;
    public Quaternion armRotation, diveRotation, handRotation, passRotation, handoffRotation;
    public Vector3 armPosition, divePosition, handPosition, passPosition, handoffPosition;
    public bool usedMouseToStartThrow;
    public int scrambleThesholdForAIQB;
    public PlayerAI? intendedReceiver { get => session.Players.IntendedReceiver; set => session.Players.IntendedReceiver = value; }
    public float intendedReceiverStepsToPass { get => session.Players.IntendedReceiverStepsToPass; set => session.Players.IntendedReceiverStepsToPass = value; }
    public Transform? blockZoneParent, blockZone, blockFormation;
    public Transform? passCircleTrans;
    public GameObject? passCircleGO;
    public Transform? ballLandingSpot;
    public GameObject? ballLandingSpotGO;
    public LandingSpotScript? landingSpot;
    public bool isThrowingBallAway { get => session.Players.ThrowingBallAway; set => session.Players.ThrowingBallAway = value; }
    private PlayerAI? _offensivePlayerReference, _defensivePlayerReference, _qbReference;
    public Routine? snapBallCoroutine;
    public float STICK_MODIFIER = 2.5f;
    public WaitForMatchSeconds? _snapBallDelay;

    // ---- accessors ----

    public MatchManager? matchManager => session.Match;
    public PlayManager? playManager => session.Plays;
    public BallManager? ballManager => session.Ball;

    public float throwAdjustmentP1 { get => _throwAdjustmentP1; set => _throwAdjustmentP1 = value; }
    public float throwAdjustmentP2 { get => _throwAdjustmentP2; set => _throwAdjustmentP2 = value; }
    public PlayerAI? OffensivePlayerReference { get => _offensivePlayerReference; set => _offensivePlayerReference = value; }
    public PlayerAI? DefensivePlayerReference { get => _defensivePlayerReference; set => _defensivePlayerReference = value; }
    public PlayerAI? QBReference { get => _qbReference; set => _qbReference = value; }

    public void SetIntendedReceiver(PlayerAI? receiver) => intendedReceiver = receiver;
    public PlayerAI? GetIntendedReceiver() => intendedReceiver;
    public void SetIntendedReceiverStepsToPass(float steps) => intendedReceiverStepsToPass = steps;
    public float GetIntendedReceiverStepsToPass() => intendedReceiverStepsToPass;
    public bool DoesIntendedReceiverExist() => intendedReceiver is not null;
    public void SetOpenFieldRunnerExists(bool exists) => openFieldRunnerExists = exists;
    public bool IsPassCircleVisible() => passCircleGO is not null && passCircleGO.ActiveSelf;
    public void AllowPlayerCycle() => allowPlayerCycle = true;

    /// <summary>The side on offense now: the user side while player one has the ball.</summary>
    public List<PlayerAI> OffensivePlayers => PlayerOneOnOffense ? curUserScriptRef : curCompScriptRef;
    public List<PlayerAI> DefensivePlayers => PlayerOneOnOffense ? curCompScriptRef : curUserScriptRef;

    private bool PlayerOneOnOffense => session.Match is null || session.View.IsPlayerOneOnOffense;

    // ---- life cycle ----

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref session.squads, persistent: false)) return;
        Engine.Loop.GameLoop.AddSystem(Engine.Loop.LoopPhase.Physics, ballHolderAfterStep);
        SetBallPoses();
        savedDefPlayer = savedDefPlayerP2 = 0;
        userSprint = userSprintP2 = false;
        allowPlayerCycle = true;
        AssetCache.CreatePlayerAICache();
        AssetCache.AddPlayersToPlayerAICache(curUserScriptRef);
        AssetCache.AddPlayersToPlayerAICache(curCompScriptRef);
        HookThrow();
        // The squads on the field are whom the match's injury roll picks from.
        if (session.Match is { } match) match.RosterSlots ??= this;
    }

    protected override void OnDestroy()
    {
        UnhookGameEnded();
        UnhookThrow();
        Singleton.Release(this, ref session.squads);
    }


    // ---- squad-wide operations ----

    /// <summary>The sound-effects volume on every player of both squads, the user's side first.</summary>
    public void SetVolume(float volume)
    {
        foreach (var player in curUserScriptRef) player.SetVolume(volume);
        foreach (var player in curCompScriptRef) player.SetVolume(volume);
    }

    public void SetAfterPlayActionsForAllPlayers()
    {
        for (int i = 0; i < SquadSize; i++)
        {
            At(curCompScriptRef, i)?.SetAfterPlayActions();
            At(curUserScriptRef, i)?.SetAfterPlayActions();
        }
    }

    public void FinishPlayForAllPlayers()
    {
        for (int i = 0; i < SquadSize; i++)
        {
            At(curCompScriptRef, i)?.EndPlay();
            At(curUserScriptRef, i)?.EndPlay();
        }
    }

    public void EndPlayForPlayers()
    {
        for (int i = 0; i < SquadSize; i++)
        {
            if (At(curUserScriptRef, i) is { } user)
            {
                user.EndPlay();
                StartRoutine(DelayPlayOver(user));
            }
            if (At(curCompScriptRef, i) is { } comp)
            {
                comp.EndPlay();
                StartRoutine(DelayPlayOver(comp));
            }
        }
    }

    // Each player lets the play go a moment after the whistle, not all at once. How the players stand after the
    // whistle carries into the next play, so the moments come from a stream of the match's seed; a stream of their
    // own, so they leave the match's other draws as they were.
    private const float PlayOverDelayMin = 0.1f, PlayOverDelayMax = 0.7f;
    private const int PlayOverDelaySeedSalt = 0x5EED;
    private SeededRandom? playOverDelays;
    private int playOverDelaysSeed;

    private SeededRandom PlayOverDelays
    {
        get
        {
            int seed = MatchRandom.Stream.Seed ^ PlayOverDelaySeedSalt;
            if (playOverDelays is null || playOverDelaysSeed != seed) (playOverDelays, playOverDelaysSeed) = (new SeededRandom(seed), seed);
            return playOverDelays;
        }
    }

    /// <summary>A moment after the whistle the player lets go of the play's clips, unless the next play is already set up.</summary>
    public RoutineBody DelayPlayOver(PlayerAI player)
    {
        var run = (playOverRuns ??= new(() => new PlayOverRun(this))).Take();
        run.Player = player;
        return run;
    }

    // One run a player and play: kept, so the whistle of every play makes nothing.
    private RoutinePool<PlayOverRun>? playOverRuns;

    private sealed class PlayOverRun(PlayersManager squads) : RoutineBody
    {
        public PlayerAI? Player;
        private WaitForMatchSeconds? wait;

        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                float seconds = squads.PlayOverDelays.Range(PlayOverDelayMin, PlayOverDelayMax);
                Current = wait = wait?.Restart(seconds) ?? new WaitForMatchSeconds(seconds);
                return true;
            }
            var player = Player;
            Player = null;
            if (player && MatchManager.instance is not null && squads.session.View.IsPlayOver && squads.session.View.IsPlayInactive) player!.FinishPlay();
            return false;
        }
    }

    public void PutAllPlayersInPlayStartPosition()
    {
        for (int i = 0; i < SquadSize; i++)
        {
            At(curUserScriptRef, i)?.PutPlayerInPlayStartPosition();
            At(curCompScriptRef, i)?.PutPlayerInPlayStartPosition();
        }
    }

    /// <summary>A quarter's break: everyone stands idle in his huddle, no longer celebrating or down where the play left him.</summary>
    public void PutAllPlayersInHuddle()
    {
        session.Match?.ResetCelebrations();
        for (int i = 0; i < SquadSize; i++)
        {
            PutInHuddle(At(curUserScriptRef, i));
            PutInHuddle(At(curCompScriptRef, i));
        }
    }

    private static void PutInHuddle(PlayerAI? p)
    {
        if (p is null) return;
        p.PutPlayerInHuddlePosition();
        p.playOver = true;
        p.anim?.SetBool(HashIDs.playOverBool, true);
        p.atPlayPosition = false;
        p.anim?.SetBool(HashIDs.atPlayPositionBool, false);
        p.ForceIdleAnimation();
    }

    public void HideAllPlayers() => SetAllActive(false);
    public void ShowAllPlayers() => SetAllActive(true);

    private void SetAllActive(bool active)
    {
        foreach (var p in curUserScriptRef) if (p) p.GameObject.SetActive(active);
        foreach (var p in curCompScriptRef) if (p) p.GameObject.SetActive(active);
    }

    public void SetAllPlayersToBlock(List<PlayerAI> list)
    {
        foreach (var p in list) if (p) p.SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
    }

    public void SetAllOffensivePlayersToBlock()
    {
        bool userHoldsBall = PlayerOneOnOffense != session.View.IsTurnover;
        SetAllPlayersToBlock(userHoldsBall ? curUserScriptRef : curCompScriptRef);
    }

    // ---- ball and roles ----

    public void SetUserPlayer(int index)
    {
        if (session.InLab) return;
        userPlayerIndex = index;
        userPlayerScript = index < 0 ? null : curUserScriptRef[index];
    }

    public void SetUserPlayerP2(int index)
    {
        userPlayerIndexP2 = index;
        userPlayerScriptP2 = index < 0 ? null : curCompScriptRef[index];
    }

    public void ClearUsersSelectedPlayer_Offense()
    {
        if (PlayerOneOnOffense) SetUserPlayer(-1);
        else SetUserPlayerP2(-1);
    }

    private static PlayerAI? At(List<PlayerAI> list, int i) => i < list.Count && list[i] ? list[i] : null;

    // ---- what the match loop asks ----

    int IMatchSquads.NumberOfPlayersSet => session.Record.PlayersSet;
    bool IMatchSquads.IsQBReadyForSnap => true;
    bool IMatchSquads.IsThereAPlayerInMotionNearTheQB => IsThereAPlayerInMotionNearTheQB();
    public bool BallHolderExists => ballHolderScript is not null;
    Vector3 IMatchSquads.BallHolderPosition => ballHolderScript?.trans.Position ?? default;
    bool IMatchSquads.BallHolderIsOffensiveQB => ballHolderScript is { } h && h.indexInFormation == 5 && h.onOffense;
    bool IMatchSquads.BallHolderIsOnOffense => ballHolderScript is { onOffense: true };
    bool IMatchSquads.TacklerExists => tackler is not null;
    bool IMatchSquads.OpenFieldRunnerExists => openFieldRunnerExists;

    private readonly List<(Animator animator, float speed)> heldAnimators = new();

    void IMatchSquads.HoldStill(bool hold)
    {
        if (hold == heldAnimators.Count > 0) return;
        if (!hold)
        {
            foreach (var (animator, speed) in heldAnimators) animator.Speed = speed;
            heldAnimators.Clear();
            return;
        }
        foreach (var p in curUserScriptRef) Hold(p);
        foreach (var p in curCompScriptRef) Hold(p);

        void Hold(PlayerAI p)
        {
            if (p.anim is not { } animator) return;
            heldAnimators.Add((animator, animator.Speed));
            animator.Speed = 0f;
        }
    }

    void IMatchSquads.StartPlay()
    {
        SetHandoffPositionAndRotation();
        throwButtonWasPressed = isThrowingBallAway = false;
        OffensivePlayerReference = DefensivePlayerReference = QBReference = null;
        if (session.View.IsRunOrPass) QBReference = session.View.OffensiveQB;
        throwBegunAtStep = -1;
        bool computerOffense = MatchSettings.UserDoesNotControlPlayers || (!PlayerOneOnOffense && MatchSettings.IsNot2PMatch);
        SetCheckForAIQBScramble(computerOffense && (session.View.IsPass || session.View.IsPlayAction || session.View.IsRPO));
        foreach (var p in curUserScriptRef) p.StartPlay();
        foreach (var p in curCompScriptRef) p.StartPlay();
    }

    /// <summary>Pre-snap steps since the play was set up.</summary>
    public int preSnapSteps;

    /// <summary>After this many pre-snap steps a player still creeping onto his spot from close by is put on it.</summary>
    public const int SettleSteps = 150;

    /// <summary>After this many a player held up on his way (bunched with teammates) is put on his spot from anywhere.</summary>
    public const int PlaceSteps = 300;

    void IMatchSquads.RunBeforePlayActions()
    {
        preSnapSteps++;
        runningToLineOfScrimmage = HurriesToTheLine(MatchSettings.UserControlsPlayers, session.View.IsPlayerOneOnOffense, MatchSettings.Is2PMatch && session.View.IsPlayerTwoOnOffense,
            ControllerSupport.UserManager.Action1IsPressed(PlayLibrary.Player.One), ControllerSupport.UserManager.Action1IsPressed(PlayLibrary.Player.Two),
            Engine.Input.Keyboard.GetKey(Engine.Input.KeyCode.Space), Engine.Input.Mouse.GetButton(Engine.Input.MouseButton.Left));
        foreach (var p in curUserScriptRef) StepBeforePlay(p);
        foreach (var p in curCompScriptRef) StepBeforePlay(p);
    }

    private void StepBeforePlay(PlayerAI p)
    {
        p.RunBeforePlayActions(MatchManager.StepSeconds);
        // The last inches at a creep barely move a body by root motion, and a body bunched with teammates may not
        // get free: once the others have had their time he stands on his spot, so the snap is not held up.
        if (p.reachedGoal || preSnapSteps < SettleSteps || !p.hasPlayStartPosition) return;
        var to = p.target - p.trans.Position;
        to.Y = 0f;
        if (to.Length() > SettleDistance && preSnapSteps < PlaceSteps) return;
        p.trans.Position = new Vector3(p.target.X, p.trans.Position.Y, p.target.Z);
        p.PutPlayerInPlayStartPosition();
    }

    public const float SettleDistance = 3f * FieldManager.ONE_YARD;

    /// <summary>
    /// A user who controls players hurries to the line by holding his snap input: user one's Action1 with his side on
    /// offense, user two's with his, or the space bar or the left mouse button held by either.
    /// </summary>
    public static bool HurriesToTheLine(bool userControlsPlayers, bool playerOneOnOffense, bool playerTwoOnOffense, bool action1One, bool action1Two,
        bool spaceHeld, bool leftMouseHeld) =>
        userControlsPlayers && ((playerOneOnOffense && action1One) || spaceHeld || leftMouseHeld || (!playerOneOnOffense && playerTwoOnOffense && action1Two));

    /// <summary>Steps (40 s) after which a play that has not ended is ended where the ball is: a real play is over in seconds.</summary>
    public const int LongestPlaySteps = 50 * 40;

    /// <summary>The last resort for a play nothing ends: the carrier is down where he is, a ball in the air falls incomplete.</summary>
    private void EndPlayThatDidNotEnd(MatchManager match)
    {
        Engine.Platform.Debug.LogWarning("[PlayersManager] RunActivePlay: the play ran " + LongestPlaySteps / 50 + " s without ending; it is ended where the ball is.");
        var ball = session.Ball;
        float spot = ballHolderScript?.trans.Position.Z ?? ball?.trans.Position.Z ?? match.ballOn;
        var carrier = ballHolderScript;
        var dead = carrier is null && session.View.IsPassOrRPO
            ? new PlayEvent(PlayEventKind.Incomplete, Z: spot)
            : new PlayEvent(PlayEventKind.Down, carrier?.indexOnTeam ?? -1, carrier?.onUserTeam ?? false, Z: spot);
        match.record.Emit(dead);
    }

    void IMatchSquads.RunActivePlay(bool playerOneOnOffense)
    {
        if (session.Match is not { } match) return;
        if (match.playTimer >= LongestPlaySteps)
        {
            EndPlayThatDidNotEnd(match);
            return;
        }
        if (!(session.View.IsKickoff || (session.View.IsFG && session.View.BallIsNotThrownKickedOrHandedOff))) SetBlockZone();
        if (match.playTimer == 50 && session.View.IsPass) CheckForBlitzers();
        session.Players.BallHolder = ballHolderScript;
        if (checkForAIQBScramble && match.playTimer > scrambleThesholdForAIQB) PlayerAI.TellQBToScramble();

        var offense = OffensivePlayers;
        var defense = DefensivePlayers;
        if (match.playTimer % 5 == 0) PlayerAI.UpdateHomePositionForZoneCoverage(session.View, offense, defense);
        // Slot by slot, the offense's man and then the defense's, so each defender reads the offense of his slot and
        // below as it is this step and the rest as it was.
        for (int i = 0; i < SquadSize; i++)
        {
            if (At(offense, i) is { } o && !IsUserControlled(o))
            {
                if (ReferenceEquals(o, ballHolderScript)) o.RunOffenseBH();
                else o.RunOffense();
                if (session.View.IsPlayInactive) return;
            }
            if (At(defense, i) is { } d && !IsUserControlled(d))
            {
                d.RunDefense();
                if (session.View.IsPlayInactive) return;
            }
        }
        StepReleases(match);
        // Player one's squad moves first in each slot, whichever side it is on.
        for (int i = 0; i < SquadSize; i++)
        {
            MoveInPlay(At(curUserScriptRef, i));
            MoveInPlay(At(curCompScriptRef, i));
        }
    }

    private bool IsUserControlled(PlayerAI p) => ReferenceEquals(p, userPlayerScript) || ReferenceEquals(p, userPlayerScriptP2);

    /// <summary>Players in a tackle or a block are moved by it, user players by their user.</summary>
    private void MoveInPlay(PlayerAI? p)
    {
        if (p is null || IsUserControlled(p) || p.isTackling || p.isTackled) return;
        if (p.isEngagedInBlock)
        {
            p.HoldInBlock();
            return;
        }
        p.MovementManagement();
    }

    /// <summary>At the snap: a computer quarterback on a pass or option play gives up on the pocket after a random 130 to 214 steps.</summary>
    public void SetCheckForAIQBScramble(bool checkForScramble)
    {
        checkForAIQBScramble = checkForScramble;
        scrambleThesholdForAIQB = MatchRandom.Stream.RangeInclusive(130, 214);
    }

    // ---- field operations ----

    /// <summary>Six or more blitzers this play (for the commentary of the play).</summary>
    public bool defenseBlitzed;

    /// <summary>The blocking-zone marker follows the ball carrier, turned toward the middle of the field.</summary>
    public void SetBlockZone()
    {
        if (blockZoneParent is null) return;
        if (ballHolderScript is not { } holder)
        {
            blockZoneParent.Position = new Vector3(-1000f, 0f, 0f);
            return;
        }
        var p = holder.trans.Position;
        blockZoneParent.Position = p;
        if (blockZone is not null) blockZone.Rotation = holder.trans.Rotation;
        if (blockFormation is not null)
        {
            bool reversed = session.View.OffensiveFieldDirection < 0;
            blockFormation.Rotation = MathUtil.Euler(0f, reversed ? p.X / 12.6f * 20f + 180f : p.X / 12.6f * -20f, 0f);
        }
    }

    /// <summary>Opponents of the player, not engaged in a block, closer than the threshold on the ground.</summary>
    public static int GetNumberOfNearbyOpposingPlayers(PlayerAI player, float threshold)
    {
        if (instance is not { } squads) return 0;
        var opponents = player.onOffense ? squads.DefensivePlayers : squads.OffensivePlayers;
        var at = new Vector2(player.trans.Position.X, player.trans.Position.Z);
        int count = 0;
        foreach (var o in opponents)
            if (o && !o.isEngagedInBlock && Vector2.Distance(at, new Vector2(o.trans.Position.X, o.trans.Position.Z)) < threshold) count++;
        return count;
    }

    public void CheckForBlitzers()
    {
        int blitzers = 0;
        foreach (var d in DefensivePlayers)
            if (d && d.playAssignment == PlayAssignment.Blitz) blitzers++;
        defenseBlitzed = blitzers >= 6;
        if (defenseBlitzed) session.Match?.Commentary?.Say(AnnouncerLine.Blitz);
    }

    void IMatchSquads.RunAfterPlayActions()
    {
        foreach (var p in curUserScriptRef) p.RunAfterPlayActions(MatchManager.StepSeconds);
        foreach (var p in curCompScriptRef) p.RunAfterPlayActions(MatchManager.StepSeconds);
    }

    /// <summary>
    /// The quarterback has carried the ball past the line: he is a runner now, the defense leaves its coverage to
    /// chase him and his team blocks for him.
    /// </summary>
    void IMatchSquads.QuarterbackBecomesRunner()
    {
        openFieldRunnerExists = true;
        foreach (var d in DefensivePlayers)
            if (d && !IsUserControlled(d)) d.NotifyDefenderOfHandoff();
        if (ballHolderScript is { } qb && !session.InLab) session.Record.Emit(new PlayEvent(PlayEventKind.Handoff, qb.indexOnTeam, qb.onUserTeam, Z: qb.trans.Position.Z));
        SetAllOffensivePlayersToBlock();
        EnableCollidersForAllPlayers();
        if (ballHolderScript is not { } holder) return;
        holder.anim?.SetInteger(HashIDs.stanceInt, 0);
        holder.SetAllowPivot(true);
        holder.SetHasBallInAnimator(true);
    }

    void IMatchSquads.SetSides(bool playerOneOnOffense)
    {
        foreach (var p in curUserScriptRef) p.onOffense = playerOneOnOffense;
        foreach (var p in curCompScriptRef) p.onOffense = !playerOneOnOffense;
    }
}

/// <summary>The sideline players of one team: bound to the team, dressed, and swapped between units as possession changes.</summary>
public interface ISideline
{
    /// <summary>Binds the sideline to its team; its figures wear the squad's shared pants material when there is one.</summary>
    void Init(TeamData team, bool isUser, Engine.Rendering.Material? squadPants);

    void SetSidelinePlayers();
}
