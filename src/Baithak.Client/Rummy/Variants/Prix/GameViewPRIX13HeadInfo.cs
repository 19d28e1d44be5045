/*
 * Draws one seat of the tournament table from the player given to SetHead, and hides the seat's
 * chips and watcher mark when there is none.
 */
namespace poke;

/// <summary>A seat of the tournament table: its tournament chips, the state sign and the watcher's mark.</summary>
public sealed class GameViewPRIX13HeadInfo(Node ob) : GameViewHeadInfo(ob)
{
    public Image mState { get; set; } = ob.Require<Image>("state_root/state");

    public Node mStateRoot { get; set; } = ob.Require("state_root");

    public Label mCoinTex { get; set; } = ob.Require<Label>("coinControl/coinRoot/coinNum");

    public Node mCoinRoot { get; set; } = ob.Require("coinControl/coinRoot");

    public Node mObserver { get; set; } = ob.Require("observer");

    public override void SetHead(WarpPlayer? infoPlayer)
    {
        base.SetHead(infoPlayer);
        var info = infoPlayer?.mGamePlayer?.info;
        var watches = info is { isWatcher: true };
        // Scale 0 hides the chips without touching the node's Active flag.
        mCoinRoot.SetScale(info is null ? 0 : 1);
        mObserver.SetScale(watches ? 1 : 0);
        mHead.Color = watches ? HeadState.Dimmed : Color.White;
        if (infoPlayer is null || info is null)
        {
            return;
        }

        var counter = NumberShowAni.Get(mCoinTex.Node);
        // mInitGold picks InitFromNum for one fill only: it is cleared below, so later calls go
        // through SetToNum until the flag is set again.
        if (infoPlayer.mInitGold)
        {
            counter.InitFromNum((long)info.gold);
        }
        else
        {
            counter.SetToNum(info.gold);
        }

        infoPlayer.mInitGold = false;
    }
}
