namespace poke;

/// <summary>A seat of the 13-card and one-against-one tables, which adds the balance, the state sign and the watcher's mark.</summary>
public class GameView13HeadInfo(Node ob) : GameViewHeadInfo(ob)
{
    public Node mStateRoot { get; } = ob.Require("state_root");

    /// <summary>The balance; its node carries the seat's <see cref="NumberShowAni"/>.</summary>
    public Label mCoinTex { get; } = ob.Require<Label>("coinControl/coinRoot/coinNum");

    public Image mState { get; } = ob.Require<Image>("state_root/state");

    public Node mCoinRoot { get; } = ob.Require("coinControl/coinRoot");

    public Node mObserver { get; } = ob.Require("observer");

    public Image mIconType { get; } = ob.Require<Image>("coinControl/coinRoot/coin");

    public override void SetHead(WarpPlayer? infoPlayer)
    {
        base.SetHead(infoPlayer);
        var info = infoPlayer?.mGamePlayer?.info;
        var watches = info is { isWatcher: true };
        mStateRoot.SetScale(info is null ? 0 : 1);
        mCoinRoot.SetScale(info is null ? 0 : 1);
        mObserver.SetScale(watches ? 1 : 0);
        mHead.Color = watches ? HeadState.Dimmed : Color.White;
        mIconType.Picture = TableCurrency.Icon;
        if (infoPlayer is null || info is null)
        {
            return;
        }

        var counter = NumberShowAni.Get(mCoinTex.Node);
        if (!infoPlayer.mInitGold)
        {
            counter.SetToNum(GetTypeCoin(info));
        }
        else if (TableCurrency.MatchedGems)
        {
            counter.InitFromNum(GameLobby.ChangeNumTwo(info.gem));
        }
        else
        {
            counter.InitFromNum((long)info.gold);
        }

        infoPlayer.mInitGold = false;
    }

    /// <summary>Lays the sign over a dimmed avatar for <see cref="GameViewHeadInfo.posCenter"/>, else above a bright one.</summary>
    public void SetStatePosAndCol(int pos) =>
        HeadState.SetStatePosAndCol(pos == posCenter ? HeadState.posCenter : HeadState.posTop, mState, mHead);
}
