/*
 * Guards the split between test classes that run in parallel and those that run in an engine
 * world. The first test scans this assembly for classes marked RunsInParallel and asks WorldReach
 * why each might touch shared state; null means it does not. The second tries that check on three
 * small nested classes whose answers are known.
 */
using Korvel.Tests.Support;

namespace Korvel.Tests;

/// <summary>A free test class, which runs outside the engine worlds beside every other, never reaches the engine's or the game's state.</summary>
public sealed class ParallelTestsTests
{
    [Fact]
    public void No_class_that_runs_in_parallel_reaches_the_engine_world_or_a_changeable_static()
    {
        // Reflection picks up newly marked classes by itself, so there is no list to maintain.
        var reaching = typeof(ParallelTestsTests).Assembly.GetTypes()
            .Where(t => t.IsDefined(typeof(RunsInParallelAttribute), false))
            .Select(t => (t, why: WorldReach.Of(t)))
            .Where(c => c.why is not null)
            .Select(c => $"{c.t.FullName}: {c.why}")
            .ToList();
        Assert.True(reaching.Count == 0, "Take [RunsInParallel] off these classes (they then run in an engine world):\n" + string.Join("\n", reaching));
    }

    [Fact]
    public void The_check_sees_a_headless_session_and_a_changeable_static_through_a_helper()
    {
        Assert.Contains("headless session", WorldReach.Of(typeof(OpensASession)));
        Assert.Contains("changes", WorldReach.Of(typeof(ChangesAStatic)));
        Assert.Null(WorldReach.Of(typeof(PlainRule)));
    }

    /// <summary>
    /// The session is opened one call away from Run, so the check must follow calls. These nested
    /// types are only inspected, and their methods are not run here.
    /// </summary>
    private sealed class OpensASession
    {
        public void Run() => Helper();

        private static void Helper()
        {
            using var session = new Engine.Hosting.HeadlessSession();
        }
    }

    private sealed class ChangesAStatic
    {
        public void Run() => Korvel.Startup.PersistentData.saveSlot = "1";
    }

    /// <summary>
    /// Calls game code without changing shared state, which shows that calling into the game is not
    /// itself a reason.
    /// </summary>
    private sealed class PlainRule
    {
        public int Run() => Korvel.AI.TackleRules.StepsToTacklePosition(Korvel.AI.PlayerAI.TackleApproachAngle.FrontCenter);
    }
}
