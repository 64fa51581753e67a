using System.Diagnostics;
using Korvel.Startup;

namespace Korvel.Bench;

/// <summary>
/// From process start to the first frame of the splash: the built game is started as a child process, headless with a
/// fresh data folder and with everything cached, and in the window (when a display is set) with everything cached.
/// Build the game first: <c>dotnet build -c Release src/Korvel.App</c>.
/// </summary>
internal static class StartupBenchmark
{
    private const double TargetSeconds = 2.0;

    // Runs of each cached pass; the median is what the table reports.
    private const int Runs = 5;

    // The window's start-up waits this long of real time on purpose (the bootstrap's pause before and after loading
    // its singletons); a headless run's clock skips it. The window's target is its time beside these waits.
    private const double WindowFixedWaitSeconds = 1.1;
    private const double WindowTargetSeconds = 1.0;

    public static void Run()
    {
        var game = FindGame();
        if (game is null)
        {
            Console.WriteLine("the built game (KorvelFootball.dll) was not found: run dotnet build -c Release src/Korvel.App first");
            return;
        }
        Console.WriteLine($"game: {game}");
        // The splash's first-frame line is an info line, which only --verbose puts on the console.
        var headless = new[] { "--headless", "--frames", "2000", "--verbose" };
        var window = new[] { "--frames", "2000", "--verbose" };
        var fresh = NewDataFolder();
        var cached = NewDataFolder();
        FillCache(game, cached);

        // A fresh folder has the download to offer: headless answers the prompt with skip, a window would wait for the player.
        Report("headless", "fresh data folder", TimeToSplash(game, headless, fresh));
        var headlessCached = new List<double>();
        for (int i = 0; i < Runs; i++) Report("headless", "everything cached", Keep(TimeToSplash(game, headless, cached), headlessCached));
        if (headlessCached.Count > 0) Report("headless", "median cached", FreshProcess.Median(headlessCached));
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var windowCached = new List<double>();
            for (int i = 0; i < Runs; i++) ReportWindow("everything cached", Keep(TimeToSplash(game, window, cached), windowCached));
            if (windowCached.Count > 0) ReportWindow("median cached", FreshProcess.Median(windowCached));
        }
        foreach (var folder in new[] { fresh, cached })
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private static void Report(string mode, string pass, double? seconds) =>
        Console.WriteLine($"{mode,-9} {pass,-18} " + (seconds is null ? "did not reach the splash" : $"{seconds:F2} s (target under {TargetSeconds:F1} s with everything cached)"));

    private static void ReportWindow(string pass, double? seconds) =>
        Console.WriteLine($"{"window",-9} {pass,-18} " + (seconds is null ? "did not reach the splash"
            : $"{seconds:F2} s, {seconds - WindowFixedWaitSeconds:F2} s beside the start-up's {WindowFixedWaitSeconds:F1} s of fixed waits " +
              $"(target under {WindowTargetSeconds:F1} s{(seconds - WindowFixedWaitSeconds < WindowTargetSeconds ? "" : ": missed")})"));

    private static double? Keep(double? seconds, List<double> into)
    {
        if (seconds is { } s) into.Add(s);
        return seconds;
    }

    private static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "korvel-bench-startup", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// What a finished download leaves: every remote bundle the start-up and the menus offer, fetched into the data
    /// folder's cache by the content store's own download, so the cache's manifest lists each file as the game checks it.
    /// </summary>
    private static void FillCache(string game, string dataFolder)
    {
        var content = Path.Combine(Path.GetDirectoryName(game)!, "content");
        using var session = new Engine.Hosting.HeadlessSession();
        Engine.Content.ContentStore.UseContentRoot(content);
        Engine.Content.ContentStore.SetWriteCache(Path.Combine(dataFolder, Engine.Content.ContentStore.CacheFolderName));
        Engine.Content.ContentStore.DownloadBytesPerFrame = long.MaxValue / 2;
        try
        {
            foreach (var label in new[] { Bootstrap.DownloadRequiredLabel, Bootstrap.DownloadStadiumLabel, Audio.AudioDownloadManager.AudioLabel })
            {
                var download = Engine.Content.ContentStore.DownloadDependenciesAsync(label);
                session.StepUntil(() => download.IsDone, maxFrames: 100_000);
                if (download.Status != Engine.Content.ContentStatus.Succeeded) Console.WriteLine($"filling the cache: the {label} download {(download.IsDone ? "failed: " + download.OperationException?.Message : "did not finish")}");
                download.Release();
            }
        }
        finally
        {
            Engine.Content.ContentStore.UseContentRoot(null);
        }
    }

    /// <summary>
    /// Seconds from process start to the splash's first frame, or null when the run never got there (its last lines are
    /// printed then). <c>KORVEL_STARTUP_LINES=1</c> prints every line with the time it arrived, to see where a start goes.
    /// </summary>
    private static double? TimeToSplash(string game, string[] args, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["KORVEL_DATA_DIR"] = dataFolder;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        double? reached = null;
        var lines = new List<(double Seconds, string Text)>();
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        while (process.StandardError.ReadLine() is { } line)
        {
            lines.Add((watch.Elapsed.TotalSeconds, line));
            if (!line.Contains(SplashScreenScene.FirstFrameLine, StringComparison.Ordinal)) continue;
            reached = watch.Elapsed.TotalSeconds;
            break;
        }
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        bool all = Environment.GetEnvironmentVariable("KORVEL_STARTUP_LINES") == "1";
        if (all || reached is null)
            foreach (var (seconds, text) in all ? lines : lines.TakeLast(15))
                Console.WriteLine($"  {seconds,6:F3} s  {text}");
        if (reached is null) Console.WriteLine($"  (ended with code {process.ExitCode})");
        return reached;
    }

    private static string? FindGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Korvel.sln"))) dir = dir.Parent;
        if (dir is null) return null;
        foreach (var config in new[] { "Release", "Debug" })
        {
            var path = Path.Combine(dir.FullName, "src", "Korvel.App", "bin", config, "net10.0", "KorvelFootball.dll");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
