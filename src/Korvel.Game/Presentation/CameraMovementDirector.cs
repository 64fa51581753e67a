using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// Gives the broadcast camera and the replay recorder the match's moments: the intro flight until the coin toss is
/// decided, the view restored at each play's set-up, the recording from the snap to the end of the play, the swing on
/// a change of possession during the play, the shake on a fumble, the turn of the field and the flight again when the
/// game is over. The match flow reads as flags, so each moment is taken when its flag turns; the clean-up, the change
/// of possession, the resume and a scenario's start tell the camera themselves (it is the match's <see cref="MatchManager.cameraScript"/>).
/// </summary>
public sealed class CameraMovementDirector : Behaviour
{
    public const float BroadcastFieldOfView = CameraMovement.BroadcastFieldOfView;

    public CameraMovement? cameraScript;
    public ReplayManager? replay;

    /// <summary>The match it directs: the session running when it was attached, or none.</summary>
    private readonly MatchSession? session = MatchSession.Running;

    private bool wasActive, wasOver, wasTurnover, wasFumble, wasGameOver, tossDone;
    private int wasDirection;
    private Callback? setupPlayBegin;
    private CameraMovement? heardCamera;

    /// <summary>Puts the broadcast camera, the replay recorder, the speed harness and this director into the match scene.</summary>
    public static CameraMovementDirector Attach(GameObject cameraObject, GameObject matchObject)
    {
        var movement = cameraObject.GetComponent<CameraMovement>() ?? cameraObject.AddComponent<CameraMovement>();
        // A wider lens than a still view's: from behind the ball it takes in the line and the backfield.
        if (cameraObject.GetComponent<Camera>() is { } lens) lens.FieldOfView = BroadcastFieldOfView;
        movement.Subjects ??= new SquadSubjects();
        if (cameraObject.GetComponent<CameraReplayCollection>() is null) cameraObject.AddComponent<CameraReplayCollection>();
        var fly = cameraObject.GetComponent<ReplayFlyCamera>() ?? cameraObject.AddComponent<ReplayFlyCamera>();
        fly.trans = cameraObject.Transform;
        // The players with their skeletons and the ball are recorded for the replay.
        if (PlayersManager.instance is { } squads)
        {
            foreach (var player in squads.curUserScriptRef) Recordable<PlayerReplayCollection>(player.GameObject);
            foreach (var player in squads.curCompScriptRef) Recordable<PlayerReplayCollection>(player.GameObject);
        }
        if (AI.BallManager.instance is { } ball) Recordable<ProjectileReplayCollection>(ball.GameObject);
        var recorder = matchObject.GetComponent<ReplayManager>() ?? matchObject.AddComponent<ReplayManager>();
        recorder.replayFlyCam = fly;
        if (matchObject.GetComponent<SpeedSimulationManager>() is null) matchObject.AddComponent<SpeedSimulationManager>();
        if (matchObject.GetComponent<MatchManager>() is { } match) match.cameraScript = movement;
        var director = matchObject.AddComponent<CameraMovementDirector>();
        director.cameraScript = movement;
        director.replay = recorder;
        return director;
    }

    private static void Recordable<T>(GameObject target) where T : RecordableBehaviour, new()
    {
        if (target.GetComponent<T>() is null) target.AddComponent<T>();
    }

    protected override void OnEnable() => NotificationCenter.AddListener(MatchManager.SetupPlayBeginNotification, setupPlayBegin ??= PlaySetUp);

    protected override void OnDisable()
    {
        if (setupPlayBegin is not null) NotificationCenter.RemoveListener(MatchManager.SetupPlayBeginNotification, setupPlayBegin);
    }

    protected override void OnDestroy() => StopHearing();

    /// <summary>
    /// The camera's own moments go to those they concern: a new mode turns the down-and-distance card, a swing
    /// starting hides the event popup, and a swing over a fielded kick gives the announcer his call.
    /// </summary>
    private void Hear(CameraMovement camera)
    {
        StopHearing();
        heardCamera = camera;
        camera.CameraTypeChanged += TurnDownMarker;
        camera.SwingStarting += HideEventPopup;
        camera.SwingEnded += CallFieldedKick;
    }

    private void StopHearing()
    {
        if (heardCamera is not { } camera) return;
        camera.CameraTypeChanged -= TurnDownMarker;
        camera.SwingStarting -= HideEventPopup;
        camera.SwingEnded -= CallFieldedKick;
        heardCamera = null;
    }

    private static void TurnDownMarker(CameraMoveType type) => MatchUIManager.instance?.downAndDistMarker?.SetView(type);

    private static void HideEventPopup() => MatchUIManager.instance?.HideEventPopupDisplay();

