using System.Net.WebSockets;
using gin.common;

namespace Baithak.Practice.Tests.Net;

public sealed class SocketTests : ServerTest
{
    private const eMsgId Heartbeat = eMsgId.CMD_C2S_ROLE_KEEPALIVE;

    [Fact]
    public async Task SplitAndJoinedFramesAreAnsweredInOrderWithTheirSessions()
    {
        var socket = await OpenAsync(Channel.Game);
        uint[] sessions = [1, 4_200_000_001, uint.MaxValue];
        var bytes = sessions.SelectMany(session => new Frame(eMsgId.CMD_C2S_GAME_KEEPALIVE, session, default).ToBytes()).ToArray();

        await socket.SendRawAsync(bytes[..5]);
        await socket.SendRawAsync(bytes[5..]);

        foreach (var session in sessions)
        {
            Assert.Equal(session, (await socket.NextAsync(eMsgId.CMD_S2C_GAME_KEEPALIVE)).Session);
        }
    }

    [Fact]
    public async Task NoCommandWithAnyBodyHurtsTheServerAndEveryAwaitedOneIsAnswered()
    {
        var player = await LogInAsync();
        var table = await OpenAsync(Channel.Game);
        var random = new Random(7);
        foreach (var id in Enum.GetValues<eMsgId>().Append((eMsgId)4))
        {
            foreach (var body in new[] { [], [0x0A, 0x7F], random.GetItems<byte>([0x08, 0x10, 0x01, 0x7F, 0xFF, 0x0A], 8) })
            {
                await player.Lobby.SendRawAsync(new Frame(id, 100_000 + (uint)id, body).ToBytes());
                await table.SendRawAsync(new Frame(id, 0, body).ToBytes());
            }
        }

        await table.DrainAsync();
        var replies = await player.Lobby.DrainAsync();
        Assert.All(PairedRequests.Replies, pair => Assert.Equal(
            [pair.Value, pair.Value, pair.Value],
            replies.Where(reply => reply.Session == 100_000 + (uint)pair.Key).Select(reply => reply.Command)));
        Assert.Contains(replies, reply => reply is { Command: eMsgId.CMD_S2C_ROLE_MATCH, ErrorCode: (ushort)ServerError.MalformedBody });
    }

    [Fact]
    public async Task PairedRequestsAreRefusedOnASocketThatHasNotLoggedInOrHasBeenReplaced()
    {
        var (stranger, replaced) = (await OpenAsync(Channel.Lobby), (await LogInAsync()).Lobby);
        await LogInAsync();

        foreach (var (request, reply) in PairedRequests.Replies.Where(pair => pair.Key != eMsgId.CMD_C2S_ROLE_LOGIN))
        {
            foreach (var (socket, error) in new[] { (stranger, ServerError.AuthenticationFailed), (replaced, ServerError.AlreadyLoggedIn) })
            {
                var answer = await socket.AskAsync(request);
                Assert.Equal((reply, error), (answer.Command, (ServerError)answer.ErrorCode));
            }
        }
    }

    [Fact]
    public async Task AnImpossibleLengthEndsOnlyThatSocketAndAWebPageGetsNone()
    {
        var (good, bad) = (await OpenAsync(Channel.Lobby), await OpenAsync(Channel.Lobby));
        await bad.SendRawAsync(new byte[Frame.HeaderSize]);
        await bad.ClosedAsync();
        Assert.Equal(ServerError.None, await good.ErrorOfAsync(Heartbeat));

        using var page = new ClientWebSocket { Options = { Proxy = null } };
        page.Options.SetRequestHeader("Origin", "https://example.com");
        var address = new Uri($"ws://127.0.0.1:{Server.Endpoints.Port}/logic");
        await Assert.ThrowsAsync<WebSocketException>(() => page.ConnectAsync(address, default));
    }

    [Fact]
    public async Task AHandlerThatThrowsIsReportedAndTheServerGoesOn()
    {
        const eMsgId request = eMsgId.CMD_C2S_ROLE_SET_SETTING;
        var player = await LogInAsync();
        Server.Invoke(realm => realm.Routes.Requests[request] = (_, _) => throw new InvalidOperationException("bug"));

        Assert.Equal(ServerError.Internal, await player.Lobby.ErrorOfAsync(request));
        Assert.True(Errors.TryDequeue(out var error) && error.Message == "bug");
    }

    [Fact]
    public async Task FaultsDelaySilenceRefuseAndCutOnASocket()
    {
        const eMsgId request = eMsgId.CMD_C2S_GAME_ENV;
        var socket = (await LogInAsync()).Lobby;
        Server.Faults.Silence(request, times: 1);
        Server.Faults.Delay(request, TimeSpan.FromMilliseconds(600), times: 1);
        await socket.SendAsync(request);
        await socket.SendAsync(request);
        var delayed = socket.Session;
        Assert.Empty(await socket.DrainAsync());
        Advance(TimeSpan.FromMilliseconds(599));
        Assert.Empty(await socket.DrainAsync());
        Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(delayed, Assert.Single(await socket.DrainAsync()).Session);
        Assert.Equal(2, Server.Requests.Of(request).Count);

        using (Server.Faults.Withhold(eMsgId.CMD_S2C_GAME_ENV))
        {
            await socket.SendAsync(request);
            Assert.Empty(await socket.DrainAsync());
        }

        Server.Faults.Error(eMsgId.CMD_C2S_ROLE_MATCH, ServerError.TableFull);
        Assert.Equal(ServerError.TableFull, await socket.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_MATCH));

        Server.Faults.CutAfter(Channel.Lobby, id => id == eMsgId.CMD_S2C_GAME_ENV);
        Assert.Equal(ServerError.None, await socket.ErrorOfAsync(request));
        await socket.ClosedAsync();
    }

    [Fact]
    public async Task FaultsHoldAndCutTheLoginExchange()
    {
        const eMsgId ping = eMsgId.CMD_C2S_ACCOUNT_PING;
        using var giveUp = new CancellationTokenSource();
        Server.Faults.Cut(ping, times: 1);
        Server.Faults.Silence(ping, times: 1);
        Server.Faults.Delay(ping, TimeSpan.FromSeconds(2), times: 1);

        await Assert.ThrowsAsync<HttpRequestException>(PingAsync);
        var silenced = PingAsync();
        await UntilAsync(() => Server.Activity.HeldRequests == 1);
        var delayed = PingAsync();
        await UntilAsync(() => Server.Activity.HeldRequests == 2);

        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(1, Server.Activity.HeldRequests);
        Assert.Equal(0, (await delayed).ErrorCode);
        Assert.False(silenced.IsCompleted);
        await giveUp.CancelAsync();
        await UntilAsync(() => Server.Activity.HeldRequests == 0);

        Task<Frame> PingAsync() => RawPlayer.PostAsync(Server.Endpoints, ping, new EmptyMessage(), stop: giveUp.Token);
    }

    [Fact]
    public async Task ActivityCountsTheMessagesOfTheGamesOpenSockets()
    {
        await LogInAsync();
        var socket = await OpenAsync(Channel.Game, counted: true);
        await socket.AskAsync(eMsgId.CMD_C2S_GAME_KEEPALIVE);
        Server.Push(eMsgId.CMD_S2C_GAME_TIMEOUT, new EmptyMessage(), Channel.Game);
        Server.SendRaw([1, 2, 3], Channel.Game);
        Assert.Equal(new Activity(Busy: false, Sockets: 1, Received: 1, Sent: 3, HeldRequests: 0), Server.Activity);

        socket.Dispose();
        await UntilAsync(() => Server.Activity == default);
    }
}
