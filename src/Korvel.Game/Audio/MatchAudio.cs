using Korvel.AI;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// Puts the match scene's audio together (hub, commentary, announcer, game and quarterback sounds, crowd), hands the
/// game sounds to the players and the ball through the match session, has the home crowd answer the ball's touches
/// from the play's record, and answers the match's cues. Where no squad code calls the announcer, it follows the snap, the play's
/// record and the ball's state itself (<see cref="CueFromMatchEvents"/>).
/// </summary>
public sealed class MatchAudio : Behaviour, IMatchCommentary
{
    /// <summary>
    /// Follow the match's own events (snap, the play's record, ball state, flags, timeouts) to cue the announcer. Turn
    /// off once the player AI calls the announcer at its moments, so no line is said twice.
    /// </summary>
    public static bool CueFromMatchEvents { get; set; } = true;

    public AudioManager hub = null!;
    public CommentaryManager commentary = null!;
    public AnnouncerAudio announcer = null!;
    public GameAudio gameAudio = null!;
    public QBAudio qbAudio = null!;
    public CrowdAudio crowd = null!;

    private readonly MatchSession session = MatchSession.ForBuilding();
    private MatchManager? match;
    private bool wasActive;
    private BallState lastBall;
    private bool handedOff;
    private bool catchToCall;
    private Presentation.MatchUIManager? cadenceDisplay;
    private Action? playCadence;
    private PlayRecord? record;
    private Callback? setUp;
    private float cheerIfLooseAt = -1f;
    private PenaltyManager? penalties;
    private TimeoutManager? timeouts;

    /// <summary>Subscribes the match scene's builder once (safe to call again).</summary>
    public static void Install()
    {
        GameScene.Building -= OnBuilding;
        GameScene.Building += OnBuilding;
    }

    private static void OnBuilding(GameObject matchObject, MatchManager match) => Attach(matchObject, match);

    /// <summary>Adds the audio objects to a match being built and plugs them in as its commentary.</summary>
    public static MatchAudio Attach(GameObject matchObject, MatchManager match)
    {
        AudioDownloadManager.EnsureExists();
        var root = new GameObject("Match Audio");
        root.Transform.Parent = matchObject.Transform;
        var audio = root.AddComponent<MatchAudio>();
        audio.match = match;
        audio.Build(root);
        match.Commentary = audio;
        // The players and the ball play their hits, kicks and catches from the game audio, at the sound-effects volume.
        audio.session.Sounds = audio.gameAudio;
        AudioManager.SfxVolumeChanged = audio.SetEffectsVolume;
        MakeEffectSources(match);
        PersistentData.UnloadSceneAudio = AudioManager.UnloadAudio;
        return audio;
    }

    private static AudioSource Source(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.Parent = parent.Transform;
        return go.AddComponent<AudioSource>();
    }

    private void Build(GameObject root)
    {
        commentary = root.AddComponent<CommentaryManager>();
        commentary.audioSource = Source(root, "Announcer Voice");
        announcer = root.AddComponent<AnnouncerAudio>();
        commentary.announcer = announcer;
        gameAudio = root.AddComponent<GameAudio>();
        gameAudio.audioSource = Source(root, "Intro Song");
        qbAudio = root.AddComponent<QBAudio>();
        qbAudio.qbAudioSource = match?.Ball is BallManager ball ? ball.MakeQuarterbackVoice() : Source(root, "Quarterback Voice");
        crowd = root.AddComponent<CrowdAudio>();
        crowd.crowdAmbient_Low = Source(root, "Crowd Low");
        crowd.crowdAmbient_Mid = Source(root, "Crowd Mid");
        crowd.crowdAmbient_High = Source(root, "Crowd High");
        crowd.crowdAmbient_High2 = Source(root, "Crowd High 2");
        crowd.crowdCallouts = Source(root, "Crowd Callouts");
        hub = root.AddComponent<AudioManager>();
        hub.commentary = commentary;
        hub.gameAudio = gameAudio;
        hub.qbAudio = qbAudio;
        hub.crowdAudio = crowd;
    }

