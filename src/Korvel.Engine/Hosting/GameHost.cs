using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Hosting;

/// <summary>Runs the frame loop on a backend until the game quits, the window closes or the frame budget is spent.</summary>
public static class GameHost
{
    /// <returns>The process exit code: 0, or 1 when a headless run met an unhandled component exception.</returns>
    public static int Run(IHostBackend backend, HostOptions options)
    {
        LoopSynchronizationContext.Install();
        Application.SetHeadless(options.Headless);
        Application.ResetQuit();
        if (!SceneManager.IsRegistered(options.FirstScene))
        {
            Debug.LogError($"[GameHost] Run: no scene named '{options.FirstScene}'; known scenes: {string.Join(", ", SceneManager.RegisteredNames.OrderBy(n => n))}");
            return 2;
        }

        backend.Start(options);
        try
        {
            SceneManager.LoadScene(options.FirstScene);
            while (!Application.IsQuitting && !backend.CloseRequested)
            {
                double seconds = backend.BeginFrame();
                GameLoop.Tick(seconds);
                bool last = options.Frames is int limit && Time.FrameCount >= limit;
                backend.Present(last ? options.ScreenshotPath : null);
                if (last) break;
            }
            GameLoop.NotifyQuit();
        }
        finally
        {
            backend.Stop();
        }

        if (options.Headless && GameLoop.UnhandledExceptions.Count > 0)
        {
            Debug.LogError($"[GameHost] Run: {GameLoop.UnhandledExceptions.Count} unhandled exception(s) during the run");
            return 1;
        }
        return 0;
    }
}
