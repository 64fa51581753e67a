using System.Diagnostics.Tracing;

namespace Korvel.Bench;

/// <summary>
/// Marks the frames a benchmark measures in an event trace, so a trace of the runtime's allocations with stacks
/// (`dotnet-trace collect --providers Microsoft-Windows-DotNETRuntime:0x2280001:5,Korvel-Bench`) can be cut to
/// them: Begin as a frame starts (with the part of the run it belongs to), End after it, telling whether the frame
/// counts in the benchmark's figure. Costs nothing while no one listens.
/// </summary>
[EventSource(Name = "Korvel-Bench")]
internal sealed class AllocationPhase : EventSource
{
    public static readonly AllocationPhase Log = new();

    [Event(1)]
    public void Begin(int part)
    {
        if (IsEnabled()) WriteEvent(1, part);
    }

    [Event(2)]
    public void End(bool counted)
    {
        if (IsEnabled()) WriteEvent(2, counted ? 1 : 0);
    }
}
