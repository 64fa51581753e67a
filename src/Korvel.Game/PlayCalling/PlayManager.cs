using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling;

/// <summary>
/// The play controller of the match scene: the offensive and defensive play of the coming snap and what follows from
/// them (play type and variant, how the play ended, the handoff target, the flip). The facts of the play live in the
/// match's one <see cref="PlayFlags"/> record; this controller sets them up, calls the computer's plays and cleans up
/// after each play.
/// </summary>
public sealed partial class PlayManager : Behaviour, IMatchPlayCalling, Engine.Routines.IStepRoutines
{
    public static PlayManager? instance => Match.MatchSession.Running?.plays;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public bool playSelectedOff;
    public bool playSelectedDef;

    /// <summary>The match's record of the play; a controller alone (a lab or a test) keeps its own.</summary>
    public PlayFlags flags = new();

    public PlayerAI? handOffTarget;
    public Routine? pickPlayForAICoroutine;
    public PlayData? savedUserPlay;
    public bool savedFlip;

    /// <summary>Work lists of man matching, keyed by slot with the player's lateral start position.</summary>
    public readonly List<(int slot, float x)> players_WR = new(5), players_TE = new(5), players_RB = new(5);
    public readonly List<(int slot, float x)> players_CB = new(11), players_SS = new(11), players_FS = new(11), players_ILB = new(11), players_OLB = new(11);

    /// <summary>Work list of the alignment: zone defenders already over a receiver, linebackers to bring inside.</summary>
    public readonly List<PlayerAI> flexDefenderList = new(11);

    // ---- the record, by the names the match reads ----

    public PlayType playType { get => flags.playType; set => flags.playType = value; }
    public PlayTypeSpecific playTypeSpecific { get => flags.playTypeSpecific; set => flags.playTypeSpecific = value; }
    public PlayEndType playEndType { get => flags.playEndType; set => flags.playEndType = value; }
    public int runnerHoleOffset { get => flags.runnerHoleOffset; set => flags.runnerHoleOffset = value; }
    public int handOffTargetIndex { get => flags.handOffTargetIndex; set => flags.handOffTargetIndex = value; }
    public bool playIsCleanedUp { get => flags.playIsCleanedUp; set => flags.playIsCleanedUp = value; }
    public int droppedPassTimer { get => flags.droppedPassTimer; set => flags.droppedPassTimer = value; }
    public int deflectedPassTimer { get => flags.deflectedPassTimer; set => flags.deflectedPassTimer = value; }
    public int fumbleOccurredTimer { get => flags.fumbleOccurredTimer; set => flags.fumbleOccurredTimer = value; }
    public int catchOccurredTimer { get => flags.catchOccurredTimer; set => flags.catchOccurredTimer = value; }
    public bool ballWasThrownKickedOrHandedOff { get => flags.ballWasThrownKickedOrHandedOff; set => flags.ballWasThrownKickedOrHandedOff = value; }
    public bool ballWasThrown { get => flags.ballWasThrown; set => flags.ballWasThrown = value; }
    public bool isOffenseInHurryUpMode { get => flags.isOffenseInHurryUpMode; set => flags.isOffenseInHurryUpMode = value; }
    public PlayDataOff? savedOffPlay { get => flags.savedOffPlay; set => flags.savedOffPlay = value; }
    public PlayDataDef? savedDefPlay { get => flags.savedDefPlay; set => flags.savedDefPlay = value; }
    public PlayDataOff? previousOffensivePlay { get => flags.previousOffensivePlay; set => flags.previousOffensivePlay = value; }
    public PlayDataDef? previousDefensivePlay { get => flags.previousDefensivePlay; set => flags.previousDefensivePlay = value; }
    public bool playOver { get => flags.playOver; set => flags.playOver = value; }
    public bool isPlayFlipped { get => flags.isPlayFlipped; set => flags.isPlayFlipped = value; }
    public bool PlayActive { get => flags.PlayActive; set => flags.PlayActive = value; }

    public CurrentPlayStats userTeamCurrentPlayStats => session.Stats?.userTeamCurrentPlayStats ?? ownUserStats;
    public CurrentPlayStats compTeamCurrentPlayStats => session.Stats?.compTeamCurrentPlayStats ?? ownCompStats;
    private readonly CurrentPlayStats ownUserStats = new(), ownCompStats = new();

    public GameLog? GameLog => session.Stats?.gameLog;

