using System.Diagnostics;
using System.Net.WebSockets;
using Baithak.Practice.Tests.Rummy;
using gin.role;
using Xunit.Abstractions;

namespace Baithak.Practice.Tests.Net;

/// <summary>A player's round while one connection sends as fast as it can, and while two hundred connections do at once.</summary>
/// <remarks>
/// It runs once the other tests have finished: its connections share the process's threads with their servers, and held up a second
/// window's look for the running server past its patience.
/// </remarks>
[Collection(nameof(FloodTests))]
public sealed class FloodTests(ITestOutputHelper output) : RummyTest
{
    private const int Rounds = 1;

    /// <summary>
    /// What the queue may handle ahead of one of the player's requests besides a turn of every flooding connection: the rest of the
    /// turn under way when the request arrived, and those that fit in the moment between its arrival and its place in the queue.
    /// </summary>
    private const int Spare = 16 * SocketHub.FramesPerTurn;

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
        var (played, slowest, before) = (Stopwatch.StartNew(), TimeSpan.Zero, Server.Requests.Count);

        for (var round = 0; round < Rounds; round++)
        {
            var first = me.Socket.Seen.Count;
            await RunUntilAsync(me, () => me.Socket.Seen.Skip(first).Any(frame => frame.Command == eMsgId.CMD_S2C_GAME_BEGIN));
            while (me.Socket.Seen.Skip(first).All(frame => frame.Command != eMsgId.CMD_S2C_GAME_OVER))
            {
                // Only the player's own requests are timed: the test's steps of the clock wait for the queue as no player does.
                var asked = Stopwatch.GetTimestamp();
                await MoveAsync(me);
                await me.Socket.DrainAsync();
                slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, Stopwatch.GetElapsedTime(asked).Ticks));
                Advance(TimeSpan.FromSeconds(1), step: TimeSpan.FromSeconds(1));
            }

            Assert.Contains((await ResultAsync(me)).settles, row => row.id == me.RoleId);
        }

        var during = Server.Requests.Count - before;
        await stop.CancelAsync();
        await Task.WhenAll(flooding);

        // In a fair queue each flooding connection has at most a turn ahead of any request of the player's. The wait is counted in
        // the requests handled meanwhile rather than in milliseconds, which a machine that the flood and other tests keep busy
        // stretches without limit: on one, an answer took four seconds from a queue as fair as ever.
        var handled = Server.Requests.All;
        var mostAhead = handled.Where(request => request.RoleId == me.RoleId).Max(request => request.Ahead);
        var fair = (connections * SocketHub.FramesPerTurn) + Spare;
        Assert.True(mostAhead <= fair, $"{mostAhead} requests were handled ahead of one of the player's, where a fair queue has {fair}.");

        // The flood ran through the round: the queue handled more of its requests than of the player's. A round that a quiet machine
        // plays in a tenth of a second leaves a single flooding connection only a few hundred turns.
        var mine = handled.Skip(before).Take(during).Count(request => request.RoleId == me.RoleId);
        Assert.True(during - mine > mine, $"The flood had stopped before the round began: {during - mine} requests, {mine} of mine.");
        output.WriteLine(
            $"{connections} flooding: {flood.Frames} frames sent, {during} requests handled during {Rounds} round(s), which took "
            + $"{played.Elapsed.TotalSeconds:F1} s; {flood.Connections} connections ended; the slowest answer to the player took "
            + $"{slowest.TotalMilliseconds:F0} ms, and the most requests handled ahead of one of its own were {mostAhead}.");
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

[CollectionDefinition(nameof(FloodTests), DisableParallelization = true)]
public sealed class FloodCollection;
