using Xunit.Abstractions;
using Xunit.Sdk;

namespace Korvel.Tests.Support;

/// <summary>
/// The engine and the game are one process-wide world (scenes, clock, loop, the game's statics): every test class
/// that may touch it takes its turn in one serial collection, and that is the default. A class that only calls
/// plain code (rules, parsers, records built in the test) says so with <see cref="RunsInParallelAttribute"/> and
/// runs beside the others; <c>ParallelTestsTests</c> checks that such a class never reaches the world.
/// </summary>
public sealed class StaticWorldCollections(ITestAssembly testAssembly, IMessageSink diagnosticMessageSink) : IXunitTestCollectionFactory
{
    public const string SerialName = "Static world";

    private readonly ITestCollection serial = new TestCollection(testAssembly, null, SerialName);
    private readonly Dictionary<string, ITestCollection> ownCollections = new();

    public string DisplayName => "static world, or one collection per parallel class";

    public ITestCollection Get(ITypeInfo testClass)
    {
        _ = diagnosticMessageSink;
        if (!testClass.GetCustomAttributes(typeof(RunsInParallelAttribute)).Any()) return serial;
        lock (ownCollections)
        {
            if (!ownCollections.TryGetValue(testClass.Name, out var own))
                ownCollections[testClass.Name] = own = new TestCollection(testAssembly, testClass, "Test collection for " + testClass.Name);
            return own;
        }
    }
}

/// <summary>
/// Marks a test class that never opens a headless session nor reads or changes the game's or the engine's statics:
/// it runs in parallel with the rest.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsInParallelAttribute : Attribute;
