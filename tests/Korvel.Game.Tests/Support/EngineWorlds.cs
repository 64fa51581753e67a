using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Pipes;
using System.Reflection;
using System.Text.Json;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests.Support;

/// <summary>
/// The xunit framework of the suite. The engine and the game keep process-wide state (scenes, clock, loop, the
/// game's statics, the collector's heap), so the suite runs several engine worlds side by side: each world is a
/// process of its own running this same assembly, and takes one unit of tests at a time from a shared queue (a test
/// case, or a class that shares a fixture). Classes marked <see cref="RunsInParallelAttribute"/> never touch a
/// world and run in the runner's process beside the rest.
/// </summary>
public sealed class EngineWorldsFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new EngineWorldsRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }
}

/// <summary>Runs the free classes at once and hands every other unit of tests to the first world that is idle.</summary>
public sealed class EngineWorldsRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
    IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    /// <summary>One world per core (a world's tests run one after another, mostly on one core), or as many as KORVEL_TEST_WORLDS says.</summary>
    public static int WorldCount =>
        int.TryParse(Environment.GetEnvironmentVariable("KORVEL_TEST_WORLDS"), out int asked) && asked > 0 ? asked : Math.Max(2, Environment.ProcessorCount);

    protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        var running = new List<Task<RunSummary>>();
        var units = new List<WorldUnit>();
        foreach (var (collection, cases) in OrderTestCollections())
        {
            if (cases.All(c => RunsFree(c.TestMethod.TestClass.Class)))
                running.Add(Task.Run(() => RunTestCollectionAsync(messageBus, collection, cases, cancellationTokenSource)));
            else
            {
                var progress = new CollectionProgress(collection, cases);
                units.AddRange(cases.GroupBy(UnitOf).Select(unit => new WorldUnit(progress, unit.ToList())));
            }
        }
        var queue = new WorldQueue(units);
        for (int i = Math.Min(WorldCount, units.Count); i > 0; i--)
        {
            int number = i;
            running.Add(Task.Run(() => RunWorld(number, queue, messageBus, cancellationTokenSource)));
        }

        var summary = new RunSummary();
        foreach (var task in running) summary.Aggregate(await task);
        return summary;
    }

    /// <summary>
    /// What one world runs whole: a test case (one row of a theory), or the whole class when the class shares a
    /// fixture between its tests, which is then made once. Small units keep the worlds evenly busy.
    /// </summary>
    public static string UnitOf(IXunitTestCase testCase) =>
        SharesFixture(testCase.TestMethod.TestClass.Class) ? testCase.TestMethod.TestClass.Class.Name : testCase.UniqueID;

    public static bool SharesFixture(ITypeInfo testClass) =>
        testClass.Interfaces.Any(i => i.Name.StartsWith("Xunit.IClassFixture", StringComparison.Ordinal));

    private static bool RunsFree(ITypeInfo testClass) => testClass.GetCustomAttributes(typeof(RunsInParallelAttribute)).Any();

    /// <summary>One world's process takes units from the queue until it is empty; a world that dies is replaced by a new one.</summary>
    private static async Task<RunSummary> RunWorld(int number, WorldQueue queue, IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        var summary = new RunSummary();
        EngineWorldProcess? world = null;
        string? testClass = null;
        try
        {
            while (!cancellationTokenSource.IsCancellationRequested && queue.TryTake(ref testClass, out var unit))
            {
                world ??= await EngineWorldProcess.StartAsync(number);
                unit.Collection.Started(unit.Cases, messageBus);
                var (results, ended) = await world.RunAsync(unit.Cases);
                var unitSummary = unit.Collection.Finished(unit.Cases, WorldReport.Send(unit.Cases, results, ended, messageBus), messageBus);
                summary.Aggregate(unitSummary);
                if (ended is not null)
                {
                    world.Dispose();
                    world = null;
                }
            }
        }
        finally
        {
            world?.Dispose();
        }
        return summary;
    }
}

