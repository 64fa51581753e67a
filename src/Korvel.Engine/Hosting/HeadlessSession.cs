using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;

namespace Korvel.Engine.Hosting;

/// <summary>
/// Drives the engine by hand with no window: a clean engine, the loop context installed, a private data folder,
/// and frames stepped on a virtual clock. Tests and headless commands use it. It resets the engine when it starts
/// and when it ends; everything that hooks <see cref="GameLoop.Resetting"/> (the engine's modules, the game's
/// statics) starts clean with it, so one session leaves nothing to the next even when it failed half-way.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly string? dataFolder;

    /// <param name="privateDataFolder">Point the data folder at a fresh temporary folder for the session.</param>
    public HeadlessSession(bool privateDataFolder = true)
    {
        GameLoop.Reset();
        // A test may have resized the screen; every session starts at the headless window size.
        Rendering.Screen.SetSize(DefaultWidth, DefaultHeight);
        Application.SetHeadless(true);
        Application.ResetQuit();
        Debug.WriteLogFile = false;
        LoopSynchronizationContext.Install();
        if (privateDataFolder)
        {
            // The mods folder lies beside the data folder: both stay inside the session's own folder.
            dataFolder = Path.Combine(Path.GetTempPath(), "korvel-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(dataFolder, "Data"));
            Application.OverrideDataPath(Path.Combine(dataFolder, "Data"));
        }
    }

    /// <summary>The session's data folder (the real one when the session was made without a private folder).</summary>
    public string DataPath => Application.DataPath;

    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(seconds);
    }

    /// <summary>Steps until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, double seconds = FrameSeconds)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            GameLoop.Tick(seconds);
        }
        return condition();
    }

    public void Dispose()
    {
        GameLoop.Reset();
        if (dataFolder is null) return;
        Application.OverrideDataPath(null);
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
