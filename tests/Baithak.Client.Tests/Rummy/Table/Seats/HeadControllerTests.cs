/*
 * Checks the heads around the table: which seat each one shows, and its signs, balance, chat
 * bubbles, turn warning and remove button. A test seats players with Open, after Choose if the
 * game type matters, then drives the screen with server messages through Push or local ones
 * through MsgMgr. It lets time pass with World.Run or World.Frames where an effect needs it, and
 * reads the result through Head and Reads. Head(n) counts places on the screen from the player's
 * own, whereas Open takes seat numbers, so the expected places are worked out from the player's
 * seat.
 */
using gin.game;

namespace Baithak.Client.Tests.Rummy.Table.Seats;

public sealed class HeadControllerTests : SeatedTableTest
{
    /// <summary>
    /// With six heads, seat s lies on head (s - own + 6) % 6: for own seat 4, seat 0 gives (0 - 4 +
    /// 6) % 6 = 2, the first number of "2 3 4 5 0 1". A table for two has one rival place, so there
    /// the other seats share head 3.
    /// </summary>
    [Theory]
    [InlineData(PlayMethodType.Play_13, 4, "2 3 4 5 0 1")]
    [InlineData(PlayMethodType.Play_13, 0, "0 1 2 3 4 5")]
    [InlineData(PlayMethodType.Play_Card131V1, 1, "3 0 3 3 3 3")]
    public void SeatsTurnSoThatThePlayerSitsOnHeadZero(PlayMethodType type, int ownSeat, string headOfEachSeat)
    {
        Choose(type);
        Open((Me, ownSeat));

        var heads = Enumerable.Range(0, 6).Select(seat => Array.IndexOf(View.mHeadInfo, View.mGameHead.GetHeadInfoByPos(seat)));
        Assert.Equal(headOfEachSeat, string.Join(' ', heads));
        // A position or id that isn't at the table logs an error and still yields a head, so
        // callers get no null. Position 6 falls back to the head of seat 0.
        World.ExpectError("6超过了数量", () => Assert.Same(View.mGameHead.GetHeadInfoByPos(0), View.mGameHead.GetHeadInfoByPos(6)));
        World.ExpectError("nobody", () => Assert.NotNull(View.mGameHead.GetHeadInfoById("nobody")));
    }

    [Fact]
    public void AScriptCanPlaceASeatsSignOrMakeOneOfItsOwn()
    {
        Open((Me, 0), (Asha, 1));
        // The two posCenter values differ in more than height: the one of GameViewHeadInfo puts
        // the sign at 0 and dims the avatar, the one of HeadState lifts it to 70 and leaves the
        // avatar white.
        foreach (var (pos, y, bright) in ((int, float, bool)[])[(GameViewHeadInfo.posCenter, 0, false), (HeadState.posCenter, 70, true)])
        {
            Head(1).SetStatePosAndCol(pos);
            Assert.Equal((y, bright), (Head(1).mState.Node.AnchoredPosition.Y, Head(1).mHead.Color == Color.White));
        }

        // GetImage adds a new image as the last child of the given root, so a script's own sign
        // does not reuse mState.
        var sign = Gin13Head.GetImage(Head(1).mStateRoot).Node;
        Assert.Equal((Head(1).mStateRoot.Children[^1], -63.8f), (sign, sign.AnchoredPosition.Y));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheTurnWarningSoundsAndVibratesOnlyIfThatIsOn(bool vibration, int pulses)
    {
        // The warning is sent straight to the bus here, without a countdown. The sound is expected
        // in both cases; only the vibration follows the setting.
        Open((Me, 0));
        SystemSetting.Instance.Vibration = vibration;
        MsgMgr.Instance.SendMsg(eMsg.eTurnTimeWarn);
        Assert.Equal(("time_warning", pulses), (World.Sounds[^1], World.Device.Vibrations));
    }

    [Fact]
    public void ASeatShowsItsPlayerUntilTheyLeave()
    {
        // From own seat 4, Asha on seat 5 comes to head 1 and Ravi on seat 1 to head (1 - 4 + 6) %
        // 6 = 3. The player's own head reads as empty.
        Open((Me, 4), (Asha, 5), (Ravi, 1));
        Assert.Equal(["", "20,000 asha", "", "20,000 ravi"], Enumerable.Range(0, 4).Select(Reads));
        Assert.Equal(Ravi, View.mGameHead.GetRoleId(Head(3).mBar.Parent));

        // A running countdown is given to the seat first, so that the fill of 0 below proves that
        // leaving stops it.
        Head(3).ShowTime(20);
        Push(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = Ravi });
        World.Frames();
        // Head 2 never had a player, so its picture serves as the measure of an empty seat.
        Assert.Equal(("", 0f, Head(2).mHead.Picture), (Reads(3), Head(3).mTime.FillAmount, Head(3).mHead.Picture));
        Assert.Null(View.mGameHead.GetRoleId(Head(3).mBar.Parent));
    }

