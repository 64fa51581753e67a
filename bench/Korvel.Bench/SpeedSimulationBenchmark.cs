/*
 * Measures how fast the match loop gets through plays when the squads, ball and play calling are
 * scripted. Calling draws a play's result into Squads.Gain, puts the ball on its spot and sets the
 * play up; Snapper snaps it after a wait; Squads.RunActivePlay then plays out the drawn result.
 * CleanUpPlay closes the cycle by drawing the next play. The three share state through
 * MatchManager, so Install must have put them on the match before the first play is selected.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The speed simulation harness in the "Game" scene headless: the scenario (1st and 10 on the own 20) replayed for
/// the harness's 1,000 plays at its speed setting, until its report. Plays are scripted through the match's contracts
/// (drawn from the match's generator), so the figure is the match loop's and the harness's, not the player AI's.
/// Prints plays per second and the report.
/// </summary>
internal static class SpeedSimulationBenchmark
{
    private const double Frame = 1.0 / 60.0;

    public static void Run()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        var flags = new List<string> { "--quarter-length", "15", "--seed", "7" };
        MatchFlags.TryTake(flags, out _);
        void Install(GameObject go, MatchManager match)
        {
            match.Squads = new Squads();
            match.Ball = new ScriptedMatchBall();
            match.PlayCalling = new Calling(match);
            go.AddComponent<Snapper>();
        }
        // Subscribed before the scene loads so that Install can run while it is built, and removed
        // in the finally block because the static event would otherwise keep the handler after
        // this run.
        GameScene.Building += Install;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
            GameLoop.Tick(Frame);
            var harness = SpeedSimulationManager.instance!;
            harness.Init();
            harness.ResetPlay();
            // The first play is selected by hand; later ones come from CleanUpPlay.
            MatchManager.instance!.PlayCalling!.SelectNextPlaysForAI();
            var lines = new List<string>();
            // Started after the scene load, the first tick and the first selection, so the rate
            // leaves them out.
            var watch = Stopwatch.StartNew();
            while (harness.LastReport is null && Time.FrameCount < 5_000_000 && !Application.IsQuitting) GameLoop.Tick(Frame);
            watch.Stop();
            int plays = harness.Statistics.TotalPlaysRun;
            Console.WriteLine($"{plays} plays in {watch.Elapsed.TotalSeconds:F2} s: {plays / watch.Elapsed.TotalSeconds:N0} plays a second headless at time scale {Time.TimeScale:F1}");
            // LastReport is still null if the loop stopped on the frame cap or on quitting, and
            // the fallback line is printed instead.
            foreach (var line in harness.LastReport ?? (IReadOnlyList<string>)new[] { "no report: the plays asked for were not reached" }) Console.WriteLine(line);
        }
        finally
        {
            GameScene.Building -= Install;
        }
    }

    /// <summary>The computer snaps after the harness's wait.</summary>
    private sealed class Snapper : Behaviour
    {
        private float waited;

        protected override void Update()
        {
            var match = MatchManager.instance;
            if (match is null || !Game.IsPlayInactive || !Game.PlayIsNotOver || !match.IsSnapAllowed())
            {
                // Any frame in which a snap isn't possible restarts the wait, so only an unbroken
                // stretch counts towards it.
                waited = 0f;
                return;
            }
            waited += Time.DeltaTime;
            if (waited < (SpeedSimulationManager.instance?.TimeBeforeSnap ?? 1.2f)) return;
            waited = 0f;
            match.SnapBall();
        }
    }

    private sealed class Squads : IMatchSquads
    {
        public int NumberOfPlayersSet => 11;
        public bool IsQBReadyForSnap => true;
        public bool IsThereAPlayerInMotionNearTheQB => false;
        public bool BallHolderExists { get; set; }
        public Vector3 BallHolderPosition { get; set; }
        public bool BallHolderIsOffensiveQB => false;
        public bool BallHolderIsOnOffense => true;
        /// <summary>
        /// Follows the ball holder, so a tackler appears in the same step that places the runner.
        /// </summary>
        public bool TacklerExists => BallHolderExists;
        public bool OpenFieldRunnerExists => false;

        /// <summary>Yards the called run gains, or null for a pass that falls incomplete.</summary>
        public float? Gain;

        public void StartPlay() => BallHolderExists = false;
        public void RunBeforePlayActions() { }

        public void RunActivePlay(bool playerOneOnOffense)
        {
            var match = MatchManager.instance!;
            var ball = (ScriptedMatchBall)match.Ball!;
            // A completed pass also carries a gain, so it takes the same path as a run below; only
            // a null gain puts the ball in the air.
            if (Gain is not { } gain)
            {
                if (match.playTimer != 2) return;
                match.play.ballWasThrown = match.play.ballWasThrownKickedOrHandedOff = true;
                ball.State = BallState.InAirPass;
                ball.Position = new Vector3(0f, 0.2f, match.ballOn + 5f);
                return;
            }
            if (match.playTimer != 3) return;
            // Gain is in yards and is scaled to field units: a gain of -2 ends two yards behind
            // ballOn.
            float z = match.ballOn + gain * FieldManager.ONE_YARD_FORWARD;
            BallHolderExists = true;
            BallHolderPosition = new Vector3(0f, 1f, z);
            ball.Position = BallHolderPosition;
            ball.State = BallState.PlayersHands;
            ball.IsHeld = true;
            // Emitted last, so a handler finds the holder and the ball already at z.
            match.record.Emit(new PlayEvent(PlayEventKind.Down, Z: z));
        }

        public void RunAfterPlayActions() { }
        public void QuarterbackBecomesRunner() { }
        public void EndPlayForPlayers() { }
        public void SetAfterPlayActionsForAllPlayers() { }
        public void PutAllPlayersInHuddle() { }
        public void SetSides(bool playerOneOnOffense) { }
    }

    private sealed class Calling : IMatchPlayCalling
    {
        private readonly MatchManager match;

        public Calling(MatchManager match) => this.match = match;

        public bool IsPlaybookVisible => false;

        public void CleanUpPlay()
        {
            match.CleanUpPlayRules();
            SelectNextPlaysForAI();
        }

        public void SelectNextPlaysForAI()
        {
            // Once the game is over no new play is set up, which ends the cycle CleanUpPlay
            // drives.
            if (match.gameIsOver) return;
            var squads = (Squads)match.Squads!;
            var random = match.Random;
            bool run = random.Chance(0.5f);
            // Half the calls are runs of -3 to 14 yards. Of the passes 40% get null, so about 20%
            // of all plays are incompletions and 30% are completions of 3 to 25 yards.
            squads.Gain = run ? random.Range(-3f, 14f) : random.Chance(0.4f) ? null : random.Range(3f, 25f);
            // Clears what the last run left behind, so the new play starts with no holder and a
            // loose ball.
            squads.BallHolderExists = false;
            var ball = (ScriptedMatchBall)match.Ball!;
            ball.IsHeld = false;
            ball.Position = new Vector3(match.ballHashPosition, ball.GroundHeight, match.ballOn);
            match.SetupPlay(run ? PlayType.Run : PlayType.Pass, run ? PlayTypeSpecific.NormalRun : PlayTypeSpecific.NormalPass);
        }

        public void StopAIPickPlayCoroutine() { }
        public void StopAISnapBallCoroutine() { }
        /// <summary>
        /// There is no playbook to show, so a play is selected at once.
        /// </summary>
        public void ShowPlaybook() => SelectNextPlaysForAI();
        public void ForceKickoffPlays(bool playerOneKicks) { }
        public void AddToCurrentPlayLog(string line) { }
    }
}