    /// <summary>Every player's source and the ball's are made with the match, so none is made during play.</summary>
    private static void MakeEffectSources(MatchManager match)
    {
        if (match.Squads is PlayersManager squads)
            foreach (var side in new[] { squads.curUserScriptRef, squads.curCompScriptRef })
                foreach (var player in side) _ = player.SoundSource;
        if (match.Ball is BallManager ball) _ = ball.SoundSource;
    }

    /// <summary>The sound-effects volume on every player's source and the ball's.</summary>
    private void SetEffectsVolume(float volume)
    {
        session.Squads?.SetVolume(volume);
        session.Ball?.SetVolume(volume);
    }

    protected override void Start()
    {
        // Read now, not while the match is built: a match opened straight makes its settings store with the scene,
        // and the store has no settings until it wakes.
        var settings = SavedGameManager.self?.gameSettings;
        commentary.audioSource!.Volume = settings?.AnnouncerVolume ?? 1f;
        crowd.SetVolume(settings?.CrowdVolume ?? 1f);
        match ??= session.Match;
        record = session.Record;
        record.Emitted += OnPlayEvent;
        NotificationCenter.AddListener(MatchManager.SetupPlayBeginNotification, setUp ??= PlaySetUp);
        if (!CueFromMatchEvents) return;
        penalties = session.Penalties;
        if (penalties is not null) penalties.PenaltyFlagged += OnFlag;
        timeouts = session.Timeouts;
        if (timeouts is not null) timeouts.TimeoutTaken += OnTimeout;
    }

    protected override void OnDestroy()
    {
        if (record is not null) record.Emitted -= OnPlayEvent;
        if (session.Sounds == gameAudio) session.Sounds = null;
        if (AudioManager.SfxVolumeChanged == SetEffectsVolume) AudioManager.SfxVolumeChanged = null;
        if (setUp is not null) NotificationCenter.RemoveListener(MatchManager.SetupPlayBeginNotification, setUp);
        if (penalties is not null) penalties.PenaltyFlagged -= OnFlag;
        if (timeouts is not null) timeouts.TimeoutTaken -= OnTimeout;
        if (cadenceDisplay is not null && playCadence is not null) cadenceDisplay.CadenceDue -= playCadence;
        if (PersistentData.UnloadSceneAudio == AudioManager.UnloadAudio) PersistentData.UnloadSceneAudio = null;
    }

    private void OnFlag(Penalty penalty) => announcer.PlayFlagThrown();

    private void OnTimeout(Team team, int left) => announcer.PlayCallingTimeout(team == Team.Player1, left);

    /// <summary>A play was set up: the names of the 22, then (not on an audible) its pre-snap line and the crowd's callout.</summary>
    private void PlaySetUp()
    {
        if (match is null || match.play.savedOffPlay is null) return;
        announcer.VerifyActivePlayersHavePreloadedAudio();
        handedOff = catchToCall = false;
        if (match.SetUpIsAudible) return;
        announcer.PlayBeforePlayComment();
        crowd.CheckForCrowdCalloutBeforeSnap();
    }

    /// <summary>The crowd's answer to a touch, and the announcer's calls of what the squads record: the handoff, the catch, the interception, the fumble.</summary>
    private void OnPlayEvent(PlayRecord play, PlayEvent e)
    {
        AnswerTouch(play, e);
        if (!CueFromMatchEvents) return;
        switch (e.Kind)
        {
            case PlayEventKind.Fumble: announcer.PlayFumble(); break;
            case PlayEventKind.Interception: announcer.PlayInterception(); break;
            // The catch is recorded as the ball reaches the catcher; he holds it, and is measured, from the next step.
            case PlayEventKind.Catch: catchToCall = true; break;
            case PlayEventKind.Handoff when !handedOff && IsHandoff(e):
                handedOff = true;
                announcer.PlayHandoff();
                break;
        }
    }

