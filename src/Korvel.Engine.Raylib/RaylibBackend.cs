using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// The desktop window: a resizable "Korvel Football" window with MSAA and vsync, drawn by raylib and held to
/// <see cref="Loop.Time.TargetFrameRate"/> by a <see cref="FramePacer"/> (raylib's own limiter sleeps a fresh
/// period after every frame, so each late wake-up is lost and a 60 fps cap shows 53 to 57).
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    private readonly FramePacer pacer = new(GetTime, static seconds => Thread.Sleep(TimeSpan.FromSeconds(seconds)));
    private SceneRenderer? sceneRenderer;
    private Draw2D? draw2D;
    private RaylibAudioDevice? audioDevice;
    private RaylibScreenCapture? screenCapture;
    private double lastTime;
    private bool started;

    /// <summary>Extra passes drawn after the 3D view and before the overlay (the UI canvases hook in here).</summary>
    public static List<IRaylibLayer> Layers { get; } = new() { new UiLayer() };

    public bool CloseRequested => started && WindowShouldClose();

    public bool Start(HostOptions options, out string? problem)
    {
        // Without a display raylib crashes inside InitWindow, after its warnings: ask first (and the log ends the
        // process cleanly should the display refuse raylib itself).
        problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable("DISPLAY"));
        if (problem is not null) return false;
        SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Install();
        NativeHeap.KeepFreedMemory();
        // No multisampling: under a software rasteriser it more than doubles the cost of every pixel.
        SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        InitWindow(options.WindowWidth, options.WindowHeight, "Korvel Football");
        if (!IsWindowReady())
        {
            problem = "the window could not be opened (see the warnings above): run with --headless, or check the display and GL drivers";
            return false;
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(640, 360);
        // The pacer holds the frame rate; raylib's limiter stays off.
        SetTargetFPS(0);
        started = true;
        sceneRenderer = new SceneRenderer();
        draw2D = new Draw2D();
        StartDevices();
        foreach (var layer in Layers) layer.Start();
        lastTime = GetTime();
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        return true;
    }

    public double BeginFrame()
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        bool borderless = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleBorderlessWindowed();
            Screen.FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
        else if (Screen.FullScreen != borderless)
        {
            // The game asked for the other mode (the settings' full-screen row).
            ToggleBorderlessWindowed();
            Screen.FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        foreach (var layer in Layers) layer.BeforeFrame();
        TextureCache.FreeCollected();
        double now = GetTime();
        double seconds = now - lastTime;
        lastTime = now;
        return seconds;
    }

    public bool Present(string? screenshotPath)
    {
        bool written = true;
        BeginDrawing();
        sceneRenderer!.Draw();
        foreach (var layer in Layers) layer.Draw();
        DrawProfile.Mark("interface");
        Overlay.DrawAll(draw2D!);
        DrawProfile.Mark("overlay");
        if (screenshotPath is not null) written = Screenshots.WriteBackBuffer(screenshotPath);
        screenCapture?.CapturePending();
        EndDrawing();
        DrawProfile.Mark("swap");
        pacer.EndFrame(Loop.Time.TargetFrameRate);
        return written;
    }

    public void Stop()
    {
        if (!started) return;
        foreach (var layer in Layers) layer.Stop();
        StopDevices();
        draw2D?.Dispose();
        sceneRenderer?.Dispose();
        CloseWindow();
        started = false;
    }

    /// <summary>Input, sound and screenshots go through the window from here on.</summary>
    private void StartDevices()
    {
        Input.InputSystem.Source = new RaylibInputSource();
        audioDevice = RaylibAudioDevice.TryOpen();
        Audio.AudioSettings.Device = audioDevice;
        screenCapture = new RaylibScreenCapture();
        Textures.ScreenCapture.Device = screenCapture;
        Textures.Texture2D.PrepareRequested += TextureCache.Prepare;
    }

    private void StopDevices()
    {
        Textures.Texture2D.PrepareRequested -= TextureCache.Prepare;
        if (Input.InputSystem.Source is RaylibInputSource) Input.InputSystem.Source = null;
        Audio.AudioSettings.Device = null;
        audioDevice?.Dispose();
        audioDevice = null;
        Textures.ScreenCapture.Device = null;
        screenCapture = null;
    }
}

/// <summary>A pass the window draws every frame after the 3D view (UI canvases, debug views).</summary>
public interface IRaylibLayer
{
    void Start();

    void BeforeFrame();

    void Draw();

    void Stop();
}
