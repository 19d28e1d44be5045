/*
 * Checks the heartbeat that keeps a link under watch, and the grade of network quality drawn from
 * its replies. The first beat leaves five seconds after the link is established, later ones every
 * ten, and a beat without a matching reply for ten seconds makes the socket reconnect. Most of the
 * expected times follow from these numbers. The tests shift them with server faults, jumps of the
 * clock and pauses of the host, then read the owner's events.
 */
using Baithak.Practice.Net;
using gin.common;

namespace Baithak.Client.Tests.Net;

public sealed class HeartbeatTests : NetTest
{
    [Fact]
    public void AHealthyHeartbeatGoesOutAfterFiveSecondsAndThenEveryTen()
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
    public void ALateHeartbeatShowsOnTheSignalAndAWithheldOneReconnects()
    {
        _ = new WifiSystem(() => Game.Canvas, -40, -150);
        MsgMgr.Instance.SendMsg(eMsg.eGameViewCreate);
        var owner = Establish(Channel.Game);
        // A reply after 600 ms misses the good grade, which ends below 500 ms, so the icon changes
        // with the first beat, about 5.6 seconds in.
        Server.Faults.Delay(eMsgId.CMD_C2S_GAME_KEEPALIVE, TimeSpan.FromMilliseconds(600), times: 1);
        Game.Find("wifi/1", within: 6);

        Server.Faults.Withhold(eMsgId.CMD_S2C_GAME_KEEPALIVE, times: 1);
        // The second beat leaves at 15 seconds and is given up at 25. Counted from about 5.6, that
        // is a little over 19.
        Assert.InRange(SecondsUntil(() => owner.Events.Contains("state 0")), 19, 20);
        Assert.Equal(Owner.Reconnection, owner.Events);
        Game.Find("wifi/3", within: 1);
        // The new link sends its first beat after five seconds, and the prompt reply brings the
        // good grade back.
        Game.Find("wifi/0", within: 6);
        Assert.False(Game.IsShown("wifi/1") || Game.IsShown("wifi/3"));

        MsgMgr.Instance.SendMsg(eMsg.eGameOver);
        Game.UntilGone("wifi", within: 1);
    }

    [Fact]
    public void ASecondHeartbeatReplacesTheFirstWithoutHarmingTheSocket()
    {
        var owner = Establish();
        owner.Web.AddHeart<LobbyHeart>();
        Game.Run(20);

        Assert.Equal(["state 0"], owner.Events);
        // In twenty seconds one heartbeat sends at 5 and 15; if the first were still running there
        // would be four requests.
        Assert.Equal(2, Server.Requests.Of(eMsgId.CMD_C2S_ROLE_KEEPALIVE).Count);
    }

    [Fact]
    public void ComingBackFromTheBackgroundGivesTheServerThreeSeconds()
    {
        var owner = Establish();
        Resume();
        Resume();
        Assert.True(IsWaiting);
        // The half second beyond the limit shows that a reply in time cancels the check, even
        // after two resumes in a row.
        Game.Run(3.5f);
        Assert.False(IsWaiting);
        Assert.Empty(owner.Events);

        Server.Cut();
        Resume();
        Assert.Equal(3, SecondsUntil(() => owner.Events.Contains("state 0")));
        Assert.Equal(Owner.Reconnection, owner.Events);

        void Resume()
        {
            Game.Host.IsPaused = true;
            Game.Host.IsPaused = false;
        }
    }

    [Fact]
    public void AHeartbeatThatLeavesLateStillGetsItsTenSeconds()
    {
        var owner = Establish();
        Server.Faults.Delay(eMsgId.CMD_C2S_ROLE_KEEPALIVE, TimeSpan.FromSeconds(1));
        // The clock jumps without a frame, so the beat due at 5 seconds leaves at 14.5 and is
        // answered at 15.5. Counting its ten seconds from the time it was due would end the wait
        // at 15 and break a working link.
        Game.Clock.Advance(TimeSpan.FromSeconds(14.5));
        Game.Run(5);

        Assert.Single(Server.Requests.Of(eMsgId.CMD_C2S_ROLE_KEEPALIVE));
        Assert.Empty(owner.Events);
    }

    [Fact]
    public void AReplyThatComesBeforeTheSendHasReturnedIsGradedGood()
    {
        var owner = Establish(Channel.Game);
        var (heart, grades) = (owner.Heart, new BusLog(eMsg.eNetQuality));
        Server.Faults.Silence(eMsgId.CMD_C2S_GAME_KEEPALIVE);
        // The hook answers from inside the send, before SendMsg has returned to the heartbeat. The
        // time of sending must already be noted by then for the delay to come out as good.
        owner.Web.mSendMsgHook = _ => heart.HeartCallBack(new S2CMsgData { session = heart.GetSession() });
        Game.Until(() => grades.Heard.Count > 0);

        Assert.Equal((int)eNetQuality.eGood, GameViewData.mNetQuality.getQuality);
    }

    [Fact]
    public void AReplyWithAnotherSessionIsNoAnswer()
    {
        var owner = Establish();
        Server.Faults.Silence(eMsgId.CMD_C2S_ROLE_KEEPALIVE, times: 1);
        Game.Run(6);
        Game.ExpectError("收到的心跳不匹配", () => Server.Push(eMsgId.CMD_S2C_ROLE_KEEPALIVE, new KeepAliveRsp()));

        // The beat sent at 5 seconds runs out at 15, and 6 have passed. The reply with the wrong
        // session is logged and must not extend or end that wait.
        Assert.Equal(9, SecondsUntil(() => owner.Events.Contains("state 0")));
    }

    [Fact]
    public void AHeartbeatCanBeToldToBreakTheLinkOrToReconnectAtOnce()
    {
        var owner = Establish();
        owner.Heart.SimuHeartBreak();
        Assert.Equal(5, SecondsUntil(() => owner.Events.Contains("state 0")));
        Assert.Equal(Owner.Reconnection, owner.Events);

        Game.Run(1);
        owner.Events.Clear();
        owner.Heart.SessionUnEqual();
        Game.Run(1);
        // Neither "reconnect" nor "state 1" appears: the socket is opened anew without going
        // through the owner's usual steps.
        Assert.Equal(["open", "state 0"], owner.Events);
    }

    [Fact]
    public void RegainingTheFocusAsksTheLobbyForTheTime()
    {
        Game.Restart();
        Game.LogIn();
        Game.Host.HasFocus = false;
        Game.Frames(2);
        Assert.Empty(Server.Requests.Of(eMsgId.CMD_C2S_GAME_ENV));

        var times = Listen(eMsgId.CMD_S2C_GAME_ENV);
        Game.Host.HasFocus = true;
        Game.Until(() => times.Count > 0, within: 1);
        Assert.Equal(Game.RoleId, Server.Requests.Of(eMsgId.CMD_C2S_GAME_ENV).Single().RoleId);
    }
}