    [Theory]
    [InlineData(ePlayerActionState.eDroped, ePlayerWinState.eFail, "DROP")]
    [InlineData(ePlayerActionState.eDeclaring, ePlayerWinState.eFail, "DECLARING")]
    [InlineData(ePlayerActionState.eDeclared, ePlayerWinState.eFail, "DECLARED")]
    [InlineData(ePlayerActionState.eDeclared, ePlayerWinState.eWin, "WINNER")]
    public void ASignLiesOverADimmedAvatarButCrownsTheWinner(ePlayerActionState action, ePlayerWinState win, string word)
    {
        Open((Me, 0), (Asha, 1));
        var asha = Table.GetPlayerById(Asha)!;
        (asha.mActionState, asha.mWinState) = (action, win);
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        World.Run(0.5f);

        var won = win == ePlayerWinState.eWin;
        Assert.Equal(word, World.Text(Head(1).mStateRoot));
        // A winner's sign stands at 70 above a bright avatar, any other at 0 over a dimmed one.
        // The scale must be back at one after the half second, whatever the sign's entrance did to
        // it.
        Assert.Equal((won ? 70f : 0, Vector3.One), (Head(1).mState.Node.AnchoredPosition.Y, Head(1).mState.Node.LocalScale));
        Assert.Equal(won, Head(1).mHead.Color == Color.White);

        // Being a watcher or played for by the robot shows as marks of their own, and the seat's
        // text is the plain balance and name.
        asha.mGamePlayer.info.isWatcher = asha.mGamePlayer.info.trusteeShip = true;
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        Assert.Equal("20,000 asha", Reads(1));
        Assert.True(World.IsShown(Head(1).mObserver) && World.IsShown(Head(1).mRobot));
    }

    /// <summary>
    /// A drop of 20 points at 50 each costs 1,000, so 20,000 becomes 19,000; the winner gets
    /// totalWin, 20,000 + 1,850 = 21,850. A gem table writes the same amounts divided by 1,000.
    /// </summary>
    [Theory]
    [InlineData(PlayMethodType.Play_13, "19,000", "21,850")]
    [InlineData(PlayMethodType.Play_13Gem, "19.00", "21.85")]
    public void ALossRollsDownAtOnceAndTheWinWhenTheCoinsArrive(PlayMethodType type, string loser, string winner)
    {
        Choose(type);
        Open((Me, 0), (Asha, 1), (Ravi, 2));
        var before = Head(2).mCoinTex.Text;
        Push(eMsgId.CMD_S2C_GAME_RIVAL_DROPED, new RivalDroped { id = Asha, lostMoney = 20 });
        EndRound(Ravi);

        // The winner's balance must still be the old one after 3.4 seconds and the new one after
        // 4.6, while the loser's has changed by the first check.
        World.Run(3.4f);
        Assert.Equal((loser, before), (Head(1).mCoinTex.Text, Head(2).mCoinTex.Text));
        World.Run(1.2f);
        Assert.Equal(winner, Head(2).mCoinTex.Text);
        var info = Table.GetPlayerById(Asha)!.mGamePlayer.info;
        // Both purses start at Balance, so a sum of 39,000 shows that the loss was taken from the
        // data once and from one purse only, whichever the game type uses.
        Assert.Equal((2 * Balance) - 1000, info.gold + info.gem);
    }

