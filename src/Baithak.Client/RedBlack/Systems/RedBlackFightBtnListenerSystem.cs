using gin.common;
using gin.game;

namespace poke;

/// <summary>
/// The player's taps: a chip to choose, an area to bet on, leaving, the history and the list of players. Betting is open only
/// between the end of the opening and the settlement, and the client's own rules run before a chip is sent. A tap on a chip or an
/// area while the round opens says when bets will be taken; after the settlement the closed chip bar and its tip say it.
/// </summary>
public sealed class RedBlackFightBtnListenerSystem : SystemBase
{
    /// <summary>At most as long as the opening lasts; the word that bets are not open yet is taken back when they open.</summary>
    private const float OpeningSeconds = 2;

    private const string SoonKey = "RB_BETS_OPEN_SOON";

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
                Bind(Betting.Open);
                TipsMessage.Withdraw(Localization.GetStr(SoonKey));
                break;
            case eMsg.eRBSettlement:
                Bind(Betting.Closed);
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
        Bind(Betting.NotYet);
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

    private static void Bind(Betting betting)
    {
        var view = Data!.mView!;
        for (var area = 0; area < 3; area++)
        {
            var chosen = area;
            EventListener.get(view.GetArea(area)).onClick = betting switch
            {
                Betting.Open => (_, _) => AreaOnClick(chosen),
                Betting.NotYet => (_, _) => NotYet(),
                _ => (_, _) => Ignore(),
            };
        }

        for (var chip = 0; chip < 5; chip++)
        {
            var chosen = chip;
            ButtonWarp.Get(view.GetChipById(chip)).SetClickFunc(betting switch
            {
                Betting.Open => () => ChipNumberOnClick(chosen),
                Betting.NotYet => NotYet,
                _ => Ignore,
            });
        }
    }

    /// <summary>The table takes bets once the cards are dealt: a tap before then changes nothing, and says so.</summary>
    private static void NotYet() => TipsMessage.Open(Localization.GetStr(SoonKey), OpeningSeconds);

    private static void Ignore()
    {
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

/// <summary>Where the round's betting stands, as the bet panel binds the chips and the areas.</summary>
internal enum Betting
{
    /// <summary>The round opens: the cards are still being dealt.</summary>
    NotYet,

    Open,

    /// <summary>The round is settled.</summary>
    Closed,
}
