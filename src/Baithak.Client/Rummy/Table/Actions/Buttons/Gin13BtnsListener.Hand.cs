namespace poke;

// The buttons that arrange, judge and declare the hand. In a lesson each works only when a step waits for a tap.
public partial class Gin13BtnsListener
{
    private const float HelperShownX = 296;
    private const float HelperHiddenX = -300;
    private const float HelperSlideSeconds = 0.3f;
    private const float HelperGrowSeconds = 0.2f;

    // How far the Group button rises from its row, above the right end of the hand, and how fast.
    private const float GroupLift = 282;
    private const float GroupLiftSeconds = 0.2f;

    private float _groupRowY;
    private bool _groupLifted;

    private static tutorialManager Tutorial => tutorialManager.Instance;

    /// <summary>Shrinks the folded checklist, and then slides the open one in.</summary>
    public void HelpRightBtnClick() =>
        SwapHelper(() => mGameView_.Helper1_tr.TweenScale(0, HelperGrowSeconds), () => SlideHelper(HelperShownX));

    /// <summary>Slides the open checklist out, and then grows the folded one.</summary>
    public void HelpLeftBtnClick() =>
        SwapHelper(() => SlideHelper(HelperHiddenX), () => mGameView_.Helper1_tr.TweenScale(1, HelperGrowSeconds).WithEase(Ease.OutBounce));

    private static void SelfDeclareClick() => Session.DeclareCard(GinPokeUtil.NoCard);

    private static void GinLockClick()
    {
        if (Tutorial.AllowsTap)
        {
            Session.DeclareCard(Session.mGroups.mDeclareDiscardCard);
            Tutorial.CompleteTap();
        }
    }

    /// <summary>Keeps the melds and sorts the rest at once; the server's better order follows.</summary>
    private static void SortBtnClick()
    {
        if (!Tutorial.AllowsTap || Session.mCards.Count == 0)
        {
            return;
        }

        // With auto-sort on, the server's order is at hand as soon as a card comes in; a lesson's step waits for the tap either way.
        if (SortCardByServer())
        {
            Tutorial.CompleteTap();
            return;
        }

        var groups = Session.mGroups.GetGroups();
        var melded = groups.Where(group => group.isValid()).SelectMany(group => group.mPokes).Intersect(Session.mCards).ToList();

        // Taken from the hand, not from its verdict, which lags behind while a picked or discarded card is in flight.
        var loose = Session.mCards.Except(melded).OrderBy(card => card.mValueNoStack).ToList();
        Gin13PlayCardStage.SpecialSort(loose);
        Session.SetCards([.. melded, .. loose]);
        Tutorial.CompleteTap();
    }

    /// <returns>True if the server's order was at hand and has been applied; otherwise it has been asked for.</returns>
    private static bool SortCardByServer()
    {
        if (Session.sortCards is { } sorted)
        {
            Session.SetCards(sorted);
            return true;
        }

        Session.RequestSort();
        return false;
    }

    private static void GroupBtnClick()
    {
        var fan = CardOperatorManager.Instance;
        if (!Tutorial.AllowsTap || fan.GetSelectedCardDataList() is not { Count: > 0 } selected)
        {
            return;
        }

        if (Session.mRules.GroupCalc(selected, out var invalid) is { } meld && !invalid)
        {
            Session.SetCards([.. meld, .. Session.mCards.Except(meld)]);
        }
        else
        {
            fan.ResetCardScale();
            fan.ClearSelectedList();
            TipsMessage.OpenKey("TIPS_PJ_010");
        }

        Tutorial.CompleteTap();
    }

    /// <summary>
    /// In a lesson, the Group button stands above the hand while cards are selected: the lesson's arrow comes down on it from above,
    /// and in the button's row that arrow would lie across the cards at the right of the fan.
    /// </summary>
    private void LiftGroupBtnWhileSelecting()
    {
        var lift = tutorialManager.Existing?.IsInTutorial() == true && CardOperatorManager.Existing?.GetSelectedCardsCount() > 0;
        if (lift == _groupLifted)
        {
            return;
        }

        _groupLifted = lift;
        var button = mGameView_.Group_tr;
        var y = _groupRowY + (lift ? GroupLift : 0);
        SingleAnimation.Get(button).ShowAni(button.TweenAnchoredY(y, GroupLiftSeconds).WithEase(Ease.OutCubic));
    }

    private Tween SlideHelper(float x) => mGameView_.Helper_tr.TweenAnchoredX(x, HelperSlideSeconds).WithEase(Ease.OutCubic);

    private void SwapHelper(Func<Tween> leave, Func<Tween> enter)
    {
        if (Tutorial.AllowsTap)
        {
            mGameView_.Helper_tr.Active = mGameView_.Helper1_tr.Active = true;
            SingleAnimation.Get(mGameView_.Helper_tr).ShowAni(Tween.Sequence().Append(leave()).Append(enter()));
            Tutorial.CompleteTap();
        }
    }
}
