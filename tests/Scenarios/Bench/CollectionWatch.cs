using System.Diagnostics.Tracing;

namespace Scenarios.Bench;

/// <summary>
/// Listens to the runtime's collection events while it is open and keeps why each full (generation 2) collection
/// began, so a bench can say what set one off: a large allocation, an induced collection, low memory, or the
/// small-object budget.
/// </summary>
public sealed class CollectionWatch : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    // The runtime's reasons and kinds of a collection, by their numbers in its start event.
    private static readonly string[] Reasons =
    [
        "small allocations",
        "induced",
        "low memory",
        "empty",
        "a large allocation",
        "no space for small objects",
        "no space for large objects",
        "induced, not forced",
        "internal",
        "induced for low memory",
    ];

    private static readonly string[] Kinds = ["blocking", "background", "foreground"];

    private readonly List<string> full = [];

    /// <summary>The full collections begun since the watch opened, as "reason (kind)".</summary>
    public IReadOnlyList<string> FullCollections
    {
        get
        {
            lock (full)
                return [.. full];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCStart", StringComparison.Ordinal) || e.Payload is null)
            return;
        var depth = Number(e, "Depth");
        if (depth < 2)
            return;
        var reason = Number(e, "Reason");
        var kind = Number(e, "Type");
        var text =
            $"{(reason >= 0 && reason < Reasons.Length ? Reasons[reason] : $"reason {reason}")} ({(kind >= 0 && kind < Kinds.Length ? Kinds[kind] : $"kind {kind}")})";
        lock (full)
            full.Add(text);
    }

    private static int Number(EventWrittenEventArgs e, string name)
    {
        var index = e.PayloadNames?.IndexOf(name) ?? -1;
        return index < 0 ? -1 : Convert.ToInt32(e.Payload![index], System.Globalization.CultureInfo.InvariantCulture);
    }
}
