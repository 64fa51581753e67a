using System.Diagnostics;
using Korvel.Startup;

namespace Korvel.Bench;

/// <summary>
/// From process start to the first frame of the splash: the built game is started as a child process (headless, then
/// in the window when a display is set), twice each: a fresh data folder, then the same folder with everything cached.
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
        var modes = new List<(string name, string[] args)> { ("headless", new[] { "--headless", "--frames", "2000" }) };
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) modes.Add(("window", new[] { "--frames", "2000" }));
        foreach (var (name, args) in modes)
        {
            var data = Path.Combine(Path.GetTempPath(), "korvel-bench-startup", Guid.NewGuid().ToString("N"));
            foreach (var pass in new[] { "fresh data folder", "everything cached" })
            {
                var seconds = TimeToSplash(game, args, data);
                string verdict = seconds is null ? "did not reach the splash" : $"{seconds:F2} s (target under {TargetSeconds:F1} s with everything cached)";
                Console.WriteLine($"{name,-9} {pass,-18} {verdict}");
            }
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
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
