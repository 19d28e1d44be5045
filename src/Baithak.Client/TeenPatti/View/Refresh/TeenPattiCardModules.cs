/*
 * Refresh modules that turn queued table data into card and chip effects. The hand-card and bet
 * modules start one effect per queued record and then empty the queue, so that nothing plays
 * twice. The deal module builds three hidden cards per playing seat, starts one effect for them
 * all, and asks for the hand-card refresh when it ends. The last module starts no effect: it only
 * clears the seats of players marked for removal.
 */
using System.Globalization;

namespace poke;

/// <summary>Turns the queued players' cards face up, or for a glimpse up and down again.</summary>
public sealed class TeenPattiHandCardsAniFre : TeenPattiEffectsFre
{
    public override void Fresh()
    {
        if (Data is not { } data)
        {
            return;
        }

        mEffects.Clear();
        foreach (var record in data.mUiData.mHandCardsAniData.Values.ToArray())
        {
            var seat = data.mPlayers.GetPlayerById(record.mId)?.mPos ?? -1;
            // The seat needs both card nodes and card values. A record without them is skipped,
            // and is still dropped when the queue is cleared below.
            if (!data.mUiCards.TryGetValue(seat, out var objects) || data.mPlayers.GetHandCardsData(record.mId) is not { } cards)
            {
                continue;
            }

            // Stops at the shorter list: three values and two nodes set two cards. The faces are
            // set before the flip, so the right card shows as it turns.
            for (var i = 0; i < cards.Count && i < objects.Count; i++)
            {
                objects[i].Name = cards[i].ToString(CultureInfo.InvariantCulture);
                objects[i].Get<GinPokeMono>()?.SetPureData(new GinPokeData(cards[i]));
            }

            // The effect gets the table's own list of nodes and reads its length as it goes, so
            // cards removed during the flip are no longer turned.
            Start(new TeenPattiEffect_CardsFlip(objects, record.mBack), record.mEvent);
        }

        data.mUiData.ClearHandCardsAniData();
        EndIfReplaying();
    }
}

/// <summary>Chips fly from the bettors' seats into the pot.</summary>
public sealed class TeenPattiAddBetsFre : TeenPattiEffectsFre
{
    public override void Fresh()
    {
        if (Data is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        mEffects.Clear();
        // Loops over a copy, because a chip that lands at once calls its event inside the loop,
        // and that may change the queue.
        foreach (var record in data.mUiData.mAddBetsInfos.ToArray())
        {
            AudioMgr.Instance.PlayOneShot(SoundId.ChipBet);
            var seat = data.mPlayers.GetPlayerById(record.mRoleId)?.mPos ?? -1;
            // A settlement leaves the pot faded out, so it is made visible before chips fly into
            // it.
            view.deskChips_tr.GetOrAdd<Group>().Alpha = 1;
            Start(new TeenPattiEffect_DownChip(seat, view.chipsNodeParent_tr, view.deskChips_tr, record.mBets), record.mEvent);
        }

        data.mUiData.ClearBetsAniInfo();
        EndIfReplaying();
    }

    public override void ForceFresh()
    {
        // Dropped here so that bets still queued are not thrown by a later Fresh.
        Data?.mUiData.ClearBetsAniInfo();
        base.ForceFresh();
    }
}

/// <summary>The deal of three cards to every seat that plays, with the boot chips.</summary>
public sealed class TeenPattiDealingCardsFre : TeenPattiEffectsFre
{
    private static readonly GinPokeData Hidden = new(0x11);

    public override void Fresh()
    {
        if (Data is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        var seats = new List<int>();
        foreach (var (seat, roleId) in data.mUiId2HeadId)
        {
            // Seats without a player, with an unknown one or with a watcher get no cards.
            if (!string.IsNullOrEmpty(roleId) && data.mPlayers.GetPlayerById(roleId) is { mPlayer.info.isWatcher: false })
            {
                seats.Add(seat);
            }
        }

        var items = new List<DealCardEffectItem>(seats.Count * 3);
        // i / 3 picks the seat and i % 3 the card: with seats 0 and 3, i = 4 is card 1 of seat 3.
        for (var i = 0; i < seats.Count * 3; i++)
        {
            // The same hidden value serves every card here; TeenPattiHandCardsAniFre sets the real
            // ones before the flip.
            var card = GinPokeCache.Instance.GetFromCache(Hidden).Node;
            card.Name = "card_" + (i % 3).ToString(CultureInfo.InvariantCulture);
            card.Require<Image>("Card").Picture = AssetManager.Load<Picture>("ui_atlas/cards/blank");
            view.SetCardsInitState(card);
            items.Add(new(card, i % 3, seats[i / 3]));
        }

        mEffects.Clear();
        // The bet list is handed over uncleared, since End searches it for an event that has not
        // run yet. The effect empties it after running one.
        Start(new TeenPattiEffect_DealCards(items, view.cardsGroupParent_tr, data.mUiData.mAddBetsInfos), Next);
        EndIfReplaying();
    }

    private static void Next() => MsgMgr.Instance.SendMsg(eMsg.eFreshUI, eTeenPattiUI.eHandCards);
}

/// <summary>Clears the seat of a player who has left: signs hidden, cards gone.</summary>
public sealed class TeenPattiSingleCardsGrpFre : IUIFre
{
    public void Fresh()
    {
        if (TeenPattiDataUtil.mData is not { mView: { } view } data || !TeenPattiView.Exists)
        {
            return;
        }

        foreach (var record in data.mUiData.mWillFreshData.ToArray())
        {
            // The seat is found through the player, so whoever leaves must still be in mPlayers
            // when this runs.
            var seat = data.mPlayers.GetPlayerById(record.roleId)?.mPos ?? -1;
            if (seat < 0 || !record.isRemove)
            {
                continue;
            }

            var group = view.cardsGroupParent_tr.Require($"cardGroup_{seat}");
            foreach (var sign in (string[])["btnSee", "stateLabel", "resultTypeNode"])
            {
                group.Require(sign).Active = false;
            }

            data.RemoveUiCard(seat);
        }

        data.mUiData.ClearWillFreshData();
    }

    public void ForceFresh()
    {
    }

    public void Dispose()
    {
    }
}
