/*
 * Runs the deal as a chain of stages. Begin sends one chip per bet record to the pot, and the
 * first landing parks the chips and starts the deal. Timers then hand out the cards through
 * DealOne and Place, and the last card starts Pop, which enlarges the own cards in turn and calls
 * back after the third. End puts the cards straight into their places and calls back, while
 * Abandon only stops the tweens and drops the callback.
 */
namespace poke;

/// <summary>
/// The deal: the boot chips of every seat fly to the pot together and vanish there; then three face-down cards go to each seat,
/// one round at a time, and the own cards pop up one after another.
/// </summary>
public sealed class TeenPattiEffect_DealCards(List<DealCardEffectItem> effectItemList, Node parent, List<AddBetsData> addBetsList)
    : ITeenPattiEffect
{
    private const float upScale = 0.75f;
    private const float downScale = 0.65f;
    private const float cardInterval = 35;
    private const float _firstStageTime = 0.4f;
    private const float _secondStageTime = 0.3f;
    private const float _firstTime = 0.8f;
    private const float _secondTime = 0.5f;
    private const float DealGap = 0.2f;
    private const float PopGap = 0.1f;

    private readonly List<DealCardEffectItem> mOwnList = [];
    private readonly List<Tween> mTweens = [];
    private readonly List<Node> mComs = [];
    private List<DealCardEffectItem> _ordered = [];
    private Action? mCallBack;
    private bool corFlag = true;
    private bool isFinish;
    private int _dealt;

    public void Begin(Action? callback)
    {
        mCallBack = callback;
        mTweens.Clear();
        if (TeenPattiDataUtil.mData is not { mView: { } view } data)
        {
            return;
        }

        // Each chip shows the boot amount of the hand, not a figure from its own bet record;
        // without begin data it shows 0.
        var amount = data.mGameBeginData?.basic ?? 0;
        view.deskChips_tr.GetOrAdd<Group>().Alpha = 1;
        foreach (var record in addBetsList)
        {
            AudioMgr.Instance.PlayOneShot(SoundId.ChipBet);
            // A player who is not found gives seat -1, and GetChipItem then leaves the chip at the
            // position it already has.
            var item = TeenPattiPlaces.GetChipItem(data, view.chipsNodeParent_tr, data.mPlayers.GetPlayerById(record.mRoleId)?.mPos ?? -1);
            item.Require<Label>("coinNum").Text = TeenPattiPlaces.Amount(data, amount);
            item.GetOrAdd<Group>().Alpha = 1;
            item.Active = true;
            // The world pose is kept, so the chip still starts at its seat while local zero now
            // means the pot.
            TeenPattiPlaces.Reparent(item, view.deskChips_tr);
            mComs.Add(item);
            mTweens.Add(Tween.Sequence()
                .Append(item.TweenLocalPosition(Vector3.Zero, _firstTime).WithEase(Ease.InOutSine))
                .AppendCallback(() => Landed(record))
                .Append(item.TweenAlpha(0, _secondTime))
                .OwnedBy(item));
        }

        // Otherwise only a landing chip starts the deal, so with no chips it has to start here.
        if (addBetsList.Count == 0)
        {
            StartDeal();
        }
    }

    public void End()
    {
        ParkChips();
        // An event still waiting on a chip's landing runs now, because killing the flights means
        // that Landed will not come.
        RunPendingEvent();
        mTweens.ForEach(tween => tween.Kill());
        mTweens.Clear();
        foreach (var item in Ordered())
        {
            // Place fails for a seat that has emptied and destroys its card, so only cards that
            // were really placed get the final pose.
            if (Place(item) && !item.mCard.IsDestroyed)
            {
                item.mCard.LocalPosition = new(cardInterval * item.mInnerIndex, 0, 0);
                item.mCard.LocalScale = new(downScale);
                item.mCard.LocalRotation = Rotations.Euler(0, 180, 0);
            }
        }

        mCallBack?.Invoke();
    }

    public bool IsFinish() => isFinish;

    public void Abandon()
    {
        mTweens.ForEach(tween => tween.Kill());
        mTweens.Clear();
        (mCallBack, isFinish) = (null, true);
    }

    private void Landed(AddBetsData record)
    {
        if (record.mEvent is { } landed)
        {
            landed();
            // The emptied list tells RunPendingEvent that the event has run, so a later End does
            // not run it again.
            addBetsList.Clear();
        }

        // The flights all take 0.8 s and land together, but only the first landing may start the
        // deal.
        if (corFlag)
        {
            corFlag = false;
            ParkChips();
            StartDeal();
        }
    }

    private void ParkChips()
    {
        if (TeenPattiDataUtil.mData?.mView is not { } view || view.Node.IsDestroyed)
        {
            return;
        }

        foreach (var chip in mComs)
        {
            if (!chip.IsDestroyed)
            {
                // Back under the holder, the chips are idle again, and GetChipItem takes its first
                // child from there for the next throw.
                chip.SetParent(view.chipsNodeParent_tr, keepWorldPose: false);
                chip.Active = false;
            }
        }
    }

    private void RunPendingEvent()
    {
        if (addBetsList.Find(record => record.mEvent is not null) is { mEvent: { } pending })
        {
            pending();
            addBetsList.Clear();
        }
    }

    /// <summary>Every seat gets its first card before any gets its second, seats in rising order each time.</summary>
    private List<DealCardEffectItem> Ordered() =>
        _ordered.Count == effectItemList.Count
            ? _ordered
            : _ordered = [.. effectItemList.OrderBy(item => item.mPosIndex).OrderBy(item => item.mInnerIndex)];

    private void StartDeal()
    {
        mOwnList.Clear();
        // The second sort is stable, so seats stay in order within a round. Seats 0 and 2 give
        // card 0 of seat 0, card 0 of seat 2, then card 1 of seat 0, and so on.
        var cards = Ordered();
        for (var k = 0; k < cards.Count; k++)
        {
            var item = cards[k];
            // Card k leaves at 0.2 * (k + 1) seconds: with two seats the six cards leave from 0.2
            // s to 1.2 s.
            mTweens.Add(Tween.After(DealGap * (k + 1), () => DealOne(item, cards.Count)));
        }
    }

    private void DealOne(DealCardEffectItem item, int count)
    {
        // Seat 0 is the own one. Its cards are collected in dealing order, which is the order in
        // which Pop goes through them.
        if (item.mPosIndex == 0)
        {
            mOwnList.Add(item);
        }

        var placed = Place(item);
        AudioMgr.Instance.PlayOneShot(SoundId.CardDeal);
        // Cards that could not be placed count too; otherwise the last card would not be
        // recognised once a player has left.
        _dealt++;
        var last = _dealt == count;
        if (!placed)
        {
            // An unplaced card has no flight whose end could start Pop, so when it is the last one
            // it does so here.
            if (last)
            {
                Pop(0);
            }

            return;
        }

        var card = item.mCard;
        // Z spins from the present angle to 360 while Y is held at 180, which keeps the card face
        // down in flight.
        var spin = Rotations.ToEuler(card.LocalRotation).Z;
        mTweens.Add(Tween.Sequence()
            .Insert(0, card.TweenScale(downScale, _firstStageTime))
            .Insert(0, card.TweenLocalPosition(new(cardInterval * item.mInnerIndex, 0, 0), _firstStageTime))
            .Insert(0, Tween.To(() => spin, angle => card.LocalRotation = Rotations.Euler(0, 180, spin = angle), 360, _firstStageTime))
            .AppendCallback(() =>
            {
                if (last)
                {
                    Pop(0);
                }
            })
            .OwnedBy(card));
    }

    /// <returns>False when nobody sits in the card's seat any more, and the card is gone.</returns>
    private bool Place(DealCardEffectItem item)
    {
        if (TeenPattiDataUtil.mData is not { } data || item.mCard.IsDestroyed || parent.IsDestroyed)
        {
            return false;
        }

        // The player left during the deal: the card is destroyed and the seat's card entry is
        // removed.
        if (data.mPlayers.GetPlayerByPos(item.mPosIndex) is null)
        {
            item.mCard.Destroy();
            data.RemoveUiCard(item.mPosIndex);
            return false;
        }

        // The card stays where it is seen but now lives in its seat's group, where the slots lie
        // at x = 0, 35 and 70.
        item.mCard.SetParent(parent.Require($"cardGroup_{item.mPosIndex}/parent"), keepWorldPose: true);
        data.AddUiCard(item.mPosIndex, item.mCard);
        return true;
    }

    private void Pop(int j)
    {
        if (j >= mOwnList.Count)
        {
            return;
        }

        var card = mOwnList[j].mCard;
        if (card.IsDestroyed)
        {
            return;
        }

        // One pop lasts 0.6 s, but the next card starts 0.1 s into it. Three cards start at 0, 0.1
        // and 0.2 s, and the third, with j = 2, ends at 0.8 s and reports the end of the deal.
        mTweens.Add(Tween.Sequence()
            .Append(card.TweenScale(upScale, _secondStageTime).WithEase(Ease.InSine))
            .Append(card.TweenScale(downScale, _secondStageTime).WithEase(Ease.InSine))
            .InsertCallback(PopGap, () => Pop(j + 1))
            .AppendCallback(() =>
            {
                if (j >= 2 && mCallBack is { } done)
                {
                    done();
                    isFinish = true;
                }
            })
            .OwnedBy(card));
    }
}
