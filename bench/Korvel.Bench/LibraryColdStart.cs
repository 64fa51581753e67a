using System.Runtime;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The play library's first build in a fresh process, as the game makes it once at start-up: the engine runs and the
/// bootstrap scene's first two objects have woken, the save store (which starts the serializer and reads the save
/// files, of a fresh data folder here) and the persistent data with its catalogues (the first content files read),
/// before the holder wakes. The engine-only run leaves both out, so that the process's first serializer use and
/// first file reads fall into the build. The profiled run starts the compile profile first, as the game's entry point
/// does: a start after the first compiles on spare cores what the previous start compiled.
/// </summary>
internal static class LibraryColdStart
{
    public const string AfterBootstrap = "library-after-bootstrap";
    public const string AfterBootstrapProfiled = "library-after-bootstrap-profiled";
    public const string EngineOnly = "library-engine-only";
    public const string ProfileFolderVariable = "KORVEL_BENCH_PROFILE_DIR";

    // The entry point's profile name, so the profiled run is a later start of the game itself.
    private const string StartupProfileName = "startup.jitprofile";

    private sealed class WarmUp : Behaviour
    {
        protected override void Awake() { }
    }

    /// <summary>The profiled run in fresh processes that share one profile folder; one uncounted start writes the first profile.</summary>
    public static Dictionary<string, List<double>> MeasureProfiled(int runs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "korvel-bench-profile", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return FreshProcess.Measure(AfterBootstrapProfiled, runs, warmUps: 1, new Dictionary<string, string> { [ProfileFolderVariable] = folder });
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    public static void RunAfterBootstrapProfiled()
    {
        var folder = Environment.GetEnvironmentVariable(ProfileFolderVariable)
            ?? throw new InvalidOperationException($"{ProfileFolderVariable} names no profile folder");
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(StartupProfileName);
        RunAfterBootstrap();
    }

    public static void RunAfterBootstrap()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "korvel-bench-library", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        try
        {
            Application.OverrideDataPath(dataFolder);
            StartEngine();
            var bootstrap = Stopwatch.StartNew();
            new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
            new GameObject("PersistentData").AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
            FreshProcess.Report("bootstrap-ms", bootstrap.Elapsed.TotalMilliseconds);
            var library = Build();

            var playbooks = Stopwatch.StartNew();
            library.BuildPlaybookFromPlaybookData_Offense(library.allOffensivePlays, Player.One, false);
            library.BuildPlaybookFromPlaybookData_Defense(library.allDefensivePlays, Player.One, false);
            playbooks.Stop();
            FreshProcess.Report("playbooks-ms", playbooks.Elapsed.TotalMilliseconds);
            FreshProcess.Report("formation-plays", library.offPlaybookP1.Sum(l => l.GetNumberOfPlaysInFormation()) +
                library.defPlaybookP1.Sum(l => l.GetNumberOfPlaysInFormation()));
            FreshProcess.Report("routes", library.RoutesByName.Count);
            FreshProcess.Report("formations", library.FormationsByName.Count);
            FreshProcess.Report("diagrams", library.RouteGraphicDataByName.Count);
        }
        finally
        {
            GameLoop.Reset();
            Application.OverrideDataPath(null);
            try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
        }
    }

    public static void RunEngineOnly()
    {
        StartEngine();
        Build();
    }

    private static void StartEngine()
    {
        GameLoop.Reset();
        new GameObject("Warm-up").AddComponent<WarmUp>();
    }

    private static Plays Build()
    {
        var jit = FreshProcess.JitTotals.Now();
        var watch = Stopwatch.StartNew();
        var library = new GameObject("Plays").AddComponent<Plays>();
        watch.Stop();
        FreshProcess.Report("build-ms", watch.Elapsed.TotalMilliseconds);
        FreshProcess.JitTotals.Now().ReportSince(jit, "build");
        if (library.BuildErrorCount != 0) throw new InvalidOperationException("the play library did not build whole");
        return library;
    }
}
