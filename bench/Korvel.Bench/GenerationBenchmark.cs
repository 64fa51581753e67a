/*
 * Times the creation of a full set of draftees, free agents and coaches, then the cost of a single
 * overall rating. Run makes one untimed set through GenerateAll, times fifty more from fixed seeds
 * and prints the median and the worst. It then rates one created player a million times and prints
 * the time per call and the bytes this thread allocated.
 */
using Korvel.Engine.Core;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>Random generation of a draft class, a free-agent pool and a coach pool, and the overall's cost.</summary>
internal static class GenerationBenchmark
{
    private const int DraftClass = 900;
    private const int FreeAgents = 553;
    private const int Coaches = 250;

    public static void Run()
    {
        var positions = TeamData.ALL_GENERIC_POSITIONS;
        GenerateAll(positions); // loads the name banks and warms the code up
        const int rounds = 50;
        var times = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            // Round r starts from seed r, so the rounds differ from each other but repeat from one
            // run to the next.
            GameRandom.InitState(r);
            var watch = Stopwatch.StartNew();
            GenerateAll(positions);
            times[r] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{DraftClass} draftees + {FreeAgents} free agents + {Coaches} coaches: median {times[rounds / 2]:F2} ms, worst {times[^1]:F2} ms, target under 100 ms");

        var player = PlayerCreator.CreatePlayer(Position.CB, RosterType.MainTeamRoster, PlayerPoolStrength.Normal);
        int sum = 0;
        const int overalls = 1_000_000;
        var timer = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The casts cycle through position values 0 to 9. Printing the sum keeps the results in
        // use, so the calls cannot be dropped as dead work.
        for (int i = 0; i < overalls; i++) sum += player.GetOverall((Position)(i % 10));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        timer.Stop();
        Console.WriteLine($"overall rating: {timer.Elapsed.TotalMilliseconds * 1_000_000 / overalls:F1} ns each, {allocated} bytes allocated over {overalls:N0} calls (checksum {sum})");
    }

    private static void GenerateAll(IReadOnlyList<Position> positions)
    {
        var draft = new PlayerData?[DraftClass];
        for (int i = 0; i < DraftClass; i++) draft[i] = PlayerCreator.CreatePlayer(positions[i % positions.Count], RosterType.Draft, PlayerPoolStrength.Normal);
        var pool = new PlayerData?[FreeAgents];
        for (int i = 0; i < FreeAgents; i++) pool[i] = PlayerCreator.CreatePlayer(positions[i % positions.Count], RosterType.FreeAgency, PlayerPoolStrength.Normal);
        var coaches = new CoachData[Coaches];
        // With 250 coaches over 16 values, 0 to 9 come up 16 times and 10 to 15 come up 15 times.
        for (int i = 0; i < Coaches; i++) coaches[i] = CoachCreator.CreateCoach((CoachPositions)(i % 16));
        GC.KeepAlive(new RosterData(draft, RosterType.Draft));
        GC.KeepAlive(new RosterData(pool, RosterType.FreeAgency));
        GC.KeepAlive(coaches);
    }
}
