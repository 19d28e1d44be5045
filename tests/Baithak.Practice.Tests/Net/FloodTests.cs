using System.Diagnostics;
using System.Net.WebSockets;
using Baithak.Practice.Tests.Rummy;
using gin.role;
using Xunit.Abstractions;

namespace Baithak.Practice.Tests.Net;

/// <summary>A player's round while one connection sends as fast as it can, and while two hundred connections do at once.</summary>
public sealed class FloodTests(ITestOutputHelper output) : RummyTest
{
    private const int Rounds = 1;

    /// <summary>
    /// What the server may handle for others while one of the player's requests is on its way, besides two turns of every flooding
    /// connection: those that fit between the hops of the request and of its answer from thread to thread.
    /// </summary>
    private const int Spare = 1000;

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public async Task AFloodLeavesAWellBehavedPlayersRoundUnharmed(int connections)
    {
        Arrange(2);
        var me = await SitAsync();
        using var stop = new CancellationTokenSource();
        var flood = new Flood();
        var flooding = StartFlood(connections, flood, stop.Token);
        await UntilAsync(() => Volatile.Read(ref flood.Frames) > 20_000);
        var (played, before) = (Stopwatch.StartNew(), Server.Requests.Count);
        var (slowest, mostAhead) = (TimeSpan.Zero, 0);

        for (var round = 0; round < Rounds; round++)
        {
            var first = me.Socket.Seen.Count;
            await RunUntilAsync(me, () => me.Socket.Seen.Skip(first).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_BEGIN));
            while (me.Socket.Seen.Skip(first).All(frame => frame.Command != eMsgId.CMD_S2C_GAME_OVER))
            {
                // Only the player's own requests are timed: the test's steps of the clock wait for the queue as no player does.
                foreach (var request in new Func<Task>[] { () => MoveAsync(me), me.Socket.DrainAsync })
                {
                    var (asked, handled) = (Stopwatch.GetTimestamp(), Server.Requests.Count);
                    await request();
                    slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(asked).Ticks));
                    mostAhead = Math.Max(mostAhead, Server.Requests.Count - handled);
                }

                Advance(TimeSpan.FromSeconds(1), step: TimeSpan.FromSeconds(1));
            }

            Assert.Contains((await ResultAsync(me)).settles, row => row.id == me.RoleId);
        }

        var during = Server.Requests.Count - before;
        await stop.CancelAsync();
        await Task.WhenAll(flooding);

        // A fair queue lets each flooding connection take a turn while the player's request is read, and another while it waits in
        // the queue. The wait is counted in the requests handled meanwhile rather than in milliseconds, which a machine that the
        // flood and other tests keep busy stretches without limit: on one, an answer took four seconds from a queue as fair as ever.
        var fair = 2 * connections * SocketHub.FramesPerTurn + Spare;
        Assert.True(mostAhead <= fair, $"The player waited while {mostAhead} requests were handled, where a fair queue handles {fair}.");
        Assert.True(during > 1000, "The flood had stopped before the round began.");
        output.WriteLine(
            $"{connections} flooding: {flood.Frames} frames sent, {during} requests handled during {Rounds} round(s), which took "
            + $"{played.Elapsed.TotalSeconds:F1} s; {flood.Connections} connections ended; the slowest answer to the player took "
            + $"{slowest.TotalMilliseconds:F0} ms, and the most requests handled while it waited were {mostAhead}.");
    }

    /// <summary>
    /// Has each connection log in and send every lobby request in turn, in messages of many frames each, as fast as the server
    /// reads them. A connection that the server cuts comes back at once.
    /// </summary>
    /// <returns>Each connection's flood, which ends with the token.</returns>
    private Task[] StartFlood(int connections, Flood flood, CancellationToken stop)
    {
        var tokens = Server.Invoke(realm => Enumerable.Range(0, connections)
            .Select(i => realm.Accounts.IssueToken(realm.Accounts.FindOrCreate(LoginType.Google, $"flood-{i}")))
            .ToList());
        var requests = Server.Invoke(realm => realm.Routes.RequestBodies.Keys.Append(eMsgId.CMD_C2S_ROLE_KEEPALIVE).ToArray());
        var login = (string token) => new Frame(eMsgId.CMD_C2S_ROLE_LOGIN, 1, WireCodec.Encode(new Login
        {
            token = token,
            loginType = (int)LoginType.Google,
            timeKey = RawPlayer.Proof(Server.Endpoints),
        })).ToBytes();
        var address = new Uri($"ws://{PracticeEndpoints.Host}:{Server.Endpoints.Port}/logic?uncounted");
        return [.. tokens.Select((token, i) => Task.Run(
            async () =>
            {
                var first = i;
                while (!stop.IsCancellationRequested)
                {
                    await FloodAsync(address, login(token), requests, first, flood, stop);
                    first += 7;
                }
            },
            CancellationToken.None))];
    }

    private static async Task FloodAsync(Uri address, byte[] login, eMsgId[] requests, int first, Flood flood, CancellationToken stop)
    {
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        try
        {
            await socket.ConnectAsync(address, stop);
            await socket.SendAsync(login, WebSocketMessageType.Binary, true, stop);
            var reading = ReadAllAsync(socket, stop);
            for (var (session, next) = (2u, first); !stop.IsCancellationRequested && !reading.IsCompleted;)
            {
                var message = Enumerable.Range(0, Flood.FramesInAMessage)
                    .SelectMany(_ => new Frame(requests[next++ % requests.Length], session++, default).ToBytes())
                    .ToArray();
                await socket.SendAsync(message, WebSocketMessageType.Binary, true, stop);
                Interlocked.Add(ref flood.Frames, Flood.FramesInAMessage);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
        }

        Interlocked.Increment(ref flood.Connections);
    }

    private static async Task ReadAllAsync(ClientWebSocket socket, CancellationToken stop)
    {
        var buffer = new byte[64 << 10];
        try
        {
            while ((await socket.ReceiveAsync(buffer, stop)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
        }
    }

    private sealed class Flood
    {
        public const int FramesInAMessage = 500;

        public long Frames;

        /// <summary>The connections that have ended, nearly all of them cut by the server.</summary>
        public long Connections;
    }
}
