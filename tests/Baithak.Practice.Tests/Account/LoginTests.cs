/*
 * Tests both stages of logging in against a running practice server: the account login, posted as
 * a single request, and the role login, sent over a lobby connection with the token gained.
 * PostAsync and RoleLoginAsync send raw requests, so that refusals can be inspected, while the
 * inherited LogInAsync goes through the whole sequence. Server.Invoke reaches the realm's state to
 * check or change what the wire does not show, and the inherited Clock decides when tokens age.
 */
using System.Text;
using gin.common;
using gin.role;
using AccountLogin = gin.account.Login;
using AccountReply = gin.account.LoginRsp;

namespace Baithak.Practice.Tests.Account;

public sealed class LoginTests : ServerTest
{
    private string Proof => RawPlayer.Proof(Server.Endpoints);

    [Fact]
    public async Task ARepeatedAccountLoginGivesTheSameAnswer()
    {
        var request = new AccountLogin { account = "device-1", token = Proof };
        // This session number is above int.MaxValue, so a signed 32-bit reading on the way would
        // not return it unchanged.
        var first = await PostAsync(request, session: 4_200_000_007);
        var again = await PostAsync(request, session: 4_200_000_007);

        var reply = WireCodec.Decode<AccountReply>(first.Body);
        Assert.Equal((0, 4_200_000_007), (first.ErrorCode, first.Session));
        Assert.Equal(first.Body.ToArray(), again.Body.ToArray());
        Assert.Equal((8, Server.Endpoints.Port), (reply.id.Length, reply.area!.port));
        // Assert.Single also proves that the repeated login did not create a second account.
        Assert.Equal(Accounts.StartingChips, Server.Invoke(realm => Assert.Single(realm.Accounts.All).Balances.Chips));
    }

    [Fact]
    public async Task EveryAnswerOfTheLoginServerHasABody()
    {
        // The cases run from a plain ping to requests that fail at successive points: unknown
        // command, undecodable body, missing or disallowed fields, then a token that does not
        // prove itself. The bot case carries a valid proof, so its refusal does not come from the
        // token.
        var login = eMsgId.CMD_C2S_ACCOUNT_LOGIN;
        (eMsgId Id, object Request, ServerError Error)[] cases =
        [
            (eMsgId.CMD_C2S_ACCOUNT_PING, new EmptyMessage(), ServerError.None),
            ((eMsgId)77, new EmptyMessage(), ServerError.NoHandler),
            (login, new byte[] { 0x0A, 0x7F }, ServerError.MalformedBody),
            (login, new EmptyMessage(), ServerError.BadParameter),
            (login, new AccountLogin { account = "0", loginType = (int)LoginType.Bot, token = Proof }, ServerError.BadParameter),
            (login, new AccountLogin { account = "a", token = "not base 64" }, ServerError.AuthenticationFailed),
            (login, new AccountLogin { account = "a", token = Convert.ToBase64String(new byte[256]) }, ServerError.AuthenticationFailed),
        ];

        foreach (var (id, request, error) in cases)
        {
            var reply = await RawPlayer.PostAsync(Server.Endpoints, id, request);
            // The false means a body that is not empty, which is demanded of the refusals as well.
            Assert.Equal((error, false), ((ServerError)reply.ErrorCode, reply.Body.IsEmpty));
        }

        // None of the refused logins may leave an account behind.
        Assert.Empty(Server.Invoke(realm => realm.Accounts.All));
    }