    /// <summary>
    /// The ball goes to the run's carrier, or the quarterback keeps it on his own designed run; a quarterback who
    /// carries it past the line on a pass is scrambling, which has its own call.
    /// </summary>
    private bool IsHandoff(PlayEvent e) =>
        session.View.IsDesignedQBRun || e.Player != session.View.OffensiveQB.indexOnTeam || e.OnPlayerOneTeam != session.View.OffensiveQB.onUserTeam;

    /// <summary>The home crowd's answer to a catch, an interception, a deflection or a drop.</summary>
    private void AnswerTouch(PlayRecord play, PlayEvent e)
    {
        var answer = CrowdAnswers.To(e, PersistentData.userIsHome, play.Field);
        if (answer.Raise > 0f) crowd.RaiseTarget(answer.Raise);
        if (answer.Cheer) crowd.PlayCrowdCheer();
        if (answer.Disappointed) crowd.PlayCrowdDisappointed();
        if (answer.CheerIfBallStaysLoose) cheerIfLooseAt = Time.FixedTime + CrowdAnswers.CatchValidationSeconds;
    }

    /// <summary>A deflection by the home defence is cheered once it is plain that nobody holds the ball (a step's check, not a routine a deflection).</summary>
    private void PlayCheerAfterCatchValidation()
    {
        if (cheerIfLooseAt < 0f || Time.FixedTime < cheerIfLooseAt) return;
        cheerIfLooseAt = -1f;
        if (match?.Squads is { BallHolderExists: true }) return;
        crowd.PlayCrowdCheer();
        crowd.RaiseTarget(CrowdAnswers.DeflectionRise);
    }

    protected override void FixedUpdate()
    {
        if (match is null) return;
        PlayCheerAfterCatchValidation();
        if (match.play.PlayActive && match.Ball is { State: BallState.InAirPass }) crowd.RaiseTarget(CrowdAnswers.PassInAir(match.playTimer));
        if (!CueFromMatchEvents) return;
        if (catchToCall)
        {
            catchToCall = false;
            announcer.PlayCompletedPass();
        }
        bool active = match.play.PlayActive;
        if (active && !wasActive) Snapped();
        wasActive = active;
        if (match.Ball is not { } ball) return;
        var state = ball.State;
        if (active && state != lastBall) BallChanged(lastBall, state);
        lastBall = state;
    }

    protected override void Update()
    {
        if (match is null || !CueFromMatchEvents) return;
        // The pre-snap display says when the quarterback calls his cadence.
        var display = Presentation.MatchUIManager.instance;
        if (ReferenceEquals(display, cadenceDisplay)) return;
        if (cadenceDisplay is not null) cadenceDisplay.CadenceDue -= playCadence;
        cadenceDisplay = display;
        if (display is not null) display.CadenceDue += playCadence ??= () => qbAudio.PlayCadence();
    }

    private void Snapped()
    {
        handedOff = false;
        commentary.ResetCommentVariables();
        crowd.StopCrowdCallout();
    }

    private void BallChanged(BallState from, BallState to)
    {
        if (to == BallState.InAirPass && from != BallState.InAirPass) announcer.PlayCommentOnPass();
        else if (to == BallState.Kick && from != BallState.Kick)
        {
            // The kick's own landing spot and launch angle: the tee says nothing of a squib or a kick into the end zone.
            if (session.View.IsKickoff && match!.Ball is BallManager kick) announcer.PlayKickoffKicked(kick.passDestination, kick.passAngle);
            else if (session.View.IsPunt) announcer.PlayPuntKicked();
            else if (session.View.IsFG) announcer.PlayFieldGoalOrPATKicked();
        }
    }

    // ---- the match's cues ----

    public void ForceLoadAudioGroups() => commentary.ForceLoadAudioGroups();

