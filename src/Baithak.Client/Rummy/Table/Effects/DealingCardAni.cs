using System.Collections;

namespace poke;

/// <summary>Plays the deal: a pointer finds the banker, the hand flies out of the pile, and the wild and the open card are laid.</summary>
public sealed class DealingCardAni : Component
{
    private const float SpinTime = 1;
    private const float Beat = 0.05f;
    private const float BarDropTime = 0.4f;
    private const float BarDropScale = 3;
    private const float OwnSeatY = 85;
    private const float JokerSlideTime = 0.4f;
    private const float JokerTurnTime = 0.1f;
    private const float SlideTime = 0.3f;
    private const float RowLeft = -325;
    private const float RowSpacing = 50;

    /// <summary>Keeps the steps of a flight that meet at one moment in their order.</summary>
    private const float Tick = 0.001f;

    /// <summary>A rank added to this is the code of its club.</summary>
    private const int Clubs = 16;

    private static readonly Quaternion OnThePile = Rotations.Euler(280, 90, 90);
    private static readonly Quaternion InTheRow = Rotations.Euler(280, 0, 0);

    private game_view mView_ = null!;
    private GinPokeMono? mJokerCard_;
    private DealingInfo mInfo_ = new();

    private bool HasJoker => mInfo_.Joker >= 0;

    private Node Pile => mView_.pileCard_tr;

    private Node mJokerCard => (mJokerCard_ ??= CreateJoker(mInfo_.Joker)).Node;

    private GinPokeMono FirstCard => GinPokeMono.GetSingleCard(new GinPokeData(mInfo_.FirstCardId));

    /// <summary>Null for a watcher without a seat, whose table has no seating.</summary>
    private GameViewHeadInfo? Banker => mView_.mGameHead.GetHeadInfoByPos(mInfo_.BankerPosId);

    public void Init(DealingInfo info) => mInfo_ = info;

    /// <param name="callback">Runs at the end, or at once when there is no hand to deal; never when the deal is cut short.</param>
    public void Play(Action callback)
    {
        mView_ = game_view.mIns!;
        if (mInfo_.mCards is not { Count: > 0 } hand || Banker is not { } banker)
        {
            callback();
            return;
        }

        var began = Time.Real;
        var deal = Tween.Sequence();
        FindBanker(deal, banker);
        deal.AppendCallback(() => StartRoutine(DealHand(hand)))
            .AppendInterval(Seconds("nextSingleCardInter") * hand.Count);
        if (HasJoker)
        {
            LayJoker(deal);
        }

        LayFirstCard(deal);
        deal.AppendCallback(() =>
        {
            callback();
            CustomDebug.Log(FormattableString.Invariant($"dealing car use time :{Time.Real - began:0.###}"));
        });
        SingleAnimation.Get(Node).ShowAni(deal);
    }

    /// <summary>Puts what lies on the table in its final place. Cards in flight stop where they are, for the hand to lay out.</summary>
    public void DownDealingAni()
    {
        if (!mView_.IsAlive())
        {
            return;
        }

        Node.Get<IAni>()?.ClearAni();
        StopAllRoutines();
        mView_.Pointer_tr.Active = false;
        Banker?.mBar.SetScale(1);
        var ownSeat = mView_.mHeadInfo[0].mBar.Parent!;
        ownSeat.SetScale(1);
        ownSeat.Get<Animator>()?.Enabled = true;

        Pile.Active = true;
        Pile.Position = mView_.GetScenePos(e3DPos.pilePos).pos;
        if (HasJoker)
        {
            mJokerCard.SetScale(1);
            mJokerCard.MakeFirstSibling();
            GameViewUtil.SetWorldPos(mView_.GetScenePos(e3DPos.jokePos), mJokerCard);
        }

        var first = FirstCard;
        GrayIfJoker(first);
        first.Node.SetParent(mView_.ThrowCardParent_tr);
        first.Node.MakeFirstSibling();
        first.Node.ResetPose();
        first.Node.Rotation = Pile.Rotation;

        // A card that was never dealt must be made under the hand, or it would bring the scale of the cache along.
        mInfo_.mCards?.ForEach(card => GinPokeMono.GetSingleCard(card, mView_.CardPos_tr).Node.Get<IAni>()?.ClearAni());
    }

    private static float Seconds(string key) => XLuaMgr.Instance.mViewEffect.GetFloat(key);

    private static void GrayIfJoker(GinPokeMono card)
    {
        if (card.mData.mIsJoker)
        {
            card.SetBackGray();
        }
    }

    private void FindBanker(Sequence deal, GameViewHeadInfo banker) => deal
        .Append(SpinPointer(banker))
        .AppendCallback(() =>
        {
            mView_.Pointer_tr.Active = false;
            banker.mBar.SetScale(BarDropScale);
        })
        .AppendInterval(Beat)
        .Append(banker.mBar.TweenScale(1, BarDropTime).WithEase(Ease.OutBounce))
        .Join(mView_.Head0_tr.TweenAnchoredY(OwnSeatY, BarDropTime))
        .Join(mView_.Head0_tr.TweenScale(1, BarDropTime));

