using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using EventListener = System.Diagnostics.Tracing.EventListener;

namespace Baithak.Bench;

/// <summary>
/// Why each collection ran and how: the runtime's own account, by the collection's number, so that a frame's list can say whether its
/// collection was one that the game asked for or that an allocation set off, and whether it stopped the game or ran beside it.
/// </summary>
internal sealed class CollectionLog : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collector = (EventKeywords)1;
    private const int Started = 1;

    private static readonly string[] Reasons =
    [
        "for an allocation", "asked for", "for low memory", "for nothing", "for a large allocation", "out of space",
        "out of large space", "asked for if worth it", "the runtime's own", "asked for in low memory", "asked for, compacting",
        "for the host's low memory", "provisional", "for the host's low memory, blocking",
    ];

    private static readonly string[] Kinds = ["blocking", "background", "during a background one"];

    private readonly ConcurrentDictionary<long, string> _collections = new();

    /// <summary>How a collection ran, as "generation 2, blocking, for an allocation"; a question mark if the runtime did not say.</summary>
    public string Describe(long number) => _collections.TryGetValue(number, out var collection) ? collection : "?";

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
        {
            EnableEvents(source, EventLevel.Informational, Collector);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != Started || written.Payload is not { Count: >= 4 } payload)
        {
            return;
        }

        var (number, generation) = (Convert.ToInt64(payload[0]), Convert.ToInt32(payload[1]));
        var (reason, kind) = (Convert.ToInt32(payload[2]), Convert.ToInt32(payload[3]));
        _collections[number] =
            $"generation {generation}, {Kinds.ElementAtOrDefault(kind) ?? "?"}, {Reasons.ElementAtOrDefault(reason) ?? "?"}";
    }
}
