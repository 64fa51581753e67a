using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Figures;
using Stopwatch = System.Diagnostics.Stopwatch;
using Korvel.Match;

namespace Korvel.Bench;

/// <summary>
/// 22 running figures with body capsules and two catch capsules each, a ball passed from figure to figure and the
/// ground, stepped at 50 Hz headless. The figures cross each other's paths and the passes fly through catch
/// capsules, so contacts and triggers are part of what is timed. The figures need at least 200 times real time
/// on one core; the players walking and running their play 500.
/// </summary>
internal static class PhysicsAnimationBenchmark
{
    private const float Step = 0.02f;

    /// <summary>Steps between passes: one a second.</summary>
    private const int PassEvery = 50;

    private const float PassFlightSeconds = 0.4f;

    private sealed class CatchZone : Behaviour
    {
        public static int Entered, Exited;
        protected override void OnTriggerEnter(Collider other) => Entered++;
        protected override void OnTriggerExit(Collider other) => Exited++;
    }

    private sealed class Pitch
    {
        public readonly List<PlayerFigure> Figures = new();
        public readonly List<Transform> CatchZones = new();
        public Rigidbody Ball = null!;
        public int Passes;
    }

    private sealed class Wanderer : Behaviour
    {
        private Animator animator = null!;
        public float Phase;

        protected override void Awake() => animator = GetComponent<Animator>()!;

        protected override void FixedUpdate()
        {
            // Curve left and right in turn so the players cross each other's paths.
            float direction = MathF.Sin(Time.FixedTime * 0.7f + Phase);
            animator.SetFloat("Speed", 1f, 0.2f, Step);
            animator.SetFloat("Direction", direction, 0.4f, Step);
        }
    }

