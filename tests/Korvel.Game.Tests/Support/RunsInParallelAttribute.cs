namespace Korvel.Tests.Support;

/// <summary>
/// Marks a test class that never opens a headless session nor reads or changes the game's or the engine's statics:
/// it needs no world of its own and runs in the tests' own load context, beside the other such classes.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsInParallelAttribute : Attribute;
