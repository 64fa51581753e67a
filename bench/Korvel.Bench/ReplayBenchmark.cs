/*
 * Times the replay recorder on a scene of moving figures, a ball and a camera, then times playback
 * of what it recorded. The scene is built first and handed to the recorder by CollectRecordables;
 * each round then starts a new recording and steps it 900 times. Playback runs last because it
 * reads the final round's samples.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Figures;
using Korvel.Presentation;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The instant replay's recording: 22 player figures with their skeletons, the ball and the broadcast camera, every
/// transform sampled each physics step into the 900-sample ring while the figures move. The goal is under 0.2 ms per
/// step and nothing allocated per step.
/// </summary>
internal static class ReplayBenchmark
{
    private const int Steps = 900;
    /// <summary>
    /// The first round is a warm-up and is left out of the best time, so at least two are needed
    /// for a result.
    /// </summary>
    private const int Rounds = 6;

    public static void Run()
    {
        using var session = new HeadlessSession();
        var figures = new Transform[22];
        for (int i = 0; i < figures.Length; i++)
        {
            var figure = PlayerFigure.Create("Player " + i);
            figure.GameObject.AddComponent<PlayerReplayCollection>();
            figures[i] = figure.Transform;
        }
        var ball = new GameObject("Ball");
        ball.AddComponent<ProjectileReplayCollection>();
        var camera = new GameObject("Main Camera") { Tag = ReplayManager.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraReplayCollection>();
        var recorder = new GameObject("Replay").AddComponent<ReplayManager>();
        // Called after the figures, ball and camera exist, so that they are there to be collected.
        recorder.CollectRecordables();
        Console.WriteLine($"transforms recorded: {recorder.totalTransforms}, buffer {recorder.GetMemoryUsageMB():F1} MiB");

        double best = double.MaxValue;
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            recorder.RecordPlay();
            double ticks = 0;
            // Allocation is measured around the whole loop, so moving the objects counts as well
            // as recording them.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int step = 0; step < Steps; step++)
            {
                // Everything moves, so every world pose is computed afresh as in a play.
                float t = step * 0.02f;
                for (int i = 0; i < figures.Length; i++)
                    figures[i].SetPositionAndRotation(new Vector3(i - 11f, 0f, 10f + t), MathUtil.Euler(0f, t * 20f + i, 0f));
                ball.Transform.Position = new Vector3(0f, 1f + t, 10f + t * 2f);
                camera.Transform.Position = new Vector3(0f, 4f, 5f + t);
                // The clock starts after the moves, so only the recorder's own step is timed.
                long start = Stopwatch.GetTimestamp();
                recorder.Step(0.02f);
                ticks += Stopwatch.GetTimestamp() - start;
            }
            // Overwritten each round, so the printed figure is the last round's, when start-up
            // allocations are past.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Ticks become seconds, then milliseconds per step: 0.09 s over 900 steps is 0.1 ms.
            double msPerStep = ticks / Stopwatch.Frequency * 1000.0 / Steps;
            if (round > 0) best = Math.Min(best, msPerStep);
        }
        Console.WriteLine($"recording: {best:F4} ms per step (best of {Rounds - 1} rounds of {Steps} steps), goal under 0.2 ms");
        Console.WriteLine($"allocated per step: {allocated / (double)Steps:F1} bytes (goal 0)");

        var play = Stopwatch.StartNew();
        // A stride of 0.8 lands mostly between samples, so interpolation is exercised; the last
        // position, 719.2, stays inside the 900 recorded.
        for (int i = 0; i < Steps; i++) recorder.GoToInterpolatedFrame(i * 0.8f);
        Console.WriteLine($"playback: {play.Elapsed.TotalMilliseconds / Steps:F4} ms per shown moment");
    }
}
