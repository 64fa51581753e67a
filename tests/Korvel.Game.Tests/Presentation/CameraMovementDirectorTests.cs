/*
 * Checks which view the broadcast camera takes at each moment of a match and where it then stands.
 * AttachCamera builds the main camera and lets CameraMovementDirector tie it to a match; most
 * tests then step once before reading CameraMovement.instance. From there scripted plays, direct
 * calls or a broadcast notification move the match on, and the tests compare camera type,
 * direction and position. Open prepares matches that begin on a down, and Watcher collects modes
 * and recordings over a longer run.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Match;

namespace Korvel.Tests.Presentation;

/// <summary>The broadcast camera and the replay recorder in a match of scripted plays, driven by the match's own moments.</summary>
public sealed class CameraMovementDirectorTests
{
    /// <summary>The match camera on its main-camera object, directed over the given match.</summary>
    private static void AttachCamera(GameObject match)
    {
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        CameraMovementDirector.Attach(eye, match);
    }

    /// <summary>
    /// Polls once a frame, so it can miss a mode that is entered and left within one frame; a test
    /// that needs those also subscribes Modes to the camera's event.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public readonly List<CameraMoveType> Modes = new();
        public int Recordings;
        private bool wasRecording;

        protected override void Update()
        {
            if (CameraMovement.instance is not { } camera) return;
            // Adds a mode only when it differs from the last one, so a mode the event has already
            // added is not repeated by polling.
            if (Modes.Count == 0 || Modes[^1] != camera.cameraType) Modes.Add(camera.cameraType);
            bool recording = ReplayManager.instance is { IsRecording: true };
            // Counts the change from not recording to recording, so one recording that lasts many
            // frames counts once.
            if (recording && !wasRecording) Recordings++;
            wasRecording = recording;
        }
    }

    [Fact]
    public void A_match_starts_with_the_stadium_flight_and_each_play_is_followed_recorded_and_framed_after_it_ends()
    {
        var fixture = new MatchFixture();
        using var _ = fixture;
        // The queued kickoff is played first; the chooser supplies the runs that follow it.
        fixture.Calling.Script.Enqueue(ScriptedPlay.Kickoff(25));
        fixture.Calling.Chooser = m => ScriptedPlay.Run(6f);
        AttachCamera(fixture.Match.GameObject);
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        int swings = 0;
        fixture.Session.Step();
        var camera = CameraMovement.instance!;
        camera.SwingStarting += () => swings++;
        // The scripted calling sets the next play up within the clean-up's frame: the modes are heard as they come.
        camera.CameraTypeChanged += watcher.Modes.Add;

        // When the fourth play is called, the kickoff and two runs are over, which is why at least
        // three recordings are expected.
        fixture.StepUntil(() => fixture.Calling.PlaysCalled >= 4, maxFrames: 20_000, what: "three plays after the kickoff");

        // Spectating, the preferred view is the coach's; the kickoff return by the other side swings it.
        Assert.Contains(CameraMoveType.AfterPlay, watcher.Modes);
        Assert.Contains(CameraMoveType.Coach, watcher.Modes);
        Assert.Equal(1, swings);
        Assert.True(watcher.Recordings >= 3, $"{watcher.Recordings} recordings");
        Assert.True(ReplayManager.instance!.HasReplayData);
        Assert.Equal(Game.OffensiveFieldDirection, camera.cameraDirection);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    public enum Turnover { FieldedPunt, Interception }

    [Theory]
    [InlineData(Turnover.FieldedPunt)]
    [InlineData(Turnover.Interception)]
    public void The_swing_starts_on_the_step_the_other_side_gains_the_ball_and_a_punt_is_followed_in_its_flight(Turnover kind)
    {
        var fixture = new MatchFixture();
        using var _ = fixture;
        fixture.Calling.Script.Enqueue(kind == Turnover.FieldedPunt ? ScriptedPlay.Punt(40f, 5f) : ScriptedPlay.Interception(15f, 5f));
        fixture.Calling.Chooser = m => ScriptedPlay.Run(6f);
        AttachCamera(fixture.Match.GameObject);
        fixture.Session.Step();
        var camera = CameraMovement.instance!;
        // With the coach's view turned off and the type restored, Normal is the known starting
        // mode, so the later change to Flip can only come from the turnover.
        camera.userPrefersCoachView = false;
        camera.RestoreCameraType();
        fixture.StepUntil(() => Game.IsPlayActive, what: "the snap");

        bool sawFlight = false;
        // Advances by fixed steps, not whole frames, so that the camera is examined on the very
        // step that sets the turnover. Twenty steps are the limit for either play.
        for (int step = 0; step < 20 && !fixture.Match.turnover; step++)
        {
            fixture.StepFixed();
            // Once the turnover is set the camera has already flipped, so the Normal check below
            // must not run for that step.
            if (fixture.Match.turnover) break;
            Assert.Equal(CameraMoveType.Normal, camera.cameraType);
            if (fixture.Ball.State != BallState.Kick) continue;
            // The punt in the air: the camera looks at the ball itself, from behind and above it.
            sawFlight = true;
            Assert.Equal(fixture.Ball.Position, camera.target);
            Assert.True(camera.destination.Y > fixture.Ball.Position.Y, "above the ball");
        }

        Assert.True(fixture.Match.turnover, "the other side has the ball");
        // The kicked-ball checks sit inside the loop and would pass unnoticed if it never saw a
        // kick; this makes the punt case prove that it did and the interception that it did not.
        Assert.Equal(kind == Turnover.FieldedPunt, sawFlight);
        Assert.Equal(CameraMoveType.Flip, camera.cameraType);
        // Time stands still while the camera swings to the other side.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_match_scene_carries_the_broadcast_camera_the_replay_recorder_and_the_harness()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        SceneManager.LoadScene(GameScene.Name);
        session.Step();
        var camera = CameraMovement.instance!;
        Assert.NotNull(ReplayManager.instance);
        Assert.NotNull(SpeedSimulationManager.instance);
        Assert.Equal(CameraMovementDirector.BroadcastFieldOfView, camera.GetComponent<Camera>()!.FieldOfView);
        // Without a coin toss window the toss is decided at once, so the flight gives way to the spectator's view.
        Assert.Equal(CameraMoveType.Coach, camera.cameraType);
        Assert.Equal(StadiumSet.panPathPoints, camera.panPoints);
    }

    [Theory]
    [InlineData(Korvel.PlayCalling.UserControlScene.Name)]
    [InlineData(Korvel.PlayCalling.UserControlScene.DefenseName)]
    public void A_match_started_on_a_down_without_the_toss_leaves_the_stadium_flight_for_its_play(string scene)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        // Snap permission is the sign that a play has been set up; before that the camera may
        // still be on its opening flight.
        Assert.True(session.StepUntil(() => MatchManager.instance is { } m && m.IsSnapAllowed(), 3000), "the play was set up");
        Assert.Equal(CameraMoveType.Normal, CameraMovement.instance!.cameraType);
    }

    [Theory]
    [InlineData(false)]
    // An audible keeps the view the play was set up with: the camera is not snapped back onto its pre-snap offset.
    [InlineData(true)]
    public void A_new_call_restores_the_preferred_view_and_an_audible_leaves_the_camera_be(bool audible)
    {
        using var f = new Korvel.Tests.PlayCalling.SquadsFixture();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        AttachCamera(f.Match.GameObject);
        f.Session.Step();
        var camera = CameraMovement.instance!;
        camera.userPrefersCoachView = false;
        f.Spot(24f);
        var library = f.Library;
        f.Plays.SetupPlay(library.GetPlayCategory_InsideRun(true)[0], (Korvel.PlayModel.PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // Where the follow has drifted to since the set-up snapped it onto the pre-snap offset.
        var aside = camera.trans.Position + new System.Numerics.Vector3(3f, 1f, -2f);
        camera.trans.Position = aside;

        // The third argument is the audible flag. No frame is stepped between moving the camera
        // and the checks, so the follow cannot ease it and an exact comparison of positions is
        // possible.
        f.Plays.SetPlay(library.GetPlayCategory_ShortPass(true)[0], false, audible, true);

        Assert.Equal(CameraMoveType.Normal, camera.cameraType);
        // An audible must leave the camera at the displaced spot, and a new call must move it away
        // from there.
        Assert.Equal(audible, camera.trans.Position == aside);
    }

    [Fact]
    public void At_the_change_of_ends_the_camera_turns_with_the_field_and_stands_behind_the_ball_at_its_new_spot()
    {
        using var f = new Korvel.Tests.PlayCalling.SquadsFixture();
        AttachCamera(f.Match.GameObject);
        f.Session.Step();
        var camera = CameraMovement.instance!;
        camera.userPrefersCoachView = false;
        f.Spot(30f);
        var library = f.Library;
        f.Plays.SetupPlay(library.GetPlayCategory_InsideRun(true)[0], (Korvel.PlayModel.PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Session.Step(2);

        // Ending the first quarter makes the teams change ends, so the field direction and the
        // ball's spot are both read again afterwards.
        f.Match.HandleEndOfQuarter(1);
        f.Session.Step(2);

        int direction = Game.OffensiveFieldDirection;
        Assert.Equal(direction, camera.cameraDirection);
        // Multiplying by the direction makes one test serve both ways of play. With the ball at z
        // 20 and direction -1, a camera at z 30 gives (30 - 20) * -1 = -10, which is behind the
        // ball.
        Assert.True((camera.trans.Position.Z - f.Match.ballOn) * direction < 0f, $"the camera at z {camera.trans.Position.Z} is not behind the ball at {f.Match.ballOn}");
    }

    public enum Opening { Resumed, Scenario }

    /// <summary>A saved match resumed, or a scenario on a down; <paramref name="coach"/> is the view the user chose or, in a scenario, the spectator's.</summary>
    private static MatchFixture Open(Opening opening, bool north, bool coach)
    {
        if (opening == Opening.Resumed)
        {
            // Direction and view are written into the saved match before it is resumed, since the
            // opening camera is derived from them.
            var saved = SavedMatchTests.SavedMidMatch();
            saved.OffenseGoingNorth = north;
            saved.UserPrefersCoachModeView = coach;
            return SavedMatchTests.Resume(saved, playCalling: false);
        }
        // A scenario takes its direction and line from the set-up data, which has to be filled in
        // before the match takes its first step.
        var f = new MatchFixture(playCalling: false, setUp: data =>
        {
            data.scenarioOffenseGoingNorth = north;
            data.scenarioLineOfScrimmageYardline = 35;
            data.scenarioOwnSideOfField = north;
        });
        // No snap may come, or the play would start and change the view during the 30 frames the
        // test waits.
        f.Snapper.Snaps = false;
        PersistentData.startedFromGameScene = true;
        // The coach cases keep the fixture's own mode, in which the match is spectated; the others
        // need a user, whose view is the normal one.
        if (!coach) PersistentData.SetGameMode(GameMode.PlayerVsAI);
        return f;
    }

    [Theory]
    // A resumed match shows the ball after the play until a play is set up.
    [InlineData(Opening.Resumed, true, false, CameraMoveType.AfterPlay)]
    [InlineData(Opening.Resumed, false, true, CameraMoveType.AfterPlay)]
    // A scenario goes straight to its view, without the stadium flight.
    [InlineData(Opening.Scenario, true, true, CameraMoveType.Coach)]
    [InlineData(Opening.Scenario, false, false, CameraMoveType.Normal)]
    [InlineData(Opening.Scenario, false, true, CameraMoveType.Coach)]
    public void A_match_opened_on_a_down_stands_the_camera_up_behind_its_line_looking_down_the_offense_s_way(Opening opening, bool north, bool coach, CameraMoveType first)
    {
        using var f = Open(opening, north, coach);
        AttachCamera(f.Match.GameObject);
        // A sliver of a frame: the match starts, and the follow has not yet begun to ease the camera away.
        f.Session.Step(1, 1e-4);
        var camera = CameraMovement.instance!;

        int direction = north ? 1 : -1;
        float line = f.Match.savedLineOfScrim;
        Assert.Equal(first, camera.cameraType);
        Assert.Equal(direction, camera.cameraDirection);
        // The camera stands 5 high and 10 behind the line, against the direction of play. For a
        // line at z -15 that is z -25 going north and z -5 going south.
        var expected = new System.Numerics.Vector3(0f, 5f, line - 10f * direction);
        Assert.True(System.Numerics.Vector3.Distance(expected, camera.trans.Position) < 0.1f, $"the camera stands at {camera.trans.Position}, not {expected}");
        var towardLine = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0f, 0f, line) - camera.trans.Position);
        // A dot product of unit vectors above 0.99 allows about 8 degrees between the camera's
        // forward direction and the line.
        Assert.True(System.Numerics.Vector3.Dot(camera.trans.Forward, towardLine) > 0.99f, "it looks at the line");
        f.Session.Step(30);
        Assert.Equal(first, camera.cameraType);

        // The set-up notification is sent by hand because these matches open without play calling.
        // It takes a resumed match from AfterPlay to the chosen view and leaves a scenario in the
        // view it already has.
        NotificationCenter.Broadcast(MatchManager.SetupPlayBeginNotification);
        Assert.Equal(coach ? CameraMoveType.Coach : CameraMoveType.Normal, camera.cameraType);
    }

    public enum CleanUp { NoChange, TurnoverOnDowns, MadeFieldGoal }

    [Theory]
    [InlineData(CleanUp.NoChange, false)]
    [InlineData(CleanUp.TurnoverOnDowns, false)]
    [InlineData(CleanUp.MadeFieldGoal, true)]
    public void A_change_of_possession_at_the_clean_up_restores_the_chosen_view_before_the_after_play_view(CleanUp kind, bool prefersCoach)
    {
        // Only the turnover case starts on fourth down, so the same 3-yard run gives up the ball
        // there and keeps it on first down.
        using var f = DownsAndPossessionTests.Drive(ballOn: 20f, down: kind == CleanUp.TurnoverOnDowns ? 4 : 1);
        AttachCamera(f.Match.GameObject);
        f.Session.Step();
        var camera = CameraMovement.instance!;
        camera.userPrefersCoachView = prefersCoach;
        var modes = new List<CameraMoveType>();
        // Mode changes during set-up and the snap are ignored; listening begins once the play is
        // active, so the list holds only what the play and its clean-up cause.
        bool listening = false;
        camera.CameraTypeChanged += mode => { if (listening) modes.Add(mode); };
        f.Calling.Script.Enqueue(kind == CleanUp.MadeFieldGoal ? ScriptedPlay.FieldGoal(true) : ScriptedPlay.Run(3f));
        f.Calling.SelectNextPlaysForAI();
        f.StepUntil(() => Game.IsPlayActive, what: "the snap");
        listening = true;
        f.StepUntil(() => Game.IsPlayCleanedUp, what: "the clean-up");

        var chosen = prefersCoach ? CameraMoveType.Coach : CameraMoveType.Normal;
        // The order counts as well as the content: after a change of possession the chosen view
        // comes first and AfterPlay second, while without one AfterPlay is the only change.
        var expected = kind == CleanUp.NoChange ? new[] { CameraMoveType.AfterPlay } : new[] { chosen, CameraMoveType.AfterPlay };
        Assert.Equal(expected, modes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_resumed_at_half_time_starts_the_second_half_through_the_window_hub_in_the_chosen_view(bool prefersCoach)
    {
        var saved = SavedMatchTests.SavedMidMatch();
        saved.Quarter = 3;
        saved.SecondsRemaining = 300;
        saved.UserPrefersCoachModeView = prefersCoach;
        // The saved match goes into PersistentData through the set-up callback, so that it is in
        // place when the match starts and is resumed instead of a new game.
        using var f = new PresentationFixture(GameMode.PlayerVsAI, setUp: () =>
        {
            PersistentData.instance!.savedMatchConfiguration = saved;
            PersistentData.instance.SetIsUsingSavedMatchConfiguration(true);
        });
        AttachCamera(f.Match.GameObject);
        f.Session.Step();

        // Confirms that the match was really resumed, since a new one could also show the expected
        // view.
        Assert.True(f.Match.ResumedSavedMatch);
        Assert.Equal(3, TimeManager.GetQuarter());
        Assert.Equal(prefersCoach ? CameraMoveType.Coach : CameraMoveType.Normal, CameraMovement.instance!.cameraType);
    }

    [Fact]
    public void The_after_play_view_featuring_a_touchdown_celebrant_takes_the_ball_out_of_his_animation()
    {
        using var f = new Korvel.Tests.PlayCalling.SquadsFixture();
        AttachCamera(f.Match.GameObject);
        f.Session.Step();
        // Index 3 on the user's side is used both here and for the celebration, so the player the
        // camera picks is the one whose animator is checked.
        var scorer = Korvel.PlayCalling.PlayersManager.instance!.curUserScriptRef[3];
        f.Match.CelebrationOf(true, 3)!.SetCelebrationCategory(Korvel.Match.CelebrationCategory.Touchdown);
        // The squads here have no figures: an animator of one bone that knows the flag stands in for his.
        var skeleton = new Korvel.Engine.Animation.Skeleton("Scorer");
        skeleton.AddBone("Root", -1, System.Numerics.Vector3.Zero);
        var controller = new Korvel.Engine.Animation.AnimatorController("Scorer", skeleton);
        // The parameter name has to be the one behind HashIDs.hasBallBool, or the flag could be
        // neither set nor read.
        controller.AddBool("HasBall");
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", new Korvel.Engine.Animation.AnimationClip("Idle", skeleton, 1f, loop: true));
        scorer.anim = new GameObject("Scorer Rig").AddComponent<Korvel.Engine.Animation.Animator>();
        scorer.anim.Controller = controller;
        scorer.SetHasBallInAnimator(true);
        // Without this check the final one could pass simply because the flag had never been set.
        Assert.True(scorer.anim.GetBool(Korvel.AI.HashIDs.hasBallBool));

        // Called directly, so the celebration category set above is enough and no scoring play has
        // to be run.
        CameraMovement.instance!.SetAfterPlayCameraPosition(false);

        Assert.Same(scorer.trans, CameraMovement.instance.afterPlayFaceTarget);
        Assert.False(scorer.anim!.GetBool(Korvel.AI.HashIDs.hasBallBool));
    }
}
