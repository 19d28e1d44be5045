using System.Globalization;
using System.Security.Cryptography;
using Baithak.Practice.Account;
using Baithak.Practice.Core;
using Baithak.Practice.Net;
using Baithak.Practice.Tables;
using gin.game;
using gin.role;

namespace Baithak.Practice.Tests.Support;

/// <summary>A player who speaks the protocol directly: logged in, with the login's pushes already taken.</summary>
public sealed class RawPlayer : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly PracticeEndpoints _server;
    private readonly List<RawSocket> _sockets = [];

    private RawPlayer(PracticeEndpoints server, string token, RawSocket lobby, LoginRsp login)
    {
        _server = server;
        _sockets.Add(lobby);
        Token = token;
        Lobby = lobby;
        Login = login;
    }

    public string Token { get; }

    public RawSocket Lobby { get; }

    /// <summary>The reply to the role login.</summary>
    public LoginRsp Login { get; }

    public string RoleId => Login.playeinfo.roleId;

    /// <summary>Logs in on both servers. The same account name is the same player.</summary>
    public static async Task<RawPlayer> LogInAsync(
        PracticeEndpoints server, string account, LoginType type = LoginType.Guest, string name = "")
    {
        var request = new gin.account.Login { account = account, loginType = (int)type, token = Proof(server) };
        var reply = await PostAsync(server, eMsgId.CMD_C2S_ACCOUNT_LOGIN, request);
        var token = WireCodec.Decode<gin.account.LoginRsp>(reply.Body).token;

        // Without a token the role login would be refused, and the refusal would hide why.
        if (reply.ErrorCode != 0 || token is not { Length: > 0 })
        {
            throw new InvalidOperationException($"The account login of {account} came with the error {(ServerError)reply.ErrorCode}.");
        }

        var lobby = await RawSocket.OpenAsync(server.Port, Channel.Lobby);
        var login = await lobby.AskAsync<LoginRsp>(
            eMsgId.CMD_C2S_ROLE_LOGIN, new Login { token = token, loginType = (int)type, name = name, timeKey = Proof(server) });
        await lobby.DrainAsync();
        return new RawPlayer(server, token, lobby, login);
    }

    /// <summary>A time encrypted with the server's login key.</summary>
    public static string Proof(PracticeEndpoints server)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(server.LoginKeyXml);
        return Convert.ToBase64String(rsa.Encrypt("1767225600000"u8, RSAEncryptionPadding.Pkcs1));
    }

    /// <summary>One exchange with the login server, its reply's headers and body put into a frame.</summary>
    public static async Task<Frame> PostAsync(
        PracticeEndpoints server, eMsgId id, object message, uint session = 1, CancellationToken stop = default)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.LoginUrl)
        {
            Content = new ByteArrayContent(message as byte[] ?? WireCodec.Encode(message)),
            Headers = { { "cmd", $"{(int)id}" }, { "sessionID", $"{session}" } },
        };

        // A kept connection would outlive the test's server, and a later server on the same port would find it dead.
        request.Headers.ConnectionClose = true;
        using var reply = await Http.SendAsync(request, stop);
        return new Frame(id, Header("session"), await reply.Content.ReadAsByteArrayAsync(stop), (ushort)Header("AppCode"));

        uint Header(string name) => uint.Parse(reply.Headers.GetValues(name).Single(), CultureInfo.InvariantCulture);
    }

    /// <param name="privateTable">1 creates a private table, and a table's id joins it.</param>
    public static Match MatchRequest(GameType game, int level = 0, long privateTable = 0) =>
        new() { gameType = (int)game, point2Glod = level, is_private = privateTable != 0, private_game_id = privateTable };

    /// <inheritdoc cref="MatchRequest"/>
    public Task<MatchRsp> MatchAsync(GameType game, int level = 0, long privateTable = 0) =>
        Lobby.AskAsync<MatchRsp>(eMsgId.CMD_C2S_ROLE_MATCH, MatchRequest(game, level, privateTable));

    /// <summary>Opens a game socket and asks to enter. The reply is left unread.</summary>
    public async Task<RawSocket> EnterAsync(MatchRsp match)
    {
        var socket = await RawSocket.OpenAsync(_server.Port, Channel.Game);
        _sockets.Add(socket);
        var enter = new EnterGame { token = Token, gameId = match.gameId, gameInfo = match.gameInfo };
        await socket.SendAsync(eMsgId.CMD_C2S_GAME_ENTER, enter);
        return socket;
    }

    public void Dispose() => _sockets.ForEach(socket => socket.Dispose());
}
