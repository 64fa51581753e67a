using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests.Support;

/// <summary>
/// The xunit framework of the suite. The engine and the game keep process-wide state (scenes, clock, loop, the
/// game's statics), so the suite runs several worlds side by side in its one process: each world is a load context
/// with its own copy of the engine, the game and these tests, and takes one unit of tests at a time from a shared
/// queue (a test method, or a class that shares a fixture). Classes marked <see cref="RunsInParallelAttribute"/>
/// never touch a world and run in the default context beside the rest.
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
    /// <summary>
    /// One world per core (a world's tests run one after another, mostly on one core), or as many as
    /// KORVEL_TEST_WORLDS says: each world warms up its own copy of the code.
    /// </summary>
    public static int WorldCount =>
        int.TryParse(Environment.GetEnvironmentVariable("KORVEL_TEST_WORLDS"), out int asked) && asked > 0 ? asked : Math.Max(2, Environment.ProcessorCount);

    protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        var running = new List<Task<RunSummary>>();
        var queue = new ConcurrentQueue<(ITestCollection collection, List<IXunitTestCase> cases)>();
        foreach (var (collection, cases) in OrderTestCollections())
        {
            if (cases.All(c => RunsFree(c.TestMethod.TestClass.Class)))
                running.Add(Task.Run(() => RunTestCollectionAsync(messageBus, collection, cases, cancellationTokenSource)));
            else
                foreach (var unit in cases.GroupBy(UnitOf)) queue.Enqueue((collection, unit.ToList()));
        }
        for (int i = Math.Min(WorldCount, queue.Count); i > 0; i--)
            running.Add(RunWorld(new EngineWorld(i), queue, messageBus, cancellationTokenSource));

        var summary = new RunSummary();
        foreach (var task in running) summary.Aggregate(await task);
        return summary;
    }

    /// <summary>
    /// What one world runs whole: a test method (all rows of a theory together), or the whole class when the class
    /// shares a fixture between its tests, which is then made once. Small units keep the worlds evenly busy.
    /// </summary>
    public static string UnitOf(IXunitTestCase testCase)
    {
        var type = testCase.TestMethod.TestClass.Class;
        bool sharesFixture = type.Interfaces.Any(i => i.Name.StartsWith("Xunit.IClassFixture", StringComparison.Ordinal));
        return sharesFixture ? type.Name : type.Name + "." + testCase.TestMethod.Method.Name;
    }

    private static bool RunsFree(ITypeInfo testClass) => testClass.GetCustomAttributes(typeof(RunsInParallelAttribute)).Any();

    /// <summary>A thread of the world's own takes units from the queue until it is empty.</summary>
    private Task<RunSummary> RunWorld(EngineWorld world, ConcurrentQueue<(ITestCollection collection, List<IXunitTestCase> cases)> queue,
        IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        var done = new TaskCompletionSource<RunSummary>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                var summary = new RunSummary();
                while (!cancellationTokenSource.IsCancellationRequested && queue.TryDequeue(out var next))
                    summary.Aggregate(RunInWorld(world, next.collection, next.cases, messageBus, cancellationTokenSource).GetAwaiter().GetResult());
                done.SetResult(summary);
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = world.Name };
        thread.Start();
        return done.Task;
    }

    /// <summary>Runs the world's own copies of the asked test cases, found again by their ids in its copy of the tests.</summary>
    private Task<RunSummary> RunInWorld(EngineWorld world, ITestCollection collection, List<IXunitTestCase> asked, IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
    {
        var own = world.TestCasesLike(asked, collection.DisplayName, DiagnosticMessageSink);
        if (own.Count != asked.Count)
        {
            var missing = asked.Select(c => c.UniqueID).Except(own.Select(c => c.UniqueID)).Count();
            throw new InvalidOperationException($"{world.Name} did not find {missing} of the {asked.Count} tests of {collection.DisplayName}");
        }
        return new XunitTestCollectionRunner(own[0].TestMethod.TestClass.TestCollection, own, DiagnosticMessageSink, messageBus,
            TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }
}

/// <summary>
/// A load context with its own copy of every library beside the tests (the engine, the game, the tests, their
/// packages), so the statics of each are this world's alone. xunit and the test platform are shared with the default
/// context (the world's tests report through them), and so are the mail libraries.
/// </summary>
public sealed class EngineWorld(int number) : AssemblyLoadContext("engine world " + number)
{
    // The test runner, and the mail libraries, which keep nothing of the game's: one warm copy of their code serves
    // every world (a world's first mail would otherwise compile the whole mail and TLS stack again).
    private static readonly string[] SharedPrefixes =
        ["xunit.", "Microsoft.TestPlatform.", "Microsoft.VisualStudio.", "testhost", "Newtonsoft.Json", "MailKit", "MimeKit", "BouncyCastle.", "SmtpServer"];

    private Discoverer? discoverer;
    private int units;

    /// <summary>Whether a library is shared with the default context instead of loaded again.</summary>
    public static bool Shares(string name) => SharedPrefixes.Any(p => name.StartsWith(p, StringComparison.OrdinalIgnoreCase));

    protected override Assembly? Load(AssemblyName wanted)
    {
        if (wanted.Name is null || Shares(wanted.Name)) return null;
        string file = Path.Combine(AppContext.BaseDirectory, wanted.Name + ".dll");
        return File.Exists(file) ? LoadFromAssemblyPath(file) : null;
    }

    /// <summary>
    /// This world's test cases with the ids of the asked ones (of one class), discovered again here in a collection of
    /// their own: the runner reports each collection once, and a class's methods may go to several worlds.
    /// </summary>
    public List<IXunitTestCase> TestCasesLike(IReadOnlyCollection<IXunitTestCase> asked, string collectionName, IMessageSink diagnosticMessageSink)
    {
        discoverer ??= new Discoverer(Reflector.Wrap(LoadFromAssemblyName(typeof(EngineWorld).Assembly.GetName())), diagnosticMessageSink);
        var ids = asked.Select(c => c.UniqueID).ToHashSet();
        var methods = asked.Select(c => c.TestMethod.Method.Name).Distinct();
        string name = $"{collectionName} ({Name}, unit {++units})";
        return discoverer.TestCasesOf(asked.First().TestMethod.TestClass.Class.Name, methods, name).Where(c => ids.Contains(c.UniqueID)).ToList();
    }

    private sealed class Discoverer(IAssemblyInfo assembly, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkDiscoverer(assembly, new NoSourceInformation(), diagnosticMessageSink)
    {
        private readonly DiscoveryOptions options = new();
        private readonly TestAssembly testAssembly = new(assembly);

        public List<IXunitTestCase> TestCasesOf(string className, IEnumerable<string> methods, string collectionName)
        {
            var type = AssemblyInfo.GetType(className) ?? throw new InvalidOperationException("no class " + className + " in the world's tests");
            var testClass = new TestClass(new TestCollection(testAssembly, null, collectionName), type);
            using var found = new Found();
            foreach (var method in methods)
                FindTestsForMethod(new TestMethod(testClass, type.GetMethod(method, includePrivateMethod: true)), includeSourceInformation: false, found, options);
            return found.Cases;
        }
    }

    /// <summary>Source lines are the outer discovery's business.</summary>
    private sealed class NoSourceInformation : LongLivedMarshalByRefObject, ISourceInformationProvider
    {
        public ISourceInformation? GetSourceInformation(ITestCase testCase) => null;

        public void Dispose() { }
    }

    /// <summary>Discovery's defaults, as the runner's own discovery uses them.</summary>
    private sealed class DiscoveryOptions : ITestFrameworkDiscoveryOptions
    {
        private readonly Dictionary<string, object?> values = new();

        public TValue GetValue<TValue>(string name) => values.TryGetValue(name, out var v) && v is TValue t ? t : default!;

        public void SetValue<TValue>(string name, TValue value) => values[name] = value;
    }

    private sealed class Found : IMessageBus
    {
        public List<IXunitTestCase> Cases { get; } = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestCaseDiscoveryMessage { TestCase: IXunitTestCase found }) Cases.Add(found);
            return true;
        }

        public void Dispose() { }
    }
}
