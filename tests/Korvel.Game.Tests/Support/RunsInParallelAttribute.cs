namespace Korvel.Tests.Support;

/// <summary>
/// Marks a test class that never opens a headless session nor reads or changes the game's or the engine's statics:
/// it needs no engine world of its own and runs in the default one beside the rest (see <see cref="EngineWorldsRunner"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RunsInParallelAttribute : Attribute;