    public void Say(AnnouncerLine line)
    {
        switch (line)
        {
            case AnnouncerLine.QBDroppingBack: announcer.PlayQBDroppingBack(); break;
            case AnnouncerLine.QBInPocket: announcer.PlayQBInPocket(); break;
            case AnnouncerLine.QBScrambling: announcer.PlayQBScrambling(); break;
            case AnnouncerLine.IncompletePass: announcer.PlayIncompletePass(); break;
            case AnnouncerLine.MadeFieldGoal: announcer.PlayMadeFieldGoal(); break;
            case AnnouncerLine.MissedFieldGoal: announcer.PlayMissedFieldGoal(); break;
            case AnnouncerLine.KickoffOutOfBounds: announcer.PlayKickoffOutOfBounds(); break;
            case AnnouncerLine.PuntGoesIntoEndzone: announcer.PlayPuntGoesIntoEndzone(); break;
            case AnnouncerLine.PuntOutOfBounds: announcer.PlayPuntOutOfBounds(); break;
            case AnnouncerLine.Touchdown: announcer.PlayTouchdown(); break;
            case AnnouncerLine.MadeTwoPoint: announcer.PlayMadeTwoPoint(); break;
            case AnnouncerLine.MadePATConversion: announcer.PlayMadePATConversion(); break;
            case AnnouncerLine.FailedTwoPoint: announcer.PlayFailedTwoPoint(); break;
            case AnnouncerLine.FailedPATAttempt: announcer.PlayFailedPATAttempt(); break;
            case AnnouncerLine.Tackled: Tackled(); break;
            case AnnouncerLine.FlagAfterPlay: announcer.PlayFlagAfterPlay(); break;
            case AnnouncerLine.PlayEndingAddition: announcer.AddPlayEndingAddition(); break;
            case AnnouncerLine.EndOfQuarter: announcer.PlayEndOfQuarter(); break;
            case AnnouncerLine.Blitz:
                commentary.defenseBlitzed = true;
                announcer.PlayBlitz();
                break;
            case AnnouncerLine.KickoffConversionSucceeded: announcer.PlayKickoffConversion_Success(); break;
            case AnnouncerLine.KickoffConversionFailed: announcer.PlayKickoffConversion_Failed(); break;
            case AnnouncerLine.FailedFourthDown: announcer.PlayFailedFourthDown(); break;
            case AnnouncerLine.PlayAction: announcer.PlayPlayAction(); break;
            case AnnouncerLine.SpikedBall: announcer.PlaySpikedBall(); break;
            case AnnouncerLine.BrokenTackle: announcer.PlayBrokenTackle(); break;
            case AnnouncerLine.EndOfGame:
                commentary.ClearQueue();
                announcer.PlayEndOfGame();
                break;
        }
    }

    private void Tackled()
    {
        if (match is { } m && m.Squads is { BallHolderExists: true } squads)
        {
            commentary.tackledAtPos = squads.BallHolderPosition.Z;
            commentary.yardsGainedLastPlay = FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(squads.BallHolderPosition.Z, m.ballOn));
        }
        // The crowd answered the stop when the tackle landed (the tackler's own call); the whistle adds nothing.
        announcer.PlayTackled();
    }

    public void ScoreUpdate(bool defenseScored, int score) => announcer.PlayScoreUpdate(defenseScored, score);

    public void RanOutOfBounds(int yardLine) => announcer.PlayRanOutOfBounds(yardLine);

    public void AddCrowdExcitement(float amount) => crowd.AddCrowdExcitement(amount);

    public void CrowdCheer() => crowd.PlayCrowdCheer();

    public void QuarterbackSnapCall() => qbAudio.PlaySnap();

    public void QuarterbackSlid() => commentary.didPlayerSlideToEndPlay = true;

    public void Sacked() => commentary.sacked = true;

    /// <summary>The offense changed its play at the line: the quarterback calls it out and the announcer says so.</summary>
    public void AudibleCalled()
    {
        qbAudio.PlayAudible();
        announcer.BeforePlay_AudibleSelection();
    }

    internal static void ResetStatics() => CueFromMatchEvents = true;
}