/// <summary>
/// The units still to run, by class. A world keeps to one class while it has units left, so each world compiles the
/// code of fewer classes; a world without one takes the class with the most left that no world has, and once every
/// class is taken, helps the one with the most left for each world on it. The longest classes and, within a class,
/// the longest units go first (<see cref="WorldCosts"/>): the last units to start are then short ones, and the
/// worlds finish together.
/// </summary>
public sealed class WorldQueue
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, ClassUnits> classes;

    public WorldQueue(IEnumerable<WorldUnit> units) =>
        classes = units.GroupBy(u => u.Cases[0].TestMethod.TestClass.Class.Name)
            .ToDictionary(c => c.Key, c => new ClassUnits(c.OrderByDescending(u => WorldCosts.Of(u.Cases)).ToList()));

    /// <summary>The next unit for a world last on <paramref name="testClass"/>, which then names the unit's class.</summary>
    public bool TryTake(ref string? testClass, out WorldUnit unit)
    {
        lock (gate)
        {
            if (testClass is null || classes[testClass].Units.Count == 0)
            {
                if (testClass is not null) classes[testClass].Worlds--;
                testClass = classes.Where(c => c.Value.Units.Count > 0)
                    .OrderBy(c => c.Value.Worlds > 0)
                    .ThenByDescending(c => c.Value.Left / (c.Value.Worlds + 1))
                    .Select(c => c.Key).FirstOrDefault();
                if (testClass is null)
                {
                    unit = null!;
                    return false;
                }
                classes[testClass].Worlds++;
            }
            var units = classes[testClass];
            unit = units.Units.Dequeue();
            units.Left -= WorldCosts.Of(unit.Cases);
            return true;
        }
    }

    private sealed class ClassUnits(List<WorldUnit> units)
    {
        public Queue<WorldUnit> Units { get; } = new(units);
        public double Left { get; set; } = units.Sum(u => WorldCosts.Of(u.Cases));
        public int Worlds { get; set; }
    }
}

/// <summary>Some of one collection's tests, run whole by one world.</summary>
public sealed record WorldUnit(CollectionProgress Collection, List<IXunitTestCase> Cases);

/// <summary>
/// The runner's reports of a collection whose units run in several worlds: the collection and its class start with
/// their first unit and finish with their last (one class per collection, as the suite's collections are), and so
/// does each test method with its first and last case.
/// </summary>
public sealed class CollectionProgress(ITestCollection collection, List<IXunitTestCase> cases)
{
    private readonly Lock gate = new();
    private readonly RunSummary summary = new();
    private readonly Stopwatch clock = new();
    private readonly Dictionary<string, MethodProgress> methods =
        cases.GroupBy(MethodOf).ToDictionary(m => m.Key, m => new MethodProgress(m.ToList()));
    private int casesLeft = cases.Count;

    private ITestClass TestClass => cases[0].TestMethod.TestClass;

    private static string MethodOf(IXunitTestCase testCase) => testCase.TestMethod.Method.Name;

    public void Started(List<IXunitTestCase> unit, IMessageBus messageBus)
    {
        lock (gate)
        {
            if (!clock.IsRunning)
            {
                clock.Start();
                messageBus.QueueMessage(new TestCollectionStarting(cases, collection));
                messageBus.QueueMessage(new TestClassStarting(cases, TestClass));
            }
            foreach (var method in unit.Select(c => methods[MethodOf(c)]).Distinct())
            {
                if (method.Started) continue;
                method.Started = true;
                messageBus.QueueMessage(new TestMethodStarting(method.Cases, method.Cases[0].TestMethod));
            }
        }
    }

    /// <summary>Counts the unit's reported cases in; returns the unit's summary.</summary>
    public RunSummary Finished(List<IXunitTestCase> unit, WorldReport.Reported reported, IMessageBus messageBus)
    {
        lock (gate)
        {
            var unitSummary = new RunSummary { Failed = reported.Errors };
            for (int i = 0; i < unit.Count; i++)
            {
                var method = methods[MethodOf(unit[i])];
                method.Summary.Aggregate(reported.Cases[i]);
                unitSummary.Aggregate(reported.Cases[i]);
                if (--method.Left == 0)
                    messageBus.QueueMessage(new TestMethodFinished(method.Cases, method.Cases[0].TestMethod, method.Summary.Time,
                        method.Summary.Total, method.Summary.Failed, method.Summary.Skipped));
            }
            summary.Aggregate(unitSummary);
            casesLeft -= unit.Count;
            if (casesLeft == 0)
            {
                messageBus.QueueMessage(new TestClassFinished(cases, TestClass, summary.Time, summary.Total, summary.Failed, summary.Skipped));
                messageBus.QueueMessage(new TestCollectionFinished(cases, collection, (decimal)clock.Elapsed.TotalSeconds, summary.Total, summary.Failed, summary.Skipped));
            }
            return unitSummary;
        }
    }
}

/// <summary>A test method's cases, how many of them are still to report, and their summary so far.</summary>
public sealed class MethodProgress(List<IXunitTestCase> cases)
{
    public List<IXunitTestCase> Cases { get; } = cases;
    public int Left { get; set; } = cases.Count;
    public bool Started { get; set; }
    public RunSummary Summary { get; } = new();
}

