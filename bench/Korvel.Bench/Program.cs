/*
 * Picks benchmarks by name from the command line and runs them one after another in this process,
 * and holds the benchmark of the bare game loop. Main has two paths: a call with the child flag
 * does one cold run from the second table and exits, which is how benchmarks get measurements from
 * a process that has done nothing else; any other call treats its arguments as benchmark names.
 * LoopBenchmark ticks the loop over a thousand nearly empty objects and reports speed and
 * allocations.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Benchmarks run by hand: <c>dotnet run -c Release --project bench/Korvel.Bench -- [--verbose] NAME...</c>; the console
/// shows the figures and the game's warnings, and every log line with --verbose.
/// </summary>
public static class Program
{
    /// <summary>
    /// The keys are the names typed on the command line, the list shown for an unknown name and the
    /// set run when no name is given. They are matched by case, so "SetupPlay" is found and
    /// "setupplay" is not. A new benchmark needs only an entry here.
    /// </summary>
    private static readonly Dictionary<string, (string about, Action run)> benchmarks = new()
    {
        ["loop"] = ("headless frames per second with 1,000 objects that each have Update and FixedUpdate", LoopBenchmark.Run),
        ["ui"] = ("2,000 UI elements: per-frame UI allocations headless, frames per second in a window (1280x720, or KORVEL_BENCH_WINDOW)", UiDrawBenchmark.Run),
        ["physics-anim"] = ("22 animated figures with capsules, 44 catch capsules and a ball at 50 Hz", PhysicsAnimationBenchmark.Run),
        ["devices"] = ("input and audio per frame: four pads, keys, two fingers, 64 looping sources", DeviceBenchmark.Run),
        ["teams"] = ("loading the 36 built-in teams from their files", TeamLoadBenchmark.Run),
        ["generation"] = ("random draft class, free-agent pool and coaches; overall rating cost", GenerationBenchmark.Run),
        ["save-teams"] = ("encode and decode of 36 saved teams beside a System.Text.Json round trip of the same saved members", SaveTeamsBenchmark.Run),
        ["exhibitions-memory"] = ("ten exhibitions in a row in one process, menus to match and back: the live heap after each return (flat: under 5% growth)", ExhibitionsMemoryBenchmark.Run),
        ["save-property"] = ("the save-file property for minutes: random records of all seven save kinds back byte for byte, random damage to them set aside or read as the file holds", SavePropertyBenchmark.Run),
        ["InitializePlayData"] = ("the play library holder's first build: routes, formations and diagram records, cold in fresh processes", InitializePlayDataBenchmark.Run),
        ["playlibrary"] = ("start-up build of the whole play library, cold in fresh processes: routes, formations, 1,577 stock plays and playbooks", PlayLibraryBenchmark.Run),
        ["franchise-open"] = ("choosing the slot of a season-ten 36-team franchise to the first hub frame, headless; allocations of an idle hub frame", FranchiseOpenBenchmark.Run),
        ["franchise-save"] = ("encode and decode of a 36-team franchise after one and after ten simulated seasons, with file sizes", FranchiseSaveBenchmark.Run),
        ["season"] = ("a 36-team tier franchise season simulated from week 1 to the next season's creation", SeasonBenchmark.RunSeason),
        ["trade-week"] = ("the computer teams' trade requests of one week in a 36-team tier league, the week's ladder built afresh", TradeWeekBenchmark.Run),
        ["offseason"] = ("a 36-team draft skipped to the user's pick, the three free-agent passes and the yearly progression", OffseasonBenchmark.Run),
        ["sim-stats"] = ("10,000 quick-simulated games per quarter length: figures per team and game beside the realism targets", SeasonBenchmark.RunSimStats),
        ["league-windows"] = ("the league windows over a season-ten 36-team franchise: card to first frame, allocations scrolling the leaders' list", LeagueWindowsBenchmark.Run),
        ["league-figures"] = ("leaders, team ranks and the nine record books after a week of the 36-team fixture league", LeagueFiguresBenchmark.Run),
        ["match"] = ("the real headless match of two built-in teams (squads, player AI, play calling), 15-minute quarters, several seeds: times real time, fixed steps a second, bytes per fixed step", MatchBenchmark.Run),
        ["realism"] = ("50 computer-against-computer matches of built-in teams, 15-minute quarters: figures per team per game beside the real league's", RealismBenchmark.Run),
        ["realism-combine"] = ("the realism table of a run split into slices, from the slices' output files named by KORVEL_REALISM_SLICES", RealismCombine.Run),
        ["referee"] = ("seeded computer matches of built-in teams held snap by snap against the rules: what was checked and every breach with its seed and clock", RefereeBenchmark.Run),
        ["SetupPlay"] = ("setting both squads up for the computer's calls: time and allocations a set-up, allocations per squad step", SetupPlayBenchmark.Run),
        ["uniforms"] = ("jersey composition: both 53-man squads before a match, one uniform editor change", UniformsBenchmark.Run),
        ["editors"] = ("opening the play editor and a playbook-editor formation switch with pooled play graphics: time and allocations", EditorsBenchmark.Run),
        ["crowd"] = ("the crowd scene: bowl generation time, crowd frame allocations full and empty, frames per second in a window (1280x720, or KORVEL_BENCH_WINDOW)", CrowdBenchmark.Run),
        ["stadium"] = ("each venue at night with rain, the field and 22 figures in a window (1280x720, or KORVEL_BENCH_WINDOW): uncapped frames per second and allocations per frame", StadiumBenchmark.Run),
        ["mods"] = ("mods folder start-up: 32 mod teams, 200 play files and 50 playbooks checked and read", ModsBenchmark.Run),
        ["articles"] = ("news articles: the shipped corpus loaded and 1,000 full articles written", ArticlesBenchmark.Run),
        ["camera-events"] = ("the broadcast camera's moments (after-play view, swing, shake, restored views, flight) once warm: allocations per moment", CameraEventsBenchmark.Run),
        ["replay"] = ("instant replay recording of 22 figures with skeletons, the ball and the camera into the 900-sample ring: time and allocations per step", ReplayBenchmark.Run),
        ["speed-sim"] = ("the speed simulation harness replaying its scenario headless until its report: plays per second and the report", SpeedSimulationBenchmark.Run),
        ["match-window"] = ("the match in a window (1280x720, or KORVEL_BENCH_WINDOW) with squads, officials, the score clock and markers: uncapped frames per second and the slowest frame", MatchWindowBenchmark.Run),
        ["catching"] = ("22 players going for passes in the air: time and allocations of the per-step catch work", CatchingBenchmark.Run),
        ["labs"] = ("each training lab headless for 1,000 plays, reset to reset: times real time, steps a second, allocations per step", LabsBenchmark.Run),
        ["startup"] = ("process start to the first frame of the splash: headless fresh and cached, in the window cached", StartupBenchmark.Run),
    };

    /// <summary>One cold run each, for <see cref="FreshProcess"/>: the benchmarks above start these in fresh processes.</summary>
    private static readonly Dictionary<string, Action> freshProcessRuns = new()
    {
        [LibraryColdStart.AfterBootstrap] = LibraryColdStart.RunAfterBootstrap,
        [LibraryColdStart.AfterBootstrapProfiled] = LibraryColdStart.RunAfterBootstrapProfiled,
        [LibraryColdStart.EngineOnly] = LibraryColdStart.RunEngineOnly,
    };

    /// <summary>
    /// Returns 0 when everything asked for has run and 2 for an unknown name. A missed target does
    /// not alter the exit code, so a caller must read the printed figures to see it.
    /// </summary>
    public static int Main(string[] args)
    {
        // Set ahead of the branch below so that it holds for fresh-process runs as well as for
        // named benchmarks.
        Debug.WriteLogFile = false;
        // The child form is exactly two arguments, the flag and a run's name. It returns before
        // any benchmark header is printed, so the child's output holds only what its run writes.
        if (args.Length == 2 && args[0] == FreshProcess.ChildFlag)
        {
            if (!freshProcessRuns.TryGetValue(args[1], out var fresh))
            {
                Console.Error.WriteLine($"unknown fresh-process run '{args[1]}'");
                return 2;
            }
            fresh();
            return 0;
        }
        var names = args.Where(a => a != "--verbose").ToArray();
        // Fewer names than arguments means --verbose was among them, wherever it stood: "--verbose
        // season" gives two arguments and one name. With --verbose alone no name is left, and the
        // next line then selects the whole table.
        if (names.Length < args.Length) Debug.ConsoleLevel = LogLevel.Info;
        if (names.Length == 0) names = benchmarks.Keys.ToArray();
        foreach (var name in names)
        {
            // Names are looked up one at a time, just before each runs. With "loop nope" the loop
            // benchmark runs in full and prints its figures before the unknown name ends the
            // process with 2.
            if (!benchmarks.TryGetValue(name, out var entry))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}: {entry.about}");
            // An exception is not caught here, so it ends the process and the names after this one
            // do not run.
            entry.run();
        }
        return 0;
    }
}

/// <summary>
/// Measures the loop's own cost per frame. Ticks are given a fixed frame time and called back to
/// back, so the result is how fast frames can be processed, not a paced frame rate.
/// </summary>
internal static class LoopBenchmark
{
    /// <summary>
    /// Each callback does a single addition, so the time measured is mostly the loop reaching 1,000
    /// objects rather than work done inside them.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        public float Angle;
        public int Steps;

        protected override void Update() => Angle += Time.DeltaTime;

        protected override void FixedUpdate() => Steps++;
    }

    public static void Run()
    {
        // Other benchmarks may have run in this process before this one, so the loop is reset
        // before the objects are made.
        GameLoop.Reset();
        for (int i = 0; i < 1000; i++) new GameObject($"Object {i}").AddComponent<Spinner>();
        const double frame = 1.0 / 60.0;
        // A thousand untimed frames, about 16.7 simulated seconds, keep first-call compiling and
        // the objects' first callbacks out of the figures.
        for (int i = 0; i < 1000; i++) GameLoop.Tick(frame);

        const int frames = 100_000;
        // Counts this thread's allocations only; anything allocated on another thread would not
        // show. The stopwatch object falls inside the count, but spread over 100,000 frames it is
        // far below the one decimal printed.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) GameLoop.Tick(frame);
        watch.Stop();
        // Read before the result lines are formatted, so their strings are not charged to the
        // frames.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Both figures come from the same elapsed time: 5 seconds for 100,000 frames gives 20,000
        // frames per second and 50.0 µs a frame, which is exactly the target.
        Console.WriteLine($"{frames / watch.Elapsed.TotalSeconds:N0} frames per second ({watch.Elapsed.TotalMilliseconds / frames * 1000:F1} µs a frame), target 20,000");
        // The cast keeps fractions that integer division would drop: 50,000 bytes over 100,000
        // frames prints 0.5, not 0.
        Console.WriteLine($"{allocated / (double)frames:F1} bytes allocated per frame");
        GameLoop.Reset();
    }
}