    public static void Run()
    {
        GameLoop.Reset();
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var controller = FigureAnimatorController.Create(clips);
        var ground = new GameObject("Ground") { Layer = 9 };
        ground.AddComponent<PlaneCollider>();
        var pitch = new Pitch();

        for (int i = 0; i < 22; i++)
        {
            var figure = PlayerFigure.Create($"Player {i}");
            figure.GameObject.Layer = 7;
            figure.Animator.Controller = controller;
            figure.Transform.SetPositionAndRotation(new Vector3((i % 11 - 5) * 1.2f, 0f, i < 11 ? -1f : 1f), MathUtil.Euler(0f, i < 11 ? 0f : 180f, 0f));
            foreach (float side in new[] { -1f, 1f })
            {
                var zone = new GameObject(side < 0 ? "Catch Zone L" : "Catch Zone R") { Layer = 10 };
                zone.Transform.SetParent(figure.Transform, false);
                zone.Transform.LocalPosition = new Vector3(side * 0.3f, 0.9f, 0.2f);
                var capsule = zone.AddComponent<CapsuleCollider>();
                capsule.IsTrigger = true;
                capsule.Radius = 0.25f;
                capsule.Height = 1.2f;
                zone.AddComponent<CatchZone>();
                if (side > 0) pitch.CatchZones.Add(zone.Transform);
            }
            figure.GameObject.AddComponent<Wanderer>().Phase = i * 0.9f;
            pitch.Figures.Add(figure);
        }
        // As in a match: bodies skip the ground, catch zones only look for the ball.
        PhysicsWorld.IgnoreLayerCollision(7, 9);
        PhysicsWorld.IgnoreLayerCollision(10, 7);
        PhysicsWorld.IgnoreLayerCollision(10, 9);
        PhysicsWorld.IgnoreLayerCollision(10, 10);

        pitch.Ball = BallModel.Create().GetComponent<Rigidbody>()!;
        pitch.Ball.Transform.Position = new Vector3(0f, 3f, 0f);

        // Warm up long enough for the runtime to finish optimising the hot code, then time five minutes of match.
        var warmUp = Stopwatch.StartNew();
        int step = 0;
        for (; warmUp.Elapsed.TotalSeconds < 2.0; step++) Tick(pitch, step);
        const int steps = 15000;
        CatchZone.Entered = CatchZone.Exited = 0;
        pitch.Passes = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int end = step + steps; step < end; step++) Tick(pitch, step);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double simulated = steps * Step;
        double ratio = simulated / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"{ratio:N0} times faster than real time ({watch.Elapsed.TotalMilliseconds / steps * 1000:F1} µs a step of 22 figures, 44 catch capsules and a ball), target 200");
        Console.WriteLine($"{allocated / (double)steps:F1} bytes allocated per step");
        Console.WriteLine($"{pitch.Passes} passes in {steps:N0} steps: {CatchZone.Entered} catch-capsule trigger enters, {CatchZone.Exited} exits");
        GameLoop.Reset();
        RunPlayers();
    }

    /// <summary>
    /// The same field with the on-field players driving their figures: 22 walk from the huddle to their spots,
    /// get set, and walk back, over and over, by root motion, steering round each other. Target 500 times real time.
    /// </summary>
    private static void RunPlayers()
    {
        GameLoop.Reset();
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var controller = FigureAnimatorController.Create(clips);
        new GameObject("Ground") { Layer = 9 }.AddComponent<PlaneCollider>();
        var players = new PlayerAI[22];
        for (int i = 0; i < 22; i++)
        {
            var figure = PlayerFigure.Create($"Player {i}");
            figure.GameObject.Layer = 7;
            figure.Animator.Controller = controller;
            var player = figure.GameObject.AddComponent<PlayerAI>();
            player.onOffense = i < 11;
            player.SetPlayerIndex(i % 11);
            player.SetPlayStance(PlayModel.Stance.OL_DL);
            player.SetPlayAssignment(i < 11 ? PlayModel.PlayAssignment.BlockByBallCarrier : PlayModel.PlayAssignment.TackleBallCarrier);
            players[i] = player;
        }
        AssetCache.CreatePlayerAICache();
        AssetCache.AddPlayersToPlayerAICache(players);
        PhysicsWorld.IgnoreLayerCollision(7, 9);

        // Set-up and the walk to the spots, the play (everyone runs downfield, steering round bodies), the walk back.
        int phase = 0, phaseSteps = 0;
        void PlayStep()
        {
            if (phaseSteps == 0)
            {
                if (phase == 0)
                {
                    MatchSession.Current.ClearSetUpFacts();
                    foreach (var p in players)
                        p.SetBeforePlayActions(new Vector3((p.indexInFormation - 5) * 1.1f, 0f, p.onOffense ? 23.6f : 24.4f), PlayModel.PlayType.Pass, PlayModel.PlayTypeSpecific.NormalPass, false);
                }
                else if (phase == 1)
                    foreach (var p in players)
                    {
                        p.StartPlay();
                        p.SetTarget(p.trans.Position + new Vector3((p.indexInFormation - 5) * -0.4f, 0f, p.onOffense ? 9f : -3f));
                    }
                else foreach (var p in players) p.SetAfterPlayActions();
            }
            foreach (var p in players)
            {
                if (phase == 0) p.RunBeforePlayActions(Step);
                else if (phase == 1)
                {
                    p.RunLocalAvoidance(p.trans.Forward, Step);
                    p.RunTowardTarget(Step);
                }
                else p.RunAfterPlayActions(Step);
            }
            if (++phaseSteps >= (phase == 1 ? 250 : 400) || phase == 0 && MatchSession.Current.Record.PlayersSet >= 11)
            {
                phase = (phase + 1) % 3;
                phaseSteps = 0;
            }
            GameLoop.Tick(Step);
        }

        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 2.0) PlayStep();
        const int steps = 15000;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) PlayStep();
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double ratio = steps * Step / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"{ratio:N0} times faster than real time ({watch.Elapsed.TotalMilliseconds / steps * 1000:F1} µs a step of 22 players walking their play), target 500");
        Console.WriteLine($"{allocated / (double)steps:F1} bytes allocated per step");
        GameLoop.Reset();
    }

    private static void Tick(Pitch pitch, int step)
    {
        if (step % PassEvery == 0) Pass(pitch, step / PassEvery);
        GameLoop.Tick(Step);
    }

    /// <summary>
    /// The ball leaves one figure's chest for another's right catch capsule, led by the receiver's running speed,
    /// on the ballistic arc that gets it there in <see cref="PassFlightSeconds"/>.
    /// </summary>
    private static void Pass(Pitch pitch, int pass)
    {
        int count = pitch.Figures.Count;
        int from = pass % count;
        int to = (pass * 7 + 3) % count;
        if (to == from) to = (to + 1) % count;
        var passer = pitch.Figures[from].Transform;
        var receiver = pitch.Figures[to].Rigidbody;
        var start = passer.Position + passer.Forward * 0.6f + new Vector3(0f, 1.2f, 0f);
        var target = pitch.CatchZones[to].Position + receiver.Velocity * PassFlightSeconds;
        var ball = pitch.Ball;
        ball.Position = start;
        ball.Velocity = (target - start) / PassFlightSeconds - PhysicsWorld.Gravity * (0.5f * PassFlightSeconds);
        ball.AngularVelocity = Vector3.Zero;
        pitch.Passes++;
    }
}