    /// <summary>One whole turn from the banker to the banker, give or take a degree.</summary>
    private Tween SpinPointer(GameViewHeadInfo banker)
    {
        var pointer = mView_.Pointer_tr;
        var anySeat = mView_.mGameHead.GetHeadInfoByPos(World.Current.Random.Next(mView_.mHeadInfo.Length)) ?? banker;
        var angle = (Vector3.Cross(Towards(anySeat), Towards(banker)).Y > 0 ? -1 : 1) - 360;
        var aim = Rotations.Look(-Vector3.UnitY, Vector3.Normalize(Towards(banker)));
        pointer.Active = true;
        pointer.Rotation = aim;
        return Tween.Progress(SpinTime, t => pointer.Rotation = aim * Rotations.About(Vector3.UnitZ, angle * t)).WithEase(Ease.InOutCubic);

        Vector3 Towards(GameViewHeadInfo seat) => (seat.mCardPos.pos - pointer.Position) with { Y = 0 };
    }

    private IEnumerator DealHand(List<GinPokeData> hand)
    {
        var gap = Wait.Seconds(Seconds("nextSingleCardInter"));
        var times = new FlightTimes(Seconds("singleCardMove"), Seconds("singleCardRotate"), Seconds("singleCardMove2Hand"));
        Pile.Active = true;
        for (var slot = 0; slot < hand.Count; slot++)
        {
            var card = GinPokeMono.GetSingleCard(hand[slot], mView_.InitCardPos_tr);
            card.EnableJoker(false);
            card.SetPosScaleRotateOri();
            (card.Node.Position, card.Node.Rotation) = (Pile.Position, OnThePile);
            yield return null;

            AudioMgr.Instance.PlayOneShot(SoundId.CardDeal);
            SingleAnimation.Get(card.Node).ShowAni(Flight(card.Node, slot, hand.Count, times));
            yield return gap;
        }
    }

    /// <summary>Face down into a row, then over, then into its slot of the fan.</summary>
    private Sequence Flight(Node card, int slot, int count, FlightTimes times)
    {
        var inRow = mView_.InitCardPos_tr.ToWorld(new(RowLeft + (RowSpacing * slot), 0, 0));
        var (inFan, lean) = CardOperatorManager.Instance.GetOrgPosAndRot(slot, count);
        var turned = times.ToRow + times.Turn;
        return Tween.Sequence()
            .Insert(0, card.Fly(inRow, InTheRow, times.ToRow))
            .InsertCallback(times.ToRow + Tick, () => card.SetParent(mView_.CardPos_tr))
            .Insert(times.ToRow + (2 * Tick), TurnTo(Quaternion.Identity, times.Turn).WithEase(Ease.OutCubic))
            .Insert(turned + Tick, TurnTo(lean, times.ToFan))
            .Insert(turned + Tick, card.TweenLocalPosition(inFan, times.ToFan));

        Tween TurnTo(Quaternion end, float seconds) =>
            Tween.To(() => card.LocalRotation, rotation => card.LocalRotation = rotation, end, seconds, Quaternion.Lerp);
    }

    private void LayJoker(Sequence deal)
    {
        var (joker, place) = (mJokerCard, mView_.GetScenePos(e3DPos.jokePos));
        deal.AppendCallback(() =>
            {
                joker.SetScale(1);
                AudioMgr.Instance.PlayOneShot(SoundId.CardFlip);
            })
            .Append(joker.TweenPosition(place.pos, JokerSlideTime))
            .Append(joker.TweenRotation(place.rot, JokerTurnTime).WithEase(Ease.OutBounce));
    }

    /// <summary>Opens the discard pile, and then slides the closed pile aside, onto the wild card.</summary>
    private void LayFirstCard(Sequence deal)
    {
        var first = FirstCard;
        deal.AppendCallback(() =>
            {
                AudioMgr.Instance.PlayOneShot(SoundId.CardFlip);
                first.Node.SetParent(mView_.Node);
                first.Node.SiblingIndex = Pile.SiblingIndex + 1;
                first.SetPosScaleRotateOri();
                (first.Node.Position, first.Node.Rotation) = (Pile.Position, Pile.Rotation);
            })
            .AppendInterval(Beat)
            .Append(first.Node.TweenPosition(mView_.ThrowCardParent_tr.Position, SlideTime))
            .AppendCallback(() =>
            {
                GrayIfJoker(first);
                mJokerCard_?.Node.MakeFirstSibling();
            })
            .Append(Pile.TweenPosition(mView_.GetScenePos(e3DPos.pilePos).pos, SlideTime).WithEase(Ease.OutBounce))
            .AppendInterval(SlideTime)
            .AppendCallback(() =>
            {
                first.Node.SetParent(Pile);
                first.Node.MakeFirstSibling();
            });
    }

    /// <summary>A copy that only shows the rank, since the real club of that rank may be in play. It starts unseen, on the pile.</summary>
    private GinPokeMono CreateJoker(int rank)
    {
        var joker = GinPokeCache.Instance.GetFromCache(new GinPokeData(Clubs + rank));
        joker.Node.SetParent(Pile.Parent);
        joker.Node.SiblingIndex = Pile.SiblingIndex + 1;
        joker.SetPosScaleRotateOri();
        (joker.Node.Position, joker.Node.LocalRotation) = (Pile.Position, Pile.LocalRotation);
        joker.Node.SetScale(0);
        return joker;
    }

    private readonly record struct FlightTimes(float ToRow, float Turn, float ToFan);
}
