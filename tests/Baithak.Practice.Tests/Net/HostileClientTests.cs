using System.Net.WebSockets;
using gin.account;

namespace Baithak.Practice.Tests.Net;

/// <summary>Clients that do not play: they hold sockets open, send frames that never end, or make accounts by the thousand.</summary>
public sealed class HostileClientTests : ServerTest
{
    private const eMsgId Heartbeat = eMsgId.CMD_C2S_ROLE_KEEPALIVE;

    [Fact]
    public async Task ASocketThatHasNotLoggedInGetsOnlySmallFramesAndAFewSeconds()
    {
        var (idle, greedy, player) = (await OpenAsync(Channel.Lobby), await OpenAsync(Channel.Game), await LogInAsync());
        var large = new Frame(Heartbeat, 1, new byte[512 << 10]).ToBytes();
        var opening = large[..(64 << 10)];

        await greedy.SendRawAsync(opening);
        await greedy.ClosedAsync();
        await player.Lobby.SendRawAsync(opening);
        Assert.Equal(ServerError.None, await idle.ErrorOfAsync(Heartbeat));

        Advance(TimeSpan.FromSeconds(11));
        await idle.ClosedAsync();
        foreach (var rest in large[(64 << 10)..].Chunk(200 << 10))
        {
            await player.Lobby.SendRawAsync(rest);
        }

        Assert.Equal(ServerError.None, await player.Lobby.ErrorOfAsync(Heartbeat));
    }

    [Fact]
    public async Task ALoginRequestThatIsNotSmallIsRefusedBeforeItsBodyIsHeld()
    {
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(PracticeEndpoints.Host, Server.Endpoints.Port);
        var stream = tcp.GetStream();
        var head = $"POST {LoginExchange.Path} HTTP/1.1\r\nHost: {PracticeEndpoints.Host}\r\ncmd: 1\r\nContent-Length: {16 << 20}\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(new byte[LoginExchange.MaxBodySize + 1]);

        using var reply = new StreamReader(stream);
        Assert.Equal("HTTP/1.1 413 Payload Too Large", await reply.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)));
        using var player = await LogInAsync();
    }

    [Theory]
    [InlineData("Origin", "https://example.com")]
    [InlineData("Host", "attacker.example")]
    public async Task NoWebPageGetsASocketOrALogin(string header, string value)
    {
        using var page = new ClientWebSocket { Options = { Proxy = null } };
        page.Options.SetRequestHeader(header, value);
        await Assert.ThrowsAsync<WebSocketException>(() =>
            page.ConnectAsync(new Uri($"ws://127.0.0.1:{Server.Endpoints.Port}/logic"), default));

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var login = new HttpRequestMessage(HttpMethod.Post, Server.Endpoints.LoginUrl) { Headers = { { "cmd", "1" } } };
        login.Headers.TryAddWithoutValidation(header, value);
        Assert.Equal(System.Net.HttpStatusCode.Forbidden, (await http.SendAsync(login)).StatusCode);
    }

    [Fact]
    public async Task NewAccountsAreLimitedByConnectionAndBySecondAndKnownOnesAlwaysGetIn()
    {
        var known = await LogInAsync("known");
        Advance(TimeSpan.FromSeconds(1));
        using var flood = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var answers = new List<ServerError>();
        for (var i = 0; i < 25; i++)
        {
            answers.Add(await LogInOverAsync(flood, $"guest-{i}"));
        }

        Assert.Equal(NewAccountLimit.PerConnection, answers.Count(answer => answer == ServerError.None));
        Assert.All(answers.Skip(NewAccountLimit.PerConnection), answer => Assert.Equal(ServerError.TooManyAccounts, answer));
        Assert.Equal(ServerError.None, await LogInOverAsync(flood, "known"));

        var perSecond = new List<ServerError>();
        for (var i = 0; i < NewAccountLimit.PerSecond + 1; i++)
        {
            using var fresh = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            perSecond.Add(await LogInOverAsync(fresh, $"visitor-{i}"));
        }

        Assert.Equal(ServerError.TooManyAccounts, perSecond[^1]);
        Advance(TimeSpan.FromSeconds(1));
        using var later = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal(ServerError.None, await LogInOverAsync(later, "visitor-late"));
        Assert.Equal(known.RoleId, (await LogInAsync("known")).RoleId);
    }

    [Fact]
    public async Task TheDataThatTheServerKeepsIsItsOwnersAlone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Server.Options.DataFolder;
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(Path.Combine(folder, "practice.db"), (UnixFileMode)0b110_100_100);
        await RestartAsync();
        await LogInAsync();
        using var form = new MultipartFormDataContent { { new StringContent("a line"), "file", "log_1.txt" } };
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        (await http.PostAsync(Server.Endpoints.UploadUrl, form)).EnsureSuccessStatusCode();

        foreach (var entry in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            Assert.True((File.GetUnixFileMode(entry) & (UnixFileMode)0b000_111_111) == 0, $"{entry} is open to others.");
        }
    }

    private async Task<ServerError> LogInOverAsync(HttpClient http, string account)
    {
        var login = new Login { account = account, loginType = (int)LoginType.Guest, token = RawPlayer.Proof(Server.Endpoints) };
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Endpoints.LoginUrl)
        {
            Content = new ByteArrayContent(WireCodec.Encode(login)),
            Headers = { { "cmd", $"{(int)eMsgId.CMD_C2S_ACCOUNT_LOGIN}" }, { "sessionID", "1" } },
        };
        using var reply = await http.SendAsync(request);
        return (ServerError)ushort.Parse(reply.Headers.GetValues("AppCode").Single(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