/// <summary>What a world sends back of one test, or of a failure outside any test (<see cref="Case"/> -1).</summary>
public sealed record WorldResult(int Case, string Test, WorldOutcome Outcome, decimal Time, string Output, string? SkipReason = null,
    string?[]? ExceptionTypes = null, string[]? Messages = null, string?[]? StackTraces = null, int[]? ExceptionParentIndices = null)
{
    public static WorldResult Of(int testCase, ITestResultMessage result) => result switch
    {
        ITestFailed f => new(testCase, result.Test.DisplayName, WorldOutcome.Failed, f.ExecutionTime, f.Output, null,
            f.ExceptionTypes, f.Messages, f.StackTraces, f.ExceptionParentIndices),
        ITestSkipped s => new(testCase, result.Test.DisplayName, WorldOutcome.Skipped, 0, "", s.Reason),
        _ => new(testCase, result.Test.DisplayName, WorldOutcome.Passed, result.ExecutionTime, result.Output),
    };

    public static WorldResult Error(IFailureInformation failure) =>
        new(-1, "", WorldOutcome.Error, 0, "", null, failure.ExceptionTypes, failure.Messages, failure.StackTraces, failure.ExceptionParentIndices);
}

public enum WorldOutcome { Passed, Failed, Skipped, Error }

/// <summary>Turns what a world sent back into the runner's messages about the asked cases.</summary>
public static class WorldReport
{
    /// <summary>Each asked case's summary, in the asked order, and how many failures outside a test there were.</summary>
    public sealed record Reported(List<RunSummary> Cases, int Errors);

    /// <summary>
    /// Reports every asked case: with what the world sent, or, for a case it sent nothing about (its process ended
    /// during the unit), as failed with <paramref name="ended"/>, so no test that did not run counts as passed.
    /// </summary>
    public static Reported Send(List<IXunitTestCase> cases, IReadOnlyList<WorldResult> results, string? ended, IMessageBus messageBus)
    {
        var summaries = new List<RunSummary>();
        for (int index = 0; index < cases.Count; index++)
        {
            var testCase = cases[index];
            var sent = results.Where(r => r.Case == index).ToList();
            if (sent.Count == 0)
                sent.Add(new WorldResult(index, testCase.DisplayName, WorldOutcome.Failed, 0, "", null,
                    ["Korvel.Tests.Support.EngineWorldEnded"], [ended ?? "the engine world sent no result for this test"], [""], [-1]));
            var caseSummary = new RunSummary();
            messageBus.QueueMessage(new TestCaseStarting(testCase));
            foreach (var result in sent)
            {
                var test = new XunitTest(testCase, result.Test);
                messageBus.QueueMessage(new TestStarting(test));
                messageBus.QueueMessage(Message(test, result));
                messageBus.QueueMessage(new TestFinished(test, result.Time, result.Output));
                caseSummary.Total++;
                caseSummary.Time += result.Time;
                if (result.Outcome == WorldOutcome.Failed) caseSummary.Failed++;
                if (result.Outcome == WorldOutcome.Skipped) caseSummary.Skipped++;
            }
            messageBus.QueueMessage(new TestCaseFinished(testCase, caseSummary.Time, caseSummary.Total, caseSummary.Failed, caseSummary.Skipped));
            summaries.Add(caseSummary);
        }
        var errors = results.Where(r => r.Outcome == WorldOutcome.Error).ToList();
        foreach (var error in errors)
            messageBus.QueueMessage(new ErrorMessage(cases, error.ExceptionTypes, error.Messages, error.StackTraces, error.ExceptionParentIndices));
        return new Reported(summaries, errors.Count);
    }

    private static IMessageSinkMessage Message(ITest test, WorldResult result) => result.Outcome switch
    {
        WorldOutcome.Passed => new TestPassed(test, result.Time, result.Output),
        WorldOutcome.Skipped => new TestSkipped(test, result.SkipReason ?? ""),
        _ => new TestFailed(test, result.Time, result.Output, result.ExceptionTypes, result.Messages, result.StackTraces, result.ExceptionParentIndices),
    };
}

/// <summary>
/// One engine world seen from the runner: a process running this assembly's <see cref="EngineWorld.Main"/>, which
/// is sent units of serialized test cases over a pipe and sends back one line per test, then an end line.
/// </summary>
public sealed class EngineWorldProcess : IDisposable
{
    public const string Argument = "--engine-world";
    public const string EndOfUnit = ".";

    private readonly Process process;
    private readonly NamedPipeServerStream pipe;
    private readonly ConcurrentQueue<string> lastOutput = new();
    private StreamReader? reader;
    private StreamWriter? writer;

    private EngineWorldProcess(Process process, NamedPipeServerStream pipe)
    {
        this.process = process;
        this.pipe = pipe;
    }

