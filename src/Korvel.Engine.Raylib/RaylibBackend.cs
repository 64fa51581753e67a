using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>The desktop window: a resizable "Korvel Football" window with MSAA and vsync, drawn by raylib.</summary>
public sealed class RaylibBackend : IHostBackend
{
    private SceneRenderer? sceneRenderer;
    private Draw2D? draw2D;
    private RaylibAudioDevice? audioDevice;
    private RaylibScreenCapture? screenCapture;
    private double lastTime;
    private bool started;

    /// <summary>Extra passes drawn after the 3D view and before the overlay (the UI canvases hook in here).</summary>
    public static List<IRaylibLayer> Layers { get; } = new() { new UiLayer() };

    public bool CloseRequested => started && WindowShouldClose();

    public void Start(HostOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.KeepFreedMemory();
        SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        InitWindow(options.WindowWidth, options.WindowHeight, "Korvel Football");
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?)");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(640, 360);
        if (Loop.Time.TargetFrameRate > 0) SetTargetFPS(Loop.Time.TargetFrameRate);
        started = true;
        sceneRenderer = new SceneRenderer();
        draw2D = new Draw2D();
        StartDevices();
        foreach (var layer in Layers) layer.Start();
        lastTime = GetTime();
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
    }

    public double BeginFrame()
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleBorderlessWindowed();
            Screen.FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        foreach (var layer in Layers) layer.BeforeFrame();
        double now = GetTime();
        double seconds = now - lastTime;
        lastTime = now;
        return seconds;
    }

    public void Present(string? screenshotPath)
    {
        BeginDrawing();
        sceneRenderer!.Draw();
        foreach (var layer in Layers) layer.Draw();
        Overlay.DrawAll(draw2D!);
        if (screenshotPath is not null) Screenshots.WriteBackBuffer(screenshotPath);
        screenCapture?.CapturePending();
        EndDrawing();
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
    }

    private void StopDevices()
    {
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
