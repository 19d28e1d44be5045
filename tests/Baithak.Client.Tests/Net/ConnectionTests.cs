/*
 * Drives the client's socket against a local server under a clock that the tests advance, and
 * checks how a link is made, lost and made again. An Owner opens the socket, greets the server and
 * records what the socket reports as a list of events, while faults set on the server silence,
 * delay or replace its answers. The tests then compare the events, the waiting overlay and the
 * requests that reached the server. Two periods recur in the numbers: an attempt to connect lasts
 * ten seconds, and a request waits in periods of five. Faults must be set before the request they
 * are meant for is sent.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Baithak.Practice.Core;
using gin.common;
using gin.role;

namespace Baithak.Client.Tests.Net;

public sealed class ConnectionTests : NetTest
{
    private const eMsgId AskRole = eMsgId.CMD_C2S_ROLE_GET_ROLE_INFO;
    private const eMsgId RoleReply = eMsgId.CMD_S2C_ROLE_RET_ROLE_INFO;
    private const eMsgId Money = eMsgId.CMD_S2C_ROLE_UPDATE_MONEY;

    // These links are broken on purpose, and the socket logs each loss as an error.
    public ConnectionTests() => Game.AllowError("websocketInner:");

    [Fact]
    public void APlayerLogsInOverBothServersAndNoSecretReachesTheLog()
    {
        using var key = RSA.Create();
        key.FromXmlString(Server.Endpoints.LoginKeyXml);
        // The same encrypted text goes out twice, as the token of the HTTP login and as timeKey in
        // the socket's greeting, so the log check at the end covers both paths.
        var proof = Convert.ToBase64String(key.Encrypt("1767225600000"u8, RSAEncryptionPadding.Pkcs1));
        var accounts = Listen(eMsgId.CMD_C2S_ACCOUNT_LOGIN);
        NetMgr.Instance.SendHttpRequest(eMsgId.CMD_C2S_ACCOUNT_LOGIN, new gin.account.Login { account = "device-7", token = proof }, true);
        Game.Until(() => accounts.Count > 0);
        var account = accounts[0].Decode<gin.account.LoginRsp>();

        // The HTTP reply supplies the port and the token for the socket, so this owner can't be
        // built before that reply has been decoded.
        var owner = new Owner(port: account.area!.port) { Greeting = new Login { token = account.token, timeKey = proof } };
        var (logins, lastPush) = (Listen(owner.Welcome), Listen(eMsgId.CMD_S2C_LOGIN_COMPLETE));
        Assert.True(owner.Web.NeedMaskControl());
        owner.Web.Connect();

        // The socket opens on a worker, which on a busy machine may be done already.
        Assert.NotEqual(owner.Events.Contains("open"), IsWaiting);
        Game.Until(() => lastPush.Count > 0);

        Assert.Equal(account.id, logins.Single().Decode<LoginRsp>().playeinfo.roleId);
        Assert.Equal(["open", "state 0"], owner.Events);
        Assert.False(IsWaiting || owner.Web.NeedMaskControl());
        Assert.DoesNotContain(Game.Logged, line => new[] { account.token, proof, "device-7" }.Any(line.Message.Contains));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASilentOrAbsentServerGetsThreeAttemptsOfTenSeconds(bool listening)
    {
        // Nothing is expected to listen on port 1, so that connection never opens. With a
        // listening server the socket opens but its greeting stays unanswered, which must count as
        // a failed attempt too.
        var owner = new Owner(port: listening ? Server.Endpoints.Port : 1);
        Server.Faults.Silence(owner.Hello);
        owner.Web.Connect();
        Game.Run(25);
        Assert.True(IsWaiting);

        // Three attempts of ten seconds end at 30, and 25 have passed.
        Assert.Equal(5, SecondsUntil(() => owner.Events.Contains("gave up")));
        // The "open" events are left out because they occur when the server listens and not when
        // it is absent; the rest must be the same in both cases.
        Assert.Equal(["reconnect", "state 1", "reconnect", "state 1", "gave up", "state 1"], owner.Events.Where(name => name != "open"));
        Assert.Equal(listening ? 3 : 0, Server.Requests.Of(owner.Hello).Count);
        Assert.False(IsWaiting);
    }

    [Fact]
    public void AServerThatAcceptsAndThenSaysNothingBlocksNoFrame()
    {
        // No code here takes a connection from this listener. The system still completes the
        // handshake, so the socket and the HTTP request both connect and then receive no byte.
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
        // The stopwatch runs on real time, not on the game's clock, so a call that blocked a frame
        // while waiting for the mute server would show up here.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 5);
        Game.Frames();
    }

    [Fact]
    public void AnOwnerThatDeclinesToReconnectIsLeftAlone()
    {
        var owner = new Owner(port: 1) { WillReconnect = false };
        owner.Web.Connect();
        // Eleven seconds take the first attempt past its limit. The owner is asked once and
        // declines, so no "state 1" follows, and the next twenty seconds must bring no second
        // question.
        Game.Run(11);
        Assert.False(IsWaiting);
        Game.Run(20);
        Assert.Equal(["reconnect"], owner.Events);
    }

    [Fact]
    public void AReplyEndsItsOwnRequestWhereverThatStands()
    {
        var web = Establish().Web;
        List<string> failed = [];
        // The first request is answered last, so the reply to the second has to find its own entry
        // behind one that is still pending.
        Server.Faults.Delay(eMsgId.CMD_C2S_ROLE_MATCH, TimeSpan.FromSeconds(2));
        Server.Faults.Answer(AskRole, RoleReply, new RetRoleInfo());
        web.SendMsg(eMsgId.CMD_C2S_ROLE_MATCH, new Match(), 1, () => failed.Add("match"));
        web.SendMsg(AskRole, new GetRoleInfo(), 1, () => failed.Add("role"));

        // The role reply comes first but the overlay stays up for the match request, until its
        // delayed reply arrives at two seconds.
        Assert.Equal(2, SecondsUntil(() => !IsWaiting));
        // Twelve seconds outlast the single five-second period of both requests, so an entry left
        // behind by its reply would report a failure by now.
        Game.Run(12);
        Assert.Empty(failed);
    }

    [Fact]
    public void AnUnansweredRequestIsGivenUpAfterItsPeriodsAndNeverSentAgain()
    {
        var web = Establish().Web;
        var failed = false;
        Server.Faults.Silence(AskRole);
        web.SendMsg(AskRole, new GetRoleInfo(), 2, () => failed = true);

        // The third argument of SendMsg counts periods of five seconds: 2 gives 10.
        Assert.Equal(10, SecondsUntil(() => failed));
        Assert.False(IsWaiting);
        Assert.Single(Server.Requests.Of(AskRole));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("connect")]
    [InlineData("reconnect")]
    public void ASocketLetGoOfTellsEveryCallerThatWaitedOnIt(string how)
    {
        var web = Establish().Web;
        List<string> failed = [];
        Server.Faults.Silence(AskRole);
        // Five periods are 25 seconds, so a failure reported within the next frame comes from
        // letting go of the socket and not from the time limit.
        web.SendMsg(AskRole, new GetRoleInfo(), 5, () => failed.Add("first"));
        web.SendMsg(AskRole, new GetRoleInfo(), 5, () => failed.Add("second"));

        Action letGo = how switch { "close" => web.Close, "connect" => web.Connect, _ => web.ReConnect };
        letGo();
        Game.Frames();

        Assert.Equal(["first", "second"], failed);
        // Running past those 25 seconds shows that the entries are gone and no caller is told
        // twice.
        Game.Run(30);
        Assert.Equal(2, failed.Count);
    }

    [Fact]
    public void APendingRequestCanBeWrittenAgainUnderItsOldSession()
    {
        var web = Establish().Web;
        // The silence covers one request, which leaves the first copy pending and lets the second
        // be answered.
        Server.Faults.Silence(AskRole, times: 1);
        web.SendMsg(AskRole, new GetRoleInfo { role = "10000001" });
        Server.Faults.Answer(AskRole, RoleReply, new RetRoleInfo());
        web.ReSendMsg(AskRole);
        Game.Until(() => !IsWaiting, within: 1);
        // The reply has removed the pending entry, so this call finds nothing to write and the
        // server's count stays at two.
        web.ReSendMsg(AskRole);
        Game.Frames(2);

        var sent = Server.Requests.Of(AskRole);
        // Comparing whole frames covers the session number as well; a fresh one would make the
        // second frame differ from the first.
        Assert.Equal([sent[0].Frame.ToBytes(), sent[0].Frame.ToBytes()], sent.Select(request => request.Frame.ToBytes()));
    }

    [Fact]
    public void ConnectingOverALiveSocketKeepsTheOverlayUpUntilTheNewOneIsEstablished()
    {
        var owner = Establish();
        Server.Faults.Clear();
        // Leaving the new greeting unanswered keeps the new socket from being established.
        Server.Faults.Silence(owner.Hello);
        owner.Web.Connect();
        // Nine seconds stay within the first ten-second attempt, before any reconnection could
        // change the picture.
        Game.Run(9);

        Assert.True(IsWaiting);
        Assert.Equal(1, Server.Activity.Sockets);
    }

    [Fact]
    public void AnErrorCodeToastsAndClearsTheOverlayUnlessTheHandlersTakeErrors()
    {
        var web = Establish().Web;
        // Both replies carry an error. The one to ROLE_MATCH is handed to its listener with the
        // code and brings no toast; the role reply becomes a toast and is kept from its listener.
        var (roles, matches, failed) = (Listen(RoleReply), Listen(eMsgId.CMD_S2C_ROLE_MATCH), false);
        Server.Faults.Error(eMsgId.CMD_C2S_ROLE_MATCH, (ServerError)NetErrorCode.NotEnoughGold);
        Server.Faults.Error(AskRole, (ServerError)NetErrorCode.AccountLocked);
        web.SendMsg(eMsgId.CMD_C2S_ROLE_MATCH, new Match());
        web.SendMsg(AskRole, new GetRoleInfo(), 1, () => failed = true);

        Game.UntilText(NetErrorCode.GetNetErrorStr(NetErrorCode.AccountLocked), within: 1);
        Assert.False(IsWaiting);
        Assert.False(TipsMessage.Instance.IsHas(NetErrorCode.GetNetErrorStr(NetErrorCode.NotEnoughGold)));
        // Six seconds outlast the request's one period. The failure callback must stay silent,
        // because a reply with an error code still ends the request.
        Game.Run(6);
        Assert.Equal(NetErrorCode.NotEnoughGold, matches.Single().errorCode);
        Assert.Empty(roles);
        Assert.False(failed);
    }

    [Fact]
    public void NoPairedRequestLeavesThePlayerWaiting()
    {
        Game.Restart();
        Game.LogIn();
        Game.Until(() => !IsWaiting);

        // The role login has just been answered.
        foreach (var request in PairedRequests.Replies.Keys.Except([eMsgId.CMD_C2S_ROLE_LOGIN]))
        {
            // The same one-byte body is sent for each request, since what counts is that a reply
            // arrives and takes the overlay down, not what it says.
            GameLobby.Instance.SendNetMsg(request, new byte[] { 0xFF });
            Assert.True(IsWaiting);
            Game.Until(() => !IsWaiting, within: 1, what: $"the reply to {request}");
        }
    }

    [Fact]
    public void SplitJoinedAndVeryLongFramesArriveWholeAndInOrder()
    {
        Establish();
        var (updates, notices) = (Listen(Money), Listen(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE));
        byte[] bytes = [.. Gold(1), .. Gold(2), .. Gold(3), .. Gold(4)];
        // The first cut, at 5, falls inside the twelve-byte header and the second, at 13, one byte
        // after it. The last piece holds the rest of the first frame joined to the three others.
        foreach (var piece in new[] { bytes[..5], bytes[5..13], bytes[13..] })
        {
            Server.SendRaw(piece);
        }

        // A body of this length exceeds 65,535 bytes, so it also needs the full four-byte length
        // field.
        Server.Push(eMsgId.CMD_S2C_ROLE_BROAD_TOP_MESSAGE, new BroadTopMessage { message = new string('x', 100_000) });
        Game.Frames(3);

        Assert.Equal([1, 2, 3, 4], updates.Select(update => update.Decode<UpdatePlayerMoney>().gold));
        Assert.Equal(100_000, notices.Single().Decode<BroadTopMessage>().message.Length);
    }

    [Fact]
    public void ALengthBelowTheHeaderBreaksTheConnectionAtOnce()
    {
        var owner = Establish();
        var updates = Listen(Money);
        // The middle frame states a length of 0B, or 11, one less than its own header of twelve.
        // The frame before it is still delivered; the one after it is lost with the connection.
        Server.SendRaw([.. Gold(1), .. Convert.FromHexString("31320000000B000000000000"), .. Gold(2)]);

        Assert.Equal(0, SecondsUntil(() => owner.Events.Contains("state 0")));
        Assert.Equal(Owner.Reconnection, owner.Events);
        Assert.Single(updates);
    }

    [Fact]
    public void GarbageInPlaceOfTheFirstReplyDoesNotMakeTheClientHammerTheServer()
    {
        var owner = new Owner(port: Server.Endpoints.Port);
        Server.Faults.Silence(owner.Hello);
        owner.Web.Connect();
        Game.Until(() => Server.Requests.Of(owner.Hello).Count > 0);
        // Twelve zero bytes form a header with length 0. Before the link is established such a
        // frame must not cut the attempt short: an immediate retry would repeat without pause
        // against a server that goes on sending it.
        Server.SendRaw(new byte[Frame.HeaderSize]);

        Assert.Equal(10, SecondsUntil(() => owner.Events.Contains("reconnect")));
    }

    [Fact]
    public void AfterTruncatedOrRandomBytesTheLinkAlwaysComesBack()
    {
        Establish();
        // The fixed seed makes the rounds repeatable, so a failing one can be run again.
        var (updates, random) = (Listen(Money), new Random(4));
        for (var round = 0; round < 8; round++)
        {
            var noise = new byte[random.Next(1, 60)];
            random.NextBytes(noise);
            // Even rounds send 1 to 59 random bytes, odd ones the first 1 to 11 bytes of a valid
            // frame, which leave the reader waiting for the rest of a header.
            Server.SendRaw(round % 2 == 0 ? noise : Gold(1)[..random.Next(1, Frame.HeaderSize)]);
            Game.Run(32);

            // Clearing first makes the check below count this round's push alone. It must arrive
            // intact, so no bytes left over from the old link may be put in front of it.
            updates.Clear();
            Server.Push(Money, new UpdatePlayerMoney { gold = 7 });
            Game.Frames(3);
            Assert.Equal(7, updates.Single().Decode<UpdatePlayerMoney>().gold);
            Assert.False(IsWaiting);
        }
    }

    [Fact]
    public void ADeferredCloseLetsTheLastRequestOutAndSparesTheNextSocket()
    {
        var owner = Establish();
        Server.Faults.Silence(AskRole);
        owner.Web.SendMsg(AskRole, new GetRoleInfo());
        owner.Web.AsyClose();
        Assert.False(IsWaiting);
        // Connecting before a frame has passed puts the new socket in place while the old one
        // still has its close ahead. That close must take the old socket and leave this one, and
        // the request sent just before must still reach the server.
        owner.Web.Connect();
        Game.Run(30);

        Assert.Single(Server.Requests.Of(AskRole));
        Assert.Equal(["state 3", "open", "state 0"], owner.Events);
        Assert.Equal(1, Server.Activity.Sockets);
    }

    /// <summary>
    /// Gives the bytes of a complete frame, so that tests can cut or join them before SendRaw.
    /// </summary>
    private static byte[] Gold(int gold) => new Frame(Money, 0, WireCodec.Encode(new UpdatePlayerMoney { gold = gold })).ToBytes();
}
