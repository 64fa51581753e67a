/*
 * Times a UI of 1,000 grid cells, each an image with a label, first without a window and then in
 * one. Run builds the grid, warms up and measures whole game ticks plus the draw list through
 * Frame, then calls the UI passes directly to get their cost without the rest of the tick.
 * RunWindowed starts a real backend, builds the grid again and times frames through WindowFrame.
 * Both halves work on the same static game loop, so each resets it before it builds its grid.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.UI;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// 2,000 visible UI elements (1,000 rounded images and 1,000 labels) on a 1280×720 canvas. Measures the bytes the
/// per-frame UI pass allocates (layout, raycast, draw list) headless, then, when a display is there, the frames
/// per second of the whole windowed frame.
/// </summary>
internal static class UiDrawBenchmark
{
    /// <summary>
    /// With Build's 30 × 26 cells and gaps of 2, 40 columns take 40 × 30 + 39 × 2 = 1278 units and
    /// 25 rows take 25 × 26 + 24 × 2 = 698, so the whole grid fits the 1280 × 720 canvas. Larger
    /// counts or cells would run past its edge.
    /// </summary>
    private const int Columns = 40;
    private const int Rows = 25;

    public static void Run()
    {
        GameLoop.Reset();
        var cells = Build();
        var list = new UiDrawList();
        // These 120 frames stay out of the figures, so first-call compiling and the first growth
        // of buffers weigh less on the steady state measured below.
        for (int i = 0; i < 120; i++) Frame(list, cells, i);

        const int frames = 2000;
        // The counter covers this thread alone: what a tick allocates on other threads does not
        // show in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(list, cells, i);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"frame with the UI pass (loop, layout, raycast, draw list) headless: {watch.Elapsed.TotalMilliseconds / frames:F3} ms a frame, " +
            $"{allocated / (double)frames:F1} bytes allocated per frame, {list.VertexCount / 3} triangles and {list.GlyphCount} glyphs");

        // The UI's own passes alone: layout, a pointer raycast and the draw list.
        var hits = new List<UiRaycastResult>();
        before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (int i = 0; i < frames; i++)
        {
            cells[i % cells.Length].Color = Color.FromBytes((byte)(i % 255), 90, 160);
            UiSystem.UpdateLayout();
            // The point is the middle of the canvas, and one result list serves all the rounds, so
            // the benchmark adds no new list per frame to the byte count.
            UiRaycaster.RaycastAll(new Vector2(640f, 360f), hits);
            UiRenderer.Build(list);
        }
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"UI passes alone: {watch.Elapsed.TotalMilliseconds / frames:F3} ms a frame, {allocated / (double)frames:F1} bytes allocated per frame");
        GameLoop.Reset();

        // Only this variable is tested, so a desktop that does not set it skips the windowed part
        // too.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("no DISPLAY: windowed frame rate skipped (run under Xvfb: DISPLAY=:99)");
            return;
        }
        RunWindowed();
    }

    private static void Frame(UiDrawList list, Image[] cells, int frame)
    {
        // Steady-state change every frame: one cell's colour moves, as a highlight would.
        var cell = cells[frame % cells.Length];
        cell.Color = cell.Color with { R = (frame % 100) / 100f };
        // A fixed step gives each headless frame the same game time, however long the frame really
        // took.
        GameLoop.Tick(1.0 / 60.0);
        UiRenderer.Build(list);
    }

    private static Image[] Build()
    {
        var canvas = UiBuild.NewCanvas("Bench Canvas", new Vector2(1280f, 720f));
        var root = canvas.RectTransform;
        var grid = root.Child("Grid");
        var layout = grid.Add<GridLayoutGroup>();
        layout.CellSize = new Vector2(30f, 26f);
        layout.Spacing = new Vector2(2f, 2f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        var cells = new Image[Columns * Rows];
        for (int i = 0; i < cells.Length; i++)
        {
            var cellRect = grid.Child($"Cell {i}");
            cells[i] = cellRect.AddImage(Color.FromBytes((byte)(40 + i % 80), 90, 160), 3f);
            // With 1,000 cells, i % 1000 runs from 000 to 999: each label has three digits and no
            // two labels share a text.
            cellRect.Label("Label", (i % 1000).ToString("000", System.Globalization.CultureInfo.InvariantCulture), 14f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        }
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        _ = events;
        return cells;
    }

    private static void RunWindowed()
    {
        var backend = new Engine.Raylib.RaylibBackend();
        var options = new HostOptions { WindowWidth = 1280, WindowHeight = 720, FirstScene = "bench" };
        GameLoop.Reset();
        Time.TargetFrameRate = -1;
        // A failed start returns before the try block, so Stop is called only on a backend that
        // did start.
        if (!backend.Start(options, out var problem))
        {
            Console.WriteLine($"windowed: skipped, {problem}");
            return;
        }
        try
        {
            var labels = Build();
            var list = new UiDrawList();
            // Warm-up frames again, left out of the measurement: the window, the drawing code and
            // this new grid have not run before.
            for (int i = 0; i < 60; i++) WindowFrame(backend, labels, i);
            const int frames = 600;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) WindowFrame(backend, labels, i);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Both figures come from the same watch: 600 frames in 7.5 s would print 80.0 frames
            // per second and 12.50 ms a frame.
            Console.WriteLine($"windowed 1280x720, 2,000 elements: {frames / watch.Elapsed.TotalSeconds:F1} frames per second " +
                $"({watch.Elapsed.TotalMilliseconds / frames:F2} ms a frame), target 60; {allocated / (double)frames:F1} bytes allocated per frame");
            _ = list;
        }
        finally
        {
            backend.Stop();
            GameLoop.Reset();
        }
    }

    private static void WindowFrame(Engine.Raylib.RaylibBackend backend, Image[] cells, int frame)
    {
        var cell = cells[frame % cells.Length];
        cell.Color = cell.Color with { R = (frame % 100) / 100f };
        // The backend's own frame time drives the tick, so game time here follows the real frame
        // rate, unlike the fixed step of the headless frames. Present does the drawing, so no draw
        // list is built by hand.
        double seconds = backend.BeginFrame();
        GameLoop.Tick(seconds);
        backend.Present(null);
    }
}
