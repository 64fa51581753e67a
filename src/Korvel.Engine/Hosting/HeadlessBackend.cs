namespace Korvel.Engine.Hosting;

/// <summary>No window, no sound, a virtual clock: the same game as fast as the CPU allows, and deterministic.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    private double frameSeconds = 1.0 / 60.0;

    /// <summary>Runs before each frame; tests and headless commands feed scripted input here.</summary>
    public event Action? FrameStarting;

    public bool CloseRequested => false;

    public bool Start(HostOptions options, out string? problem)
    {
        frameSeconds = options.HeadlessFrameSeconds;
        Rendering.Screen.SetSize(options.WindowWidth, options.WindowHeight);
        problem = null;
        return true;
    }

    public double BeginFrame()
    {
        FrameStarting?.Invoke();
        return frameSeconds;
    }

    public bool Present(string? screenshotPath)
    {
        if (screenshotPath is null) return true;
        Platform.Debug.LogError("[HeadlessBackend] Present: a headless run draws nothing, so no screenshot is written");
        return false;
    }

    public void Stop() { }
}
