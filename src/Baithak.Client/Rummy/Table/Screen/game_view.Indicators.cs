using System.Globalization;

namespace poke;

// What the screen tells the player by itself: counts, badges and the waiting line.
public sealed partial class game_view
{
    /// <summary>Given to <see cref="EnableGinKikeInfo"/> as the points, leaves the figure as it is.</summary>
    public const int KeepPoints = int.MaxValue;

    private const int MostUnreadShown = 50;

    private Image mGinLockImg_ = null!;
    private Picture? mGenSprite_;
    private Picture? mKikeSprite_;

    /// <summary>The points that the hand would lose.</summary>
    public NumberShowAni mPointTxt { get; private set; } = null!;

    /// <summary>The counter of the player's own balance.</summary>
    internal NumberShowAni Balance => NumberShowAni.Get(Coin_txt.Node);

    /// <summary>Shows or hides the declare badge, and brings the points up to date.</summary>
    /// <param name="num">The hand's points, or <see cref="KeepPoints"/>.</param>
    /// <param name="genStr">What the badge says when there are none.</param>
    public void EnableGinKikeInfo(bool show, int num, string genStr)
    {
        GinLock_tr.Active = show;
        if (show)
        {
            declareTime_txt.Text = num == 0 ? genStr : Localization.Format("GV_14", num);
            mGinLockImg_.Picture = num == 0 ? mGenSprite_ : mKikeSprite_;
        }

        if (num != KeepPoints)
        {
            SetPointTxtNum(num);
        }

        MsgMgr.Instance.SendMsg(eMsg.eShowGinKnock, show);
    }

    public void SetPointTxtNum(int num)
    {
        mPointTxt.SetToNum(num);
        mPointTxt.ShowAni();
    }

    /// <summary>Says what the table is waiting for, with the seconds that matchmaking has left. A host has buttons instead.</summary>
    public void ShowWaitRivalText()
    {
        if (isGin13Private)
        {
            return;
        }

        var isGuest = GameLobby.Instance.ePrivateGameState == ePrivateGameState.PrivateGuest;
        var line = Localization.GetStr(isGuest ? "TIPS_PJ_013" : "TIPS_PJ_006") + "...";
        WaitRival_txt.Text = line;
        WaitRival_txt.Node.Active = true;
        WaitRival_txt.Node.SetScale(1);
        SingleAnimation.Get(WaitRival_txt.Node).ShowAni(Tween.After(1, CountDown).Loop());

        void CountDown()
        {
            if ((long)Math.Floor(GinEntryUtil.matchEndTime - GameLobby.Instance.ServerNow) is >= 0 and var left)
            {
                WaitRival_txt.Text = $"{line} {left.ToString(CultureInfo.InvariantCulture)}";
            }
        }
    }

    public void EndShowWaitRivalText()
    {
        WaitRival_txt.Node.Active = false;
        WaitRival_txt.Node.SetScale(0);
        SingleAnimation.Get(WaitRival_txt.Node).ClearAni();
    }

    /// <summary>Makes the gift box shake while an online reward waits to be collected.</summary>
    public void RefGiftBagAmin()
    {
        if (OnlineReward.GetIsRewardsCanGet())
        {
            btn_inBox_tr.PlayTweens();
        }
        else
        {
            btn_inBox_tr.PauseTweens();
            btn_inBox_tr.SetScale(1);
        }
    }

    private void InitGiftBag()
    {
        btn_inBox_tr.PunchScale(new(0.3f), 3.5f, vibrato: 3, elasticity: 0.5f).WithEase(Ease.InQuad).Loop().Pause();
        RefGiftBagAmin();
    }

    private void InitPointTxt()
    {
        mPointTxt = NumberShowAni.Get(Point_txt.Node);
        (mPointTxt.mPositiveCol_, mPointTxt.mNegativeCol_) = (NumberShowAni.Loss, NumberShowAni.Gain);
        mPointTxt.InitFromNum(0L);
    }

    private void InitChipLabel()
    {
        var fitter = ChipNum_tr.GetChild(0).GetOrAdd<CustomSizeFilter>();
        (fitter.mHorClamp, fitter.mVertiClamp) = (new(30, 500), new(30, 100));
        fitter.horizontalFit = CustomSizeFilter.FitMode.PreferredSize;
        ChipNum_tr.GetOrAdd<TextBackLayout>().mPading = default(Insets) with { Left = 20 };
    }

    private void InitDeclareBadge()
    {
        mGinLockImg_ = GinLock_tr.Require<Image>();
        mGenSprite_ = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/btn_declare1.asset");
        mKikeSprite_ = AssetManager.Load<Picture>("Assets/client_res/ui_atlas/cards/btn_declare3.asset");
    }

    private void ShowRemainCards()
    {
        RemainCard_txt.Text = mGameData_.GetRemainCardNum().ToString(CultureInfo.InvariantCulture);
        pileCard_tr.Require("remainPlate").Active = true;
    }

    private void ShowUnreadChats(int count)
    {
        chatPop_tr.SetScale(count > 0 ? 1 : 0);
        chatPop_txt.Text = count > 0 ? Math.Min(count, MostUnreadShown).ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Leaves a light on the wheel's button for each task that is done.</summary>
    private void RefreshDialTasks()
    {
        var lobby = GameLobby.Instance;
        if (!lobby.IsOpenSpinActivity())
        {
            dial_tr.Active = false;
            return;
        }

        // A task that has since been done lights up again.
        dial_tr.Active = true;
        foreach (var (task, progress) in lobby.spinTaskStateList.Index())
        {
            dial_tr.Find($"state_{task}")?.Active = progress >= XLuaMgr.Instance.spin_condition.GetInt(task + 1, "count");
        }
    }
}
