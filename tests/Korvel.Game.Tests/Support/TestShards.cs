using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests.Support;

/// <summary>
/// The suite runs as several processes, each with its own engine world: the test project is built once per shard
/// (tests/Korvel.Game.Tests.Shards) and each build runs the test classes that fall to it. Built without a shard
/// (this folder's own project) it runs every class.
/// </summary>
public static class TestShards
{
    /// <summary>The assembly metadata key the shard builds set to "index/count".</summary>
    public const string MetadataKey = "KorvelTestShard";

    /// <summary>
    /// The shard a test class falls to: a stable hash of its full name, so a class stays in one process (its class
    /// fixture is made once) and the same class always lands in the same shard.
    /// </summary>
    public static int ShardOf(string className, int count)
    {
        uint hash = 2166136261;
        foreach (char c in className) hash = (hash ^ c) * 16777619;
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

/// <summary>The xunit framework of the suite: xunit's own, discovering only the classes of this process's shard.</summary>
public sealed class ShardedTestFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class ShardDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkDiscoverer(assemblyInfo, sourceProvider, diagnosticMessageSink)
    {
        private readonly (int index, int count)? shard = TestShards.Of(assemblyInfo);

        protected override bool IsValidTestClass(ITypeInfo type) =>
            base.IsValidTestClass(type) && (shard is not { } s || TestShards.ShardOf(type.Name, s.count) == s.index);
    }
}
