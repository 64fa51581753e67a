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
        for (int i = 0; i < 3; i++) Report("headless", "everything cached", TimeToSplash(game, headless, cached));
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            for (int i = 0; i < 3; i++) Report("window", "everything cached", TimeToSplash(game, window, cached));
        foreach (var folder in new[] { fresh, cached })
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private static void Report(string mode, string pass, double? seconds) =>
        Console.WriteLine($"{mode,-9} {pass,-18} " + (seconds is null ? "did not reach the splash" : $"{seconds:F2} s (target under {TargetSeconds:F1} s with everything cached)"));

    private static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "korvel-bench-startup", Guid.NewGuid().ToString("N"));

    /// <summary>What a finished download leaves: every remote bundle copied into the data folder's cache.</summary>
    private static void FillCache(string game, string dataFolder)
    {
        var remote = Path.Combine(Path.GetDirectoryName(game)!, "content", "remote");
        var cache = Path.Combine(dataFolder, "BundleCache");
        if (!Directory.Exists(remote)) return;
        foreach (var file in Directory.EnumerateFiles(remote, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(cache, Path.GetRelativePath(remote, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static double? TimeToSplash(string game, string[] args, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["KORVEL_DATA_DIR"] = dataFolder;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        double? reached = null;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        while (process.StandardError.ReadLine() is { } line)
        {
            if (!line.Contains(SplashScreenScene.FirstFrameLine, StringComparison.Ordinal)) continue;
            reached = watch.Elapsed.TotalSeconds;
            break;
        }
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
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