    public MatchManager? matchManager => session.Match;
    public MatchStatsManager? matchStatsManager => session.Stats;
    public PlayersManager? playersManager => session.Squads;
    public FieldManager? FieldManager => session.Field;
    public BallManager? ballManager => session.Ball;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref session.plays, persistent: false)) return;
        if (session.Match is { } match) flags = match.play;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        // A match driven by other play calling (a scripted test) keeps its record to itself.
        if (session.Match is { } match && !ReferenceEquals(match.PlayCalling, this)) return;
        if (session.Match is { } m) flags = m.play;
        if (session.InLab) return;
        LoadPlaybooks();
        session.Players.CenterOnSpot += CenterOnSpot;
        playOver = true;
        playIsCleanedUp = true;
        playSelectedOff = playSelectedDef = false;
    }

    protected override void OnDestroy()
    {
        session.Players.CenterOnSpot -= CenterOnSpot;
        Singleton.Release(this, ref session.plays);
    }

    private void CenterOnSpot(PlayerAI center) => PutBallInCentersHands();

    /// <summary>The center on his spot with the ball within two yards of him holds it for the snap (not on a kickoff).</summary>
    public void PutBallInCentersHands()
    {
        if (session.Match is null || session.View.IsKickoff || session.Ball is not { } ball) return;
        var center = session.View.OffensiveCenter;
        if (!center.HasPlayerReachedPlayStartPosition()) return;
        if (System.Numerics.Vector3.Distance(center.trans.Position, ball.trans.Position) <= 2f * Match.FieldManager.ONE_YARD)
            ball.SetBallState(BallState.InCentersHandsBeforeSnap);
    }

    /// <summary>Both teams' playbooks into the play library, player one's team as player one: the computer calls from them.</summary>
    private static void LoadPlaybooks()
    {
        if (Plays.self is not { } library || !library) library = new GameObject("Plays").AddComponent<Plays>();
        var user = Startup.PersistentData.instance is null ? null : Startup.PersistentData.userTeamData;
        var comp = Startup.PersistentData.instance is null ? null : Startup.PersistentData.compTeamData;
        library.SetOffensivePlaybook(user?.GetOffensivePlaybook() ?? "", Player.One);
        library.SetDefensivePlaybook(user?.GetDefensivePlaybook() ?? "", Player.One);
        library.SetOffensivePlaybook(comp?.GetOffensivePlaybook() ?? "", Player.Two);
        library.SetDefensivePlaybook(comp?.GetDefensivePlaybook() ?? "", Player.Two);
    }


    public void SetSavedOffensivePlay(PlayDataOff? play) => savedOffPlay = play;
    public void SetSavedDefensivePlay(PlayDataDef? play) => savedDefPlay = play;
    public PlayDataOff? GetSavedOffensivePlay() => savedOffPlay;
    public PlayDataDef? GetSavedDefensivePlay() => savedDefPlay;
    public void SetPreviousOffensivePlay() => previousOffensivePlay = savedOffPlay;
    public void SetPreviousDefensivePlay() => previousDefensivePlay = savedDefPlay;
    public PlayDataOff? GetPreviousOffensivePlay() => previousOffensivePlay;
    public PlayDataDef? GetPreviousDefensivePlay() => previousDefensivePlay;
    public void SetIsPlayFlipped(bool flipped) => isPlayFlipped = flipped;
    public bool IsPlayFlipped() => isPlayFlipped;
    public void SetPlayOver(bool over) => playOver = over;
    public bool IsPlayOver() => playOver;

    /// <summary>Player one kicks off (after the coin toss, at the second half): the play clock waits for the kick.</summary>
    public void ShowKickoffPlays() => ShowKickPlays(MatchState.UserOnOffense);

    /// <summary>Player one receives the kickoff.</summary>
    public void ShowKickReturnPlays() => ShowKickPlays(MatchState.UserOnDefense);

    private void ShowKickPlays(MatchState state)
    {
        TimeManager.SetRunPlayClock(false);
        session.Match?.SetCurrentMatchState(state);
        ForceKickoffPlays(state == MatchState.UserOnOffense);
    }

    /// <summary>At the snap: the current play's log starts empty.</summary>
    public void BeginNewPlay() => GameLog?.BeginNewPlay();

    /// <summary>Sets the saved plays up again.</summary>
    public void ResetPlay() => SetupPlay(savedOffPlay!, savedDefPlay!, savedFlip, false, 1);

    // ---- what the match loop asks ----

    public void StopAISnapBallCoroutine()
    {
        if (session.Squads is not { } squads) return;
        StopRoutine(squads.snapBallCoroutine);
        squads.snapBallCoroutine = null;
    }

    /// <summary>Player one's playbook (the in-match playbook window opens it); without one the computer calls.</summary>
    public void ShowPlaybook() { if (!InMatch.PlaybookManager.ShowForPlayerOne()) SelectNextPlaysForAI(); }

    public void ShowPlaybookForSameCall() { if (!InMatch.PlaybookManager.ShowForPlayerOne(sameCall: true)) SelectNextPlaysForAI(); }

    public void ForgetPlaySelections() => playSelectedOff = playSelectedDef = false;

    public bool IsPlaybookVisible => InMatch.PlaybookManager.IsPlayerOneVisible;

    public bool IsReadyToCall => GetComponent<InMatch.InMatchPlaybook>() is not { WindowsReady: false };

    /// <summary>The side with the ball kicks off next; without a playbook window the computer's call knows it from here.</summary>
    public void ForceKickoffPlays(bool playerOneKicks) { kickCall = true; InMatch.PlaybookManager.PrepareKickForPlayerOne(playerOneKicks); }

    public FormationType? PlayerOnePlaybookFormation =>
        InMatch.PlaybookManager.playbookP1 is { currentFormationPlayList: { } list } && list.GetPlay(0)?.GetFormation() is { } formation ? formation.GetFormationType() : null;

    public void ForcePlayerOnePlaybookFormation(FormationType type)
    {
        if (InMatch.PlaybookManager.playbookP1 is not { } book || !book) return;
        if (session.View.IsPlayerOneOnOffense) book.ForceSelectFormation_Offense(type);
        else book.ForceSelectFormation_Defense(type);
    }

    public void AddToCurrentPlayLog(string line) => GameLog?.AddToPlayLog(line);

    public void AddToCurrentPlayLog(ReadOnlySpan<char> line) => GameLog?.AddToPlayLog(line);
}
