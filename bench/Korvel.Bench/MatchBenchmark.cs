using System.Globalization;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The real headless match, as <c>--headless --scene Game --quarter-length 15</c> plays it: two built-in teams with
/// their squads, the player AI and the computer's play calling for both sides, from kickoff to the final whistle at 60
/// frames a second. One match warms the code up, then each seed is one match: times real time (the goal is 1,000 on
/// the loop's one thread), fixed steps a second and bytes allocated per fixed step, over the match and in steady state
/// (frames wholly inside a play or wholly waiting for the snap, in the second half; the goal is 0).
/// KORVEL_MATCH_SEEDS=5,6 plays those seeds instead; KORVEL_MATCH_ALLOCATIONS=1 samples by type what the steady-state
/// steps allocate; KORVEL_MATCH_FINGERPRINT=1 prints each seed's <see cref="MatchFingerprint"/> (a cut must leave it as it was). Under an allocation trace the steady-state frames are marked (<see cref="AllocationPhase"/>, part 1).
/// </summary>
internal static class MatchBenchmark
{
    private const double Frame = 1.0 / 60.0;
    private const double TargetTimesRealTime = 1000;
    private const int WarmUpSeed = 99;
    private static readonly int[] defaultSeeds = [1, 2, 3, 4];

    /// <summary>Frames a whole match may take (a 60-minute game is some two hours in the scene).</summary>
    private const int MatchFrames = 60 * 60 * 60 * 5;

    private static readonly bool fingerprints = Environment.GetEnvironmentVariable("KORVEL_MATCH_FINGERPRINT") == "1";

    private static readonly AllocationTypes? allocations = Environment.GetEnvironmentVariable("KORVEL_MATCH_ALLOCATIONS") == "1" ? new AllocationTypes() : null;

    private sealed record Figures(string Score, string? Fingerprint, long Frames, long Steps, double Seconds, double CpuSeconds, long Bytes, long SteadySteps, long SteadyBytes)
    {
        public double TimesRealTime => Frames * Frame / Seconds;
    }

    public static void Run()
    {
        var seeds = Seeds();
        var warm = Play(WarmUpSeed);
        if (warm is null) return;
        Console.WriteLine($"warm-up (seed {WarmUpSeed}, compiling as it goes): {warm.TimesRealTime:N0} times real time");
        if (warm.Fingerprint is { } warmFingerprint) Console.WriteLine($"  fingerprint {warmFingerprint}");
        var all = new List<Figures>();
        foreach (int seed in seeds)
        {
            var figures = Play(seed);
            if (figures is null) return;
            all.Add(figures);
            Console.WriteLine($"seed {seed}: {figures.Score}");
            if (figures.Fingerprint is { } fingerprint) Console.WriteLine($"  fingerprint {fingerprint}");
            Console.WriteLine($"  {figures.Frames:N0} frames, {figures.Steps:N0} fixed steps in {figures.Seconds:F2} s ({figures.CpuSeconds:F2} s of the process's processor time)");
            Console.WriteLine($"  {figures.TimesRealTime:N0} times real time, {figures.Steps / figures.Seconds:N0} fixed steps a second");
            Console.WriteLine($"  {figures.Bytes / (double)figures.Steps:F1} bytes allocated per fixed step over the match, "
                + $"{figures.SteadyBytes / (double)Math.Max(1, figures.SteadySteps):F1} in steady state ({figures.SteadyBytes:N0} bytes in {figures.SteadySteps:N0} steps)");
        }
        var timesRealTime = all.Select(f => f.TimesRealTime).Order().ToArray();
        double median = timesRealTime[timesRealTime.Length / 2];
        double steady = all.Sum(f => f.SteadyBytes) / (double)Math.Max(1, all.Sum(f => f.SteadySteps));
        double steps = all.Sum(f => f.Steps) / all.Sum(f => f.Seconds);
        Console.WriteLine($"median {median:N0} times real time (target {TargetTimesRealTime:N0}{(median >= TargetTimesRealTime ? ", met" : ", MISSED")}), {steps:N0} fixed steps a second");
        Console.WriteLine($"{steady:F1} bytes allocated per fixed step in steady state, {all.Sum(f => f.SteadyBytes) / (double)all.Count:N0} a match (target 0{(steady == 0 ? ", met" : ", MISSED")})");
        if (allocations is not null) Console.WriteLine("allocation samples in steady state by type:" + Environment.NewLine + allocations.Top(25));
    }

    private static int[] Seeds()
    {
        var text = Environment.GetEnvironmentVariable("KORVEL_MATCH_SEEDS");
        if (string.IsNullOrWhiteSpace(text)) return defaultSeeds;
        return text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(s => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray();
    }

    private static Figures? Play(int seed)
    {
        using var session = new HeadlessSession();
        // As the headless game's host: nothing is drawn, so no step notes poses for a draw.
        GameLoop.NotesPosesForDraw = false;
        try { return PlayInSession(seed); }
        finally { GameLoop.NotesPosesForDraw = true; }
    }

    private static Figures? PlayInSession(int seed)
    {
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        var flags = new List<string> { "--quarter-length", "15", "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        if (!MatchFlags.TryTake(flags, out var error))
        {
            Console.WriteLine(error);
            return null;
        }
        var process = System.Diagnostics.Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long steps = 0, steadySteps = 0, steadyBytes = 0;
        var fingerprint = fingerprints ? new MatchFingerprint() : null;
        var watch = Stopwatch.StartNew();
        SceneManager.LoadScene(GameScene.Name);
        while (!Application.IsQuitting && Time.FrameCount < MatchFrames)
        {
            bool steadyBefore = Steady(out bool activeBefore);
            if (steadyBefore)
            {
                AllocationPhase.Log.Begin(1);
                if (allocations is not null) allocations.Counting = true;
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Tick(Frame);
            long got = GC.GetAllocatedBytesForCurrentThread() - before;
            steps += GameLoop.FixedStepsLastFrame;
            fingerprint?.AfterFrame();
            if (!steadyBefore) continue;
            if (allocations is not null) allocations.Counting = false;
            // Still in the same phase: a play that just ended or a snap just taken is not steady state.
            bool stillSteady = Steady(out bool active) && active == activeBefore;
            AllocationPhase.Log.End(stillSteady);
            if (!stillSteady) continue;
            steadySteps += GameLoop.FixedStepsLastFrame;
            steadyBytes += got;
        }
        watch.Stop();
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (MatchManager.instance is not { gameIsOver: true } match)
        {
            Console.WriteLine($"seed {seed}: the match did not reach its end; no figures");
            return null;
        }
        var stats = match.Stats;
        string score = $"{PersistentData.userTeamData?.GetAbbreviation()} {stats.userTeamStats.score} - {PersistentData.compTeamData?.GetAbbreviation()} {stats.compTeamStats.score}, "
            + $"{stats.userTeamStats.TotalPlays + stats.compTeamStats.TotalPlays} plays, {stats.userTeamStats.TotalYards} - {stats.compTeamStats.TotalYards} yards";
        return new Figures(score, fingerprint?.Digest, Time.FrameCount, steps, watch.Elapsed.TotalSeconds, cpu, bytes, steadySteps, steadyBytes);
    }

    /// <summary>Inside a play, or waiting for the snap, in the second half.</summary>
    private static bool Steady(out bool active)
    {
        active = false;
        if (MatchManager.instance is not { } match || match.gameIsOver || TimeManager.GetQuarter() < 3) return false;
        active = Game.IsPlayActive;
        return active || (match.allowSnap && Game.IsPlayInactive);
    }
}
