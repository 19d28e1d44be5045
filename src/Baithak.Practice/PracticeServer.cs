using Baithak.Engine.Platform;
using Microsoft.AspNetCore.Http;

namespace Baithak.Practice;

/// <summary>
/// The local stand-in for the login, lobby, game and content servers, with play money. Its members may be called from any thread
/// except the server's own.
/// </summary>
public sealed class PracticeServer : IAsyncDisposable
{
    private readonly TaskCompletionSource<Gateway> _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<LoopbackListener> _listeners = [];
    private readonly WorkQueue _queue;
    private readonly ActivityProbe _activity;
    private Gateway? _gateway;

    private PracticeServer(PracticeOptions options)
    {
        _queue = new WorkQueue(options.Clock, options.ReportError);
        _activity = new ActivityProbe(_queue, MeasureActivity);
        Options = options;
        Requests = new RequestLog(options.RecordRequests);
    }

    /// <summary>The options with the ports that were really taken: starting a server with them again is a restart.</summary>
    public PracticeOptions Options { get; private set; }

    public PracticeEndpoints Endpoints => Gateway.Endpoints;

    public Faults Faults { get; } = new();

    public RequestLog Requests { get; }

    /// <summary>What the server has in hand, once the work that is already waiting is done. A stopped server has nothing.</summary>
    /// <exception cref="InvalidOperationException">Asked on the queue's own thread, or before the server has started.</exception>
    public Activity Activity => _queue.IsCurrentThread
        ? throw new InvalidOperationException("The server's own work cannot wait for its queue: call the realm directly instead.")
        : _activity.Measure();

    private Gateway Gateway => _gateway ?? throw new InvalidOperationException("The server has not started.");

    /// <exception cref="PortInUseException">One of the ports is taken, perhaps by another practice server.</exception>
    public static async Task<PracticeServer> StartAsync(PracticeOptions options)
    {
        var server = new PracticeServer(options);
        try
        {
            await Task.Run(server.OpenAsync).ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Runs the work on the server's queue, where it may read and change anything, and waits for it.</summary>
    /// <exception cref="InvalidOperationException">Called on the queue's own thread, where the work would wait for itself.</exception>
    public T Invoke<T>(Func<Realm, T> work)
    {
        if (_queue.IsCurrentThread)
        {
            throw new InvalidOperationException("The server's own work cannot wait for its queue: call the realm directly instead.");
        }

#pragma warning disable RS0030 // A caller off the queue waits for its turn by design; the queue's own thread is refused above.
        return _queue.InvokeAsync(() => work(Gateway.Realm)).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <inheritdoc cref="Invoke{T}"/>
    public void Invoke(Action<Realm> work) => Invoke(realm =>
    {
        work(realm);
        return true;
    });

    /// <summary>Sends any message on a player's socket, or on every socket of the channel when no player is named.</summary>
    /// <exception cref="InvalidOperationException">There is no such socket.</exception>
    public void Push(
        eMsgId id, object message, Channel channel = Channel.Lobby, string? roleId = null, ServerError error = ServerError.None) =>
        ForEachSocket(channel, roleId, connection => connection.Push(id, message, error));

    /// <summary>Sends the bytes as one binary message, whether or not they make a frame.</summary>
    public void SendRaw(byte[] message, Channel channel = Channel.Lobby, string? roleId = null) =>
        ForEachSocket(channel, roleId, connection => connection.SendRaw(message));

    /// <summary>Ends a player's socket, or every socket of the channel.</summary>
    public void Cut(Channel channel = Channel.Lobby, string? roleId = null) =>
        ForEachSocket(channel, roleId, connection => connection.Cut());

    /// <summary>Sets a balance through the ledger, and pushes the player's record.</summary>
    public void SetBalance(string roleId, Currency currency, int amount) => Invoke(realm =>
    {
        var player = realm.Accounts.Find(roleId) ?? throw new ArgumentException($"There is no player {roleId}.", nameof(roleId));
        realm.Ledger.Settle("adjustment", new Posting(player, currency, (long)amount - player.Balance(currency)));
    });

    /// <summary>Stops at once. Rounds under way are void: nothing of them has been settled.</summary>
    public async ValueTask DisposeAsync()
    {
        // The queue goes first, so that no table takes the closing sockets for players who walk out.
        _queue.Dispose();
        _ready.TrySetCanceled();
        foreach (var listener in _listeners)
        {
            await listener.DisposeAsync().ConfigureAwait(false);
        }

        _listeners.Clear();
        _gateway?.Realm.Dispose();
        _gateway?.Realm.Accounts.Key.Dispose();
    }

    private async Task OpenAsync()
    {
        // The port comes first: whoever holds it owns the data folder, even when two windows start together.
        var port = await ListenAsync(Options.Port);
        var uploadPort = Options.UploadPort == 0 || Options.UploadPort == port ? port : await ListenAsync(Options.UploadPort);
        Options = Options with { Port = port, UploadPort = uploadPort };

        OwnerOnly.CreateDirectory(Options.DataFolder);
        var key = LoginKey.Load(Options);
        _gateway = await _queue.InvokeAsync(() => new Gateway(new Realm(Options, _queue, key), Faults, Requests));
        _ready.SetResult(_gateway);
    }

    private async Task<int> ListenAsync(int port)
    {
        _listeners.Add(await LoopbackListener.StartAsync(port, ServeAsync));
        return _listeners[^1].Port;
    }

    private async Task ServeAsync(HttpContext http) => await (await _ready.Task).ServeAsync(http);

    /// <summary>A host that steps its clock asks before every frame, so that this allocates nothing.</summary>
    private Activity MeasureActivity()
    {
        var (cut, count, received, sent) = (false, 0, 0L, 0L);
        foreach (var socket in Gateway.Sockets.Connections)
        {
            if (socket.IsCounted)
            {
                (cut, count, received, sent) = (cut || socket.IsCut, count + 1, received + socket.Received, sent + socket.Sent);
            }
        }

        return new Activity(_queue.HasBacklog || cut, count, received, sent, Gateway.Login.Held);
    }

    private void ForEachSocket(Channel channel, string? roleId, Action<Connection> action) => Invoke(_ =>
    {
        var sockets = Gateway.Sockets.Connections.FindAll(socket =>
            socket.Channel == channel && (roleId is null || socket.Player?.RoleId == roleId));
        if (sockets.Count == 0)
        {
            throw new InvalidOperationException($"No {channel} socket is open for {roleId ?? "anyone"}.");
        }

        sockets.ForEach(action);
    });
}
