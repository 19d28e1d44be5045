/*
 * Feeds encoded server messages to the network layer and checks two outcomes: the round's state in
 * the table data, and the messages posted on the bus, in order. Every test goes through Push,
 * which clears the log, delivers one message and returns what was posted for it. A show message
 * has to come before a settlement or bets, since it seats the players that those refer to.
 */
using gin.common;
using gin.game;
using static gin.game.Statenotify.GameStatus;

namespace Baithak.Client.Tests.RedBlack;

/// <summary>What the table's server messages make of the round, and what they tell the table's systems.</summary>
public sealed class RoundMessageTests : RedBlackTableTest
{
    private readonly RedBlackFightData _data;
    private readonly BusLog _bus;

    public RoundMessageTests()
    {
        GameLobby.Instance.Player.headInfo = new PlayerHeadInfo { name = "Meera", icon = 4 };
        (GameLobby.Instance.Player.gem, GameLobby.Instance.Player.gold) = (480_000, 20_000);
        _data = NewTable();
        // Built for what its constructor sets up; the messages given to Push reach the table data
        // through it.
        _ = new RedBlackFightNetSystem();
        // Only these ids are recorded, so the exact lists asserted below prove order and absence
        // among them and say nothing of other messages.
        _bus = new BusLog(eMsg.eFreshPlayer, eMsg.eRBConnectShow, eMsg.eFreshUI, eMsg.eRBFreshGolds, eMsg.eRBEachBet,
            eMsg.eRBSettlement, eMsg.ePlayStage, eMsg.eRBPlayerListBack);
    }

    [Fact]
    public void APlayerAmongTheRichestSitsAtSixTooAndIsCreditedOnceAndTheNextRoundKeepsTheSettledBalances()
    {
        var show = Show("r0", "me", "r2");
        Assert.Equal([eMsg.eFreshPlayer, eMsg.eRBConnectShow, eMsg.eFreshUI], Push(eMsgId.CMD_S2C_GAME_BLACKRED_SHOW, show).Select(Id));
        // "me" is the second of the richest, hence index 1, and also has the own seat 6.
        Assert.Equal((1, "me", "other", 15), (_data.mPlayers.FakeSelfIdx, _data.mPlayers.GetHeadId(6), _data.mPlayers.GetHeadId(7),
            _data.mBetTime));

        Assert.Equal([eMsg.eRBSettlement], Push(eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE, Settlement(100, 200, 300, 400, 500, 600, 700, 800))
            .Select(Id));
        // Changes are by seat, so the player has 200 at seat 1 and 700 at seat 6. Only the latter
        // counts: 1,000 + 700 = 1,700, not 1,900.
        Assert.Equal((1_700, 700), (_data.mPlayers.GetHeadData("me")!.mGem, _data.mPlayers.GetHeadData("me")!.mWinNum));
        // The settled balances are written back into the kept show message, so whatever is drawn
        // from it next starts from them. Seats 3 to 5 are the winners.
        Assert.Equal([1_100, 1_700, 1_300], RedBlackFightData.mShowData!.richmanList.Select(seat => seat.gem));
        Assert.Equal([1_400, 1_500, 1_600], RedBlackFightData.mShowData!.winmanList.Select(seat => seat.gem));
        Assert.False(RedBlackFightNetSystem.playRaise);

        // Not among them, the player sits at six alone, as the account has them.
        Push(eMsgId.CMD_S2C_GAME_BLACKRED_SHOW, Show("r0", "r1", "r2"));
        var own = _data.mPlayers.GetHeadData(6)!;
        Assert.Equal((-1, "Meera", 4, 480_000L, 20_000), (_data.mPlayers.FakeSelfIdx, own.mPlayerName, own.mIcon, own.mGem, own.mGold));
    }

