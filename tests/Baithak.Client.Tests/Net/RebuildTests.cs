/*
 * Checks how a logged game is replayed after a rejoin: which log items the filters keep, and what
 * ReBuildGame switches on during the replay and restores afterwards. Items are built by Item, and
 * Rebuild wraps them in one GamePlay message and runs it through NormalFilter with a rebuild
 * function. The two flag fields are passed to ReBuildGame by reference, so handlers can observe
 * them in the middle of a replay. Singletons such as RoleInfo, NetMgr and the list pool carry
 * state between the steps of a test.
 */
using gin.common;
using gin.game;

namespace Baithak.Client.Tests.Net;

public sealed class RebuildTests : IDisposable
{
    private const string Me = "10000001";
    private const string Rival = "10000002";

    private readonly TestWorld _world = new();
    private bool _stopSending;
    private bool _rebuilding;

    /// <summary>
    /// The filters tell the player's own items from others by this id. The field initializers have
    /// run by now, so the world already exists.
    /// </summary>
    public RebuildTests() => RoleInfo.Instance.mLoginRsp = new() { playeinfo = new() { roleId = Me } };

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASeatedPlayerReplaysTheirOwnPartOfTheLogFromTheLastKick()
    {
        GamePlayItem[] kept =
        [
            Item(eMsgId.CMD_S2C_GAME_RIVAL_KICK, new LeaveTable { id = Rival }),
            Item(eMsgId.CMD_S2C_GAME_PICK, new PickCardRsp(), to: Me),
            Item(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = Rival }),
        ];
        // The replay starts at the last kick that is not addressed to someone else, so the one to
        // Rival is passed over. From there the player's own leave, the nested GamePlay and the
        // chat drop out, which leaves the three kept items.
        List<GamePlayItem> log =
        [
            Item(eMsgId.CMD_S2C_GAME_RIVAL_KICK, new LeaveTable()),
            Item(eMsgId.CMD_S2C_GAME_TURN, new Turn()),
            .. kept,
            Item(eMsgId.CMD_S2C_GAME_RIVAL_KICK, new LeaveTable(), to: Rival),
            Item(eMsgId.CMD_S2C_GAME_RIVAL_LEAVE, new LeaveTable { id = Me }),
            Item(eMsgId.CMD_S2C_GAME_PLAY, new GamePlay(), to: Me),
            Item(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat()),
        ];

        // Stocks the pool with known lists, so that finding the result among them shows it was
        // taken from the pool.
        List<GamePlayItem>[] spare = [[], [], []];
        Array.ForEach(spare, ListPool<GamePlayItem>.Release);
        var replayed = new NormalFilter().FilterItems(log);

