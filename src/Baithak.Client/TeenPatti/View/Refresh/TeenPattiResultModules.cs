/*
 * Holds the modules that play out the end of a hand: the winner's category, the pot limit's
 * banner, the pot's flight to the winner and the delayed rank screen. They share no state with one
 * another; each reads TeenPattiDataUtil.mData when it is refreshed. The banner module carries the
 * flow onward by invoking the stored settle callback, and the settlement module by sending
 * eFreshPlayer when its effect is done. A replay skips the waits of the banner and the rank
 * screen.
 */
namespace poke;

/// <summary>The winner's category under the winner's cards, with its sound and, for those concerned, the winner's voice.</summary>
public sealed class TeenPattiCardsTypeFre : IUIFre
{
    private readonly List<Node> mResultList = [];

    public TeenPattiCardsTypeFre()
    {
        if (TeenPattiDataUtil.mData?.mView is { } view)
        {
            for (var seat = 0; seat < TeenPattiPlayer.SeatCount; seat++)
            {
                mResultList.Add(view.cardsGroupParent_tr.Require($"cardGroup_{seat}/resultTypeNode"));
            }
        }
    }

    /// <summary>
    /// Set has no arm of its own and takes the last key, as does any value not listed.
    /// </summary>
    public static string KeyOf(eCardsGroupType category) => category switch
    {
        eCardsGroupType.HighCard => "GV_25",
        eCardsGroupType.Pair => "GV_24",
        eCardsGroupType.Color => "GV_23",
        eCardsGroupType.Sequence => "GV_19",
        eCardsGroupType.PureSequence => "GV_22",
        _ => "TUT_RUL_13C_11",
    };

    /// <summary>The voice that names a category: one set for men, one for women.</summary>
    public static int VoiceOf(int gender, eCardsGroupType category) =>
        category is < eCardsGroupType.HighCard or > eCardsGroupType.Set ? 0 : (gender != 0 ? 214 : 110) + (int)category;

    public void Fresh()
    {
        // The winner's seat indexes mResultList, which stays empty if the module was made without
        // a view; both are checked before use.
        if (TeenPattiDataUtil.mData is not { } data || data.mPlayers.GetPlayerById(data.mWinnerId) is not { } winner
            || winner.mGrpEnum == eCardsGroupType.Null || winner.mPos is < 0 or >= TeenPattiPlayer.SeatCount || mResultList.Count == 0
            || !TeenPattiView.Exists)
        {
            return;
        }

        var sign = mResultList[winner.mPos];
        sign.Require<Label>("result").Text = Localization.GetStr(KeyOf(winner.mGrpEnum));
        TeenPattiHandSound.Play(winner.mGrpEnum);

        // The hand's sound above plays for everyone at the table, while the voice is kept for the
        // winner, the loser, or a hand that ends with the cards shown.
        if (RoleInfo.Instance.isSelfId(data.mWinnerId) || RoleInfo.Instance.isSelfId(data.mLoseId) || data.mIsEndShowCard)
        {
            AudioMgr.Instance.PlayOneShot(VoiceOf(PlayerInfoUtil.getGender(winner.mPlayer.info.area), winner.mGrpEnum));
        }

        sign.Active = true;
    }

    public void ForceFresh()
    {
    }

    public void Dispose()
    {
    }
}

/// <summary>The banner of a hand ended by the pot limit; the settlement goes on once it has gone.</summary>
public sealed class TeenPattiForceResultFre : IUIFre
{
    private readonly Image? mTop;
    private readonly Image? mDown;
    private readonly Label? mLabel;
    private Sequence? mTween;

    public TeenPattiForceResultFre()
    {
        // Both bars start empty so that the banner can grow to its full width.
        if (TeenPattiDataUtil.mData?.mView is { } view)
        {
            (mTop, mDown, mLabel) = (view.forceResultTopBg_tr, view.forceResultDownBg_tr, view.forceResult_txt);
            (mTop.FillAmount, mDown.FillAmount) = (0, 0);
        }
    }

    /// <summary>The settle callback runs once: after the banner, or at once during a replay, which shows no banner.</summary>
    public void Fresh()
    {
        if (mTop is null || mDown is null || mLabel is null || TeenPattiDataUtil.mData is not { } data)
        {
            return;
        }

        // Read before the banner starts, so the callback that runs after it is the one set when
        // this refresh began.
        var settle = data.mUiData.mSettleEvent;
        if (data.mIsReBuild)
        {
            ForceFresh();
            settle?._callback?.Invoke();
            return;
        }

        (mTop.Node.Active, mDown.Node.Active, mLabel.Node.Active) = (true, true, false);
        // Both bars fill together in 0.5 seconds, then the text appears and stays for 2, so the
        // settlement goes on after about 2.5 seconds. The banner is hidden before the callback
        // runs.
        mTween = Tween.Sequence()
            .Append(mTop.TweenFill(1, 0.5f))
            .Join(mDown.TweenFill(1, 0.5f))
            .AppendCallback(() => mLabel.Node.Active = true)
            .AppendInterval(2)
            .AppendCallback(() =>
            {
                Hide();
                settle?._callback?.Invoke();
            })
            .OwnedBy(mLabel.Node);
    }

    public void ForceFresh()
    {
        mTween?.Kill();
        Hide();
    }

    public void Dispose() => mTween?.Kill();

    private void Hide()
    {
        // Hide can be reached after the screen has gone, so the nodes are left alone once the top
        // bar's node is destroyed.
        if (mTop is { Node.IsDestroyed: false } && mDown is not null && mLabel is not null)
        {
            (mTop.Node.Active, mDown.Node.Active, mLabel.Node.Active) = (false, false, false);
        }
    }
}

/// <summary>The pot flies to the winner; then the seats show their balances.</summary>
public sealed class TeenPattiSettlementFre : TeenPattiEffectsFre
{
    public override void Fresh()
    {
        // Forgets the effects of an earlier settlement without ending them. The new effect must be
        // in the list before EndIfReplaying, which ends what the list holds.
        mEffects.Clear();
        Start(new TeenPattiEffect_Settlement(), () => MsgMgr.Instance.SendMsg(eMsg.eFreshPlayer));
        EndIfReplaying();
    }
}

/// <summary>Opens the season's rank screen three seconds after a rank change.</summary>
public sealed class TeenPattiRankInfoUpdateFre : IUIFre
{
    private Tween? _tween;

    public void Fresh()
    {
        // The earlier wait is dropped first, even if no new one follows: a second rank change
        // after two seconds opens the screen five seconds after the first.
        _tween?.Kill();
        if (TeenPattiDataUtil.mData is { mIsReBuild: true } || !rankUpdate_view.IsOpenRankUpdateView())
        {
            return;
        }

        _tween = Tween.After(3, () => ComingSoon.TryOpen(nameof(rankUpdate_view)));
    }

    public void ForceFresh() => _tween?.Kill();

    public void Dispose() => _tween?.Kill();
}
