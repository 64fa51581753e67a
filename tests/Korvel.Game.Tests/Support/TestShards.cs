using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests.Support;

/// <summary>
/// The suite runs as several processes, each with its own engine world: the test project is built once per shard
/// (tests/Korvel.Game.Tests.Shards) and each build runs the tests that fall to it. Built without a shard (this
/// folder's own project) it runs every test.
/// </summary>
public static class TestShards
{
    /// <summary>The assembly metadata key the shard builds set to "index/count".</summary>
    public const string MetadataKey = "KorvelTestShard";

    /// <summary>
    /// What goes to one shard whole: a test method (all rows of a theory together), or the whole class when the
    /// class shares a fixture between its tests, which is then made once.
    /// </summary>
    public static string UnitOf(ITestMethod method)
    {
        var type = method.TestClass.Class;
        bool sharesFixture = type.Interfaces.Any(i => i.Name.StartsWith("Xunit.IClassFixture", StringComparison.Ordinal));
        return sharesFixture ? type.Name : type.Name + "." + method.Method.Name;
    }

    /// <summary>The shard a unit falls to: a stable hash of its name, so it always lands in the same shard.</summary>
    public static int ShardOf(string unit, int count)
    {
        uint hash = 2166136261;
        foreach (char c in unit) hash = (hash ^ c) * 16777619;
        return (int)(hash % (uint)count);
    }

    /// <summary>Reads "index/count" from the assembly's metadata; null when the assembly is not a shard.</summary>
    public static (int index, int count)? Of(IAssemblyInfo assembly)
    {
        foreach (var attribute in assembly.GetCustomAttributes(typeof(AssemblyMetadataAttribute)))
        {
            var args = attribute.GetConstructorArguments().ToArray();
            if (args is [string key, string value] && key == MetadataKey && value.Split('/') is [var i, var n]
                && int.TryParse(i, out int index) && int.TryParse(n, out int count) && count > 0 && index >= 0 && index < count)
                return (index, count);
        }
        return null;
    }
}

/// <summary>The xunit framework of the suite: xunit's own, reporting only the tests of this process's shard.</summary>
public sealed class ShardedTestFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class ShardDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        private readonly (int index, int count)? shard = TestShards.Of(assemblyInfo);

        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus, ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForType(testClass, includeSourceInformation, shard is { } s ? new ShardBus(messageBus, s) : messageBus, discoveryOptions);
    }

    /// <summary>Passes on what discovery reports, except the tests of other shards.</summary>
    private sealed class ShardBus(IMessageBus inner, (int index, int count) shard) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && TestShards.ShardOf(TestShards.UnitOf(found.TestCase.TestMethod), shard.count) != shard.index
            || inner.QueueMessage(message);

        // The bus belongs to discovery, which disposes it.
        public void Dispose() { }
    }
}