        Assert.Equal(kept, replayed);
        Assert.Contains(replayed, spare);
        Assert.Equal(9, log.Count);
    }

    [Fact]
    public void LeavingOutACommandTakesAListFromThePoolAndGivesTheOldOneBack()
    {
        List<GamePlayItem> items = [Item(eMsgId.CMD_S2C_GAME_TURN, new Turn()), Item(eMsgId.CMD_S2C_GAME_CHAT, new RoomChat())];
        // Held separately, because the filter empties the list when it gives it back.
        var turn = items[0];
        var spare = new List<GamePlayItem>();
        ListPool<GamePlayItem>.Release(spare);

        var kept = RebuildFilterUtil.GetNoUseMsg(items, eMsgId.CMD_S2C_GAME_CHAT, eMsgId.CMD_S2C_GAME_PLAY);

        Assert.Same(spare, kept);
        Assert.Equal([turn], kept);
        // The next Get hands out the very list passed in, which proves its return to the pool.
        Assert.Same(items, ListPool<GamePlayItem>.Get());
        Assert.Empty(items);
    }

    /// <summary>
    /// With Me among the players, the last two items go, the one card is removed and Me is marked a
    /// watcher, while the joker stays 5. With 10000003 seated, all five items and the card remain.
    /// </summary>
    [Theory]
    [InlineData(Me)]
    [InlineData("10000003")]
    public void AWatcherWhoSatAtTheGameLosesTheirCardsAndMoves(string seated)
    {
        List<GamePlayItem> log =
        [
            Item(eMsgId.CMD_S2C_GAME_NOTIFY_BEGIN, new NotifyBegin { players = { Player(Rival), Player(seated) } }),
            Item(eMsgId.CMD_S2C_GAME_BEGIN, new Begin { cards = { 17 }, joker = 5 }),
            Item(eMsgId.CMD_S2C_GAME_RAISE, new RetRaise { role = Rival }),
            Item(eMsgId.CMD_S2C_GAME_RAISE, new RetRaise { role = Me }),
            Item(eMsgId.CMD_S2C_GAME_PICK, new PickCardRsp(), to: Me),
        ];
        var kept = new WatcherFilter(new NormalFilter()).FilterItems(log);

        var sat = seated == Me;
        var begin = WireCodec.Decode<Begin>(kept[1].pack.msg);
        Assert.Equal(sat ? log[..3] : log, kept);
        Assert.Equal([false, sat], WireCodec.Decode<NotifyBegin>(kept[0].pack.msg).players.Select(player => player.info.isWatcher));
        Assert.Equal((sat ? 0 : 1, 5), (begin.cards.Count, begin.joker));
    }

    [Fact]
    public void AReplayRunsMutedAndFlaggedAndEverythingComesBackAfterAFailure()
    {
        var bus = new BusLog(eMsg.eRebuildGameBegin, eMsg.eRebuildGameEnd);
        List<(int, bool)> turns = [];
        NetMgr.Instance.RegistHandle(eMsgId.CMD_S2C_GAME_TURN, message =>
        {
            var turn = message.Decode<Turn>().turn;
            // True only while both flags are up and sound is muted with the player's Sound setting
            // still on: muting must not alter the setting.
            turns.Add((turn, _stopSending && _rebuilding && SystemSetting.Instance.Muted && SystemSetting.Instance.Sound));
            // Fails the replay at turn 2, so turn 3 is never handled.
            ArgumentOutOfRangeException.ThrowIfEqual(turn, 2);
        });
        // Queued before the rebuild as a live message; it must wait and arrive as (9, false),
        // after the flags are down.
        NetMgr.Instance.AddServerMsg(FakeServerUtil.BuildServerData(new Turn { id = Me, turn = 9 }, eMsgId.CMD_S2C_GAME_TURN));
        _world.AllowError(nameof(ArgumentOutOfRangeException));
        Rebuild([.. Enumerable.Range(1, 3).Select(turn => Item(eMsgId.CMD_S2C_GAME_TURN, new Turn { id = Me, turn = turn }))]);
        _world.Frames(2);

        Assert.Equal([(1, true), (2, true), (9, false)], turns);
        Assert.Equal([eMsg.eRebuildGameBegin, eMsg.eRebuildGameEnd], bus.Heard.Select(heard => heard.Id));
        Assert.False(_stopSending || _rebuilding || SystemSetting.Instance.Muted);
    }

    [Fact]
    public void EverythingComesBackAlsoWhenTheRebuildFailsBeforeItsReplay()
    {
        var turns = NetTest.Listen(eMsgId.CMD_S2C_GAME_TURN);
        NetMgr.Instance.AddServerMsg(FakeServerUtil.BuildServerData(new Turn(), eMsgId.CMD_S2C_GAME_TURN));
        // BeginRebuild throws out of ReBuildGame here, yet the queued turn must still be
        // dispatched and the flags cleared.
        Assert.Throws<InvalidOperationException>(() => Rebuild([], new FailingFunction()));
        _world.Frames(2);

        Assert.Single(turns);
        Assert.False(_stopSending || _rebuilding || SystemSetting.Instance.Muted);
    }

    [Fact]
    public void TheCardOrderIsNoLongerAppliedAfterALogout()
    {
        ReBuildCardSequence.Instance.SetUpdateSequenceAction(_ => Assert.Fail("The table is gone."));
        Rebuild([]);
        // Enters the stage in which the order would be applied, so that only the release can
        // explain why the action stays silent.
        MsgMgr.Instance.SendMsg(eMsg.ePlayCardStage);
        SingleBase.ReleaseAll();
        MsgMgr.Instance.SendMsg(eMsg.eUpdateCardSequence);
    }

    [Fact]
    public void TheCardOrderIsAppliedFromThePlayStageUntilTheSettlement()
    {
        List<object?> applied = [];
        ReBuildCardSequence.Instance.SetUpdateSequenceAction(applied.Add);
        Rebuild([]);
        foreach (var stage in new[] { eMsg.eGameViewCreate, eMsg.ePlayCardStage, eMsg.eJiesuanViewOpen })
        {
            MsgMgr.Instance.SendMsg(stage);
            // Carries the stage as the extra, which the action receives, so the list shows at
            // which stage updates got through.
            MsgMgr.Instance.SendMsg(eMsg.eUpdateCardSequence, stage);
        }

        Assert.Equal([eMsg.ePlayCardStage], applied);
    }

    private static GamePlayer Player(string id) => new() { info = new PlayerInfo { roleId = id } };

    /// <summary>
    /// The default recipient "-1" marks an item for the whole table; NormalFilter keeps such items
    /// as well as those addressed to Me.
    /// </summary>
    private static GamePlayItem Item(eMsgId id, object body, string to = "-1") =>
        new() { role_id = to, pack = new GamePacket { cmd = (int)id, msg = WireCodec.Encode(body) } };

    private void Rebuild(GamePlayItem[] log, IRebuildFunction? function = null)
    {
        var play = new GamePlay();
        play.list.AddRange(log);
        var message = FakeServerUtil.BuildServerData(play, eMsgId.CMD_S2C_GAME_PLAY);
        function ??= ReBuildCardSequence.Instance;
        try
        {
            ReBuildGameUtil.ReBuildGame(ref message, ref _stopSending, ref _rebuilding, "test", new NormalFilter(), [function]);
        }
        finally
        {
            // Checked in the finally block, so the release is also demanded when the rebuild
            // throws.
            Assert.True(message.Body.IsEmpty, "The log's message is not released.");
        }
    }

    /// <summary>
    /// Breaks a rebuild at its first step, before any item is replayed.
    /// </summary>
    private sealed class FailingFunction : IRebuildFunction
    {
        public void BeginRebuild() => throw new InvalidOperationException();

        public void EndRebuild()
        {
        }
    }
}
