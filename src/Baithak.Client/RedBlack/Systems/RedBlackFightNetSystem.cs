using System.Globalization;
using gin.common;
using gin.game;
using static gin.game.Statenotify.GameStatus;

namespace poke;

/// <summary>
/// The round's traffic: each server message changes the round's model and is told on the bus; every request of the table's systems
/// goes out through here. The messages of the socket itself (the enter reply, the replay, chat and the ways out) the visit of
/// <see cref="RedBlackSession"/> receives for the whole visit, handing the table's own readings of them back here. A message of other
/// sizes than the table relies on is logged and changes nothing.
/// </summary>
public sealed class RedBlackFightNetSystem : SystemBase
{
    private const int ShowSeats = 3;

    private static readonly eMsg[] Ids = [eMsg.eHeadCreateDown];

    private readonly (eMsgId Id, Action<S2CMsgData> Handler)[] mNetMsg_;

    public RedBlackFightNetSystem()
    {
        mNetMsg_ =
        [
            (eMsgId.CMD_S2C_GAME_BLACKRED_SHOW, Show),
            (eMsgId.CMD_S2C_GAME_BLACKRED_RAISE, Snapshot),
            (eMsgId.CMD_S2C_GAME_BLACKRED_SETTLE, Settle),
            (eMsgId.CMD_S2C_GAME_BLACKRED_TURN, Turn),
            (eMsgId.CMD_S2C_GAME_BLACKRED_RESPLAYERLIST, PlayerList),
            (eMsgId.CMD_S2C_GAME_BLACKRED_RE_ENTER, KeepRound),
            (eMsgId.CMD_S2C_GAME_BLACKRED_REFRESH_ROUND, KeepRound),
            (eMsgId.CMD_S2C_RESP_PLAYER, Profile),
            (eMsgId.CMD_S2C_GAME_BLACKRED_BET_LIMIT, BetLimit),
        ];
        NetMgr.Instance.RegistHandles(mNetMsg_, singleRegist: true);
    }

    /// <summary>True from the start of betting until the next settlement: seats throw their chips only then.</summary>
    public static bool playRaise { get; private set; }

    private static RedBlackFightData? Data => RedBlackFightDataUtil.mData;

