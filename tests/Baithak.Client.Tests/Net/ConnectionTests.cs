using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Baithak.Practice.Core;
using Baithak.Practice.Net;
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Net;

public class ConnectionTests : NetTest
{
    private const eMsgId AskRole = eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO;
    private const eMsgId RoleReply = eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO;
    private const eMsgId Money = eMsgId.CMD_S2C_ROLE_UPDATE_MONEY;

    private static readonly string[] Reconnection = ["state 3", "reconnect", "open", "state 0"];

    [Fact]
    public void A_player_logs_in_over_both_servers_and_no_secret_reaches_the_log()
    {
        using var key = RSA.Create();
        key.FromXmlString(Server.Endpoints.LoginKeyXml);
        var proof = Convert.ToBase64String(key.Encrypt("1767225600000"u8, RSAEncryptionPadding.Pkcs1));
        var accounts = Listen(eMsgId.CMD_C2S_ACCOUNT_LOGIN);
        NetMgr.Instance.SendHttpRequest(eMsgId.CMD_C2S_ACCOUNT_LOGIN, new gin.account.Login { account = "device-7", token = proof }, true);
        Game.Until(() => accounts.Count > 0);
        var account = accounts[0].Decode<gin.account.LoginRsp>();

        var owner = new Owner(port: account.area!.port) { Greeting = new Login { token = account.token, timeKey = proof } };
        var (logins, lastPush) = (Listen(owner.Welcome), Listen(eMsgId.CMD_S2C_LOGIN_COMPLETE));
        owner.Web.Connect();
        Assert.True(IsWaiting && owner.Web.NeedMaskControl());
        Game.Until(() => lastPush.Count > 0);

        Assert.Equal(account.id, logins.Single().Decode<LoginRsp>().playeinfo.roleId);
        Assert.Equal(["open", "state 0"], owner.Events);
        Assert.False(IsWaiting || owner.Web.NeedMaskControl());
        Assert.DoesNotContain(Game.Logged, line => new[] { account.token, proof, "device-7" }.Any(line.Message.Contains));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_silent_or_absent_server_gets_three_attempts_of_ten_seconds(bool listening)
    {
        var owner = new Owner(port: listening ? Server.Endpoints.Port : 1);
        Server.Faults.Silence(owner.Hello);
        owner.Web.Connect();
        Game.Run(25);
        Assert.True(IsWaiting);

        Assert.Equal(5, SecondsUntil(() => owner.Events.Contains("gave up")));
        Assert.Equal(["reconnect", "state 1", "reconnect", "state 1", "gave up", "state 1"], owner.Events.Where(name => name != "open"));
        Assert.Equal(listening ? 3 : 0, Server.Requests.Of(owner.Hello).Count);
        Assert.False(IsWaiting);
    }

    [Fact]
    public void A_server_that_accepts_and_then_says_nothing_blocks_no_frame()
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        var port = ((IPEndPoint)mute.LocalEndpoint).Port;
        Game.Host.Settings = Game.Host.Settings with { LoginServer = $"http://127.0.0.1:{port}/loginsvr" };
        var (owner, bus, watch) = (new Owner(port: port), new BusLog(eMsg.eHttpSendTimeOut), Stopwatch.StartNew());
        owner.Web.Connect();
        NetMgr.Instance.SendHttpRequest(eMsgId.CMD_C2S_ACCOUNT_PING, new EmptyMessage(), showHide: true);

        // Stepped by hand, because the rig would wait for these requests to arrive somewhere.
        for (var second = 0; second < 35; second++)
        {
            Game.Clock.Advance(TimeSpan.FromSeconds(1));
            Game.World.Step(1);
        }

        Assert.Contains("gave up", owner.Events);
        Assert.Single(bus.Heard);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 5);
        Game.Frames();
    }

    [Fact]
    public void An_owner_that_declines_to_reconnect_is_left_alone()
    {
        var owner = new Owner(port: 1) { WillReconnect = false };
        owner.Web.Connect();
        Game.Run(11);
        Assert.False(IsWaiting);
        Game.Run(20);
        Assert.Equal(["reconnect"], owner.Events);
    }

    [Fact]
    public void A_reply_ends_its_own_request_wherever_that_stands()
    {
        var web = Establish().Web;
        List<string> failed = [];
        Server.Faults.Delay(eMsgId.CMD_C2S_ROLE_MATCH, TimeSpan.FromSeconds(2));
        Server.Faults.Answer(AskRole, RoleReply, new RetRoleInfo());
        web.SendMsg(eMsgId.CMD_C2S_ROLE_MATCH, new Match(), 1, () => failed.Add("match"));
        web.SendMsg(AskRole, new GetRoleInfo(), 1, () => failed.Add("role"));

        Assert.Equal(2, SecondsUntil(() => !IsWaiting));
        Game.Run(12);
        Assert.Empty(failed);
    }

    [Fact]
    public void An_unanswered_request_is_given_up_after_its_periods_and_never_sent_again()
    {
        var web = Establish().Web;
        var failed = false;
        Server.Faults.Silence(AskRole);
        web.SendMsg(AskRole, new GetRoleInfo(), 2, () => failed = true);

        Assert.Equal(10, SecondsUntil(() => failed));
        Assert.False(IsWaiting);
        Assert.Single(Server.Requests.Of(AskRole));
    }

    [Fact]
    public void An_error_code_toasts_and_clears_the_overlay_unless_the_handlers_take_errors()
    {
        var web = Establish().Web;
        var (roles, matches, failed) = (Listen(RoleReply), Listen(eMsgId.CMD_S2C_ROLE_MATCH), false);
        Server.Faults.Error(eMsgId.CMD_C2S_ROLE_MATCH, (ServerError)NetErrorCode.NotEnoughGold);
        Server.Faults.Error(AskRole, (ServerError)NetErrorCode.AccountLocked);
        web.SendMsg(eMsgId.CMD_C2S_ROLE_MATCH, new Match());
        web.SendMsg(AskRole, new GetRoleInfo(), 1, () => failed = true);

        Game.UntilText(NetErrorCode.GetNetErrorStr(NetErrorCode.AccountLocked), within: 1);
        Assert.False(IsWaiting);
        Assert.False(TipsMessage.Instance.IsHas(NetErrorCode.GetNetErrorStr(NetErrorCode.NotEnoughGold)));
        Game.Run(6);
        Assert.Equal(NetErrorCode.NotEnoughGold, matches.Single().errorCode);
        Assert.Empty(roles);
        Assert.False(failed);
    }

    [Fact]
    public void Split_joined_and_very_long_frames_arrive_whole_and_in_order()
    {
        Establish();
        var (updates, notices) = (Listen(Money), Listen(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE));
        byte[] bytes = [.. Gold(1), .. Gold(2), .. Gold(3), .. Gold(4)];
        foreach (var piece in new[] { bytes[..5], bytes[5..13], bytes[13..] })
        {
            Server.SendRaw(piece);
        }

        Server.Push(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = new string('x', 100_000) });
        Game.Frames(3);

        Assert.Equal([1, 2, 3, 4], updates.Select(update => update.Decode<UpdatePlayerMoney>().gold));
        Assert.Equal(100_000, notices.Single().Decode<BroadTopMessage>().message.Length);
    }

    [Fact]
    public void A_length_below_the_header_breaks_the_connection_at_once()
    {
        var owner = Establish();
        var updates = Listen(Money);
        Server.SendRaw([.. Gold(1), .. Convert.FromHexString("31320000000B000000000000"), .. Gold(2)]);

        Assert.Equal(0, SecondsUntil(() => owner.Events.Contains("state 0")));
        Assert.Equal(Reconnection, owner.Events);
        Assert.Single(updates);
    }

    [Fact]
    public void Garbage_in_place_of_the_first_reply_does_not_make_the_client_hammer_the_server()
    {
        var owner = new Owner(port: Server.Endpoints.Port);
        Server.Faults.Silence(owner.Hello);
        owner.Web.Connect();
        Game.Until(() => Server.Requests.Of(owner.Hello).Count > 0);
        Server.SendRaw(new byte[Frame.HeaderSize]);

        Assert.Equal(10, SecondsUntil(() => owner.Events.Contains("reconnect")));
    }

    [Fact]
    public void After_truncated_or_random_bytes_the_link_always_comes_back()
    {
        Establish();
        var (updates, random) = (Listen(Money), new Random(4));
        for (var round = 0; round < 8; round++)
        {
            var noise = new byte[random.Next(1, 60)];
            random.NextBytes(noise);
            Server.SendRaw(round % 2 == 0 ? noise : Gold(1)[..random.Next(1, Frame.HeaderSize)]);
            Game.Run(32);

            updates.Clear();
            Server.Push(Money, new UpdatePlayerMoney { gold = 7 });
            Game.Frames(3);
            Assert.Equal(7, updates.Single().Decode<UpdatePlayerMoney>().gold);
            Assert.False(IsWaiting);
        }
    }

    [Fact]
    public void A_deferred_close_lets_the_last_request_out_and_spares_the_next_socket()
    {
        var owner = Establish();
        Server.Faults.Silence(AskRole);
        owner.Web.SendMsg(AskRole, new GetRoleInfo());
        owner.Web.AsyClose();
        Assert.False(IsWaiting);
        owner.Web.Connect();
        Game.Run(30);

        Assert.Single(Server.Requests.Of(AskRole));
        Assert.Equal(["state 3", "open", "state 0"], owner.Events);
        Assert.Equal(1, Server.Activity.Sockets);
    }

    [Fact]
    public void A_healthy_heartbeat_goes_out_after_five_seconds_and_then_every_ten()
    {
        var owner = Establish();
        var began = Time.UtcNow.ToUnixTimeMilliseconds();
        var grades = new BusLog(eMsg.eNetQuality);
        Game.Run(36);

        var beats = Server.Requests.Of<KeepAlive>(eMsgId.CMD_C2S_ROLE_KEEPALIVE);
        Assert.Equal([5, 15, 25, 35], beats.Select(beat => Math.Round(((long)beat.client_utc_time - began) / 1000.0)));
        Assert.Empty(owner.Events);
        Assert.Empty(grades.Heard);
    }

    [Fact]
    public void A_late_heartbeat_shows_on_the_signal_and_a_withheld_one_reconnects()
    {
        _ = new WifiSystem(() => Game.Canvas, -40, -150);
        MsgMgr.Instance.SendMsg(eMsg.eGameViewCreate);
        var owner = Establish(Channel.Game);
        Server.Faults.Delay(eMsgId.CMD_C2S_GAME_KEEPALIVE, TimeSpan.FromMilliseconds(600), times: 1);
        Game.Find("wifi/1", within: 6);

        Server.Faults.Withhold(eMsgId.CMD_S2C_GAME_KEEPALIVE, times: 1);
        Assert.Equal(19, SecondsUntil(() => owner.Events.Contains("state 0")));
        Assert.Equal(Reconnection, owner.Events);
        Game.Find("wifi/3", within: 1);
        Game.Find("wifi/0", within: 6);
        Assert.False(Game.IsShown("wifi/1") || Game.IsShown("wifi/3"));

        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        Game.UntilGone("wifi", within: 1);
    }

    [Fact]
    public void A_second_heartbeat_replaces_the_first_without_harming_the_socket()
    {
        var owner = Establish();
        owner.Web.AddHeart<LobbyHeart>();
        Game.Run(20);

        Assert.Equal(["state 0"], owner.Events);
        Assert.Equal(2, Server.Requests.Of(eMsgId.CMD_C2S_ROLE_KEEPALIVE).Count);
    }

    [Fact]
    public void Coming_back_from_the_background_gives_the_server_three_seconds()
    {
        var owner = Establish();
        Resume();
        Resume();
        Assert.True(IsWaiting);
        Game.Run(3.5f);
        Assert.False(IsWaiting);
        Assert.Empty(owner.Events);

        Server.Cut();
        Resume();
        Assert.Equal(3, SecondsUntil(() => owner.Events.Contains("state 0")));
        Assert.Equal(Reconnection, owner.Events);

        void Resume()
        {
            Game.Host.IsPaused = true;
            Game.Host.IsPaused = false;
        }
    }

    private static byte[] Gold(int gold) => new Frame(Money, 0, WireCodec.Encode(new UpdatePlayerMoney { gold = gold })).ToBytes();
}