    private static void CallFieldedKick(bool? kickoff)
    {
        if (AnnouncerAudio.self is not { } announcer || kickoff is not { } wasKickoff) return;
        if (wasKickoff) announcer.PlayKickoffFielded();
        else announcer.PlayPuntFielded();
    }

    protected override void Start()
    {
        if (cameraScript is not { } camera || session?.Match is not { } match) return;
        Hear(camera);
        camera.Init();
        camera.SetCameraPanPath(StadiumSet.panPathPoints, StadiumSet.panPathAngles);
        // A resumed match or a scenario on a down has already put the camera behind its line of scrimmage, in its
        // view; it plays on without a coin toss.
        bool placed = match.CameraStartsBehindLine;
        if (!placed)
        {
            camera.SetCameraType(MatchSettings.UserDoesNotControlPlayers ? CameraMoveType.Coach : CameraMoveType.Normal);
            camera.BeginIntroPan();
        }
        // Only what changes from here on is a moment: a play may read as cleaned up before the first one.
        wasActive = session.View.IsPlayActive;
        wasOver = session.View.IsPlayOver;
        wasTurnover = match.turnover;
        wasFumble = match.fumbleOccured;
        wasGameOver = match.gameIsOver;
        wasDirection = session.View.OffensiveFieldDirection;
        tossDone = match.IsInitialCoinTossComplete;
        if (tossDone && !placed) CoinTossDone(camera);
    }

    private static void CoinTossDone(CameraMovement camera) =>
        camera.SetCameraType(MatchSettings.UserDoesNotControlPlayers ? CameraMoveType.Coach : CameraMoveType.Normal);

    private void PlaySetUp()
    {
        if (cameraScript is not { } camera || session?.Match is not { } match || session.Field is null) return;
        // The match sets a play up only once the toss is decided; a tool scene or scenario that starts straight on a
        // down has none to wait for, and the stadium flight must not go on through its plays.
        tossDone = true;
        // The field turns at the end of the first and third quarter: look down the offense's way again.
        camera.cameraDirection = session.View.OffensiveFieldDirection;
        // An audible keeps the view the play was set up with.
        if (!match.SetUpIsAudible) camera.RestoreCameraType();
    }

    protected override void Update() => Watch();

    protected override void FixedUpdate() => Watch();

    /// <summary>Takes each moment once, when its flag turns.</summary>
    private void Watch()
    {
        if (cameraScript is not { } camera || session?.Match is not { } match) return;
        if (!tossDone && match.IsInitialCoinTossComplete)
        {
            tossDone = true;
            CoinTossDone(camera);
        }
        bool active = session.View.IsPlayActive;
        if (active && !wasActive) replay?.RecordPlay();
        bool over = session.View.IsPlayOver;
        if (over && !wasOver) replay?.StopRecording();
        bool turnover = match.turnover;
        // The other side may gain the ball on the step that ends the play (a fielded kick downed at once).
        if ((active || wasActive) && turnover && !wasTurnover) camera.BeginCameraFlip();
        bool fumble = match.fumbleOccured;
        if (active && fumble && !wasFumble) camera.ShakeCamera();
        // The field turned (a change of ends, or of possession at the clean-up): the camera looks the new way at once,
        // from the ball's spot as it now is, rather than from where the last play left it. The flights keep their path.
        int direction = session.View.OffensiveFieldDirection;
        if (direction != wasDirection && !active)
        {
            camera.cameraDirection = direction;
            if (camera.cameraType != CameraMoveType.Pan) camera.ForceCameraIntoPosition();
        }
        bool gameOver = match.gameIsOver;
        if (gameOver && !wasGameOver) camera.BeginHalfTimePan();
        wasActive = active;
        wasOver = over;
        wasTurnover = turnover;
        wasFumble = fumble;
        wasGameOver = gameOver;
        if (!active) wasDirection = direction;
    }

    /// <summary>The squads' players as the after-play camera sees them.</summary>
    private sealed class SquadSubjects : ICameraSubjects
    {
        public CelebrationCategory CelebrationOf(bool userSide, int index) => MatchManager.instance?.CelebrationCategoryOf(userSide, index) ?? CelebrationCategory.None;

        public Transform? BodyOf(bool userSide, int index)
        {
            if (PlayersManager.instance is not { } squads) return null;
            var side = userSide ? squads.curUserScriptRef : squads.curCompScriptRef;
            return index >= 0 && index < side.Count && side[index] is { IsAlive: true } player ? player.trans : null;
        }

        /// <summary>The featured player no longer carries the ball in his animation: he celebrates with both hands.</summary>
        public void ClearHasBall(bool userSide, int index)
        {
            if (PlayersManager.instance is not { } squads) return;
            var side = userSide ? squads.curUserScriptRef : squads.curCompScriptRef;
            if (index >= 0 && index < side.Count && side[index] is { IsAlive: true } player) player.SetHasBallInAnimator(false);
        }
    }
}
