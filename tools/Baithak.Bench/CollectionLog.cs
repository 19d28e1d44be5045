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
    private const int HeapStats = 4;
    private const int Blocking = 0;

    private static readonly string[] Reasons =
    [
        "for an allocation", "asked for", "for low memory", "for nothing", "for a large allocation", "out of space",
        "out of large space", "asked for if worth it", "the runtime's own", "asked for in low memory", "asked for, compacting",
        "for the host's low memory", "provisional", "for the host's low memory, blocking",
    ];

    private static readonly string[] Kinds = ["blocking", "background", "during a background one"];

    private readonly ConcurrentDictionary<long, string> _collections = new();

    /// <summary>The collection that the next heap statistics belong to: the runtime sends them at its end, without its number.</summary>
    private (long Number, int Generation) _ending;

    /// <summary>
    /// How a collection ran, as "generation 0, blocking, for an allocation, keeping 5.1 MB": what a blocking one kept is what survived
    /// the generations that it collected, which is most of what a young one costs. A question mark if the runtime did not say.
    /// </summary>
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
        if (written.EventId == HeapStats && written.Payload is { Count: >= 6 } stats)
        {
            (long Number, int Generation) ending;
            lock (_collections)
            {
                (ending, _ending) = (_ending, default);
            }

            // Promoted out of each generation collected, generation by generation: the sizes at 1, 3 and 5.
            var kept = Enumerable.Range(0, ending.Generation + 1).Sum(generation => Convert.ToInt64(stats[(2 * generation) + 1]));
            if (ending.Number > 0)
            {
                _collections.AddOrUpdate(ending.Number, "?", (_, said) => $"{said}, keeping {kept / 1e6:0.0} MB");
            }

            return;
        }

        if (written.EventId != Started || written.Payload is not { Count: >= 4 } payload)
        {
            return;
        }

        var (number, generation) = (Convert.ToInt64(payload[0]), Convert.ToInt32(payload[1]));
        var (reason, kind) = (Convert.ToInt32(payload[2]), Convert.ToInt32(payload[3]));
        _collections[number] =
            $"generation {generation}, {Kinds.ElementAtOrDefault(kind) ?? "?"}, {Reasons.ElementAtOrDefault(reason) ?? "?"}";

        // A collection beside the game sends its statistics whenever it ends, among those of the young ones that stop the game meanwhile.
        lock (_collections)
        {
            _ending = kind == Blocking ? (number, Math.Min(generation, 2)) : default;
        }
    }
}
