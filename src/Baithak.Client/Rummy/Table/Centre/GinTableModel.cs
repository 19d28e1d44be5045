/*
 * Moves card objects between the seats, the closed pile and the open pile, whose child order is
 * the order of the discards, with the top card last. A discard goes through Discarded, which
 * fetches and tints the card, and then Throw, which puts it on the pile and animates it. While the
 * game data reports a rebuild, cards jump to their final pose and gather in mTableCards; the
 * message that ends the rebuild then trims the pile and makes its top card tappable. Outside a
 * rebuild, each throw does that trimming itself.
 */
namespace poke;

/// <summary>Keeps the discard pile, and flies cards between the piles and the other seats.</summary>
public sealed class GinTableModel(Gin13Rummy session) : TableModel(session)
{
    private const int MostOpenCards = 4;
    private const float FlightTime = 0.5f;
    private const double TapGap = 0.4;

    /// <summary>The cards laid while a round is replayed, oldest first.</summary>
    private readonly List<GinPokeMono> mTableCards = [];
    private readonly RivalHands _rivalHands = new(session);
    private IGameData mGameData_ = null!;
    /// <summary>
    /// Starts below zero so that the first tap passes the gap test.
    /// </summary>
    private double _lastTap = -1;

    protected override eMsg[] Messages { get; } = [eMsg.eRebuildGameEnd];

    private Node Pile => mView.ThrowCardParent_tr;

    public override void Init(game_view view)
    {
        base.Init(view);
        _rivalHands.Init(view);
        mGameData_ = GlobalData.GetData<IGameData>(eGlobalData.eGameData)!;
    }

    public override void Close()
    {
        base.Close();
        _rivalHands.Close();
        // Only a rebuild fills this list, so it holds cards here only if the view closes before
        // the rebuild's end is handled.
        mTableCards.ForEach(GinPokeCache.Instance.Add2Cache);
        mTableCards.Clear();
    }

    /// <summary>A card that is not on the table yet, such as one chosen for the player, sets off from the closed pile.</summary>
    public void SelfDiscardCard(int value) => Throw(Discarded(new GinPokeData(value), mView.pileCard_tr));

    public void RivalDiscardCard(GinPokeData data, string playerId)
    {
        var card = Discarded(data);
        if (SeatOf(playerId, "游戏中没有对应的角色:") is { } seat)
        {
            // The pose is reset under the pile first and the card then moved to the seat, so that
            // the flight starts from the rival with a clean scale.
            card.Node.SetParent(Pile);
            card.SetPosScaleRotateOri();
            GameViewUtil.SetWorldPos(seat, card.Node);
            Throw(card);
        }
    }

    public void RivalPickCard()
    {
        if (mGameData_.GetRivalPickCard() is not { } pick || SeatOf(pick.id, "游戏中没有对应的角色：") is not { } seat)
        {
            return;
        }

        // A negative code means that the pick is not shown, so a face-down card from the pool
        // flies instead.
        var open = pick.card < 0 ? null : GinPokeMono.GetSingleCard(new GinPokeData(pick.card));
        var card = open?.Node ?? FaceDownCard();

        // It is off the pile from now on, even if it is discarded again before it arrives.
        card.SetParent(mView.backCardParent_tr);
        // Without its listener the card can't be tapped as the top discard while it flies.
        card.Get<EventListener>()?.DestroyNow();
        // Each kind goes back to where it came from; the cache also unregisters the open card, so
        // that a later discard of it can get a fresh object.
        Action putAway = open is null ? () => GameObjectPool<PileCard>.Release(card) : () => GinPokeCache.Instance.Add2Cache(open);
        if (mGameData_.isRebuild())
        {
            putAway();
        }
        else
        {
            SingleAnimation.Get(card).ShowAni(card.Fly(seat.pos, seat.rot, FlightTime).OnComplete(putAway));
        }
    }

    /// <summary>Makes sure that the card which the server has on top lies on the pile and can be tapped.</summary>
    public void CheckTableFirstCard(int value)
    {
        if (value < 0)
        {
            return;
        }

        var card = GinPokeMono.GetSingleCard(new GinPokeData(value));
        if (card.Node.Parent == Pile)
        {
            MakeTappable(card);
        }
        else
        {
            // Laid without a flight: the card is put on the pile as a discard would be, then set
            // straight to the pile's origin.
            ThrowCardPrepare(card);
            card.SetPosScaleRotateOri();
        }
    }

    protected override void OnMessage(eMsg ms, object? extra) => reBuildDown();

