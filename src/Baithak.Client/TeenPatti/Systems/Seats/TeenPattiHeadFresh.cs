/*
 * Draws one seat from the table's data, in one of three ways: no seats mapped yet, an empty seat,
 * or a seated player. The seat's UiId leads to a role id through mUiId2HeadId, and that id to the
 * player. Balances run through a counter, whose starting value is set once for each id and
 * remembered in _inits.
 */
namespace poke;

/// <summary>What a seat shows: avatar, name, the dealer's mark, the own balance, the watcher's mark and the packed shade.</summary>
public sealed class TeenPattiHeadFresh : ITeenPattiHeadFresh
{
    private const string NoUser = "Assets/client_res/ui_atlas/cards/copy00_btn_nouser.asset";

    private static Picture? mNoUserSp_;

    /// <summary>
    /// Ids whose counter already has its starting value.
    /// </summary>
    private readonly List<string> _inits = [];

    private static Picture? NoUserPicture => mNoUserSp_ ??= AssetManager.Load<Picture>(NoUser);

    public void fresh(ITeenPattiHeadUi? head)
    {
        if (head is not TeenPattiHeadUi ui || TeenPattiDataUtil.mData is not { } data)
        {
            return;
        }

        if (data.mUiId2HeadId.Count == 0)
        {
            ui.mHeadImg.Picture = NoUserPicture;
            ui.mCoinRoot.Active = false;
            return;
        }

        var id = data.mUiId2HeadId.GetValueOrDefault(ui.UiId);
        ui.UiOb.Require("plate").Active = !string.IsNullOrEmpty(id);
        // Before a deal the dealer is not known, and the mark stays as it was.
        if (data.mGameBeginData is { } begin)
        {
            ui.mBarImg.Node.SetScale(id == begin.banker_id ? 1 : 0);
        }

        if (string.IsNullOrEmpty(id))
        {
            ui.mCoinRoot.Active = false;
            ui.mHeadImg.Picture = NoUserPicture;
            ui.mName.Text = "";
            (ui.mWatcher.Active, ui.mWin.Active, ui.mDark.Active) = (false, false, false);
            return;
        }

        var own = RoleInfo.Instance.isSelfId(id);
        ui.mCoinRoot.Active = own;
        // The seat can be mapped to an id that the roster lacks; the rest of the seat then keeps
        // its last look.
        if (data.mPlayers.GetPlayerById(id) is not { } player)
        {
            return;
        }

        var info = player.mPlayer.info;
        data.InitMoneyImg(ui.mCoinRoot);
        var counter = NumberShowAni.Get(ui.mCoinNum.Node);
        // The first time, start and target are both the balance, say 500. A later 450 sets only
        // the target, so the counter has a change to show.
        if (!_inits.Contains(id))
        {
            SetCounter(counter, data, info, initial: true);
            _inits.Add(id);
        }

        SetCounter(counter, data, info, initial: false);
        counter.ShowAni(data.mIsGemTable);
        AvatorSetUtil.SetImage(ui.mHeadImg, info.headInfo?.icon ?? 0, info.headInfo?.avator, false);
        // Another player's name is fitted to the label's width; the own name is not written here.
        if (!own)
        {
            TextHelper.SetDetailToSimplify(ui.mName, info.headInfo?.name, ui.mName.Node.Size.X, "");
        }

        ui.mWatcher.Active = info.isWatcher;
        ui.mDark.Active = player.mIsPack;
    }

    public void fresh(ITeenPattiHeadUi? head, int type)
    {
    }

    private static void SetCounter(NumberShowAni counter, TeenPattiData data, gin.common.PlayerInfo info, bool initial)
    {
        var balance = data.mIsGemTable ? GameLobby.ChangeNumTwo(info.gem) : info.gold;
        if (!initial)
        {
            counter.SetToNum(balance);
        }
        else if (data.mIsGemTable)
        {
            counter.InitFromNum(balance);
        }
        else
        {
            // Gold goes in as a whole number, not through balance, whose type also has to hold
            // converted gems.
            counter.InitFromNum((long)info.gold);
        }
    }
}