    [Fact]
    public void AWinnerWhoIsNotAtTheTableRollsNobodysBalance()
    {
        // From own seat 2, seat 0 comes to head (0 - 2 + 6) % 6 = 4.
        Open((Me, 2), (Asha, 0));
        EndRound("gone");
        World.Run(5);
        Assert.Equal(["20,000", "20,000"], [Head(0).mCoinTex.Text, Head(4).mCoinTex.Text]);
    }

    [Fact]
    public void AHostCanRemoveOthersOnlyUntilTheRoundBegins()
    {
        GameLobby.Instance.ePrivateGameState = ePrivateGameState.PrivateMaster;
        Open((Me, 0), (Asha, 1));
        // Only the rival's head has the button: neither the host's own nor an empty seat offers
        // it.
        Assert.Equal([Head(1)], View.mHeadInfo.Where(head => head.mDec.Active));

        MsgMgr.Instance.SendMsg(eMsg.eNotifyGameBegin);
        // The refresh after the start guards against the button being brought back when the heads
        // are drawn again.
        MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer);
        Assert.DoesNotContain(View.mHeadInfo, head => head.mDec.Active);
    }

    /// <summary>
    /// From own seat 2 the senders sit on heads 0, 1 and 3. Side 1 starts the bubble 60 to the
    /// right of the avatar and side -1 60 to the left, and the bubble is named for the side its
    /// sender is on.
    /// </summary>
    [Theory]
    [InlineData(Me, 0, 1)]
    [InlineData(Asha, 1, -1)]
    [InlineData(Ravi, 3, 1)]
    public void AChatOpensBesideItsSenderTowardsTheTable(string sender, int place, int side)
    {
        Open((Me, 2), (Asha, 3), (Ravi, 5));
        // A sender without a seat opens no bubble, which the Single below proves together with the
        // real one.
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = "stranger", messageContext = "psst" });
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = sender, messageContext = "hello" });
        World.Run(1);

        var bubble = Assert.Single(View.popParent_tr.Children);
        Assert.True(Vector3.Distance(Head(place).mHead.Node.ToWorld(new(60 * side, 30, 0)), bubble.Position) < 0.001f);
        Assert.Equal(side > 0 ? "popleft" : "popright", bubble.Name);

        // Once the settlement opens, chats are dropped: the count stays at the one bubble from
        // before.
        MsgMgr.Instance.SendMsg(eMsg.eJiesuanViewOpen);
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = sender, messageContext = "too late" });
        Assert.Single(View.popParent_tr.Children);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void AWatcherWithoutASeatSeesTheSixthSeatsChat(bool hadOne, int place)
    {
        Open((hadOne ? Me : Ravi, 0), (Asha, 5));
        // If the player had seat 0, the heads stay turned to it after the player is gone, and seat
        // 5 remains on head 5. If they never had one, seat 5 is expected on head 0.
        Table.mWarpPlayers.RemoveAll(player => player.RoleId == Me);
        AssertChatOpensRightOf(place);
    }

    [Fact]
    public void InATournamentEveryChatStartsRightOfItsSender()
    {
        // Has to be set before Open, as the screen takes its bubble model while it is being built.
        // Asha is on head 1, where the usual model would open to the left.
        Bubbles = new PRIXShowPop();
        Open((Me, 2), (Asha, 3));
        AssertChatOpensRightOf(1);
    }

    private void AssertChatOpensRightOf(int place)
    {
        Push(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat { id = Asha, messageContext = "hello" });
        World.Run(1);

        var bubble = Assert.Single(View.popParent_tr.Children);
        Assert.True(World.IsShown(bubble));
        Assert.True(Vector3.Distance(Head(place).mHead.Node.ToWorld(new(60, 30, 0)), bubble.Position) < 0.001f);
    }

    /// <summary>
    /// Ends the round with a win of 1,850 and makes sure the settlement was passed on as
    /// eGameOverCallback, without which the checks after it would say nothing about the heads.
    /// </summary>
    private void EndRound(string winner) =>
        Assert.Contains(eMsg.eGameOverCallback, Settle(new Over { winerId = winner, totalWin = 1850 }));
}
