using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>Shows the card that the round's first declarer throws.</summary>
public sealed class Gin13ThrowCardStage() : Gin13Stage(eGameStage.eThrowCard)
{
    private ThrowCardAni? mAni_;

    public override void begin()
    {
        if (RequireView() is not { } view || Session.mDeclareShowData is not { } thrown)
        {
            return;
        }

        mAni_ = AddAnimation<ThrowCardAni>();
        view.GetFunctionModel<GinHeadBase>()?.DisableAllHeadTimerAndOverTimeAudio();
        view.GetFunctionModel<GinThrowCardBlink>()?.DisableBlinkCard();
        view.EnableGinKikeInfo(false, game_view.KeepPoints, "");
        var isWinner = RoleInfo.Instance.isSelfId(Session.mWiner);

        // The record speaks only of the player's own last declaration; a rival's card always leaves the rival's seat.
        var fromHand = !RoleInfo.Instance.isSelfId(thrown.id) || DeclareInfo.Shared.mThrowCardInHand;
        mAni_.Init(thrown.id, thrown.declareCard, isWinner, true, () => { }, fromHand);
        mAni_.DoAni();
    }

    public override void end()
    {
        mAni_?.DownAni();
        Discard(mAni_);
        mAni_ = null;
    }
}
