/*
 * Drives the whole game loop through scripted input instead of real devices and reports time and
 * allocations per tick. Run presses everything once, starts the sources, ticks uncounted to warm
 * up, then measures a long run on the calling thread. The loop is static, so it is reset both
 * before and after.
 */
using System.Numerics;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>The per-frame cost of the devices: four pads, held keys, two fingers and 64 looping sources, no sound card.</summary>
internal static class DeviceBenchmark
{
    public static void Run()
    {
        GameLoop.Reset();
        var script = InputSystem.UseScript();
        for (int slot = 0; slot < 4; slot++)
        {
            script.ConnectPad(slot, "Xbox Controller");
            script.ButtonDown(slot, GamepadButton.Action1);
            script.SetLeftStick(slot, new Vector2(0.5f, 0.5f));
        }
        script.KeyDown(KeyCode.W);
        script.KeyDown(KeyCode.LeftShift);
        script.TouchAt(1, new Vector2(100, 100));
        script.TouchAt(2, new Vector2(300, 100));

        var clip = AudioClip.Create("loop", 22050, 1, 22050);
        for (int i = 0; i < 64; i++)
        {
            var source = new GameObject($"Source {i}").AddComponent<AudioSource>();
            source.Clip = clip;
            // The measured run simulates about 1,667 seconds (100,000 frames at 1/60), so without
            // looping the sources could finish early and leave less to measure.
            source.Loop = true;
            source.Play();
        }

        const double frame = 1.0 / 60.0;
        for (int i = 0; i < 1000; i++) GameLoop.Tick(frame);

        const int frames = 100_000;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        // The mask keeps the finger's x between 100 and 163: at i = 64 it is back at 100.
        for (int i = 0; i < frames; i++)
        {
            // Move one finger every frame so the touch path does real work.
            script.TouchAt(1, new Vector2(100 + (i & 63), 100));
            GameLoop.Tick(frame);
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Milliseconds per frame times 1,000 gives microseconds: 500 ms in all is 5.0 µs a frame,
        // or 200,000 frames per second.
        Console.WriteLine($"{frames / watch.Elapsed.TotalSeconds:N0} frames per second ({watch.Elapsed.TotalMilliseconds / frames * 1000:F1} µs a frame)");
        Console.WriteLine($"{allocated / (double)frames:F1} bytes allocated per frame, target 0");
        GameLoop.Reset();
    }
}
