using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// A whole headless match of two built-in teams with 15-minute quarters, from kickoff to the final whistle, in the
/// "Game" scene at 60 frames a second. Until the squads and player AI exist, plays are scripted through the match's
/// contracts (drawn from the match's own generator), so the figures are the cost of the match spine itself.
/// The goal is 500 times real time on one core.
/// </summary>
internal static class MatchBenchmark
{
    private const double Frame = 1.0 / 60.0;

    public static void Run()
    {
        Play(seed: 99, report: false);
        Play(seed: 5, report: true);
    }

    private static void Play(int seed, bool report)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        var flags = new List<string> { "--quarter-length", "15", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        MatchFlags.TryTake(flags, out _);
        ScriptedCalling? calling = null;
        void Install(GameObject go, MatchManager match)
        {
            match.Squads = new ScriptedSquads();
            match.Ball = new ScriptedMatchBall();
            match.PlayCalling = calling = new ScriptedCalling(match);
            go.AddComponent<ComputerSnap>();
        }
        GameScene.Building += Install;
        try
        {
            SceneManager.LoadScene(GameScene.Name);
            GameLoop.Tick(Frame);
            long steps = 0;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long quietSteps = 0, quietAllocated = 0;
            var watch = Stopwatch.StartNew();
            while (!Application.IsQuitting && Time.FrameCount < 2_000_000)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                bool activeBefore = Game.IsPlayActive, waitingBefore = Waiting();
                GameLoop.Tick(Frame);
                steps += GameLoop.FixedStepsLastFrame;
                // Steady state: frames inside a play or waiting for the snap, not those where a play starts or ends.
                if ((activeBefore && Game.IsPlayActive) || (waitingBefore && Waiting()))
                {
                    quietSteps += GameLoop.FixedStepsLastFrame;
                    quietAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }
            watch.Stop();
            if (!report) return;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var match = MatchManager.instance!;
            double engineSeconds = Time.FrameCount * Frame;
            double clockSeconds = 4.0 * match.quarterLengthInSeconds;
            Console.Write(MatchRunner.BoxScore(match));
            Console.WriteLine($"{calling!.Plays} plays, {Time.FrameCount:N0} frames, {steps:N0} fixed steps in {watch.Elapsed.TotalSeconds:F2} s");
            Console.WriteLine($"{engineSeconds / watch.Elapsed.TotalSeconds:N0} times real time ({engineSeconds / 60:F1} min of match in the scene), target 500");
            Console.WriteLine($"{clockSeconds / watch.Elapsed.TotalSeconds:N0} game-clock seconds a second");
            Console.WriteLine($"{allocated / (double)steps:F1} bytes allocated per fixed step over the match, {quietAllocated / (double)Math.Max(1, quietSteps):F1} in steady state (target 0)");
        }
        finally
        {
            GameScene.Building -= Install;
        }
    }

    private static bool Waiting() => MatchManager.instance is { } m && m.allowSnap && Game.IsPlayInactive;

    /// <summary>The computer snaps about 4 s after the snap is allowed.</summary>
    private sealed class ComputerSnap : Behaviour
    {
        private int waited;

        protected override void Update()
        {
            var match = MatchManager.instance;
            if (match is null || !Game.IsPlayInactive || !Game.PlayIsNotOver || !match.IsSnapAllowed())
            {
                waited = 0;
                return;
            }
            if (waited++ < 240) return;
            waited = 0;
            match.SnapBall();
        }
    }

    private sealed class ScriptedSquads : IMatchSquads
    {
        public int NumberOfPlayersSet => 11;
        public bool IsQBReadyForSnap => true;
        public bool IsThereAPlayerInMotionNearTheQB => false;
        public bool BallHolderExists { get; set; }
        public Vector3 BallHolderPosition { get; set; }
        public bool BallHolderIsOffensiveQB => false;
        public bool BallHolderIsOnOffense { get; set; } = true;
        public bool TacklerExists => BallHolderExists;
        public bool OpenFieldRunnerExists => false;

        /// <summary>What happens at each active step of the called play.</summary>
        public Action<MatchManager, int>? Script;

        public void Hold(float z, bool onOffense)
        {
            BallHolderExists = true;
            BallHolderIsOnOffense = onOffense;
            BallHolderPosition = new Vector3(0f, 1f, z);
            var ball = (ScriptedMatchBall)MatchManager.instance!.Ball!;
            ball.Position = BallHolderPosition;
            ball.State = BallState.PlayersHands;
            ball.IsHeld = true;
        }

        public void StartPlay() { }
        public void RunBeforePlayActions() { }
        public void RunActivePlay(bool playerOneOnOffense) => Script?.Invoke(MatchManager.instance!, MatchManager.instance!.playTimer);
        public void RunAfterPlayActions() { }
        public void QuarterbackBecomesRunner() { }
        public void EndPlayForPlayers() { }
        public void SetAfterPlayActionsForAllPlayers() { }
        public void PutAllPlayersInHuddle() { }
        public void SetSides(bool playerOneOnOffense) { }
    }

    /// <summary>Both sides' play calls, drawn from the match's generator, and their outcomes.</summary>
    private sealed class ScriptedCalling : IMatchPlayCalling
    {
        private readonly MatchManager match;
        private bool kickoffDue;
        public int Plays;

