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
        var sent = new WorldResult(0, "first", WorldOutcome.Failed, 1.5m, "", null, ["Xunit.Sdk.EqualException"], ["broke"], ["at here"], [-1]);

        var reported = WorldReport.Send(cases, [sent], "the process ended (exit code 134)", bus);

        var failed = bus.Messages.OfType<ITestFailed>().ToList();
        Assert.Equal(2, failed.Count);
        Assert.Equal(["broke"], failed[0].Messages);
        Assert.Contains("exit code 134", failed[1].Messages[0]);
        Assert.Same(cases[1], failed[1].TestCase);
        Assert.Equal([1, 1], reported.Cases.Select(c => c.Failed));
        Assert.Empty(bus.Messages.OfType<ITestPassed>());
    }

    [Fact]
    public void Every_measured_cost_names_a_test_method_of_the_suite()
    {
        var methods = typeof(EngineWorldsTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods().Where(m => m.IsDefined(typeof(FactAttribute))).Select(m => WorldCosts.NameOf(t.FullName!, m.Name)))
            .ToHashSet();
        Assert.All(WorldCosts.Measured.Keys, name => Assert.Contains(name, methods));
    }

    private static IXunitTestCase CaseOf(string method)
    {
        var testClass = new TestClass(new TestCollection(new TestAssembly(Reflector.Wrap(typeof(EngineWorldsTests).Assembly)), null, "worlds"),
            Reflector.Wrap(typeof(EngineWorldsTests)));
        return new XunitTestCase(new Recorder(), TestMethodDisplay.Method, TestMethodDisplayOptions.None,
            new TestMethod(testClass, Reflector.Wrap(typeof(EngineWorldsTests).GetMethod(method, BindingFlags.Public | BindingFlags.Instance)!)));
    }

    private sealed class Recorder : LongLivedMarshalByRefObject, IMessageBus, IMessageSink
    {
        public List<IMessageSinkMessage> Messages { get; } = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            Messages.Add(message);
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
    [Fact]
    public void A_free_class_runs_in_the_runners_process() =>
        Assert.DoesNotContain(EngineWorldProcess.Argument, Environment.GetCommandLineArgs());
}