    public static async Task<EngineWorldProcess> StartAsync(int number)
    {
        string pipeName = $"korvel-world-{Environment.ProcessId}-{number}-{Guid.NewGuid():N}";
        var pipe = new NamedPipeServerStream(pipeName, PipeDirection.InOut, 1, PipeTransmissionMode.Byte, PipeOptions.Asynchronous);
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Environment.CurrentDirectory,
        };
        foreach (var argument in new[] { "exec", typeof(EngineWorld).Assembly.Location, Argument, pipeName }) start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the engine world's process did not start");
        var world = new EngineWorldProcess(process, pipe);
        process.OutputDataReceived += (_, e) => world.Keep(e.Data);
        process.ErrorDataReceived += (_, e) => world.Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var connected = pipe.WaitForConnectionAsync();
        if (await Task.WhenAny(connected, process.WaitForExitAsync()) != connected)
            throw new InvalidOperationException($"engine world {number} ended before it connected:\n{world.LastOutput}");
        await connected;
        world.reader = new StreamReader(pipe);
        world.writer = new StreamWriter(pipe) { AutoFlush = true };
        return world;
    }

    /// <summary>The world's results for the cases, and why it ended if its process ended before the unit did.</summary>
    public async Task<(List<WorldResult> results, string? ended)> RunAsync(List<IXunitTestCase> cases)
    {
        var results = new List<WorldResult>();
        try
        {
            await writer!.WriteLineAsync(JsonSerializer.Serialize(cases.Select(SerializationHelper.Serialize).ToArray()));
            while (await reader!.ReadLineAsync() is { } line)
            {
                if (line == EndOfUnit) return (results, null);
                results.Add(JsonSerializer.Deserialize<WorldResult>(line)!);
            }
        }
        catch (IOException) { }
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        string code = process.HasExited ? process.ExitCode.ToString() : "none yet";
        return (results, $"the engine world's process ended during this unit (exit code {code}); its last output:\n{LastOutput}");
    }

    private string LastOutput => string.Join("\n", lastOutput);

    private void Keep(string? line)
    {
        if (line is null) return;
        lastOutput.Enqueue(line);
        while (lastOutput.Count > 40) lastOutput.TryDequeue(out _);
    }

    /// <summary>The dotnet host running this process, to run the world's the same way.</summary>
    private static string DotnetHost()
    {
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }

    public void Dispose()
    {
        writer?.Dispose();
        reader?.Dispose();
        pipe.Dispose();
        // Its pipe closed, a world ends by itself; one still busy with a test that hangs is ended here.
        if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}

/// <summary>The world's side: this assembly started with <see cref="EngineWorldProcess.Argument"/> runs the units the runner sends.</summary>
public static class EngineWorld
{
    public static int Main(string[] args)
    {
        if (args is not [EngineWorldProcess.Argument, var pipeName])
        {
            Console.Error.WriteLine($"usage: dotnet Korvel.Game.Tests.dll {EngineWorldProcess.Argument} PIPE (the test runner starts its worlds so)");
            return 2;
        }
        using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.InOut);
        pipe.Connect(TimeSpan.FromSeconds(60));
        using var reader = new StreamReader(pipe);
        using var writer = new StreamWriter(pipe) { AutoFlush = false };
        var diagnostics = new NullMessageSink();
        while (reader.ReadLine() is { } line)
        {
            var cases = JsonSerializer.Deserialize<string[]>(line)!.Select(SerializationHelper.Deserialize<IXunitTestCase>).ToList();
            using (var bus = new ResultBus(cases, writer))
                new XunitTestCollectionRunner(cases[0].TestMethod.TestClass.TestCollection, cases, diagnostics, bus,
                    new DefaultTestCaseOrderer(diagnostics), new ExceptionAggregator(), new CancellationTokenSource()).RunAsync().GetAwaiter().GetResult();
            writer.WriteLine(EngineWorldProcess.EndOfUnit);
            writer.Flush();
        }
        return 0;
    }

    /// <summary>Writes a line for each test's result, and for each failure outside a test (a fixture's cleanup).</summary>
    private sealed class ResultBus(List<IXunitTestCase> cases, StreamWriter writer) : IMessageBus
    {
        private readonly Lock gate = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            var result = message switch
            {
                ITestResultMessage r => WorldResult.Of(IndexOf(r.TestCase), r),
                IFailureInformation failure => WorldResult.Error(failure),
                _ => null,
            };
            if (result is not null)
                lock (gate) writer.WriteLine(JsonSerializer.Serialize(result));
            return true;
        }

        private int IndexOf(ITestCase testCase)
        {
            for (int i = 0; i < cases.Count; i++)
                if (ReferenceEquals(cases[i], testCase)) return i;
            return cases.FindIndex(c => c.UniqueID == testCase.UniqueID);
        }

        public void Dispose() { }
    }

    private sealed class NullMessageSink : LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message) => true;
    }
}