    private static GinPokeMono Discarded(GinPokeData data, Node? from = null)
    {
        AudioMgr.Instance.PlayOneShot(SoundId.CardDiscard);
        var card = GinPokeMono.GetSingleCard(data, from);
        card.SetTranseColor();
        if (data.mIsJoker)
        {
            card.SetBackGray();
        }

        return card;
    }

    private static Vector3 GetDestPos() => new(World.Current.Random.Next(-10, 10), World.Current.Random.Next(-30, 30), 0);

    /// <summary>
    /// Next leaves out its upper bound, so the turn is a whole number of degrees from -15 to 14,
    /// added to the pile's own rotation.
    /// </summary>
    private Quaternion GetDestQuater() => Rotations.About(Vector3.UnitY, World.Current.Random.Next(-15, 15)) * Pile.Rotation;

    private Scene3dPosWarpItem? SeatOf(string playerId, string complaint)
    {
        if (mGameData_.GetPlayerById(playerId) is { } player)
        {
            return mView.mGameHead.GetHeadInfoByPos(player.mGamePlayer.pos)?.mCardPos;
        }

        CustomDebug.LogError(complaint + playerId);
        return null;
    }

    private Node FaceDownCard()
    {
        var card = GameObjectPool<PileCard>.Get();
        card.SetParent(mView.backCardParent_tr);
        card.SetScale(1);
        (card.Position, card.Rotation) = (mView.pileCard_tr.Position, mView.pileCard_tr.Rotation);
        card.Active = true;
        return card;
    }

    private void Throw(GinPokeMono card)
    {
        ThrowCardPrepare(card);
        DoCardAni(card.Node);
    }

    private void ThrowCardPrepare(GinPokeMono card)
    {
        card.Node.SetParent(Pile);
        card.Node.MakeLastSibling();
        if (mGameData_.isRebuild())
        {
            // A card discarded again during the replay moves to the end, so the list holds it
            // once, at its latest place.
            mTableCards.Remove(card);
            mTableCards.Add(card);
            return;
        }

        // The new card is already counted: the fifth child sends the oldest, child 0, back to the
        // cache and leaves four.
        if (Pile.ChildCount > MostOpenCards)
        {
            GinPokeCache.Instance.Add2Cache(Pile.GetChild(0).Get<GinPokeMono>());
        }

        MakeOnlyTappable(card);
    }

    private void DoCardAni(Node card)
    {
        // Read after the card has joined the pile, since the anchored position is relative to the
        // parent.
        var (from, fromScale, fromRotation) = (card.AnchoredPosition3D, card.LocalScale, card.Rotation);
        var (to, toRotation) = (GetDestPos(), GetDestQuater());
        if (mGameData_.isRebuild())
        {
            SingleAnimation.Get(card).ClearAni();
            Pose(1);
        }
        else
        {
            SingleAnimation.Get(card).ShowAni(Tween.Progress(FlightTime, Pose));
        }

        void Pose(float t)
        {
            card.AnchoredPosition3D = Vector3.Lerp(from, to, t);
            card.LocalScale = Vector3.Lerp(fromScale, Vector3.One, t);
            card.Rotation = Quaternion.Lerp(fromRotation, toRotation, t);
        }
    }

    private void MakeOnlyTappable(GinPokeMono top)
    {
        foreach (var listener in Pile.AllInChildren<EventListener>())
        {
            listener.DestroyNow();
        }

        MakeTappable(top);
    }

    private void MakeTappable(GinPokeMono card) => EventListener.get(card.Node).onClick = TapTopCard;

    private void TapTopCard(PointerEvent pointer, Node card)
    {
        var isNewTap = Time.Real - _lastTap > TapGap;
        // Refused taps are noted too, so tapping faster than the gap keeps being refused until
        // there is a pause.
        _lastTap = Time.Real;
        // The order matters: the pick is stored only for a new tap during a turn, and announced
        // only if the game data accepts it.
        if (isNewTap && mGameData_.GetTurnData() is { } turn && mGameData_.SetCachePickCard(pickCardType.mDiscardPile, turn.upCard))
        {
            MsgMgr.Instance.SendMsg(eMsg.ePickCardClick, pickCardType.mDiscardPile);
        }
    }

    private void reBuildDown()
    {
        // Cards that were picked up during the replay have another parent by now and are left out.
        // Of six still on the pile, the two oldest go to the cache and the last becomes tappable.
        var laid = mTableCards.FindAll(card => card.Node.Parent == Pile);
        mTableCards.Clear();
        foreach (var buried in laid.SkipLast(MostOpenCards))
        {
            GinPokeCache.Instance.Add2Cache(buried);
        }

        if (laid is [.., var top])
        {
            MakeOnlyTappable(top);
        }
    }
}