    /// <summary>Closes betting on the screen: the chip bar goes, the tip comes, and the areas take no taps.</summary>
    public static void EnterSettle(bool close)
    {
        if (Data?.mView is { } view && close)
        {
            view.CloseBetting();
        }
    }

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override void EndGame()
    {
        base.EndGame();
        NetMgr.Instance.UnRegistHandles(mNetMsg_);
    }

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eHeadCreateDown && RedBlackFightData.mShowData is { } show)
        {
            FreshPlayerAndCoins(show);
            MsgMgr.Instance.SendMsg(eMsg.eHeadFreshDown);
        }

        return false;
    }

    /// <summary>Sends on the visit's socket, which drops requests during a replay.</summary>
    public void SendNetMsg(eMsgId ms, object body) => RedBlackSession.Send(ms, body);

    private void Show(S2CMsgData message)
    {
        var show = message.Decode<BeginGameShow>();
        if (show.richmanList.Count != ShowSeats || show.winmanList.Count != ShowSeats || show.jettonPos.Count > 5)
        {
            throw new InvalidDataException(
                $"It seats {show.richmanList.Count} and {show.winmanList.Count} players and offers {show.jettonPos.Count} chips.");
        }

        RedBlackFightData.mShowData = show;
        Data!.mBetTime = show.waitBetTime;
        FreshPlayerAndCoins(show);
    }

    /// <summary>
    /// Seats, chips and the win-rate bar from a show message: the round's own, or the one kept from the round before for a screen
    /// that is built after it arrived.
    /// </summary>
    private static void FreshPlayerAndCoins(BeginGameShow show)
    {
        var data = Data!;
        for (var chip = 0; chip < show.jettonPos.Count; chip++)
        {
            data.mChipNums[chip] = show.jettonPos[chip];
        }

        FreshPlayers(data, show);
        data.mBlueWinRate = show.bluewinRate;
        MsgMgr.Instance.SendMsg(eMsg.eRBConnectShow);
        MsgMgr.Instance.SendMsg(eMsg.eFreshUI, eRedBlackFightUI.eFreshInitData);
    }

    private static void FreshPlayers(RedBlackFightData data, BeginGameShow show)
    {
        List<playerInfo> seats = [.. show.richmanList, .. show.winmanList];
        var own = seats.FindIndex(seat => seat.roleid == data.mSelfId);
        data.mPlayers.ChangeFakeSelfHead(own);
        var me = GameLobby.Instance.Player;
        seats.Add(own >= 0 ? seats[own] : new playerInfo
        {
            headInfo = new PlayerHeadInfo
            {
                name = me.headInfo?.name ?? "",
                icon = me.headInfo?.icon ?? 0,
                avator = me.headInfo?.avator ?? "",
                gold = me.gold,
            },
            gem = me.gem,
            roleid = data.mSelfId,
        });
        for (var seat = 0; seat < seats.Count; seat++)
        {
            var info = seats[seat];
            data.mPlayers.SetHeadId2HeadData(info.roleid ?? "", new RBHeadData
            {
                mID = info.roleid ?? "",
                mIcon = info.headInfo?.icon ?? 0,
                mGold = info.headInfo?.gold ?? 0,
                mGem = info.gem,
                mPlayerName = info.headInfo?.name ?? "",
                mServerHead = info.headInfo,
                mAvator = info.headInfo?.avator ?? "",
            });
            data.mPlayers.SetHeadId(seat, info.roleid);
        }

        data.mPlayers.SetHeadId2HeadData(RedBlackFightPlayer.otherPlayer, new RBHeadData { mID = RedBlackFightPlayer.otherPlayer });
        data.mPlayers.SetHeadId(RedBlackFightPlayer.otherIdx, RedBlackFightPlayer.otherPlayer);
        RedBlackFightPlayerSystem.Fresh(all: true, id: null, RedBlackFightPlayerSystem.Picture | RedBlackFightPlayerSystem.Amount);
    }

    private static void Snapshot(S2CMsgData message)
    {
        var data = Data!;
        // The snapshot before the previous one is read no more, and takes the new counts.
        var snapshot = CustomTotalInfoPerSecond.TryRead(message.Body.Span, data.mSelfId, out var fault, reuse: data.mPreRaiseInfo)
            ?? throw new InvalidDataException(fault);

        (data.mPreRaiseInfo, data.mNowRaiseInfo) = (data.mNowRaiseInfo, snapshot);
        if (snapshot.richmanList[CustomTotalInfoPerSecond.SelfRow] is { Flag: 0 or 1 } own && own.roleId == data.mSelfId)
        {
            data.mRaiseType = (eRBRaiseType)own.Flag;
        }

        MsgMgr.Instance.SendMsg(eMsg.eRBFreshGolds);
        MsgMgr.Instance.SendMsg(eMsg.eRBEachBet);
    }

    private static void Settle(S2CMsgData message)
    {
        var settle = message.Decode<BlackRedSettle>();
        var data = Data!;
        var fault = RedBlackFightData.mShowData is null ? "no show message before it" : RedBlackHands.Fault(settle);
        if (fault is not null)
        {
            throw new InvalidDataException(fault);
        }

        playRaise = false;
        data.mSettle = settle;
        var selfPaid = false;
        for (var seat = RedBlackFightPlayer.otherIdx; seat >= 0; seat--)
        {
            var id = data.mPlayers.GetHeadId(seat);
            if (data.mPlayers.GetHeadData(id) is not { } head || (id == data.mSelfId && selfPaid))
            {
                continue;
            }

            head.mGem += data.mResultBooked ? 0 : settle.goldChange[seat];
            head.mWinNum = settle.goldChange[seat];
            selfPaid |= id == data.mSelfId;
        }

        ChangeBeginPlayerGold(data);
        MsgMgr.Instance.SendMsg(eMsg.eRBSettlement);
    }

    /// <summary>The settled balances, for the next round's seats, drawn before its own show message.</summary>
    private static void ChangeBeginPlayerGold(RedBlackFightData data)
    {
        var show = RedBlackFightData.mShowData!;
        for (var place = 0; place < ShowSeats; place++)
        {
            show.richmanList[place].gem = (int)(data.mPlayers.GetHeadData(place)?.mGem ?? show.richmanList[place].gem);
            show.winmanList[place].gem = (int)(data.mPlayers.GetHeadData(place + ShowSeats)?.mGem ?? show.winmanList[place].gem);
        }
    }

    private static void Turn(S2CMsgData message)
    {
        var turn = message.Decode<Statenotify>();
        switch (turn.status)
        {
            case GamePlayerBet:
                Data!.mBetEndTime = turn.BetEndTime;
                MsgMgr.Instance.SendMsg(eMsg.ePlayStage, 1);
                break;
            case GameNextRound:
                RedBlackEntry.NextRound();
                break;
            case GameRunning:
                playRaise = true;
                break;
            case GameSettle:
                Data!.mResultBooked = true;
                break;
        }
    }

    private static void PlayerList(S2CMsgData message)
    {
        var list = message.Decode<BlackRedOtherPlayerList>();
        var players = Data!.mPlayerList;
        players.Clear();
        players.Add(list.TopWinPlayer);
        players.Add(list.TopRichPlayer);
        players.AddRange(list.PlayerBetList.OrderByDescending(player => player.RecentBetGoldNum));
        MsgMgr.Instance.SendMsg(eMsg.eRBPlayerListBack);
    }

    private static void KeepRound(S2CMsgData message)
    {
        var status = message.Decode<BlackRedReEnter>().gameStatus;
        Prefs.SetString("redbluegameid", status.gameId.ToString(CultureInfo.InvariantCulture));
        Prefs.SetString("redblueround", status.gameRound.ToString(CultureInfo.InvariantCulture));
    }

    private static void Profile(S2CMsgData message)
    {
        roleinfo_view_v2.selectPlayerData = RoleDisplayInfo.From(message.Decode<PlayerInfo>());
        UIManager.Instance.OpenView(nameof(roleinfo_view_v2));
    }

    private static void BetLimit(S2CMsgData message)
    {
        var limit = message.Decode<BlackRedBetLimit>();
        TipsMessage.Open(string.Format(CultureInfo.InvariantCulture, Localization.GetStr(limit.key), [.. limit.@params]));
    }

    /// <summary>A bubble at the sender's seat; a seated sender's words also go into the table's chat record.</summary>
    internal static void Chat(S2CMsgData message)
    {
        var line = message.Decode<RoomChat>();
        MsgMgr.Instance.SendMsg(eMsg.eShowGameChatPop, line);
        if (!string.IsNullOrEmpty(line.messageContext) && line.id != RedBlackFightPlayer.otherPlayer
            && Data?.mPlayers.GetHeadData(line.id) is { } speaker)
        {
            var item = new globalChatDataItem { name = speaker.mPlayerName, id = line.id, content = line.messageContext };
            MsgMgr.Instance.SendMsg(eMsg.eRadioTableMsg, item);
            ChatRedPoint.Instance.AddGameChat();
        }
    }

    /// <summary>The server's quit notice leaves through the round's quit action; one kind also explains why, once in the lobby.</summary>
    internal static void QuitNotice(S2CMsgData message)
    {
        if (message.Decode<QuitRsp>().quitKind == 1)
        {
            GameLobby.Instance.AddEnterLobbyAction("rbquit", () => UIManager.Instance.OpenMessageBox(
                Localization.GetStr("SHARED_22"), Localization.GetStr("TIPS_BET_REDANDBLUE_2"), () => { }, "", null, ""));
        }

        Data?.RunQuit();
    }
}

/// <summary>Raises the round's rebuilding flag for as long as a replay runs.</summary>
internal sealed class RebuildFlag : IRebuildFunction
{
    public void BeginRebuild() => RedBlackFightDataUtil.mData?.mIsReBuild = true;

    public void EndRebuild() => RedBlackFightDataUtil.mData?.mIsReBuild = false;
}
