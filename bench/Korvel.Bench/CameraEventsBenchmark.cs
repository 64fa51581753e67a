using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Bench;

/// <summary>
/// The broadcast camera's moments over and over once warm: the after-play view with its forced-view timer, the swing
/// after a change of possession run to its end, the shake, the restored and re-aligned views and the stadium flight.
/// The goal is nothing allocated per moment.
/// </summary>
internal static class CameraEventsBenchmark
{
    private const int Rounds = 500, Warm = 20;

    public static void Run()
    {
        using var session = new HeadlessSession();
        new GameObject("PersistentData").AddComponent<PersistentData>();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var camera = eye.AddComponent<CameraMovement>();
        session.Step();
        camera.SetCameraPanPath(StadiumSet.panPathPoints, StadiumSet.panPathAngles);
        Report("after-play view and its timer", session, () => camera.SetAfterPlayCameraPosition(false));
        Report("forced ball view", session, () => camera.SetAfterPlayCameraPosition(true));
        Report("swing, run to its end", session, () =>
        {
            camera.SetCameraType(CameraMoveType.Normal);
            camera.BeginCameraFlip();
            camera.FlipStep(camera.startTime + camera.flipJourneyTime);
        });
        Report("shake", session, camera.ShakeCamera);
        Report("restored view", session, camera.RestoreCameraType);
        Report("re-aligned view", session, camera.ForceUnflip);
        Report("stadium flight", session, camera.BeginIntroPan);
    }

    private static void Report(string what, HeadlessSession session, Action moment)
    {
        for (int i = 0; i < Warm; i++)
        {
            moment();
            session.Step();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Rounds; i++) moment();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{what}: {bytes / (double)Rounds:F1} bytes a moment (goal 0)");
    }
}
