using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Hosting;

/// <summary>Runs the frame loop on a backend until the game quits, the window closes or the frame budget is spent.</summary>
public static class GameHost
{
    /// <summary>The run ended as asked.</summary>
    public const int Success = 0;

    /// <summary>The run went wrong: a component threw, or the screenshot asked for was not written.</summary>
    public const int RunFailed = 1;

    /// <summary>The command line asked for something impossible (bad flag, unknown scene, unwritable screenshot).</summary>
    public const int UsageError = 2;

    /// <summary>The backend could not start (no display for the window).</summary>
    public const int BackendUnavailable = 3;

    /// <returns>The process exit code, one of the constants above; CI's smoke test relies on a broken run being non-zero.</returns>
    public static int Run(IHostBackend backend, HostOptions options)
    {
        LoopSynchronizationContext.Install();
        if (options.Verbose) Debug.ConsoleLevel = LogLevel.Info;
        Application.SetHeadless(options.Headless);
        Application.ResetQuit();
        if (!SceneManager.IsRegistered(options.FirstScene))
        {
            Debug.LogError($"[GameHost] Run: no scene named '{options.FirstScene}'; known scenes: {string.Join(", ", SceneManager.RegisteredNames.OrderBy(n => n))}");
            return UsageError;
        }
        if (options.ScreenshotPath is { } shot && ScreenshotTarget.Problem(shot) is { } shotProblem)
        {
            Debug.LogError($"[GameHost] Run: {shotProblem}");
            return UsageError;
        }

        if (!backend.Start(options, out var problem))
        {
            Debug.LogError(problem ?? "[GameHost] Run: the backend could not start");
            return BackendUnavailable;
        }
        var soundLog = options.SoundLogPath is null ? null : new Audio.RecordingAudioDevice();
        if (soundLog is not null) Audio.AudioSettings.Device = soundLog;
        var stats = new FrameStats();
        bool screenshotWritten = options.ScreenshotPath is null;
        GameLoop.NotesPosesForDraw = !options.Headless;
        try
        {
            SceneManager.LoadScene(options.FirstScene);
            while (!Application.IsQuitting && !backend.CloseRequested)
            {
                double seconds = backend.BeginFrame();
                stats.Add(seconds);
                GameLoop.Tick(seconds);
                bool last = options.Frames is int limit && Time.FrameCount >= limit;
                string? shotNow = last ? options.ScreenshotPath : null;
                bool presented;
                // Headless nothing is drawn, so the poses are not blended for a draw and put back after it.
                if (options.Headless) presented = backend.Present(shotNow);
                else
                {
                    GameLoop.BeginRender();
                    try { presented = backend.Present(shotNow); }
                    finally { GameLoop.EndRender(); }
                }
                if (presented && shotNow is not null) screenshotWritten = true;
                if (last) break;
            }
            GameLoop.NotifyQuit();
        }
        finally
        {
            backend.Stop();
            GameLoop.NotesPosesForDraw = true;
            if (soundLog is not null) WriteSoundLog(soundLog, options.SoundLogPath!);
        }

        if (options.Frames is not null) Debug.Log(stats.Summary(options.Headless ? "virtual" : "wall"));
        if (GameLoop.UnhandledExceptions.Count > 0)
        {
            Debug.LogError($"[GameHost] Run: {GameLoop.UnhandledExceptions.Count} unhandled exception(s) during the run");
            return RunFailed;
        }
        if (!screenshotWritten)
        {
            Debug.LogError($"[GameHost] Run: the screenshot {options.ScreenshotPath} was not written");
            return RunFailed;
        }
        return Success;
    }

    private static void WriteSoundLog(Audio.RecordingAudioDevice device, string path)
    {
        Audio.AudioSettings.Device = null;
        try
        {
            using var file = new StreamWriter(path);
            device.Write(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[GameHost] Run: the sound log {path} could not be written ({e.Message})");
        }
    }
}
