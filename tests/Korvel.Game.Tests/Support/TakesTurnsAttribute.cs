namespace Korvel.Tests.Support;

/// <summary>
/// Marks a test class whose tests share something no world holds apart (a variable of the process, say): they run
/// one after the other, in one world.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TakesTurnsAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