    [Fact]
    public async Task TheRoleLoginBringsTheWholeRecordAndThenThePushesInOrder()
    {
        var player = await LogInAsync();

        var info = player.Login.playeinfo;
        Assert.Equal((20_000, 500_000, 500_000), (info.gold, info.gem, info.nonExtractableGem));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), info.lastLoginTime);
        Assert.True(info.room_time > info.lastLoginTime);
        Assert.NotEmpty(info.headInfo!.name);
        var annex = info.annexs!;
        Assert.All<object?>([annex.vip, annex.backCash, annex.dailyData, annex.seanson, annex.seasonReward, annex.speed], Assert.NotNull);

        int[] order = [12290, 12637, 12655, 12659, 12656, 12661, 12660, 12662, 12633, 12646, 12647, 12314, 12354, 12391, 12432];
        var seen = player.Lobby.Seen.Select(frame => (int)frame.Command).ToList();
        // The opening pushes must match exactly and in sequence; the completion message may come
        // anywhere after them. The checks below pick frames by index, so a change to this order
        // moves those indexes too.
        Assert.Equal(order, seen.Take(order.Length));
        Assert.Contains((int)eMsgId.CMD_S2C_LOGIN_COMPLETE, seen.Skip(order.Length));
        // Server time goes out in milliseconds, unlike lastLoginTime above, which is in seconds.
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), WireCodec.Decode<GameEnv>(player.Lobby.Seen[1].Body).serveTime);
        Assert.NotEqual(0, WireCodec.Decode<CfgFileUpdate>(player.Lobby.Seen[2].Body).rank_ui_open);
        Assert.Equal(5, WireCodec.Decode<gameStateCfgs>(player.Lobby.Seen[5].Body).data.Count(game => game.isClose != 0));
    }

    [Fact]
    public async Task EachProviderHasItsOwnAccountsAndSuppliesTheName()
    {
        // One account id under three providers must give three roles. A name sent with a guest
        // login is not used, the Google name loses its surrounding white space, and Devanagari
        // text comes through intact.
        var guest = await LogInAsync("same", LoginType.Guest, "ignored");
        var google = await LogInAsync("same", LoginType.Google, " Meera\n ");
        var facebook = await LogInAsync("same", LoginType.Facebook, "मीरा");

        Assert.Equal(3, new[] { guest.RoleId, google.RoleId, facebook.RoleId }.Distinct().Count());
        Assert.StartsWith("Guest", guest.Login.playeinfo.headInfo!.name);
        Assert.Equal(("Meera", "मीरा"), (google.Login.playeinfo.headInfo!.name, facebook.Login.playeinfo.headInfo!.name));
    }

    [Fact]
    public async Task TheTokenAndTheAccountSurviveARestartWithNoSecretInTheFile()
    {
        var player = await LogInAsync("secret-device-id");
        Server.SetBalance(player.RoleId, Currency.Gems, 1_234_567);
        var port = Server.Endpoints.Port;

        await RestartAsync();

        var reply = WireCodec.Decode<LoginRsp>((await RoleLoginAsync(player.Token)).Body);
        // The port is compared as well, so a restarted server must come back at the same endpoint.
        Assert.Equal((port, player.RoleId, 1_234_567), (Server.Endpoints.Port, reply.playeinfo.roleId, reply.playeinfo.gem));
        // The clock has not moved, so the second login falls on the same day and the flag is
        // false.
        Assert.Equal((true, false), (player.Login.nextDayFirstLogin, reply.nextDayFirstLogin));

        // The server is stopped before its database file is read, so that it no longer holds or
        // writes the file.
        await Server.DisposeAsync();
        // Latin1 turns each byte into one character, so a binary file can be searched as text.
        // Finding the role id shows that the search works; without it the two absences below would
        // prove little.
        var stored = File.ReadAllText(Path.Combine(Server.Options.DataFolder, "practice.db"), Encoding.Latin1);
        Assert.Contains(player.RoleId, stored);
        Assert.DoesNotContain("secret-device-id", stored);
        Assert.DoesNotContain(player.Token, stored);
    }

    [Fact]
    public async Task AForgedRevokedOrOldTokenIsRefused()
    {
        var asha = await LogInAsync("asha");
        var bala = await LogInAsync("bala");
        const ushort refused = (ushort)ServerError.AuthenticationFailed;

        // The token carries the role id as text. Swapping in another player's id must break it; if
        // Replace found nothing, the unchanged token would be accepted and the test would fail.
        Assert.Equal(refused, (await RoleLoginAsync(asha.Token.Replace(asha.RoleId, bala.RoleId))).ErrorCode);
        Assert.Equal(refused, (await RoleLoginAsync(asha.Token, timeKey: "")).ErrorCode);

        Server.Invoke(realm => realm.Accounts.RevokeToken(realm.Accounts.Find(asha.RoleId)!));
        // Logging in again returns the same role, yet that must not bring the revoked token back
        // to life.
        Assert.Equal(asha.RoleId, (await LogInAsync("asha")).RoleId);
        Assert.Equal(refused, (await RoleLoginAsync(asha.Token)).ErrorCode);

        // Bala's token is still good 8 days after its login and refused at 8 + 30 = 38 days.
        Clock.Advance(TimeSpan.FromDays(8));
        Assert.Equal(0, (await RoleLoginAsync(bala.Token)).ErrorCode);
        Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(refused, (await RoleLoginAsync(bala.Token)).ErrorCode);
    }

    [Fact]
    public async Task OnlyTheLatestLoginOfAnAccountIsServed()
    {
        var stranger = await OpenAsync(Channel.Lobby);
        // Both logins use the same default account, so the second displaces the first. A
        // connection that never logged in gets a different error from one that was displaced.
        var first = await LogInAsync();
        var second = await LogInAsync();
        var match = RawPlayer.MatchRequest(GameType.Rummy);

        Assert.Equal(ServerError.AuthenticationFailed, await stranger.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_MATCH, match));
        Assert.Equal(ServerError.AlreadyLoggedIn, await first.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_MATCH, match));

        Server.SetBalance(second.RoleId, Currency.Chips, 7);
        // The balance change must reach the newer connection alone. Chips travel in the field
        // called gold.
        Assert.Empty(await first.Lobby.DrainAsync());
        Assert.Equal(7, (await second.Lobby.NextAsync<RefreshPlayerInfo>(eMsgId.CMD_S2C_ROLE_REFRESH_PLAYER_INFO)).gold);
    }

    [Fact]
    public async Task MaintenanceTurnsAwayBothLoginsAndMatchesAndHasANotice()
    {
        // Logs in before maintenance starts, so that a valid token and an open lobby connection
        // exist to be turned away.
        var player = await LogInAsync();
        Server.Invoke(realm => realm.Maintenance = new Maintenance("KEY", "Back at noon.", RetrySeconds: 40));

        var account = WireCodec.Decode<AccountReply>((await PostAsync(new AccountLogin { account = "a", token = Proof })).Body);
        var role = await RoleLoginAsync(player.Token);
        var match = await player.Lobby.ErrorOfAsync(eMsgId.CMD_C2S_ROLE_MATCH, RawPlayer.MatchRequest(GameType.Rummy));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Equal((4, "KEY", 40), (account.states, account.messages, account.reTryTime));
        // The refusal still has a LoginRsp body, which brings the maintenance key to the client.
        Assert.Equal((169, "KEY"), (role.ErrorCode, WireCodec.Decode<LoginRsp>(role.Body).errMsg));
        Assert.Equal(ServerError.Maintenance, match);
        Assert.Contains(
            "\"content\":\"Back at noon.\"",
            await http.GetStringAsync($"{Server.Endpoints.ContentUrl}/resources/cdn_publish/release/servermaintain.txt"));
    }

    private Task<Frame> PostAsync(AccountLogin request, uint session = 1) =>
        RawPlayer.PostAsync(Server.Endpoints, eMsgId.CMD_C2S_ACCOUNT_LOGIN, request, session);

    /// <summary>
    /// Opens a new lobby connection for each attempt, so earlier logins on another connection
    /// cannot colour the answer. Only a null timeKey is replaced by the proof; an empty one is sent
    /// as it is.
    /// </summary>
    private async Task<Frame> RoleLoginAsync(string token, string? timeKey = null) =>
        await (await OpenAsync(Channel.Lobby)).AskAsync(eMsgId.CMD_C2S_ROLE_LOGIN, new Login { token = token, timeKey = timeKey ?? Proof });
}
