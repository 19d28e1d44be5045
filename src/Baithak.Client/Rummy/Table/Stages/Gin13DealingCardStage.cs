/*
 * Runs the dealing animation until play can start. Both the callback given to the animation and a
 * fresh-turn message lead to StartPlay, which asks for the playing stage. The end of the stage
 * discards the animation and stops listening.
 */
using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Shows the deal, and cuts it short when the first turn comes before it is over.</summary>
public sealed class Gin13DealingCardStage() : Gin13Stage(eGameStage.eDealingCard), IMsg
{
    private DealingCardAni? mAni_;

    public override void begin()
    {
        // Leaves before registering or creating anything, so mAni_ stays null, which end() allows
        // for.
        if (RequireView() is null || Session.mBeginInfo is not { } deal)
        {
            return;
        }

        MsgMgr.Instance.Regist(eMsg.eFreshTurn, this);
        var info = new DealingInfo
        {
            BankerPosId = Session.GetBankerPosId(),
            FirstCardId = deal.firstCardId,
            Joker = deal.joker,
            mCards = Session.mCards,
        };
        mAni_ = AddAnimation<DealingCardAni>();
        mAni_.Init(info);
        mAni_.Play(StartPlay);
    }

    public override void end()
    {
        Discard(mAni_);
        mAni_?.DownDealingAni();
        mAni_ = null;
        MsgMgr.Instance.UnRegist(eMsg.eFreshTurn, this);
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eFreshTurn)
        {
            StartPlay();
        }

        return false;
    }

    private static void StartPlay()
    {
        // Out of a game the stage stays as it is, yet a tutorial is still told to refresh.
        if (Gin13Rummy.mIsInGame)
        {
            MoveOnTo(eGameStage.ePlayCard);
        }

        if (InTutorial)
        {
            MsgMgr.Instance.SendMsg(eMsg.eRefreshTutorial);
        }
    }
}
