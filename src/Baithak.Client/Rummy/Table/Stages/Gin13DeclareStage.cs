/*
 * Runs the stage in which the remaining players declare. The begin method starts a countdown on
 * each declaring head, shows the waiting text to the winner and subscribes to the declare
 * messages; from then on HandleMsg refreshes the heads at each message. Nothing here moves on to
 * another stage, so the change has to come from outside. The end method undoes the subscription,
 * the text and the declare panel.
 */
using static poke.Gin13GameStageMgr;

namespace poke;

/// <summary>The time in which the others arrange and show their hands. Whoever has shown theirs is told to wait.</summary>
public sealed class Gin13DeclareStage() : Gin13Stage(eGameStage.eDeclare), IMsg
{
    /// <summary>
    /// Seconds shown on a head's countdown; its running out triggers nothing in this class.
    /// </summary>
    private const float mDeclareTime = 10;
    private const float DotSeconds = 0.5f;
    private const int MaxDots = 3;

    /// <summary>
    /// Shared by Regist and UnRegist, so that both cover the same messages.
    /// </summary>
    private static readonly eMsg[] mMs = [eMsg.eGameDeclarCallBack, eMsg.eRivalDeclared];
    private static readonly Vector2 WaitingTextPlace = new(0, 198);

    private Label? mTxt;
    private IHeadStateFresh? mHead;

    public override void begin()
    {
        if (RequireView() is not { } view)
        {
            return;
        }

        var heads = view.GetFunctionModel<IGameViewHead>();
        mHead = heads as IHeadStateFresh;
        foreach (var player in Session.Players.Where(player => player.mActionState == ePlayerActionState.eDeclaring))
        {
            if (heads?.GetHeadInfoById(player.RoleId) is not { } head)
            {
                CustomDebug.LogError("当前牌局没有此头像:" + player.RoleId);
            }
            else if (!player.mGamePlayer.info.isWatcher)
            {
                head.ShowTime(mDeclareTime);
            }
        }

        // The winner waits from the start, without an eGameDeclarCallBack to bring up the text.
        if (RoleInfo.Instance.isSelfId(Session.mWiner))
        {
            ShowWaitingText(view);
        }

        MsgMgr.Instance.Regist(mMs, this);
        mHead?.FreshHeadState();
    }

    public override void end()
    {
        MsgMgr.Instance.UnRegist(mMs, this);
        // Must come before mTxt is cleared, since it finds the text through that field.
        HideWaitingText();
        (mHead, mTxt) = (null, null);
        if (game_view.mIns is { } view)
        {
            SingleAnimation.Get(view.selfDeclare_tr).ClearAni();
            view.MaskImge_tr.Active = false;
            view.selfDeclare_tr.Active = false;
        }
    }

    public bool HandleMsg(int sender, eMsg ms, object? extra)
    {
        if (ms == eMsg.eGameDeclarCallBack && game_view.mIns is { } view)
        {
            ShowWaitingText(view);
        }

        mHead?.FreshHeadState();
        return false;
    }

    /// <summary>Makes a new text each time; the stage's end hides the newest.</summary>
    private void ShowWaitingText(game_view view)
    {
        var copy = AssetManager.Instantiate("Assets/client_res/prefab/ui/waitrivaltxt.prefab", view.Clock_tr.Parent);
        copy.SiblingIndex = view.Clock_tr.SiblingIndex + 1;
        var label = mTxt = copy.GetInChildren<Label>()!;
        label.Node.Parent!.AnchoredPosition = WaitingTextPlace;

        var text = Localization.GetStr("TIPS_PJ_009");
        var frame = 0;
        // With MaxDots at 3, frame runs through 0, 1, 2, 3 dots and back to 0, so a cycle takes
        // four steps of half a second, or 2 seconds.
        SingleAnimation.Get(label.Node).ShowAni(
            Tween.After(DotSeconds, () => label.Text = text + new string('.', frame++ % (MaxDots + 1))).Loop());
    }

    private void HideWaitingText()
    {
        if (mTxt.IsAlive())
        {
            mTxt.Node.Parent!.SetScale(0);
            SingleAnimation.Get(mTxt.Node).ClearAni();
        }
    }
}
