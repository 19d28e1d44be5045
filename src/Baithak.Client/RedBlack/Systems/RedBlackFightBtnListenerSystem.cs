using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// The player's taps: a chip to choose, an area to bet on, leaving, the history and the list of players. Betting is open only
/// between the end of the opening and the settlement, and the client's own rules run before a chip is sent.
/// </summary>
public sealed class RedBlackFightBtnListenerSystem : SystemBase
{
    private static readonly eMsg[] Ids = [eMsg.eGameViewCreate, eMsg.eRBBeginAniDown, eMsg.eRBSettlement];

    private static RedBlackFightData? Data => RedBlackFightDataUtil.mData;

    protected override ReadOnlySpan<eMsg> Heard => Ids;

    public override bool HandleMsgSub(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eGameViewCreate:
                RegistBtnClick();
                break;
            case eMsg.eRBBeginAniDown:
                Bind(open: true);
                break;
            case eMsg.eRBSettlement:
                Bind(open: false);
                break;
        }

        return false;
    }

    /// <summary>Leaves at once without a stake; with one, asks first.</summary>
    public static void GameCloseOnClick()
    {
        if (Data is not { } data)
        {
            return;
        }

        if (data.mSelfTotalBetCoin <= 0)
        {
            data.RunQuit();
            return;
        }

        UIManager.Instance.OpenMessageBox(
            Localization.GetStr("SHARED_22"), Localization.GetStr("EXIT_tips_3"), data.RunQuit, Localization.GetStr("SHARED_18"));
    }

    private static void RegistBtnClick()
    {
        var view = Data!.mView!;
        Bind(open: false);
        _ = new GameCommonBtn(view.commonBtn_tr, null, () => help_view.OpenAssignedPage(0, 3));
        gamechat_view_v1.mWeb = RedBlackSession.Send;
        ButtonWarp.Get(view.BtnClose_tr).SetClickFunc(GameCloseOnClick);
        ButtonWarp.Get(view.GetHead(RedBlackFightPlayer.otherIdx)).SetClickFunc(() =>
        {
            Data?.mWeb?.SendNetMsg(eMsgId.CMD_C2S_GAME_BLACKRED_REQPLAYERLIST, new EmptyMessage());
            ComingSoon.TryOpen("rb_list_view");
        });
        ButtonWarp.Get(view.trend_tr).SetClickFunc(() => ComingSoon.TryOpen("trend_view"));
    }

    private static void Bind(bool open)
    {
        var view = Data!.mView!;
        for (var area = 0; area < 3; area++)
        {
            var chosen = area;
            EventListener.get(view.GetArea(area)).onClick = open ? (_, _) => AreaOnClick(chosen) : (_, _) => { };
        }

        for (var chip = 0; chip < 5; chip++)
        {
            var chosen = chip;
            ButtonWarp.Get(view.GetChipById(chip)).SetClickFunc(open ? () => ChipNumberOnClick(chosen) : () => { });
        }
    }

    private static void ChipNumberOnClick(int chip)
    {
        Data!.SetCurrentSelectChip(chip, save: true);
        MsgMgr.Instance.SendMsg(eMsg.eFreshUI, eRedBlackFightUI.eFreshSelChip);
    }

    private static void AreaOnClick(int area)
    {
        var data = Data!;
        var side = data.mRaiseType;
        var balance = data.mPlayers.GetHeadData(data.mSelfId)?.mGem ?? 0;
        var cap = RedBlackFightData.mShowData?.maxBetLimit ?? 0;
        var refusal = RedBlackBets.Judge(area, data.mCurrentSelChip, data.mChipNums, data.mSelfTotalBetCoin, cap, balance, ref side);
        data.mRaiseType = side;
        switch (refusal)
        {
            case RedBlackRefusal.NoChip:
                return;
            case RedBlackRefusal.Cap:
                TipsMessage.Open(Localization.Format("TIPS_BET_REDANDBLUE_3", NumberShow.GetShowNumber(cap / 1000, showBM: false)));
                return;
            case RedBlackRefusal.Balance:
                TipsMessage.Open(Localization.Format("GV_35"));
                return;
            case RedBlackRefusal.OtherSide:
                TipsMessage.OpenKey("TIPS_BET_REDANDBLUE_1");
                return;
        }

        data.mView!.OwnSeat.OwnChip = (area, data.mCurrentSelChip, 1);
        RedBlackFightPlayerSystem.Fresh(all: false, data.mSelfId, RedBlackFightPlayerSystem.ThrowGold);
        data.mWeb?.SendNetMsg(eMsgId.CMD_C2S_GAME_BLACKRED_BET, new onceRaise
        {
            type = (onceRaise.RaiseType)area,
            index = (onceRaise.BetIndex)data.mCurrentSelChip,
        });
    }
}
