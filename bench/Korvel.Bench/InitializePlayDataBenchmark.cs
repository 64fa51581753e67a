using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>How long the play library holder takes to build its library when it wakes (target under 20 ms).</summary>
internal static class InitializePlayDataBenchmark
{
    private const int WarmRuns = 50;

    private sealed class WarmUp : Behaviour
    {
        protected override void Awake() { }
    }

    public static void Run()
    {
        GameLoop.Reset();
        // Warm the engine's own object and component paths so the first figure is the library's.
        new GameObject("Warm-up").AddComponent<WarmUp>();
        var serializer = Stopwatch.StartNew();
        MemoryPack.MemoryPackSerializer.Serialize(1);
        serializer.Stop();
        // The record types register their save formatters on first use; time that apart from the build.
        var recordTypes = Stopwatch.StartNew();
        _ = new RouteGraphicData();
        _ = new RouteData();
        _ = new FormationPositions();
        recordTypes.Stop();
        var first = Stopwatch.StartNew();
        var holder = new GameObject("Plays").AddComponent<Plays>();
        first.Stop();
        int routes = holder.RoutesByName.Count, formations = holder.FormationsByName.Count, diagrams = holder.RouteGraphicDataByName.Count;

        double total = 0, best = double.MaxValue;
        long allocated = 0;
        for (int i = 0; i < WarmRuns; i++)
        {
            GameLoop.Reset();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            new GameObject("Plays").AddComponent<Plays>();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            total += watch.Elapsed.TotalMilliseconds;
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        GameLoop.Reset();
        Console.WriteLine($"library: {routes} routes, {formations} formations, {diagrams} diagram records");
        Console.WriteLine($"serializer start-up (once per run, before any record type is touched): {serializer.Elapsed.TotalMilliseconds:F2} ms");
        Console.WriteLine($"record types' first use (save formatter registration): {recordTypes.Elapsed.TotalMilliseconds:F2} ms");
        Console.WriteLine($"first build (cold, with JIT): {first.Elapsed.TotalMilliseconds:F2} ms");
        Console.WriteLine($"warm build: {total / WarmRuns:F3} ms average, {best:F3} ms best over {WarmRuns} runs, target under 20 ms");
        Console.WriteLine($"{allocated / WarmRuns / 1024.0:F0} KiB allocated per build");
    }
}
