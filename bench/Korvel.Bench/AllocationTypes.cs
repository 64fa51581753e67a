using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Korvel.Bench;

/// <summary>
/// Samples the runtime's allocation ticks (one about every 100 KB) by type while <see cref="Counting"/> is set, to show
/// what a hot path allocates. The runtime hands the ticks over late, on another thread, so a sample can land in the
/// frames after its allocation; for where exactly, trace with stacks and cut the trace at <see cref="AllocationPhase"/>.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    public readonly ConcurrentDictionary<string, int> Ticks = new();
    public volatile bool Counting;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (i >= 0 && e.Payload[i] is string type) Ticks.AddOrUpdate(type, 1, (_, n) => n + 1);
    }

    public string Top(int count) => string.Join(Environment.NewLine,
        Ticks.OrderByDescending(p => p.Value).Take(count).Select(p => $"  {p.Value,6}  {p.Key}"));
}