    [Fact]
    public void OnlyThePlayersOwnRowChoosesTheirSideAndTurnsOtherThanTheRoundsOwnChangeNothing()
    {
        Push(eMsgId.CMD_S2C_GAME_BLACKRED_SHOW, Show("r0", "r1", "r2"));
        Assert.Equal([eMsg.eRBFreshGolds, eMsg.eRBEachBet], Push(eMsgId.CMD_S2C_GAME_BLACKRED_RAISE, Snapshot("me", 1)).Select(Id));
        var first = _data.mNowRaiseInfo;
        // Flag 1 on the player's own row chooses red. There is no earlier snapshot yet, so the
        // previous one is null.
        Assert.Equal((eRBRaiseType.eRed, null), (_data.mRaiseType, _data.mPreRaiseInfo));
        Push(eMsgId.CMD_S2C_GAME_BLACKRED_RAISE, Snapshot("someone else", 0));
        // Flag 0 in seat 6 would mean black, but the row is another player's, so the side stays
        // red. The first snapshot has moved to the previous place.
        Assert.Equal((eRBRaiseType.eRed, first), (_data.mRaiseType, _data.mPreRaiseInfo));
        Assert.Equal(0, _data.mNowRaiseInfo!.richmanList[6].Count());

        foreach (var status in (Statenotify.GameStatus[])[GameDeclare, GameDismiss, GameOver, GameWaitDestory])
        {
            // The end time of 5 is sent along so that a status which was wrongly acted on would
            // show in mBetEndTime below.
            Assert.Empty(Push(eMsgId.CMD_S2C_GAME_BLACKRED_TURN, new Statenotify { status = status, BetEndTime = 5 }));
        }

        Assert.Equal(0, _data.mBetEndTime);
        Assert.Equal([(eMsg.ePlayStage, (object?)1)], Push(eMsgId.CMD_S2C_GAME_BLACKRED_TURN,
            new Statenotify { status = GamePlayerBet, BetEndTime = 5 }));
        Assert.Equal(5, _data.mBetEndTime);

        // Without a top winner or a richest player, their two places stay empty ahead of the stakes.
        var list = new BlackRedOtherPlayerList();
        list.PlayerBetList.AddRange([new PerPlayerInfo { RecentBetGoldNum = 1 }, new PerPlayerInfo { RecentBetGoldNum = 9 }]);
        Assert.Equal([eMsg.eRBPlayerListBack], Push(eMsgId.CMD_S2C_GAME_BLACKRED_RESPLAYERLIST, list).Select(Id));
        // The stakes arrive as 1 and 9 and are listed highest first, after the two empty places.
        Assert.Equal([null, null, 9, 1], _data.mPlayerList.Select(player => player?.RecentBetGoldNum));
    }

    private static eMsg Id((eMsg Id, object? Extra) post) => post.Id;

    private static BeginGameShow Show(params string[] richest)
    {
        var show = new BeginGameShow { bluewinRate = 70, waitBetTime = 15, maxBetLimit = 5_000_000 };
        show.jettonPos.AddRange([1_000, 5_000, 10_000, 50_000, 100_000]);
        show.richmanList.AddRange(richest.Select(Featured));
        // Three richest and three winners fill seats 0 to 5, which the settlement's changes rely
        // on for their order.
        show.winmanList.AddRange([Featured("w0"), Featured("w1"), Featured("w2")]);
        return show;
    }

    private static BlackRedSettle Settlement(params int[] changes)
    {
        var settle = new BlackRedSettle
        {
            blueCard = new CardInfo { cardType = 0, cards = { 0x12, 0x25, 0x17 } },
            redCard = new CardInfo { cardType = 0, cards = { 0x13, 0x26, 0x18 } },
        };
        settle.goldChange.AddRange(changes);
        return settle;
    }

    /// <summary>Every row one chip of each kind on its colour and on lucky; the sixth row is <paramref name="sixth"/>'s.</summary>
    private static TotalInfoPerSecond Snapshot(string sixth, int flag)
    {
        var snapshot = new TotalInfoPerSecond();
        for (var row = 0; row < 7; row++)
        {
            var entry = new PerPlayerRaiseInfo { roleId = row == 6 ? sixth : $"r{row}", betflag = flag };
            entry.goldList.AddRange(Enumerable.Repeat(1, 10));
            snapshot.richmanList.Add(entry);
        }

        // Nine is more than the seven chips that the rows can add up to, so some are left for the
        // players without a seat.
        snapshot.blackAreadGoldlist.AddRange(Enumerable.Repeat(9, 5));
        snapshot.redAreadGoldlist.AddRange(Enumerable.Repeat(9, 5));
        snapshot.luckyAreadGoldlist.AddRange(Enumerable.Repeat(9, 5));
        return snapshot;
    }

    private static playerInfo Featured(string id) => new() { roleid = id, gem = 1_000, headInfo = new PlayerHeadInfo { name = id } };

    private (eMsg Id, object? Extra)[] Push(eMsgId id, object message)
    {
        _bus.Heard.Clear();
        NetMgr.Instance.HandleMsg(new S2CMsgData(id, WireCodec.Encode(message)));
        // Copied out, because the next Push clears the log that this result would otherwise share.
        return [.. _bus.Heard];
    }
}
