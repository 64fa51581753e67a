using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Play set-up of both squads in the "Game" scene: line-ups, ratings, spots, routes, man matching and the alignment
/// for the computer's calls of many situations. Target: under 1 ms a set-up; the squads' own per-step work before
/// the snap and after the play allocates nothing.
/// </summary>
internal static class SetupPlayBenchmark
{
    private const double Frame = 1.0 / 60.0;

    public static void Run()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        MatchFlags.TryTake(new List<string> { "--quarter-length", "15", "--seed", "7" }, out _);
        SceneManager.LoadScene(GameScene.Name);
        for (int i = 0; i < 5 && PlayManager.instance is null; i++) GameLoop.Tick(Frame);
        var plays = PlayManager.instance!;
        var squads = PlayersManager.instance!;
        var match = MatchManager.instance!;
        GameLoop.Tick(Frame);
        plays.StopAIPickPlayCoroutine();

        // The calls of many situations, chosen up front so only the set-up is timed.
        var calls = new List<(PlayDataOff off, PlayDataDef def, bool flip)>();
        for (int i = 0; i < 400; i++)
        {
            match.currentMatchState = i % 2 == 0 ? MatchState.UserOnOffense : MatchState.UserOnDefense;
            match.Down = 1 + i % 3;
            match.ballOn = match.savedLineOfScrim = 8f + i % 30;
            match.firstDown = match.ballOn + 4.8f;
            var off = plays.GetOffensivePlayForAI();
            plays.savedOffPlay = off;
            calls.Add((off, plays.GetDefensivePlayForAI(), i % 4 == 0));
        }

        void SetUp(int i)
        {
            var (off, def, flip) = calls[i % calls.Count];
            match.currentMatchState = i % 2 == 0 ? MatchState.UserOnOffense : MatchState.UserOnDefense;
            match.ballOn = match.savedLineOfScrim = 8f + i % 30;
            plays.SetupPlay(off, def, flip, false, 0);
            squads.snapBallCoroutine?.Stop();
        }

        for (int i = 0; i < 400; i++) SetUp(i);
        const int runs = 2000;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++) SetUp(i);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds / runs * 1000:F1} µs a set-up of both squads ({runs} set-ups of {calls.Count} calls), target under 1000");
        Console.WriteLine($"{allocated / (double)runs:F0} bytes allocated a set-up");

        // The squads' own steps: walking to the spots before the snap, walking back after the play.
        SetUp(0);
        var squadSteps = (IMatchSquads)squads;
        for (int i = 0; i < 200; i++) squadSteps.RunBeforePlayActions();
        const int steps = 20000;
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++) squadSteps.RunBeforePlayActions();
        squads.SetAfterPlayActionsForAllPlayers();
        for (int i = 0; i < steps; i++) squadSteps.RunAfterPlayActions();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"{allocated / (double)(2 * steps):F1} bytes allocated per fixed step of the squads, target 0");
    }
}
