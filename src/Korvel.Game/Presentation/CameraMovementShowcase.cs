/*
 * Acts out a looping, scripted stretch of football in the match scene, so the broadcast camera can
 * be watched without a live match. Build hooks GameScene.Building to put a Reel beside the
 * MatchManager; the Reel then swaps in its own Squads and Ball and switches the match's own logic
 * off. From there the frame count picks a stage: Enter sets the match flags once as a stage
 * begins, and Act moves figures and ball on each of its frames. The camera director answers to
 * flags turning and to the set-up broadcast, so their order matters.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// Tool scene "match-camera": the match scene with 22 figures and a ball that act out a fixed reel of moments (the
/// stadium flight, a pass play from the snap to the after-play view, a punt fielded and returned by the other side)
/// through the match's own flags, so the broadcast camera and its director are seen as they follow a match.
/// </summary>
public static class CameraMovementShowcase
{
    public const string Name = "match-camera";

    /// <summary>The same reel, with the instant replay of the pass play opened once it is over.</summary>
    public const string ReplayName = "instant-replay";

    public static void Build(Scene scene) => Build(scene, openReplay: false);

    public static void BuildReplay(Scene scene) => Build(scene, openReplay: true);

    /// <summary>
    /// Both entry points end here; they differ in the flag handed to the reel.
    /// </summary>
    private static void Build(Scene scene, bool openReplay)
    {
        // OpenReplay is assigned after AddComponent returns, so Awake must not depend on it; Start
        // is the first to read it.
        void Install(GameObject go, MatchManager match) => go.AddComponent<Reel>().OpenReplay = openReplay;
        GameScene.Building += Install;
        try
        {
            GameScene.Build(scene);
        }
        finally
        {
            // Building is a static event: a handler left on it, even after a failed build, would
            // put a reel into the next match scene too.
            GameScene.Building -= Install;
        }
    }

    private const float Yard = FieldManager.ONE_YARD;

    /// <summary>Squads and ball the camera reads, moved by the reel.</summary>
    private sealed class Squads : IMatchSquads
    {
        public int NumberOfPlayersSet => 0;
        public bool IsQBReadyForSnap => false;
        public bool IsThereAPlayerInMotionNearTheQB => false;
        public bool BallHolderExists => Holder is not null;
        /// <summary>
        /// Zero is also a real spot on the field, so BallHolderExists has to be asked before this
        /// position means anything.
        /// </summary>
        public Vector3 BallHolderPosition => Holder?.Position ?? Vector3.Zero;
        public bool BallHolderIsOffensiveQB { get; set; }
        public bool BallHolderIsOnOffense { get; set; } = true;
        public bool TacklerExists => false;
        public bool OpenFieldRunnerExists { get; set; }
        public Transform? Holder;

        /// <summary>
        /// The calls below do nothing because the figures are moved by Act alone; a body here would
        /// compete with it for their positions.
        /// </summary>
        public void StartPlay() { }
        public void RunBeforePlayActions() { }
        public void RunActivePlay(bool playerOneOnOffense) { }
        public void RunAfterPlayActions() { }
        public void QuarterbackBecomesRunner() { }
        public void EndPlayForPlayers() { }
        public void SetAfterPlayActionsForAllPlayers() { }
        public void PutAllPlayersInHuddle() { }
        public void SetSides(bool playerOneOnOffense) { }
    }

    private sealed class Ball : IMatchBall
    {
        /// <summary>
        /// Assigned in Awake before the ball is handed to the match; Position and SetPosition fail
        /// until then.
        /// </summary>
        public Transform Body = null!;
        public BallState State { get; set; } = BallState.InCentersHandsBeforeSnap;
        public Vector3 Position => Body.Position;
        public bool IsHeld => false;
        public float GroundHeight => 0.1f;
        public float HitGroundHeight => 0.2f;
        public float Length => 0.2f;
        public void SetPosition(float x, float y, float z) => Body.Position = new Vector3(x, y, z);
        /// <summary>
        /// No physics acts on this ball, so there is nothing to hold or let go: it stays wherever
        /// the reel last put it.
        /// </summary>
        public void Pin() { }
        public void Release() { }
        public void Snap() { }
        public void FreezeAfterPlay() { }
    }

    private sealed class Reel : Behaviour
    {
        /// <summary>
        /// One round is 34 s, or 2040 frames at 60 to the second; the flight comes before the first
        /// round and is not repeated.
        /// </summary>
        private const float PanSeconds = 6f, ReelSeconds = 34f;

        /// <summary>
        /// Counted from the tackle: 90 frames are 1.5 s of the after-play view.
        /// </summary>
        private const int ReplayAfterFrames = 90;

        public bool OpenReplay;
        private GUI_ReplayWindow? replayWindow;
        /// <summary>
        /// Stays true once set, so later rounds of the reel don't open the replay again.
        /// </summary>
        private bool replayShown;

        private readonly Squads squads = new();
        private readonly Ball ball = new();
        /// <summary>
        /// The index fixes the role: offense 5 takes the snap and punts, offense 8 catches the
        /// pass, defense 9 fields the punt. OffenseSpot, DefenseSpot, Enter and Act share these
        /// numbers.
        /// </summary>
        private readonly Transform[] offense = new Transform[11], defense = new Transform[11];
        /// <summary>
        /// Set-up spots, kept because the routes are worked out from them and the elapsed time
        /// rather than from the last position.
        /// </summary>
        private readonly Vector3[] offenseStart = new Vector3[11], defenseStart = new Vector3[11];
        private MatchManager match = null!;
        /// <summary>
        /// Frame the reel counts from; Update pushes it forward during a replay to hold the reel
        /// still.
        /// </summary>
        private int startFrame;

        // The reel runs by frames, so a screenshot after a number of frames always shows the same moment.
        private const float FrameSeconds = 1f / 60f;
        /// <summary>
        /// -1 matches no stage, so the first frame after the flight enters stage 0.
        /// </summary>
        private int stage = -1;

        protected override void Awake()
        {
            // Install adds the reel to the object it is handed with the match, so the MatchManager
            // is looked up on this same object.
            match = GetComponent<MatchManager>()!;
            match.Squads = squads;
            var body = new GameObject("Football");
            var renderer = body.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Sphere;
            renderer.Material = new Material(new Color(0.45f, 0.25f, 0.12f));
            body.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.2f);
            ball.Body = body.Transform;
            body.AddComponent<ProjectileReplayCollection>();
            match.Ball = ball;
            // Made before the replay recorder first runs, so it records them.
            TeamDress.UseTeams(PersistentData.userTeamData!, PersistentData.compTeamData!);
            // Built once and shared by all 22 figures.
            var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
            int[] offenseNumbers = { 74, 66, 55, 62, 71, 9, 28, 11, 84, 87, 19 };
            int[] defenseNumbers = { 92, 97, 95, 91, 52, 54, 58, 24, 21, 31, 33 };
            for (int i = 0; i < 11; i++)
            {
                offense[i] = Figure("Offense " + (i + 1), true, offenseNumbers[i], controller);
                defense[i] = Figure("Defense " + (i + 1), false, defenseNumbers[i], controller);
            }
        }

        protected override void Start()
        {
            // The reel plays the flags itself; the match's own loop, play calling and squads would judge its moments.
            match.Enabled = false;
            if (GetComponent<PlayCalling.PlayManager>() is { } plays)
            {
                plays.StopAllRoutines();
                plays.Enabled = false;
            }
            match.PlayCalling = null;
            if (PlayCalling.PlayersManager.instance is { } players)
            {
                players.HideAllPlayers();
                players.Enabled = false;
            }
            // The match's ball stays out of sight; the camera still reads where a pass or kick will land from it.
            AI.BallManager.instance?.GameObject.SetActive(false);
            Time.TimeScale = 1f;
            // Counted from Start, so frames spent loading the scene don't shorten the flight.
            startFrame = Time.FrameCount;
            if (OpenReplay)
            {
                var canvas = UiBuild.NewCanvas("Replay Canvas", new Vector2(1920f, 1080f), sortingOrder: 20);
                // The window exists only in the replay variant; while replayWindow is null, Update
                // skips each replay step.
                replayWindow = GUI_ReplayWindow.Build(canvas.RectTransform, CloseReplay);
                replayWindow.Init();
                // As in a match, the score clock steps away while the replay's controls take the bottom of the screen.
                if (GUIManager.instance?.scoreClock is { } clock)
                    replayWindow.overlays.Add(new ReplayOverlay(() => clock.IsVisible(), clock.HideWindowImmediate, clock.ShowWindowImmediate));
            }
            // North is towards larger Z here: the spots put the offense below the line of
            // scrimmage, and cameraDirection is set to 1 to match.
            FieldManager.instance!.offenseGoingNorth = true;
            match.SetCurrentMatchState(MatchState.UserOnOffense);
            SetUpPlay(PlayType.Run, FieldManager.TWENTY_FIVE_YARD_LINE);
            if (CameraMovement.instance is { } camera)
            {
                camera.userPrefersCoachView = false;
                camera.cameraDirection = 1;
                // Comes after SetUpPlay, because its broadcast makes the director restore the play
                // view, which would replace the flight.
                camera.BeginIntroPan();
            }
        }

        private static Transform Figure(string name, bool home, int number, AnimatorController controller)
        {
            var figure = PlayerFigure.Create(name);
            // The last argument stays within 1 to 6: number 9 gives 1 + 3 = 4, number 84 gives 1 +
            // 0 = 1.
            TeamDress.DressWhenReady(figure, home, name, number, 1 + number % 6);
            figure.Animator.Controller = controller;
            figure.GameObject.AddComponent<PlayerReplayCollection>();
            return figure.Transform;
        }

        /// <summary>
        /// Puts flags, figures and ball back to a play about to start, with los as a Z position on
        /// the field. Start uses it for the picture under the flight, stages 0 and 5 for the two
        /// plays.
        /// </summary>
        private void SetUpPlay(PlayType type, float los)
        {
            match.ballOn = match.savedLineOfScrim = los;
            match.firstDown = los + 10f * Yard;
            // The director swings the camera when this goes from false to true, so without the
            // reset the punt return would swing it in the first round only.
            match.turnover = false;
            match.play.BeginSetup(type, type == PlayType.Punt ? PlayTypeSpecific.NormalKick : PlayTypeSpecific.NormalPass, null, null);
            match.play.PlayActive = false;
            match.play.playIsCleanedUp = false;
            match.Field.SetLineOfScrimmageLine();
            match.Field.SetFirstDownLine();
            squads.Holder = null;
            squads.OpenFieldRunnerExists = false;
            ball.State = BallState.InCentersHandsBeforeSnap;
            for (int i = 0; i < 11; i++)
            {
                offenseStart[i] = OffenseSpot(i, los, type == PlayType.Punt);
                defenseStart[i] = DefenseSpot(i, los, type == PlayType.Punt);
                offense[i].SetPositionAndRotation(offenseStart[i], MathUtil.Euler(0f, 0f, 0f));
                defense[i].SetPositionAndRotation(defenseStart[i], MathUtil.Euler(0f, 180f, 0f));
            }
            ball.SetPosition(0f, 0.15f, los);
            // Sent last, so listeners find the line, the figures and the ball already in place.
            NotificationCenter.Broadcast(MatchManager.SetupPlayBeginNotification);
        }

        /// <summary>
        /// The five linemen stand 1.2 yards apart around the ball: i = 0 gives -2.4 yards, i = 4
        /// gives 2.4. For a punt only number 5 moves, from 5 yards deep to 14.
        /// </summary>
        private static Vector3 OffenseSpot(int i, float los, bool punt) => i switch
        {
            < 5 => new Vector3((i - 2) * 1.2f * Yard, 0f, los - 1f * Yard),
            5 => new Vector3(0f, 0f, los - (punt ? 14f : 5f) * Yard),
            6 => new Vector3(0f, 0f, los - 7.5f * Yard),
            7 => new Vector3(-22f * Yard, 0f, los - 1f * Yard),
            8 => new Vector3(20f * Yard, 0f, los - 1f * Yard),
            9 => new Vector3(4f * Yard, 0f, los - 1f * Yard),
            _ => new Vector3(-12f * Yard, 0f, los - 2f * Yard),
        };

        /// <summary>
        /// The front four sit evenly about the ball, from -2.4 to 2.4 yards, with the next three at
        /// -4, 0 and 4. For a punt number 9 drops from 13 yards to 45, where he waits for the kick.
        /// </summary>
        private static Vector3 DefenseSpot(int i, float los, bool punt) => i switch
        {
            < 4 => new Vector3((i - 1.5f) * 1.6f * Yard, 0f, los + 1f * Yard),
            < 7 => new Vector3((i - 5) * 4f * Yard, 0f, los + 5f * Yard),
            7 => new Vector3(-21f * Yard, 0f, los + 6f * Yard),
            8 => new Vector3(19f * Yard, 0f, los + 6f * Yard),
            9 => new Vector3(-8f * Yard, 0f, los + (punt ? 45f : 13f) * Yard),
            _ => new Vector3(8f * Yard, 0f, los + 13f * Yard),
        };

        protected override void Update()
        {
            if (replayWindow is { } window && window.IsVisible())
            {
                // The reel stands still while the replay is open, as the match does while paused.
                startFrame++;
                if (Engine.Input.Keyboard.GetKeyDown(Engine.Input.KeyCode.Escape)) CloseReplay();
                return;
            }
            float t = (Time.FrameCount - startFrame) * FrameSeconds;
            if (t < PanSeconds) return;
            // Wraps to 0 up to just under 34, so Stage never sees a negative time. Frame 2400
            // after the start is 40 s: less the 6 s flight that is 34, which wraps to 0 and sets
            // up the pass play again.
            t = (t - PanSeconds) % ReelSeconds;
            // Act subtracts the stage start times (4, 5 and 17 s) and the replay check adds to 8
            // s, so a bound changed in Stage must be changed there as well.
            int now = Stage(t);
            if (now != stage)
            {
                Enter(now);
                if (CameraMovement.instance is { } c)
                    Engine.Platform.Debug.Log($"[CameraMovementShowcase] moment {now} at frame {Time.FrameCount}: {c.cameraType}, direction {c.cameraDirection}, at {c.trans.Position}");
            }
            // Set before Act, which switches on it; otherwise the first frame of a stage would
            // still move figures by the old one.
            stage = now;
            Act(t);
            // Due at 8 + 1.5 = 9.5 s, well inside stage 4, which ends at 13 s; that is 930 frames
            // after startFrame.
            if (stage == 4 && replayWindow is not null && !replayShown && t >= 8f + ReplayAfterFrames * FrameSeconds) OpenReplayWindow();
        }

        private void OpenReplayWindow()
        {
            replayShown = true;
            // Stops scaled time only; frames go on counting, which is why Update has to shift
            // startFrame.
            Time.TimeScale = 0f;
            replayWindow!.ShowWindow();
            replayWindow.ResumeOrPause();
        }

        /// <summary>
        /// Reached from the window's own callback and from Escape. Time must run again here, since
        /// nothing else in the reel restores it after a replay.
        /// </summary>
        private void CloseReplay()
        {
            replayWindow?.HideWindow();
            Time.TimeScale = 1f;
        }

        // Moments of the reel, in seconds after the flight.
        private static int Stage(float t) => t switch
        {
            < 4f => 0,   // pass play set up: behind the offense
            < 5f => 1,   // snapped, the quarterback drops back
            < 6.5f => 2, // the pass in the air
            < 8f => 3,   // caught, the receiver runs
            < 13f => 4,  // tackled: the after-play view
            < 17f => 5,  // punt set up
            < 20f => 6,  // the punt in the air
            < 23f => 7,  // fielded by the other side: the swing, then the return
            _ => 8,      // tackled: the after-play view
        };

        private void Enter(int next)
        {
            var flags = match.play;
            switch (next)
            {
                case 0:
                    SetUpPlay(PlayType.Pass, FieldManager.TWENTY_FIVE_YARD_LINE);
                    break;
                case 1:
                    // The director starts the replay recording on this turn from false to true.
                    flags.PlayActive = true;
                    squads.Holder = offense[5];
                    squads.BallHolderIsOffensiveQB = true;
                    break;
                case 2:
                    squads.Holder = null;
                    // The flag for any release and the one for a pass are both set; the punt in
                    // stage 6 sets only the first.
                    flags.ballWasThrown = flags.ballWasThrownKickedOrHandedOff = true;
                    ball.State = BallState.InAirPass;
                    LandsAt(offenseStart[8] + new Vector3(-2f * 1.5f, 0f, 1.5f * 9f + 4f) * Yard);
                    break;
                case 3:
                    squads.Holder = offense[8];
                    squads.BallHolderIsOffensiveQB = false;
                    squads.OpenFieldRunnerExists = true;
                    ball.State = BallState.PlayersHands;
                    break;
                case 4:
                case 8:
                    EndPlay();
                    break;
                case 5:
                    SetUpPlay(PlayType.Punt, FieldManager.THIRTY_FIVE_YARD_LINE);
                    break;
                case 6:
                    flags.PlayActive = true;
                    flags.ballWasThrownKickedOrHandedOff = true;
                    ball.State = BallState.Kick;
                    LandsAt(defense[9].Position);
                    break;
                case 7:
                    squads.Holder = defense[9];
                    squads.BallHolderIsOnOffense = false;
                    squads.OpenFieldRunnerExists = true;
                    ball.State = BallState.PlayersHands;
                    // PlayActive is still true from the punt, and the director needs that to start
                    // the swing.
                    match.turnover = true;
                    break;
            }
        }

        private static void LandsAt(Vector3 spot)
        {
            // The destination goes to the match's own ball, hidden but still read by the camera;
            // the reel's ball follows its own arc in Act. Without a match ball nothing happens.
            if (AI.BallManager.instance is { } real) real.SetPassDestination(spot);
        }

        private void EndPlay()
        {
            var flags = match.play;
            // Together with playOver this ends the moment for the director, which stops recording
            // when playOver turns true.
            flags.PlayActive = false;
            flags.playOver = true;
            squads.Holder = null;
            ball.State = BallState.PlayOver;
            // Drops the ball straight down from the carrier's hands to the ground height, keeping
            // its place on the field.
            ball.SetPosition(ball.Position.X, 0.1f, ball.Position.Z);
            flags.playIsCleanedUp = true;
            // The clean-up's moments of the camera, as play calling's clean-up gives them.
            match.cameraScript?.ForceUnflip();
            match.cameraScript?.SetAfterPlayCameraPosition(false);
        }

        /// <summary>Moves the figures and the ball for the moment under way.</summary>
        private void Act(float t)
        {
            switch (stage)
            {
                case 1:
                    // Drops back at 5 yards a second for one second, from 5 yards behind the line
                    // to about 10.
                    offense[5].Position = offenseStart[5] - new Vector3(0f, 0f, (t - 4f) * 5f * Yard);
                    Carry(offense[5]);
                    RunRoutes(t - 4f);
                    break;
                case 2:
                {
                    float f = (t - 5f) / 1.5f;
                    var from = offense[5].Position + new Vector3(0f, 1.6f, 0f);
                    // Read afresh each frame, so the pass bends towards the running receiver and
                    // reaches him as f nears 1.
                    var to = offense[8].Position + new Vector3(0f, 1.2f, 0f);
                    // The f * (1 - f) term is 0 at both ends and 0.25 halfway, which lifts the
                    // ball 3 * 0.25 * 4 / 2 = 1.5 yards above the straight line.
                    ball.Body.Position = Vector3.Lerp(from, to, f) + new Vector3(0f, 3f * f * (1f - f) * 4f * Yard / 2f, 0f);
                    RunRoutes(t - 4f);
                    break;
                }
                case 3:
                    // Adds a step per frame to wherever the route ended, so the run carries on
                    // without a jump: 6 yards a second over 1.5 s is 9 yards.
                    offense[8].Position += new Vector3(-0.5f, 0f, 6f) * Yard * FrameSeconds;
                    Carry(offense[8]);
                    Pursue(defense, offense[8].Position);
                    break;
                case 6:
                {
                    float f = (t - 17f) / 3f;
                    // Uses the punter's set-up spot, because Cover sends him downfield with the
                    // others while the ball is in the air.
                    var from = offenseStart[5] + new Vector3(0f, 1f, 0f);
                    var to = defense[9].Position + new Vector3(0f, 1.2f, 0f);
                    // Same curve as the pass but far higher: 16 * 0.25 * 4 = 16 yards at the top,
                    // 1.5 s after the kick.
                    ball.Body.Position = Vector3.Lerp(from, to, f) + new Vector3(0f, 16f * f * (1f - f) * 4f * Yard, 0f);
                    Cover(offense, defense[9].Position, 9f);
                    break;
                }
                case 7:
                    defense[9].Position += new Vector3(0.8f, 0f, -5f) * Yard * FrameSeconds;
                    defense[9].Rotation = MathUtil.Euler(0f, 180f, 0f);
                    Carry(defense[9]);
                    Pursue(offense, defense[9].Position);
                    break;
            }
        }

        /// <summary>
        /// The offset is in field axes and doesn't turn with the holder.
        /// </summary>
        private void Carry(Transform holder) => ball.Body.Position = holder.Position + new Vector3(0.15f, 1.1f, 0.1f);

        private void RunRoutes(float seconds)
        {
            // Straight upfield at 9 yards a second for 1.5 s, then inside at 2: after 2.5 s he is
            // 13.5 yards on and 2 yards in.
            offense[8].Position = offenseStart[8] + new Vector3(-2f * MathF.Max(0f, seconds - 1.5f), 0f, MathF.Min(seconds, 1.5f) * 9f) * Yard;
            offense[7].Position = offenseStart[7] + new Vector3(0f, 0f, seconds * 8f * Yard);
            offense[9].Position = offenseStart[9] + new Vector3(seconds * 2f, 0f, seconds * 4f) * Yard;
            defense[8].Position = defenseStart[8] + new Vector3(-seconds * 1.5f, 0f, seconds * 5f) * Yard;
            defense[7].Position = defenseStart[7] + new Vector3(0f, 0f, seconds * 5f) * Yard;
        }

        private static void Pursue(Transform[] side, Vector3 runner)
        {
            foreach (var player in side)
            {
                var to = runner - player.Position;
                to.Y = 0f;
                // Stops a pursuer half a unit short, which also keeps Normalize away from a zero
                // vector.
                if (to.LengthSquared() < 0.25f) continue;
                player.Position += Vector3.Normalize(to) * 6f * Yard * FrameSeconds;
                player.Rotation = MathUtil.LookRotation(to);
            }
        }

        /// <summary>
        /// Like Pursue, but stops 2 units away from the spot, takes its speed from the caller and
        /// leaves each figure's facing alone.
        /// </summary>
        private static void Cover(Transform[] side, Vector3 spot, float yardsPerSecond)
        {
            foreach (var player in side)
            {
                var to = spot - player.Position;
                to.Y = 0f;
                if (to.LengthSquared() < 4f) continue;
                player.Position += Vector3.Normalize(to) * yardsPerSecond * Yard * FrameSeconds;
            }
        }
    }
}
