namespace Korvel.Engine.Hosting;

/// <summary>What a host needs of a backend: a clock, devices read once a frame, and a way to show the frame.</summary>
public interface IHostBackend
{
    void Start(HostOptions options);

    /// <summary>Reads devices for the coming frame and returns the seconds since the last one.</summary>
    double BeginFrame();

    /// <summary>Draws the frame; writes a PNG of it when <paramref name="screenshotPath"/> is set.</summary>
    void Present(string? screenshotPath);

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    void Stop();
}
