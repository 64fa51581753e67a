using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Twenty-two players going for one pass in the air, step after step: the plan once, then the per-step catch work
/// (standing for the ball, the clip's start, the ride onto the spot). Target: nothing allocated per step.
/// </summary>
internal static class CatchingBenchmark
{
    public static void Run()
    {
        using var session = new HeadlessSession();
        var ballObject = new GameObject("Ball");
        ballObject.AddComponent<Rigidbody>();
        ballObject.AddComponent<CapsuleCollider>();
        var ball = ballObject.AddComponent<BallManager>();
        var players = new PlayerAI[22];
        for (int i = 0; i < players.Length; i++)
        {
            var go = new GameObject("Player" + i);
            go.SetActive(false);
            go.AddComponent<CapsuleCollider>();
            go.AddComponent<Rigidbody>().IsKinematic = true;
            var p = go.AddComponent<PlayerAI>();
            p.onOffense = i < 11;
            p.speedAttribute = 85f;
            p.awareness = 70;
            go.SetActive(true);
            players[i] = p;
        }

        const int steps = 15000;
        long allocated = 0;
        var watch = new Stopwatch();
        for (int round = 0; round < steps / 100 + 1; round++)
        {
            // A new pass every hundred steps: the plan is made once a pass and is not what is measured.
            var destination = new Vector3(round % 7 - 3f, 0f, 30f);
            ball.trans.Position = new Vector3(0f, 2f, 5f);
            ball.trans.Rotation = MathUtil.Euler(0f, MathF.Atan2(destination.X, destination.Z - 5f) * MathUtil.Rad2Deg, 0f);
            ball.SetPassDestination(destination);
            ball.passAngle = 25f;
            ball.rigidbd.Velocity = Vector3.Normalize(destination - ball.trans.Position) * 15f;
            for (int i = 0; i < players.Length; i++)
            {
                players[i].trans.Position = new Vector3((i % 11 - 5) * 1.5f, 0f, 20f + i % 3 * 4f);
                players[i].RunCatchApproachSequence();
            }
            if (round == 0) continue;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            for (int s = 0; s < 100; s++)
            {
                ball.trans.Position += ball.rigidbd.Velocity * 0.02f;
                foreach (var p in players) p.RunCatchStep();
            }
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int measured = steps / 100 * 100;
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds / measured * 1000:F1} µs a step of 22 players going for the ball");
        Console.WriteLine($"{allocated / (double)measured:F1} bytes allocated per step, target 0");
    }
}
