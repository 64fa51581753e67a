/*
 * Tests how the suite is split between the runner's process and separate engine world processes.
 * Two small tests look at the command line to see which kind of process they are in. The others
 * drive the parts directly: WorldReport turns results sent back by a world into xunit messages,
 * WorldQueue hands out units of work, and WorldCosts keeps costs by test name. Cases and units are
 * built by hand with CaseOf and UnitsOf, and Recorder collects the messages.
 */
using System.Reflection;
using Korvel.Tests.Support;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests;

/// <summary>A test class that may touch the engine runs in a world of its own: a process apart from the runner's.</summary>
public sealed class EngineWorldsTests
{
    [Fact]
    public void A_class_that_is_not_free_runs_in_an_engine_world_process() =>
        Assert.Contains(EngineWorldProcess.Argument, Environment.GetCommandLineArgs());

    [Fact]
    public void A_case_the_world_sent_nothing_about_is_reported_failed_with_why_and_a_sent_failure_keeps_its_message()
    {
        var cases = new[] { nameof(A_class_that_is_not_free_runs_in_an_engine_world_process), nameof(Every_measured_cost_names_a_test_method_of_the_suite) }
            .Select(CaseOf).ToList();
        var bus = new Recorder();
        // The leading 0 is the index of the case this result belongs to. Nothing is sent for case
        // 1, which therefore has to be reported from the reason the process ended.
        var sent = new WorldResult(0, "first", WorldOutcome.Failed, 1.5m, "", null, ["Xunit.Sdk.EqualException"], ["broke"], ["at here"], [-1]);

        var reported = WorldReport.Send(cases, [sent], "the process ended (exit code 134)", bus);

        var failed = bus.Messages.OfType<ITestFailed>().ToList();
        Assert.Equal(2, failed.Count);
        Assert.Equal(["broke"], failed[0].Messages);
        Assert.Contains("exit code 134", failed[1].Messages[0]);
        Assert.Same(cases[1], failed[1].TestCase);
        // Both cases count one failure each, so a case that never reported cannot drop out of the
        // totals.
        Assert.Equal([1, 1], reported.Cases.Select(c => c.Failed));
        Assert.Empty(bus.Messages.OfType<ITestPassed>());
    }

    [Fact]
    public void A_world_keeps_to_its_class_a_free_world_takes_an_untaken_class_and_every_unit_goes_out_once()
    {
        var mine = UnitsOf(typeof(EngineWorldsTests), nameof(A_class_that_is_not_free_runs_in_an_engine_world_process),
            nameof(Every_measured_cost_names_a_test_method_of_the_suite), nameof(A_world_keeps_to_its_class_a_free_world_takes_an_untaken_class_and_every_unit_goes_out_once));
        var other = UnitsOf(typeof(ParallelTestsTests), nameof(ParallelTestsTests.No_class_that_runs_in_parallel_reaches_the_engine_world_or_a_changeable_static),
            nameof(ParallelTestsTests.The_check_sees_a_headless_session_and_a_changeable_static_through_a_helper));
        // The smaller class is queued first, so the first world can get the larger one only by the
        // number of units left and not by queue order.
        var queue = new WorldQueue([.. other, .. mine]);
        string? first = null, second = null;
        var taken = new List<WorldUnit>();
        // The world's class name is passed by reference: null means a free world, and TryTake
        // changes it when the world takes up a class.
        string? Take(ref string? world)
        {
            Assert.True(queue.TryTake(ref world, out var unit));
            taken.Add(unit);
            return world;
        }

        // The units left in this class and the other run from 3 and 2 to 2 and 2, 2 and 1, 2 and
        // 0, 1 and 0, then none. At the second take the counts are level, and the class no world
        // has taken is chosen.
        Assert.Equal(typeof(EngineWorldsTests).FullName, Take(ref first));   // the most left
        Assert.Equal(typeof(ParallelTestsTests).FullName, Take(ref second)); // not yet taken
        Assert.Equal(typeof(ParallelTestsTests).FullName, Take(ref second)); // kept to, though the other has more left
        Assert.Equal(typeof(EngineWorldsTests).FullName, Take(ref second));  // helps the one left
        Assert.Equal(typeof(EngineWorldsTests).FullName, Take(ref first));
        Assert.False(queue.TryTake(ref first, out _));
        Assert.False(queue.TryTake(ref second, out _));
        // Equal sets show that no unit was left out, and the count of five shows that none was
        // handed out twice.
        Assert.Equal(mine.Concat(other).ToHashSet(), taken.ToHashSet());
        Assert.Equal(5, taken.Count);
    }

    [Fact]
    public void Every_measured_cost_names_a_test_method_of_the_suite()
    {
        // TheoryAttribute derives from FactAttribute, so theories are found too. A test that is
        // renamed or removed while its measured cost stays behind makes this test fail.
        var methods = typeof(EngineWorldsTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods().Where(m => m.IsDefined(typeof(FactAttribute))).Select(m => WorldCosts.NameOf(t.FullName!, m.Name)))
            .ToHashSet();
        Assert.All(WorldCosts.Measured.Keys, name => Assert.Contains(name, methods));
    }

    private static IXunitTestCase CaseOf(string method) => CaseOf(typeof(EngineWorldsTests), method);

    /// <summary>
    /// Builds the chain xunit expects, from assembly through collection and class to method. Only
    /// public instance methods are found. Each call makes a new collection, so cases from separate
    /// calls do not share one.
    /// </summary>
    private static IXunitTestCase CaseOf(Type type, string method)
    {
        var testClass = new TestClass(new TestCollection(new TestAssembly(Reflector.Wrap(type.Assembly)), null, "worlds"), Reflector.Wrap(type));
        return new XunitTestCase(new Recorder(), TestMethodDisplay.Method, TestMethodDisplayOptions.None,
            new TestMethod(testClass, Reflector.Wrap(type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance)!)));
    }

    /// <summary>A unit for each case, as the runner makes them for a class without a shared fixture.</summary>
    private static List<WorldUnit> UnitsOf(Type type, params string[] methods)
    {
        var cases = methods.Select(m => CaseOf(type, m)).ToList();
        // One progress object covers all the units of the class, and it takes its collection from
        // the first case.
        var progress = new CollectionProgress(cases[0].TestMethod.TestClass.TestCollection, cases);
        return cases.Select(c => new WorldUnit(progress, [c])).ToList();
    }

    /// <summary>
    /// Serves as the message bus for reports and as the diagnostic sink an XunitTestCase asks for.
    /// It keeps messages in the order they arrive.
    /// </summary>
    private sealed class Recorder : LongLivedMarshalByRefObject, IMessageBus, IMessageSink
    {
        public List<IMessageSinkMessage> Messages { get; } = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            Messages.Add(message);
            // In xunit true means carry on; false would ask the sender to stop the run.
            return true;
        }

        public bool OnMessage(IMessageSinkMessage message) => QueueMessage(message);

        public void Dispose() { }
    }
}

/// <summary>A free class needs no world: it runs in the runner's process beside the worlds.</summary>
[RunsInParallel]
public sealed class FreeTestClassTests
{
    /// <summary>
    /// The counterpart of the engine world check above: the same argument must be absent here.
    /// </summary>
    [Fact]
    public void A_free_class_runs_in_the_runners_process() =>
        Assert.DoesNotContain(EngineWorldProcess.Argument, Environment.GetCommandLineArgs());
}
