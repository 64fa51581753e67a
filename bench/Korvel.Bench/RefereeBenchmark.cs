using System.Globalization;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Bench;

/// <summary>
/// The referee: seeded computer matches of built-in teams (the realism benchmark's pairings and seeds, 1000 on),
/// each watched by <see cref="RulesCheck"/>; prints what the check held and every breach with its seed and clock.
/// KORVEL_REFEREE_FIRST (the first match, default 1), KORVEL_REFEREE_MATCHES (default 50), KORVEL_REFEREE_MINUTES (quarter length, default 15) and
/// KORVEL_REFEREE_PENALTIES (a penalty frequency, to meet many fouls; default the setting's) change the run.
/// </summary>
internal static class RefereeBenchmark
{
    private const int FirstSeed = 1000;

    public static void Run()
    {
        int matches = FromEnvironment("KORVEL_REFEREE_MATCHES", 50);
        int minutes = FromEnvironment("KORVEL_REFEREE_MINUTES", 15);
        int penalties = FromEnvironment("KORVEL_REFEREE_PENALTIES", 0);
        int first = FromEnvironment("KORVEL_REFEREE_FIRST", 1) - 1;
        var check = new RulesCheck();
        var teams = TeamAssetManager.DEFAULT_TEAMS;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int unfinished = 0;
        for (int i = first; i < first + matches; i++)
        {
            string home = teams[(2 * i) % teams.Count], away = teams[(2 * i + 7) % teams.Count];
            int seed = FirstSeed + i;
            int breachesBefore = check.Breaches.Count;
            bool ended;
            using (new HeadlessSession())
            {
                GameLoop.NotesPosesForDraw = false;
                try
                {
                    GameScenes.RegisterAll();
                    MatchRunner.Output = TextWriter.Null;
                    ended = check.Play(home, away, seed, minutes, penalties);
                    if (!ended) Console.WriteLine(Unfinished());
                }
                finally { GameLoop.NotesPosesForDraw = true; }
            }
            if (!ended) unfinished++;
            Console.WriteLine($"match {i + 1} ({home} v {away}, seed {seed}){(ended ? "" : ", did not end")}: {check.Breaches.Count - breachesBefore} breaches");
            for (int b = breachesBefore; b < check.Breaches.Count; b++) Console.WriteLine("  " + check.Breaches[b]);
        }
        Console.WriteLine($"checked in {watch.Elapsed.TotalSeconds:F0} s: {check.Checked}");
        foreach (var rule in check.Breaches.GroupBy(b => b.Rule).OrderByDescending(g => g.Count()))
            Console.WriteLine($"  {rule.Count(),4}  {rule.Key}");
        Console.WriteLine(check.Breaches.Count == 0 && unfinished == 0 ? "no breach (met)" : $"{check.Breaches.Count} breaches, {unfinished} matches unfinished (MISSED)");
    }

    /// <summary>Where a match that did not end stood, and the last lines of its play log.</summary>
    private static string Unfinished()
    {
        if (MatchManager.instance is not { } match) return "  no match";
        string log = match.Stats.gameLog.CurrentPlayToString();
        return $"  {TimeManager.GetQuarterString()} {TimeManager.GetDisplayMinutes()}:{TimeManager.GetDisplaySeconds():00}, down {match.Down}, "
            + $"active {Game.IsPlayActive}, over {Game.IsPlayOver}, cleaned up {Game.IsPlayCleanedUp}, waiting {match.WaitingForPresentation}, score {match.Stats.userTeamStats.score}-{match.Stats.compTeamStats.score}\n{log}";
    }

    private static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : fallback;
}
