/*
 * Three refresh modules for comparing hands, joined through the table's data and view.
 * TeenPattiThanCardBrandFre starts the flight of a request from one head to the other.
 * TeenPattiThanCard dims the table and moves the own head and cards to a layer above.
 * TeenPattiThanCardFollow puts both back, lights the compared seats for a while and may play the
 * voice that names the hand.
 */
namespace poke;

/// <summary>Dims the table and lifts the own head and cards above the dimming. Nothing in the table asks for it; scripts may.</summary>
public sealed class TeenPattiThanCard : IUIFre
{
    public void Fresh()
    {
        if (TeenPattiDataUtil.mData is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        // While the table is being rebuilt nothing is lifted, and a dimming left from before is
        // taken away.
        if (data.mIsReBuild)
        {
            ForceFresh();
            return;
        }

        view.thanCard_tr.Active = true;
        view.headParent_tr.SiblingIndex = 5;
        var own = view.cardsGroupParent_tr.Require("cardGroup_0");
        // ResetThanCardEffectExt undoes this move and finds the group in the layer by its name, so
        // the name cannot change while it is there.
        own.SetParent(view.ThanCardEffectExt_tr);
        view.head0_tr.SetParent(view.ThanCardEffectExt_tr);
        own.SiblingIndex = 0;
    }

    public void ForceFresh()
    {
        if (TeenPattiDataUtil.mData?.mView is { } view && TeenPattiView.Exists)
        {
            // Only the dimming goes here; the own head and cards return to their parents through
            // TeenPattiThanCardFollow.
            view.thanCard_tr.Active = false;
        }
    }

    public void Dispose()
    {
    }
}

/// <summary>After a compare, both card groups glow for four seconds; in a side show the winner's voice names the hand.</summary>
public sealed class TeenPattiThanCardFollow : IUIFre
{
    private const float GlowSeconds = 4;

    private readonly List<Node> mThanCardEffects = [];
    private Tween? mTimeCor_;

    /// <summary>
    /// The glows are looked up once, so the view must exist when the module is created. A glow's
    /// index in the list is its seat.
    /// </summary>
    public TeenPattiThanCardFollow()
    {
        if (TeenPattiDataUtil.mData?.mView is { } view)
        {
            for (var seat = 0; seat < TeenPattiPlayer.SeatCount; seat++)
            {
                mThanCardEffects.Add(view.cardsGroupParent_tr.Require($"cardGroup_{seat}/ThanCardEffect"));
            }
        }
    }

    public void Fresh()
    {
        // Runs before the checks, so old glows and lifted cards are cleared even when no new glow
        // follows.
        ForceFresh();
        if (TeenPattiDataUtil.mData is not { mView: { } view } data || data.mIsReBuild || !TeenPattiView.Exists)
        {
            return;
        }

        ResetThanCardEffectExt(view);
        foreach (var roleId in data.mUiData.ThanCardObjDate)
        {
            // A single player without a valid seat cancels the whole glow: if the first is lit and
            // the second has left, HideAll puts the first out too, and no voice plays.
            if (data.mPlayers.GetPlayerById(roleId) is not { mPos: >= 0 and < TeenPattiPlayer.SeatCount } player)
            {
                HideAll();
                mTimeCor_ = null;
                data.mUiData.ClearThanCardObjData();
                return;
            }

            mThanCardEffects[player.mPos].Active = true;
        }

        data.mUiData.ClearThanCardObjData();
        // One timer serves all the glows. While it is active no second one is started, and the
        // four seconds count from the first.
        if (mTimeCor_ is not { IsActive: true })
        {
            mTimeCor_ = Tween.After(GlowSeconds, () =>
            {
                mTimeCor_ = null;
                // The table may have been closed during the four seconds.
                if (TeenPattiView.Exists)
                {
                    HideAll();
                }
            });
        }

        // More than two players still in means that this was a side show.
        if (data.mPlayers.CountSurvivors() > 2)
        {
            PlayAudio(data);
        }
    }

    public void ForceFresh()
    {
        HideAll();
        if (TeenPattiDataUtil.mData?.mView is { } view && TeenPattiView.Exists)
        {
            view.thanCard_tr.Active = false;
            ResetThanCardEffectExt(view);
        }
    }

    public void Dispose()
    {
        // Killed so that the timer does not fire after the module is gone.
        mTimeCor_?.Kill();
        mTimeCor_ = null;
    }

    /// <summary>The voice that names the winner's hand, for the two who compared, or for all at the end of the hand.</summary>
    public static void PlayAudio(TeenPattiData data)
    {
        if (data.mPlayers.GetPlayerById(data.mWinnerId) is not { } winner)
        {
            return;
        }

        // Others at the table hear nothing of a side show: the own player must be its winner or
        // loser, unless the hand has ended with the cards shown.
        if (!RoleInfo.Instance.isSelfId(data.mWinnerId) && !RoleInfo.Instance.isSelfId(data.mLoseId) && !data.mIsEndShowCard)
        {
            return;
        }

        AudioMgr.Instance.PlayOneShot(TeenPattiCardsTypeFre.VoiceOf(PlayerInfoUtil.getGender(winner.mPlayer.info.area), winner.mGrpEnum));
    }

    /// <summary>
    /// Reverses what TeenPattiThanCard moved. Each part is checked first, so it can also run when
    /// nothing was lifted; then it only sets the order and the head's scale.
    /// </summary>
    private static void ResetThanCardEffectExt(teenPatti_view view)
    {
        view.cardsGroupParent_tr.SiblingIndex = 5;
        if (view.ThanCardEffectExt_tr.Find("cardGroup_0") is { } own)
        {
            own.SetParent(view.cardsGroupParent_tr);
            own.SiblingIndex = 0;
        }

        if (view.head0_tr.Parent != view.headParent_tr)
        {
            view.head0_tr.SetParent(view.headParent_tr);
            view.head0_tr.SiblingIndex = 0;
        }

        view.head0_tr.LocalScale = new(1, 1, 0);
    }

    private void HideAll()
    {
        foreach (var glow in mThanCardEffects)
        {
            // The glows belong to the view and can be destroyed while this module still holds
            // them.
            if (!glow.IsDestroyed)
            {
                glow.Active = false;
            }
        }
    }
}

/// <summary>The flight of a show or side-show request from the asking head to the asked one.</summary>
public sealed class TeenPattiThanCardBrandFre : TeenPattiEffectsFre
{
    public override void Fresh()
    {
        if (Data is not { } data || data.mUiData.mThanCardBrandData is not { } request)
        {
            return;
        }

        var asker = data.GetHeadUiByPos(data.mPlayers.GetPlayerById(request.mLaunchRoleId)?.mPos ?? -1);
        var asked = data.GetHeadUiByPos(data.mPlayers.GetPlayerById(request.mPassivityRoleid)?.mPos ?? -1);
        // The flight needs both heads. Without one the request stays queued, because it is cleared
        // only after a flight has started.
        if (asker is null || asked is null)
        {
            return;
        }

        mEffects.Clear();
        var flight = new TeenPattiThanCardBrandEffect(asker.UiOb, asked.UiOb, data.mPlayers.CountSurvivors() > 2, request.mPassivityRoleid);
        // Registered by hand and started through StartEffect, because this flight has no event to
        // call back.
        mEffects.Add(flight);
        flight.StartEffect();
        data.mUiData.ClearThanCardBrandInfos();
        EndIfReplaying();
    }

    public override void ForceFresh()
    {
        // Forgets the waiting request, so that a later Fresh does not fly it.
        Data?.mUiData.ClearThanCardBrandInfos();
        base.ForceFresh();
    }
}
