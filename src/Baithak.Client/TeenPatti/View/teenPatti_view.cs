using System.Globalization;

namespace poke;

/// <summary>
/// The Teen Patti table, for one hand. It binds the nodes that the table's systems and refresh modules work on, and keeps a few
/// things of its own: the countdown to the start, the gift box, the unread chat mark and the back key.
/// </summary>
public sealed partial class teenPatti_view : UIBase, IMsg
{
    private const int SeatCount = TeenPattiPlayer.SeatCount;
    private const int MaxUnreadShown = 50;

    private static readonly eMsg[] mMs_ = [eMsg.eGameChatInput, eMsg.eRefreshLobbyMailFunctionRedPoint, eMsg.eClearGameChat];

    private Tween? mBeginTween;
    private Tween? mGiftTween;

    /// <summary>The table's screen, until it is released.</summary>
    public static teenPatti_view? mIns { get; set; }

    /// <summary>The five see buttons, by seat.</summary>
    public Node[] mBtnList { get; private set; } = [];

    public override bool IsAutoDisable() => false;

    public override void OnCreate()
    {
        base.OnCreate();
        mIns = this;
        mGiftTween = btn_inBox_tr.PunchScale(new(0.3f), 3.5f, vibrato: 3, elasticity: 0.5f).WithEase(Ease.InQuad).Loop().OwnedBy(Node);
        mGiftTween.Pause();
        RefGiftBagAmin();
        MsgMgr.Instance.Regist(mMs_, this);
        StartCountdown();
        if (TeenPattiDataUtil.mData is { } data)
        {
            data.mView = this;
        }

        mBtnList = [.. Enumerable.Range(0, SeatCount).Select(seat => cardsGroupParent_tr.Require($"cardGroup_{seat}/btnSee"))];
        MsgMgr.Instance.SendMsg(eMsg.eGameViewCreate);
    }

    public override void OnShow(object?[] args)
    {
        base.OnShow(args);
        foreach (var panel in (Node[])[Down_tr, Ol_rewards_win_tr])
        {
            // Its own layer over the table, where it stands: a canvas of the default kind would fill the screen.
            var layer = panel.GetOrAdd<Canvas>();
            layer.Mode = CanvasMode.Nested;
            layer.SortingOrder = GetSortingOrder() + 10;
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();

        // Kept, the last table's screen and all that it held stayed in memory after the player had left.
        if (mIns == this)
        {
            mIns = null;
        }

        mBeginTween?.Kill();
        MsgMgr.Instance.UnRegist(mMs_, this);
    }

    public override void BackBefore() => AndroidBackMessageBox.Instance?.SetDataWithLocalKey(
        "SHARED_22",
        "QUIT_GAME_02",
        "SHARED_9",
        "SHARED_10",
        () => MsgMgr.Instance.SendMsg(eMsg.ePlayStage, eTeenPattiStage.eBack2Lobby),
        null);

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        switch (ms)
        {
            case eMsg.eClearGameChat:
                ClearGameChat();
                break;
            case eMsg.eGameChatInput:
                FreshChatRedPoint();
                break;
        }

        return false;
    }

    public Node GetCardsDealingRoot() => cardsGroupParent_tr;

    public Node GetChipOrgRoot() => chipsNodeParent_tr;

    public Node GetChipDesRoot() => deskChips_tr;

    /// <summary>Where a card starts its deal: at the dealing point, too small to see.</summary>
    public void SetCardsInitState(Node card)
    {
        card.SetParent(dealCardRoot_tr, keepWorldPose: false);
        card.LocalPosition = Vector3.Zero;
        card.LocalScale = Vector3.Zero;
        card.LocalRotation = Quaternion.Identity;
    }

    public void ResetSeeBtn()
    {
        foreach (var button in mBtnList)
        {
            button.Active = false;
        }
    }

    public void RefGiftBagAmin()
    {
        if (OnlineReward.GetIsRewardsCanGet())
        {
            mGiftTween?.Play();
            return;
        }

        mGiftTween?.Pause();
        btn_inBox_tr.SetScale(1);
    }

    public void FreshChatRedPoint()
    {
        var unread = ChatRedPoint.Instance.wordChat + ChatRedPoint.Instance.gameChat;
        chatRedPoint_tr.SetScale(unread > 0 ? 1 : 0);
        chatRedPointTips_txt.Text = Math.Min(unread, MaxUnreadShown).ToString(CultureInfo.InvariantCulture);
    }

    public void ClearGameChat()
    {
        chatRedPoint_tr.SetScale(0);
        chatRedPointTips_txt.Text = "";
    }

    /// <summary>"The game will begin...", then the seconds until the match's end time, once a second until the screen goes.</summary>
    private void StartCountdown()
    {
        mBeginTween?.Kill();
        (willBegin_tr.Active, willBeginTop_img.Node.Active, willBeginDown_img.Node.Active) = (true, true, true);
        willBeginLabel_txt.Node.Active = false;
        willBeginTop_img.FillAmount = willBeginDown_img.FillAmount = 1;
        var prefix = Localization.GetStr("TIPS_PJ_014") + "...";
        var first = true;
        mBeginTween = Tween.Sequence().AppendCallback(Step).AppendInterval(1).Loop().OwnedBy(Node);

        void Step()
        {
            willBeginLabel_txt.Node.Active = true;
            if (first)
            {
                (first, willBeginLabel_txt.Text) = (false, prefix);
                return;
            }

            var left = (long)Math.Floor(GinEntryUtil.matchEndTime - GameLobby.Instance.ServerNow);
            if (left >= 0)
            {
                willBeginLabel_txt.Text = prefix + left.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}

/// <summary>Whether the hand's table screen is still there for an effect that finishes late.</summary>
public static class TeenPattiView
{
    public static bool Exists => TeenPattiDataUtil.mData?.mView is { Node.IsDestroyed: false } view && view.Node.Name != "null";
}
