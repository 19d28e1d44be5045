namespace poke;

/// <summary>What the client has on the wire, for a host that steps the clock only while nothing is in flight. Safe on any thread.</summary>
public static class NetTraffic
{
    private static readonly HashSet<object> Workers = [];
    private static readonly HashSet<object> Requests = [];
    private static readonly HashSet<SocketClient> Sockets = [];
    private static readonly Lock Gate = new();

    /// <summary>A host that steps its clock asks before every frame, so that this allocates nothing.</summary>
    public static Snapshot Now
    {
        get
        {
            lock (Gate)
            {
                var (sent, received) = (0L, 0L);
                foreach (var socket in Sockets)
                {
                    (sent, received) = (sent + socket.Sent, received + socket.Received);
                }

                return new(Workers.Count > 0, Requests.Count, Sockets.Count, sent, received);
            }
        }
    }

    /// <summary>Marks work on another thread that will end by itself, without the clock moving.</summary>
    public static void SetBusy(object worker, bool busy) => Set(Workers, worker, busy);

    /// <summary>Marks an HTTP request, or a socket's handshake, that awaits its server.</summary>
    public static void SetRequesting(object request, bool waiting) => Set(Requests, request, waiting);

    internal static void SetOpen(SocketClient socket, bool open) => Set(Sockets, socket, open);

    private static void Set<T>(HashSet<T> set, T item, bool present)
    {
        lock (Gate)
        {
            _ = present ? set.Add(item) : set.Remove(item);
        }
    }

    /// <param name="Sent">Binary messages handed to the sockets that are open now.</param>
    /// <param name="Received">Binary messages of those sockets whose frames have been queued or dealt with.</param>
    public readonly record struct Snapshot(bool Busy, int Requests, int Sockets, long Sent, long Received);
}
