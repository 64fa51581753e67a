namespace Korvel.Engine.Hosting;

/// <summary>What a host needs of a backend: a clock, devices read once a frame, and a way to show the frame.</summary>
public interface IHostBackend
{
    /// <summary>Opens the backend; false with the reason, in one line for the user, when it cannot (no display).</summary>
    bool Start(HostOptions options, out string? problem);

    /// <summary>Reads devices for the coming frame and returns the seconds since the last one.</summary>
    double BeginFrame();

    /// <summary>Draws the frame; writes a PNG of it when <paramref name="screenshotPath"/> is set.</summary>
    /// <returns>False when the screenshot asked for was not written.</returns>
    bool Present(string? screenshotPath);

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    void Stop();
}
