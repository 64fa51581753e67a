using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests.Support;

/// <summary>
/// The suite's xunit framework: xunit's own, except that each test (each row of a theory found at discovery) runs in a
/// <see cref="TestWorld"/> of its own for the time it runs, taken from a pool as large as the run's parallel threads.
/// The tests run side by side, each seeing only its world's engine and game. A class with a fixture runs whole in
/// one world, where its fixture is made, and so does a class marked <see cref="TakesTurnsAttribute"/>; a class marked <see cref="RunsInParallelAttribute"/> needs no world and runs
/// in the tests' own load context.
/// </summary>
public sealed class WorldTestFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceProvider, diagnosticMessageSink)
    {
        // xunit's own executor runs its assembly runner the same way: the run reports its end through the sink.
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        private readonly WorldPool worlds = new(executionOptions.DisableParallelizationOrDefault() ? 1 : executionOptions.MaxParallelThreadsOrDefault());

        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            var cases = testCases.ToList();
            return cases.All(c => c.TestMethod.TestClass.Class.GetCustomAttributes(typeof(RunsInParallelAttribute)).Any())
                ? base.RunTestCollectionAsync(messageBus, testCollection, cases, cancellationTokenSource)
                : new CollectionRunner(worlds, testCollection, cases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
        }
    }

    private sealed class CollectionRunner(WorldPool worlds, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
    {
        protected override async Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases)
        {
            bool whole = @class.Type.IsDefined(typeof(TakesTurnsAttribute), false)
                || @class.Type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IClassFixture<>));
            if (!whole) return await Runner(null, testClass, @class, testCases).RunAsync();
            // A fixture and the class are made from the world's copy of the type.
            var world = await worlds.TakeAsync(CancellationTokenSource.Token);
            try
            {
                using var names = world.EnterContextualReflection();
                return await Runner(world, testClass, Reflector.Wrap(world.Copy(@class.Type)), testCases).RunAsync();
            }
            finally
            {
                worlds.Give(world);
            }
        }

        private ClassRunner Runner(TestWorld? world, ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new(worlds, world, testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings);
    }

    /// <summary>Runs a class's methods: one after the other in the class's world, or, when the class has none, side by side.</summary>
    private sealed class ClassRunner(WorldPool worlds, TestWorld? world, ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource, IDictionary<Type, object> collectionFixtureMappings)
        : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
    {
        private readonly object gate = new();

        protected override async Task<RunSummary> RunTestMethodsAsync()
        {
            if (world is not null) return await base.RunTestMethodsAsync();
            var runs = TestCases.GroupBy(c => c.TestMethod, TestMethodComparer.Instance).Select(m => Runner(m.Key, m, OwnArguments).RunAsync()).ToList();
            return Sum(await Task.WhenAll(runs));
        }

        // Arguments of its own for each test: the output helper a class is given serves one test at a time.
        private object[] OwnArguments()
        {
            lock (gate) return CreateTestClassConstructorArguments();
        }

        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            Runner(testMethod, testCases, () => constructorArguments).RunAsync();

        private MethodRunner Runner(ITestMethod testMethod, IEnumerable<IXunitTestCase> testCases, Func<object[]> constructorArguments) =>
            new(worlds, world, testMethod, Class, testCases, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments);
    }

    /// <summary>Runs a method's cases: one after the other in the class's world, or each in a world taken for it, side by side.</summary>
    private sealed class MethodRunner : XunitTestMethodRunner
    {
        private readonly WorldPool worlds;
        private readonly TestWorld? world;
        private readonly IMessageSink diagnosticMessageSink;
        private readonly Func<object[]> constructorArguments;

        public MethodRunner(WorldPool worlds, TestWorld? world, ITestMethod testMethod, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases,
            IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
            Func<object[]> constructorArguments)
            : base(testMethod, @class, (IReflectionMethodInfo)testMethod.Method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, [])
        {
            this.worlds = worlds;
            this.world = world;
            this.diagnosticMessageSink = diagnosticMessageSink;
            this.constructorArguments = constructorArguments;
        }

        protected override async Task<RunSummary> RunTestCasesAsync()
        {
            if (world is not null) return await base.RunTestCasesAsync();
            return Sum(await Task.WhenAll(TestCases.Select(RunInAWorldAsync).ToList()));
        }

        protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase) => Run(testCase, world!, constructorArguments());

        private async Task<RunSummary> RunInAWorldAsync(IXunitTestCase testCase)
        {
            var arguments = constructorArguments();
            var own = await worlds.TakeAsync(CancellationTokenSource.Token);
            try
            {
                using var names = own.EnterContextualReflection();
                return await Run(testCase, own, arguments);
            }
            finally
            {
                worlds.Give(own);
            }
        }

        private Task<RunSummary> Run(IXunitTestCase testCase, TestWorld inWorld, object[] arguments) => testCase switch
        {
            XunitTheoryTestCase => new TheoryRunner(inWorld, testCase, arguments, diagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource).RunAsync(),
            _ when testCase.GetType() == typeof(XunitTestCase) => new CaseRunner(inWorld, testCase, arguments, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource).RunAsync(),
            // Cases of other kinds (a skipped row, a discovery error) only report and run no test code.
            _ => testCase.RunAsync(diagnosticMessageSink, MessageBus, arguments, new ExceptionAggregator(Aggregator), CancellationTokenSource),
        };
    }

    private static RunSummary Sum(IEnumerable<RunSummary> parts)
    {
        var summary = new RunSummary();
        foreach (var part in parts) summary.Aggregate(part);
        return summary;
    }

    /// <summary>One test, or one row found when the suite was discovered, run on the world's copy of its class and method.</summary>
    private sealed class CaseRunner : XunitTestCaseRunner
    {
        public CaseRunner(TestWorld world, IXunitTestCase testCase, object[] constructorArguments, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            : base(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments, testCase.TestMethodArguments, messageBus, aggregator, cancellationTokenSource)
        {
            TestClass = world.Copy(TestClass);
            TestMethod = world.Copy(TestMethod);
            if (TestMethodArguments is not null) TestMethodArguments = TestMethodArguments.Select(world.Copy).ToArray()!;
        }
    }

    /// <summary>
    /// A theory whose rows are found as it runs: as xunit's own theory runner, but the rows come from the world's copy of
    /// the method's data attributes, so a member they name and the values it makes are the world's.
    /// </summary>
    private sealed class TheoryRunner : XunitTestCaseRunner
    {
        private readonly IMessageSink diagnosticMessageSink;
        private readonly List<XunitTestRunner> rows = new();
        private readonly List<IDisposable> toDispose = new();
        private readonly ExceptionAggregator cleanupAggregator = new();
        private Exception? dataException;

        public TheoryRunner(TestWorld world, IXunitTestCase testCase, object[] constructorArguments, IMessageSink diagnosticMessageSink,
            IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            : base(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments, [], messageBus, aggregator, cancellationTokenSource)
        {
            this.diagnosticMessageSink = diagnosticMessageSink;
            TestClass = world.Copy(TestClass);
            TestMethod = world.Copy(TestMethod);
        }

        protected override async Task AfterTestCaseStartingAsync()
        {
            await base.AfterTestCaseStartingAsync();
            try
            {
                var method = Reflector.Wrap(TestMethod);
                foreach (var data in method.GetCustomAttributes(typeof(DataAttribute)))
                {
                    var names = data.GetCustomAttributes(typeof(DataDiscovererAttribute)).First().GetConstructorArguments().Cast<string>().ToList();
                    var discoverer = ExtensibilityPointFactory.GetDataDiscoverer(diagnosticMessageSink, SerializationHelper.GetType(names[1], names[0]));
                    foreach (var row in discoverer.GetData(data, method)) AddRow(method, data, row);
                }
            }
            catch (Exception ex)
            {
                // Reported as the theory's failure when it runs, as xunit does.
                dataException = ex;
            }
        }

        private void AddRow(IReflectionMethodInfo method, IAttributeInfo data, object[] row)
        {
            toDispose.AddRange(row.OfType<IDisposable>());
            var toRun = TestMethod;
            ITypeInfo[]? resolved = null;
            if (toRun.IsGenericMethodDefinition)
            {
                resolved = method.ResolveGenericTypes(row);
                toRun = toRun.MakeGenericMethod(resolved.Select(t => ((IReflectionTypeInfo)t).Type).ToArray());
            }
            var arguments = Reflector.ConvertArguments(row, toRun.GetParameters().Select(p => p.ParameterType).ToArray());
            var test = new XunitTest(TestCase, TestCase.TestMethod.Method.GetDisplayNameWithArguments(DisplayName, arguments, resolved));
            rows.Add(new XunitTestRunner(test, MessageBus, TestClass, ConstructorArguments, toRun, arguments, SkipReason ?? data.GetNamedArgument<string>("Skip"),
                BeforeAfterAttributes, Aggregator, CancellationTokenSource));
        }

        protected override Task BeforeTestCaseFinishedAsync()
        {
            Aggregator.Aggregate(cleanupAggregator);
            return base.BeforeTestCaseFinishedAsync();
        }

        protected override async Task<RunSummary> RunTestAsync()
        {
            if (dataException is not null) return DataFailed();
            var summary = new RunSummary();
            foreach (var row in rows) summary.Aggregate(await row.RunAsync());
            var timer = new ExecutionTimer();
            foreach (var disposable in toDispose) timer.Aggregate(() => cleanupAggregator.Run(disposable.Dispose));
            summary.Time += timer.Total;
            return summary;
        }

        private RunSummary DataFailed()
        {
            var test = new XunitTest(TestCase, DisplayName);
            if (!MessageBus.QueueMessage(new TestStarting(test))) CancellationTokenSource.Cancel();
            else if (!MessageBus.QueueMessage(new TestFailed(test, 0, null, Thrown(dataException!)))) CancellationTokenSource.Cancel();
            if (!MessageBus.QueueMessage(new TestFinished(test, 0, null))) CancellationTokenSource.Cancel();
            return new RunSummary { Total = 1, Failed = 1 };
        }

        private static Exception Thrown(Exception caught) => caught is TargetInvocationException { InnerException: { } inner } ? Thrown(inner) : caught;
    }
}

/// <summary>The worlds of one run: made when first needed, at most as many as run at once, each lent to one test method or class at a time.</summary>
internal sealed class WorldPool
{
    private readonly SemaphoreSlim free;
    private readonly Stack<TestWorld> idle = new();

    public WorldPool(int size)
    {
        free = new SemaphoreSlim(Math.Max(size, 1));
        // A test holds its thread while it runs; the runner's own work still finds threads free at once.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 2 * size + Environment.ProcessorCount), ports);
    }

    public async Task<TestWorld> TakeAsync(CancellationToken cancel)
    {
        await free.WaitAsync(cancel);
        lock (idle) return idle.TryPop(out var world) ? world : new TestWorld();
    }

    public void Give(TestWorld world)
    {
        lock (idle) idle.Push(world);
        free.Release();
    }
}
