using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Korvel.Bench;

/// <summary>
/// Cold figures from fresh processes: the benchmark program starts itself again with <see cref="ChildFlag"/> and a
/// measurement name, the child times that one cold run and prints its figures as "figure NAME VALUE" lines, and the
/// parent gathers them over several children. A warm loop in one process hides the JIT, type loading and first file
/// reads that the game pays once at start-up.
/// </summary>
internal static class FreshProcess
{
    public const string ChildFlag = "--fresh-process";
    private const string FigurePrefix = "figure ";
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs the measurement in <paramref name="runs"/> fresh processes, after <paramref name="warmUps"/> uncounted ones,
    /// each child with <paramref name="environment"/> added; every figure's values in run order.
    /// </summary>
    public static Dictionary<string, List<double>> Measure(string measurement, int runs, int warmUps = 0,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        for (int run = 0; run < warmUps; run++) RunChild(measurement, environment);
        var figures = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        for (int run = 0; run < runs; run++)
        {
            foreach (var (name, value) in RunChild(measurement, environment))
            {
                if (!figures.TryGetValue(name, out var values)) figures[name] = values = new List<double>();
                values.Add(value);
            }
        }
        return figures;
    }

    /// <summary>Median, least and most of a figure's values, as "median M (min A, max B)".</summary>
    public static string Spread(IReadOnlyList<double> values, string format = "F1")
    {
        var sorted = values.Order().ToArray();
        double median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return $"median {median.ToString(format, CultureInfo.InvariantCulture)} (min {sorted[0].ToString(format, CultureInfo.InvariantCulture)}, " +
            $"max {sorted[^1].ToString(format, CultureInfo.InvariantCulture)})";
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>In a child: prints one figure for the parent to read.</summary>
    public static void Report(string name, double value) =>
        Console.WriteLine(FigurePrefix + name + " " + value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>In a child: the JIT's own totals for this thread, to tell compiling from running.</summary>
    public readonly record struct JitTotals(TimeSpan Time, long Methods, long IlBytes)
    {
        public static JitTotals Now() => new(JitInfo.GetCompilationTime(currentThread: true),
            JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompiledILBytes(currentThread: true));

        public void ReportSince(JitTotals before, string prefix)
        {
            Report(prefix + "-jit-ms", (Time - before.Time).TotalMilliseconds);
            Report(prefix + "-jit-methods", Methods - before.Methods);
            Report(prefix + "-jit-il-kb", (IlBytes - before.IlBytes) / 1024.0);
        }
    }

    private static List<(string name, double value)> RunChild(string measurement, IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through the dotnet host, the program is the first argument; as an apphost it is the process itself.
        var entry = Environment.GetCommandLineArgs()[0];
        if (entry.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) start.ArgumentList.Add(entry);
        if (environment is not null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(measurement);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the benchmark could not start itself again");
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(ChildTimeout)) child.Kill();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"the fresh process for {measurement} ended with {child.ExitCode}: {output}{errors.GetAwaiter().GetResult()}");
        var figures = new List<(string, double)>();
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(FigurePrefix, StringComparison.Ordinal)) continue;
            var parts = line[FigurePrefix.Length..].Trim().Split(' ');
            figures.Add((parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture)));
        }
        return figures;
    }
}
