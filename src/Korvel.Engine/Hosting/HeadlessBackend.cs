namespace Korvel.Engine.Hosting;

/// <summary>No window, no sound, a virtual clock: the same game as fast as the CPU allows, and deterministic.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    private double frameSeconds = 1.0 / 60.0;

    /// <summary>Runs before each frame; tests and headless commands feed scripted input here.</summary>
    public event Action? FrameStarting;

    public bool CloseRequested => false;

    public void Start(HostOptions options)
    {
        frameSeconds = options.HeadlessFrameSeconds;
        Rendering.Screen.SetSize(options.WindowWidth, options.WindowHeight);
    }

    public double BeginFrame()
    {
        FrameStarting?.Invoke();
        return frameSeconds;
    }

    public void Present(string? screenshotPath)
    {
        if (screenshotPath is not null)
            Platform.Debug.LogWarning("[HeadlessBackend] Present: a headless run draws nothing, so no screenshot is written");
    }

    public void Stop() { }
}