        public ScriptedCalling(MatchManager match) => this.match = match;

        public bool IsPlaybookVisible => false;

        public void CleanUpPlay()
        {
            match.CleanUpPlayRules();
            SelectNextPlaysForAI();
        }

        public void SelectNextPlaysForAI()
        {
            if (match.gameIsOver) return;
            var squads = (ScriptedSquads)match.Squads!;
            squads.BallHolderExists = false;
            squads.BallHolderIsOnOffense = true;
            var ball = (ScriptedMatchBall)match.Ball!;
            ball.IsHeld = false;
            ball.Position = new Vector3(match.ballHashPosition, ball.GroundHeight, match.ballOn);
            var (type, specific, script) = Choose();
            squads.Script = script;
            kickoffDue = false;
            Plays++;
            match.SetupPlay(type, specific);
            if (type == PlayType.Kickoff) match.Field.SetBallOnTee();
        }

        private (PlayType, PlayTypeSpecific, Action<MatchManager, int>) Choose()
        {
            var r = match.Random;
            var squads = (ScriptedSquads)match.Squads!;
            var ball = (ScriptedMatchBall)match.Ball!;
            if (kickoffDue)
            {
                int returnedTo = r.RangeInclusive(-4, 40);
                return (PlayType.Kickoff, PlayTypeSpecific.NormalKick, (m, t) =>
                {
                    if (t == 2) Kick(m, 20f, 5f);
                    if (t == 4) Return(m, FieldManager.OFFENSIVE_GOAL_LINE - returnedTo * FieldManager.ONE_YARD * Game.OffensiveFieldDirection);
                });
            }
            if (match.runningPat || (match.Down == 4 && ToGoal <= 35f)) return FieldGoal(r.Chance(match.runningPat ? 0.95f : ToGoal < 23f ? 0.9f : 0.6f));
            if (match.Down == 4 && (ToGo > 2f || ToGoal > 60f))
            {
                float yards = r.Range(35f, 50f), back = r.Range(0f, 12f);
                return (PlayType.Punt, PlayTypeSpecific.NormalKick, (m, t) =>
                {
                    if (t == 2) Kick(m, yards, 6f);
                    if (t == 4) Return(m, ball.Position.Z - back * FieldManager.ONE_YARD_FORWARD);
                });
            }
            float roll = r.Value;
            if (roll < 0.3f)
                return (PlayType.Pass, PlayTypeSpecific.NormalPass, (m, t) =>
                {
                    if (t != 2) return;
                    m.play.ballWasThrown = m.play.ballWasThrownKickedOrHandedOff = true;
                    ball.State = BallState.InAirPass;
                    ball.Position = new Vector3(0f, 0.2f, m.ballOn);
                });
            float gain = roll > 0.95f ? r.Range(15f, 50f) : r.Range(-3f, 11f);
            bool score = gain >= ToGoal;
            return (PlayType.Run, PlayTypeSpecific.NormalRun, (m, t) =>
            {
                if (t != 3) return;
                float z = score ? FieldManager.OFFENSIVE_GOAL_LINE + FieldManager.ONE_YARD_FORWARD : m.ballOn + gain * FieldManager.ONE_YARD_FORWARD;
                squads.Hold(z, onOffense: true);
                if (score) return;
                FieldManager.tempBallPos = z;
                m.EndPlay(PlayEndType.Tackle);
            });
        }

        private float ToGoal => FieldManager.FindDifference(FieldManager.OFFENSIVE_GOAL_LINE, match.ballOn) / FieldManager.ONE_YARD;
        private float ToGo => FieldManager.FindDifference(match.firstDown, match.ballOn) / FieldManager.ONE_YARD;

        private (PlayType, PlayTypeSpecific, Action<MatchManager, int>) FieldGoal(bool good) => (PlayType.FG, PlayTypeSpecific.NormalKick, (m, t) =>
        {
            if (t != 2) return;
            var ball = (ScriptedMatchBall)m.Ball!;
            m.play.ballWasThrownKickedOrHandedOff = true;
            ball.State = BallState.Kick;
            ball.Position = new Vector3(good ? 0f : 3f, 3f, FieldManager.OFFENSIVE_BACK_OF_ENDZONE);
        });

        private static void Kick(MatchManager m, float yards, float height)
        {
            var ball = (ScriptedMatchBall)m.Ball!;
            m.play.ballWasThrownKickedOrHandedOff = true;
            ball.State = BallState.Kick;
            ball.Position = new Vector3(0f, height, m.ballOn + yards * FieldManager.ONE_YARD_FORWARD);
        }

        private static void Return(MatchManager m, float z)
        {
            m.turnover = true;
            ((ScriptedSquads)m.Squads!).Hold(z, onOffense: false);
            FieldManager.tempBallPos = z;
            m.EndPlay(PlayEndType.Tackle);
        }

        public void StopAIPickPlayCoroutine() { }
        public void StopAISnapBallCoroutine() { }
        public void ShowPlaybook() => SelectNextPlaysForAI();
        public void ForceKickoffPlays(bool playerOneKicks) => kickoffDue = true;
        public void AddToCurrentPlayLog(string line) { }
    }
}
